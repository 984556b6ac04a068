/*
 * Renders a frame in two stages: the scene tree is walked once to list active renderers and
 * outermost canvases, then the cameras, sorted by ascending depth, draw from those shared lists.
 * For each camera, the items it should draw are gathered, sorted and drawn, a renderer by one call
 * and a canvas by a recursive walk over its objects. The lists and the render context are kept
 * between frames and refilled or reset, so one instance can't render two frames at once. The
 * context carries the current canvas, camera, view, blend mode and layer count to the drawing
 * code, so these must be set before a draw and put back after it.
 */
using SkiaSharp;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Engine.Graphics;

/// <summary>
/// Draws a loop's scene into the 640 x 1136 surface: every active camera by depth, each with the
/// world renderers it sees and the canvases it owns, sorted together by sorting layer, order and z.
/// Inside a canvas, graphics draw in hierarchy order, later siblings on top.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>
    /// The loop whose objects are drawn; cameras belonging to another loop are filtered out in
    /// CollectCameras.
    /// </summary>
    private readonly GameLoop loop;
    private readonly List<Camera> cameras = [];
    private readonly List<Renderer> renderers = [];
    private readonly List<Canvas> canvases = [];
    /// <summary>
    /// Refilled for each camera, unlike the renderer and canvas lists, which serve the whole frame.
    /// </summary>
    private readonly List<Item> items = [];
    /// <summary>
    /// Instance ids of components whose failure has been logged. Ids stay here for the renderer's
    /// life, so a later, different error from the same component is not logged either.
    /// </summary>
    private readonly HashSet<int> failed = [];
    private RenderContext? context;
    private SKSurface? surface;
    private SKSurface? pixelsOf;
    private RasterPixels pixels;

    /// <summary>Draws the scene of <paramref name="loop"/>, or of the current thread's loop.</summary>
    public SceneRenderer(GameLoop? loop = null)
    {
        this.loop = loop ?? GameLoop.Current;
    }

    /// <summary>Draws one frame into a surface of 640 x 1136 pixels.</summary>
    public void Render(SKSurface frame)
    {
        var surfaceCanvas = frame.Canvas;
        // Kept across frames because it holds the tint caches and the frame counter. The null
        // camera is replaced in DrawCamera before anything draws.
        context ??= new RenderContext(surfaceCanvas, null!);
        context.Canvas = surfaceCanvas;
        context.Target = PixelsOf(frame);
        context.Layers = 0;
        context.BeginFrame();
        CollectScene();
        CollectCameras();
        foreach (var camera in cameras)
        {
            DrawCamera(camera);
        }
    }

    /// <summary>Draws one frame into the renderer's own surface and returns a snapshot of it.</summary>
    public SKImage RenderToImage()
    {
        surface ??= SKSurface.Create(new SKImageInfo(Camera.SurfaceWidth, Camera.SurfaceHeight, SKImageInfo.PlatformColorType, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("Skia could not create a drawing surface.");
        // The surface is reused, so without this the last frame would show through wherever no
        // camera clears its background.
        surface.Canvas.Clear(SKColors.Black);
        Render(surface);
        return surface.Snapshot();
    }

    public void Dispose()
    {
        // Disposes the surface made by RenderToImage; surfaces passed to Render stay with their
        // caller. Setting the field to null makes a second call harmless and lets a later
        // RenderToImage create a new surface.
        surface?.Dispose();
        surface = null;
    }

    /// <summary>The surface's pixels, read once for each surface drawn into: a surface keeps its memory for life.</summary>
    private RasterPixels PixelsOf(SKSurface frame)
    {
        if (!ReferenceEquals(frame, pixelsOf))
        {
            using var pixmap = frame.PeekPixels();
            // Empty when the surface's pixels can't be reached or are in another format; the
            // direct blits then decline and Skia draws instead.
            pixels = RasterPixels.Of(pixmap);
            pixelsOf = frame;
        }

        return pixels;
    }

    /// <summary>
    /// Lists this loop's active cameras by ascending depth, so that a camera of greater depth
    /// paints over the earlier ones.
    /// </summary>
    private void CollectCameras()
    {
        cameras.Clear();
        foreach (var camera in Camera.Cameras)
        {
            if (camera.IsActiveAndEnabled && camera.Object.Loop == loop)
            {
                cameras.Add(camera);
            }
        }

        // Insertion sort: stable for equal depths, and free of allocation.
        for (var i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            var j = i - 1;
            // The strict comparison leaves equal depths in the order they were listed: depths 1,
            // 0, 1 become 0, 1, 1 with the first 1 still ahead of the last.
            while (j >= 0 && cameras[j].Depth > c.Depth)
            {
                cameras[j + 1] = cameras[j];
                j--;
            }

            cameras[j + 1] = c;
        }
    }

    private void CollectScene()
    {
        renderers.Clear();
        canvases.Clear();
        var roots = loop.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].ActiveInHierarchy)
            {
                Collect(roots[i], insideCanvas: false);
            }
        }
    }

    /// <summary>
    /// Walks the tree depth first. Renderers are collected even below a canvas, but a canvas inside
    /// another is not, since the outer one's walk in DrawNode already draws its graphics. Being a
    /// value parameter, insideCanvas affects this object's remaining components and its
    /// descendants, not its siblings.
    /// </summary>
    private void Collect(SceneObject obj, bool insideCanvas)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // Must stand before the general renderer case, or a grouped sprite would be drawn
                // twice.
                case SpriteRenderer { Group.IsActiveAndEnabled: true }:
                    // Drawn by its group, where the group sorts.
                    break;
                case Renderer { IsActiveAndEnabled: true } renderer:
                    renderers.Add(renderer);
                    break;
                case Canvas { IsActiveAndEnabled: true } canvas when !insideCanvas:
                    canvases.Add(canvas);
                    insideCanvas = true;
                    break;
            }
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].Object;
            // ActiveSelf is enough here, because the walk reaches a child only through active
            // parents.
            if (child.ActiveSelf && !child.IsDestroyed)
            {
                Collect(child, insideCanvas);
            }
        }
    }

    private void DrawCamera(Camera camera)
    {
        var ctx = context!;
        var canvas = ctx.Canvas;
        ctx.Camera = camera;
        ctx.View = ViewMatrix(camera);

        var px = camera.PixelRect;
        // Turns the y-up camera rectangle into the surface's y-down one: on a surface 1136 high, y
        // from 100 to 300 becomes 836 to 1036.
        var viewport = new SKRect(px.XMin, Camera.SurfaceHeight - px.YMax, px.XMax, Camera.SurfaceHeight - px.YMin);
        canvas.Save();
        canvas.ResetMatrix();
        // Set before the clear, which then fills this camera's viewport and leaves the rest of the
        // surface as earlier cameras drew it.
        canvas.ClipRect(viewport);
        if (camera.ClearsBackground)
        {
            canvas.Clear(RenderContext.ToSkia(camera.Background));
        }

        var blur = camera.GetComponent<BlurBehind>();
        var blurred = blur is { IsActiveAndEnabled: true } && blur.BeginBlur(ctx);

        GatherItems(camera);
        foreach (var item in items)
        {
            if (item.Renderer is { } renderer)
            {
                DrawRenderer(renderer);
            }
            else
            {
                DrawCanvas(item.Canvas!);
            }
        }

        if (blurred)
        {
            BlurBehind.EndBlur(ctx);
        }

        canvas.Restore();
    }

    /// <summary>
    /// Maps world units to surface pixels with y flipped, putting the camera's position at the
    /// viewport's centre. With a 640 x 1136 viewport and an orthographic size of 5.68, a unit is
    /// 100 pixels; for a camera at (1, 2) the offsets are 320 - 100 = 220 and 568 + 200 = 768, so
    /// the point (1, 2) lands on (320, 568).
    /// </summary>
    private static SKMatrix ViewMatrix(Camera camera)
    {
        var px = camera.PixelRect;
        var pixelsPerUnit = px.Height / (camera.OrthographicSize * 2);
        var p = camera.Transform.Position;
        var centreX = px.Center.X;
        var centreY = Camera.SurfaceHeight - px.Center.Y;
        return new SKMatrix(
            pixelsPerUnit, 0, centreX - (p.X * pixelsPerUnit),
            0, -pixelsPerUnit, centreY + (p.Y * pixelsPerUnit),
            0, 0, 1);
    }

    /// <summary>
    /// Renderers are tested against the camera's layers and visible area; canvases just need to
    /// name this camera. As renderers are added first, a canvas that ties with one on layer, order
    /// and z is drawn over it.
    /// </summary>
    private void GatherItems(Camera camera)
    {
        items.Clear();
        var area = camera.WorldArea;
        foreach (var renderer in renderers)
        {
            if (camera.Sees(renderer.Object.Layer) && renderer.WorldBounds.Overlaps(area))
            {
                items.Add(new Item(renderer.SortingLayer, renderer.SortingOrder, renderer.Transform.WorldZ, items.Count, renderer, null));
            }
        }

        foreach (var canvas in canvases)
        {
            if (canvas.WorldCamera == camera)
            {
                items.Add(new Item(canvas.SortingLayer, canvas.SortingOrder, canvas.Transform.WorldZ, items.Count, null, canvas));
            }
        }

        // List.Sort isn't stable, so the sequence number taken from items.Count at insertion
        // settles ties.
        items.Sort(ItemOrder.Instance);
    }

    /// <summary>
    /// Draws one renderer in its own units. An exception is caught and reported, so the remaining
    /// items are still drawn.
    /// </summary>
    private void DrawRenderer(Renderer renderer)
    {
        var ctx = context!;
        ctx.Canvas.Save();
        ctx.UseLocal(renderer.Transform.LocalToWorld);
        try
        {
            renderer.Draw(ctx);
        }
        catch (Exception error)
        {
            Report(renderer, error);
        }

        ctx.Canvas.Restore();
    }

    private void DrawCanvas(Canvas canvas)
    {
        var ctx = context!;
        var blur = canvas.GetComponent<BlurBehind>();
        var blurred = blur is { IsActiveAndEnabled: true } && blur.BeginBlur(ctx);
        DrawNode(canvas.Object);
        if (blurred)
        {
            BlurBehind.EndBlur(ctx);
        }
    }

    /// <summary>
    /// Draws an object's graphics, then its children inside its mask, if it has one. An object
    /// scaled to nothing (a button before it pops in, a closed window) draws nothing, its children
    /// included, and costs nothing.
    /// </summary>
    private void DrawNode(SceneObject obj)
    {
        // The determinant is also zero when just one axis is scaled to nothing, as with a scale of
        // (1, 0).
        if (obj.Transform.LocalToWorld.GetDeterminant() == 0f)
        {
            return;
        }

        var ctx = context!;
        var canvas = ctx.Canvas;
        Mask? mask = null;
        Graphic? maskGraphic = null;
        var components = obj.Components;
        // A first pass, because a mask may come after the graphics it hides in the component list.
        // The last active mask counts, and the first active graphic gives the shape.
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Mask { IsActiveAndEnabled: true } m:
                    mask = m;
                    break;
                case Graphic { IsActiveAndEnabled: true } graphic:
                    maskGraphic ??= graphic;
                    break;
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            // With ShowMaskGraphic off, all of this object's graphics are hidden, not just the one
            // that gives the shape.
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic && (mask is null || mask.ShowMaskGraphic))
            {
                DrawGraphic(graphic);
            }
        }

        var children = obj.Transform.Children;
        if (children.Count == 0)
        {
            return;
        }

        // A shape mask without an active graphic falls back to clipping by the rectangle alone.
        var shapeMask = mask is { UseGraphicShape: true } && maskGraphic is not null;
        if (mask is not null)
        {
            canvas.Save();
            if (obj.Rect is { } rect)
            {
                ctx.UseLocal(rect.LocalToWorld);
                var r = rect.Rect;
                // The clip holds for the whole subtree although children replace the matrix, since
                // Skia keeps clips in device space. Without smoothing, an upright clip remains a
                // plain rectangle, which the direct blits require.
                canvas.ClipRect(new SKRect(r.XMin, r.YMin, r.XMax, r.YMax), SKClipOperation.Intersect, antialias: false);
            }

            if (shapeMask)
            {
                // The children go to a layer that the graphic then cuts to its own pixels.
                canvas.SaveLayer();
                // While this is above zero, the direct blits decline; otherwise children would be
                // written into the frame's pixels, beneath the layer, and escape the mask.
                ctx.Layers++;
            }
        }

        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].Object;
            if (child.ActiveSelf && !child.IsDestroyed)
            {
                DrawNode(child);
            }
        }

        if (mask is not null)
        {
            if (shapeMask)
            {
                // DstIn keeps what the layer holds in proportion to the graphic's alpha: 0 erases
                // a child's pixel, 255 leaves it whole. DrawGraphic catches a failing draw, so the
                // reset to SrcOver below is still reached.
                ctx.BlendMode = SKBlendMode.DstIn;
                DrawGraphic(maskGraphic!);
                ctx.BlendMode = SKBlendMode.SrcOver;
                // Merges the layer into the canvas beneath; the Restore that follows removes the
                // clip.
                canvas.Restore();
                ctx.Layers--;
            }

            canvas.Restore();
        }
    }

    /// <summary>
    /// Serves both normal drawing and the mask cut; which one it is depends on the context's
    /// BlendMode at the call.
    /// </summary>
    private void DrawGraphic(Graphic graphic)
    {
        var ctx = context!;
        ctx.Canvas.Save();
        ctx.UseLocal(graphic.Transform.LocalToWorld);
        try
        {
            graphic.Render(ctx);
        }
        catch (Exception error)
        {
            Report(graphic, error);
        }

        ctx.Canvas.Restore();
    }

    /// <summary>A failing draw is logged once, not every frame.</summary>
    private void Report(Component component, Exception error)
    {
        if (failed.Add(component.InstanceId))
        {
            Log.Exception(error, "Drawing " + component.GetType().Name + " on " + component.Name);
        }
    }

    /// <summary>
    /// One entry in a camera's draw order, with either Renderer or Canvas set and the other null;
    /// DrawCamera relies on that.
    /// </summary>
    private readonly record struct Item(int Layer, int Order, float Z, int Sequence, Renderer? Renderer, Canvas? Canvas);

    /// <summary>Layer, then order, then farther (higher z) first; ties keep the order of collection.</summary>
    private sealed class ItemOrder : IComparer<Item>
    {
        public static readonly ItemOrder Instance = new();

        public int Compare(Item a, Item b)
        {
            var c = Renderer.CompareDrawOrder(a.Layer, a.Order, a.Z, b.Layer, b.Order, b.Z);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        }
    }
}
