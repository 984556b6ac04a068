/*
 * Parses the arguments, runs one game and turns the outcome into an exit code: 0 after a normal
 * close, 1 after a refusal or error, or the parser's own when it gives no options.
 */
using Vorrun.Desktop.Startup;
using Vorrun.Engine.Platform;

namespace Vorrun.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var (options, exitCode) = LaunchOptions.Parse(args, Console.Out, Console.Error);
        if (options is null)
        {
            return exitCode;
        }

        // Declared outside the try, so the game is disposed only after the catch blocks have
        // logged, while its file log is still attached.
        using var game = new DesktopGame(options);
        try
        {
            game.Run();
            return 0;
        }
        catch (StartupException refusal)
        {
            Log.Error(refusal.Message);
            Console.Error.WriteLine("vorrun: " + OneLine(refusal.Message));
            return 1;
        }
        catch (Exception error)
        {
            Log.Exception(error, "Vorrun stopped");
            var where = game.LogPath is { } log ? " (details in " + log + ")" : "";
            Console.Error.WriteLine("vorrun: stopped by an error: " + OneLine(error.Message) + where);
            return 1;
        }
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
