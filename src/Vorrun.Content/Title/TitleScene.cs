/*
 * Registers the title scene with two overlay templates, and builds the scene's objects when its
 * builder runs. Build first sets the text locale, then makes camera, input, the alert canvas and
 * the title canvas, and finally hands the pieces to TitleRoot and TheTitle, which receive them as
 * references. The graph methods supply the controllers for the tap prompt and the progress
 * picture, and the logo's place is left empty for a logo to be put in. Order matters: texts are
 * read while building, and TheTitle comes last because it needs nearly everything made before it.
 */
using System.Numerics;
using Vorrun.Content.App;
using Vorrun.Content.Art.Kit;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Services.Ads;
using Vorrun.Game.Title;
using Vorrun.Game.Ui.Windows;
using KitBuilder = Vorrun.Content.Kit.Kit;

namespace Vorrun.Content.Title;

/// <summary>
/// The title scene: the start alert on its own canvas, then the living picture with the logo, the
/// tap prompt, the notice button and the version, and a layer on top for the title's windows.
/// </summary>
public static class TitleScene
{
    public const string AdLayerPath = "App/AdLayer";
    public const string ClickBlockerPath = "App/ClickBlocker";

    private static readonly Color Plum = Color.FromHex("#3b2a3a");

    private static readonly Kit.Caption TakeOverCaption = new("ひきつぎ", "继承", "RESTORE", KitIcon.Time);

    public static void Register()
    {
        // Both templates must be registered before Build runs, since it loads them by these paths.
        // The scene itself is only registered here, with Build as its builder.
        Assets.Register(new Template(AdLayerPath, AdLayerObject));
        Assets.Register(new Template(ClickBlockerPath, ClickBlocker));
        SceneRegistry.Register(TheTitle.Path, Build);
    }

    private static void Build()
    {
        // The texts below are read now, so the tables take the player's language before the root's start-up does.
        PlainData.DefaultLocaleIndex = VRNLocaleSetting.CurrentLocaleIndex;
        var camera = new SceneObject("UICamera").AddComponent<Camera>();
        camera.ClearsBackground = true;
        camera.Background = Plum;

        var events = new SceneObject("EventSystem");
        events.AddComponent<EventSystem>();
        events.AddComponent<QRNStandaloneInputModule>();
        // The blocker holds the template, not a finished object, so no full-screen catcher lies
        // over the scene from the start.
        new SceneObject("UIClickBlocker").AddComponent<UIClickBlocker>().SimpleBlockerPrefab = Assets.Load<Template>(ClickBlockerPath);

        var kit = new KitBuilder();
        // Order 10 puts the alert above the title canvas at 0. Its backing is a white sprite
        // tinted in the camera's background colour and stretched over the canvas, so it covers the
        // title while the alert canvas shows.
        var alert = NewCanvas("AlertCanvas", camera, 10);
        var alertBack = KitBuilder.Fill("AlertBack", alert.Transform);
        var back = alertBack.AddComponent<Image>();
        back.Sprite = Engine.Graphics.Art.White;
        back.Color = Plum;
        back.RaycastTarget = false;
        KitBuilder.Icon("AlertIcon", alert.Transform, KitIcon.Info, 96, new Vector2(0, 120));
        // Starts empty; the label is handed to TheTitle below, as is the version label.
        var alertLabel = KitBuilder.WhiteText("AlertLabel", alert.Transform, "", 28, new Vector2(560, 200), new Vector2(0, -40));

        var title = NewCanvas("TitleCanvas", camera, 0);
        var backdrop = TitleBackdrop.Build(title.Transform);
        // This Animator sits on the backdrop's root, apart from those on the sun, clouds and other
        // pieces, so progress triggers do not disturb their loops.
        var progress = backdrop.AddComponent<Animator>();
        progress.Controller = ProgressGraph();

        // Created after the backdrop under the same canvas, so the buttons and texts lie over the
        // picture.
        var uiRoot = KitBuilder.Fill("TitleUI", title.Transform);
        // An empty holder of 560 by 300, the same size as the root TitleLogo builds. Its rect goes
        // to TitleRoot as the offset, so moving the logo means moving this.
        var logoPlace = KitBuilder.Rect("LogoPlace", uiRoot.Transform, new Vector2(560, 300), new Vector2(0, 330));
        var prompt = KitBuilder.WhiteText("TapPrompt", uiRoot.Transform, SystemText.GetSystemText("TITLE_TAP_TXT"), 34, new Vector2(520, 64), new Vector2(0, 120), outline: 5);
        var promptAnime = prompt.Object.AddComponent<Animator>();
        promptAnime.Controller = PromptGraph();

        var info = kit.RoundButton(uiRoot.Transform, Kit.Caption.Info, KitTone.Go, 88, new Vector2(-250, 490));
        info.Root.Name = "InfoButton";
        var takeOver = kit.RoundButton(uiRoot.Transform, TakeOverCaption, KitTone.Pink, 88, new Vector2(-250, -470));
        takeOver.Root.Name = "TakeOverButton";
        var version = KitBuilder.Label("VersionLabel", uiRoot.Transform, "", 16, new Vector2(300, 28), new Vector2(160, -548), Color.White, TextAnchor.MiddleRight, bold: false);
        version.RaycastTarget = false;

        // The initializer fills the fields before AddComponent receives the object, so the
        // component is never attached without its references. The same holds for TheTitle below.
        var titleRoot = uiRoot.AddComponent(new TitleRoot
        {
            ButtonAnime = promptAnime,
            InfoButtonAnime = info.Animator,
            InfoButtonImage = info.Root.GetComponent<Image>(),
            TakeOverButtonAnime = takeOver.Animator,
            TitleRootOffset = logoPlace.Rect,
        });

        // The anchors are zero-height lines across the 640 width, at the top and bottom edges of
        // the 1136-high picture (568 either way from the centre). Both bottom anchors start at the
        // same height.
        var top = KitBuilder.Rect("TopAnchor", title.Transform, new Vector2(640, 0), new Vector2(0, 568));
        var bottom = KitBuilder.Rect("BottomAnchor", title.Transform, new Vector2(640, 0), new Vector2(0, -568));
        var bottomWithoutAd = KitBuilder.Rect("BottomAnchorWithoutAd", title.Transform, new Vector2(640, 0), new Vector2(0, -568));
        var centre = KitBuilder.Fill("PlayableCenterAnchor", title.Transform);
        // Made last among the title canvas's children, so windows placed in it lie over the
        // picture, the buttons and the texts.
        var windows = KitBuilder.Fill("OtherUIRoot", title.Transform);
        // The takeover's restore flow is found by this name.
        new SceneObject("Root").AddComponent<FukugenHelper>();

        new SceneObject("TheTitle").AddComponent(new TheTitle
        {
            Mold = Assets.Load<Template>(ApplicationObject.Path),
            AdBase = Assets.Load<Template>(AdLayerPath),
            AlertCanvas = alert.GetComponent<Canvas>(),
            TitleCanves = title.GetComponent<Canvas>(),
            TheTitleRoot = titleRoot,
            AlertLabel = alertLabel,
            VerisionLabel = version,
            OtherUIRoot = windows.Rect,
            AnimeTitleForProgress = progress,
            TopAnchor = top.Rect,
            BottomAnchor = bottom.Rect,
            BottomAnchorWithoutAd = bottomWithoutAd.Rect,
            PlayableCenterAnchor = centre.Rect,
        });
    }

    /// <summary>
    /// Returns the object rather than the canvas, because callers need its transform as a parent;
    /// they fetch the Canvas again by type. The rect has no parent to stretch over, so it is sized
    /// to the surface explicitly. A higher order is drawn on top.
    /// </summary>
    private static SceneObject NewCanvas(string name, Camera camera, int order)
    {
        var obj = new SceneObject(name, rect: true);
        var canvas = obj.AddComponent<Canvas>();
        canvas.WorldCamera = camera;
        canvas.SortingOrder = order;
        obj.Rect!.SizeDelta = new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight);
        return obj;
    }

    /// <summary>The prompt waits hidden for "in", then breathes so the eye finds it.</summary>
    private static AnimatorController PromptGraph()
    {
        var graph = new AnimatorController("TapPrompt").Trigger("in");
        var layer = graph.Layer();
        layer.State("Hidden", new AnimationClip("Hidden", 0f).Scale("", Key.At(0f, 0f))).Tagged("Idling");
        // The pulse begins at full scale, so the prompt appears at once instead of growing in. It
        // then swells to 1.08 and returns to 1 in each 1.6 s loop. It also consumes "in", since no
        // transition leads out of it.
        layer.State("Pulse", new AnimationClip("Pulse", 1.6f, loop: true)
            .Scale("", Key.At(0f, 1f), Key.At(0.8f, 1.08f, Ease.InOut), Key.At(1.6f, 1f, Ease.InOut))).Tagged("Idling").Consumes("in");
        layer.Find("Hidden")!.To("Pulse").When("in");
        return graph;
    }

    /// <summary>The picture of the player's progress: one look for each "title_zivi" value the missions give.</summary>
    private static AnimatorController ProgressGraph()
    {
        // A further progress value needs its trigger declared here, a state of its own, and a
        // transition from any state, so that it can be reached whichever state is current.
        var graph = new AnimatorController("TitleProgress").Trigger("zivi01");
        var layer = graph.Layer();
        layer.State("Start", new AnimationClip("Start", 0f));
        layer.State("Zivi01", new AnimationClip("Zivi01", 0f)).Consumes("zivi01");
        layer.FromAnyState("Zivi01").When("zivi01");
        return graph;
    }

    private static SceneObject AdLayerObject()
    {
        // The name comes from AdLayer's own constant, so the two cannot drift apart. The base
        // point is a bare child rect at the default place, passed on as a reference.
        var obj = new SceneObject(AdLayer.ObjectName, rect: true);
        obj.Rect!.SizeDelta = new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight);
        var point = new SceneObject("AdBasePoint", obj.Transform, rect: true);
        obj.AddComponent<AdLayer>().AdBasePoint = point.Rect;
        return obj;
    }

    /// <summary>The freeze's full-screen catcher: it takes every tap while a scene waits.</summary>
    private static SceneObject ClickBlocker()
    {
        var obj = new SceneObject("ClickBlocker", rect: true);
        // The object has no picture, so its rect alone sets the area that catches taps; it must
        // span the whole surface.
        obj.Rect!.SizeDelta = new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight);
        obj.AddComponent<QRNUIRaycastee>();
        return obj;
    }
}
