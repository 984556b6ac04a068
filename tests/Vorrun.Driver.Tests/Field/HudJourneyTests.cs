namespace Vorrun.Driver.Tests.Field;

/// <summary>The field's on-screen controls in the running game, played by pointer.</summary>
public sealed class HudJourneyTests
{
    private const string DailyLine = "しきゅうひんが\nとどいたよ！";

    [Fact]
    public void The_keeper_speaks_the_days_notices_and_the_ship_button_opens_the_menu_bar_whose_goals_button_shows_the_targets()
    {
        using var game = new GameDriver(new GameOptions { Scene = FieldSetup.AwakeWorker, Installers = [typeof(FieldSetup)] });
        game.WaitUntil(() => game.Scene == FieldJourneyTests.FieldScene && game.VisibleTexts.Contains("OK"), TimeSpan.FromSeconds(20), "the first mission's window");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("OkButton");
        game.Wait(TimeSpan.FromSeconds(2));
        game.WaitUntil(() => game.VisibleTexts.Contains(DailyLine), TimeSpan.FromSeconds(10), "the keeper's line on the daily supplies");

        game.Tap("ShipButton");
        game.Wait(TimeSpan.FromSeconds(1));
        var before = game.VisibleTexts;
        game.Tap("GoalsButton");
        game.Wait(TimeSpan.FromSeconds(1));

        Assert.Contains("BURIED", game.VisibleTexts.Except(before));
    }
}
