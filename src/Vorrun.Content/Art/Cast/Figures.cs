/*
 * Draws the four story portraits as vector shapes, one static class per figure, each with a Body
 * method and a Faces table of drawing actions. CharaArt makes a new SvgPicture for every face,
 * runs Body on it and then that face's action, so a face can rely on the body and covers what it
 * overlaps. Coordinates are absolute on a 320 by 400 canvas with y growing downward, so body and
 * faces line up only because their numbers match. Within a method the order of calls is the
 * stacking order, back to front.
 */
namespace Vorrun.Content.Art.Cast;

/// <summary>Zivi, the ship's young captain, in a flight jacket far too big for her.</summary>
internal static class Zivi
{
    private static readonly Tone Jacket = new("#e0a266", "#a8643a");
    private static readonly Tone Skin = new("#ffe2c6", "#f7c49e");
    private static readonly Tone Hair = new("#ffa357", "#e0642e");
    /// <summary>
    /// Shared by the hem band and both cuffs, so the three stay one colour.
    /// </summary>
    private const string Rib = "#8f5532";
    private const string Brow = "#b5502a";
    private const string Mouth = "#c9485b";

    /// <summary>
    /// Each key becomes the tail of an art key: "smile" is registered as "chara/zivi_smile". Keys
    /// are case-sensitive and must hold no underscore, because CharaArt.KeyFor splits a cell on '_'
    /// and uses only the second part.
    /// </summary>
    public static readonly Dictionary<string, Action<SvgPicture>> Faces = new(StringComparer.Ordinal)
    {
        ["normal"] = p =>
        {
            OpenEyes(p);
            Brows(p, "M120 114Q132 108 144 114", "M176 114Q188 108 200 114");
            // The middle of such a curve lies halfway between its ends and its control point: (172
            // + 182) / 2 = 177, below the ends at 172, so the mouth turns up.
            p.Line("M148 172Q160 182 172 172", SvgPicture.Ink, 4);
        },
        ["smile"] = p =>
        {
            p.Line("M120 146Q132 130 144 146", SvgPicture.Ink, 5).Line("M176 146Q188 130 200 146", SvgPicture.Ink, 5);
            Brows(p, "M120 112Q132 104 144 112", "M176 112Q188 104 200 112");
            // The tongue has no outline and is drawn second; it spans y 181.5 to 190.5, inside a
            // mouth that reaches down to 194.
            p.Path("M140 166Q160 170 180 166Q178 194 160 194Q142 194 140 166Z", Mouth, 3.5).Ellipse(160, 186, 9, 4.5, "#ff8a9a", 0);
        },
        ["surprise"] = p =>
        {
            foreach (var x in new[] { 132, 188 })
            {
                p.Circle(x, 140, 14, "#ffffff", 4).Circle(x, 142, 6.5, SvgPicture.Ink, 0).Circle(x - 2, 139, 2, "#ffffff", 0);
            }

            // The outer ends sit at y 104, ten units above those of the normal face, which is what
            // lifts the brows.
            Brows(p, "M116 104Q132 94 148 104", "M172 104Q188 94 204 104");
            p.Ellipse(160, 178, 8, 10, Mouth, 3.5);
        },
        ["sad"] = p =>
        {
            foreach (var x in new[] { 132, 188 })
            {
                p.Ellipse(x, 144, 8, 9, SvgPicture.Ink, 0).Circle(x - 2, 141, 2.5, "#ffffff", 0);
            }

            // The inner ends are at y 112 and the outer at 122, so the brows rise towards the
            // nose.
            Brows(p, "M120 122L144 112", "M176 112L200 122");
            // The control point lies above the ends here, which bends the mouth down, the reverse
            // of the normal face.
            p.Line("M148 180Q160 170 172 180", SvgPicture.Ink, 4);
            p.Path("M116 156Q122 168 116 172Q110 168 116 156Z", p.Grad(Palette.Sky), 2.5);
        },
    };

    /// <summary>
    /// Leaves out eyes, brows and mouth, which the faces supply. The figure is built about x = 160,
    /// and mirrored parts follow x' = 320 - x: the pocket spanning 98 to 134 answers the one from
    /// 186 to 222.
    /// </summary>
    public static void Body(SvgPicture p)
    {
        p.Shadow(160, 386, 96, 11);

        // Legs and boots under the long jacket.
        p.Rect(130, 326, 22, 46, 10, p.Grad(Palette.Navy), 4).Rect(168, 326, 22, 46, 10, p.Grad(Palette.Navy), 4);
        p.Path("M116 380Q114 360 140 360Q156 362 156 380Z", p.Grad("#9a6646", "#5e3a28"), 4);
        p.Path("M164 380Q164 362 180 360Q206 360 204 380Z", p.Grad("#9a6646", "#5e3a28"), 4);

        // The jacket: wide, long, and the sleeves hang past the hands.
        p.Path("M100 212Q160 188 220 212Q252 280 246 338Q160 358 74 338Q68 280 100 212Z", p.Grad(Jacket));
        p.Path("M140 208L160 246L180 208Z", p.Grad(Palette.Sky), 3);
        // The seam ends at y 344, within the hem band drawn next, which hides its loose end.
        p.Line("M160 246L160 344", SvgPicture.Ink, 3.5);
        p.Path("M76 326Q160 346 244 326L246 342Q160 362 74 342Z", Rib, 3.5);
        p.Rect(98, 282, 36, 28, 7, "#c07a46", 3.5).Rect(186, 282, 36, 28, 7, "#c07a46", 3.5);
        p.Path("M204 244L208 254L219 255L211 262L214 273L204 267L194 273L197 262L189 255L200 254Z", p.Grad(Palette.Sun), 3);
        // The sleeves come after the body of the jacket and its pockets, so they overlap the
        // pockets' outer edges. Side is -1 for the left of the picture and 1 for the right,
        // putting the cuffs at x 160 - 72 = 88 and 160 + 72 = 232.
        foreach (var side in new[] { -1, 1 })
        {
            var d = side < 0
                ? "M106 214Q72 226 64 300Q60 330 72 340Q92 346 104 334Q110 290 124 246Z"
                : "M214 214Q248 226 256 300Q260 330 248 340Q228 346 216 334Q210 290 196 246Z";
            p.Path(d, p.Grad(Jacket));
            p.Ellipse(160 + (side * 72), 336, 20, 10, Rib, 3.5);
        }

        p.Path("M102 212Q130 194 160 212Q190 194 218 212Q210 238 186 232Q172 214 160 224Q148 214 134 232Q110 238 102 212Z", p.Grad(Palette.Paper), 3.5);
        p.Shine("M90 246Q96 232 108 226", 4);

        // The head: hair, goggles pushed up, ears.
        p.Circle(86, 142, 12, p.Grad(Skin), 4).Circle(234, 142, 12, p.Grad(Skin), 4);
        p.Circle(160, 130, 76, p.Grad(Skin), 4);
        p.Path("M84 130Q78 50 160 46Q242 50 236 130Q226 98 206 92Q198 110 178 100Q164 114 146 100Q128 112 116 94Q94 100 84 130Z", p.Grad(Hair), 4);
        p.Path("M156 50Q162 22 190 24Q176 34 174 52Z", p.Grad(Hair), 3.5);
        // The strap is stroked twice: ink 10 wide, then brown 5 wide on the same path, leaving an
        // ink edge of 2.5 on either side.
        p.Line("M88 90Q160 64 232 90", SvgPicture.Ink, 10).Line("M88 90Q160 64 232 90", "#5e3a28", 5);
        foreach (var x in new[] { 136, 184 })
        {
            p.Circle(x, 78, 17, p.Grad("#ffe7a6", "#d9a84e"), 4).Circle(x, 78, 10, p.Grad(Palette.Sky), 3).Shine($"M{x - 5} 74Q{x - 3} 71 {x} 70", 2.5);
        }

        // The blush belongs to the body, so it shows with every expression; Radu and Borro blush
        // only in their smiles.
        p.Ellipse(114, 162, 11, 7, Palette.Blush, 0, " opacity=\".7\"").Ellipse(206, 162, 11, 7, Palette.Blush, 0, " opacity=\".7\"");
    }

    private static void OpenEyes(SvgPicture p)
    {
        // Both highlights are shifted the same way, left and up, rather than mirrored, so the
        // light seems to come from one side.
        foreach (var x in new[] { 132, 188 })
        {
            p.Ellipse(x, 140, 9, 12, SvgPicture.Ink, 0).Ellipse(x - 3, 135, 3.5, 4, "#ffffff", 0);
        }
    }

    /// <summary>
    /// Left and right are as seen in the picture. Colour and stroke weight are fixed here, so a
    /// face chooses only the shape of its brows.
    /// </summary>
    private static void Brows(SvgPicture p, string left, string right) => p.Line(left, Brow, 5).Line(right, Brow, 5);
}

/// <summary>Vuro, the ship's fussy teapot of a robot; its face is a screen on the pot.</summary>
internal static class Vuro
{
    private static readonly Tone Pot = new("#c8f5ea", "#49b3a6");
    /// <summary>
    /// Bright because the features lie on the dark screen Body draws from x 98 to 222 and y 174 to
    /// 254; eyes and mouths have to stay within it.
    /// </summary>
    private const string Glow = "#7ff0ff";

    public static readonly Dictionary<string, Action<SvgPicture>> Faces = new(StringComparer.Ordinal)
    {
        ["normal"] = p =>
        {
            p.Ellipse(132, 210, 9, 12, Glow, 0).Ellipse(188, 210, 9, 12, Glow, 0);
            p.Line("M150 234Q160 240 170 234", Glow, 3.5);
        },
        ["smile"] = p =>
        {
            p.Line("M120 216Q132 200 144 216", Glow, 5).Line("M176 216Q188 200 200 216", Glow, 5);
            p.Line("M146 230Q160 244 174 230", Glow, 4);
            Steam(p);
        },
        ["surprise"] = p =>
        {
            p.Ring(132, 210, 12, Glow, 4.5).Ring(188, 210, 12, Glow, 4.5).Ring(160, 236, 5, Glow, 3.5);
        },
        ["worry"] = p =>
        {
            p.Ellipse(132, 212, 7, 9, Glow, 0).Ellipse(188, 212, 7, 9, Glow, 0);
            // One path with two strokes: the second M lifts the pen between the brows.
            p.Line("M120 198L144 192M176 192L200 198", Glow, 3.5);
            // The first control point is above the line and the second below it, which makes the
            // mouth a wave.
            p.Line("M146 236Q153 230 160 236Q167 242 174 236", Glow, 3.5);
            // The drop sits outside the screen, on the pot's upper right, so it takes the sky
            // gradient instead of the glow.
            p.Path("M232 156Q242 172 236 180Q226 182 226 172Q226 166 232 156Z", p.Grad(Palette.Sky), 3);
        },
    };

    public static void Body(SvgPicture p)
    {
        p.Shadow(160, 386, 100, 11);
        // The legs go first: the pot hides their tops and the feet their lower ends.
        p.Rect(124, 322, 16, 44, 8, p.Grad(Palette.Steel), 4).Rect(180, 322, 16, 44, 8, p.Grad(Palette.Steel), 4);
        p.Ellipse(130, 372, 22, 11, p.Grad("#6fd0c0", "#2f8c82"), 4).Ellipse(190, 372, 22, 11, p.Grad("#6fd0c0", "#2f8c82"), 4);

        // Handle behind, spout in front: the teapot's silhouette.
        p.Limb("M238 196Q298 192 294 252Q290 306 236 300", "#3f9e92", 16);
        // Handle and arms start inside the pot's outline and are drawn before it, so the pot
        // covers their joints.
        p.Limb("M70 296Q48 308 50 328", "#cfd8e6", 8).Circle(50, 332, 9, p.Grad(Palette.Steel), 3.5);
        p.Limb("M250 296Q272 308 270 328", "#cfd8e6", 8).Circle(270, 332, 9, p.Grad(Palette.Steel), 3.5);
        p.Path("M160 150Q252 150 258 252Q260 322 160 336Q60 322 62 252Q68 150 160 150Z", p.Grad(Pot));
        p.Path("M80 248Q40 238 28 194Q24 178 40 178Q50 194 62 204Q78 218 98 220Z", p.Grad(Pot));
        p.Ellipse(34, 180, 12, 6, p.Grad(Palette.Steel), 3.5);
        p.Path("M64 266Q160 292 256 266L254 286Q160 312 66 286Z", p.Grad(Palette.Sun), 3.5);
        // The band sags towards the middle, so the outermost studs, at x 96 and 224, sit at y 278,
        // eight units higher than the other three, to follow its curve.
        foreach (var x in new[] { 96, 128, 160, 192, 224 })
        {
            p.Circle(x, x is 96 or 224 ? 278 : 286, 3.5, "#fff4c2", 0);
        }

        // Lid and knob, then the face screen.
        p.Path("M102 152Q108 110 160 108Q212 110 218 152Z", p.Grad("#e6fbf6", "#7ccfc2"), 4);
        // The rim ellipse covers the lid's straight lower edge at y 152, giving the lid its round
        // look.
        p.Ellipse(160, 152, 72, 14, p.Grad("#a9eadf", "#49b3a6"), 4);
        p.Circle(160, 100, 13, p.Grad(Palette.Sun), 4);
        p.Rect(98, 174, 124, 80, 30, p.Grad("#3a4670", "#222a48"), 4);
        p.Shine("M112 186Q120 180 132 180", 3).Shine("M86 200Q94 176 114 166", 4.5);
    }

    /// <summary>
    /// The puffs shrink as they rise from the spout's mouth near (34, 180); only the smile calls
    /// this.
    /// </summary>
    private static void Steam(SvgPicture p) =>
        p.Circle(30, 156, 11, "#ffffff", 3, " opacity=\".9\"").Circle(46, 132, 8, "#ffffff", 3, " opacity=\".85\"").Circle(34, 112, 6, "#ffffff", 3, " opacity=\".8\"");
}

/// <summary>Radu, the old navigator owl, with his spectacles, scarf and a rolled star chart.</summary>
internal static class Radu
{
    private static readonly Tone Feather = new("#d7b088", "#8c6240");
    /// <summary>
    /// Also fills the eyelids of the normal face, which blend into the face disc only while both
    /// use this colour.
    /// </summary>
    private const string Disc = "#f3dcc0";
    private const string Rim = "#e0a82a";

    public static readonly Dictionary<string, Action<SvgPicture>> Faces = new(StringComparer.Ordinal)
    {
        ["normal"] = p =>
        {
            foreach (var x in new[] { 126, 194 })
            {
                // Wise, half-lidded eyes.
                p.Circle(x, 164, 12, SvgPicture.Ink, 0).Circle(x - 4, 166, 3, "#ffffff", 0);
                // The lid paints over the upper part of the pupil, from y 164 up to 154, and the
                // ink line marks its edge. The pupil's highlight is set below centre, at y 166, so
                // that it still shows.
                p.Path($"M{x - 15} 164Q{x} 144 {x + 15} 164Z", Disc, 0).Line($"M{x - 13} 163L{x + 13} 163", SvgPicture.Ink, 3.5);
            }

            Glasses(p);
            p.Line("M152 214Q160 218 168 214", SvgPicture.Ink, 3);
        },
        ["smile"] = p =>
        {
            p.Line("M112 168Q126 152 140 168", SvgPicture.Ink, 5).Line("M180 168Q194 152 208 168", SvgPicture.Ink, 5);
            // Called after the eyes, so that the frames lie over them.
            Glasses(p);
            p.Ellipse(104, 188, 10, 6, Palette.Blush, 0, " opacity=\".7\"").Ellipse(216, 188, 10, 6, Palette.Blush, 0, " opacity=\".7\"");
            p.Path("M150 210Q160 206 170 210Q166 222 160 222Q154 222 150 210Z", "#c9485b", 3);
        },
    };

    public static void Body(SvgPicture p)
    {
        p.Shadow(160, 384, 96, 11);
        foreach (var x in new[] { 134, 186 })
        {
            p.Path($"M{x - 18} 378Q{x - 16} 362 {x} 362Q{x + 16} 362 {x + 18} 378Q{x + 6} 372 {x} 380Q{x - 6} 372 {x - 18} 378Z", "#f5b33b", 3.5);
        }

        p.Path("M94 130Q72 78 90 62Q106 92 126 108Z", p.Grad("#b58660", "#6e4a30"), 4).Path("M226 130Q248 78 230 62Q214 92 194 108Z", p.Grad("#b58660", "#6e4a30"), 4);
        p.Path("M160 96Q254 96 258 232Q262 350 160 372Q58 350 62 232Q66 96 160 96Z", p.Grad(Feather));
        p.Path("M160 226Q224 226 222 296Q216 356 160 360Q104 356 98 296Q96 226 160 226Z", p.Grad(Palette.Paper), 3.5);
        // Each point starts a small V, 16 wide and 8 deep: (160, 276) runs from x 152 to 168 and
        // dips to y 284.
        foreach (var (x, y) in new[] { (136, 262), (160, 276), (184, 262), (146, 302), (174, 302), (160, 330) })
        {
            p.Line($"M{x - 8} {y}L{x} {y + 8}L{x + 8} {y}", "#d6b189", 3.5);
        }

        p.Path("M68 196Q30 262 72 332Q104 300 106 232Z", p.Grad("#bb8c64", "#7a5436"), 4);
        // Shapes between Group and End use coordinates local to the point (236, 296), tilted by 24
        // degrees; End must close the group or the shapes after it would be moved too. The chart
        // is drawn before the right wing, which covers its middle and leaves both ends sticking
        // out, as if held under it.
        p.Group(236, 296, -24).Rect(-52, -14, 104, 28, 14, p.Grad(Palette.Paper), 4).Ellipse(52, 0, 8, 14, "#e9d3a8", 3.5).Line("M-20-4L18-4M-20 5L8 5", "#4db4ee", 3).End();
        p.Path("M252 196Q290 262 248 332Q216 300 214 232Z", p.Grad("#bb8c64", "#7a5436"), 4);

        // The face disc, bushy brows and the scarf of a navigator.
        p.Ellipse(126, 164, 46, 44, Disc, 3.5).Ellipse(194, 164, 46, 44, Disc, 3.5);
        // These white brows are part of the body, so they stay the same in both faces.
        p.Path("M82 128Q116 102 150 130Q118 122 88 140Z", "#f7f3ee", 3.5).Path("M238 128Q204 102 170 130Q202 122 232 140Z", "#f7f3ee", 3.5);
        p.Path("M148 182Q160 174 172 182Q166 206 160 210Q154 206 148 182Z", p.Grad(Palette.Sun), 3.5);
        p.Path("M92 222Q160 250 228 222L230 240Q160 270 90 240Z", p.Grad(Palette.Navy), 3.5);
        p.Path("M196 244Q212 276 200 302L180 296Q190 272 178 250Z", p.Grad(Palette.Navy), 3.5);
        p.Shine("M92 150Q96 126 114 114", 4);
    }

    private static void Glasses(SvgPicture p)
    {
        // The rings share their centres, (126, 164) and (194, 164), with the face discs in Body
        // and the eyes, so all of them must move together. The wider ink ring beneath leaves an
        // edge of 2.25 on each side of the gold one.
        p.Ring(126, 164, 26, SvgPicture.Ink, 8.5).Ring(194, 164, 26, SvgPicture.Ink, 8.5);
        p.Ring(126, 164, 26, Rim, 4).Ring(194, 164, 26, Rim, 4);
        p.Line("M150 158Q160 150 170 158", Rim, 4);
        p.Shine("M110 150Q116 144 124 142", 3);
    }
}

/// <summary>Borro, the store-keeper: a hermit crab whose shell is the shop, awning, door and sign.</summary>
internal static class Borro
{
    private static readonly Tone Shell = new("#ffd0c0", "#e8806e");
    private static readonly Tone Crab = new("#ff9a7a", "#e2503c");
    private const string Red = "#ef6a50";

    public static readonly Dictionary<string, Action<SvgPicture>> Faces = new(StringComparer.Ordinal)
    {
        ["normal"] = p =>
        {
            // Only the pupils are drawn: the eyeballs are in Body, centred on the same points,
            // (96, 208) and (140, 206).
            p.Circle(96, 208, 6.5, SvgPicture.Ink, 0).Circle(140, 206, 6.5, SvgPicture.Ink, 0);
            p.Circle(94, 205, 2.2, "#ffffff", 0).Circle(138, 203, 2.2, "#ffffff", 0);
            p.Line("M106 310Q118 320 130 310", SvgPicture.Ink, 4);
        },
        ["smile"] = p =>
        {
            p.Line("M84 210Q94 198 104 210", SvgPicture.Ink, 4.5).Line("M128 208Q138 196 148 208", SvgPicture.Ink, 4.5);
            p.Path("M102 306Q118 310 134 306Q132 326 118 326Q104 326 102 306Z", "#c9485b", 3.5);
            p.Ellipse(88, 302, 9, 5.5, Palette.Blush, 0, " opacity=\".8\"").Ellipse(150, 302, 9, 5.5, Palette.Blush, 0, " opacity=\".8\"");
        },
    };

    public static void Body(SvgPicture p)
    {
        // Borro is not symmetrical: the shop fills the right and the crab the left, so the mirror
        // rule of the other figures does not hold here.
        p.Shadow(170, 386, 128, 12);
        foreach (var d in new[] { "M96 326Q74 348 70 376", "M118 336Q104 358 106 380", "M146 338Q146 362 152 382" })
        {
            p.Limb(d, Red, 7);
        }

        // The shell, and the shop on it.
        p.Path("M104 334Q84 222 168 150Q250 88 292 192Q318 282 262 338Q200 362 104 334Z", p.Grad(Shell));
        p.Line("M206 258Q182 226 212 210Q246 202 250 240Q252 284 206 294Q150 300 148 240", "#b85a4c", 4, 0.55);
        p.Limb("M176 152L176 116", "#b8763f", 5);
        // The board hides the top of its post, and its centre, (144 + 32, 82 + 20) = (176, 102),
        // is where the gear goes.
        p.Rect(144, 82, 64, 40, 9, p.Grad(Palette.Paper), 4);
        Gear(p, 176, 102, 11);
        p.Rect(184, 178, 96, 14, 7, p.Grad("#ff8fa0", "#e0506a"), 3.5);
        // Five strips of 18.4 make 92, running from x 186 to 278, two units inside the rail at
        // either end. Even strips are red, so both outer ones are.
        for (var i = 0; i < 5; i++)
        {
            var x = 186 + (i * 18.4);
            p.Path($"M{x} 190L{x + 18.4} 190L{x + 18.4} 212Q{x + 9.2} 224 {x} 212Z", i % 2 == 0 ? "#f2647c" : Palette.Cream, 3);
        }

        p.Rect(204, 228, 32, 52, 15, p.Grad(Palette.Wood), 4).Circle(228, 256, 3.5, "#ffe27a", 2);
        p.Circle(262, 250, 13, p.Grad(Palette.Sky), 4).Line("M262 238L262 262M250 250L274 250", SvgPicture.Ink, 2.5);
        p.Shine("M138 200Q152 176 176 162", 5);

        // The crab peeking out of the shell's mouth, one big claw waving.
        p.Limb("M76 300Q42 282 46 240", Red, 9);
        p.Path("M46 246Q18 240 20 212Q24 190 44 196Q40 212 54 216Q62 202 70 208Q72 236 46 246Z", p.Grad(Crab));
        p.Ellipse(118, 298, 60, 44, p.Grad(Crab));
        // The stalks end at y 222 and 220, exactly the lowest points of the eyeballs drawn next,
        // whose radius is 14.
        p.Limb("M102 264L96 222M134 262L140 220", Red, 6);
        p.Circle(96, 208, 14, "#ffffff", 4).Circle(140, 206, 14, "#ffffff", 4);
        p.Path("M156 318Q190 314 198 334Q194 352 170 350Q180 340 164 336Z", p.Grad(Crab));
        p.Shine("M84 282Q92 270 106 266", 3.5);
    }

    /// <summary>The junk gear, the coin of the shop.</summary>
    public static void Gear(SvgPicture p, double cx, double cy, double r)
    {
        var d = new System.Text.StringBuilder();
        // Each of the eight teeth, 45 degrees apart, adds two corners at 1.3 r, set 0.28 r to
        // either side along the tangent (tc, ts), and then a valley at radius r, 22.5 degrees
        // further on. For the sign, with r = 11, the first tooth has corners (190.3, 98.92) and
        // (190.3, 105.08), and its valley is near (186.16, 106.21).
        for (var i = 0; i < 8; i++)
        {
            var a = i * Math.PI / 4;
            var (c, s) = (Math.Cos(a), Math.Sin(a));
            var (tc, ts) = (-s, c);
            d.Append(i == 0 ? "M" : "L")
                .Append(SvgPicture.N(cx + (c * r * 1.3) - (tc * r * 0.28))).Append(' ').Append(SvgPicture.N(cy + (s * r * 1.3) - (ts * r * 0.28)))
                .Append('L').Append(SvgPicture.N(cx + (c * r * 1.3) + (tc * r * 0.28))).Append(' ').Append(SvgPicture.N(cy + (s * r * 1.3) + (ts * r * 0.28)));
            var m = a + (Math.PI / 8);
            d.Append('L').Append(SvgPicture.N(cx + (Math.Cos(m) * r))).Append(' ').Append(SvgPicture.N(cy + (Math.Sin(m) * r)));
        }

        // Outline widths scale with the gear but stop shrinking below r = 10, so a small gear
        // keeps visible lines; at r = 11 they are 2.75 and 2.2.
        p.Path(d.Append('Z').ToString(), p.Grad(Palette.Steel), Math.Max(2.5, r / 4));
        p.Circle(cx, cy, r * 0.38, "#ffffff", Math.Max(2, r / 5));
    }
}
