/*
 * Renders a chosen set of world renderers through one camera, without a scene renderer, so a test
 * can look at their pixels directly. NewCamera builds the camera, Render or Draw paints, and At
 * looks up the pixel under a world point. WorldToSurface is shared by drawing and lookup, so the
 * two agree as long as the camera is unchanged between them.
 */
using System.Numerics;
using SkiaSharp;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Tests.Graphics;

/// <summary>
/// Draws world renderers through a camera into a surface-sized bitmap the way the scene renderer
/// does: each renderer gets the canvas mapped from its own local units to surface pixels.
/// </summary>
internal static class WorldPicture
{
    public static SKMatrix WorldToSurface(Camera camera)
    {
        // Pixels per world unit. OrthographicSize is half the visible height and must not be zero.
        var k = Camera.SurfaceHeight / 2f / camera.OrthographicSize;
        var p = camera.Transform.Position;
        // Skia's y runs down, hence the negative scale. With k = 1 on a 640 x 1136 surface and the
        // camera at (100, 0), world (0, 400) maps to (220, 168), counted from the top left.
        return new SKMatrix(
            k, 0, (Camera.SurfaceWidth / 2f) - (p.X * k),
            0, -k, (Camera.SurfaceHeight / 2f) + (p.Y * k),
            0, 0, 1);
    }

    public static SKBitmap Render(Camera camera, params Renderer[] renderers)
    {
        // The caller owns the bitmap and disposes it. Pixels that nothing draws on stay
        // transparent.
        var bitmap = new SKBitmap(Camera.SurfaceWidth, Camera.SurfaceHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        Draw(canvas, camera, renderers);
        return bitmap;
    }

    public static void Draw(SKCanvas canvas, Camera camera, IEnumerable<Renderer> renderers)
    {
        var context = new RenderContext(canvas, camera);
        var world = WorldToSurface(camera);
        // Later in the order means on top, so z sorts descending to put the lowest z last. The
        // LINQ sort is stable: full ties keep the order in which they were passed. Nothing is
        // filtered by layer mask or visibility.
        var ordered = renderers
            .OrderBy(r => r.SortingLayer)
            .ThenBy(r => r.SortingOrder)
            .ThenByDescending(r => r.Transform.WorldZ);
        foreach (var renderer in ordered)
        {
            canvas.Save();
            // The local matrix applies first, then the world one. SetMatrix replaces the canvas's
            // current transform instead of adding to it, and Restore brings the old one back.
            canvas.SetMatrix(SKMatrix.Concat(world, SpriteDrawing.ToSkia(renderer.Transform.LocalToWorld)));
            renderer.Draw(context);
            canvas.Restore();
        }
    }

    /// <summary>The pixel under a world point.</summary>
    public static SKColor At(SKBitmap bitmap, Camera camera, Vector2 world)
    {
        var p = WorldToSurface(camera).MapPoint(world.X, world.Y);
        // Floor, unlike a plain cast, sends -0.5 to -1 and not to 0, so a point just off the
        // surface is not read as its first pixel.
        return bitmap.GetPixel((int)MathF.Floor(p.X), (int)MathF.Floor(p.Y));
    }

    /// <summary>
    /// The default size gives a scale of 1, one world unit per pixel.
    /// </summary>
    public static Camera NewCamera(Vector2 position, float orthographicSize = Engine.Graphics.Camera.SurfaceHeight / 2f)
    {
        var obj = new SceneObject("Camera");
        obj.Transform.LocalPosition = new Vector3(position, 0);
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = orthographicSize;
        return camera;
    }
}
