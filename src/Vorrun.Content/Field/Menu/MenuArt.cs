using System.Globalization;
using SkiaSharp;
using Svg.Skia;
using Vorrun.Content.Art;
using Vorrun.Content.Art.Items;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Field;
using Vorrun.Game.Field.Menu;
using static Vorrun.Content.Art.Kit.KitSvg;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Field.Menu;

/// <summary>
/// The pictures of the dig menu and its balloons: the two balloons with their tails under the
/// middle, the worker card, the hint pills, the endless spring's skill badge, and a name plate for
/// every chip that can be dug, in each language.
/// </summary>
public static class MenuArt
{
    public const string CellBalloon = "field/menu/balloon_cell";
    public const string WorkerBalloon = "field/menu/balloon_worker";
    public const string Card = "field/menu/card";
    public const string CardPressed = "field/menu/card_pressed";
    public const string Tray = "field/menu/tray";
    public const string TimeWell = "field/menu/time_well";

    /// <summary>The height of a balloon's tail below its body.</summary>
    public const float Tail = 30;

    public static readonly string[] Locales = ["ja", "zh"];

    /// <summary>The pill behind each hint, by <see cref="VrnsmenuBtnPlfRoot.ButtonState"/>.</summary>
    public static string Pill(VrnsmenuBtnPlfRoot.ButtonState state) => "field/menu/pill_" + state.ToString().ToLowerInvariant();

    public static void Register()
    {
        Add(CellBalloon, Balloon(394, 221));
        Add(WorkerBalloon, Balloon(418, 286));
        Add(Card, CardArt(pressed: false));
        Add(CardPressed, CardArt(pressed: true));
        Add(Tray, TrayArt());
        Add(TimeWell, TimeWellArt());
        Add(Pill(VrnsmenuBtnPlfRoot.ButtonState.Best), PillArt("#ffe27a", "#ffb92e", "#cf8a17"));
        Add(Pill(VrnsmenuBtnPlfRoot.ButtonState.Good), PillArt("#6fdcae", "#2bb5a0", "#23876f"));
        Add(Pill(VrnsmenuBtnPlfRoot.ButtonState.NG), PillArt("#ff9c86", "#ec4f52", "#a8303a"));
        Add(Pill(VrnsmenuBtnPlfRoot.ButtonState.NoSkill), PillArt("#cfcac8", "#958d92", "#6d6570"));
        foreach (var locale in Locales)
        {
            Add(string.Create(CultureInfo.InvariantCulture, $"icon_skill_large_{locale}/icon_skill9_L"), EndlessBadge());
        }
    }

    /// <summary>
    /// A name plate for every chip of the chip table that can be dug, drawn when first shown: the
    /// chip's name in the plate's language on a ribbon in the colour of its skill.
    /// </summary>
    public static void RegisterNamePlates()
    {
        if (Assets.Load<MapChipOver>(MapChipOver.AssetPath) is not { } chips)
        {
            return;
        }

        foreach (var chip in chips.Entries)
        {
            if (!chip.IsDiggable || chip.PngName.Length < 5)
            {
                continue;
            }

            for (var i = 0; i < Locales.Length; i++)
            {
                var name = chip.ChipNames.Length > i && chip.ChipNames[i].Length > 0 ? chip.ChipNames[i] : chip.ChipName;
                var tone = chip.IsInfinite ? Palette.Water : ToolShapes.SkillTones[Math.Clamp(chip.GetSkillNo(), 1, 5)];
                Registry.Register(VrnsmenuFkds.NamePlateKey(chip, Locales[i]), () => NamePlate(name, tone));
            }
        }
    }

    /// <summary>The plate's native size; the balloon shows it at this size.</summary>
    public static readonly (float Width, float Height) PlateSize = (300, 68);

    private static SKPicture NamePlate(string name, Tone tone)
    {
        var (width, height) = PlateSize;
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, width, height));
        canvas.DrawPicture(PlateShape(tone));

        var size = 34f;
        var room = width - 56;
        var layout = TextLayout.Get(name, size, bold: true);
        if (layout.Width > room)
        {
            size = Math.Max(18, size * room / layout.Width);
            layout = TextLayout.Get(name, size, bold: true);
        }

        if (layout.Blob is { } blob)
        {
            var x = (width - layout.Width) / 2;
            var y = (height - 6 - layout.Height) / 2;
            using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, StrokeJoin = SKStrokeJoin.Round, Color = SKColor.Parse(Ink) };
            using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
            canvas.DrawText(blob, x, y, outline);
            canvas.DrawText(blob, x, y, fill);
        }

        return recorder.EndRecording();
    }

    private const string Ink = "#3b2a3a";

    /// <summary>The plate under a name, parsed once per tone and kept with its parser, which owns it.</summary>
    private static SKPicture PlateShape(Tone tone)
    {
        lock (Plates)
        {
            if (!Plates.TryGetValue(tone, out var svg))
            {
                svg = new SKSvg();
                svg.FromSvg(PlateArt(tone));
                Plates[tone] = svg;
            }

            return svg.Picture ?? throw new InvalidOperationException("The name plate's shape does not draw.");
        }
    }

    private static readonly Dictionary<Tone, SKSvg> Plates = [];

    private static string PlateArt(Tone tone) => Document(300, 68, Invariant($"""
        <path d="M20 8H280L294 34L280 60H20L6 34Z" transform="translate(0 3)" fill="#000" opacity=".16"/>
        <path d="M20 6H280L294 32L280 58H20L6 32Z" fill="url(#plate)" {Ink(4)}/>
        <path d="M26 14H274" fill="none" stroke="#fff" stroke-width="4" stroke-linecap="round" opacity=".45"/>
        <path d="M24 51H276" fill="none" stroke="#fff" stroke-width="2.5" stroke-dasharray="7 7" stroke-linecap="round" opacity=".55"/>
        """), Gradient("plate", tone.Light, tone.Dark));

    /// <summary>A paper balloon of the whole size, its tail under the middle pointing down at the cell.</summary>
    private static string Balloon(double width, double height)
    {
        var bottom = height - Tail - 4;
        var mid = width / 2;
        var shape = Invariant($"M30 4H{width - 30}Q{width - 4} 4 {width - 4} 30V{bottom - 26}Q{width - 4} {bottom} {width - 30} {bottom}H{mid + 22}L{mid} {height - 4}L{mid - 22} {bottom}H30Q4 {bottom} 4 {bottom - 26}V30Q4 4 30 4Z");
        var stitch = Invariant($"M30 16H{width - 30}Q{width - 16} 16 {width - 16} 30V{bottom - 26}Q{width - 16} {bottom - 12} {width - 30} {bottom - 12}H30Q16 {bottom - 12} 16 {bottom - 26}V30Q16 16 30 16Z");
        return Document(width, height, Invariant($"""
            <path d="{shape}" transform="translate(0 4)" fill="#000" opacity=".16"/>
            <path d="{shape}" fill="url(#paper)" {Ink(4)}/>
            <path d="{stitch}" fill="none" stroke="#e6c592" stroke-width="3" stroke-dasharray="9 8" stroke-linecap="round"/>
            {Shine("M24 44Q24 24 44 24H90", 5, 0.8)}
            """));
    }

    /// <summary>A worker's card: white paper on a tan lip, like a list row standing up.</summary>
    private static string CardArt(bool pressed)
    {
        var top = pressed ? 10 : 4;
        return Document(150, 236, Invariant($"""
            <rect x="3" y="12" width="144" height="221" rx="24" fill="#e6c592" {Ink(3.5)}/>
            <rect x="3" y="{top}" width="144" height="{221 - (top - 4)}" rx="24" fill="url(#down)" {Ink(3.5)}/>
            {Shine(Invariant($"M18 {top + 30}Q18 {top + 14} 34 {top + 14}H60"), 5, 0.9)}
            """));
    }

    /// <summary>The strip's paper: cream with a stitched edge and a rounded top that rises over the field.</summary>
    private static string TrayArt() => Document(640, 316, """
        <path d="M0 34Q0 10 24 10H616Q640 10 640 34V316H0Z" fill="#000" opacity=".18"/>
        <path d="M2 30Q2 4 28 4H612Q638 4 638 30V316H2Z" fill="url(#paper)" stroke="#3b2a3a" stroke-width="4" stroke-linejoin="round"/>
        <path d="M16 316V34Q16 18 32 18H608Q624 18 624 34V316" fill="none" stroke="#e6c592" stroke-width="3" stroke-dasharray="9 8" stroke-linecap="round"/>
        <path d="M30 30H200" fill="none" stroke="#fff" stroke-width="5" stroke-linecap="round" opacity=".8"/>
        """);

    private static string TimeWellArt() => Document(200, 52, $"""
        <rect x="3" y="3" width="194" height="46" rx="23" fill="#f3e2c4" {Ink(3)}/>
        <path d="M20 13H120" fill="none" stroke="#fff" stroke-width="3" stroke-linecap="round" opacity=".7"/>
        """);

    private static string PillArt(string top, string bottom, string lip) => Document(136, 40, Invariant($"""
        <rect x="2" y="6" width="132" height="32" rx="16" fill="{lip}" {Ink(3)}/>
        <rect x="2" y="2" width="132" height="32" rx="16" fill="url(#pill)" {Ink(3)}/>
        <path d="M16 10H70" fill="none" stroke="#fff" stroke-width="3" stroke-linecap="round" opacity=".6"/>
        """), Gradient("pill", top, bottom));

    /// <summary>The endless spring's badge: a fountain over a ring of water, with the sign of the endless.</summary>
    private static string EndlessBadge() => Document(128, 128, $"""
        <circle cx="64" cy="64" r="56" fill="url(#sky)" {Ink(5)}/>
        <circle cx="64" cy="64" r="46" fill="none" stroke="#fff" stroke-width="4"/>
        <path d="M64 30Q78 46 78 58Q78 72 64 72Q50 72 50 58Q50 46 64 30Z" fill="#e9f8ff" {Ink(3.5)}/>
        <path d="M34 88Q34 76 46 76Q56 76 64 88Q72 100 82 100Q94 100 94 88Q94 76 82 76Q72 76 64 88Q56 100 46 100Q34 100 34 88Z" fill="none" {Ink(12)}/>
        <path d="M34 88Q34 76 46 76Q56 76 64 88Q72 100 82 100Q94 100 94 88Q94 76 82 76Q72 76 64 88Q56 100 46 100Q34 100 34 88Z" fill="none" stroke="#ffe27a" stroke-width="6" stroke-linecap="round"/>
        {Shine("M30 42Q38 26 54 20", 5, 0.8)}
        """);
}
