namespace Vorrun.Engine.Audio.Synthesis;

/// <summary>
/// An ADSR envelope in seconds: a straight rise to 1 over <see cref="Attack"/>, an exponential fall
/// towards <see cref="Sustain"/> that is all but there after <see cref="Decay"/>, a hold while the
/// note is down, and after it a fall that reaches 0 exactly <see cref="Release"/> later. Every stage
/// starts where the one before left off, so a note let go during its attack does not click.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Shortest stage, so that nothing starts or stops inside one sample.</summary>
    private const float Shortest = 0.002f;

    /// <summary>Frames the envelope sounds for a note held <paramref name="gate"/> frames.</summary>
    public int Length(int gate) => gate + Frames(Release);

    /// <summary>Writes the level of every frame of a note held <paramref name="gate"/> frames.</summary>
    public void Fill(Span<float> levels, int gate)
    {
        var attack = Frames(Attack);
        var decay = MathF.Exp(-4f / Frames(Decay));
        var release = Frames(Release);
        var fall = MathF.Exp(-5f / release);
        var level = 0f;
        var above = 1f - Sustain;
        var i = 0;
        for (var end = Math.Min(Math.Min(attack, gate), levels.Length); i < end; i++)
        {
            level = (i + 1) / (float)attack;
            levels[i] = level;
        }

        for (var end = Math.Min(gate, levels.Length); i < end; i++)
        {
            above *= decay;
            level = Sustain + above;
            levels[i] = level;
        }

        var shape = level;
        for (var r = 1; i < levels.Length; i++, r++)
        {
            shape *= fall;
            levels[i] = r >= release ? 0f : shape * (1f - (r / (float)release));
        }
    }

    private static int Frames(float seconds) => Math.Max(1, (int)(MathF.Max(seconds, Shortest) * AudioClip.SampleRate));
}
