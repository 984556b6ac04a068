using SkiaSharp;
using Vorrun.Dev.Autoplay;
using Vorrun.Driver;
using Vorrun.Engine.Graphics;

namespace Vorrun.Dev.KillTest;

/// <summary>
/// How the field's main wait looks in the window: the HUD's ship button, in and uncovered, as the
/// headless game draws it on the same save. A window, a menu or a dimming blocker over the field
/// changes those pixels, and the HUD slides out while a Pluffin's menu is open.
/// </summary>
internal sealed class MainWaitPicture : IDisposable
{
    /// <summary>The mean difference of a channel, out of 255, under which a picture counts as the same.</summary>
    private const double Tolerance = 12;

    private readonly SKBitmap reference;
    private readonly SKRectI area;

    private MainWaitPicture(SKBitmap reference, SKRectI area)
    {
        this.reference = reference;
        this.area = area;
    }

    /// <summary>Plays a copy of the save headless to its main wait and keeps the ship button's pixels.</summary>
    public static MainWaitPicture Draw(string saveFolder, string scratch)
    {
        var copy = Path.Combine(scratch, "headless");
        Directory.CreateDirectory(copy);
        foreach (var file in Directory.GetFiles(saveFolder, "r_a_data*"))
        {
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)), overwrite: true);
        }

        using var game = new GameDriver(new GameOptions { DataFolder = copy });
        for (var move = 0; move < 60; move++)
        {
            var view = game.View();
            if (view.Scene == AutoPlayer.FieldScene && view.Find("ShipButton") is { Area: { } ship } && Monkey.Monkey.AtMainWait(view))
            {
                // The picture is y down, the scene's areas y up.
                var top = Camera.SurfaceHeight - (int)MathF.Ceiling(ship.Y + ship.Height);
                var rect = new SKRectI((int)ship.X, top, (int)MathF.Ceiling(ship.X + ship.Width), Camera.SurfaceHeight - (int)ship.Y);
                rect.Intersect(new SKRectI(0, 0, Camera.SurfaceWidth, Camera.SurfaceHeight));
                using var whole = SKBitmap.Decode(game.Png());
                return new MainWaitPicture(Crop(whole, rect), rect);
            }

            if (view.Scene == AutoPlayer.FieldScene)
            {
                game.Back();
            }
            else
            {
                game.Tap(new System.Numerics.Vector2(Camera.SurfaceWidth / 2f, Camera.SurfaceHeight / 2f));
            }

            game.Wait(TimeSpan.FromSeconds(1));
        }

        throw new InvalidOperationException("The headless game did not reach the field's main wait on this save.");
    }

    /// <summary>The ship button's place in the window, in the window's pixels, for a tap.</summary>
    public (int X, int Y) ShipButtonIn(int width, int height) =>
        ((int)(area.MidX * (double)width / Camera.SurfaceWidth), (int)(area.MidY * (double)height / Camera.SurfaceHeight));

    /// <summary>How far a window picture is from the main wait: the mean channel difference over the ship button.</summary>
    public double Distance(byte[] windowPng)
    {
        using var window = SKBitmap.Decode(windowPng) ?? throw new InvalidOperationException("The window's picture does not decode.");
        using var surface = window.Resize(new SKImageInfo(Camera.SurfaceWidth, Camera.SurfaceHeight, SKColorType.Rgba8888, SKAlphaType.Premul), new SKSamplingOptions(SKFilterMode.Linear));
        using var part = Crop(surface, area);
        long sum = 0;
        for (var y = 0; y < part.Height; y++)
        {
            for (var x = 0; x < part.Width; x++)
            {
                var a = part.GetPixel(x, y);
                var b = reference.GetPixel(x, y);
                sum += Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
            }
        }

        return sum / (3.0 * part.Width * part.Height);
    }

    public bool Shows(byte[] windowPng) => Distance(windowPng) < Tolerance;

    public void Dispose() => reference.Dispose();

    private static SKBitmap Crop(SKBitmap whole, SKRectI rect)
    {
        using var subset = new SKBitmap();
        if (!whole.ExtractSubset(subset, rect))
        {
            throw new InvalidOperationException("The picture is smaller than the surface.");
        }

        return subset.Copy(SKColorType.Rgba8888);
    }
}
