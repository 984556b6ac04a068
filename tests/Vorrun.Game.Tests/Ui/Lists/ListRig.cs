using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Layout;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Tests.Framework;
using Vorrun.Game.Ui.Lists;

namespace Vorrun.Game.Tests.Ui.Lists;

/// <summary>
/// A canvas with small list templates built as the kit must build them: a window animator that
/// comes in on "list_in" and goes out on "list_out" with the markers on those states and a resting
/// state after each; a filter bar whose selected states carry the filter marker; banners whose
/// second layer, "list_banner_state", plays an in-animation into a resting state marked as
/// finished, an NG state and a press; a hidden close button that starts the out-animation. Under
/// every list lies a floor back-key handler that records the presses that reach it.
/// </summary>
internal sealed class ListRig : IDisposable
{
    public const float InSeconds = 0.2f;
    public const float BannerInSeconds = 0.3f;
    public const float PressSeconds = 0.1f;
    public const float BannerHeight = 100;

    public static readonly AnimatorController WindowGraph = MakeWindowGraph(reopens: false);

    /// <summary>A window graph whose gone state comes in again on "list_in", as the kit's windows do.</summary>
    public static readonly AnimatorController ReopeningWindowGraph = MakeWindowGraph(reopens: true);
    public static readonly AnimatorController BannerGraph = MakeBannerGraph();
    public static readonly AnimatorController ButtonGraph = MakeButtonGraph(ListWindowBase.PushedMarker);

    public ListRig()
    {
        Scene = new UiScene();
        var floor = new SceneObject("Floor").AddComponent<Floor>();
        QRNBackkeyObserver.RegisterOnBackKey(floor, () =>
        {
            Events.Add("floor");
            return false;
        });
    }

    public UiScene Scene { get; }

    public List<string> Events { get; } = [];

    public static int Frames(float seconds) => (int)MathF.Ceiling(seconds * 30) + 2;

    /// <summary>Long enough for a window's in- or out-animation to be left.</summary>
    public void Passed() => Step(Frames(InSeconds));

    public void Step(int frames = 1) => Scene.Step(frames);

    public void PressBack() => Scene.PressBack();

    /// <summary>Lets every banner come in and settle: eight frames apart, then the rest, then their in-animations.</summary>
    public void Settled() => Step(ListWindowBase.DelayedBanners + Frames(BannerInSeconds) + 4);

    public Action Record(string what) => () => Events.Add(what);

    public Action<string> RecordTap(string what) => id => Events.Add(what + ":" + id);

    public T Create<T>(Func<SceneObject> build) where T : Component =>
        SceneObject.Instantiate(new Template("Tests/Lists/" + typeof(T).Name, build), Scene.Canvas.Transform).GetComponent<T>()!;

    public static (SceneObject Root, Animator Anime) Window(string name, AnimatorController? graph = null)
    {
        var root = new SceneObject(name, rect: true);
        root.Rect!.SizeDelta = new Vector2(600, 840);
        return (root, root.AddComponent(new Animator { Controller = graph ?? WindowGraph }));
    }

    /// <summary>A scroll view of the given viewport height with a content that grows with its banners.</summary>
    public static (ScrollRect Scroll, RectTransform Viewport, RectTransform Content, VerticalLayoutGroup Layout) ScrollView(SceneObject parent, float height, float spacing)
    {
        var view = new SceneObject("Scroll", parent.Transform, rect: true);
        view.Rect!.SizeDelta = new Vector2(500, height);
        view.AddComponent<Image>();
        var content = new SceneObject("Content", view.Transform, rect: true);
        content.Rect!.AnchorMin = new Vector2(0, 1);
        content.Rect.AnchorMax = new Vector2(1, 1);
        content.Rect.Pivot = new Vector2(0.5f, 1);
        content.Rect.SizeDelta = Vector2.Zero;
        var layout = content.AddComponent(new VerticalLayoutGroup { Spacing = spacing, Padding = new Padding((int)spacing, (int)spacing, (int)spacing, (int)spacing) });
        content.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var scroll = view.AddComponent(new QRNScrollRect { Content = content.Rect, Viewport = view.Rect, Horizontal = false });
        return (scroll, view.Rect, content.Rect, layout);
    }

    public static SceneObject Container(SceneObject parent, string name = "Container") => new(name, parent.Transform, rect: true);

    public static Text Label(SceneObject parent, string name) => new SceneObject(name, parent.Transform, rect: true).AddComponent<Text>();

    public static Image Picture(SceneObject parent, string name) => new SceneObject(name, parent.Transform, rect: true).AddComponent<Image>();

    /// <summary>A hidden close button whose click starts the out-animation of the animator.</summary>
    public static Button Closer(SceneObject parent, Animator window, string name = "ForKeyClose", string trigger = ListWindowBase.ListOutTrigger)
    {
        var button = new SceneObject(name, parent.Transform, rect: true).AddComponent<Button>();
        button.Clicked += () => window.SetTrigger(trigger);
        return button;
    }

    /// <summary>A button with its own animator, whose click plays its press.</summary>
    public static (Button Button, Animator Anime) Btn(SceneObject parent, string name, Action? onClick = null)
    {
        var obj = new SceneObject(name, parent.Transform, rect: true);
        obj.Rect!.SizeDelta = new Vector2(200, 80);
        obj.AddComponent<Image>();
        var anime = obj.AddComponent(new Animator { Controller = ButtonGraph });
        var button = obj.AddComponent<Button>();
        button.Clicked += () =>
        {
            anime.SetTrigger("push");
            onClick?.Invoke();
        };
        return (button, anime);
    }

    /// <summary>A filter bar whose states "name" are entered by the triggers "to_name"; the first is its default.</summary>
    public static AnimatorController FilterGraph(params string[] names)
    {
        var graph = new AnimatorController("Filters");
        var layer = graph.Layer();
        foreach (var name in names)
        {
            graph.Trigger("to_" + name);
            layer.State(name).Tagged("Idling").With<StaticStateCallback>(s => s.Marker = ListWindowBase.FilterMarker).Consumes("to_" + name);
            layer.FromAnyState(name).When("to_" + name);
        }

        return graph;
    }

    public static Animator Animated(SceneObject parent, string name, AnimatorController graph) =>
        new SceneObject(name, parent.Transform, rect: true).AddComponent(new Animator { Controller = graph });

    /// <summary>A banner root that is the only hit target and holds the animator, with a name, an amount and an icon.</summary>
    public static (SceneObject Root, Animator Anime) Banner(string name, AnimatorController? graph = null)
    {
        var root = new SceneObject(name, rect: true);
        root.Rect!.SizeDelta = new Vector2(480, BannerHeight);
        root.AddComponent(new LayoutElement { PreferredHeight = BannerHeight });
        root.AddComponent<QRNUIRaycastee>();
        return (root, root.AddComponent(new Animator { Controller = graph ?? BannerGraph }));
    }

    public static Template ItemBanner() => new("Tests/Lists/ItemBanner", () =>
    {
        var (root, anime) = Banner("ItemBanner");
        root.AddComponent(new ListBannerItemRoot
        {
            ThisAnime = anime,
            ItemName = Label(root, "Name"),
            ItemAmount = Label(root, "Amount"),
            IconImage = Picture(root, "Icon"),
            theQRNUIRaycastee = root.GetComponent<QRNUIRaycastee>(),
        });
        return root;
    });

    public static List<T> Banners<T>(Transform container) where T : class =>
        [.. container.Children.Select(child => child.Object.GetComponent<T>()!)];

    public static bool InState(Animator animator, string state, int layer = 0) => animator.GetCurrentStateInfo(layer).IsName(state);

    public void Dispose() => Scene.Dispose();

    /// <summary>Hidden, in, shown (resting), out, gone; "list_out" during the in-animation waits for it.</summary>
    private static AnimatorController MakeWindowGraph(bool reopens)
    {
        var graph = new AnimatorController(reopens ? "ReopeningList" : "List").Trigger(ListWindowBase.ListInTrigger).Trigger(ListWindowBase.ListOutTrigger);
        var layer = graph.Layer();
        layer.State("Hidden").To("In").When(ListWindowBase.ListInTrigger);
        layer.State("In", new AnimationClip("in", InSeconds))
            .With<StaticStateCallback>(s => s.Marker = ListWindowBase.ListInMarker)
            .Consumes(ListWindowBase.ListInTrigger)
            .To("Shown").AtExitTime();
        layer.State("Shown").Tagged("Idling").To("Out").When(ListWindowBase.ListOutTrigger);
        layer.State("Out", new AnimationClip("out", InSeconds))
            .With<StaticStateCallback>(s => s.Marker = ListWindowBase.ListOutMarker)
            .Consumes(ListWindowBase.ListOutTrigger)
            .To("Gone").AtExitTime();
        var gone = layer.State("Gone");
        if (reopens)
        {
            gone.Consumes(ListWindowBase.ListOutTrigger).To("In").When(ListWindowBase.ListInTrigger);
        }
        else
        {
            gone.Consumes(ListWindowBase.ListInTrigger, ListWindowBase.ListOutTrigger);
        }

        return graph;
    }

    private static AnimatorController MakeBannerGraph()
    {
        var graph = new AnimatorController("Banner").Trigger("ng").Trigger("push");
        graph.Layer().State("Base").Tagged("Idling");
        var rows = graph.Layer("list_banner_state");
        rows.State("list_banner_in", new AnimationClip("banner_in", BannerInSeconds)).To(ListBannerBase.NormalState).AtExitTime();
        rows.State(ListBannerBase.NormalState).Tagged("Idling")
            .With<StaticStateCallback>(s => s.Marker = ListBannerBase.InFinishedMarker)
            .To("list_banner_pushed").When("push");
        rows.State("list_banner_pushed", new AnimationClip("banner_pushed", PressSeconds))
            .With<StaticStateCallback>(s => s.Marker = ListBannerBase.PushedMarker)
            .Consumes("push")
            .To(ListBannerBase.NormalState).AtExitTime();
        rows.State(ListBannerBase.NgState).Tagged("Idling").Consumes("ng", "push");
        rows.FromAnyState(ListBannerBase.NgState).When("ng");
        return graph;
    }

    private static AnimatorController MakeButtonGraph(string marker)
    {
        var graph = new AnimatorController("Button").Trigger("push");
        var layer = graph.Layer();
        layer.State("Normal").Tagged("Idling").To("Pushed").When("push");
        layer.State("Pushed", new AnimationClip("pushed", PressSeconds))
            .With<StaticStateCallback>(s => s.Marker = marker)
            .Consumes("push")
            .To("Normal").AtExitTime();
        return graph;
    }

    private sealed class Floor : Behaviour;
}
