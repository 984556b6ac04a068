using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using KitParts = Vorrun.Content.Kit.Kit;

namespace Vorrun.Samples.Menu;

/// <summary>
/// The tab in the bottom-right corner that leads from a scene opened by the samples menu back to it.
/// It stands on a canvas of its own over everything else, the fader and the blocker included, so the
/// way back is open whatever the scene is doing, and it stays through the scene's own scene loads.
/// </summary>
public static class SamplesBackTab
{
    public const string Name = "SamplesBackTab";

    public const string ButtonName = "BackToSamples";

    /// <summary>A layer that no camera of the game draws.</summary>
    public const int Layer = 29;

    private static readonly Caption Back = new("もどる", "返回", "MENU", KitIcon.Home);

    private static SceneObject? shown;

    /// <summary>Shows the tab, which runs <paramref name="back"/> when tapped.</summary>
    public static void Show(Action back)
    {
        Remove();
        var root = new SceneObject(Name) { Layer = Layer };
        root.KeepAcrossLoads();
        var camera = root.AddComponent<Camera>();
        camera.Depth = 200;
        camera.CullingMask = 1 << Layer;
        var canvasObject = new SceneObject("Canvas", root.Transform, rect: true);
        canvasObject.Rect!.SizeDelta = new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.WorldCamera = camera;
        canvas.SortingOrder = 31000;
        var button = new KitParts().Button(canvasObject.Transform, Back, KitTone.Pink, new Vector2(150, 60), new Vector2(238, -530));
        button.Root.Name = ButtonName;
        button.Button.Clicked += back;
        SetLayer(root.Transform);
        var events = new SceneObject("EventSystem", root.Transform);
        events.AddComponent<EventSystem>();
        events.AddComponent<StandaloneInputModule>();
        events.SetActive(false);
        root.AddComponent(new SpareEvents { Events = events });
        shown = root;
    }

    public static void Remove()
    {
        if (shown.IsAlive())
        {
            SceneObject.Destroy(shown);
        }

        shown = null;
    }

    /// <summary>Lends the tab an event system of its own in a scene that has none (a scene of pictures alone), and only then.</summary>
    private sealed class SpareEvents : Behaviour
    {
        public SceneObject? Events { get; set; }

        protected override void OnUpdate()
        {
            if (Events is not { } events)
            {
                return;
            }

            var others = GameLoop.Current.FindAll<EventSystem>().Any(system => system.Object != events && system.IsActiveAndEnabled);
            if (others == events.ActiveSelf)
            {
                events.SetActive(!others);
            }
        }
    }

    private static void SetLayer(Transform at)
    {
        at.Object.Layer = Layer;
        for (var i = 0; i < at.ChildCount; i++)
        {
            SetLayer(at.GetChild(i));
        }
    }
}
