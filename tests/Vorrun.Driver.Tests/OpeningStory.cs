using System.Numerics;
using Vorrun.Driver.Tests.Field;

namespace Vorrun.Driver.Tests;

/// <summary>The opening story between the title and the first field, for journeys that pass it.</summary>
public static class OpeningStory
{
    private static readonly Vector2 Meadow = new(320, 900);

    /// <summary>On a new game's title: past the alert, the first tap, and "agree" on the terms.</summary>
    public static void AgreeToTheTerms(GameDriver game)
    {
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Tap(Meadow);
        game.Wait(TimeSpan.FromSeconds(3));
        game.Tap(Meadow);
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("AgreeButton");
    }

    /// <summary>
    /// Taps through the opening a player who has taken no tutorial step sees after the title, up to
    /// the first field; does nothing for a player who goes straight to the field.
    /// </summary>
    public static void TapThrough(GameDriver game)
    {
        game.WaitUntil(() => game.Scene != "Game/Title/TheTitle", TimeSpan.FromSeconds(10), "the title to be left");
        for (var tap = 0; tap < 80 && game.Scene != FieldJourneyTests.FieldScene; tap++)
        {
            game.Tap(Meadow);
            game.Wait(TimeSpan.FromSeconds(1.2));
        }
    }
}
