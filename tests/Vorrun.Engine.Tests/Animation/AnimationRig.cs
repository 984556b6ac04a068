using Vorrun.Engine.Animation;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Tests.Animation;

/// <summary>A loop with the animator pass; collects this thread's log lines and fails the test on an unexpected error.</summary>
internal sealed class AnimationRig : IDisposable, ILogSink
{
    private readonly int thread = Environment.CurrentManagedThreadId;

    public AnimationRig()
    {
        Loop = new GameLoop();
        Loop.AddSystem(new AnimatorSystem());
        Log.AddSink(this);
    }

    public GameLoop Loop { get; }

    /// <summary>What state behaviours saw, in order: "enter Idle", "exit Idle".</summary>
    public List<string> Hooks { get; } = [];

    public List<string> Warnings { get; } = [];

    public List<string> Errors { get; } = [];

    public Animator Animate(AnimatorController graph, string name = "Animated", Transform? parent = null)
    {
        var obj = new SceneObject(name, parent);
        return obj.AddComponent(new Animator { Controller = graph });
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Loop.Step();
        }
    }

    /// <summary>Steps until the animator reports the state, failing after a second.</summary>
    public void StepUntil(Animator animator, string state, int layer = 0)
    {
        for (var i = 0; i < 30 && !animator.GetCurrentStateInfo(layer).IsName(state); i++)
        {
            Loop.Step();
        }

        Assert.True(animator.GetCurrentStateInfo(layer).IsName(state), "never reached " + state);
    }

    public void Write(LogLevel level, string message)
    {
        if (Environment.CurrentManagedThreadId != thread)
        {
            return;
        }

        if (level == LogLevel.Error)
        {
            Errors.Add(message);
        }
        else if (level == LogLevel.Warning)
        {
            Warnings.Add(message);
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(this);
        Assert.Empty(Errors);
    }
}

/// <summary>Logs enter and exit into the rig's hook list, and notes when the animator does not report its state as current.</summary>
internal sealed class HookRecorder(List<string> log, string state) : StateBehaviour
{
    public Action<Animator>? Entered { get; set; }

    public Action<Animator>? Exited { get; set; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var current = animator.GetCurrentStateInfo(layerIndex).IsName(state) ? "" : " while another is current";
        log.Add("enter " + state + current);
        Entered?.Invoke(animator);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        log.Add("exit " + state);
        Exited?.Invoke(animator);
    }
}

internal static class GraphAuthoring
{
    public static AnimatorState Recorded(this AnimatorState state, AnimationRig rig, Action<HookRecorder>? init = null) =>
        state.With(() =>
        {
            var recorder = new HookRecorder(rig.Hooks, state.Name);
            init?.Invoke(recorder);
            return recorder;
        });

    /// <summary>A button: Idle (tagged Idling) to Pushed on "push", back after the push plays; Pushed swallows repeats.</summary>
    public static AnimatorController Button(AnimationRig rig)
    {
        var pushed = new AnimationClip("ButtonPushed", 0.2f)
            .Scale("", Key.At(0f, 1f), Key.At(0.1f, 0.9f, Ease.Out), Key.At(0.2f, 1f, Ease.Back));
        var graph = new AnimatorController("Button").Trigger("push");
        var layer = graph.Layer();
        layer.State("Idle", new AnimationClip("ButtonIdle", 1f, loop: true)).Tagged("Idling").Recorded(rig).To("Pushed").When("push");
        layer.State("Pushed", pushed).Consumes("push").Recorded(rig).To("Idle").AtExitTime();
        return graph;
    }

    /// <summary>A fader: ForceBlack from any state, ToWhite from Black fades in and rests at White.</summary>
    public static AnimatorController Fader(AnimationRig rig)
    {
        var graph = new AnimatorController("Fader").Trigger("ForceBlack").Trigger("ToWhite");
        var layer = graph.Layer();
        layer.State("White").Recorded(rig);
        layer.State("Black").Recorded(rig).To("FadingIn").When("ToWhite");
        layer.State("FadingIn", new AnimationClip("FadeIn", 0.5f)).Recorded(rig).To("White").AtExitTime();
        layer.FromAnyState("Black").When("ForceBlack");
        return graph;
    }
}
