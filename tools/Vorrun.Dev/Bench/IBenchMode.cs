namespace Vorrun.Dev.Bench;

/// <summary>
/// One thing <c>./dev bench</c> can measure: the scene it starts in, what is done before the
/// measured frames, and the input of each measured frame. A new mode is a new class in this folder
/// with a public parameterless constructor; the command finds it by itself.
/// </summary>
public interface IBenchMode
{
    /// <summary>The word that picks the mode on the command line.</summary>
    string Name { get; }

    string Description { get; }

    /// <summary>The scene the run starts in.</summary>
    string Scene { get; }

    /// <summary>Brings the scene to where the measured frames begin (the run is stepped for a second first).</summary>
    void Prepare(BenchRun run)
    {
    }

    /// <summary>Feeds the input of measured frame <paramref name="frame"/>, before that frame is stepped.</summary>
    void Drive(BenchRun run, int frame);
}
