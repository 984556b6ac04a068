/*
 * Checks the text lookups of the system text, tutorial dialog and character message tables against
 * small CSV sheets in a temporary folder. Each test writes its sheet, registers the folder and
 * only then asks the table, because the first lookup loads the sheet. The bodies run in FreshGame
 * since a loaded table stays loaded for the process. PlainData.DefaultLocaleIndex picks the
 * language column, 0 for ja and 1 for zh.
 */
using Vorrun.Content.Tests.Data;
using Vorrun.Engine.Platform;
using Vorrun.Game.Data.Master;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.Data.Master;

public sealed class TextTableTests
{
    private static readonly string[] SystemHeader = [",SystemText,,,", ",key,ja,zh,"];

    [Fact]
    public void A_system_text_answers_in_the_locale_of_its_first_use_and_a_missing_key_with_itself() => FreshGame.Run(static () =>
    {
        using var tables = new TableFolder().With("SystemText.csv", [.. SystemHeader, ",YES,はい,是,", ",,空,空,", ",YES,はい!,是!,"]);
        tables.Register();
        PlainData.DefaultLocaleIndex = 1;

        Assert.Equal("是!", SystemText.GetSystemText("YES"));
        // The text was already fetched under index 1, so going back to 0 must not turn the answer
        // into the ja text.
        PlainData.DefaultLocaleIndex = 0;
        Assert.Equal("是!", SystemText.GetSystemText("YES"));
        Assert.Equal("NO_SUCH_KEY", SystemText.GetSystemText("NO_SUCH_KEY"));
        Assert.Equal("fallback", SystemText.GetSystemText("NO_SUCH_KEY", "fallback"));
        // Three data rows leave two entries: the row with an empty key is dropped, while both YES
        // rows stay and the lookup answers with the later one.
        Assert.Equal(2, SystemText.GetInstance()!.Entries.Count);
    });

    [Fact]
    public void Without_a_system_text_table_lookups_give_empty_texts_until_the_table_appears() => FreshGame.Run(static () =>
    {
        using var tables = new TableFolder();
        tables.Register();

        Assert.Null(SystemText.GetInstance());
        // With no table at all an unknown key gives an empty text, not the key itself as in a
        // loaded table; a fallback passed in still wins.
        Assert.Equal(("", "fallback"), (SystemText.GetSystemText("YES"), SystemText.GetSystemText("YES", "fallback")));

        // The earlier miss must not be remembered, so registering again after the file exists is
        // enough for the next lookup to find the table.
        tables.With("SystemText.csv", [.. SystemHeader, ",YES,はい,是,"]).Register();
        Assert.Equal("はい", SystemText.GetSystemText("YES"));
    });

    [Fact]
    public void Flyer_texts_group_by_the_letter_of_keys_exactly_16_long() => FreshGame.Run(static () =>
    {
        // The keys are 16, 16, 15 and 17 characters long, so only the two A01 rows can join a
        // letter group.
        using var tables = new TableFolder().With(
            "SystemText.csv",
            [.. SystemHeader, ",CHIRASHI_TXT_A01,a1,,", ",CHIRASHI_TXT_A01,a1bis,,", ",CHIRASHI_TXT_B1,b-short,,", ",CHIRASHI_TXT_B001,b-long,,"]);
        tables.Register();
        using var random = new PlatformRandom(new SeededRandom(5));
        var table = SystemText.GetInstance()!;

        // Each call draws one text of the group, so 40 seeded draws are reduced to the distinct
        // ones to show that both rows of the duplicate key take part.
        Assert.Equal(["a1", "a1bis"], Enumerable.Range(0, 40).Select(_ => table.GetChirashiText('A')).Distinct().Order());
        Assert.Equal(("", ""), (table.GetChirashiText('B'), table.GetChirashiText('C')));
        // The plain lookup has no length rule: it finds the 15-character key, and the later row of
        // a duplicate.
        Assert.Equal(("a1bis", "b-short"), (table.GetValue("CHIRASHI_TXT_A01"), table.GetValue("CHIRASHI_TXT_B1")));
    });

    [Fact]
    public void A_tutorial_dialog_has_a_picture_unless_its_file_name_is_non() => FreshGame.Run(static () =>
    {
        using var tables = new TableFolder().With(
            "TutorialDialog.csv",
            ",TutorialDialog,,,,", ",,,,,", ",label,ja,zh,image,note", ",TUT_A,テキスト,文本,non,", ",TUT_B,絵,图,tut_01.png,note", ",TUT_C,空,空,,");
        tables.Register();
        PlainData.DefaultLocaleIndex = 1;

        Assert.Equal(("文本", false), (TutorialDialog.GetData("TUT_A")!.Message, TutorialDialog.GetData("TUT_A")!.HasImage));
        Assert.True(TutorialDialog.GetData("TUT_B")!.HasImage);
        // An empty image cell still counts as a picture; only the word non turns it off.
        Assert.True(TutorialDialog.GetData("TUT_C")!.HasImage);
        Assert.Null(TutorialDialog.GetData("TUT_D"));
    });

    [Fact]
    public void A_character_line_takes_its_poses_only_from_its_own_figure() => FreshGame.Run(static () =>
    {
        using var tables = new TableFolder().With(
            "CharaMessage.csv",
            ",CharaMessage,,,,,,", ",id,start,end,ja,zh,left,right",
            ",1,init,non,やあ,你好,001_smile,002_wave",
            ",2,\"init\ninit_stage: 010102\",non,よう,嗨,002_smile,001_wave",
            ",2,init,non,後,后,001,002_a_b");
        tables.Register();
        var lines = CharaMessage.GetInstance()!;

        // The left cell gives ZiviPauseId only with the prefix 001, and the right cell gives
        // VuroPauseId only with 002. The first row with id 2 has them swapped, so both of its
        // poses are empty.
        Assert.Equal(("smile", "wave"), (lines.GetValue(1)!.ZiviPauseId, lines.GetValue(1)!.VuroPauseId));
        // Read by position, because GetValue(2) answers with the later row of that id.
        Assert.Equal(("", ""), (lines.Entries[1].ZiviPauseId, lines.Entries[1].VuroPauseId));
        Assert.Equal("init\ninit_stage: 010102", lines.Entries[1].KaishiJouken);
        // The pose is the part after the first underscore up to the next: 001 alone gives an empty
        // pose and 002_a_b gives a.
        Assert.Equal(("", "a"), (lines.GetValue(2)!.ZiviPauseId, lines.GetValue(2)!.VuroPauseId));
        Assert.Equal(("後", "", ""), (lines.GetTextValueById("2"), lines.GetTextValueById("x"), lines.GetTextValueById("9")));
        Assert.Null(lines.GetValue(3));
    });
}
