namespace Vorrun.Engine.Animation;

/// <summary>
/// A state of a layer: a clip (or none), a tag, a signed speed optionally multiplied by a float
/// parameter, state behaviours made afresh for every animator, and its outgoing transitions in the
/// order they are checked.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = [];
    private readonly List<Func<StateBehaviour>> behaviours = [];
    private readonly List<string> consumed = [];

    internal AnimatorState(AnimatorLayer layer, string name, AnimationClip? clip)
    {
        Layer = layer;
        Name = name;
        Clip = clip;
        NameHash = Animator.StringToHash(name);
        FullPathHash = Animator.StringToHash(layer.Name + "." + name);
        TagHash = Animator.StringToHash("");
    }

    public AnimatorLayer Layer { get; }

    public string Name { get; }

    public int NameHash { get; }

    /// <summary>The hash of "layer.state", such as "Base Layer.Idle".</summary>
    public int FullPathHash { get; }

    public string Tag { get; private set; } = "";

    public int TagHash { get; private set; }

    public AnimationClip? Clip { get; }

    /// <summary>Signed: a negative speed plays the clip backwards, from its end when entered.</summary>
    public float Speed { get; private set; } = 1f;

    /// <summary>A float parameter that multiplies <see cref="Speed"/>, or null.</summary>
    public string? SpeedParameter { get; private set; }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Triggers dropped whenever this state is evaluated, so a repeat cannot go stale and fire later.</summary>
    public IReadOnlyList<string> ConsumedTriggers => consumed;

    internal int Index { get; set; } = -1;

    internal int SpeedParameterIndex { get; private set; } = -1;

    internal int[] ConsumedIndices { get; private set; } = [];

    internal IReadOnlyList<Func<StateBehaviour>> BehaviourFactories => behaviours;

    public AnimatorState Tagged(string tag)
    {
        Layer.Controller.EnsureEditable();
        Tag = tag;
        TagHash = Animator.StringToHash(tag);
        return this;
    }

    public AnimatorState WithSpeed(float speed, string? multiplier = null)
    {
        Layer.Controller.EnsureEditable();
        Speed = speed;
        SpeedParameter = multiplier;
        return this;
    }

    /// <summary>Attaches a behaviour; every animator gets its own instance, made by <paramref name="make"/>.</summary>
    public AnimatorState With(Func<StateBehaviour> make)
    {
        Layer.Controller.EnsureEditable();
        behaviours.Add(make);
        return this;
    }

    public AnimatorState With<T>(Action<T>? init = null) where T : StateBehaviour, new() => With(() =>
    {
        var behaviour = new T();
        init?.Invoke(behaviour);
        return behaviour;
    });

    public AnimatorState Consumes(params string[] triggers)
    {
        Layer.Controller.EnsureEditable();
        consumed.AddRange(triggers);
        return this;
    }

    public AnimatorTransition To(string destination)
    {
        Layer.Controller.EnsureEditable();
        var transition = new AnimatorTransition(Layer, this, destination, exit: false);
        transitions.Add(transition);
        return transition;
    }

    public AnimatorTransition To(AnimatorState destination) => To(destination.Name);

    /// <summary>Leaves the layer's machine, which starts again at its default state.</summary>
    public AnimatorTransition ToExit()
    {
        Layer.Controller.EnsureEditable();
        var transition = new AnimatorTransition(Layer, this, null, exit: true);
        transitions.Add(transition);
        return transition;
    }

    public override string ToString() => Layer.Name + "." + Name;

    internal void Resolve()
    {
        var controller = Layer.Controller;
        if (SpeedParameter is { } name)
        {
            var parameter = controller.Require(name, "The speed of " + this, ParameterType.Float);
            SpeedParameterIndex = controller.IndexOfParameter(parameter.Id);
        }

        ConsumedIndices = [.. consumed.Select(t => controller.IndexOfParameter(controller.Require(t, "The state " + this, ParameterType.Trigger).Id))];
        foreach (var transition in transitions)
        {
            transition.Resolve();
        }
    }
}
