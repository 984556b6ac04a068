using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Tests.Framework;
using Vorrun.Game.Ui.Windows;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Ui.Windows;

/// <summary>
/// A canvas with a centre anchor, the application object with its input blocker, and small window
/// templates built the way the kit builds them: a window animator that opens on "win_in" and closes
/// on "win_out" with the markers on its opening and closing states, buttons whose pressed state
/// carries the button marker and whose resting state is tagged "Idling", and clicks wired to the
/// window's handlers and to its closing. Opened addresses are recorded.
/// </summary>
internal sealed class WindowRig : IDisposable
{
    public const float OpeningSeconds = 0.25f;
    public const float ClosingSeconds = 0.3f;
    public const float PressSeconds = 0.2f;

    private static readonly AnimatorController WindowGraph = MakeWindowGraph("Window", "win_in", "win_out", WindowBase.InMarker, WindowBase.OutMarker);
    private static readonly AnimatorController OverlayGraph = MakeWindowGraph("Overlay", "in", "out", "prcs_root_in", "prcs_root_out");
    private static readonly AnimatorController ButtonGraph = MakeButtonGraph(WindowBase.PushedMarker);
    private static readonly AnimatorController PictureGraph = MakeButtonGraph(WinInfo.PictureMarker);
    private static readonly AnimatorController BlockerGraph = MakeBlockerGraph();

    private readonly TestPlatform links;

    public WindowRig()
    {
        Scene = new UiScene();
        links = TestPlatform.Install(display: Display);
        Anchor = Scene.Rect("PlayableCenterAnchor", new Vector2(640, 1136)).Rect!;
        var blocker = new Template("Tests/Windows/Blocker", () =>
        {
            var obj = new SceneObject("Blocker", rect: true);
            obj.AddComponent<Image>();
            var animator = obj.AddComponent(new Animator { Controller = BlockerGraph });
            obj.AddComponent(new UISimpleBlocker { ThisAnime = animator });
            return obj;
        });
        Immortal.Create(new Template("Tests/Windows/Immortal", () =>
        {
            var obj = new SceneObject("Immortal");
            obj.AddComponent(new Immortal { SimpleBlocker = blocker });
            return obj;
        }));
    }

    public UiScene Scene { get; }

    public RectTransform Anchor { get; }

    public LinkDisplay Display { get; } = new();

    public List<string> Events { get; } = [];

    /// <summary>Enough frames for an opening or a closing to play out and be left.</summary>
    public static int Frames(float seconds) => (int)MathF.Ceiling(seconds * 30) + 2;

    /// <summary>The blocker, or null once it has faded and gone.</summary>
    public SceneObject? Blocker => Scene.Loop.FindObject("Blocker");

    public void Step(int frames = 1) => Scene.Step(frames);

    public void Opened() => Step(Frames(OpeningSeconds));

    public void Closed() => Step(Frames(ClosingSeconds));

    public void PressBack() => Scene.PressBack();

    public Action Record(string what) => () => Events.Add(what);

    public Action<bool> RecordCancel(string what) => isCancel => Events.Add(what + ":" + isCancel);

    /// <summary>Registers a template list for both locales at an alias path.</summary>
    public static void Register(string alias, Func<SceneObject> build)
    {
        var name = alias["Alias/".Length..];
        foreach (var locale in new[] { "ja", "zh" })
        {
            var template = new Template("Tests/" + locale + "/" + name, build);
            Assets.Register("Alias/" + locale + "/" + name, () => new Aliasing(template));
        }
    }

    public T Create<T>(Func<SceneObject> build) where T : Component
    {
        var obj = SceneObject.Instantiate(new Template("Tests/Windows/" + typeof(T).Name, build), Anchor.Transform);
        return obj.GetComponent<T>()!;
    }

    /// <summary>A window root with its animator; the root's name is the window's.</summary>
    public static (SceneObject Root, Animator Anime) Window(string name) => Root(name, WindowGraph);

    public static (SceneObject Root, Animator Anime) Overlay(string name) => Root(name, OverlayGraph);

    public static Text Label(SceneObject parent, string name)
    {
        var obj = new SceneObject(name, parent.Transform, rect: true);
        return obj.AddComponent<Text>();
    }

    public static Image Picture(SceneObject parent, string name)
    {
        var obj = new SceneObject(name, parent.Transform, rect: true);
        return obj.AddComponent<Image>();
    }

    /// <summary>A button with its own animator; a click plays the press, then the given reaction.</summary>
    public static (Button Button, Animator Anime) Btn(SceneObject parent, string name, Action? onClick = null) =>
        Pressable(parent, name, ButtonGraph, onClick);

    /// <summary>A tappable picture whose pressed state carries the picture marker.</summary>
    public static (Button Button, Animator Anime) TappablePicture(SceneObject parent, string name) =>
        Pressable(parent, name, PictureGraph, null);

    public void Dispose()
    {
        links.Dispose();
        Scene.Dispose();
    }

    private static (Button Button, Animator Anime) Pressable(SceneObject parent, string name, AnimatorController graph, Action? onClick)
    {
        var obj = new SceneObject(name, parent.Transform, rect: true);
        obj.Rect!.SizeDelta = new Vector2(200, 80);
        obj.AddComponent<Image>();
        var anime = obj.AddComponent(new Animator { Controller = graph });
        var button = obj.AddComponent<Button>();
        button.Clicked += () =>
        {
            anime.SetTrigger("push");
            onClick?.Invoke();
        };
        return (button, anime);
    }

    /// <summary>A hidden close button: its click starts the window's closing.</summary>
    public static Button Closer(SceneObject parent, Animator window, Action? before = null)
    {
        var obj = new SceneObject("ForKeyClose", parent.Transform, rect: true);
        var button = obj.AddComponent<Button>();
        button.Clicked += () =>
        {
            before?.Invoke();
            window.SetTrigger(WindowBase.OutTrigger);
        };
        return button;
    }

    public static bool InState(Animator animator, string state) => animator.GetCurrentStateInfo(0).IsName(state);

    private static (SceneObject Root, Animator Anime) Root(string name, AnimatorController graph)
    {
        var root = new SceneObject(name, rect: true);
        root.Rect!.SizeDelta = new Vector2(560, 420);
        return (root, root.AddComponent(new Animator { Controller = graph }));
    }

    /// <summary>Hidden, opening, shown (resting), closing, gone; a repeated close is consumed where it leads.</summary>
    private static AnimatorController MakeWindowGraph(string name, string open, string close, string inMarker, string outMarker)
    {
        var graph = new AnimatorController(name).Trigger(open).Trigger(close);
        var layer = graph.Layer();
        layer.State("Hidden").To("Opening").When(open);
        layer.State("Opening", new AnimationClip("opening", OpeningSeconds))
            .With<StaticStateCallback>(s => s.Marker = inMarker)
            .Consumes(open)
            .To("Shown").AtExitTime();
        layer.State("Shown").Tagged("Idling").To("Closing").When(close);
        layer.State("Closing", new AnimationClip("closing", ClosingSeconds))
            .With<StaticStateCallback>(s => s.Marker = outMarker)
            .Consumes(close)
            .To("Gone").AtExitTime();
        layer.State("Gone").Consumes(open, close);
        return graph;
    }

    private static AnimatorController MakeButtonGraph(string marker)
    {
        var graph = new AnimatorController("Button " + marker).Trigger("push");
        var layer = graph.Layer();
        layer.State("Normal").Tagged("Idling").To("Pushed").When("push");
        layer.State("Pushed", new AnimationClip("pushed", PressSeconds))
            .With<StaticStateCallback>(s => s.Marker = marker)
            .Consumes("push")
            .To("Normal").AtExitTime();
        return graph;
    }

    private static AnimatorController MakeBlockerGraph()
    {
        var graph = new AnimatorController("Blocker").Trigger("toBlack").Trigger("toClear");
        var layer = graph.Layer();
        layer.State("Clear").To("Black").When("toBlack");
        layer.State("Black").To("Fading").When("toClear");
        layer.State("Fading", new AnimationClip("fading", 0.1f))
            .With<StaticStateCallback>(s => s.Marker = "finishClear")
            .To("Clear").AtExitTime();
        return graph;
    }

    /// <summary>A display that keeps the addresses the game asked it to open.</summary>
    internal sealed class LinkDisplay : IDisplay
    {
        public List<string> Opened { get; } = [];

        public float Dpi => 0;

        public string SystemLanguage => "ja-JP";

        public bool IsDesktop => true;

        public bool HasFocus => true;

        public void RequestQuit()
        {
        }

        public void OpenUrl(string url) => Opened.Add(url);

        public void Flash()
        {
        }
    }
}
