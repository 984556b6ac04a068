using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Vorrun.Content.Art;
using Vorrun.Content.Art.Kit;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Field;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Field.Hud;

/// <summary>
/// The pictures of the field's controls: the dark counter pill, the planet badge, the withered pips,
/// the mascot's sparkle, and the name plates of every area and planet in each language, drawn as
/// white lettering with the plum outline.
/// </summary>
public static class HudArt
{
    public const string Pill = "hud/pill";
    public const string Planet = "hud/planet";
    public const string PipOn = "hud/pip_on";
    public const string PipOff = "hud/pip_off";
    public const string Sparkle = "hud/sparkle";

    /// <summary>
    /// The map button's lock mark: a picture of the whole menu tile with the padlock in its upper
    /// right corner, over the icon, so that the mark placed on the tile's centre leaves its word readable.
    /// </summary>
    public const string MapLock = "hud/map_lock";

    /// <summary>The pill is sliced: its round ends stay round at any width.</summary>
    public static readonly Vector4 PillBorder = new(26, 26, 26, 26);

    private static readonly string[] Locales = ["ja", "zh"];

    /// <summary>The name plate of an area ("main_area_name_ja/main_area_name0101").</summary>
    public static string AreaPlate(string locale, string area) => "main_area_name_" + locale + "/main_area_name" + area;

    /// <summary>The name plate of a planet ("main_planet_name_ja/main_planet_name01").</summary>
    public static string PlanetPlate(string locale, string planet) => "main_planet_name_" + locale + "/main_planet_name" + planet;

    public static void Register()
    {
        Registry.FromSvgText(Pill, Svg(56, 56, p => p.Rect(2, 2, 52, 52, 26, "#3b2a3a", 0, " opacity=\".62\"").Rect(6, 5, 44, 18, 9, "#ffffff", 0, " opacity=\".08\"")));
        Registry.FromSvgText(Planet, Svg(88, 88, DrawPlanet));
        Registry.FromSvgText(PipOn, Svg(24, 24, p => p.Circle(12, 12, 8.5, p.Grad("#cfcac8", "#8b8388"), 3).Shine("M8 9 Q10 7 12 7", 2)));
        Registry.FromSvgText(PipOff, Svg(24, 24, p => p.Circle(12, 12, 8.5, "#ffffff", 0, " opacity=\".28\"")));
        Registry.FromSvgText(Sparkle, Svg(40, 40, p => p.Path("M20 3 Q22 17 37 20 Q22 23 20 37 Q18 23 3 20 Q18 17 20 3 Z", p.Grad("#fff6c0", "#ffc93c"), 3)));
        Registry.Register(MapLock, DrawMapLock);

        // Every field draws the HUD, the store's sparkles among it once the keeper has news.
        FieldReadAhead.AddArt("hud/");

        foreach (var locale in Locales)
        {
            var index = locale == "zh" ? 1 : 0;
            foreach (var area in AreaList.GetInstance()?.Entries ?? [])
            {
                var id = area.AreaID.ToString("D4", CultureInfo.InvariantCulture);
                var name = area.AreaNames[index].Length > 0 ? area.AreaNames[index] : area.AreaNames[0];
                Plate(AreaPlate(locale, id), () => Lettering(name, 40, white: true));
            }

            foreach (var planet in PlanetList.GetInstance()?.Entries ?? [])
            {
                var name = planet.PlanetNames[index].Length > 0 ? planet.PlanetNames[index] : planet.PlanetNames[0];
                Plate(PlanetPlate(locale, planet.PlanetID), () => Lettering(name, 24, white: false));
            }
        }
    }

    // The controls load a plate by its resource path.
    private static void Plate(string key, Func<SKPicture> draw)
    {
        Registry.Register(key, draw);
        Assets.Register(key, () => Registry.Sprite(key));
    }

    private static string Svg(double width, double height, Action<SvgPicture> draw)
    {
        var picture = new SvgPicture(width, height);
        draw(picture);
        return picture.ToString();
    }

    private static SKPicture DrawMapLock()
    {
        var tile = HudTemplates.MenuTileSize;
        var size = new Vector2(40, 46);
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(tile.X, tile.Y));
        if (Registry.Sprite(KitArt.Lock, size) is { } sprite)
        {
            // Right of the icon's centre line and above the word, which starts at 52 % of the tile's height.
            var at = SKRect.Create(tile.X - size.X - 6, 8, size.X, size.Y);
            canvas.DrawImage(sprite.Image, SKRect.Create(sprite.Region.Left, sprite.Region.Top, sprite.Region.Width, sprite.Region.Height), at, new SKSamplingOptions(SKFilterMode.Linear), null);
        }

        return recorder.EndRecording();
    }

    private static void DrawPlanet(SvgPicture p)
    {
        p.Shadow(44, 80, 26, 5);
        p.Line("M8 50 Q44 28 82 40", SvgPicture.Ink, 13);
        p.Circle(44, 42, 30, p.Grad("#8fe08a", "#2bb5a0"), 4);
        p.Path("M22 30 Q30 22 40 28 Q46 36 36 40 Q26 42 22 30 Z", "#d8f59a", 0, " opacity=\".9\"");
        p.Path("M50 52 Q60 46 66 54 Q62 64 52 62 Z", "#d8f59a", 0, " opacity=\".9\"");
        p.Shine("M26 22 Q34 15 44 15", 4);
        p.Line("M8 50 Q44 28 82 40", "#ffc93c", 6);
    }

    // Lettering a glyph at a time, so a character the language's face lacks takes a face that has it.
    internal static SKPicture Lettering(string text, float size, bool white)
    {
        var runs = new List<(string Glyph, SKFont Font, float Width)>();
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            var font = new SKFont(Fonts.FaceFor(rune.Value, true), size);
            var glyph = rune.ToString();
            var advance = font.MeasureText(glyph);
            runs.Add((glyph, font, advance));
            width += advance;
        }

        var outline = white ? size * 0.2f : 0;
        var bounds = SKRect.Create(Math.Max(1, width + (2 * outline) + 4), (size * 1.32f) + (2 * outline));
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(bounds);
        using var stroke = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = outline * 2,
            StrokeJoin = SKStrokeJoin.Round,
            Color = new SKColor(0x3b, 0x2a, 0x3a),
        };
        using var fill = new SKPaint { IsAntialias = true, Color = white ? SKColors.White : new SKColor(0x3b, 0x2a, 0x3a) };
        var baseline = outline + (size * 1.02f);
        foreach (var pass in white ? new[] { stroke, fill } : [fill])
        {
            var x = outline + 2;
            foreach (var (glyph, font, advance) in runs)
            {
                canvas.DrawText(glyph, x, baseline, SKTextAlign.Left, font, pass);
                x += advance;
            }
        }

        foreach (var run in runs)
        {
            run.Font.Dispose();
        }

        return recorder.EndRecording();
    }
}
