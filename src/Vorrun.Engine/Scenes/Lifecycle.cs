namespace Vorrun.Engine.Scenes;

/// <summary>
/// Drives the callbacks of behaviours: creation after a whole template is built, enable and
/// disable with activation, start on a later frame, the per-frame passes, and deferred destruction.
/// </summary>
internal sealed class Lifecycle(GameLoop loop)
{
    private readonly List<Behaviour?> live = [];
    private readonly List<Behaviour> pendingCreate = [];
    private readonly List<Behaviour> startQueue = [];
    private readonly List<EngineObject> destroyQueue = [];
    private int buildDepth;
    private bool hasHoles;

    public int LiveCount => live.Count;

    public void Added(Behaviour behaviour)
    {
        if (buildDepth > 0)
        {
            pendingCreate.Add(behaviour);
            return;
        }

        if (behaviour.Object.ActiveInHierarchy)
        {
            Create(behaviour);
        }
    }

    public SceneObject Instantiate(Template template, Transform? parent, bool worldPositionStays)
    {
        SceneObject root;
        buildDepth++;
        try
        {
            root = template.Build();
            root.Template = template;
            if (parent is not null)
            {
                root.Transform.SetParent(parent, worldPositionStays);
            }
        }
        finally
        {
            buildDepth--;
        }

        if (buildDepth == 0)
        {
            FlushPending();
        }

        return root;
    }

    /// <summary>Runs a whole scene build as one batch, so OnCreate sees every object of the scene.</summary>
    public void Build(Action build)
    {
        buildDepth++;
        try
        {
            build();
        }
        finally
        {
            buildDepth--;
        }

        if (buildDepth == 0)
        {
            FlushPending();
        }
    }

    private void FlushPending()
    {
        while (pendingCreate.Count > 0)
        {
            var batch = pendingCreate.ToArray();
            pendingCreate.Clear();
            foreach (var behaviour in batch)
            {
                if (!behaviour.IsDestroyed && !behaviour.Created && behaviour.Object.ActiveInHierarchy)
                {
                    Create(behaviour);
                }
            }
        }
    }

    private bool IsPending(Behaviour behaviour) => buildDepth > 0 && pendingCreate.Contains(behaviour);

    private void Create(Behaviour behaviour)
    {
        behaviour.Created = true;
        live.Add(behaviour);
        behaviour.Invoke(static b => b.OnCreate(), nameof(Behaviour.OnCreate));
        RefreshEnabled(behaviour);
    }

    public void RefreshEnabled(Behaviour behaviour)
    {
        if (!behaviour.Created)
        {
            if (behaviour.Object.ActiveInHierarchy && !IsPending(behaviour))
            {
                Create(behaviour);
            }

            return;
        }

        var wanted = behaviour.Enabled && !behaviour.IsDestroyed && behaviour.Object.ActiveInHierarchy;
        if (wanted && !behaviour.EnabledCalled)
        {
            behaviour.EnabledCalled = true;
            behaviour.Invoke(static b => b.OnEnable(), nameof(Behaviour.OnEnable));
            if (!behaviour.Started && !behaviour.StartQueued)
            {
                behaviour.StartQueued = true;
                startQueue.Add(behaviour);
            }
        }
        else if (!wanted && behaviour.EnabledCalled)
        {
            behaviour.EnabledCalled = false;
            behaviour.Invoke(static b => b.OnDisable(), nameof(Behaviour.OnDisable));
        }
    }

    public void ActivationChanged(SceneObject obj, bool active) => Propagate(obj, active);

    private void Propagate(SceneObject obj, bool active)
    {
        if (obj.IsDestroyed || obj.ActiveFlagRaw == active)
        {
            return;
        }

        obj.SetActiveInHierarchy(active);
        var components = obj.Components.ToArray();
        foreach (var component in components)
        {
            if (component is not Behaviour behaviour || behaviour.IsDestroyed)
            {
                continue;
            }

            if (active)
            {
                RefreshEnabled(behaviour);
            }
            else
            {
                RefreshEnabled(behaviour);
                loop.Routines.StopAll(behaviour);
            }
        }

        var children = obj.Transform.Children.ToArray();
        foreach (var child in children)
        {
            Propagate(child.Object, active && child.Object.ActiveSelf);
        }
    }

    public void QueueDestroy(EngineObject target)
    {
        target.IsDestroying = true;
        destroyQueue.Add(target);
    }

    public void RunStarts()
    {
        var count = startQueue.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = startQueue[i];
            behaviour.StartQueued = false;
            if (behaviour.Started || !behaviour.IsActiveAndEnabled)
            {
                continue;
            }

            behaviour.Started = true;
            behaviour.Invoke(static b => b.OnStart(), nameof(Behaviour.OnStart));
        }

        startQueue.RemoveRange(0, count);
    }

    public void RunUpdates()
    {
        var count = live.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = live[i];
            if (behaviour is { Started: true, EnabledCalled: true, IsDestroyed: false })
            {
                behaviour.Invoke(static b => b.OnUpdate(), nameof(Behaviour.OnUpdate));
            }
        }
    }

    public void RunLateUpdates()
    {
        var count = live.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = live[i];
            if (behaviour is { Started: true, EnabledCalled: true, IsDestroyed: false })
            {
                behaviour.Invoke(static b => b.OnLateUpdate(), nameof(Behaviour.OnLateUpdate));
            }
        }
    }

    public void BroadcastFocus(bool hasFocus)
    {
        var count = live.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = live[i];
            if (behaviour is { EnabledCalled: true, IsDestroyed: false })
            {
                try
                {
                    behaviour.OnFocus(hasFocus);
                }
                catch (Exception error)
                {
                    Platform.Log.Exception(error, behaviour.GetType().Name + ".OnFocus");
                }
            }
        }
    }

    /// <summary>Carries out the destructions asked for during the frame, including those asked for by OnDestroy.</summary>
    public void RunDestructions()
    {
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var target in batch)
            {
                DestroyNow(target);
            }
        }

        Compact();
    }

    /// <summary>Destroys at once; used by scene loads, which clear the old scene before building the new.</summary>
    public void DestroyNow(EngineObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        switch (target)
        {
            case SceneObject obj:
                DestroyTree(obj);
                obj.Transform.DetachFromParentForDestroy();
                obj.LeaveRoots();
                break;
            case Component component:
                DestroyComponent(component);
                component.Object.RemoveComponentForDestroy(component);
                break;
        }

        Compact();
    }

    private void DestroyTree(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        // Disable the whole tree first, so that OnDestroy never sees a half-torn sibling as enabled.
        Propagate(obj, false);
        DestroyParts(obj);
    }

    private void DestroyParts(SceneObject obj)
    {
        foreach (var component in obj.Components.ToArray())
        {
            DestroyComponent(component);
        }

        foreach (var child in obj.Transform.Children.ToArray())
        {
            DestroyParts(child.Object);
        }

        obj.IsDestroyed = true;
        loop.Objects.Remove(obj);
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        if (component is Behaviour behaviour)
        {
            if (behaviour.EnabledCalled)
            {
                behaviour.EnabledCalled = false;
                behaviour.Invoke(static b => b.OnDisable(), nameof(Behaviour.OnDisable));
            }

            loop.Routines.StopAll(behaviour);
            if (behaviour.Created)
            {
                behaviour.Invoke(static b => b.OnDestroy(), nameof(Behaviour.OnDestroy));
                var index = live.IndexOf(behaviour);
                if (index >= 0)
                {
                    live[index] = null;
                    hasHoles = true;
                }
            }
        }

        component.DestroyComponent();
    }

    private void Compact()
    {
        if (!hasHoles)
        {
            return;
        }

        live.RemoveAll(static b => b is null);
        hasHoles = false;
    }
}
