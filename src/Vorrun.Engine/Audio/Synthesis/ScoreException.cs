namespace Vorrun.Engine.Audio.Synthesis;

/// <summary>A broken score: the message is one line, "file:line: what is wrong".</summary>
public sealed class ScoreException(string file, int line, string problem)
    : Exception($"{file}:{line}: {problem}")
{
    public string File { get; } = file;

    public int Line { get; } = line;

    public string Problem { get; } = problem;
}
