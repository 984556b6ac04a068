using System.Collections;
using Vorrun.Engine.Platform;

namespace Vorrun.Engine.Scenes;

/// <summary>
/// A component with a lifecycle. The engine calls, in this order over its life:
/// <see cref="OnCreate"/> once the whole template is built (or at first activation),
/// <see cref="OnEnable"/>, <see cref="OnStart"/> on a later frame before the first
/// <see cref="OnUpdate"/>, then <see cref="OnUpdate"/> and <see cref="OnLateUpdate"/> every frame,
/// <see cref="OnDisable"/> when it stops being active and enabled (also before destruction), and
/// <see cref="OnDestroy"/>. Every callback is guarded: an exception is logged and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    /// <summary>For each kind of behaviour: whether it has an update and a late update of its own.</summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> Callbacks = new();

    private bool enabled = true;

    protected Behaviour()
    {
        (Updates, LateUpdates) = Callbacks.GetOrAdd(GetType(), static type => (Overrides(type, nameof(OnUpdate)), Overrides(type, nameof(OnLateUpdate))));
    }

    /// <summary>
    /// Whether the behaviour has an <see cref="OnUpdate"/> of its own: a field holds hundreds of
    /// sprites whose empty updates the loop need not call every frame.
    /// </summary>
    internal bool Updates { get; }

    /// <summary>Whether the behaviour has an <see cref="OnLateUpdate"/> of its own.</summary>
    internal bool LateUpdates { get; }

    internal bool Created;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool StartQueued;

    /// <summary>Waiting for the end of the template or scene build that made it.</summary>
    internal bool PendingCreate;

    /// <summary>The frame in which OnStart was queued; it runs on a later frame.</summary>
    internal long StartQueuedFrame;

    /// <summary>Where this behaviour sits in the loop's update list, or -1.</summary>
    internal int LiveIndex = -1;

    /// <summary>Routines of this behaviour still in the loop's list, so stopping them can skip the search.</summary>
    internal int RoutineCount;

    /// <summary>Whether the component takes part in updates. Disabling keeps its routines running.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (IsDestroyed || !IsAttached)
            {
                return;
            }

            Object.Loop.Lifecycle.RefreshEnabled(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Created && Object.ActiveInHierarchy;

    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    protected internal virtual void OnLateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>The application gained or lost focus. Closing the window delivers a loss first.</summary>
    protected internal virtual void OnFocus(bool hasFocus)
    {
    }

    /// <summary>
    /// Starts a frame-stepped routine on this component. Its first step runs inside this call.
    /// It ends silently when the object is destroyed or deactivated; disabling only this component
    /// does not stop it.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => Object.Loop.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Object.Loop.Routines.StopAll(this);

    internal void Invoke(Action<Behaviour> call, string what)
    {
        try
        {
            call(this);
        }
        catch (Exception error)
        {
            Log.Exception(error, GetType().Name + "." + what + " on " + Object.Name);
        }
    }

    private static bool Overrides(Type type, string callback) =>
        type.GetMethod(callback, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
