/*
 * Checks the corner with its speech bubble and icons: which part number a tap reports and when the
 * bubble's reserved action runs. All callbacks write to the one list seen, so a single comparison
 * covers what ran, how often and in which order. xUnit makes a new instance for each test, so the
 * list and the corner start fresh.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Game.Field.Hud;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Field;

public sealed class YrzRootTests : IDisposable
{
    private readonly TestPlatform platform = TestPlatform.Install();
    private readonly GameLoop loop = new();
    private readonly List<string> seen = [];
    private readonly YrzRoot corner;

    public YrzRootTests()
    {
        corner = new SceneObject("Yorozu").AddComponent<YrzRoot>();
        corner.OnNoticePartClicked = part => seen.Add("part " + part);
    }

    [Fact]
    public void A_tapped_bubble_reports_minus_1_once_and_never_runs_its_time_out()
    {
        corner.ReserveOnPassed(() => seen.Add("timed out"));
        corner.OnFukidashiClicked();

        corner.OnFukidashiClosed();
        // Even with the clicked flag cleared, a second close must not run the reserved action.
        corner.ClearClickedFlag();
        corner.OnFukidashiClosed();

        Assert.Equal(["part -1"], seen);
    }

    [Fact]
    public void An_untapped_bubble_runs_its_time_out_once_and_a_cancelled_one_runs_nothing()
    {
        corner.ReserveOnPassed(() => seen.Add("timed out"));
        corner.OnFukidashiClosed();
        // The first close used up the action, so this one finds nothing to run.
        corner.OnFukidashiClosed();

        corner.ReserveOnPassed(() => seen.Add("timed out again"));
        corner.CancelFukidashi();
        corner.OnFukidashiClosed();

        Assert.Equal(["timed out"], seen);
    }

    [Fact]
    public void Icon_taps_are_passed_on_only_while_the_icons_are_enabled()
    {
        corner.OnLeftIconClicked(3);
        corner.SetIconsEnables(false);
        corner.OnLeftIconClicked(4);
        corner.SetIconsEnables(true);
        corner.OnLeftIconClicked(5);

        // Tap 4 is dropped, not held back until the icons are enabled again.
        Assert.Equal(["part 3", "part 5"], seen);
    }

    public void Dispose()
    {
        SceneObject.Destroy(corner.Object);
        // Runs a frame after the destroy call while the platform is still installed; the platform
        // goes last.
        loop.Step();
        platform.Dispose();
    }
}
