using System.Numerics;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Engine.Animation;

/// <summary>
/// Keyed curves over a length in seconds, with events. Every curve names its target by a child
/// path from the animator's object ("" for the object itself). Past its length a clip that does not
/// loop holds its last values; one that loops starts over.
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop = false)
{
    private readonly List<ClipTrack> tracks = [];
    private readonly List<ClipEvent> events = [];

    public string Name { get; } = name;

    public float Length { get; } = Math.Max(0, length);

    public bool Loop { get; } = loop;

    public IReadOnlyList<ClipTrack> Tracks => tracks;

    /// <summary>In order of time.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    /// <summary>Any value of an object, set through <paramref name="set"/>.</summary>
    public AnimationClip Curve<T>(string path, Action<SceneObject, T> set, params Key<T>[] keys)
    {
        tracks.Add(new ClipTrack<T>(path, set, keys));
        return this;
    }

    /// <summary>A value of the first component of type <typeparamref name="TComponent"/> on the target, such as a behaviour's own field.</summary>
    public AnimationClip Field<TComponent, T>(string path, Action<TComponent, T> set, params Key<T>[] keys) where TComponent : class =>
        Curve<T>(path, (o, v) =>
        {
            if (o.GetComponent<TComponent>() is { } component)
            {
                set(component, v);
            }
        }, keys);

    /// <summary>Local position in x and y; z (draw order) is left alone.</summary>
    public AnimationClip Position(string path, params Key<Vector2>[] keys) =>
        Curve<Vector2>(path, static (o, v) => o.Transform.LocalPosition = new Vector3(v, o.Transform.LocalPosition.Z), keys);

    public AnimationClip Position(string path, params Key<Vector3>[] keys) =>
        Curve<Vector3>(path, static (o, v) => o.Transform.LocalPosition = v, keys);

    /// <summary>The same scale in x and y.</summary>
    public AnimationClip Scale(string path, params Key<float>[] keys) =>
        Curve<float>(path, static (o, v) => o.Transform.LocalScale = new Vector3(v, v, o.Transform.LocalScale.Z), keys);

    public AnimationClip Scale(string path, params Key<Vector2>[] keys) =>
        Curve<Vector2>(path, static (o, v) => o.Transform.LocalScale = new Vector3(v, o.Transform.LocalScale.Z), keys);

    /// <summary>Degrees about z, counter-clockwise.</summary>
    public AnimationClip Rotation(string path, params Key<float>[] keys) =>
        Curve<float>(path, static (o, v) => o.Transform.LocalRotation = v, keys);

    /// <summary>The colour of the target's graphic.</summary>
    public AnimationClip Color(string path, params Key<Color>[] keys) =>
        Field<Graphic, Color>(path, static (g, c) => g.Color = c, keys);

    /// <summary>The sprite of the target's image, stepped.</summary>
    public AnimationClip Sprite(string path, params Key<Sprite?>[] keys) =>
        Field<Image, Sprite?>(path, static (image, s) => image.Sprite = s, keys);

    /// <summary>The target's own active flag, stepped.</summary>
    public AnimationClip Active(string path, params Key<bool>[] keys) =>
        Curve<bool>(path, static (o, v) => o.SetActive(v), keys);

    /// <summary>Calls <paramref name="call"/> with the animator's object.</summary>
    public AnimationClip Event(float time, string name, Action<SceneObject> call)
    {
        var at = events.FindLastIndex(e => e.Time <= time) + 1;
        events.Insert(at, new ClipEvent(time, name, call));
        return this;
    }

    /// <summary>Calls <paramref name="call"/> on every component of type <typeparamref name="T"/> on the animator's object.</summary>
    public AnimationClip Event<T>(float time, string name, Action<T> call) where T : class => Event(time, name, o =>
    {
        foreach (var component in o.GetComponents<T>())
        {
            call(component);
        }
    });

    public override string ToString() => "Clip " + Name;

    /// <summary>Clip time for a playback time: wrapped when looping, else held at the ends.</summary>
    internal float ClipTime(float time)
    {
        if (Length <= 0)
        {
            return 0;
        }

        if (!Loop)
        {
            return Math.Clamp(time, 0, Length);
        }

        var wrapped = time % Length;
        return wrapped < 0 ? wrapped + Length : wrapped;
    }

    /// <summary>Sets every track's value at <paramref name="time"/> on the target that <paramref name="targets"/> finds for it.</summary>
    internal void Apply(TrackTargets targets, float time)
    {
        var at = ClipTime(time);
        foreach (var track in tracks)
        {
            track.Apply(targets.Of(track), at);
        }
    }
}
