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
    private int holes;

    public int LiveCount => live.Count - holes;

    public void Added(Behaviour behaviour)
    {
        if (buildDepth > 0)
        {
            behaviour.PendingCreate = true;
            pendingCreate.Add(behaviour);
            return;
        }

        if (behaviour.Object.ActiveInHierarchy)
        {
            Create(behaviour);
        }
    }

    /// <summary>
    /// Builds a template as one batch: OnCreate runs once the whole tree is built, placed under its
    /// parent and prepared. A template built inside another template's build joins that batch.
    /// </summary>
    public SceneObject Instantiate(Template template, Transform? parent, bool worldPositionStays, Action<SceneObject>? prepare = null)
    {
        buildDepth++;
        try
        {
            var root = template.Build();
            root.Template = template;
            prepare?.Invoke(root);
            if (parent is not null)
            {
                root.Transform.SetParent(parent, worldPositionStays);
            }

            return root;
        }
        finally
        {
            EndBatch();
        }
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
            EndBatch();
        }
    }

    private void EndBatch()
    {
        buildDepth--;
        if (buildDepth == 0)
        {
            FlushPending();
        }
    }

    private void FlushPending()
    {
        // The batch is taken out first, so that an Instantiate inside an OnCreate completes on its own.
        while (pendingCreate.Count > 0)
        {
            var batch = ListPool<Behaviour>.Rent();
            batch.AddRange(pendingCreate);
            pendingCreate.Clear();
            foreach (var behaviour in batch)
            {
                behaviour.PendingCreate = false;
                if (!behaviour.IsDestroyed && !behaviour.Created && behaviour.Object.ActiveInHierarchy)
                {
                    Create(behaviour);
                }
            }

            ListPool<Behaviour>.Return(batch);
        }
    }

    private void Create(Behaviour behaviour)
    {
        behaviour.Created = true;
        behaviour.LiveIndex = live.Count;
        live.Add(behaviour);
        behaviour.Invoke(static b => b.OnCreate(), nameof(Behaviour.OnCreate));
        RefreshEnabled(behaviour);
    }

    public void RefreshEnabled(Behaviour behaviour)
    {
        if (!behaviour.Created)
        {
            if (!behaviour.PendingCreate && !behaviour.IsDestroyed && behaviour.Object.ActiveInHierarchy)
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
                behaviour.StartQueuedFrame = loop.Time.FrameCount;
                startQueue.Add(behaviour);
            }
        }
        else if (!wanted && behaviour.EnabledCalled)
        {
            behaviour.EnabledCalled = false;
            behaviour.Invoke(static b => b.OnDisable(), nameof(Behaviour.OnDisable));
        }
    }

    /// <summary>
    /// Applies a change of an object's active state to its subtree: first every flag (and the
    /// routines of what goes inactive stop), then the callbacks, so that no callback sees a
    /// half-changed hierarchy.
    /// </summary>
    public void ActivationChanged(SceneObject obj, bool active)
    {
        var changed = ListPool<SceneObject>.Rent();
        MarkActive(obj, active, changed);
        foreach (var target in changed)
        {
            var components = target.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Behaviour { IsDestroyed: false } behaviour)
                {
                    RefreshEnabled(behaviour);
                }
            }
        }

        ListPool<SceneObject>.Return(changed);
    }

    private void MarkActive(SceneObject obj, bool active, List<SceneObject> changed)
    {
        if (obj.IsDestroyed || obj.ActiveFlagRaw == active)
        {
            return;
        }

        obj.SetActiveInHierarchy(active);
        changed.Add(obj);
        if (!active)
        {
            foreach (var component in obj.Components)
            {
                if (component is Behaviour behaviour)
                {
                    loop.Routines.StopAll(behaviour);
                }
            }
        }

        foreach (var child in obj.Transform.Children)
        {
            MarkActive(child.Object, active && child.Object.ActiveSelf, changed);
        }
    }

    public void QueueDestroy(EngineObject target)
    {
        target.IsDestroying = true;
        destroyQueue.Add(target);
    }

    /// <summary>Runs OnStart for behaviours enabled on an earlier frame; later ones wait for the next frame.</summary>
    public void RunStarts()
    {
        var frame = loop.Time.FrameCount;
        var count = startQueue.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var behaviour = startQueue[i];
            if (behaviour.StartQueuedFrame >= frame)
            {
                startQueue[kept++] = behaviour;
                continue;
            }

            behaviour.StartQueued = false;
            if (behaviour.Started || !behaviour.IsActiveAndEnabled)
            {
                continue;
            }

            behaviour.Started = true;
            behaviour.Invoke(static b => b.OnStart(), nameof(Behaviour.OnStart));
        }

        // Starts queued by the OnStart calls above follow the kept ones.
        var added = startQueue.Count - count;
        for (var i = 0; i < added; i++)
        {
            startQueue[kept + i] = startQueue[count + i];
        }

        startQueue.RemoveRange(kept + added, count - kept);
    }

    public void RunUpdates()
    {
        var count = live.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = live[i];
            if (behaviour is { Updates: true, Started: true, EnabledCalled: true, IsDestroyed: false })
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
            if (behaviour is { LateUpdates: true, Started: true, EnabledCalled: true, IsDestroyed: false })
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
                    Platform.Log.Exception(error, behaviour.GetType().Name + ".OnFocus on " + behaviour.Object.Name);
                }
            }
        }
    }

    /// <summary>Carries out the destructions asked for during the frame, including those asked for by OnDestroy.</summary>
    public void RunDestructions()
    {
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            DestroyNow(destroyQueue[i]);
        }

        destroyQueue.Clear();
        Compact();
    }

    /// <summary>
    /// Destroys at once, outside the per-frame passes (they stay valid until the next
    /// <see cref="RunDestructions"/> compacts the update list). Used by scene loads.
    /// </summary>
    public void DestroyNow(EngineObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        switch (target)
        {
            case SceneObject obj:
                ActivationChanged(obj, false);
                DestroyParts(obj);
                if (obj.Transform.Parent is null)
                {
                    obj.LeaveRoots();
                }

                obj.Transform.DetachFromParentForDestroy();
                break;
            case Component component:
                DestroyComponent(component);
                component.Object.RemoveComponentForDestroy(component);
                break;
        }
    }

    private void DestroyParts(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            DestroyComponent(components[i]);
        }

        // A child moved away by a teardown callback is no longer part of this object.
        var children = ListPool<Transform>.Rent();
        children.AddRange(obj.Transform.Children);
        foreach (var child in children)
        {
            if (child.Parent == obj.Transform)
            {
                DestroyParts(child.Object);
            }
        }

        ListPool<Transform>.Return(children);
        obj.IsDestroyed = true;
        Interlocked.Increment(ref Transform.Structure);
        loop.Objects.Remove(obj);
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        // Its own teardown sees it going, as a destruction asked for during the frame is seen.
        component.IsDestroying = true;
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
                if (behaviour.LiveIndex >= 0)
                {
                    live[behaviour.LiveIndex] = null;
                    behaviour.LiveIndex = -1;
                    holes++;
                }
            }
        }

        component.DestroyComponent();
    }

    private void Compact()
    {
        if (holes == 0)
        {
            return;
        }

        var write = 0;
        for (var i = 0; i < live.Count; i++)
        {
            if (live[i] is { } behaviour)
            {
                behaviour.LiveIndex = write;
                live[write++] = behaviour;
            }
        }

        live.RemoveRange(write, live.Count - write);
        holes = 0;
    }
}
