/*
 * Supplies ItemArt with the drawings for three areas, keyed by item id. Register is the single
 * entry point and makes one ItemArt.Treasure call per item; fossils pass their line work to
 * ItemArt.Fossil, and the rest build a full picture from shadow to shine. One desert item numbered
 * among the fossils, 0103003, is drawn whole instead of going through Fossil. Repeated parts such
 * as petals, rays and gear teeth come from loops that open and close a Group on each pass. The
 * colour pairs at the top are shared by several callbacks, so changing one can alter more than one
 * item.
 */
namespace Vorrun.Content.Art.Items;

/// <summary>
/// The fossils and treasures of the beach (0102), the desert (0103) and the ruins (0104), in the
/// meadow's manner: fossils pressed into a pale slab, treasures drawn whole with one highlight.
/// </summary>
internal static class TrailTreasures
{
    /// <summary>
    /// The same value as in Planet2Treasures, kept separately; the two need changing together if
    /// fossils are to look alike across planets.
    /// </summary>
    private const string Imprint = "#8d7656";

    /// <summary>
    /// Used by both the bottle and the hourglass, so a new shade changes the two of them.
    /// </summary>
    private static readonly Tone Glass = new("#dff8f0", "#8fd6c4");
    private static readonly Tone Pearl = new("#fff6fb", "#d8c4f0");
    private static readonly Tone Sand = new("#ffe2a8", "#e6b060");
    /// <summary>
    /// Serves the mask and the star tablet in the ruins.
    /// </summary>
    private static readonly Tone Stone = new("#d8d4cc", "#9a948c");

    /// <summary>
    /// An item's id appears only in its own call, and for fossils the area code is written again as
    /// Fossil's second argument, so a copied line needs both changed.
    /// </summary>
    public static void Register()
    {
        // The beach.
        ItemArt.Treasure("0102001", p => ItemArt.Fossil(p, "0102", f => f.Path(ToolShapes.Star(64, 64, 30), "none", 4).Line("M64 40L64 56M44 58L56 62M84 58L72 62M52 84L58 72M76 84L70 72", Imprint, 4)));
        ItemArt.Treasure("0102002", p => ItemArt.Fossil(p, "0102", f => f.Path("M40 90L64 28L88 90Q64 100 40 90Z", "none", 4).Line("M46 76Q64 84 82 76M52 60Q64 66 76 60M57 46Q64 50 71 46", Imprint, 4.5)));
        // The ribs fan out from (40, 92), the same point where the shell outline starts; move one
        // and the other must follow.
        ItemArt.Treasure("0102003", p => ItemArt.Fossil(p, "0102", f => f.Path("M40 92Q36 52 60 28Q96 36 98 76Q74 74 40 92Z", "none", 4).Line("M40 92L60 30M40 92L76 36M40 92L90 52M40 92L96 72", Imprint, 4)));
        ItemArt.Treasure("0102004", p => ItemArt.Fossil(p, "0102", f => f.Line("M64 98L64 66M64 66L46 46M64 66L82 42M46 46L36 30M46 46L52 28M82 42L76 26M82 42L96 32M64 82L84 70M84 70L94 76", Imprint, 5)));
        ItemArt.Treasure("0102501", p =>
        {
            p.Shadow(64, 112, 46, 7);
            // The pair of groups turns the bottle about the picture's centre: the first puts the
            // origin at (64, 64) and tilts it, the second shifts back by 64. The shapes inside can
            // then keep ordinary picture coordinates, and the point (64, 64) stays where it was.
            p.Group(64, 64, -30).Group(-64, -64);
            p.Path("M50 34L78 34L78 48Q96 56 96 74L96 104Q96 112 88 112L40 112Q32 112 32 104L32 74Q32 56 50 48Z", p.Grad(Glass), 4);
            p.Rect(50, 20, 28, 16, 5, p.Grad(Palette.Wood), 3.5);
            p.Rect(46, 66, 36, 34, 6, p.Grad(Palette.Paper), 3);
            p.Line("M54 76H74M54 84H70M54 92H72", "#c79a64", 3);
            p.Shine("M40 70Q40 60 48 56", 4);
            // Two groups were opened, so two are closed.
            p.End().End();
        });
        ItemArt.Treasure("0102502", p =>
        {
            p.Shadow(64, 112, 44, 7);
            p.Path("M18 84Q18 54 64 54Q110 54 110 84Q110 108 64 108Q18 108 18 84Z", p.Grad(Palette.Coral), 4);
            p.Line("M36 100L44 62M52 106L56 58M64 108V56M76 106L72 58M92 100L84 62", "#d86a4a", 3);
            // Painted after the lower shell and its ribs, so it hides the rib tops; the pearl
            // follows and lies over both halves.
            p.Path("M24 64Q30 26 64 24Q98 26 104 64Q84 56 64 56Q44 56 24 64Z", p.Grad(Palette.Coral), 4);
            p.Circle(64, 58, 18, p.Grad(Pearl), 3.5);
            p.Line("M50 64Q56 72 66 72", "#9be0ff", 3, 0.8).Line("M72 48Q78 54 78 62", "#ffb3c0", 3, 0.8);
            p.Shine("M54 50Q58 44 64 44", 3.5);
        });
        ItemArt.Treasure("0102503", p =>
        {
            p.Shadow(64, 114, 40, 7);
            // One circle stroked twice: ink 10 wide, then yellow 5 wide on top, which leaves a 2.5
            // unit ink edge on both sides.
            p.Ring(64, 22, 9, SvgPicture.Ink, 10).Ring(64, 22, 9, "#ffd24a", 5);
            p.Limb("M64 30V100", "#f2c14a", 9);
            p.Limb("M42 48H86", "#f2c14a", 8);
            p.Limb("M26 72Q30 104 64 104Q98 104 102 72", "#f2c14a", 9);
            // The flukes come after the curved arm to cap its ends at (26, 72) and (102, 72).
            p.Path("M18 78L26 64L36 76Z", p.Grad(Palette.Gold), 3).Path("M110 78L102 64L92 76Z", p.Grad(Palette.Gold), 3);
            p.Shine("M60 40V60", 3);
        });

        // The desert.
        ItemArt.Treasure("0103001", p => ItemArt.Fossil(p, "0103", f => f.Line("M30 60Q48 48 64 60Q80 72 96 58Q104 50 98 42M40 56L34 44M40 60L32 70M64 60L60 48M66 62L70 76M84 66L92 76M82 64L86 52", Imprint, 4.5).Circle(28, 60, 6, "none", 3.5)));
        ItemArt.Treasure("0103002", p => ItemArt.Fossil(p, "0103", f => f.Path("M34 96Q30 40 92 28Q58 50 56 96Z", "none", 4).Line("M42 84L52 82M40 68L52 68M46 52L58 56M58 40L66 46", Imprint, 4)));
        ItemArt.Treasure("0103003", p =>
        {
            p.Shadow(64, 112, 42, 7);
            // Later petals lie over earlier ones, so the list order sets the layering and the top
            // petal at (64, 50) ends in front. The first entry is written with decimals to make
            // the tuples double.
            foreach (var (x, y, rx, ry, turn) in new[] { (40.0, 84.0, 22.0, 12.0, -30.0), (88, 84, 22, 12, 30), (64, 90, 26, 12, 0), (48, 62, 20, 12, -60), (80, 62, 20, 12, 60), (64, 50, 18, 12, 0) })
            {
                // The petal is drawn about its own centre and then placed and turned by the group.
                // Its vein reaches 0.6 of the half-width: rx 22 gives a line from -13.2 to 13.2.
                p.Group(x, y, turn).Ellipse(0, 0, rx, ry, p.Grad(Sand), 3.5).Line($"M{SvgPicture.N(-rx * 0.6)} 0H{SvgPicture.N(rx * 0.6)}", "#c98a52", 2.5).End();
            }

            p.Shine("M50 44Q56 38 64 38", 3.5);
        });
        ItemArt.Treasure("0103004", p => ItemArt.Fossil(p, "0103", f => f.Line("M64 90Q50 80 52 66Q54 54 64 50Q74 54 76 66Q78 80 64 90ZM58 50Q44 36 36 44M70 50Q84 36 92 44M36 44L30 38M36 44L42 34M92 44L98 38M92 44L86 34M64 90Q66 104 80 100Q92 96 86 84", Imprint, 4.5)));
        ItemArt.Treasure("0103501", p =>
        {
            p.Shadow(64, 114, 36, 7);
            p.Path("M40 20H88Q88 52 64 64Q88 76 88 108H40Q40 76 64 64Q40 52 40 20Z", p.Grad(Glass), 4);
            p.Path("M46 28H82Q80 48 64 58Q48 48 46 28Z", p.Grad(Palette.Sun), 3);
            p.Path("M48 104Q52 86 64 82Q76 86 80 104Z", p.Grad(Palette.Sun), 3);
            // The end plates go on last to cover the flat edges of the glass at y 20 and 108.
            p.Rect(32, 12, 64, 12, 5, p.Grad(Palette.Gold), 3.5).Rect(32, 104, 64, 12, 5, p.Grad(Palette.Gold), 3.5);
            ToolShapes.Sparkle(p, 64, 74, 5);
            ToolShapes.Sparkle(p, 104, 44, 8);
            p.Shine("M46 40Q48 50 54 54", 3);
        });
        ItemArt.Treasure("0103502", p =>
        {
            p.Shadow(64, 114, 36, 7);
            // The cord is the same path twice, ink 8 wide under gold 4 wide, leaving 2 units of
            // outline on each side.
            p.Line("M24 20Q30 64 64 70Q98 64 104 20", SvgPicture.Ink, 8).Line("M24 20Q30 64 64 70Q98 64 104 20", "#f2c14a", 4);
            foreach (var (x, y) in new[] { (30.0, 40.0), (42, 56), (86, 56), (98, 40) })
            {
                p.Circle(x, y, 5, p.Grad(Palette.Coral), 2.5);
            }

            for (var ray = 0; ray < 8; ray++)
            {
                // Eight turns of 45 degrees complete the circle. A ray points up from -22 to -34
                // before turning, so ray 2, at 90 degrees, has its tip at (98, 90). The disc's
                // radius of 20 stops short of the ray bases at 22; keep that order if either is
                // resized.
                p.Group(64, 90, ray * 45).Path("M-6 -22L0 -34L6 -22Z", p.Grad(Palette.Sun), 3).End();
            }

            p.Circle(64, 90, 20, p.Grad(Palette.Sun), 4).Circle(64, 90, 9, p.Grad(Palette.Coral), 3);
            p.Shine("M52 82Q56 74 64 74", 3.5);
        });
        ItemArt.Treasure("0103503", p =>
        {
            p.Shadow(64, 114, 46, 7);
            p.Path("M22 84Q22 64 50 62L78 62Q100 62 108 46Q112 40 118 44Q112 70 92 84Q84 98 64 98Q40 98 22 84Z", p.Grad(Palette.Gold), 4);
            p.Path("M20 82Q10 72 14 62Q24 66 28 76Z", p.Grad(Palette.Gold), 3.5);
            p.Ellipse(64, 62, 24, 7, p.Grad(Palette.Bronze), 3.5);
            // The flame's foot at y 56 dips just below the lid's upper edge at 55, so the two
            // touch.
            p.Path("M64 56Q52 40 64 22Q76 40 64 56Z", p.Grad(new Tone("#fff6c2", "#ffb92e")), 3);
            p.Rect(46, 98, 36, 10, 4, p.Grad(Palette.Bronze), 3.5);
            p.Shine("M34 78Q40 70 52 70", 4);
        });

        // The ruins.
        ItemArt.Treasure("0104001", p => ItemArt.Fossil(p, "0104", f => f.Line("M34 78Q56 70 70 78Q86 88 98 78M50 74L60 40L84 60L70 76M60 40L66 52M72 48L76 62M42 76L38 88M76 80L80 92", Imprint, 4.5).Circle(30, 76, 6, "none", 3.5)));
        ItemArt.Treasure("0104002", p => ItemArt.Fossil(p, "0104", f => f.Path("M64 24Q96 46 88 80Q78 100 64 104Q50 100 40 80Q32 46 64 24Z", "none", 4).Line("M64 30V104M64 48L50 40M64 48L78 40M64 64L46 54M64 64L82 54M64 80L48 72M64 80L80 72", Imprint, 4)));
        ItemArt.Treasure("0104003", p => ItemArt.Fossil(p, "0104", f => f.Path("M64 26Q92 28 94 66Q92 102 64 104Q36 102 34 66Q36 28 64 26Z", "none", 4).Line("M54 30Q50 66 56 102M74 30Q78 66 72 102M38 48H90M36 62H92M36 76H92M40 90H88", Imprint, 4)));
        ItemArt.Treasure("0104004", p => ItemArt.Fossil(p, "0104", f => f.Path("M64 46Q86 46 88 72Q86 100 64 102Q42 100 40 72Q42 46 64 46Z", "none", 4).Line("M64 50V102M64 46Q62 34 70 24M70 24L80 28M40 66L28 58M40 80L28 86M88 66L100 58M88 80L100 86", Imprint, 4.5)));
        ItemArt.Treasure("0104501", p =>
        {
            p.Shadow(64, 114, 44, 7);
            p.Path("M24 30Q64 10 104 30Q110 80 86 102Q64 116 42 102Q18 80 24 30Z", p.Grad(Stone), 4);
            p.Path("M38 50Q48 42 58 50Q48 56 38 50Z", SvgPicture.Ink, 0).Path("M70 50Q80 42 90 50Q80 56 70 50Z", SvgPicture.Ink, 0);
            p.Line("M44 76Q64 94 84 76", SvgPicture.Ink, 4.5);
            p.Circle(36, 68, 6, "#f2a0a8", 0, " opacity=\".7\"").Circle(92, 68, 6, "#f2a0a8", 0, " opacity=\".7\"");
            p.Line("M60 18L56 34M80 26L86 20", "#7a746c", 3);
            p.Shine("M32 40Q36 28 48 24", 4);
        });
        ItemArt.Treasure("0104502", p =>
        {
            p.Shadow(64, 114, 48, 7);
            p.Path("M18 96L14 42L40 64L64 30L88 64L114 42L110 96Z", p.Grad(Palette.Gold), 4);
            p.Rect(16, 92, 96, 16, 6, p.Grad(Palette.Bronze), 4);
            // Centre and radius of each wheel; hub, teeth and their spacing below follow from r,
            // so a wheel is resized by one number.
            foreach (var (x, y, r) in new[] { (40.0, 82.0, 9.0), (64, 74, 12.0), (88, 82, 9.0) })
            {
                p.Circle(x, y, r, p.Grad(Palette.Steel), 3.5).Circle(x, y, r * 0.35, SvgPicture.Ink, 0);
                for (var tooth = 0; tooth < 6; tooth++)
                {
                    // A tooth runs from -r - 4 to -r + 1, sinking 1 unit into the rim so that no
                    // gap shows. For r = 9 that is -13 to -8, repeated at six steps of 60 degrees.
                    p.Group(x, y, tooth * 60).Rect(-2.5, -r - 4, 5, 5, 1, p.Grad(Palette.Steel), 2).End();
                }
            }

            p.Circle(64, 30, 6, p.Grad(Palette.Rose), 3);
            p.Shine("M24 56Q26 48 32 46", 3.5);
        });
        ItemArt.Treasure("0104503", p =>
        {
            p.Shadow(64, 114, 44, 7);
            p.Path("M22 24Q64 14 106 24L102 106Q64 114 26 106Z", p.Grad(Stone), 4);
            p.Line("M40 84L54 60L74 70L90 42", "#6e6860", 3.5);
            // The first four stars sit on the corners of the line above and cover its joints, so
            // shift both together; the fifth, at (44, 38), stands apart from the line.
            foreach (var (x, y, r) in new[] { (40.0, 84.0, 8.0), (54, 60, 6.0), (74, 70, 7.0), (90, 42, 9.0), (44, 38, 5.0) })
            {
                p.Path(ToolShapes.Star(x, y, r), p.Grad(Palette.Sun), 2.5);
            }

            p.Line("M32 98H96", "#7a746c", 3);
            p.Shine("M30 34Q34 26 44 24", 4);
        });
    }
}
