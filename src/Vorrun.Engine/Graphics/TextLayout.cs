using SkiaSharp;

namespace Vorrun.Engine.Graphics;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>
/// A text broken into lines and turned into glyphs once: its size, its lines and a ready text blob.
/// Layouts are cached by (text, size, width, style), so a text that does not change costs nothing
/// per frame. Coordinates are y down from the block's top-left corner.
/// </summary>
public sealed class TextLayout
{
    /// <summary>A line is this many font sizes high at a line spacing of 1.</summary>
    public const float LineHeightFactor = 1.3f;

    // The em box sits centred in the line; CJK faces put the baseline 0.88 em below its top.
    private const float BaselineFactor = ((LineHeightFactor - 1f) / 2f) + 0.88f;
    private const int CacheGeneration = 1024;

    private static readonly Lock Gate = new();
    private static Dictionary<Key, TextLayout> recent = [];
    private static Dictionary<Key, TextLayout> older = [];

    private readonly int[] clusterChars;
    private readonly float[] clusterX;
    private readonly HorizontalAlignment alignment;

    private TextLayout(string text, float size, IReadOnlyList<TextLine> lines, float width, float lineHeight, SKTextBlob? blob, int[] clusterChars, float[] clusterX, HorizontalAlignment alignment)
    {
        this.alignment = alignment;
        this.clusterChars = clusterChars;
        this.clusterX = clusterX;
        Text = text;
        Size = size;
        Lines = lines;
        Width = width;
        LineHeight = lineHeight;
        Blob = blob;
        Height = lines.Count == 0 ? 0 : ((lines.Count - 1) * lineHeight) + (size * LineHeightFactor);
    }

    public string Text { get; }

    public float Size { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>The widest line's width.</summary>
    public float Width { get; }

    public float Height { get; }

    /// <summary>Distance between baselines.</summary>
    public float LineHeight { get; }

    /// <summary>The glyphs of all lines, aligned inside <see cref="Width"/>; null for empty text.</summary>
    public SKTextBlob? Blob { get; }

    /// <summary>
    /// The layout of a text at a font size, wrapped at <paramref name="maxWidth"/> (infinity for no
    /// wrapping), with lines aligned inside the widest one.
    /// </summary>
    public static TextLayout Get(string text, float size, float maxWidth = float.PositiveInfinity, bool bold = false, float lineSpacing = 1f, HorizontalAlignment alignment = HorizontalAlignment.Left)
    {
        var key = new Key(text, size, maxWidth, bold, lineSpacing, alignment, Fonts.Generation);
        lock (Gate)
        {
            if (recent.TryGetValue(key, out var layout))
            {
                return layout;
            }

            if (older.Remove(key, out layout))
            {
                Remember(key, layout);
                return layout;
            }
        }

        var built = Build(text, size, maxWidth, bold, lineSpacing, alignment);
        lock (Gate)
        {
            Remember(key, built);
        }

        return built;
    }

    /// <summary>Measures without drawing: the width and height the text needs.</summary>
    public static (float Width, float Height) Measure(string text, float size, float maxWidth = float.PositiveInfinity, bool bold = false, float lineSpacing = 1f)
    {
        var layout = Get(text, size, maxWidth, bold, lineSpacing);
        return (layout.Width, layout.Height);
    }

    /// <summary>
    /// Where a caret before the character at <paramref name="charIndex"/> stands: its line and its x
    /// from the block's left (a caret past the end stands after the last character).
    /// </summary>
    public (int Line, float X) Caret(int charIndex)
    {
        if (Lines.Count == 0)
        {
            return (0, 0);
        }

        for (var l = 0; l < Lines.Count; l++)
        {
            var line = Lines[l];
            var end = l + 1 < Lines.Count ? Lines[l + 1].FirstCluster : clusterChars.Length;
            for (var i = line.FirstCluster; i < end; i++)
            {
                if (clusterChars[i] >= charIndex)
                {
                    return (l, clusterX[i]);
                }
            }
        }

        var last = Lines[^1];
        return (Lines.Count - 1, LineLeft(last.Width, Width, alignment) + last.Width);
    }

    /// <summary>Where the first line's baseline lies below the block's top.</summary>
    public float FirstBaseline => Size * BaselineFactor;

    private static void Remember(Key key, TextLayout layout)
    {
        // Two generations: what was used lately survives a turnover, what was not is dropped.
        if (recent.Count >= CacheGeneration)
        {
            older = recent;
            recent = [];
        }

        recent[key] = layout;
    }

    private static TextLayout Build(string text, float size, float maxWidth, bool bold, float lineSpacing, HorizontalAlignment alignment)
    {
        var clusters = Shape(text, size, bold, out var fonts);
        try
        {
            var lines = BreakLines(text, clusters, maxWidth);
            var width = 0f;
            foreach (var line in lines)
            {
                width = Math.Max(width, line.Width);
            }

            var lineHeight = size * LineHeightFactor * lineSpacing;
            var blob = MakeBlob(clusters, lines, fonts, width, size * BaselineFactor, lineHeight, alignment);
            var (chars, xs) = Positions(clusters, lines, width, alignment);
            return new TextLayout(text, size, lines, width, lineHeight, blob, chars, xs, alignment);
        }
        finally
        {
            foreach (var font in fonts.Values)
            {
                font.Dispose();
            }
        }
    }

    /// <summary>Turns the text into glyphs with advances, one entry per code point.</summary>
    private static Cluster[] Shape(string text, float size, bool bold, out Dictionary<SKTypeface, SKFont> fonts)
    {
        fonts = [];
        var clusters = new List<Cluster>(text.Length);
        Span<ushort> glyph = stackalloc ushort[1];
        Span<float> advance = stackalloc float[1];
        for (var i = 0; i < text.Length;)
        {
            var codePoint = CodePointAt(text, i, out var length);
            if (LineBreaking.IsNewline(codePoint) || codePoint < 0x20 && codePoint != '\t')
            {
                clusters.Add(new Cluster(i, length, codePoint, null, 0, 0));
                i += length;
                continue;
            }

            var face = Fonts.FaceFor(codePoint == '\t' ? ' ' : codePoint, bold);
            if (!fonts.TryGetValue(face, out var font))
            {
                font = new SKFont(face, size) { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.Slight };
                fonts[face] = font;
            }

            glyph[0] = font.GetGlyph(codePoint == '\t' ? ' ' : codePoint);
            font.GetGlyphWidths(glyph, advance, Span<SKRect>.Empty, null);
            var width = codePoint == '\t' ? advance[0] * 4 : advance[0];
            clusters.Add(new Cluster(i, length, codePoint, face, glyph[0], width));
            i += length;
        }

        return [.. clusters];
    }

    /// <summary>
    /// Greedy breaking: fill each line up to the width and end it at the last allowed break. Where
    /// words are spaced (as in kana texts for children), a space late enough in the line wins.
    /// </summary>
    private static List<TextLine> BreakLines(string text, Cluster[] clusters, float maxWidth)
    {
        var lines = new List<TextLine>();
        var start = 0;
        while (true)
        {
            var width = 0f;
            var lastBreak = -1;
            var lastSpaceBreak = -1;
            var spaceBreakWidth = 0f;
            var end = clusters.Length;
            var next = clusters.Length;
            var byNewline = false;
            for (var i = start; i < clusters.Length; i++)
            {
                var c = clusters[i].CodePoint;
                if (LineBreaking.IsNewline(c))
                {
                    // "\r\n" ends one line, not two.
                    var crlf = c == '\r' && i + 1 < clusters.Length && clusters[i + 1].CodePoint == '\n';
                    (end, next, byNewline) = (i, crlf ? i + 2 : i + 1, true);
                    break;
                }

                if (i > start && LineBreaking.CanBreakBetween(clusters[i - 1].CodePoint, c))
                {
                    lastBreak = i;
                    if (LineBreaking.IsSpace(clusters[i - 1].CodePoint))
                    {
                        (lastSpaceBreak, spaceBreakWidth) = (i, width);
                    }
                }

                if (width + clusters[i].Advance > maxWidth && i > start && !LineBreaking.IsSpace(c))
                {
                    next = lastSpaceBreak > start && spaceBreakWidth >= maxWidth * 0.6f ? lastSpaceBreak
                        : lastBreak > start ? lastBreak
                        : ForcedBreak(clusters, start, i);
                    end = next;
                    break;
                }

                width += clusters[i].Advance;
            }

            lines.Add(MakeLine(text, clusters, start, end));
            if (next >= clusters.Length)
            {
                if (byNewline)
                {
                    lines.Add(MakeLine(text, clusters, clusters.Length, clusters.Length));
                }

                return lines;
            }

            start = next;
        }
    }

    /// <summary>A break inside an unbreakable run; it still keeps a closing mark off the next line's start.</summary>
    private static int ForcedBreak(Cluster[] clusters, int start, int at)
    {
        var breakAt = at;
        while (breakAt > start + 1 && (LineBreaking.IsBreakingNever(clusters[breakAt].CodePoint) || LineBreaking.IsOpening(clusters[breakAt - 1].CodePoint)))
        {
            breakAt--;
        }

        if (!LineBreaking.IsBreakingNever(clusters[breakAt].CodePoint))
        {
            return breakAt;
        }

        // Nothing can go down with the closing marks: they hang at the end of this line instead.
        var end = at;
        while (end < clusters.Length && LineBreaking.IsBreakingNever(clusters[end].CodePoint))
        {
            end++;
        }

        return end;
    }

    private static int CodePointAt(string text, int i, out int length)
    {
        length = 1;
        var c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            length = 2;
            return char.ConvertToUtf32(c, text[i + 1]);
        }

        return char.IsSurrogate(c) ? 0xFFFD : c;
    }

    private static TextLine MakeLine(string text, Cluster[] clusters, int start, int end)
    {
        var visibleEnd = end;
        while (visibleEnd > start && (LineBreaking.IsSpace(clusters[visibleEnd - 1].CodePoint) || LineBreaking.IsNewline(clusters[visibleEnd - 1].CodePoint)))
        {
            visibleEnd--;
        }

        var width = 0f;
        for (var i = start; i < visibleEnd; i++)
        {
            width += clusters[i].Advance;
        }

        var charStart = start < clusters.Length ? clusters[start].Index : text.Length;
        var charEnd = visibleEnd > start ? clusters[visibleEnd - 1].Index + clusters[visibleEnd - 1].Length : charStart;
        return new TextLine(charStart, charEnd - charStart, width, start, visibleEnd);
    }

    /// <summary>Each cluster's first character and its x in the block, for carets.</summary>
    private static (int[] Chars, float[] X) Positions(Cluster[] clusters, List<TextLine> lines, float blockWidth, HorizontalAlignment alignment)
    {
        var chars = new int[clusters.Length];
        var xs = new float[clusters.Length];
        for (var l = 0; l < lines.Count; l++)
        {
            var x = LineLeft(lines[l].Width, blockWidth, alignment);
            var end = l + 1 < lines.Count ? lines[l + 1].FirstCluster : clusters.Length;
            for (var i = lines[l].FirstCluster; i < end; i++)
            {
                chars[i] = clusters[i].Index;
                xs[i] = x;
                x += clusters[i].Advance;
            }
        }

        return (chars, xs);
    }

    private static float LineLeft(float lineWidth, float blockWidth, HorizontalAlignment alignment) => alignment switch
    {
        HorizontalAlignment.Center => (blockWidth - lineWidth) / 2,
        HorizontalAlignment.Right => blockWidth - lineWidth,
        _ => 0f,
    };

    private static SKTextBlob? MakeBlob(Cluster[] clusters, List<TextLine> lines, Dictionary<SKTypeface, SKFont> fonts, float blockWidth, float firstBaseline, float lineHeight, HorizontalAlignment alignment)
    {
        using var builder = new SKTextBlobBuilder();
        var any = false;
        var glyphs = new List<ushort>();
        var positions = new List<float>();
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var x = alignment switch
            {
                HorizontalAlignment.Center => (blockWidth - line.Width) / 2,
                HorizontalAlignment.Right => blockWidth - line.Width,
                _ => 0f,
            };
            var y = firstBaseline + (l * lineHeight);
            var i = line.FirstCluster;
            while (i < line.EndCluster)
            {
                var face = clusters[i].Face;
                glyphs.Clear();
                positions.Clear();
                while (i < line.EndCluster && clusters[i].Face == face)
                {
                    if (face is not null)
                    {
                        glyphs.Add(clusters[i].Glyph);
                        positions.Add(x);
                    }

                    x += clusters[i].Advance;
                    i++;
                }

                if (face is not null && glyphs.Count > 0)
                {
                    builder.AddHorizontalRun(glyphs.ToArray(), fonts[face], positions.ToArray(), y);
                    any = true;
                }
            }
        }

        return any ? builder.Build() : null;
    }

    private readonly record struct Cluster(int Index, int Length, int CodePoint, SKTypeface? Face, ushort Glyph, float Advance);

    private readonly record struct Key(string Text, float Size, float MaxWidth, bool Bold, float LineSpacing, HorizontalAlignment Alignment, int Faces);
}

/// <summary>One line of a layout: its characters in the text and its width, trailing spaces left out.</summary>
public readonly record struct TextLine(int Start, int Length, float Width, int FirstCluster, int EndCluster);
