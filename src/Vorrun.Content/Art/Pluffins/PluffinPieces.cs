/*
 * Draws the pieces a creature wears, grows or carries into an SVG picture. Crown, Back, Hat and
 * ToolPiece each take one Piece and pick its drawing in a switch, while Moss takes no piece. SVG
 * paints in call order, so later shapes cover earlier ones: Crown and Back belong before the body,
 * Hat after it, and the order inside a case matters in the same way. Colours come from the kind
 * through BodyFill and AccentFill or from fixed tones, and a few pieces also follow the figure's
 * wide factor. Ears, Pair, Prism and Star add repeated shapes, while Hexagon, GearPath and FluffAt
 * only return path text.
 */
namespace Vorrun.Content.Art.Pluffins;

/// <summary>The pieces a kind wears, in the figure's own frame: the crown of the head is at about 0, -42.</summary>
internal sealed partial class PluffinFigure
{
    /// <summary>
    /// These tones are colour pairs shared by the figures. A fill is made from one with p.Grad on
    /// the picture being drawn, so keep tones here and never a finished fill.
    /// </summary>
    private static readonly Tone Wood = Palette.Wood;
    private static readonly Tone Steel = Palette.Steel;
    private static readonly Tone Gold = Palette.Gold;
    /// <summary>
    /// Ruby is mixed here rather than taken from Palette. Its Dark half also starts the gradient of
    /// the Beanie's brim, so changing it recolours that brim along with the gems, cloths and
    /// feathers.
    /// </summary>
    private static readonly Tone Ruby = new("#ff8f9a", "#d83a55");

    /// <summary>What grows on the crown of the head, behind the body: tufts, ears, horns.</summary>
    private void Crown(SvgPicture p, Piece piece)
    {
        // Both fills are fetched before the switch because nearly every case needs at least one of
        // them.
        var body = BodyFill(p);
        var accent = AccentFill(p);
        // There is no default case, so a piece that does not grow on the crown draws nothing here.
        switch (piece)
        {
            case Piece.Three:
                // In path text a minus sign also separates numbers, so M-4-40 is the point -4,
                // -40. The y axis points down, which makes -76 the highest control point of this
                // tuft. The number after the fill is the outline width.
                p.Path("M-4-40Q-26-62-12-66Q-4-62-2-52Q0-76 11-70Q14-60 7-50Q20-62 24-52Q20-42 4-38Z", accent, 3.5);
                break;
            case Piece.Small:
                p.Path("M-6-41Q-14-58-2-60Q2-52 4-48Q8-62 16-56Q14-46 6-40Z", accent, 3.5);
                break;
            case Piece.Crest:
                // A tall comb of four lobes.
                p.Path("M-20-36Q-30-52-20-58Q-18-72-6-70Q0-84 10-76Q22-80 22-66Q34-60 26-46Q22-38 16-36Z", accent, 3.5);
                p.Shine("M-12-58Q-8-66-2-66", 3);
                break;
            case Piece.Sprout:
                // The stalk comes first so that both leaves, which start near its top at 2, -58,
                // cover its end.
                p.Line("M0-40Q-2-50 2-58", "#3f8f3a", 4);
                p.Path("M1-56Q-14-74-30-62Q-16-46 1-56Z", accent, 3.5);
                p.Path("M2-58Q14-80 32-68Q20-50 2-58Z", accent, 3.5);
                break;
            case Piece.Fan:
                // Feathers spread like a crown, each tipped with a jewel.
                foreach (var angle in new[] { -56, -28, 0, 28, 56 })
                {
                    // The group moves its origin to 0, -34 and turns there, so a feather is drawn
                    // once, pointing up, and only its angle changes. It reaches 44 above that
                    // pivot (24 + 20), and the jewel at 41 sits just inside the tip. Every Group
                    // needs its End, or later shapes would inherit the turn.
                    p.Group(0, -34, angle).Ellipse(0, -24, 8, 20, accent, 3.5).Circle(0, -41, 5, p.Grad(Palette.Rose), 3).End();
                }

                break;
            case Piece.Droop:
                // A limp tuft bent over to one side.
                p.Path("M-6-40Q-10-56 4-60Q20-62 28-50Q32-40 30-30Q26-28 24-34Q20-46 10-48Q4-48 6-40Z", accent, 3.5);
                break;
            case Piece.Sapling:
                // A young tree with a crown of leaves and golden fruit.
                p.Limb("M0-38Q-3-54 2-70", "#b8763f", 6);
                p.Limb("M1-56Q10-60 16-68", "#b8763f", 4);
                // The three leaf balls overlap and hide the top of the trunk and branch. The fruit
                // has to come after them or it would be covered.
                p.Circle(-15, -78, 15, p.Grad(Palette.Leaf), 3.5).Circle(17, -76, 14, p.Grad(Palette.Leaf), 3.5).Circle(1, -92, 16, p.Grad(Palette.Leaf), 3.5);
                p.Shine("M-8-100Q-2-106 6-105", 3);
                p.Circle(-10, -76, 4.5, accent, 2.5).Circle(12, -82, 4.5, accent, 2.5).Circle(3, -92, 4.5, accent, 2.5);
                break;
            case Piece.Palm:
                // Palm fronds fanning from the crown.
                foreach (var (angle, length) in new[] { (-70, 1.0), (-30, 0.9), (10, 0.95), (50, 0.85), (80, 1.0) })
                {
                    // Each frond starts at its group's origin, so it swings about its root at 0,
                    // -40. The fourth argument scales it: with 0.9 the 46 long frond comes to
                    // about 41.
                    p.Group(0, -40, angle, length).Path("M0 0Q-8-24 4-46Q12-26 0 0Z", p.Grad(Palette.Go), 3.5).Line("M0-4Q0-24 3-40", "#2a8a6a", 2).End();
                }

                break;
            case Piece.Flame:
                p.Path("M-16-36Q-30-56-14-76Q-12-62-4-62Q-8-82 8-96Q6-74 18-68Q28-56 18-36Z", accent, 3.5);
                // The pale inner tongue lies over the outer flame and has an outline width of 0,
                // so it reads as a glow and not as a second flame.
                p.Path("M-6-38Q-12-52-3-62Q0-54 5-54Q4-66 11-72Q18-54 10-38Z", "#ffe27a", 0);
                break;
            case Piece.Crystals:
                // The side crystals are drawn first, so the taller middle one stands in front of
                // them.
                Prism(p, -16, -34, 12, 22, -24, accent);
                Prism(p, 16, -34, 12, 20, 26, accent);
                Prism(p, 0, -38, 16, 34, 0, accent);
                break;
            case Piece.Cactus:
                // A cactus crown with two arms, a few spines and a flower on top.
                var green = p.Grad(Palette.Go);
                // The arms come before the trunk. Their inner ends reach x = -8 and 8, inside the
                // trunk's edges at -11 and 11, so the trunk hides the joints.
                p.Path("M-24-52L-24-64Q-24-72-18-72Q-12-72-12-64L-12-56L-8-56L-8-46L-18-46Q-24-46-24-52Z", green, 3.5);
                p.Path("M24-58L24-70Q24-78 18-78Q12-78 12-70L12-62L8-62L8-50L18-50Q24-50 24-58Z", green, 3.5);
                p.Path("M-11-36L-11-80Q-11-92 0-92Q11-92 11-80L11-36Z", green, 3.5);
                p.Line("M-4-84L-4-44M4-84L4-44", "#2a8a6a", 2);
                p.Line("M-11-70L-16-72M11-60L16-62M-11-50L-16-52M11-78L16-80", SvgPicture.Ink, 2.5);
                p.Circle(0, -94, 7, accent, 3);
                break;
            case Piece.Icicles:
                foreach (var (angle, length) in new[] { (-54, 18), (-27, 26), (0, 34), (27, 26), (54, 18) })
                {
                    // The minus sign is part of the text, so 32 + length must stay positive. For
                    // the middle icicle, length 34 puts the tip at -66 from the pivot, or y = -74
                    // in the figure. The white glint ends 6 short of the tip. The pivot at y = -8
                    // lies well below the crown, which spreads the bases along an arc.
                    p.Group(0, -8, angle).Path($"M-7-32L0-{32 + length}L7-32Z", accent, 3).Line($"M-2-34L0-{26 + length}", "#ffffff", 2, 0.8).End();
                }

                break;
            case Piece.Antennae:
                p.Line("M-10-40Q-14-60-28-72M10-40Q14-60 28-72", SvgPicture.Ink, 4);
                foreach (var side in new[] { -1, 1 })
                {
                    // The half-transparent disc of radius 13 is laid under the solid tip of radius
                    // 8, leaving a soft ring 5 wide around it.
                    p.Circle(side * 29, -74, 13, "#fff3a0", 0, " opacity=\".5\"").Circle(side * 29, -74, 8, accent, 3);
                }

                break;
            case Piece.Fin:
                p.Path("M-14-38Q-8-74 22-84Q12-62 18-36Z", accent, 3.5);
                p.Line("M-4-42Q0-60 12-72M6-40Q8-56 16-66", "#2c8fd0", 2.5);
                break;
            case Piece.CatEars:
                Ears(p, "M-42-14L-36-66L-6-40Z", "M-34-24L-32-54L-16-38Z", body, accent);
                break;
            case Piece.BunnyEars:
                foreach (var side in new[] { -1, 1 })
                {
                    // Multiplying both the offset and the angle by side mirrors the ear: the right
                    // one stands at x = 15 and leans 12 degrees to the right, the left one does
                    // the opposite.
                    p.Group(side * 15, -36, side * 12).Ellipse(0, -32, 11, 34, body, 3.5).Ellipse(0, -30, 5, 24, accent, 0).End();
                }

                break;
            case Piece.OwlTufts:
                // The fills are swapped compared with the cat, bat and big ears: the accent goes
                // outside and the body colour inside.
                Ears(p, "M-40-24Q-50-58-40-74Q-30-54-12-40Z", "M-36-34Q-40-52-38-62Q-30-50-22-42Z", accent, body);
                break;
            case Piece.BigEars:
                Ears(p, "M-28-20Q-70-30-82-66Q-40-76-8-42Z", "M-30-28Q-62-38-72-60Q-42-66-16-42Z", body, p.Grad("#ffd0d4", "#f59aa8"));
                break;
            case Piece.RoundEars:
                foreach (var side in new[] { -1, 1 })
                {
                    // Only the x position follows wide, so the ears move outward on a broader body
                    // but stay round and keep their size.
                    p.Circle(side * 34 * wide, -32, 15, body, 3.5).Circle(side * 34 * wide, -32, 8, accent, 0);
                }

                break;
            case Piece.BatEars:
                Ears(p, "M-36-18Q-58-52-44-82Q-26-60-10-40Z", "M-34-28Q-46-50-42-68Q-30-54-18-40Z", body, accent);
                break;
            case Piece.Antlers:
                foreach (var side in new[] { -1, 1 })
                {
                    var s = side;
                    // Only x is multiplied by side, which mirrors the antler. The path holds three
                    // strokes: the main beam and two tines, whose starts at 25, -60 and 31, -76
                    // lie near the beam so they seem to grow from it.
                    p.Limb($"M{s * 14}-36Q{s * 22}-60 {s * 34}-82M{s * 25}-60Q{s * 40}-62 {s * 50}-74M{s * 31}-76Q{s * 24}-86 {s * 22}-96", "#d49a5c", 5);
                }

                break;
            case Piece.TwinHorns:
                Pair(p, "M-30-28Q-54-44-48-80Q-38-60-14-42Z", p.Grad("#fff6da", "#e8c27a"), "M-40-50L-30-44M-44-62L-36-58");

                break;
            case Piece.FrogEyes:
                // The white discs are 5 smaller in radius than the lids, so a rim of body colour
                // stays visible around each eye.
                p.Circle(-20, -38, 16, body, 3.5).Circle(20, -38, 16, body, 3.5);
                p.Circle(-20, -38, 11, "#ffffff", 0).Circle(20, -38, 11, "#ffffff", 0);
                break;
            case Piece.Headdress:
                // The two arrays are read by the same index and the loop runs over angles, so
                // colours needs at least as many entries or the loop throws.
                var colours = new[] { Ruby, Palette.Sun, Palette.Go, Palette.Sun, Ruby };
                var angles = new[] { -48, -24, 0, 24, 48 };
                for (var i = 0; i < angles.Length; i++)
                {
                    // These are only the feathers. Hat draws the beaded band of the same piece,
                    // and because it lies in front it covers the feather roots, so a change to one
                    // half should be checked against the other.
                    p.Group(0, -30, angles[i]).Ellipse(0, -34, 8, 28, p.Grad(colours[i]), 3.5).Line("M0-12L0-56", SvgPicture.Ink, 2, 0.5).End();
                }

                break;
        }
    }

    /// <summary>
    /// Draws a pair of ears from paths given for the left side only. The horizontal scale is side,
    /// so 1 leaves the path as it is and -1 flips it about x = 0: a corner at -42, -14 lands at 42,
    /// -14. The inner shape goes on top without an outline and must lie within the outer one. Paths
    /// should stay at negative x, or the two ears would overlap in the middle.
    /// </summary>
    private static void Ears(SvgPicture p, string outer, string inner, string fill, string innerFill)
    {
        foreach (var side in new[] { -1, 1 })
        {
            p.Group(0, 0, 0, side, 1).Path(outer, fill, 3.5).Path(inner, innerFill, 0).End();
        }
    }

    /// <summary>A shape drawn for the left side and mirrored for the right, with its veins or ridges.</summary>
    private static void Pair(SvgPicture p, string path, string fill, string lines)
    {
        // The mirroring works as in Ears, but the second path is stroked as faint ink lines
        // instead of being filled, so it needs no closed shape.
        foreach (var side in new[] { -1, 1 })
        {
            p.Group(0, 0, 0, side, 1).Path(path, fill, 3.5).Line(lines, SvgPicture.Ink, 2, 0.4).End();
        }
    }

    /// <summary>A six-sided crystal standing on its base at x, y, turned by an angle.</summary>
    private static void Prism(SvgPicture p, double x, double y, double w, double h, double angle, string fill)
    {
        // The outline has five corners: two at the base, two shoulders at height h and a tip 0.7
        // of the width higher. With w = 16 and h = 34 the tip is 45.2 above the base, so h alone
        // understates the full height. The white glint runs left of the middle and stops at
        // shoulder height.
        var half = w / 2;
        p.Group(x, y, angle)
            .Path($"M{N(-half)} 0L{N(-half)} {N(-h)}L0 {N(-h - (w * 0.7))}L{N(half)} {N(-h)}L{N(half)} 0Z", fill, 3)
            .Line($"M{N(-half * 0.3)} -3L{N(-half * 0.3)} {N(-h)}", "#ffffff", 2.5, 0.7)
            .End();
    }

    /// <summary>What is behind the body: tails, shells, big wings, a pack or a cape.</summary>
    private void Back(SvgPicture p, Piece piece)
    {
        var body = BodyFill(p);
        var accent = AccentFill(p);
        // As in Crown, a piece without a case here draws nothing.
        switch (piece)
        {
            case Piece.FoxTail:
                // A big brush standing up behind, with a pale tip.
                p.Group(50, -6, 30).Ellipse(0, 0, 22, 44, body, 0).Ellipse(0, -31, 16, 13, accent, 0).Ellipse(0, 0, 22, 44, "none", 3.5).End();
                break;
            case Piece.LizardTail:
                p.Path("M-26 30Q-56 48-84 26Q-70 30-58 24Q-46 16-36 8Z", body, 3.5);
                p.Circle(-52, 30, 3, accent, 0).Circle(-64, 30, 2.5, accent, 0);
                break;
            case Piece.FishTail:
                p.Path("M30 30Q50 30 60 18Q62 4 80-6Q74 18 84 42Q64 34 58 38Q46 44 30 40Z", accent, 3.5);
                p.Line("M62 20Q70 18 76 4M62 30Q72 32 80 38", "#2c8fd0", 2.5);
                break;
            case Piece.CurlTail:
                p.Limb("M30 30Q66 36 66 4Q66-18 48-18Q34-18 36-4Q38 6 48 4", kind.Body.Light, 8);
                break;
            case Piece.PlumeTail:
                // Long tail feathers trailing out to one side.
                var tones = new[] { accent, body, accent };
                for (var i = 0; i < tones.Length; i++)
                {
                    // The angles come out as 50, 72 and 94 degrees, so the last feather dips a
                    // little below the horizontal. Each later feather overlaps the one before, and
                    // the body-coloured middle one keeps them apart.
                    p.Group(22, 28, 50 + (i * 22)).Ellipse(0, -34, 10, 32, tones[i], 3.5).Line("M0-8L0-60", SvgPicture.Ink, 2, 0.4).End();
                }

                break;
            case Piece.StarTail:
                p.Limb("M30 32Q60 30 62-10", kind.Body.Light, 5);
                // The star is added after its stalk so that it lies on top where they meet.
                Star(p, 62, -22, 16);
                break;
            case Piece.BoltTail:
                p.Path("M28 24L58 2L50-4L76-34L58-30L66-54L32-18L44-14L24 6Z", p.Grad(Palette.Sun), 3.5);
                break;
            case Piece.SpiralShell:
                // A whorled shell carried high on the back.
                p.Circle(40, -34, 30, accent, 4);
                // The whorl is three arcs joined end to end, with radii 5, 11 and 18. Each step
                // must span no more than twice its radius, or SVG enlarges the arc: the second
                // step, -20 and 2, is about 20.1 long against a limit of 22.
                p.Line("M46-40m-5 0a5 5 0 1 1 10 0a11 11 0 1 1-20 2a18 18 0 1 1 34-4", "#c8553a", 3);
                p.Shine("M20-50Q26-60 36-62", 3.5);
                break;
            case Piece.TurtleShell:
                // A domed shell rising over the head, its plates showing above and at the sides.
                p.Path("M-58 22Q-66-72 0-76Q66-72 58 22Z", accent, 4);
                foreach (var (x, y) in new[] { (0, -58), (-28, -50), (28, -50), (-48, -22), (48, -22), (-54, 6), (54, 6) })
                {
                    // The centres keep to the upper rim and the sides of the dome, because the
                    // body is painted over its middle.
                    p.Path(Hexagon(x, y, 10), p.Grad("#f2c08e", "#d89a5c"), 2.5);
                }

                break;
            case Piece.Scallop:
                // A fan shell opened up behind, ribbed.
                p.Path("M-62 14Q-70-60 0-72Q70-60 62 14Q30 0 0 8Q-30 0-62 14Z", p.Grad("#fff4f4", "#ffb2c0"), 4);
                p.Line("M0 4L0-66M-14 4L-30-62M14 4L30-62M-28 6L-54-42M28 6L54-42", "#f08ca0", 2.5);
                break;
            case Piece.FeatherWings:
                // Only the left wing is written out; Pair flips it. The three vein lines start
                // near the shoulder and should stay inside the wing's outline.
                Pair(p, "M-28-6Q-68-10-84-52Q-82-66-70-62Q-68-78-56-74Q-52-88-40-80Q-30-60-16-26Z", accent, "M-36-18Q-56-30-66-54M-32-28Q-44-44-50-66");
                break;
            case Piece.BatWings:
                Pair(p, "M-28-10Q-58-6-84-38Q-76-40-72-32Q-70-48-60-46Q-60-58-48-58Q-40-32-18-26Z", accent, "M-30-16L-72-32M-30-18L-60-46M-28-20L-48-58");
                break;
            case Piece.GlassWings:
                foreach (var side in new[] { -1, 1 })
                {
                    // The upper wing leans 48 degrees outward from upright. The lower one, turned
                    // by 100, points slightly below the horizontal and is painted over the root of
                    // the upper one.
                    p.Group(side * 24, -16, side * 48).Ellipse(0, -36, 16, 38, p.Grad("#f4fdff", "#a8e0ff"), 3.5, " opacity=\".92\"").Line("M0-6L0-66", "#7cc8ee", 2).End();
                    p.Group(side * 28, 2, side * 100).Ellipse(0, -28, 12, 30, p.Grad("#fff4fa", "#ffb8d8"), 3.5, " opacity=\".92\"").End();
                }

                break;
            case Piece.WindKey:
                // Shaft, loops and hub are drawn in this order, so the hub hides the place where
                // the two loops meet the shaft.
                p.Group(32, -34, 30, 1.2).Rect(-4, -26, 8, 24, 3, p.Grad(Steel), 3).Ellipse(-11, -36, 11, 8, p.Grad(Gold), 3.5).Ellipse(11, -36, 11, 8, p.Grad(Gold), 3.5).Circle(0, -34, 4, p.Grad(Gold), 3).End();
                break;
            case Piece.Backpack:
                p.Rect(-44, -44, 88, 70, 18, accent, 4);
                p.Rect(-54, -50, 108, 22, 11, p.Grad(Ruby), 4);
                p.Line("M-40-50L-40-28M40-50L40-28", SvgPicture.Ink, 2.5);
                break;
            case Piece.Cape:
                // A royal cape with a stand-up collar, trimmed with gold.
                p.Path("M-44-20Q-60-54-38-50Q0-32 38-50Q60-54 44-20Q62 8 64 44Q0 56-64 44Q-62 8-44-20Z", p.Grad(Ruby), 4);
                // The gold trim follows the hem and collar of the cape path above, so these points
                // have to move along with that path.
                p.Line("M-62 40Q0 52 62 40", "#ffd54a", 4);
                p.Line("M-46-24Q-54-46-40-46M46-24Q54-46 40-46", "#ffd54a", 3);
                break;
            case Piece.Patchwork:
                // A hooded cloak of patches, the hood up behind the head.
                p.Path("M-40-28Q-46-66 0-68Q46-66 40-28Q60 8 62 44Q0 56-62 44Q-60 8-40-28Z", accent, 4);
                p.Rect(-58, 14, 16, 16, 3, p.Grad(Palette.Sky), 2.5).Rect(42, 2, 16, 18, 3, p.Grad(Palette.Go), 2.5).Rect(-20, -64, 18, 14, 3, p.Grad(Palette.Sun), 2.5);
                p.Line("M-56 17L-44 17M44 5L56 5M-18-61L-4-61", "#ffffff", 1.5, 0.8);
                break;
            case Piece.Spikes:
                foreach (var angle in new[] { -64, -32, 0, 32, 64 })
                {
                    // The pivot at y = 4 is near the middle of the body. A spike covers the
                    // distances from 38 to 62, so the upright one runs from y = -34 to -58 and the
                    // others fan round at the same distance.
                    p.Group(0, 4, angle).Path("M-10-38Q-2-56 0-62Q2-56 10-38Z", accent, 3.5).End();
                }

                break;
            case Piece.BackCrystals:
                Prism(p, -36, -18, 16, 30, -46, accent);
                Prism(p, 38, -22, 16, 34, 44, accent);
                Prism(p, -24, -36, 13, 22, -20, accent);
                Prism(p, 24, -38, 13, 24, 20, accent);
                break;
        }
    }

    /// <summary>What is worn on the head or face, in front.</summary>
    private void Hat(SvgPicture p, Piece piece)
    {
        // Only the accent is needed here. A piece that is not worn in front matches no case and
        // leaves the picture as it was.
        var accent = AccentFill(p);
        switch (piece)
        {
            case Piece.RoundHat:
                // A round hat the creature is born with: straw with a ribbon.
                p.Ellipse(0, -34, 42, 9, p.Grad("#ffe7a6", "#e6b45a"), 3.5);
                p.Path("M-26-36Q-28-70 0-70Q28-70 26-36Z", p.Grad("#fff0b8", "#e9b95c"), 4);
                // The ribbon comes after the straw crown it wraps, and its ends at 26.5 reach just
                // past the crown's sides so that no straw shows beside it.
                p.Path("M-26.5-46Q0-40 26.5-46L26-38Q0-32-26-38Z", accent, 3);
                p.Shine("M-16-58Q-12-64-4-66", 3.5);
                break;
            case Piece.Helmet:
                p.Path("M-35-30Q-33-62 0-62Q33-62 35-30Z", p.Grad(Palette.Sun), 4);
                p.Rect(-43, -34, 86, 10, 5, "#f5b324", 3.5);
                p.Circle(0, -46, 9, "#fffbe0", 3);
                p.Shine("M-25-42Q-22-52-14-55", 3.5);
                break;
            case Piece.Headband:
                var band = p.Grad("#ff8f8f", "#e0464f");
                // Only the band is stretched by wide. The knot below is drawn outside the group,
                // so its shape and place stay fixed on any body.
                p.Group(0, 0, 0, wide, 1).Path("M-40-24Q0-44 40-24L41-14Q0-34-41-14Z", band, 3.5).End();
                p.Path("M44-20Q58-30 62-20Q56-14 44-18Z", band, 3).Path("M44-18Q56-10 56 0Q46-2 42-14Z", band, 3);
                break;
            case Piece.LeafCap:
                // A broad leaf worn like a cap, its stalk curling up.
                p.Path("M-46-28Q-44-68 0-70Q36-70 52-42Q44-32 30-36Q0-42-46-28Z", p.Grad(Palette.Leaf), 4);
                p.Line("M-38-32Q0-54 46-42M-20-38L-26-52M0-44L-2-60M20-44L24-58", "#3f8f3a", 2.5);
                p.Limb("M48-42Q58-50 56-62", "#5fb850", 3);
                break;
            case Piece.Sailor:
                p.Path("M-30-34Q-32-62 0-62Q32-62 30-34Z", p.Grad("#ffffff", "#dfe6f2"), 4);
                p.Rect(-33, -42, 66, 10, 4, accent, 3);
                p.Ellipse(0, -33, 38, 7, p.Grad("#ffffff", "#dfe6f2"), 3.5);
                p.Path("M30-40L44-30L40-24L28-34Z", accent, 2.5);
                break;
            case Piece.Turban:
                p.Path("M-40-24Q-46-66 0-70Q46-66 40-24Q0-36-40-24Z", p.Grad("#ffffff", "#d8e8f4"), 4);
                p.Line("M-38-36Q0-52 38-40M-30-52Q0-64 32-54", "#a8c4dc", 3);
                p.Path("M0-52Q-8-44 0-36Q8-44 0-52Z", accent, 3);
                p.Path("M2-54Q4-74 18-82Q14-66 6-52Z", p.Grad(Ruby), 3);
                break;
            case Piece.Nemes:
                // A striped head cloth falling to the shoulders.
                var cloth = p.Grad(Palette.Sun);
                p.Path("M-40-18Q-46-64 0-66Q46-64 40-18L54 34L34 34L28-12Q0-22-28-12L-34 34L-54 34Z", cloth, 4);
                // Three pairs of short stripes cross the hanging sides and one curved stripe
                // crosses the brow. Their ends are set to the cloth's edges by hand, so a change
                // to the cloth path needs new stripe ends.
                p.Line("M-44 0L-31 0M-47 12L-33 12M-50 24L-34 24M44 0L31 0M47 12L33 12M50 24L34 24M-36-46Q0-58 36-46", kind.Accent.Dark, 4);
                p.Path("M-6-62L0-74L6-62Z", accent, 3);
                break;
            case Piece.Knight:
                p.Path("M-42 6Q-46-64 0-66Q46-64 42 6L30 6L28-22Q0-30-28-22L-30 6Z", p.Grad(Steel), 4);
                p.Line("M0-66L0-30", "#9aa8c2", 3);
                p.Path("M-4-64Q-12-90 10-98Q32-94 28-72Q18-80 10-78Q8-70 4-64Z", accent, 3.5);
                p.Shine("M-30-34Q-30-50-18-58", 3.5);
                break;
            case Piece.Wizard:
                // A tall pointed hat, its tip bent over, with stars on it.
                p.Ellipse(0, -34, 48, 10, p.Grad(Palette.Plum), 3.5);
                p.Path("M-30-38Q-18-72 10-104Q16-94 26-94Q14-78 30-38Q0-30-30-38Z", p.Grad(Palette.Plum), 4);
                // Star brings its own sun colour, so these two do not follow the kind's accent.
                Star(p, -6, -58, 7);
                Star(p, 12, -78, 5);
                break;
            case Piece.Propeller:
                p.Path("M-34-30Q-34-66 0-66Q34-66 34-30Z", p.Grad(Ruby), 4);
                p.Path("M-12-64Q-14-46-12-31L12-31Q14-46 12-64Q0-68-12-64Z", p.Grad(Palette.Sun), 0);
                // The same dome path is drawn again without a fill. The middle panel above has
                // covered part of the outline, and this pass restores it on top.
                p.Path("M-34-30Q-34-66 0-66Q34-66 34-30Z", "none", 4);
                p.Rect(-2.5, -78, 5, 14, 2, p.Grad(Steel), 2.5);
                p.Ellipse(-16, -79, 15, 5, accent, 3).Ellipse(16, -79, 15, 5, accent, 3).Circle(0, -79, 4.5, p.Grad(Gold), 2.5);
                break;
            case Piece.Crown:
                p.Path("M-30-32L-36-66L-16-50L0-74L16-50L36-66L30-32Z", p.Grad(Gold), 4);
                p.Rect(-31, -40, 62, 10, 3, p.Grad(Gold), 3);
                p.Circle(-16, -35, 3.5, p.Grad(Ruby), 2).Circle(0, -35, 4, p.Grad(Palette.Sky), 2).Circle(16, -35, 3.5, p.Grad(Palette.Go), 2);
                p.Circle(0, -74, 4.5, p.Grad(Ruby), 2.5);
                break;
            case Piece.Halo:
                // The ring is two strokes on the same ellipse: ink 11 wide, then gold 5 wide,
                // which leaves an ink edge of 3 on either side. Both ellipses must keep the same
                // centre and radii.
                p.Add("<ellipse cx=\"0\" cy=\"-70\" rx=\"30\" ry=\"9\" fill=\"none\" stroke=\"" + SvgPicture.Ink + "\" stroke-width=\"11\"/>");
                p.Add("<ellipse cx=\"0\" cy=\"-70\" rx=\"30\" ry=\"9\" fill=\"none\" stroke=\"#ffd54a\" stroke-width=\"5\"/>");
                p.Shine("M-20-76Q-10-80 2-80", 2);
                break;
            case Piece.Beanie:
                p.Path("M-36-28Q-38-70 0-70Q38-70 36-28Z", accent, 4);
                p.Line("M-18-32L-20-62M0-32L0-68M18-32L20-62", SvgPicture.Ink, 2, 0.3);
                p.Rect(-40, -38, 80, 13, 6, p.Grad(Ruby.Dark, "#a82a44"), 3.5);
                p.Circle(0, -72, 10, p.Grad("#ffffff", "#e8e0d8"), 3.5);
                break;
            case Piece.Goggles:
                p.Line("M-42-30Q0-40 42-30", SvgPicture.Ink, 9).Line("M-42-30Q0-40 42-30", "#8a5a30", 4);
                foreach (var side in new[] { -1, 1 })
                {
                    p.Circle(side * 15, -32, 13, p.Grad(Palette.Bronze), 3.5).Circle(side * 15, -32, 8, accent, 2.5);
                    // The glint is shifted with the lens, not mirrored, so the light falls from
                    // the same side on both. Its x values are 11, 13 and 16 on the right lens and
                    // -19, -17 and -14 on the left.
                    p.Shine($"M{side * 15 - 4} -35Q{side * 15 - 2} -38 {side * 15 + 1} -38", 2);
                }

                break;
            case Piece.Mushroom:
                p.Path("M-52-30Q-50-82 0-84Q50-82 52-30Q0-44-52-30Z", accent, 4);
                p.Ellipse(-24, -52, 8, 6, "#ffffff", 0).Ellipse(6, -70, 9, 6, "#ffffff", 0).Ellipse(28, -50, 7, 5, "#ffffff", 0).Ellipse(-36, -38, 4, 3, "#ffffff", 0);
                break;
            case Piece.Gear:
                p.Group(0, -54, 12).Path(GearPath(22, 16, 8), accent, 3.5).Circle(0, 0, 6, "#6a7080", 3).End();
                break;
            case Piece.Jewel:
                p.Path("M0-34L9-23L0-12L-9-23Z", accent, 3);
                p.Line("M-3-27L0-31", "#ffffff", 2, 0.9);
                break;
            case Piece.Horn:
                p.Path("M-12-14Q-12-44 6-70Q2-44 12-14Q0-18-12-14Z", p.Grad("#fffaf0", "#e4d2b0"), 3.5);
                p.Line("M-8-26L7-28M-5-40L6-42", "#c8b490", 2);
                break;
            case Piece.Moon:
                // Two arcs join the same end points on the same side: a long one of radius 22 for
                // the outer edge and a flatter one of radius 26 back for the hollow. The points
                // are about 41 apart, less than twice either radius, so both radii hold as
                // written.
                p.Path("M-4-90A22 22 0 1 0 22-58A26 26 0 0 1-4-90Z", accent, 3.5);
                break;
            case Piece.Flower:
                // A big bloom on the head, six petals round a golden heart.
                foreach (var angle in new[] { 0, 60, 120, 180, 240, 300 })
                {
                    // Each petal is 17 from the pivot with a half-length of 17, so all six meet in
                    // one point. The heart of radius 11 is drawn afterwards to cover that meeting
                    // point.
                    p.Group(0, -56, angle).Ellipse(0, -17, 11, 17, p.Grad("#fff2f6", "#ff9fb8"), 3.5).End();
                }

                p.Circle(0, -56, 11, accent, 3.5);
                p.Circle(-3, -59, 3, "#ffffff", 0, " opacity=\".7\"");
                break;
            case Piece.Headdress:
                // This is the front half of the headdress: the band and its beads, laid over the
                // feathers that Crown has drawn.
                p.Path("M-40-26Q0-44 40-26L40-16Q0-34-40-16Z", accent, 3.5);
                p.Circle(-20, -26, 3.5, p.Grad(Ruby), 2).Circle(0, -30, 4, p.Grad(Palette.Sun), 2).Circle(20, -26, 3.5, p.Grad(Ruby), 2);
                break;
            case Piece.Scarf:
                p.Path("M-38 20Q0 36 38 20L40 32Q0 48-40 32Z", accent, 3.5);
                p.Path("M16 34L24 66L40 62L34 30Z", accent, 3.5);
                p.Line("M-20 28L-22 38M0 32L0 42M20 28L22 38M22 46L36 43", "#ffffff", 3, 0.8);
                break;
        }
    }

    /// <summary>
    /// Scatters five moss clumps over the body. Their x positions are scaled by wide so they keep
    /// to the sides of a broader body, while their height and size stay the same.
    /// </summary>
    private void Moss(SvgPicture p)
    {
        var moss = p.Grad("#c2e07a", "#7fae44");
        foreach (var (x, y, r) in new[] { (-36.0, -20.0, 11.0), (-28, -32, 9), (38, -12, 10), (32, -26, 8), (-40, 6, 7) })
        {
            p.Path(FluffAt(x * wide, y, r, r * 0.8), moss, 2.5);
        }
    }

    /// <summary>
    /// Returns a closed clump outline around x, y, starting and ending at its left edge. The sides
    /// reach rx and the bottom ry, but the top bulges higher: its control point is at 1.4 ry, so
    /// the curve peaks at 1.2 ry. A moss clump with r = 11 has ry = 8.8 and rises about 10.6 above
    /// its centre.
    /// </summary>
    private static string FluffAt(double x, double y, double rx, double ry) =>
        $"M{N(x - rx)} {N(y)}Q{N(x - rx)} {N(y - ry)} {N(x - (rx * 0.3))} {N(y - ry)}Q{N(x)} {N(y - (ry * 1.4))} {N(x + (rx * 0.4))} {N(y - ry)}Q{N(x + rx)} {N(y - ry)} {N(x + rx)} {N(y)}Q{N(x + rx)} {N(y + ry)} {N(x)} {N(y + ry)}Q{N(x - rx)} {N(y + ry)} {N(x - rx)} {N(y)}Z";

    /// <summary>What a kind holds or carries.</summary>
    private void ToolPiece(SvgPicture p, Piece piece)
    {
        // Most tools share these two fills. Handles are generally drawn before heads so that the
        // head covers the joint.
        var wood = p.Grad(Wood);
        var steel = p.Grad(Steel);
        switch (piece)
        {
            case Piece.Pickaxe:
                // Bigger than the body, held over the shoulder.
                p.Group(36, -2, 14, 0.86).Rect(-4.5, -44, 9, 88, 4.5, wood, 3.5).Path("M-42-26Q0-70 42-26Q0-46-42-26Z", steel, 3.5).End();
                break;
            case Piece.Axe:
                p.Group(38, -4, 18, 0.9).Rect(-4.5, -46, 9, 92, 4.5, wood, 3.5).Path("M4-46Q34-56 38-22Q22-28 4-26Z", steel, 3.5).Shine("M14-44Q26-46 30-38", 2.5).End();
                break;
            case Piece.Staff:
                p.Group(46, 0, 8).Rect(-4, -70, 8, 114, 4, wood, 3.5).Circle(0, -76, 11, AccentFill(p), 3.5).Shine("M-5-80Q-3-84 1-84", 2.5).End();
                break;
            case Piece.Lantern:
                // The glow is drawn first and so stays behind the lantern. The glass follows, then
                // the two accent rims, which cover its top and bottom edges.
                p.Group(46, 4, 0)
                    .Circle(0, 22, 20, "#fff3a0", 0, " opacity=\".5\"")
                    .Line("M-8 4Q0-8 8 4", SvgPicture.Ink, 3)
                    .Rect(-12, 8, 24, 28, 7, p.Grad("#fff6c0", "#ffc23a"), 3.5)
                    .Rect(-14, 4, 28, 7, 3, AccentFill(p), 3)
                    .Rect(-14, 33, 28, 7, 3, AccentFill(p), 3)
                    .End();
                break;
            case Piece.Hammer:
                p.Group(40, 8, -24).Rect(-3.5, -38, 7, 50, 3.5, wood, 3.5).Rect(-16, -52, 32, 16, 4, steel, 3.5).Shine("M-11-48L4-48", 2.5).End();
                break;
            case Piece.Wrench:
                p.Group(40, 8, -24).Rect(-4, -30, 8, 46, 4, steel, 3.5).Path("M-13-28Q-16-46-4-52L-4-40L4-40L4-52Q16-46 13-28Z", steel, 3.5).End();
                break;
            case Piece.Pearl:
                // The pearl is held in front at x = 0, unlike the other tools, which stand to the
                // right in a group of their own.
                p.Circle(0, 24, 17, p.Grad("#ffffff", "#f0d2e4"), 3.5);
                p.Shine("M-9 18Q-7 12-1 11", 3);
                break;
            // The shovel has no case of its own and is drawn here. Unlike the other switches, this
            // one therefore draws something for any piece, so callers must pass only pieces held
            // in hand, and a new tool needs its own case.
            default:
                p.Group(40, 8, -24)
                    .Rect(-3.5, -44, 7, 52, 3.5, wood, 3.5)
                    .Rect(-11, -52, 22, 9, 4.5, wood, 3.5)
                    .Path("M-14 4L14 4L14 20Q0 38-14 20Z", steel, 3.5)
                    .Shine("M-8 10L-8 18", 3)
                    .End();
                break;
        }
    }

    /// <summary>
    /// Adds a five-pointed star by joining ten points, 36 degrees apart, that alternate between r
    /// and 0.48 r. Subtracting a quarter turn puts the first point at the top, since y grows
    /// downward. For the tail star at 62, -22 with r = 16, the path starts at 62, -38 and goes on
    /// to about 66.5, -28.2.
    /// </summary>
    private static void Star(SvgPicture p, double x, double y, double r)
    {
        var d = new System.Text.StringBuilder();
        for (var i = 0; i < 10; i++)
        {
            var a = (Math.PI * i / 5) - (Math.PI / 2);
            var radius = i % 2 == 0 ? r : r * 0.48;
            d.Append(i == 0 ? 'M' : 'L').Append(N(x + (radius * Math.Cos(a)))).Append(' ').Append(N(y + (radius * Math.Sin(a))));
        }

        p.Path(d.Append('Z').ToString(), p.Grad(Palette.Sun), 3);
    }

    /// <summary>
    /// Returns a closed six-cornered path with its first corner straight to the right, so the top
    /// and bottom edges are flat. Around 0, -58 with r = 10 it starts at 10, -58 and goes on to
    /// about 5, -49.3. It only builds the text, so the caller chooses fill and outline.
    /// </summary>
    private static string Hexagon(double x, double y, double r)
    {
        var d = new System.Text.StringBuilder();
        for (var i = 0; i < 6; i++)
        {
            var a = Math.PI * i / 3;
            d.Append(i == 0 ? 'M' : 'L').Append(N(x + (r * Math.Cos(a)))).Append(' ').Append(N(y + (r * Math.Sin(a))));
        }

        return d.Append('Z').ToString();
    }

    /// <summary>
    /// Returns a gear outline around 0, 0, so the caller places it with a group. Each tooth takes
    /// four equal steps: two points on the outer radius, then two on the inner one. With 8 teeth
    /// that makes 32 points, 11.25 degrees apart: steps 0 and 1 form a tooth, 2 and 3 the gap, and
    /// the next tooth starts at 45 degrees. The count of teeth must be at least 1, as 0 leaves a
    /// path with no points.
    /// </summary>
    private static string GearPath(double outer, double inner, int teeth)
    {
        var d = new System.Text.StringBuilder();
        for (var i = 0; i < teeth * 4; i++)
        {
            var a = 2 * Math.PI * i / (teeth * 4);
            var r = (i % 4) is 0 or 1 ? outer : inner;
            d.Append(i == 0 ? 'M' : 'L').Append(N(r * Math.Cos(a))).Append(' ').Append(N(r * Math.Sin(a)));
        }

        return d.Append('Z').ToString();
    }
}
