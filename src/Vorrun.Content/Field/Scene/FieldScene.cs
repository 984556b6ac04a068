using System.Numerics;
using Vorrun.Content.App;
using Vorrun.Content.Field.Tiles;
using Vorrun.Content.Title;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Field;
using Vorrun.Game.Field.Camera;
using Vorrun.Game.Field.Workers;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Ui;
using KitBuilder = Vorrun.Content.Kit.Kit;
using RenderCamera = Vorrun.Engine.Graphics.Camera;

namespace Vorrun.Content.Field.Scene;

/// <summary>
/// The dig field's scene: a field camera over the five tilemaps, a camera for the canvas and the
/// workers flying over it, the canvas with its anchors and the HUD's place, the workers' layer,
/// the balloon touch and the click blocker, and the field's root.
/// </summary>
public static class FieldScene
{
    /// <summary>The layer of the field: tilemaps, marks and working workers.</summary>
    public const int FieldLayer = 0;

    /// <summary>The layer of the workers flying over the canvas, drawn by the canvas camera.</summary>
    public const int OverUiLayer = 8;

    /// <summary>The tag of the collider on a worker's video balloon.</summary>
    public const string BalloonTag = "PluffinFukidashi";

    public const float CellUnits = 128f;

    private const int GroundOrder = -2;

    private static readonly Color Soil = Color.FromHex("#2d2119");

    public static void Register() => SceneRegistry.Register(GameFieldScene.ThisScenePath, Build);

    private static void Build()
    {
        PlainData.DefaultLocaleIndex = VRNLocaleSetting.CurrentLocaleIndex;

        var fieldCameraObject = new SceneObject("FieldCamera") { Layer = FieldLayer };
        var fieldCamera = fieldCameraObject.AddComponent<RenderCamera>();
        fieldCamera.ClearsBackground = true;
        fieldCamera.Background = Soil;
        fieldCamera.CullingMask = 1 << FieldLayer;
        fieldCamera.Depth = 0;
        var fieldView = fieldCameraObject.AddComponent(new VRNCamera { ThisCamera = fieldCamera });

        var uiCameraObject = new SceneObject("UICamera") { Layer = OverUiLayer };
        var uiCamera = uiCameraObject.AddComponent<RenderCamera>();
        uiCamera.CullingMask = 1 << OverUiLayer;
        uiCamera.Depth = 1;
        var uiView = uiCameraObject.AddComponent(new VRNCamera { ThisCamera = uiCamera, IgnoreCutOff = true });

        var events = new SceneObject("EventSystem");
        events.AddComponent<EventSystem>();
        events.AddComponent<QRNStandaloneInputModule>();
        new SceneObject("UIClickBlocker").AddComponent<UIClickBlocker>().SimpleBlockerPrefab = Assets.Load<Template>(TitleScene.ClickBlockerPath);

        var grid = new SceneObject("Grid") { Layer = FieldLayer };
        // The ground lies below; the chips over it share the workers' order, so that z sorts them together.
        var under = Map(grid, "UnderTilemap", GroundOrder);
        var underOob = Map(grid, "UnderOobTilemap", GroundOrder);
        var over = Map(grid, "OverTilemap", 0);
        var overOob = Map(grid, "OverOobTilemap", 0);
        var effect = Map(grid, "EffectTilemap", 0);
        var sprites = new SceneObject("SpritesLayer", grid.Transform) { Layer = FieldLayer };

        var overUi = new SceneObject("OverUI") { Layer = OverUiLayer };
        var overPart = overUi.AddComponent(new OverUIPart { TheCamera = uiView });

        var touch = new SceneObject("ObjectTouch").AddComponent(new ObjectTouchForPluffinFukidashiComponent
        {
            TargetCamera = fieldCamera,
            TargetTag = BalloonTag,
        });

        var follow = fieldCameraObject.AddComponent(new TouchFollowCameraComponent
        {
            ForInput = fieldView,
            TheMapField = over,
        });

        var canvasObject = new SceneObject("MainCanvas", rect: true) { Layer = OverUiLayer };
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.WorldCamera = uiCamera;
        canvasObject.Rect!.SizeDelta = new Vector2(RenderCamera.SurfaceWidth, RenderCamera.SurfaceHeight);
        var top = KitBuilder.Rect("TopAnchor", canvasObject.Transform, new Vector2(640, 0), new Vector2(0, 568));
        var bottom = KitBuilder.Rect("BottomAnchor", canvasObject.Transform, new Vector2(640, 0), new Vector2(0, -568));
        var bottomWithoutAd = KitBuilder.Rect("BottomAnchorWithoutAd", canvasObject.Transform, new Vector2(640, 0), new Vector2(0, -568));

        // Later siblings draw on top: the HUD with its lists, the field's own windows, then dialogs and effects.
        var hudPlace = KitBuilder.Fill("MainUIPosition", canvasObject.Transform);
        var menuPlace = KitBuilder.Fill("VorrunMenuPosition", canvasObject.Transform);
        var bombPlace = KitBuilder.Fill("BombShopPosition", canvasObject.Transform);
        var resultPlace = KitBuilder.Fill("ResultRootPosition", canvasObject.Transform);
        var centre = KitBuilder.Fill("PlayableCenterAnchor", canvasObject.Transform);

        var fieldScene = new SceneObject("TheGameFieldScene").AddComponent(new GameFieldScene
        {
            Mold = Assets.Load<Template>(ApplicationObject.Path),
            AdBase = Assets.Load<Template>(TitleScene.AdLayerPath),
            TutorialLayer = Assets.Load<Template>(Story.TutorialOverlay.Path),
            ActLayerRootPrefab = Assets.Load<Template>(StoryLayerPath),
            TopAnchor = top.Rect,
            BottomAnchor = bottom.Rect,
            BottomAnchorWithoutAd = bottomWithoutAd.Rect,
            PlayableCenterAnchor = centre.Rect,
            MainCanvas = canvas,
            TheObjectTouchComponent = touch,
            TheOverUI = overPart,
            UserTap = follow,
            UnderTilemap = under,
            OverTilemap = over,
            UnderOobTilemap = underOob,
            OverOobTilemap = overOob,
            EffectTilemap = effect,
            EffectTile = FieldTileAssets.EffectTile,
            MarkDigDisable = FieldTileAssets.MarkDigDisable,
            SpritesLayer = sprites.Transform,
            VorrunMenuPosition = menuPlace.Rect,
            BombShopPosition = bombPlace.Rect,
            ResultRootPosition = resultPlace.Rect,
            MainUIPosition = hudPlace.Rect,
        });
        fieldCameraObject.AddComponent(new AreaBackdrop { Camera = fieldCamera, Field = fieldScene });
    }

    /// <summary>The story layer's template, where a later build puts it; a field without one plays no stories.</summary>
    public const string StoryLayerPath = "App/ActLayerRoot";

    private static Tilemap Map(SceneObject grid, string name, int order)
    {
        var obj = new SceneObject(name, grid.Transform) { Layer = FieldLayer };
        var map = obj.AddComponent<Tilemap>();
        map.CellSize = new Vector2(CellUnits, CellUnits);
        map.SortingOrder = order;
        return map;
    }
}
