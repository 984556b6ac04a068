/*
 * Checks how the rig's loop steps its animators: in what order, by how much time, and which ones
 * it passes over. The tests put small graphs on a rig, step its loop, then read either the hook
 * trace in rig.Hooks or the state of layer 0. Hooks fire during a step, so activating, silencing
 * and scaling time before the first step leaves the trace empty.
 */
using Vorrun.Engine.Animation;

namespace Vorrun.Engine.Tests.Animation;

public sealed class AnimatorSystemTests
{
    private static AnimatorController Single(AnimationRig rig, string state)
    {
        var graph = new AnimatorController(state);
        graph.Layer().State(state, new AnimationClip(state, 1f)).Recorded(rig);
        return graph;
    }

    [Fact]
    public void Animators_run_in_the_order_they_were_created_whatever_the_order_of_activation()
    {
        using var rig = new AnimationRig();
        var a = rig.Animate(Single(rig, "A"));
        var b = rig.Animate(Single(rig, "B"));
        var c = rig.Animate(Single(rig, "C"));
        foreach (var animator in new[] { a, b, c })
        {
            animator.Object.SetActive(false);
        }

        // This order differs from the order of creation, so a pass that followed activation would
        // log C, A, B.
        foreach (var animator in new[] { c, a, b })
        {
            animator.Object.SetActive(true);
        }

        rig.Step();

        Assert.Equal(["enter A", "enter B", "enter C"], rig.Hooks);
    }

    [Fact]
    public void A_hook_may_silence_or_create_other_animators_during_the_pass()
    {
        using var rig = new AnimationRig();
        Animator? later = null;
        var first = new AnimatorController("First");
        first.Layer().State("First").Recorded(rig, r => r.Entered = _ =>
        {
            // Later has not had its turn in this pass, so switching it off here keeps it out of
            // the trace. The animator created next waits for the following pass, so its hook shows
            // only after the second step.
            later!.Object.SetActive(false);
            rig.Animate(Single(rig, "Created"));
        });
        rig.Animate(first);
        later = rig.Animate(Single(rig, "Later"));

        rig.Step();
        Assert.Equal(["enter First"], rig.Hooks);
        rig.Step();
        Assert.Equal(["enter First", "enter Created"], rig.Hooks);
    }

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(1f, 2f, 2f)]
    [InlineData(0f, 1f, 0f)]
    public void Animators_advance_by_the_scaled_step_times_their_speed(float timeScale, float speed, float normalizedTime)
    {
        using var rig = new AnimationRig();
        var animator = rig.Animate(Single(rig, "Play"));
        animator.Speed = speed;
        rig.Loop.Time.TimeScale = timeScale;

        // Thirty steps make one second at scale 1, the length of the clip. At speed 2 the result
        // is 2, as the normalized time counts on past the end instead of wrapping.
        rig.Step(30);

        Assert.Equal(normalizedTime, animator.GetCurrentStateInfo(0).NormalizedTime, 0.001f);
    }

    [Fact]
    public void Inactive_and_disabled_animators_are_not_stepped()
    {
        using var rig = new AnimationRig();
        var hidden = rig.Animate(Single(rig, "Hidden"));
        var disabled = rig.Animate(Single(rig, "Disabled"));
        hidden.Object.SetActive(false);
        disabled.Enabled = false;

        rig.Step(10);

        Assert.Empty(rig.Hooks);
        Assert.Equal(0f, hidden.GetCurrentStateInfo(0).NormalizedTime);
        // A direct update of a whole second must not move an inactive animator either.
        hidden.Update(1f);
        Assert.Equal(0f, hidden.GetCurrentStateInfo(0).NormalizedTime);
    }

    [Fact]
    public void With_time_stopped_triggers_are_still_taken_but_no_state_finishes()
    {
        using var rig = new AnimationRig();
        var button = rig.Animate(GraphAuthoring.Button(rig));
        rig.Loop.Time.TimeScale = 0;

        button.SetTrigger("push");
        // At scale 0 these steps add no time, so Pushed is entered but cannot reach its end and
        // fall back to Idle.
        rig.Step(10);

        Assert.True(button.GetCurrentStateInfo(0).IsName("Pushed"));
    }
}
