/*
 * Pins down the life of an animator trigger: it stays set until a transition that names it is
 * taken, a reset clears it, or the state it leads to uses it up. The tests set parameters between
 * steps of a rig's loop, or from a hook during one, then compare the current state, IsTriggerSet
 * and the order of entries in rig.Hooks. Where only later events matter, the trace is cleared
 * after the setup steps.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Tests.Animation;

public sealed class AnimatorTriggerTests
{
    [Fact]
    public void A_trigger_waits_for_a_state_that_takes_it_and_a_reset_clears_it()
    {
        using var rig = new AnimationRig();
        var graph = new AnimatorController("Waiting").Trigger("go").Bool("ready");
        var layer = graph.Layer();
        layer.State("Busy").To("Ready").When("ready");
        layer.State("Ready").To("Gone").When("go");
        layer.State("Gone");
        var animator = rig.Animate(graph);

        animator.SetTrigger("go");
        // Busy has a transition for ready alone, so ten steps leave the trigger pending. Once
        // ready is true, two steps are enough: Busy to Ready, then Ready to Gone, which clears it.
        rig.Step(10);
        Assert.True(animator.IsTriggerSet("go"));
        animator.SetBool("ready", true);
        rig.Step(2);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Gone"));
        Assert.False(animator.IsTriggerSet("go"));

        animator.Play("Ready");
        animator.SetTrigger("go");
        animator.ResetTrigger("go");
        // The set was undone before a step could see it, so Ready has nothing to act on.
        rig.Step(3);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Ready"));
    }

    [Theory]
    [InlineData("instantiated")]
    [InlineData("activated")]
    [InlineData("parent activated")]
    [InlineData("in a scene build")]
    public void A_trigger_set_before_the_first_evaluation_is_taken(string how)
    {
        using var rig = new AnimationRig();
        var graph = GraphAuthoring.Button(rig);
        Animator animator = null!;
        switch (how)
        {
            case "instantiated":
                var template = new Template("Button", () =>
                {
                    var obj = new SceneObject("Button");
                    obj.AddComponent(new Animator { Controller = graph });
                    return obj;
                });
                animator = SceneObject.Instantiate(template).GetComponent<Animator>()!;
                break;
            case "activated":
                animator = rig.Animate(graph);
                // This animator has already entered Idle before it is switched off. The expected
                // trace still begins with "enter Idle", so reactivation starts the graph afresh
                // and the trigger must survive that start.
                rig.Step();
                animator.Object.SetActive(false);
                rig.Step();
                animator.Object.SetActive(true);
                break;
            case "parent activated":
                var parent = new SceneObject("Parent");
                animator = rig.Animate(graph, parent: parent.Transform);
                parent.SetActive(false);
                rig.Step();
                parent.SetActive(true);
                break;
            case "in a scene build":
                rig.Loop.Build(() =>
                {
                    animator = rig.Animate(graph);
                    // With the call after the switch, the trigger is set twice before the first
                    // evaluation, yet it counts as one push.
                    animator.SetTrigger("push");
                });
                break;
        }

        // Drops what the setup logged, such as the first "enter Idle" of the "activated" case, so
        // the trace covers just the step below.
        rig.Hooks.Clear();
        animator.SetTrigger("push");
        rig.Step();

        Assert.Equal(["enter Idle", "exit Idle", "enter Pushed"], rig.Hooks);
    }

    [Fact]
    public void Unknown_or_mistyped_parameters_are_harmless_and_reported_once()
    {
        using var rig = new AnimationRig();
        var graph = new AnimatorController("Quiet").Trigger("push").Bool("shown");
        graph.Layer().State("Idle");
        var animator = rig.Animate(graph);

        // The second round repeats the same mistakes and must add no warning. One round gives six:
        // "nope" (shared by the set and the reset through its hash), "push" used as a bool,
        // "count", 12345, "missing" and "NoSuchState".
        for (var i = 0; i < 2; i++)
        {
            animator.SetTrigger("nope");
            animator.ResetTrigger(Animator.StringToHash("nope"));
            animator.SetBool("push", true);
            animator.SetInteger("count", 3);
            animator.SetFloat(12345, 1f);
            Assert.False(animator.GetBool("missing"));
            animator.Play("NoSuchState");
            rig.Step();
        }

        Assert.Equal(6, rig.Warnings.Count);
        Assert.Contains(rig.Warnings, w => w.Contains("nope") && w.Contains("Quiet"));
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
        // An animator with no controller must accept the call without throwing.
        new SceneObject().AddComponent<Animator>().SetTrigger("anything");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_triggers_set_together_are_both_taken_in_order(bool zeroTimeUpdates)
    {
        using var rig = new AnimationRig();
        var fader = rig.Animate(GraphAuthoring.Fader(rig));
        rig.Step();
        rig.Hooks.Clear();

        // Both triggers are pending at once. The first update takes ForceBlack from White to Black
        // and leaves ToWhite set; the second takes ToWhite from Black to FadingIn. Updates of zero
        // time must give the same trace, so taking triggers does not depend on time passing.
        fader.SetTrigger("ForceBlack");
        fader.SetTrigger("ToWhite");
        for (var i = 0; i < 2; i++)
        {
            if (zeroTimeUpdates)
            {
                fader.Update(0);
            }
            else
            {
                rig.Step();
            }
        }

        Assert.Equal(["exit White", "enter Black", "exit Black", "enter FadingIn"], rig.Hooks);
        rig.StepUntil(fader, "White");
    }

    [Theory]
    [InlineData("while in the state")]
    [InlineData("by its enter hook")]
    [InlineData("on the frame it ends")]
    public void A_trigger_fired_again_in_the_state_it_leads_to_is_consumed_there(string when)
    {
        using var rig = new AnimationRig();
        var button = rig.Animate(GraphAuthoring.Button(rig));
        if (when == "by its enter hook")
        {
            // Sets the trigger again from within the hook, while the transition that it caused is
            // still being carried out.
            button.GetBehaviours<HookRecorder>()[1].Entered = a => a.SetTrigger("push");
        }

        button.SetTrigger("push");
        rig.Step();
        Assert.True(button.GetCurrentStateInfo(0).IsName("Pushed"));
        if (when == "while in the state")
        {
            rig.Step(2);
            button.SetTrigger("push");
        }
        else if (when == "on the frame it ends")
        {
            rig.Step(5);
            // Guards the timing of this case: after six steps in all, the button must still be in
            // Pushed when the trigger is set again.
            Assert.True(button.GetCurrentStateInfo(0).IsName("Pushed"));
            button.SetTrigger("push");
        }

        rig.StepUntil(button, "Idle");
        // A leftover trigger would be taken from Idle during these steps and add a second "exit
        // Idle" and "enter Pushed" to the trace.
        rig.Step(10);

        Assert.True(button.GetCurrentStateInfo(0).IsTag("Idling"));
        Assert.Equal(["enter Idle", "exit Idle", "enter Pushed", "exit Pushed", "enter Idle"], rig.Hooks);
        Assert.False(button.IsTriggerSet("push"));
    }

    [Fact]
    public void Taking_a_transition_consumes_only_its_own_triggers()
    {
        using var rig = new AnimationRig();
        var graph = new AnimatorController("Two").Trigger("a").Trigger("b");
        var layer = graph.Layer();
        layer.State("Start").To("AfterA").When("a");
        layer.State("AfterA").To("AfterB").When("b");
        layer.State("AfterB");
        var animator = rig.Animate(graph);

        // Setting b first shows that the order of the calls does not matter: Start looks at a
        // alone, so b stays pending through the first step and is taken from AfterA in the second.
        animator.SetTrigger("b");
        animator.SetTrigger("a");
        rig.Step();
        Assert.True(animator.GetCurrentStateInfo(0).IsName("AfterA"));
        Assert.True(animator.IsTriggerSet("b"));
        rig.Step();
        Assert.True(animator.GetCurrentStateInfo(0).IsName("AfterB"));
    }
}
