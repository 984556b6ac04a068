using System.Numerics;
using SkiaSharp;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Ui;

/// <summary>
/// A dimming layer over its rectangle with rounded cut-outs around other rectangles, as the tutorial
/// spotlights a button. <see cref="HoleContains"/> tells a touch filter whether a touch falls in a hole.
/// </summary>
public sealed class MaskHoles : Graphic
{
    private readonly List<RectTransform> holes = [];
    private readonly List<SKRect> cuts = [];
    private readonly List<SKRect> drawnCuts = [];
    private readonly SKPathBuilder builder = new();
    private SKPath? path;
    private Rect drawnRect;
    private float drawnRadius;

    public MaskHoles()
    {
        Color = new Color(0.11f, 0.09f, 0.2f, 0.62f);
    }

    /// <summary>The rectangles that show through, wherever they are in the hierarchy.</summary>
    public IList<RectTransform> Holes => holes;

    /// <summary>How far each hole reaches beyond its rectangle, in units.</summary>
    public float Padding { get; set; } = 8f;

    public float CornerRadius { get; set; } = 16f;

    /// <summary>The holes in world space (each the bounds of its rectangle plus padding); hidden or dead ones are left out.</summary>
    public void GetHoleWorldRects(List<Rect> into)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var hole in holes)
        {
            if (!Shows(hole))
            {
                continue;
            }

            hole.GetWorldCorners(corners);
            var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
            var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
            into.Add(Rect.FromMinMax(min - new Vector2(Padding), max + new Vector2(Padding)));
        }
    }

    /// <summary>Whether a screen point falls inside one of the holes.</summary>
    public bool HoleContains(Vector2 screenPoint, Camera? eventCamera)
    {
        var world = eventCamera?.ScreenToWorld(screenPoint) ?? screenPoint;
        foreach (var hole in holes)
        {
            if (!Shows(hole))
            {
                continue;
            }

            var local = hole.InverseTransformPoint(world);
            var r = hole.Rect;
            if (local.X >= r.XMin - Padding && local.X <= r.XMax + Padding && local.Y >= r.YMin - Padding && local.Y <= r.YMax + Padding)
            {
                return true;
            }
        }

        return false;
    }

    public override void Render(RenderContext context)
    {
        if (Color.A <= 0)
        {
            return;
        }

        context.Canvas.DrawPath(Shape(), context.FillPaint(Color));
    }

    /// <summary>The layer's outline with its holes; rebuilt only when a hole moves.</summary>
    private SKPath Shape()
    {
        var own = RectTransform.Rect;
        CollectCuts();
        if (path is not null && own == drawnRect && drawnRadius == CornerRadius && SameCuts())
        {
            return path;
        }

        builder.Reset();
        builder.FillType = SKPathFillType.EvenOdd;
        builder.AddRect(new SKRect(own.XMin, own.YMin, own.XMax, own.YMax), SKPathDirection.Clockwise);
        foreach (var cut in cuts)
        {
            builder.AddRoundRect(cut, CornerRadius, CornerRadius, SKPathDirection.Clockwise);
        }

        path?.Dispose();
        path = builder.Detach();
        drawnRect = own;
        drawnRadius = CornerRadius;
        drawnCuts.Clear();
        drawnCuts.AddRange(cuts);
        return path;
    }

    private void CollectCuts()
    {
        cuts.Clear();
        var toLocal = Transform.WorldToLocal;
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var hole in holes)
        {
            if (!Shows(hole))
            {
                continue;
            }

            hole.GetWorldCorners(corners);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var corner in corners)
            {
                var local = Vector2.Transform(corner, toLocal);
                min = Vector2.Min(min, local);
                max = Vector2.Max(max, local);
            }

            cuts.Add(new SKRect(min.X - Padding, min.Y - Padding, max.X + Padding, max.Y + Padding));
        }
    }

    private bool SameCuts()
    {
        if (cuts.Count != drawnCuts.Count)
        {
            return false;
        }

        for (var i = 0; i < cuts.Count; i++)
        {
            if (cuts[i] != drawnCuts[i])
            {
                return false;
            }
        }

        return true;
    }

    private static bool Shows(RectTransform hole) => hole.IsAlive() && hole.Object.ActiveInHierarchy;

    protected internal override void OnDestroy()
    {
        path?.Dispose();
        path = null;
        builder.Dispose();
    }
}
