using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Animation;

/// <summary>
/// Plays a graph on its object. Each evaluation, layer by layer: a pending <see cref="Play(string, int, float)"/>
/// or, the first time, the default state is entered; time advances and clip events fire; then at most
/// one transition is taken (so two triggers set together are taken in order over two evaluations);
/// last, every layer's clip sets its properties. Parameters stay as set until a transition consumes a
/// trigger; disabling the animator resets them and the layers, and the next evaluation starts at the
/// default states again. Unknown parameters and states are reported once and otherwise ignored.
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorController? controller;
    private LayerPlayback[] layers = [];
    private StateBehaviour[][] behaviours = [];
    private int[] ints = [];
    private float[] floats = [];
    private AnimatorSystem? system;
    private TrackTargets? targets;
    private bool evaluating;

    // Bumped whenever playback is reset, so an evaluation interrupted by a hook stops touching it.
    private int generation;

    /// <summary>A stable id for a state or parameter name (FNV-1a over the UTF-16 text).</summary>
    public static int StringToHash(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return unchecked((int)hash);
    }

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (value == controller)
            {
                return;
            }

            value?.Freeze();
            controller = value;
            behaviours = value is null ? [] : [.. value.AllStates.Select(s => s.BehaviourFactories.Select(make => make()).ToArray())];
            Reset();
        }
    }

    /// <summary>Multiplies the time every evaluation advances by.</summary>
    public float Speed { get; set; } = 1f;

    public int LayerCount => layers.Length;

    /// <summary>Evaluates now by <paramref name="deltaTime"/> seconds; 0 applies pending changes without finishing any state.</summary>
    public void Update(float deltaTime)
    {
        if (controller is null || evaluating || !Enabled || IsDestroyed || !Object.ActiveInHierarchy)
        {
            return;
        }

        Evaluate(deltaTime * Speed);
    }

    public void SetTrigger(string name) => StoreInt(Find(name, ParameterType.Trigger), 1);

    public void SetTrigger(int id) => StoreInt(Find(id, null, ParameterType.Trigger), 1);

    public void ResetTrigger(string name) => StoreInt(Find(name, ParameterType.Trigger), 0);

    public void ResetTrigger(int id) => StoreInt(Find(id, null, ParameterType.Trigger), 0);

    public void SetBool(string name, bool value) => StoreInt(Find(name, ParameterType.Bool), value ? 1 : 0);

    public void SetBool(int id, bool value) => StoreInt(Find(id, null, ParameterType.Bool), value ? 1 : 0);

    public void SetInteger(string name, int value) => StoreInt(Find(name, ParameterType.Int), value);

    public void SetInteger(int id, int value) => StoreInt(Find(id, null, ParameterType.Int), value);

    public void SetFloat(string name, float value) => StoreFloat(Find(name, ParameterType.Float), value);

    public void SetFloat(int id, float value) => StoreFloat(Find(id, null, ParameterType.Float), value);

    public bool GetBool(string name) => GetInt(Find(name, ParameterType.Bool)) != 0;

    public bool GetBool(int id) => GetInt(Find(id, null, ParameterType.Bool)) != 0;

    /// <summary>Whether a trigger is set and not yet consumed.</summary>
    public bool IsTriggerSet(string name) => GetInt(Find(name, ParameterType.Trigger)) != 0;

    /// <summary>Whether the graph has a parameter of that name, asked without a warning when it has none.</summary>
    public bool HasParameter(string name) => controller?.IndexOfParameter(StringToHash(name)) >= 0;

    public int GetInteger(string name) => GetInt(Find(name, ParameterType.Int));

    public int GetInteger(int id) => GetInt(Find(id, null, ParameterType.Int));

    public float GetFloat(string name) => Find(name, ParameterType.Float) is var i and >= 0 ? floats[i] : 0;

    public float GetFloat(int id) => Find(id, null, ParameterType.Float) is var i and >= 0 ? floats[i] : 0;

    /// <summary>
    /// Switches to a state at the next evaluation (call <see cref="Update"/> with 0 to do it now).
    /// A layer of -1 means the first layer that has the state; a name may be short or the full path.
    /// Without a time the state starts from its beginning, or goes on undisturbed if it is already playing.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(StringToHash(stateName), layer, normalizedTime, stateName);

    public void Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(stateHash, layer, normalizedTime, null);

    public bool HasState(int layer, int stateHash) =>
        (uint)layer < (uint)layers.Length && layers[layer].Layer.FindByHash(stateHash) is not null;

    /// <summary>The state a layer plays (its default before the first evaluation); a default value for a layer that is not there.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        if ((uint)layer >= (uint)layers.Length)
        {
            return default;
        }

        var playback = layers[layer];
        var state = playback.State ?? playback.Layer.DefaultState;
        return state is null ? default : Describe(playback, state);
    }

    /// <summary>The clip a layer plays; empty when its state has none or the layer is not there.</summary>
    public AnimatorClipInfo[] GetCurrentClipInfo(int layer)
    {
        if ((uint)layer >= (uint)layers.Length)
        {
            return [];
        }

        var playback = layers[layer];
        var clip = (playback.State ?? playback.Layer.DefaultState)?.Clip;
        return clip is null ? [] : [new AnimatorClipInfo(clip, 1f)];
    }

    /// <summary>This animator's own instance of a state behaviour.</summary>
    public T? GetBehaviour<T>() where T : StateBehaviour
    {
        foreach (var list in behaviours)
        {
            foreach (var behaviour in list)
            {
                if (behaviour is T t)
                {
                    return t;
                }
            }
        }

        return null;
    }

    public List<T> GetBehaviours<T>() where T : StateBehaviour => [.. behaviours.SelectMany(list => list.OfType<T>())];

    protected internal override void OnEnable()
    {
        system = Object.Loop.GetSystem<AnimatorSystem>();
        system?.Register(this);
    }

    protected internal override void OnDisable()
    {
        system?.Unregister(this);
        system = null;
        Reset();
    }

    /// <summary>One step of the loop's animation pass.</summary>
    internal void Step(float deltaTime)
    {
        if (controller is not null && !evaluating)
        {
            Evaluate(deltaTime * Speed);
        }
    }

    private void Evaluate(float deltaTime)
    {
        evaluating = true;
        var run = generation;
        try
        {
            for (var i = 0; i < layers.Length && run == generation; i++)
            {
                StepLayer(i, deltaTime);
            }

            for (var i = 0; i < layers.Length && run == generation; i++)
            {
                if (layers[i].State is { Clip: { } clip })
                {
                    clip.Apply(targets ??= new TrackTargets(Object), layers[i].Time);
                }
            }
        }
        finally
        {
            evaluating = false;
        }
    }

    private void StepLayer(int index, float deltaTime)
    {
        var run = generation;
        var playback = layers[index];
        if (playback.PendingState is { } pending)
        {
            playback.PendingState = null;
            var keep = pending == playback.State && float.IsNegativeInfinity(playback.PendingNormalizedTime);
            if (!keep)
            {
                Enter(index, pending, playback.PendingNormalizedTime);
            }
        }
        else if (playback.State is null && playback.Layer.DefaultState is { } first)
        {
            Enter(index, first, float.NegativeInfinity);
        }

        if (run != generation || playback.State is not { } state)
        {
            return;
        }

        Advance(index, state, deltaTime);
        if (run != generation)
        {
            return;
        }

        // One transition per layer per evaluation: triggers set together play out over successive evaluations, in order.
        var transition = NextTransition(playback, state, zeroTime: deltaTime == 0);
        foreach (var trigger in state.ConsumedIndices)
        {
            ints[trigger] = 0;
        }

        if (transition is not null)
        {
            foreach (var condition in transition.Conditions)
            {
                if (controller!.Parameters[condition.ParameterIndex].Type == ParameterType.Trigger)
                {
                    ints[condition.ParameterIndex] = 0;
                }
            }

            Enter(index, transition.Destination!, float.NegativeInfinity);
        }
    }

    /// <summary>Makes a state current, then runs the exit hooks of the old one and the enter hooks of the new.</summary>
    private void Enter(int index, AnimatorState state, float normalizedTime)
    {
        var run = generation;
        var playback = layers[index];
        var old = playback.State;
        var oldInfo = old is null ? default : Describe(playback, old);
        if (!float.IsFinite(normalizedTime))
        {
            normalizedTime = EffectiveSpeed(state) < 0 ? 1 : 0;
        }

        playback.State = state;
        playback.Time = normalizedTime * (state.Clip?.Length ?? 0);
        playback.FreshStart = true;
        if (old is not null)
        {
            foreach (var behaviour in behaviours[old.Index])
            {
                Hook(behaviour, old, static (b, a, info, layer) => b.OnStateExit(a, info, layer), oldInfo, index);
                if (run != generation)
                {
                    return;
                }
            }
        }

        var info = Describe(playback, state);
        foreach (var behaviour in behaviours[state.Index])
        {
            Hook(behaviour, state, static (b, a, info, layer) => b.OnStateEnter(a, info, layer), info, index);
            if (run != generation)
            {
                return;
            }
        }
    }

    private void Advance(int index, AnimatorState state, float deltaTime)
    {
        var playback = layers[index];
        var from = playback.Time;
        var fresh = playback.FreshStart;
        playback.FreshStart = false;
        if (deltaTime != 0)
        {
            playback.Time += deltaTime * EffectiveSpeed(state);
        }

        if (state.Clip is { Events.Count: > 0 } clip && (fresh || playback.Time != from))
        {
            FireEvents(clip, from, playback.Time, fresh);
        }
    }

    /// <summary>Fires the events passed between two playback times, cycle by cycle on a looping clip, backwards when playing backwards.</summary>
    private void FireEvents(AnimationClip clip, float from, float to, bool includeFrom)
    {
        var run = generation;
        var forward = to >= from;
        var cycles = clip.Loop && clip.Length > 0 ? Math.Min(16, (int)(MathF.Floor(Math.Max(from, to) / clip.Length) - MathF.Floor(Math.Min(from, to) / clip.Length)) + 1) : 1;
        var firstCycle = clip.Loop && clip.Length > 0 ? MathF.Floor(from / clip.Length) : 0;
        var events = clip.Events;
        for (var c = 0; c < cycles; c++)
        {
            var offset = (firstCycle + (forward ? c : -c)) * clip.Length;
            for (var n = 0; n < events.Count; n++)
            {
                var e = events[forward ? n : events.Count - 1 - n];
                var t = e.Time + offset;
                var passed = forward ? t > from && t <= to : t < from && t >= to;
                if (!passed && !(includeFrom && t == from))
                {
                    continue;
                }

                try
                {
                    e.Call(Object);
                }
                catch (Exception error)
                {
                    Log.Exception(error, "Clip event " + e.Name + " of " + clip.Name);
                }

                if (run != generation)
                {
                    return;
                }
            }
        }
    }

    // Any-state transitions are checked first, then the state's own, each in the order they were added.
    private AnimatorTransition? NextTransition(LayerPlayback playback, AnimatorState state, bool zeroTime)
    {
        // Indexed loops: a foreach over these read-only lists would allocate an enumerator per animator per frame.
        var any = playback.Layer.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var transition = any[i];
            if ((transition.CanTransitionToSelf || transition.Destination != state) && Ready(transition, playback, state, zeroTime))
            {
                return transition;
            }
        }

        var own = state.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (Ready(own[i], playback, state, zeroTime))
            {
                return own[i];
            }
        }

        return null;
    }

    private bool Ready(AnimatorTransition transition, LayerPlayback playback, AnimatorState state, bool zeroTime)
    {
        if (transition.ExitTime is { } exitTime)
        {
            // A zero-time evaluation never finishes a state.
            var normalized = NormalizedTime(playback, state);
            var progress = EffectiveSpeed(state) < 0 ? 1 - normalized : normalized;
            if (zeroTime || progress < exitTime)
            {
                return false;
            }
        }

        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!Holds(conditions[i]))
            {
                return false;
            }
        }

        return true;
    }

    private bool Holds(TransitionCondition condition)
    {
        var i = condition.ParameterIndex;
        var value = controller!.Parameters[i].Type == ParameterType.Float ? floats[i] : ints[i];
        return condition.Mode switch
        {
            ConditionMode.If => ints[i] != 0,
            ConditionMode.IfNot => ints[i] == 0,
            ConditionMode.Greater => value > condition.Threshold,
            ConditionMode.Less => value < condition.Threshold,
            ConditionMode.Equals => ints[i] == (int)condition.Threshold,
            _ => ints[i] != (int)condition.Threshold,
        };
    }

    private void Hook(StateBehaviour behaviour, AnimatorState state, Action<StateBehaviour, Animator, AnimatorStateInfo, int> call, AnimatorStateInfo info, int layer)
    {
        try
        {
            call(behaviour, this, info, layer);
        }
        catch (Exception error)
        {
            Log.Exception(error, behaviour.GetType().Name + " on " + state);
        }
    }

    private AnimatorStateInfo Describe(LayerPlayback playback, AnimatorState state)
    {
        var multiplier = state.SpeedParameterIndex >= 0 ? floats[state.SpeedParameterIndex] : 1f;
        var length = state.Clip?.Length ?? 0;
        var rate = MathF.Abs(state.Speed * multiplier);
        return new AnimatorStateInfo(
            state.NameHash,
            state.FullPathHash,
            state.TagHash,
            NormalizedTime(playback, state),
            rate > 0 ? length / rate : length,
            state.Speed,
            multiplier,
            state.Clip?.Loop ?? false);
    }

    // A state without a clip, or with an empty one, is done at the first step that moves time.
    private static float NormalizedTime(LayerPlayback playback, AnimatorState state) =>
        state.Clip is { Length: > 0 } clip ? playback.Time / clip.Length : playback.Time > 0 ? 1 : 0;

    private float EffectiveSpeed(AnimatorState state) =>
        state.Speed * (state.SpeedParameterIndex >= 0 ? floats[state.SpeedParameterIndex] : 1f);

    private void Reset()
    {
        generation++;
        layers = controller is null ? [] : [.. controller.Layers.Select(l => new LayerPlayback(l))];
        var parameters = controller?.Parameters ?? [];
        ints = [.. parameters.Select(p => p.Type == ParameterType.Float ? 0 : (int)p.Default)];
        floats = [.. parameters.Select(p => p.Type == ParameterType.Float ? p.Default : 0)];
    }

    private void Play(int hash, int layer, float normalizedTime, string? name)
    {
        for (var i = 0; i < layers.Length; i++)
        {
            if ((layer < 0 || layer == i) && layers[i].Layer.FindByHash(hash) is { } state)
            {
                layers[i].PendingState = state;
                layers[i].PendingNormalizedTime = normalizedTime;
                return;
            }
        }

        Warn(hash, "has no state " + (name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture)) + (layer >= 0 ? " on layer " + layer : ""));
    }

    private int Find(string name, ParameterType type) => Find(StringToHash(name), name, type);

    private int Find(int id, string? name, ParameterType type)
    {
        if (controller is null)
        {
            return -1;
        }

        var index = controller.IndexOfParameter(id);
        var label = name ?? "#" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (index < 0)
        {
            Warn(id, "has no parameter " + label);
        }
        else if (controller.Parameters[index].Type != type)
        {
            Warn(id, "has " + label + " as a " + controller.Parameters[index].Type + ", not a " + type);
            index = -1;
        }

        return index;
    }

    private void StoreInt(int index, int value)
    {
        if (index >= 0)
        {
            ints[index] = value;
        }
    }

    private void StoreFloat(int index, float value)
    {
        if (index >= 0)
        {
            floats[index] = value;
        }
    }

    private int GetInt(int index) => index >= 0 ? ints[index] : 0;

    private void Warn(int id, string what)
    {
        if (controller is { } graph && graph.FirstWarning(id))
        {
            Log.Warning("The graph " + graph.Name + " " + what + "; ignored.");
        }
    }
}
