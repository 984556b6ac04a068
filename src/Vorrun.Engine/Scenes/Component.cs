namespace Vorrun.Engine.Scenes;

/// <summary>A part of a scene object. Added with <see cref="SceneObject.AddComponent{T}()"/>, never constructed alone.</summary>
public abstract class Component : EngineObject
{
    private SceneObject? owner;

    /// <summary>The object this component belongs to.</summary>
    public SceneObject Object => owner ?? throw new InvalidOperationException(GetType().Name + " is not on an object.");

    public Transform Transform => Object.Transform;

    public string Name => Object.Name;

    internal bool IsAttached => owner is not null;

    internal void Attach(SceneObject obj)
    {
        if (owner is not null)
        {
            throw new InvalidOperationException(GetType().Name + " is already on " + owner.Name + ".");
        }

        owner = obj;
    }

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        Object.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => Object.GetComponentInParent<T>();

    /// <summary>Called by the engine when this component is removed for good.</summary>
    internal virtual void DestroyComponent()
    {
        IsDestroyed = true;
    }
}
