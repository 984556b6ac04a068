/*
 * Checks the rules for building an AnimatorController and sharing it between animators. A graph is
 * validated when it is assigned to an Animator, and from then on it is fixed. The graph holds only
 * the definition: current state, parameter values and state behaviours belong to each animator,
 * which is why one graph can serve several.
 */
using Vorrun.Engine.Animation;

namespace Vorrun.Engine.Tests.Animation;

public sealed class AnimatorControllerTests
{
    /// <summary>
    /// Each case breaks one rule and keeps the rest valid, so the message fragment identifies that
    /// fault. The switch stays outside Assert.Throws: the building calls must accept the mistake,
    /// and only the Controller assignment may refuse it.
    /// </summary>
    [Theory]
    [InlineData("a missing destination", "does not have")]
    [InlineData("an undeclared parameter", "does not declare")]
    [InlineData("a bool compared as an int", "but it is a Bool")]
    [InlineData("neither condition nor exit time", "needs a condition or an exit time")]
    [InlineData("a speed from a trigger", "but it is a Trigger")]
    [InlineData("a consumed bool", "but it is a Bool")]
    public void A_broken_graph_is_refused_when_given_to_an_animator(string fault, string message)
    {
        using var rig = new AnimationRig();
        var graph = new AnimatorController("Broken").Bool("flag").Trigger("go");
        var layer = graph.Layer();
        var state = layer.State("Only");
        switch (fault)
        {
            case "a missing destination":
                state.To("Elsewhere").When("go");
                break;
            case "an undeclared parameter":
                state.To("Only").When("gone");
                break;
            case "a bool compared as an int":
                state.To("Only").WhenEquals("flag", 1);
                break;
            case "neither condition nor exit time":
                layer.FromAnyState("Only");
                break;
            case "a speed from a trigger":
                state.WithSpeed(1, "go");
                break;
            case "a consumed bool":
                state.Consumes("flag");
                break;
        }

        var error = Assert.Throws<InvalidOperationException>(() => new Animator { Controller = graph });
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void A_graph_in_use_cannot_change_and_names_cannot_repeat()
    {
        using var rig = new AnimationRig();
        var graph = new AnimatorController("Used").Trigger("go");
        var layer = graph.Layer();
        layer.State("Idle");

        // Repeated names give ArgumentException, and parameters share one set of names whatever
        // their type, so a bool cannot reuse the trigger's "go".
        Assert.Throws<ArgumentException>(() => layer.State("Idle"));
        Assert.Throws<ArgumentException>(() => graph.Bool("go"));
        rig.Animate(graph);
        // "Late" and "late" are new names, so only the graph being in use can cause these
        // refusals. Layer() still works because it returns the existing layer.
        Assert.Throws<InvalidOperationException>(() => layer.State("Late"));
        Assert.Throws<InvalidOperationException>(() => graph.Trigger("late"));
        Assert.Same(layer, graph.Layer());
    }

    [Fact]
    public void Animators_sharing_a_graph_keep_their_own_parameters_and_behaviours()
    {
        using var rig = new AnimationRig();
        var graph = GraphAuthoring.Button(rig);
        var first = rig.Animate(graph, "First");
        var second = rig.Animate(graph, "Second");

        first.SetTrigger("push");
        rig.Step();

        Assert.True(first.GetCurrentStateInfo(0).IsName("Pushed"));
        Assert.True(second.GetCurrentStateInfo(0).IsName("Idle"));
        Assert.NotSame(first.GetBehaviour<HookRecorder>(), second.GetBehaviour<HookRecorder>());
    }

    [Fact]
    public void The_default_state_can_be_chosen()
    {
        using var rig = new AnimationRig();
        var graph = new AnimatorController("Chosen");
        var layer = graph.Layer();
        layer.State("Hidden").Recorded(rig);
        layer.State("Shown").Recorded(rig);
        layer.Default("Shown");
        rig.Animate(graph);

        // Without the explicit choice "Hidden", declared first, would be entered; the single hook
        // shows it was not even passed through.
        rig.Step();

        Assert.Equal(["enter Shown"], rig.Hooks);
    }
}
