using System.Numerics;
using SkiaSharp;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Engine.Tests.Graphics;

/// <summary>Art drawn larger than its raster, as a figure zoomed in on, keeps the crisp edge of its picture.</summary>
public sealed class SharpScalingTests
{
    /// <summary>A 10 px square, its left half red: scaled up from its own raster, the edge would smear over a texel's width.</summary>
    private const string HalfRed = """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="5" height="10" fill="#ff0000"/></svg>""";

    static SharpScalingTests() => Art.FromSvgText("test/sharp-half", HalfRed);

    [Fact]
    public void A_picture_scaled_up_in_the_ui_keeps_its_edge()
    {
        using var scene = new DrawnScene();
        scene.Ui("Half", 100, 100, 80, 80).AddComponent<Image>().Sprite = Art.Sprite("test/sharp-half");

        using var bitmap = scene.Draw();

        Assert.InRange(Blurred(x => DrawnScene.At(bitmap, x, 140).Red, 100, 180), 0, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    public void A_sprite_scaled_up_in_the_world_keeps_its_edge_snapped_or_turned(float turn)
    {
        _ = new GameLoop();
        var camera = WorldPicture.NewCamera(Vector2.Zero);
        var obj = new SceneObject("Half");
        obj.Transform.LocalScale = new Vector3(8, 8, 1);
        obj.Transform.LocalRotation = turn;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Art.Sprite("test/sharp-half");

        using var bitmap = WorldPicture.Render(camera, renderer);

        // Across the edge through the middle, along the sprite's own x axis.
        var (cos, sin) = (MathF.Cos(turn * MathF.PI / 180), MathF.Sin(turn * MathF.PI / 180));
        Assert.InRange(Blurred(x => WorldPicture.At(bitmap, camera, new Vector2((x - 40) * cos, (x - 40) * sin)).Alpha, 10, 70), 0, 3);
    }

    /// <summary>The pixels along a line that are neither the red nor what lies behind it: the red over a dark ground, the cover over a clear one.</summary>
    private static int Blurred(Func<int, byte> at, int from, int to) =>
        Enumerable.Range(from, to - from).Count(x => at(x) is > 60 and < 200);
}
