using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Animation;

/// <summary>One animated property of a clip: an object found by a child path from the animator's object, and a setter.</summary>
public abstract class ClipTrack(string path)
{
    /// <summary>Child path from the animator's object ("Window/Body"); empty for the object itself.</summary>
    public string Path { get; } = path;

    internal abstract void Apply(SceneObject? target, float time);

    /// <summary>Finds the target without allocating, since this runs for every track of every animator each frame.</summary>
    internal SceneObject? Target(SceneObject root)
    {
        var current = root;
        var rest = Path.AsSpan();
        while (rest.Length > 0)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? default : rest[(slash + 1)..];
            SceneObject? next = null;
            foreach (var child in current.Transform.Children)
            {
                if (!child.IsDestroyed && part.SequenceEqual(child.Object.Name))
                {
                    next = child.Object;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }
}

/// <summary>Keys of one value type, eased between keys where the type blends and stepped otherwise.</summary>
public sealed class ClipTrack<T> : ClipTrack
{
    private readonly Key<T>[] keys;
    private readonly Action<SceneObject, T> set;

    internal ClipTrack(string path, Action<SceneObject, T> set, Key<T>[] keys) : base(path)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }

        this.keys = [.. keys.OrderBy(k => k.Time)];
        this.set = set;
    }

    public IReadOnlyList<Key<T>> Keys => keys;

    public T Sample(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            var to = keys[i];
            if (time >= to.Time)
            {
                continue;
            }

            var from = keys[i - 1];
            var lerp = Interpolation<T>.Lerp;
            if (lerp is null || to.Ease == Ease.Stepped)
            {
                return from.Value;
            }

            var u = (time - from.Time) / (to.Time - from.Time);
            return lerp(from.Value, to.Value, to.Ease.Apply(u));
        }

        return keys[^1].Value;
    }

    internal override void Apply(SceneObject? target, float time)
    {
        if (target is not null)
        {
            set(target, Sample(time));
        }
    }
}
