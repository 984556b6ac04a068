/*
 * Compares a figure drawn through a SpriteGroup with the same three layers drawn alone. The
 * constructor builds the layers under one body, and NewGroup later gathers them, so a test can
 * take a picture before the group exists. The number of draws matters: a look is cached only once
 * the layers have held still from one draw to the next, and CachedLooks shows whether that
 * happened.
 */
using System.Numerics;
using SkiaSharp;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Tests.Graphics;

/// <summary>
/// A figure of layers under a turned, squashed body: drawn through a group it must look as its
/// layers drawn one by one, follow every change of a layer, and keep one picture while they hold still.
/// </summary>
public sealed class SpriteGroupTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the scene's loop exists before the
    /// body and its layers are made.
    /// </summary>
    private readonly DrawnScene scene = new();
    private readonly SceneObject body;
    private readonly SpriteRenderer back;
    private readonly SpriteRenderer belly;
    private readonly SpriteRenderer eye;

    public SpriteGroupTests()
    {
        body = new SceneObject("Body");
        // Fractions, a turn and uneven scales keep the layers off the pixel grid, where errors in
        // placing them would show.
        body.Transform.LocalPosition = new Vector3(10.3f, -20.6f, 0);
        body.Transform.LocalRotation = 17;
        body.Transform.LocalScale = new Vector3(0.8f, 0.72f, 1);
        back = Layer("back", TestSprites.Disc(SKColors.Teal, 120), new Vector3(0, 0, -0.1f));
        belly = Layer("belly", TestSprites.TopBottom(new SKColor(255, 240, 200), SKColors.Orange, new Vector2(60, 50)), new Vector3(8, -10, -0.2f));
        eye = Layer("eye", TestSprites.Disc(SKColors.Black, 14), new Vector3(-20, 25, -0.3f));
        // A partly clear layer also puts blending to the test.
        eye.Color = new Color(1, 1, 1, 0.8f);
    }

    [Fact]
    public void A_group_draws_its_layers_as_they_draw_alone_from_one_picture_once_they_hold_still()
    {
        using var alone = scene.Draw();
        var group = NewGroup();

        using var first = scene.Draw();
        // The first draw has no cached picture to use, so it must match the separate layers
        // exactly.
        Assert.Equal(0, WorstDifference(alone, first));
        Assert.Equal(0, group.CachedLooks);

        // This second draw, with nothing changed, lets the picture be cached.
        scene.Draw().Dispose();
        body.Transform.LocalRotation = -9;
        using var turned = scene.Draw();
        // Turning the body moves all layers together, so their look relative to the group stays
        // the same and the one picture still serves.
        Assert.Equal(1, group.CachedLooks);
        group.Enabled = false;
        using var turnedAlone = scene.Draw();

        // Only edge pixels may differ: the picture is filtered once instead of each layer.
        var figure = FigurePixels(turnedAlone);
        // At most one in fifty of the figure's pixels may be off by more than 16, and none by more
        // than 64.
        Assert.InRange(Differences(turnedAlone, turned).Count(d => d > 16), 0, figure / 50);
        Assert.InRange(WorstDifference(turnedAlone, turned), 0, 64);
    }

    [Fact]
    public void A_layer_that_moves_or_hides_is_drawn_as_it_is_now()
    {
        var group = NewGroup();
        scene.Draw().Dispose();
        scene.Draw().Dispose();
        // Taken before the move, so that the old place can be checked for a stale eye.
        var eyeAt = At(eye.Transform.Position);

        eye.Transform.LocalPosition = new Vector3(20, 25, -0.3f);
        // A single draw follows the move: the change must show at once, not only after the new
        // look has settled.
        using var moved = scene.Draw();
        Assert.False(DarkAt(moved, eyeAt), "the eye is still where it was");
        Assert.True(DarkAt(moved, At(eye.Transform.Position)), "the eye is not where it moved to");

        eye.Object.SetActive(false);
        scene.Draw().Dispose();
        // The second draw with the eye hidden caches that look. With the original one this makes
        // two; the moved look was drawn just once and is not kept.
        using var hidden = scene.Draw();
        Assert.False(DarkAt(hidden, At(eye.Transform.Position)), "a hidden layer still shows");
        Assert.Equal(2, group.CachedLooks);
    }

    public void Dispose() => scene.Dispose();

    private SpriteRenderer Layer(string name, Sprite sprite, Vector3 at)
    {
        var obj = new SceneObject(name, body.Transform);
        obj.Transform.LocalPosition = at;
        return obj.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = 3 });
    }

    private SpriteGroup NewGroup()
    {
        var obj = new SceneObject("Group", body.Transform);
        obj.Transform.LocalPosition = new Vector3(0, 0, -0.1f);
        var group = obj.AddComponent(new SpriteGroup { SortingOrder = 3 });
        // Added from back to front, in the same order as the layers' z positions.
        group.Add(back);
        group.Add(belly);
        group.Add(eye);
        return group;
    }

    /// <summary>A world point as surface pixels, y up.</summary>
    private static (int X, int Y) At(Vector3 world) =>
        ((int)MathF.Round(world.X + (Camera.SurfaceWidth / 2f)), (int)MathF.Round(world.Y + (Camera.SurfaceHeight / 2f)));

    private static bool DarkAt(SKBitmap picture, (int X, int Y) at)
    {
        var pixel = DrawnScene.At(picture, at.X, at.Y);
        // The eye at 0.8 over teal (0, 128, 128) sums to about 51, while bare teal sums to 256.
        // The background sums to only 60, so this works just within the figure.
        return pixel.Red + pixel.Green + pixel.Blue < 150;
    }

    private static int FigurePixels(SKBitmap picture) => picture.Pixels.Count(p => p != DrawnScene.Background);

    private static int WorstDifference(SKBitmap a, SKBitmap b) => Differences(a, b).Max();

    /// <summary>
    /// Yields one number per pixel, the largest difference among its four channels, row by row.
    /// </summary>
    private static IEnumerable<int> Differences(SKBitmap a, SKBitmap b)
    {
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                yield return Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Max(Math.Abs(p.Blue - q.Blue), Math.Abs(p.Alpha - q.Alpha)));
            }
        }
    }
}
