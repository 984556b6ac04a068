/*
 * Checks the shipped CSV tables and the rule checker that guards them. The first tests load the
 * shipped sheets in both languages and expect no messages and no faults. The others hand
 * TableRules.Check a folder with planted mistakes, either the shipped sheets with a few cells
 * replaced or small sheets written here, and compare the returned fault texts. A fault names the
 * sheet, mostly with the row and its key, so the order of the rows in a fixture is part of what is
 * tested: inserting a row shifts the expected numbers.
 */
using Vorrun.Content.Data;
using Vorrun.Content.Tests.Data;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Master;
using Vorrun.Testing;
using static Vorrun.Content.Tests.Data.SheetImport;

namespace Vorrun.Content.Tests.Data.Master;

/// <summary>The shipped tables load in both languages and meet the rules the game relies on.</summary>
public sealed class TableContentTests
{
    // The tables whose sheets ship so far; each new table's sheets join this list.
    private static readonly string[] ShippedTables = [
        "AreaList", "CharaMessage", "DailyMovieRate", "ExtraBoxRate", "GameScenario", "Item", "KandumeRate", "MapChipOver", "MapChipUnder",
        "Mission", "OnVorrunStarted", "OutOfBounds", "PartsInfo", "PlanetList", "Pluffin", "PluffinAllocation", "SkillList", "StageDetail",
        "StageHeader", "StageStruct", "SystemText", "Treasure", "TutorialDialog", "YorozuStoreItemInfo",
    ];

    /// <summary>
    /// The two values are the locale indexes. The language is set before the tables are registered
    /// and loaded, and the log is opened first so that it hears the messages of both steps.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_shipped_table_loads_without_errors(int locale) => FreshGame.Run(
        static locale =>
        {
            using var log = new RecordingLog();
            PlainData.DefaultLocaleIndex = locale;

            var registered = TableAssets.Register(TableAssets.ShippedFolder);

            // The comparison covers both directions and the order: a sheet missing from the list
            // fails as well as a listed table without a sheet. Ordinal order keeps the result
            // independent of the machine's culture.
            Assert.Equal(ShippedTables.Select(table => TableAssets.Prefix + table).Order(StringComparer.Ordinal), registered);
            Assert.All(registered, path => Assert.NotNull(Assets.Load<PlainData>(path)));
            // Comparing with the key itself catches a lookup that only hands the key back.
            Assert.NotEqual("ERROR001", SystemText.GetSystemText("ERROR001"));
            Assert.True(GameScenario.GetInstance()!.IsDefined("OPENING_000"));
            Assert.Empty(log.TakeErrors());
            Assert.Empty(log.Warnings);
        },
        locale);

    [Fact]
    public void The_shipped_sheets_meet_the_table_rules() => Assert.Empty(TableRules.Check(TableAssets.ShippedFolder));

    /// <summary>
    /// Each page goes in as row 4 of the label A, between a sound first page and "$end". The cells
    /// after the empty first one are label, left character, its name, balloon type, ja, right
    /// character, its name and zh. A command stands in both languages, so only the planted mistake
    /// is left to report. "$wait" alone fails on the word count, while "$wait soon" has its word
    /// and fails on the number.
    /// </summary>
    [Theory]
    [InlineData(",,,,0,$wait 0,,,$wait 0,", "the wait \"$wait 0\" needs a whole number of frames above 0")]
    [InlineData(",,,,0,$wait soon,,,$wait soon,", "the wait \"$wait soon\" needs a whole number of frames above 0")]
    [InlineData(",,,,0,$wait,,,$wait,", "the command \"$wait\" needs 1 word(s) after $wait")]
    [InlineData(",,,,0,$pic 001 0,,,$pic 001 0,", "the command \"$pic 001 0\" needs 4 word(s) after $pic")]
    [InlineData(",,,,0,$ch_out,,,$ch_out,", "\"$ch_out\" must name all, left or right")]
    [InlineData(",,001_01,Zivi,0,やあ,,,你好,", "a talk page needs a balloon type 1 to 4, not \"0\"")]
    public void A_story_page_that_would_stall_or_break_the_player_is_refused(string page, string fault)
    {
        using var tables = ShippedWithStory(",A,001_01,Zivi,1,はじめ,,,开始,", page, ",,,,0,$end,,,$end,");

        // The small story sheet lacks the labels the game needs, and those faults read
        // "MD/GameScenario.csv:" without a row. The prefix with "row" leaves them out, so the list
        // can be compared exactly.
        var faults = TableRules.Check(tables.Folder).Where(f => f.StartsWith("MD/GameScenario.csv row", StringComparison.Ordinal)).ToList();

        // The bad page has no label of its own and is reported under A, the last label above it.
        Assert.Equal(["MD/GameScenario.csv row 4 (A): " + fault], faults);
    }

    [Fact]
    public void A_story_label_that_does_not_end_with_end_is_refused()
    {
        // A ends on row 4 with a wait, and B follows in good order. The fault points at the last
        // page of A, not at row 3 where its label stands.
        using var tables = ShippedWithStory(",A,001_01,Zivi,1,はじめ,,,开始,", ",,,,0,$wait 3,,,$wait 3,", ",B,,,0,$end,,,$end,", ",,,,0,$end,,,$end,");

        var faults = TableRules.Check(tables.Folder).Where(f => f.StartsWith("MD/GameScenario.csv row", StringComparison.Ordinal)).ToList();

        Assert.Equal(["MD/GameScenario.csv row 4 (A): a story label must end with a page of \"$end\""], faults);
    }

    [Fact]
    public void A_block_naming_a_missing_story_and_a_story_of_no_stage_are_refused()
    {
        // The story sheet is sound in itself; what is wrong is its link to the stages. The six
        // digits at the end of the label are the stage, and 019901 is in no stage table.
        using var tables = ShippedWithStory(
            ",A,001_01,Zivi,1,はじめ,,,开始,", ",,,,0,$end,,,$end,", ",!ON_STAGE_START_019901,001_01,Zivi,1,はじめ,,,开始,", ",,,,0,$end,,,$end,");
        var block = File.ReadAllLines(Path.Combine(TableAssets.ShippedFolder, "MD", "StageDetail", "0101.csv"));
        // Splitting at commas finds column V at index 21 only while no quoted cell before it
        // contains a comma.
        var cells = block[7].Split(',');
        cells[21] = "A1 NO_SUCH_STORY"; // V8: the first block's story cell
        block[7] = string.Join(',', cells);
        // This takes the place of the shipped copy that the folder already holds under the same
        // name.
        tables.With("StageDetail/0101.csv", block);

        var faults = TableRules.Check(tables.Folder);

        Assert.Contains("MD/StageDetail/0101.csv area 0101 block 01: the story \"NO_SUCH_STORY\" at A1 is not a label of the scenario table", faults);
        Assert.Contains("MD/GameScenario.csv row 5 (!ON_STAGE_START_019901): the stage 019901 is no stage of the stage tables, so the story never plays", faults);
        // A plain label such as A names no stage, so the stage rule must leave it alone.
        Assert.DoesNotContain(faults, fault => fault.Contains("(A): the stage", StringComparison.Ordinal));
    }

    /// <summary>The shipped sheets, with a story sheet of the given rows in place of the shipped one.</summary>
    private static TableFolder ShippedWithStory(params string[] rows)
    {
        // The whole shipped set is copied because the rules compare tables with each other; a lone
        // story sheet could not be checked against blocks and stages.
        var tables = new TableFolder();
        var shipped = Path.Combine(TableAssets.ShippedFolder, "MD");
        foreach (var file in Directory.GetFiles(shipped, "*.csv", SearchOption.AllDirectories))
        {
            // The path relative to MD keeps subfolders such as StageDetail, which belong to the
            // name of a table's sheet.
            tables.With(Path.GetRelativePath(shipped, file), File.ReadAllLines(file));
        }

        // The story sheet is added last so that it wins over the shipped one. Its two heading rows
        // put the first given row on row 3.
        return tables.With("GameScenario.csv", [",GameScenario,,,,,,,,", ",label,l,ln,t,ja,r,rn,zh,", .. rows]);
    }

    /// <summary>
    /// One folder carries mistakes for six sheets, and Contains looks for each expected fault.
    /// Further faults do not fail the test, so a rule that reports too much is caught only by the
    /// DoesNotContain check on a sound row.
    /// </summary>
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
                ",,,,,",
                ",TUT_DIALOG006,\"一\n二\n三\n四\n五\n六\n七\",三,non,",
                ",TUT_DIALOG009,一,二十一文字のとても長い行がここにありますよ,tut.png,")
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
                ",,,,1,四,,,四,")
            .With(
                "MapChipOver.csv",
                Pad(",MapChipOver", 27), Pad(",id,area", 27),
                Chip("1,0101,m,grass,草,草,1,dig 1,5,1,0,0,,,", "mtu0101_grass.png"),
                Chip("1,0101,m,soil,土,土,1,dig 12,0,1,0,0,,,", "mtu0101_soil.png"),
                Chip("2,0101,m,soil,土,,1,cra 1,90000,0,0,1.5,○,,", "soil.jpg"),
                Chip("3,0101,m,rock,岩,岩,1,x,0,0,0,0,○,x,", "mtu0101_rock.png"),
                Chip("0,0101,m,,石,石,1,×,5,1,0,0,,,", "mtu0101_stone.png"),
                ",4,0102,m,start,出,出,1,x,0,0,0,0,,,")
            .With(
                "MapChipUnder.csv",
                Pad(",MapChipUnder", 10), Pad(",id,area", 10),
                ",1,0101,m,ground,,1,○,,mtb0101_ground.png",
                ",1,0101,m,ground,,1,yes,,mtb0101_ground",
                ",5,0103,m,pond,,1,,,mtb0103_pond.png",
                ",6,103,m,mud,,1,,,mtb0103_mud.png");

        var faults = TableRules.Check(tables.Folder);

        // Only the zh text has the mark. The rule wants it in both languages.
        Assert.Contains("MD/SystemText.csv row 3 (ERROR001): both texts must carry \"[ERRORCODE]\"", faults);
        // The key has 15 characters, one too few.
        Assert.Contains("MD/SystemText.csv row 4 (CHIRASHI_TXT_A1): a flyer key must be 16 characters long", faults);
        Assert.Contains("MD/SystemText.csv row 5 (EXIT_APP): the zh text is empty", faults);
        // Of two rows with one key, the later is reported and points back to the first.
        Assert.Contains("MD/SystemText.csv row 6 (EXIT_APP): the key is also on row 5", faults);
        // A missing key has no row to name, so the fault speaks of the sheet alone.
        Assert.Contains("MD/SystemText.csv: the key \"ERROR004\" is missing", faults);
        // TutorialDialog has three heading rows, so its data starts on row 4. An empty image cell
        // is refused too; a dialog without a picture must say "non".
        Assert.Contains("MD/TutorialDialog.csv row 4 (TUT_DIALOG001): the image must be \"non\" or a .png file name, not \"\"", faults);
        Assert.Contains("MD/TutorialDialog.csv row 5 (GUIDE_DIALOG001): the image must be \"non\" or a .png file name, not \"pic\"", faults);
        // Blank rows count here, unlike in the treasure sheet, where an empty row is passed over.
        Assert.Contains("MD/TutorialDialog.csv row 6 (): the row has no label; every row of this sheet is read", faults);
        Assert.Contains("MD/TutorialDialog.csv: the key \"GUIDE_DIALOG016\" is missing", faults);
        // "non" is a valid image in general, but this key needs a real picture.
        Assert.Contains("MD/TutorialDialog.csv row 7 (TUT_DIALOG006): the dialog needs a picture: it opens over a window that the back key would close", faults);
        // The ja text has seven lines of one character, so the line count breaks the limit, not
        // the width.
        Assert.Contains("MD/TutorialDialog.csv row 7 (TUT_DIALOG006): the ja message must fit 20 characters on each of 6 lines", faults);
        // The zh text is one line of 21 characters. Its row is 8 although the quoted cell above
        // spans seven lines: rows are counted as records, not as lines of the file.
        Assert.Contains("MD/TutorialDialog.csv row 8 (TUT_DIALOG009): the zh message must fit 20 characters on each of 6 lines", faults);
        Assert.Contains("MD/CharaMessage.csv row 3 (1): the end condition is empty; write \"non\" for a line that never ends", faults);
        Assert.Contains("MD/CharaMessage.csv row 3 (1): the pose \"002_smile\" must be written 001_ and a trigger", faults);
        Assert.Contains("MD/CharaMessage.csv row 4 (1): the id is also on row 3", faults);
        // A start cell may hold several conditions, one a line, and each is checked alone. "init"
        // on the first line passes and "mission_clear" on the second lacks its mission.
        Assert.Contains("MD/CharaMessage.csv row 4 (1): the start condition \"mission_clear\" needs a parameter", faults);
        Assert.Contains("MD/CharaMessage.csv row 5 (x): the id must be a number above 0", faults);
        Assert.Contains("MD/CharaMessage.csv row 5 (x): the start condition \"later\" has no known code", faults);
        // A row without a label belongs to the label above it. Row 3 has none above, so no story
        // owns it and the key in the fault is empty.
        Assert.Contains("MD/GameScenario.csv row 3 (): the row comes before the first label", faults);
        Assert.Contains("MD/GameScenario.csv row 4 (OPENING_000): the left character \"001\" must be written id_anim", faults);
        Assert.Contains("MD/GameScenario.csv row 5 (OPENING_000): the page has a text in only one of ja and zh", faults);
        // This one row breaks three rules and gets three faults; the checker does not stop at the
        // first.
        Assert.Contains("MD/GameScenario.csv row 6 (ONE_ROW): a story label needs at least 2 rows", faults);
        Assert.Contains("MD/GameScenario.csv row 6 (ONE_ROW): the balloon type \"7\" must be 0 to 4", faults);
        Assert.Contains("MD/GameScenario.csv row 6 (ONE_ROW): a command page must hold the same command in ja and zh", faults);
        // A label may start only once, so its second start is refused and the fault names the row
        // of the first.
        Assert.Contains("MD/GameScenario.csv row 7 (OPENING_000): the label already has its rows from row 4", faults);
        Assert.Contains("MD/GameScenario.csv: the story \"TUTORIAL_011\" is missing", faults);
        // Rows 3 and 4 share the id 1 though their codes differ. The id must be unique over the
        // whole sheet, whatever the area, while a code needs to be unique only within its area.
        Assert.Contains("MD/MapChipOver.csv row 4 (soil): the inner id 1 is also on row 3; ids are stored in saves and must be unique over all areas", faults);
        // The level is a single digit, so 12 is out of range although the skill word is right.
        Assert.Contains("MD/MapChipOver.csv row 4 (soil): the skill \"dig 12\" must be dig, cut, cra, bat or rep and a level 1 to 9", faults);
        // Row 3 is the sound row of the sheet. It shares its id with row 4, but the first user of
        // an id is not blamed.
        Assert.DoesNotContain(faults, fault => fault.StartsWith("MD/MapChipOver.csv row 3 ", StringComparison.Ordinal));
        // The time must lie between two open bounds: 0 on row 4 is too low, and 90000 on row 5
        // lies above the limit of 86400.
        Assert.Contains("MD/MapChipOver.csv row 4 (soil): the dig time \"0\" must be whole seconds above 0 and below 86400", faults);
        Assert.Contains("MD/MapChipOver.csv row 5 (soil): area 0101 already has this code on row 4", faults);
        Assert.Contains("MD/MapChipOver.csv row 5 (soil): the zh text is empty", faults);
        Assert.Contains("MD/MapChipOver.csv row 5 (soil): the dig time \"90000\" must be whole seconds above 0 and below 86400", faults);
        Assert.Contains("MD/MapChipOver.csv row 5 (soil): the stamina \"0\" must be a whole number above 0", faults);
        Assert.Contains("MD/MapChipOver.csv row 5 (soil): the creature offset \"1.5\" must be a whole number", faults);
        // The skill "cra 1" makes the chip diggable, so the access mark contradicts it. On row 6
        // the skill is x, a wall, and the same mark is refused with its own message.
        Assert.Contains("MD/MapChipOver.csv row 5 (soil): a diggable chip must not have access \"○\": the diggable search would pass through it", faults);
        Assert.Contains("MD/MapChipOver.csv row 5 (soil): the picture \"soil.jpg\" must be a .png file name", faults);
        Assert.Contains("MD/MapChipOver.csv row 6 (rock): a wall must not have access \"○\": the diggable search would pass through it", faults);
        // The blast cell takes the sign "×", not the letter x.
        Assert.Contains("MD/MapChipOver.csv row 6 (rock): the blast cell \"x\" must be empty, \"○\" or \"×\"", faults);
        Assert.Contains("MD/MapChipOver.csv row 7 (): the inner id \"0\" must be a number above 0", faults);
        // In the skill column it is the other way round: the letter x is right and the sign "×" is
        // refused. The two look alike in a sheet, so they are easy to mix up.
        Assert.Contains("MD/MapChipOver.csv row 7 (): an undiggable chip's skill is the letter x, not \"×\"", faults);
        Assert.Contains("MD/MapChipOver.csv row 7 (): the chip has no code", faults);
        // An area in this sheet is refused when it is not written with its leading zero.
        Assert.Contains("MD/MapChipUnder.csv row 6 (mud): the area \"103\" must be four digits", faults);
        // The last row of the fixture is written without the Chip helper and stops after its first
        // 15 columns.
        Assert.Contains("MD/MapChipOver.csv row 8 (start): the row has 15 cells from B, not 26", faults);
        // The only start chip in the sheet is on the short row and belongs to area 0102.
        Assert.Contains("MD/MapChipOver.csv: area 0101 has no \"start\" chip", faults);
        Assert.Contains("MD/MapChipUnder.csv row 4 (ground): the inner id 1 is also on row 3; ids are stored in saves and must be unique over all areas", faults);
        Assert.Contains("MD/MapChipUnder.csv row 4 (ground): area 0101 already has this code on row 3", faults);
        Assert.Contains("MD/MapChipUnder.csv row 4 (ground): the access cell \"yes\" must be empty, \"○\" or \"×\"", faults);
        Assert.Contains("MD/MapChipUnder.csv row 4 (ground): the picture \"mtb0101_ground\" must be a .png file name", faults);
        // This rule compares two sheets: 0103 has a pond in the under sheet and no row in the over
        // sheet.
        Assert.Contains("MD/MapChipOver.csv: area 0103 has under chips but no over chips", faults);
    }

    /// <summary>
    /// Here the whole list of faults is compared, so a rule that says too much fails the test as
    /// well as one that says too little. A new rule that fires on these rows needs its line in the
    /// expected list.
    /// </summary>
    [Fact]
    public void The_creature_and_mission_rules_name_the_rows_at_fault()
    {
        // Sheets are linked by number, not by spelling: 000001 is creature 1 and 010104 is 10104.
        // Can 2001 gives weight to the rarities 1, 2 and 5, as its last column, 5ex, counts as 5.
        // Area 0101 has creature 1 with rarity 2 and 10104 with rarity 1, so only 5 is lacking;
        // area 101 has creature 1 alone and lacks both 1 and 5. The id " 010102" is refused for
        // its blank, so 10102 also counts as living in no area.
        using var tables = WithShippedTextSheets(new TableFolder())
            .With(
                "Pluffin.csv",
                ",Pluffin,,,,,,,,,,,,,", ",id,book,nj,nz,t1j,t1z,t2j,t2z,open,st,skill,rare,h,form",
                ",1,1,ププ,噗噗,一,一,二,二,1,10,\"1,0,0,0,0\",2,1.0,1",
                ",2,2,しおれ,蔫,一,一,二,二,1,10,\"1,0,0,0,0\",1,1.0,1",
                ",10102,2,ハットン,,一,一,二,二,1,0,\"1,0,0,0\",3,0,0",
                ",10102,3,ハットン,帽帽,一,一,二,二,1,5,\"0,0,0,0,0\",6,x,4",
                ",10104,4,スコ,铲,一,一,二,二,1,5,\"1,10,0,0,0\",1,1,1",
                ",20101,5,よそ,外,一,一,二,二,1,5,\"1,0,0,0,0\",2,1,1",
                ",10199,6,ひとり,独,一,一,二,二,1,5,\"1,0,0,0,0\",2,1,1")
            .With(
                "PluffinAllocation.csv",
                ",PluffinAllocation,", ",area,ids",
                ",0101,\"000001, 010102,,010104,010777,020101\"",
                ",101,000001")
            .With(
                "KandumeRate.csv",
                ",KandumeRate,,,,,,,,", ",can,name,1,2,3,4,4ex,5,5ex",
                ",2001,ふつう,10,10,0,0,0,0,1",
                ",2002,いい,0,0,0,0,0,0,0",
                ",2002,いい,a,0,0,0,0,0,0")
            .With(
                "SkillList.csv",
                ",SkillList,,,,,", ",id,nj,nz,code,l,s",
                ",1,ほる,挖掘,dig,l,s",
                ",3,きる,,cut,l,s")
            .With(
                "Mission.csv",
                ",Mission,,,,,,,,,,,,,", ",id,tj,tz,dj,dz,start,goal,reward,who,story,price,shop,effect,note",
                ",1001,一,一,説明,说明,init,all_dig_group all 2,item: 2001 1,Zivi,,0,,tutorial_clear,",
                ",1001,二,,説明,说明,,\"st_dig_count 0101 5\nalways\",item: 2001,Zivi,NO_STORY,0,,bakudan: yes,",
                ",500001,三,三,説明,说明,\"mission_clear: 1777\ninit_stage: 10101\nlater\",all_kare_fukkatsu: 3,item: 2001 100,Zivi,,0,,parts_name: 0101 1,",
                ",500002,四,四,説明,说明,init,junk_count x,gift: 2001 1,Zivi,OPENING_000,0,,dance: on,",
                ",500003,五,五,説明,说明,init,st_get_parts 010101,function:,Zivi,,0,,,")
            .With(
                "OnVorrunStarted.csv",
                ",OnVorrunStarted,", ",,", ",stage,effect",
                ",10101,bakudan: on",
                ",010102,",
                ",010103,stage_clear: 1");

        // No item sheet is in this folder, and its absence gives no fault: the item ids in the
        // mission rewards are not looked up here.
        var faults = TableRules.Check(tables.Folder);

        // Missions 1001 to 1009 are the main ones and must exist; only 1001 does, so the range
        // adds 1002 to 1009. Rules for main missions, such as the ban on counting cells of one
        // stage, touch row 4 but not the ids from 500001 on. The second goal line "always" gets no
        // fault of its own, since only the first line is read. Creature 2 is refused as a picture
        // and so is not also reported as living in no area.
        string[] expected =
        [
            "MD/Pluffin.csv row 3 (1): the creature 1 must have the rarity 1",
            "MD/Pluffin.csv row 4 (2): the id 2 is the picture of the withered look, not a creature",
            "MD/Pluffin.csv row 5 (10102): the book number is also on row 4",
            "MD/Pluffin.csv row 5 (10102): the zh name text is empty",
            "MD/Pluffin.csv row 5 (10102): the stamina \"0\" must be a whole number from 1 up",
            "MD/Pluffin.csv row 5 (10102): the skills \"1,0,0,0\" must be 5 levels from 0 to 9 joined by \",\"",
            "MD/Pluffin.csv row 5 (10102): the height \"0\" must be a number above 0",
            "MD/Pluffin.csv row 5 (10102): the form \"0\" must be a whole number from 1 to 3",
            "MD/Pluffin.csv row 6 (10102): the id is also on row 5",
            "MD/Pluffin.csv row 6 (10102): the creature has no skill above level 0",
            "MD/Pluffin.csv row 6 (10102): the rarity \"6\" must be a whole number from 1 to 5",
            "MD/Pluffin.csv row 6 (10102): the height \"x\" must be a number above 0",
            "MD/Pluffin.csv row 6 (10102): the form \"4\" must be a whole number from 1 to 3",
            "MD/Pluffin.csv row 7 (10104): the skills \"1,10,0,0,0\" must be 5 levels from 0 to 9 joined by \",\"",
            "MD/PluffinAllocation.csv row 3 (0101): the creature id \" 010102\" must be digits alone, without blanks or empty places between commas",
            "MD/PluffinAllocation.csv row 3 (0101): the creature id \"\" must be digits alone, without blanks or empty places between commas",
            "MD/PluffinAllocation.csv row 3 (0101): the creature 010777 is not in the creature table",
            "MD/PluffinAllocation.csv row 3 (0101): the creature 020101 belongs to the area 0201",
            "MD/PluffinAllocation.csv row 3 (0101): a can draws the rarity 5, but the area has no creature of it",
            "MD/PluffinAllocation.csv row 3 (0101): the creature 1 must be the only creature of rarity 1 in the first area",
            "MD/PluffinAllocation.csv row 4 (101): the area must be written with 4 digits",
            "MD/PluffinAllocation.csv row 4 (101): the creature 000001 already lives in the area 0101",
            "MD/PluffinAllocation.csv row 4 (101): a can draws the rarity 1, but the area has no creature of it",
            "MD/PluffinAllocation.csv row 4 (101): a can draws the rarity 5, but the area has no creature of it",
            "MD/PluffinAllocation.csv: the creature 10102 (MD/Pluffin.csv row 5) lives in no area",
            "MD/PluffinAllocation.csv: the creature 10199 (MD/Pluffin.csv row 9) lives in no area",
            "MD/KandumeRate.csv row 4 (2002): the weights are all 0, so the can draws nothing",
            "MD/KandumeRate.csv row 5 (2002): the can is also on row 4",
            "MD/KandumeRate.csv row 5 (2002): every weight must be a whole number of 0 or more",
            "MD/KandumeRate.csv: the can 2003 is missing",
            "MD/SkillList.csv: there must be 5 skills, one a row, not 2",
            "MD/SkillList.csv row 4 (3): the row must be the skill 2 with the code \"cut\"",
            "MD/SkillList.csv row 4 (3): the zh text is empty",
            "MD/Mission.csv row 4 (1001): the id is also on row 3",
            "MD/Mission.csv row 4 (1001): the zh title text is empty",
            "MD/Mission.csv row 4 (1001): the start condition is empty, so the mission never opens; write \"init\" for one open from the start",
            "MD/Mission.csv row 4 (1001): the goal must be one line, not 2; only the first is read",
            "MD/Mission.csv row 4 (1001): in the goal \"st_dig_count 0101 5\" the word \"0101\" must be a stage with 6 digits",
            "MD/Mission.csv row 4 (1001): a main mission must not count cells of one stage or area, which may be cleared and left before the count is reached",
            "MD/Mission.csv row 4 (1001): the reward \"item: 2001\" needs an amount above 0, or it grants nothing",
            "MD/Mission.csv row 4 (1001): the story \"NO_STORY\" is not a label of the scenario table",
            "MD/Mission.csv row 4 (1001): the effect \"bakudan: yes\" takes the parameter \"on\"",
            "MD/Mission.csv row 5 (500001): the start condition \"mission_clear: 1777\" must name one mission of this table",
            "MD/Mission.csv row 5 (500001): the start condition \"init_stage: 10101\" must name one stage with 6 digits",
            "MD/Mission.csv row 5 (500001): the start condition \"later\" has no known code",
            "MD/Mission.csv row 5 (500001): the goal \"all_kare_fukkatsu: 3\" has no known code; a goal is written without a colon",
            "MD/Mission.csv row 5 (500001): the reward \"item: 2001 100\" is above 99, so the mission can never be claimed",
            "MD/Mission.csv row 5 (500001): the effect \"parts_name: 0101 1\" takes an area with 4 digits, a comma and a number",
            "MD/Mission.csv row 6 (500002): in the goal \"junk_count x\" the word \"x\" must be a target count above 0",
            "MD/Mission.csv row 6 (500002): the reward \"gift: 2001 1\" must be of the type \"item\" or \"function\"",
            "MD/Mission.csv row 6 (500002): the effect \"dance: on\" has no known code",
            "MD/Mission.csv row 7 (500003): the goal \"st_get_parts 010101\" must have 2 words after its code",
            "MD/Mission.csv row 7 (500003): the reward \"function:\" names no item",
            .. Enumerable.Range(1002, 8).Select(id => $"MD/Mission.csv: the main mission {id} is missing"),
            "MD/OnVorrunStarted.csv row 4 (10101): the stage must be written with 6 digits",
            "MD/OnVorrunStarted.csv row 5 (010102): the effect is empty",
            "MD/OnVorrunStarted.csv row 6 (010103): the effect \"stage_clear: 1\" takes an area with 4 digits",
        ];
        // Checking both directions shows which side has the surplus: this line prints faults that
        // were expected but not found, the next one those found but not expected. Except works on
        // sets, so order and repeats play no part.
        Assert.Empty(expected.Except(faults));
        Assert.Empty(faults.Except(expected));
    }

    // The text sheets are always checked, so a fixture of other tables takes the sound shipped ones.
    private static TableFolder WithShippedTextSheets(TableFolder tables)
    {
        foreach (var table in new[] { "SystemText", "TutorialDialog", "CharaMessage", "GameScenario" })
        {
            // Without TrimEnd the last line break would add an empty row, and the dialog sheet
            // refuses a row without a label. The folder passed in is filled and returned, so calls
            // can be chained.
            tables.With(table + ".csv", File.ReadAllText(Path.Combine(TableAssets.ShippedFolder, "MD", table + ".csv")).TrimEnd('\n').Split('\n'));
        }

        return tables;
    }

    /// <summary>
    /// A row of n cells has n - 1 commas: ",MapChipOver" has one, so a width of 27 adds 25. Commas
    /// are counted blindly, so the text must hold no quoted comma, and a width below the present
    /// cell count throws.
    /// </summary>
    private static string Pad(string cells, int width) => cells + new string(',', width - 1 - cells.Count(c => c == ','));

    // An over chip row: the first 15 columns, ten empty attribute columns and the picture.
    private static string Chip(string first15, string picture) => "," + first15 + new string(',', 10) + "," + picture;
    /// <summary>
    /// Three sheets are checked one by one and, at the end of the parts sheet, against each other.
    /// Sound rows stand among the bad ones, and the last check makes sure that they stay unnamed.
    /// </summary>
    [Fact]
    public void The_item_parts_and_treasure_rules_name_the_rows_at_fault()
    {
        // Some rows are wrong only in one cell so that one rule can be seen alone: part 107 fails
        // by its number, and 103 is its sound twin. The effects of 104 fall from 3 to 2 at the
        // fourth level, and its third cost is 0.
        using var tables = WithShippedTextSheets(new TableFolder())
            .With(
                "Item.csv",
                Row(14, "Item"), Row(14, "id"),
                Row(14, "2001", "缶", "カンヅメ", "罐头", "説明", "说明", "短い", "简短", "100"),
                Row(14, "2001", "缶", "カンヅメ", "罐头", "説明", "说明", "短い", "简短", "100"),
                Row(14, "abc", "缶", "カンヅメ", "罐头", "説明", "说明", "短い", "简短", "100"),
                Row(14, "3051", "ツール", "道具", "工具", "説明", "说明", "短い", "简短", "100"),
                Row(14, "3001", "ツール", "スコップ", "铲子", "説明", "说明", "短い", "简短", "100", "", "run 5"),
                Row(14, "4001", "きせかえ", "ぼうし", "帽子", "説明", "说明", "短い", "简短", "0", "", "dig 60", "ch001_"),
                Row(14, "4002", "きせかえ", "マント", "", "説明", "说明", "短い", "简短", "500", "", "dig 50", "ch001_002"))
            .With(
                "PartsInfo.csv",
                Row(33, "PartsInfo"), Row(33, "id"),
                Part("101", "stage_clear: 0101", "dig", "1", "1", Enumerable.Range(1, 10), Enumerable.Repeat(10, 10)),
                Part("103", "stage_clear: 0103", "cut", "", "", Enumerable.Range(1, 10), Enumerable.Repeat(10, 10)),
                Part("107", "stage_clear: 0107", "cut", "", "", Enumerable.Range(1, 10), Enumerable.Repeat(10, 10)),
                Part("104", "unlock: 0104", "fly", "5", "", [1, 2, 3, 2, 5, 6, 7, 8, 9, 10], [10, 10, 0, 10, 10, 10, 10, 10, 10, 10]),
                Row(33, ["105", "部品", "", "", "", "stage_clear: 0105", "", "0", "0", "", "", "rep", .. Enumerable.Repeat("1", 20)]))
            .With(
                "Treasure.csv",
                Row(11, "Treasure"), Row(11, "id"),
                Row(11, "0101001", "化石", "化石", "説明", "说明", "", "3", "1", "0", "0"),
                Row(11, "101501", "お宝", "宝物", "説明", "说明", "", "1", "1", "0", "0"),
                Row(11, "0108001", "化石", "化石", "説明", "说明", "", "1", "1", "0", "0"),
                Row(11, "0101000", "化石", "化石", "説明", "说明", "", "1", "1", "0", "0"),
                Row(11, "0101002", "化石", "", "説明", "说明", "", "x", "0", "a", "0"),
                Row(11));

        var faults = TableRules.Check(tables.Folder);

        Assert.Contains("MD/Item.csv row 4 (2001): the key is also on row 3", faults);
        Assert.Contains("MD/Item.csv row 5 (abc): the id must be a number above 0, optionally followed by \"_\" and a branch number", faults);
        // 3051 reads as 30, skill index 5 and grade 1, and the index must not pass 4. 3001 reads
        // as index 0 and grade 1, so its id is sound and only its effect is refused.
        Assert.Contains("MD/Item.csv row 6 (3051): a dig tool's id must be 30, a skill index 0 to 4 and a grade 1 to 3", faults);
        Assert.Contains("MD/Item.csv row 7 (3001): the effect \"run 5\" must be a skill word (dig, cut, cra, bat or rep), a blank and a percent above 0", faults);
        // The template stops after "ch001_" and so names no look; "ch001_002" on row 9 passes.
        Assert.Contains("MD/Item.csv row 8 (4001): a skin's template must be \"ch001_\" and a look other than 001, not \"ch001_\"", faults);
        Assert.Contains("MD/Item.csv row 8 (4001): a skin needs a price above 0, or the store can never sell it", faults);
        Assert.Contains("MD/Item.csv row 9 (4002): the zh name text is empty", faults);
        // The part after "_" is a branch number, and such an item is required as a row of its own.
        Assert.Contains("MD/Item.csv: the item \"9003_4\" is missing", faults);
        // 107 is planet 1 and part 7, but a planet has only the parts 1 to 6.
        Assert.Contains("MD/PartsInfo.csv row 5 (107): the id must be a planet number times 100 plus 1 to 6", faults);
        Assert.Contains("MD/PartsInfo.csv row 6 (104): the condition \"unlock: 0104\" must be stage_clear or mission_clear, a colon and a parameter", faults);
        Assert.Contains("MD/PartsInfo.csv row 6 (104): the skill \"fly\" must be dig, cut, cra, bat or rep", faults);
        // Part 104 has an x without a y. Part 101 has both and 103 has neither, and both forms are
        // accepted.
        Assert.Contains("MD/PartsInfo.csv row 6 (104): the button needs both its x and its y, or neither", faults);
        Assert.Contains("MD/PartsInfo.csv row 6 (104): the 10 effects must be numbers above 0 that never fall from one level to the next", faults);
        Assert.Contains("MD/PartsInfo.csv row 6 (104): the 10 costs must be numbers above 0", faults);
        Assert.Contains("MD/PartsInfo.csv row 7 (105): the zh text is empty", faults);
        // Parts 103 to 105 are present, but the counting stops at the gap.
        Assert.Contains("MD/PartsInfo.csv: the part 102 is missing, so the parts after it are never counted", faults);
        // The sum takes the last effect of each dig part and the effects of the skins: 10 from
        // part 101, 60 from item 4001 and 50 from 4002. Rows 8 and 9 count although they have
        // faults of their own, so a mistake in one cell does not hide this one.
        Assert.Contains(
            "MD/PartsInfo.csv and MD/Item.csv: the skill dig is sped up by 120 % with every part at level 10 and every skin"
            + " (parts on rows 3; skins on rows 8, 9); it must stay below 100 %",
            faults);
        // 101501 has six digits because its leading zero is missing, and it is not padded.
        Assert.Contains("MD/Treasure.csv row 4 (101501): the id must be 7 digits: an area id and a type number 001 to 499 (fossil) or 500 to 999 (treasure)", faults);
        Assert.Contains("MD/Treasure.csv row 5 (0108001): the area 0108 is not an area of the game", faults);
        // The length is right here, but the type number 000 is in neither range.
        Assert.Contains("MD/Treasure.csv row 6 (0101000): the id must be 7 digits: an area id and a type number 001 to 499 (fossil) or 500 to 999 (treasure)", faults);
        Assert.Contains("MD/Treasure.csv row 7 (0101002): the zh name text is empty", faults);
        Assert.Contains("MD/Treasure.csv row 7 (0101002): the treasure room count \"x\" must be a number above 0", faults);
        // The room 0 and the position "a" share one rule and give one fault together.
        Assert.Contains("MD/Treasure.csv row 7 (0101002): the room must be a number above 0 and the picture position two numbers", faults);
        // The only id with a treasure number, 101501, was refused, so it does not count for area
        // 0101.
        Assert.Contains("MD/Treasure.csv: the area 0101 has no treasure (type number 500 to 999)", faults);
        // Row 8 is entirely empty and is passed over.
        Assert.DoesNotContain(faults, fault => fault.StartsWith("MD/Treasure.csv row 8", StringComparison.Ordinal));
        // The brackets make the match exact: "(101)" cannot hit the ids 0101001 or 101501.
        Assert.DoesNotContain(faults, fault => fault.Contains("(0101001)") || fault.Contains("(101)") || fault.Contains("(103)"));
    }

    [Fact]
    public void An_area_with_treasures_but_no_fossil_is_a_fault()
    {
        // The single row is sound, and its type number 501 makes it a treasure. Only the area as a
        // whole is at fault, which is the mirror image of the missing treasure in the test above.
        using var tables = WithShippedTextSheets(new TableFolder()).With(
            "Treasure.csv", Row(11, "Treasure"), Row(11, "id"), Row(11, "0101501", "お宝", "宝物", "説明", "说明", "", "1", "1", "0", "0"));

        var faults = TableRules.Check(tables.Folder);

        Assert.Contains("MD/Treasure.csv: the area 0101 has no fossil (type number 001 to 499)", faults);
        Assert.DoesNotContain(faults, fault => fault.StartsWith("MD/Treasure.csv row", StringComparison.Ordinal) || fault.Contains("has no treasure"));
    }

    /// <summary>
    /// Twelve fixed cells, ten effects and ten costs make 32, one short of the width of 33. The two
    /// lists must have ten values each, one a level, or the costs would slide into the wrong
    /// columns.
    /// </summary>
    private static string Part(string id, string condition, string skill, string buttonX, string buttonY, IEnumerable<int> effects, IEnumerable<int> costs) =>
        Row(33, [id, "部品", "零件", "", "", condition, "", "0", "0", buttonX, buttonY, skill, .. effects.Select(n => n.ToString()), .. costs.Select(n => n.ToString())]);
}
