using Vorrun.Engine.Audio;
using Vorrun.Engine.Scenes;

namespace Vorrun.Game.App.Audio;

/// <summary>
/// A numbered list of clips, held as resource paths. The clips are synthesised in the background
/// and are missing in runs without a sound device, so each is looked up when it is played: one that
/// is not ready yet, or a gap in the numbering, plays nothing.
/// </summary>
public abstract class ClipAssets : Behaviour
{
    private string?[] paths = [];

    /// <summary>The number of slots; an id is valid from 0 to one less.</summary>
    public int Count => paths.Length;

    /// <summary>The clip of an id as it stands now; null when it is not ready, not there or out of range.</summary>
    public AudioClip? GetClip(int id) =>
        (uint)id < (uint)paths.Length && paths[id] is { Length: > 0 } path ? Assets.Load<AudioClip>(path) : null;

    protected string?[] Paths
    {
        get => paths;
        set => paths = value ?? [];
    }
}
