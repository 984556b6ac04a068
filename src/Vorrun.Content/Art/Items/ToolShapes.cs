/*
 * Draws shapes that other item pictures reuse: the skill tools, a sparkle and a star. Draw and
 * Sparkle paint onto the SvgPicture they are given, while Star only returns path text, so its
 * caller picks the fill and outline. Draw works about the origin and needs a surrounding Group to
 * place it, whereas Sparkle and Star take a centre. SkillTones has an extra tone at index 0, so a
 * skill number from 1 to 5 indexes it directly.
 */
namespace Vorrun.Content.Art.Items;

/// <summary>
/// The five skill shapes (1 dig shovel, 2 cut saw, 3 crack pick, 4 battle hammer, 5 repair wrench),
/// drawn upright about the origin, about 120 units tall; the caller turns and places them.
/// </summary>
internal static class ToolShapes
{
    /// <summary>The colour of each skill's badge, by skill number.</summary>
    public static readonly Tone[] SkillTones = [Palette.Ash, new("#f7c48a", "#d98a46"), Palette.Go, Palette.Rock, Palette.Rose, Palette.Sky];

    /// <summary>
    /// Skills 1 to 4 have their own case; 5 and any other number fall to the wrench, so a bad
    /// number draws a tool instead of failing.
    /// </summary>
    public static void Draw(SvgPicture p, int skill, Tone head, string trim)
    {
        var wood = p.Grad(Palette.Wood);
        var metal = p.Grad(head);
        switch (skill)
        {
            case 1:
                p.Rect(-5, -54, 10, 62, 5, wood, 4).Rect(-15, -60, 30, 11, 5.5, wood, 4);
                p.Path("M-21 8L21 8L21 30Q0 60-21 30Z", metal, 4).Rect(-8, 0, 16, 11, 4, trim, 3.5);
                p.Shine("M-13 16L-13 28", 3.5);
                break;
            case 2:
                p.Path("M-11-26L11-26L15 56L-9 56Z", metal, 4);
                p.Line("M-10-18L-15-12L-9-6L-14 0L-8 6L-13 12L-7 18L-12 24L-6 30L-11 36L-5 42L-10 48", "#7a8094", 2.5);
                // The grip follows the blade and teeth because it covers the blade's top edge: it
                // reaches down to y -24 and the blade starts at -26.
                p.Rect(-17, -60, 34, 36, 13, wood, 4).Ellipse(0, -44, 8, 9, "#fff6e3", 3.5).Rect(-12, -28, 24, 7, 3.5, trim, 3);
                p.Shine("M5-14L8 44", 3);
                break;
            case 3:
                p.Rect(-5, -40, 10, 98, 5, wood, 4);
                p.Path("M-50-30Q0-70 50-30Q0-50-50-30Z", metal, 4).Rect(-9, -48, 18, 16, 5, trim, 3.5);
                p.Shine("M-30-40Q-16-52 0-54", 3.5);
                break;
            case 4:
                p.Rect(-5, -26, 10, 84, 5, wood, 4);
                p.Rect(-32, -54, 64, 32, 9, metal, 4).Rect(-33, -46, 8, 16, 3, trim, 3).Rect(25, -46, 8, 16, 3, trim, 3);
                p.Shine("M-20-46L12-46", 3.5);
                break;
            default:
                p.Rect(-7, -32, 14, 74, 7, metal, 4);
                p.Path("M-24-36Q-26-64-7-68L-7-48L7-48L7-68Q26-64 24-36Q14-24 0-24Q-14-24-24-36Z", metal, 4);
                p.Circle(0, 50, 15, metal, 4).Circle(0, 50, 6, "#fff6e3", 3);
                p.Rect(-10, 4, 20, 26, 7, trim, 3.5);
                p.Shine("M-3-20L-3 0", 3);
                break;
        }
    }

    /// <summary>A four-pointed sparkle.</summary>
    public static void Sparkle(SvgPicture p, double x, double y, double r, string fill = "#fff6c2") =>
        p.Path($"M{N(x)} {N(y - r)}Q{N(x + (r * 0.2))} {N(y - (r * 0.2))} {N(x + r)} {N(y)}Q{N(x + (r * 0.2))} {N(y + (r * 0.2))} {N(x)} {N(y + r)}Q{N(x - (r * 0.2))} {N(y + (r * 0.2))} {N(x - r)} {N(y)}Q{N(x - (r * 0.2))} {N(y - (r * 0.2))} {N(x)} {N(y - r)}Z", fill, 2.5);

    /// <summary>A five-pointed star.</summary>
    public static string Star(double x, double y, double r)
    {
        var d = new System.Text.StringBuilder();
        for (var i = 0; i < 10; i++)
        {
            // Ten corners, 36 degrees apart, starting straight up because y grows downwards.
            // Star(64, 52, 8) begins at (64, 44).
            var a = (-Math.PI / 2) + (i * Math.PI / 5);
            // Even corners are tips and odd ones notches at 0.45 of the radius; for r = 8 the
            // notch at i = 5 lies 3.6 below the centre.
            var radius = i % 2 == 0 ? r : r * 0.45;
            d.Append(i == 0 ? 'M' : 'L').Append(N(x + (Math.Cos(a) * radius))).Append(' ').Append(N(y + (Math.Sin(a) * radius)));
        }

        return d.Append('Z').ToString();
    }

    private static string N(double value) => SvgPicture.N(value);
}
