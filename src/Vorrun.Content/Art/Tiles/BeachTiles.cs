/*
 * Draws the beach area's tiles as SVG pictures and enters them in the art registry. Register is
 * the way in: it hands a code and a drawing lambda to Over or Under, which build the key and pass
 * the picture through Draw. Inside a lambda the calls paint in order and later shapes cover
 * earlier ones, so a typical block starts with Block and adds its details on top. The tones are
 * shared between tiles, so changing one recolours each tile that uses it.
 */
using static Vorrun.Content.Art.Tiles.MeadowTiles;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Art.Tiles;

/// <summary>
/// The beach's tiles (area 0102): pale sand blocks, packed wet sand, seaweed and shell heaps,
/// driftwood, the dark reef no one moves, the tide pool a driftwood dam holds back, the blowhole
/// that keeps coughing things up and the sand mound a crab digs in; under them warm sand, a
/// boardwalk and the sea.
/// </summary>
public static class BeachTiles
{
    public const string Area = "0102";

    private static readonly Tone DrySand = new("#fff0c4", "#f2d48a");
    private static readonly Tone WetSand = new("#e8c88e", "#c9a162");
    /// <summary>
    /// The lip of the dry sand blocks. The wet sand and the dam pass a darker pair of their own, so
    /// a change here leaves those two as they are.
    /// </summary>
    private static readonly Tone SandLip = new("#d9b070", "#b08a4e");
    private static readonly Tone Reef = new("#8f8aa8", "#5a5678");
    /// <summary>
    /// Shared by the tide pool, the water behind the dam and the sea floor, so that the three read
    /// as the same water.
    /// </summary>
    private static readonly Tone Sea = new("#7fd6f0", "#2f9ad0");
    private static readonly Tone Kelp = new("#7fc890", "#3f8a5a");


    /// <summary>This area's blocks, in its own shape.</summary>
    private static void Block(SvgPicture p, string top, Tone lip) => TilePainter.Block(p, top, lip, BlockShape.Mound);
    /// <summary>
    /// A code must stay unique within Over and within Under, as it is the only part of the key that
    /// differs there. Block in these lambdas is the class's own method, which the compiler finds
    /// before an imported one, so the blocks get the Mound shape.
    /// </summary>
    public static void Register()
    {
        Over("start", p => Start(p, "#e6c486"));
        Over("sand", p =>
        {
            Block(p, p.Grad(DrySand), SandLip);
            Ripples(p, "#e0bc72");
            p.Circle(94, 34, 4, "#ffffff", 2).Circle(32, 80, 3, "#ffb3c0", 2);
        });
        Over("wetsand", p =>
        {
            Block(p, p.Grad(WetSand), new Tone("#b08a4e", "#8a6a3a"));
            Ripples(p, "#a88250");
            p.Ellipse(84, 78, 14, 5, "#9be0ff", 0, " opacity=\".55\"").Ellipse(40, 38, 10, 4, "#9be0ff", 0, " opacity=\".55\"");
        });
        Over("seaweed", p =>
        {
            Block(p, p.Grad(DrySand), SandLip);
            p.Limb("M20 92Q34 60 24 30", "#4f9a5a", 6).Limb("M44 96Q58 58 48 22", "#5fae62", 7);
            p.Limb("M76 94Q64 64 82 34", "#4f9a5a", 6).Limb("M100 92Q112 66 98 40", "#5fae62", 6);
            p.Ellipse(60, 96, 46, 8, p.Grad(Kelp), 3);
        });
        Over("shells", p =>
        {
            Block(p, p.Grad(DrySand), SandLip);
            Shell(p, 40, 70, 20, Palette.Rose);
            Shell(p, 84, 76, 18, Palette.Paper);
            Shell(p, 62, 44, 20, Palette.Coral);
            p.Path("M88 30Q98 22 106 30Q98 42 88 30Z", p.Grad(Palette.Sky), 3);
        });
        Over("driftwood", p =>
        {
            Block(p, p.Grad(DrySand), SandLip);
            p.Shadow(64, 90, 50, 8);
            p.Path("M12 72Q16 52 40 52L100 46Q118 46 118 62Q118 78 100 78L40 84Q14 88 12 72Z", p.Grad(new Tone("#d8c0a0", "#a08466")), 4);
            // The cut end lies over the right end of the log, from x 96 to 116, so it has to come
            // after the log's path.
            p.Ellipse(106, 62, 10, 14, p.Grad(new Tone("#efe0c8", "#c8ae8c")), 3.5).Ring(106, 62, 5, "#a08466", 2.5);
            p.Line("M30 66Q50 62 70 64M44 74Q64 70 86 70", "#8a7054", 3);
            p.Limb("M58 52Q56 36 66 26", "#b09070", 5);
        });
        Over("reef", p =>
        {
            // No Block here: the reef brings its own shadow and outline, and so stands apart from
            // the mounds of sand.
            p.Shadow(64, 112, 56, 10);
            p.Path("M10 108Q2 76 20 52Q30 20 62 16Q100 12 114 46Q128 80 116 108Q64 122 10 108Z", p.Grad(Reef), 4);
            p.Path("M28 44Q48 24 70 26Q92 28 104 44Q80 40 62 44Q44 48 28 44Z", "#b8b4d0", 3, " opacity=\".8\"");
            foreach (var (x, y) in new[] { (36, 70), (58, 84), (86, 66), (98, 90), (70, 58) })
            {
                p.Circle(x, y, 4, "#4a4668", 0);
            }

            p.Path("M88 20Q94 8 104 14Q98 26 88 20Z", p.Grad(Palette.Coral), 3);
            p.Shine("M20 66Q24 52 34 46", 4.5);
        });
        Over("tide", p =>
        {
            // The flat fill reaches the cell's edges and shows as sand round the pool, whose
            // corners are rounded by 26.
            p.Rect(0, 0, Cell, Cell, 0, "#e6c486", 0);
            p.Rect(4, 4, 120, 120, 26, p.Grad(Sea), 4);
            p.Line("M22 40Q34 32 46 40Q58 48 70 40M58 84Q70 76 82 84Q94 92 106 84", "#ffffff", 3.5, 0.85);
            p.Circle(92, 42, 4, "#ffffff", 2).Circle(36, 90, 3, "#ffffff", 2);
        });
        Over("dam", p =>
        {
            Block(p, p.Grad(WetSand), new Tone("#b08a4e", "#8a6a3a"));
            // The water spans y 16 to 44 and is drawn before the posts, which start at y 34 and
            // hide its lower part, so it seems to stand behind the dam.
            p.Ellipse(64, 30, 52, 14, p.Grad(Sea), 3.5);
            // Posts 18 wide every 24 leave gaps of 6; the last one ends at x 112, where the
            // crossbar ends too. The x + 9 below centres the knot on its post.
            foreach (var x in new[] { 22, 46, 70, 94 })
            {
                p.Rect(x, 34, 18, 64, 8, p.Grad(new Tone("#d8c0a0", "#a08466")), 3.5);
                p.Ellipse(x + 9, 40, 6, 4, "#efe0c8", 2);
            }

            p.Limb("M16 70H112", "#8a6a4a", 5);
            p.Line("M30 18Q38 12 46 18M74 20Q82 14 90 20", "#ffffff", 3, 0.8);
        });
        Over("infinite", p =>
        {
            Block(p, p.Grad(DrySand), SandLip);
            p.Ellipse(64, 70, 44, 28, p.Grad(Reef), 4);
            p.Ellipse(64, 70, 24, 14, "#2f4a6a", 3.5);
            // The jet's foot at 64 66 lies inside the dark hole, so it must follow the hole to
            // seem to rise from it.
            p.Path("M64 66Q52 44 58 22Q64 34 70 22Q76 44 64 66Z", p.Grad(new Tone("#e6f8ff", "#8fd6f6")), 3);
            p.Circle(44, 30, 5, "#e6f8ff", 2.5).Circle(86, 26, 4, "#e6f8ff", 2.5).Circle(96, 46, 3, "#e6f8ff", 2);
        });
        Over("ene_a", p =>
        {
            // A heap of sand with a crab's stalked eyes poking out: something to fight.
            Block(p, p.Grad(DrySand), SandLip);
            p.Path("M16 96Q24 50 64 46Q104 50 112 96Z", p.Grad(new Tone("#f2d48a", "#d9b070")), 4);
            // The stalks end at y 30, inside the eyeballs of radius 7 drawn next, which hide the
            // line ends.
            p.Line("M50 52L46 30M78 52L82 30", SvgPicture.Ink, 4);
            p.Circle(46, 28, 7, "#ffffff", 3).Circle(82, 28, 7, "#ffffff", 3);
            p.Circle(47, 29, 3, SvgPicture.Ink, 0).Circle(81, 29, 3, SvgPicture.Ink, 0);
            // The claws mirror each other about x 64: each pair of x values adds up to 128, as 20
            // and 108 do. Move both together.
            p.Path("M20 76Q10 64 20 58Q28 64 26 72Z", p.Grad(Palette.Coral), 3).Path("M108 76Q118 64 108 58Q100 64 102 72Z", p.Grad(Palette.Coral), 3);
        });

        Under("sand", p =>
        {
            p.Rect(0, 0, Cell, Cell, 0, "#d9b070", 0);
            Pebbles(p, "#c29a5a");
        });
        Under("boards", p =>
        {
            p.Rect(0, 0, Cell, Cell, 0, "#d9b070", 0);
            // Boards 34 high every 42 cover y 6 to 40, 48 to 82 and 90 to 124, with the sand
            // showing through gaps of 8. The nails sit at y + 17, half a board down.
            foreach (var y in new[] { 6, 48, 90 })
            {
                p.Rect(4, y, 120, 34, 6, p.Grad(new Tone("#e0b080", "#b8844e")), 3.5);
                p.Circle(16, y + 17, 3, SvgPicture.Ink, 0).Circle(112, y + 17, 3, SvgPicture.Ink, 0);
            }
        });
        Under("sea", p =>
        {
            p.Rect(0, 0, Cell, Cell, 0, "#2f9ad0", 0);
            p.Rect(0, 0, Cell, Cell, 0, p.Grad(Sea), 0);
            p.Line("M10 30Q26 20 42 30Q58 40 74 30M54 72Q70 62 86 72Q102 82 118 72M14 104Q28 96 42 104", "#ffffff", 3.5, 0.7);
        });
    }

    /// <summary>
    /// Registers a tile of the upper layer: "sand" gets the key mtu0102_sand. Registry is an alias
    /// because plain Art would mean the namespace Vorrun.Content.Art in here.
    /// </summary>
    private static void Over(string code, Action<SvgPicture> draw) => Registry.FromSvgText($"mtu{Area}_{code}", Draw(draw));

    /// <summary>
    /// The ground under the blocks has the prefix mtb, so "sand" becomes mtb0102_sand and doesn't
    /// clash with the block of the same code.
    /// </summary>
    private static void Under(string code, Action<SvgPicture> draw) => Registry.FromSvgText($"mtb{Area}_{code}", Draw(draw));

    /// <summary>
    /// The second wave is the first one moved by 12 across and 34 down, so a change of shape has to
    /// be made in both halves.
    /// </summary>
    private static void Ripples(SvgPicture p, string color) => p.Line("M22 44Q40 36 58 44Q76 52 94 44M34 78Q52 70 70 78Q88 86 106 78", color, 3.5, 0.8);

    /// <summary>
    /// A fan shell round (x, y), 2r wide. Its foot lies 0.4r below y and its top r above, so it is
    /// 1.4r high and (x, y) isn't its middle.
    /// </summary>
    private static void Shell(SvgPicture p, double x, double y, double r, Tone tone)
    {
        // For x 40, y 70, r 20 the outline runs from 20 78 over the top at 40 50 to 60 78.
        p.Path($"M{N(x - r)} {N(y + (r * 0.4))}Q{N(x - r)} {N(y - r)} {N(x)} {N(y - r)}Q{N(x + r)} {N(y - r)} {N(x + r)} {N(y + (r * 0.4))}Z", p.Grad(tone), 3.5);
        // Three ribs fan out from the middle of the foot; in the same example they go from 40 78
        // to 40 54, 28 58 and 52 58, and so stay inside the outline.
        p.Line($"M{N(x)} {N(y + (r * 0.4))}L{N(x)} {N(y - (r * 0.8))}M{N(x)} {N(y + (r * 0.4))}L{N(x - (r * 0.6))} {N(y - (r * 0.6))}M{N(x)} {N(y + (r * 0.4))}L{N(x + (r * 0.6))} {N(y - (r * 0.6))}", "#c9485b", 2.5, 0.6);
    }

    /// <summary>
    /// Turns the computed doubles of Shell into path text. Plain interpolation would follow the
    /// current culture, and a decimal comma would split one number into two in SVG path data.
    /// </summary>
    private static string N(double value) => SvgPicture.N(value);
}
