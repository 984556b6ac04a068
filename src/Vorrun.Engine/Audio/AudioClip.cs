namespace Vorrun.Engine.Audio;

/// <summary>A sound in memory: interleaved stereo float samples at <see cref="SampleRate"/>.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    private readonly float[] samples;

    /// <param name="name">The clip's name, for the log.</param>
    /// <param name="samples">Left and right samples in turn, from -1 to 1; the array is kept, not copied.</param>
    public AudioClip(string name, float[] samples)
    {
        if (samples.Length % Channels != 0)
        {
            throw new ArgumentException("A stereo clip needs an even number of samples.", nameof(samples));
        }

        Name = name;
        this.samples = samples;
    }

    public string Name { get; }

    /// <summary>Interleaved stereo samples.</summary>
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Sample frames (one left and one right sample each).</summary>
    public int Frames => samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    public override string ToString() => Name;
}
