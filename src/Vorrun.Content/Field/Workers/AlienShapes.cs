/*
 * Draws one named part of an alien into a picture the caller has already sized. Draw picks the
 * skin for the alien's number and sends the part name to Body, Eyes or Beaten. Body and Eyes place
 * their shapes straight on the canvas, while Beaten draws the same Body inside a squashing
 * transform and adds its own marks on top. Nothing is kept between calls except the fixed skin
 * table, so parts may be drawn in any order.
 */
using Vorrun.Content.Art;

namespace Vorrun.Content.Field.Workers;

/// <summary>
/// The four aliens, each its own silhouette: 1 a one-antenna blob, 2 a three-eyed squid, 3 a horned
/// rock crab, 4 a floating jelly. Drawn on a 120-unit canvas with the feet at (60, 108).
/// </summary>
internal static class AlienShapes
{
    private static readonly Tone[] Skins =
    [
        new("#b4f06a", "#4fb848"),
        new("#d7a6ff", "#8a55d0"),
        new("#ffc27a", "#e2702e"),
        new("#b8f0ff", "#5bb8e6"),
    ];

    /// <summary>
    /// Ids start at 1: id 1 takes skin 0 and id 4 skin 3. The remainder wraps the colours, so id 5
    /// would get skin 0 again, but with the jelly's shape, because Body sends unlisted ids there. A
    /// part name other than the three listed is drawn as the beaten look.
    /// </summary>
    public static void Draw(SvgPicture p, int id, string part)
    {
        var skin = Skins[(id - 1) % Skins.Length];
        switch (part)
        {
            case "body":
                Body(p, id, skin);
                break;
            case "eyes":
                Eyes(p, id, open: true);
                break;
            case "blink":
                Eyes(p, id, open: false);
                break;
            default:
                Beaten(p, id, skin);
                break;
        }
    }

    private static void Body(SvgPicture p, int id, Tone skin)
    {
        var fill = p.Grad(skin);
        switch (id)
        {
            case 1:
                // Later shapes cover earlier ones, so the antenna stalk and the feet come before
                // the body, which hides where they join it.
                p.Line("M60 36Q58 22 66 12", SvgPicture.Ink, 4);
                p.Circle(67, 11, 7, p.Grad("#fff6a0", "#ffc83a"), 3.5);
                p.Ellipse(44, 104, 11, 6, fill, 3.5).Ellipse(76, 104, 11, 6, fill, 3.5);
                p.Path("M20 78Q18 36 60 34Q102 36 100 78Q100 104 60 104Q20 104 20 78Z", fill, 4);
                p.Ellipse(40, 86, 6, 4, "#ff9aa8", 0, " opacity=\".7\"").Ellipse(80, 86, 6, 4, "#ff9aa8", 0, " opacity=\".7\"");
                p.Shine("M32 54Q38 42 52 40", 4);
                break;
            case 2:
                // Four tentacles, drawn first so that the mantle covers their roots. For x = 30
                // the outline starts at (22, 80), above the mantle's lower edge, and its tip
                // reaches y = 108, the feet line.
                foreach (var x in new[] { 30.0, 48, 66, 84 })
                {
                    p.Path($"M{x - 8} 80Q{x - 10} 98 {x - 2} 108Q{x + 6} 104 {x + 2} 96Q{x + 8} 90 {x + 8} 80Z", fill, 3.5);
                }

                p.Path("M22 82Q16 26 60 24Q104 26 98 82Q60 92 22 82Z", fill, 4);
                p.Shine("M34 44Q42 32 56 30", 4);
                break;
            case 3:
                p.Path("M30 50Q18 30 26 16Q32 30 42 40Z", p.Grad("#fff0d8", "#d8b890"), 3.5);
                p.Path("M90 50Q102 30 94 16Q88 30 78 40Z", p.Grad("#fff0d8", "#d8b890"), 3.5);
                p.Path("M14 72Q4 60 14 52Q22 58 22 68Z", fill, 3.5).Path("M106 72Q116 60 106 52Q98 58 98 68Z", fill, 3.5);
                p.Ellipse(40, 104, 10, 6, fill, 3.5).Ellipse(80, 104, 10, 6, fill, 3.5);
                p.Path("M22 60Q22 38 60 38Q98 38 98 60L98 86Q98 104 60 104Q22 104 22 86Z", fill, 4);
                p.Line("M36 92L46 96M74 96L84 92", "#b8561f", 3);
                p.Shine("M32 56Q36 46 50 44", 4);
                break;
            default:
                p.Line("M46 30Q40 16 32 12M74 30Q80 16 88 12", SvgPicture.Ink, 4);
                p.Circle(31, 11, 6, "#ffb3c6", 3).Circle(89, 11, 6, "#ffb3c6", 3);
                p.Path("M20 66Q20 28 60 28Q100 28 100 66L100 96Q92 88 84 98Q76 90 68 100Q60 90 52 100Q44 90 36 98Q28 88 20 96Z", fill, 4, " opacity=\".95\"");
                p.Shine("M30 52Q36 38 52 34", 4);
                break;
        }
    }

    private static void Eyes(SvgPicture p, int id, bool open)
    {
        var xs = id switch
        {
            2 => new[] { 42.0, 60, 78 },
            _ => new[] { 46.0, 74 },
        };
        var y = id switch
        {
            1 => 66.0,
            2 => 56,
            3 => 68,
            _ => 60,
        };
        var r = id == 1 ? 9 : 7;
        foreach (var x in xs)
        {
            if (open)
            {
                p.Ellipse(x, y, r, r + 2, "#ffffff", 3.5).Ellipse(x + 1, y + 1, r * 0.55, r * 0.65, SvgPicture.Ink, 0).Circle(x - 1.5, y - 2, 2, "#ffffff", 0);
            }
            else
            {
                // The closed lid spans the width of the open eye. For alien 1's left eye it runs
                // from x = 37 to 55 at y = 66, with its control point 5 lower.
                p.Line($"M{x - r} {y}Q{x} {y + 5} {x + r} {y}", SvgPicture.Ink, 3.5);
            }
        }

        if (open && id == 3)
        {
            p.Line("M36 54L52 60M84 54L68 60", SvgPicture.Ink, 4);
        }
    }

    /// <summary>Beaten: squashed flat, dizzy swirls for eyes, a bump and a star.</summary>
    private static void Beaten(SvgPicture p, int id, Tone skin)
    {
        p.Shadow(60, 106, 46, 7);
        // The two groups together scale about the feet: the inner one moves (60, 108) to the
        // origin, the outer one stretches and puts it back. The top of alien 1's body at y = 34
        // lands at 108 - 74 * 0.62, about 62, which is where the bump below is drawn.
        p.Group(60, 108, 0, 1.18, 0.62);
        p.Group(-60, -108);
        Body(p, id, skin);
        // Both groups must be closed here, or the swirls, bump and sparkles would be squashed too.
        p.End().End();
        foreach (var x in id == 2 ? new[] { 44.0, 76 } : new[] { 46.0, 74 })
        {
            p.Line($"M{x} 84m-7 0a7 7 0 1 0 7 -7a4 4 0 1 0 4 4", SvgPicture.Ink, 3);
        }

        p.Circle(60, 62, 8, "#ff9aa8", 3);
        Art.Items.ToolShapes.Sparkle(p, 92, 50, 11);
        Art.Items.ToolShapes.Sparkle(p, 28, 56, 8);
    }
}
