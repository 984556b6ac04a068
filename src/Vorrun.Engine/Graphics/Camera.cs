using System.Numerics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Engine.Graphics;

/// <summary>
/// An orthographic camera. It draws the objects whose layer is in <see cref="CullingMask"/>,
/// after cameras of lower <see cref="Depth"/>. "Screen" is the 640 x 1136 surface, y up.
/// </summary>
public sealed class Camera : Behaviour
{
    public const int SurfaceWidth = 640;
    public const int SurfaceHeight = 1136;

    private static readonly List<Camera> All = [];

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = SurfaceHeight / 2f;

    public int CullingMask { get; set; } = -1;

    public float Depth { get; set; }

    /// <summary>Whether it clears to <see cref="Background"/> before drawing.</summary>
    public bool ClearsBackground { get; set; }

    public Color Background { get; set; } = Color.Black;

    /// <summary>The part of the surface it draws into, in fractions (x, y, width, height).</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    public static IReadOnlyList<Camera> Cameras => All;

    /// <summary>The camera that draws first with the default layer in its mask, or the first one.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            foreach (var camera in All)
            {
                if (camera.IsActiveAndEnabled && (best is null || camera.Depth < best.Depth))
                {
                    best = camera;
                }
            }

            return best;
        }
    }

    public float Aspect => Viewport.Width * SurfaceWidth / (Viewport.Height * SurfaceHeight);

    public Vector2 ViewSize => new(OrthographicSize * 2 * Aspect, OrthographicSize * 2);

    /// <summary>The world rectangle the camera sees.</summary>
    public Rect WorldArea
    {
        get
        {
            var p = Transform.Position;
            var size = ViewSize;
            return new Rect(p.X - (size.X / 2), p.Y - (size.Y / 2), size.X, size.Y);
        }
    }

    /// <summary>The viewport on the surface in pixels, y up.</summary>
    public Rect PixelRect => new(
        Viewport.X * SurfaceWidth,
        Viewport.Y * SurfaceHeight,
        Viewport.Width * SurfaceWidth,
        Viewport.Height * SurfaceHeight);

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var px = PixelRect;
        var unitsPerPixel = OrthographicSize * 2 / px.Height;
        var p = Transform.Position;
        return new Vector2(
            p.X + ((screen.X - px.Center.X) * unitsPerPixel),
            p.Y + ((screen.Y - px.Center.Y) * unitsPerPixel));
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        var px = PixelRect;
        var pixelsPerUnit = px.Height / (OrthographicSize * 2);
        var p = Transform.Position;
        return new Vector2(
            px.Center.X + ((world.X - p.X) * pixelsPerUnit),
            px.Center.Y + ((world.Y - p.Y) * pixelsPerUnit));
    }

    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    protected internal override void OnEnable() => All.Add(this);

    protected internal override void OnDisable() => All.Remove(this);
}
