/*
 * Checks that a tap by name, path or point acts as a player's would, and that an impossible one
 * fails with its reason. The tap counter in the scene shows whether a click arrived. Start, at the
 * end, is also how other test classes open these scenes.
 */
using System.Numerics;
using Vorrun.Driver.Tests.Scenes;

namespace Vorrun.Driver.Tests;

public sealed class TapTests
{
    [Fact]
    public void A_tap_reaches_the_button_by_name_or_by_path_also_under_its_caption()
    {
        using var game = Start(TestScenes.Buttons);
        Assert.Contains("Taps: 0", game.VisibleTexts);

        game.Tap("Window/OkButton");
        game.Tap("OkButton");

        // The caption fills the button and takes raycasts itself, so both taps land on it and
        // still count as clicks of the button.
        Assert.Equal(["OK", "Taps: 2"], game.VisibleTexts);
    }

    [Fact]
    public void A_tap_clicks_a_button_of_the_game_through_its_event_system()
    {
        using var game = new GameDriver(new GameOptions { Scene = "Samples/Check/Tap" });

        game.Tap("TapButton");
        game.Tap("Canvas/Panel/TapButton");

        Assert.Contains("×2", game.VisibleTexts);
    }

    /// <summary>
    /// The points follow from the layout around the centre (320, 568): OkButton lies 150 below it,
    /// giving (320, 418), and FarButton 900 to the right, giving (1220, 568).
    /// </summary>
    [Theory]
    [InlineData(TestScenes.Covered, "OkButton", "OkButton is covered by Canvas/Curtain at (320, 418).")]
    [InlineData(TestScenes.Buttons, "HiddenButton", "HiddenButton is hidden.")]
    [InlineData(TestScenes.Buttons, "Ghost", "Ghost is hidden: its canvas Overlay is not drawn.")]
    [InlineData(TestScenes.Buttons, "FarButton", "FarButton is not on screen: its centre is at (1220, 568).")]
    [InlineData(TestScenes.Buttons, "Window/Nothing", "There is no Window/Nothing in Test/Buttons.")]
    public void A_tap_a_player_could_not_make_fails_saying_why(string scene, string target, string reason)
    {
        using var game = Start(scene);

        var failure = Assert.Throws<GameFailureException>(() => game.Tap(target));

        Assert.StartsWith(reason + "\n", failure.Message);
        // The refused tap must not have clicked anything on its way to failing.
        Assert.Contains("Taps: 0", game.VisibleTexts);
    }

    [Fact]
    public void Two_runs_at_once_keep_their_scenes_apart()
    {
        using var covered = Start(TestScenes.Covered);
        using var open = Start(TestScenes.Buttons);

        open.Tap("OkButton");

        Assert.Contains("Taps: 1", open.VisibleTexts);
        // The curtain still blocks the first run after the tap in the second.
        Assert.Throws<GameFailureException>(() => covered.Tap("OkButton"));
    }

    [Fact]
    public void A_tap_on_a_point_goes_through_the_input_path()
    {
        using var game = Start(TestScenes.Buttons);

        game.Tap(new Vector2(320, 418));
        // This point is on screen but outside the window, so the tap is allowed and the count
        // stays at 1.
        game.Tap(new Vector2(20, 20));

        Assert.Contains("Taps: 1", game.VisibleTexts);
        // The screen is 640 wide and x starts at 0, so 640 is the first column outside it.
        Assert.StartsWith("(640, 20) is not on screen.\n", Assert.Throws<GameFailureException>(() => game.Tap(new Vector2(640, 20))).Message);
    }

    internal static GameDriver Start(string scene) => new(new GameOptions { Scene = scene, Installers = [typeof(TestScenes)] });
}
