namespace Vorrun.Engine.Audio.Synthesis;

/// <summary>Building blocks of the instruments: a sine table, a band-limited saw, noise and a filter.</summary>
internal static class Dsp
{
    public const float SampleRate = AudioClip.SampleRate;

    private const int TableSize = 4096;

    private static readonly float[] SineTable = MakeSine();

    public static float Frequency(int pitch) => 440f * MathF.Pow(2f, (pitch - 69) / 12f);

    /// <summary>sin(2π·phase) for a phase of any size.</summary>
    public static float Sine(float phase)
    {
        var at = (phase - MathF.Floor(phase)) * TableSize;
        var index = (int)at;
        var fraction = at - index;
        return SineTable[index] + ((SineTable[index + 1] - SineTable[index]) * fraction);
    }

    /// <summary>A triangle from -1 to 1 for a phase in [0, 1).</summary>
    public static float Triangle(float phase) => 1f - (4f * MathF.Abs(phase - 0.5f));

    /// <summary>A saw from -1 to 1 with its step smoothed (polyBLEP), for a phase in [0, 1) moving by <paramref name="increment"/>.</summary>
    public static float Saw(float phase, float increment)
    {
        var value = (2f * phase) - 1f;
        if (phase < increment)
        {
            var t = phase / increment;
            value -= t + t - (t * t) - 1f;
        }
        else if (phase > 1f - increment)
        {
            var t = (phase - 1f) / increment;
            value -= (t * t) + t + t + 1f;
        }

        return value;
    }

    /// <summary>Moves a phase on and keeps it in [0, 1).</summary>
    public static float Advance(float phase, float increment)
    {
        phase += increment;
        return phase >= 1f ? phase - MathF.Floor(phase) : phase;
    }

    private static float[] MakeSine()
    {
        var table = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++)
        {
            table[i] = MathF.Sin(2f * MathF.PI * i / TableSize);
        }

        return table;
    }
}

/// <summary>White noise from a small xorshift generator: the same seed gives the same hiss.</summary>
internal struct Noise(uint seed)
{
    private uint state = seed == 0 ? 0x9e3779b9u : seed;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state * (1f / uint.MaxValue * 2f)) - 1f;
    }
}

/// <summary>A state-variable filter (trapezoidal, stable while its cutoff moves) giving low, band and high pass at once.</summary>
internal struct Filter
{
    private float a1;
    private float a2;
    private float a3;
    private float k;
    private float ic1;
    private float ic2;

    public float Low { get; private set; }

    public float Band { get; private set; }

    public float High { get; private set; }

    public void Tune(float cutoff, float resonance)
    {
        var g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 10f, Dsp.SampleRate * 0.45f) / Dsp.SampleRate);
        k = 1f / resonance;
        a1 = 1f / (1f + (g * (g + k)));
        a2 = g * a1;
        a3 = g * a2;
    }

    public void Process(float input)
    {
        var v3 = input - ic2;
        var v1 = (a1 * ic1) + (a2 * v3);
        var v2 = ic2 + (a2 * ic1) + (a3 * v3);
        ic1 = (2f * v1) - ic1;
        ic2 = (2f * v2) - ic2;
        Low = v2;
        Band = v1;
        High = input - (k * v1) - v2;
    }
}
