/*
 * Builds the animator controllers for windows, buttons, list rows, the input blocker, the spinner,
 * figures, portraits and pop-ins. Each graph property reads a Lazy, so a controller is built on
 * first use and the same instance is handed out from then on. A builder declares its parameters,
 * adds states with their clips, then joins them with transitions; Marked also records a state's
 * marker in the table that Markers copies out. Clips find their targets by child path, so the
 * object names used in Kit, and the state names KitButton and Kit look up, must match the strings
 * here.
 */
using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Content.Kit;

/// <summary>
/// The kit's standard animation graphs, built once and shared by every animator that plays them.
/// The game's window behaviours rely on their texts: the triggers, the markers on the opening,
/// closing and pressed states, and the "Idling" tag on every state that rests.
/// </summary>
public static class KitGraphs
{
    public const string Idling = "Idling";

    public const string WinIn = "win_in";
    public const string WinOut = "win_out";
    public const string WinInMarker = "win_generic01_in";
    public const string WinOutMarker = "win_generic01_out";

    public const string Push = "push";
    public const string Normal = "normal";
    public const string Ng = "ng";
    /// <summary>
    /// A bool, unlike the triggers around it: it keeps its value, and decides whether "ng" leads to
    /// the ng state or the locked one.
    /// </summary>
    public const string NgLocked = "ng_locked";
    public const string Hide = "hide";
    public const string PushedMarker = "btn_generic_SIH01_pushed";

    /// <summary>
    /// These two name states of the banner's second layer; they are not triggers.
    /// </summary>
    public const string ListNgState = "list_banner_ng";
    public const string ListNormalState = "list_banner_normal";

    public const string Hop = "hop";

    public const string ToBlack = "toBlack";
    public const string ToClear = "toClear";
    public const string FinishClear = "finishClear";

    /// <summary>How long a window takes to spring in; it overshoots on the way.</summary>
    public const float WindowInSeconds = 0.25f;

    public const float WindowOutSeconds = 0.2f;

    /// <summary>Shorter than a window's closing, so a closing button's press plays out before its window has gone.</summary>
    public const float PushedSeconds = 0.13f;

    /// <summary>The child of a window's root that shows: it springs and is switched off while the window is closed.</summary>
    public const string PanelPath = "Panel";

    /// <summary>
    /// Filled by Marked while the graphs are built, so a graph nobody has asked for yet has no
    /// entries. Use it only under its own lock.
    /// </summary>
    private static readonly Dictionary<AnimatorState, string> MarkerTable = [];

    /// <summary>
    /// Each Lazy guards only its own builder, so two different graphs can be built on two threads
    /// at once; that is why the shared marker table needs a lock.
    /// </summary>
    private static readonly Lazy<AnimatorController> WindowGraph = new(BuildWindow);
    private static readonly Lazy<AnimatorController> ButtonGraph = new(() => BuildButton("Kit button", list: false));
    private static readonly Lazy<AnimatorController> BannerGraph = new(() => BuildButton("Kit banner", list: true));
    private static readonly Lazy<AnimatorController> BlockerGraph = new(BuildBlocker);
    private static readonly Lazy<AnimatorController> SpinnerGraph = new(BuildSpinner);
    private static readonly Lazy<AnimatorController> AwakeGraph = new(() => BuildFigure(withered: false));
    private static readonly Lazy<AnimatorController> WitheredGraph = new(() => BuildFigure(withered: true));
    private static readonly Lazy<AnimatorController> PortraitGraph = new(BuildPortrait);
    private static readonly Lazy<AnimatorController> PopGraph = new(BuildPop);

    /// <summary>The marker each marked state of the kit's graphs carries, for checks and diagnostics.</summary>
    public static IReadOnlyDictionary<AnimatorState, string> Markers
    {
        get
        {
            // The caller gets a copy, so it can walk the markers while another graph is being
            // built and adding to the table.
            lock (MarkerTable)
            {
                return new Dictionary<AnimatorState, string>(MarkerTable);
            }
        }
    }

    /// <summary>
    /// "hidden" until "win_in"; "in" (marker "win_generic01_in") springs the panel in and is left
    /// once it is fully shown, for "idle"; "win_out" then plays "out" (marker "win_generic01_out"),
    /// left once the panel has gone, for "gone". Hidden and gone switch the panel off.
    /// </summary>
    public static AnimatorController Window => WindowGraph.Value;

    /// <summary>
    /// Resting states "normal", "ng", "locked" (ng with "ng_locked") and "hidden", all tagged
    /// "Idling"; "push" plays "pushed" (marker "btn_generic_SIH01_pushed"), which sinks the face,
    /// plays the button sound and returns to rest by itself.
    /// </summary>
    public static AnimatorController Button => ButtonGraph.Value;

    /// <summary>The button's graph, with a second layer of list rows: "list_banner_normal" (Idling) and "list_banner_ng" on "ng".</summary>
    public static AnimatorController Banner => BannerGraph.Value;

    /// <summary>The input blocker: fades up on "toBlack", fades out on "toClear" through the state marked "finishClear".</summary>
    public static AnimatorController Blocker => BlockerGraph.Value;

    public static AnimatorController Spinner => SpinnerGraph.Value;

    /// <summary>A Pluffin that breathes, blinks, now and then hops (also on "hop"), and swings its tool.</summary>
    public static AnimatorController Figure => AwakeGraph.Value;

    /// <summary>A withered Pluffin asleep: slow breath, eyes shut, a sleep bubble.</summary>
    public static AnimatorController WitheredFigure => WitheredGraph.Value;

    public static AnimatorController Portrait => PortraitGraph.Value;

    /// <summary>Pops its object in once (a balloon, a badge), then rests.</summary>
    public static AnimatorController Pop => PopGraph.Value;

    private static AnimatorController BuildWindow()
    {
        var graph = new AnimatorController("Kit window").Trigger(WinIn).Trigger(WinOut);
        var layer = graph.Layer();
        // No transition leads back here, so a window is in this state only before its first
        // opening. The scale of 0.6 is not seen, as the panel is off.
        var hidden = layer.State("hidden", Shown("window hidden", false, 0.6f)).Tagged(Idling);
        // The panel is switched on at time 0, then grows from 0.55 to 1.06 at 0.16 s and settles
        // at 1. WinOut is not among the triggers consumed here, so a close asked for during the
        // opening is left for idle to act on.
        var opening = layer.State("in", new AnimationClip("window in", WindowInSeconds)
                .Active(PanelPath, Key.At(0f, true))
                .Scale(PanelPath, Key.At(0f, 0.55f), Key.At(0.16f, 1.06f, Ease.Out), Key.At(WindowInSeconds, 1f, Ease.InOut)))
            .Marked(WinInMarker)
            .Consumes(WinIn);
        var idle = layer.State("idle", Shown("window shown", true, 1f)).Tagged(Idling).Consumes(WinIn);
        // Starts at the scale of 1 that idle holds and ends at 0.3, the scale gone holds, so
        // neither change of state makes the panel jump. The panel stays on throughout and is
        // switched off by gone.
        var closing = layer.State("out", new AnimationClip("window out", WindowOutSeconds)
                .Active(PanelPath, Key.At(0f, true))
                .Scale(PanelPath, Key.At(0f, 1f), Key.At(0.05f, 1.04f, Ease.Out), Key.At(WindowOutSeconds, 0.3f, Ease.In)))
            .Marked(WinOutMarker)
            .Consumes(WinIn, WinOut);
        var gone = layer.State("gone", Shown("window gone", false, 0.3f)).Tagged(Idling).Consumes(WinIn, WinOut);

        hidden.To(opening).When(WinIn);
        opening.To(idle).AtExitTime();
        idle.To(closing).When(WinOut);
        closing.To(gone).AtExitTime();
        // Nothing leaves gone: this graph gives a window one opening and one closing, and a later
        // "win_in" does not bring it back.
        _ = gone;
        return graph;
    }

    /// <summary>
    /// A clip of length 0 that holds a pose. It sets both the switch and the scale, so a resting
    /// state does not depend on what the clip before it left behind.
    /// </summary>
    private static AnimationClip Shown(string name, bool active, float scale) =>
        new AnimationClip(name, 0).Active(PanelPath, Key.At(0f, active)).Scale(PanelPath, Key.At(0f, scale));

    private static AnimatorController BuildButton(string name, bool list)
    {
        // Both kinds declare the same parameters, so callers can set them on either graph, though
        // the list graph has no transition on "hide" or "ng_locked".
        var graph = new AnimatorController(name).Trigger(Push).Trigger(Normal).Trigger(Ng).Trigger(Hide).Bool(NgLocked);
        var layer = graph.Layer();
        var normal = layer.State("normal", Look(KitButton.ButtonLook.Normal)).Tagged(Idling);
        // The face is held fully down for 0.06 s and is back up at 0.13 s. Kit.ButtonSound is read
        // when the event fires, so it can be assigned or replaced after the graph has been built.
        var pushed = layer.State("pushed", new AnimationClip("button pushed", PushedSeconds)
                .Field<KitButton, float>("", static (b, v) => b.Sink = v, Key.At(0f, 1f), Key.At(0.06f, 1f), Key.At(PushedSeconds, 0f, Ease.Out))
                .Event(0f, "PlayButtonSE", static _ => Kit.ButtonSound?.Invoke()))
            .Marked(PushedMarker)
            .Consumes(Push);
        normal.To(pushed).When(Push);
        if (list)
        {
            // A row's "ng" and "normal" belong to its second layer; its first only takes presses.
            pushed.To(normal).AtExitTime();
            // KitButton.Accepts reads layer 0, so the press states must stay in the first layer
            // and the rows in the second. A row showing its veil therefore still takes presses.
            var rows = graph.Layer("List");
            var rowNormal = rows.State(ListNormalState, new AnimationClip("row normal", 0).Active("NgVeil", Key.At(0f, false))).Tagged(Idling).Consumes(Normal);
            var rowNg = rows.State(ListNgState, new AnimationClip("row ng", 0).Active("NgVeil", Key.At(0f, true))).Consumes(Ng);
            rowNormal.To(rowNg).When(Ng);
            rowNg.To(rowNormal).When(Normal);
            return graph;
        }

        // Done only past the list branch: in a banner the "normal" trigger belongs to the row
        // layer, and the first layer must not use it up.
        normal.Consumes(Normal);
        // Has no transition on "push" and lists it as consumed, as hidden does; locked has one, so
        // a locked button still plays its press.
        var ng = layer.State("ng", Look(KitButton.ButtonLook.Ng)).Tagged(Idling).Consumes(Push, Ng);
        var locked = layer.State("locked", Look(KitButton.ButtonLook.Locked)).Tagged(Idling).Consumes(Ng);
        var hidden = layer.State("hidden", Look(KitButton.ButtonLook.Hidden)).Tagged(Idling).Consumes(Push, Hide);

        // With "ng" set and "ng_locked" true, this transition and the next both match, so the
        // stricter one has to come first. The same order is kept for pushed and hidden.
        normal.To(locked).When(Ng).When(NgLocked);
        normal.To(ng).When(Ng);
        normal.To(hidden).When(Hide);
        // Pressed can be entered from normal or locked, and the bool tells which to return to:
        // true goes back to locked, false falls through to normal.
        pushed.To(locked).AtExitTime().When(NgLocked);
        pushed.To(normal).AtExitTime();
        ng.To(normal).When(Normal);
        ng.To(locked).When(Ng).When(NgLocked);
        ng.To(hidden).When(Hide);
        locked.To(pushed).When(Push);
        locked.To(normal).When(Normal);
        // Without the WhenNot, a repeated "ng" on a button that is to stay locked would turn it
        // into the plain ng look.
        locked.To(ng).When(Ng).WhenNot(NgLocked);
        locked.To(hidden).When(Hide);
        hidden.To(normal).When(Normal);
        hidden.To(locked).When(Ng).When(NgLocked);
        hidden.To(ng).When(Ng);
        return graph;
    }

    /// <summary>
    /// A resting look, which also puts the face up. While a finger is down it writes 1 instead of
    /// 0, since it would otherwise undo the sink that OnPointerDown has just set.
    /// </summary>
    private static AnimationClip Look(KitButton.ButtonLook look) =>
        new AnimationClip("button " + look.ToString().ToLowerInvariant(), 0)
            .Field<KitButton, int>("", static (b, v) => b.Look = (KitButton.ButtonLook)v, Key.At(0f, (int)look, Ease.Stepped))
            .Field<KitButton, float>("", static (b, v) => b.Sink = b.IsPointerDown ? 1 : v, Key.At(0f, 0f));

    private static AnimatorController BuildBlocker()
    {
        var graph = new AnimatorController("Kit blocker").Trigger(ToBlack).Trigger(ToClear);
        var layer = graph.Layer();
        var shade = KitLook.Dim;
        var clear = layer.State("clear", Fade("blocker clear", shade, 0, 0, 0)).Tagged(Idling);
        var darkening = layer.State("toBlack", Fade("blocker darkening", shade, 0.15f, 0, 1)).Consumes(ToBlack);
        var black = layer.State("black", Fade("blocker dark", shade, 0, 1, 1)).Tagged(Idling).Consumes(ToBlack);
        var clearing = layer.State("toClear", Fade("blocker clearing", shade, 0.15f, 1, 0))
            .Marked(FinishClear)
            .Consumes(ToClear);
        // Looks the same as clear, but is reached only after a fade out.
        var cleared = layer.State("cleared", Fade("blocker cleared", shade, 0, 0, 0)).Tagged(Idling).Consumes(ToClear);

        clear.To(darkening).When(ToBlack);
        // Either fade can be cut short by the opposite trigger, so a quick block and release need
        // not wait for full black.
        darkening.To(clearing).When(ToClear);
        darkening.To(black).AtExitTime();
        black.To(clearing).When(ToClear);
        clearing.To(darkening).When(ToBlack);
        clearing.To(cleared).AtExitTime();
        cleared.To(darkening).When(ToBlack);
        return graph;
    }

    /// <summary>
    /// Only the alpha moves, as a share of the shade's own: with an alpha of 0.6, a fade from 0 to
    /// 1 runs from 0 to 0.6. With 0 seconds both keys fall at time 0, so callers pass equal ends.
    /// </summary>
    private static AnimationClip Fade(string name, Color shade, float seconds, float from, float to) =>
        new AnimationClip(name, seconds).Color("", Key.At(0f, shade.WithAlpha(shade.A * from)), Key.At(seconds, shade.WithAlpha(shade.A * to), Ease.Out));

    private static AnimatorController BuildSpinner()
    {
        var graph = new AnimatorController("Kit spinner");
        // Nine keys make eight jumps of 45 degrees, one every 0.1 s. The last, -360 at 0.8 s,
        // looks the same as 0, so the loop closes without a visible step.
        var steps = Enumerable.Range(0, 9).Select(i => Key.At(i * 0.1f, -45f * i, Ease.Stepped)).ToArray();
        graph.Layer().State("spin", new AnimationClip("spinner turn", 0.8f, loop: true).Rotation("", steps)).Tagged(Idling);
        return graph;
    }

    /// <summary>
    /// These paths repeat the object names Kit.Pluffin gives its nested rectangles, and the last
    /// parts below ("eye_open", "shadow") are names of rig pieces. Renaming one side alone leaves a
    /// track without its target.
    /// </summary>
    private const string Rig = "Rig";
    private const string Hopper = Rig + "/Hop";
    private const string Body = Hopper + "/Body";

    private static AnimatorController BuildFigure(bool withered)
    {
        // Both kinds declare "hop", but only the awake graph has a transition on it, so a sleeping
        // figure stays asleep.
        var graph = new AnimatorController(withered ? "Kit withered figure" : "Kit figure").Trigger(Hop);
        var layer = graph.Layer();
        if (withered)
        {
            // Every moving track ends at 5 s on the value it began with, so the loop has no jump.
            // The bubble is largest at 2.5 s, when the body is lowest.
            layer.State("sleep", new AnimationClip("figure sleep", 5f, loop: true)
                    .Scale(Body, Key.At(0f, Vector2.One), Key.At(2.5f, new Vector2(1.03f, 0.96f), Ease.InOut), Key.At(5f, Vector2.One, Ease.InOut))
                    .Active(Body + "/eye_open", Key.At(0f, false))
                    .Active(Body + "/eye_closed", Key.At(0f, true))
                    .Rotation(Body + "/tuft", Key.At(0f, 0f), Key.At(2.5f, -5f, Ease.InOut), Key.At(5f, 0f, Ease.InOut))
                    .Scale(Body + "/Bubble", Key.At(0f, 0.3f), Key.At(2.5f, 1f, Ease.InOut), Key.At(5f, 0.3f, Ease.InOut)))
                .Tagged(Idling);
            return graph;
        }

        // The two eye tracks mirror each other, with blinks at 2.9 and 6.6 s; change their times
        // together or both eyes or neither will show. The shadow's keys likewise follow
        // HopKeys(5.2f), smallest at 5.4 s when the body is highest. The shadow hangs from the
        // rig, not from the hop, so it stays on the ground.
        var idle = layer.State("idle", new AnimationClip("figure idle", 8f, loop: true)
                .Scale(Body, Breath(8f, 2f))
                .Active(Body + "/eye_open", Key.At(0f, true), Key.At(2.9f, false, Ease.Stepped), Key.At(3.05f, true, Ease.Stepped), Key.At(6.6f, false, Ease.Stepped), Key.At(6.72f, true, Ease.Stepped))
                .Active(Body + "/eye_closed", Key.At(0f, false), Key.At(2.9f, true, Ease.Stepped), Key.At(3.05f, false, Ease.Stepped), Key.At(6.6f, true, Ease.Stepped), Key.At(6.72f, false, Ease.Stepped))
                .Rotation(Body + "/wing_l", Sway(8f, 2f, -7f))
                .Rotation(Body + "/wing_r", Sway(8f, 2f, 7f))
                .Rotation(Body + "/tuft", Sway(8f, 4f, 5f))
                .Position(Hopper, HopKeys(5.2f))
                .Scale(Rig + "/shadow", Key.At(0f, 1f), Key.At(5.2f, 1f), Key.At(5.4f, 0.8f, Ease.Out), Key.At(5.6f, 1f, Ease.In)))
            .Tagged(Idling);
        var hop = layer.State("hop", new AnimationClip("figure hop", 0.4f)
                .Position(Hopper, HopKeys(0f))
                .Scale(Rig + "/shadow", Key.At(0f, 1f), Key.At(0.2f, 0.8f, Ease.Out), Key.At(0.4f, 1f, Ease.In)))
            .Consumes(Hop);
        idle.To(hop).When(Hop);
        hop.To(idle).AtExitTime();

        // On a layer of its own, so the tool keeps swinging while the first layer changes between
        // idle and hop.
        graph.Layer("Tool").State("swing", new AnimationClip("figure swing", 1.6f, loop: true)
                .Rotation(Body + "/tool", Key.At(0f, 0f), Key.At(0.6f, 22f, Ease.InOut), Key.At(0.8f, -8f, Ease.In), Key.At(1.0f, 0f, Ease.Out), Key.At(1.6f, 0f)))
            .Tagged(Idling);
        return graph;
    }

    /// <summary>
    /// Alternates rest and squash every half period. Breath(8, 2) puts keys at 0, 1, 2 and so on to
    /// 8, with the odd ones squashed. The length must be a whole number of periods, or the loop
    /// ends on a different pose from its start.
    /// </summary>
    private static Key<Vector2>[] Breath(float length, float period)
    {
        var keys = new List<Key<Vector2>>();
        // The small allowance keeps the last key when repeated adding of floats lands slightly
        // above the length.
        for (var t = 0f; t <= length + 0.001f; t += period / 2)
        {
            var deep = (int)MathF.Round(t / (period / 2)) % 2 == 1;
            keys.Add(Key.At(t, deep ? new Vector2(1.03f, 0.97f) : Vector2.One, Ease.InOut));
        }

        return [.. keys];
    }

    /// <summary>
    /// Works like Breath, for an angle: Sway(8, 4, 5) gives 0, 5, 0, 5, 0 degrees at 0, 2, 4, 6 and
    /// 8 s.
    /// </summary>
    private static Key<float>[] Sway(float length, float period, float degrees)
    {
        var keys = new List<Key<float>>();
        for (var t = 0f; t <= length + 0.001f; t += period / 2)
        {
            var out_ = (int)MathF.Round(t / (period / 2)) % 2 == 1;
            keys.Add(Key.At(t, out_ ? degrees : 0f, Ease.InOut));
        }

        return [.. keys];
    }

    /// <summary>
    /// The first two keys hold the body down until the hop starts; it then rises 26 and is back
    /// after 0.4 s. With a start of 0 those keys coincide, which is harmless as both are zero.
    /// </summary>
    private static Key<Vector2>[] HopKeys(float at) =>
    [
        Key.At(0f, Vector2.Zero),
        Key.At(at, Vector2.Zero),
        Key.At(at + 0.2f, new Vector2(0, 26), Ease.Out),
        Key.At(at + 0.4f, Vector2.Zero, Ease.In),
    ];

    private static AnimatorController BuildPortrait()
    {
        var graph = new AnimatorController("Kit portrait");
        // "Figure" is the picture Kit.Portrait creates; its pivot is on the lower edge, so the
        // stretch goes upwards and the feet stay put.
        graph.Layer().State("idle", new AnimationClip("portrait breath", 3.2f, loop: true)
                .Scale("Figure", Key.At(0f, Vector2.One), Key.At(1.6f, new Vector2(1.01f, 1.018f), Ease.InOut), Key.At(3.2f, Vector2.One, Ease.InOut)))
            .Tagged(Idling);
        return graph;
    }

    private static AnimatorController BuildPop()
    {
        var graph = new AnimatorController("Kit pop");
        var layer = graph.Layer();
        // Waits for no trigger. The empty path scales the animator's own object, from 0.4 past
        // full size to 1.1, then to the 1 that rest holds.
        var pop = layer.State("pop", new AnimationClip("pop in", 0.3f)
            .Scale("", Key.At(0f, 0.4f), Key.At(0.18f, 1.1f, Ease.Out), Key.At(0.3f, 1f, Ease.InOut)));
        var rest = layer.State("rest", new AnimationClip("pop rest", 0).Scale("", Key.At(0f, 1f))).Tagged(Idling);
        pop.To(rest).AtExitTime();
        return graph;
    }

    /// <summary>Puts a <see cref="StaticStateCallback"/> with the marker on the state.</summary>
    private static AnimatorState Marked(this AnimatorState state, string marker)
    {
        // Lazy does not stop two different graphs from being built at once, and a Dictionary
        // cannot take writes from two threads.
        lock (MarkerTable)
        {
            MarkerTable[state] = marker;
        }

        return state.With<StaticStateCallback>(b => b.Marker = marker);
    }
}
