namespace Vorrun.Game.Framework.Storage;

/// <summary>Text key to a value type: the type of a record's int table.</summary>
public class MyStructDictionary<T> : TableOrderDictionary<string, T>
    where T : struct
{
    public MyStructDictionary()
        : base(StringComparer.Ordinal)
    {
    }

    /// <summary>The stored value, or none when the name is missing.</summary>
    public T? Get(string name) => TryGetValue(name, out var value) ? value : null;
}
