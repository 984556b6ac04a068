/*
 * Registers a builder under InsideShipScene's path and, when that builder runs, assembles the ship
 * hub entirely from code. It works from the outside in: locale, camera, input objects, canvas,
 * then the canvas's children. The InsideShipScene component comes last because it is handed
 * references to the pieces made before it. The menu and equipment menu get empty places here and
 * are not built by this class.
 */
using System.Numerics;
using Vorrun.Content.App;
using Vorrun.Content.Field.Scene;
using Vorrun.Content.Title;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Hub;
using Vorrun.Game.Ui.Small;
using KitBuilder = Vorrun.Content.Kit.Kit;

namespace Vorrun.Content.Hub;

/// <summary>
/// The ship hub's scene: one camera over one canvas, with the cabin picture, the six machines on
/// its wall, the place of the equipment menu over them, the place of the menu and its windows, and
/// the hub's root.
/// </summary>
public static class HubScene
{
    public static void Register() => SceneRegistry.Register(InsideShipScene.ThisScenePath, Build);

    private static void Build()
    {
        // Set before anything is built, so a later step that reads the default locale finds the
        // current one.
        PlainData.DefaultLocaleIndex = VRNLocaleSetting.CurrentLocaleIndex;
        var camera = new SceneObject("UICamera").AddComponent<Camera>();
        camera.ClearsBackground = true;
        camera.Background = Color.FromHex("#3b2a3a");

        var events = new SceneObject("EventSystem");
        events.AddComponent<EventSystem>();
        events.AddComponent<QRNStandaloneInputModule>();
        new SceneObject("UIClickBlocker").AddComponent<UIClickBlocker>().SimpleBlockerPrefab = Assets.Load<Template>(TitleScene.ClickBlockerPath);

        var canvasObject = new SceneObject("AllMain", rect: true);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.WorldCamera = camera;
        canvasObject.Rect!.SizeDelta = new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight);
        // The anchors stand 568 above and 568 below the centre, 1136 apart. Their height is zero,
        // so they mark edges and cover no area. Both bottom anchors start at the same spot.
        var top = KitBuilder.Rect("TopAnchor", canvasObject.Transform, new Vector2(640, 0), new Vector2(0, 568));
        var bottom = KitBuilder.Rect("BottomAnchor", canvasObject.Transform, new Vector2(640, 0), new Vector2(0, -568));
        var bottomWithoutAd = KitBuilder.Rect("BottomAnchorWithoutAd", canvasObject.Transform, new Vector2(640, 0), new Vector2(0, -568));

        var background = KitBuilder.Picture("BgImg", canvasObject.Transform, HubArt.Cabin, new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight));
        // The picture covers the whole surface and would otherwise take taps.
        background.RaycastTarget = false;
        var wall = KitBuilder.Fill("Wall", canvasObject.Transform);
        var parts = new CstmEqRoot?[6];
        // Slots count from 1 and the array from 0, so machine 1 lands in parts[0] and machine 6 in
        // parts[5].
        for (var n = 1; n <= parts.Length; n++)
        {
            parts[n - 1] = HubTemplates.Machine(wall.Transform, n);
        }

        var equipmentPlace = KitBuilder.Fill("bgPosition", canvasObject.Transform);
        var menuPlace = KitBuilder.Fill("MainUIPosition", canvasObject.Transform);
        var centre = KitBuilder.Fill("PlayableCenterAnchor", canvasObject.Transform);

        // The initializer fills the references before AddComponent receives the instance, so the
        // scene component never joins its object half set up.
        new SceneObject("TheInsideShipScene").AddComponent(new InsideShipScene
        {
            Mold = Assets.Load<Template>(ApplicationObject.Path),
            AdBase = Assets.Load<Template>(TitleScene.AdLayerPath),
            TutorialLayer = Assets.Load<Template>(Story.TutorialOverlay.Path),
            ActLayerRootPrefab = Assets.Load<Template>(FieldScene.StoryLayerPath),
            TopAnchor = top.Rect,
            BottomAnchor = bottom.Rect,
            BottomAnchorWithoutAd = bottomWithoutAd.Rect,
            PlayableCenterAnchor = centre.Rect,
            AllMain = canvas,
            MainUIPosition = menuPlace.Rect,
            bgPosition = equipmentPlace.Rect,
            BgImg = background,
            Parts = parts,
        });
    }
}
