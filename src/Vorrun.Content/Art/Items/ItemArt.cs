/*
 * Draws the item icons, treasures and skill badges as SVG text and puts them in the graphics
 * registry under string keys. Register is the entry: plain icons go through Item, finds through
 * Treasure and badges straight to the registry, and all of them are built by Compose, which opens
 * a picture, scales it and runs a drawing delegate on it. The drawing methods add shapes to the
 * picture they are given, in painting order, so a later shape covers an earlier one. Fossil,
 * Treasure and the worn pieces are internal so that other art can reuse them.
 */
using System.Globalization;
using Vorrun.Content.Art.Cast;
using Vorrun.Content.Art.Pluffins;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Art.Items;

/// <summary>
/// The item icons ("item/item{id}"), treasures ("treasure/treasure{id}a" alone, "...b" on its
/// cushion in the treasure room) and skill icons, 128 units square. Tools are a skill shape with the
/// trim of their grade; cans and bombs are one piece in several palettes.
/// </summary>
public static class ItemArt
{
    /// <summary>
    /// The drawings below write their coordinates as plain numbers for a canvas of this side, and
    /// Compose derives its scale from it. Changing the value alone would rescale the pictures
    /// without moving a single shape.
    /// </summary>
    public const int Size = 128;

    /// <summary>A treasure's picture in the treasure room is this and its seven-digit id.</summary>
    public const string RoomPicturePrefix = "cstm/cstmpic_treasure_";

    /// <summary>
    /// Ordered from grade 1 up and read at grade - 1. A further grade also needs the loop bound in
    /// Register raised, and a decision in ToolItem about its decorations.
    /// </summary>
    private static readonly (Tone Head, string Trim)[] Grades =
    [
        (Palette.Steel, "#c98a52"),
        (Palette.Silver, "#d7dde8"),
        (Palette.Gold, "#ffd24a"),
    ];

    /// <summary>
    /// The skill pictures are registered once per locale under separate keys, though the drawing is
    /// the same for both.
    /// </summary>
    private static readonly string[] SkillLocales = ["ja", "zh"];

    /// <summary>
    /// The icons passed to Item and the skill badges are composed during this call, so an exception
    /// in one of those drawings surfaces here and stops the registrations after it.
    /// </summary>
    public static void Register()
    {
        Item("1001", Gift);
        Item("2001", p => Can(p, new Tone("#ff8a98", "#e04a62"), Palette.Steel));
        Item("2002", p => Can(p, Palette.Silver, Palette.Silver));
        Item("2003", p => Can(p, Palette.Gold, Palette.Gold));
        Item("9004", p => Can(p, Palette.Go, Palette.Gold, star: true));
        for (var skill = 1; skill <= 5; skill++)
        {
            for (var grade = 1; grade <= 3; grade++)
            {
                // A for loop has one variable for all its turns, and a lambda capturing it would
                // see its latest value. These copies pin the pair to this tool whenever the lambda
                // runs, though Item runs it at once.
                var (s, g) = (skill, grade);
                // The id counts skills from 0 but grades from 1: skill 1 at grade 1 is 3001, and
                // skill 5 at grade 3 is 3043.
                Item(string.Create(CultureInfo.InvariantCulture, $"30{skill - 1}{grade}"), p => ToolItem(p, s, g));
            }
        }

        Item("4000", FlightJacket);
        Item("4001", SunflowerHat);
        Item("4002", NightCape);
        Item("4003", Gloves);
        Item("4004", Goggles);
        Item("4011", Coverall);
        Item("4012", Scarf);
        Item("4021", GrassCrown);
        Item("4022", StarRibbon);
        Item("6001", Drop);
        // The second argument is the radius and the third picks the arrows: null for none, false
        // for left and right, true for up and down.
        Item("7001", p => Bomb(p, 26, null));
        Item("7002", p => Bomb(p, 36, null));
        Item("7003", p => Bomb(p, 28, false));
        Item("7004", p => Bomb(p, 28, true));
        Item("9001", p =>
        {
            p.Shadow(64, 112, 40, 7);
            Borro.Gear(p, 64, 62, 36);
            p.Shine("M40 44Q46 34 58 30", 4);
        });
        Item("9002", p =>
        {
            PluffinArt.DrawWhole(p, PluffinKinds.WitheredId, 0, 0, Size);
        });
        Item("9003", ShipBadge);
        Item("9003_01", Hull);
        Item("9003_02", Mast);
        Item("9003_03", Wheel);
        Item("9003_04", Engine);
        Item("9005", MysteryBox);
        Item("9006", Chest);

        foreach (var (id, draw) in Treasures)
        {
            Treasure(id, draw);
        }

        for (var skill = 1; skill <= 5; skill++)
        {
            var s = skill;
            foreach (var locale in SkillLocales)
            {
                Registry.FromSvgText(string.Create(CultureInfo.InvariantCulture, $"icon_skill_large_{locale}/icon_skill{skill}_L"), Compose(p => SkillBadge(p, s, grey: false)));
                // The same drawing as the large badge, with Compose shrinking it by 64 / 128 =
                // 0.5, so line widths halve as well. The key for skill 3 in the first locale is
                // icon_skill_small_ja/icon_skill3_S.
                Registry.FromSvgText(string.Create(CultureInfo.InvariantCulture, $"icon_skill_small_{locale}/icon_skill{skill}_S"), Compose(p => SkillBadge(p, s, grey: false), 64));
                Registry.FromSvgText(string.Create(CultureInfo.InvariantCulture, $"icon_skill_small_{locale}/icon_skill{skill}_S_G"), Compose(p => SkillBadge(p, s, grey: true), 64));
            }
        }
    }

    /// <summary>
    /// Pairs of id and drawing that Register passes to Treasure. Static fields are filled in
    /// textual order, so FossilStones is still null while this table is built; that does no harm
    /// because the lambdas look a stone up when they draw, not when they are created.
    /// </summary>
    private static readonly (string Id, Action<SvgPicture> Draw)[] Treasures =
    [
        ("0101001", p => Fossil(p, "0101", f => f.Line("M64 96L64 40M64 56Q48 44 42 30M64 52Q80 40 86 28M64 72Q44 64 36 52M64 70Q84 62 92 50M64 40Q56 30 60 22M64 40Q72 30 68 22", "#8d7656", 4))),
        ("0101002", p => Fossil(p, "0101", f => f.Line("M66 66Q60 60 66 56Q76 54 76 66Q74 80 60 78Q44 74 46 58Q50 38 70 38Q94 40 94 66Q92 92 64 94Q36 92 32 66", "#8d7656", 4.5))),
        ("0101003", p => Fossil(p, "0101", f => f.Path("M40 96Q46 56 84 30Q92 56 70 80Q58 92 40 96Z", "none", 4).Line("M40 96Q62 64 84 30M52 78L64 80M58 66L72 66M66 54L78 52", "#8d7656", 3.5))),
        ("0101004", p =>
        {
            // This piece does not go through Fossil, so it paints its own shadow, body and
            // highlight, and a change to the stone table does not reach it.
            p.Shadow(64, 112, 36, 7);
            p.Path("M64 18Q98 20 100 70Q100 108 64 108Q28 108 28 70Q30 20 64 18Z", p.Grad("#efe2c8", "#bfa47a"));
            p.Line("M46 50L56 60L50 72M80 44L74 58L84 66", "#8d7656", 3.5);
            p.Shine("M42 40Q48 30 58 26", 4);
        }),
        ("0101501", p =>
        {
            p.Shadow(64, 112, 48, 7);
            p.Path("M20 30L108 24L104 100L16 106Z", p.Grad(Palette.Paper), 4);
            p.Path("M92 24L108 24L104 42Q96 36 92 24Z", "#c79a64", 3).Path("M16 90Q26 92 28 106L16 106Z", "#c79a64", 3);
            p.Line("M30 84L48 60L70 72L90 44", "#4db4ee", 3.5).Circle(90, 44, 5, "#f2647c", 3);
            // These are the first three corners of the line above; the fourth, (90, 44), carries
            // the circle instead. Moving a corner means moving its marker too.
            foreach (var (x, y) in new[] { (30, 84), (48, 60), (70, 72) })
            {
                p.Path(ToolShapes.Star(x, y, 7), "#ffd24a", 2.5);
            }
        }),
        ("0101502", p =>
        {
            p.Shadow(64, 112, 44, 7);
            p.Path("M20 58L108 58L104 104L24 104Z", p.Grad(new Tone("#8f9be0", "#4d5aa8")), 4);
            p.Path("M16 58L30 30L98 30L112 58Z", p.Grad(new Tone("#b2bcf0", "#6a78c8")), 4);
            p.Path(ToolShapes.Star(64, 80, 14), p.Grad(Palette.Sun), 3);
            p.Path(ToolShapes.Star(36, 44, 6), "#fff6c2", 2).Path(ToolShapes.Star(92, 44, 6), "#fff6c2", 2);
            p.Limb("M108 80L118 80L118 70", "#ffd24a", 4);
        }),
        ("0101503", p =>
        {
            p.Shadow(64, 114, 40, 7);
            p.Circle(64, 68, 42, p.Grad(Palette.Gold)).Circle(64, 68, 32, p.Grad(Palette.Paper), 3.5);
            p.Circle(64, 22, 8, p.Grad(Palette.Gold), 3.5);
            // The first path is the whole needle, from y 40 to 96. The second repeats its lower
            // half from y 68 in grey, and the small circle that follows covers the seam at the
            // pivot.
            p.Path("M64 40L72 68L64 96L56 68Z", "#f2647c", 3).Path("M64 68L72 68L64 96L56 68Z", "#9aa8c2", 3);
            p.Circle(64, 68, 4, "#ffd24a", 2.5);
            p.Shine("M34 46Q40 36 50 32", 4);
        }),
    ];

    /// <summary>
    /// A treasure or fossil: the piece alone ("a") and on its cushion ("b"); the treasure room shows the
    /// cushion at the size of the cabin's machines ("cstm/cstmpic_treasure_{id}"), with their glow
    /// behind ("…b") and twinkles in front ("…f").
    /// </summary>
    internal static void Treasure(string id, Action<SvgPicture> draw)
    {
        // Paints the cushion first and the find on top of it. It captures draw and runs it afresh
        // through Body for every picture it is used in.
        void Cushion(SvgPicture p)
        {
            p.Shadow(64, 116, 50, 7);
            p.Path("M14 104Q14 90 64 90Q114 90 114 104Q114 118 64 118Q14 118 14 104Z", p.Grad("#ff8fa0", "#c9485b"), 4);
            p.Line("M22 104Q64 112 106 104", "#ffd24a", 3);
            // The inner group moves the canvas centre to (0, 0), so the outer one shrinks the find
            // about its middle and sets it at (64, 56). A foot at (64, 114) lands at y 56 + 0.78 *
            // 50 = 95, just below the cushion's top edge at 90. Two groups are opened, hence two
            // End calls.
            p.Group(64, 56, 0, 0.78).Group(-64, -64).Add(Body(draw)).End().End();
            ToolShapes.Sparkle(p, 22, 26, 9);
            ToolShapes.Sparkle(p, 108, 40, 6);
        }

        // The find's drawing runs once for this picture and again for the cushioned one below, so
        // it must not keep state between runs.
        Registry.FromSvgText("treasure/treasure" + id + "a", Compose(draw));
        Registry.FromSvgText("treasure/treasure" + id + "b", Compose(Cushion));
        var room = RoomPicturePrefix + id;
        // Handed over as a delegate and not as finished text, unlike the two pictures above, so
        // the cushion is composed when the delegate is called. Compose scales the 128-unit drawing
        // to the hub's own side.
        Registry.FromSvgText(room, () => Compose(Cushion, Hub.HubArt.Side));
        // The suffixes mean something else here than above: under the treasure keys b is the
        // cushioned picture, while under the room keys it is the glow. Glow and twinkles do not
        // depend on the find.
        Registry.FromSvgText(room + "b", Hub.HubArt.Glow);
        Registry.FromSvgText(room + "f", Hub.HubArt.Sparkle);
    }

    private static void Item(string id, Action<SvgPicture> draw) => Registry.FromSvgText("item/item" + id, Compose(draw));

    /// <summary>
    /// Wraps a drawing made for the 128-unit canvas in a group that scales it to the wanted side.
    /// The drawing must close every group it opens, or the End below would pair with one of those
    /// and leave this one open.
    /// </summary>
    private static string Compose(Action<SvgPicture> draw, int side = Size)
    {
        var p = new SvgPicture(side, side);
        // The cast matters: as whole numbers 64 / 128 would be 0 and the small badges would shrink
        // to nothing.
        p.Group(0, 0, 0, side / (double)Size);
        draw(p);
        p.End();
        return p.ToString();
    }

    /// <summary>The elements of a drawing on the item canvas, to be placed inside another.</summary>
    private static string Body(Action<SvgPicture> draw)
    {
        // Composed at the default side, so its scale is 1 and the caller alone decides the final
        // size.
        var text = Compose(draw);
        // Drops the outer svg tags but keeps the defs block, because the shapes refer to the
        // gradients in it. This relies on the picture's text having a defs tag ahead of its shapes
        // and ending exactly with the closing svg tag; with no defs tag, IndexOf gives -1 and the
        // slice throws.
        return text[text.IndexOf("<defs>", StringComparison.Ordinal)..^"</svg>".Length];
    }

    private static void ToolItem(SvgPicture p, int skill, int grade)
    {
        // Valid grades are 1 to 3; any other value falls outside the table and throws.
        var (head, trim) = Grades[grade - 1];
        p.Shadow(64, 116, 40, 7);
        p.Group(64, 62, 38, 0.82);
        ToolShapes.Draw(p, skill, head, trim);
        p.End();
        // Decorations add up with the grade: none at 1, one sparkle at 2, and at 3 that sparkle, a
        // second one and a star. They come after End, so they are neither tilted nor shrunk with
        // the tool.
        if (grade >= 2)
        {
            ToolShapes.Sparkle(p, 24, 26, 9);
        }

        if (grade == 3)
        {
            ToolShapes.Sparkle(p, 106, 98, 7);
            p.Path(ToolShapes.Star(100, 24, 11), p.Grad(Palette.Sun), 3);
        }
    }

    private static void Can(SvgPicture p, Tone body, Tone lid, bool star = false)
    {
        p.Shadow(64, 112, 36, 7);
        p.Rect(32, 36, 64, 70, 12, p.Grad(body));
        p.Rect(32, 58, 64, 24, 0, Palette.Cream, 3.5);
        p.Path("M56 78Q52 64 64 58Q72 66 64 78Z", p.Grad(Palette.Grass), 2.5).Path("M64 78Q70 64 82 64Q80 76 64 78Z", p.Grad(Palette.Grass), 2.5);
        // The lid is centred on the can's top edge at y 36 and is as wide as the body, 32 units to
        // either side, so it must follow the body to hide its straight rim.
        p.Ellipse(64, 36, 32, 9, p.Grad(lid), 4).Ellipse(64, 36, 20, 5, "none", 2.5);
        p.Shine("M40 90L40 98", 4).Shine("M40 46L40 52", 4);
        if (star)
        {
            // Painted last, so the star lies over the two leaves on the label.
            p.Path(ToolShapes.Star(64, 70, 10), p.Grad(Palette.Sun), 2.5);
            ToolShapes.Sparkle(p, 104, 30, 9);
        }
    }

    private static void Gift(SvgPicture p)
    {
        p.Shadow(64, 112, 44, 7);
        p.Rect(22, 50, 84, 58, 10, p.Grad(Palette.Sky));
        p.Rect(16, 38, 96, 20, 8, p.Grad(new Tone("#b8ecff", "#6cc4f2")), 4);
        // The ribbon runs from the lid's top at y 38 to the box's foot at 108, so it has to come
        // after both.
        p.Rect(56, 38, 16, 70, 0, p.Grad(Palette.Rose), 3.5);
        p.Path("M64 38Q40 12 32 26Q30 38 64 38Z", p.Grad(Palette.Rose), 3.5).Path("M64 38Q88 12 96 26Q98 38 64 38Z", p.Grad(Palette.Rose), 3.5);
        p.Shine("M28 64L28 92", 4);
    }

    private static void Drop(SvgPicture p)
    {
        p.Shadow(64, 108, 40, 7);
        // The inner tips at x 38 and 90 lie within the circle painted next, which reaches from 36
        // to 92, so the wrapper ends seem to come out from behind it.
        p.Path("M38 64L12 46L16 82Z", p.Grad(Palette.Sun), 3.5).Path("M90 64L116 46L112 82Z", p.Grad(Palette.Sun), 3.5);
        p.Circle(64, 64, 28, p.Grad(Palette.Rose));
        p.Path("M52 58Q58 50 64 58Q70 50 76 58Q76 68 64 76Q52 68 52 58Z", "#fff6e3", 2.5);
        p.Shine("M46 52Q50 44 58 42", 4);
    }

    /// <summary>
    /// The radius also decides the decoration: above 30 the spark is larger and a star is added,
    /// which of the bombs registered here applies to the one with radius 36. The arrows have fixed
    /// places that do not follow the radius, so a much larger bomb would run into them.
    /// </summary>
    private static void Bomb(SvgPicture p, double r, bool? vertical)
    {
        var cy = 72.0;
        p.Shadow(64, cy + r + 8, r + 6, 7);
        if (vertical is { } v)
        {
            var arrow = p.Grad(Palette.Sun);
            if (v)
            {
                p.Path("M64 2L78 18L50 18Z", arrow, 3).Path("M64 126L78 112L50 112Z", arrow, 3);
            }
            else
            {
                p.Path("M4 72L20 58L20 86Z", arrow, 3).Path("M124 72L108 58L108 86Z", arrow, 3);
            }
        }

        p.Circle(64, cy, r, p.Grad(new Tone("#6a6f96", "#2e3152")));
        // Cap, fuse and spark are measured upwards from the circle's top at cy - r. With r = 26
        // the top is at y 46, the cap spans 36 to 50 and so overlaps the ball by 4, the fuse
        // climbs from 36 to 20 and the spark sits at 18.
        p.Rect(54, cy - r - 10, 20, 14, 4, p.Grad(Palette.Steel), 3.5);
        p.Line($"M64 {cy - r - 10}Q66 {cy - r - 24} 80 {cy - r - 26}", SvgPicture.Ink, 4);
        ToolShapes.Sparkle(p, 84, cy - r - 28, r > 30 ? 14 : 10, "#ffb92e");
        p.Shine($"M{64 - (r * 0.6)} {cy - (r * 0.3)}Q{64 - (r * 0.5)} {cy - (r * 0.65)} {64 - (r * 0.15)} {cy - (r * 0.75)}", 4.5);
        if (r > 30)
        {
            p.Path(ToolShapes.Star(64, cy + 6, 12), p.Grad(Palette.Sun), 3);
        }
    }

    private static void ShipBadge(SvgPicture p)
    {
        p.Shadow(64, 114, 34, 7);
        p.Path("M34 98Q30 76 42 70L42 92Z", p.Grad(Palette.Rose), 3.5).Path("M94 98Q98 76 86 70L86 92Z", p.Grad(Palette.Rose), 3.5);
        p.Path("M64 12Q90 40 82 96L46 96Q38 40 64 12Z", p.Grad(Palette.Down), 4);
        p.Circle(64, 56, 10, p.Grad(Palette.Sky), 3.5);
        p.Path("M54 96L74 96L68 110L60 110Z", "#ffb92e", 3);
    }

    private static void Hull(SvgPicture p)
    {
        p.Shadow(64, 112, 46, 7);
        p.Path("M14 40Q64 24 114 40L104 100Q64 112 24 100Z", p.Grad(Palette.Steel));
        p.Path("M18 60Q64 46 110 60L108 74Q64 60 20 74Z", p.Grad(Palette.Rose), 3);
        p.Circle(64, 86, 11, p.Grad(Palette.Sky), 4);
        // The rivets leave a gap in the middle for the porthole, which covers x 53 to 75.
        foreach (var x in new[] { 28, 44, 84, 100 })
        {
            p.Circle(x, 92, 2.8, SvgPicture.Ink, 0);
        }

        p.Shine("M24 46Q40 40 56 38", 4);
    }

    private static void Mast(SvgPicture p)
    {
        p.Shadow(64, 114, 34, 7);
        p.Rect(46, 10, 8, 100, 4, p.Grad(Palette.Wood), 4);
        p.Path("M58 20Q104 40 98 92L58 92Z", p.Grad(Palette.Paper), 4);
        p.Path(ToolShapes.Star(78, 60, 10), p.Grad(Palette.Sun), 2.5);
        p.Path("M50 10L74 4L74 18Z", p.Grad(Palette.Rose), 3);
    }

    private static void Wheel(SvgPicture p)
    {
        p.Shadow(64, 116, 40, 7);
        for (var i = 0; i < 8; i++)
        {
            var a = i * Math.PI / 4;
            // Steps of 45 degrees on a circle of radius 52 about (64, 62). As y grows downwards
            // they run clockwise: i = 0 gives (116, 62) and i = 2 gives (64, 114).
            var (x, y) = (64 + (Math.Cos(a) * 52), 62 + (Math.Sin(a) * 52));
            p.Limb($"M64 62L{SvgPicture.N(x)} {SvgPicture.N(y)}", "#c98a52", 6);
            p.Circle(x, y, 6, p.Grad(Palette.Wood), 3);
        }

        // Two rings of one radius make an outlined rim: the ink is 15 wide and the wood colour 8,
        // which leaves 3.5 of ink on either side. They cover the spokes, while the grips at radius
        // 52 stay clear outside.
        p.Ring(64, 62, 36, SvgPicture.Ink, 15).Ring(64, 62, 36, "#c98a52", 8);
        p.Circle(64, 62, 12, p.Grad(Palette.Gold), 4);
    }

    private static void Engine(SvgPicture p)
    {
        p.Shadow(64, 116, 40, 7);
        // Painted from back to front: the nozzle reaches down to y 98 and covers the flame's top
        // edge at 96, then the housing, down to 78, covers the nozzle's top at 74.
        p.Path("M50 96Q64 128 78 96Z", p.Grad(Palette.Sun), 3);
        p.Path("M40 74L88 74L98 98L30 98Z", p.Grad(Palette.Steel), 4);
        p.Rect(30, 22, 68, 56, 14, p.Grad(Palette.Go));
        p.Rect(40, 34, 48, 10, 5, p.Grad(Palette.Steel), 3).Rect(40, 52, 48, 10, 5, p.Grad(Palette.Steel), 3);
        Borro.Gear(p, 96, 26, 12);
        p.Shine("M38 30L38 66", 4);
    }

    private static void MysteryBox(SvgPicture p)
    {
        p.Shadow(64, 112, 44, 7);
        p.Rect(20, 46, 88, 62, 10, p.Grad(Palette.Plum));
        p.Rect(14, 34, 100, 22, 8, p.Grad(new Tone("#cfaef0", "#8f68c0")), 4);
        // As on the gift, the ribbon spans lid and box, y 34 to 108, and so follows both; the star
        // then sits on top of it.
        p.Rect(56, 34, 16, 74, 0, p.Grad(Palette.Sun), 3.5);
        p.Path(ToolShapes.Star(64, 80, 14), "#fff6c2", 3);
        ToolShapes.Sparkle(p, 104, 20, 10);
        ToolShapes.Sparkle(p, 22, 22, 7);
    }

    private static void Chest(SvgPicture p)
    {
        p.Shadow(64, 112, 48, 7);
        p.Rect(16, 56, 96, 52, 8, p.Grad(Palette.Wood));
        p.Path("M16 58Q16 26 64 26Q112 26 112 58Z", p.Grad(new Tone("#eab27a", "#b8763f")), 4);
        // The gold band, y 52 to 64, hides the seam where the lid's lower edge at 58 overlaps the
        // box's top at 56. The lock goes over the band.
        p.Rect(16, 52, 96, 12, 4, p.Grad(Palette.Gold), 3.5);
        p.Rect(54, 54, 20, 26, 6, p.Grad(Palette.Gold), 3.5).Circle(64, 66, 3.5, SvgPicture.Ink, 0);
        ToolShapes.Sparkle(p, 104, 20, 10);
        p.Shine("M28 46Q34 34 48 32", 4);
    }

    /// <summary>
    /// A fossil: a slab of the stone of the area it was dug in, in that stone's own shape, with a
    /// pale face where the imprint is pressed in, so the fossils of two areas never look alike.
    /// </summary>
    internal static void Fossil(SvgPicture p, string area, Action<SvgPicture> imprint)
    {
        // An area without a stone of its own gets the one of 0101. The fallback is looked up on
        // every call, even when the area is found, so removing the 0101 entry would make all
        // fossils throw.
        var stone = FossilStones.GetValueOrDefault(area, FossilStones["0101"]);
        p.Shadow(64, 114, 48, 7);
        p.Path(stone.Outline, p.Grad(stone.Rock));
        if (stone.Marks is { } marks)
        {
            p.Line(marks, stone.MarkColor, 3, 0.8);
        }

        // The face covers x 30 to 98 and y 30 to 94, which is the room an imprint has. It comes
        // after the marks, so they show at full strength only outside it, near the rim.
        p.Ellipse(64, 62, 34, 32, stone.Face, 0, " opacity=\".85\"");
        imprint(p);
        p.Shine(stone.Shine, 4);
    }

    /// <summary>The stone a fossil of each area lies in: its outline, its colours and the marks on its rim.</summary>
    private sealed record FossilStone(string Outline, Tone Rock, string Face, string Shine, string? Marks = null, string MarkColor = "#ffffff");

    /// <summary>
    /// Keyed by the first four digits of a find's id. An entry without marks skips that step in
    /// Fossil, and an outline should enclose the face painted at the middle of the canvas.
    /// </summary>
    private static readonly Dictionary<string, FossilStone> FossilStones = new(StringComparer.Ordinal)
    {
        // Meadow: a pale lump of field stone.
        ["0101"] = new("M20 40Q24 16 60 18Q100 14 108 44Q116 80 100 102Q64 114 28 104Q12 76 20 40Z", new Tone("#efe2c8", "#c4aa82"), "#d9c6a0", "M30 40Q36 26 52 24"),
        // Beach: a round pebble of sandstone worn smooth by the sea.
        ["0102"] = new("M16 66Q16 20 64 18Q112 20 112 66Q112 108 64 110Q16 108 16 66Z", new Tone("#fff0c8", "#e0b878"), "#fbe6b8", "M28 44Q34 28 52 24", "M22 92Q40 102 60 104", "#ffffff"),
        // Desert: a slab of red sandstone banded with strata.
        ["0103"] = new("M18 28L108 22L114 102L14 108Z", new Tone("#f0a878", "#b8643e"), "#f6d0a8", "M24 34H52", "M16 96L112 90M17 82L20 82M108 40L112 40", "#8a4428"),
        // Ruins: a hewn block with its corners cut off.
        ["0104"] = new("M38 16H90L112 38V90L90 112H38L16 90V38Z", new Tone("#d4d0e0", "#8e8aa2"), "#e4e0ee", "M24 40L40 24", "M38 16L42 26M90 16L86 26M38 112L42 102M90 112L86 102", "#6e6a82"),
        // Snowfield: a clear block of old ice.
        ["0105"] = new("M40 14L94 18L116 58L98 108L34 110L12 64Z", new Tone("#f2fcff", "#8fc8ea"), "#e4f6ff", "M30 48L44 24", "M94 18L86 40M116 58L100 62M34 110L44 92", "#ffffff"),
        // Volcano: a broken lump of basalt, embers in its cracks.
        ["0106"] = new("M22 34L48 14L78 24L104 16L114 56L108 102L70 110L30 106L14 70Z", new Tone("#8a7a84", "#3e3038"), "#d8c8cc", "M24 44L46 22", "M20 74L30 80M104 30L100 44M78 108L82 98", "#ff8a3a"),
        // Old woods: a drop of golden amber.
        ["0107"] = new("M64 12Q106 40 108 74Q108 110 64 112Q20 110 20 74Q22 40 64 12Z", new Tone("#ffd870", "#d0801e"), "#ffe8a8", "M40 50Q46 34 58 26"),
        // Crystal caves: a cut piece of violet crystal.
        ["0201"] = new("M64 10L106 34L110 90L64 116L18 90L22 34Z", new Tone("#e8d4ff", "#9a72d8"), "#f2e8ff", "M30 40L56 22", "M64 10V28M106 34L92 42M110 90L94 84M64 116V98M18 90L34 84M22 34L36 42", "#ffffff"),
        // Jungle: a stone under a cap of moss.
        ["0202"] = new("M18 44Q22 18 62 18Q102 16 110 46Q116 82 100 104Q64 114 28 104Q12 78 18 44Z", new Tone("#d8d0b0", "#9a9070"), "#e8e0c4", "M30 46Q34 34 44 30", "M18 44Q28 26 46 32Q58 18 74 26Q92 16 110 46", "#4f9a3a"),
        // Sky islands: a light stone puffed like a cloud.
        ["0203"] = new("M22 58Q14 36 36 30Q42 12 64 16Q88 12 94 32Q116 36 110 60Q118 84 100 98Q92 116 64 110Q36 116 28 98Q10 84 22 58Z", new Tone("#ffffff", "#b8d0f0"), "#f0f6ff", "M34 44Q40 30 54 28"),
        // Starry harbour: a tablet of night-blue star stone.
        ["0204"] = new("M22 28Q22 18 32 18H96Q106 18 106 28V100Q106 110 96 110H32Q22 110 22 100Z", new Tone("#9aa4d8", "#4a5290"), "#dfe4fa", "M30 32H52", "M30 104L34 100M98 24L94 28M100 104L96 100", "#fff6c2"),
    };

    private static void SunflowerHat(SvgPicture p)
    {
        p.Shadow(64, 108, 48, 7);
        p.Ellipse(64, 84, 56, 16, p.Grad("#ffe7a6", "#e6b45a"));
        p.Path("M30 84Q28 40 64 40Q100 40 98 84Z", p.Grad("#fff0b8", "#e9b95c"));
        p.Path("M30 74Q64 82 98 74L98 84Q64 92 30 84Z", p.Grad(Palette.Go), 3);
        for (var i = 0; i < 8; i++)
        {
            // Each petal is drawn straight above the group's origin, 2 to 22 units out, and the
            // group turns it by another 45 degrees about (88, 56). The disc of radius 8 painted
            // after the loop hides the inner ends.
            p.Group(88, 56, i * 45).Ellipse(0, -12, 6, 10, p.Grad(Palette.Sun), 3).End();
        }

        p.Circle(88, 56, 8, p.Grad("#a0643a", "#6e4024"), 3);
    }

    private static void NightCape(SvgPicture p)
    {
        p.Shadow(64, 114, 44, 7);
        p.Path("M44 20Q64 28 84 20Q112 70 108 106Q64 116 20 106Q16 70 44 20Z", p.Grad(new Tone("#5d5aa8", "#282a60")));
        // The collar follows the cape so that it covers the cape's neck edge at y 20.
        p.Path("M40 22Q64 36 88 22L84 14Q64 24 44 14Z", p.Grad(Palette.Gold), 3.5);
        foreach (var (x, y, r) in new[] { (52, 60, 7.0), (78, 76, 6.0), (60, 94, 5.0), (88, 50, 4.0) })
        {
            p.Path(ToolShapes.Star(x, y, r), "#fff6c2", 2);
        }
    }

    private static void Gloves(SvgPicture p)
    {
        p.Shadow(64, 112, 48, 7);
        foreach (var (x, turn) in new[] { (40, -12), (88, 12) })
        {
            p.Group(x, 62, turn);
            Glove(p, mirrored: false);
            p.End();
        }
    }

    /// <summary>One rock-breaker glove round (0, 0), its thumb to the left or, mirrored, to the right; also worn in the hub.</summary>
    internal static void Glove(SvgPicture p, bool mirrored)
    {
        // A scale of -1 along x flips the glove about x = 0. As the glove is drawn round (0, 0) it
        // stays in place, and the thumb's edge moves from about x -32 to 32.
        p.Group(0, 0, 0, mirrored ? -1 : 1, 1);
        p.Path("M-20 36L-22 -6Q-24-30-10-30Q-4-40 6-32Q20-32 20-8L20 36Z", p.Grad(new Tone("#d9945a", "#9a5a30")));
        p.Path("M-20 -4Q-34-8-32 8Q-30 18-20 18", p.Grad(new Tone("#d9945a", "#9a5a30")), 4);
        // Comes after the hand, so the cuff, y 28 to 42, covers the hand's lower edge at 36.
        p.Rect(-24, 28, 48, 14, 6, p.Grad(Palette.Rose), 3.5);
        p.Line("M-8 -22Q-2 -26 4 -22", "#ffffff", 3, 0.6);
        p.End();
    }

    private static void Goggles(SvgPicture p)
    {
        p.Shadow(64, 106, 48, 6);
        // The same curve twice: 12 wide in ink, then 6 wide in brown, leaves an outline of 3 on
        // either side. The lenses follow and cover the strap where they meet it.
        p.Line("M8 66Q64 40 120 66", SvgPicture.Ink, 12).Line("M8 66Q64 40 120 66", "#5e3a28", 6);
        foreach (var x in new[] { 40, 88 })
        {
            p.Circle(x, 66, 24, p.Grad(Palette.Gold)).Circle(x, 66, 15, p.Grad(Palette.Sky), 3.5).Shine($"M{x - 8} 60Q{x - 5} 54 {x} 53", 3);
        }

        ToolShapes.Sparkle(p, 104, 28, 9);
    }

    private static void Coverall(SvgPicture p)
    {
        p.Shadow(64, 116, 44, 7);
        p.Path("M34 40L94 40L98 112L70 112L64 84L58 112L30 112Z", p.Grad(Palette.Sky));
        // The straps are outlined in the same way, 9 wide under 4, which leaves 2.5 of ink on
        // either side.
        p.Line("M40 40L36 14M88 40L92 14", SvgPicture.Ink, 9).Line("M40 40L36 14M88 40L92 14", "#4db4ee", 4);
        p.Rect(48, 48, 32, 22, 6, p.Grad(new Tone("#b8ecff", "#7ccdf4")), 3);
        Borro.Gear(p, 64, 59, 6);
        p.Circle(40, 44, 4, "#ffd24a", 2.5).Circle(88, 44, 4, "#ffd24a", 2.5);
    }

    /// <summary>Zivi's own outfit: the captain's flight jacket, a size too big.</summary>
    private static void FlightJacket(SvgPicture p)
    {
        p.Shadow(64, 112, 46, 7);
        p.Path("M30 30Q64 20 98 30L116 74Q108 80 98 76L96 106H32L30 76Q20 80 12 74Z", p.Grad(Palette.Wood));
        p.Path("M46 28Q64 44 82 28L78 40Q64 50 50 40Z", p.Grad(Palette.Down), 3);
        p.Line("M64 44V104", SvgPicture.Ink, 3).Rect(40, 62, 16, 14, 3, p.Grad(Palette.Soil), 3).Rect(72, 62, 16, 14, 3, p.Grad(Palette.Soil), 3);
        p.Shine("M36 40Q40 34 46 32");
    }

    private static void Scarf(SvgPicture p)
    {
        p.Shadow(64, 112, 44, 7);
        p.Path("M16 52Q64 80 112 52Q116 36 100 32Q64 50 28 32Q12 36 16 52Z", p.Grad(Palette.Down));
        // The hanging end comes after the loop so that it falls in front, and the stripes come
        // last because they cross both.
        p.Path("M72 58Q92 82 82 108L60 104Q70 82 52 62Z", p.Grad(Palette.Down));
        p.Line("M28 44Q64 62 100 44M62 80L80 84M60 92L78 96", Palette.Blush, 4);
    }

    private static void GrassCrown(SvgPicture p)
    {
        p.Shadow(64, 106, 48, 7);
        GrassCrownPiece(p);
    }

    /// <summary>The crown of meadow grass without its shadow, on the item canvas; also worn in the hub.</summary>
    internal static void GrassCrownPiece(SvgPicture p)
    {
        p.Path("M18 82Q64 104 110 82Q112 70 104 70Q64 88 24 70Q16 70 18 82Z", p.Grad(Palette.Leaf));
        foreach (var x in new[] { 26, 46, 64, 82, 102 })
        {
            // Both curves bend towards control points 12 units to the side but reach half that
            // far: the blade at x 64 is widest from 58 to 70. Its root at y 80 lies on the band
            // painted before it.
            p.Path($"M{x} 80Q{x - 12} 52 {x} 38Q{x + 12} 52 {x} 80Z", p.Grad(Palette.Grass), 3.5);
        }

        p.Circle(46, 84, 6, "#ffffff", 2.5).Circle(46, 84, 2.5, "#ffd24a", 0).Circle(84, 86, 6, "#ffffff", 2.5).Circle(84, 86, 2.5, "#ffd24a", 0);
    }

    private static void StarRibbon(SvgPicture p)
    {
        p.Shadow(64, 112, 40, 7);
        StarRibbonPiece(p);
        ToolShapes.Sparkle(p, 104, 20, 8);
    }

    /// <summary>The shooting-star ribbon without its shadow, on the item canvas; also worn in the hub.</summary>
    internal static void StarRibbonPiece(SvgPicture p)
    {
        p.Path("M56 60L36 108L48 102L56 112L64 66Z", p.Grad(Palette.Plum), 3.5).Path("M72 60L92 108L80 102L72 112L64 66Z", p.Grad(Palette.Plum), 3.5);
        p.Path("M64 58Q30 30 20 44Q14 70 64 62Z", p.Grad(Palette.Plum)).Path("M64 58Q98 30 108 44Q114 70 64 62Z", p.Grad(Palette.Plum));
        // Tails and loops all run together near (64, 58), and the star painted last covers that
        // knot.
        p.Path(ToolShapes.Star(64, 58, 18), p.Grad(Palette.Sun), 3.5);
    }

    private static void SkillBadge(SvgPicture p, int skill, bool grey)
    {
        // The skill number is used as it is for the tone, unlike the grade in ToolItem, which is
        // lowered by one. A grey badge does not read the tone table at all.
        var tone = grey ? new Tone("#d8d4d2", "#a09a9c") : ToolShapes.SkillTones[skill];
        p.Circle(64, 64, 56, p.Grad(tone), 5);
        p.Ring(64, 64, 46, "#ffffff", 4);
        // The tool has the same tilt of 38 as on its item icon, but is shrunk to 0.62 to fit
        // inside the white ring of radius 46.
        p.Group(64, 66, 38, 0.62);
        ToolShapes.Draw(p, skill, grey ? Palette.Ash : Palette.Steel, grey ? "#b9b2b0" : "#ffd24a");
        p.End();
        p.Shine("M30 42Q38 26 54 20", 5);
    }
}
