/*
 * Draws or collects the story's full pictures and backgrounds and makes them loadable by path.
 * Register sends each one through Add, which stores the SVG text in the art registry and registers
 * an asset that makes a sprite from it. The opening pictures arrive as text from OpeningArt, while
 * the ending and the two skies are drawn here with SvgPicture.
 */
using Vorrun.Content.Art;
using Vorrun.Content.Art.Items;
using Vorrun.Engine.Scenes;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Story;

/// <summary>
/// The story's pictures ("story_pic/story_pic{id}", shown by "$pic") and backgrounds ("story_pic{id}",
/// shown by "$bg"), each a sprite at its native size.
/// </summary>
public static class StoryPictures
{
    /// <summary>The resource paths of every picture and background.</summary>
    public static readonly string[] Keys = ["story_pic/story_pic001", "story_pic/story_pic002", "story_pic/story_pic003", "story_pic101", "story_pic102"];

    /// <summary>
    /// The keys repeat those in Keys, so a picture added here needs its path added there as well.
    /// </summary>
    public static void Register()
    {
        Add("story_pic/story_pic001", OpeningArt.Calm());
        Add("story_pic/story_pic002", OpeningArt.Storm());
        Add("story_pic/story_pic003", Homeward());
        Add("story_pic101", Sky(night: false));
        Add("story_pic102", Sky(night: true));
    }

    private static void Add(string key, SvgPicture picture) => Add(key, picture.ToString());

    private static void Add(string key, string svg)
    {
        Registry.FromSvgText(key, svg);
        // The sprite is asked for inside the delegate, by the key just stored, so registering the
        // asset does not itself create the sprite.
        Assets.Register(key, () => Registry.Sprite(key));
    }

    /// <summary>The ending: the mended ark under its star sail, rising through the night past the two planets it dug.</summary>
    private static SvgPicture Homeward()
    {
        var p = new SvgPicture(440, 340);
        p.Rect(6, 6, 428, 328, 36, p.Grad("#2a2860", "#5a4a8a"), 6);
        foreach (var (x, y, r) in new[] { (50.0, 40.0, 3.0), (120, 90, 2.0), (300, 40, 2.5), (390, 110, 3.0), (240, 130, 2.0), (60, 200, 2.5), (400, 250, 2.0) })
        {
            p.Circle(x, y, r, "#fff6c2", 0);
        }

        p.Circle(78, 266, 40, p.Grad("#b6ec7c", "#5fb850"), 5).Path("M46 258Q70 244 92 262Q104 270 114 264", "none", 3);
        p.Circle(156, 292, 24, p.Grad("#a8e6ff", "#4fb0e6"), 5);
        p.Line("M130 250Q200 230 250 190", "#fff6c2", 8, 0.45);
        // Until End, coordinates are the ark's own, measured from (300, 160) and tilted by -12
        // degrees.
        p.Group(300, 160, -12);
        p.Path("M-90 10Q0 60 90 10L74 40Q0 80 -74 40Z", p.Grad("#e0a56a", "#b8763f"), 5);
        p.Rect(-4, -110, 8, 122, 3, p.Grad("#e0a56a", "#b8763f"), 4);
        p.Path("M0 -104Q-56 -70 -64 0L0 0Z", p.Grad("#fffaf0", "#ffeccb"), 4.5);
        p.Path("M8 -96Q54 -60 58 -6L8 -6Z", p.Grad("#9be0ff", "#4db4ee"), 4.5);
        p.Path(ToolShapes.Star(-26, -34, 14), p.Grad("#ffe27a", "#ffb92e"), 3);
        p.Path("M4 -110L40 -100L4 -90Z", p.Grad("#ffa3ad", "#f2647c"), 3.5);
        p.Circle(-40, 24, 9, p.Grad("#9be0ff", "#4db4ee"), 3.5).Circle(-10, 28, 9, p.Grad("#9be0ff", "#4db4ee"), 3.5);
        p.End();
        ToolShapes.Sparkle(p, 200, 200, 10);
        ToolShapes.Sparkle(p, 160, 226, 7);
        return p;
    }

    private static SvgPicture Sky(bool night)
    {
        var p = new SvgPicture(640, 1136);
        p.Rect(0, 0, 640, 1136, 0, night ? p.Grad("#2a2350", "#4a3a6a") : p.Grad("#8fd6ff", "#d8f2ff"), 0);
        // The day sky gets an empty list, so the loop below draws nothing.
        var stars = night ? new[] { (80, 120), (200, 300), (520, 160), (430, 420), (120, 560), (580, 640) } : [];
        foreach (var (x, y) in stars)
        {
            p.Circle(x, y, 4, "#fff6c8", 0);
        }

        // The third value scales a 120 x 40 ellipse. The lowest cloud, at 2.2, is 88 in
        // half-height, so from 1060 it reaches 1148, past the bottom edge at 1136.
        foreach (var (x, y, s) in new[] { (120.0, 860.0, 1.4), (470, 940, 1.8), (300, 1060, 2.2) })
        {
            p.Ellipse(x, y, 120 * s, 40 * s, night ? "#6a5a8a" : "#ffffff", 0);
        }

        return p;
    }
}
