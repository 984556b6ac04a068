using System.CommandLine;
using Vorrun.Driver;

namespace Vorrun.Dev.Shots;

/// <summary><c>shots DIR [--language ja|zh]</c>: a picture of every screen, each after a second of game time to settle.</summary>
public static class ShotsCommand
{
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(1);

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("dir") { Description = "The folder for the pictures." };
        var language = new Option<string>("--language") { Description = "The system language.", DefaultValueFactory = _ => "ja" };
        language.AcceptOnlyFromAmong("ja", "zh");
        var only = new Option<string>("--only") { Description = "Only the screens whose file name starts with this.", DefaultValueFactory = _ => "" };
        var command = new Command("shots", "Writes a PNG of every screen.") { folder, language, only };
        command.SetAction(result => Run(result.GetValue(folder)!, result.GetValue(language)!, result.GetValue(only)!));
        return command;
    }

    private static int Run(DirectoryInfo folder, string language, string only)
    {
        folder.Create();
        var screens = Screens.All(RegisteredScenes()).Where(s => s.FileName.StartsWith(only, StringComparison.OrdinalIgnoreCase)).ToList();
        var failures = 0;
        // Each game runs in its own load context, so the screens can be taken side by side; one game
        // a core, since without a bound the pool keeps adding games and none finishes on a busy machine.
        var results = new string[screens.Count];
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.For(0, screens.Count, parallel, i =>
        {
            var screen = screens[i];
            var path = Path.Combine(folder.FullName, screen.FileName);
            var backups = screen.WithBackups ? Path.Combine(Path.GetTempPath(), "vorrun-shot-backups-" + Guid.NewGuid().ToString("N")) : null;
            try
            {
                using var game = new GameDriver(new GameOptions { Scene = screen.Scene, Language = language, BackupFolder = backups });
                screen.Reach?.Invoke(game);
                game.Wait(Settle);
                game.Screenshot(path);
                results[i] = path;
            }
            catch (Exception error)
            {
                Interlocked.Increment(ref failures);
                results[i] = screen.FileName + " failed: " + error.Message;
            }
            finally
            {
                if (backups is not null && Directory.Exists(backups))
                {
                    Directory.Delete(backups, recursive: true);
                }
            }
        });

        foreach (var line in results)
        {
            Console.WriteLine(line);
        }

        return failures == 0 ? 0 : 1;
    }

    private static IReadOnlyList<string> RegisteredScenes()
    {
        using var game = new GameDriver();
        return game.Scenes;
    }
}
