/*
 * Puts the test components of this namespace into scenes that can be opened by path. Register must
 * run first: it names the tile set and templates that the builders and components later load by
 * those names. BuildTests hangs the components on one host object and returns buttons bound to
 * their methods, while BuildTiles and BuildLayout share TileStage and Map to set up a camera and
 * tilemaps, and BuildTitle wires a button to the title scene. Components get their references in
 * object initializers, before AddComponent attaches them, so their start-up code finds them set.
 */
using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Content.Lists;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Field;
using Vorrun.Game.Ui.Lists;
using Vorrun.Samples.AppInDev.Speaker;
using Vorrun.Samples.Check;
using KitParts = Vorrun.Content.Kit.Kit;

namespace Vorrun.Samples.DevTests;

/// <summary>
/// The developers' test scenes: "Samples/Check/Tests" with a button for each of their operations
/// (the cloud drive, the general store on a record of its own, the item list, the chat message, the
/// safe-area frame, the title's takeover button) and the ship-button panel playing in;
/// "Samples/Check/Tests/Tiles", the large tile field; "Samples/Check/Tests/StageLayout", the first
/// stage layout drawn; "Samples/Check/Tests/Title", the early title with its tutorial overlay.
/// </summary>
public static class TestScenes
{
    public const string Path = "Samples/Check/Tests";
    public const string TilesPath = Path + "/Tiles";
    public const string LayoutPath = Path + "/StageLayout";
    public const string TitlePath = Path + "/Title";
    public const string FrameTemplate = "Samples/DebugScreenFrame";
    public const string TutorialTemplate = "Samples/TitleTutorial";

    public static void Register()
    {
        // The method itself is handed over, not a finished set. The name is DummyDataScene's
        // "MapTiles101", which differs from the "MapTiles0101" that SpriteAnimeWork loads, so the
        // two scenes draw from separate sets.
        Assets.Register(DummyDataScene.TileSet, ChipNamedTiles);
        Assets.Register(new Template(FrameTemplate, BuildFrame));
        Assets.Register(new Template(TutorialTemplate, BuildTutorial));
        SceneRegistry.Register(Path, BuildTests);
        SceneRegistry.Register(TilesPath, BuildTiles);
        SceneRegistry.Register(LayoutPath, BuildLayout);
        SceneRegistry.Register(TitlePath, BuildTitle);
    }

    /// <summary>The first area's tiles under the chip codes the stage layouts are written in ("grass", "ground").</summary>
    private static SOMapTiles ChipNamedTiles()
    {
        const string area = "0101";
        var set = new SOMapTiles();
        set.Initialize();
        var side = new Vector2(128, 128);
        // A missing chip table counts as an empty one, so the set simply lacks those tiles and the
        // layout's cells stay empty.
        foreach (var chip in MapChipUnder.GetInstantce()?.Entries.Where(chip => chip.AreaID == area) ?? [])
        {
            // The tile is named by the bare chip code because the layouts look it up that way,
            // while the sprite name carries the area: "grass" becomes "mtb0101_grass".
            set.AddTile(new Tile { Name = chip.ChipCode, Sprite = Art.Sprite("mtb" + area + "_" + chip.ChipCode, side) });
        }

        foreach (var chip in MapChipOver.GetInstantce()?.Entries.Where(chip => chip.AreaID == area) ?? [])
        {
            set.AddTile(new Tile { Name = chip.ChipCode, Sprite = Art.Sprite(MapChipOver.GetChipFullName(area, chip.ChipCode), side) });
        }

        // The cache is built after both tables have been added, so that it covers the under and
        // over tiles alike.
        set.BuildCache();
        return set;
    }

    private static void BuildTests()
    {
        SampleBoard.Build((scene, root) =>
        {
            var host = root.Object;
            var canvas = host.GetComponent<Canvas>();
            var target = scene.PlayableCenterAnchor;
            var driveLabel = KitParts.Label("LocalKeyName", root, GoogleDriveScene.LocalFile, 20, new Vector2(200, 30), new Vector2(-200, -530), KitLook.Brown);
            var drive = host.AddComponent(new GoogleDriveScene { localKeyName = driveLabel });
            var store = host.AddComponent(new SceneDev53 { TargetPosition = target, MainCanvas = canvas, Scene = scene });
            // TheListItemRoot stays unset here; OpenItems loads the list on the first press.
            var items = host.AddComponent(new ItemListCheckScene { MainCanvas = canvas });
            var kit = new KitParts();
            var takeover = kit.Button(root, new Caption("ひきつぎ", "继承", "TAKEOVER", KitIcon.Mail), KitTone.Pink, new Vector2(198, 76), new Vector2(0, -450));
            takeover.Root.Name = "TakeoverButton";
            host.AddComponent(new TitleInfo { TakeoverButtonAnim = takeover.Animator, TargetPosition = target });
            // ShipButtons returns the finished panel with its animator, so the component can set
            // the trigger on it in OnStart.
            host.AddComponent(new HakobuneButtonRootCheckScene { Target = ShipButtons(root) });
            // QRNMemo destroys the object it sits on when created, so it gets an object of its
            // own; on the host it would take the whole board with it.
            new SceneObject("Memo", root).AddComponent(new QRNMemo { Memo = QRNMemo.DefaultMemo });
            host.AddComponent<MainSceneScript>();
            host.AddComponent<DebugProcess>();
            host.AddComponent<EventSceneLayerRoot>();
            // Some buttons depend on others: StoreMissions acts only while a window opened by
            // Store is alive, and FrameMargins and FrameClear do nothing until Frame has made the
            // frame.
            return
            [
                new("DummyFile", drive.CreateDummyFile), new("DriveSetup", drive.InvokeGoogleDrive), new("DrivePut", drive.PutFileGoogleDrive),
                new("DriveRead", drive.ReadFileGoogleDrive), new("DriveErase", drive.EraseAllEntitiesGoogleDrive), new("Store", store.OpenList),
                new("StoreMissions", store.testOpen), new("ItemList", () => OpenItems(items, target)), new("Chat", Slack.hoge),
                new("Frame", () => DebugScreenFrame.Create(Assets.Load<Template>(FrameTemplate)!)), new("FrameMargins", () => DebugScreenFrame.This?.SetSafeFrameMargin(44, 34, 20, 20)), new("FrameClear", () => DebugScreenFrame.This?.SetSizeFromScreen()),
            ];
        });
    }

    /// <summary>The item list stands in the scene before it is filled; one at a time.</summary>
    private static void OpenItems(ItemListCheckScene check, Transform? target)
    {
        // A list that is still alive is reused and only filled again. Once it has been destroyed,
        // the next press loads a new one; if the load gives nothing, OpenList returns without a
        // word.
        if (!check.TheListItemRoot.IsAlive())
        {
            check.TheListItemRoot = Aliasing.LoadLocalizedPrefab<ListItemRoot>(ListTemplates.ItemList, target);
        }

        check.OpenList();
    }

    /// <summary>The ship-button panel: three round buttons that slide up into place on "hkbnbtn_in".</summary>
    private static SceneObject ShipButtons(Transform root)
    {
        var panel = KitParts.Rect("ShipButtons", root, new Vector2(600, 110), new Vector2(0, -300));
        var kit = new KitParts();
        var captions = new[] { new Caption("ふね", "船", "SHIP", KitIcon.Ship), new Caption("ちず", "地图", "MAP", KitIcon.Map), new Caption("おみせ", "商店", "SHOP", KitIcon.Shop) };
        for (var i = 0; i < captions.Length; i++)
        {
            // The middle button sits at zero: indexes 0, 1 and 2 give x = -140, 0 and 140.
            var button = kit.RoundButton(panel.Transform, captions[i], KitTone.Go, 90, new Vector2((i - 1) * 140, 0));
            button.Root.Name = "ShipButton" + i;
        }

        var graph = new AnimatorController("ShipButtons").Trigger(HakobuneButtonRootCheckScene.InTrigger);
        var layer = graph.Layer();
        // Hidden holds the panel at y = -700 until the trigger arrives, so the panel does not show
        // at its resting place first.
        layer.State("Hidden", new AnimationClip("hidden", 0f).Position("", Key.At(0f, new Vector2(0, -700))));
        // The slide starts where Hidden holds the panel and ends after 0.4 seconds at (0, -300),
        // the position given to Rect above. Change these values together, or the panel jumps or
        // comes to rest elsewhere.
        layer.State("In", new AnimationClip("in", 0.4f).Position("", Key.At(0f, new Vector2(0, -700)), Key.At(0.4f, new Vector2(0, -300), Ease.Out)));
        layer.Find("Hidden")!.To("In").When(HakobuneButtonRootCheckScene.InTrigger);
        KitParts.Animate(panel, graph);
        return panel;
    }

    private static SceneObject BuildFrame()
    {
        var root = new SceneObject("DebugScreenFrame", rect: true);
        var camera = root.AddComponent<Camera>();
        camera.Depth = 150;
        // The camera draws this one layer alone, so the root and the margins must be on it to be
        // seen.
        camera.CullingMask = 1 << Menu.SamplesBackTab.Layer;
        root.Layer = Menu.SamplesBackTab.Layer;
        var canvas = root.AddComponent<Canvas>();
        canvas.WorldCamera = camera;
        canvas.SortingOrder = 30500;
        root.Rect!.SizeDelta = new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight);
        // Makes one tinted strip pinned to an edge. Anchors and pivot share one point, so a change
        // of size grows inwards from that edge: with (0.5, 1) the top strip keeps its upper side
        // on the screen's top and extends downwards.
        RectTransform Margin(string name, Vector2 anchor, Vector2 size)
        {
            var margin = new SceneObject(name, root.Transform, rect: true) { Layer = Menu.SamplesBackTab.Layer };
            margin.Rect!.AnchorMin = anchor;
            margin.Rect.AnchorMax = anchor;
            margin.Rect.Pivot = anchor;
            margin.Rect.SizeDelta = size;
            var image = margin.AddComponent<Image>();
            image.Sprite = Art.White;
            image.Color = new Color(1f, 0.3f, 0.5f, 0.45f);
            // The frame lies over the whole screen, so its strips must let presses through to what
            // is below.
            image.RaycastTarget = false;
            return margin.Rect;
        }

        // Heights start at zero, so a new frame shows nothing until margins are set.
        // SetSafeFrameMargin changes heights only: with 44, 34, 20, 20 the top and bottom become
        // full-width bars, and the left and right become patches 20 by 20 halfway up the sides.
        var frame = root.AddComponent(new DebugScreenFrame
        {
            TopMargin = Margin("TopMargin", new Vector2(0.5f, 1), new Vector2(Camera.SurfaceWidth, 0)),
            BottomMargin = Margin("BottomMargin", new Vector2(0.5f, 0), new Vector2(Camera.SurfaceWidth, 0)),
            LeftMargin = Margin("LeftMargin", new Vector2(0, 0.5f), new Vector2(20, 0)),
            RightMargin = Margin("RightMargin", new Vector2(1, 0.5f), new Vector2(20, 0)),
        });
        frame.ForSwitch = root;
        return root;
    }

    private static SceneObject BuildTutorial()
    {
        var root = new SceneObject("TitleTutorial");
        root.AddComponent<Game.Story.Tutorial>();
        return root;
    }

    private static void BuildTiles()
    {
        // With cells of 128 units, the camera looks at (8192, -8192), the middle of the 128 by 128
        // field; y is negative because rows grow downwards. A half height of 4000 shows 8000 of
        // the field's 16384 units from top to bottom.
        var (camera, grid) = TileStage(new Vector3(128 * 64, -128 * 64, -10), 4000);
        // The tilemaps are set before the component is attached, since its OnCreate starts the
        // state that clears and draws them.
        var root = grid.AddComponent(new SpriteAnimeWork
        {
            Downer = Map(grid, "Downer", 0),
            Upper = Map(grid, "Upper", 1),
            TileEffect = Map(grid, "TileEffect", 2),
        });
        _ = root;
        _ = camera;
    }

    private static void BuildLayout()
    {
        // The view is centred on (512, -512), four cells in and four down, and spans y from 288 to
        // -1312, so the layout's first rows are in sight.
        var (_, grid) = TileStage(new Vector3(4 * 128, -4 * 128, -10), 800);
        grid.AddComponent(new DummyDataScene { Downer = Map(grid, "Downer", 0), Upper = Map(grid, "Upper", 1) });
    }

    private static void BuildTitle()
    {
        var canvasObject = CheckStage.Build();
        var root = canvasObject.Transform;
        var button = new KitParts().Button(root, new Caption("タップして はじめる", "点击开始", "TAP TO START"), KitTone.Go, new Vector2(360, 96), new Vector2(0, -300));
        button.Root.Name = "TitleImage";
        // The template is loaded by name, so it is there only after Register has run. The title
        // gets the same button whose click is bound to it below.
        var title = canvasObject.AddComponent(new TitleScene { TutorialLayer = Assets.Load<Template>(TutorialTemplate), button = button.Button });
        button.Button.Clicked += title.OnTitleImageKeyDown;
    }

    /// <summary>A camera over the tiles' world and the application object for the fader.</summary>
    private static (Camera Camera, SceneObject Grid) TileStage(Vector3 lookAt, float halfHeight)
    {
        // The application object comes first because SpriteAnimeWork looks for the fader when it
        // enters its first state; without a fader it draws the field but skips the fade.
        Immortal.Create(Assets.Load<Template>(Content.App.ApplicationObject.Path)!);
        var camera = new SceneObject("MainCamera").AddComponent<Camera>();
        camera.ClearsBackground = true;
        camera.Background = Color.FromHex("#3b2a3a");
        // This is half the visible height in world units, so doubling it shows twice as many rows.
        camera.OrthographicSize = halfHeight;
        camera.Transform.LocalPosition = lookAt;
        var events = new SceneObject("EventSystem");
        events.AddComponent<EventSystem>();
        events.AddComponent<StandaloneInputModule>();
        return (camera, new SceneObject("Grid"));
    }

    /// <summary>
    /// Adds a tilemap under the grid. A higher order draws later: surface tiles in Upper (1) cover
    /// the ground in Downer (0), and TileEffect (2) lies over both.
    /// </summary>
    private static Tilemap Map(SceneObject grid, string name, int order)
    {
        var map = new SceneObject(name, grid.Transform).AddComponent<Tilemap>();
        map.SortingOrder = order;
        return map;
    }
}
