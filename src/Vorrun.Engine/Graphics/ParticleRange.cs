namespace Vorrun.Engine.Graphics;

/// <summary>A value picked uniformly between two bounds for each particle; a single number means exactly that.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static implicit operator ParticleRange(float value) => new(value, value);
}
