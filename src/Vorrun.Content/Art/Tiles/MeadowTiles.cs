/*
 * Registers the pictures of area 0101 and of the thicket that rings the field. Register first adds
 * the upper blocks through Over and the flat ground through Under, then loops over the border
 * directions and codes and stores one finished SVG text for each pair. A border picture starts
 * from ThicketBase and gets its details by code, with the hedge turned to look at the field. The
 * small internal methods pass their arguments on to TilePainter, and RuinsTiles uses several of
 * them through a static import. Painting order matters throughout, as later shapes cover earlier
 * ones.
 */
using System.Globalization;
using Vorrun.Content.Art.Items;
using static Vorrun.Content.Art.Tiles.TilePainter;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Art.Tiles;

/// <summary>
/// The meadow's tiles, 128 units square: the over chips of area 0101 ("mtu0101_{code}") as blocks
/// that show the skill that digs them (grass and soil a shovel's work, roots a saw's, stones a
/// pick's, the rustling bush a fight, old metal a wrench's), the flat ground under them
/// ("mtb0101_{code}"), and the thicket round the field ("obu000{direction}_{code}").
/// </summary>
public static class MeadowTiles
{
    /// <summary>
    /// Used for the full-cell fills only. The other coordinates are written out for a cell of 128
    /// and would not follow a change of this value.
    /// </summary>
    public const int Cell = TilePainter.Cell;
    public const string Area = "0101";

    /// <summary>The codes of the out-of-bounds chunks: the cell that faces the field, the corner that touches it, and the thicket behind.</summary>
    public static readonly string[] BorderCodes = ["edge", "corner", "fill", "tree", "flower"];

    /// <summary>The keypad directions of the ring round the field.</summary>
    public static readonly int[] BorderDirections = [1, 2, 3, 4, 6, 7, 8, 9];

    private static readonly Tone Lip = new("#a86a42", "#7d4a2e");
    /// <summary>
    /// Not used as a gradient: ThicketBase takes Dark for the flat fill and Light for the clumps.
    /// </summary>
    private static readonly Tone Thicket = new("#5fae52", "#3f8040");

    public static void Register()
    {
        Over("start", p => Start(p, "#9c6e4c"));
        Over("grass", p =>
        {
            Block(p, p.Grad(Palette.Grass), Lip);
            Tufts(p, (30, 40), (86, 30), (60, 80), (100, 76));
            Flower(p, 40, 70, "#ffffff");
        });
        Over("soil", p =>
        {
            Block(p, p.Grad(Palette.Soil), Lip);
            // The third number is half the clod's height, and its half width is 1.4 times that:
            // 5.0 gives a clod 14 wide and 10 high.
            foreach (var (x, y, r) in new[] { (34, 34, 5.0), (88, 44, 4.0), (56, 66, 6.0), (96, 84, 5.0), (30, 88, 4.0) })
            {
                p.Ellipse(x, y, r * 1.4, r, "#b87a48", 0);
            }

            p.Line("M40 54Q48 50 56 54M74 70Q82 66 90 70", "#fff0d8", 3, 0.7);
        });
        Over("stone", p =>
        {
            Block(p, p.Grad(Palette.Rock), new Tone("#8a8eae", "#686c8c"));
            // Each M starts a new branch at a point the main crack already passes, (54, 46) and
            // (82, 78), so the branches join it without a gap.
            p.Line("M44 22L54 46L42 60M54 46L74 50L82 78M82 78L100 86M82 78L70 96", "#6e7294", 4);
            p.Shine("M18 26Q22 14 36 12", 4);
        });
        Over("roots", p =>
        {
            Block(p, p.Grad(Palette.Grass), Lip);
            p.Limb("M6 40Q40 20 58 54Q72 84 122 64", "#b0773f", 7);
            p.Limb("M10 92Q40 70 64 92Q88 108 118 30", "#a06a36", 6);
            p.Limb("M40 22Q34 50 50 70", "#b0773f", 5);
            // Tufts come after the roots so that the grass overlaps them.
            Tufts(p, (100, 96), (22, 64));
        });
        Over("rock", p =>
        {
            p.Shadow(64, 112, 56, 10);
            // The boulder is its own outline with no Block under it. The leaf-coloured cap, cracks
            // and shine must follow, or this fill would hide them.
            p.Path("M14 108Q4 70 24 40Q44 10 76 14Q112 20 120 60Q128 96 112 110Q64 122 14 108Z", p.Grad(new Tone("#9da2c2", "#5f6386")));
            p.Path("M30 34Q50 14 76 16Q98 20 108 36Q84 30 64 36Q44 40 30 34Z", p.Grad(Palette.Leaf), 3.5);
            p.Line("M40 62L54 74L48 92M86 56L78 80L96 92", "#4d5174", 4);
            p.Shine("M22 60Q26 48 34 44", 4.5);
        });
        Over("infinite", p =>
        {
            Block(p, p.Grad(Palette.Grass), Lip);
            p.Ellipse(64, 60, 46, 34, p.Grad(Palette.Rock), 4);
            p.Ellipse(64, 60, 34, 24, p.Grad(Palette.Water), 3.5);
            p.Path("M64 36Q74 48 64 58Q54 48 64 36Z", p.Grad(new Tone("#e6f8ff", "#8fd6f6")), 3);
            p.Ring(64, 62, 14, "#ffffff", 2.5).Circle(84, 54, 3.5, "#ffffff", 2).Circle(46, 66, 2.5, "#ffffff", 2);
        });
        Over("sprout", p =>
        {
            // Old metal of the ship grown over: a wrench's work.
            Block(p, p.Grad(new Tone("#c9b8a8", "#9c8878")), new Tone("#8a7464", "#66544a"));
            p.Rect(18, 18, 92, 72, 10, p.Grad(new Tone("#d9a48a", "#b07058")), 3.5);
            // Rivets sit 10 units in from the plate's corners: the plate ends at x 110 and y 90,
            // the far rivets are at 100 and 80.
            foreach (var (x, y) in new[] { (28, 28), (100, 28), (28, 80), (100, 80) })
            {
                p.Circle(x, y, 4.5, p.Grad(Palette.Steel), 2.5);
            }

            p.Line("M40 40L62 56L52 72", "#7a4a3a", 3.5);
            p.Ellipse(84, 64, 9, 5, "#8a5a44", 0, " opacity=\".6\"");
            p.Line("M64 60Q62 44 66 34", "#3f8f3a", 4);
            // Both leaves start near the top of the stem and are painted after it, which hides its
            // end.
            p.Path("M65 38Q50 22 38 34Q52 46 65 38Z", p.Grad(Palette.Leaf), 3).Path("M66 36Q80 18 94 28Q82 44 66 36Z", p.Grad(Palette.Leaf), 3);
        });
        Over("ene_a", p =>
        {
            // A rustling bush with eyes in it: something to fight.
            Block(p, p.Grad(Palette.Grass), Lip);
            Bush(p, 64, 58, 44, new Tone("#5fbf5a", "#2f7a3a"));
            p.Ellipse(50, 58, 7, 9, "#fff27a", 3).Ellipse(78, 58, 7, 9, "#fff27a", 3);
            // Pupils lie 1 unit right of and 2 below the middle of each eye, and must come after
            // the eyes to be seen.
            p.Circle(51, 60, 3, SvgPicture.Ink, 0).Circle(79, 60, 3, SvgPicture.Ink, 0);
            p.Line("M16 24L24 30M112 24L104 30M14 70L22 68", SvgPicture.Ink, 3.5);
        });

        Under("ground", p =>
        {
            p.Rect(0, 0, Cell, Cell, 0, "#755040", 0);
            Pebbles(p, "#5d3d33");
        });
        Under("path", p =>
        {
            p.Rect(0, 0, Cell, Cell, 0, "#87604a", 0);
            Pebbles(p, "#6f4d3a");
            p.Ellipse(40, 44, 20, 13, p.Grad(new Tone("#d8c8b0", "#b09a80")), 3.5).Ellipse(88, 90, 20, 13, p.Grad(new Tone("#d8c8b0", "#b09a80")), 3.5);
        });
        Under("pond", p =>
        {
            // Same brown as the "ground" tile. The pond is inset by 6 on each side (6 + 116 =
            // 122), so this colour shows as a bank and meets plain ground without a step.
            p.Rect(0, 0, Cell, Cell, 0, "#755040", 0);
            p.Rect(6, 6, 116, 116, 30, p.Grad(Palette.Water), 4);
            p.Line("M26 40Q36 34 46 40M70 86Q82 80 94 86", "#ffffff", 3, 0.8);
            p.Path("M86 36Q100 30 106 44Q106 58 90 56L92 46Z", p.Grad(Palette.Leaf), 3);
            Flower(p, 34, 84, "#ffb3c0");
        });

        // Eight directions times five codes give 40 keys.
        foreach (var direction in BorderDirections)
        {
            // Degrees that turn a hedge drawn along the top towards the field. Directions follow a
            // keypad: 2 lies below the field and already faces up, 6 lies to its right and turns
            // -90 to face left, 8 turns 180, and 4 falls to the default of 90. Each corner shares
            // the turn of one side, because its drawing fills the top right: for 3, -90 carries
            // that to the top left, where the field is.
            var turn = direction switch { 2 or 1 => 0, 6 or 3 => -90, 8 or 9 => 180, _ => 90 };
            var corner = direction is 1 or 3 or 7 or 9;
            foreach (var code in BorderCodes)
            {
                // Direction 6 with code "edge" gives "obu0006_edge". The invariant culture keeps
                // regional settings from touching the number.
                var key = string.Create(CultureInfo.InvariantCulture, $"obu000{direction}_{code}");
                Registry.FromSvgText(key, Draw(p =>
                {
                    // Comes first because it fills the whole cell. For "fill" no branch below
                    // matches, so this is the finished picture. "tree" and "flower" do not use the
                    // turn and look the same in all eight directions.
                    ThicketBase(p);
                    if (code == "tree")
                    {
                        p.Shadow(64, 104, 34, 7).Rect(56, 70, 16, 34, 6, p.Grad(Palette.Wood), 3.5);
                        Bush(p, 64, 50, 40, new Tone("#8ad46a", "#4f9a4a"));
                    }
                    else if (code == "flower")
                    {
                        Flower(p, 36, 40, "#ffffff");
                        Flower(p, 88, 86, "#ffd24a");
                        Flower(p, 92, 30, "#ffb3c0");
                    }
                    else if (code is "edge" or "corner")
                    {
                        // The hedge that faces the field; drawn facing up, turned to face it.
                        p.Group(64, 64, turn).Group(-64, -64);
                        // In a corner direction "edge" takes the other branch too, so
                        // "obu0001_edge" and "obu0001_corner" hold the same drawing.
                        if (code == "edge" && !corner)
                        {
                            // After the 8 is taken off, the bushes stand at 0, 32, 64, 96 and 128.
                            // The outer two are centred on the cell's sides, so the hedge runs on
                            // into the next cell.
                            foreach (var x in new[] { 8, 40, 72, 104, 136 })
                            {
                                Bush(p, x - 8, 26, 22, new Tone("#9be07a", "#5fae52"));
                            }
                        }
                        else
                        {
                            // The bushes gather in the top right, the corner that touches the
                            // field before turning.
                            Bush(p, 100, 28, 26, new Tone("#9be07a", "#5fae52"));
                            Bush(p, 72, 18, 18, new Tone("#9be07a", "#5fae52"));
                            Bush(p, 112, 56, 18, new Tone("#9be07a", "#5fae52"));
                        }

                        // Closes the two groups opened above. The outer one moves to the centre
                        // and turns, the inner one moves back by 64, so together they turn the
                        // hedge about the middle of the cell.
                        p.End().End();
                    }
                }));
            }
        }
    }

    private static void Over(string code, Action<SvgPicture> draw) => TilePainter.Over(Area, code, draw);

    private static void Under(string code, Action<SvgPicture> draw) => TilePainter.Under(Area, code, draw);

    // The pieces other areas' tiles are drawn with, by the names they know them by.
    internal static string Draw(Action<SvgPicture> draw) => TilePainter.Draw(draw);

    /// <summary>
    /// Passes no shape, so TilePainter's default applies. RuinsTiles has a Block of its own that
    /// hides this one there.
    /// </summary>
    internal static void Block(SvgPicture p, string top, Tone lip) => TilePainter.Block(p, top, lip);

    internal static void Start(SvgPicture p, string ground) => TilePainter.Start(p, ground);

    /// <summary>
    /// The thicket's ground, flat so that neighbouring cells meet without a seam: clumps of leaves
    /// kept clear of the edges, darker under and lighter on top.
    /// </summary>
    private static void ThicketBase(SvgPicture p)
    {
        // Square corners and a stroke of 0, so no line is drawn where cells meet.
        p.Rect(0, 0, Cell, Cell, 0, Thicket.Dark, 0);
        // With their shades the clumps stay between 7 and 121 in both directions: the one at (78,
        // 20) with radius 13 reaches up to 7, and the one at (98, 104) reaches down to 104 + 3 +
        // 14 = 121. Keep new ones within that, or they will be cut at the cell's edge.
        foreach (var (x, y, r) in new[] { (26, 28, 16.0), (78, 20, 13.0), (106, 56, 15.0), (46, 80, 17.0), (98, 104, 14.0), (20, 106, 12.0) })
        {
            // Three layers from back to front: a shade 3 units lower, the clump, then a highlight
            // up and to the left. For radius 16 the highlight is 5.6 units off each way and 5.6 in
            // radius, which keeps it inside the clump.
            p.Circle(x, y + 3, r, "#356e37", 0, " opacity=\".55\"");
            p.Circle(x, y, r, Thicket.Light, 0, " opacity=\".8\"");
            p.Circle(x - (r * 0.35), y - (r * 0.35), r * 0.35, "#8ad46a", 0, " opacity=\".6\"");
        }

        p.Line("M30 50l4-8l4 8M84 66l4-8l4 8M56 110l4-8l4 8", "#2f6a34", 3, 0.6);
    }

    internal static void Bush(SvgPicture p, double cx, double cy, double r, Tone tone) => TilePainter.Bush(p, cx, cy, r, tone);

    /// <summary>
    /// Fixes the grass colour, so callers list only the places; with none listed an empty array is
    /// passed on.
    /// </summary>
    internal static void Tufts(SvgPicture p, params (double X, double Y)[] at) => TilePainter.Tufts(p, "#3f8f3a", at);

    internal static void Flower(SvgPicture p, double x, double y, string petal) => TilePainter.Flower(p, x, y, petal);

    internal static void Pebbles(SvgPicture p, string color) => TilePainter.Pebbles(p, color);
}
