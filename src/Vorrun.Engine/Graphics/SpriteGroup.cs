using System.Numerics;
using SkiaSharp;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Graphics;

/// <summary>
/// Draws several sprite renderers as one picture. Once the members have held still relative to the
/// group for two frames (the same sprites, tints, flips, placements and shown flags), they are drawn
/// once into a raster of their own and the group draws that with a single blit, however the group
/// itself moves or turns; while any of them moves, they draw one by one as they would alone.
/// Members are the group object's parent or lie under it, and draw only through the group, in
/// their own sort order, at the place where the group's object sorts.
/// </summary>
/// <remarks>
/// A layered figure drawn turned costs a filtered draw per layer; drawn from its raster, one. A
/// member that is masked or snapped to pixels keeps the group drawing its members one by one.
/// </remarks>
public sealed class SpriteGroup : Renderer
{
    /// <summary>Looks kept at once: a figure's eyes open and shut.</summary>
    private const int MaxLooks = 2;

    /// <summary>A raster larger than this (a figure zoomed in on far) is not worth keeping.</summary>
    private const long MaxRasterPixels = 1024 * 1024;

    private readonly List<SpriteRenderer> members = [];
    private readonly List<SpriteRenderer> ordered = [];
    private readonly List<Look> looks = [];
    private MemberState[] current = [];
    private MemberState[] previous = [];
    private int previousDensity;
    private RenderContext? building;

    /// <summary>How many of the group's looks are held as rasters now.</summary>
    public int CachedLooks => looks.Count;

    /// <summary>Makes a sprite renderer a member; from then on it draws through this group.</summary>
    public void Add(SpriteRenderer member)
    {
        if (member.Group is not null)
        {
            throw new InvalidOperationException(member.Name + " already draws in a group.");
        }

        member.Group = this;
        members.Add(member);
        current = new MemberState[members.Count];
        previous = new MemberState[members.Count];
        previousDensity = 0;
    }

    public override Ui.Rect WorldBounds
    {
        get
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var member in members)
            {
                if (Shown(member))
                {
                    var bounds = member.WorldBounds;
                    min = Vector2.Min(min, new Vector2(bounds.X, bounds.Y));
                    max = Vector2.Max(max, new Vector2(bounds.XMax, bounds.YMax));
                }
            }

            if (min.X > max.X)
            {
                var at = Transform.Position;
                return new Ui.Rect(at.X, at.Y, 0, 0);
            }

            return Ui.Rect.FromMinMax(min, max);
        }
    }

    public override void Draw(RenderContext context)
    {
        Order();
        var density = Density(context.Canvas.TotalMatrix);
        var still = Capture(density > 0);
        if (still && Find(density) is { } look)
        {
            DrawLook(context, look);
        }
        else if (still && density == previousDensity && SameAsBefore() && Build(density) is { } built)
        {
            DrawLook(context, built);
        }
        else
        {
            DrawOneByOne(context);
        }

        (previous, current) = (current, previous);
        previousDensity = density;
    }

    protected internal override void OnDisable() => Forget();

    protected internal override void OnDestroy() => Forget();

    private static bool Shown(SpriteRenderer member) =>
        member.IsActiveAndEnabled && member.Sprite is not null && member.Color.A > 0f && member.Transform.LocalToWorld.GetDeterminant() != 0f;

    /// <summary>The members in the order they draw: sorting layer, order, farther first, then as added.</summary>
    private void Order()
    {
        ordered.Clear();
        ordered.AddRange(members);
        for (var i = 1; i < ordered.Count; i++)
        {
            var m = ordered[i];
            var j = i - 1;
            while (j >= 0 && DrawsAfter(ordered[j], m))
            {
                ordered[j + 1] = ordered[j];
                j--;
            }

            ordered[j + 1] = m;
        }
    }

    private static bool DrawsAfter(SpriteRenderer a, SpriteRenderer b) =>
        CompareDrawOrder(a.SortingLayer, a.SortingOrder, a.Transform.WorldZ, b.SortingLayer, b.SortingOrder, b.Transform.WorldZ) > 0;

    /// <summary>
    /// The raster's pixels per unit of the group: those of the members' own rasters, times the
    /// factor of a sharper raster when drawn larger (as a member alone would be); 0 when the members
    /// cannot be drawn from one raster.
    /// </summary>
    private static int Density(SKMatrix device)
    {
        var scale = MathF.Sqrt((device.ScaleX * device.ScaleX) + (device.SkewY * device.SkewY));
        return scale > 0 ? Art.SharperFactor(scale) : 0;
    }

    /// <summary>Fills this frame's states of the members; whether they can be drawn from one raster.</summary>
    private bool Capture(bool drawable)
    {
        Matrix3x2.Invert(Transform.OwnMatrix, out var fromFrame);
        var frame = Transform.Parent;
        var still = drawable;
        for (var i = 0; i < ordered.Count; i++)
        {
            var member = ordered[i];
            if (!Shown(member))
            {
                current[i] = new MemberState(member, false, null, default, false, false, default);
                continue;
            }

            still &= member.MaskInteraction == SpriteMaskInteraction.None && !member.SnapToPixels && NativeDensity(member.Sprite!);
            var placement = Placement(member.Transform, frame, out var under) * fromFrame;
            still &= under;
            current[i] = new MemberState(member, true, member.Sprite, member.Color, member.FlipX, member.FlipY, placement);
        }

        return still;
    }

    /// <summary>Only sprites of one pixel per unit, as the art registry makes them, share the group's raster pixel for pixel.</summary>
    private static bool NativeDensity(Sprite sprite) => sprite.Region.Width == (int)MathF.Ceiling(sprite.Size.X) && sprite.Region.Height == (int)MathF.Ceiling(sprite.Size.Y);

    /// <summary>A member's placement relative to the frame (the group's parent), and whether it lies under that frame at all.</summary>
    private static Matrix3x2 Placement(Transform member, Transform? frame, out bool under)
    {
        var placement = Matrix3x2.Identity;
        var t = member;
        while (t is not null && t != frame)
        {
            placement *= t.OwnMatrix;
            t = t.Parent;
        }

        under = t == frame;
        return placement;
    }

    private bool SameAsBefore() => current.AsSpan().SequenceEqual(previous);

    private Look? Find(int density)
    {
        for (var i = 0; i < looks.Count; i++)
        {
            var look = looks[i];
            if (look.Density == density && current.AsSpan().SequenceEqual(look.States))
            {
                return look;
            }
        }

        return null;
    }

    private void DrawOneByOne(RenderContext context)
    {
        var canvas = context.Canvas;
        foreach (var member in ordered)
        {
            if (!member.IsActiveAndEnabled)
            {
                continue;
            }

            canvas.Save();
            context.UseLocal(member.Transform.LocalToWorld);
            member.Draw(context);
            canvas.Restore();
        }
    }

    /// <summary>Draws the members as they are now into a raster, kept as a look of the group.</summary>
    private Look? Build(int density)
    {
        var area = SKRect.Empty;
        for (var i = 0; i < current.Length; i++)
        {
            if (current[i].Shown)
            {
                var local = ordered[i].VisibleLocalRect;
                if (!local.IsEmpty)
                {
                    var placed = SpriteDrawing.Bounds(current[i].Placement, local);
                    area = area.IsEmpty ? new SKRect(placed.X, placed.Y, placed.XMax, placed.YMax) : SKRect.Union(area, new SKRect(placed.X, placed.Y, placed.XMax, placed.YMax));
                }
            }
        }

        // Edges on whole pixels keep the members' pixels where they were, with a clear pixel round
        // them so that the blit needs no smoothed edges.
        var left = MathF.Floor(area.Left * density) - 1;
        var bottom = MathF.Floor(area.Top * density) - 1;
        var right = MathF.Ceiling(area.Right * density) + 1;
        var top = MathF.Ceiling(area.Bottom * density) + 1;
        var width = (int)(right - left);
        var height = (int)(top - bottom);
        if (area.IsEmpty || (long)width * height > MaxRasterPixels)
        {
            return null;
        }

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        if (surface is null)
        {
            return null;
        }

        surface.Canvas.Clear(SKColors.Transparent);
        building ??= new RenderContext(surface.Canvas, null!);
        building.Canvas = surface.Canvas;
        var toPixels = new SKMatrix(density, 0, -left, 0, -density, top, 0, 0, 1);
        for (var i = 0; i < current.Length; i++)
        {
            if (current[i].Shown)
            {
                surface.Canvas.SetMatrix(toPixels.PreConcat(SpriteDrawing.ToSkia(current[i].Placement)));
                ordered[i].Draw(building);
            }
        }

        var image = surface.Snapshot();
        var look = new Look(image, RasterPixels.Of(image).WithSpans(new SKRectI(0, 0, width, height)), new SKRect(left / density, bottom / density, right / density, top / density), density, [.. current]);
        if (looks.Count >= MaxLooks)
        {
            looks[0].Image.Dispose();
            looks.RemoveAt(0);
        }

        looks.Add(look);
        return look;
    }

    private static void DrawLook(RenderContext context, Look look)
    {
        var canvas = context.Canvas;
        var area = look.Area;

        // A turned figure, as a working one mostly is, goes straight into the frame's pixels.
        var fromPixels = new SKMatrix(1f / look.Density, 0, area.Left, 0, -1f / look.Density, area.Bottom, 0, 0, 1);
        if (context.TryDrawTurned(look.Pixels, new SKRectI(0, 0, look.Image.Width, look.Image.Height), canvas.TotalMatrix.PreConcat(fromPixels)))
        {
            return;
        }

        var paint = context.Paint;
        var smooth = paint.IsAntialias;
        SpriteDrawing.Reset(paint);
        paint.IsAntialias = false;
        canvas.Save();
        canvas.Scale(1, -1);
        canvas.DrawImage(look.Image, new SKRect(0, 0, look.Image.Width, look.Image.Height), new SKRect(area.Left, -area.Bottom, area.Right, -area.Top), SpriteDrawing.Sampling, paint);
        canvas.Restore();
        paint.IsAntialias = smooth;
    }

    private void Forget()
    {
        foreach (var look in looks)
        {
            look.Image.Dispose();
        }

        looks.Clear();
        previousDensity = 0;
    }

    /// <summary>What of a member shows in a frame; equal states draw equal pixels.</summary>
    private readonly record struct MemberState(SpriteRenderer Member, bool Shown, Sprite? Sprite, Color Color, bool FlipX, bool FlipY, Matrix3x2 Placement);

    /// <summary>The members drawn into a raster; <see cref="Area"/> is its rectangle in the group's units (y up, Top the lower edge).</summary>
    private sealed record Look(SKImage Image, RasterPixels Pixels, SKRect Area, int Density, MemberState[] States);
}
