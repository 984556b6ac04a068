using System.Numerics;
using Vorrun.Content.Kit;
using Vorrun.Engine.Animation;
using Vorrun.Game.Field.Menu;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Content.Field.Menu;

/// <summary>
/// The animation graphs of the dig menu and its balloons. Every state that ends an object's life is
/// reached only after its closing clip has played, and every resting state swallows the triggers
/// the game sets again and again, so a late one cannot close the next balloon.
/// </summary>
public static class MenuGraphs
{
    public const string Down = "down";
    public const string Push = "push";
    public const string Cancel = "cancel";
    public const string Ng = "ng";
    public const string ExOn = "ex_on";
    public const string ExOff = "ex_off";

    /// <summary>The strip's body, which slides; the root stays put so its buttons can be found.</summary>
    public const string StripPath = "Strip";

    /// <summary>What sinks on a menu button: its face and everything on it.</summary>
    public const string FacePath = "Face";

    /// <summary>The balloon's body, which pops; the tail tip (the root) stays on the cell.</summary>
    public const string BodyPath = "Body";

    public const float MenuInSeconds = 0.3f;
    public const float MenuOutSeconds = 0.2f;
    public const float BalloonInSeconds = 0.25f;
    public const float BalloonOutSeconds = 0.18f;

    /// <summary>How far below its resting place the strip waits and leaves to.</summary>
    public const float StripDrop = 340;

    private static readonly string[] Hints = ["state_best", "state_good", "state_ng", "state_noskill"];

    private static readonly Lazy<AnimatorController> MenuGraph = new(BuildMenu);
    private static readonly Lazy<AnimatorController> MenuButtonGraph = new(BuildMenuButton);
    private static readonly Lazy<AnimatorController> CellBalloonGraph = new(() => BuildBalloon("Cell balloon", VrnsmenuFkds.OutMarker, itemMark: false));
    private static readonly Lazy<AnimatorController> WorkerBalloonGraph = new(() => BuildBalloon("Worker balloon", VrnsplfFkds.ClosedMarker, itemMark: true));

    /// <summary>
    /// "neutral" (the strip below the screen) until "vrnsmenu_in"; "opening" (marker "vrnsmenu_in")
    /// slides it up for several frames, then "open" (marker "vrnsmenu_entered"); "vrnsmenu_out"
    /// slides it down in "closing", then "closed" (marker "vrnsmenu_out").
    /// </summary>
    public static AnimatorController Menu => MenuGraph.Value;

    /// <summary>
    /// A button of the strip: "normal" sinks on "down", rises on "cancel", plays "pushed" on "push";
    /// "ng" greys it for good. Its second layer shows the hint pill of "state_best" and the others.
    /// </summary>
    public static AnimatorController MenuButton => MenuButtonGraph.Value;

    /// <summary>
    /// "neutral" until "fkds_in", "opening" pops the body in, "open" rests; "fkds_out" shrinks it
    /// in "closing", then "fkds_out" (the marker that destroys the balloon).
    /// </summary>
    public static AnimatorController CellBalloon => CellBalloonGraph.Value;

    /// <summary>The cell balloon's graph ending in "closed", with a second layer for the item mark ("ex_on", "ex_off").</summary>
    public static AnimatorController WorkerBalloon => WorkerBalloonGraph.Value;

    private static AnimatorState Marked(this AnimatorState state, string? marker) =>
        marker is null ? state : state.With<StaticStateCallback>(b => b.Marker = marker);

    /// <summary>
    /// The life of a thing that opens and closes once: "neutral" until the in trigger, "opening"
    /// then "open", and on the out trigger (from any of them) "closing", then the end state. The
    /// end is entered only once the closing clip has played, so a marker there may destroy.
    /// </summary>
    private static void OpenAndClose(
        AnimatorLayer layer,
        (string In, string Out) triggers,
        AnimationClip waiting,
        (AnimationClip Clip, string? Marker) opening,
        (AnimationClip Clip, string? Marker) open,
        AnimationClip closing,
        (string Name, AnimationClip Clip, string Marker) end)
    {
        var (inTrigger, outTrigger) = triggers;
        var neutral = layer.State("neutral", waiting).Tagged(KitGraphs.Idling);
        var openingState = layer.State("opening", opening.Clip).Marked(opening.Marker).Consumes(inTrigger);
        var openState = layer.State("open", open.Clip).Tagged(KitGraphs.Idling).Marked(open.Marker).Consumes(inTrigger);
        var closingState = layer.State("closing", closing).Consumes(inTrigger, outTrigger);
        var endState = layer.State(end.Name, end.Clip).Tagged(KitGraphs.Idling).Marked(end.Marker).Consumes(inTrigger, outTrigger);
        neutral.To(openingState).When(inTrigger);
        neutral.To(closingState).When(outTrigger);
        openingState.To(closingState).When(outTrigger);
        openingState.To(openState).AtExitTime();
        openState.To(closingState).When(outTrigger);
        closingState.To(endState).AtExitTime();
    }

    private static AnimatorController BuildMenu()
    {
        var inTrigger = VrnsmenuRoot.InTrigger;
        var outTrigger = VrnsmenuRoot.OutTrigger;
        var graph = new AnimatorController("Dig menu").Trigger(inTrigger).Trigger(outTrigger);
        var below = new Vector2(0, -StripDrop);
        OpenAndClose(
            graph.Layer(),
            (inTrigger, outTrigger),
            new AnimationClip("menu waiting", 0).Position(StripPath, Key.At(0f, below)),
            (new AnimationClip("menu in", MenuInSeconds)
                .Position(StripPath, Key.At(0f, below), Key.At(0.2f, new Vector2(0, 14), Ease.Out), Key.At(MenuInSeconds, Vector2.Zero, Ease.InOut)), VrnsmenuRoot.InMarker),
            (new AnimationClip("menu open", 0).Position(StripPath, Key.At(0f, Vector2.Zero)), VrnsmenuRoot.EnteredMarker),
            new AnimationClip("menu out", MenuOutSeconds)
                .Position(StripPath, Key.At(0f, Vector2.Zero), Key.At(0.05f, new Vector2(0, 10), Ease.Out), Key.At(MenuOutSeconds, below, Ease.In)),
            ("closed", new AnimationClip("menu closed", 0).Position(StripPath, Key.At(0f, below)), VrnsmenuRoot.OutMarker));
        return graph;
    }

    private static AnimatorController BuildMenuButton()
    {
        var graph = new AnimatorController("Dig menu button").Trigger(Down).Trigger(Push).Trigger(Cancel).Trigger(Ng);
        foreach (var hint in Hints)
        {
            graph.Trigger(hint);
        }

        var face = graph.Layer();
        var sunk = new Vector2(0, -7);
        var normal = face.State("normal", Look(Vector2.Zero, ng: false)).Tagged(KitGraphs.Idling).Consumes(Cancel);
        var pressed = face.State("pressed", Look(sunk, ng: false)).Tagged(KitGraphs.Idling).Consumes(Down);
        var pushed = face.State("pushed", new AnimationClip("menu button pushed", KitGraphs.PushedSeconds)
                .Position(FacePath, Key.At(0f, sunk), Key.At(0.06f, sunk), Key.At(KitGraphs.PushedSeconds, Vector2.Zero, Ease.Out))
                .Active("NgVeil", Key.At(0f, false))
                .Event(0f, "PlayButtonSE", static _ => Kit.Kit.ButtonSound?.Invoke()))
            .Marked(KitGraphs.PushedMarker)
            .Consumes(Down, Push, Cancel);
        var ng = face.State("ng", Look(Vector2.Zero, ng: true)).Tagged(KitGraphs.Idling).Consumes(Down, Push, Cancel, Ng);

        normal.To(ng).When(Ng);
        pressed.To(ng).When(Ng);
        pushed.To(ng).When(Ng);
        normal.To(pressed).When(Down);
        normal.To(pushed).When(Push);
        pressed.To(pushed).When(Push);
        pressed.To(normal).When(Cancel);
        pushed.To(normal).AtExitTime();

        var hints = graph.Layer("Hint");
        var none = hints.State("hint_none", Hint(-1)).Tagged(KitGraphs.Idling);
        var states = Hints.Select((trigger, i) => hints.State(trigger, Hint(i)).Tagged(KitGraphs.Idling)).ToArray();
        for (var i = 0; i < Hints.Length; i++)
        {
            none.To(states[i]).When(Hints[i]);
            for (var j = 0; j < Hints.Length; j++)
            {
                if (i != j)
                {
                    states[j].To(states[i]).When(Hints[i]);
                }
            }

            states[i].Consumes(Hints[i]);
        }

        return graph;
    }

    private static AnimationClip Look(Vector2 face, bool ng) =>
        new AnimationClip(ng ? "menu button ng" : face == Vector2.Zero ? "menu button up" : "menu button down", 0)
            .Position(FacePath, Key.At(0f, face))
            .Active("NgVeil", Key.At(0f, ng));

    private static AnimationClip Hint(int shown)
    {
        var clip = new AnimationClip("menu hint " + (shown < 0 ? "none" : Hints[shown]), 0);
        for (var i = 0; i < Hints.Length; i++)
        {
            clip.Active(FacePath + "/Hint/" + HintName(i), Key.At(0f, i == shown));
        }

        return clip;
    }

    /// <summary>The object of the hint pill of a button state.</summary>
    public static string HintName(int state) => ((VrnsmenuBtnPlfRoot.ButtonState)state).ToString();

    private static AnimatorController BuildBalloon(string name, string endMarker, bool itemMark)
    {
        var inTrigger = VrnsmenuFkds.InTrigger;
        var outTrigger = VrnsmenuFkds.OutTrigger;
        var graph = new AnimatorController(name).Trigger(inTrigger).Trigger(outTrigger);
        OpenAndClose(
            graph.Layer(),
            (inTrigger, outTrigger),
            new AnimationClip(name + " waiting", 0).Scale(BodyPath, Key.At(0f, 0f)),
            (new AnimationClip(name + " in", BalloonInSeconds)
                .Scale(BodyPath, Key.At(0f, 0.3f), Key.At(0.16f, 1.08f, Ease.Out), Key.At(BalloonInSeconds, 1f, Ease.InOut)), null),
            (new AnimationClip(name + " open", 0).Scale(BodyPath, Key.At(0f, 1f)), null),
            new AnimationClip(name + " out", BalloonOutSeconds)
                .Scale(BodyPath, Key.At(0f, 1f), Key.At(0.05f, 1.05f, Ease.Out), Key.At(BalloonOutSeconds, 0.2f, Ease.In)),
            (endMarker, new AnimationClip(name + " gone", 0).Scale(BodyPath, Key.At(0f, 0f)), endMarker));

        if (itemMark)
        {
            graph.Trigger(ExOn).Trigger(ExOff);
            var marks = graph.Layer("ItemMark");
            const string mark = BodyPath + "/ItemButton/ItemMark";
            var off = marks.State("ex_hidden", new AnimationClip("item mark hidden", 0).Active(mark, Key.At(0f, false))).Tagged(KitGraphs.Idling).Consumes(ExOff);
            var on = marks.State("ex_shown", new AnimationClip("item mark bob", 1.2f, loop: true)
                    .Active(mark, Key.At(0f, true))
                    .Scale(mark, Key.At(0f, 1f), Key.At(0.3f, 1.15f, Ease.Out), Key.At(0.6f, 1f, Ease.InOut), Key.At(1.2f, 1f)))
                .Tagged(KitGraphs.Idling)
                .Consumes(ExOn);
            off.To(on).When(ExOn);
            on.To(off).When(ExOff);
        }

        return graph;
    }
}
