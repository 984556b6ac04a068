/*
 * Builds the state graphs that animate the hub: its menu, wall machines, pop-up windows and menu
 * button. Each graph is built on first use and then shared through its property. A graph declares
 * its triggers, gives each state a clip, and joins the states by transitions that wait for a
 * trigger or for the clip's end. Code outside drives them by setting triggers and can follow them
 * through state markers and the idling tag. Clips reach their targets by path, so the object tree
 * must use the same names as the paths here.
 */
using System.Numerics;
using Vorrun.Content.Kit;
using Vorrun.Engine.Animation;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Content.Hub;

/// <summary>
/// The hub's animation graphs: the menu, which slides its parts in and out (all of them, or all but
/// the junk counter) and can hide each character; the machines on the wall, which pop in, sway
/// and jump at a level-up; and the windows of the hub, which spring like the kit's.
/// </summary>
internal static class HubGraphs
{
    /// <summary>
    /// These constants are paths below the animated menu object, with a slash for each level. Left,
    /// Right and Balloon sit under Chars, so they can be switched off singly while the slides treat
    /// Chars as one.
    /// </summary>
    public const string Top = "Top";
    public const string Chars = "Chars";
    public const string Left = "Chars/Left";
    public const string Right = "Chars/Right";
    public const string Balloon = "Chars/Balloon";
    public const string Buttons = "Buttons";

    public const float InSeconds = 0.3f;
    public const float OutSeconds = 0.2f;

    /// <summary>
    /// Here y grows upwards, unlike in the SVG art. The buttons wait 308 below their place and the
    /// counter 160 above its own.
    /// </summary>
    private static readonly Vector2 ButtonsHome = new(0, -452);
    private static readonly Vector2 ButtonsAway = new(0, -760);
    private static readonly Vector2 TopHome = new(0, 500);
    private static readonly Vector2 TopAway = new(0, 660);

    /// <summary>
    /// Lazy runs a builder once, at the first read of its property, and returns the same graph
    /// afterwards. Changing a returned graph would therefore change it for all its users.
    /// </summary>
    private static readonly Lazy<AnimatorController> MenuGraph = new(BuildMenu);
    private static readonly Lazy<AnimatorController> MachineGraph = new(BuildMachine);
    private static readonly Lazy<AnimatorController> HkbnGraph = new(() => Springing("Equipment menu", "cstm_hkbn_root_in", "cstm_hkbn_root_out", "in", "out"));
    private static readonly Lazy<AnimatorController> VuroGraph = new(() => Springing("Vuro window", "win_vuro_root_in", "win_vuro_root_out", "in", "out"));
    private static readonly Lazy<AnimatorController> VerifyGraph = new(BuildVerify);
    private static readonly Lazy<AnimatorController> MenuButtonGraph = new(BuildMenuButton);

    public static AnimatorController Menu => MenuGraph.Value;

    public static AnimatorController Machine => MachineGraph.Value;

    public static AnimatorController Hkbn => HkbnGraph.Value;

    public static AnimatorController Vuro => VuroGraph.Value;

    public static AnimatorController Verify => VerifyGraph.Value;

    /// <summary>The kit's button, except that a locked one ("ng_locked") takes no press at all.</summary>
    public static AnimatorController MenuButton => MenuButtonGraph.Value;

    /// <summary>
    /// The main layer has three ways to rest: all parts shown, none shown, or the junk counter
    /// alone. Slides lead between them and leave only at their end, so a trigger does not cut one
    /// short.
    /// </summary>
    private static AnimatorController BuildMenu()
    {
        var graph = new AnimatorController("Hub menu")
            .Trigger("in").Trigger("out").Trigger("other_than_in").Trigger("other_than_out")
            .Trigger("ch_l_off").Trigger("fkds_off").Trigger("ch_r_off");
        var layer = graph.Layer();
        // Rest states use Pose, which writes every property the slides move: active flags,
        // positions and the characters' scale. A rest therefore looks the same whichever slide led
        // to it.
        var hidden = layer.State("hidden", Pose("menu hidden", 0, top: false, rest: false)).Tagged(KitGraphs.Idling);
        // The full and the partial slide in share one marker, as do the two slides out, so a
        // listener waiting for the menu need not know which was asked for.
        var coming = layer.State("in", Slide("menu in", InSeconds, top: true, rest: true, coming: true)).Marked(KitGraphs.WinInMarker).Consumes("in");
        // Names "in" and "other_than_in" as consumed because it has no transition for either: the
        // menu is already fully shown. The gone and junk_only states do the same with the two out
        // triggers.
        var idle = layer.State("idle", Pose("menu shown", 0, top: true, rest: true)).Tagged(KitGraphs.Idling).Consumes("in", "other_than_in");
        var going = layer.State("out", Slide("menu out", OutSeconds, top: true, rest: true, coming: false)).Marked(KitGraphs.WinOutMarker).Consumes("out", "other_than_out");
        var gone = layer.State("gone", Pose("menu gone", 0, top: false, rest: false)).Tagged(KitGraphs.Idling).Consumes("out", "other_than_out");
        // For a slide, top: false means the counter stays in view at its place. For a pose it
        // means hidden and moved away, which is why junk_only passes top: true.
        var restGoing = layer.State("other_than_out", Slide("menu rest out", OutSeconds, top: false, rest: true, coming: false)).Marked(KitGraphs.WinOutMarker).Consumes("out", "other_than_out");
        var junkOnly = layer.State("junk_only", Pose("menu junk only", 0, top: true, rest: false)).Tagged(KitGraphs.Idling).Consumes("out", "other_than_out");
        var restComing = layer.State("other_than_in", Slide("menu rest in", InSeconds, top: false, rest: true, coming: true)).Marked(KitGraphs.WinInMarker).Consumes("in", "other_than_in");

        hidden.To(coming).When("in");
        coming.To(idle).AtExitTime();
        idle.To(going).When("out");
        idle.To(restGoing).When("other_than_out");
        going.To(gone).AtExitTime();
        restGoing.To(junkOnly).AtExitTime();
        gone.To(coming).When("in");
        // With nothing on screen there is no counter to keep, so a request for the rest alone
        // brings in the whole menu. From junk_only the same trigger moves just the characters and
        // buttons.
        gone.To(coming).When("other_than_in");
        junkOnly.To(restComing).When("other_than_in");
        junkOnly.To(coming).When("in");
        restComing.To(idle).AtExitTime();

        // Each part gets a layer of its own, so it can be hidden in whatever state the main layer
        // is. The second argument plus "_off" must match a trigger declared above.
        Off(graph.Layer("ChL"), "ch_l", Left);
        Off(graph.Layer("Fkds"), "fkds", Balloon);
        Off(graph.Layer("ChR"), "ch_r", Right);
        return graph;
    }

    private static void Off(AnimatorLayer layer, string name, string path)
    {
        // The empty clip leaves the part as it is, and only the off clip writes its active flag.
        // No transition leads back, so a part once hidden stays so for this layer's run.
        var on = layer.State(name + "_on", new AnimationClip(name + " on", 0)).Tagged(KitGraphs.Idling);
        var off = layer.State(name + "_off", new AnimationClip(name + " off", 0).Active(path, Key.At(0f, false))).Tagged(KitGraphs.Idling).Consumes(name + "_off");
        on.To(off).When(name + "_off");
    }

    /// <summary>A resting pose: the junk counter at the top and the rest (characters and buttons) shown or not.</summary>
    private static AnimationClip Pose(string name, float seconds, bool top, bool rest) =>
        new AnimationClip(name, seconds)
            .Active(Top, Key.At(0f, top))
            .Active(Chars, Key.At(0f, rest))
            .Active(Buttons, Key.At(0f, rest))
            .Position(Top, Key.At(0f, top ? TopHome : TopAway))
            .Position(Buttons, Key.At(0f, rest ? ButtonsHome : ButtonsAway))
            .Scale(Chars, Key.At(0f, 1f));

    /// <summary>The parts slide: the buttons rise from below with a little overshoot, the characters spring, the counter drops in.</summary>
    private static AnimationClip Slide(string name, float seconds, bool top, bool rest, bool coming)
    {
        var clip = new AnimationClip(name, seconds);
        // Turned into a scale by 0.4 + 0.6 x value, so 0 gives 0.4 and 1 gives full size. Coming
        // in, the characters go 0.4, 1.05, 1; going out 1, 0.7, 0.4.
        float from = coming ? 0 : 1;
        float to = coming ? 1 : 0;
        if (rest)
        {
            // The middle key sits at 70 percent of the time, 0.21 s in and 0.14 s out. Coming, the
            // buttons go from -760 past their place to -436 and settle at -452; going, they first
            // lift to -442 and then drop to -760.
            clip.Active(Chars, Key.At(0f, true)).Active(Buttons, Key.At(0f, true))
                .Position(Buttons, Key.At(0f, coming ? ButtonsAway : ButtonsHome), Key.At(seconds * 0.7f, coming ? ButtonsHome + new Vector2(0, 16) : ButtonsHome + new Vector2(0, 10), Ease.Out), Key.At(seconds, coming ? ButtonsHome : ButtonsAway, Ease.InOut))
                .Scale(Chars, Key.At(0f, 0.4f + (0.6f * from)), Key.At(seconds * 0.7f, coming ? 1.05f : 0.7f, Ease.Out), Key.At(seconds, 0.4f + (0.6f * to), Ease.InOut));
        }
        else
        {
            // The two flags are not alike: without rest the characters and buttons are switched
            // off, while without top the counter is held in view.
            clip.Active(Chars, Key.At(0f, false)).Active(Buttons, Key.At(0f, false));
        }

        if (top)
        {
            clip.Active(Top, Key.At(0f, true))
                .Position(Top, Key.At(0f, coming ? TopAway : TopHome), Key.At(seconds, coming ? TopHome : TopAway, Ease.Out));
        }
        else
        {
            clip.Active(Top, Key.At(0f, true)).Position(Top, Key.At(0f, TopHome));
        }

        return clip;
    }

    /// <summary>
    /// The empty path is the machine's own root, and Machine, Glow and Sparkle are its children.
    /// The pop moves the root and so carries everything; sway and jump turn or lift only the
    /// Machine child and leave the glow in place.
    /// </summary>
    private static AnimatorController BuildMachine()
    {
        var graph = new AnimatorController("Hub machine").Trigger("in").Trigger("stay").Trigger("lvup");
        var layer = graph.Layer();
        // Only sets the root's scale to 1 and switches nothing off, so do not count on this state
        // to make a machine invisible.
        var hidden = layer.State("hidden", new AnimationClip("machine hidden", 0).Scale("", Key.At(0f, 1f))).Tagged(KitGraphs.Idling);
        // Scale and turn both overshoot (1.2, then 0.94; 6 degrees past upright) and end at 1 and
        // 0, the root values the sway holds, so the change of state shows no jump in them.
        var coming = layer.State("in", new AnimationClip("machine in", 0.9f)
                .Scale("", Key.At(0f, 0.1f), Key.At(0.45f, 1.2f, Ease.Out), Key.At(0.7f, 0.94f, Ease.InOut), Key.At(0.9f, 1f, Ease.InOut))
                .Rotation("", Key.At(0f, -40f), Key.At(0.5f, 6f, Ease.Out), Key.At(0.9f, 0f))
                .Scale("Glow", Key.At(0f, 0.2f), Key.At(0.6f, 1.5f, Ease.Out), Key.At(0.9f, 1f))
                .Active("Sparkle", Key.At(0f, false), Key.At(0.4f, true), Key.At(0.9f, false)))
            .Consumes("in", "stay");
        // First and last keys are equal, so the loop closes without a jerk. It also sets the
        // root's scale and turn and puts the sparkle out, because it can be entered straight from
        // hidden without the pop.
        var stay = layer.State("in_stay", new AnimationClip("machine sway", 3f, loop: true)
                .Rotation("Machine", Key.At(0f, 0f), Key.At(0.75f, 2.5f, Ease.InOut), Key.At(2.25f, -2.5f, Ease.InOut), Key.At(3f, 0f, Ease.InOut))
                .Scale("Glow", Key.At(0f, 0.9f), Key.At(1.5f, 1.08f, Ease.InOut), Key.At(3f, 0.9f, Ease.InOut))
                .Active("Sparkle", Key.At(0f, false))
                .Scale("", Key.At(0f, 1f))
                .Rotation("", Key.At(0f, 0f)))
            .Marked("in_stay")
            .Tagged(KitGraphs.Idling)
            .Consumes("in", "stay");
        // A hop of 36 and a small bounce of 8, both ending at zero so that the sway takes over
        // from the resting place.
        var levelUp = layer.State("lvup", new AnimationClip("machine level up", 0.8f)
                .Position("Machine", Key.At(0f, Vector2.Zero), Key.At(0.25f, new Vector2(0, 36), Ease.Out), Key.At(0.5f, Vector2.Zero, Ease.In), Key.At(0.62f, new Vector2(0, 8), Ease.Out), Key.At(0.8f, Vector2.Zero))
                .Scale("Glow", Key.At(0f, 1f), Key.At(0.4f, 1.7f, Ease.Out), Key.At(0.8f, 1f))
                .Active("Sparkle", Key.At(0f, true), Key.At(0.8f, false)))
            .Consumes("lvup", "stay");

        // "in" plays the pop, while "stay" puts an already present machine directly into its sway.
        // A level-up can start only from the sway and returns there.
        hidden.To(coming).When("in");
        hidden.To(stay).When("stay");
        coming.To(stay).AtExitTime();
        stay.To(levelUp).When("lvup");
        levelUp.To(stay).AtExitTime();
        return graph;
    }

    /// <summary>A window that springs in from its trigger and leaves on the other, with marked in and out states and an "idle" rest.</summary>
    private static AnimatorController Springing(string name, string inMarker, string outMarker, string inTrigger, string outTrigger)
    {
        // The triggers must be declared under the very names that AddSpring uses for its
        // transitions, so both calls take the same arguments.
        var graph = new AnimatorController(name).Trigger(inTrigger).Trigger(outTrigger);
        var layer = graph.Layer();
        AddSpring(layer, inMarker, outMarker, inTrigger, outTrigger);
        return graph;
    }

    /// <summary>
    /// Adds the states hidden, in, idle, out and gone to a layer that the caller owns, and returns
    /// idle and out so that BuildVerify can hang its extra states between them. Nothing leads from
    /// gone back to in: a run opens and closes the window once.
    /// </summary>
    private static (AnimatorState Idle, AnimatorState Out) AddSpring(AnimatorLayer layer, string inMarker, string outMarker, string inTrigger, string outTrigger)
    {
        var panel = KitGraphs.PanelPath;
        var hidden = layer.State("hidden", new AnimationClip("hidden", 0).Active(panel, Key.At(0f, false))).Tagged(KitGraphs.Idling);
        // Springs from 0.55 past full size to 1.06 and settles. The middle key is at a fixed 0.16
        // s, so WindowInSeconds must stay longer than that for the keys to keep their order.
        var coming = layer.State("in", new AnimationClip("in", KitGraphs.WindowInSeconds)
                .Active(panel, Key.At(0f, true))
                .Scale(panel, Key.At(0f, 0.55f), Key.At(0.16f, 1.06f, Ease.Out), Key.At(KitGraphs.WindowInSeconds, 1f, Ease.InOut)))
            .Marked(inMarker)
            .Consumes(inTrigger);
        var idle = layer.State("idle", new AnimationClip("shown", 0).Active(panel, Key.At(0f, true)).Scale(panel, Key.At(0f, 1f))).Tagged(KitGraphs.Idling).Consumes(inTrigger);
        // A short swell to 1.04 comes before the shrink. Its key is fixed at 0.05 s, so
        // WindowOutSeconds must stay above it. The gone state then switches the panel off at the
        // small size.
        var going = layer.State("out", new AnimationClip("out", KitGraphs.WindowOutSeconds)
                .Active(panel, Key.At(0f, true))
                .Scale(panel, Key.At(0f, 1f), Key.At(0.05f, 1.04f, Ease.Out), Key.At(KitGraphs.WindowOutSeconds, 0.3f, Ease.In)))
            .Marked(outMarker)
            .Consumes(inTrigger, outTrigger);
        var gone = layer.State("gone", new AnimationClip("gone", 0).Active(panel, Key.At(0f, false))).Tagged(KitGraphs.Idling).Consumes(inTrigger, outTrigger);
        hidden.To(coming).When(inTrigger);
        coming.To(idle).AtExitTime();
        idle.To(going).When(outTrigger);
        going.To(gone).AtExitTime();
        return (idle, going);
    }

    /// <summary>
    /// The outfit change window: in, rest, and on OK a completion (Zivi spins in her new outfit)
    /// that waits for "ok_tap" before it goes out. Cancel goes out by "out".
    /// </summary>
    private static AnimatorController BuildVerify()
    {
        var graph = new AnimatorController("Outfit change").Trigger("in").Trigger("out").Trigger("comp").Trigger("ok_tap");
        var layer = graph.Layer();
        var (idle, going) = AddSpring(layer, "cstm_skin_verify_in", "cstm_skin_verify_out", "in", "out");
        // The buttons go off at the first frame, so OK and Cancel cannot be seen during the
        // celebration. The tap hint appears after 0.5 s of the 0.7.
        var done = layer.State("comp", new AnimationClip("outfit done", 0.7f)
                .Scale("Panel/Figure", Key.At(0f, 1f), Key.At(0.3f, 1.16f, Ease.Out), Key.At(0.7f, 1.04f, Ease.InOut))
                .Rotation("Panel/Figure", Key.At(0f, 0f), Key.At(0.35f, 8f, Ease.Out), Key.At(0.7f, 0f, Ease.InOut))
                .Active("Panel/Buttons", Key.At(0f, false))
                .Active("Panel/Confetti", Key.At(0f, true))
                .Active("Panel/TapHint", Key.At(0f, false), Key.At(0.5f, true)))
            .Consumes("comp");
        // Repeats the switches of the previous clip, with the hint now on from the start, and
        // pulses the hint between 1 and 1.08. Unlike comp it carries the idling tag, as the graph
        // now waits for the player.
        var waiting = layer.State("comp_wait", new AnimationClip("outfit waits", 1.2f, loop: true)
                .Active("Panel/Buttons", Key.At(0f, false))
                .Active("Panel/Confetti", Key.At(0f, true))
                .Active("Panel/TapHint", Key.At(0f, true))
                .Scale("Panel/TapHint", Key.At(0f, 1f), Key.At(0.6f, 1.08f, Ease.InOut), Key.At(1.2f, 1f, Ease.InOut)))
            .Tagged(KitGraphs.Idling)
            .Consumes("comp");
        idle.To(done).When("comp");
        done.To(waiting).AtExitTime();
        // Once comp has begun, "out" has no transition here and "ok_tap" is the only trigger that
        // leads on. It is accepted during the celebration as well, so an early tap skips the rest
        // of it.
        waiting.To(going).When("ok_tap");
        done.To(going).When("ok_tap");
        return graph;
    }

    private static AnimatorController BuildMenuButton()
    {
        var graph = new AnimatorController("Hub button").Trigger(KitGraphs.Push).Trigger(KitGraphs.Normal).Trigger(KitGraphs.Ng).Bool(KitGraphs.NgLocked);
        var layer = graph.Layer();
        var normal = layer.State("normal", Look(KitButton.ButtonLook.Normal)).Tagged(KitGraphs.Idling).Consumes(KitGraphs.Normal);
        // The button is fully sunk at once, held for 0.06 s and then eased back up. The sound is
        // an event at time 0, and the null check lets the button work when no sound is set.
        var pushed = layer.State("pushed", new AnimationClip("button pushed", KitGraphs.PushedSeconds)
                .Field<KitButton, float>("", static (b, v) => b.Sink = v, Key.At(0f, 1f), Key.At(0.06f, 1f), Key.At(KitGraphs.PushedSeconds, 0f, Ease.Out))
                .Event(0f, "PlayButtonSE", static _ => Kit.Kit.ButtonSound?.Invoke()))
            .Marked(KitGraphs.PushedMarker)
            .Consumes(KitGraphs.Push);
        // Push is consumed here and no transition uses it, so pressing a locked button neither
        // sinks it nor plays the sound. Only the Normal trigger leads out.
        var locked = layer.State("locked", Look(KitButton.ButtonLook.Locked)).Tagged(KitGraphs.Idling).Consumes(KitGraphs.Ng, KitGraphs.Push);
        normal.To(pushed).When(KitGraphs.Push);
        normal.To(locked).When(KitGraphs.Ng);
        // NgLocked is a bool and not a trigger, so it is read as it stands when the push ends.
        // This guarded transition is listed before the unconditional one to normal; keep that
        // order, as both are due at the same moment.
        pushed.To(locked).AtExitTime().When(KitGraphs.NgLocked);
        pushed.To(normal).AtExitTime();
        locked.To(normal).When(KitGraphs.Normal);
        return graph;
    }

    /// <summary>
    /// The look travels as an int because the clip animates numbers, and the stepped ease keeps it
    /// from passing through values in between. Sink is 1 while the pointer is down, whatever the
    /// key says, so a held button stays pressed in.
    /// </summary>
    private static AnimationClip Look(KitButton.ButtonLook look) =>
        new AnimationClip("button " + look.ToString().ToLowerInvariant(), 0)
            .Field<KitButton, int>("", static (b, v) => b.Look = (KitButton.ButtonLook)v, Key.At(0f, (int)look, Ease.Stepped))
            .Field<KitButton, float>("", static (b, v) => b.Sink = b.IsPointerDown ? 1 : v, Key.At(0f, 0f));

    /// <summary>
    /// Sets the marker through a state callback and returns the state, so it can stand anywhere in
    /// the chain with Tagged and Consumes.
    /// </summary>
    private static AnimatorState Marked(this AnimatorState state, string marker) =>
        state.With<StaticStateCallback>(b => b.Marker = marker);
}
