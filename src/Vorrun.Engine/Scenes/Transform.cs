using System.Numerics;

namespace Vorrun.Engine.Scenes;

/// <summary>
/// Placement of a scene object: position (x, y and a z used for draw order), a rotation about
/// the z axis in degrees and a scale, relative to the parent. Children are kept in sibling order,
/// which is also draw and hit order for UI.
/// </summary>
public class Transform : Component
{
    /// <summary>Bumped on every change of any transform; cached world placements compare against it.</summary>
    internal static long Version;

    /// <summary>
    /// Counts changes to the shape of every hierarchy: a parent, an order of children, a name, a
    /// destruction. What is found by a path of names holds until it moves on.
    /// </summary>
    internal static long Structure;

    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;
    private long cachedVersion = -1;
    private Matrix3x2 cachedLocalToWorld;
    private float cachedWorldZ;
    private Transform? parent;

    public Transform? Parent => parent;

    public int ChildCount => children.Count;

    public ListView<Transform> Children => new(children);

    public Transform GetChild(int index) => children[index];

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Changed();
        }
    }

    /// <summary>Rotation about z, in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            Changed();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Changed();
        }
    }

    /// <summary>The object's origin in world space.</summary>
    public Vector3 Position
    {
        get
        {
            var m = LocalToWorld;
            return new Vector3(m.M31, m.M32, WorldZ);
        }
        set
        {
            if (parent is null)
            {
                LocalPosition = value;
                return;
            }

            var inverse = parent.WorldToLocal;
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            LocalPosition = new Vector3(p.X, p.Y, value.Z - parent.WorldZ);
        }
    }

    /// <summary>The world scale, taken along the rotated axes.</summary>
    public Vector2 LossyScale
    {
        get
        {
            var m = LocalToWorld;
            return new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            Refresh();
            return cachedLocalToWorld;
        }
    }

    public Matrix3x2 WorldToLocal
    {
        get
        {
            Matrix3x2.Invert(LocalToWorld, out var inverse);
            return inverse;
        }
    }

    public float WorldZ
    {
        get
        {
            Refresh();
            return cachedWorldZ;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    public int SiblingIndex
    {
        get => parent?.children.IndexOf(this) ?? Object.RootIndex;
        set => SetSiblingIndex(value);
    }

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            Object.SetRootIndex(index);
            return;
        }

        var list = parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Interlocked.Increment(ref Structure);
        Changed();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Moves this object under another parent (or to the scene root). With
    /// <paramref name="worldPositionStays"/> its world placement is kept; otherwise its local one.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
        {
            return;
        }

        for (var p = newParent; p is not null; p = p.parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("An object cannot become its own descendant.");
            }
        }

        var world = worldPositionStays ? (Matrix3x2?)LocalToWorld : null;
        var worldZ = WorldZ;
        var wasActive = Object.ActiveInHierarchy;

        if (parent is null)
        {
            Object.LeaveRoots();
        }
        else
        {
            parent.children.Remove(this);
        }

        parent = newParent;
        if (parent is null)
        {
            Object.JoinRoots();
        }
        else
        {
            parent.children.Add(this);
        }

        if (world is { } m)
        {
            KeepWorld(m, worldZ);
        }

        Interlocked.Increment(ref Structure);
        Changed();
        Object.HierarchyChanged(wasActive);
    }

    private void KeepWorld(Matrix3x2 world, float worldZ)
    {
        var parentInverse = parent?.WorldToLocal ?? Matrix3x2.Identity;
        var local = world * parentInverse;
        var sx = new Vector2(local.M11, local.M12).Length();
        var sy = new Vector2(local.M21, local.M22).Length();
        var cross = (local.M11 * local.M22) - (local.M12 * local.M21);
        if (cross < 0)
        {
            sy = -sy;
        }

        localRotation = MathF.Atan2(local.M12, local.M11) * 180f / MathF.PI;
        localScale = new Vector3(sx, sy, localScale.Z);
        localPosition = new Vector3(local.M31, local.M32, worldZ - (parent?.WorldZ ?? 0f));
        OnPlacementAdopted();
    }

    /// <summary>Lets a UI rectangle re-derive its anchored position after a reparent.</summary>
    protected virtual void OnPlacementAdopted()
    {
    }

    /// <summary>Finds a descendant by a path of child names separated by "/".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        var rest = path.AsSpan();
        foreach (var range in rest.Split('/'))
        {
            var part = rest[range];
            Transform? next = null;
            foreach (var child in current.children)
            {
                if (!child.IsDestroyed && part.SequenceEqual(child.Object.Name))
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>Moves every child to the scene root at once, keeping their world placement.</summary>
    public void DetachChildren()
    {
        while (children.Count > 0)
        {
            children[^1].SetParent(null, worldPositionStays: true);
        }
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p.parent)
        {
            if (p == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The matrix of <see cref="LocalMatrix"/>, for drawing code that places a child relative to an ancestor.</summary>
    internal Matrix3x2 OwnMatrix => LocalMatrix();

    /// <summary>The transform's own matrix relative to its parent.</summary>
    protected virtual Matrix3x2 LocalMatrix()
    {
        var p = LocalPosition;

        // Most transforms are not turned, and their matrix needs no sine or cosine: it is the same
        // matrix, since a turn of exactly nothing is the identity.
        if (localRotation == 0)
        {
            return new Matrix3x2(localScale.X, 0, 0, localScale.Y, p.X, p.Y);
        }

        return Matrix3x2.CreateScale(localScale.X, localScale.Y)
            * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(p.X, p.Y);
    }

    protected void Changed() => Version++;

    private void Refresh()
    {
        if (cachedVersion == Version)
        {
            return;
        }

        var local = LocalMatrix();
        if (parent is null)
        {
            cachedLocalToWorld = local;
            cachedWorldZ = LocalPosition.Z;
        }
        else
        {
            cachedLocalToWorld = local * parent.LocalToWorld;
            cachedWorldZ = LocalPosition.Z + parent.WorldZ;
        }

        cachedVersion = Version;
    }

    internal void RemoveChildForDestroy(Transform child)
    {
        children.Remove(child);
        Interlocked.Increment(ref Structure);
    }

    internal void DetachFromParentForDestroy()
    {
        parent?.children.Remove(this);
        parent = null;
        Interlocked.Increment(ref Structure);
        Changed();
    }
}
