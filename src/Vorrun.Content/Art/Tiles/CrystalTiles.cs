/*
 * Draws the crystal caves' tiles and registers them under this area's number. Register passes
 * Area, a code and a drawing lambda to the shared Over and Under, while the recurring pieces
 * (shards, eyes, the lever, flat ground) come from AreaTileKit. Each lambda paints from back to
 * front: first the block or the floor, then glows and hollows, then what stands in them. Positions
 * are fixed lists of coordinates, so a tile looks the same each time it is drawn.
 */
using Vorrun.Content.Art.Items;
using static Vorrun.Content.Art.Tiles.AreaTileKit;
using static Vorrun.Content.Art.Tiles.TilePainter;

namespace Vorrun.Content.Art.Tiles;

/// <summary>
/// The crystal caves' tiles (area 0201): blocks of gravel, clay and glowing mushrooms in the dark
/// of the cave, crystals and geodes that swallow a blast, bedrock, a dripping spring, an old
/// machine that works a lever, eyes in a hollow, and the cave floor with its glowing veins.
/// </summary>
public static class CrystalTiles
{
    public const string Area = "0201";

    /// <summary>
    /// The one lip that the blocks of this area share, which keeps their sides alike while the tops
    /// differ.
    /// </summary>
    private static readonly Tone Lip = new("#6a5a8e", "#453a66");
    private static readonly Tone Amethyst = new("#e4c6ff", "#9a62de");
    private static readonly Tone Aqua = new("#d4fbff", "#52c8e8");
    private static readonly Tone Slate = new("#a7a8c8", "#6d6f98");
    /// <summary>
    /// Passed to the start tile and used as the base of the floor, vein and lake tiles, so that
    /// these meet in one colour.
    /// </summary>
    private const string Floor = "#3d3458";


    /// <summary>This area's blocks, in its own shape.</summary>
    private static void Block(SvgPicture p, string top, Tone lip) => TilePainter.Block(p, top, lip, BlockShape.Faceted);
    /// <summary>
    /// Block here resolves to the class's own method, not the imported one, and that is what gives
    /// these tiles the Faceted shape.
    /// </summary>
    public static void Register()
    {
        Over(Area, "start", p => Start(p, Floor));
        Over(Area, "gravel", p =>
        {
            Block(p, p.Grad("#b2b0cc", "#8a88ad"), Lip);
            // Each pebble is an ellipse 1.2 times as wide as it is high: r 10 gives radii of 12
            // and 10. Later pebbles lie over earlier ones.
            foreach (var (x, y, r) in new[] { (30, 34, 9.0), (66, 26, 7.0), (96, 44, 10.0), (44, 70, 8.0), (84, 80, 9.0), (28, 92, 6.0), (104, 92, 6.0) })
            {
                p.Ellipse(x, y, r * 1.2, r, p.Grad("#d4d3e8", "#9c9abd"), 2.5);
            }
        });
        Over(Area, "clay", p =>
        {
            Block(p, p.Grad("#8fb4d8", "#5f86b4"), Lip);
            p.Line("M14 40Q44 30 70 42Q96 54 116 44M14 72Q40 62 64 74Q92 86 116 74", "#c8e2f8", 4, 0.7);
            p.Ellipse(40, 92, 10, 5, "#4f739e", 0).Ellipse(96, 24, 8, 4, "#4f739e", 0);
        });
        Over(Area, "glowcap", p =>
        {
            Block(p, p.Grad("#5a4e80", "#3e3562"), Lip);
            // A faint wash of light behind the mushrooms; drawn after them it would tint their
            // caps.
            p.Ellipse(64, 60, 46, 34, "#8ff6ff", 0, " opacity=\".18\"");
            // The third number scales a whole mushroom about its foot at (x, y). At 40, 80 with
            // scale 1 the stem rises to y 58 and the cap's rim lies at y 60 from x 22 to 58, so
            // the cap, drawn second, hides the stem's end.
            foreach (var (x, y, s) in new[] { (40.0, 80.0, 1.0), (76, 70, 1.3), (98, 90, 0.8), (58, 96, 0.7) })
            {
                p.Limb($"M{N(x)} {N(y)}L{N(x)} {N(y - (22 * s))}", "#f4f0ff", 6 * s);
                p.Path($"M{N(x - (18 * s))} {N(y - (20 * s))}Q{N(x)} {N(y - (44 * s))} {N(x + (18 * s))} {N(y - (20 * s))}Z", p.Grad(Aqua), 3);
                p.Circle(x - (6 * s), y - (28 * s), 3 * s, "#ffffff", 0);
            }
        });
        Over(Area, "crystal", p =>
        {
            Block(p, p.Grad("#6c5e98", "#4a3f72"), Lip);
            // This shard stands on x 32 to 56 at y 96, and its lean of -8 puts the tip at 36 34.
            // The next two follow from back to front, the small one last.
            Shard(p, 44, 96, 62, 24, Amethyst, -8);
            Shard(p, 76, 100, 78, 28, Amethyst, 6);
            Shard(p, 100, 96, 40, 18, Aqua, 8);
            ToolShapes.Sparkle(p, 28, 36, 7);
        });
        Over(Area, "geode", p =>
        {
            Block(p, p.Grad("#9b90b8", "#6e6490"), Lip);
            p.Ellipse(64, 58, 44, 38, p.Grad("#c8bcd8", "#8a7ea8"), 4);
            // The dark hollow is smaller than the shell round it, 30 by 25 against 44 by 38, and
            // the rest of the shell shows as a rim.
            p.Ellipse(64, 60, 30, 25, p.Grad("#5a2f8a", "#2e1650"), 3.5);
            foreach (var (x, y) in new[] { (48, 56), (60, 48), (74, 54), (56, 70), (72, 70), (84, 62) })
            {
                // A triangle 10 wide and 12 high: 48, 56 gives 43 61, 48 49 and 53 61. The
                // coordinates are whole numbers, so they go into the path without N.
                p.Path($"M{x - 5} {y + 5}L{x} {y - 7}L{x + 5} {y + 5}Z", p.Grad(Amethyst), 2);
            }

            p.Shine("M34 40Q40 28 54 24", 4);
        });
        Over(Area, "bedrock", p =>
        {
            // A pillar of pale rock that stands out of the cave floor: nothing digs it.
            p.Shadow(64, 114, 56, 10);
            // The pillar has its own outline in place of Block.
            p.Path("M10 112L16 50L38 18L70 8L100 22L120 56L120 112Q64 126 10 112Z", p.Grad("#c9c2e4", "#7d74a6"), 4);
            // The top face repeats the body's upper edge, 38 18 to 70 8 to 100 22; change one and
            // the other must follow, or the edges part.
            p.Path("M38 18L70 8L100 22L76 34L52 30Z", p.Grad("#ece8fa", "#bab2d8"), 3.5);
            p.Line("M36 58L50 74L42 98M88 50L80 76L98 92M62 40L66 58", "#5e5684", 4);
            Shard(p, 98, 106, 24, 12, Aqua, 3);
            Shard(p, 28, 108, 16, 10, Amethyst, -2);
            p.Shine("M22 62Q26 46 36 36", 4.5);
        });
        Over(Area, "infinite", p =>
        {
            Block(p, p.Grad("#6c5e98", "#4a3f72"), Lip);
            p.Ellipse(64, 66, 46, 30, p.Grad(Slate), 4);
            // Same centre as the stone basin but 12 narrower and 9 lower in radius, which leaves
            // the basin's rim visible.
            p.Ellipse(64, 66, 34, 21, p.Grad(Aqua), 3.5);
            Shard(p, 40, 40, 30, 14, Amethyst, -4);
            Shard(p, 92, 42, 24, 12, Amethyst, 4);
            p.Path("M64 18Q72 30 64 38Q56 30 64 18Z", p.Grad("#ffffff", "#8fe8ff"), 3);
            p.Ring(64, 68, 12, "#ffffff", 2.5).Circle(82, 62, 3, "#ffffff", 2);
        });
        Over(Area, "machine", p =>
        {
            Block(p, p.Grad("#8a8098", "#5e5670"), Lip);
            p.Rect(20, 26, 70, 60, 10, p.Grad("#c9a078", "#8f6444"), 3.5);
            p.Circle(44, 54, 14, p.Grad(Palette.Steel), 3).Circle(44, 54, 5, SvgPicture.Ink, 0);
            p.Rect(64, 36, 18, 10, 3, "#7ae0ff", 2.5).Rect(64, 54, 18, 10, 3, "#ffd24a", 2.5);
            p.Line("M24 78L86 78", "#6a4a34", 3);
            // The lever's foot plate spans x 92 to 116, just clear of the casing that ends at x
            // 90; its knob reaches x 125.
            Lever(p, 104, 92);
        });
        Over(Area, "ene_a", p =>
        {
            Block(p, p.Grad("#5a4e80", "#3e3562"), Lip);
            p.Ellipse(64, 60, 40, 30, "#1c1630", 3.5);
            // The whites land at x 50 and 78, inside the hollow, so the hollow has to be drawn
            // first.
            Eyes(p, 64, 58, "#b8ffef");
            Shard(p, 24, 98, 26, 12, Amethyst, -4);
            Rustle(p);
        });
        Over(Area, "rubble", p =>
        {
            Block(p, p.Grad("#7d7498", "#574e74"), Lip);
            foreach (var (x, y, r) in new[] { (36, 44, 14.0), (78, 36, 12.0), (58, 76, 16.0), (98, 78, 10.0) })
            {
                // Five corners scaled by r, within r of the centre both ways. For 36, 44 and r 14
                // they are 22 52.4, 26.2 35.6, 41.6 30, 50 46.8 and 43 55.2.
                p.Path($"M{N(x - r)} {N(y + (r * 0.6))}L{N(x - (r * 0.7))} {N(y - (r * 0.6))}L{N(x + (r * 0.4))} {N(y - r)}L{N(x + r)} {N(y + (r * 0.2))}L{N(x + (r * 0.5))} {N(y + (r * 0.8))}Z", p.Grad("#aaa2c4", "#6f6890"), 3);
            }
        });

        // The same two colours go to Ground in the vein tile, so plain and glowing cells join
        // without a change of floor.
        Under(Area, "floor", p => Ground(p, Floor, "#2e2746"));
        Under(Area, "vein", p =>
        {
            // Bits of crystal in the floor that glow where the diggers have been.
            Ground(p, Floor, "#2e2746");
            foreach (var (x, y, r) in new[] { (30, 38, 10.0), (88, 30, 8.0), (64, 76, 12.0), (104, 98, 9.0), (24, 104, 7.0) })
            {
                // The halo comes before its shard and is wider than it: r 10 gives a halo of
                // radius 16 round a shard 14 high and 9 wide.
                p.Circle(x, y, r * 1.6, "#59e6ff", 0, " opacity=\".14\"");
                // The foot is set r / 2 below the listed point so that the shard stands about the
                // middle of its halo: for y 38 and r 10 it runs from y 43 up to 29.
                Shard(p, x, y + (r * 0.5), r * 1.4, r * 0.9, (x + y) % 3 == 0 ? Amethyst : Aqua, r * 0.2);
            }
        });
        Under(Area, "lake", p =>
        {
            p.Rect(0, 0, Cell, Cell, 0, Floor, 0);
            // The inset of 6 and the rounded corners leave a border of cave floor, so each lake
            // cell is a pool of its own.
            p.Rect(6, 6, 116, 116, 30, p.Grad("#3a6ab8", "#1c3470"), 4);
            p.Line("M26 40Q36 34 46 40M70 86Q82 80 94 86", "#9fe8ff", 3, 0.8);
            p.Circle(92, 38, 3, "#ffffff", 0).Circle(36, 88, 2, "#ffffff", 0);
        });
    }
}
