using System.Numerics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Game.Story;

/// <summary>
/// The story's circle wipe: four rectangles and a round-holed centre piece that together cover
/// everything outside a hole, which shrinks as <see cref="CircleRatio"/> goes from 0 (open) to 1 (closed).
/// </summary>
public sealed class UIPseudoMask : Behaviour
{
    public float CircleRatio { get; set; }

    public RectTransform? TopPart { get; set; }

    public RectTransform? BottomPart { get; set; }

    public RectTransform? RightPart { get; set; }

    public RectTransform? LeftPart { get; set; }

    public RectTransform? CenterPart { get; set; }

    /// <summary>The area to cover; the enclosing canvas when there is one.</summary>
    public RectTransform? ThisRT { get; set; }

    public RectTransform? InterRT { get; set; }

    /// <summary>Divides the square's size, so that the round hole still clears the corners when open.</summary>
    public float invert { get; set; } = 0.8509035f;

    /// <summary>The side of the hole now.</summary>
    public float HoleSize => (InterRT?.SizeDelta.X ?? 0) * (1 - CircleRatio);

    public static void ClearOffset(RectTransform rt)
    {
        rt.AnchoredPosition = Vector2.Zero;
        rt.SizeDelta = Vector2.Zero;
    }

    protected override void OnCreate()
    {
        if (Object.GetComponentInParent<Canvas>() is { } canvas && canvas.Object.Rect is { } rect)
        {
            ThisRT = rect;
        }

        Layout();
    }

    /// <summary>After the animators, so the frame draws the ratio they set.</summary>
    protected override void OnLateUpdate() => Layout();

    private void Layout()
    {
        if (ThisRT is null || InterRT is null)
        {
            return;
        }

        var area = ThisRT.Size;
        var size = MathF.Max(area.X, area.Y) / invert;
        InterRT.SizeDelta = new Vector2(size, size);
        var band = size * CircleRatio * 0.5f;
        foreach (var part in new[] { TopPart, BottomPart })
        {
            if (part is not null)
            {
                ClearOffset(part);
                part.SizeDelta = new Vector2(0, band);
            }
        }

        foreach (var part in new[] { RightPart, LeftPart })
        {
            if (part is not null)
            {
                ClearOffset(part);
                part.SizeDelta = new Vector2(band, 0);
            }
        }

        if (CenterPart is { } centre)
        {
            // Stretched over the square and inset by the band on every side.
            centre.AnchoredPosition = Vector2.Zero;
            centre.SizeDelta = new Vector2(-2 * band, -2 * band);
        }
    }
}
