/*
 * Fills the resource registry with the planet map's sprites, each under a string key. Register
 * runs once through fixed SVG drawings, then through the names held in the area and parts tables,
 * and last hands over to the classes that draw ship parts and the second planet. Drawings take one
 * of two paths: Svg stores SVG text in Registry, while Words stores a delegate that paints a
 * plaque with Skia for each locale. Both end in Sprite, which makes the key known to Assets. The
 * tables are read while Register runs, so they must be loaded before it for their names to get
 * pictures.
 */
using System.Globalization;
using SkiaSharp;
using Vorrun.Content.Art.Kit;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using static Vorrun.Content.Art.Kit.KitSvg;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Maps;

/// <summary>
/// The planet map's art: each planet's map card, the markers, the pictures of words (planet,
/// area and part names on plaques, in both languages) and the ship parts, each drawn whole from
/// its fragments so that a part grows piece by piece as fragments are found.
/// </summary>
public static class MapArt
{
    /// <summary>
    /// Register draws a picture under each of these keys, so a key added here needs its own drawing
    /// there before a window can show it.
    /// </summary>
    public const string StageMarker = "map/marker_stage";
    public const string MainMarker = "map/marker_main";
    public const string FreeMarker = "map/marker_free";
    public const string DetailLock = "map/detail_lock";
    public const string DetailNow = "map/detail_now";
    public const string DetailCleared = "map/detail_cleared";
    public const string PartsWell = "map/parts_well";
    public const string CountPlate = "map/count_plate";

    /// <summary>The collection's first page: the ark's hull in a sky, where the parts find their places.</summary>
    public const string HullRoom = "bg_pic/bg_cstm_small02";

    /// <summary>
    /// Each entry replaces "{0}" in a key pattern. Words tests only for "zh", so a third locale
    /// added here would get its own keys but the Japanese text.
    /// </summary>
    private static readonly string[] Locales = ["ja", "zh"];

    /// <summary>The planet names drawn as pictures, by locale; the areas' and their parts' names come from their tables.</summary>
    private static readonly (string Id, string Ja, string Zh)[] Planets = [("01", "はじまりの星", "起始之星"), ("02", "みずいろの星", "水蓝之星")];

    /// <summary>
    /// The parts classes called at the end come back to Svg and PartName, so they add to the same
    /// registries as the drawings here.
    /// </summary>
    public static void Register()
    {
        // The land is passed as a gradient reference and the hills and sea as plain colours;
        // PlanetCard pastes all three into fill attributes, so either form works.
        Svg("map_pic/map_pic01", PlanetCard("url(#leaf)", "#9fdc7a", "#6fc3e8"));
        // The pin's tip lies at (32, 54), on the middle line of its 64 x 64 frame and just above
        // the centre of its shadow at (32, 56).
        Svg(StageMarker, Document(64, 64, $"""
            {Shadow(32, 56, 18, 5)}
            <path d="M32 54C20 38 14 30 14 22A18 18 0 0 1 50 22C50 30 44 38 32 54Z" fill="url(#rose)" {Ink(4)}/>
            <circle cx="32" cy="22" r="7" fill="url(#paper)" {Ink(3)}/>
            {Shine("M22 14Q26 8 32 7", 3.5)}
            """));
        Svg(MainMarker, Document(72, 56, $"""
            <path d="M8 8H64L52 28L64 48H8Z" fill="url(#sun)" {Ink(4)}/>
            <path d="M22 20L30 28L22 36M34 20L42 28L34 36" fill="none" {Ink(4)}/>
            {Shine("M14 14H50", 3.5)}
            """));
        Svg(FreeMarker, Document(72, 56, $"""
            <path d="M8 8H64L52 28L64 48H8Z" fill="url(#sky)" {Ink(4)}/>
            <circle cx="30" cy="28" r="9" fill="url(#paper)" {Ink(3.5)}/>
            <path d="M36 34L44 42" {Ink(5)}/>
            {Shine("M14 14H50", 3.5)}
            """));
        // The three detail badges share a 64 x 64 frame and a disc of radius 26 at its centre, so
        // one can take the place of another without the rim moving.
        Svg(DetailLock, Document(64, 64, $"""<circle cx="32" cy="32" r="26" fill="url(#ash)" {Ink(4)}/><rect x="22" y="30" width="20" height="16" rx="3" fill="url(#steel)" {Ink(3)}/><path d="M26 30V25A6 6 0 0 1 38 25V30" fill="none" {Ink(3.5)}/>"""));
        Svg(DetailNow, Document(64, 64, $"""<circle cx="32" cy="32" r="26" fill="url(#sun)" {Ink(4)}/>{Sparkle(32, 32, 16, "#fff", 3)}{Shine("M16 22Q22 12 32 10", 4)}"""));
        Svg(DetailCleared, Document(64, 64, $"""<circle cx="32" cy="32" r="26" fill="url(#go)" {Ink(4)}/><path d="M20 33L29 42L45 23" fill="none" stroke="#fff" stroke-width="7" stroke-linecap="round" stroke-linejoin="round"/>{Shine("M16 22Q22 12 32 10", 4)}"""));
        // The frame is 20 larger each way than the 320 x 240 frame of the ship parts, which leaves
        // a margin of 10 on every side of a part centred on it.
        Svg(PartsWell, Document(340, 260, $"""<rect x="4" y="4" width="332" height="252" rx="28" fill="#fff6e3" {Ink(4)}/><rect x="16" y="16" width="308" height="228" rx="20" fill="none" stroke="#c98a52" stroke-width="3" stroke-dasharray="8 7"/>"""));
        Svg(HullRoom, Document(540, 520, $"""
            <rect x="4" y="4" width="532" height="512" rx="28" fill="url(#sky)" {Ink(4)}/>
            <path d="M40 120Q60 96 90 108Q110 84 140 104" fill="none" stroke="#fff" stroke-width="6" stroke-linecap="round" opacity=".6"/>
            <path d="M380 80Q400 60 430 74Q450 56 480 76" fill="none" stroke="#fff" stroke-width="6" stroke-linecap="round" opacity=".6"/>
            <path d="M60 330Q270 300 480 330L440 440Q270 480 100 440Z" fill="url(#wood)" {Ink(5)} opacity=".55"/>
            <path d="M60 330Q270 300 480 330" fill="none" stroke="url(#brass)" stroke-width="14" stroke-linecap="round"/>
            <path d="M110 360H430M120 400H420" fill="none" stroke="#3b2a3a" stroke-width="3" stroke-dasharray="10 10" opacity=".3"/>
            <ellipse cx="270" cy="200" rx="150" ry="110" fill="#fff" opacity=".18"/>
            {Sparkle(90, 220, 14)}{Sparkle(460, 250, 18)}{Sparkle(300, 70, 12)}
            """));
        Svg(CountPlate, Document(120, 64, $"""<rect x="4" y="4" width="112" height="56" rx="18" fill="url(#paper)" {Ink(4)}/>{Shine("M16 14H80", 3.5)}"""));
        foreach (var (id, ja, zh) in Planets)
        {
            // The id is joined to the pattern first and the locale filled in later: "01" gives
            // "map_main_planet_name_ja/map_main_planet_name01" and its "zh" twin.
            Words("map_main_planet_name_{0}/map_main_planet_name" + id, ja, zh, 300, 64, "#ffe27a", "#f4a93a");
        }

        Words("map_main_planet_name_{0}/treasure_room00_name", "ふねのパーツ", "飞船零件", 300, 64, "#ffe27a", "#f4a93a");
        foreach (var (id, ja, zh) in Areas())
        {
            AreaName(id, ja, zh);
        }

        foreach (var (id, ja, zh) in PartNames())
        {
            PartName(id, ja, zh);
        }

        // This overload takes no fragments and draws the digging arm; the other parts bring their
        // own fragment lists.
        ArmParts.Register("0101");
        TrailParts.Register();
        HighlandParts.Register();
        Planet2Map.Register();
    }

    /// <summary>Every area of the area table with its names in both languages.</summary>
    private static IEnumerable<(string Id, string Ja, string Zh)> Areas() =>
        (AreaList.GetInstance()?.Entries ?? []).Select(area => (area.AreaIdString.ToString(), area.AreaNames[0], Or(area.AreaNames[1], area.AreaNames[0])));

    /// <summary>The name of each part that clearing an area unlocks, under that area.</summary>
    private static IEnumerable<(string Id, string Ja, string Zh)> PartNames()
    {
        // Without a loaded parts table the sequence is empty and Register simply draws no part
        // names from it.
        if (PartsInfo.GetInstance() is not { } parts)
        {
            yield break;
        }

        // Only parts whose condition is "stage_clear" belong to an area. The length test must come
        // along with it, because the first parameter is read as the area id below.
        foreach (var part in parts.Entries.Where(part => part.Jouken.JoukenCode == "stage_clear" && part.Jouken.JoukenParams.Length > 0))
        {
            // The number becomes an AreaId so that its text form can end the picture's key. Names
            // needs at least two entries, Japanese first and Chinese second; an empty Chinese name
            // falls back to the Japanese one.
            yield return (((AreaId)part.Jouken.JoukenParams[0]).ToString(), part.Names[0], Or(part.Names[1], part.Names[0]));
        }
    }

    /// <summary>
    /// Only an empty text falls back; a null text throws on Length, so the tables must hold empty
    /// strings for missing translations.
    /// </summary>
    private static string Or(string text, string fallback) => text.Length > 0 ? text : fallback;

    /// <summary>An area's name on its map button (normal, pushed, locked) and on its detail window.</summary>
    internal static void AreaName(string id, string ja, string zh)
    {
        // Each line makes a Japanese and a Chinese sprite, eight in all for one area. The three
        // button looks share the size 200 x 60, so a change of state alters the colours and not
        // the layout.
        Words("btn_map_area_{0}/btn_map_area" + id + "_normal", ja, zh, 200, 60, "#fffbe8", "#ffd98a");
        Words("btn_map_area_{0}/btn_map_area" + id + "_push", ja, zh, 200, 60, "#ffd98a", "#f4a93a");
        Words("btn_map_area_{0}/btn_map_area" + id + "_ng", ja, zh, 200, 60, "#d8d2d6", "#a89ca4");
        Words("map_datail_area_name_{0}/btn_map_detail_area" + id, ja, zh, 320, 64, "#fffbe8", "#ffd98a");
    }

    /// <summary>The name of an area's ship part on its detail window.</summary>
    internal static void PartName(string id, string ja, string zh) =>
        Words("map_datail_parts_name_{0}/btn_map_detail_partsname" + id, ja, zh, 300, 52, "#d7f1ff", "#8fd3f0");

    /// <summary>Puts an art key in the resource registry as a sprite of its own size.</summary>
    public static void Sprite(string key)
    {
        // A key already known keeps its first loader. That loader holds only the key and asks
        // Registry for the sprite when it is run, not here.
        if (!Assets.Contains(key))
        {
            Assets.Register(key, () => Registry.Sprite(key));
        }
    }

    /// <summary>
    /// The text goes to Registry before the key goes to Assets, so the loader that Sprite adds has
    /// a picture to find from the start.
    /// </summary>
    public static void Svg(string key, string svg)
    {
        Registry.FromSvgText(key, svg);
        Sprite(key);
    }

    /// <summary>
    /// Makes one picture for each locale. The pattern passes through string.Format, so "{0}" stands
    /// for the locale and ids joined to it must contain no braces.
    /// </summary>
    private static void Words(string pattern, string ja, string zh, float width, float height, string top, string bottom)
    {
        foreach (var locale in Locales)
        {
            var key = string.Format(CultureInfo.InvariantCulture, pattern, locale);
            var text = locale == "zh" ? zh : ja;
            // The delegate paints the plaque when it is called. Text is declared inside the loop,
            // so each delegate keeps the word of its own locale.
            Registry.Register(key, () => Plaque(text, width, height, top, bottom));
            Sprite(key);
        }
    }

    /// <summary>A rounded plaque with the plum outline, a soft gradient and one highlight, its word in white outlined plum.</summary>
    private static SKPicture Plaque(string text, float width, float height, string top, string bottom)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, width, height));
        // The inset of 3 makes room for the outline: a stroke of 3.5 reaches 1.75 beyond the box
        // and so stays 1.25 inside the picture's edge.
        var box = new SKRect(3, 3, width - 3, height - 3);
        // Half the box's height, which turns both ends into half circles: a height of 64 gives a
        // box of 58 and a radius of 29.
        var radius = (height - 6) / 2;
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 3), new SKPoint(0, height - 3), [SKColor.Parse(top), SKColor.Parse(bottom)], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(box, radius, radius, fill);
        }

        // The highlight starts where the rounded end stops and runs to 45% of the width, from 29
        // to 135 on a 300 x 64 plaque.
        using (var shine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round, Color = new SKColor(255, 255, 255, 140) })
        {
            canvas.DrawLine(radius, 10, width * 0.45f, 10, shine);
        }

        // The outline follows the fill and the highlight so that it covers the edge of both; the
        // word comes last, on top of everything.
        using (var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3.5f, Color = SKColor.Parse(Plum), StrokeJoin = SKStrokeJoin.Round })
        {
            canvas.DrawRoundRect(box, radius, radius, ink);
        }

        DrawWord(canvas, text, width, height);
        return recorder.EndRecording();
    }

    private static void DrawWord(SKCanvas canvas, string text, float width, float height)
    {
        // The size is limited by the height and by the room per character. Five characters on 200
        // x 60 give the smaller of 31.2 and 140 / 5 * 1.05 = 29.4, so 29.4; an empty text counts
        // as one character.
        var size = Math.Min(height * 0.52f, (width - height) / Math.Max(1, text.Length) * 1.05f);
        // Long words stop shrinking at 24, or at half the height if that is less. Ten characters
        // on 200 x 60 would come to 14.7 and are raised to 24; the squeeze below then makes them
        // fit.
        size = Math.Max(size, Math.Min(24, height * 0.5f));
        // The face is chosen for each character, so one word may mix faces. Faces, fonts and
        // advances are arrays with the same index as the text.
        var faces = text.Select(c => Fonts.FaceFor(c, true)).ToArray();
        var fonts = faces.Select(face => new SKFont(face, size)).ToArray();
        var advances = text.Select((c, i) => fonts[i].MeasureText(c.ToString())).ToArray();
        var total = advances.Sum();
        // Narrows the word if it is wider than the plaque less 12 on each side, but does not widen
        // a short one. A total of 240 on a width of 200 gives 176 / 240, about 0.73.
        var squeeze = Math.Min(1f, (width - 24) / Math.Max(1, total));
        var x = (width - (total * squeeze)) / 2;
        // Text is drawn from its baseline, so it is set 0.36 of the size below the middle to make
        // the characters look centred.
        var baseline = (height / 2) + (size * 0.36f);
        // The stroke is centred on the glyph's edge and the white drawn over it hides the inner
        // half, which leaves about 3 of outline showing.
        using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeJoin = SKStrokeJoin.Round, Color = SKColor.Parse(Plum) };
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.Save();
        // The move comes before the scale, so x stays in plaque units while the advances added up
        // in the loop are squeezed with the glyphs.
        canvas.Translate(x, baseline);
        canvas.Scale(squeeze, 1);
        float at = 0;
        for (var i = 0; i < text.Length; i++)
        {
            canvas.DrawText(text[i].ToString(), at, 0, SKTextAlign.Left, fonts[i], outline);
            canvas.DrawText(text[i].ToString(), at, 0, SKTextAlign.Left, fonts[i], white);
            at += advances[i];
        }

        canvas.Restore();
        // The fonts live in an array, beyond the reach of a using statement, and are released here
        // once the last character is drawn.
        foreach (var font in fonts)
        {
            font.Dispose();
        }
    }

    /// <summary>A planet's map card: sea, a green island with its coast, paths, hills, trees and clouds.</summary>
    private static string PlanetCard(string land, string hill, string sea) => Document(560, 720, $"""
        <rect x="4" y="4" width="552" height="712" rx="36" fill="{sea}" {Ink(4)}/>
        <path d="M30 120Q80 80 130 110M400 640Q450 610 520 630M40 560Q90 530 140 560" fill="none" stroke="#fff" stroke-width="4" stroke-linecap="round" opacity=".45"/>
        <path d="M70 70Q200 20 330 60Q470 40 510 150Q540 300 480 420Q520 560 420 650Q280 700 160 660Q40 620 50 480Q20 340 60 240Q30 130 70 70Z" fill="{land}" {Ink(5)}/>
        <path d="M90 100Q200 60 320 90" fill="none" stroke="#fff" stroke-width="6" stroke-linecap="round" opacity=".5"/>
        <path d="M120 110Q220 200 300 260Q380 330 300 420Q230 500 330 600" fill="none" stroke="#fff6e3" stroke-width="10" stroke-linecap="round" stroke-dasharray="2 18"/>
        <path d="M380 140Q430 120 470 170Q490 210 450 230Q400 240 380 200Z" fill="{hill}" {Ink(4)}/>
        <path d="M100 380Q150 340 200 380Q220 420 170 430Q110 430 100 380Z" fill="{hill}" {Ink(4)}/>
        {Tree(200, 170)}{Tree(430, 330)}{Tree(140, 520)}{Tree(400, 520)}{Tree(250, 470)}
        <path d="M300 300Q340 280 360 320Q330 350 300 330Z" fill="#7fd0f0" {Ink(3.5)}/>
        <g opacity=".9"><path d="M420 60Q430 40 450 46Q470 30 490 50Q510 52 506 70H420Z" fill="#fff" {Ink(3)}/></g>
        """);

    /// <summary>
    /// The tree is drawn around its own origin and moved into place: at (200, 170) the crown's
    /// centre is (200, 166) and the trunk's foot and shadow lie at y 196.
    /// </summary>
    private static string Tree(double x, double y) => Invariant($"""
        <g transform="translate({x} {y})">{Shadow(0, 26, 18, 5)}<rect x="-5" y="6" width="10" height="20" rx="3" fill="url(#wood)" {Ink(3)}/><circle cy="-4" r="20" fill="url(#leaf)" {Ink(3.5)}/>{Shine("M-12-10Q-8-18 0-20", 3)}</g>
        """);
}
