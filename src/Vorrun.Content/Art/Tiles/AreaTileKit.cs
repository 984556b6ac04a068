using Vorrun.Content.Art.Items;
using static Vorrun.Content.Art.Tiles.TilePainter;

namespace Vorrun.Content.Art.Tiles;

/// <summary>
/// The pieces the tiles of the second planet's areas are drawn with besides the shared ones: flat
/// ground, crystal shards, leaves, a pair of eyes and a lever.
/// </summary>
internal static class AreaTileKit
{
    /// <summary>Flat ground filling the cell, with a scatter of darker specks so that cells meet without a seam.</summary>
    public static void Ground(SvgPicture p, string fill, string speck)
    {
        p.Rect(0, 0, Cell, Cell, 0, fill, 0);
        foreach (var (x, y, r) in new[] { (22, 30, 6.0), (80, 20, 4.0), (104, 64, 7.0), (46, 86, 5.0), (18, 110, 4.0), (96, 112, 5.0), (60, 52, 3.0) })
        {
            p.Ellipse(x, y, r, r * 0.55, speck, 0);
        }
    }

    /// <summary>A crystal shard standing on its foot at (x, y), h tall and w wide, leaning by lean.</summary>
    public static void Shard(SvgPicture p, double x, double y, double h, double w, Tone tone, double lean = 0)
    {
        var top = x + lean;
        p.Path(
            $"M{N(x - (w / 2))} {N(y)}L{N(x - (w / 2) + (lean * 0.6))} {N(y - (h * 0.7))}L{N(top)} {N(y - h)}L{N(x + (w / 2) + (lean * 0.6))} {N(y - (h * 0.7))}L{N(x + (w / 2))} {N(y)}Z",
            p.Grad(tone), 3.5);
        p.Line($"M{N(top)} {N(y - h + 6)}L{N(x + (lean * 0.3))} {N(y - 4)}", "#ffffff", 2.5, 0.55);
    }

    /// <summary>A pointed leaf from (x, y) towards angle degrees, length long.</summary>
    public static void Leaf(SvgPicture p, double x, double y, double angle, double length, Tone tone)
    {
        p.Group(x, y, angle);
        p.Path($"M0 0Q{N(length * 0.35)} {N(-length * 0.28)} {N(length)} 0Q{N(length * 0.35)} {N(length * 0.28)} 0 0Z", p.Grad(tone), 3);
        p.Line($"M4 0L{N(length - 8)} 0", "#ffffff", 2, 0.45);
        p.End();
    }

    /// <summary>Two round eyes looking out of the dark: an alien in its hiding place.</summary>
    public static void Eyes(SvgPicture p, double cx, double cy, string white)
    {
        p.Ellipse(cx - 14, cy, 8, 10, white, 3).Ellipse(cx + 14, cy, 8, 10, white, 3);
        p.Circle(cx - 12, cy + 2, 3.5, SvgPicture.Ink, 0).Circle(cx + 16, cy + 2, 3.5, SvgPicture.Ink, 0);
    }

    /// <summary>Little strokes of surprise round a hiding place.</summary>
    public static void Rustle(SvgPicture p) => p.Line("M16 24L24 30M112 24L104 30M14 70L22 68M114 70L106 68", SvgPicture.Ink, 3.5);

    /// <summary>A lever standing on a chip: mending the thing it sits on works a switch of the field.</summary>
    public static void Lever(SvgPicture p, double x, double y)
    {
        p.Limb($"M{N(x)} {N(y)}L{N(x + 14)} {N(y - 30)}", "#d7dee8", 5);
        p.Circle(x + 14, y - 32, 7, p.Grad(Palette.Rose), 3);
        p.Rect(x - 12, y - 4, 24, 10, 4, p.Grad(Palette.Steel), 3);
    }
}
