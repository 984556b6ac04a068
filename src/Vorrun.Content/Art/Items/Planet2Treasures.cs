/*
 * Registers sixteen pictures with ItemArt, four for each area, as an item id paired with a
 * callback that draws it. Callbacks for fossils pass on to ItemArt.Fossil with the four-digit area
 * code that also opens their id; the others draw straight onto the picture. Within a callback the
 * order of calls is the order of painting, so shadows and backs come first and highlights last.
 * Where a callback opens a Group, coordinates are local to it until the matching End. The
 * callbacks share no changing state, so one picture can be edited without touching another.
 */
namespace Vorrun.Content.Art.Items;

/// <summary>
/// The treasures and fossils of the second planet's four areas, 128 units square, each in its
/// two pictures (<see cref="ItemArt.Treasure"/>): the caves' glowing bug and bat wing, rainbow ore
/// and lantern; the jungle's leaf and tail, carving and drum; the sky's flying fish and whale tooth,
/// weathercock and bell; the harbour's star shell and moon footprints, telescope and photograph.
/// </summary>
internal static class Planet2Treasures
{
    /// <summary>
    /// Pressed-line colour of the fossils. TrailTreasures holds its own copy of the same value, so
    /// change both to keep the two sets alike.
    /// </summary>
    private const string Imprint = "#8d7656";

    /// <summary>
    /// The ids are plain strings that nothing here checks: a mistyped digit still compiles and
    /// files the picture under another item. For fossils, keep the area code argument in step with
    /// the first four digits of the id.
    /// </summary>
    public static void Register()
    {
        ItemArt.Treasure("0201001", p => ItemArt.Fossil(p, "0201", f =>
        {
            // The legs start 2 units inside the body, at x 52 and 76 where the ellipse runs from
            // 50 to 78, so they join it without a gap. The head comes afterwards and covers the
            // top of the body.
            f.Ellipse(64, 62, 14, 24, "#fff6a8", 3.5).Line("M52 50L40 40M52 64L38 64M52 76L40 86M76 50L88 40M76 64L90 64M76 76L88 86", Imprint, 3.5);
            f.Circle(64, 36, 8, "#fff6a8", 3);
        }));
        ItemArt.Treasure("0201002", p => ItemArt.Fossil(p, "0201", f =>
            f.Line("M64 40L64 88M64 44Q44 30 26 44L34 60L30 76Q44 70 64 80M64 44Q84 30 102 44L94 60L98 76Q84 70 64 80M40 48L40 72M88 48L88 72", Imprint, 4)));
        ItemArt.Treasure("0201501", p =>
        {
            p.Shadow(64, 112, 44, 7);
            p.Path("M22 82L34 36L64 18L96 34L108 80L64 108Z", p.Grad("#ffb3e0", "#9a62de"), 4);
            p.Path("M34 36L64 52L96 34M64 52L64 108M22 82L64 52L108 80", "none", 3);
            // These two tints reuse the corners of the seams above and take stroke width 0, so
            // they add no second outline. Being half transparent, they let the gradient show
            // through; move a corner here and in the seams together.
            p.Path("M34 36L64 52L22 82Z", "#9be0ff", 0, " opacity=\".55\"").Path("M96 34L64 52L108 80Z", "#ffe27a", 0, " opacity=\".5\"");
            p.Shine("M40 40Q48 28 60 24", 4);
            ToolShapes.Sparkle(p, 104, 22, 8);
        });
        ItemArt.Treasure("0201502", p =>
        {
            p.Shadow(64, 114, 36, 6);
            // The glow is painted before the glass and is wider, x 30 to 98 against 40 to 88, so
            // 10 units of it show on either side.
            p.Ellipse(64, 66, 34, 36, "#b8ffef", 0, " opacity=\".35\"");
            p.Rect(40, 38, 48, 62, 12, p.Grad("#d8fbff", "#7ae0ff"), 4);
            p.Path("M64 52Q76 66 64 84Q52 66 64 52Z", p.Grad(Palette.Sun), 3);
            // Both caps come after the glass to hide its ends: the glass spans y 38 to 100, and
            // the caps cover 28 to 40 and 96 to 108.
            p.Rect(36, 96, 56, 12, 5, p.Grad(Palette.Bronze), 3.5).Rect(36, 28, 56, 12, 5, p.Grad(Palette.Bronze), 3.5);
            p.Ring(64, 20, 9, SvgPicture.Ink, 4);
        });

        ItemArt.Treasure("0202001", p => ItemArt.Fossil(p, "0202", f =>
            f.Path("M30 92Q30 44 64 28Q98 44 98 92Q64 100 30 92Z", "none", 4).Line("M64 30L64 96M64 50L44 40M64 50L84 40M64 68L40 58M64 68L88 58M64 84L42 78M64 84L86 78", Imprint, 3.5)));
        ItemArt.Treasure("0202002", p => ItemArt.Fossil(p, "0202", f =>
            f.Line("M30 40Q54 40 60 60Q66 84 90 84Q104 82 102 68Q100 56 88 58Q80 60 82 70", Imprint, 5).Line("M38 36L36 46M48 38L46 48M58 46L52 52M62 62L54 64M66 76L60 80M78 84L76 92", Imprint, 3)));
        ItemArt.Treasure("0202501", p =>
        {
            p.Shadow(64, 114, 40, 7);
            p.Rect(36, 34, 56, 74, 16, p.Grad(Palette.Wood), 4);
            p.Path("M36 46L26 22L50 34Z", p.Grad(Palette.Wood), 3.5).Path("M92 46L102 22L78 34Z", p.Grad(Palette.Wood), 3.5);
            // The pupils sit 2 units below the centres of the eyes, which turns the gaze slightly
            // down.
            p.Circle(52, 60, 7, "#fff6e3", 3).Circle(76, 60, 7, "#fff6e3", 3).Circle(52, 62, 3, SvgPicture.Ink, 0).Circle(76, 62, 3, SvgPicture.Ink, 0);
            p.Path("M56 78L72 78L64 88Z", "#f2647c", 3);
            p.Line("M42 96H86", "#8e5a30", 3);
        });
        ItemArt.Treasure("0202502", p =>
        {
            p.Shadow(64, 114, 44, 7);
            p.Path("M26 40L34 104Q64 114 94 104L102 40Z", p.Grad(Palette.Coral), 4);
            // The drumhead must match the body's top corners: 64 plus or minus the radius of 38
            // gives 26 and 102, the x values where the body path begins and ends its sides.
            p.Ellipse(64, 40, 38, 12, p.Grad("#fff6e3", "#e8d8b0"), 4);
            p.Line("M30 60L98 94M98 60L30 94", "#ffd24a", 3.5);
            p.Limb("M88 26L112 6", "#c98a52", 4);
            p.Circle(112, 6, 5, p.Grad(Palette.Paper), 2.5);
        });

        ItemArt.Treasure("0203001", p => ItemArt.Fossil(p, "0203", f =>
            f.Path("M28 64Q48 44 76 56L98 44L94 64L98 84L76 72Q48 84 28 64Z", "none", 4).Line("M44 58L54 42L66 54M44 70L54 86L66 74M40 64L70 64", Imprint, 3).Circle(36, 62, 3, Imprint, 0)));
        ItemArt.Treasure("0203002", p => ItemArt.Fossil(p, "0203", f =>
            f.Path("M50 96Q42 60 58 30Q64 24 70 30Q86 60 78 96Z", "#fffaf0", 4).Line("M56 48Q64 44 72 48", Imprint, 3)));
        ItemArt.Treasure("0203501", p =>
        {
            p.Shadow(64, 114, 30, 6);
            p.Limb("M64 110L64 60", "#c98a52", 4);
            p.Line("M40 70H88", "#ffd24a", 4);
            // Painted over the pole, whose top at y 60 is hidden behind the bird.
            p.Path("M34 44Q44 22 70 26L90 18L84 34Q96 44 86 56Q64 64 42 56Z", p.Grad(Palette.Gold), 4);
            p.Path("M86 56L100 66L84 60Z", p.Grad(Palette.Gold), 3);
            p.Circle(76, 34, 3, SvgPicture.Ink, 0);
            p.Path("M90 18L104 20L92 28Z", "#f2647c", 3);
        });
        ItemArt.Treasure("0203502", p =>
        {
            p.Shadow(64, 114, 40, 7);
            p.Path("M30 98Q34 40 64 32Q94 40 98 98Z", p.Grad(Palette.Bronze), 4);
            p.Rect(24, 94, 80, 12, 6, p.Grad(Palette.Gold), 3.5);
            p.Circle(64, 110, 7, p.Grad(Palette.Gold), 3);
            p.Ring(64, 24, 9, SvgPicture.Ink, 4);
            p.Line("M40 64H88", "#fff6c2", 3, 0.7);
            p.Shine("M42 56Q46 44 56 40", 4);
        });

        ItemArt.Treasure("0204001", p => ItemArt.Fossil(p, "0204", f =>
        {
            f.Line("M64 92L34 50Q44 30 64 28Q84 30 94 50ZM64 92L46 44M64 92L64 30M64 92L82 44", Imprint, 3.5);
            f.Path(ToolShapes.Star(64, 52, 8), "#ffd24a", 2);
        }));
        ItemArt.Treasure("0204002", p => ItemArt.Fossil(p, "0204", f =>
        {
            // Three prints climbing to the right. The toes are placed relative to the pad, so (44,
            // 86) puts them at (38, 74) and (50, 74), and moving a print takes one pair of
            // numbers.
            foreach (var (x, y) in new[] { (44, 86), (60, 62), (78, 44) })
            {
                f.Ellipse(x, y, 7, 10, Imprint, 0).Circle(x - 6, y - 12, 3.5, Imprint, 0).Circle(x + 6, y - 12, 3.5, Imprint, 0);
            }
        }));
        ItemArt.Treasure("0204501", p =>
        {
            // A sailor's spyglass drawn out to its full length, resting on a star-chart roll:
            // the ark's own, unlike the woods' stargazing telescope on its legs.
            p.Shadow(64, 112, 50, 7);
            p.Rect(18, 92, 92, 18, 9, p.Grad(Palette.Paper), 3.5);
            p.Line("M30 100h6M48 98h4M66 102h6M86 99h5", "#6878b8", 3);
            // From here to End the origin is (62, 66) and the axis is tilted by -24 degrees, so
            // the tube can be written as level boxes. Neighbouring sections overlap by 2 to 4
            // units, for example -50 to -20 and then -22 to 10, which hides the joins.
            p.Group(62, 66, -24);
            p.Rect(-50, -9, 30, 18, 5, p.Grad(Palette.Navy), 3.5);
            p.Rect(-22, -12, 32, 24, 6, p.Grad(Palette.Gold), 3.5);
            p.Rect(8, -15, 40, 30, 7, p.Grad(Palette.Navy), 4);
            p.Rect(44, -18, 10, 36, 4, p.Grad(Palette.Gold), 3.5);
            p.Line("M-16 -6h20M14 -8h26", "#ffffff", 3, 0.6);
            // Closes the tilt before the sparkle and star, whose positions are given in
            // whole-picture coordinates.
            p.End();
            ToolShapes.Sparkle(p, 106, 20, 9);
            p.Path(ToolShapes.Star(84, 16, 6), "#fff6c2", 2);
        });
        ItemArt.Treasure("0204502", p =>
        {
            p.Shadow(64, 114, 46, 7);
            p.Group(64, 64, -6);
            p.Rect(-46, -38, 92, 80, 6, p.Grad(Palette.Paper), 4);
            p.Rect(-38, -30, 76, 56, 3, p.Grad("#bfeaff", "#7cc8f2"), 3);
            // The hills end at x -38 and 38 and y 26, exactly the lower corners of the
            // photograph's inner panel (-30 + 56 = 26).
            p.Path("M-38 26L-14 2L4 16L20 0L38 26Z", p.Grad(Palette.Leaf), 3);
            // The decimal in -20.0 makes the array's x values double; the whole numbers beside it
            // convert.
            foreach (var (x, c) in new[] { (-20.0, "#fff6e3"), (0, "#ffb3c0"), (20, "#9be0ff") })
            {
                p.Circle(x, -6, 9, c, 3).Circle(x - 3, -8, 1.8, SvgPicture.Ink, 0).Circle(x + 3, -8, 1.8, SvgPicture.Ink, 0);
            }

            p.End();
        });
    }
}
