namespace Vorrun.Engine.Animation;

/// <summary>One state machine of a graph. Its first state is the default unless another is chosen.</summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorTransition> anyTransitions = [];
    private AnimatorState? defaultState;

    internal AnimatorLayer(AnimatorController controller, string name)
    {
        Controller = controller;
        Name = name;
    }

    public AnimatorController Controller { get; }

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions that may be taken from whichever state is current; they are checked first.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyTransitions;

    public AnimatorState? DefaultState => defaultState ?? (states.Count > 0 ? states[0] : null);

    /// <summary>Adds a state; <paramref name="clip"/> may be null for a state that only waits or carries hooks.</summary>
    public AnimatorState State(string name, AnimationClip? clip = null)
    {
        Controller.EnsureEditable();
        if (Find(name) is not null)
        {
            throw new ArgumentException("The layer " + Name + " already has a state " + name + ".", nameof(name));
        }

        var state = new AnimatorState(this, name, clip);
        states.Add(state);
        return state;
    }

    public AnimatorLayer Default(string stateName)
    {
        Controller.EnsureEditable();
        defaultState = Find(stateName) ?? throw new ArgumentException("The layer " + Name + " has no state " + stateName + ".", nameof(stateName));
        return this;
    }

    /// <summary>A transition from any state to <paramref name="destination"/>; by default it may also restart that state.</summary>
    public AnimatorTransition FromAnyState(string destination)
    {
        Controller.EnsureEditable();
        var transition = new AnimatorTransition(this, null, destination, exit: false);
        anyTransitions.Add(transition);
        return transition;
    }

    public AnimatorState? Find(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        return null;
    }

    internal AnimatorState? FindByHash(int hash)
    {
        foreach (var state in states)
        {
            if (state.NameHash == hash || state.FullPathHash == hash)
            {
                return state;
            }
        }

        return null;
    }

    internal void Resolve(List<AnimatorState> all)
    {
        foreach (var state in states)
        {
            state.Index = all.Count;
            all.Add(state);
        }

        foreach (var transition in anyTransitions)
        {
            transition.Resolve();
        }

        foreach (var state in states)
        {
            state.Resolve();
        }
    }
}
