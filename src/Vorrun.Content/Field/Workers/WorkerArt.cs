using System.Globalization;
using Vorrun.Content.Art;
using Vorrun.Content.Art.Items;
using Vorrun.Game.Field;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Field.Workers;

/// <summary>
/// The pictures around the workers on the field: the skill tools they swing, the gauge and the video
/// balloon over a digging worker, the bits that fly while they work, and the four aliens that guard
/// alien cells, each in its waiting and its beaten look.
/// </summary>
public static class WorkerArt
{
    public const string Prefix = "field/worker/";
    public const string GaugeFrame = Prefix + "gauge_frame";
    public const string GaugeFill = Prefix + "gauge_fill";
    public const string Balloon = Prefix + "balloon_video";
    public const string Chip = Prefix + "chip";
    public const string Shard = Prefix + "shard";
    public const string Spark = Prefix + "spark";
    public const string Puff = Prefix + "puff";
    public const string Star = Prefix + "star";
    public const string Feather = Prefix + "feather";
    public const string Sleep = Prefix + "sleep";
    public const string Hole = Prefix + "hole";
    public const string Cheer = Prefix + "cheer";

    /// <summary>The side of a tool picture; its grip is at <see cref="ToolGrip"/>.</summary>
    public const int ToolSide = 140;

    /// <summary>The side of an alien picture; its feet stand at (60, 108).</summary>
    public const int AlienSide = 120;

    public const int Aliens = 4;

    /// <summary>The alien parts in drawing order, back to front.</summary>
    public static readonly string[] AlienParts = ["body", "eyes", "blink", "beaten"];

    /// <summary>The tool of a skill (1 to 5).</summary>
    public static string Tool(int skill) => Prefix + "tool" + skill.ToString(CultureInfo.InvariantCulture);

    /// <summary>Where each tool is held, in its picture's units from the top left.</summary>
    public static (float X, float Y) ToolGrip(int skill) => skill switch
    {
        1 => (70, 32),
        2 => (70, 36),
        3 => (70, 108),
        4 => (70, 108),
        _ => (70, 98),
    };

    /// <summary>
    /// The art key of an alien part. Alien 1's pictures are the generic ones the templates hold
    /// ("alien_body"); the others are found by their number ("alien000002_body").
    /// </summary>
    public static string Alien(int id, string part)
    {
        var id6 = id.ToString("D6", CultureInfo.InvariantCulture);
        return "alien/img_alien" + id6 + "/alien" + (id == 1 ? "" : id6) + "_" + part;
    }

    public static void Register()
    {
        FieldReadAhead.AddArt(Prefix);
        FieldReadAhead.AddArt("alien/");
        for (var skill = 1; skill <= 5; skill++)
        {
            var p = new SvgPicture(ToolSide, ToolSide);
            var tone = ToolShapes.SkillTones[skill];
            p.Group(70, 70, 0, 0.82);
            ToolShapes.Draw(p, skill, skill == 1 ? Palette.Steel : tone, "#ffd36a");
            p.End();
            Registry.FromSvgText(Tool(skill), p.ToString());
        }

        Registry.FromSvgText(GaugeFrame, Draw(92, 24, p => p.Rect(2, 2, 88, 20, 10, "#5a4058", 3.5).Rect(6, 6, 80, 12, 6, "#3b2a3a", 0)));
        Registry.FromSvgText(GaugeFill, Draw(80, 12, p => p.Rect(0, 0, 80, 12, 6, p.Grad("#b6f27a", "#3fbf5a"), 0).Line("M6 4L74 4", "#ffffff", 2.5, 0.7)));
        Registry.FromSvgText(Balloon, Draw(84, 76, DrawBalloon));
        Registry.FromSvgText(Chip, Draw(32, 24, p => p.Path("M4 14L12 4L28 8L26 18L10 20Z", p.Grad("#f2c08e", "#b87a48"), 3).Line("M10 10L22 12", "#fff0d8", 2, 0.8)));
        Registry.FromSvgText(Shard, Draw(32, 32, p => p.Path("M4 20L14 4L28 12L22 28L8 26Z", p.Grad(Palette.Rock), 3).Shine("M10 16L15 9", 2.5)));
        Registry.FromSvgText(Spark, Draw(32, 32, p => ToolShapes.Sparkle(p, 16, 16, 13, "#fff4a0")));
        Registry.FromSvgText(Puff, Draw(48, 40, p => p.Path("M10 30Q2 30 4 22Q4 14 14 14Q16 4 26 6Q36 4 38 14Q46 16 44 24Q44 32 34 32Z", p.Grad("#ffffff", "#e6dccd"), 3)));
        Registry.FromSvgText(Star, Draw(40, 40, p => p.Path(ToolShapes.Star(20, 21, 17), p.Grad(Palette.Sun), 3).Shine("M14 15L18 12", 2.5)));
        Registry.FromSvgText(Feather, Draw(24, 36, p => p.Path("M12 2Q22 12 18 26Q14 34 12 34Q10 34 6 26Q2 12 12 2Z", p.Grad(Palette.Ash), 2.5).Line("M12 8L12 32", "#8b8388", 2)));
        Registry.FromSvgText(Sleep, Draw(36, 36, p => p.Circle(18, 18, 14, "#e6f6ff", 3).Shine("M10 14Q12 8 18 8", 3)));
        Registry.FromSvgText(Hole, Draw(120, 48, p => p.Ellipse(60, 26, 54, 18, p.Grad("#6b4a33", "#4a3222"), 3.5).Ellipse(60, 30, 40, 10, "#3a271b", 0)));
        Registry.FromSvgText(Cheer, Draw(64, 64, p =>
        {
            p.Circle(32, 32, 26, p.Grad(Palette.Sun), 3.5);
            p.Path(ToolShapes.Star(32, 33, 16), "#fffbe0", 3);
            p.Shine("M16 22Q20 12 30 10", 3.5);
        }));

        for (var id = 1; id <= Aliens; id++)
        {
            foreach (var part in AlienParts)
            {
                Registry.FromSvgText(Alien(id, part), Draw(AlienSide, AlienSide, p => AlienShapes.Draw(p, id, part)));
            }
        }
    }

    private static string Draw(double width, double height, Action<SvgPicture> draw)
    {
        var p = new SvgPicture(width, height);
        draw(p);
        return p.ToString();
    }

    /// <summary>A speech balloon with a screen and a play mark: a video may finish this dig sooner.</summary>
    private static void DrawBalloon(SvgPicture p)
    {
        p.Path("M14 4L70 4Q80 4 80 14L80 50Q80 60 70 60L48 60L38 72L34 60L14 60Q4 60 4 50L4 14Q4 4 14 4Z", p.Grad("#ffffff", "#fff0d6"), 3.5);
        p.Rect(16, 14, 52, 36, 7, p.Grad("#7bd0ff", "#3d8fe0"), 3);
        p.Path("M36 22L52 32L36 42Z", "#ffffff", 3);
        p.Shine("M12 14Q12 8 20 8", 3);
    }
}
