namespace Vorrun.Game.Framework.Storage;

/// <summary>Folds another entry with the same key into this one.</summary>
public interface PitDicMerge<in V>
{
    void Merge(V other);
}
