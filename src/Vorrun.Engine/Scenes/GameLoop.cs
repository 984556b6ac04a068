using Vorrun.Engine.Platform;

namespace Vorrun.Engine.Scenes;

/// <summary>
/// One run of the game on one thread, stepped at a fixed 1/30 s. A frame is, in this order:
/// posted messages and HTTP completions; input and UI events; pending OnStart; OnUpdate; routines;
/// animators; OnLateUpdate; end-of-frame routines; deferred destruction; a pending scene load.
/// Drawing is separate and optional, so stepping needs neither a picture nor real time.
/// </summary>
public sealed class GameLoop
{
    [ThreadStatic]
    private static GameLoop? current;

    private readonly List<FrameSystem> systems = [];
    private string? pendingScene;
    private bool? pendingFocus;

    public GameLoop()
    {
        current = this;
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Context = new FrameSynchronizationContext();
    }

    /// <summary>The loop of this thread.</summary>
    public static GameLoop Current => current ?? throw new InvalidOperationException("No game loop runs on this thread.");

    public static bool HasCurrent => current is not null;

    public LoopClock Time { get; } = new();

    public FrameSynchronizationContext Context { get; }

    /// <summary>Path of the scene now shown, or null before the first load.</summary>
    public string? ScenePath { get; private set; }

    /// <summary>Bumped at every scene load.</summary>
    public int SceneGeneration { get; private set; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>Whether a scene load waits for the end of this frame.</summary>
    public bool IsSceneLoadPending => pendingScene is not null;

    internal Lifecycle Lifecycle { get; }

    internal RoutineRunner Routines { get; }

    internal List<SceneObject> Roots { get; } = [];

    internal HashSet<SceneObject> Objects { get; } = [];

    /// <summary>Root objects in sibling order, the persistent ones included.</summary>
    public IReadOnlyList<SceneObject> RootObjects => Roots;

    public int ObjectCount => Objects.Count;

    public int BehaviourCount => Lifecycle.LiveCount;

    public int RoutineCount => Routines.Count;

    public void AddSystem(FrameSystem system) => systems.Add(system);

    public T? GetSystem<T>() where T : FrameSystem
    {
        foreach (var system in systems)
        {
            if (system is T t)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>Asks for a scene; it is loaded at the end of the frame, also when it is the scene now shown.</summary>
    public void LoadScene(string path)
    {
        if (!SceneRegistry.Contains(path))
        {
            throw new ArgumentException("There is no scene " + path + ".", nameof(path));
        }

        pendingScene = path;
    }

    /// <summary>Loads a scene at once; for the host's first scene.</summary>
    public void LoadSceneNow(string path)
    {
        LoadScene(path);
        RunSceneLoad();
    }

    /// <summary>Reports a change of the application's focus; delivered at the start of the next frame.</summary>
    public void SetFocus(bool hasFocus) => pendingFocus = hasFocus;

    /// <summary>Delivers a change of focus at once; the host calls it when the window closes, before quitting.</summary>
    public void DeliverFocusNow(bool hasFocus)
    {
        pendingFocus = null;
        if (HasFocus == hasFocus)
        {
            return;
        }

        HasFocus = hasFocus;
        Lifecycle.BroadcastFocus(hasFocus);
    }

    /// <summary>Runs a scene-building function as one batch, outside a scene load.</summary>
    public void Build(Action build) => Lifecycle.Build(build);

    /// <summary>
    /// Makes this loop's context the thread's own for good, so that code run outside a step also
    /// comes back to the loop. Hosts that own their thread call it; tests use <see cref="Run"/>.
    /// </summary>
    public void AdoptThread()
    {
        current = this;
        SynchronizationContext.SetSynchronizationContext(Context);
    }

    /// <summary>Runs work as if inside a frame: on this loop's context, with errors logged.</summary>
    public void Run(Action work)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        current = this;
        try
        {
            work();
        }
        catch (Exception error)
        {
            Log.Exception(error, "Work run on the loop");
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    public void Step() => Run(StepFrame);

    private void StepFrame()
    {
        Time.Advance();

        Context.Drain();
        if (pendingFocus is { } focus)
        {
            DeliverFocusNow(focus);
        }

        foreach (var system in systems)
        {
            Guard(system, static (s, l) => s.OnInput(l));
        }

        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Routines.Step();
        foreach (var system in systems)
        {
            Guard(system, static (s, l) => s.OnAnimate(l));
        }

        Lifecycle.RunLateUpdates();
        Routines.StepEndOfFrame();
        foreach (var system in systems)
        {
            Guard(system, static (s, l) => s.OnFrameEnd(l));
        }

        Lifecycle.RunDestructions();
        RunSceneLoad();
    }

    private void Guard(FrameSystem system, Action<FrameSystem, GameLoop> call)
    {
        try
        {
            call(system, this);
        }
        catch (Exception error)
        {
            Log.Exception(error, system.GetType().Name);
        }
    }

    private void RunSceneLoad()
    {
        if (pendingScene is not { } path)
        {
            return;
        }

        pendingScene = null;
        foreach (var root in Roots.ToArray())
        {
            if (!root.Persistent)
            {
                Lifecycle.DestroyNow(root);
            }
        }

        Lifecycle.RunDestructions();
        ScenePath = path;
        SceneGeneration++;
        var build = SceneRegistry.Find(path)!;
        try
        {
            Lifecycle.Build(build);
        }
        catch (Exception error)
        {
            Log.Exception(error, "Loading scene " + path);
        }

        foreach (var system in systems)
        {
            system.OnSceneLoaded(this, path);
        }
    }

    /// <summary>Finds a live object by name among all objects, roots first.</summary>
    public SceneObject? FindObject(string name)
    {
        foreach (var root in Roots)
        {
            if (FindIn(root, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? FindIn(SceneObject obj, string name)
    {
        if (obj.Name == name && !obj.IsDestroyed)
        {
            return obj;
        }

        foreach (var child in obj.Transform.Children)
        {
            if (FindIn(child.Object, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every live component of a type, in hierarchy order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in Roots)
        {
            root.CollectInChildren(list, includeInactive);
        }

        return list;
    }
}
