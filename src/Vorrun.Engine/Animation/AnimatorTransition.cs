namespace Vorrun.Engine.Animation;

public enum ConditionMode
{
    /// <summary>A trigger is set, or a bool is true.</summary>
    If,

    /// <summary>A bool is false.</summary>
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

/// <summary>One test of a transition: a parameter against a threshold.</summary>
public sealed record TransitionCondition(ConditionMode Mode, string Parameter, float Threshold)
{
    internal int ParameterIndex { get; set; } = -1;
}

/// <summary>
/// A way from one state (or from any state) to another, taken when all of its conditions hold and,
/// if it has one, its exit time is reached. Taking it consumes the triggers it tests.
/// The switch happens at once: <see cref="Duration"/> is kept for the record, poses do not blend.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<TransitionCondition> conditions = [];
    private readonly string? destinationName;

    internal AnimatorTransition(AnimatorLayer layer, AnimatorState? source, string? destination, bool exit)
    {
        Layer = layer;
        Source = source;
        destinationName = destination;
        IsExit = exit;
        CanTransitionToSelf = source is null;
    }

    public AnimatorLayer Layer { get; }

    /// <summary>The state it leaves, or null for a transition from any state.</summary>
    public AnimatorState? Source { get; }

    /// <summary>The state it enters (the layer's default for an exit), once the graph is frozen.</summary>
    public AnimatorState? Destination { get; private set; }

    public bool IsExit { get; }

    public IReadOnlyList<TransitionCondition> Conditions => conditions;

    /// <summary>Normalized time of the source state from which the transition may be taken, or null.</summary>
    public float? ExitTime { get; private set; }

    public float Duration { get; private set; }

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; private set; }

    /// <summary>A trigger is set, or a bool is true.</summary>
    public AnimatorTransition When(string parameter) => Add(ConditionMode.If, parameter, 0);

    public AnimatorTransition WhenNot(string parameter) => Add(ConditionMode.IfNot, parameter, 0);

    public AnimatorTransition WhenEquals(string parameter, int value) => Add(ConditionMode.Equals, parameter, value);

    public AnimatorTransition WhenNotEquals(string parameter, int value) => Add(ConditionMode.NotEqual, parameter, value);

    public AnimatorTransition WhenGreater(string parameter, float value) => Add(ConditionMode.Greater, parameter, value);

    public AnimatorTransition WhenLess(string parameter, float value) => Add(ConditionMode.Less, parameter, value);

    /// <summary>Waits until the source has played to <paramref name="normalizedTime"/> (1 is the end of its clip).</summary>
    public AnimatorTransition AtExitTime(float normalizedTime = 1f)
    {
        Layer.Controller.EnsureEditable();
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition Lasting(float seconds)
    {
        Layer.Controller.EnsureEditable();
        Duration = seconds;
        return this;
    }

    /// <summary>A restart on a condition that still holds afterwards (a bool) would repeat at every evaluation.</summary>
    public AnimatorTransition ToSelf(bool allowed = true)
    {
        Layer.Controller.EnsureEditable();
        CanTransitionToSelf = allowed;
        return this;
    }

    public override string ToString() => (Source?.ToString() ?? Layer.Name + ".(any state)") + " -> " + (IsExit ? "exit" : destinationName);

    internal void Resolve()
    {
        Destination = IsExit
            ? Layer.DefaultState
            : Layer.Find(destinationName!) ?? throw new InvalidOperationException("The transition " + this + " leads to a state that its layer does not have.");
        if (conditions.Count == 0 && ExitTime is null)
        {
            throw new InvalidOperationException("The transition " + this + " needs a condition or an exit time.");
        }

        foreach (var condition in conditions)
        {
            var types = condition.Mode switch
            {
                ConditionMode.If => new[] { ParameterType.Trigger, ParameterType.Bool },
                ConditionMode.IfNot => [ParameterType.Bool],
                ConditionMode.Equals or ConditionMode.NotEqual => [ParameterType.Int],
                _ => [ParameterType.Int, ParameterType.Float],
            };
            var parameter = Layer.Controller.Require(condition.Parameter, "The transition " + this, types);
            condition.ParameterIndex = Layer.Controller.IndexOfParameter(parameter.Id);
        }
    }

    private AnimatorTransition Add(ConditionMode mode, string parameter, float threshold)
    {
        Layer.Controller.EnsureEditable();
        conditions.Add(new TransitionCondition(mode, parameter, threshold));
        return this;
    }
}
