using SDL;
using SkiaSharp;
using Vorrun.Desktop.Startup;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Platform;

namespace Vorrun.Desktop.Window;

/// <summary>
/// The game's window: portrait, resizable, the 640 x 1136 surface scaled into it and letterboxed
/// with dark plum bars. Skia draws straight into an SDL surface, which is blitted to the window's
/// own surface, so no GPU is needed.
/// </summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const int IconSize = 128;
    private static readonly (byte R, byte G, byte B) BarColour = (0x24, 0x18, 0x24);

    private readonly SDL_Window* window;
    private readonly SDL_Surface* picture;
    private readonly SKSurface canvasSurface;
    private readonly byte[] shown;
    private SDL_Surface* shownOn;
    private (int Width, int Height) shownSize;
    private bool exposed = true;

    private GameWindow(SDL_Window* window, SDL_Surface* picture)
    {
        this.window = window;
        this.picture = picture;
        var info = new SKImageInfo(Camera.SurfaceWidth, Camera.SurfaceHeight, SKColorType.Bgra8888, SKAlphaType.Premul);
        canvasSurface = SKSurface.Create(info, picture->pixels, picture->pitch)
            ?? throw new StartupException("The drawing surface could not be made.");
        shown = new byte[picture->pitch * picture->h];
    }

    public SDL_Window* Handle => window;

    /// <summary>The 640 x 1136 surface that <see cref="Present"/> shows.</summary>
    public SKSurface Surface => canvasSurface;

    public bool IsMinimized => (SDL3.SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>The window's size in the units mouse and touch events use, which may differ from its pixels.</summary>
    public (int Width, int Height) Size
    {
        get
        {
            int width, height;
            SDL3.SDL_GetWindowSize(window, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Opens the window as large as fits the display's usable area, centred, with its icon.</summary>
    public static GameWindow Open()
    {
        var area = UsableArea();
        var (width, height) = Letterbox.LargestWindow(area.w, area.h);
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = SDL3.SDL_CreateWindow("Vorrun", width, height, flags);
        if (window is null)
        {
            throw new StartupException("The window could not be opened: " + SDL3.SDL_GetError());
        }

        var picture = SDL3.SDL_CreateSurface(Camera.SurfaceWidth, Camera.SurfaceHeight, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        if (picture is null)
        {
            SDL3.SDL_DestroyWindow(window);
            throw new StartupException("The drawing surface could not be made: " + SDL3.SDL_GetError());
        }

        SDL3.SDL_SetSurfaceBlendMode(picture, SDL_BlendMode.SDL_BLENDMODE_NONE);
        SDL3.SDL_SetWindowMinimumSize(window, Camera.SurfaceWidth / 4, Camera.SurfaceHeight / 4);
        SetIcon(window);
        SDL3.SDL_SetWindowPosition(window, area.x + ((area.w - width) / 2), area.y + ((area.h - height) / 2));
        SDL3.SDL_ShowWindow(window);
        FitWithinBorders(window, area);
        return new GameWindow(window, picture);
    }

    /// <summary>
    /// Shows the surface's current picture, scaled into the window between the bars. A picture the
    /// window already shows is not sent again, which keeps a still screen cheap.
    /// </summary>
    public void Present()
    {
        canvasSurface.Flush();
        var target = SDL3.SDL_GetWindowSurface(window);
        if (target is null)
        {
            return;
        }

        var pixels = new ReadOnlySpan<byte>((void*)picture->pixels, shown.Length);
        var sameWindow = target == shownOn && (target->w, target->h) == shownSize;
        if (sameWindow && !exposed && pixels.SequenceEqual(shown))
        {
            return;
        }

        pixels.CopyTo(shown);
        shownOn = target;
        shownSize = (target->w, target->h);
        exposed = false;
        var box = Letterbox.Fit(target->w, target->h);
        FillBars(target, box);
        var place = new SDL_Rect { x = box.X, y = box.Y, w = box.Width, h = box.Height };
        if (box.Width == Camera.SurfaceWidth && box.Height == Camera.SurfaceHeight)
        {
            SDL3.SDL_BlitSurface(picture, null, target, &place);
        }
        else
        {
            SDL3.SDL_BlitSurfaceScaled(picture, null, target, &place, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        }

        SDL3.SDL_UpdateWindowSurface(window);
    }

    /// <summary>The window's contents were lost (uncovered, restored); the next picture is sent whole.</summary>
    public void Expose() => exposed = true;

    public void Dispose()
    {
        canvasSurface.Dispose();
        SDL3.SDL_DestroySurface(picture);
        SDL3.SDL_DestroyWindow(window);
    }

    private static SDL_Rect UsableArea()
    {
        SDL_Rect area;
        if (!SDL3.SDL_GetDisplayUsableBounds(SDL3.SDL_GetPrimaryDisplay(), &area) || area.w <= 0 || area.h <= 0)
        {
            area = new SDL_Rect { x = 0, y = 0, w = Camera.SurfaceWidth, h = Camera.SurfaceHeight };
        }

        return area;
    }

    /// <summary>Shrinks the window when its title bar and frame would push it past the usable area.</summary>
    private static void FitWithinBorders(SDL_Window* window, SDL_Rect area)
    {
        int top, left, bottom, right;
        if (!SDL3.SDL_GetWindowBordersSize(window, &top, &left, &bottom, &right) || top + bottom + left + right == 0)
        {
            return;
        }

        var (width, height) = Letterbox.LargestWindow(area.w - left - right, area.h - top - bottom);
        SDL3.SDL_SetWindowSize(window, width, height);
        SDL3.SDL_SetWindowPosition(window, area.x + left + ((area.w - left - right - width) / 2), area.y + top + ((area.h - top - bottom - height) / 2));
    }

    private static void SetIcon(SDL_Window* window)
    {
        var icon = SDL3.SDL_CreateSurface(IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        if (icon is null)
        {
            return;
        }

        using (var drawn = new SKBitmap(new SKImageInfo(IconSize, IconSize, SKColorType.Bgra8888, SKAlphaType.Premul)))
        {
            using (var canvas = new SKCanvas(drawn))
            {
                WindowIcon.Draw(canvas, IconSize);
            }

            // SDL wants straight alpha; Skia draws premultiplied.
            var straight = new SKImageInfo(IconSize, IconSize, SKColorType.Bgra8888, SKAlphaType.Unpremul);
            using var pixels = drawn.PeekPixels();
            pixels.ReadPixels(straight, icon->pixels, icon->pitch, 0, 0);
        }

        if (!SDL3.SDL_SetWindowIcon(window, icon))
        {
            Log.Info("The window icon was not taken: " + SDL3.SDL_GetError());
        }

        SDL3.SDL_DestroySurface(icon);
    }

    private static void FillBars(SDL_Surface* target, Letterbox box)
    {
        var colour = SDL3.SDL_MapSurfaceRGB(target, BarColour.R, BarColour.G, BarColour.B);
        Span<SDL_Rect> bars =
        [
            new SDL_Rect { x = 0, y = 0, w = target->w, h = box.Y },
            new SDL_Rect { x = 0, y = box.Y + box.Height, w = target->w, h = target->h - box.Y - box.Height },
            new SDL_Rect { x = 0, y = box.Y, w = box.X, h = box.Height },
            new SDL_Rect { x = box.X + box.Width, y = box.Y, w = target->w - box.X - box.Width, h = box.Height },
        ];
        foreach (var bar in bars)
        {
            if (bar.w > 0 && bar.h > 0)
            {
                var rect = bar;
                SDL3.SDL_FillSurfaceRect(target, &rect, colour);
            }
        }
    }
}
