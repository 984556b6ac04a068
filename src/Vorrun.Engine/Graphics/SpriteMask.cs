using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Graphics;

/// <summary>
/// A mask that renderers opt into through their mask interaction. With a sprite it masks by the
/// sprite's alpha; without one, by a rectangle of <see cref="Size"/> around <see cref="Pivot"/>.
/// A renderer is masked by every active mask that the drawing camera sees; several masks add up.
/// </summary>
public sealed class SpriteMask : Behaviour
{
    private static readonly ConditionalWeakTable<GameLoop, List<SpriteMask>> ActiveByLoop = new();
    private static readonly SKPaint ShapePaint = new() { IsAntialias = true, Color = SKColors.White };
    private static readonly SKPaint InsidePaint = new() { BlendMode = SKBlendMode.DstIn };
    private static readonly SKPaint OutsidePaint = new() { BlendMode = SKBlendMode.DstOut };
    private static readonly List<SpriteMask> Seen = [];

    public Sprite? Sprite { get; set; }

    /// <summary>The rectangle's size in local units, used when there is no sprite.</summary>
    public Vector2 Size { get; set; } = new(128, 128);

    /// <summary>The rectangle's pivot as a fraction of its size, used when there is no sprite.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The masking area in local units (y up, Top is the lower edge).</summary>
    public SKRect LocalRect
    {
        get
        {
            if (Sprite is { } sprite)
            {
                return SpriteDrawing.PivotRect(sprite, Vector2.Zero);
            }

            var min = -Pivot * Size;
            return new SKRect(min.X, min.Y, min.X + Size.X, min.Y + Size.Y);
        }
    }

    protected internal override void OnEnable() => Masks(Object.Loop).Add(this);

    protected internal override void OnDisable() => Masks(Object.Loop).Remove(this);

    private static List<SpriteMask> Masks(GameLoop loop) => ActiveByLoop.GetOrCreateValue(loop);

    /// <summary>
    /// Starts masking a renderer's drawing. The canvas must hold the renderer's local-to-surface
    /// matrix; <paramref name="localToWorld"/> is the renderer's own placement.
    /// </summary>
    internal static MaskScope Begin(RenderContext context, SpriteMaskInteraction mode, Matrix3x2 localToWorld)
    {
        if (mode == SpriteMaskInteraction.None || !GameLoop.HasCurrent)
        {
            return default;
        }

        CollectSeen(context.Camera);
        if (Seen.Count == 0)
        {
            return mode == SpriteMaskInteraction.VisibleInsideMask ? new MaskScope(MaskScope.Kind.HideAll, 0, mode, default) : default;
        }

        var canvas = context.Canvas;
        var total = canvas.TotalMatrix;
        Matrix3x2.Invert(localToWorld, out var worldFromLocal);
        var worldToSurface = SKMatrix.Concat(total, SpriteDrawing.ToSkia(worldFromLocal));
        var byClip = !Seen.Exists(static m => m.Sprite is not null)
            && (mode == SpriteMaskInteraction.VisibleOutsideMask || Seen.Count == 1);
        if (!byClip)
        {
            context.Layers++;
            return new MaskScope(MaskScope.Kind.Layer, canvas.SaveLayer(), mode, worldToSurface);
        }

        var saveCount = canvas.Save();
        var op = mode == SpriteMaskInteraction.VisibleInsideMask ? SKClipOperation.Intersect : SKClipOperation.Difference;
        foreach (var mask in Seen)
        {
            canvas.SetMatrix(SKMatrix.Concat(worldToSurface, SpriteDrawing.ToSkia(mask.Transform.LocalToWorld)));
            canvas.ClipRect(mask.LocalRect, op, antialias: true);
        }

        canvas.SetMatrix(total);
        return new MaskScope(MaskScope.Kind.Clip, saveCount, mode, worldToSurface);
    }

    /// <summary>Cuts what was drawn since <see cref="Begin"/> by the masks' shapes.</summary>
    internal static void ApplyLayer(RenderContext context, in MaskScope scope)
    {
        var canvas = context.Canvas;
        canvas.SaveLayer(scope.Mode == SpriteMaskInteraction.VisibleInsideMask ? InsidePaint : OutsidePaint);
        foreach (var mask in Seen)
        {
            canvas.SetMatrix(SKMatrix.Concat(scope.WorldToSurface, SpriteDrawing.ToSkia(mask.Transform.LocalToWorld)));
            if (mask.Sprite is { } sprite)
            {
                SpriteDrawing.Draw(canvas, sprite, mask.LocalRect, false, false, ShapePaint);
            }
            else
            {
                canvas.DrawRect(mask.LocalRect, ShapePaint);
            }
        }

        canvas.RestoreToCount(scope.SaveCount);
        context.Layers--;
    }

    private static void CollectSeen(Camera camera)
    {
        Seen.Clear();
        foreach (var mask in Masks(GameLoop.Current))
        {
            if (mask.IsActiveAndEnabled && camera.Sees(mask.Object.Layer))
            {
                Seen.Add(mask);
            }
        }
    }
}

/// <summary>The masking in force while one renderer draws; end it with <see cref="End"/>.</summary>
internal readonly record struct MaskScope(MaskScope.Kind What, int SaveCount, SpriteMaskInteraction Mode, SKMatrix WorldToSurface)
{
    internal enum Kind
    {
        None,
        HideAll,
        Clip,
        Layer,
    }

    /// <summary>Nothing of the renderer can show: it asks for the inside of masks and none is seen.</summary>
    public bool HidesAll => What == Kind.HideAll;

    public void End(RenderContext context)
    {
        switch (What)
        {
            case Kind.Clip:
                context.Canvas.RestoreToCount(SaveCount);
                break;
            case Kind.Layer:
                SpriteMask.ApplyLayer(context, this);
                break;
        }
    }
}
