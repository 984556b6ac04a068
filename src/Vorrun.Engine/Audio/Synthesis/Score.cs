namespace Vorrun.Engine.Audio.Synthesis;

/// <summary>
/// A piece of music or a sound effect as the synthesiser plays it: parts with an instrument each,
/// and every note laid out in seconds. <see cref="ScoreParser"/> builds it from a score file.
/// </summary>
public sealed class Score
{
    public required string Name { get; init; }

    public required double Tempo { get; init; }

    public required IReadOnlyList<ScorePart> Parts { get; init; }

    /// <summary>Every note of every part, in start order.</summary>
    public required IReadOnlyList<ScoreNote> Notes { get; init; }

    /// <summary>Where the written music ends, in seconds; a looping score goes round here.</summary>
    public required double Length { get; init; }

    /// <summary>Where a loop goes back to, in seconds; null when the score plays once.</summary>
    public double? LoopStart { get; init; }

    /// <summary>The loudest sample of the rendered clip, in dBFS (at most -1).</summary>
    public double Peak { get; init; } = -1.2;

    public bool Loops => LoopStart is not null;
}

/// <summary>One voice of a score: its instrument and how it sits in the mix.</summary>
/// <param name="Volume">Linear gain of the part, 0 to 2.</param>
/// <param name="Pan">-1 left to 1 right.</param>
/// <param name="Echo">Level of a soft ping-pong echo of a dotted eighth, 0 for none.</param>
public sealed record ScorePart(string Name, Instrument Instrument, float Volume, float Pan, float Echo);

/// <summary>A note: for a pitched instrument a MIDI pitch (60 is middle C), for the drum kit a <see cref="Drum"/>.</summary>
public readonly record struct ScoreNote(int Part, double Start, double Duration, int Pitch, float Velocity);

/// <summary>The drum kit's sounds, named by one letter in a score.</summary>
public enum Drum
{
    Kick,
    Snare,
    Clap,
    Hat,
    OpenHat,
    Tom,
    Shaker,
    Block,
}
