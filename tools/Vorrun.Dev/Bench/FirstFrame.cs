/*
 * Publishes the desktop game, starts it several times on a private X display and times each start
 * by watching the game's log file. Measure runs the steps in order: find the repository, build,
 * bring up the display, then time the starts one after another. The build and the display come
 * before any clock starts, so neither counts in the figure. A step that can't go on writes its
 * reason to the error stream and returns null or false, which Measure passes on as null.
 */
using System.Diagnostics;

namespace Vorrun.Dev.Bench;

/// <summary>
/// From the start of the desktop game's process to its first picture in the window, under a
/// virtual display of its own: the game logs the moment it has put the first frame on screen.
/// </summary>
public static class FirstFrame
{
    private const int Runs = 3;
    /// <summary>
    /// Must match the text the game writes to its log, case included; if the two drift apart, each
    /// start runs into the 30 s limit.
    /// </summary>
    private const string FirstPicture = "First picture";

    /// <summary>The median of a few starts in milliseconds, or null (with the reason on the error stream) when the window can't be had.</summary>
    public static double? Measure()
    {
        if (RepositoryRoot() is not { } root)
        {
            Console.Error.WriteLine("first_frame_ms: the bench is not inside the game's repository.");
            return null;
        }

        var published = Path.Combine(root, "src", "Vorrun.Desktop", "bin", "Release", "play");
        var game = Path.Combine(published, "Vorrun.Desktop.dll");
        if (!Build(root, published))
        {
            return null;
        }

        using var display = VirtualDisplay.Start();
        if (display is null)
        {
            return null;
        }

        var times = new List<double>();
        for (var i = 0; i < Runs; i++)
        {
            // One failed start drops the whole figure, so a median is never taken from fewer than
            // Runs values.
            if (StartOnce(game, display.Name) is not { } time)
            {
                return null;
            }

            times.Add(time);
        }

        // With three times the nearest rank is ceil(0.5 * 3) = 2, so the middle one is returned.
        return Figures.Percentile(times, 50);
    }

    private static double? StartOnce(string game, string display)
    {
        // A new directory for each start means the log begins empty, so a line left by an earlier
        // start can't be taken for this one's.
        var data = Directory.CreateTempSubdirectory("vorrun-bench-first-");
        try
        {
            var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add(game);
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(data.FullName);
            start.ArgumentList.Add("--language");
            start.ArgumentList.Add("ja");
            start.Environment["DISPLAY"] = display;
            // Started before the process is created, so the runtime's own start-up is part of the
            // time.
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(start) ?? throw new InvalidOperationException("The game could not be started.");
            // Both redirected streams are drained and dropped; a full pipe would otherwise block
            // the game in mid-start.
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            var log = Path.Combine(data.FullName, "log.txt");
            try
            {
                while (clock.Elapsed < TimeSpan.FromSeconds(30))
                {
                    // Checked before the log, so a game that has already exited counts as failed
                    // even if it logged its picture.
                    if (process.HasExited)
                    {
                        Console.Error.WriteLine("first_frame_ms: the game stopped before its first picture (exit code " + process.ExitCode + ").");
                        return null;
                    }

                    if (Logged(log))
                    {
                        return clock.Elapsed.TotalMilliseconds;
                    }

                    // The pause bounds how finely the time is measured: a picture is noticed about
                    // a millisecond or more after it is logged.
                    Thread.Sleep(1);
                }

                Console.Error.WriteLine("first_frame_ms: no first picture within 30 s.");
                return null;
            }
            finally
            {
                // Runs before the outer finally, so the game has ended before its data directory
                // is deleted.
                Stop(process);
            }
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static bool Logged(string log)
    {
        try
        {
            // The sharing flags let the game keep its log open for writing while it is read here.
            using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd().Contains(FirstPicture, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            // A log that does not exist yet also lands here, and simply means no picture so far.
            return false;
        }
    }

    /// <summary>Asks the game to close as a terminal's Ctrl+C does, and ends it if it does not.</summary>
    private static void Stop(Process process)
    {
        if (process.HasExited)
        {
            return;
        }

        Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])?.WaitForExit();
        if (!process.WaitForExit(10_000))
        {
            process.Kill();
            process.WaitForExit();
        }
    }

    /// <summary>Publishes the desktop game where ./play does and as it does, compiled ahead.</summary>
    private static bool Build(string root, string published)
    {
        var start = new ProcessStartInfo("dotnet", ["publish", Path.Combine(root, "src", "Vorrun.Desktop", "Vorrun.Desktop.csproj"), "-c", "Release", "-o", published, "-v", "q", "-nologo"])
        {
            RedirectStandardOutput = true,
        };
        using var build = Process.Start(start);
        // Read to the end before waiting: a build blocked on a full pipe would never exit.
        var output = build?.StandardOutput.ReadToEnd() ?? "";
        build?.WaitForExit();
        if (build is { ExitCode: 0 })
        {
            return true;
        }

        Console.Error.WriteLine("first_frame_ms: the desktop game does not build:\n" + output);
        return false;
    }

    private static string? RepositoryRoot()
    {
        // Climbs from the bench's own binaries until a directory holds the solution file; null
        // once past the file system's root.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Vorrun.slnx")))
            {
                return dir.FullName;
            }
        }

        return null;
    }

    /// <summary>An Xvfb server on the first free display number from 90, ended on disposal.</summary>
    private sealed class VirtualDisplay : IDisposable
    {
        private readonly Process server;

        private VirtualDisplay(Process server, string name)
        {
            this.server = server;
            Name = name;
        }

        public string Name { get; }

        public static VirtualDisplay? Start()
        {
            for (var number = 90; number < 200; number++)
            {
                // A lock file or a socket marks the number as taken by another X server.
                if (File.Exists("/tmp/.X" + number + "-lock") || File.Exists("/tmp/.X11-unix/X" + number))
                {
                    continue;
                }

                var name = ":" + number;
                Process? server;
                try
                {
                    server = Process.Start(new ProcessStartInfo("Xvfb", [name, "-screen", "0", "1000x1200x24", "-nolisten", "tcp"])
                    {
                        RedirectStandardError = true,
                        RedirectStandardOutput = true,
                    });
                }
                catch (System.ComponentModel.Win32Exception)
                {
                    Console.Error.WriteLine("first_frame_ms: Xvfb is not installed (apt-get install xvfb).");
                    return null;
                }

                if (server is null)
                {
                    return null;
                }

                server.BeginErrorReadLine();
                server.BeginOutputReadLine();
                // Waits up to 5 s (100 times 50 ms) for the socket, which shows that the server
                // accepts clients.
                for (var wait = 0; wait < 100 && !File.Exists("/tmp/.X11-unix/X" + number); wait++)
                {
                    Thread.Sleep(50);
                }

                // The socket alone is not enough: if another server took the number meanwhile, the
                // socket is there but this Xvfb has exited, and the next number is tried.
                if (!server.HasExited && File.Exists("/tmp/.X11-unix/X" + number))
                {
                    return new VirtualDisplay(server, name);
                }

                server.Dispose();
            }

            Console.Error.WriteLine("first_frame_ms: no virtual display could be started.");
            return null;
        }

        public void Dispose()
        {
            if (!server.HasExited)
            {
                server.Kill();
                server.WaitForExit();
            }

            server.Dispose();
        }
    }
}
