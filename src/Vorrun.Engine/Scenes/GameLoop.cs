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
    private bool stepping;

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

    /// <summary>The screen's size and mode, as the host reports it and the game asks for it.</summary>
    public Graphics.ScreenSettings Screen { get; } = new();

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

    /// <summary>Loads a scene at once, for the host's first scene; asked for inside a frame it waits for the frame's end.</summary>
    public void LoadSceneNow(string path)
    {
        LoadScene(path);
        if (!stepping)
        {
            Run(RunSceneLoad);
        }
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

    public void Step()
    {
        stepping = true;
        try
        {
            Run(RunFrame);
        }
        finally
        {
            stepping = false;
        }
    }

    /// <summary>
    /// Makes this loop's context the thread's own for good, so that work started outside a step also
    /// comes back to the loop. A host that owns its thread calls it once; tests use <see cref="Run"/>.
    /// </summary>
    public void AdoptThread() => BindToThread();

    /// <summary>
    /// Runs work as inside a frame: on this loop's context (so async void errors are logged and never
    /// reach another context), with an escaping error logged. The thread's context is restored after.
    /// </summary>
    public void Run(Action work)
    {
        var previous = SynchronizationContext.Current;
        BindToThread();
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
            if (previous != Context)
            {
                SynchronizationContext.SetSynchronizationContext(previous);
            }
        }
    }

    private void RunFrame()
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

    /// <summary>Makes this the loop of the calling thread, with its context for awaits and posted work.</summary>
    private void BindToThread()
    {
        current = this;
        Context.BindToCurrentThread();
        if (SynchronizationContext.Current != Context)
        {
            SynchronizationContext.SetSynchronizationContext(Context);
        }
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
        TearDownScene();
        ScenePath = path;
        SceneGeneration++;
        try
        {
            Lifecycle.Build(SceneRegistry.Find(path)!);
        }
        catch (Exception error)
        {
            Log.Exception(error, "Loading scene " + path);
        }

        foreach (var system in systems)
        {
            try
            {
                system.OnSceneLoaded(this, path);
            }
            catch (Exception error)
            {
                Log.Exception(error, system.GetType().Name);
            }
        }
    }

    /// <summary>Destroys every root but the persistent ones, also roots that teardown callbacks make.</summary>
    private void TearDownScene()
    {
        const int MaxPasses = 16;
        var doomed = ListPool<SceneObject>.Rent();
        for (var pass = 0; pass < MaxPasses; pass++)
        {
            doomed.Clear();
            foreach (var root in Roots)
            {
                if (!root.Persistent)
                {
                    doomed.Add(root);
                }
            }

            if (doomed.Count == 0)
            {
                break;
            }

            foreach (var root in doomed)
            {
                Lifecycle.DestroyNow(root);
            }

            Lifecycle.RunDestructions();
        }

        if (doomed.Count > 0)
        {
            Log.Error("The old scene kept making objects while it was torn down; " + doomed.Count + " root(s) may remain.");
        }

        ListPool<SceneObject>.Return(doomed);
    }

    /// <summary>
    /// Finds a live object, active or not, by name among all objects in hierarchy order. A path
    /// ("Canvas/Panel/Ok") finds the first object named by its first part that has the rest below it.
    /// </summary>
    public SceneObject? FindObject(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/');
        var name = slash < 0 ? nameOrPath : nameOrPath[..slash];
        var rest = slash < 0 ? null : nameOrPath[(slash + 1)..];
        foreach (var root in Roots)
        {
            if (FindIn(root, name, rest) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? FindIn(SceneObject obj, string name, string? rest)
    {
        if (obj.Name == name && !obj.IsDestroyed)
        {
            var hit = rest is null ? obj : obj.Find(rest);
            if (hit is not null)
            {
                return hit;
            }
        }

        foreach (var child in obj.Transform.Children)
        {
            if (FindIn(child.Object, name, rest) is { } found)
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
