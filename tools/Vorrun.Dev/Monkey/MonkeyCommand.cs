/*
 * Plays random moves on a headless game until the requested frames are used up or a failure is
 * thrown. Run picks the data folder, has WriteSave fill it when a prepared start is wanted, then
 * opens a second driver on the same folder and hands it to the monkey. The setup driver is closed
 * before the playing one opens, so the two runs follow each other on that folder. A failure goes
 * through Report and ends in exit code 1, while a clean run prints a summary and returns 0.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Vorrun.Driver;

namespace Vorrun.Dev.Monkey;

/// <summary>
/// <c>monkey --seed N --frames N [--data-dir DIR] [--from new|mid|late]</c>: plays at random for so
/// many frames. Exits 1 on a logged error, a save that does not load or a dead end, with the seed,
/// the frame, the last moves and a picture of the screen.
/// </summary>
public static class MonkeyCommand
{
    /// <summary>
    /// The order matters as well as the names: a start's index becomes part of the monkey's own
    /// seed in Run, so reordering the list changes the moves that a given seed replays.
    /// </summary>
    private static readonly string[] Starts = ["new", "mid", "late"];

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Seeds the game and the monkey's moves.", DefaultValueFactory = _ => 1 };
        var frames = new Option<long>("--frames") { Description = "How many frames to play.", DefaultValueFactory = _ => 30_000 };
        var dataDir = new Option<DirectoryInfo?>("--data-dir") { Description = "The data folder to play on; a new one, removed after a clean run, when omitted." };
        var from = new Option<string>("--from") { Description = "The save to start from when the data folder is empty: a new game, one mid-game or one late.", DefaultValueFactory = _ => "new" };
        from.AcceptOnlyFromAmong(Starts);
        var language = new Option<string>("--language") { Description = "The system language.", DefaultValueFactory = _ => "ja" };
        language.AcceptOnlyFromAmong("ja", "zh");
        var trace = new Option<bool>("--trace") { Description = "Print every move." };
        var command = new Command("monkey", "Plays at random and fails on an error, a save that does not load or a dead end.") { seed, frames, dataDir, from, language, trace };
        command.SetAction(result => Run(result.GetValue(seed), result.GetValue(frames), result.GetValue(dataDir), result.GetValue(from)!, result.GetValue(language)!, result.GetValue(trace)));
        return command;
    }

    private static int Run(int seed, long frames, DirectoryInfo? dataDir, string from, string language, bool trace)
    {
        // The six characters from a GUID keep repeated runs of one seed apart, so a new run does
        // not pick up a folder kept after a failure.
        var folder = dataDir ?? new DirectoryInfo(Path.Combine(Path.GetTempPath(), "vorrun-monkey-" + from + "-" + seed.ToString(CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N")[..6]));
        folder.Create();
        var failures = Path.Combine(folder.FullName, "failures");
        // Only files directly in the folder count; subfolders do not. A folder that already holds
        // a file is played as it stands, and the start then affects just the monkey's seed and the
        // printed text.
        var empty = !folder.EnumerateFiles().Any();
        if (empty && from != "new")
        {
            WriteSave(folder.FullName, from, seed, language, failures);
        }

        var clock = Stopwatch.StartNew();
        Monkey? monkey = null;
        long played;
        using (var game = new GameDriver(new GameOptions { Seed = seed, Language = language, DataFolder = folder.FullName, KeepDataFolder = true, FailureFolder = failures }))
        {
            // Three seeds are set aside for each game seed, one per start, so no two combinations
            // share moves: seed 5 gives 15 for new, 16 for mid and 17 for late.
            monkey = new Monkey(game, (seed * 3) + Array.IndexOf(Starts, from)) { Trace = trace ? Console.Out : null };
            var start = game.ProbeSavedGame();
            Console.WriteLine("The save at the start: " + (start.Count == 0 ? "none" : string.Join(", ", start.Where(pair => pair.Key != "unreadable").Select(pair => pair.Key + " " + pair.Value))));
            try
            {
                monkey.Play(frames);
                played = monkey.Frames;
                // Closing inside the try makes an error raised during shutdown count as a failure
                // of the run; the using block alone would dispose outside this catch.
                game.Dispose();
            }
            catch (Exception error) when (error is GameFailureException or MonkeyFailure)
            {
                // The report comes before the game is closed because it asks the running game for
                // its picture, save and state.
                Report(game, monkey, seed, from, folder.FullName, error.Message);
                try
                {
                    game.Dispose();
                }
                catch (GameFailureException)
                {
                    // Its errors on the way out follow from the failure reported.
                }

                return 1;
            }
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"monkey from {from}, seed {seed}: {played} frames, {monkey.Moves} moves, {monkey.Restarts} restarts, {monkey.WaysBack} ways back to the field, {clock.Elapsed.TotalSeconds:0.0} s"));
        // Only a folder made by this run is deleted, and only after a clean one; the failure path
        // has returned by now, leaving its evidence in place.
        if (dataDir is null)
        {
            folder.Delete(recursive: true);
        }

        return 0;
    }

    /// <summary>Writes the mid-game or late-game save by its setup scene, and closes that run once the field is up.</summary>
    private static void WriteSave(string folder, string from, int seed, string language, string failures)
    {
        var scene = from == "mid" ? MonkeySaves.Mid : MonkeySaves.Late;
        using var setup = new GameDriver(new GameOptions
        {
            Seed = seed,
            Language = language,
            DataFolder = folder,
            KeepDataFolder = true,
            FailureFolder = failures,
            Scene = scene,
            Installers = [typeof(MonkeySaves)],
        });
        // The setup scene loads the field only after preparing the save data, so reaching the
        // field shows that the preparation has run.
        setup.WaitUntil(() => setup.Scene == Monkey.FieldScene, TimeSpan.FromSeconds(30), "the field of the prepared save");
    }

    private static void Report(GameDriver game, Monkey monkey, int seed, string from, string folder, string what)
    {
        var error = Console.Error;
        error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"The monkey from {from}, seed {seed}, failed at frame {monkey.Frames}:"));
        error.WriteLine(what);
        error.WriteLine("Its last moves:");
        foreach (var move in monkey.LastMoves)
        {
            error.WriteLine("  " + move);
        }

        var picture = Path.Combine(folder, "monkey-failure.png");
        // The failure may have come from closing the game, which leaves nothing to picture. The
        // seed and moves are therefore printed first, and an error here costs only the remaining
        // details.
        try
        {
            game.Screenshot(picture);
            error.WriteLine("The screen: " + picture);
            error.WriteLine("The save in memory: " + string.Join(", ", game.Probe().Select(pair => pair.Key + " " + pair.Value)));
            error.WriteLine(game.State);
        }
        catch (Exception more) when (more is GameFailureException or ObjectDisposedException)
        {
            error.WriteLine("No picture: " + more.Message);
        }

        error.WriteLine("The data folder is kept: " + folder);
    }
}
