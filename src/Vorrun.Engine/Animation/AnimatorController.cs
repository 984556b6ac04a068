namespace Vorrun.Engine.Animation;

/// <summary>
/// An animation graph authored in code: parameters and layers of states. One graph can drive many
/// animators; each keeps its own parameter values, playback and state behaviours. A graph is
/// checked and frozen when first given to an animator, so build it fully before that.
/// </summary>
public sealed class AnimatorController(string name = "Graph")
{
    private readonly List<AnimatorParameter> parameters = [];
    private readonly List<AnimatorLayer> layers = [];
    private readonly Dictionary<int, int> parameterIndex = [];
    private readonly HashSet<int> warned = [];
    private AnimatorState[] allStates = [];

    public string Name { get; } = name;

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorLayer> Layers => layers;

    public bool IsFrozen { get; private set; }

    internal IReadOnlyList<AnimatorState> AllStates => allStates;

    public AnimatorController Trigger(string name) => Add(name, ParameterType.Trigger, 0);

    public AnimatorController Bool(string name, bool value = false) => Add(name, ParameterType.Bool, value ? 1 : 0);

    public AnimatorController Int(string name, int value = 0) => Add(name, ParameterType.Int, value);

    public AnimatorController Float(string name, float value = 0) => Add(name, ParameterType.Float, value);

    /// <summary>The layer of that name, added at the end if it is new. The first layer is the base.</summary>
    public AnimatorLayer Layer(string name = "Base Layer")
    {
        foreach (var layer in layers)
        {
            if (layer.Name == name)
            {
                return layer;
            }
        }

        EnsureEditable();
        var added = new AnimatorLayer(this, name);
        layers.Add(added);
        return added;
    }

    public AnimatorParameter? FindParameter(string name) =>
        parameterIndex.TryGetValue(Animator.StringToHash(name), out var i) ? parameters[i] : null;

    internal int IndexOfParameter(int id) => parameterIndex.TryGetValue(id, out var i) ? i : -1;

    /// <summary>Whether this is the first complaint about an id, so each unknown name is reported once.</summary>
    internal bool FirstWarning(int id)
    {
        lock (warned)
        {
            return warned.Add(id);
        }
    }

    internal void EnsureEditable()
    {
        if (IsFrozen)
        {
            throw new InvalidOperationException("The graph " + Name + " is already in use; finish building it before giving it to an animator.");
        }
    }

    /// <summary>Resolves state names and checks every transition once, so a mistake in a graph shows where it is made.</summary>
    internal void Freeze()
    {
        if (IsFrozen)
        {
            return;
        }

        var states = new List<AnimatorState>();
        foreach (var layer in layers)
        {
            layer.Resolve(states);
        }

        allStates = [.. states];
        IsFrozen = true;
    }

    internal AnimatorParameter Require(string parameter, string where, params ParameterType[] types)
    {
        var found = FindParameter(parameter)
            ?? throw new InvalidOperationException(where + " uses " + parameter + ", which the graph " + Name + " does not declare.");
        if (Array.IndexOf(types, found.Type) < 0)
        {
            throw new InvalidOperationException(where + " uses " + parameter + " as " + string.Join(" or ", types) + ", but it is a " + found.Type + ".");
        }

        return found;
    }

    private AnimatorController Add(string name, ParameterType type, float value)
    {
        EnsureEditable();
        var parameter = new AnimatorParameter(name, type, value);
        if (!parameterIndex.TryAdd(parameter.Id, parameters.Count))
        {
            throw new ArgumentException("The graph " + Name + " already has a parameter " + name + " (or one with the same id).", nameof(name));
        }

        parameters.Add(parameter);
        return this;
    }
}
