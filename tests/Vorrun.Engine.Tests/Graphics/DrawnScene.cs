/*
 * Sets up a small world of its own for pixel tests: a loop, a camera that clears to a known grey,
 * and a canvas as large as the surface. Tests add objects through Ui and Box or straight into the
 * loop, call Draw for a bitmap, and read it with At and Near. Positions are given in surface
 * pixels with y up, while bitmaps count rows from the top, so At flips the row. Dispose must run
 * at the end to release the renderer and empty the loop.
 */
using System.Numerics;
using SkiaSharp;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Engine.Tests.Graphics;

/// <summary>A fresh loop with one clearing camera and a full-surface canvas, drawn to a bitmap.</summary>
internal sealed class DrawnScene : IDisposable
{
    /// <summary>
    /// Must stay the same grey as the camera's background set in the constructor, because tests
    /// compare pixels with it exactly.
    /// </summary>
    public static readonly SKColor Background = new(20, 20, 20);

    private readonly SceneRenderer renderer;

    public DrawnScene()
    {
        Loop = new GameLoop();
        CameraObject = new SceneObject("Camera");
        Camera = CameraObject.AddComponent<Camera>();
        Camera.ClearsBackground = true;
        Camera.Background = new Color(20 / 255f, 20 / 255f, 20 / 255f);
        CanvasObject = new SceneObject("Canvas", rect: true);
        CanvasObject.Rect!.SizeDelta = new Vector2(Engine.Graphics.Camera.SurfaceWidth, Engine.Graphics.Camera.SurfaceHeight);
        Canvas = CanvasObject.AddComponent<Canvas>();
        Canvas.WorldCamera = Camera;
        renderer = new SceneRenderer(Loop);
    }

    public GameLoop Loop { get; }

    public SceneObject CameraObject { get; }

    public Camera Camera { get; }

    public SceneObject CanvasObject { get; }

    public Canvas Canvas { get; }

    /// <summary>A UI object placed at a surface rectangle (pixels, y up) under the canvas or a parent.</summary>
    public SceneObject Ui(string name, float x, float y, float width, float height, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, (parent ?? CanvasObject).Transform, rect: true);
        var rect = obj.Rect!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        // Anchors and pivot sit at the parent's lower left corner, so a surface position has to
        // lose that corner: a child at (120, 130) in a parent at (100, 100) gets the anchored
        // position (20, 30).
        var origin = parent is null ? Vector2.Zero : ScreenMin(parent.Rect!);
        rect.AnchoredPosition = new Vector2(x, y) - origin;
        rect.SizeDelta = new Vector2(width, height);
        return obj;
    }

    /// <summary>An image of one colour (a white sprite tinted) at a surface rectangle.</summary>
    public Image Box(string name, float x, float y, float width, float height, SKColor color, SceneObject? parent = null)
    {
        var image = Ui(name, x, y, width, height, parent).AddComponent<Image>();
        // White times the tint gives the tint itself, so the box shows the colour asked for.
        image.Sprite = Solid(SKColors.White);
        image.Color = new Color(color.Red / 255f, color.Green / 255f, color.Blue / 255f, color.Alpha / 255f);
        return image;
    }

    public SKBitmap Draw()
    {
        using var image = renderer.RenderToImage();
        return SKBitmap.FromImage(image);
    }

    /// <summary>The pixel at surface coordinates with y up.</summary>
    public static SKColor At(SKBitmap bitmap, int x, int y) => bitmap.GetPixel(x, Engine.Graphics.Camera.SurfaceHeight - 1 - y);

    public static Sprite Solid(SKColor color, int size = 8)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(color);
        return new Sprite("solid", surface.Snapshot(), new SKRectI(0, 0, size, size), new Vector2(size, size));
    }

    public static bool Near(SKColor a, SKColor b, int tolerance = 6) =>
        Math.Abs(a.Red - b.Red) <= tolerance && Math.Abs(a.Green - b.Green) <= tolerance
        && Math.Abs(a.Blue - b.Blue) <= tolerance && Math.Abs(a.Alpha - b.Alpha) <= tolerance;

    public void Dispose()
    {
        renderer.Dispose();
        // Iterates over a copy, since destroying a root may change the collection being walked.
        foreach (var root in Loop.RootObjects.ToArray())
        {
            SceneObject.Destroy(root);
        }

        Loop.Step();
    }

    private static Vector2 ScreenMin(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        // World corners are measured from the middle of the surface; adding half its size moves
        // the zero point to the lower left.
        return corners[0] + new Vector2(Engine.Graphics.Camera.SurfaceWidth / 2f, Engine.Graphics.Camera.SurfaceHeight / 2f);
    }
}
