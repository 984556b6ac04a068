namespace Vorrun.Driver;

/// <summary>How a <see cref="GameDriver"/> starts.</summary>
public sealed record GameOptions
{
    /// <summary>The clock's start: a fixed UTC moment, so that dates in a test never depend on the day it runs.</summary>
    public static readonly DateTimeOffset DefaultStart = new(2027, 4, 1, 9, 0, 0, TimeSpan.Zero);

    /// <summary>The scene to start in; null for the game's first scene.</summary>
    public string? Scene { get; init; }

    /// <summary>The system language: "ja" or "zh".</summary>
    public string Language { get; init; } = "ja";

    public int Seed { get; init; } = 1;

    public DateTimeOffset Start { get; init; } = DefaultStart;

    /// <summary>A data folder to play on (made if missing); it is left in place. Null for a fresh temporary one.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Keeps the temporary data folder after the game ends, to look at what it saved.</summary>
    public bool KeepDataFolder { get; init; }

    /// <summary>Answers the game's HTTP requests; null for the in-process servers, or a real client when <see cref="Server"/> is set.</summary>
    public HttpMessageHandler? Http { get; init; }

    /// <summary>A server to send the game's requests to, as "--server" does; null for the in-process servers.</summary>
    public string? Server { get; init; }

    /// <summary>The folder the in-process servers read notice files from; null for none (every notice is a 404).</summary>
    public string? NoticeFolder { get; init; }

    /// <summary>The folder the in-process backup service keeps its accounts and backups in; null for none (every backup request is a 404).</summary>
    public string? BackupFolder { get; init; }

    /// <summary>Plays on a throwaway save in memory, as the samples do in the window: nothing is read from or written to the data folder.</summary>
    public bool InMemorySave { get; init; }

    /// <summary>Whether the device reports a network; false makes every online feature fail before it asks.</summary>
    public bool NetworkReachable { get; init; } = true;

    /// <summary>
    /// Static classes with a public <c>Install(GameLoop)</c>, run after the game's own installer;
    /// a test uses one to register scenes of its own. They run inside the run's load context, so they
    /// must live in a "Vorrun.*" assembly (every test project is one).
    /// </summary>
    public IReadOnlyList<Type> Installers { get; init; } = [];

    /// <summary>Where pictures of failures go.</summary>
    public string FailureFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "failures");
}
