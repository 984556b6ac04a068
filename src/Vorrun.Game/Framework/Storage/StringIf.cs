namespace Vorrun.Game.Framework.Storage;

/// <summary>The string view of a record: a missing key reads none and reading stores nothing.</summary>
public sealed class StringIf(MyClassDictionary<string> source)
{
    public MyClassDictionary<string> Source { get; } = source;

    public string? this[string name]
    {
        get => Source.Get(name);
        set => Source.Put(name, value);
    }
}
