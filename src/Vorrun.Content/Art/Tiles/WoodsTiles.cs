/*
 * Paints the old woods' tiles and registers each as SVG text. Register passes codes and lambdas to
 * Over and Under, which add the area and let TilePainter run the drawing on a new picture and
 * store the result before the next tile begins. The three aliens go through Alien, which differs
 * from tile to tile only in code and colours and itself ends in Over. Blocks use the Clod shape,
 * while boulder, stump, tree and root door are drawn without one.
 */
using static Vorrun.Content.Art.Tiles.TilePainter;

namespace Vorrun.Content.Art.Tiles;

/// <summary>
/// The old woods' tiles (area 0107): fallen leaves, loam and loosened roots a shovel's work, vines
/// a saw's, stumps and mossy boulders a pick's, three aliens a fight and machines older than the
/// ark a wrench's; great trees, the root door that its glowing mushroom loosens, the nut tree, on
/// forest floor, animal trails and creeks.
/// </summary>
public static class WoodsTiles
{
    /// <summary>
    /// The area's part of each key, giving "mtu0107_leaves" over and "mtb0107_creek" under.
    /// </summary>
    public const string Area = "0107";

    private static readonly Tone Leaves = new("#f0b65a", "#c87a3a");
    private static readonly Tone Lip = new("#6a4a30", "#4a321e");
    private static readonly Tone Moss = new("#8fc86a", "#4f8a46");
    private static readonly Tone Bark = new("#9a6a44", "#6a4228");


    /// <summary>This area's blocks, in its own shape.</summary>
    private static void Block(SvgPicture p, string top, Tone lip) => TilePainter.Block(p, top, lip, BlockShape.Clod);
    public static void Register()
    {
        // The forest floor #4a5a36 is also written out in "rootgate", "ground" and "creek"; a new
        // shade has to go into all four.
        Over("start", p => Start(p, "#4a5a36"));
        Over("leaves", p =>
        {
            Block(p, p.Grad(Leaves), Lip);
            foreach (var (x, y, turn, colour) in new[] { (36, 38, 20, "#e0562e"), (84, 30, -30, "#ffd24a"), (60, 70, 60, "#b8502a"), (96, 84, 10, "#f2a03a"), (30, 86, -50, "#ffd24a") })
            {
                // The leaf is drawn around the origin, 24 units long, and the group moves and
                // turns it, so it turns about its own middle. End closes the group; without it the
                // next leaf would be placed relative to this one.
                p.Group(x, y, turn).Path("M-12 0Q0 -10 12 0Q0 10 -12 0Z", colour, 2.5).End();
            }
        });
        Over("loam", p =>
        {
            Block(p, p.Grad("#8a6a4a", "#5e442e"), Lip);
            p.Ellipse(40, 42, 10, 5, "#4a3422", 0).Ellipse(86, 70, 13, 6, "#4a3422", 0);
            p.Limb("M30 76Q40 68 52 78", "#f2a0a8", 3).Path("M84 36Q90 24 96 36Z", p.Grad(Moss), 2.5);
        });
        Over("boulder", p =>
        {
            p.Shadow(64, 112, 54, 10);
            p.Path("M14 106Q6 70 26 44Q48 16 80 20Q114 28 120 64Q124 98 108 108Q64 118 14 106Z", p.Grad(Palette.Rock), 4);
            // The moss begins with the same curve as the rock's upper left edge, from (26, 44) to
            // (80, 20), so the two outlines coincide there; reshape both together.
            p.Path("M26 44Q48 16 80 20Q110 26 118 56Q90 44 64 50Q40 54 26 44Z", p.Grad(Moss), 3.5);
            p.Line("M46 74L58 86L52 100M88 70L80 88", "#6a6e8e", 3.5);
        });
        Over("vines", p =>
        {
            Block(p, p.Grad(Leaves), Lip);
            p.Limb("M8 30Q40 60 64 40Q88 20 120 50", "#4f8a46", 6);
            p.Limb("M8 90Q36 66 64 88Q92 110 120 80", "#3f7a3a", 6);
            // Each leaf starts at its point, reaches 14 units right and curves back. The
            // coordinates are whole numbers and go into the path as they are; fractions should go
            // through N, as they would otherwise print with the current culture's decimal sign.
            foreach (var (x, y) in new[] { (30, 46), (64, 40), (98, 34), (36, 76), (90, 96) })
            {
                p.Path($"M{x} {y}q8-10 14 0q-8 8-14 0Z", p.Grad(Moss), 2.5);
            }
        });
        Over("stump", p =>
        {
            p.Shadow(64, 112, 52, 9);
            p.Path("M20 104L26 44L102 44L108 104Q64 116 20 104Z", p.Grad(Bark), 4);
            // The cut face is centred at x 64 with a half width of 38, which meets the trunk's
            // upper corners at 26 and 102.
            p.Ellipse(64, 44, 38, 14, p.Grad("#f2d2a0", "#d8a870"), 3.5);
            p.Ring(64, 44, 22, "#b8844e", 2.5).Ring(64, 44, 10, "#b8844e", 2.5);
            p.Limb("M24 100Q10 104 8 116M104 100Q118 104 120 116", "#8a5a36", 5);
        });
        Over("relic", p =>
        {
            Block(p, p.Grad(Leaves), Lip);
            p.Rect(24, 30, 80, 62, 12, p.Grad(new Tone("#b8e6d8", "#6aa89a")), 3.5);
            p.Circle(48, 60, 12, p.Grad(Palette.Gold), 3).Circle(48, 60, 4, SvgPicture.Ink, 0);
            p.Rect(70, 44, 24, 8, 3, "#3f5a54", 2).Rect(70, 60, 24, 8, 3, "#3f5a54", 2);
            // The creeper comes last so that it grows over the machine's top edge at y 30.
            p.Limb("M30 30Q40 18 56 26Q70 14 88 28", "#4f8a46", 4);
        });
        Over("tree", p =>
        {
            p.Shadow(64, 116, 50, 9);
            p.Rect(48, 64, 32, 52, 8, p.Grad(Bark), 4);
            p.Limb("M50 112Q36 114 30 122M78 112Q92 114 98 122", "#6a4228", 5);
            // The crown follows the trunk and hides its upper part, from y 64 to about 88, so no
            // seam shows where they meet.
            p.Path("M10 70Q4 30 40 20Q64 0 92 18Q126 30 118 68Q112 90 64 88Q16 92 10 70Z", p.Grad(new Tone("#6ab85a", "#2f6a3a")), 4);
            p.Shine("M24 44Q30 28 46 24", 4.5);
        });
        Over("rootgate", p =>
        {
            // The door paints the floor itself, out to the corners, where the tree leaves them
            // unpainted.
            p.Rect(0, 0, Cell, Cell, 0, "#4a5a36", 0);
            p.Rect(8, 8, 112, 116, 20, p.Grad(Bark), 4);
            // Four strands, 24 units apart and symmetrical about x 64. Each sways left, then
            // right: for 28 the control points are at 14 and 42, which bends the root about 7
            // units to either side.
            foreach (var x in new[] { 28, 52, 76, 100 })
            {
                p.Limb($"M{x} 10Q{x - 14} 40 {x} 64Q{x + 14} 90 {x} 122", "#a8784c", 7);
            }

            // The crossbars follow the strands so that they bind them, and are slightly
            // see-through.
            p.Line("M10 40H118M10 88H118", "#6a4228", 6, 0.8);
        });
        Over("lantern", p =>
        {
            Block(p, p.Grad(Leaves), Lip);
            // The glow comes first so that stalk and cap stand in front of it. Circle takes its
            // opacity as attribute text, where Line takes a number.
            p.Circle(64, 52, 36, "#fff6a0", 0, " opacity=\".35\"");
            p.Rect(56, 56, 16, 36, 6, p.Grad(Palette.Paper), 3);
            p.Path("M30 60Q30 24 64 22Q98 24 98 60Z", p.Grad(new Tone("#c8f0ff", "#5ab4e8")), 3.5);
            p.Circle(50, 42, 5, "#ffffff", 0).Circle(76, 36, 4, "#ffffff", 0).Circle(84, 50, 3, "#ffffff", 0);
        });
        Over("rootway", p =>
        {
            // The top has the same two colours as "loam"; only the roots and the light set the
            // cells apart.
            Block(p, p.Grad("#8a6a4a", "#5e442e"), Lip);
            p.Limb("M10 30Q40 44 30 70Q22 96 50 118", "#a8784c", 6);
            p.Limb("M118 24Q90 40 100 70Q110 98 82 118", "#a8784c", 6);
            p.Circle(64, 64, 8, "#fff6a0", 0, " opacity=\".8\"");
        });
        Over("infinite", p =>
        {
            Block(p, p.Grad(Leaves), Lip);
            p.Rect(58, 66, 12, 34, 4, p.Grad(Bark), 3);
            // With a radius of 38 around y 54 the crown's base lies at about 54 + 0.7 * 38 = 80.6,
            // so it covers the top of the trunk, and the nuts have to come after it.
            Bush(p, 64, 54, 38, new Tone("#8ad46a", "#3f8a46"));
            foreach (var (x, y) in new[] { (46, 48), (72, 40), (86, 60), (58, 66) })
            {
                p.Circle(x, y, 6, p.Grad(Palette.Rose), 2.5);
            }
        });
        Alien("ene_b", new Tone("#8ad46a", "#3f8a46"), "#fff27a");
        Alien("ene_c", new Tone("#e8a860", "#a8602e"), "#ffffff");
        Alien("ene_d", new Tone("#5a4a3a", "#2e241c"), "#ffb347");

        Under("ground", p =>
        {
            p.Rect(0, 0, Cell, Cell, 0, "#4a5a36", 0);
            Pebbles(p, "#3a4828");
        });
        Under("path", p =>
        {
            p.Rect(0, 0, Cell, Cell, 0, "#6a6440", 0);
            // Each point is a paw's pad, with three toes above it: (30, 30) gets toes at (23, 22),
            // (37, 22) and (30, 19).
            foreach (var (x, y) in new[] { (30, 30), (62, 54), (40, 90), (92, 30), (96, 96) })
            {
                p.Circle(x, y, 5, "#544e30", 0).Circle(x - 7, y - 8, 3, "#544e30", 0).Circle(x + 7, y - 8, 3, "#544e30", 0).Circle(x, y - 11, 3, "#544e30", 0);
            }
        });
        Under("creek", p =>
        {
            p.Rect(0, 0, Cell, Cell, 0, "#4a5a36", 0);
            // Water inset by 4 units, so the forest floor beneath remains as the creek's bank.
            p.Rect(4, 4, 120, 120, 26, p.Grad(new Tone("#9ee0e8", "#3f9ab8")), 4);
            p.Line("M22 40Q34 34 46 40M72 84Q86 78 100 84", "#ffffff", 3.5, 0.8);
            p.Ellipse(90, 40, 10, 6, p.Grad(Palette.Rock), 2.5);
        });
    }

    private static void Over(string code, Action<SvgPicture> draw) => TilePainter.Over(Area, code, draw);

    private static void Under(string code, Action<SvgPicture> draw) => TilePainter.Under(Area, code, draw);

    /// <summary>Something with eyes in the undergrowth: something to fight.</summary>
    private static void Alien(string code, Tone body, string eyes) => Over(code, p =>
    {
        // The body is a bush of radius 42, wide enough to hold the eyes 14 units either side of x
        // 64. The same leafy block as in "leaves" lies under each alien, so only body and eye
        // colours tell them apart.
        Block(p, p.Grad(Leaves), Lip);
        Bush(p, 64, 60, 42, body);
        p.Ellipse(50, 60, 7, 9, eyes, 3).Ellipse(78, 60, 7, 9, eyes, 3);
        // Pupils sit one unit right and two down from the eyes' centres, and must follow the eyes
        // or they would be covered.
        p.Circle(51, 62, 3, SvgPicture.Ink, 0).Circle(79, 62, 3, SvgPicture.Ink, 0);
        p.Line("M16 26L24 32M112 26L104 32M14 72L22 70", SvgPicture.Ink, 3.5);
    });
}
