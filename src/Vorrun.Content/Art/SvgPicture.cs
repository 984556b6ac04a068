using System.Globalization;
using System.Text;

namespace Vorrun.Content.Art;

/// <summary>
/// A picture being composed as SVG text in the house style: a plum outline with round joins, soft
/// top-to-bottom gradients, one highlight and a ground shadow. Numbers are written invariantly.
/// </summary>
internal sealed class SvgPicture(double width, double height)
{
    public const string Ink = "#3b2a3a";

    private readonly StringBuilder body = new();
    private readonly StringBuilder defs = new();
    private readonly HashSet<string> gradients = new(StringComparer.Ordinal);
    private int depth;

    public double Width { get; } = width;

    public double Height { get; } = height;

    /// <summary>The fill of a soft top-to-bottom gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public string Grad(string top, string bottom)
    {
        var id = "g" + top.TrimStart('#') + bottom.TrimStart('#');
        if (gradients.Add(id))
        {
            defs.Append(CultureInfo.InvariantCulture, $"<linearGradient id=\"{id}\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"{top}\"/><stop offset=\"1\" stop-color=\"{bottom}\"/></linearGradient>");
        }

        return "url(#" + id + ")";
    }

    /// <summary>The fill of a tone's gradient, light at the top.</summary>
    public string Grad(Tone tone) => Grad(tone.Light, tone.Dark);

    public SvgPicture Ellipse(double cx, double cy, double rx, double ry, string fill, double stroke = 4, string extra = "") =>
        Add($"<ellipse cx=\"{N(cx)}\" cy=\"{N(cy)}\" rx=\"{N(rx)}\" ry=\"{N(ry)}\" fill=\"{fill}\"{Outline(stroke)}{extra}/>");

    public SvgPicture Circle(double cx, double cy, double r, string fill, double stroke = 4, string extra = "") => Ellipse(cx, cy, r, r, fill, stroke, extra);

    public SvgPicture Rect(double x, double y, double w, double h, double r, string fill, double stroke = 4, string extra = "") =>
        Add($"<rect x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(w)}\" height=\"{N(h)}\" rx=\"{N(r)}\" fill=\"{fill}\"{Outline(stroke)}{extra}/>");

    public SvgPicture Path(string d, string fill, double stroke = 4, string extra = "") =>
        Add($"<path d=\"{d}\" fill=\"{fill}\"{Outline(stroke)}{extra}/>");

    /// <summary>An open line in a colour, drawn with round ends.</summary>
    public SvgPicture Line(string d, string color, double width, double opacity = 1) =>
        Add($"<path d=\"{d}\" fill=\"none\" stroke=\"{color}\" stroke-width=\"{N(width)}\" stroke-linecap=\"round\" stroke-linejoin=\"round\"{(opacity < 1 ? $" opacity=\"{N(opacity)}\"" : "")}/>");

    /// <summary>A thick line of a colour with the plum outline round it: a leg, a stalk, a handle.</summary>
    public SvgPicture Limb(string d, string color, double width) => Line(d, Ink, width + 7).Line(d, color, width);

    /// <summary>A circle drawn as a ring of a colour, not filled.</summary>
    public SvgPicture Ring(double cx, double cy, double r, string color, double width) =>
        Add($"<circle cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r)}\" fill=\"none\" stroke=\"{color}\" stroke-width=\"{N(width)}\"/>");

    /// <summary>The one white highlight stroke of a shape.</summary>
    public SvgPicture Shine(string d, double width = 4) => Line(d, "#ffffff", width, 0.8);

    /// <summary>The soft shadow that sets a thing on the ground.</summary>
    public SvgPicture Shadow(double cx, double cy, double rx, double ry) =>
        Add($"<ellipse cx=\"{N(cx)}\" cy=\"{N(cy)}\" rx=\"{N(rx)}\" ry=\"{N(ry)}\" fill=\"#000000\" opacity=\".2\"/>");

    /// <summary>Opens a group moved, turned and scaled about its own origin; close it with <see cref="End"/>.</summary>
    public SvgPicture Group(double x, double y, double rotate = 0, double scaleX = 1, double scaleY = double.NaN, double opacity = 1)
    {
        depth++;
        var sy = double.IsNaN(scaleY) ? scaleX : scaleY;
        return Add($"<g transform=\"translate({N(x)} {N(y)}) rotate({N(rotate)}) scale({N(scaleX)} {N(sy)})\"{(opacity < 1 ? $" opacity=\"{N(opacity)}\"" : "")}>");
    }

    public SvgPicture End()
    {
        depth--;
        return Add("</g>");
    }

    /// <summary>Raw SVG elements, for pieces that already are text.</summary>
    public SvgPicture Add(string element)
    {
        body.Append(element);
        return this;
    }

    public override string ToString()
    {
        if (depth != 0)
        {
            throw new InvalidOperationException("A group of the picture is left open.");
        }

        return $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{N(Width)}\" height=\"{N(Height)}\" viewBox=\"0 0 {N(Width)} {N(Height)}\"><defs>{defs}</defs>{body}</svg>";
    }

    /// <summary>A number as SVG text, rounded to two places.</summary>
    public static string N(double value) => Math.Round(value, 2).ToString(CultureInfo.InvariantCulture);

    private static string Outline(double stroke) => stroke > 0
        ? $" stroke=\"{Ink}\" stroke-width=\"{N(stroke)}\" stroke-linejoin=\"round\" stroke-linecap=\"round\""
        : "";
}

/// <summary>A colour with its light top and darker bottom, for a soft gradient.</summary>
internal readonly record struct Tone(string Light, string Dark);

/// <summary>The house palette that every family draws from.</summary>
internal static class Palette
{
    public static readonly Tone Navy = new("#6878b8", "#3d4884");
    public static readonly Tone Down = new("#ffffff", "#ffeeda");
    public static readonly Tone Sun = new("#ffe27a", "#ffb92e");
    public static readonly Tone Go = new("#6fdcae", "#2bb5a0");
    public static readonly Tone Sky = new("#9be0ff", "#4db4ee");
    public static readonly Tone Rose = new("#ffa3ad", "#f2647c");
    public static readonly Tone Ash = new("#b9b2b0", "#8b8388");
    public static readonly Tone Steel = new("#f0f4fa", "#9aa8c2");
    public static readonly Tone Paper = new("#fffaf0", "#ffeccb");
    public static readonly Tone Soil = new("#e6ae74", "#cf9059");
    public static readonly Tone Grass = new("#a4e072", "#6fc45c");
    public static readonly Tone Rock = new("#bcc0d8", "#9296b6");
    public static readonly Tone Gold = new("#ffe9a0", "#e8a82a");
    public static readonly Tone Silver = new("#ffffff", "#b4bccc");
    public static readonly Tone Bronze = new("#f2c08e", "#b87a48");
    public static readonly Tone Wood = new("#e0a56a", "#b8763f");
    public static readonly Tone Plum = new("#b58bd6", "#7a55a8");
    public static readonly Tone Leaf = new("#b6ec7c", "#5fb850");
    public static readonly Tone Coral = new("#ffb38a", "#f07a4a");
    public static readonly Tone Water = new("#a8e6ff", "#4fb0e6");

    public const string Orange = "#ff8a3d";
    public const string Blush = "#ff9aa8";
    public const string Cream = "#fff6e3";
}
