namespace Vorrun.Game.Framework.Storage;

/// <summary>Keyed entries in table order; an entry put under a taken key is merged into the present one.</summary>
public class PitsCache<K, V> : TableOrderDictionary<K, V>
    where K : notnull
    where V : PitDicEntry<K, V>, new()
{
    public void Put(V entry)
    {
        if (TryGetValue(entry.KeyItem, out var present))
        {
            present.Merge(entry);
            return;
        }
        Put(entry.KeyItem, entry);
    }

    /// <summary>Puts a new V over each record's tables, in order.</summary>
    public void Build(IEnumerable<IPit> children)
    {
        foreach (var child in children)
        {
            var entry = new V();
            entry.Read(child);
            entry.BuildCache();
            Put(entry);
        }
    }

    public IPit[] CreatePitArray() => [.. Values];
}
