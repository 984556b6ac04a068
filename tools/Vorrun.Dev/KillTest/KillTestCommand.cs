using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Vorrun.Dev.Autoplay;
using Vorrun.Driver;

namespace Vorrun.Dev.KillTest;

/// <summary>
/// <c>killtest [--runs N] [--seed N] [--data-dir DIR] [--disk full|nearly-full|read-only]</c>: starts the desktop game on a virtual
/// display again and again, plays it so that it saves often, and kills it at a random moment, most
/// often a fraction of a millisecond after a save has begun. After each kill the save that the next
/// start loads must be the last one written or the one before it, and no further back than what
/// this start loaded. Exits 1 when one is not. With <c>--disk full|nearly-full|read-only</c> it plays on a data
/// folder in that trouble instead (see <see cref="DiskCheck"/>).
/// </summary>
public static class KillTestCommand
{
    private const string FirstStage = "010102";
    private const string NextStage = "010103";

    public static Command Create()
    {
        var runs = new Option<int>("--runs") { Description = "How often the game is started and killed.", DefaultValueFactory = _ => 100 };
        var seed = new Option<int>("--seed") { Description = "Seeds the moments of the kills and the player's taps.", DefaultValueFactory = _ => 1 };
        var dataDir = new Option<DirectoryInfo?>("--data-dir") { Description = "The data folder to play on; without a save in it, one is played to the second stage first." };
        var disk = new Option<string?>("--disk") { Description = "Instead of killing it, plays the game on a data folder that is full, nearly full or read-only (needs root; skipped without).", HelpName = "full|nearly-full|read-only" };
        var play = new Option<int>("--play") { Description = "With --disk: how many seconds the game is played on the troubled folder.", DefaultValueFactory = _ => 20 };
        var command = new Command("killtest", "Kills the running game at random moments around its saves and checks what the next start loads.") { runs, seed, dataDir, disk, play };
        command.SetAction(result => result.GetValue(disk) is { } trouble
            ? DiskCheck.Run(trouble, result.GetValue(seed), result.GetValue(dataDir), TimeSpan.FromSeconds(result.GetValue(play)))
            : Run(result.GetValue(runs), result.GetValue(seed), result.GetValue(dataDir)));
        return command;
    }

    private static int Run(int runs, int seed, DirectoryInfo? dataDir)
    {
        if (runs < 1)
        {
            Console.Error.WriteLine("--runs takes a number of 1 or more.");
            return 2;
        }

        var desktop = BuildDesktop();
        if (desktop is null)
        {
            return 2;
        }

        var folder = (dataDir ?? new DirectoryInfo(Path.Combine(Path.GetTempPath(), "vorrun-killtest-" + seed.ToString(CultureInfo.InvariantCulture)))).FullName;
        Directory.CreateDirectory(folder);
        if (SavedState.Load(folder) is null)
        {
            Console.WriteLine("Playing a save to stage " + FirstStage + " in " + folder + " ...");
            PlaySave(folder, seed);
        }

        var random = new Random(seed);
        var tally = new Dictionary<string, int>(StringComparer.Ordinal);
        var failures = 0;
        using var screen = new VirtualScreen();
        for (var run = 1; run <= runs; run++)
        {
            var outcome = new KillRun(desktop, folder, screen, random).Play();
            Console.WriteLine("run " + run.ToString(CultureInfo.InvariantCulture) + ": " + outcome.Line);
            foreach (var mark in outcome.Marks)
            {
                tally[mark] = tally.GetValueOrDefault(mark) + 1;
            }

            if (outcome.Failure is not null)
            {
                failures++;
                Console.Error.WriteLine("run " + run.ToString(CultureInfo.InvariantCulture) + " failed: " + outcome.Failure);
            }
        }

        Console.WriteLine(runs.ToString(CultureInfo.InvariantCulture) + " kills, " + failures.ToString(CultureInfo.InvariantCulture) + " failed; "
            + string.Join(", ", tally.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => pair.Key + " " + pair.Value.ToString(CultureInfo.InvariantCulture))));
        return failures == 0 ? 0 : 1;
    }

    /// <summary>Builds the desktop game as ./play does and gives its program, or null after saying why not.</summary>
    internal static string? BuildDesktop()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Vorrun.slnx")))
        {
            root = root.Parent;
        }

        if (root is null)
        {
            Console.Error.WriteLine("The killtest runs from the source tree, where it builds the desktop game.");
            return null;
        }

        var project = Path.Combine(root.FullName, "src", "Vorrun.Desktop", "Vorrun.Desktop.csproj");
        var build = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "build", project, "-c", "Release", "-v", "q", "-nologo" })
        {
            build.ArgumentList.Add(arg);
        }

        using var process = Process.Start(build) ?? throw new InvalidOperationException("dotnet did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            Console.Error.WriteLine("The desktop game did not build:\n" + output.Result + error.Result);
            return null;
        }

        return Path.Combine(root.FullName, "src", "Vorrun.Desktop", "bin", "Release", "net10.0", "Vorrun.Desktop.dll");
    }

    /// <summary>A save past the tutorial, played headless by pointer, so that the field saves on every dig and every switch away.</summary>
    internal static void PlaySave(string folder, int seed)
    {
        using var game = new GameDriver(new GameOptions { Seed = seed, DataFolder = folder, KeepDataFolder = true });
        if (!new AutoPlayer(game, seed, TextWriter.Null, FirstStage).Play(200_000))
        {
            throw new InvalidOperationException("The autoplayer did not reach stage " + FirstStage + ".");
        }

        // On through the stage's opening story and its first digs, so that a start goes straight to the field.
        new AutoPlayer(game, seed, TextWriter.Null, NextStage).Play(150);
    }

    /// <summary>What one run found: its line, the marks it counts toward the summary, and why it failed, if it did.</summary>
    private sealed record Outcome(string Line, IReadOnlyList<string> Marks, string? Failure);

    /// <summary>One start of the game, played by clicks until it is killed.</summary>
    private sealed class KillRun(string desktop, string folder, VirtualScreen screen, Random random)
    {
        private readonly Lock gate = new();
        private readonly Stopwatch sinceWindow = new();
        private int taps;
        private DesktopRun? game;
        private bool armed;
        private bool killed;
        private long delayTicks;
        private int killAtChange;
        private bool retried;
        private int changesSinceArmed;
        private string lastTouched = "";
        private string killedAt = "";
        private int savesDone;

        public Outcome Play()
        {
            var before = SavedState.Load(folder)
                ?? throw new InvalidOperationException("The data folder holds no save that reads.");
            // Most kills land just after a save has begun; the others at any moment of play.
            var nearSave = random.NextDouble() < 0.8;
            var playFor = TimeSpan.FromSeconds(5 + (random.NextDouble() * 10));
            // A save touches its files some thirty times: the new state, then each copy made beside its
            // place and moved into it. The kill follows one of those changes, picked at random.
            killAtChange = random.Next(1, 32);
            delayTicks = (long)(Stopwatch.Frequency * random.NextDouble() * 0.002);
            using var watcher = Watch();
            game = Start();
            try
            {
                var window = screen.WaitForWindow(DesktopRun.WindowTitle, TimeSpan.FromSeconds(60), () => !game.HasExited);
                if (window is null && game.HasExited && Errors().Contains("No display", StringComparison.Ordinal))
                {
                    // The virtual display, not the save, turned the game away: a busy machine can. Once more.
                    retried = true;
                    game.Dispose();
                    game = Start();
                    window = screen.WaitForWindow(DesktopRun.WindowTitle, TimeSpan.FromSeconds(60), () => !game.HasExited);
                }

                if (window is null)
                {
                    var why = game.HasExited ? "the game ended with " + game.Process.ExitCode.ToString(CultureInfo.InvariantCulture) : "no window in 60 s";
                    KillNow("");
                    return new Outcome("no start", ["no start"], "The game did not open its window after the last kill (" + why + "): " + Errors());
                }

                sinceWindow.Start();
                PlayUntil(window, playFor);
                if (nearSave)
                {
                    lock (gate)
                    {
                        armed = !killed;
                    }

                    PlayUntil(window, playFor + TimeSpan.FromSeconds(4));
                }

                KillNow(lastTouched);
                game.Process.WaitForExit();
            }
            finally
            {
                game.Dispose();
            }

            return Judge(before);
        }

        private DesktopRun Start() => new(desktop, folder, screen);

        /// <summary>Until that long after the window showed: through the start's alert and the title, then taps on the field and its menus, the back key and switches away.</summary>
        private void PlayUntil(string window, TimeSpan until)
        {
            var (width, height) = screen.SizeOf(window);
            while (sinceWindow.Elapsed < until && !Killed && !game!.HasExited)
            {
                try
                {
                    if (taps++ < 2)
                    {
                        // The start's alert and then the title each take a tap anywhere.
                        Thread.Sleep(1500);
                        screen.Click(window, width / 2, height / 2);
                    }
                    else
                    {
                        screen.RandomMove(window, width, height, random);
                    }
                }
                catch (TimeoutException)
                {
                    // A tool that hangs on a window being killed has nothing left to do.
                }

                Thread.Sleep(random.Next(120, 350));
            }
        }

        private bool Killed
        {
            get
            {
                lock (gate)
                {
                    return killed;
                }
            }
        }

        private FileSystemWatcher Watch()
        {
            var watcher = new FileSystemWatcher(folder, "r_a_data*")
            {
                NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite | NotifyFilters.Size,
                InternalBufferSize = 64 * 1024,
            };
            watcher.Changed += (_, e) => Touched(e.Name ?? "");
            watcher.Created += (_, e) => Touched(e.Name ?? "");
            watcher.Renamed += (_, e) =>
            {
                if (e.Name == SavedState.Generations[0])
                {
                    Interlocked.Increment(ref savesDone);
                }

                Touched(e.Name ?? "");
            };
            watcher.EnableRaisingEvents = true;
            return watcher;
        }

        /// <summary>A save file changed: once armed, the game is killed a moment later, inside or just after that save.</summary>
        private void Touched(string name)
        {
            lock (gate)
            {
                lastTouched = name;
                if (!armed || killed || ++changesSinceArmed < killAtChange)
                {
                    return;
                }
            }

            var until = Stopwatch.GetTimestamp() + delayTicks;
            while (Stopwatch.GetTimestamp() < until)
            {
                Thread.SpinWait(20);
            }

            KillNow(name);
        }

        private void KillNow(string touched)
        {
            lock (gate)
            {
                if (killed)
                {
                    return;
                }

                killed = true;
                killedAt = touched;
            }

            game!.Kill();
        }

        private Outcome Judge(SavedState before)
        {
            var after = SavedState.Load(folder);
            var left = Directory.GetFiles(folder, "r_a_data*").Select(Path.GetFileName).Where(name => name!.Contains('.', StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();
            var marks = new List<string>();
            var line = new StringBuilder();
            if (retried)
            {
                line.Append("started again after the display refused it, ");
                marks.Add("display retried");
            }

            line.Append(savesDone.ToString(CultureInfo.InvariantCulture)).Append(savesDone == 1 ? " save" : " saves");
            if (killedAt.Length > 0)
            {
                line.Append(", killed ").Append((delayTicks * 1000.0 / Stopwatch.Frequency).ToString("0.00", CultureInfo.InvariantCulture)).Append(" ms after change ")
                    .Append(killAtChange.ToString(CultureInfo.InvariantCulture)).Append(", to ").Append(killedAt);
                marks.Add("near a save");
            }
            else
            {
                line.Append(", killed at play");
                marks.Add("at play");
            }

            if (left.Count > 0)
            {
                line.Append(", left ").Append(string.Join(' ', left));
                marks.Add("mid-write");
            }

            if (after is null)
            {
                return new Outcome(line + "; nothing loads", marks, "No save file reads: the next start would begin anew.");
            }

            line.Append("; loads ").Append(after.File).Append(" (").Append(after.Figures).Append(')');
            marks.Add("loads " + after.File);
            string? failure = null;
            if (after.File != SavedState.Generations[0] && after.File != SavedState.Generations[1])
            {
                failure = "The start loads " + after.File + ", older than the last save and the one before it.";
            }
            else if (!after.NotBehind(before))
            {
                failure = "The start loads a state behind the one this run started from (" + before.Figures + ").";
            }

            return new Outcome(line.ToString(), marks, failure);
        }

        private string Errors() => game?.Errors() ?? "";
    }
}
