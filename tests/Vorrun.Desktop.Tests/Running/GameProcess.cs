/*
 * Runs the desktop game as a child process and collects what it prints, for tests that look at it
 * from outside. Start sets up the environment and returns a running game, while Run also waits for
 * its end and returns the exit code and errors. Output arrives on other threads through Append, so
 * the builders are locked whenever they are read or written. Whoever calls Start must dispose the
 * result, or the game may outlive the test.
 */
using System.Diagnostics;
using System.Text;

namespace Vorrun.Desktop.Tests.Running;

/// <summary>The built game, started as a player would start it, with its output caught.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder output = new();
    private readonly StringBuilder error = new();

    private GameProcess(Process process)
    {
        this.process = process;
        // Both streams are read all the time, even though only the errors are handed out. A pipe
        // nobody empties fills up and would stall the game.
        process.OutputDataReceived += (_, e) => Append(output, e.Data);
        process.ErrorDataReceived += (_, e) => Append(error, e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    public int ExitCode => process.ExitCode;

    public string Error
    {
        get
        {
            lock (error)
            {
                return error.ToString();
            }
        }
    }

    /// <summary>Starts the game; <paramref name="display"/> null means no display at all.</summary>
    public static GameProcess Start(string? display, params string[] args) => Start(display, new Dictionary<string, string>(), args);

    /// <summary>Starts the game with more environment variables, such as a choice of sound driver.</summary>
    public static GameProcess Start(string? display, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Vorrun.Desktop.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        // Removed in every case, so the game can't find a Wayland session on the developer's
        // machine and open there instead of on the given display.
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null)
        {
            start.Environment.Remove("DISPLAY");
        }
        else
        {
            start.Environment["DISPLAY"] = display;
        }

        // Applied last, so a caller's value wins over the inherited one and over DISPLAY as set
        // above.
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        return new GameProcess(Process.Start(start)!);
    }

    /// <summary>Runs the game to its end and gives its exit code and what it wrote to standard error.</summary>
    public static (int ExitCode, string Error) Run(string? display, params string[] args) => Run(display, new Dictionary<string, string>(), args);

    public static (int ExitCode, string Error) Run(string? display, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        using var game = Start(display, environment, args);
        // A game that hangs fails the test after a minute, and the using above then kills it.
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "The game did not end by itself.");
        return (game.ExitCode, game.Error);
    }

    public bool WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            return false;
        }

        // The wait with a timeout can return before the last output has been handled. The one
        // without waits for both streams to end, so Error is complete afterwards.
        process.WaitForExit();
        return true;
    }

    /// <summary>Asks the game to close, as a terminal's kill does.</summary>
    public void Terminate() => Process.Start("kill", ["-TERM", process.Id.ToString()])!.WaitForExit();

    public void Dispose()
    {
        // A test that failed halfway may leave the game running, so it is killed and waited for
        // before the handle is released.
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
    }

    /// <summary>
    /// Prefers the dotnet host named in the environment. If the variable is unset or empty,
    /// "dotnet" is looked up on the path.
    /// </summary>
    private static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    private static void Append(StringBuilder to, string? line)
    {
        // A null line marks the end of the stream and is not an empty line, which arrives as "".
        if (line is null)
        {
            return;
        }

        lock (to)
        {
            // Lines arrive without their ending, so it is put back for callers that split the
            // text.
            to.Append(line).Append('\n');
        }
    }
}
