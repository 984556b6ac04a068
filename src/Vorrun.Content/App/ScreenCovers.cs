using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui;

namespace Vorrun.Content.App;

/// <summary>
/// The full-screen covers of the application object: the fader every scene fades to black and back
/// with, the input blocker behind dialogs, and the mask transition between the field, the ship and the
/// revival room. A clear cover catches no taps; the blocker catches all while it stands.
/// </summary>
public static class ScreenCovers
{
    public const string BlockerPath = "App/SimpleBlocker";
    public const string MaskPath = "App/InvertMaskTransition";

    /// <summary>Over everything else, the story layer and the tutorial included.</summary>
    public const int FaderOrder = 30000;

    private const float FadeSeconds = 0.5f;

    private static readonly Color Plum = Color.FromHex("#3b2a3a");
    private static readonly Color Clear = Color.FromHex("#00000000");
    private static readonly Color Dim = new(0.13f, 0.08f, 0.13f, 0.55f);

    public static void Register()
    {
        Assets.Register(new Template(BlockerPath, Blocker));
        Assets.Register(new Template(MaskPath, Mask));
    }

    /// <summary>
    /// The fader on its own top canvas under the application object. It starts clear; "switch" fades
    /// the other way at the speed of the float "speed" (6 by default), "reverse" and "erase" jump.
    /// </summary>
    public static ImmortalFader AddFader(Transform parent, Camera camera)
    {
        var canvasObject = new SceneObject("FaderCanvas", parent, rect: true);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.WorldCamera = camera;
        canvas.SortingOrder = FaderOrder;
        canvasObject.Rect!.SizeDelta = new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight);

        var body = FullScreen("Fader", canvasObject.Transform, Clear);
        var image = body.GetComponent<Image>()!;
        var fader = canvasObject.AddComponent<ImmortalFader>();
        fader.FaderBody = image;
        fader.FaderAnime = body.AddComponent<Animator>();
        fader.FaderAnime.Controller = FaderGraph();
        return fader;
    }

    private static AnimatorController FaderGraph()
    {
        var graph = new AnimatorController("Fader").Trigger("switch").Trigger("reverse").Trigger("erase").Float("speed", 6f);
        var layer = graph.Layer();
        var shared = new ImmortalFaderBehabior();
        layer.State("Clear", Tint("Clear", 0f, 0f, 0f)).Consumes("erase");
        layer.State("ToBlack", Tint("ToBlack", FadeSeconds, 0f, 1f)).WithSpeed(1f / 3f, "speed").Tagged("forward").With(() => shared);
        layer.State("Black", Tint("Black", 0f, 1f, 1f)).Consumes("reverse");
        layer.State("ToClear", Tint("ToClear", FadeSeconds, 1f, 0f)).WithSpeed(1f / 3f, "speed").Tagged("backward").With(() => shared);
        layer.Find("Clear")!.To("ToBlack").When("switch");
        layer.Find("ToBlack")!.To("Black").AtExitTime();
        layer.Find("Black")!.To("ToClear").When("switch");
        layer.Find("ToClear")!.To("Clear").AtExitTime();
        layer.FromAnyState("Black").When("reverse");
        layer.FromAnyState("Clear").When("erase");
        return graph;
    }

    /// <summary>The fader's colour keeps its hue; only its alpha moves, and a clear fader takes no taps.</summary>
    private static AnimationClip Tint(string name, float seconds, float from, float to) =>
        new AnimationClip(name, seconds)
            .Field("", (Image image, float alpha) =>
            {
                image.Color = image.Color with { A = alpha };
                image.RaycastTarget = alpha > 0.01f;
            }, Key.At(0f, from), Key.At(seconds, to, Ease.InOut));

    private static SceneObject Blocker()
    {
        var root = FullScreen("SimpleBlocker", null, Dim with { A = 0f });
        var blocker = root.AddComponent<UISimpleBlocker>();
        blocker.ThisAnime = root.AddComponent<Animator>();
        var graph = new AnimatorController("Blocker").Trigger("toBlack").Trigger("toClear");
        var layer = graph.Layer();
        layer.State("Off", Shade("Off", 0f, 0f, 0f));
        layer.State("Showing", Shade("Showing", 0.15f, 0f, Dim.A));
        layer.State("Shown", Shade("Shown", 0f, Dim.A, Dim.A)).Tagged("Idling").Consumes("toBlack");
        layer.State("Clearing", Shade("Clearing", 0.15f, Dim.A, 0f)).With<StaticStateCallback>(marker => marker.Marker = "finishClear");
        layer.State("Cleared", Shade("Cleared", 0f, 0f, 0f)).Consumes("toClear");
        layer.Find("Off")!.To("Showing").When("toBlack");
        layer.Find("Showing")!.To("Shown").AtExitTime();
        layer.Find("Shown")!.To("Clearing").When("toClear");
        layer.Find("Clearing")!.To("Cleared").AtExitTime();
        layer.Find("Cleared")!.To("Showing").When("toBlack");
        blocker.ThisAnime.Controller = graph;

        // The blocker takes every tap from the moment it exists, faded or not, until it is removed.
        root.GetComponent<Image>()!.RaycastTarget = true;
        return root;
    }

    private static AnimationClip Shade(string name, float seconds, float from, float to) =>
        new AnimationClip(name, seconds)
            .Field("", (Image image, float alpha) => image.Color = image.Color with { A = alpha }, Key.At(0f, from), Key.At(seconds, to, Ease.Out));

    /// <summary>
    /// The mask transition: a plum sweep round the clock closes the screen ("ToBlack", then the state
    /// marked "FullBlack") or opens it ("ForceBlack" jumps shut, "ToWhite" opens to "FullWhite").
    /// </summary>
    private static SceneObject Mask()
    {
        var root = new SceneObject("InvertMaskTransition", rect: true);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = FaderOrder - 1;
        canvas.WorldCamera = Immortal.This?.SubCamera ?? Camera.Main;
        root.Rect!.SizeDelta = new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight);
        var sweep = FullScreen("Sweep", root.Transform, Plum);
        var image = sweep.GetComponent<Image>()!;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = 0f;
        image.RaycastTarget = false;

        var mask = root.AddComponent<InvertMask>();
        mask.ThisAnime = root.AddComponent<Animator>();
        var graph = new AnimatorController("InvertMask").Trigger("ForceBlack").Trigger("ToWhite").Trigger("ToBlack");
        var layer = graph.Layer();
        layer.State("Open", Sweep("Open", 0f, 0f, 0f));
        layer.State("Closing", Sweep("Closing", 0.45f, 0f, 1f));
        layer.State("Shut", Sweep("Shut", 0f, 1f, 1f)).With<StaticStateCallback>(marker => marker.Marker = "FullBlack");
        layer.State("Black", Sweep("Black", 0f, 1f, 1f)).Consumes("ForceBlack");
        layer.State("Opening", Sweep("Opening", 0.45f, 1f, 0f));
        layer.State("Opened", Sweep("Opened", 0f, 0f, 0f)).With<StaticStateCallback>(marker => marker.Marker = "FullWhite");
        layer.Find("Open")!.To("Closing").When("ToBlack");
        layer.Find("Closing")!.To("Shut").AtExitTime();
        layer.Find("Open")!.To("Black").When("ForceBlack");
        layer.Find("Black")!.To("Opening").When("ToWhite");
        layer.Find("Opening")!.To("Opened").AtExitTime();
        mask.ThisAnime.Controller = graph;
        return root;
    }

    private static AnimationClip Sweep(string name, float seconds, float from, float to) =>
        new AnimationClip(name, seconds)
            .Field("Sweep", (Image image, float fill) =>
            {
                image.FillAmount = fill;
                image.RaycastTarget = fill > 0f;
            }, Key.At(0f, from), Key.At(seconds, to, Ease.InOut));

    private static SceneObject FullScreen(string name, Transform? parent, Color color)
    {
        var obj = new SceneObject(name, parent, rect: true);
        if (parent is null)
        {
            obj.Rect!.SizeDelta = new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight);
        }
        else
        {
            obj.Rect!.Fill();
        }

        var image = obj.AddComponent<Image>();
        image.Sprite = Engine.Graphics.Art.White;
        image.Color = color;
        return obj;
    }
}
