/*
 * Registers one logo asset per locale and builds the logo with its subtitle and animation.
 * Register pairs each locale with a template whose builder passes that locale's subtitle to Build,
 * and exposes it through an Aliasing under the locale's path. Build lays out the picture and the
 * line below it, then attaches the controller from Graph, which keeps the whole thing at scale 0
 * until "in" is triggered.
 */
using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using EngineArt = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Title;

/// <summary>
/// The title's logo, "Alias/{locale}/TitleRoot": hidden until the trigger "in", then it springs in
/// and floats gently. Under it a small line in the player's language. It catches no taps.
/// </summary>
public static class TitleLogo
{
    public const string Path = "Alias/TitleRoot";

    private static readonly Color Plum = Color.FromHex("#3b2a3a");

    private static readonly (string Locale, string Subtitle)[] Locales =
    [
        ("ja", "ほりだせ！ プラフィンの はこぶね"),
        ("zh", "挖出来吧！普拉芬的方舟"),
    ];

    public static void Register()
    {
        foreach (var (locale, subtitle) in Locales)
        {
            // Each pass has its own subtitle variable, so every builder keeps its own text. The
            // template is created once per locale and shared by the Aliasing objects made from it.
            var template = new Template($"Title/Logo/{locale}", () => Build(subtitle));
            Assets.Register($"Alias/{locale}/TitleRoot", () => new Aliasing(template));
        }
    }

    private static SceneObject Build(string subtitle)
    {
        var root = new SceneObject("TitleRoot", rect: true);
        root.Rect!.SizeDelta = new Vector2(560, 300);

        var logo = new SceneObject("Logo", root.Transform, rect: true);
        // Width is fixed at 520 and height follows the picture: 1040 by 600 gives 520 by 300.
        // Without a usable native size it is 520 by 260.
        var size = EngineArt.NativeSize("title/logo") is { X: > 0 } native ? new Vector2(520, 520 * native.Y / native.X) : new Vector2(520, 260);
        logo.Rect!.SizeDelta = size;
        logo.Rect.AnchoredPosition = new Vector2(0, 30);
        var image = logo.AddComponent<Image>();
        image.Sprite = EngineArt.Sprite("title/logo", size);
        image.RaycastTarget = false;

        var line = new SceneObject("Subtitle", root.Transform, rect: true);
        line.Rect!.SizeDelta = new Vector2(540, 48);
        // Places the line's centre 18 units below the logo's lower edge, whatever its height. At
        // the fallback height of 260 the edge is at -100, so the line sits at -118.
        line.Rect.AnchoredPosition = new Vector2(0, 30 - (size.Y / 2) - 18);
        var text = line.AddComponent<Text>();
        text.Content = subtitle;
        text.FontSize = 28;
        text.Bold = true;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Color.White;
        text.OutlineColor = Plum;
        text.OutlineWidth = 5;
        text.BestFit = true;
        text.RaycastTarget = false;

        root.AddComponent<Animator>().Controller = Graph();
        return root;
    }

    private static AnimatorController Graph()
    {
        var graph = new AnimatorController("TitleLogo").Trigger("in");
        var layer = graph.Layer();
        layer.State("Hidden", new AnimationClip("Hidden", 0f).Scale("", Key.At(0f, 0f))).Tagged("Idling");
        // The entrance moves the root, so the subtitle springs in with the logo, and it ends at
        // scale 1 and rotation 0.
        layer.State("In", new AnimationClip("In", 0.6f)
            .Scale("", Key.At(0f, 0.2f), Key.At(0.35f, 1.12f, Ease.Out), Key.At(0.6f, 1f, Ease.InOut))
            .Rotation("", Key.At(0f, -8f), Key.At(0.35f, 2f, Ease.Out), Key.At(0.6f, 0f, Ease.InOut)));
        // Floating moves only the child "Logo", so the subtitle stays still. Its keys start at (0,
        // 30), the position set in Build; change both together or the logo jumps when the entrance
        // ends.
        layer.State("Float", new AnimationClip("Float", 4f, loop: true)
            .Position("Logo", Key.At(0f, new Vector2(0, 30)), Key.At(2f, new Vector2(0, 40), Ease.InOut), Key.At(4f, new Vector2(0, 30), Ease.InOut))
            .Rotation("Logo", Key.At(0f, -1f), Key.At(2f, 1f, Ease.InOut), Key.At(4f, -1f, Ease.InOut))).Tagged("Idling");
        layer.Find("Hidden")!.To("In").When("in");
        layer.Find("In")!.To("Float").AtExitTime();
        // No transition leads out of Float, so a repeated "in" does not replay the entrance.
        layer.Find("Float")!.Consumes("in");
        return graph;
    }
}
