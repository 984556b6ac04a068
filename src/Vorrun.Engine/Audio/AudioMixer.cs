using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Audio;

/// <summary>
/// Mixes every playing <see cref="AudioSource"/> at the end of each frame, one unscaled step of
/// sound at a time, into a ring that the sound device drains on its own thread. With no device
/// (<see cref="PlatformServices.Audio"/> null) it mixes nothing, and sources still end on time.
/// </summary>
public sealed class AudioMixer : FrameSystem
{
    public const int FramesPerStep = AudioClip.SampleRate / 30;

    /// <summary>Samples the device must have waiting before it starts, and again after running dry.</summary>
    private const int Cushion = 2 * FramesPerStep * AudioClip.Channels;

    /// <summary>The mix is exact below this level and bends smoothly towards 1 above it.</summary>
    private const float Knee = 0.6f;

    private readonly List<AudioSource> sources = [];
    private readonly float[] step = new float[FramesPerStep * AudioClip.Channels];
    private readonly AudioRing ring = new(AudioClip.SampleRate / 4 * AudioClip.Channels);
    private IAudioDevice? device;
    private bool looked;
    private bool primed;

    /// <summary>Whether a device takes the mix.</summary>
    public bool HasDevice => device is not null;

    public override void OnFrameEnd(GameLoop loop)
    {
        FindDevice();
        foreach (var source in sources)
        {
            source.Anchor(loop.Time.FrameCount);
        }

        sources.RemoveAll(source => source.IsDestroyed || !source.IsPlaying);
        if (device is null)
        {
            return;
        }

        Array.Clear(step);
        foreach (var source in sources)
        {
            source.MixInto(step, loop.Time.FrameCount);
        }

        Limit(step);
        ring.Write(step);
    }

    /// <summary>Keeps the sum of a few quiet sounds exact and never lets a loud one pass 1.</summary>
    internal static float Limit(float sample)
    {
        var size = MathF.Abs(sample);
        if (size <= Knee)
        {
            return sample;
        }

        var bent = Knee + ((1f - Knee) * MathF.Tanh((size - Knee) / (1f - Knee)));
        return MathF.CopySign(MathF.Min(bent, 1f), sample);
    }

    internal void Add(AudioSource source)
    {
        if (!sources.Contains(source))
        {
            sources.Add(source);
        }
    }

    private static void Limit(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Limit(samples[i]);
        }
    }

    private void FindDevice()
    {
        if (looked)
        {
            return;
        }

        looked = true;
        if (!PlatformServices.IsSet || PlatformServices.Current.Audio is not { } audio)
        {
            return;
        }

        if (audio.SampleRate != AudioClip.SampleRate)
        {
            Log.Warning("The sound device runs at " + audio.SampleRate + " Hz, not " + AudioClip.SampleRate + "; the game stays silent.");
            return;
        }

        device = audio;
        audio.Start(Fill);
    }

    /// <summary>Runs on the device's thread: hands over what is mixed, silence where there is none yet.</summary>
    private void Fill(float[] buffer, int count)
    {
        var into = buffer.AsSpan(0, count);
        if (!primed && ring.Available < Cushion)
        {
            into.Clear();
            return;
        }

        var read = ring.Read(into);
        into[read..].Clear();
        primed = read == count;
    }
}
