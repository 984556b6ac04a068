namespace Vorrun.Game.Framework.Storage;

/// <summary>Text key to a class value that may be none: the type of a record's string table.</summary>
public class MyClassDictionary<T> : TableOrderDictionary<string, T?>
    where T : class
{
    public MyClassDictionary()
        : base(StringComparer.Ordinal)
    {
    }

    /// <summary>The stored value, or none when the name is missing.</summary>
    public T? Get(string name) => TryGetValue(name, out var value) ? value : null;
}
