namespace Vorrun.Engine.Graphics;

/// <summary>
/// The screen as the game sees it: its size in pixels, whether it runs full-screen and the refresh
/// rate asked for. It starts as the 640 x 1136 surface; a device with another screen reports its own
/// size here, and the game may ask for a smaller resolution, which the host scales as it scales the
/// surface.
/// </summary>
public sealed class ScreenSettings
{
    public int Width { get; private set; } = Camera.SurfaceWidth;

    public int Height { get; private set; } = Camera.SurfaceHeight;

    public bool FullScreen { get; set; }

    /// <summary>The refresh rate last asked for, in hertz; 0 for the device's own.</summary>
    public int PreferredRefreshRate { get; private set; }

    public void SetResolution(int width, int height, bool fullScreen, int preferredRefreshRate = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        FullScreen = fullScreen;
        PreferredRefreshRate = preferredRefreshRate;
    }
}
