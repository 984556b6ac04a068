namespace Vorrun.Game.Framework.Storage;

/// <summary>
/// A keyed view over the child array stored under one name. Every change stores a new array of
/// all the entries, in table order, so the save file always sees the view's contents. Changing
/// that array by other means leaves the view stale.
/// </summary>
public class PitsCacheProxy<K, V>
    where K : notnull
    where V : PitDicEntry<K, V>, new()
{
    private readonly PitsCache<K, V> cache = new();

    /// <summary>Reads the stored array into typed entries (merging duplicate keys) and stores them back.</summary>
    public PitsCacheProxy(IPit parent, string key)
    {
        Source = parent.Children;
        Key = key;
        cache.Build(Source[key]);
        Rewrite();
    }

    public PitArrayIf Source { get; }

    public string Key { get; }

    public int Count => cache.Count;

    /// <summary>Adds the entry, or merges it into the present entry of the same key.</summary>
    public void Put(V entry)
    {
        cache.Put(entry);
        Rewrite();
    }

    /// <summary>Stores the entry under its key, replacing a present entry in its place without merging.</summary>
    public void Set(V entry)
    {
        cache.Put(entry.KeyItem, entry);
        Rewrite();
    }

    public bool Remove(K key)
    {
        if (!cache.Remove(key))
        {
            return false;
        }
        Rewrite();
        return true;
    }

    public void Clear()
    {
        cache.Clear();
        Rewrite();
    }

    public V? Get(K key) => cache.TryGetValue(key, out var entry) ? entry : null;

    public V[] AsArray() => AsArray(entry => entry);

    public TOut[] AsArray<TOut>(Func<V, TOut> converter)
    {
        var stored = Source[Key];
        var result = new TOut[Count];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = converter(Pit.Upgrade<V>(stored[i]));
        }
        return result;
    }

    /// <summary>
    /// Calls the action with one reused entry object over each stored record in turn; never keep
    /// it. Its <see cref="IPit.BuildCache"/> does not run; writes go to the stored record.
    /// </summary>
    public void ForEach(Action<V> action) => ForEach(entry =>
    {
        action(entry);
        return true;
    });

    /// <summary>As <see cref="ForEach(Action{V})"/>, stopping after the first call that gives false; never keep the entry.</summary>
    public void ForEach(Func<V, bool> predicate)
    {
        var entry = new V();
        foreach (var record in Source[Key])
        {
            entry.Read(record);
            if (!predicate(entry))
            {
                return;
            }
        }
    }

    private void Rewrite() => Source[Key] = cache.CreatePitArray();
}
