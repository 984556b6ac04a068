using Vorrun.Content.Data;
using Vorrun.Content.Tests.Data;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Master;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.Data.Master;

/// <summary>The shipped tables load in both languages and meet the rules the game relies on.</summary>
public sealed class TableContentTests
{
    // The tables whose sheets ship so far; each new table's sheets join this list.
    private static readonly string[] ShippedTables = ["CharaMessage", "GameScenario", "SystemText", "TutorialDialog"];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_shipped_table_loads_without_errors(int locale) => FreshGame.Run(
        static locale =>
        {
            using var log = new RecordingLog();
            PlainData.DefaultLocaleIndex = locale;

            var registered = TableAssets.Register(TableAssets.ShippedFolder);

            Assert.Equal(ShippedTables.Select(table => TableAssets.Prefix + table).Order(StringComparer.Ordinal), registered);
            Assert.All(registered, path => Assert.NotNull(Assets.Load<PlainData>(path)));
            Assert.NotEqual("ERROR001", SystemText.GetSystemText("ERROR001"));
            Assert.True(GameScenario.GetInstance()!.IsDefined("OPENING_000"));
            Assert.Empty(log.TakeErrors());
            Assert.Empty(log.Warnings);
        },
        locale);

    [Fact]
    public void The_shipped_sheets_meet_the_table_rules() => Assert.Empty(TableRules.Check(TableAssets.ShippedFolder));

    [Fact]
    public void The_rules_name_the_rows_at_fault()
    {
        using var tables = new TableFolder()
            .With(
                "SystemText.csv",
                ",SystemText,,,", ",key,ja,zh,",
                ",ERROR001,エラー,错误 [ERRORCODE],",
                ",CHIRASHI_TXT_A1,ちらし,传单,",
                ",EXIT_APP,終了,,",
                ",EXIT_APP,終了,退出,")
            .With(
                "TutorialDialog.csv",
                ",TutorialDialog,,,,", ",,,,,", ",label,ja,zh,image,note",
                ",TUT_DIALOG001,一,一,,",
                ",GUIDE_DIALOG001,二,二,pic,",
                ",,,,,")
            .With(
                "CharaMessage.csv",
                ",CharaMessage,,,,,,", ",id,start,end,ja,zh,l,r",
                ",1,init,,やあ,你好,002_smile,",
                ",1,\"init\nmission_clear\",non,やあ,你好,,",
                ",x,later,non,やあ,你好,,")
            .With(
                "GameScenario.csv",
                ",GameScenario,,,,,,,,", ",label,l,ln,t,ja,r,rn,zh,",
                ",,,,1,迷子,,,迷路,",
                ",OPENING_000,001,Zivi,1,一,,,一,",
                ",,,,1,二,,,,",
                ",ONE_ROW,,,7,$shake,,,$wait 3,",
                ",OPENING_000,,,1,三,,,三,",
                ",,,,1,四,,,四,");

        var faults = TableRules.Check(tables.Folder);

        Assert.Contains("MD/SystemText.csv row 3 (ERROR001): both texts must carry \"[ERRORCODE]\"", faults);
        Assert.Contains("MD/SystemText.csv row 4 (CHIRASHI_TXT_A1): a flyer key must be 16 characters long", faults);
        Assert.Contains("MD/SystemText.csv row 5 (EXIT_APP): the zh text is empty", faults);
        Assert.Contains("MD/SystemText.csv row 6 (EXIT_APP): the key is also on row 5", faults);
        Assert.Contains("MD/SystemText.csv: the key \"ERROR004\" is missing", faults);
        Assert.Contains("MD/TutorialDialog.csv row 4 (TUT_DIALOG001): the image must be \"non\" or a .png file name, not \"\"", faults);
        Assert.Contains("MD/TutorialDialog.csv row 5 (GUIDE_DIALOG001): the image must be \"non\" or a .png file name, not \"pic\"", faults);
        Assert.Contains("MD/TutorialDialog.csv row 6 (): the row has no label; every row of this sheet is read", faults);
        Assert.Contains("MD/TutorialDialog.csv: the key \"GUIDE_DIALOG016\" is missing", faults);
        Assert.Contains("MD/CharaMessage.csv row 3 (1): the end condition is empty; write \"non\" for a line that never ends", faults);
        Assert.Contains("MD/CharaMessage.csv row 3 (1): the pose \"002_smile\" must be written 001_ and a trigger", faults);
        Assert.Contains("MD/CharaMessage.csv row 4 (1): the id is also on row 3", faults);
        Assert.Contains("MD/CharaMessage.csv row 4 (1): the start condition \"mission_clear\" needs a parameter", faults);
        Assert.Contains("MD/CharaMessage.csv row 5 (x): the id must be a number above 0", faults);
        Assert.Contains("MD/CharaMessage.csv row 5 (x): the start condition \"later\" has no known code", faults);
        Assert.Contains("MD/GameScenario.csv row 3 (): the row comes before the first label", faults);
        Assert.Contains("MD/GameScenario.csv row 4 (OPENING_000): the left character \"001\" must be written id_anim", faults);
        Assert.Contains("MD/GameScenario.csv row 5 (OPENING_000): the page has a text in only one of ja and zh", faults);
        Assert.Contains("MD/GameScenario.csv row 6 (ONE_ROW): a story label needs at least 2 rows", faults);
        Assert.Contains("MD/GameScenario.csv row 6 (ONE_ROW): the balloon type \"7\" must be 0 to 4", faults);
        Assert.Contains("MD/GameScenario.csv row 6 (ONE_ROW): a command page must hold the same command in ja and zh", faults);
        Assert.Contains("MD/GameScenario.csv row 7 (OPENING_000): the label already has its rows from row 4", faults);
        Assert.Contains("MD/GameScenario.csv: the story \"TUTORIAL_011\" is missing", faults);
    }
}
