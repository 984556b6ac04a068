/*
 * Plays the story with taps and the back key alone, and judges progress by the scene's name and
 * the texts on screen. The first test taps through the whole opening in both languages; the second
 * starts at a later stage, whose story lies over the field scene itself.
 */
using System.Numerics;
using Vorrun.Driver.Tests.Field;

namespace Vorrun.Driver.Tests;

/// <summary>A new player's opening story, played by pointer from the title to the first field.</summary>
public sealed class StoryJourneyTests
{
    /// <summary>
    /// On the middle line of the screen, below its centre at (320, 568).
    /// </summary>
    private static readonly Vector2 Meadow = new(320, 900);

    [Theory]
    [InlineData("ja", "ねえヴーロ、次はどんな星に行こうか！", "箱舟をなおして、みんなで空に帰るんだ！")]
    [InlineData("zh", "嘿，乌罗，下一站去什么样的星球呢！", "修好方舟，大家一起回到天空！")]
    public void A_new_player_sees_the_opening_and_reaches_the_field_by_tapping(string language, string firstLine, string lastLine)
    {
        using var game = new GameDriver(new GameOptions { Language = language });
        OpeningStory.AgreeToTheTerms(game);
        game.WaitUntil(() => game.Scene == "Game/Scenes/EventPlayerScene/TheEventPlayer", TimeSpan.FromSeconds(10), "the event player");
        game.Wait(TimeSpan.FromSeconds(2));

        var seen = new List<string>();
        var taps = 0;
        // The cap of 80 taps ends the loop if the story gets stuck, so the test fails instead of
        // running on.
        while (game.Scene != FieldJourneyTests.FieldScene && taps < 80)
        {
            // Texts are gathered before the tap that may turn the page, and each is kept once.
            seen.AddRange(game.VisibleTexts.Where(t => !seen.Contains(t)));
            game.Tap(Meadow);
            taps++;
            game.Wait(TimeSpan.FromSeconds(1.2));
        }

        Assert.Contains(firstLine, seen);
        Assert.Contains(lastLine, seen);
        game.WaitUntil(() => game.Scene == FieldJourneyTests.FieldScene, TimeSpan.FromSeconds(20), "the first field");
        // A loop that used up its 80 taps fails here, even if the field came up during the wait
        // above.
        Assert.InRange(taps, 10, 40);
    }

    [Fact]
    public void A_stage_start_story_plays_over_the_field_and_a_tap_or_the_back_key_turns_its_pages()
    {
        using var game = new GameDriver(new GameOptions { Scene = FieldSetup.SecondStage, Installers = [typeof(FieldSetup)] });
        game.WaitUntil(() => game.VisibleTexts.Contains("部品の音が、もっと深いところから聞こえる！"), TimeSpan.FromSeconds(20), "the stage's story");
        Assert.Equal(FieldJourneyTests.FieldScene, game.Scene);
        game.Wait(TimeSpan.FromSeconds(0.5));

        game.Tap(Meadow);
        game.WaitUntil(() => game.VisibleTexts.Contains("あせらず、プラフィンたちのペースでまいりましょう。"), TimeSpan.FromSeconds(5), "the second page");
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Back();
        // The scene's name is the field's throughout, so the end of the story shows in the layer
        // leaving the state.
        game.WaitUntil(() => !game.State.Contains("ActLayerRoot", StringComparison.Ordinal), TimeSpan.FromSeconds(5), "the story to end");
    }
}
