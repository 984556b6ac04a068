/*
 * Tests how rows of the story sheet are grouped under labels and read as pages. Load writes the
 * rows to a temporary table folder, registers it, sets the locale and fetches the GameScenario
 * instance, from which tests take pages by label. A label needs at least two rows to be defined,
 * which is why most sheets here carry a second, otherwise pointless row.
 */
using Vorrun.Content.Tests.Data;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Story;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.Data.Master;

public sealed class GameScenarioTests
{
    [Fact]
    public void Rows_build_labels_of_pages_and_single_row_labels_stay_undefined() => FreshGame.Run(static () =>
    {
        // The first row precedes any label and is dropped, and the blank row does not end B_STORY.
        // A row without a label, or repeating the current one, continues it, which gives B_STORY
        // three pages.
        var story = Load(
            ",,001_normal,Zivi,1,先頭の前,,,before,",
            ",B_STORY,001_normal,Zivi,1,一,002_smile,Vuro,一,",
            ",,,,,,,,,",
            ",,001_smile,Zivi,2,二,,,二,",
            ",B_STORY,,,x,三,,,三,",
            ",ALONE,001_normal,Zivi,1,ひとつ,,,一个,",
            ",A_STORY,001_a_b,Zivi,1,あ,002,Vuro,啊,",
            ",,,,,,,,y,");

        // Labels come back sorted, not in sheet order, where B_STORY stands first.
        Assert.Equal(["A_STORY", "B_STORY"], story.Entries.Select(entry => entry.Label));
        Assert.Equal(story.Entries.Select(entry => entry.Label), story.Labels);
        Assert.False(story.IsDefined("ALONE"));
        Assert.False(story.IsDefined(""));
        var pages = story.GetScenarioFromLabel("B_STORY");
        Assert.Equal([0, 1, 1], pages.Select(page => page.LabelLine));
        Assert.Equal(["一", "二", "三"], pages.Select(page => page.TextValue));
        // The third page has "x" as its type, which reads as 0.
        Assert.Equal([1, 2, 0], pages.Select(page => page.Type));
    });

    [Fact]
    public void A_page_splits_its_character_cells_into_character_and_animation() => FreshGame.Run(static () =>
    {
        var story = Load(",S,001_a_b,Zivi,1,あ,002,Vuro,啊,", ",,,,,い,,,咿,");
        var first = story.GetScenarioFromLabel("S")[0];

        // The cell 001_a_b is split at underscores and only the first two pieces are used; 002 has
        // no second piece, so its animation is empty.
        Assert.Equal(("001", "a"), (first.GetCharaId(ScenarioPlayer.CharaTarget.LeftMost), first.GetAnimId(ScenarioPlayer.CharaTarget.LeftMost)));
        Assert.Equal(("002", ""), (first.GetCharaId(ScenarioPlayer.CharaTarget.RightMost), first.GetAnimId(ScenarioPlayer.CharaTarget.RightMost)));
        Assert.Equal(("", ""), (first.GetCharaId(ScenarioPlayer.CharaTarget.None), first.GetAnimId(ScenarioPlayer.CharaTarget.None)));
        Assert.Equal(("", ""), (story.GetScenarioFromLabel("S")[1].LeftCharaID, story.GetScenarioFromLabel("S")[1].LeftAnimID));
    });

    [Fact]
    public void An_undefined_label_cannot_be_played() => FreshGame.Run(static () =>
    {
        var story = Load(",S,,,1,あ,,,啊,", ",,,,1,い,,,咿,");

        Assert.Throws<KeyNotFoundException>(() => story.GetScenarioFromLabel("OTHER"));
    });

    [Fact]
    public void Of_two_runs_of_one_label_the_later_run_is_played() => FreshGame.Run(static () =>
    {
        // The T rows separate the two runs of S; without them the four S rows would continue one
        // label and the first page would be 前.
        var story = Load(",S,,,1,前,,,前,", ",,,,1,前,,,前,", ",T,,,1,x,,,x,", ",,,,1,x,,,x,", ",S,,,1,後,,,后,", ",,,,1,後,,,后,");

        Assert.Equal("後", story.GetScenarioFromLabel("S")[0].TextValue);
    });

    [Fact]
    public void The_third_locale_column_is_read_for_locale_2() => FreshGame.Run(static () =>
    {
        var story = Load(2, ",S,,,1,あ,,,啊,third", ",,,,1,い,,,咿,third2");

        Assert.Equal(["third", "third2"], story.GetScenarioFromLabel("S").Select(page => page.TextValue));
    });

    private static GameScenario Load(params string[] rows) => Load(0, rows);

    private static GameScenario Load(int locale, params string[] rows)
    {
        using var tables = new TableFolder().With("GameScenario.csv", [",GameScenario,,,,,,,,", ",label,l,ln,t,ja,r,rn,zh,", .. rows]);
        tables.Register();
        // Must precede GetInstance, so that the page texts are taken from the wanted language
        // column.
        PlainData.DefaultLocaleIndex = locale;
        return GameScenario.GetInstance()!;
    }
}
