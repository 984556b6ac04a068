namespace Vorrun.Game.Framework.Storage;

/// <summary>An ordered view over the child array stored under one name; every change stores a new array.</summary>
public class PitsListProxy<T>
    where T : IPit, new()
{
    private readonly List<IPit> cache;

    public PitsListProxy(IPit parent, string key)
    {
        Source = parent.Children;
        Key = key;
        cache = [.. Source[key]];
        Rewrite();
    }

    public PitArrayIf Source { get; }

    public string Key { get; }

    /// <summary>The array stored under the name.</summary>
    public IPit[] RawData => Source[Key];

    public void Set(IEnumerable<IPit> records)
    {
        cache.Clear();
        cache.AddRange(records);
        Rewrite();
    }

    public void Clear()
    {
        cache.Clear();
        Rewrite();
    }

    /// <summary>Each stored record as a T; a plain record gives a new T each time, which is not stored.</summary>
    public T[] AsArray()
    {
        var stored = Source[Key];
        var result = new T[cache.Count];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = Pit.Upgrade<T>(stored[i]);
        }
        return result;
    }

    /// <summary>
    /// Calls the action with one reused T over each stored record in turn, its
    /// <see cref="IPit.BuildCache"/> run each time; never keep it.
    /// </summary>
    public void ForEach(Action<T> action)
    {
        var element = new T();
        foreach (var record in Source[Key])
        {
            element.Read(record);
            element.BuildCache();
            action(element);
        }
    }

    private void Rewrite() => Source[Key] = [.. cache];
}
