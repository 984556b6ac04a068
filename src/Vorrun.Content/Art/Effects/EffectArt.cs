using System.Globalization;
using System.Text;
using Vorrun.Content.Art.Kit;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Art.Effects;

/// <summary>
/// The pieces the effects are made of: a star burst, flying clods of dirt, a twinkle, and the
/// chunky counter digits ("numset/num{n}", one picture per count, composed from ten shared glyphs,
/// with a slash between the counts).
/// </summary>
public static class EffectArt
{
    public const string Burst = "effect/burst";

    /// <summary>A pale, quiet burst, for a find that sleeps.</summary>
    public const string PaleBurst = "effect/burst_pale";
    public const string Clod = "effect/clod";
    public const string Pebble = "effect/pebble";
    public const string Twinkle = "effect/twinkle";
    public const string Slash = "numset/slash";

    /// <summary>The greatest count the counter pictures show.</summary>
    public const int MaxCount = 30;

    public const double GlyphWidth = 40;
    public const double GlyphHeight = 64;

    // Each digit as one stroked line in a 36 x 60 cell, drawn thick with the plum outline under it.
    private static readonly string[] Glyphs =
    [
        "M18 5Q31 5 31 30Q31 55 18 55Q5 55 5 30Q5 5 18 5Z",
        "M9 15L20 5L20 55M10 55L30 55",
        "M6 17Q7 5 18 5Q30 5 30 17Q30 29 6 55L31 55",
        "M6 11Q10 5 18 5Q30 5 30 17Q30 28 17 29Q31 30 31 43Q31 55 17 55Q8 55 5 49",
        "M24 55L24 5L5 40L32 40",
        "M29 5L9 5L7 27Q12 24 18 24Q31 25 31 39Q31 55 17 55Q8 55 5 49",
        "M28 7Q23 5 19 5Q6 7 6 33Q6 55 18 55Q30 55 30 40Q30 27 18 27Q9 27 6 34",
        "M5 5L31 5L14 55",
        "M18 29Q6 27 6 17Q6 5 18 5Q30 5 30 17Q30 27 18 29Q31 31 31 43Q31 55 18 55Q5 55 5 43Q5 31 18 29Z",
        "M8 53Q13 55 17 55Q30 53 30 27Q30 5 18 5Q6 5 6 20Q6 33 18 33Q27 33 30 26",
    ];

    /// <summary>The art key of the counter picture of a count.</summary>
    public static string Number(int count) => "numset/num" + count.ToString(CultureInfo.InvariantCulture);

    public static void Register()
    {
        Registry.FromSvgText(Burst, DrawBurst("sun", "#fff6d0"));
        Registry.FromSvgText(PaleBurst, DrawBurst("steel", "#f4f7ff"));
        Registry.FromSvgText(Clod, DrawClod("#b8743f", "#8a5530"));
        Registry.FromSvgText(Pebble, DrawClod("#cfc3b8", "#958d92"));
        Registry.FromSvgText(Twinkle, KitSvg.Document(48, 48, KitSvg.Sparkle(24, 24, 20, "url(#sun)", 3) + KitSvg.Sparkle(24, 24, 8, "#fffbe0")));
        Registry.FromSvgText(Slash, KitSvg.Document(GlyphWidth, GlyphHeight, KitSvg.Bold("M28 8L12 56", "url(#sun)", 9)));
        for (var count = 0; count <= MaxCount; count++)
        {
            Registry.FromSvgText(Number(count), DrawNumber(count));
        }
    }

    /// <summary>The width of a count's picture at its native scale, so it can be laid out at its aspect.</summary>
    public static double NumberWidth(int count) => (count.ToString(CultureInfo.InvariantCulture).Length * (GlyphWidth - 4)) + 8;

    private static string DrawNumber(int count)
    {
        var digits = count.ToString(CultureInfo.InvariantCulture);
        var body = new StringBuilder();
        for (var i = 0; i < digits.Length; i++)
        {
            var glyph = Glyphs[digits[i] - '0'];
            body.Append(CultureInfo.InvariantCulture, $"<g transform=\"translate({4 + (i * (GlyphWidth - 4))} 2)\">");
            body.Append(KitSvg.Bold(glyph, "url(#sun)", 8));
            body.Append(KitSvg.Shine(glyph, 2, 0.5));
            body.Append("</g>");
        }

        return KitSvg.Document(NumberWidth(count), GlyphHeight, body.ToString());
    }

    private static string DrawBurst(string gradient, string core)
    {
        const int rays = 14;
        var points = new StringBuilder();
        for (var i = 0; i < rays * 2; i++)
        {
            var angle = Math.PI * i / rays;
            var radius = i % 2 == 0 ? 96 : 58;
            points.Append(i == 0 ? 'M' : 'L').Append(KitSvg.Point(100 + (radius * Math.Cos(angle)), 100 + (radius * Math.Sin(angle))));
        }

        points.Append('Z');
        var ink = KitSvg.Ink(4);
        var body = $"<path d=\"{points}\" fill=\"url(#{gradient})\" {ink}/>" +
                   $"<circle cx=\"100\" cy=\"100\" r=\"44\" fill=\"{core}\" {ink}/>" +
                   KitSvg.Shine("M72 84Q82 66 104 64", 6) +
                   KitSvg.Sparkle(100, 100, 18, "#ffffff");
        return KitSvg.Document(200, 200, body);
    }

    private static string DrawClod(string top, string bottom)
    {
        var defs = KitSvg.Gradient("clod", top, bottom);
        var body = $"<path d=\"M8 26Q6 12 20 8Q30 4 38 12Q46 20 40 32Q34 42 20 40Q10 38 8 26Z\" fill=\"url(#clod)\" {KitSvg.Ink(3.5)}/>" +
                   KitSvg.Shine("M15 18Q19 12 26 12", 3.5, 0.6);
        return KitSvg.Document(48, 48, body, defs);
    }
}
