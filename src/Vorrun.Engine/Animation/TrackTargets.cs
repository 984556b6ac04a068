using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Animation;

/// <summary>
/// The objects an animator's tracks set, found by their paths of names once and kept while the
/// hierarchies keep their shape: a field's figures play dozens of tracks each, every frame.
/// </summary>
internal sealed class TrackTargets(SceneObject root)
{
    private readonly Dictionary<ClipTrack, SceneObject?> found = [];
    private long structure = -1;

    public SceneObject? Of(ClipTrack track)
    {
        var now = Interlocked.Read(ref Transform.Structure);
        if (structure != now)
        {
            found.Clear();
            structure = now;
        }

        if (!found.TryGetValue(track, out var target))
        {
            target = track.Target(root);
            found[track] = target;
        }

        return target;
    }
}
