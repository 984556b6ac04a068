using System.Numerics;

namespace Vorrun.Driver.Tests.Field;

/// <summary>Journeys on the dig field, played by pointer from the title on.</summary>
public sealed class FieldJourneyTests
{
    public const string FieldScene = "Game/Scenes/GameField/TheGameFieldScene";

    private static readonly Vector2 Meadow = new(320, 900);

    [Fact]
    public void Agreeing_to_the_terms_starts_the_first_field()
    {
        using var game = new GameDriver();
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Tap(Meadow);
        game.Wait(TimeSpan.FromSeconds(3));
        game.Tap(Meadow);
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("AgreeButton");
        game.Wait(TimeSpan.FromSeconds(6));
        game.Tap("OkButton");
        game.Wait(TimeSpan.FromSeconds(3));
        System.IO.File.WriteAllText("/tmp/state1.txt", game.State);
        game.Screenshot("/tmp/field.png");
    }
}
