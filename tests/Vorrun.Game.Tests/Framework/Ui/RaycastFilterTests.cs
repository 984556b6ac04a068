/*
 * Checks which touches a FixedUnMaskRaycaster lets through a cover that lies over a button. Each
 * case sets up the mask or the filter in one state, taps one point and reads from a shared list
 * whether the button or the cover was hit. Without a working mask and filter the cover catches the
 * touch even at the hole.
 */
using System.Numerics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Tests.Framework.Ui;

public class RaycastFilterTests
{
    [Theory]
    [InlineData("live", 0, "Under")]
    [InlineData("live", 80, "cover")]
    [InlineData("mask disabled", 0, "cover")]
    [InlineData("mask destroyed", 0, "cover")]
    [InlineData("filter disabled", 0, "cover")]
    [InlineData("no mask", 0, "cover")]
    public void Touches_pass_only_through_the_hole_of_a_working_mask(string state, float x, string reached)
    {
        using var scene = new UiScene();
        var (_, clicks) = scene.AddButton("Under", Vector2.Zero);
        var cover = scene.Rect("Cover", new Vector2(640, 1136));
        cover.AddComponent<QRNUIDetectOnClicked>().OnClicked = e => clicks.Add("cover");
        var mask = cover.AddComponent<MaskHoles>();
        mask.Padding = 0;
        // The hole is 100 wide around the centre and has no padding, so it reaches from -50 to 50:
        // a tap at x 0 falls inside and one at 80 outside.
        mask.Holes.Add(scene.Rect("Hole", new Vector2(100, 100)).Rect!);
        var filter = cover.AddComponent<FixedUnMaskRaycaster>();
        filter.targetUnmask = state == "no mask" ? null : mask;
        // The states "live" and "no mask" need no change here; the latter was already handled by
        // the null target above.
        switch (state)
        {
            case "mask disabled":
                mask.Enabled = false;
                break;
            case "mask destroyed":
                SceneObject.Destroy(mask);
                break;
            case "filter disabled":
                filter.Enabled = false;
                break;
        }

        scene.Step();
        scene.Tap(new Vector2(x, 0));

        Assert.Equal([reached], clicks);
    }
}
