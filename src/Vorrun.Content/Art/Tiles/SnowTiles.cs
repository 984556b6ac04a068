/*
 * Draws the snowfield's tiles as SVG text and puts them into the art registry. Register is the way
 * in: it hands a code and a drawing lambda to Over or Under, which add the area number and pass
 * both to TilePainter. There the lambda runs at once on a new 128-unit picture, and the finished
 * text is registered under its key. Tiles share tones but no picture. Within a lambda later calls
 * paint over earlier ones, so the block or background has to come first.
 */
using static Vorrun.Content.Art.Tiles.TilePainter;

namespace Vorrun.Content.Art.Tiles;

/// <summary>
/// The snowfield's tiles (area 0105): powder and drifts a shovel's work, frozen shrubs a saw's,
/// ice a pick's, the snow alien a fight and the buried sleds a wrench's; glacier walls, the ice door
/// that its bell cracks open, the steaming spring, on frozen earth, trodden paths and a frozen lake.
/// </summary>
public static class SnowTiles
{
    /// <summary>
    /// Stands between the prefix and the code in each key, so "snow" is registered as
    /// "mtu0105_snow". It is text because the leading zero is part of the key.
    /// </summary>
    public const string Area = "0105";

    private static readonly Tone Powder = new("#fbfdff", "#d4e4f4");
    private static readonly Tone Crust = new("#b7c8de", "#8b9dbb");
    private static readonly Tone Frost = new("#d8f4ff", "#8fcde8");
    private static readonly Tone Glacier = new("#c8ecff", "#6fa8d8");


    /// <summary>This area's blocks, in its own shape.</summary>
    private static void Block(SvgPicture p, string top, Tone lip) => TilePainter.Block(p, top, lip, BlockShape.Capped);
    public static void Register()
    {
        // The ground colour #7e8fa8 is written out here, in "ground" and in "lake"; change the
        // three together or the cells no longer match.
        Over("start", p => Start(p, "#7e8fa8"));
        Over("snow", p =>
        {
            Block(p, p.Grad(Powder), Crust);
            p.Ellipse(38, 44, 14, 6, "#e4eef8", 0).Ellipse(88, 70, 18, 7, "#e4eef8", 0);
            Sparkles(p, (30, 80), (96, 34));
        });
        Over("drift", p =>
        {
            Block(p, p.Grad("#d9ddf6", "#aab2dc"), Crust);
            p.Path("M10 74Q40 40 70 62Q96 36 118 56L118 100L10 100Z", p.Grad(new Tone("#f4f6ff", "#c8cff0")), 3.5);
            p.Line("M20 84Q44 70 66 80M74 72Q92 60 110 70", "#9aa4d0", 3);
        });
        Over("ice", p =>
        {
            Block(p, p.Grad(Frost), Crust);
            p.Path("M34 22L74 18L100 46L90 86L48 94L22 60Z", p.Grad(new Tone("#f2fcff", "#a6dcf2")), 3.5);
            p.Line("M48 40L60 60L52 78M60 60L82 56", "#6fb4d8", 3);
            p.Shine("M40 32L64 28", 4);
        });
        Over("bush", p =>
        {
            Block(p, p.Grad(Powder), Crust);
            p.Limb("M64 100L64 60M64 76L40 54M64 70L90 48M52 64L44 40M76 58L84 34", "#8a5a3c", 5);
            // Four caps sit two units above a branch tip, as (40, 52) does over the tip at (40,
            // 54); the last covers the trunk's top at (64, 60). They follow the limbs so that they
            // hide the bare ends.
            foreach (var (x, y) in new[] { (40, 52), (90, 46), (44, 38), (84, 32), (64, 56) })
            {
                p.Ellipse(x, y, 10, 6, "#ffffff", 2.5);
            }

            Sparkles(p, (102, 88));
        });
        Over("sled", p =>
        {
            Block(p, p.Grad(Powder), Crust);
            p.Path("M18 70L100 58L110 72L28 86Z", p.Grad(new Tone("#f2b48a", "#c0683e")), 3.5);
            p.Limb("M24 92Q30 100 44 98L112 86Q122 82 118 70", "#9aa8c2", 4);
            p.Line("M40 76L44 90M86 68L90 82", SvgPicture.Ink, 3);
            // Painted after the hull and its runner, so the snow buries the sled's upper edge
            // instead of lying beneath it.
            p.Path("M20 66Q50 44 80 52Q100 40 112 56L100 58L18 70Z", p.Grad(Powder), 3);
        });
        Over("glacier", p =>
        {
            // A wall has no raised block: the shadow and the outline stop short of the cell's
            // corners, which stay unpainted.
            p.Shadow(64, 114, 56, 10);
            p.Path("M10 110L18 40L44 12L82 18L114 44L120 110Z", p.Grad(Glacier), 4);
            p.Path("M44 12L60 56L82 18M18 40L60 56L114 44", "none", 3);
            p.Line("M30 86L48 70M80 92L96 76", "#ffffff", 3.5, 0.7);
            p.Shine("M22 50Q26 34 40 22", 4.5);
        });
        Over("icegate", p =>
        {
            p.Shadow(64, 114, 56, 10);
            p.Path("M12 112L12 40Q12 12 64 12Q116 12 116 40L116 112Z", p.Grad(Glacier), 4);
            p.Path("M34 112L34 52Q34 34 64 34Q94 34 94 52L94 112Z", p.Grad(new Tone("#e8f8ff", "#9fd2ee")), 3.5);
            // The seam at x 64 parts the two leaves, and the knobs sit eight units to either side
            // of it, at 56 and 72.
            p.Line("M64 34L64 112", "#6fa8d8", 3);
            p.Circle(56, 78, 4, "#ffd24a", 2).Circle(72, 78, 4, "#ffd24a", 2);
            p.Shine("M22 44Q24 26 40 20", 4.5);
        });
        Over("bell", p =>
        {
            Block(p, p.Grad(Powder), Crust);
            p.Limb("M64 20L64 32", "#9aa8c2", 4);
            p.Path("M40 84Q40 36 64 32Q88 36 88 84Q64 92 40 84Z", p.Grad(Frost), 3.5);
            // The bell's rim dips to about y 88 and the clapper spans 83 to 97, so it has to
            // follow the bell to show whole.
            p.Circle(64, 90, 7, p.Grad(Palette.Sun), 3);
            p.Line("M30 50Q24 60 30 70M98 50Q104 60 98 70", "#6fb4d8", 3);
            p.Shine("M50 48Q52 40 58 38", 3.5);
        });
        Over("crack", p =>
        {
            Block(p, p.Grad(Frost), Crust);
            p.Line("M30 20L50 52L40 74L62 104M50 52L84 46L98 24M84 46L92 82", "#4f8fc0", 4);
            p.Path("M22 86L36 80L34 96Z", "#ffffff", 2.5).Path("M98 96L108 86L112 100Z", "#ffffff", 2.5);
        });
        Over("infinite", p =>
        {
            Block(p, p.Grad(Powder), Crust);
            // The water's ellipse is smaller by 12 units across and 10 down; what stays uncovered
            // of this one is the stone rim.
            p.Ellipse(64, 66, 46, 32, p.Grad(Palette.Rock), 4);
            p.Ellipse(64, 66, 34, 22, p.Grad(new Tone("#b8f0ea", "#54c4c0")), 3.5);
            p.Line("M46 44Q40 34 48 24M64 42Q58 30 66 18M82 44Q76 34 84 24", "#ffffff", 4, 0.85);
            p.Ring(64, 68, 12, "#ffffff", 2.5);
        });
        Over("ene_c", p =>
        {
            // A heap of snow that looks back: something to fight.
            Block(p, p.Grad(Powder), Crust);
            p.Path("M18 96Q14 50 64 36Q114 50 110 96Z", p.Grad(new Tone("#ffffff", "#cfe0f2")), 3.5);
            p.Ellipse(50, 68, 7, 9, "#7adfff", 3).Ellipse(78, 68, 7, 9, "#7adfff", 3);
            // Each pupil lies one unit right of and two below its eye's centre, so that both look
            // the same way.
            p.Circle(51, 70, 3, SvgPicture.Ink, 0).Circle(79, 70, 3, SvgPicture.Ink, 0);
            p.Line("M16 28L24 34M112 28L104 34M60 24L64 14L68 24", SvgPicture.Ink, 3.5);
        });

        Under("ground", p =>
        {
            p.Rect(0, 0, Cell, Cell, 0, "#7e8fa8", 0);
            Pebbles(p, "#687892");
        });
        Under("path", p =>
        {
            p.Rect(0, 0, Cell, Cell, 0, "#a9b8cc", 0);
            // Each point gives a pair of prints, the second 14 units right and 6 down: (96, 92)
            // also draws (110, 98). With a radius of 9 that one ends at x 119, still inside the
            // cell.
            foreach (var (x, y) in new[] { (34, 30), (52, 58), (34, 86), (88, 40), (96, 92) })
            {
                p.Ellipse(x, y, 9, 13, "#8e9eb6", 0).Ellipse(x + 14, y + 6, 9, 13, "#8e9eb6", 0);
            }
        });
        Under("lake", p =>
        {
            // Ground first, then water inset by 4 units with round corners, so a bank of ground
            // colour shows all round.
            p.Rect(0, 0, Cell, Cell, 0, "#7e8fa8", 0);
            p.Rect(4, 4, 120, 120, 26, p.Grad(new Tone("#c4ecff", "#6ab4e0")), 4);
            p.Line("M24 36L48 28M72 92L104 80M30 96L44 90", "#ffffff", 4, 0.8);
            p.Line("M60 44L70 62L64 74", "#4f8fc0", 2.5, 0.7);
        });
    }

    /// <summary>
    /// Inside this class the name Over finds this method before the statically imported one, so the
    /// call has to name TilePainter.
    /// </summary>
    private static void Over(string code, Action<SvgPicture> draw) => TilePainter.Over(Area, code, draw);

    private static void Under(string code, Action<SvgPicture> draw) => TilePainter.Under(Area, code, draw);

    /// <summary>
    /// Draws a cross 12 units wide and high centred on each point: (30, 80) runs from x 24 to 36
    /// and from y 74 to 86. With no points it draws nothing.
    /// </summary>
    private static void Sparkles(SvgPicture p, params (double X, double Y)[] at)
    {
        foreach (var (x, y) in at)
        {
            p.Line($"M{N(x - 6)} {N(y)}h12M{N(x)} {N(y - 6)}v12", "#ffffff", 3);
        }
    }
}
