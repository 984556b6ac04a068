namespace Vorrun.Engine.Audio;

/// <summary>
/// A ring of samples between the loop's thread, which writes a step of sound each frame, and the
/// device's thread, which reads. One writer and one reader; neither ever waits for the other.
/// </summary>
internal sealed class AudioRing
{
    private readonly float[] buffer;
    private readonly int mask;
    private long written;
    private long read;

    /// <param name="capacity">Samples the ring holds; rounded up to a power of two.</param>
    public AudioRing(int capacity)
    {
        buffer = new float[(int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)capacity)];
        mask = buffer.Length - 1;
    }

    public int Capacity => buffer.Length;

    /// <summary>Samples written and not yet read.</summary>
    public int Available => (int)(Volatile.Read(ref written) - Volatile.Read(ref read));

    /// <summary>Writes what fits and returns how many samples that was; the rest is dropped.</summary>
    public int Write(ReadOnlySpan<float> samples)
    {
        var end = Volatile.Read(ref written);
        var free = buffer.Length - (int)(end - Volatile.Read(ref read));
        var count = Math.Min(free, samples.Length);
        for (var i = 0; i < count; i++)
        {
            buffer[(int)((end + i) & mask)] = samples[i];
        }

        Volatile.Write(ref written, end + count);
        return count;
    }

    /// <summary>Reads up to <paramref name="into"/>'s length and returns how many samples were read.</summary>
    public int Read(Span<float> into)
    {
        var start = Volatile.Read(ref read);
        var count = Math.Min((int)(Volatile.Read(ref written) - start), into.Length);
        for (var i = 0; i < count; i++)
        {
            into[i] = buffer[(int)((start + i) & mask)];
        }

        Volatile.Write(ref read, start + count);
        return count;
    }
}
