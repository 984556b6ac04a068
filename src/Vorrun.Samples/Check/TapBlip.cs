using Vorrun.Engine.Audio;

namespace Vorrun.Samples.Check;

/// <summary>The tap check's sound: a short falling sine with a quick rise and a smooth fade, so it never clicks.</summary>
public static class TapBlip
{
    private const float Seconds = 0.15f;

    private static readonly Lazy<AudioClip> Clip = new(Make);

    public static AudioClip Sound => Clip.Value;

    private static AudioClip Make()
    {
        var frames = (int)(Seconds * AudioClip.SampleRate);
        var samples = new float[frames * AudioClip.Channels];
        var phase = 0.0;
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)AudioClip.SampleRate;
            var frequency = 880.0 - (220.0 * t / Seconds);
            phase += 2 * Math.PI * frequency / AudioClip.SampleRate;
            var envelope = MathF.Min(1f, t / 0.005f) * MathF.Pow(1f - (t / Seconds), 2f);
            var value = 0.3f * envelope * (float)Math.Sin(phase);
            samples[2 * i] = value;
            samples[(2 * i) + 1] = value;
        }

        return new AudioClip("tap blip", samples);
    }
}
