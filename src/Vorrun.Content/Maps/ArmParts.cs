using System.Globalization;
using static Vorrun.Content.Art.Kit.KitSvg;

namespace Vorrun.Content.Maps;

/// <summary>
/// A ship part drawn as its fragments in one 320 x 240 frame, so that every picture lines up:
/// "parts{area}_c{n}" is the part built from its first n fragments with the missing ones as
/// dashed ghosts, "parts{area}_{n}" fragment n alone and "parts{area}_{n}f" its white flash.
/// </summary>
internal static class ArmParts
{
    private const double Width = 320;
    private const double Height = 240;

    /// <summary>The digging arm: a base, a cab, arm beams and joints, a piston and the bucket with its teeth.</summary>
    private static readonly string[] Arm =
    [
        """<path d="M40 196H200L214 220H26Z" fill="url(#steel)" {0}/><path d="M44 202H196" fill="none" stroke="#fff" stroke-width="3" opacity=".5"/>""",
        """<rect x="56" y="130" width="92" height="66" rx="12" fill="url(#sun)" {0}/><rect x="70" y="142" width="34" height="26" rx="6" fill="url(#sky)" {0}/>""",
        """<path d="M130 150L196 86L214 104L150 168Z" fill="url(#rose)" {0}/>""",
        """<circle cx="205" cy="95" r="16" fill="url(#brass)" {0}/><circle cx="205" cy="95" r="5" fill="#3b2a3a"/>""",
        """<path d="M205 95L262 126L252 144L196 112Z" fill="url(#rose)" {0}/>""",
        """<path d="M160 150L212 112" fill="none" stroke="#3b2a3a" stroke-width="14" stroke-linecap="round"/><path d="M160 150L212 112" fill="none" stroke="#d7dee8" stroke-width="7" stroke-linecap="round"/>""",
        """<path d="M244 126Q292 126 296 168Q270 190 236 176Q226 150 244 126Z" fill="url(#steel)" {0}/>""",
        """<path d="M240 178L246 196L254 180L262 198L270 182L278 196L286 176Z" fill="#fff6e3" {0}/>""",
        """<g transform="translate(92 112)"><path d="{1}" fill="url(#brass)" {0}/><circle r="6" fill="#3b2a3a"/></g>""",
    ];

    public static void Register(string area) => Register(area, Arm);

    /// <summary>
    /// The pictures of a part drawn as the given fragments, in the order they are found: "{0}" in a
    /// fragment is the outline, "{1}" a small gear's path.
    /// </summary>
    public static void Register(string area, string[] fragments)
    {
        var count = fragments.Length;
        var gear = GearPath(22, 16, 8);
        var pieces = fragments.Select(piece => piece.Replace("{0}", Ink(4), StringComparison.Ordinal).Replace("{1}", gear, StringComparison.Ordinal)).ToArray();
        for (var n = 0; n <= count; n++)
        {
            var built = string.Concat(pieces.Take(n));
            var ghosts = string.Concat(pieces.Skip(n).Select(Ghost));
            MapArt.Svg(Key(area, "c", n), Document(Width, Height, Shadow(160, 224, 130, 10, 0.16) + ghosts + built));
        }

        for (var n = 1; n <= count; n++)
        {
            MapArt.Svg(Key(area, "", n), Document(Width, Height, pieces[n - 1]));
            MapArt.Svg(Key(area, "", n) + "f", Document(Width, Height, $"""<g opacity=".9" filter="url(#glow)">{Flash(pieces[n - 1])}</g>""",
                """<filter id="glow"><feGaussianBlur stdDeviation="3"/></filter>"""));
        }
    }

    private static string Key(string area, string kind, int n) => "parts_pic/parts" + area + "_" + kind + n.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>A missing fragment: its outline alone, dashed and faint.</summary>
    private static string Ghost(string piece) =>
        "<g opacity=\".35\">" + Recolour(piece, "none").Replace("stroke-width=\"4\"", "stroke-width=\"3\" stroke-dasharray=\"6 6\"", StringComparison.Ordinal) + "</g>";

    private static string Flash(string piece) => Recolour(piece, "#fff").Replace(Plum, "#fff", StringComparison.Ordinal);

    private static string Recolour(string piece, string fill) =>
        System.Text.RegularExpressions.Regex.Replace(piece, "fill=\"(url\\(#\\w+\\)|#[0-9a-f]{3,6})\"", "fill=\"" + fill + "\"");
}
