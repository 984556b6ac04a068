/*
 * Paints the border cells round the fields of the areas past the meadow from a table that pairs an
 * area code with a style: colours, ground marks and three painting methods. Register walks that
 * table once for the border directions and codes that MeadowTiles names, and hands the art
 * registry a key and a callback for each combination. When a callback runs, Paint lays the ground
 * with Base and then adds the piece the code asks for, turning the field-facing row by direction.
 * Key, Has, Areas and Backdrop answer from the same table and constants, so a caller can learn
 * whether an area has a border before asking for its pictures.
 */
using System.Globalization;
using Vorrun.Content.Art.Items;
using Vorrun.Engine.Graphics;
using Vorrun.Game.Field;
using static Vorrun.Content.Art.Tiles.TilePainter;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Art.Tiles;

/// <summary>
/// What stands round the field of each area past the meadow, in the style of that area's tiles:
/// the same chunks as the meadow's thicket ("edge" facing the field, "corner", "fill" behind,
/// "tree" and "flower" among it), drawn as "ring{area}_{direction}_{code}". Each picture is
/// composed only when first shown.
/// </summary>
public static class AreaBorders
{
    /// <summary>
    /// Adding an entry is enough for Areas, Has, Backdrop and Register to know an area. The
    /// arguments run ground, clump tone, shade, field-side piece, tall piece, small piece, marks,
    /// clump kind. The two plain strings are both colours and easy to swap: the first fills the
    /// cell, the one after the tone draws shadows and marks. A null for the marks leaves the ground
    /// without any.
    /// </summary>
    private static readonly Dictionary<string, Style> Styles = new(StringComparer.Ordinal)
    {
        // Beach: dunes of pale sand with beach grass, shells among them.
        ["0102"] = new("#e2be7e", new Tone("#fff0c4", "#ecd092"), "#c9a162", Dune, BeachGrassDune, Shells, "M18 52Q30 46 42 52M74 88Q86 82 98 88M70 40Q80 35 90 40", Clumps.Round),
        // Desert: red sand, rounded rocks and cacti.
        ["0103"] = new("#c47a42", new Tone("#e8a866", "#d08a50"), "#a8623a", DesertRock, Cactus, DesertPebbles, "M16 60Q30 54 44 60M70 92Q84 86 98 92M60 30Q70 26 80 30", Clumps.Round),
        // Ruins: old paving, mossy stones and a broken pillar.
        ["0104"] = new("#6e6a7e", new Tone("#9a96aa", "#827e94"), "#56526a", MossyStone, BrokenPillar, MossPatch, Bricks, Clumps.Stones),
        // Snowfield: drifts of snow, snowy pines.
        ["0105"] = new("#c8d6ea", new Tone("#ffffff", "#e4edf8"), "#a4b6d0", Drift, SnowPine, SnowSparkle, null, Clumps.Round),
        // Volcano: dark rock with embers glowing in its cracks.
        ["0106"] = new("#3a2e36", new Tone("#5e4c56", "#4a3c46"), "#2a2028", EmberRock, LavaSpire, Embers, "M12 44L30 52L36 70M84 90L96 78L112 82", Clumps.Stones),
        // Old woods: dense old trees over an olive floor strewn with fallen amber leaves, mushrooms at their feet.
        ["0107"] = new("#3e3c22", new Tone("#d08a3e", "#8a5a2a"), "#2a2814", DarkBush, OldTree, Mushrooms, "M30 50l4-8l4 8M84 66l4-8l4 8M56 110l4-8l4 8", Clumps.Leaves),
        // Crystal caves: cave wall with crystals growing out of it.
        ["0201"] = new("#2a2240", new Tone("#4a4068", "#3a3256"), "#1e1830", CaveLump, CrystalCluster, SmallShards, "M14 40L28 48L26 62M90 86L104 80L112 94", Clumps.Stones),
        // Jungle: big leaves and hanging vines.
        ["0202"] = new("#2a5230", new Tone("#3f7a44", "#336a3a"), "#1e3e24", BigLeaves, JunglePlant, VineFlower, "M30 50l4-8l4 8M84 66l4-8l4 8M56 110l4-8l4 8", Clumps.Leaves),
        // Sky islands: clouds all round, an island's edge far off.
        ["0203"] = new("#a8d8f8", new Tone("#ffffff", "#e4f0ff"), "#88bce8", CloudPuff, CloudStack, Birds, null, Clumps.Round),
        // Starry harbour: the night quay's stones, bollards and lanterns.
        ["0204"] = new("#34346a", new Tone("#4a4a86", "#40407a"), "#24244e", Bollard, Lantern, QuayStars, Bricks, Clumps.Stones),
    };

    /// <summary>The joints of laid stones, drawn right across the cell so that they run on into the next.</summary>
    private const string Bricks = "M0 1H128M0 64H128M40 0V64M104 64V128";

    /// <summary>The areas with a border of their own; every other area keeps the meadow's thicket.</summary>
    public static IReadOnlyCollection<string> Areas => Styles.Keys;

    /// <summary>
    /// Shared by Key and Register, so the names of the pictures and the start given to the
    /// read-ahead stay the same.
    /// </summary>
    private const string KeyStart = "ring";

    /// <summary>The art key of a ring picture of an area.</summary>
    public static string Key(string area, int direction, string code) =>
        string.Create(CultureInfo.InvariantCulture, $"{KeyStart}{area}_{direction}_{code}");

    /// <summary>
    /// An exact, ordinal match on the code: "0102" is found, "102" is not. Key makes a name for any
    /// area, so this is the test of whether such a name was registered.
    /// </summary>
    public static bool Has(string area) => Styles.ContainsKey(area);

    /// <summary>The meadow's backdrop: the dark green of its thicket.</summary>
    public const string MeadowBackdrop = "#3f8040";

    /// <summary>
    /// What lies beyond the ring of an area's field, where no tile is drawn: the border's ground,
    /// darkened halfway to its shade, so that the area goes on past its border; the meadow's dark
    /// green for an area without a border of its own.
    /// </summary>
    public static Color Backdrop(string area) =>
        Styles.TryGetValue(area, out var style)
            ? Color.Lerp(Color.FromHex(style.Ground), Color.FromHex(style.Shade), 0.5f)
            : Color.FromHex(MeadowBackdrop);

    /// <summary>
    /// Must run before a ring picture is asked for by key. It composes nothing itself and only
    /// stores callbacks.
    /// </summary>
    public static void Register()
    {
        // The underscore is the separator Key writes after the area, as in "ring0102_8_edge"; a
        // change to the form of the key has to be made here too.
        FieldReadAhead.AddAreaArt(KeyStart, "_");
        foreach (var (area, style) in Styles)
        {
            // Directions are laid out like a number pad: 8 is above the field, 2 below, 4 left, 6
            // right, and the odd ones 1, 3, 7 and 9 are the corners.
            foreach (var direction in MeadowTiles.BorderDirections)
            {
                foreach (var code in MeadowTiles.BorderCodes)
                {
                    // The key is built now and the drawing later. Loop variables are new on each
                    // pass, so a callback keeps its own style, direction and code. Codes that
                    // ignore the direction, such as "tree", still get a key for each direction.
                    Registry.FromSvgText(Key(area, direction, code), () => Draw(p => Paint(p, style, direction, code)));
                }
            }
        }
    }

    /// <summary>
    /// A code without a case, such as "fill", gets the bare ground. Tall and small pieces are never
    /// turned, so trees stand upright on every side of the field.
    /// </summary>
    private static void Paint(SvgPicture p, Style style, int direction, string code)
    {
        // SVG paints in the order of its elements, so the ground has to come before any piece.
        Base(p, style);
        var corner = direction is 1 or 3 or 7 or 9;
        switch (code)
        {
            case "tree":
                style.Tall(p);
                break;
            case "flower":
                style.Small(p);
                break;
            case "edge" or "corner":
                // The row that faces the field; drawn facing up, turned to face it.
                var turn = direction switch { 2 or 1 => 0, 6 or 3 => -90, 8 or 9 => 180, _ => 90 };
                // Turns the row about the cell's middle: the outer group moves the origin to (64,
                // 64) and rotates, the inner one moves it back. A positive angle is clockwise on
                // screen. For direction 6 the field is to the left, and -90 carries a piece from
                // the top side at (64, 26) to the left side at (26, 64). Gradients turn with their
                // shapes, so the light end faces the field as well.
                p.Group(64, 64, turn).Group(-64, -64);
                // An "edge" asked for at a corner direction falls to the corner cluster below, as
                // does "corner" at any direction.
                if (code == "edge" && !corner)
                {
                    // Pieces stand 32 apart with a radius of 22, so neighbours overlap. Those at 0
                    // and 128 are centred on the cell's sides, and the next cell's end piece
                    // supplies the other half, which keeps the row unbroken.
                    foreach (var x in new[] { 0, 32, 64, 96, 128 })
                    {
                        style.Edge(p, x, 26, 22);
                    }
                }
                else
                {
                    // Drawn for a field that lies up and to the right, as at direction 1: the
                    // large piece sits near that corner and the smaller two lead away along the
                    // top and right sides. The same turn serves the others; direction 3 takes -90,
                    // which brings the cluster to the upper left.
                    style.Edge(p, 100, 28, 26);
                    style.Edge(p, 72, 18, 18);
                    style.Edge(p, 112, 56, 18);
                }

                // Two groups were opened, so two must be closed; SvgPicture throws when written
                // out with a group still open.
                p.End().End();
                break;
        }
    }

    /// <summary>The border's flat ground with soft clumps kept clear of the edges, so that cells meet without a seam.</summary>
    private static void Base(SvgPicture p, Style style)
    {
        // A stroke of 0 leaves out the default outline, which would otherwise draw a grid over the
        // border where cells meet.
        p.Rect(0, 0, Cell, Cell, 0, style.Ground, 0);
        // Centre and radius of each clump. Round ones with their shadow, 3 lower, stay between 7
        // and 121 of the cell's 128: the clump at (98, 104) with radius 14 ends at 118 and its
        // shadow at 121. Keep that margin when moving one, or it is cut at the seam.
        foreach (var (x, y, r) in new[] { (26, 28, 16.0), (78, 20, 13.0), (106, 56, 15.0), (46, 80, 17.0), (98, 104, 14.0), (20, 106, 12.0) })
        {
            switch (style.Kind)
            {
                case Clumps.Leaves:
                    // Five leaves fan out from one foot. An angle of 0 points right and -90
                    // straight up; -90 comes last so that the light leaf lies over the dark ones.
                    foreach (var angle in new[] { -150, -115, -65, -30, -90 })
                    {
                        p.Group(x, y + (r * 0.5), angle);
                        // Two mirrored curves from the foot to a tip 1.3 radii away. For a radius
                        // of 16 the leaf is 20.8 long and about 6.4 wide, since a quadratic curve
                        // reaches half the height of its control point.
                        var leaf = $"M0 0Q{N(r * 0.5)} {N(-r * 0.4)} {N(r * 1.3)} 0Q{N(r * 0.5)} {N(r * 0.4)} 0 0Z";
                        p.Path(leaf, angle == -90 ? style.Clump.Light : style.Clump.Dark, 0, " opacity=\".85\"");
                        p.End();
                    }

                    break;
                case Clumps.Stones:
                    // The shade goes first and 3 lower, so that a dark rim shows under the stone.
                    // A radius of 16 gives a stone 32 wide and 17.6 high.
                    p.Rect(x - r, y - (r * 0.55) + 3, r * 2, r * 1.1, r * 0.45, style.Shade, 0, " opacity=\".55\"");
                    p.Rect(x - r, y - (r * 0.55), r * 2, r * 1.1, r * 0.45, style.Clump.Dark, 0, " opacity=\".85\"");
                    p.Line($"M{N(x - (r * 0.6))} {N(y - (r * 0.25))}H{N(x + (r * 0.2))}", style.Clump.Light, 3, 0.7);
                    break;
                // Round clumps come here, and so would a new kind without its own case. The light
                // spot ends about 0.9 radii from the centre, so it stays inside the clump.
                default:
                    p.Circle(x, y + 3, r, style.Shade, 0, " opacity=\".55\"");
                    p.Circle(x, y, r, style.Clump.Dark, 0, " opacity=\".85\"");
                    p.Circle(x - (r * 0.35), y - (r * 0.35), r * 0.4, style.Clump.Light, 0, " opacity=\".7\"");
                    break;
            }
        }

        // Drawn after the clumps, so the marks run over them.
        if (style.Marks is { } marks)
        {
            p.Line(marks, style.Shade, 3, 0.7);
        }
    }

    // The pieces each border is drawn from: one that lines the field's side, a tall one and a small one.
    private static void Dune(SvgPicture p, double x, double y, double r)
    {
        // Reaches 1.3 radii to each side, so at radius 22 a dune is 57.2 wide and overlaps its
        // neighbours in the row.
        p.Path($"M{N(x - (r * 1.3))} {N(y + (r * 0.6))}Q{N(x - (r * 0.4))} {N(y - r)} {N(x + (r * 0.3))} {N(y - (r * 0.7))}Q{N(x + (r * 1.2))} {N(y - (r * 0.3))} {N(x + (r * 1.3))} {N(y + (r * 0.6))}Z", p.Grad(new Tone("#fff4d0", "#e8c88a")), 3.5);
        // The minus sign before each height is literal text, which makes the blades rise: radius
        // 22 gives "l-2-15.4". The radius must therefore be positive, as a negative one would
        // write two minus signs.
        p.Line($"M{N(x - (r * 0.5))} {N(y - (r * 0.4))}l-2-{N(r * 0.7)}M{N(x - (r * 0.2))} {N(y - (r * 0.5))}l3-{N(r * 0.8)}", "#8ab850", 3);
    }

    private static void BeachGrassDune(SvgPicture p)
    {
        p.Shadow(64, 100, 44, 8);
        p.Path("M14 100Q34 44 66 42Q100 44 116 100Z", p.Grad(new Tone("#fff4d0", "#e2bc7a")), 4);
        // The blades start inside the dune and are drawn after it, so they seem to grow out of its
        // face.
        p.Line("M48 62l-8-30M56 58l0-34M64 56l8-32M74 58l12-26M86 66l14-20", "#7aa848", 4);
        p.Line("M44 80Q64 74 84 80", "#d0a868", 3, 0.8);
    }

    private static void Shells(SvgPicture p)
    {
        p.Path("M30 50Q30 30 44 30Q58 30 58 50Z", p.Grad(Palette.Rose), 3).Path("M84 92Q84 74 96 74Q108 74 108 92Z", p.Grad(Palette.Paper), 3);
        // A starfish in relative steps; the closing Z supplies the tenth side, so changing one
        // step shifts all later points.
        p.Path("M90 34l4 8l9 1l-7 6l2 9l-8-5l-8 5l2-9l-7-6l9-1Z", p.Grad(Palette.Coral), 2.5);
    }

    private static void DesertRock(SvgPicture p, double x, double y, double r)
    {
        p.Path($"M{N(x - r)} {N(y + (r * 0.6))}Q{N(x - (r * 1.1))} {N(y - (r * 0.4))} {N(x - (r * 0.2))} {N(y - (r * 0.8))}Q{N(x + (r * 0.9))} {N(y - (r * 0.9))} {N(x + r)} {N(y + (r * 0.6))}Z", p.Grad(new Tone("#e89a6a", "#a85a3a")), 3.5);
        p.Line($"M{N(x - (r * 0.5))} {N(y - (r * 0.3))}Q{N(x)} {N(y - (r * 0.6))} {N(x + (r * 0.4))} {N(y - (r * 0.4))}", "#ffffff", 2.5, 0.5);
    }

    private static void Cactus(SvgPicture p)
    {
        // One fill serves trunk and arms, but a gradient spans the box of the shape that uses it,
        // so each arm runs from light to dark over its own height.
        var green = p.Grad(new Tone("#8ad070", "#3f8a4a"));
        p.Shadow(64, 110, 30, 6);
        p.Rect(50, 24, 28, 86, 14, green, 3.5);
        // The arms end on the trunk's sides, at x 50 and 78, and have to move with it.
        p.Path("M50 70H34Q26 70 26 60V44Q26 38 32 38Q38 38 38 44V58H50Z", green, 3.5);
        p.Path("M78 60H92Q100 60 100 50V34Q100 28 94 28Q88 28 88 34V48H78Z", green, 3.5);
        p.Line("M64 32V100M58 40l-4-2M70 52l4-2M58 72l-4-2M70 86l4-2", "#2f6a38", 2.5, 0.8);
        TilePainter.Flower(p, 64, 22, "#ff8ab0");
    }

    private static void DesertPebbles(SvgPicture p)
    {
        p.Ellipse(36, 44, 12, 8, p.Grad(new Tone("#e89a6a", "#a85a3a")), 3).Ellipse(88, 90, 14, 9, p.Grad(new Tone("#e0b080", "#b07850")), 3);
        p.Line("M80 36l0-12M74 36l-4-8M86 36l4-8", "#7aa848", 3);
    }

    private static void MossyStone(SvgPicture p, double x, double y, double r)
    {
        p.Rect(x - r, y - (r * 0.7), r * 2, r * 1.4, 5, p.Grad(new Tone("#b8b4c8", "#7a768e")), 3.5);
        // The top runs along the stone's upper edge, while the moss hangs down to 0.2 radii above
        // the middle on the left and 0.4 on the right.
        p.Path($"M{N(x - r)} {N(y - (r * 0.2))}Q{N(x - (r * 0.6))} {N(y - (r * 0.9))} {N(x)} {N(y - (r * 0.7))}Q{N(x + (r * 0.6))} {N(y - (r * 0.9))} {N(x + r)} {N(y - (r * 0.4))}V{N(y - (r * 0.7))}H{N(x - r)}Z", p.Grad(new Tone("#a8d86a", "#5a9a3a")), 2.5);
    }

    private static void BrokenPillar(SvgPicture p)
    {
        p.Shadow(64, 110, 34, 7);
        p.Rect(34, 98, 60, 14, 4, p.Grad(new Tone("#a8a4b8", "#6e6a82")), 3.5);
        p.Path("M44 98V36L54 28L62 36L72 24L84 34V98Z", p.Grad(new Tone("#d0ccdc", "#8e8aa2")), 3.5);
        p.Line("M56 44V92M70 40V92", "#6e6a82", 3, 0.7);
        // The moss band starts and ends at x 44 and 84, the sides of the shaft, and is drawn over
        // the shaft's lines.
        p.Path("M44 60Q52 50 62 58Q72 66 84 56V70Q70 78 60 70Q52 64 44 72Z", p.Grad(new Tone("#a8d86a", "#5a9a3a")), 2.5);
        p.Limb("M84 40Q94 56 86 76", "#5a9a3a", 3);
    }

    private static void MossPatch(SvgPicture p)
    {
        p.Ellipse(40, 46, 20, 10, p.Grad(new Tone("#a8d86a", "#5a9a3a")), 3).Rect(70, 76, 34, 22, 4, p.Grad(new Tone("#b8b4c8", "#7a768e")), 3);
        TilePainter.Flower(p, 44, 40, "#fff0a0");
    }

    /// <summary>
    /// Takes the shape of TilePainter's bush and changes just the tone, so a change to that bush
    /// shows in the snowfield, the old woods and the crystal caves too.
    /// </summary>
    private static void Drift(SvgPicture p, double x, double y, double r) => TilePainter.Bush(p, x, y, r, new Tone("#ffffff", "#d4e2f4"));

    private static void SnowPine(SvgPicture p)
    {
        p.Shadow(64, 112, 32, 6).Rect(58, 92, 12, 18, 3, p.Grad(Palette.Wood), 3);
        var pine = p.Grad(new Tone("#5aa08a", "#2f6a5e"));
        // The lower tier is painted second and covers the foot of the upper one, as well as the
        // top of the trunk.
        p.Path("M64 8L96 58H32Z", pine, 3.5).Path("M64 30L106 94H22Z", pine, 3.5);
        // Each snow cap shares its tier's tip and its corners lie close to the tier's slopes, so a
        // tier and its cap must be moved together.
        p.Path("M64 8L80 34Q72 30 64 36Q56 30 48 34Z", "#ffffff", 2.5).Path("M64 30L88 66Q76 60 64 68Q52 60 40 66Z", "#ffffff", 2.5);
        p.Path("M22 94Q40 84 64 90Q88 84 106 94Z", "#ffffff", 2.5);
    }

    private static void SnowSparkle(SvgPicture p)
    {
        ToolShapes.Sparkle(p, 40, 40, 8);
        ToolShapes.Sparkle(p, 90, 88, 6);
        p.Ellipse(88, 40, 12, 6, "#ffffff", 2.5);
    }

    private static void EmberRock(SvgPicture p, double x, double y, double r)
    {
        p.Path($"M{N(x - r)} {N(y + (r * 0.6))}L{N(x - (r * 0.8))} {N(y - (r * 0.5))}L{N(x - (r * 0.1))} {N(y - r)}L{N(x + (r * 0.9))} {N(y - (r * 0.4))}L{N(x + r)} {N(y + (r * 0.6))}Z", p.Grad(new Tone("#6a5a66", "#2e242c")), 3.5);
        p.Line($"M{N(x - (r * 0.4))} {N(y - (r * 0.6))}L{N(x)} {N(y)}L{N(x + (r * 0.4))} {N(y + (r * 0.4))}", "#ff8a3a", 3);
    }

    private static void LavaSpire(SvgPicture p)
    {
        p.Shadow(64, 112, 40, 7);
        p.Path("M22 110L42 40L56 52L66 14L84 46L96 38L108 110Z", p.Grad(new Tone("#6a5a66", "#2a2028")), 4);
        p.Line("M66 24L62 56L72 76L64 100M44 58L52 80M92 52L88 84", "#ff7a2a", 4);
        // Repeats the path of the first crack above at 1.5 over 4, leaving about 1.25 of orange on
        // either side as a glow. Keep the two paths alike.
        p.Line("M66 24L62 56L72 76L64 100", "#ffd24a", 1.5);
    }

    private static void Embers(SvgPicture p)
    {
        foreach (var (x, y, r) in new[] { (36, 40, 5.0), (52, 30, 3.0), (90, 84, 5.0), (100, 70, 3.0), (80, 40, 4.0) })
        {
            // The faint disc of twice the radius goes under the bright core and reads as its glow.
            p.Circle(x, y, r * 2, "#ff7a2a", 0, " opacity=\".3\"").Circle(x, y, r, "#ffd24a", 0);
        }
    }

    private static void DarkBush(SvgPicture p, double x, double y, double r) => TilePainter.Bush(p, x, y, r, new Tone("#6a9a4a", "#34562c"));

    private static void OldTree(SvgPicture p)
    {
        p.Shadow(64, 112, 40, 8);
        p.Path("M48 112Q54 84 52 64H76Q74 84 82 112Q64 104 48 112Z", p.Grad(new Tone("#9a6a40", "#5a3a22")), 3.5);
        p.Limb("M56 80Q44 88 36 108M74 84Q86 92 94 108", "#6a4428", 4);
        var crown = p.Grad(new Tone("#6e9a50", "#2e4e28"));
        // The last circle has no outline and covers the middle, where the outlines of the other
        // three would cross. The crown also hides the flat top of the trunk.
        p.Circle(38, 50, 26, crown, 3.5).Circle(90, 50, 26, crown, 3.5).Circle(64, 32, 30, crown, 3.5).Circle(64, 60, 22, "#3e6632", 0);
        p.Shine("M44 22Q52 10 66 8", 4);
    }

    private static void Mushrooms(SvgPicture p)
    {
        foreach (var (x, y, s) in new[] { (38, 50, 1.0), (86, 90, 0.8), (58, 62, 0.6) })
        {
            p.Rect(x - (5 * s), y, 10 * s, 16 * s, 3, "#f0e6d0", 2.5);
            // The cap's rim lies 2 below the top of the stem at any scale, so no gap opens between
            // them. At scale 1 the cap is 32 wide, at 0.6 it is 19.2.
            p.Path($"M{N(x - (16 * s))} {N(y + 2)}Q{N(x)} {N(y - (20 * s))} {N(x + (16 * s))} {N(y + 2)}Z", p.Grad(Palette.Rose), 3);
            p.Circle(x - (4 * s), y - (6 * s), 2.5 * s, "#ffffff", 0);
        }
    }

    private static void CaveLump(SvgPicture p, double x, double y, double r) => TilePainter.Bush(p, x, y, r, new Tone("#6d6f98", "#3a3256"));

    private static void CrystalCluster(SvgPicture p)
    {
        p.Shadow(64, 110, 40, 7);
        // The mound is painted before the shards, which stand at y 104 to 106 within it.
        p.Ellipse(64, 104, 40, 10, p.Grad(new Tone("#6d6f98", "#3a3256")), 3.5);
        AreaTileKit.Shard(p, 64, 104, 80, 26, new Tone("#e4c6ff", "#9a62de"));
        AreaTileKit.Shard(p, 40, 106, 50, 18, new Tone("#d4fbff", "#52c8e8"), -14);
        AreaTileKit.Shard(p, 90, 106, 56, 20, new Tone("#e4c6ff", "#9a62de"), 14);
    }

    private static void SmallShards(SvgPicture p)
    {
        AreaTileKit.Shard(p, 40, 56, 28, 12, new Tone("#d4fbff", "#52c8e8"), -6);
        AreaTileKit.Shard(p, 90, 100, 32, 14, new Tone("#e4c6ff", "#9a62de"), 6);
    }

    private static void BigLeaves(SvgPicture p, double x, double y, double r)
    {
        var tone = new Tone("#8ad870", "#2f7a44");
        // The angles mirror each other about -90, straight up: -150 with -30 and -115 with -65.
        // The darker low pair goes first so that the lighter, steeper pair lies over it.
        AreaTileKit.Leaf(p, x, y + (r * 0.8), -150, r * 2, tone);
        AreaTileKit.Leaf(p, x, y + (r * 0.8), -30, r * 2, tone);
        AreaTileKit.Leaf(p, x, y + (r * 0.8), -115, r * 1.9, new Tone("#9be870", "#3f9a48"));
        AreaTileKit.Leaf(p, x, y + (r * 0.8), -65, r * 1.9, new Tone("#9be870", "#3f9a48"));
    }

    private static void JunglePlant(SvgPicture p)
    {
        var tone = new Tone("#8ad870", "#2b7a44");
        p.Shadow(64, 112, 40, 7);
        foreach (var angle in new[] { -170, -135, -100, -70, -40, -8 })
        {
            AreaTileKit.Leaf(p, 64, 100, angle, 56, tone);
        }

        // The vine starts at the cell's top side, so it seems to hang from above rather than grow
        // from the plant.
        p.Limb("M20 0Q30 40 18 70Q10 90 24 110", "#4f8a3a", 3.5);
        AreaTileKit.Leaf(p, 20, 64, 200, 16, new Tone("#9be870", "#3f9a48"));
    }

    private static void VineFlower(SvgPicture p)
    {
        p.Limb("M8 30Q40 50 64 36Q92 20 120 44", "#4f8a3a", 3.5);
        AreaTileKit.Leaf(p, 40, 44, 60, 18, new Tone("#9be870", "#3f9a48"));
        AreaTileKit.Leaf(p, 90, 30, -60, 18, new Tone("#9be870", "#3f9a48"));
        TilePainter.Flower(p, 70, 86, "#ff7ab0");
        TilePainter.Flower(p, 30, 96, "#ffd24a");
    }

    private static void CloudPuff(SvgPicture p, double x, double y, double r)
    {
        var cloud = p.Grad(new Tone("#ffffff", "#dbe6ff"));
        // The middle puff is drawn last and hides the inner outlines of the side ones. The whole
        // is 2.4 radii wide, 52.8 at radius 22, more than the row's step of 32.
        p.Circle(x - (r * 0.6), y + (r * 0.2), r * 0.6, cloud, 3).Circle(x + (r * 0.6), y + (r * 0.2), r * 0.6, cloud, 3).Circle(x, y - (r * 0.2), r * 0.8, cloud, 3);
    }

    private static void CloudStack(SvgPicture p)
    {
        var cloud = p.Grad(new Tone("#ffffff", "#d0def8"));
        p.Circle(40, 80, 26, cloud, 3.5).Circle(88, 80, 28, cloud, 3.5).Circle(64, 52, 32, cloud, 3.5);
        // Without an outline and drawn after the circles, this hides their lines where they
        // overlap and joins them into one base.
        p.Rect(30, 78, 68, 28, 14, cloud, 0);
        p.Shine("M44 44Q50 30 64 28", 4);
    }

    private static void Birds(SvgPicture p)
    {
        p.Line("M30 44Q38 36 44 44Q50 36 58 44M78 86Q84 80 88 86Q92 80 98 86", "#5a6a9a", 3);
        ToolShapes.Sparkle(p, 96, 36, 6);
    }

    private static void Bollard(SvgPicture p, double x, double y, double r)
    {
        p.Rect(x - r, y - (r * 0.3), r * 2, r, 4, p.Grad(new Tone("#7a7ab0", "#46467a")), 3);
        // The post reaches down to y while the base starts 0.3 radii above it, so the two overlap
        // and the post appears to stand in front.
        p.Rect(x - (r * 0.4), y - (r * 0.9), r * 0.8, r * 0.9, 5, p.Grad(new Tone("#9aa4c8", "#4e5888")), 3);
    }

    private static void Lantern(SvgPicture p)
    {
        // The glow comes first, so it stays behind the lamp and post.
        p.Circle(64, 40, 30, "#ffe27a", 0, " opacity=\".25\"");
        p.Shadow(64, 112, 20, 5).Rect(60, 52, 8, 58, 3, p.Grad(new Tone("#9aa4c8", "#4e5888")), 3);
        // The lamp ends at y 54 and the post starts at 52, so painting the lamp later covers the
        // joint; the foot below hides the post's other end in the same way.
        p.Rect(48, 22, 32, 32, 8, p.Grad(new Tone("#fff6c2", "#ffcf4a")), 3.5);
        p.Path("M44 24L64 10L84 24Z", p.Grad(new Tone("#9aa4c8", "#4e5888")), 3);
        p.Rect(50, 104, 28, 8, 3, p.Grad(new Tone("#7a7ab0", "#46467a")), 3);
    }

    private static void QuayStars(SvgPicture p)
    {
        ToolShapes.Sparkle(p, 30, 36, 6);
        ToolShapes.Sparkle(p, 96, 92, 5);
        p.Circle(70, 34, 3, "#fff6c2", 0);
    }

    /// <summary>A border: its ground and clumps, the piece that lines the field, a tall piece and a small one.</summary>
    private sealed record Style(
        string Ground,
        Tone Clump,
        string Shade,
        Action<SvgPicture, double, double, double> Edge,
        Action<SvgPicture> Tall,
        Action<SvgPicture> Small,
        string? Marks,
        Clumps Kind);

    /// <summary>What the clumps of a border's ground are: soft mounds, leaves, or flat stones.</summary>
    private enum Clumps
    {
        /// <summary>
        /// Has no case of its own in Base, which draws it in the default branch.
        /// </summary>
        Round,
        Leaves,
        Stones,
    }
}
