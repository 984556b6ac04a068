namespace Vorrun.Game.Framework.Storage;

/// <summary>Text key to an array of T, in table order.</summary>
public class MyArrayDic<T> : TableOrderDictionary<string, T[]>
{
    public MyArrayDic()
        : base(StringComparer.Ordinal)
    {
    }

    /// <summary>Whether a non-empty array is stored under the name.</summary>
    public bool ContainsOne(string name) => TryGetValue(name, out var array) && array.Length > 0;

    /// <summary>The first element stored under the name; test <see cref="ContainsOne"/> first.</summary>
    public T GetOne(string name) => TryGetValue(name, out var array) && array.Length > 0
        ? array[0]
        : throw new InvalidOperationException($"No element is stored under \"{name}\".");

    /// <summary>The stored array itself, or a new empty array that is not stored.</summary>
    public T[] GetOrEmpty(string name) => TryGetValue(name, out var array) ? array : [];

    /// <summary>Stores the array under the name; none removes the name.</summary>
    public void Set(string name, T[]? array)
    {
        if (array is null)
        {
            Remove(name);
            return;
        }
        Put(name, array);
    }

    /// <summary>
    /// None removes the name. Otherwise the element replaces the first element of a non-empty
    /// array in place, keeping the others, or is stored as a new one-element array.
    /// </summary>
    public void SetOne(string name, T? element)
    {
        if (element is null)
        {
            Remove(name);
            return;
        }
        if (ContainsOne(name))
        {
            GetOrEmpty(name)[0] = element;
            return;
        }
        Put(name, [element]);
    }
}
