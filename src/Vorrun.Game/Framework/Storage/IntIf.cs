namespace Vorrun.Game.Framework.Storage;

/// <summary>The int view of a record: a missing key reads 0 and reading stores nothing.</summary>
public sealed class IntIf(MyStructDictionary<int> source)
{
    public MyStructDictionary<int> Source { get; } = source;

    public int this[string name]
    {
        get => Source.Get(name) ?? 0;
        set => Source.Put(name, value);
    }
}
