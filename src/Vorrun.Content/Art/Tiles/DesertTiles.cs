/*
 * Draws the desert's tiles and puts them in the art registry when Register is called. Each entry
 * pairs a code with a lambda that paints one picture from back to front; Over and Under turn the
 * code into a key and hand the finished drawing on. Tiles built on Block share one slab shape and
 * one lip, while the mesa and the sand wall bring outlines of their own. The three ground tiles
 * start from the same flat colour, so that they fit side by side.
 */
using static Vorrun.Content.Art.Tiles.MeadowTiles;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Art.Tiles;

/// <summary>
/// The desert's tiles (area 0103): orange dune sand in waves, baked hardpan with cracks, cacti,
/// layered sandstone, the bones of something very large, the red mesa no one moves, the dry sand
/// wall that water softens, the broken pump that brings the water, the oasis; under them warm
/// ground, flat slabs and quicksand.
/// </summary>
public static class DesertTiles
{
    public const string Area = "0103";

    private static readonly Tone Dune = new("#ffd08a", "#f0a856");
    private static readonly Tone Hardpan = new("#e8a86a", "#c97e44");
    /// <summary>
    /// Its lighter colour, #c47a42, is written out again in the ground tiles and in the specks of
    /// the sand wall; a change here doesn't reach those.
    /// </summary>
    private static readonly Tone Lip = new("#c47a42", "#98562e");
    private static readonly Tone Mesa = new("#e07a5a", "#a84a3a");
    private static readonly Tone Cactus = new("#8ad07a", "#3f9a5a");
    private static readonly Tone Bone = new("#fffaf0", "#e0d2b8");


    /// <summary>This area's blocks, in its own shape.</summary>
    private static void Block(SvgPicture p, string top, Tone lip) => TilePainter.Block(p, top, lip, BlockShape.Slab);
    /// <summary>
    /// Codes have to differ within Over and within Under, since each makes its key from the code
    /// alone. Block means the class's own method here, which adds the Slab shape.
    /// </summary>
    public static void Register()
    {
        Over("start", p => Start(p, "#d08a50"));
        Over("dune", p =>
        {
            Block(p, p.Grad(Dune), Lip);
            // The lower wave is the upper one moved down by 36, so both need the same change.
            p.Line("M14 40Q34 28 54 40Q74 52 94 40Q104 34 114 38M14 76Q34 64 54 76Q74 88 94 76Q104 70 114 74", "#e08e44", 4, 0.8);
            p.Line("M20 36Q34 28 48 36", "#fff0c8", 3, 0.8);
        });
        Over("hardpan", p =>
        {
            Block(p, p.Grad(Hardpan), Lip);
            p.Line("M20 30L42 46L38 70L60 84M42 46L70 40L86 58L108 52M86 58L80 86L100 98", "#9a5a30", 3.5, 0.8);
        });
        Over("cactus", p =>
        {
            Block(p, p.Grad(Dune), Lip);
            p.Shadow(64, 100, 30, 6);
            p.Path("M52 100L52 30Q52 16 64 16Q76 16 76 30L76 100Z", p.Grad(Cactus), 4);
            // The arms start and end on the trunk's sides, x 52 for this one and x 76 for the
            // other. If the trunk gets wider or narrower, these ends must move with it.
            p.Path("M52 66L36 66Q28 66 28 56L28 42Q28 36 34 36Q40 36 40 42L40 54L52 54Z", p.Grad(Cactus), 3.5);
            p.Path("M76 56L90 56L90 34Q90 28 96 28Q102 28 102 34L102 60Q102 68 94 68L76 68Z", p.Grad(Cactus), 3.5);
            p.Line("M60 30V92M68 30V92", "#2f7a4a", 2.5, 0.6);
            // The flower sits on the crown of the trunk, whose top is also at y 16, and covers the
            // outline there.
            p.Circle(64, 16, 6, p.Grad(Palette.Rose), 3);
        });
        Over("sandstone", p =>
        {
            Block(p, p.Grad(new Tone("#f4b880", "#d88a56")), Lip);
            // Light and dark layers alternate, 20 to 22 apart.
            foreach (var (y, color) in new[] { (30, "#fcd6a8"), (52, "#c9764a"), (74, "#fcd6a8"), (94, "#c9764a") })
            {
                // A band rises by 6 and then dips by 6 about its own y: 30 gives control points at
                // y 24 and 36. They lie in line with the middle point, so the two curves join
                // without a kink.
                p.Line($"M14 {y}Q40 {y - 6} 64 {y}Q88 {y + 6} 114 {y}", color, 5, 0.8);
            }

            p.Shine("M18 24Q20 14 32 12", 4);
        });
        Over("bones", p =>
        {
            Block(p, p.Grad(Dune), Lip);
            foreach (var x in new[] { 30, 52, 76, 98 })
            {
                // Each rib bows 6 to the left and ends 4 to the right of its foot: x 30 gives a
                // curve from 30 96 by way of 24 64 to 34 40.
                p.Limb($"M{x} 96Q{x - 6} 64 {x + 4} 40", "#fffaf0", 7);
            }

            // The spine comes after the ribs and covers their upper ends near y 40, so the joints
            // don't show.
            p.Limb("M18 50Q64 26 110 50", "#fffaf0", 8);
            p.Ellipse(104, 40, 14, 10, p.Grad(Bone), 3.5).Circle(108, 38, 3, SvgPicture.Ink, 0);
        });
        Over("mesa", p =>
        {
            p.Shadow(64, 112, 56, 10);
            // The mesa stands without Block, on its own shadow and outline.
            p.Path("M8 110L18 34Q22 22 36 22L92 22Q106 22 110 34L120 110Q64 122 8 110Z", p.Grad(Mesa), 4);
            // The top face begins with the same points as the body's upper edge, from 18 34 to 110
            // 34, and then curves back below. Edit both paths together.
            p.Path("M18 34Q22 22 36 22L92 22Q106 22 110 34Q64 42 18 34Z", p.Grad(new Tone("#f0a07a", "#d07054")), 3.5);
            p.Line("M14 62Q64 72 114 62M12 88Q64 98 116 88", "#8a3a2e", 3.5, 0.7);
            p.Shine("M26 48Q28 40 36 36", 4);
        });
        Over("sandwall", p =>
        {
            p.Shadow(64, 112, 54, 10);
            // A single hump, also without Block, filled with the tone of the dunes so that it
            // reads as heaped sand.
            p.Path("M8 112Q6 60 30 30Q46 14 64 14Q82 14 98 30Q122 60 120 112Q64 122 8 112Z", p.Grad(Dune), 4);
            p.Line("M26 60Q46 52 64 60Q82 68 102 60M18 88Q42 78 64 88Q86 98 110 88", "#e08e44", 4, 0.8);
            p.Circle(40, 40, 3, "#c47a42", 0).Circle(88, 46, 3, "#c47a42", 0).Circle(64, 30, 2.5, "#c47a42", 0);
            p.Shine("M30 46Q38 30 52 24", 4);
        });
        Over("pump", p =>
        {
            // An old hand pump half buried: mend it and water comes up.
            Block(p, p.Grad(Hardpan), Lip);
            p.Rect(50, 30, 28, 70, 8, p.Grad(new Tone("#9aa8c2", "#5e6a86")), 4);
            // The spout starts at x 78, the right side of the body (50 + 28), so it joins the pump
            // without a gap.
            p.Path("M78 44L100 44Q106 44 106 50L106 58L96 58L96 54L78 54Z", p.Grad(new Tone("#9aa8c2", "#5e6a86")), 3.5);
            p.Limb("M52 34L24 20", "#8a6a4a", 5);
            p.Circle(64, 34, 5, p.Grad(Palette.Gold), 3);
            // The drop under the spout has the brown of the hardpan, not the colour of water: the
            // pump is still dry. The red cross after it marks the break.
            p.Path("M84 80Q92 70 100 80Q100 90 92 90Q84 90 84 80Z", "#c97e44", 3);
            p.Line("M58 60L70 70M70 56L60 74", "#c9485b", 3.5);
        });
        Over("infinite", p =>
        {
            Block(p, p.Grad(Dune), Lip);
            p.Ellipse(60, 72, 42, 24, p.Grad(Palette.Water), 4);
            p.Line("M36 72Q48 66 60 72M60 80Q72 74 84 80", "#ffffff", 3, 0.8);
            p.Limb("M96 96Q100 60 92 34", "#a06a36", 6);
            // Four palm leaves, 40 degrees apart, fan out from 92 34, where the trunk ends. Each
            // path starts at 0 0, as the group supplies the place and the turn, and End closes the
            // group before the next leaf.
            foreach (var turn in new[] { -70, -30, 10, 50 })
            {
                p.Group(92, 34, turn).Path("M0 0Q14 -10 30 -2Q16 6 0 0Z", p.Grad(Palette.Leaf), 3).End();
            }
        });
        Over("ene_a", p =>
        {
            // A sand mound with a tail flicking out of it: something to fight.
            Block(p, p.Grad(Dune), Lip);
            p.Path("M18 96Q26 48 64 44Q102 48 110 96Z", p.Grad(new Tone("#f0a856", "#d08a44")), 4);
            p.Ellipse(52, 66, 7, 9, "#fff27a", 3).Ellipse(76, 66, 7, 9, "#fff27a", 3);
            // The pupils sit 1 right of and 2 below the middle of the eyes, so the creature looks
            // slightly down.
            p.Circle(53, 68, 3, SvgPicture.Ink, 0).Circle(77, 68, 3, SvgPicture.Ink, 0);
            p.Limb("M100 84Q118 70 110 50", "#d08a44", 6);
        });

        Under("sand", p =>
        {
            // The same base colour as under the slabs and the quicksand, which keeps the borders
            // between the three even.
            p.Rect(0, 0, Cell, Cell, 0, "#c47a42", 0);
            Pebbles(p, "#a8622e");
        });
        Under("slab", p =>
        {
            p.Rect(0, 0, Cell, Cell, 0, "#c47a42", 0);
            // Four slabs of 56 cover 6 to 62 and 66 to 122 both ways, leaving joints of 4 between
            // them and 6 at the cell's edge.
            p.Rect(6, 6, 56, 56, 8, p.Grad(new Tone("#f4d0a0", "#d8a878")), 3.5).Rect(66, 6, 56, 56, 8, p.Grad(new Tone("#f4d0a0", "#d8a878")), 3.5);
            p.Rect(6, 66, 56, 56, 8, p.Grad(new Tone("#f4d0a0", "#d8a878")), 3.5).Rect(66, 66, 56, 56, 8, p.Grad(new Tone("#f4d0a0", "#d8a878")), 3.5);
        });
        Under("quicksand", p =>
        {
            p.Rect(0, 0, Cell, Cell, 0, "#c47a42", 0);
            p.Rect(6, 6, 116, 116, 34, p.Grad(new Tone("#e0a060", "#a86a36")), 4);
            // The rings and the dot share the centre 64 64, which is also the middle of the basin
            // (6 + 116 / 2), so the sand seems to sink towards one point.
            p.Ring(64, 64, 34, "#8a4e26", 4).Ring(64, 64, 18, "#8a4e26", 3.5);
            p.Circle(64, 64, 5, "#8a4e26", 0);
        });
    }

    /// <summary>
    /// Makes the key of an upper tile: "dune" becomes mtu0103_dune. The alias Registry is needed
    /// because Art by itself names the enclosing namespace here.
    /// </summary>
    private static void Over(string code, Action<SvgPicture> draw) => Registry.FromSvgText($"mtu{Area}_{code}", Draw(draw));

    /// <summary>
    /// Ground tiles get the prefix mtb, which lets "sand" or another code be used in both layers.
    /// </summary>
    private static void Under(string code, Action<SvgPicture> draw) => Registry.FromSvgText($"mtb{Area}_{code}", Draw(draw));
}
