using System.Numerics;
using Vorrun.Engine.Platform;

namespace Vorrun.Content.Art.Kit;

/// <summary>
/// The art of the UI kit: windows, buttons, controls, icons and the title backdrop, with the
/// nine-slice borders of the pieces that stretch. Register once, after the art folder is indexed.
/// </summary>
public static class KitArt
{
    public const string Window = "ui/panel_paper";
    public const string WindowClose = "ui/window_close";
    public const string WindowClosePressed = "ui/window_close_pressed";
    public const string TabOn = "ui/tab_on";
    public const string TabOff = "ui/tab_off";
    public const string ToggleOn = "ui/toggle_on";
    public const string ToggleOff = "ui/toggle_off";
    public const string GaugeFrame = "ui/gauge_frame";
    public const string Balloon = "ui/balloon";

    /// <summary>The balloon mirrored, its tail under its right end: drawn upright, it stays on whole pixels.</summary>
    public const string BalloonRight = "ui/balloon_right";
    public const string Banner = "ui/banner";
    public const string BannerSlot = "ui/banner_slot";
    public const string Badge = "ui/badge";
    public const string Star = "ui/star";
    public const string StarEmpty = "ui/star_empty";
    public const string Lock = "ui/lock";
    public const string Spinner = "ui/spinner";
    public const string Ripple = "ui/ripple";

    /// <summary>
    /// The nine-slice border of each piece that stretches, in the engine's order: left, bottom,
    /// right, top, in units of the piece's native size. A piece that is absent draws whole.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Vector4> Border = BuildBorders();

    /// <summary>The sliced pieces whose edges carry stitches: draw them with repeated edges so the stitches keep their spacing.</summary>
    public static readonly IReadOnlySet<string> RepeatEdges =
        new HashSet<string>([Window, TabOn, .. KitTone.Ribbons.Select(Ribbon)], StringComparer.OrdinalIgnoreCase);

    public static string Button(KitTone tone, bool pressed = false) => "ui/button_" + tone.Name + (pressed ? "_pressed" : string.Empty);

    public static string Round(KitTone tone, bool pressed = false) => "ui/round_" + tone.Name + (pressed ? "_pressed" : string.Empty);

    public static string Ribbon(KitTone tone) => "ui/ribbon_" + tone.Name;

    public static string GaugeFill(KitTone tone) => "ui/gauge_fill_" + tone.Name;

    public static string Icon(KitIcon icon) => "icon/" + icon.ToString().ToLowerInvariant();

    public static void Register()
    {
        var art = Path.Combine(AssetFolder.Root, "art");
        ButtonArt.Register(art);
        WindowArt.Register();
        ControlArt.Register();
        IconArt.Register();
        TitleArt.Register();
    }

    private static Dictionary<string, Vector4> BuildBorders()
    {
        var borders = new Dictionary<string, Vector4>(StringComparer.OrdinalIgnoreCase)
        {
            [Window] = new(48, 60, 48, 48),
            [TabOn] = new(26, 16, 26, 32),
            [TabOff] = new(26, 16, 26, 32),
            [GaugeFrame] = new(22, 20, 22, 20),
            [Balloon] = new(72, 44, 30, 30),
            [BalloonRight] = new(30, 44, 72, 30),
            [Banner] = new(32, 36, 32, 30),
            [Badge] = new(21, 21, 21, 21),
        };
        foreach (var tone in KitTone.Buttons)
        {
            borders[Button(tone)] = new(30, 40, 30, 32);
            borders[Button(tone, pressed: true)] = new(30, 40, 30, 38);
        }

        foreach (var tone in KitTone.Ribbons)
        {
            borders[Ribbon(tone)] = new(76, 40, 76, 36);
        }

        foreach (var tone in KitTone.Gauges)
        {
            borders[GaugeFill(tone)] = new(14, 13, 14, 13);
        }

        return borders;
    }
}
