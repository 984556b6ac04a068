/*
 * Draws fifteen finds on the item canvas and hands each one, with its id, to ItemArt.Treasure,
 * which registers the picture alone, on its cushion and for the treasure room. Ids ending in 001
 * to 003 go through ItemArt.Fossil, which paints the shadow, slab and highlight around the imprint
 * given here. Ids ending in 501 and 502 paint the whole piece themselves, shadow first, because
 * later shapes cover earlier ones. Treasure runs a drawing more than once, so it must add the same
 * shapes on each run.
 */
namespace Vorrun.Content.Art.Items;

/// <summary>
/// The finds of the snowfield, the volcano and the old woods (areas 0105 to 0107): three fossils
/// and two treasures each, drawn like the meadow's on the item canvas.
/// </summary>
internal static class HighlandTreasures
{
    /// <summary>
    /// ItemArt writes this same colour out in its own fossil drawings, so changing it here alone
    /// makes the two groups differ.
    /// </summary>
    private const string Imprint = "#8d7656";

    /// <summary>
    /// The area passed to Fossil repeats the first four digits of the id. Nothing compares the two,
    /// so a slip would put the imprint on another area's stone without an error.
    /// </summary>
    public static void Register()
    {
        // The snowfield.
        ItemArt.Treasure("0105001", p => ItemArt.Fossil(p, "0105", f => f.Line("M40 40Q46 60 40 84M52 36Q58 62 52 90M64 34Q70 62 64 92M76 36Q82 62 76 90M88 40Q94 60 88 84", Imprint, 4)));
        ItemArt.Treasure("0105002", p => ItemArt.Fossil(p, "0105", f =>
        {
            f.Line("M64 34V90M40 48L88 76M40 76L88 48", Imprint, 4);
            f.Line("M58 40L64 46L70 40M58 84L64 78L70 84M42 56L48 56L46 62M86 68L80 68L82 62", Imprint, 3);
        }));
        ItemArt.Treasure("0105003", p => ItemArt.Fossil(p, "0105", f =>
        {
            foreach (var (x, y) in new[] { (44, 84), (64, 62), (84, 40) })
            {
                // The lowercase l steps are relative to the centre, so one text serves all three
                // marks: from (44, 84) the strokes end at (44, 72), (35, 76), (53, 76) and (44,
                // 90).
                f.Line($"M{x} {y}l0-12M{x} {y}l-9-8M{x} {y}l9-8M{x} {y}l0 6", Imprint, 4);
            }
        }));
        ItemArt.Treasure("0105501", p =>
        {
            p.Shadow(64, 114, 38, 7);
            p.Rect(44, 88, 40, 18, 6, p.Grad(Palette.Gold), 3.5);
            p.Path("M40 88Q34 40 64 24Q94 40 88 88Z", p.Grad(new Tone("#e8fff4", "#9fe8d0")), 4);
            p.Line("M46 70Q56 56 64 66Q72 76 82 60M48 54Q58 42 66 50Q74 58 80 46", "#7a8ae8", 4);
            p.Line("M46 78Q56 66 64 74Q72 82 82 70", "#6fdcae", 4);
            p.Shine("M50 40Q54 32 60 30", 4);
        });
        ItemArt.Treasure("0105502", p =>
        {
            p.Shadow(64, 114, 46, 7);
            p.Path("M22 96L22 56Q22 36 40 36Q56 36 56 56L56 96Z", p.Grad(Palette.Down), 4);
            // The right-hand piece is the left one moved 50 units along x, here and in the three
            // lines below, so a change to one side needs its twin.
            p.Path("M72 96L72 56Q72 36 90 36Q106 36 106 56L106 96Z", p.Grad(Palette.Down), 4);
            p.Rect(18, 90, 42, 16, 6, p.Grad(Palette.Rose), 3.5).Rect(68, 90, 42, 16, 6, p.Grad(Palette.Rose), 3.5);
            p.Path("M30 36Q28 18 36 20Q40 28 38 36Z", p.Grad(Palette.Down), 3).Path("M80 36Q78 18 86 20Q90 28 88 36Z", p.Grad(Palette.Down), 3);
            p.Circle(34, 60, 3, "#f2647c", 0).Circle(84, 60, 3, "#f2647c", 0);
        });

        // The volcano.
        ItemArt.Treasure("0106001", p => ItemArt.Fossil(p, "0106", f =>
        {
            foreach (var (x, y) in new[] { (46, 46), (68, 42), (56, 64), (78, 62), (48, 84), (70, 82), (88, 44) })
            {
                f.Path($"M{x - 8} {y}Q{x} {y - 12} {x + 8} {y}Q{x} {y + 8} {x - 8} {y}Z", "none", 3.5);
            }
        }));
        ItemArt.Treasure("0106002", p => ItemArt.Fossil(p, "0106", f =>
        {
            f.Line("M40 96Q60 64 86 30", Imprint, 4);
            foreach (var k in new[] { 0.2, 0.35, 0.5, 0.65, 0.8 })
            {
                // A point at fraction k of the straight line from (40, 96) to (86, 30), which runs
                // close to the curved stem: k = 0.5 gives (63, 63), the curve's middle is (61.5,
                // 63.5). The 0 format below rounds to whole units, so no decimal separator enters
                // the path.
                var (x, y) = (40 + (46 * k), 96 - (66 * k));
                f.Line($"M{x:0} {y:0}l-16-4M{x:0} {y:0}l6 14", Imprint, 3.5);
            }
        }));
        ItemArt.Treasure("0106003", p => ItemArt.Fossil(p, "0106", f => f.Path("M40 84Q36 44 64 36Q92 44 88 84Z", "none", 4)
            .Line("M64 36V84M50 42L46 84M78 42L82 84M44 60L32 54M84 60L96 54M46 74L34 74M82 74L94 74M64 36L64 24", Imprint, 3.5)));
        ItemArt.Treasure("0106501", p =>
        {
            p.Shadow(64, 112, 40, 7);
            p.Path("M36 40L92 40L108 60L64 106L20 60Z", p.Grad(new Tone("#ff8a9a", "#c8283e")), 4);
            // The facet lines reuse the corners of the outline above, so the two paths must be
            // changed together.
            p.Path("M36 40L50 60L64 40L78 60L92 40M20 60H108M50 60L64 106L78 60", "none", 3);
            p.Path("M58 92Q50 78 60 70Q62 80 68 74Q74 84 64 94Z", "#ffd24a", 2.5);
            ToolShapes.Sparkle(p, 100, 28, 8);
        });
        ItemArt.Treasure("0106502", p =>
        {
            p.Shadow(64, 114, 44, 7);
            p.Path("M26 100Q18 60 48 52L80 52Q110 60 102 100Z", p.Grad(Palette.Bronze), 4);
            p.Limb("M44 52Q44 28 64 28Q84 28 84 52", "#b87a48", 5);
            p.Limb("M100 70Q118 62 120 46", "#b87a48", 6);
            p.Ellipse(64, 52, 20, 6, p.Grad(Palette.Gold), 3);
            p.Line("M110 34Q104 24 112 16", "#ffffff", 3.5, 0.8);
            p.Shine("M36 72Q38 62 46 58", 4);
        });

        // The old woods.
        ItemArt.Treasure("0107001", p => ItemArt.Fossil(p, "0107", f =>
        {
            f.Path("M46 60Q46 92 64 96Q82 92 82 60Z", "none", 4);
            f.Path("M40 60Q42 40 64 40Q86 40 88 60Z", "none", 4).Line("M64 40V30M48 50H80", Imprint, 3.5);
        }));
        ItemArt.Treasure("0107002", p => ItemArt.Fossil(p, "0107", f => f.Line("M36 96Q56 70 90 30M50 80Q40 70 44 58M50 80Q66 82 74 74M62 66Q52 56 58 44M62 66Q78 66 84 56M74 50Q68 40 74 32", Imprint, 4)));
        ItemArt.Treasure("0107003", p => ItemArt.Fossil(p, "0107", f => f.Ring(64, 64, 10, Imprint, 3.5).Ring(64, 64, 20, Imprint, 3.5).Ring(64, 64, 30, Imprint, 3.5).Line("M64 64L92 48", Imprint, 3)));
        ItemArt.Treasure("0107501", p =>
        {
            p.Shadow(64, 114, 40, 7);
            p.Limb("M64 72L40 108M64 72L88 108M64 72V108", "#8a5a36", 4);
            // Inside the group, (0, 0) is the canvas point (64, 60), so the tube turns about its
            // own middle. Painted after the legs, it hides the joint at (64, 72).
            p.Group(64, 60, -30).Rect(-44, -12, 88, 24, 8, p.Grad(Palette.Gold), 4).Rect(30, -15, 18, 30, 6, p.Grad(Palette.Navy), 3.5).End();
            p.Path(ToolShapes.Star(100, 22, 9), p.Grad(Palette.Sun), 2.5).Path(ToolShapes.Star(82, 14, 5), "#fff6c2", 2);
        });
        ItemArt.Treasure("0107502", p =>
        {
            p.Shadow(64, 114, 48, 7);
            p.Rect(18, 64, 92, 42, 8, p.Grad(Palette.Wood), 4);
            foreach (var (x, h) in new[] { (30, 40), (44, 52), (58, 60), (72, 52), (86, 44), (100, 34) })
            {
                // Here x is the pipe's middle and h its height above the box top at y 64. The
                // extra 4 units overlap the box: (58, 60) fills x 53 to 63 and y 4 to 68.
                p.Rect(x - 5, 64 - h, 10, h + 4, 4, p.Grad(Palette.Gold), 3);
            }

            p.Line("M26 80H102M26 92H102", "#8a5a36", 3);
            p.Path("M104 30q8-10 14 0q-8 8-14 0Z", p.Grad(Palette.Leaf), 2.5);
        });
    }
}
