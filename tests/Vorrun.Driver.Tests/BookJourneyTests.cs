namespace Vorrun.Driver.Tests;

/// <summary>The picture book, opened from the field's ship menu by a player late in the game.</summary>
public sealed class BookJourneyTests
{
    private const string LateOnTheLastFreeStage = "Samples/Check/Late020450";

    [Theory]
    [InlineData("ja", "ほしぞらの港", "星空港湾")]
    [InlineData("zh", "星空港湾", "ほしぞらの港")]
    public void A_treasures_entry_names_the_area_it_was_found_in_in_the_games_language(string language, string place, string otherLanguage)
    {
        using var game = new GameDriver(new GameOptions { Scene = LateOnTheLastFreeStage, Language = language });
        game.WaitUntil(() => game.Scene == Hub.HubJourneyTests.FieldScene, TimeSpan.FromSeconds(20), "the field");
        game.Wait(TimeSpan.FromSeconds(4));
        if (game.VisibleTexts.Contains("OK"))
        {
            // The mission the field opens with.
            game.Tap("OkButton");
            game.Wait(TimeSpan.FromSeconds(2));
        }

        game.Tap("ShipButton");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("BookButton");
        game.Wait(TimeSpan.FromSeconds(1.5));
        game.Tap("TreasuresTab");
        game.Wait(TimeSpan.FromSeconds(0.6));

        // The page of the area the player stands in opens first: the harbour's first find.
        game.Tap("ListBannerItem");
        game.Wait(TimeSpan.FromSeconds(1));

        Assert.Contains(place, game.VisibleTexts);
        Assert.DoesNotContain(otherLanguage, game.VisibleTexts);
    }
}
