using System.Diagnostics.CodeAnalysis;

namespace Vorrun.Engine.Scenes;

/// <summary>
/// Base of scene objects and their components. Instance ids are never reused within a run.
/// A destroyed object stays reachable through old references but tests as absent:
/// always ask <see cref="EngineObjectExt.IsAlive"/>, never compare with null alone.
/// </summary>
public abstract class EngineObject
{
    private static int nextInstanceId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref nextInstanceId);
    }

    public int InstanceId { get; }

    /// <summary>True once the deferred destruction has happened.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the Destroy call until the object is really gone at the end of the frame.</summary>
    public bool IsDestroying { get; internal set; }

    public override string ToString() => GetType().Name + "#" + InstanceId;
}

public static class EngineObjectExt
{
    /// <summary>Null-safe liveness: false for null and for destroyed objects.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
