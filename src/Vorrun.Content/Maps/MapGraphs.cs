/*
 * Builds the state graphs that animate the map windows' name buttons, stage pins, detail rows,
 * result display and collection pictures. Each property reads a Lazy, so its graph is built on
 * first use and the same controller is then handed to every reader. A builder declares triggers,
 * adds one layer of states with their clips, and joins the states by trigger or by exit time.
 * Clips of zero length hold a pose, while timed ones play a change and then pass on to a pose by
 * themselves. Clips reach their targets by node name, so the animated objects must carry the names
 * used here.
 */
using System.Numerics;
using Vorrun.Content.Kit;
using Vorrun.Engine.Animation;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Maps;

namespace Vorrun.Content.Maps;

/// <summary>
/// The map windows' own graphs. Every resting state is tagged "Idling" so that the back key can
/// judge them; every marked state is left by itself, since the windows hear only the leaving.
/// </summary>
public static class MapGraphs
{
    /// <summary>
    /// The node that clips move, scale or hide in the name button, the stage pin and the fragment
    /// slot. It is a child of the animated object, so hiding it leaves the object itself active.
    /// </summary>
    public const string Face = "Face";
    /// <summary>
    /// Places something at once without its entrance; both the stage pin and the collection picture
    /// declare this trigger.
    /// </summary>
    public const string Stay = "stay";
    public const string Add = "add";

    private static readonly Lazy<AnimatorController> NameRootGraph = new(BuildNameRoot);
    private static readonly Lazy<AnimatorController> StageMarkerGraph = new(BuildStageMarker);
    private static readonly Lazy<AnimatorController> DetailMarkerGraph = new(BuildDetailMarker);
    /// <summary>
    /// The three lists are the buttons for "start", "restart" and "working", in that order. The
    /// start button has a different node in the centre and on the right, so its place depends on
    /// which name is listed.
    /// </summary>
    private static readonly Lazy<AnimatorController> MainModesGraph = new(() => BuildModes("Main detail buttons", ["ButtonStartCenter"], ["ButtonClose", "ButtonRestart"], ["ButtonClose", "ButtonRestart", "ButtonStartRight"]));
    private static readonly Lazy<AnimatorController> FreeModesGraph = new(() => BuildModes("Free detail buttons", ["ButtonClose", "ButtonStart"], ["ButtonClose", "ButtonRestart"], ["ButtonClose", "ButtonRestart", "ButtonStart"]));
    private static readonly Lazy<AnimatorController> UpperGraph = new(BuildUpper);
    private static readonly Lazy<AnimatorController> UpperDisplayGraph = new(BuildUpperDisplay);
    private static readonly Lazy<AnimatorController> LowerGraph = new(BuildLower);

    private static readonly Lazy<AnimatorController> PictureGraph = new(BuildPicture);

    /// <summary>
    /// The Lazy fields above may come before this list because BuildModes reads it only when a
    /// graph is first asked for, after the static fields are set.
    /// </summary>
    private static readonly string[] AllButtons = ["ButtonClose", "ButtonRestart", "ButtonStart", "ButtonStartRight", "ButtonStartCenter"];

    /// <summary>A name button's root: hidden until "win_in", then it pops up (marker "win_generic01_in") and rests.</summary>
    public static AnimatorController NameRoot => NameRootGraph.Value;

    /// <summary>A stage pin: none until "stay" (shown at once) or "add" (drops in with a bounce, marker "marker_stage_add").</summary>
    public static AnimatorController StageMarker => StageMarkerGraph.Value;

    /// <summary>A stage of the detail's row: "lock", "now", "cleared"; "clear" stamps the tick, "unlock" wakes the next stage.</summary>
    public static AnimatorController DetailMarker => DetailMarkerGraph.Value;

    /// <summary>The main detail's buttons per mode: "start" shows the centre start alone, after a stage clear there is no way back.</summary>
    public static AnimatorController MainModes => MainModesGraph.Value;

    /// <summary>
    /// The free detail's buttons per mode: "start" shows close and start, "restart" shows close and
    /// restart, and "working" shows all three.
    /// </summary>
    public static AnimatorController FreeModes => FreeModesGraph.Value;

    /// <summary>The part at the top of the result: "union" flies the fragment in (marker "parts_union") and rests joined; "reset" shows the part as it was.</summary>
    public static AnimatorController Upper => UpperGraph.Value;

    /// <summary>"result01" shows the part; "result02" shines it and stamps "complete".</summary>
    public static AnimatorController UpperDisplay => UpperDisplayGraph.Value;

    /// <summary>A fragment slot: empty; "in_0n" pops the fragment in; "open_0n" lifts it away to the part.</summary>
    public static AnimatorController Lower => LowerGraph.Value;

    /// <summary>A part or treasure in the collection: unseen until "in" plays it in with a flash, or "stay" places it; both rest in "in_stay".</summary>
    public static AnimatorController Picture => PictureGraph.Value;

    private static AnimatorController BuildPicture()
    {
        var graph = new AnimatorController("Collection picture").Trigger("in").Trigger(Stay).Trigger("lvup");
        var layer = graph.Layer();
        // The picture is hidden by a scale of zero on "Base", which the entrance then grows from;
        // only the effects are switched by their active flag.
        var unseen = layer.State("unseen", new AnimationClip("picture unseen", 0).Scale("Base", Key.At(0f, 0f)).Active("EffectW", Key.At(0f, false)).Active("EffectB", Key.At(0f, false)))
            .Tagged(KitGraphs.Idling);
        // The picture overshoots to 1.2 at 0.35 s and settles at 0.5 s, while the white effect
        // goes on growing until 0.7 s. The clip's length covers the longer of the two.
        var playing = layer.State("in", new AnimationClip("picture in", 0.7f)
                .Scale("Base", Key.At(0f, 0f), Key.At(0.35f, 1.2f, Ease.Out), Key.At(0.5f, 1f, Ease.InOut))
                .Active("EffectW", Key.At(0f, true), Key.At(0.7f, false))
                .Scale("EffectW", Key.At(0f, 0.4f), Key.At(0.7f, 1.6f, Ease.Out))
                .Active("EffectB", Key.At(0f, false)))
            .Consumes("in", Stay);
        // Both ways in and the level-up end here. Unlike the other marked states of these graphs
        // it has no exit time: only "lvup" leads out of it.
        var staying = layer.State("in_stay", new AnimationClip("picture placed", 0).Scale("Base", Key.At(0f, 1f)).Active("EffectW", Key.At(0f, false)).Active("EffectB", Key.At(0f, false)))
            .Tagged(KitGraphs.Idling).Consumes("in", Stay, "lvup")
            .With<StaticStateCallback>(b => b.Marker = "in_stay");
        // The clip begins and ends at scale 1, the scale of the placed state, so the swell to 1.1
        // joins it without a jump on either side.
        var levelling = layer.State("lvup", new AnimationClip("picture level up", 0.5f).Active("EffectW", Key.At(0f, true), Key.At(0.5f, false)).Scale("Base", Key.At(0f, 1f), Key.At(0.2f, 1.1f), Key.At(0.5f, 1f)))
            .Consumes("lvup");
        // "in" and "stay" lead only out of the unseen state and nothing leads back to it, so the
        // entrance plays once for each run of the graph.
        unseen.To(playing).When("in");
        unseen.To(staying).When(Stay);
        playing.To(staying).AtExitTime();
        staying.To(levelling).When("lvup");
        levelling.To(staying).AtExitTime();
        return graph;
    }

    private static AnimatorController BuildNameRoot()
    {
        var graph = new AnimatorController("Map name button").Trigger(KitGraphs.WinIn);
        var layer = graph.Layer();
        var hidden = layer.State("hidden", new AnimationClip("name hidden", 0).Scale(Face, Key.At(0f, 0f))).Tagged(KitGraphs.Idling);
        // The face overshoots to 1.12 at 0.18 s and ends at 1, the scale that the idle state
        // holds.
        var opening = layer.State("in", new AnimationClip("name in", 0.28f)
                .Scale(Face, Key.At(0f, 0f), Key.At(0.18f, 1.12f, Ease.Out), Key.At(0.28f, 1f, Ease.InOut)))
            .Consumes(KitGraphs.WinIn)
            .With<StaticStateCallback>(b => b.Marker = KitGraphs.WinInMarker);
        var idle = layer.State("idle", new AnimationClip("name rest", 0).Scale(Face, Key.At(0f, 1f))).Tagged(KitGraphs.Idling).Consumes(KitGraphs.WinIn);
        // The only way on from hidden is this trigger, and idle has no way out, so a button that
        // has opened stays open for as long as the graph runs.
        hidden.To(opening).When(KitGraphs.WinIn);
        opening.To(idle).AtExitTime();
        return graph;
    }

    private static AnimatorController BuildStageMarker()
    {
        var graph = new AnimatorController("Map stage pin").Trigger(Stay).Trigger(Add);
        var layer = graph.Layer();
        var none = layer.State("none", new AnimationClip("pin none", 0).Active(Face, Key.At(0f, false))).Tagged(KitGraphs.Idling);
        // The pin starts 160 above its place, lands at 0.35 s, hops up 14 and lands again at 0.6
        // s. It must end at zero and at scale 1, because the stay clip begins at zero and sets no
        // scale.
        var adding = layer.State("add", new AnimationClip("pin add", 0.6f)
                .Active(Face, Key.At(0f, true))
                .Position(Face, Key.At(0f, new Vector2(0, 160)), Key.At(0.35f, Vector2.Zero, Ease.In), Key.At(0.45f, new Vector2(0, 14), Ease.Out), Key.At(0.6f, Vector2.Zero, Ease.In))
                .Scale(Face, Key.At(0f, 0.6f), Key.At(0.35f, 1.15f), Key.At(0.6f, 1f, Ease.InOut)))
            .Consumes(Stay, Add)
            .With<StaticStateCallback>(b => b.Marker = WinMapRoot.MarkerAddState);
        // A slow bob of 5 up and back. The first and last keys are equal, so the loop closes
        // without a jerk.
        var staying = layer.State("stay", new AnimationClip("pin stay", 2.4f, loop: true)
                .Active(Face, Key.At(0f, true))
                .Position(Face, Key.At(0f, Vector2.Zero), Key.At(1.2f, new Vector2(0, 5), Ease.InOut), Key.At(2.4f, Vector2.Zero, Ease.InOut)))
            .Tagged(KitGraphs.Idling).Consumes(Stay, Add);
        none.To(staying).When(Stay);
        none.To(adding).When(Add);
        adding.To(staying).AtExitTime();
        return graph;
    }

    private static AnimatorController BuildDetailMarker()
    {
        // The first three triggers set a look at once and take their names from the window's
        // constants; "clear" and "unlock" play a change between two looks.
        string[] triggers = [WinMapDetailMain.MarkerLock, WinMapDetailMain.MarkerNow, WinMapDetailMain.MarkerClear, "clear", "unlock"];
        var graph = new AnimatorController("Detail stage marker");
        foreach (var trigger in triggers)
        {
            graph.Trigger(trigger);
        }

        var layer = graph.Layer();
        // Makes a still pose that switches all three badges, so it holds whichever state came
        // before. It also sets the shown badge's scale, since "unlock" leaves "Lock" at 0.2 and a
        // later lock look must bring it back to 1. The shown name must be exactly "Lock", "Now" or
        // "Cleared", because it is also the node to scale.
        AnimationClip Look(string name, string shown, float scale = 1) =>
            new AnimationClip(name, 0).Active("Lock", Key.At(0f, shown == "Lock")).Active("Now", Key.At(0f, shown == "Now")).Active("Cleared", Key.At(0f, shown == "Cleared"))
                .Scale(shown, Key.At(0f, scale));
        // Looks the same as the locked state but is a state of its own, held until the first look
        // trigger arrives.
        var start = layer.State("blank", Look("marker blank", "Lock")).Tagged(KitGraphs.Idling);
        var locked = layer.State("lock", Look("marker lock", "Lock")).Tagged(KitGraphs.Idling).Consumes(WinMapDetailMain.MarkerLock);
        var now = layer.State("now", Look("marker now", "Now")).Tagged(KitGraphs.Idling).Consumes(WinMapDetailMain.MarkerNow);
        var cleared = layer.State("cleared", Look("marker cleared", "Cleared")).Tagged(KitGraphs.Idling).Consumes(WinMapDetailMain.MarkerClear);
        // The tick replaces the current badge at time zero, falls from 2.2 to 0.9 while it turns
        // upright, and settles at 1, the scale of the cleared look.
        var clearing = layer.State("clear", new AnimationClip("marker clear", 0.45f)
                .Active("Now", Key.At(0f, false)).Active("Lock", Key.At(0f, false)).Active("Cleared", Key.At(0f, true))
                .Scale("Cleared", Key.At(0f, 2.2f), Key.At(0.25f, 0.9f, Ease.In), Key.At(0.45f, 1f, Ease.Out))
                .Rotation("Cleared", Key.At(0f, -30f), Key.At(0.25f, 0f, Ease.In)))
            .Consumes("clear")
            .With<StaticStateCallback>(b => b.Marker = "detail_marker_clear");
        // The badges change places at 0.2 s, when both are at scale 0.2, so the lock seems to turn
        // into the current badge, which then springs to 1.2 and back to 1.
        var unlocking = layer.State("unlock", new AnimationClip("marker unlock", 0.5f)
                .Active("Lock", Key.At(0f, true), Key.At(0.2f, false)).Active("Cleared", Key.At(0f, false)).Active("Now", Key.At(0f, false), Key.At(0.2f, true))
                .Scale("Lock", Key.At(0f, 1f), Key.At(0.2f, 0.2f, Ease.In))
                .Scale("Now", Key.At(0.2f, 0.2f), Key.At(0.4f, 1.2f, Ease.Out), Key.At(0.5f, 1f, Ease.InOut)))
            .Consumes("unlock")
            .With<StaticStateCallback>(b => b.Marker = "detail_marker_unlock");
        // Each of the four still looks can go straight to any of the three set looks, its own
        // included. The two animated states are left out and end only by their exit time.
        foreach (var from in new[] { start, locked, now, cleared })
        {
            from.To(locked).When(WinMapDetailMain.MarkerLock);
            from.To(now).When(WinMapDetailMain.MarkerNow);
            from.To(cleared).When(WinMapDetailMain.MarkerClear);
        }

        // "clear" works only from the current look and "unlock" only from the locked one. The
        // blank state has no "unlock" transition although it shows a lock, so the lock trigger
        // must be sent first.
        now.To(clearing).When("clear");
        locked.To(unlocking).When("unlock");
        clearing.To(cleared).AtExitTime();
        unlocking.To(now).AtExitTime();
        return graph;
    }

    /// <summary>
    /// Builds a graph with one still state per mode; the three lists name the buttons that each
    /// mode shows.
    /// </summary>
    private static AnimatorController BuildModes(string name, string[] start, string[] restart, string[] working)
    {
        var graph = new AnimatorController(name).Trigger("start").Trigger("restart").Trigger("working");
        var layer = graph.Layer();
        AnimationClip Showing(string clip, string[] shown)
        {
            var result = new AnimationClip(clip, 0);
            // Every known button gets a key, on or off, so a mode also hides what it does not
            // list. A button missing from AllButtons would be neither shown nor hidden, even if a
            // mode named it.
            foreach (var button in AllButtons)
            {
                result.Active(button, Key.At(0f, shown.Contains(button)));
            }

            return result;
        }

        var none = layer.State("none", Showing("no buttons", [])).Tagged(KitGraphs.Idling);
        var starting = layer.State("start", Showing("start buttons", start)).Tagged(KitGraphs.Idling).Consumes("start");
        var restarting = layer.State("restart", Showing("restart buttons", restart)).Tagged(KitGraphs.Idling).Consumes("restart");
        var workingState = layer.State("working", Showing("working buttons", working)).Tagged(KitGraphs.Idling).Consumes("working");
        // Modes are reached only from the state without buttons. Once one is chosen there is no
        // transition to another, so the first trigger decides for as long as the graph runs.
        none.To(starting).When("start");
        none.To(restarting).When("restart");
        none.To(workingState).When("working");
        return graph;
    }

    private static AnimatorController BuildUpper()
    {
        var graph = new AnimatorController("Result part").Trigger("reset").Trigger("union");
        var layer = graph.Layer();
        // All three overlays are off here, so only what lies beneath them is seen.
        var idle = layer.State("idle", new AnimationClip("part as it was", 0)
                .Active("Plus", Key.At(0f, false)).Active("Union", Key.At(0f, false)).Active("Flash", Key.At(0f, false)))
            .Tagged(KitGraphs.Idling).Consumes("reset");
        // The fragment rises from 170 below and arrives at 0.4 s. At that moment it is switched
        // off, "Plus" takes over and the flash starts, which covers the exchange until 0.6 s.
        var joining = layer.State("union", new AnimationClip("fragment joins", 0.6f)
                .Active("Union", Key.At(0f, true), Key.At(0.4f, false))
                .Position("Union", Key.At(0f, new Vector2(0, -170)), Key.At(0.4f, Vector2.Zero, Ease.In))
                .Scale("Union", Key.At(0f, 1.4f), Key.At(0.4f, 1f, Ease.In))
                .Active("Plus", Key.At(0f, false), Key.At(0.4f, true))
                .Active("Flash", Key.At(0f, false), Key.At(0.4f, true), Key.At(0.6f, false))
                .Scale("Flash", Key.At(0.4f, 1f), Key.At(0.6f, 1.25f, Ease.Out)))
            .Consumes("union", "reset")
            .With<StaticStateCallback>(b => b.Marker = "parts_union");
        // Holds the clip's last look, with "Plus" on and the rest off, until a reset.
        var joined = layer.State("joined", new AnimationClip("part grown", 0).Active("Plus", Key.At(0f, true)).Active("Union", Key.At(0f, false)).Active("Flash", Key.At(0f, false)))
            .Tagged(KitGraphs.Idling).Consumes("union");
        idle.To(joining).When("union");
        joining.To(joined).AtExitTime();
        // A second "union" has no effect from the joined state; "reset" must lead back to idle
        // before another fragment can fly in.
        joined.To(idle).When("reset");
        return graph;
    }

    private static AnimatorController BuildUpperDisplay()
    {
        var graph = new AnimatorController("Result display").Trigger("result01").Trigger("result02");
        var layer = graph.Layer();
        var hidden = layer.State("hidden", new AnimationClip("display hidden", 0).Active("Complete", Key.At(0f, false))).Tagged(KitGraphs.Idling);
        var shown = layer.State("result01", new AnimationClip("display part", 0).Active("Complete", Key.At(0f, false))).Tagged(KitGraphs.Idling).Consumes("result01");
        // The stamp falls from 2.4 to 0.9 and settles at 1 while it turns from -20 to -8 degrees,
        // so it comes to rest at a slant.
        var complete = layer.State("result02", new AnimationClip("display complete", 0.5f)
                .Active("Complete", Key.At(0f, true))
                .Scale("Complete", Key.At(0f, 2.4f), Key.At(0.3f, 0.9f, Ease.In), Key.At(0.5f, 1f, Ease.Out))
                .Rotation("Complete", Key.At(0f, -20f), Key.At(0.3f, -8f, Ease.In)))
            .Consumes("result02");
        // Repeats the -8 degrees at which the stamp ended, so that the slant holds. No transition
        // leaves this state.
        var done = layer.State("completed", new AnimationClip("display completed", 0).Active("Complete", Key.At(0f, true)).Rotation("Complete", Key.At(0f, -8f))).Tagged(KitGraphs.Idling);
        hidden.To(shown).When("result01");
        // "result02" is heard only in the state that "result01" opens, so the two must be sent in
        // that order.
        shown.To(complete).When("result02");
        complete.To(done).AtExitTime();
        return graph;
    }

    private static AnimatorController BuildLower()
    {
        var graph = new AnimatorController("Result fragment slot");
        var layer = graph.Layer();
        var empty = layer.State("empty", new AnimationClip("slot empty", 0).Active(Face, Key.At(0f, false))).Tagged(KitGraphs.Idling);
        // The fragment sways between -6 and 6 degrees; the loop starts and ends at -6, so it runs
        // on smoothly.
        var shown = layer.State("shown", new AnimationClip("slot shown", 1.6f, loop: true).Active(Face, Key.At(0f, true))
                .Rotation(Face, Key.At(0f, -6f), Key.At(0.8f, 6f, Ease.InOut), Key.At(1.6f, -6f, Ease.InOut))).Tagged(KitGraphs.Idling);
        var gone = layer.State("gone", new AnimationClip("slot gone", 0).Active(Face, Key.At(0f, false))).Tagged(KitGraphs.Idling);
        // Adds a pair of triggers and a pair of states for each number from 1 to 4, all sharing
        // the empty, shown and gone states. A fifth number needs only a higher limit here.
        for (var p = 1; p <= 4; p++)
        {
            var inTrigger = "in_0" + p;
            var openTrigger = "open_0" + p;
            graph.Trigger(inTrigger).Trigger(openTrigger);
            // The number sets how far the pop overshoots: 1.25 for 1, then 1.3, 1.35 and 1.4 for
            // 4. The length stays at 0.3 s.
            var popping = layer.State("in_0" + p, new AnimationClip("slot in " + p, 0.3f).Active(Face, Key.At(0f, true))
                    .Scale(Face, Key.At(0f, 0f), Key.At(0.2f, 1.2f + (0.05f * p), Ease.Out), Key.At(0.3f, 1f, Ease.InOut)))
                .Consumes(inTrigger);
            // The fragment swells to 1.3, then shrinks to 0.4 as it rises by 120, and is switched
            // off on the last key to match the gone state.
            var lifting = layer.State("open_0" + p, new AnimationClip("slot open " + p, 0.5f).Active(Face, Key.At(0f, true), Key.At(0.5f, false))
                    .Position(Face, Key.At(0f, Vector2.Zero), Key.At(0.5f, new Vector2(0, 120), Ease.In))
                    .Scale(Face, Key.At(0f, 1f), Key.At(0.15f, 1.3f, Ease.Out), Key.At(0.5f, 0.4f, Ease.In)))
                .Consumes(openTrigger);
            // The shown state does not remember which number opened it, so "in_02" may be followed
            // by "open_03". The gone state has no way out, so a slot is filled and emptied once
            // per run.
            empty.To(popping).When(inTrigger);
            popping.To(shown).AtExitTime();
            shown.To(lifting).When(openTrigger);
            lifting.To(gone).AtExitTime();
        }

        return graph;
    }
}
