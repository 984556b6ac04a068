/*
 * Starts the game on the last stage, taps through the story and the mission window until the field
 * has been quiet for a while, then taps the done button twice, closing the message in between.
 * Both taps must bring up the same sentence, and between them the scene and the probed place must
 * be unchanged.
 */
using System.Numerics;
using Vorrun.Driver.Tests.Scenes;

namespace Vorrun.Driver.Tests.Field;

/// <summary>The last stage of the game cannot be left, even with all its ship parts found.</summary>
public sealed class LastStageJourneyTests
{
    private const string NowhereFurther = "ここが いちばん さきの ばしょです。";
    private static readonly Vector2 Page = new(320, 560);

    [Fact]
    public void Its_done_button_only_says_there_is_nowhere_further_and_the_field_stays()
    {
        using var game = new GameDriver(new GameOptions { Scene = FieldScenes.LastStageDug, Installers = [typeof(FieldScenes)] });
        game.WaitUntil(() => game.Scene == FieldJourneyTests.FieldScene, TimeSpan.FromSeconds(10), "the last stage's field");

        // Its start story and its mission come first; the field is at play once neither has shown for a while.
        for (int step = 0, quiet = 0; step < 90 && quiet < 3; step++)
        {
            // The story counts as showing only while its node has an area; a node present with an
            // empty area falls through to the checks below.
            if (game.View().Find("ForOnCliced") is { Area.IsEmpty: false })
            {
                game.Tap(Page);
                quiet = 0;
            }
            else if (game.View().Find("WinMissionDetail") is not null)
            {
                if (game.WhyNotTappable("WinMissionDetail/Panel/OkButton") is null)
                {
                    game.Tap("WinMissionDetail/Panel/OkButton");
                }

                quiet = 0;
            }
            else if (game.WhyNotTappable("DoneButton") is null)
            {
                // Three such turns end the loop. A turn in which the button cannot be tapped
                // leaves the count as it was.
                quiet++;
            }

            game.Wait(TimeSpan.FromSeconds(1));
        }

        game.Tap("DoneButton");
        game.WaitUntil(() => game.VisibleTexts.Any(text => text.Contains(NowhereFurther, StringComparison.Ordinal)), TimeSpan.FromSeconds(5), "the word that this is the end");
        Assert.Null(game.View().Find("WinMsgYn"));
        game.Wait(TimeSpan.FromSeconds(0.6));
        game.Tap("WinMsg/Panel/OkButton");
        game.WaitUntil(() => game.View().Find("WinMsg") is null, TimeSpan.FromSeconds(5), "the word to close");

        // Still here, and the button still answers.
        game.Wait(TimeSpan.FromSeconds(2));
        Assert.Equal(FieldJourneyTests.FieldScene, game.Scene);
        // Other stages share this scene name, so the place is compared as well.
        Assert.Equal("020401", game.Probe()["here"]);
        game.Tap("DoneButton");
        game.WaitUntil(() => game.VisibleTexts.Any(text => text.Contains(NowhereFurther, StringComparison.Ordinal)), TimeSpan.FromSeconds(5), "the same word again");
    }
}
