using System.CommandLine;
using Vorrun.Driver;
using Vorrun.Driver.Players;

namespace Vorrun.Dev.Autoplay;

/// <summary>
/// <c>autoplay --seed N [--until STAGE] [--data-dir DIR]</c>: plays from the save in DIR (an empty
/// folder starts a new game) as a player would, printing a line for each stage. Exits 1 with a
/// picture when the player gets stuck.
/// </summary>
public static class AutoplayCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Seeds the game and the player's choices.", DefaultValueFactory = _ => 1 };
        var until = new Option<string?>("--until") { Description = "Stop on arrival at this stage (6 digits, e.g. 010201)." };
        var dataDir = new Option<DirectoryInfo?>("--data-dir") { Description = "Where the save is read and left; a new folder when omitted." };
        var language = new Option<string>("--language") { Description = "The system language.", DefaultValueFactory = _ => "ja" };
        language.AcceptOnlyFromAmong("ja", "zh");
        var trace = new Option<bool>("--trace") { Description = "Print every tap, back press and wait." };
        var from = new Option<string?>("--from") { Description = "An empty folder starts as a player arriving there: " + string.Join(", ", Arrivals.Stages.Keys) + "." };
        from.AcceptOnlyFromAmong([.. Arrivals.Stages.Keys]);
        // A whole game from an empty folder takes some 400 000 moves; a run that goes round in circles
        // is caught sooner, by the moves it makes without progress.
        var moves = new Option<int>("--moves") { Description = "The most moves to make before giving up.", DefaultValueFactory = _ => 2_000_000 };
        var command = new Command("autoplay", "Plays the game by pointer, moving only the clock.") { seed, until, dataDir, from, language, moves, trace };
        command.SetAction(result => Run(result.GetValue(seed), result.GetValue(until), result.GetValue(dataDir), result.GetValue(from), result.GetValue(language)!, result.GetValue(moves), result.GetValue(trace)));
        return command;
    }

    private static int Run(int seed, string? until, DirectoryInfo? dataDir, string? from, string language, int moves, bool trace)
    {
        if (until is not null && (until.Length != 6 || !until.All(char.IsAsciiDigit)))
        {
            Console.Error.WriteLine("--until takes a stage id of 6 digits, such as 010201.");
            return 2;
        }

        var folder = dataDir ?? new DirectoryInfo(Path.Combine(Path.GetTempPath(), "vorrun-autoplay-" + seed));
        folder.Create();
        var options = new GameOptions { Seed = seed, Language = language, DataFolder = folder.FullName, KeepDataFolder = true };
        if (from is not null)
        {
            // The arrival's scene writes its save only into a folder without one, then opens the title.
            options = options with { Scene = Arrivals.ScenePrefix + Arrivals.Stages[from], Installers = [typeof(Arrivals)] };
        }

        var wall = System.Diagnostics.Stopwatch.StartNew();
        using var game = new GameDriver(options);
        var player = new AutoPlayer(game, seed, Console.Out, until) { Trace = trace ? Console.Out : null };
        var started = game.Clock.GetUtcNow();
        bool done;
        try
        {
            done = player.Play(moves);
        }
        catch (GameFailureException error)
        {
            player.Finish();
            Console.Error.WriteLine("The game failed: " + error.Message);
            return 1;
        }

        player.Finish();
        if (trace)
        {
            Console.WriteLine(player.Timings);
        }

        if (done)
        {
            Console.WriteLine("Arrived" + (until is null ? " at the end" : " at " + until) + " after " + (game.Clock.GetUtcNow() - started).ToString(@"d\.hh\:mm", null)
                + " of game time (" + wall.Elapsed.TotalMinutes.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " min of wall time); the save is in " + folder.FullName);
            return 0;
        }

        var picture = Path.Combine(folder.FullName, "autoplay-stuck.png");
        game.Screenshot(picture);
        Console.Error.WriteLine("Stuck: " + player.Stuck + ". The screen is in " + picture + ".");
        Console.Error.WriteLine(game.State);
        return 1;
    }
}
