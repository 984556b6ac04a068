/*
 * Lets tests play effects without the game's real assets. The static constructor registers a
 * template for each effect and for each animation the effects load by name; Play then creates an
 * effect under Anchor, and Step moves its scene on. Reports counts the finish callbacks, and State
 * names the animator state reached, so a test can follow an effect from entry to end. The animator
 * graphs are written to match the triggers and state names the effects use, so the two must change
 * together.
 */
using System.Numerics;
using SkiaSharp;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Tests.Framework;
using Vorrun.Game.Ui;
using Vorrun.Game.Ui.Effects;
using Vorrun.Game.Ui.Small;

namespace Vorrun.Game.Tests.Ui.Effects;

/// <summary>
/// A canvas scene with tiny effect templates under "Alias/Effect/" for both locales, built as the
/// effect templates must be: an entry animation of <see cref="InSeconds"/>, the waits and out states
/// the effects poll, out animations of <see cref="OutSeconds"/>, and a touch area whose click is
/// the end request. Effects are created the way the scene base plays them.
/// </summary>
internal sealed class EffectRig : IDisposable
{
    /// <summary>
    /// Nine frames at the thirty a second that Frames reckons with; the tests' frame counts are
    /// worked out from this and OutSeconds.
    /// </summary>
    public const float InSeconds = 0.3f;
    public const float OutSeconds = 0.2f;

    /// <summary>
    /// Runs once, before the first rig is made or a static member is used, so the templates are
    /// there before any Play.
    /// </summary>
    static EffectRig()
    {
        Register("StStart", () => OnePlay<StStart>("StStart"));
        Register("StClear", () => OnePlay<StClear>("StClear"));
        Register("MissionStart", () => OnePlay<MissionStart>("MissionStart"));
        // With no touch action this effect gets no touch area, and a test has to end it by calling
        // SetDestroy itself.
        Register("VrnsAll", () => Effect<VrnsAll>("VrnsAll", null));
        Register("OtkrComplete", () => Effect<OtkrComplete>("OtkrComplete", e => e.SetDestroy()));
        Register("KareGet", () => Effect<KareGet>("KareGet", e => e.SetDestroy()));
        Register("NtRoot", () => Effect<NtRootPrefab>("NtRoot", e => e.SetDestroy()));
        Register("OtkrSolve", () => Effect<OtkrSolvePrefab>("OtkrSolve", e => e.SetDestroy()));
        Register("PartsGet", () => Effect<PartsGet>("PartsGet", e => e.SetDestroy()));

        Register("VrnsAllAnime", () => Animation("VrnsAllAnime", PlayedThrough("vrns_all")));
        Register("OtkrCompleteAnime", () => Animation("OtkrCompleteAnime", PlayedThrough("otkr_complete")));
        // Unlike the played-through animations, this one has a looping wait between its entry and
        // its out.
        Register("KareGetAnime", () => Animation("KareGetAnime", Waiting()));
        Register("OtkrSolveAnime", () =>
        {
            var obj = Animation("OtkrSolveAnime", PlayedThrough("otkr_solve"));
            // The component is added by hand because the effect reaches the animator and both
            // pictures through it.
            obj.AddComponent(new OtkrSolve
            {
                ThisAnime = obj.GetComponent<Animator>(),
                BeforeTreasureImage = Picture(obj, "before"),
                AfterTreasureImage = Picture(obj, "after"),
            });
            return obj;
        });
        foreach (var name in new[] { "NtRootAnime", "NtRootAnime2" })
        {
            // Made outside the builder, so the copies built for either locale share one graph. Its
            // name is the template's name, by which tests tell which animation was picked.
            var graph = Members(name);
            Register(name, () =>
            {
                var obj = Animation(name, graph);
                obj.AddComponent(new NtRoot { ThisAnime = obj.GetComponent<Animator>(), TreasureImage = Picture(obj, "treasure") });
                return obj;
            });
        }

        // Four animations for the patterns 0 to 3: pattern 2 plays PartsGetAnime03.
        foreach (var n in new[] { "01", "02", "03", "04" })
        {
            var graph = Parts("PartsGetAnime" + n);
            Register("PartsGetAnime" + n, () =>
            {
                var obj = Animation("PartsGetAnime" + n, graph);
                // The three pictures are found by these names under numset: the denominator, then
                // the count before and the count after.
                var numbers = new SceneObject("numset", obj.Transform, rect: true);
                Picture(numbers, "img_num_denom");
                Picture(numbers, "img_num_nume_a");
                Picture(numbers, "img_num_nume_b");
                // Digits are looked up by index, so Numbers has to stay in order from 0 to 9.
                obj.AddComponent(new SpriteImagesHolder { stocks = Numbers });
                return obj;
            });
        }
    }

    /// <summary>The number pictures of the ship-part animations, 0 to 9.</summary>
    public static Sprite[] Numbers { get; } = [.. Enumerable.Range(0, 10).Select(n => Sprite("num" + n))];

    public EffectRig()
    {
        Scene = new UiScene();
        // The size of the play area, which a touch area must cover for a tap anywhere to count.
        Anchor = Scene.Rect("PlayableCenterAnchor", new Vector2(640, 1136)).Rect!;
    }

    public UiScene Scene { get; }

    public RectTransform Anchor { get; }

    /// <summary>
    /// Goes up with each finish callback of effects made by Play; a test expects exactly 1 at the
    /// end, so a double report shows as 2.
    /// </summary>
    public int Reports { get; private set; }

    /// <summary>Enough frames for an animation of that length to play through and be noticed.</summary>
    public static int Frames(float seconds) => (int)MathF.Ceiling(seconds * 30) + 2;

    public static Sprite Sprite(string name) =>
        new(name, SKImage.FromBitmap(new SKBitmap(2, 2)), new SKRectI(0, 0, 2, 2), new Vector2(2, 2));

    /// <summary>
    /// Tries the known names in order and gives the first that matches, or "?" if none does. A
    /// state added to a graph below must be added here too. The animator must not be null.
    /// </summary>
    public static string State(Animator? anime) =>
        new[] { "vrns_all", "vrns_all_out", "otkr_complete", "otkr_complete_out", "kare_get_in", "kare_get_wait", "kare_get_out", "otkr_solve", "otkr_solve_out", "idle", "in_both", "in_left", "in_right", "out_wait", "out_wait_l", "out_wait_r", "out", "out_l", "out_r", "gone", "parts_get", "parts_get_rest", "parts_get_rest_complete", "parts_get_out", "parts_get_out_complete", "play" }
            .FirstOrDefault(s => anime!.GetCurrentStateInfo(0).IsName(s)) ?? "?";

    /// <summary>Plays an effect by its template name the way the scene base does: created, told to go when done, its callback, its argument.</summary>
    public T Play<T>(string name, object? arguments = null) where T : class, VRNEffectCallback
    {
        // The path names no locale; the loader puts in the current one, which leads to one of the
        // two entries made by Register.
        var effect = Aliasing.LoadLocalizedPrefab<T>("Alias/Effect/" + name, Anchor.Transform)!;
        effect.AutoDestroy = true;
        effect.OnEffectFinished = () => Reports++;
        // Set after creation but before the first step, so an effect that reads its argument on
        // its first frame finds it.
        effect.Arguments = arguments;
        return effect;
    }

    public void Step(int frames = 1) => Scene.Step(frames);

    public void Dispose() => Scene.Dispose();

    /// <summary>
    /// Each name is registered for ja and zh, so effects load under either locale. The asset is an
    /// Aliasing that points at the template and not the template itself.
    /// </summary>
    private static void Register(string name, Func<SceneObject> build)
    {
        foreach (var locale in new[] { "ja", "zh" })
        {
            var template = new Template("Tests/" + locale + "/Effect/" + name, build);
            Assets.Register("Alias/" + locale + "/Effect/" + name, () => new Aliasing(template));
        }
    }

    /// <summary>
    /// These effects carry their animator on their own root and have no touch area, since they end
    /// by themselves once the play is over.
    /// </summary>
    private static SceneObject OnePlay<T>(string name) where T : OnePlayEffect, new()
    {
        var root = new SceneObject(name, rect: true);
        var anime = root.AddComponent(new Animator { Controller = OnePlayGraph });
        root.AddComponent(new T { ThisAnime = anime });
        return root;
    }

    /// <summary>An effect root with a touch area; a click there makes the given end request.</summary>
    private static SceneObject Effect<T>(string name, Action<T>? onTouch) where T : EffectBase, new()
    {
        var root = new SceneObject(name, rect: true);
        // ThisAnime is left unset here; the effect fills it from the animation template it loads.
        var effect = root.AddComponent(new T());
        if (onTouch is null)
        {
            return root;
        }

        var touch = new SceneObject("touch", root.Transform, rect: true);
        // Kept tiny on purpose: a tap far from the centre works only if the effect itself has
        // widened the area.
        touch.Rect!.SizeDelta = new Vector2(10, 10);
        touch.AddComponent<Image>();
        touch.AddComponent<Button>().Clicked += () => onTouch(effect);
        effect.TouchDetect = touch.Rect;
        return root;
    }

    private static SceneObject Animation(string name, AnimatorController graph)
    {
        var obj = new SceneObject(name, rect: true);
        obj.AddComponent(new Animator { Controller = graph });
        return obj;
    }

    /// <summary>A picture of an animation; it lets taps through to the touch area below it.</summary>
    private static Image Picture(SceneObject parent, string name)
    {
        var image = new SceneObject(name, parent.Transform, rect: true).AddComponent<Image>();
        // Pictures lie over the touch area and would otherwise take the tap meant for it.
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Shared by the three one-play effects. It has one state and no triggers, so nothing but the
    /// clip's end can finish them.
    /// </summary>
    private static readonly AnimatorController OnePlayGraph = MakeOnePlay();

    private static AnimatorController MakeOnePlay()
    {
        var graph = new AnimatorController("OnePlay");
        graph.Layer().State("play", new AnimationClip("play", InSeconds));
        return graph;
    }

    /// <summary>An entry animation that rests at its end until "out".</summary>
    private static AnimatorController PlayedThrough(string name)
    {
        var graph = new AnimatorController(name).Trigger("out");
        var layer = graph.Layer();
        // The target is given by name before that state is declared. There is no exit time on this
        // way out, so a trigger set during the entry would cut it short; holding back an early
        // request is the effect's task.
        layer.State(name, new AnimationClip(name, InSeconds)).To(name + "_out").When("out");
        // Uses up a further "out" that comes while the out animation is already running.
        layer.State(name + "_out", new AnimationClip(name + "_out", OutSeconds)).Consumes("out");
        return graph;
    }

    private static AnimatorController Waiting()
    {
        var graph = new AnimatorController("KareGetAnime").Trigger("out");
        var layer = graph.Layer();
        // An "out" during the entry is used up here; left set, it would end the wait the moment it
        // began.
        layer.State("kare_get_in", new AnimationClip("kare_get_in", InSeconds)).Consumes("out").To("kare_get_wait").AtExitTime();
        layer.State("kare_get_wait", new AnimationClip("kare_get_wait", 0.5f, loop: true)).To("kare_get_out").When("out");
        layer.State("kare_get_out", new AnimationClip("kare_get_out", OutSeconds)).Consumes("out");
        return graph;
    }

    /// <summary>The members come in from one side or both, wait, and leave through a marked out state.</summary>
    private static AnimatorController Members(string name)
    {
        var graph = new AnimatorController(name).Trigger("in_both").Trigger("in_left").Trigger("in_right").Trigger("out");
        var layer = graph.Layer();
        // Declared first so that the animation starts here and stays until one of the three entry
        // triggers picks a side.
        var idle = layer.State("idle");
        layer.State("gone").Consumes("out");
        // Each row is one route: in_right plays its entry, rests in out_wait_r, leaves through
        // out_r on "out" and ends in gone.
        foreach (var (entry, wait, leave) in new[] { ("in_both", "out_wait", "out"), ("in_left", "out_wait_l", "out_l"), ("in_right", "out_wait_r", "out_r") })
        {
            idle.To(entry).When(entry);
            layer.State(entry, new AnimationClip(entry, InSeconds)).Consumes("out").To(wait).AtExitTime();
            // The wait has no clip and only "out" leads on, so it lasts as long as the effect lets
            // it.
            layer.State(wait).To(leave).When("out");
            layer.State(leave, new AnimationClip(leave, OutSeconds))
                .With<StaticStateCallback>(s => s.Marker = leave)
                .To("gone").AtExitTime();
        }

        return graph;
    }

    /// <summary>The count shows, then rests in a complete or an incomplete look until "out".</summary>
    private static AnimatorController Parts(string name)
    {
        // Trigger names are keys: "imcomplete" must match, letter for letter, the name PartsGet
        // sets.
        var graph = new AnimatorController(name).Trigger("complete").Trigger("imcomplete").Trigger("out");
        var layer = graph.Layer();
        var entry = layer.State("parts_get", new AnimationClip("parts_get", InSeconds));
        // Neither way waits for the entry clip to end, so the look is already chosen after the
        // first frame if the counts are known by then.
        entry.To("parts_get_rest_complete").When("complete");
        entry.To("parts_get_rest").When("imcomplete");
        layer.State("parts_get_rest", new AnimationClip("rest", InSeconds)).To("parts_get_out").When("out");
        layer.State("parts_get_rest_complete", new AnimationClip("rest", InSeconds)).To("parts_get_out_complete").When("out");
        layer.State("parts_get_out", new AnimationClip("parts_get_out", OutSeconds)).Consumes("out");
        // Both out states play a clip of the same name, and both rests likewise; the state names
        // alone tell the complete look from the other.
        layer.State("parts_get_out_complete", new AnimationClip("parts_get_out", OutSeconds)).Consumes("out");
        return graph;
    }
}
