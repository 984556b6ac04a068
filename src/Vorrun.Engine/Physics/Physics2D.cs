using System.Numerics;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Physics;

/// <summary>Point queries over the active, enabled colliders of the running loop.</summary>
public static class Physics2D
{
    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with every collider under a world point whose
    /// object's layer is in <paramref name="layerMask"/>, nearest first (lowest world z, then the
    /// one enabled last). Returns how many there are.
    /// </summary>
    public static int OverlapPointAll(Vector2 world, List<Collider2D> into, int layerMask = -1)
    {
        into.Clear();
        var active = Collider2D.Active(GameLoop.Current);
        for (var i = active.Count - 1; i >= 0; i--)
        {
            var collider = active[i];
            if ((layerMask & (1 << collider.Layer)) != 0 && collider.OverlapPoint(world))
            {
                Insert(into, collider);
            }
        }

        return into.Count;
    }

    /// <summary>The nearest collider under a world point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 world, int layerMask = -1)
    {
        Collider2D? best = null;
        var active = Collider2D.Active(GameLoop.Current);
        for (var i = active.Count - 1; i >= 0; i--)
        {
            var collider = active[i];
            if ((layerMask & (1 << collider.Layer)) != 0 && collider.OverlapPoint(world)
                && (best is null || collider.Transform.WorldZ < best.Transform.WorldZ))
            {
                best = collider;
            }
        }

        return best;
    }

    /// <summary>Keeps the list in order of z without sorting afresh, since a tap finds only a few.</summary>
    private static void Insert(List<Collider2D> into, Collider2D collider)
    {
        var z = collider.Transform.WorldZ;
        var at = into.Count;
        while (at > 0 && into[at - 1].Transform.WorldZ > z)
        {
            at--;
        }

        into.Insert(at, collider);
    }
}
