using System.Globalization;
using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Kit;

/// <summary>
/// The kit every screen is built from: windows, buttons, lists, gauges, balloons, figures. It owns
/// the look and the standard animation graphs (<see cref="KitGraphs"/>), so a template is a short
/// function. A kit builds for one locale, so the same template function serves both languages.
/// </summary>
public sealed partial class Kit(int locale)
{
    /// <summary>A kit for the device's locale.</summary>
    public Kit()
        : this(VRNLocaleSetting.CurrentLocaleIndex)
    {
    }

    /// <summary>Played by every button's pressed animation, through an animation event.</summary>
    public static Action? ButtonSound { get; set; }

    /// <summary>0 "ja", 1 "zh".</summary>
    public int Locale { get; } = locale;

    public string LocaleCode => Locale == 1 ? "zh" : "ja";

    /// <summary>Registers a template built by the kit of the device's locale at that path.</summary>
    public static Template Register(string path, Func<Kit, SceneObject> build)
    {
        var template = new Template(path, () => build(new Kit()));
        Assets.Register(template);
        return template;
    }

    /// <summary>
    /// Registers a localized template list under both locales ("Alias/WinMsg" as "Alias/ja/WinMsg"
    /// and "Alias/zh/WinMsg"), each built by the kit of its locale.
    /// </summary>
    public static void RegisterLocalized(string aliasPath, Func<Kit, SceneObject> build) => RegisterLocalized(aliasPath, [build]);

    /// <summary>
    /// Registers a localized template list of several objects under both locales; object i is
    /// built by <paramref name="builds"/>[i] with the kit of its locale.
    /// </summary>
    public static void RegisterLocalized(string aliasPath, IReadOnlyList<Func<Kit, SceneObject>> builds)
    {
        foreach (var locale in new[] { 0, 1 })
        {
            var kit = new Kit(locale);
            var slash = aliasPath.IndexOf('/', StringComparison.Ordinal);
            var path = aliasPath.Insert(slash < 0 ? 0 : slash, "/" + kit.LocaleCode);
            var templates = builds.Select((build, i) => new Template(i == 0 ? path : path + "#" + i.ToString(CultureInfo.InvariantCulture), () => build(kit))).ToArray();
            Assets.Register(path, () => new Aliasing(templates));
        }
    }

    public string Word(Caption caption) => caption.Word(Locale);

    /// <summary>A UI rectangle of a size, centred at a position in its parent.</summary>
    public static SceneObject Rect(string name, Transform? parent, Vector2 size, Vector2 at = default)
    {
        var obj = new SceneObject(name, parent, rect: true);
        obj.Rect!.SizeDelta = size;
        obj.Rect.AnchoredPosition = at;
        return obj;
    }

    /// <summary>A rectangle that fills its parent, inset by a margin on every side.</summary>
    public static SceneObject Fill(string name, Transform parent, float inset = 0)
    {
        var obj = new SceneObject(name, parent, rect: true);
        obj.Rect!.Fill();
        obj.Rect.SizeDelta = new Vector2(-2 * inset, -2 * inset);
        return obj;
    }

    /// <summary>A picture of the art registry; sliced where the kit's art has a border. Decoration: it catches no touches.</summary>
    public static Image Picture(string name, Transform? parent, string art, Vector2 size, Vector2 at = default)
    {
        var obj = Rect(name, parent, size, at);
        var image = obj.AddComponent<Image>();
        image.RaycastTarget = false;
        if (KitArt.Border.TryGetValue(art, out var border))
        {
            image.Sprite = Registry.Sprite(art, border: border);
            image.Type = ImageType.Sliced;
            image.RepeatEdges = KitArt.RepeatEdges.Contains(art);
        }
        else
        {
            image.Sprite = Registry.Sprite(art, size);
            image.PreserveAspect = true;
        }

        return image;
    }

    public static Image Icon(string name, Transform? parent, KitIcon icon, float side, Vector2 at = default) =>
        Picture(name, parent, KitArt.Icon(icon), new Vector2(side, side), at);

    /// <summary>A text that catches no touches; it shrinks to fit its rectangle, down to the least caption size.</summary>
    public static Text Label(string name, Transform? parent, string content, float size, Vector2 box, Vector2 at = default, Color? colour = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true)
    {
        var obj = Rect(name, parent, box, at);
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Bold = bold;
        text.Alignment = alignment;
        text.Color = colour ?? KitLook.Plum;
        text.OutlineColor = KitLook.Plum;
        text.BestFit = true;
        text.MinFontSize = Math.Min(size, KitLook.SubSize);
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>White letters with the plum outline, for coloured faces and ribbons.</summary>
    public static Text WhiteText(string name, Transform? parent, string content, float size, Vector2 box, Vector2 at = default, float outline = KitLook.Outline)
    {
        var text = Label(name, parent, content, size, box, at, Color.White);
        text.OutlineWidth = outline;
        return text;
    }

    /// <summary>An animator playing one of the kit's graphs on the object.</summary>
    public static Animator Animate(SceneObject obj, AnimatorController graph)
    {
        var animator = obj.AddComponent<Animator>();
        animator.Controller = graph;
        return animator;
    }
}
