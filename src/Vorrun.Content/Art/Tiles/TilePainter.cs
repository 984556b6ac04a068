using Vorrun.Content.Art.Items;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Art.Tiles;

/// <summary>
/// The pieces every area's tiles are drawn from, 128 units square: the raised block with its lip,
/// the bushes, tufts, flowers and pebbles, and the keys an area's chips are found by
/// ("mtu{area}_{code}" over, "mtb{area}_{code}" under).
/// </summary>
internal static class TilePainter
{
    public const int Cell = 128;

    public static void Over(string area, string code, Action<SvgPicture> draw) => Registry.FromSvgText($"mtu{area}_{code}", Draw(draw));

    public static void Under(string area, string code, Action<SvgPicture> draw) => Registry.FromSvgText($"mtb{area}_{code}", Draw(draw));

    public static string Draw(Action<SvgPicture> draw)
    {
        var p = new SvgPicture(Cell, Cell);
        draw(p);
        return p.ToString();
    }

    /// <summary>A raised block of the meadow's rounded shape: its front lip, then its top face, with the one highlight.</summary>
    public static void Block(SvgPicture p, string top, Tone lip) => Block(p, top, lip, BlockShape.Rounded);

    /// <summary>
    /// A raised block in an area's own shape: its front lip, then its top face (about 3 to 106
    /// down, so that what is drawn on it sits alike in every area), with the one highlight.
    /// </summary>
    public static void Block(SvgPicture p, string top, Tone lip, BlockShape shape)
    {
        var lipFill = p.Grad(lip);
        switch (shape)
        {
            case BlockShape.Mound:
                // Soft heaped sand: very round corners, a low lip.
                p.Rect(3, 14, 122, 111, 38, lipFill, 4);
                p.Line("M30 118h14M70 121h12", "#000000", 4, 0.14);
                p.Rect(3, 3, 122, 106, 40, top, 4);
                p.Shine("M18 44Q20 18 42 12", 4);
                break;
            case BlockShape.Slab:
                // A square slab of sandstone, its lip banded with strata.
                p.Rect(3, 14, 122, 111, 6, lipFill, 4);
                p.Line("M5 117H123", "#000000", 3, 0.18);
                p.Rect(3, 3, 122, 104, 6, top, 4);
                p.Shine("M14 14H40", 4);
                break;
            case BlockShape.Hewn:
                // A cut stone with its corners chamfered off.
                p.Path("M23 16H105L125 36V106L105 125H23L3 106V36Z", lipFill, 4);
                p.Line("M34 118h16M78 118h16", "#000000", 4, 0.16);
                p.Path("M23 3H105L125 23V87L105 107H23L3 87V23Z", top, 4);
                p.Line("M23 9L9 23M105 9L119 23", "#ffffff", 2.5, 0.35);
                p.Shine("M14 30L28 14", 4);
                break;
            case BlockShape.Capped:
                // A block under a thick cap of snow that hangs over its lip in drips.
                p.Rect(3, 16, 122, 109, 14, lipFill, 4);
                p.Path("M3 19Q3 3 19 3H109Q125 3 125 19V102Q120 114 110 106Q102 118 90 108Q80 116 70 108Q58 118 48 108Q38 116 28 108Q16 118 8 106Q3 106 3 98Z", top, 4);
                p.Shine("M16 30Q18 14 34 12", 4);
                break;
            case BlockShape.Jagged:
                // A broken lump of basalt: no two edges alike.
                p.Path("M10 24L42 16L72 22L104 15L124 28L121 62L125 94L118 124L84 120L52 125L16 121L3 96L7 58Z", lipFill, 4);
                p.Line("M30 116l12-4M80 114l16 3", "#000000", 4, 0.18);
                p.Path("M10 9L42 3L72 8L104 3L124 14L121 48L125 80L118 104L84 100L52 106L16 102L3 80L7 44Z", top, 4);
                p.Shine("M16 36L20 16L38 11", 4);
                break;
            case BlockShape.Clod:
                // A clod of old forest earth with a lumpy top edge.
                p.Rect(3, 16, 122, 109, 22, lipFill, 4);
                p.Line("M24 118h14M60 121h10M90 118h14", "#000000", 4, 0.16);
                p.Path("M3 26Q3 8 18 8Q28 1 40 6Q52 0 64 5Q76 0 88 6Q100 1 110 8Q125 8 125 26V86Q125 106 105 106H23Q3 106 3 86Z", top, 4);
                p.Shine("M14 34Q14 18 26 14", 4);
                break;
            case BlockShape.Faceted:
                // A cut gem of rock: chamfered corners and facets running to an inner face.
                p.Path("M27 16H101L125 40V106L101 125H27L3 106V40Z", lipFill, 4);
                p.Path("M27 3H101L125 27V83L101 107H27L3 83V27Z", top, 4);
                p.Line("M27 3L34 20M101 3L94 20M125 27L110 34M125 83L110 76M101 107L94 90M27 107L34 90M3 83L18 76M3 27L18 34M34 20H94M34 90H94", "#ffffff", 2.5, 0.4);
                p.Shine("M12 32L30 12", 4);
                break;
            case BlockShape.Fringed:
                // A block wrapped in moss, its skirt hanging over the lip in pointed leaves, and
                // more leaves hanging under the lip.
                p.Path("M3 36Q3 16 23 16H105Q125 16 125 36V110L118 124L108 114L98 126L86 114L74 126L64 114L54 126L42 114L30 126L20 114L10 124L3 110Z", lipFill, 4);
                p.Path("M3 21Q3 3 21 3H107Q125 3 125 21V96L116 112L106 100L96 114L84 100L72 114L62 100L50 114L40 100L28 114L18 100L10 112L3 96Z", top, 4);
                p.Shine("M16 30Q18 14 34 12", 4);
                break;
            case BlockShape.Puffed:
                // A floating isle of cloud: a round top over a billowing underside.
                p.Path("M3 40Q3 16 30 16H98Q125 16 125 40V104Q125 122 106 120Q96 130 82 122Q70 130 58 122Q44 130 34 122Q20 128 12 118Q3 112 3 100Z", lipFill, 4);
                p.Rect(3, 3, 122, 104, 30, top, 4);
                p.Shine("M16 40Q18 14 40 12", 4);
                break;
            case BlockShape.Plate:
                // A riveted plate of the harbour's metal, with its seam round the edge.
                p.Rect(3, 16, 122, 109, 10, lipFill, 4);
                p.Line("M3 112H125", "#000000", 3, 0.2);
                p.Rect(3, 3, 122, 104, 10, top, 4);
                p.Rect(11, 11, 106, 88, 6, "none", 2.5, " opacity=\".35\"");
                foreach (var (x, y) in new[] { (11, 11), (117, 11), (11, 99), (117, 99) })
                {
                    p.Circle(x, y, 3.5, "#e8ecf8", 2);
                }

                p.Shine("M20 22H44", 4);
                break;
            default:
                p.Rect(3, 16, 122, 109, 18, lipFill, 4);
                p.Line("M22 118h16M58 120h10M88 118h14", "#000000", 4, 0.16);
                p.Rect(3, 3, 122, 104, 18, top, 4);
                p.Shine("M16 28Q18 14 32 12", 4);
                break;
        }
    }

    /// <summary>The start cell: the landing pod of the ark on the area's ground.</summary>
    public static void Start(SvgPicture p, string ground)
    {
        p.Rect(0, 0, Cell, Cell, 0, ground, 0);
        p.Ellipse(64, 70, 54, 44, p.Grad(Palette.Steel), 4);
        p.Ellipse(64, 70, 40, 31, p.Grad(Palette.Sky), 3.5);
        p.Ring(64, 70, 22, "#ffffff", 3);
        p.Shadow(64, 96, 20, 5);
        p.Group(64, 62, 0, 0.62).Group(-64, -64);
        p.Path("M34 98Q30 76 42 70L42 92Z", p.Grad(Palette.Rose), 3.5).Path("M94 98Q98 76 86 70L86 92Z", p.Grad(Palette.Rose), 3.5);
        p.Path("M64 12Q90 40 82 96L46 96Q38 40 64 12Z", p.Grad(Palette.Down), 4);
        p.Circle(64, 56, 10, p.Grad(Palette.Sky), 3.5);
        p.End().End();
        ToolShapes.Sparkle(p, 22, 22, 8);
    }

    public static void Bush(SvgPicture p, double cx, double cy, double r, Tone tone)
    {
        p.Path(
            $"M{N(cx - r)} {N(cy + (r * 0.5))}Q{N(cx - (r * 1.2))} {N(cy - (r * 0.3))} {N(cx - (r * 0.5))} {N(cy - (r * 0.6))}Q{N(cx - (r * 0.2))} {N(cy - (r * 1.1))} {N(cx + (r * 0.3))} {N(cy - (r * 0.8))}Q{N(cx + (r * 1.1))} {N(cy - (r * 0.7))} {N(cx + r)} {N(cy + (r * 0.1))}Q{N(cx + (r * 1.1))} {N(cy + (r * 0.7))} {N(cx + (r * 0.6))} {N(cy + (r * 0.7))}L{N(cx - (r * 0.6))} {N(cy + (r * 0.7))}Q{N(cx - (r * 1.05))} {N(cy + (r * 0.7))} {N(cx - r)} {N(cy + (r * 0.5))}Z",
            p.Grad(tone), 3.5);
        p.Shine($"M{N(cx - (r * 0.6))} {N(cy - (r * 0.2))}Q{N(cx - (r * 0.4))} {N(cy - (r * 0.6))} {N(cx - (r * 0.05))} {N(cy - (r * 0.65))}", 3.5);
    }

    public static void Tufts(SvgPicture p, string color, params (double X, double Y)[] at)
    {
        foreach (var (x, y) in at)
        {
            p.Line($"M{N(x - 8)} {N(y)}l2-10M{N(x)} {N(y)}l0-13M{N(x + 8)} {N(y)}l-2-10", color, 3.5);
        }
    }

    public static void Flower(SvgPicture p, double x, double y, string petal)
    {
        foreach (var (dx, dy) in new[] { (0, -6), (6, 0), (0, 6), (-6, 0) })
        {
            p.Circle(x + dx, y + dy, 5, petal, 2.5);
        }

        p.Circle(x, y, 3.5, "#ffd24a", 2);
    }

    public static void Pebbles(SvgPicture p, string color)
    {
        foreach (var (x, y, r) in new[] { (22, 30, 6.0), (80, 20, 4.0), (104, 64, 7.0), (46, 86, 5.0), (18, 110, 4.0), (96, 112, 5.0), (60, 52, 3.0) })
        {
            p.Ellipse(x, y, r, 3.2, color, 0);
        }
    }

    public static string N(double value) => SvgPicture.N(value);
}

/// <summary>The shape of an area's raised blocks, so that each area's field reads as its own at a glance.</summary>
internal enum BlockShape
{
    Rounded,
    Mound,
    Slab,
    Hewn,
    Capped,
    Jagged,
    Clod,
    Faceted,
    Fringed,
    Puffed,
    Plate,
}
