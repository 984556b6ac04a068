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
        try
        {
            return TakeAll(folder, language, only);
        }
        catch (Exception error)
        {
            // Whatever stops the run before the screens are taken says so, rather than ending it mute.
            Console.Error.WriteLine("shots: " + error);
            return 1;
        }
    }

    private static int TakeAll(DirectoryInfo folder, string language, string only)
    {
        folder.Create();
        var screens = Screens.All(RegisteredScenes()).Where(s => s.FileName.StartsWith(only, StringComparison.OrdinalIgnoreCase)).ToList();
        if (screens.Count == 0)
        {
            Console.Error.WriteLine("shots: no screen's file name starts with \"" + only + "\".");
            return 1;
        }

        var failed = new List<string>();
        var output = new Lock();
        // Each game runs in its own load context and thread, so the screens can be taken side by side.
        // The caller blocks while its game steps, so an unbounded loop would keep adding threads and
        // games until a busy machine could finish none of them: take one for every two cores at once.
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) };
        Parallel.ForEach(screens, parallel, screen =>
        {
            var line = Take(folder, language, screen);
            lock (output)
            {
                // Each line as it comes, so a run that is stopped still shows what it did.
                Console.WriteLine(line ?? Path.Combine(folder.FullName, screen.FileName));
                if (line is not null)
                {
                    failed.Add(screen.FileName);
                }
            }
        });

        if (failed.Count > 0)
        {
            Console.Error.WriteLine("shots: " + failed.Count + " of " + screens.Count + " screens failed: " + string.Join(", ", failed));
            return 1;
        }

        return 0;
    }

    /// <summary>Takes one screen; null when its picture was written, otherwise what went wrong.</summary>
    private static string? Take(DirectoryInfo folder, string language, Screen screen)
    {
        var backups = screen.WithBackups ? Path.Combine(Path.GetTempPath(), "vorrun-shot-backups-" + Guid.NewGuid().ToString("N")) : null;
        try
        {
            using var game = new GameDriver(new GameOptions { Scene = screen.Scene, Language = language, BackupFolder = backups });
            screen.Reach?.Invoke(game);
            game.Wait(Settle);
            game.Screenshot(Path.Combine(folder.FullName, screen.FileName));
            return null;
        }
        catch (Exception error)
        {
            return screen.FileName + " failed: " + error.GetType().Name + ": " + error.Message;
        }
        finally
        {
            try
            {
                if (backups is not null && Directory.Exists(backups))
                {
                    Directory.Delete(backups, recursive: true);
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine("shots: could not remove " + backups + ": " + error.Message);
            }
        }
    }

    private static IReadOnlyList<string> RegisteredScenes()
    {
        using var game = new GameDriver();
        return game.Scenes;
    }
}
