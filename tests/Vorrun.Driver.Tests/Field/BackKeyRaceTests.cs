using Vorrun.Driver.Tests.Scenes;

namespace Vorrun.Driver.Tests.Field;

/// <summary>The back key pressed while a tap on the store keeper's balloon is still on its way.</summary>
public sealed class BackKeyRaceTests
{
    [Fact]
    public void A_balloon_tapped_just_before_the_back_key_leaves_the_field_playable_once_the_question_is_cancelled()
    {
        using var game = new GameDriver(new GameOptions { Scene = FieldScenes.Ready, Installers = [typeof(FieldScenes)] });
        game.WaitUntil(() => game.TappableButtons.Contains("StoreButton"), TimeSpan.FromSeconds(30), "the field");
        for (var window = 0; window < 6 && !game.TappableButtons.Contains("Balloon"); window++)
        {
            if (game.TappableButtons.Contains("OkButton"))
            {
                game.Tap("OkButton");
            }

            game.Wait(TimeSpan.FromSeconds(1.5));
        }

        // A new day brings the store keeper's balloon of the day's offer.
        game.Clock.Advance(TimeSpan.FromHours(18));
        game.WaitUntil(() => game.TappableButtons.Contains("Balloon"), TimeSpan.FromSeconds(20), "the store keeper's balloon");

        // The balloon's tap acts once it has closed; by then the back key has asked whether to leave for the title.
        game.Tap("Balloon");
        game.Back();
        game.Tap("CancelButton");
        game.Back();
        game.Back();
        game.Step(5);
        if (game.TappableButtons.Contains("CancelButton"))
        {
            game.Tap("CancelButton");
        }

        game.Wait(TimeSpan.FromSeconds(3));

        var buttons = game.TappableButtons;
        Assert.True(buttons.Contains("StoreButton") || buttons.Contains("CloseButton"), "nothing on screen takes a tap: " + string.Join(", ", buttons));
    }
}
