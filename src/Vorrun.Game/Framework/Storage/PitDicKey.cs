namespace Vorrun.Game.Framework.Storage;

/// <summary>A keyed entry's key, read from its own tables.</summary>
public interface PitDicKey<out K>
{
    K KeyItem { get; }
}
