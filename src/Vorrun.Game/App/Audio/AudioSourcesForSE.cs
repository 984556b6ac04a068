using Vorrun.Engine.Audio;
using Vorrun.Engine.Scenes;

namespace Vorrun.Game.App.Audio;

/// <summary>
/// The sound-effect pool: the audio sources on this object, each lent to one play and taken back
/// after the frame in which it fell silent. When every source is busy the pool grows; it never shrinks.
/// </summary>
public sealed class AudioSourcesForSE : Behaviour
{
    private readonly List<AudioSource> sources = [];
    private readonly Dictionary<AudioSource, int> cache = [];
    private readonly Queue<int> free = new();

    public static AudioSourcesForSE? TheSE { get; private set; }

    public IReadOnlyList<AudioSource> Sources => sources;

    public float VolumePercent { get; set; } = 100f;

    /// <summary>Plays effect <paramref name="n"/> once on the last pool made, with no repeat rule.</summary>
    public static void Play(int n)
    {
        if (TheSE.IsAlive() && SEAssets.TheSESources.IsAlive())
        {
            TheSE.Play(SEAssets.TheSESources.GetClip(n), loop: false);
        }
    }

    /// <summary>
    /// Plays a clip on a free source. Nothing for a missing clip, below full volume, or for a loop of
    /// a clip that already loops.
    /// </summary>
    public void Play(AudioClip? clip, bool loop)
    {
        if (clip is null || (loop && IsPlayingAsLoop(clip)) || VolumePercent / 100f < 1.0f)
        {
            return;
        }

        if (free.Count == 0)
        {
            Grow();
        }

        var index = free.Dequeue();
        var source = sources[index];
        source.Loop = loop;
        source.Volume = VolumePercent / 100f;
        source.Clip = clip;
        source.Play();
        cache[source] = index;
    }

    /// <summary>Ends the first looping play of the clip; the source is taken back after the frame.</summary>
    public void StopLoop(AudioClip? clip)
    {
        foreach (var source in cache.Keys)
        {
            if (clip is not null && source.Loop && source.Clip == clip)
            {
                source.Loop = false;
                source.Stop();
                return;
            }
        }
    }

    public bool IsPlayingAsLoop(AudioClip clip)
    {
        foreach (var source in cache.Keys)
        {
            if (source.Loop && source.IsPlaying && source.Clip == clip)
            {
                return true;
            }
        }

        return false;
    }

    protected override void OnCreate()
    {
        TheSE = this;
        sources.AddRange(Object.GetComponents<AudioSource>());
        for (var i = 0; i < sources.Count; i++)
        {
            free.Enqueue(i);
        }
    }

    protected override void OnLateUpdate()
    {
        if (cache.Count == 0)
        {
            return;
        }

        List<AudioSource>? done = null;
        foreach (var (source, _) in cache)
        {
            if (!source.Loop && !source.IsPlaying)
            {
                (done ??= []).Add(source);
            }
        }

        foreach (var source in done ?? [])
        {
            free.Enqueue(cache[source]);
            cache.Remove(source);
        }
    }

    /// <summary>With n sources, adds 2n + 1, so 5 become 16 and none becomes 1.</summary>
    private void Grow()
    {
        var n = sources.Count;
        for (var i = 0; i < (2 * n) + 1; i++)
        {
            sources.Add(Object.AddComponent<AudioSource>());
            free.Enqueue(n + i);
        }
    }
}
