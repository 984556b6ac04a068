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
    [InlineData("cut-out disabled", 0, "cover")]
    [InlineData("cut-out destroyed", 0, "cover")]
    [InlineData("filter disabled", 0, "cover")]
    [InlineData("no cut-out", 0, "cover")]
    public void Touches_pass_only_through_a_working_hole(string state, float x, string reached)
    {
        using var scene = new UiScene();
        var (_, clicks) = scene.AddButton("Under", Vector2.Zero);
        var cover = scene.Rect("Cover", new Vector2(640, 1136));
        cover.AddComponent<QRNUIDetectOnClicked>().OnClicked = e => clicks.Add("cover");
        var filter = cover.AddComponent<FixedUnMaskRaycaster>();
        var hole = scene.Rect("Hole", new Vector2(100, 100)).AddComponent<Cutout>();
        filter.targetUnmask = state == "no cut-out" ? null : hole;
        switch (state)
        {
            case "cut-out disabled":
                hole.Enabled = false;
                break;
            case "cut-out destroyed":
                SceneObject.Destroy(hole.Object);
                break;
            case "filter disabled":
                filter.Enabled = false;
                break;
        }

        scene.Step();
        scene.Tap(new Vector2(x, 0));

        Assert.Equal([reached], clicks);
    }

    private sealed class Cutout : Behaviour, IUnmaskCutout
    {
        public RectTransform? RectTransform => Object.Rect;
    }
}
