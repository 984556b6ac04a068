/*
 * Checks how an Animator evaluates its graph: when states are entered and left, how time and speed
 * move them, which conditions let a transition through, and how it copes with hooks that fail or
 * interfere. Tests build a graph, often with Recorded states that write to rig.Hooks, then attach
 * it and advance it by rig.Step or Update(0). The order of entries in Hooks is the main evidence.
 * Frame counts assume 30 frames a second, so 15 frames finish a 0.5 s clip. Requests such as Play
 * and SetTrigger take effect at an evaluation, not at the call.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Tests.Animation;

public sealed class AnimatorEvaluationTests
{
    /// <summary>Opening (0.5 s) then Open; "close" leads to Closing (0.5 s) then Closed.</summary>
    private static AnimatorController Window(AnimationRig rig)
    {
        var graph = new AnimatorController("Window").Trigger("close");
        var layer = graph.Layer();
        var opening = new AnimationClip("WinOpen", 0.5f).Scale("", Key.At(0f, 0f), Key.At(0.5f, 1f, Ease.Back));
        // Transitions name states that are declared further down; the names are resolved only when
        // the graph is given to an animator.
        layer.State("Opening", opening).Recorded(rig).To("Open").AtExitTime();
        layer.State("Open").Tagged("Idling").Recorded(rig).To("Closing").When("close");
        layer.State("Closing", new AnimationClip("WinClose", 0.5f)).Recorded(rig).To("Closed").AtExitTime();
        layer.State("Closed").Recorded(rig);
        return graph;
    }

    [Fact]
    public void The_default_state_is_entered_at_the_first_evaluation_not_at_creation()
    {
        using var rig = new AnimationRig();
        var window = rig.Animate(Window(rig));

        // Before the first evaluation the animator already reports its default state, yet no hook
        // has run and the scale is still the object's own 1.
        Assert.Empty(rig.Hooks);
        Assert.True(window.GetCurrentStateInfo(0).IsName("Opening"));
        Assert.Equal(1f, window.Transform.LocalScale.X);

        rig.Step();
        Assert.Equal(["enter Opening"], rig.Hooks);
        // One frame is 1/15 of the 0.5 s clip, where Ease.Back gives a scale of about 0.29. The
        // default state thus advances within the very step that enters it.
        Assert.InRange(window.Transform.LocalScale.X, 0.01f, 0.5f);
    }

    [Fact]
    public void A_zero_time_update_does_everything_at_once_but_finish_a_state()
    {
        using var rig = new AnimationRig();
        var graph = Window(rig);
        var window = rig.Animate(graph);
        var other = rig.Animate(graph, "Other");

        window.Update(0);
        Assert.Equal(["enter Opening"], rig.Hooks);
        Assert.Equal(0f, window.Transform.LocalScale.X);
        // Update evaluates just the animator it is called on, so the other one sharing the graph
        // keeps its untouched scale.
        Assert.Equal(1f, other.Transform.LocalScale.X);

        // Giving a start time restarts even the state that is playing, hence the second exit and
        // enter of Opening in the list below. At normalized time 1 the exit-time transition is
        // due, but it is not taken while no time passes.
        window.Play("Opening", 0, 1f);
        window.Update(0);
        window.Update(0);
        Assert.True(window.GetCurrentStateInfo(0).IsName("Opening"));
        Assert.Equal(1f, window.GetCurrentStateInfo(0).NormalizedTime);

        // Switching by Play and by trigger needs no time, so both happen in these zero-time
        // updates, and Closing is left at its very start.
        window.Play("Open");
        window.SetTrigger("close");
        window.Update(0);
        window.Update(0);
        Assert.Equal(["enter Opening", "exit Opening", "enter Opening", "exit Opening", "enter Open", "exit Open", "enter Closing"], rig.Hooks);
        Assert.True(window.GetCurrentStateInfo(0).IsName("Closing"));
        Assert.Equal(0f, window.GetCurrentStateInfo(0).NormalizedTime);
    }

    [Fact]
    public void Normalized_time_grows_past_one_on_a_clip_that_does_not_loop()
    {
        using var rig = new AnimationRig();
        var graph = new AnimatorController("Times");
        var layer = graph.Layer();
        layer.State("Once", new AnimationClip("Once", 0.5f).Rotation("", Key.At(0f, 0f), Key.At(0.5f, 90f)));
        layer.State("Looping", new AnimationClip("Loop", 0.5f, loop: true).Rotation("", Key.At(0f, 0f), Key.At(0.5f, 90f)));
        var animator = rig.Animate(graph);

        // 45 frames are 1.5 s, or three lengths of the 0.5 s clip. Normalized time goes on
        // counting to 3 while the pose holds the last key, 90 degrees.
        rig.Step(45);
        var info = animator.GetCurrentStateInfo(0);
        Assert.Equal(3f, info.NormalizedTime, 0.01f);
        Assert.False(info.Loop);
        Assert.Equal(0.5f, info.Length);
        Assert.Equal(90f, animator.Transform.LocalRotation);

        animator.Play("Looping", 0, 0f);
        // 37 frames are 1.233 s, so normalized time is 2.467. A looping clip is sampled at the
        // fraction of the current round: 0.467 x 90 = 42 degrees.
        rig.Step(37);
        Assert.Equal(2.467f, animator.GetCurrentStateInfo(0).NormalizedTime, 0.01f);
        Assert.Equal(42f, animator.Transform.LocalRotation, 0.5f);
    }

    [Fact]
    public void Hooks_see_the_new_state_and_exits_fire_only_when_a_state_is_left()
    {
        using var rig = new AnimationRig();
        var window = rig.Animate(Window(rig));
        rig.StepUntil(window, "Open");
        window.SetTrigger("close");
        rig.StepUntil(window, "Closed");

        // Neither deactivating nor destroying the object counts as leaving a state, so the list
        // must end with "enter Closed" and have no exit after it.
        window.Object.SetActive(false);
        rig.Step();
        SceneObject.Destroy(window.Object);
        rig.Step();

        Assert.Equal(["enter Opening", "exit Opening", "enter Open", "exit Open", "enter Closing", "exit Closing", "enter Closed"], rig.Hooks);
        Assert.False(window.Object.IsAlive());
    }

    /// <summary>
    /// Each entry pairs an action, run from the exit hook of Open, with the hooks expected
    /// afterwards. Destroying the object still lets Closing be entered, while deactivating,
    /// disabling or replacing the graph abandons the switch. A nested Play and Update does not cut
    /// into the switch: Closing is entered first, then left for Open.
    /// </summary>
    public static TheoryData<string, Action<Animator>, string[]> Disruptions => new()
    {
        { "destroys its object", a => SceneObject.Destroy(a.Object), ["enter Closing"] },
        { "deactivates its object", a => a.Object.SetActive(false), [] },
        { "disables the animator", a => a.Enabled = false, [] },
        { "replaces the graph", a => a.Controller = new AnimatorController("Other"), [] },
        { "plays and updates again", a => { a.Play("Open"); a.Update(0); }, ["enter Closing", "exit Closing", "enter Open"] },
        { "sets the trigger again", a => a.SetTrigger("close"), ["enter Closing"] },
    };

    [Theory]
    [MemberData(nameof(Disruptions))]
    public void A_hook_may_upset_its_own_animator(string what, Action<Animator> hook, string[] after)
    {
        using var rig = new AnimationRig();
        var graph = new AnimatorController("Upset " + what).Trigger("close");
        var layer = graph.Layer();
        layer.State("Open").Recorded(rig, r => r.Exited = hook).To("Closing").When("close");
        layer.State("Closing").Recorded(rig);
        var window = rig.Animate(graph);
        rig.Step();

        window.SetTrigger("close");
        // Three steps rather than one, so that effects put off to a later evaluation also show in
        // the list.
        rig.Step(3);

        Assert.Equal(["enter Open", "exit Open", .. after], rig.Hooks);
    }

    [Fact]
    public void A_failing_hook_or_event_is_logged_and_the_rest_goes_on()
    {
        using var rig = new AnimationRig();
        var graph = new AnimatorController("Faulty").Trigger("close");
        var layer = graph.Layer();
        // The event at time 0 fires before the transition out of Open is taken, all within one
        // step, which is why its error is expected ahead of the hook's.
        var open = new AnimationClip("Open", 1f).Event(0f, "Boom", _ => throw new InvalidOperationException("event failed"));
        layer.State("Open", open).Recorded(rig, r => r.Exited = _ => throw new InvalidOperationException("hook failed")).To("Closing").When("close");
        layer.State("Closing").Recorded(rig);
        var window = rig.Animate(graph);

        window.SetTrigger("close");
        rig.Step();

        Assert.Equal(["enter Open", "exit Open", "enter Closing"], rig.Hooks);
        Assert.Collection(rig.Errors, e => Assert.Contains("event failed", e), e => Assert.Contains("hook failed", e));
        // The two errors are expected; left in the list they would fail the test when the rig is
        // disposed.
        rig.Errors.Clear();
    }

    [Fact]
    public void Reactivation_restarts_at_the_default_state_with_fresh_parameters()
    {
        using var rig = new AnimationRig();
        var graph = new AnimatorController("Lockable").Bool("locked").Int("tone", 2).Trigger("push");
        var layer = graph.Layer();
        layer.State("Idle").Recorded(rig).To("Locked").When("locked");
        layer.State("Locked").Recorded(rig);
        var button = rig.Animate(graph);
        button.SetBool("locked", true);
        button.SetInteger("tone", 5);
        rig.Step(2);
        Assert.True(button.GetCurrentStateInfo(0).IsName("Locked"));

        // Deactivation drops the running state without an exit hook, so "enter Idle" directly
        // follows "enter Locked". The parameters return to their declared defaults, false and 2;
        // had "locked" stayed true, the step would have gone on to Locked again.
        button.Object.SetActive(false);
        button.Object.SetActive(true);
        rig.Step();

        Assert.Equal(["enter Idle", "exit Idle", "enter Locked", "enter Idle"], rig.Hooks);
        Assert.False(button.GetBool("locked"));
        Assert.Equal(2, button.GetInteger("tone"));
    }

    [Fact]
    public void Asking_about_a_layer_that_is_not_there_gives_an_empty_answer()
    {
        using var rig = new AnimationRig();
        var button = rig.Animate(GraphAuthoring.Button(rig));
        var bare = new SceneObject().AddComponent<Animator>();

        // Covers an index past the last layer, a negative one and an animator without a graph. The
        // queries must return empty values, and Play must neither throw nor disturb the button,
        // which is still in Idle at the end.
        foreach (var (animator, layer) in new[] { (button, 1), (button, -1), (bare, 0) })
        {
            var info = animator.GetCurrentStateInfo(layer);
            Assert.Equal(default, info);
            Assert.False(info.IsName("Idle"));
            Assert.False(info.IsTag(""));
            Assert.Empty(animator.GetCurrentClipInfo(layer));
            Assert.False(animator.HasState(layer, Animator.StringToHash("Idle")));
            animator.Play("Idle", layer);
            animator.Update(0);
        }

        Assert.Equal(0, bare.LayerCount);
        Assert.Equal("ButtonIdle", button.GetCurrentClipInfo(0)[0].Clip.Name);
    }

    [Fact]
    public void State_info_names_the_state_by_short_and_full_path_hashes_and_by_tag()
    {
        using var rig = new AnimationRig();
        var button = rig.Animate(GraphAuthoring.Button(rig));
        rig.Step();

        var info = button.GetCurrentStateInfo(0);
        Assert.Equal(Animator.StringToHash("Idle"), info.ShortNameHash);
        // A layer created without a name is called "Base Layer", and the full path joins layer and
        // state with a dot. IsName accepts the short or the full form.
        Assert.Equal(Animator.StringToHash("Base Layer.Idle"), info.FullPathHash);
        Assert.True(info.IsName("Base Layer.Idle"));
        Assert.True(info.IsTag("Idling"));
        Assert.False(info.IsName("Pushed"));
        Assert.True(button.HasState(0, Animator.StringToHash("Pushed")));
        Assert.NotEqual(Animator.StringToHash("Idle"), Animator.StringToHash("idle"));
    }

    [Fact]
    public void Play_switches_by_name_or_hash_at_the_next_evaluation_and_keeps_a_state_already_playing()
    {
        using var rig = new AnimationRig();
        var window = rig.Animate(Window(rig));
        rig.Step(6);

        // Without a start time, Play leaves a state that is already current running. Seven frames
        // in all are 0.233 s of 0.5 s, hence 0.47 and no second enter.
        window.Play("Opening");
        rig.Step();
        Assert.Equal(["enter Opening"], rig.Hooks);
        Assert.Equal(0.47f, window.GetCurrentStateInfo(0).NormalizedTime, 0.01f);

        window.Play(Animator.StringToHash("Base Layer.Closing"), 0, 0.5f);
        Assert.True(window.GetCurrentStateInfo(0).IsName("Opening"));
        window.Update(0);
        Assert.True(window.GetCurrentStateInfo(0).IsName("Closing"));
        Assert.Equal(0.5f, window.GetCurrentStateInfo(0).NormalizedTime);
    }

    /// <summary>
    /// The after15 column is the distance covered in 15 frames, or 0.5 s of the 1 s clip: 0.5 at
    /// pace 1 and 1 at pace 2. When speed times multiplier is negative, playback starts at 1 and
    /// the distance is subtracted from it.
    /// </summary>
    [Theory]
    [InlineData(1f, null, 0f, 0.5f)]
    [InlineData(-1f, null, 0f, 0.5f)]
    [InlineData(1f, 2f, 0f, 1f)]
    [InlineData(1f, -1f, 1f, 0.5f)]
    public void Signed_speed_from_the_state_and_a_float_parameter_sets_direction_and_pace(float speed, float? multiplier, float from, float after15)
    {
        using var rig = new AnimationRig();
        var graph = new AnimatorController("Gauge").Float("pace", 1f).Trigger("go");
        var layer = graph.Layer();
        layer.State("Rest").To("Run").When("go");
        layer.State("Run", new AnimationClip("Run", 1f)).WithSpeed(speed, multiplier is null ? null : "pace");
        var gauge = rig.Animate(graph);
        gauge.SetFloat("pace", multiplier ?? 1f);
        gauge.SetTrigger("go");
        rig.Step();

        // The step that takes the transition leaves Run exactly at its starting point; time moves
        // it only from the next step.
        Assert.Equal(speed < 0 ? 1f : from, gauge.GetCurrentStateInfo(0).NormalizedTime);
        rig.Step(15);
        var expected = speed * (multiplier ?? 1f) < 0 ? 1f - after15 : after15;
        Assert.Equal(expected, gauge.GetCurrentStateInfo(0).NormalizedTime, 0.01f);
        // SpeedMultiplier reports the parameter alone: it is 1 for the state whose own speed is
        // -1.
        Assert.Equal(multiplier ?? 1f, gauge.GetCurrentStateInfo(0).SpeedMultiplier);
    }

    [Fact]
    public void A_state_played_backwards_reaches_its_exit_time_at_its_start()
    {
        using var rig = new AnimationRig();
        var graph = new AnimatorController("Rewind");
        var layer = graph.Layer();
        layer.State("Back", new AnimationClip("Rewind", 0.5f)).WithSpeed(-1).Recorded(rig).To("Done").AtExitTime();
        layer.State("Done").Recorded(rig);
        var animator = rig.Animate(graph);

        // Played backwards, the 0.5 s clip needs 15 frames to get from its end to its start. Ten
        // frames are too few, twenty are enough.
        rig.Step(10);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Back"));
        rig.Step(10);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Done"));
    }

    public enum Want
    {
        Stay,
        Move,
    }

    /// <summary>
    /// Each comparison gets a value that passes and one that fails. For greater and less the
    /// failing value is the limit itself, so both are strict. The float column serves all parameter
    /// types: nonzero means true, and counts are cast to int.
    /// </summary>
    [Theory]
    [InlineData("bool true", "flag", 1f, Want.Move)]
    [InlineData("bool true", "flag", 0f, Want.Stay)]
    [InlineData("bool false", "flag", 0f, Want.Move)]
    [InlineData("bool false", "flag", 1f, Want.Stay)]
    [InlineData("int equals 3", "count", 3f, Want.Move)]
    [InlineData("int equals 3", "count", 4f, Want.Stay)]
    [InlineData("int not 3", "count", 4f, Want.Move)]
    [InlineData("int not 3", "count", 3f, Want.Stay)]
    [InlineData("int greater 3", "count", 4f, Want.Move)]
    [InlineData("int greater 3", "count", 3f, Want.Stay)]
    [InlineData("int less 3", "count", 2f, Want.Move)]
    [InlineData("int less 3", "count", 3f, Want.Stay)]
    [InlineData("float greater 0.5", "level", 0.6f, Want.Move)]
    [InlineData("float greater 0.5", "level", 0.5f, Want.Stay)]
    [InlineData("float less 0.5", "level", 0.4f, Want.Move)]
    [InlineData("float less 0.5", "level", 0.5f, Want.Stay)]
    public void Conditions_test_bools_ints_and_floats(string condition, string parameter, float value, Want want)
    {
        using var rig = new AnimationRig();
        var graph = new AnimatorController("Conditions").Bool("flag", true).Int("count", -1).Float("level", -1);
        var layer = graph.Layer();
        var transition = layer.State("Here").To("There");
        layer.State("There");
        // The condition must be added before Animate, because the graph cannot change afterwards.
        _ = condition switch
        {
            "bool true" => transition.When("flag"),
            "bool false" => transition.WhenNot("flag"),
            "int equals 3" => transition.WhenEquals("count", 3),
            "int not 3" => transition.WhenNotEquals("count", 3),
            "int greater 3" => transition.WhenGreater("count", 3),
            "int less 3" => transition.WhenLess("count", 3),
            "float greater 0.5" => transition.WhenGreater("level", 0.5f),
            _ => transition.WhenLess("level", 0.5f),
        };
        var animator = rig.Animate(graph);
        if (parameter == "flag")
        {
            animator.SetBool("flag", value != 0);
        }
        else if (parameter == "count")
        {
            animator.SetInteger("count", (int)value);
        }
        else
        {
            animator.SetFloat("level", value);
        }

        rig.Step();
        Assert.Equal(want == Want.Move, animator.GetCurrentStateInfo(0).IsName("There"));
    }

    [Fact]
    public void An_exit_returns_to_the_default_state_and_a_condition_can_wait_for_exit_time()
    {
        using var rig = new AnimationRig();
        var graph = new AnimatorController("Cycle").Bool("again");
        var layer = graph.Layer();
        layer.State("Start").Recorded(rig).To("Middle").AtExitTime();
        layer.State("Middle", new AnimationClip("Mid", 0.5f)).Recorded(rig).ToExit().AtExitTime().When("again");
        var animator = rig.Animate(graph);
        // The condition holds from the beginning, so only the exit time can keep the animator in
        // Middle. After ten frames, 0.333 s of 0.5 s, it must still be there. ToExit then leads to
        // the default state, Start.
        animator.SetBool("again", true);

        rig.StepUntil(animator, "Middle");
        rig.Step(10);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Middle"));
        rig.StepUntil(animator, "Start");

        Assert.Equal(["enter Start", "exit Start", "enter Middle", "exit Middle", "enter Start"], rig.Hooks);
    }

    /// <summary>
    /// The bool stays true, so the transition is allowed on each evaluation. With ToSelf it
    /// restarts Alarmed once per step, four times in four steps; without it, Alarmed is entered
    /// once and then left running.
    /// </summary>
    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 1)]
    public void An_any_state_transition_restarts_its_own_state_only_when_allowed(bool toSelf, int enters)
    {
        using var rig = new AnimationRig();
        var graph = new AnimatorController("Alarm").Bool("alarm");
        var layer = graph.Layer();
        layer.State("Calm");
        layer.State("Alarmed").Recorded(rig);
        layer.FromAnyState("Alarmed").When("alarm").ToSelf(toSelf);
        var animator = rig.Animate(graph);
        animator.SetBool("alarm", true);

        rig.Step(4);

        Assert.Equal(enters, rig.Hooks.Count(h => h == "enter Alarmed"));
    }

    [Fact]
    public void Layers_play_side_by_side_and_the_later_layer_sets_a_shared_property_last()
    {
        using var rig = new AnimationRig();
        var graph = new AnimatorController("Layered").Trigger("blink");
        graph.Layer().State("Body", new AnimationClip("Body", 1f).Rotation("", Key.At(0f, 10f)));
        var face = graph.Layer("Face");
        face.State("Open", new AnimationClip("Face", 1f).Rotation("", Key.At(0f, 20f))).To("Shut").When("blink");
        face.State("Shut").Recorded(rig);
        var animator = rig.Animate(graph);

        animator.SetTrigger("blink");
        rig.Step();

        Assert.Equal(2, animator.LayerCount);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Body"));
        Assert.True(animator.GetCurrentStateInfo(1).IsName("Face.Shut"));
        // Face has moved to Shut, which has no clip, so the rotation ends at the 10 set by Body
        // and not at the 20 of Open.
        Assert.Equal(10f, animator.Transform.LocalRotation);
        Assert.Equal(["enter Shut"], rig.Hooks);
    }
}
