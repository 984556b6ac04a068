/*
 * Draws the blast's pictures as SVG text and files each with KitSvg under a constant name.
 * Register is the single entry point, and BombTemplates calls it before registering the templates
 * that ask for these names. Cloud, Frame and Bomb return fragments, which Register or Frame places
 * in a document. Within a document later fragments cover earlier ones, so the order of joining is
 * the order of layers.
 */
using System.Text;
using Vorrun.Content.Art.Kit;

namespace Vorrun.Content.Field.Bombs;

/// <summary>
/// The pictures of a blast: a fiery cloud burst, a shock ring, dust puffs and embers, and the two
/// preview frames that say which cells a bomb clears and which it leaves.
/// </summary>
internal static class BombArt
{
    /// <summary>
    /// These names are used twice, when Register adds a picture and when BombTemplates asks for its
    /// sprite.
    /// </summary>
    public const string Fire = "bomb/fire";
    public const string Ring = "bomb/ring";
    public const string Puff = "bomb/puff";
    public const string Ember = "bomb/ember";
    public const string HitFrame = "bomb/preview_hit";
    public const string KeepFrame = "bomb/preview_keep";

    public static void Register()
    {
        // The first argument is the id that url(#fire) refers to below, and the gradient must also
        // be passed to Document, or the fill would point at nothing.
        var fire = KitSvg.Gradient("fire", "#fff2a8", "#ff7a3c");
        KitSvg.Add(Fire, KitSvg.Document(200, 200, Cloud(100, 100, 84, 9, "url(#fire)") +
            Cloud(100, 104, 46, 7, "#fff6d0") +
            KitSvg.Shine("M62 70Q76 50 102 48", 6) +
            KitSvg.Sparkle(100, 102, 20, "#ffffff"), fire));
        // Three circles share one radius. The yellow stroke of 9 over the ink of 16 leaves 3.5 of
        // dark edge on either side, and the dashed white adds a broken gleam on top. The outer
        // edge is 86 + 8 = 94, inside the half-width of 100.
        KitSvg.Add(Ring, KitSvg.Document(200, 200,
            KitSvg.Invariant($"<circle cx=\"100\" cy=\"100\" r=\"86\" fill=\"none\" {KitSvg.Ink(16)}/>") +
            "<circle cx=\"100\" cy=\"100\" r=\"86\" fill=\"none\" stroke=\"#ffe27a\" stroke-width=\"9\"/>" +
            "<circle cx=\"100\" cy=\"100\" r=\"86\" fill=\"none\" stroke=\"#fff\" stroke-width=\"3\" opacity=\"0.7\" stroke-dasharray=\"40 30\"/>"));
        var smoke = KitSvg.Gradient("smoke", "#fbf4ea", "#c9bcb4");
        KitSvg.Add(Puff, KitSvg.Document(120, 110, KitSvg.Shadow(60, 98, 40, 8, 0.15) +
            Cloud(60, 54, 42, 6, "url(#smoke)") + KitSvg.Shine("M34 40Q44 26 62 26", 5), smoke));
        KitSvg.Add(Ember, KitSvg.Document(32, 32, KitSvg.Sparkle(16, 16, 14, "url(#sun)", 2.5)));
        // The badge tells the two frames apart as well as the colour does: a bomb for a cleared
        // cell, a struck-through disc for one that stays.
        KitSvg.Add(HitFrame, Frame("url(#red)", "#fff0e6", Bomb(64, 64)));
        KitSvg.Add(KeepFrame, Frame("url(#steel)", "#eef2f8",
            KitSvg.Invariant($"<circle cx=\"64\" cy=\"64\" r=\"20\" fill=\"url(#steel)\" {KitSvg.Ink(4)}/>") +
            KitSvg.Bold("M52 76L76 52", "#ffffff", 5)));
    }

    /// <summary>A cloud outline: bumps round a centre, drawn as one closed path of arcs.</summary>
    private static string Cloud(double cx, double cy, double radius, int bumps, string fill)
    {
        var path = new StringBuilder();
        // Runs one step past the last bump, so the final arc ends back at the top where the path
        // began; nine bumps take ten points.
        for (var i = 0; i <= bumps; i++)
        {
            var angle = (Math.PI * 2 * i / bumps) - (Math.PI / 2);
            var point = KitSvg.Point(cx + (radius * Math.Cos(angle)), cy + (radius * Math.Sin(angle)));
            if (i == 0)
            {
                path.Append('M').Append(point);
                continue;
            }

            // Half the distance between neighbouring points is radius × sin(π / bumps), the
            // smallest radius an arc can have and still span them. The factor 1.25 makes the bumps
            // flatter than half circles. For radius 84 and 9 bumps that is 28.73 × 1.25 = 35.91,
            // and the bumps reach about 93 from the centre.
            var bump = radius * Math.Sin(Math.PI / bumps) * 1.25;
            path.Append(KitSvg.Invariant($"A{Math.Round(bump, 2)} {Math.Round(bump, 2)} 0 0 1 {point}"));
        }

        return KitSvg.Invariant($"<path d=\"{path}Z\" fill=\"{fill}\" {KitSvg.Ink(4)}/>");
    }

    /// <summary>A cell-sized frame with rounded corners, corner ticks and a small badge in the middle.</summary>
    private static string Frame(string edge, string wash, string badge)
    {
        // The same rectangle is stroked twice: the coloured edge of 6 over ink of 12 leaves 3 of
        // dark line on both sides. The wash is partly transparent so the cell stays visible
        // beneath, and the badge comes last to lie on top.
        var body = KitSvg.Invariant($"<rect x=\"8\" y=\"8\" width=\"112\" height=\"112\" rx=\"18\" fill=\"{wash}\" fill-opacity=\"0.38\" {KitSvg.Ink(12)}/>") +
                   KitSvg.Invariant($"<rect x=\"8\" y=\"8\" width=\"112\" height=\"112\" rx=\"18\" fill=\"none\" stroke=\"{edge}\" stroke-width=\"6\"/>") +
                   KitSvg.Shine("M22 16Q16 16 16 22", 3, 0.8) + badge;
        return KitSvg.Document(128, 128, body);
    }

    /// <summary>A round little bomb with a lit fuse.</summary>
    private static string Bomb(double cx, double cy) =>
        KitSvg.Invariant($"<circle cx=\"{cx}\" cy=\"{cy + 4}\" r=\"20\" fill=\"url(#coal)\" {KitSvg.Ink(4)}/>") +
        KitSvg.Invariant($"<rect x=\"{cx - 7}\" y=\"{cy - 22}\" width=\"14\" height=\"10\" rx=\"3\" fill=\"url(#brass)\" {KitSvg.Ink(3.5)}/>") +
        KitSvg.Invariant($"<path d=\"M{cx} {cy - 22}Q{cx + 4} {cy - 32} {cx + 14} {cy - 30}\" fill=\"none\" {KitSvg.Ink(4)}/>") +
        KitSvg.Sparkle(cx + 16, cy - 31, 9, "url(#sun)", 2) +
        KitSvg.Shine(KitSvg.Invariant($"M{cx - 12} {cy - 2}Q{cx - 8} {cy - 10} {cx} {cy - 11}"), 4, 0.6);
}
