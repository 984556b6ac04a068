using System.Xml.Linq;
using static Vorrun.Content.Art.Kit.KitSvg;

namespace Vorrun.Content.Art.Kit;

/// <summary>
/// Buttons with a lip in every tone, each also pressed: the wide one is drawn from the piece
/// ui/button_yellow.svg, recoloured; the round one for the heads-up display is drawn here.
/// </summary>
internal static class ButtonArt
{
    /// <summary>How far a pressed face sinks onto its lip.</summary>
    private const double Sink = 6;

    public static void Register(string artFolder)
    {
        var piece = XDocument.Load(Path.Combine(artFolder, "ui", "button_yellow.svg"));
        foreach (var tone in KitTone.Buttons)
        {
            Add(KitArt.Button(tone), Wide(piece, tone, pressed: false));
            Add(KitArt.Button(tone, pressed: true), Wide(piece, tone, pressed: true));
            Add(KitArt.Round(tone), Round(tone, pressed: false));
            Add(KitArt.Round(tone, pressed: true), Round(tone, pressed: true));
        }
    }

    private static string Wide(XDocument piece, KitTone tone, bool pressed)
    {
        var svg = new XDocument(piece);
        var stops = ById(svg, "face").Elements().ToList();
        stops[0].SetAttributeValue("stop-color", tone.Top);
        stops[^1].SetAttributeValue("stop-color", tone.Bottom);
        ById(svg, "lip").SetAttributeValue("fill", tone.Lip);
        if (pressed)
        {
            ById(svg, "top").SetAttributeValue("transform", Invariant($"translate(0 {Sink})"));
        }

        return svg.ToString(SaveOptions.DisableFormatting);
    }

    private static XElement ById(XDocument svg, string id) =>
        svg.Descendants().Single(e => (string?)e.Attribute("id") == id);

    /// <summary>
    /// A round button on its lip, 100 x 104 at <paramref name="scale"/> 1, with a mark drawn on its
    /// face in a 100-unit frame. The outline keeps its width at any scale.
    /// </summary>
    public static string Round(KitTone tone, bool pressed, double scale = 1, string mark = "")
    {
        var ink = Ink(4 / scale);
        var face = Gradient("face", tone.Top, tone.Bottom);
        return Document(100 * scale, 104 * scale, Invariant($"""
            <g transform="scale({scale})">
              <circle cx="50" cy="56" r="45" fill="{tone.Lip}" {ink}/>
              <g transform="translate(0 {(pressed ? Sink : 0)})">
                <circle cx="50" cy="48" r="45" fill="url(#face)" {ink}/>
                <path d="M22 74Q50 92 78 74" fill="none" stroke="#000" stroke-width="4" stroke-linecap="round" opacity=".08"/>
                <path d="M22 36Q30 16 52 12" fill="none" stroke="#fff" stroke-width="9" stroke-linecap="round" opacity=".45"/>
                <circle cx="22" cy="46" r="3.5" fill="#fff" opacity=".8"/>
                {mark}
              </g>
            </g>
            """), face);
    }
}
