using System.Numerics;
using System.Runtime.CompilerServices;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Physics;

/// <summary>
/// A shape in its object's local units that point queries can find. It is found while it is active
/// and enabled; its object's <see cref="SceneObject.Layer"/> and <see cref="SceneObject.Tag"/> say
/// what it is.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private static readonly ConditionalWeakTable<GameLoop, List<Collider2D>> ActiveByLoop = new();

    /// <summary>The shape's centre relative to the object's origin, in local units.</summary>
    public Vector2 Offset { get; set; }

    public int Layer => Object.Layer;

    public string Tag => Object.Tag;

    /// <summary>Whether a world point lies inside the shape (edges included).</summary>
    public bool OverlapPoint(Vector2 world)
    {
        var local = Transform.InverseTransformPoint(world) - Offset;
        return ContainsLocal(local);
    }

    /// <summary>Whether a point relative to the shape's centre, in local units, lies inside.</summary>
    protected abstract bool ContainsLocal(Vector2 local);

    internal static List<Collider2D> Active(GameLoop loop) => ActiveByLoop.GetOrCreateValue(loop);

    protected internal override void OnEnable() => Active(Object.Loop).Add(this);

    protected internal override void OnDisable() => Active(Object.Loop).Remove(this);
}
