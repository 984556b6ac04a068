using System.Globalization;

namespace Vorrun.Content.Art.Kit;

/// <summary>
/// The shared vocabulary of the kit's pictures: the plum outline, the palette of soft top-to-bottom
/// gradients every piece fills from, and the document around a piece.
/// </summary>
internal static class KitSvg
{
    public const string Plum = "#3b2a3a";

    /// <summary>Gradients by id, top colour first; every composed picture may fill from them.</summary>
    private static readonly (string Id, string Top, string Bottom)[] Gradients =
    [
        ("sun", "#ffe27a", "#ffb92e"),
        ("go", "#6fdcae", "#2bb5a0"),
        ("sky", "#9be0ff", "#4db4ee"),
        ("rose", "#ffa3ad", "#f2647c"),
        ("red", "#ff8f80", "#e8484f"),
        ("ash", "#cfcac8", "#958d92"),
        ("steel", "#f0f4fa", "#9aa8c2"),
        ("paper", "#fffaf0", "#ffeccb"),
        ("down", "#ffffff", "#ffeeda"),
        ("wood", "#e8ad72", "#b8743f"),
        ("brass", "#ffe69a", "#d99a2b"),
        ("leaf", "#a4e072", "#5fb552"),
        ("coal", "#6d5f78", "#2f2438"),
        ("violet", "#c9a8ff", "#8a63d8"),
    ];

    public static readonly string Defs = string.Concat(Gradients.Select(g => Gradient(g.Id, g.Top, g.Bottom)));

    /// <summary>The plum outline with round joins and caps.</summary>
    public static string Ink(double width = 4) => Invariant($"stroke=\"{Plum}\" stroke-width=\"{width}\" stroke-linejoin=\"round\" stroke-linecap=\"round\"");

    public static string Gradient(string id, string top, string bottom) =>
        $"<linearGradient id=\"{id}\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"{top}\"/><stop offset=\"1\" stop-color=\"{bottom}\"/></linearGradient>";

    /// <summary>A whole picture of the given native size, with the palette in its defs.</summary>
    public static string Document(double width, double height, string body, string extraDefs = "") =>
        Invariant($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\" viewBox=\"0 0 {width} {height}\"><defs>{Defs}{extraDefs}</defs>{body}</svg>");

    /// <summary>A stroke drawn twice, plum under colour, so a line reads as a chunky outlined shape.</summary>
    public static string Bold(string path, string colour, double width)
    {
        return Invariant($"<path d=\"{path}\" fill=\"none\" {Ink(width + 7)}/>") +
               Invariant($"<path d=\"{path}\" fill=\"none\" stroke=\"{colour}\" stroke-width=\"{width}\" stroke-linejoin=\"round\" stroke-linecap=\"round\"/>");
    }

    /// <summary>The one soft highlight of a shape, a white stroke.</summary>
    public static string Shine(string path, double width = 5, double opacity = 0.55) =>
        Invariant($"<path d=\"{path}\" fill=\"none\" stroke=\"#fff\" stroke-width=\"{width}\" stroke-linecap=\"round\" stroke-linejoin=\"round\" opacity=\"{opacity}\"/>");

    /// <summary>The shadow that sets a thing on the ground.</summary>
    public static string Shadow(double cx, double cy, double rx, double ry, double opacity = 0.2) =>
        Invariant($"<ellipse cx=\"{cx}\" cy=\"{cy}\" rx=\"{rx}\" ry=\"{ry}\" fill=\"#2a1f33\" opacity=\"{opacity}\"/>");

    /// <summary>A four-pointed twinkle centred on the point.</summary>
    public static string Sparkle(double x, double y, double size, string fill = "#fffbe0", double outline = 0)
    {
        var s = size / 12;
        var ink = outline > 0 ? " " + Ink(outline / s) : string.Empty;
        return Invariant($"<path transform=\"translate({x} {y}) scale({s})\" d=\"M0-12Q2-2 12 0Q2 2 0 12Q-2 2-12 0Q-2-2 0-12Z\" fill=\"{fill}\"{ink}/>");
    }

    /// <summary>A toothed wheel around the origin: <paramref name="teeth"/> flat teeth from the inner to the outer radius.</summary>
    public static string GearPath(double outer, double inner, int teeth)
    {
        var points = new List<string>();
        var step = Math.PI * 2 / teeth;
        for (var i = 0; i < teeth; i++)
        {
            var a = i * step;
            foreach (var (angle, radius) in new[] { (a - (step * 0.36), inner), (a - (step * 0.24), outer), (a + (step * 0.24), outer), (a + (step * 0.36), inner) })
            {
                points.Add(Point(radius * Math.Cos(angle), radius * Math.Sin(angle)));
            }
        }

        return "M" + string.Join("L", points) + "Z";
    }

    public static string Point(double x, double y) => Invariant($"{Math.Round(x, 2)} {Math.Round(y, 2)}");

    /// <summary>Puts a composed picture in the art registry under its key.</summary>
    public static void Add(string key, string svgText) => Vorrun.Engine.Graphics.Art.FromSvgText(key, svgText);

    public static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
