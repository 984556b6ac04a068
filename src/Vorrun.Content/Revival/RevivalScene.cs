/*
 * Builds the whole revival room in code and puts it in the scene registry, so no scene data is
 * read from disk here. Register sets up the templates and then hands over Build, which makes the
 * camera, the input objects and four canvases that share that camera. CanvasObject gives the
 * canvases a common size and a sorting order, which decides what covers what. The two controller
 * objects come at the end, because their fields take references to the anchors, canvases and
 * effect parts built before them.
 */
using System.Numerics;
using Vorrun.Content.App;
using Vorrun.Content.Title;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Revival;
using KitBuilder = Vorrun.Content.Kit.Kit;
using RenderCamera = Vorrun.Engine.Graphics.Camera;

namespace Vorrun.Content.Revival;

/// <summary>
/// The revival scene: the night greenhouse with the screen over it; above, the effect layer (a
/// touch blocker, the rays behind a result and the result's place), the revived figure, the fade,
/// and on top the cut-in's place. Each layer is a canvas of its own, drawn in that order.
/// </summary>
public static class RevivalScene
{
    /// <summary>
    /// The main canvas sorts at 0 and higher numbers lie on top. A new layer needs a number between
    /// its neighbours: 20, for instance, would lie over the effect layer and under the fade.
    /// </summary>
    private const int EffectOrder = 10;
    private const int FadeOrder = 30;
    private const int CutOrder = 40;

    /// <summary>
    /// The templates are registered ahead of the scene, so their paths are known before Build can
    /// be asked for. Build is passed as a method and is not called here.
    /// </summary>
    public static void Register()
    {
        RevivalTemplates.Register();
        SceneRegistry.Register(FukkatsuScene.ThisScenePath, Build);
    }

    private static void Build()
    {
        var cameraObject = new SceneObject("UICamera");
        var camera = cameraObject.AddComponent<RenderCamera>();
        camera.ClearsBackground = true;
        camera.Background = Color.FromHex("#31275a");
        // A bit mask with one bit for each visible layer: layer 0 and the layer the result window
        // uses. Without the second bit, objects on FktsResultRoot.UiLayer would not be drawn by
        // this camera.
        camera.CullingMask = (1 << 0) | (1 << FktsResultRoot.UiLayer);
        cameraObject.AddComponent(new VRNCamera { ThisCamera = camera, IgnoreCutOff = true });

        var events = new SceneObject("EventSystem");
        events.AddComponent<EventSystem>();
        events.AddComponent<QRNStandaloneInputModule>();
        new SceneObject("UIClickBlocker").AddComponent<UIClickBlocker>().SimpleBlockerPrefab = Assets.Load<Template>(TitleScene.ClickBlockerPath);

        var main = CanvasObject("MainCanvas", camera, 0);
        KitBuilder.Picture("Backdrop", main.Transform, RevivalArt.Backdrop, new Vector2(640, 1136)).PreserveAspect = false;
        // Zero-height anchors on the canvas edges: 568 is half of 1136, measured from the centre,
        // so +568 is the top edge and -568 the bottom. A change of canvas height must change these
        // too.
        var top = KitBuilder.Rect("TopAnchor", main.Transform, new Vector2(640, 0), new Vector2(0, 568));
        var bottom = KitBuilder.Rect("BottomAnchor", main.Transform, new Vector2(640, 0), new Vector2(0, -568));
        var bottomWithoutAd = KitBuilder.Rect("BottomAnchorWithoutAd", main.Transform, new Vector2(640, 0), new Vector2(0, -568));
        var uiPlace = KitBuilder.Fill("MainUIPosition", main.Transform);
        var centre = KitBuilder.Fill("PlayableCenterAnchor", main.Transform);

        // The effect layer shows only while a revival plays, and then takes every touch the result leaves.
        var effect = CanvasObject("FukkatsuEffect", camera, EffectOrder);
        effect.AddComponent<QRNUIRaycastee>();
        var bg = KitBuilder.Fill("ResultBackground", effect.Transform);
        RevivalTemplates.Solid(bg.Transform, "Glow", new Color(0.98f, 0.9f, 0.7f, 1f));
        var rays = KitBuilder.Picture("Rays", bg.Transform, RevivalArt.Rays, new Vector2(1300, 1300), new Vector2(0, 150));
        rays.Color = Color.FromHex("#ffffff");
        KitBuilder.Animate(bg, RevivalGraphs.Rays);
        // The background has its own switch besides the layer's, so turning the effect layer on
        // does not yet show the glow and rays.
        bg.SetActive(false);
        var resultPlace = KitBuilder.Fill("FktsResultEffectUIPosition", effect.Transform);
        effect.SetActive(false);

        var fadeCanvas = CanvasObject("FktsFade", camera, FadeOrder);
        // Alpha 0 and an inactive object both keep the room visible at the start. Solid turns off
        // raycasts, so the veil itself takes no touches even when opaque.
        var veil = RevivalTemplates.Solid(fadeCanvas.Transform, "Veil", RevivalGraphs.Night with { A = 0 });
        veil.Object.SetActive(false);
        fadeCanvas.AddComponent(new TheFktsFade { FktsFadeAnime = KitBuilder.Animate(fadeCanvas, RevivalGraphs.Fade) });

        var cut = CanvasObject("FktsCut", camera, CutOrder);
        var cutPlace = KitBuilder.Fill("FktsCutEffectUIPosition", cut.Transform);

        var part = new SceneObject("TheFukkatsuEffectPart").AddComponent(new FukkatsuEffectPart
        {
            TheFukkatsuEffectPart = effect,
            bgObject = bg,
        });

        // Made last, since it gathers what was built above. The initialiser fills the fields
        // before AddComponent receives the component.
        new SceneObject("TheFukkatsuScene").AddComponent(new FukkatsuScene
        {
            Mold = Assets.Load<Template>(ApplicationObject.Path),
            AdBase = Assets.Load<Template>(TitleScene.AdLayerPath),
            TutorialLayer = Assets.Load<Template>(Story.TutorialOverlay.DarkRoomPath),
            ActLayerRootPrefab = Assets.Load<Template>(Story.StoryStage.Path),
            TopAnchor = top.Rect,
            BottomAnchor = bottom.Rect,
            BottomAnchorWithoutAd = bottomWithoutAd.Rect,
            PlayableCenterAnchor = centre.Rect,
            MainUIPosition = uiPlace.Rect,
            AllMain = main.GetComponent<Canvas>(),
            TheFukkatsuEffectPart = part,
            FktsResultEffectUIPosition = resultPlace.Rect,
            FktsResultEffectCanvas = effect.GetComponent<Canvas>(),
            FktsCutEffectUIPosition = cutPlace.Rect,
            FktsCutEffectCanvas = cut.GetComponent<Canvas>(),
        });
    }

    /// <summary>
    /// Passing rect: true is what makes the non-null assertion on obj.Rect hold.
    /// </summary>
    private static SceneObject CanvasObject(string name, RenderCamera camera, int order)
    {
        var obj = new SceneObject(name, rect: true);
        var canvas = obj.AddComponent<Canvas>();
        canvas.WorldCamera = camera;
        canvas.SortingOrder = order;
        obj.Rect!.SizeDelta = new Vector2(RenderCamera.SurfaceWidth, RenderCamera.SurfaceHeight);
        return obj;
    }
}
