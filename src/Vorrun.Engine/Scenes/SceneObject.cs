using Vorrun.Engine.Ui;

namespace Vorrun.Engine.Scenes;

/// <summary>
/// An object in a scene: a name, a transform, a layer for cameras, an active flag and
/// components. Objects live until destroyed or until their scene is unloaded; a root object
/// marked persistent survives scene loads.
/// </summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private bool activeInHierarchy;
    private string name;

    /// <summary>Creates an object at the scene root, or under <paramref name="parent"/>.</summary>
    public SceneObject(string name = "Object", Transform? parent = null, bool rect = false)
    {
        this.name = name;
        Transform = rect ? new RectTransform() : new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        Loop = GameLoop.Current;
        activeInHierarchy = true;
        Loop.Objects.Add(this);
        JoinRoots();
        if (parent is not null)
        {
            Transform.SetParent(parent, worldPositionStays: false);
        }
    }

    internal GameLoop Loop { get; }

    public string Name
    {
        get => name;
        set
        {
            name = value;
            Interlocked.Increment(ref Transform.Structure);
        }
    }

    public Transform Transform { get; }

    /// <summary>The transform as a UI rectangle; null for plain objects.</summary>
    public RectTransform? Rect => Transform as RectTransform;

    /// <summary>The camera layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>The template this object was built from, so that it can be copied.</summary>
    public Template? Template { get; internal set; }

    /// <summary>Kept across scene loads (root objects only).</summary>
    public bool Persistent { get; private set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy && !IsDestroyed;

    public ListView<Component> Components => new(components);

    public SceneObject? Parent => Transform.Parent?.Object;

    internal int RootIndex => Loop.Roots.IndexOf(this);

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component made by the caller (for components with init-only fields).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component is Transform)
        {
            throw new InvalidOperationException("An object has exactly one transform.");
        }

        component.Attach(this);
        components.Add(component);
        if (component is Behaviour behaviour)
        {
            Loop.Lifecycle.Added(behaviour);
        }

        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                into.Add(t);
            }
        }
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>Searches this object, then its descendants depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        if (GetComponent<T>() is { } own)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            if (child.Object.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(into);
        foreach (var child in Transform.Children)
        {
            child.Object.CollectInChildren(into, includeInactive);
        }
    }

    /// <summary>Searches this object, then its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.Object.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Finds a descendant by child path ("Viewport/Content/Item").</summary>
    public SceneObject? Find(string path) => Transform.Find(path)?.Object;

    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed)
        {
            return;
        }

        var was = ActiveInHierarchy;
        activeSelf = active;
        HierarchyChanged(was);
    }

    /// <summary>Keeps this root object across scene loads.</summary>
    public void KeepAcrossLoads()
    {
        if (Transform.Parent is not null)
        {
            Transform.SetParent(null);
        }

        Persistent = true;
    }

    /// <summary>Destroys an object or a single component at the end of this frame.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (target is null || target.IsDestroyed || target.IsDestroying)
        {
            return;
        }

        switch (target)
        {
            case SceneObject obj:
                obj.Loop.Lifecycle.QueueDestroy(obj);
                break;
            case Vorrun.Engine.Scenes.Transform:
                throw new InvalidOperationException("Destroy the object, not its transform.");
            case Component component:
                component.Object.Loop.Lifecycle.QueueDestroy(component);
                break;
        }
    }

    /// <summary>Builds a template under a parent; its behaviours see OnCreate once all of it is built.</summary>
    public static SceneObject Instantiate(Template template, Transform? parent = null, bool worldPositionStays = false) =>
        GameLoop.Current.Lifecycle.Instantiate(template, parent, worldPositionStays);

    /// <summary>
    /// Makes a fresh copy of an object built from a template. The copy takes the original's name,
    /// local placement (anchors and size too, for a UI rectangle) and active flag before its
    /// behaviours see OnCreate; what code changed on the original's components is not copied.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null)
    {
        var template = original.Template
            ?? throw new InvalidOperationException(original.Name + " was not built from a template and cannot be copied.");
        return GameLoop.Current.Lifecycle.Instantiate(template, parent, worldPositionStays: false, copy => copy.CopyPlacementOf(original));
    }

    private void CopyPlacementOf(SceneObject original)
    {
        Name = original.Name;
        if (Transform is RectTransform rect && original.Transform is RectTransform from)
        {
            rect.AnchorMin = from.AnchorMin;
            rect.AnchorMax = from.AnchorMax;
            rect.Pivot = from.Pivot;
            rect.SizeDelta = from.SizeDelta;
            rect.AnchoredPosition = from.AnchoredPosition;
            rect.LocalPosition = rect.LocalPosition with { Z = from.LocalPosition.Z };
        }
        else
        {
            Transform.LocalPosition = original.Transform.LocalPosition;
        }

        Transform.LocalRotation = original.Transform.LocalRotation;
        Transform.LocalScale = original.Transform.LocalScale;
        SetActive(original.ActiveSelf);
    }

    internal void HierarchyChanged(bool wasActive)
    {
        var now = activeSelf && (Transform.Parent?.Object.ActiveInHierarchy ?? true);
        if (now == wasActive && now == activeInHierarchy)
        {
            return;
        }

        Loop.Lifecycle.ActivationChanged(this, now);
    }

    /// <summary>Sets the cached flag of this object and its subtree; the lifecycle drives the callbacks.</summary>
    internal void SetActiveInHierarchy(bool value) => activeInHierarchy = value;

    internal bool ActiveFlagRaw => activeInHierarchy;

    internal void RemoveComponentForDestroy(Component component) => components.Remove(component);

    internal void JoinRoots() => Loop.Roots.Add(this);

    internal void LeaveRoots() => Loop.Roots.Remove(this);

    internal void SetRootIndex(int index)
    {
        Loop.Roots.Remove(this);
        Loop.Roots.Insert(Math.Clamp(index, 0, Loop.Roots.Count), this);
        Vorrun.Engine.Scenes.Transform.Version++;
    }
}
