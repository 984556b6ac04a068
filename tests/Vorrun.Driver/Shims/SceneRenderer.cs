/*
 * Paints the scene onto a Skia canvas from back to front, so later drawing covers earlier. Render
 * goes through the cameras by depth, the canvases assigned to each by sorting order, and their
 * graphics in hierarchy order, and Draw paints one graphic. RenderToImage does the same on a
 * surface of its own.
 */
using System.Numerics;
using SkiaSharp;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Engine.Graphics;

/// <summary>
/// Draws every enabled camera by depth into the 640 x 1136 surface: camera backgrounds, image
/// rectangles in their colour and texts in the default typeface.
/// </summary>
public sealed class SceneRenderer(GameLoop? loop = null) : IDisposable
{
    public GameLoop? Loop { get; } = loop;

    public void Render(SKCanvas surface)
    {
        surface.Clear(SKColors.Black);
        foreach (var camera in Camera.Cameras.Where(c => c.IsActiveAndEnabled).OrderBy(c => c.Depth).ToList())
        {
            if (camera.ClearsBackground)
            {
                // Clears the whole surface, including what cameras of lower depth have drawn.
                surface.Clear(ToSk(camera.Background));
            }

            foreach (var canvas in Canvas.Canvases.Where(c => c.IsActiveAndEnabled && c.WorldCamera == camera).OrderBy(c => c.SortingOrder).ToList())
            {
                foreach (var graphic in canvas.Object.GetComponentsInChildren<Graphic>())
                {
                    if (graphic.IsActiveAndEnabled)
                    {
                        Draw(surface, camera, graphic);
                    }
                }
            }
        }
    }

    public SKImage RenderToImage()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Camera.SurfaceWidth, Camera.SurfaceHeight));
        Render(surface.Canvas);
        // The snapshot outlives the surface disposed here, and the caller has to dispose of it.
        return surface.Snapshot();
    }

    public void Dispose()
    {
    }

    private static void Draw(SKCanvas surface, Camera camera, Graphic graphic)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        graphic.RectTransform.GetWorldCorners(corners);
        var min = camera.WorldToScreen(corners[0]);
        var max = camera.WorldToScreen(corners[2]);
        // Skia's y runs down while screen y runs up, so top and bottom are flipped: on a height of
        // 1136, y 100 to 300 becomes 836 to 1036.
        var rect = new SKRect(min.X, Camera.SurfaceHeight - max.Y, max.X, Camera.SurfaceHeight - min.Y);
        using var paint = new SKPaint { Color = ToSk(graphic.Color), IsAntialias = true };
        switch (graphic)
        {
            case Image:
                surface.DrawRect(rect, paint);
                break;
            case Text text:
                using (var font = new SKFont(SKTypeface.Default, text.FontSize))
                {
                    font.MeasureText(text.Content, out var bounds);
                    // DrawText wants the baseline, so the middle of the measured bounds is
                    // subtracted: bounds from -20 to 4 put the baseline 8 below the centre.
                    surface.DrawText(text.Content, rect.MidX, rect.MidY - bounds.MidY, SKTextAlign.Center, font, paint);
                }

                break;
        }
    }

    /// <summary>
    /// Expects channels from 0 to 1; the cast drops the fraction, so 0.5 gives 127.
    /// </summary>
    private static SKColor ToSk(Color c) => new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * 255));
}
