namespace Vorrun.Engine.Platform;

/// <summary>The engine's shared random generator.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer r with min &lt;= r &lt; max; equal bounds give min.</summary>
    int Range(int min, int max);

    /// <summary>A uniform float in [min, max].</summary>
    float Range(float min, float max);

    /// <summary>A uniform float in [0, 1).</summary>
    float Value();
}

/// <summary>A seeded generator; the same seed gives the same run.</summary>
public sealed class SeededRandom(int seed) : IRandomSource
{
    private readonly Random random = new(seed);

    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    public float Range(float min, float max) => min + ((max - min) * random.NextSingle());

    public float Value() => random.NextSingle();
}
