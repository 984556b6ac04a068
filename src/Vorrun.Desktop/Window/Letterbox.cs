using System.Numerics;
using Vorrun.Engine.Graphics;

namespace Vorrun.Desktop.Window;

/// <summary>
/// Where the 640 x 1136 surface sits in a window of any size: as large as fits, centred, with bars
/// on the sides or at the top and bottom. Window coordinates have y down; the surface's have y up.
/// </summary>
internal readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const float Aspect = Camera.SurfaceWidth / (float)Camera.SurfaceHeight;

    /// <summary>The picture's place in a window of the given size, in the same units.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return new Letterbox(0, 0, 0, 0);
        }

        var width = windowWidth;
        var height = (int)MathF.Round(width / Aspect);
        if (height > windowHeight)
        {
            height = windowHeight;
            width = Math.Min(windowWidth, (int)MathF.Round(height * Aspect));
        }

        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>The largest window of the surface's shape that fits in the given area.</summary>
    public static (int Width, int Height) LargestWindow(int areaWidth, int areaHeight)
    {
        var fit = Fit(areaWidth, areaHeight);
        return (Math.Max(fit.Width, 1), Math.Max(fit.Height, 1));
    }

    /// <summary>A window point as a surface point; points on the bars lie outside 0..640 x 0..1136.</summary>
    public Vector2 ToSurface(float windowX, float windowY)
    {
        if (Width == 0 || Height == 0)
        {
            return Vector2.Zero;
        }

        var x = (windowX - X) * Camera.SurfaceWidth / Width;
        var y = (windowY - Y) * Camera.SurfaceHeight / Height;
        return new Vector2(x, Camera.SurfaceHeight - y);
    }
}
