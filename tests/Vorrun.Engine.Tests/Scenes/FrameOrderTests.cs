/*
 * Pins down the order of work within a frame and the moment at which scenes are swapped. Recorders
 * and a JournalSystem write to one shared journal, which the tests compare line by line; Take
 * empties it, so each comparison covers only what happened since the last one. Scenes are builder
 * functions registered under a path, and loading one runs its builder. Between frames LoadSceneNow
 * acts at once, while LoadScene waits for the end of the next frame.
 */
using System.Collections;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Tests.Scenes;

public sealed class FrameOrderTests : EngineTest
{
    [Fact]
    public void A_frame_runs_its_phases_in_the_guaranteed_order()
    {
        Loop.AddSystem(new JournalSystem(Journal));
        SceneRegistry.Register("Tests/Order", () =>
        {
            Record("Actor", hook: ActInFrames, quiet: false);
            Record("Victim");
        });
        Loop.LoadSceneNow("Tests/Order");
        // Loading creates and enables objects in build order and then tells the systems. OnStart
        // is missing because it belongs to the first frame.
        Assert.Equal(["Actor.OnCreate", "Actor.OnEnable", "Victim.OnCreate", "Victim.OnEnable", "System.OnSceneLoaded"], Take());

        Step();
        // Routine.First comes before Victim.OnStart because StartRoutine runs the routine up to
        // its first yield inside the call. Victim is a quiet recorder, so its updates are not
        // written down.
        Assert.Equal(
            ["System.OnInput", "Actor.OnStart", "Routine.First", "Victim.OnStart", "Actor.OnUpdate", "System.OnAnimate",
             "Actor.OnLateUpdate", "System.OnFrameEnd"],
            Take());

        Loop.Context.Post(_ => Journal.Add("Posted"), null);
        Step();
        // Posted work opens the frame and a plain yield resumes after the updates. At the end, the
        // single destruction is carried out before the scene swap, so Victim's lines come ahead of
        // Actor's, and the rebuilt scene follows last.
        Assert.Equal(
            ["Posted", "System.OnInput", "Actor.OnUpdate", "Routine.Next", "System.OnAnimate", "Actor.OnLateUpdate",
             "Routine.EndOfFrame", "System.OnFrameEnd",
             "Victim.OnDisable", "Victim.OnDestroy",
             "Actor.OnDisable", "Actor.OnDestroy",
             "Actor.OnCreate", "Actor.OnEnable", "Victim.OnCreate", "Victim.OnEnable", "System.OnSceneLoaded"],
            Take());
    }

    /// <summary>
    /// Both requests are made in the late update of frame 2, the destruction first. The frame
    /// checks keep the Actor of the rebuilt scene from repeating these actions.
    /// </summary>
    private void ActInFrames(Recorder actor, string callback)
    {
        if (Frame == 1 && callback == nameof(Recorder.OnStart))
        {
            actor.StartRoutine(Steps());
        }

        if (Frame == 2 && callback == nameof(Recorder.OnLateUpdate))
        {
            SceneObject.Destroy(Loop.FindObject("Victim"));
            Loop.LoadScene("Tests/Order");
        }
    }

    private IEnumerator Steps()
    {
        Journal.Add("Routine.First");
        yield return null;
        Journal.Add("Routine.Next");
        yield return Wait.EndOfFrame;
        Journal.Add("Routine.EndOfFrame");
    }

    [Fact]
    public void A_scene_load_waits_for_the_frame_end_and_clears_the_old_scene_before_building_the_new()
    {
        var oldRoutineSteps = 0;
        SceneRegistry.Register("Tests/First", () =>
        {
            Record("Keeper").Object.KeepAcrossLoads();
            var parent = Record("Old");
            Record("OldChild", parent.Transform);
            parent.StartRoutine(Forever(() => oldRoutineSteps++));
        });
        SceneRegistry.Register("Tests/Second", () =>
            Record("New", hook: (_, callback) =>
            {
                // By the time the new scene's objects are created, the old ones must no longer be
                // found by name.
                if (callback == nameof(Recorder.OnCreate))
                {
                    Journal.Add("New sees Old: " + (Loop.FindObject("Old") is not null));
                }
            }));
        Loop.LoadSceneNow("Tests/First");
        Step();
        var old = Loop.FindObject("Old")!;
        Take();

        Loop.LoadScene("Tests/Second");
        Assert.True(old.IsAlive());
        Assert.Equal("Tests/First", Loop.ScenePath);
        Step();
        // The whole old tree is disabled before any of it is destroyed, parents first. Keeper adds
        // no lines, as a kept object is not disabled and enabled again by a load.
        Assert.Equal(
            ["Old.OnDisable", "OldChild.OnDisable", "Old.OnDestroy", "OldChild.OnDestroy",
             "New.OnCreate", "New sees Old: False", "New.OnEnable"],
            Take());
        Assert.False(old.IsAlive());
        Assert.True(Loop.FindObject("Keeper").IsAlive());
        Assert.Equal("Tests/Second", Loop.ScenePath);

        var stepsBefore = oldRoutineSteps;
        Step();
        Assert.Equal(["New.OnStart"], Take());
        // A routine ends with its owner: the endless counter of the old scene must not move in
        // later frames.
        Assert.Equal(stepsBefore, oldRoutineSteps);

        // Loading the current path again is a full reload with new objects and higher ids, not a
        // request to be ignored.
        var first = Loop.FindObject("New")!;
        Loop.LoadScene("Tests/Second");
        Step();
        var second = Loop.FindObject("New")!;
        Assert.False(first.IsAlive());
        Assert.NotSame(first, second);
        Assert.True(second.InstanceId > first.InstanceId);
        Assert.Equal(["New.OnDisable", "New.OnDestroy", "New.OnCreate", "New sees Old: False", "New.OnEnable"], Take());
    }

    [Fact]
    public void Objects_made_while_the_old_scene_is_torn_down_go_with_it()
    {
        SceneRegistry.Register("Tests/Messy", () =>
            Record("Messy", hook: (_, callback) =>
            {
                if (callback == nameof(Recorder.OnDestroy))
                {
                    // Litter is created in the middle of the teardown, when a list of old objects
                    // taken beforehand would miss it.
                    new SceneObject("Litter");
                }
            }));
        SceneRegistry.Register("Tests/Clean", () => new SceneObject("Clean"));
        Loop.LoadSceneNow("Tests/Messy");
        Loop.LoadScene("Tests/Clean");
        Step();
        Assert.Null(Loop.FindObject("Litter"));
        Assert.Equal(["Clean"], Loop.RootObjects.Select(r => r.Name));
    }

    [Fact]
    public void A_scene_asked_for_at_once_inside_a_frame_waits_for_the_frame_end()
    {
        SceneRegistry.Register("Tests/Busy", () =>
        {
            Record("Switcher", hook: (_, callback) =>
            {
                if (callback == nameof(Recorder.OnUpdate) && Frame == 2)
                {
                    // Swapping here would pull objects away while the loop is updating them, so
                    // inside a frame the immediate load is put off too. Bystander must still get
                    // both updates of this frame.
                    Loop.LoadSceneNow("Tests/Calm");
                }
            });
            Record("Bystander", quiet: false);
        });
        SceneRegistry.Register("Tests/Calm", () => new SceneObject("Calm"));
        Loop.LoadSceneNow("Tests/Busy");
        Step();
        Take();

        Step();

        Assert.Equal(["Bystander.OnUpdate", "Bystander.OnLateUpdate"], Take().Where(line => line.StartsWith("Bystander.On", StringComparison.Ordinal) && line.EndsWith("Update", StringComparison.Ordinal)));
        Assert.Equal("Tests/Calm", Loop.ScenePath);
        // An unknown path is refused at the call, not later at the frame end.
        Assert.Throws<ArgumentException>(() => Loop.LoadScene("Tests/Nowhere"));
    }

    /// <summary>
    /// Built declares no OnUpdate of its own, so the loop must recognise overrides inherited from a
    /// base class. Late comes after both in each frame because it has only a late update.
    /// </summary>
    [Fact]
    public void An_update_written_in_a_base_kind_runs_for_every_kind_built_on_it()
    {
        var ticks = new List<string>();
        new SceneObject("Base").AddComponent(new Ticking { Ticks = ticks });
        new SceneObject("Built").AddComponent(new BuiltOnTicking { Ticks = ticks });
        new SceneObject("Late").AddComponent(new LateOnly { Ticks = ticks });

        Step(2);

        Assert.Equal(["Base", "Built", "Late late", "Base", "Built", "Late late"], ticks);
    }

    private class Ticking : Behaviour
    {
        public required List<string> Ticks { get; init; }

        protected internal override void OnUpdate() => Ticks.Add(Name);
    }

    private sealed class BuiltOnTicking : Ticking;

    private sealed class LateOnly : Behaviour
    {
        public required List<string> Ticks { get; init; }

        protected internal override void OnLateUpdate() => Ticks.Add(Name + " late");
    }

    /// <summary>
    /// Runs the step once when started and then once a frame. It has no end of its own, so it stops
    /// only when its owner or the loop drops it.
    /// </summary>
    internal static IEnumerator Forever(Action step)
    {
        while (true)
        {
            step();
            yield return null;
        }
    }
}
