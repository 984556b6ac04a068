/*
 * Plays the field's controls from a prepared save with an awake worker, once through the ship menu
 * and once through a cell's dig menu. Both tests first close the mission window, then wait for the
 * keeper's daily line, which shows that the controls are up. Texts are checked through
 * VisibleTexts, while positions are read out of the driver's State dump by OnScreen and Numbers.
 */
using System.Globalization;
using System.Numerics;

namespace Vorrun.Driver.Tests.Field;

/// <summary>The field's on-screen controls in the running game, played by pointer.</summary>
public sealed class HudJourneyTests
{
    /// <summary>
    /// Compared with a whole entry of VisibleTexts, so the line break has to match too.
    /// </summary>
    private const string DailyLine = "しきゅうひんが\nとどいたよ！";

    [Fact]
    public void The_keeper_speaks_the_days_notices_and_the_ship_button_opens_the_menu_bar_whose_goals_button_shows_the_targets()
    {
        using var game = new GameDriver(new GameOptions { Scene = FieldSetup.AwakeWorker, Installers = [typeof(FieldSetup)] });
        // The set-up scene loads the field by itself, so both the scene and the window's button
        // text are awaited before the tap.
        game.WaitUntil(() => game.Scene == FieldJourneyTests.FieldScene && game.VisibleTexts.Contains("OK"), TimeSpan.FromSeconds(20), "the first mission's window");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("OkButton");
        game.Wait(TimeSpan.FromSeconds(2));
        game.WaitUntil(() => game.VisibleTexts.Contains(DailyLine), TimeSpan.FromSeconds(10), "the keeper's line on the daily supplies");

        game.Tap("ShipButton");
        game.Wait(TimeSpan.FromSeconds(1));
        // Taken with the menu bar already open, so that the Except below leaves just what the
        // goals button brought.
        var before = game.VisibleTexts;
        game.Tap("GoalsButton");
        game.Wait(TimeSpan.FromSeconds(1));

        Assert.Contains("BURIED", game.VisibleTexts.Except(before));
    }

    [Fact]
    public void The_keepers_balloon_stands_clear_of_the_cells_round_the_start_and_leaves_with_the_controls()
    {
        using var game = new GameDriver(new GameOptions { Scene = FieldSetup.AwakeWorker, Installers = [typeof(FieldSetup)] });
        game.WaitUntil(() => game.Scene == FieldJourneyTests.FieldScene && game.VisibleTexts.Contains("OK"), TimeSpan.FromSeconds(20), "the first mission's window");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("OkButton");
        game.WaitUntil(() => game.VisibleTexts.Contains(DailyLine), TimeSpan.FromSeconds(10), "the keeper's line on the daily supplies");

        // The start sits at the screen's middle; the row below it spans 379 to 507 from the bottom.
        var balloon = Assert.Single(OnScreen(game, "Balloon"));
        // Heights count upward: a balloon at 300 that is 79 tall tops out at 379 and passes, one
        // of 80 fails.
        Assert.True(balloon.Top <= 379, $"the balloon reaches {balloon.Top} from the bottom, over the row below the start");
        // Shows that a notice was there, without which the empty check at the end would prove
        // nothing.
        Assert.NotEmpty(OnScreen(game, "Face"));
        game.Wait(TimeSpan.FromSeconds(1));

        // Opening a cell's menu hides the controls: neither the balloon nor a notice of the keeper stays behind.
        game.Tap(new Vector2(320, 700));
        game.WaitUntil(() => game.VisibleTexts.Contains("00:00:05"), TimeSpan.FromSeconds(5), "the dig menu");
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.DoesNotContain(DailyLine, game.VisibleTexts);
        // Passes whether the object is gone or merely moved outside the screen, as OnScreen drops
        // both.
        Assert.Empty(OnScreen(game, "Balloon"));
        Assert.Empty(OnScreen(game, "Face"));
    }

    /// <summary>The objects of that name whose rectangle reaches into the 640 x 1136 screen, measured from its bottom.</summary>
    private static List<(float Bottom, float Top)> OnScreen(GameDriver game, string name) =>
    [
        .. game.State.Split('\n')
            .Where(line => line.TrimStart().StartsWith(name + " [", StringComparison.Ordinal) && line.Contains(" on screen at ", StringComparison.Ordinal))
            .Select(line => line[(line.IndexOf(" on screen at ", StringComparison.Ordinal) + 14)..].Split(' '))
            .Select(place => (At: Numbers(place[0], ','), Size: Numbers(place[1], 'x')))
            .Where(rect => rect.At[0] < 640 && rect.At[0] + rect.Size[0] > 0 && rect.At[1] < 1136 && rect.At[1] + rect.Size[1] > 0 && rect.Size[0] > 0)
            .Select(rect => (rect.At[1], rect.At[1] + rect.Size[1])),
    ];

    /// <summary>
    /// Splits a pair such as "12.5,40" into 12.5 and 40, or "96x78" at the x; the invariant culture
    /// keeps the point a decimal sign on every machine.
    /// </summary>
    private static float[] Numbers(string text, char separator) =>
        [.. text.Split(separator).Select(value => float.Parse(value, CultureInfo.InvariantCulture))];
}
