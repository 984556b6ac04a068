/*
 * Registers the pictures of area 0203, pairing each code with a callback that paints on an
 * SvgPicture. Register passes them to Over for the upper tiles and to Under for the ground. Most
 * upper tiles begin with the private Block, which gives this area its puffed shape. Puff builds a
 * cloud outline at a chosen size and is shared by the cloud, ice, pillar, thundercloud and sky
 * tiles, so a change to it shows in all of them. Details are painted after what they lie on.
 */
using Vorrun.Content.Art.Items;
using static Vorrun.Content.Art.Tiles.AreaTileKit;
using static Vorrun.Content.Art.Tiles.TilePainter;

namespace Vorrun.Content.Art.Tiles;

/// <summary>
/// The sky islands' tiles (area 0203): cotton clouds and thick mist, ivy that grows on air, stones
/// the wind has polished and frozen clouds that swallow a blast, white pillars, a rainbow spring, a
/// plate of an older ark that works a lever, a thundercloud with eyes, and the island soil with its
/// rainbows over the open sky.
/// </summary>
public static class SkyTiles
{
    public const string Area = "0203";

    private static readonly Tone Lip = new("#9ab0e0", "#6a80c0");
    private static readonly Tone Cloud = new("#ffffff", "#dbe6ff");
    private static readonly Tone Ice = new("#f0fbff", "#8fd0f0");
    private static readonly Tone Ivy = new("#c4f08a", "#5fb85a");
    /// <summary>
    /// The start tile and both island grounds use this green, so they match where they meet.
    /// </summary>
    private const string Isle = "#8fc87a";


    /// <summary>This area's blocks, in its own shape.</summary>
    private static void Block(SvgPicture p, string top, Tone lip) => TilePainter.Block(p, top, lip, BlockShape.Puffed);
    public static void Register()
    {
        Over(Area, "start", p => Start(p, Isle));
        Over(Area, "cloud", p =>
        {
            Block(p, p.Grad("#e8f0ff", "#c0d0f4"), Lip);
            Puff(p, 64, 66, 1.0, Cloud);
        });
        Over(Area, "mist", p =>
        {
            Block(p, p.Grad("#d8cff4", "#aea4dc"), Lip);
            // Each T mirrors the last control point, so every line of mist swings up and down from
            // a single given curve.
            p.Line("M16 40Q40 28 64 40T112 40M12 70Q36 58 60 70T108 70M20 98Q44 86 68 98T116 98", "#ffffff", 8, 0.55);
        });
        Over(Area, "skyivy", p =>
        {
            Block(p, p.Grad("#e8f0ff", "#c0d0f4"), Lip);
            p.Limb("M64 118Q40 90 62 64Q86 40 60 12", "#5fa84e", 6);
            // Leaves follow the stem upwards and alternate between angles near 200 and near -20,
            // so they stand on opposite sides.
            foreach (var (x, y, angle) in new[] { (58, 96, 200.0), (66, 76, -20), (64, 52, 200), (70, 32, -30), (56, 22, 210) })
            {
                Leaf(p, x, y, angle, 26, Ivy);
            }
        });
        Over(Area, "windstone", p =>
        {
            Block(p, p.Grad("#e8f0ff", "#c0d0f4"), Lip);
            p.Shadow(64, 100, 40, 8);
            p.Ellipse(64, 62, 40, 34, p.Grad("#9ee0d8", "#4a9ab0"), 4);
            p.Line("M40 64Q48 48 64 52Q80 56 78 70Q74 80 62 76", "#ffffff", 4, 0.8);
            p.Shine("M36 44Q42 32 54 30", 4);
        });
        Over(Area, "icecloud", p =>
        {
            Block(p, p.Grad("#d8f2ff", "#a0cce8"), Lip);
            // The cloud comes before the shards, which stick out of it.
            Puff(p, 64, 70, 0.9, Ice);
            Shard(p, 46, 58, 26, 14, Ice, -4);
            Shard(p, 80, 54, 32, 16, Ice, 5);
            ToolShapes.Sparkle(p, 100, 30, 7, "#ffffff");
        });
        Over(Area, "pillar", p =>
        {
            p.Shadow(64, 114, 50, 10);
            p.Rect(32, 30, 64, 84, 8, p.Grad("#ffffff", "#c8cce0"), 4);
            p.Line("M48 38V108M64 38V108M80 38V108", "#a8accc", 3);
            // The cap overhangs the shaft by 8 units on each side and reaches down to y 34, hiding
            // the shaft's top edge at 30.
            p.Rect(24, 14, 80, 20, 8, p.Grad("#ffffff", "#d8dcee"), 4);
            // At scale 0.45 the cloud's foot lies at 106 + 18 * 0.45 = 114.1, level with the
            // bottom of the shaft at 114.
            Puff(p, 30, 106, 0.45, Cloud);
            p.Shine("M32 20H60", 4);
        });
        Over(Area, "infinite", p =>
        {
            Block(p, p.Grad("#e8f0ff", "#c0d0f4"), Lip);
            p.Ellipse(64, 72, 46, 28, p.Grad(Palette.Steel), 4);
            p.Ellipse(64, 72, 34, 19, p.Grad(Palette.Water), 3.5);
            // Radii fall by 7 while the lines are 5 wide, so 2 units stay open between the bands.
            foreach (var (color, r) in new[] { ("#ff7a8a", 40.0), ("#ffd24a", 33), ("#7ae08a", 26), ("#7ac8ff", 19) })
            {
                // Half a circle above y 70: radius 40 runs from x 24 to x 104. The last flag, 1,
                // makes the arc go over the top; 0 would hang it below.
                p.Line($"M{N(64 - r)} 70A{N(r)} {N(r)} 0 0 1 {N(64 + r)} 70", color, 5);
            }

            p.Circle(82, 76, 3, "#ffffff", 0);
        });
        Over(Area, "arkplate", p =>
        {
            Block(p, p.Grad("#e8f0ff", "#c0d0f4"), Lip);
            p.Path("M18 30L96 22L106 86L24 98Z", p.Grad("#d9a48a", "#a86a52"), 4);
            // Rivets are placed by hand because the plate is slanted and its corners do not form a
            // rectangle.
            foreach (var (x, y) in new[] { (28, 38), (88, 32), (30, 86), (94, 80) })
            {
                p.Circle(x, y, 4.5, p.Grad(Palette.Steel), 2.5);
            }

            p.Line("M40 50L62 66L52 80", "#7a4a3a", 3.5);
            Lever(p, 106, 104);
        });
        Over(Area, "ene_a", p =>
        {
            Block(p, p.Grad("#c8cce8", "#9aa0c8"), Lip);
            Puff(p, 64, 60, 0.95, new Tone("#9098b8", "#5a6088"));
            Eyes(p, 64, 58, "#fff27a");
            // The bolt starts at y 84, below the cloud's foot at 60 + 18 * 0.95 = 77.1, so it
            // leaves the eyes free.
            p.Path("M58 84L50 104L62 100L56 120L74 94L62 98L68 84Z", p.Grad(Palette.Sun), 3);
        });
        Over(Area, "bridge", p =>
        {
            Block(p, p.Grad("#e8f0ff", "#c0d0f4"), Lip);
            // Planks 18 high every 24 units leave gaps of 6, through which the block shows.
            foreach (var y in new[] { 28, 52, 76 })
            {
                p.Rect(20, y, 88, 18, 6, p.Grad(Palette.Wood), 3.5);
            }

            p.Line("M16 22V100M112 22V100", "#8e5a30", 4);
        });

        Under(Area, "isle", p => Ground(p, Isle, "#6fa85e"));
        Under(Area, "rainbow", p =>
        {
            Ground(p, Isle, "#6fa85e");
            // Bands 10 wide every 12 units leave 2 of ground between them. They run from 0 to 128,
            // so the rainbow continues across a row of cells.
            foreach (var (color, y) in new[] { ("#ff9aa8", 44), ("#ffe27a", 56), ("#9ee08a", 68), ("#9ad4ff", 80) })
            {
                p.Line($"M0 {y}H128", color, 10, 0.8);
            }
        });
        Under(Area, "sky", p =>
        {
            p.Rect(0, 0, Cell, Cell, 0, p.Grad("#9fdcff", "#6fbcf0"), 0);
            Puff(p, 40, 40, 0.35, Cloud);
            Puff(p, 96, 96, 0.3, Cloud);
        });
    }

    /// <summary>A cloud of three puffs over a flat foot, scale 1 filling most of a cell.</summary>
    private static void Puff(SvgPicture p, double cx, double cy, double s, Tone tone)
    {
        // Offsets from the centre are multiplied by s, so the shape scales about (cx, cy). With s
        // 1 at (64, 66) the foot runs from x 16 to 112 at y 84. The line width stops shrinking at
        // s 0.6: a cloud of 0.3 gets 2.4 instead of 1.2, which keeps small outlines visible.
        p.Path(
            $"M{N(cx - (48 * s))} {N(cy + (18 * s))}Q{N(cx - (58 * s))} {N(cy - (8 * s))} {N(cx - (32 * s))} {N(cy - (10 * s))}Q{N(cx - (26 * s))} {N(cy - (40 * s))} {N(cx + (2 * s))} {N(cy - (34 * s))}Q{N(cx + (26 * s))} {N(cy - (48 * s))} {N(cx + (36 * s))} {N(cy - (14 * s))}Q{N(cx + (60 * s))} {N(cy - (10 * s))} {N(cx + (48 * s))} {N(cy + (18 * s))}Z",
            p.Grad(tone), 4 * Math.Max(s, 0.6));
        // Follows the upper left of the outline and uses the same lower limit on width, so line
        // and highlight stay in proportion.
        p.Shine($"M{N(cx - (30 * s))} {N(cy - (14 * s))}Q{N(cx - (20 * s))} {N(cy - (30 * s))} {N(cx - (4 * s))} {N(cy - (30 * s))}", 4 * Math.Max(s, 0.6));
    }
}
