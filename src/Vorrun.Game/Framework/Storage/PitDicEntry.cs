namespace Vorrun.Game.Framework.Storage;

/// <summary>A record that a keyed view files under its own key; V is the entry class itself.</summary>
public abstract class PitDicEntry<K, V> : Pit, PitDicKey<K>, PitDicMerge<V>
    where V : PitDicEntry<K, V>
{
    public abstract K KeyItem { get; }

    /// <summary>Folds an entry with the same key into this one; by default this entry wins unchanged.</summary>
    public virtual void Merge(V other)
    {
    }
}
