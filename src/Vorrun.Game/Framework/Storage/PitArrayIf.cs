using System.Diagnostics.CodeAnalysis;

namespace Vorrun.Game.Framework.Storage;

/// <summary>The child view of a record: a missing name reads a new empty array that is not stored.</summary>
public sealed class PitArrayIf(MyClassArrayDictionary<IPit> source)
{
    public MyClassArrayDictionary<IPit> Source { get; } = source;

    /// <summary>The stored array itself; setting none removes the name.</summary>
    [AllowNull]
    public IPit[] this[string name]
    {
        get => Source.GetOrEmpty(name);
        set => Source.Set(name, value);
    }
}
