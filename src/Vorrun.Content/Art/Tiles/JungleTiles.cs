/*
 * Registers the pictures of area 0202, each one a code paired with a callback that paints on an
 * SvgPicture. Register is the entry point: it hands the area, the code and the callback to Over
 * for the upper tiles and to Under for the ground beneath. Within a callback, shapes are painted
 * in the order of the calls, so later ones cover earlier ones. Most upper tiles begin with the
 * private Block, which fixes this area's fringed shape, and then add their own details. The shared
 * tones and the soil colour keep the tiles alike.
 */
using Vorrun.Content.Art.Items;
using static Vorrun.Content.Art.Tiles.AreaTileKit;
using static Vorrun.Content.Art.Tiles.TilePainter;

namespace Vorrun.Content.Art.Tiles;

/// <summary>
/// The jungle's tiles (area 0202): leaf mould, ferns, knotted vines and mossy rocks, roots as thick
/// as barrels, the trunks no one fells, a tree that always bears fruit, an old statue that works a
/// lever, a snapping flower, and the dark soil with its paths of roots and its river.
/// </summary>
public static class JungleTiles
{
    /// <summary>
    /// Kept as text because the leading zero belongs to the area's number.
    /// </summary>
    public const string Area = "0202";

    private static readonly Tone Lip = new("#8a5a34", "#5e3a20");
    private static readonly Tone Fern = new("#9be870", "#3f9a48");
    private static readonly Tone DeepLeaf = new("#6fcf6a", "#2b7a44");
    private static readonly Tone Bark = new("#b07a4a", "#6e4424");
    private static readonly Tone Moss = new("#a8d86a", "#5a9a3a");
    /// <summary>
    /// Shared by the start tile, the plain soil and the root paths, so a change here recolours them
    /// together and they still match.
    /// </summary>
    private const string Soil = "#5a3a26";


    /// <summary>This area's blocks, in its own shape.</summary>
    private static void Block(SvgPicture p, string top, Tone lip) => TilePainter.Block(p, top, lip, BlockShape.Fringed);
    public static void Register()
    {
        Over(Area, "start", p => Start(p, Soil));
        Over(Area, "leafmould", p =>
        {
            // The class's own Block is chosen before the imported TilePainter.Block. Without it
            // this call would still compile, but would draw the default shape instead of the
            // fringed one.
            Block(p, p.Grad("#9a6a42", "#74492c"), Lip);
            Leaf(p, 22, 40, -20, 30, new Tone("#e8b048", "#b8742c"));
            Leaf(p, 70, 80, 160, 28, new Tone("#d88a3a", "#a05a22"));
            Leaf(p, 78, 30, 30, 26, new Tone("#b6d058", "#7a9a2e"));
            p.Ellipse(40, 88, 8, 4, "#5a3a22", 0).Ellipse(100, 60, 6, 3, "#5a3a22", 0);
        });
        Over(Area, "fern", p =>
        {
            Block(p, p.Grad("#7ab85a", "#4f8a3e"), Lip);
            // Five leaves share the foot (64, 96) and fan out evenly round -90, 30 degrees apart,
            // with the middle one longest. The decimals in the first pair make the whole array
            // double.
            foreach (var (angle, length) in new[] { (-150.0, 50.0), (-120, 56), (-90, 60), (-60, 56), (-30, 50) })
            {
                Leaf(p, 64, 96, angle, length, Fern);
            }
        });
        Over(Area, "vines", p =>
        {
            Block(p, p.Grad("#5e9a4a", "#3e7034"), Lip);
            p.Limb("M6 30Q40 60 64 34Q90 10 122 40", "#3f8a3a", 7);
            p.Limb("M6 84Q36 56 64 86Q92 110 122 78", "#4f9a3e", 7);
            p.Limb("M40 12Q30 60 50 110", "#3f8a3a", 6);
            Leaf(p, 64, 34, -60, 22, DeepLeaf);
            Leaf(p, 94, 96, 20, 22, DeepLeaf);
            Leaf(p, 30, 70, 200, 20, DeepLeaf);
        });
        Over(Area, "mossrock", p =>
        {
            Block(p, p.Grad("#7ab85a", "#4f8a3e"), Lip);
            p.Shadow(64, 100, 44, 8);
            p.Path("M22 98Q14 60 40 40Q64 24 92 38Q116 56 108 98Z", p.Grad(Palette.Rock), 4);
            p.Path("M30 58Q40 38 64 34Q88 34 100 56Q84 48 64 52Q44 54 30 58Z", p.Grad(Moss), 3.5);
            p.Line("M52 70L60 84M82 66L78 82", "#6a6e92", 3.5);
        });
        Over(Area, "bigroot", p =>
        {
            Block(p, p.Grad("#7ab85a", "#4f8a3e"), Lip);
            p.Limb("M0 76Q30 40 64 60Q96 78 128 44", "#a06a3a", 20);
            p.Limb("M20 120Q40 90 70 96Q100 100 120 120", "#8e5c32", 14);
            p.Line("M30 58Q44 50 56 56M80 66Q94 64 104 56", "#6e4424", 3);
        });
        Over(Area, "trunk", p =>
        {
            // No Block here: the trunk stands on its shadow alone, so the shadow must come first.
            p.Shadow(64, 114, 56, 10);
            p.Rect(34, 48, 60, 70, 14, p.Grad(Bark), 4);
            p.Line("M50 60V110M70 56V112M84 66V104", "#5e3a20", 3.5);
            // The crown is painted after the trunk to hide its top: the big circle reaches down to
            // y 82, while the trunk starts at y 48. The side circles sit 34 units either side of
            // the middle.
            p.Circle(64, 42, 40, p.Grad(DeepLeaf), 4).Circle(30, 54, 22, p.Grad(DeepLeaf), 4).Circle(98, 54, 22, p.Grad(DeepLeaf), 4);
            p.Shine("M36 30Q44 14 60 10", 4.5);
        });
        Over(Area, "infinite", p =>
        {
            Block(p, p.Grad("#7ab85a", "#4f8a3e"), Lip);
            p.Rect(56, 60, 16, 44, 5, p.Grad(Bark), 3.5);
            p.Circle(64, 46, 34, p.Grad(Fern), 4);
            // The fruits stay inside the crown, whose radius is 34: the one at (80, 56) lies about
            // 19 from its centre (64, 46), and its own radius of 7 takes it to 26.
            foreach (var (x, y, c) in new[] { (48, 40, "#ff7a5a"), (74, 32, "#ffd24a"), (80, 56, "#ff7a5a"), (54, 62, "#ffd24a") })
            {
                p.Circle(x, y, 7, c, 3);
            }

            p.Shine("M42 22Q50 14 62 12", 4);
        });
        Over(Area, "idol", p =>
        {
            Block(p, p.Grad("#7ab85a", "#4f8a3e"), Lip);
            p.Shadow(64, 104, 36, 7);
            p.Rect(34, 20, 60, 82, 16, p.Grad("#c8c0a8", "#8a8068"), 4);
            p.Rect(44, 40, 12, 10, 3, "#3b2a3a", 0).Rect(72, 40, 12, 10, 3, "#3b2a3a", 0);
            p.Line("M50 72Q64 80 78 72", SvgPicture.Ink, 4);
            p.Path("M34 34Q30 18 46 16L50 28Z", p.Grad(Moss), 3);
            Lever(p, 104, 98);
        });
        Over(Area, "ene_a", p =>
        {
            Block(p, p.Grad("#5e9a4a", "#3e7034"), Lip);
            // Five petals at steps of 360 / 5 = 72 degrees; 0.0 makes the array double.
            foreach (var angle in new[] { 0.0, 72, 144, 216, 288 })
            {
                // The group moves the origin to the flower's heart and turns it, so one upright
                // petal serves for all five. It reaches from 4 to 48 units from the heart. End
                // must close the group, or the next shapes would be moved and turned too.
                p.Group(64, 62, angle).Ellipse(0, -26, 14, 22, p.Grad(new Tone("#ff9ab8", "#e0487a")), 3.5).End();
            }

            // Painted after the petals to cover their inner ends, and before the eyes, which lie
            // on it.
            p.Circle(64, 62, 18, p.Grad(Palette.Sun), 3.5);
            Eyes(p, 64, 60, "#ffffff");
            Rustle(p);
        });
        Over(Area, "fallen", p =>
        {
            Block(p, p.Grad("#7ab85a", "#4f8a3e"), Lip);
            p.Shadow(64, 90, 52, 8);
            p.Rect(12, 50, 104, 36, 16, p.Grad(Bark), 4);
            // The cut end spans x 92 to 116, finishing exactly where the log does (12 + 104).
            p.Ellipse(104, 68, 12, 17, p.Grad("#e8c08a", "#c0905a"), 3.5);
            p.Ring(104, 68, 6, "#8e5c32", 2.5);
            Leaf(p, 30, 50, -70, 22, DeepLeaf);
        });

        Under(Area, "soil", p => Ground(p, Soil, "#442a1a"));
        Under(Area, "roots", p =>
        {
            // Same two colours as the plain soil, so a path cell blends with its neighbours.
            Ground(p, Soil, "#442a1a");
            p.Limb("M0 50Q40 30 64 56Q90 80 128 64", "#9a6a3e", 8);
            p.Limb("M30 128Q40 96 64 90", "#8e5c32", 6);
        });
        Under(Area, "river", p =>
        {
            p.Rect(0, 0, Cell, Cell, 0, p.Grad("#4fb0c8", "#2a7a9a"), 0);
            // Each T mirrors the control point before it, so the ripple swings the other way: (30,
            // 22) mirrored at (50, 30) gives (70, 38).
            p.Line("M10 30Q30 22 50 30T90 30T128 30M0 74Q20 66 40 74T80 74T120 74M16 108Q36 100 56 108T96 108", "#bff0ff", 3.5, 0.7);
            Leaf(p, 92, 46, 200, 20, DeepLeaf);
        });
    }
}
