/*
 * Registers the event player scene and builds its objects in code. Register sets up the story
 * stage and the tutorial overlay, then gives Build to the scene registry under the player's path.
 * Build makes the camera first, then the canvas that uses it, then the backdrop and anchors under
 * that canvas, and last the player, which receives the anchors and the loaded templates.
 */
using System.Numerics;
using Vorrun.Content.App;
using Vorrun.Content.Title;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Story;
using KitBuilder = Vorrun.Content.Kit.Kit;

namespace Vorrun.Content.Story;

/// <summary>The event player scene: a night-sky backdrop and the story layer that plays on it.</summary>
public static class EventPlayerScene
{
    public static void Register()
    {
        StoryStage.Register();
        TutorialOverlay.Register();
        SceneRegistry.Register(TheEventPlayerScene.Path, Build);
    }

    /// <summary>Builds the scene; check scenes build it too, with a label of their own waiting.</summary>
    public static void Build()
    {
        // Read again on every build, so a language changed since the last one takes effect.
        PlainData.DefaultLocaleIndex = VRNLocaleSetting.CurrentLocaleIndex;
        var camera = new SceneObject("UICamera").AddComponent<Camera>();
        camera.ClearsBackground = true;
        camera.Background = Color.FromHex("#20161f");
        var events = new SceneObject("EventSystem");
        events.AddComponent<EventSystem>();
        events.AddComponent<QRNStandaloneInputModule>();

        var canvasObject = new SceneObject("MainCanvas", rect: true);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.WorldCamera = camera;
        canvasObject.Rect!.SizeDelta = new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight);
        var backdrop = KitBuilder.Fill("Backdrop", canvasObject.Transform).AddComponent<Image>();
        backdrop.Sprite = Assets.Load<Sprite>("story_pic102");
        // The backdrop fills the canvas, so as a raycast target it could catch taps meant for
        // other things.
        backdrop.RaycastTarget = false;
        // The top and bottom anchors sit 568 either side of the centre, 1136 apart; both bottom
        // anchors start at the same place.
        var top = KitBuilder.Rect("TopAnchor", canvasObject.Transform, new Vector2(640, 0), new Vector2(0, 568));
        var bottom = KitBuilder.Rect("BottomAnchor", canvasObject.Transform, new Vector2(640, 0), new Vector2(0, -568));
        var bottomWithoutAd = KitBuilder.Rect("BottomAnchorWithoutAd", canvasObject.Transform, new Vector2(640, 0), new Vector2(0, -568));
        var centre = KitBuilder.Fill("PlayableCenterAnchor", canvasObject.Transform);

        // The component is handed over with its fields already filled, so they are set before it
        // joins the object.
        new SceneObject("TheEventPlayer").AddComponent(new TheEventPlayerScene
        {
            Mold = Assets.Load<Template>(ApplicationObject.Path),
            AdBase = Assets.Load<Template>(TitleScene.AdLayerPath),
            ActLayerRootPrefab = Assets.Load<Template>(StoryStage.Path),
            TopAnchor = top.Rect,
            BottomAnchor = bottom.Rect,
            BottomAnchorWithoutAd = bottomWithoutAd.Rect,
            PlayableCenterAnchor = centre.Rect,
        });
    }
}
