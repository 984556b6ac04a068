using System.Collections;

namespace Vorrun.Engine.Scenes;

/// <summary>
/// A read-only view of an engine list whose foreach allocates nothing, for walks done every frame.
/// It does not copy: the list may change under it when callbacks add or remove items.
/// </summary>
public readonly struct ListView<T>(List<T> items) : IReadOnlyList<T>
{
    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
