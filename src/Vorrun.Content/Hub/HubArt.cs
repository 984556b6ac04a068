/*
 * Draws the hub's pictures in code as SVG and hands their text to the engine's art registry under
 * string keys. Register drives it: it draws the cabin, then walks the machine table and the outfit
 * table, giving each entry a fresh picture to draw on, and registers the finished text. Position
 * in the machine table decides a machine's key, while an outfit carries its own suffix. In each
 * picture y grows downwards and later shapes cover earlier ones, so the order of the drawing calls
 * is part of the design. Nothing is kept between calls except the read-only tones and tables.
 */
using Vorrun.Content.Art;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Hub;

/// <summary>
/// The ship hub's art: the cabin of the ark, the six machines that hang in it once their areas are
/// cleared (each with a glow behind and a sparkle in front), the equipment menu's plaques, and the
/// outfits Zivi can wear over her story portrait.
/// </summary>
internal static class HubArt
{
    public const string Cabin = "bg_pic/bg_cstm01";
    /// <summary>
    /// Holds the same number as Side, as text. The two constants are written separately, so a
    /// change to one has to be made in the other too.
    /// </summary>
    public const string PictureSide = "200";
    public const int Side = 200;

    private static readonly Tone Wood = new("#d89a62", "#a8673c");
    private static readonly Tone Floor = new("#9a5d3a", "#6e3d26");
    private static readonly Tone Brass = new("#ffe08a", "#e0a93a");
    private static readonly Tone Night = new("#3d3f8f", "#22285e");

    /// <summary>The machines of planet 1, slot by slot.</summary>
    private static readonly Action<SvgPicture>[] Machines = [Arm, Blade, Drill, Fist, Crane, Engine];

    /// <summary>
    /// The keys are built by joining strings, so whoever looks a picture up must spell the same
    /// pattern. For each machine that means the picture itself, its "b" and "f" layers and three
    /// plaque states for each locale.
    /// </summary>
    public static void Register()
    {
        Registry.FromSvgText(Cabin, CabinPicture());
        // n is the slot number used in the keys and starts at 1, while the table starts at 0.
        // Reordering Machines therefore moves drawings to other keys, and a machine added at the
        // end takes the next number.
        for (var n = 1; n <= Machines.Length; n++)
        {
            // Two digits with a leading zero, so slot 3 becomes "cstm/cstmpic0103". The invariant
            // culture keeps the key the same on every system.
            var key = "cstm/cstmpic01" + n.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
            var machine = new SvgPicture(Side, Side);
            // The shadow goes in before the machine so that the machine's base covers part of it.
            machine.Shadow(100, 182, 70, 12);
            Machines[n - 1](machine);
            Registry.FromSvgText(key, machine.ToString());
            Registry.FromSvgText(key + "b", Glow());
            Registry.FromSvgText(key + "f", Sparkle());
            // The plaque carries no text, so both locales get the same three drawings; only the
            // path differs.
            foreach (var locale in new[] { "ja", "zh" })
            {
                var path = "img_cstm_" + locale + "/01/cstmbtn01" + n.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
                Registry.FromSvgText(path + "_normal", Plaque(Palette.Go, pressed: false));
                Registry.FromSvgText(path + "_push", Plaque(Palette.Go, pressed: true));
                // The "_ng" state is told from the normal one by its ash tone alone; its face
                // stands at the same height.
                Registry.FromSvgText(path + "_ng", Plaque(Palette.Ash, pressed: false));
            }
        }

        // Her own jacket is the portrait itself: it lays nothing over it.
        foreach (var (suffix, draw) in Outfits.Where(o => o.Suffix != Game.Data.Master.Item.DefaultZiviSkin))
        {
            // The canvas has the portrait's own size, so outfit coordinates are portrait
            // coordinates and need no offset when the picture is laid over it.
            var outfit = new SvgPicture(320, 400);
            draw(outfit);
            Registry.FromSvgText("chara/outfit_" + suffix, outfit.ToString());
        }
    }

    /// <summary>
    /// Painted from back to front: wall, porthole, bunting, shelves with their goods, then floor
    /// and rug. Moving a block up or down the method changes what covers what.
    /// </summary>
    private static string CabinPicture()
    {
        var p = new SvgPicture(640, 1136);
        p.Rect(0, 0, 640, 1136, 0, p.Grad(Wood), 0);
        for (var x = 40; x < 640; x += 80)
        {
            p.Line($"M{x} 0V860", "#8f5532", 3, 0.45);
        }

        // Nail rows at y 120, 350, 580 and 810. The loop starts at 20 and adds 20 when drawing, so
        // the nails fall at x 40, 120 and so on to 600, right on the plank seams drawn above.
        // Shift both loops together.
        for (var y = 120; y < 860; y += 230)
        {
            for (var x = 20; x < 640; x += 80)
            {
                p.Circle(x + 20, y, 3, "#7a4528", 0);
            }
        }

        // The porthole: night over the planet the ark fell on.
        p.Circle(320, 250, 150, p.Grad(Brass), 5);
        p.Circle(320, 250, 122, p.Grad(Night), 4);
        // Both ends of the hill lie on the glass circle: (209, 300) is 111 across and 50 down from
        // the centre (320, 250), about 122 away. The closing arc of radius 122 then follows the
        // rim along the bottom, so the grass fills the glass without spilling out.
        p.Path("M209 300Q320 262 431 300A122 122 0 0 1 209 300Z", p.Grad(Palette.Grass), 4);
        foreach (var (sx, sy, r) in new[] { (250, 190, 4), (300, 160, 3), (370, 200, 5), (390, 150, 3), (280, 240, 2.5), (350, 260, 3) })
        {
            // A four-pointed star with its tips at 2r and its inner corners at 0.6r. For (250,
            // 190, 4) the top tip is (250, 182) and the next corner (252.4, 187.6).
            p.Path($"M{sx} {sy - r * 2}L{sx + r * 0.6} {sy - r * 0.6}L{sx + r * 2} {sy}L{sx + r * 0.6} {sy + r * 0.6}L{sx} {sy + r * 2}L{sx - r * 0.6} {sy + r * 0.6}L{sx - r * 2} {sy}L{sx - r * 0.6} {sy - r * 0.6}Z", "#fff6c8", 0);
        }

        p.Circle(255, 285, 26, p.Grad(Palette.Rose), 3.5).Shine("M240 272Q248 264 258 264");
        // Drawn after the sky, hill and rose disc so that the white edge of the glass runs
        // unbroken over them.
        p.Ring(320, 250, 122, "#ffffff", 3);
        foreach (var angle in Enumerable.Range(0, 8))
        {
            // Eight rivets 45 degrees apart. Their radius of 136 is halfway between the glass at
            // 122 and the brass edge at 150, so they sit in the middle of the frame; the first is
            // at (456, 250).
            var a = angle * Math.PI / 4;
            p.Circle(320 + (Math.Cos(a) * 136), 250 + (Math.Sin(a) * 136), 6, p.Grad(Palette.Steel), 3);
        }

        // Bunting strung under the ceiling.
        p.Line("M0 70Q160 120 320 78Q480 120 640 70", SvgPicture.Ink, 3);
        foreach (var (fx, tone) in new[] { (40, Palette.Sun), (110, Palette.Sky), (190, Palette.Rose), (450, Palette.Go), (530, Palette.Sun), (600, Palette.Sky) })
        {
            // Follows the sag of the string in two steps instead of working out the curve. The
            // flag at 190 is 130 from the middle and hangs at 96; the one at 110 is 210 away and
            // hangs at 88.
            var fy = 84 + (Math.Abs(fx - 320) < 200 ? 12 : 4);
            p.Path($"M{fx - 16} {fy}L{fx + 16} {fy}L{fx} {fy + 34}Z", p.Grad(tone), 3);
        }

        // A shelf beside each side of the porthole, under the speech balloon's reach.
        foreach (var sx in new[] { 24, 496 })
        {
            p.Rect(sx, 330, 120, 14, 5, p.Grad(Floor), 4);
        }

        // Everything on the shelves ends at y 330, the shelf top: here 290 + 40 and 300 + 30.
        // Changing an item's height means changing its y as well.
        p.Rect(36, 290, 30, 40, 9, p.Grad(Palette.Sky), 3.5).Rect(76, 300, 26, 30, 7, p.Grad(Palette.Sun), 3.5);
        p.Rect(108, 304, 28, 26, 6, p.Grad(Palette.Soil), 3.5).Path("M122 304Q110 280 118 270M122 304Q134 282 130 272", "none", 4).Ellipse(116, 272, 9, 5, p.Grad(Palette.Grass), 3).Ellipse(132, 274, 9, 5, p.Grad(Palette.Grass), 3);
        p.Rect(508, 288, 44, 42, 8, p.Grad(Palette.Paper), 3.5).Line("M516 302H544M516 314H538", "#c9a27a", 3);
        p.Circle(590, 310, 20, p.Grad(Palette.Steel), 3.5).Line("M590 310L590 296M590 310L600 316", SvgPicture.Ink, 3);

        // The floor, a rug, and the console at the back.
        p.Rect(0, 860, 640, 276, 0, p.Grad(Floor), 0);
        p.Line("M0 860H640", SvgPicture.Ink, 5);
        for (var x = 0; x < 640; x += 110)
        {
            p.Line($"M{x + 30} 860L{x - 10} 1136", "#5a2f1c", 3, 0.6);
        }

        p.Ellipse(320, 960, 250, 56, p.Grad(Palette.Rose), 4);
        p.Ellipse(320, 960, 200, 38, "none", 3, " stroke-dasharray=\"10 8\"");
        return p.ToString();
    }

    /// <summary>The soft light behind a piece that hangs in the cabin, <see cref="Side"/> square.</summary>
    internal static string Glow()
    {
        var p = new SvgPicture(Side, Side);
        // Two discs of 35 percent opacity lie over each other, so the middle covers about 58
        // percent (1 - 0.65 x 0.65) and the outer ring 35, which makes a soft falloff without a
        // gradient.
        p.Ellipse(100, 100, 92, 92, "#fff3b0", 0, " opacity=\".35\"").Ellipse(100, 100, 64, 64, "#ffffff", 0, " opacity=\".35\"");
        return p.ToString();
    }

    /// <summary>The twinkles in front of a piece that hangs in the cabin, <see cref="Side"/> square.</summary>
    internal static string Sparkle()
    {
        var p = new SvgPicture(Side, Side);
        foreach (var (x, y, r) in new[] { (40, 40, 12), (162, 58, 9), (150, 150, 14), (54, 142, 8) })
        {
            // The curves' control points lie only 2 units from the centre, which pulls the sides
            // in and leaves four thin tips at distance r.
            p.Path($"M{x} {y - r}Q{x + 2} {y - 2} {x + r} {y}Q{x + 2} {y + 2} {x} {y + r}Q{x - 2} {y + 2} {x - r} {y}Q{x - 2} {y - 2} {x} {y - r}Z", "#ffffff", 2.5);
        }

        return p.ToString();
    }

    /// <summary>The round plaque beside a machine: an up arrow over a spanner.</summary>
    private static string Plaque(Tone tone, bool pressed)
    {
        var p = new SvgPicture(110, 110);
        // How far the face stands above its dark base. Unpressed, the face centre is at y 48;
        // pressed, it is at 54, so the plaque sinks by 6 while the base stays put.
        var lip = pressed ? 4 : 10;
        p.Circle(55, 58, 48, "#2a7f72", 4);
        p.Circle(55, 58 - lip, 48, p.Grad(tone), 4);
        // The arrow and the shine are placed from the face's centre, so they sink with it.
        var y = 58 - lip;
        p.Path($"M55 {y - 30}L80 {y - 2}H66V{y + 24}H44V{y - 2}H30Z", "#ffffff", 4);
        p.Shine($"M22 {y - 14}Q30 {y - 36} 52 {y - 42}");
        return p.ToString();
    }

    /// <summary>
    /// Each of the six machine drawings has its base end at y 176, here 140 + 36, to meet the
    /// shared shadow that Register has already drawn. A new machine should stand on the same line.
    /// </summary>
    private static void Arm(SvgPicture p)
    {
        p.Rect(60, 140, 80, 36, 10, p.Grad(Palette.Steel), 4);
        p.Limb("M100 150L70 90L120 50", "#ffd35a", 20);
        // The brass joints sit on the limb's own corner points, (70, 90) and (100, 150), and hide
        // the bends. Move them along with the limb.
        p.Circle(70, 90, 14, p.Grad(Brass), 4).Circle(100, 150, 14, p.Grad(Brass), 4);
        p.Path("M112 36L150 30L160 60L128 70Z", p.Grad(Palette.Sky), 4).Path("M150 30L168 20M160 60L178 64", "none", 5);
        p.Shine("M70 148Q84 142 98 144");
    }

    private static void Blade(SvgPicture p)
    {
        p.Rect(76, 120, 48, 56, 10, p.Grad(Palette.Steel), 4);
        foreach (var angle in new[] { 0, 120, 240 })
        {
            // One blade is drawn from the local origin and turned about the hub at (100, 90). End
            // closes the group, so the next blade and the hub cap start from plain picture
            // coordinates.
            p.Group(100, 90, angle).Path("M0 0Q30 -64 8 -76Q-6 -40 0 0Z", p.Grad(Palette.Go), 4).End();
        }

        p.Circle(100, 90, 16, p.Grad(Brass), 4).Shine("M88 82Q94 76 102 76");
    }

    private static void Drill(SvgPicture p)
    {
        p.Rect(50, 110, 70, 66, 14, p.Grad(Palette.Rose), 4);
        // The cone's flat side meets the body's right edge at x 120 (50 + 70), and its tip at y
        // 143 is level with the middle of the body.
        p.Path("M120 120L178 143L120 166Z", p.Grad(Palette.Steel), 4).Line("M134 126L140 160M150 132L154 154", SvgPicture.Ink, 3);
        p.Circle(85, 143, 14, p.Grad(Brass), 4).Shine("M58 120Q70 114 86 114");
        p.Rect(60, 80, 50, 30, 8, p.Grad(Palette.Sun), 4);
    }

    private static void Fist(SvgPicture p)
    {
        p.Rect(84, 130, 32, 46, 8, p.Grad(Palette.Steel), 4);
        p.Rect(52, 50, 96, 86, 30, p.Grad(Palette.Navy), 4);
        foreach (var x in new[] { 64, 88, 112 })
        {
            // The lines fall at x 76, 100 and 124, which splits the 96-wide fist into four fingers
            // of 24.
            p.Line($"M{x + 12} 56V90", "#2c3466", 4);
        }

        p.Shine("M66 64Q80 56 100 56");
    }

    private static void Crane(SvgPicture p)
    {
        p.Rect(40, 150, 120, 26, 8, p.Grad(Palette.Sun), 4);
        p.Limb("M60 150V40H160", "#ff9a5a", 16);
        p.Line("M150 40V110", SvgPicture.Ink, 4);
        p.Path("M140 110H160L164 130Q150 142 150 126", "none", 5);
        p.Circle(60, 40, 12, p.Grad(Brass), 4).Shine("M50 150Q60 144 76 146");
    }

    private static void Engine(SvgPicture p)
    {
        p.Rect(36, 70, 128, 106, 24, p.Grad(Palette.Sky), 4);
        p.Circle(100, 122, 38, p.Grad(Palette.Steel), 4);
        foreach (var angle in new[] { 0, 72, 144, 216, 288 })
        {
            // Five vanes, 72 degrees apart, all starting at the middle of the steel disc; the
            // brass cap drawn afterwards covers where they meet.
            p.Group(100, 122, angle).Path("M0 0Q22 -10 26 -30Q8 -28 0 0Z", p.Grad(Palette.Paper), 3).End();
        }

        p.Circle(100, 122, 8, p.Grad(Brass), 3).Shine("M50 84Q64 74 84 74");
        p.Line("M170 100Q188 96 194 110M172 130Q190 130 194 146", "#ffffff", 5, 0.8);
    }

    /// <summary>What each outfit lays over Zivi's portrait (320 x 400, her head about (160, 130)).</summary>
    private static readonly (string Suffix, Action<SvgPicture> Draw)[] Outfits =
    [
        ("001", static _ => { }),
        ("002", static p =>
        {
            // A sunflower hat.
            p.Ellipse(160, 62, 118, 22, p.Grad(Palette.Sun), 4).Path("M100 62Q104 10 160 8Q216 10 220 62Z", p.Grad(Palette.Sun), 4);
            // Petals of radius 9 on a circle of radius 16 overlap their neighbours, and the brown
            // centre drawn last covers their inner ends.
            foreach (var a in Enumerable.Range(0, 8))
            {
                var t = a * Math.PI / 4;
                p.Ellipse(226 + (Math.Cos(t) * 16), 30 + (Math.Sin(t) * 16), 9, 9, "#ffd23f", 3);
            }

            p.Circle(226, 30, 10, "#9a5d3a", 3);
        }),
        ("003", static p =>
        {
            // A night-sky cape behind the shoulders.
            p.Path("M70 250Q40 340 48 398H272Q280 340 250 250Q160 286 70 250Z", p.Grad(Palette.Navy), 4, " opacity=\".92\"");
            foreach (var (x, y) in new[] { (90, 330), (130, 370), (230, 340), (200, 380) })
            {
                p.Circle(x, y, 4, "#fff6c8", 0);
            }
        }),
        ("004", static p =>
        {
            // Rock-breaker gloves, the same pair the store sells, on both hands.
            p.Group(78, 326, -10, 1.25);
            Vorrun.Content.Art.Items.ItemArt.Glove(p, mirrored: false);
            p.End();
            // The right glove mirrors the left about the portrait's middle line: 78 and 242 are
            // both 82 away from x 160, and the tilt changes sign.
            p.Group(242, 326, 10, 1.25);
            Vorrun.Content.Art.Items.ItemArt.Glove(p, mirrored: true);
            p.End();
        }),
        ("005", static p =>
        {
            // Shiny goggles on the forehead.
            p.Rect(96, 74, 128, 18, 8, "#5a3a2a", 3);
            p.Circle(130, 82, 22, p.Grad(Palette.Sky), 4).Circle(190, 82, 22, p.Grad(Palette.Sky), 4).Shine("M120 74Q126 68 134 68").Shine("M180 74Q186 68 194 68");
        }),
        ("011", static p =>
        {
            // The ark mechanic's overalls bib.
            p.Path("M108 250H212V330H108Z", p.Grad(Palette.Sky), 4).Line("M118 250L104 226M202 250L216 226", "#2c6fa0", 8).Circle(160, 290, 8, p.Grad(Palette.Sun), 3);
        }),
        ("012", static p =>
        {
            // A fluffy scarf.
            p.Path("M96 236Q160 270 224 236Q234 262 220 272Q160 296 100 272Q86 262 96 236Z", p.Grad(Palette.Rose), 4).Path("M196 270Q210 320 196 340Q180 330 182 276Z", p.Grad(Palette.Rose), 4);
        }),
        ("021", static p =>
        {
            // A crown of meadow grass, leaves and daisies as the store sells it.
            p.Group(160, 50, 0, 1.3).Group(-64, -74);
            // The inner group shifts the store drawing by (-64, -74), so its point (64, 74) lands
            // on (160, 50) and the outer scale of 1.3 grows it from there. Each of the two groups
            // needs its own End.
            Vorrun.Content.Art.Items.ItemArt.GrassCrownPiece(p);
            p.End().End();
        }),
        ("022", static p =>
        {
            // The shooting-star ribbon as the store sells it, tied at the side of the head.
            p.Group(214, 50, 16, 0.9).Group(-64, -62);
            // Placed as the crown is, but anchored at the drawing's point (64, 62), which lands on
            // (214, 50) and is also the point the 16 degree tilt turns about.
            Vorrun.Content.Art.Items.ItemArt.StarRibbonPiece(p);
            p.End().End();
        }),
    ];

    /// <summary>The outfit suffixes drawn, for the figures.</summary>
    public static IEnumerable<string> OutfitSuffixes => Outfits.Select(o => o.Suffix);
}
