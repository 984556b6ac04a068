/*
 * Builds the volcano's tiles and registers them as SVG text. Register runs through them once, and
 * each lambda is carried out straight away on its own fresh picture by TilePainter, which Over and
 * Under reach with this area's number filled in. Most diggable cells start from the jagged Block
 * and add details on top, while crags, magma and the under tiles lay down their own shapes. Paint
 * order is the only order that matters within a tile.
 */
using static Vorrun.Content.Art.Tiles.TilePainter;

namespace Vorrun.Content.Art.Tiles;

/// <summary>
/// The volcano's tiles (area 0106): ash and pumice earth a shovel's work, charcoal trees and
/// basalt a pick's, the ember alien a fight and the ark's bent pipes a wrench's; crags, the magma
/// that its valve cools to a crust, the steam vent, on warm earth, black paving and lava pools.
/// </summary>
public static class VolcanoTiles
{
    /// <summary>
    /// Keeps these keys apart from other areas' tiles that use the same code: "infinite" here is
    /// "mtu0106_infinite".
    /// </summary>
    public const string Area = "0106";

    private static readonly Tone Ash = new("#d2cbd0", "#a89ca6");
    private static readonly Tone Lip = new("#7a5a5e", "#55383e");
    private static readonly Tone Basalt = new("#6e6a82", "#3f3b52");
    private static readonly Tone Magma = new("#ffd36a", "#f0572e");


    /// <summary>This area's blocks, in its own shape.</summary>
    private static void Block(SvgPicture p, string top, Tone lip) => TilePainter.Block(p, top, lip, BlockShape.Jagged);
    public static void Register()
    {
        // The warm earth #6a4a46 is repeated in "ground" and "lava", and the three have to stay
        // equal for the cells to match.
        Over("start", p => Start(p, "#6a4a46"));
        Over("ash", p =>
        {
            Block(p, p.Grad(Ash), Lip);
            p.Ellipse(40, 40, 12, 5, "#bdb3ba", 0).Ellipse(86, 74, 16, 6, "#bdb3ba", 0).Ellipse(50, 86, 8, 4, "#bdb3ba", 0);
            p.Line("M80 34l6-3M30 66l5 2", "#8e8290", 3);
        });
        Over("cinder", p =>
        {
            Block(p, p.Grad("#c99a86", "#9c6a58"), Lip);
            // Each pore is a pale disc with a dark dot set two units left and one up, sized at 0.3
            // of its radius: the pore of 8 at (60, 64) gets a dot of 2.4 at (58, 63). Even in the
            // smallest pores, of 5, the dot stays inside.
            foreach (var (x, y, r) in new[] { (34, 36, 7.0), (84, 30, 5.0), (60, 64, 8.0), (96, 82, 6.0), (30, 84, 5.0) })
            {
                p.Circle(x, y, r, p.Grad("#f2e6dc", "#c8b4a4"), 2.5);
                p.Circle(x - 2, y - 1, r * 0.3, "#a88c7c", 0);
            }
        });
        Over("basalt", p =>
        {
            // Takes a darker lip than the area's own, to suit the dark stone above it.
            Block(p, p.Grad(Basalt), new Tone("#4a4660", "#2e2a40"));
            p.Path("M30 24H70L84 44L70 64H30L16 44Z", p.Grad(new Tone("#8a86a2", "#5a566e")), 3);
            // This column top shares the corner (70, 64) with the one before, so the two read as
            // joined; move them together.
            p.Path("M70 64H104L112 84L100 100H66L58 84Z", p.Grad(new Tone("#8a86a2", "#5a566e")), 3);
            p.Shine("M30 30L56 30", 3.5);
        });
        Over("scorch", p =>
        {
            Block(p, p.Grad(Ash), Lip);
            p.Limb("M58 104L62 30M60 62L36 40M61 50L88 30M60 78L84 64", "#4a3438", 7);
            // The embers sit exactly on two branch ends of the limb above, (36, 40) and (88, 30),
            // so a moved branch needs its ember moved too.
            p.Circle(36, 40, 4, "#ff8a3d", 0).Circle(88, 30, 3.5, "#ffb347", 0);
        });
        Over("pipe", p =>
        {
            Block(p, p.Grad(Ash), Lip);
            p.Limb("M8 80L52 80Q70 80 70 62L70 30", "#c98a5a", 12);
            // The collars follow the pipe so that they wrap it: the first is centred on the
            // upright at x 70 and covers its open end at y 30, the second spans the level run at y
            // 80.
            p.Rect(60, 20, 20, 12, 3, p.Grad(Palette.Steel), 3).Rect(40, 72, 12, 18, 3, p.Grad(Palette.Steel), 3);
            p.Line("M86 46Q96 36 90 24M98 56Q110 44 104 30", "#ffffff", 3.5, 0.7);
        });
        Over("crag", p =>
        {
            p.Shadow(64, 114, 56, 10);
            p.Path("M8 112L22 50L40 58L56 10L80 46L96 30L120 112Z", p.Grad(Basalt), 4);
            p.Path("M56 10L64 40L80 46M22 50L34 80", "none", 3);
            p.Path("M50 20L56 10L64 24Z", "#ff8a3d", 2.5);
            p.Shine("M28 62L36 48", 4);
        });
        Over("magma", p =>
        {
            // Unlike the crag, this fills the cell to its corners, and the dark colour remains as
            // a rim around the inset pool.
            p.Rect(0, 0, Cell, Cell, 0, "#3f2a34", 0);
            p.Rect(4, 4, 120, 120, 26, p.Grad(Magma), 4);
            p.Path("M20 40Q44 28 64 44Q86 60 108 46", "none", 0).Line("M20 40Q44 28 64 44Q86 60 108 46M18 88Q44 74 68 90Q90 104 110 90", "#fff2a8", 5, 0.9);
            p.Circle(40, 66, 6, "#9c2e1e", 2.5).Circle(90, 72, 4.5, "#9c2e1e", 2);
        });
        Over("valve", p =>
        {
            Block(p, p.Grad(Ash), Lip);
            p.Rect(54, 56, 20, 40, 4, p.Grad(Palette.Steel), 3);
            // The wheel is one ring painted twice at radius 24: ink 11 wide, then red 6 wide,
            // which leaves 2.5 units of ink on either side as an outline.
            p.Circle(64, 48, 26, "none", 0).Ring(64, 48, 24, SvgPicture.Ink, 11).Ring(64, 48, 24, "#e8483a", 6);
            // The spokes reach 24 units from the centre, to the middle of the ring, and the hub
            // comes last to hide their crossing.
            p.Line("M64 24V72M40 48H88", SvgPicture.Ink, 5).Circle(64, 48, 7, p.Grad(Palette.Steel), 3);
        });
        Over("crust", p =>
        {
            Block(p, p.Grad(new Tone("#8a7c86", "#5e505a")), new Tone("#4a3a40", "#2e2228"));
            p.Line("M18 40L44 52L60 30L86 56L112 40M30 86L54 74L76 96L102 80", "#2e2228", 4);
            // Both glowing cracks branch from corners of the upper dark crack, (44, 52) and (86,
            // 56).
            p.Line("M44 52L50 62M86 56L84 70", "#ff8a3d", 3, 0.8);
        });
        Over("infinite", p =>
        {
            Block(p, p.Grad(Ash), Lip);
            p.Path("M30 96L46 56L82 56L98 96Z", p.Grad(Basalt), 3.5);
            // The crater's half width of 18 matches the cone's flat top, which runs from x 46 to
            // 82.
            p.Ellipse(64, 56, 18, 6, "#2e2a40", 2.5);
            p.Path("M50 44Q42 26 58 18Q66 6 78 16Q92 18 86 34Q80 46 64 44Z", p.Grad(new Tone("#ffffff", "#d8dce8")), 3);
        });
        Over("ene_d", p =>
        {
            // Embers that blink in a heap of ash: something to fight.
            Block(p, p.Grad(Ash), Lip);
            p.Path("M20 96Q24 56 64 40Q104 56 108 96Z", p.Grad(new Tone("#ff9a5a", "#c8402a")), 3.5);
            p.Ellipse(50, 70, 7, 9, "#fff27a", 3).Ellipse(78, 70, 7, 9, "#fff27a", 3);
            p.Circle(51, 72, 3, SvgPicture.Ink, 0).Circle(79, 72, 3, SvgPicture.Ink, 0);
            p.Path("M56 40Q60 22 66 30Q70 18 74 40Z", "#ffd24a", 2.5);
        });

        Under("ground", p =>
        {
            p.Rect(0, 0, Cell, Cell, 0, "#6a4a46", 0);
            Pebbles(p, "#553a38");
        });
        Under("path", p =>
        {
            p.Rect(0, 0, Cell, Cell, 0, "#4a3e48", 0);
            // Each slab is x, y, width and height. The joints are 8 units wide, as between 6 + 52
            // = 58 and 66, and the outer slabs stop 6 units from the cell's edge; a resized slab
            // needs its neighbours adjusted.
            foreach (var (x, y, w, h) in new[] { (6, 6, 52, 36), (66, 6, 56, 44), (6, 50, 40, 36), (54, 58, 68, 30), (6, 94, 60, 28), (74, 96, 48, 26) })
            {
                p.Rect(x, y, w, h, 8, "#5e5260", 2.5);
            }
        });
        Under("lava", p =>
        {
            p.Rect(0, 0, Cell, Cell, 0, "#6a4a46", 0);
            // The 4-unit inset leaves a bank of the earth colour painted just before.
            p.Rect(4, 4, 120, 120, 26, p.Grad(new Tone("#ffb347", "#e0402a")), 4);
            p.Line("M24 40Q40 32 56 40M68 88Q84 80 100 88", "#ffe27a", 4, 0.9);
            p.Circle(90, 40, 7, "#ffe27a", 2.5).Circle(38, 88, 5, "#ffe27a", 2);
        });
    }

    /// <summary>
    /// Fills in the area for the over tiles; the drawing has finished and is registered when this
    /// returns.
    /// </summary>
    private static void Over(string code, Action<SvgPicture> draw) => TilePainter.Over(Area, code, draw);

    private static void Under(string code, Action<SvgPicture> draw) => TilePainter.Under(Area, code, draw);
}
