using System.Numerics;
using SkiaSharp;
using Vorrun.Engine.Graphics;

namespace Vorrun.Engine.Ui;

public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>
/// A text on a UI rectangle, wrapped with CJK line breaking, optionally outlined (titles are white
/// with a plum outline) and shrunk to fit. Unchanged texts reuse their layout every frame.
/// </summary>
public sealed class Text : Graphic
{
    private TextLayout? layout;
    private string? laidText;
    private float laidSize;
    private float laidWidth;
    private float laidHeight;
    private bool laidBold;
    private float laidSpacing;
    private bool laidBestFit;
    private float laidMinSize;
    private HorizontalAlignment laidAlignment;
    private int laidFaces = -1;

    public string Content { get; set; } = "";

    public float FontSize { get; set; } = 24f;

    public bool Bold { get; set; }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public bool Wrap { get; set; } = true;

    public float LineSpacing { get; set; } = 1f;

    /// <summary>The outline's colour; it shows when <see cref="OutlineWidth"/> is above 0.</summary>
    public Color OutlineColor { get; set; } = Color.FromHex("#3b2a3a");

    /// <summary>How far the outline reaches outside the letters, in units.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Shrinks the font, down to <see cref="MinFontSize"/>, until the text fits its rectangle.</summary>
    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 16f;

    /// <summary>The size the text needs, wrapped at <paramref name="width"/> when given.</summary>
    public Vector2 PreferredSize(float? width = null)
    {
        var wrapAt = Wrap && width is { } w ? w : float.PositiveInfinity;
        var l = TextLayout.Get(Content, FontSize, wrapAt, Bold, LineSpacing, Horizontal(Alignment));
        return new Vector2(MathF.Ceiling(l.Width + (2 * OutlineWidth)), MathF.Ceiling(l.Height));
    }

    /// <summary>The layout drawn for the current rectangle (after shrinking to fit).</summary>
    public TextLayout CurrentLayout()
    {
        var rect = RectTransform.Rect;
        var width = Wrap ? Math.Max(1f, rect.Width - (2 * OutlineWidth)) : float.PositiveInfinity;
        var alignment = Horizontal(Alignment);
        if (layout is not null && ReferenceEquals(laidText, Content) && laidSize == FontSize && laidWidth == width
            && laidHeight == rect.Height && laidBold == Bold && laidSpacing == LineSpacing && laidBestFit == BestFit
            && laidMinSize == MinFontSize && laidAlignment == alignment && laidFaces == Fonts.Generation)
        {
            return layout;
        }

        layout = BestFit ? Fit(width, rect, alignment) : TextLayout.Get(Content, FontSize, width, Bold, LineSpacing, alignment);
        laidText = Content;
        laidSize = FontSize;
        laidWidth = width;
        laidHeight = rect.Height;
        laidBold = Bold;
        laidSpacing = LineSpacing;
        laidBestFit = BestFit;
        laidMinSize = MinFontSize;
        laidAlignment = alignment;
        laidFaces = Fonts.Generation;
        return layout;
    }

    public override void Render(RenderContext context)
    {
        if (Content.Length == 0)
        {
            return;
        }

        var l = CurrentLayout();
        if (l.Blob is not { } blob)
        {
            return;
        }

        var (left, top) = BlockPlace(l);
        var canvas = context.Canvas;
        var origin = PlaceOrigin(canvas, left, top);
        var paint = context.FillPaint(Color);
        if (OutlineWidth > 0)
        {
            paint.Color = RenderContext.ToSkia(OutlineColor * new Color(1, 1, 1, Color.A));
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = OutlineWidth * 2;
            paint.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawText(blob, origin.X, origin.Y, paint);
            paint.Style = SKPaintStyle.Fill;
            paint.Color = RenderContext.ToSkia(Color);
        }

        canvas.DrawText(blob, origin.X, origin.Y, paint);
    }

    /// <summary>
    /// Where a caret before the character at <paramref name="charIndex"/> stands, in the rectangle's
    /// local units (y up): a rectangle one line high, <paramref name="width"/> wide.
    /// </summary>
    public Rect CaretRect(int charIndex, float width = 2f)
    {
        var l = CurrentLayout();
        var (left, top) = BlockPlace(l);
        var (line, x) = l.Caret(charIndex);
        var lineTop = top - (line * l.LineHeight);
        var height = l.Size * TextLayout.LineHeightFactor;
        return new Rect(left + x - (width / 2), lineTop - height, width, height);
    }

    /// <summary>The block's top-left corner in local units (y up), by the alignment.</summary>
    private (float Left, float Top) BlockPlace(TextLayout l)
    {
        var rect = RectTransform.Rect;
        var (fx, fy) = Factors(Alignment);
        var left = rect.XMin + OutlineWidth + ((rect.Width - (2 * OutlineWidth) - l.Width) * fx);
        var top = rect.YMax - ((rect.Height - l.Height) * fy);
        return (left, top);
    }

    /// <summary>
    /// Turns the canvas upright (y down) for the glyphs and returns where the block's top-left lies;
    /// unrotated text starts on a whole pixel.
    /// </summary>
    private static SKPoint PlaceOrigin(SKCanvas canvas, float left, float top)
    {
        var m = canvas.TotalMatrix;
        if (RenderContext.IsAxisAligned(m))
        {
            var x = MathF.Round((m.ScaleX * left) + m.TransX);
            var y = MathF.Round((m.ScaleY * top) + m.TransY);
            canvas.SetMatrix(new SKMatrix(m.ScaleX, 0, x, 0, -m.ScaleY, y, 0, 0, 1));
            return new SKPoint(0, 0);
        }

        canvas.Scale(1, -1);
        return new SKPoint(left, -top);
    }

    /// <summary>The largest whole font size, down to the minimum, whose layout fits the rectangle.</summary>
    private TextLayout Fit(float width, Rect rect, HorizontalAlignment alignment)
    {
        bool Fits(TextLayout l) => l.Height <= rect.Height + 0.5f && (Wrap || l.Width <= rect.Width - (2 * OutlineWidth) + 0.5f) && !WordCut(l);

        var best = TextLayout.Get(Content, FontSize, width, Bold, LineSpacing, alignment);
        if (Fits(best))
        {
            return best;
        }

        var low = (int)MathF.Ceiling(Math.Min(MinFontSize, FontSize));
        var high = (int)MathF.Floor(FontSize) - 1;
        best = TextLayout.Get(Content, low, width, Bold, LineSpacing, alignment);
        while (low <= high)
        {
            var mid = (low + high) / 2;
            var candidate = TextLayout.Get(Content, mid, width, Bold, LineSpacing, alignment);
            if (Fits(candidate))
            {
                best = candidate;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }

        return best;

        // A wrapped line wider than the box means a word had to be cut or overflows.
        bool WordCut(TextLayout l) => Wrap && l.Width > width + 0.5f;
    }

    private static HorizontalAlignment Horizontal(TextAnchor anchor) => ((int)anchor % 3) switch
    {
        0 => HorizontalAlignment.Left,
        1 => HorizontalAlignment.Center,
        _ => HorizontalAlignment.Right,
    };

    /// <summary>Horizontal share of the free width left of the text, and vertical share above it.</summary>
    private static (float X, float Y) Factors(TextAnchor anchor) => ((int)anchor % 3 * 0.5f, (int)anchor / 3 * 0.5f);
}
