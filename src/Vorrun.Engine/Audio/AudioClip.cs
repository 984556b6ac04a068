namespace Vorrun.Engine.Audio;

/// <summary>A sound in memory: interleaved stereo float samples at <see cref="SampleRate"/>.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    private readonly float[] samples;

    /// <param name="name">The clip's name, for the log.</param>
    /// <param name="samples">Left and right samples in turn, from -1 to 1; the array is kept, not copied.</param>
    /// <param name="loopStart">The sample frame a looping play goes back to after the last one: 0 loops the whole clip, a later frame keeps an intro out of the loop.</param>
    public AudioClip(string name, float[] samples, int loopStart = 0)
    {
        if (samples.Length % Channels != 0)
        {
            throw new ArgumentException("A stereo clip needs an even number of samples.", nameof(samples));
        }

        if (loopStart < 0 || (loopStart > 0 && loopStart >= samples.Length / Channels))
        {
            throw new ArgumentOutOfRangeException(nameof(loopStart), "The loop must start inside the clip.");
        }

        Name = name;
        this.samples = samples;
        LoopStart = loopStart;
    }

    public string Name { get; }

    /// <summary>Interleaved stereo samples.</summary>
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Sample frames (one left and one right sample each).</summary>
    public int Frames => samples.Length / Channels;

    /// <summary>The sample frame a looping play returns to after the clip's last frame.</summary>
    public int LoopStart { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    /// <summary>The frame that sounds <paramref name="position"/> frames into a looping play.</summary>
    public long Wrap(long position) =>
        position < Frames ? position : LoopStart + ((position - LoopStart) % (Frames - LoopStart));

    public override string ToString() => Name;
}
