namespace Vorrun.Engine.Audio.Synthesis;

/// <summary>
/// What a clip measures: its length, its loudest sample and its RMS level in dBFS, and how far the
/// wave jumps where it joins itself (the loop seam, or silence at a one-shot's two ends), beside the
/// largest step the wave takes on its own near there.
/// </summary>
public readonly record struct ClipLevels(double Seconds, double Peak, double Rms, double SeamJump, double NearbyStep, bool Finite)
{
    /// <summary>Frames on each side of the seam looked at for the wave's own steps.</summary>
    private const int Near = 480;

    public static ClipLevels Measure(AudioClip clip, bool loops)
    {
        var samples = clip.Samples;
        var peak = 0.0;
        var sum = 0.0;
        var finite = true;
        foreach (var sample in samples)
        {
            finite &= float.IsFinite(sample);
            peak = Math.Max(peak, Math.Abs(sample));
            sum += (double)sample * sample;
        }

        var frames = clip.Frames;
        var jump = 0.0;
        var step = 0.0;
        for (var channel = 0; channel < AudioClip.Channels && frames > 0; channel++)
        {
            var last = samples[(2 * (frames - 1)) + channel];
            var first = samples[(2 * (loops ? clip.LoopStart : 0)) + channel];
            jump = Math.Max(jump, loops ? Math.Abs(last - first) : Math.Max(Math.Abs(first), Math.Abs(last)));
            step = Math.Max(step, LargestStep(samples, channel, Math.Max(1, frames - Near), frames));
            var start = loops ? clip.LoopStart : 0;
            step = Math.Max(step, LargestStep(samples, channel, start + 1, Math.Min(frames, start + Near)));
        }

        return new ClipLevels(clip.Length, Decibels(peak), Decibels(Math.Sqrt(sum / Math.Max(1, samples.Length))), jump, step, finite);
    }

    public static double Decibels(double level) => level <= 0 ? double.NegativeInfinity : 20 * Math.Log10(level);

    private static double LargestStep(ReadOnlySpan<float> samples, int channel, int from, int to)
    {
        var largest = 0.0;
        for (var i = from; i < to; i++)
        {
            largest = Math.Max(largest, Math.Abs(samples[(2 * i) + channel] - samples[(2 * (i - 1)) + channel]));
        }

        return largest;
    }
}
