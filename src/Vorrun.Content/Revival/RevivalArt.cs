/*
 * Draws the pictures of the revival room as SVG text in code and registers each with the engine's
 * art registry under a fixed name. Register is the entry point: it runs once, passes a drawing
 * routine to Draw for each picture, and gives the resulting text to the registry. Other code then
 * refers to the pictures only through the name constants and the Body, LidOpen and LidClose
 * helpers, so Register has to come before those names are looked up. The can body and its two lids
 * share one canvas size and one set of coordinates, which lets them be stacked without offsets.
 */
using System.Globalization;
using Vorrun.Content.Art;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Revival;

/// <summary>
/// The revival room's pictures: the three cans as body and two lids (shut and popped), the night
/// greenhouse behind the carousel, its pedestal and spotlight, the burst of rays behind a result,
/// the rarity star and the glow of each can.
/// </summary>
internal static class RevivalArt
{
    public const string Backdrop = "bg_pic/bg_fkts01";
    public const string Pedestal = "fkts/pedestal";
    public const string Spot = "fkts/spot";
    public const string Rays = "fkts/rays";
    public const string Star = "fkts/star";
    public const string StarEmpty = "fkts/star_empty";
    public const string Glow = "fkts/glow";
    public const string Sparkle = "fkts/sparkle";
    public const string Arrow = "fkts/arrow";
    public const string Stage = "fkts/result_stage";
    public const string White = "fkts/white";

    /// <summary>
    /// Size of the canvas shared by a can's body and both lids. The drawing code uses fixed
    /// coordinates inside it, so changing these numbers alone crops or pads the pictures and does
    /// not scale them.
    /// </summary>
    public const float CanWidth = 160;
    public const float CanHeight = 200;

    /// <summary>Body, lid and rim of "2001", "2002" and "2003".</summary>
    private static readonly (Tone Body, Tone Lid, Tone Band)[] Cans =
    [
        (new Tone("#ff9aa6", "#e04a62"), Palette.Steel, Palette.Paper),
        (new Tone("#f4f7fc", "#9aa8c2"), Palette.Silver, new Tone("#cfe9ff", "#8fc4ee")),
        (new Tone("#ffe9a0", "#e8a82a"), Palette.Gold, new Tone("#fff6d0", "#ffd24a")),
    ];

    /// <summary>
    /// Lets the first call of Register do the work and makes later calls return at once.
    /// </summary>
    private static bool registered;

    /// <summary>
    /// Takes the zero-based position in Cans, while the name counts from one: Body(0) gives
    /// "fkts/can1_body". Only 0 to 2 lead to names that Register fills.
    /// </summary>
    public static string Body(int index) => "fkts/can" + Index(index) + "_body";

    public static string LidOpen(int index) => "fkts/can" + Index(index) + "_lid_open";

    public static string LidClose(int index) => "fkts/can" + Index(index) + "_lid_close";

    public static void Register()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        for (var i = 0; i < Cans.Length; i++)
        {
            var (body, lid, band) = Cans[i];
            // The position doubles as the grade, so the order of Cans decides how many stars a can
            // shows. The local copy gives each lambda its own value, as the closures of a for loop
            // would otherwise share one variable.
            var star = i;
            Registry.FromSvgText(Body(i), Draw(CanWidth, CanHeight, p => CanBody(p, body, band, star)));
            Registry.FromSvgText(LidClose(i), Draw(CanWidth, CanHeight, p => Lid(p, lid, open: false)));
            Registry.FromSvgText(LidOpen(i), Draw(CanWidth, CanHeight, p => Lid(p, lid, open: true)));
        }

        Registry.FromSvgText(White, Draw(8, 8, p => p.Rect(0, 0, 8, 8, 0, "#ffffff", 0)));
        Registry.FromSvgText(Backdrop, Draw(640, 1136, DrawBackdrop));
        Registry.FromSvgText(Pedestal, Draw(300, 110, DrawPedestal));
        // The beam widens from 60 units at the top to 280 at the foot, and its gradient runs from
        // clear at the lamp to 0.55 opacity on the floor.
        Registry.FromSvgText(Spot, Draw(300, 420, p => p.Add("<defs><linearGradient id=\"spot\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"#fff6c2\" stop-opacity=\"0\"/><stop offset=\"1\" stop-color=\"#fff6c2\" stop-opacity=\"0.55\"/></linearGradient></defs><path d=\"M120 0L180 0L290 420L10 420Z\" fill=\"url(#spot)\"/>")));
        Registry.FromSvgText(Rays, Draw(900, 900, DrawRays));
        // The full and the empty star use the same StarPath arguments, so one can lie on or
        // replace the other without a shift.
        Registry.FromSvgText(Star, Draw(64, 64, p => p.Path(StarPath(32, 33, 27, 12), p.Grad(Palette.Sun), 3.5).Shine("M22 22L26 18", 3)));
        Registry.FromSvgText(StarEmpty, Draw(64, 64, p => p.Path(StarPath(32, 33, 27, 12), "#d9cfc4", 3)));
        // The circle's radius of 128 is half the canvas, and the gradient reaches zero opacity
        // exactly there, so the glow ends without a visible rim.
        Registry.FromSvgText(Glow, Draw(256, 256, p => p.Add("<defs><radialGradient id=\"glow\"><stop offset=\"0\" stop-color=\"#ffffff\" stop-opacity=\"0.95\"/><stop offset=\"0.45\" stop-color=\"#ffffff\" stop-opacity=\"0.5\"/><stop offset=\"1\" stop-color=\"#ffffff\" stop-opacity=\"0\"/></radialGradient></defs><circle cx=\"128\" cy=\"128\" r=\"128\" fill=\"url(#glow)\"/>")));
        Registry.FromSvgText(Sparkle, Draw(64, 64, p => p.Path("M32 2Q36 28 62 32Q36 36 32 62Q28 36 2 32Q28 28 32 2Z", "#fff6c2", 3)));
        Registry.FromSvgText(Arrow, Draw(64, 64, p => p.Path("M22 10L50 32L22 54Q14 48 18 40L30 32L18 24Q14 16 22 10Z", "#ffffff", 4)));
        Registry.FromSvgText(Stage, Draw(420, 120, p =>
        {
            p.Ellipse(210, 70, 200, 44, p.Grad(Palette.Grass), 4);
            p.Ellipse(210, 62, 170, 30, p.Grad(Palette.Leaf), 0);
            // The flowers mirror each other around the middle at 210 and leave the space between
            // 130 and 290 free.
            foreach (var x in new[] { 70, 130, 290, 350 })
            {
                p.Path(FlowerPath(x, 60), p.Grad(Palette.Rose), 2.5).Circle(x, 60, 4, "#ffd24a", 2);
            }
        }));
    }

    /// <summary>
    /// Uses the invariant culture because the result is part of a lookup name and must not vary
    /// with the machine's settings.
    /// </summary>
    private static string Index(int index) => (index + 1).ToString(CultureInfo.InvariantCulture);

    private static string Draw(float width, float height, Action<SvgPicture> draw)
    {
        // Each picture gets a new SvgPicture, so ids written by hand, such as "spot" or "glow",
        // appear in one document only and cannot collide with those of another picture.
        var p = new SvgPicture(width, height);
        draw(p);
        return p.ToString();
    }

    /// <summary>A can standing on its shadow: the body with a paper band, a sprout on it, the grade's stars.</summary>
    private static void CanBody(SvgPicture p, Tone body, Tone band, int grade)
    {
        // The order is the layering: shadow, body, band, sprout, creases, stars, highlights. The
        // body spans x 22 to 138 with its top edge at y 62, which are also the ends and centre
        // line of the lid's ellipse in Lid, so the two methods have to be changed together.
        p.Shadow(80, 188, 62, 10);
        p.Path("M22 62L22 172Q22 186 80 186Q138 186 138 172L138 62Z", p.Grad(body));
        p.Rect(22, 96, 116, 50, 0, p.Grad(band), 3.5);
        p.Path("M72 138Q64 116 80 106Q92 118 80 138Z", p.Grad(Palette.Grass), 3).Path("M80 138Q90 118 108 120Q104 136 80 138Z", p.Grad(Palette.Leaf), 3);
        p.Path("M80 138Q66 124 52 124Q56 138 80 138Z", p.Grad(Palette.Leaf), 3);
        p.Line("M22 80Q80 90 138 80M22 160Q80 170 138 160", SvgPicture.Ink, 3, 0.35);
        // Draws grade + 1 stars, so even grade 0 has one.
        for (var s = 0; s <= grade; s++)
        {
            // Centres the row on x 80 with 22 units between stars: grade 0 gives 80, grade 1 gives
            // 69 and 91, grade 2 gives 58, 80 and 102. Dividing by 2.0 keeps the half step;
            // whole-number division would push the pair of grade 1 to 80 and 102.
            var x = 80 + ((s - (grade / 2.0)) * 22);
            p.Path(StarPath(x, 174, 9, 4), p.Grad(Palette.Sun), 2.5);
        }

        p.Shine("M34 74L34 90", 5).Shine("M34 152L34 164", 5);
    }

    /// <summary>The lid: shut it sits on the rim; popped it flies up, tilted, with the ring pull bent.</summary>
    private static void Lid(SvgPicture p, Tone lid, bool open)
    {
        if (open)
        {
            // With the lid off, the can's mouth shows as two dark ellipses at the place where the
            // shut lid would lie.
            p.Ellipse(80, 62, 58, 14, "#4a3848", 3.5);
            p.Ellipse(80, 64, 48, 9, "#2c2030", 0);
            // Up to End the shapes use coordinates around the group's own origin, so the lid and
            // its bent ring move and tilt as one. This branch returns early, so it has to close
            // the group itself.
            p.Group(96, 20, -24);
            p.Ellipse(0, 0, 58, 16, p.Grad(lid), 4).Ellipse(0, -2, 40, 9, "none", 2.5);
            p.Path("M-8 -10Q-10 -30 8 -30Q22 -28 16 -12", "none", 4);
            p.Shine("M-40 -6Q-30 -12 -16 -12", 3.5);
            p.End();
            return;
        }

        p.Ellipse(80, 62, 58, 16, p.Grad(lid), 4).Ellipse(80, 60, 40, 9, "none", 2.5);
        p.Path("M72 56Q66 40 82 38Q98 40 92 56", "none", 4);
        p.Shine("M38 58Q48 50 62 50", 3.5);
    }

    /// <summary>A greenhouse at night inside the ark's hull: glass panes, stars, planters, hanging lamps.</summary>
    private static void DrawBackdrop(SvgPicture p)
    {
        // Everything here is painted from back to front: sky, stars, frame, floor, hills, flowers,
        // lamps. A new element has to be placed at its depth in this sequence or later shapes will
        // cover it.
        p.Rect(0, 0, 640, 1136, 0, p.Grad("#31275a", "#5b4a8a"), 0);
        foreach (var (x, y, r) in new[] { (60, 90, 3), (140, 180, 2), (210, 70, 2.5), (330, 130, 3), (420, 60, 2), (520, 150, 3), (590, 80, 2), (270, 230, 2), (470, 260, 2.5), (90, 300, 2) })
        {
            p.Circle(x, y, r, "#fff6c2", 0);
        }

        p.Path("M0 0L640 0L640 400Q320 330 0 400Z", "none", 0);
        p.Line("M0 380Q320 300 640 380", "#8f86c4", 10, 0.7);
        foreach (var x in new[] { 80, 200, 320, 440, 560 })
        {
            // The ribs end lower the nearer they are to the middle: x 80 and 560 stop at y 310,
            // 200 and 440 at 330, and 320 at 350.
            p.Line(string.Create(CultureInfo.InvariantCulture, $"M{x} 0L{x} {350 - (Math.Abs(x - 320) / 6)}"), "#8f86c4", 8, 0.6);
        }

        // Covers everything below y 380; the height of 756 is what remains of the 1136 canvas.
        p.Rect(0, 380, 640, 756, 0, p.Grad("#6e5a9e", "#3f3266"), 0);
        p.Path("M0 760Q160 700 320 730Q480 760 640 700L640 1136L0 1136Z", p.Grad("#7ac47a", "#3f8a5a"), 4);
        p.Path("M0 860Q200 820 360 850Q520 880 640 840L640 1136L0 1136Z", p.Grad("#5fae6a", "#2f6d4a"), 4);
        foreach (var (x, y, tone) in new[] { (70, 700, Palette.Rose), (560, 690, Palette.Sun), (110, 900, Palette.Sky), (540, 920, Palette.Coral) })
        {
            // The stem goes in before the petals so that the flower lies on top. For the flower at
            // y 700 it runs from 720 to 770.
            p.Line(string.Create(CultureInfo.InvariantCulture, $"M{x} {y + 20}L{x} {y + 70}"), "#3f8a5a", 6);
            p.Path(FlowerPath(x, y), p.Grad(tone), 3).Circle(x, y, 6, "#ffd24a", 2.5);
        }

        foreach (var x in new[] { 120, 520 })
        {
            p.Line(string.Create(CultureInfo.InvariantCulture, $"M{x} 380L{x} 440"), SvgPicture.Ink, 4);
            p.Path(string.Create(CultureInfo.InvariantCulture, $"M{x - 26} 470Q{x - 26} 440 {x} 440Q{x + 26} 440 {x + 26} 470Z"), p.Grad(Palette.Wood), 3.5);
            // The halo is added before the lamp's bulb, so the bulb stays bright above it.
            p.Add(string.Create(CultureInfo.InvariantCulture, $"<circle cx=\"{x}\" cy=\"478\" r=\"40\" fill=\"#fff2a8\" opacity=\"0.25\"/>"));
            p.Circle(x, 476, 10, p.Grad(Palette.Sun), 3);
        }
    }

    private static void DrawPedestal(SvgPicture p)
    {
        p.Ellipse(150, 70, 140, 32, p.Grad(Palette.Wood), 4);
        // The side wall is a closed band between two curves. In the middle the upper one reaches y
        // 91 and the lower one 107, which keeps the wall about as thick there as the 14 units at
        // its ends and still inside the canvas height of 110.
        p.Path("M10 70L10 84Q150 130 290 84L290 70Q150 112 10 70Z", "#9a6234", 4);
        p.Ellipse(150, 66, 110, 20, p.Grad("#f7d9a8", "#e0b070"), 3);
        p.Shine("M40 60Q80 50 120 48", 4);
    }

    private static void DrawRays(SvgPicture p)
    {
        p.Add("<defs><radialGradient id=\"raysfade\"><stop offset=\"0\" stop-color=\"#fff6c2\" stop-opacity=\"0.9\"/><stop offset=\"1\" stop-color=\"#fff6c2\" stop-opacity=\"0\"/></radialGradient></defs>");
        for (var i = 0; i < 16; i++)
        {
            // Wedges start every 22.5 degrees and are 11.25 degrees wide, so rays and gaps are
            // equal. The first runs from 450,450 to 900,450 and 891.4,537.8. The invariant culture
            // keeps the decimal point a point, since a comma would be read as a separator in path
            // data.
            var a = i * Math.PI / 8;
            var b = a + (Math.PI / 16);
            var d = string.Create(CultureInfo.InvariantCulture, $"M450 450L{450 + (450 * Math.Cos(a)):0.#} {450 + (450 * Math.Sin(a)):0.#}L{450 + (450 * Math.Cos(b)):0.#} {450 + (450 * Math.Sin(b)):0.#}Z");
            p.Add("<path d=\"" + d + "\" fill=\"url(#raysfade)\"/>");
        }
    }

    /// <summary>
    /// Builds five closed petals, each leaving the centre, bending out to a tip 12 units away and
    /// bending back.
    /// </summary>
    private static string FlowerPath(double x, double y)
    {
        var parts = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            // Subtracting a quarter turn points the first petal up, as y grows downwards in SVG.
            // For a flower at 70,60 its tip is 70,48, with control points near 78.4,42.6 and
            // 61.6,42.6 that give the petal its width.
            var a = (i * 2 * Math.PI / 5) - (Math.PI / 2);
            var px = x + (12 * Math.Cos(a));
            var py = y + (12 * Math.Sin(a));
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"M{x:0.#} {y:0.#}Q{px + (10 * Math.Cos(a + 1)):0.#} {py + (10 * Math.Sin(a + 1)):0.#} {px:0.#} {py:0.#}Q{px + (10 * Math.Cos(a - 1)):0.#} {py + (10 * Math.Sin(a - 1)):0.#} {x:0.#} {y:0.#}Z"));
        }

        return string.Concat(parts);
    }

    /// <summary>
    /// Returns a closed outline of ten points, 36 degrees apart, that alternate between the outer
    /// and inner radius, starting with a point straight up. For StarPath(32, 33, 27, 12) the first
    /// two points are 32,6 and 39.05,23.29.
    /// </summary>
    internal static string StarPath(double cx, double cy, double outer, double inner)
    {
        var parts = new List<string>();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (i * Math.PI / 5) - (Math.PI / 2);
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"{(i == 0 ? "M" : "L")}{cx + (r * Math.Cos(a)):0.##} {cy + (r * Math.Sin(a)):0.##}"));
        }

        return string.Concat(parts) + "Z";
    }
}
