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

    /// <summary>A raised block: its front lip, then its top face, with the one highlight.</summary>
    public static void Block(SvgPicture p, string top, Tone lip)
    {
        p.Rect(3, 16, 122, 109, 18, p.Grad(lip), 4);
        p.Line("M22 118h16M58 120h10M88 118h14", "#000000", 4, 0.16);
        p.Rect(3, 3, 122, 104, 18, top, 4);
        p.Shine("M16 28Q18 14 32 12", 4);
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
