using System.CommandLine;
using Vorrun.Desktop.Platform;
using Vorrun.Samples;

namespace Vorrun.Desktop.Startup;

/// <summary>What the command line asks of this run.</summary>
internal sealed record LaunchOptions(string DataDirectory, string? Language, string? Server, string? ReviewPage, string Scene)
{
    public static readonly string[] Languages = ["ja", "zh"];

    /// <summary>
    /// Reads the command line. Gives the options, or an exit code when the run ends here: 0 after
    /// the help, 2 after one line on <paramref name="error"/> about what was wrong.
    /// </summary>
    public static (LaunchOptions? Options, int ExitCode) Parse(string[] args, TextWriter output, TextWriter error)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "Where the save and the log live (default: your own data folder)",
            HelpName = "DIR",
        };
        var language = new Option<string>("--language")
        {
            Description = "Japanese or Simplified Chinese (default: the system's language)",
            HelpName = string.Join('|', Languages),
        };
        language.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string>() is { } value && !Languages.Contains(value))
            {
                result.AddError("--language must be " + string.Join(" or ", Languages) + ", not '" + value + "'.");
            }
        });
        var server = WebLink("--server", "Send the game's online requests to this server (http or https)");
        var reviewPage = WebLink("--review-page", "Open this store page when the player agrees to review the game (http or https)");
        var scene = new Option<string>("--scene")
        {
            Description = "Start in another scene (default: " + GameInstaller.FirstScene + ")",
            HelpName = "PATH",
        };
        var root = new RootCommand("Vorrun, a digging game with little round puffin chicks.") { dataDir, language, server, reviewPage, scene };

        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            error.WriteLine("vorrun: " + parsed.Errors[0].Message.ReplaceLineEndings(" ") + " (see --help)");
            return (null, 2);
        }

        if (parsed.Action is not null)
        {
            return (null, parsed.Invoke(new InvocationConfiguration { Output = output, Error = error }));
        }

        var options = new LaunchOptions(
            parsed.GetValue(dataDir) is { Length: > 0 } dir ? dir : DataFolder.Default(),
            parsed.GetValue(language),
            parsed.GetValue(server),
            parsed.GetValue(reviewPage),
            parsed.GetValue(scene) ?? GameInstaller.FirstScene);
        return (options, 0);
    }

    /// <summary>An option that takes an http or https address and refuses anything else.</summary>
    private static Option<string> WebLink(string name, string description)
    {
        var option = new Option<string>(name) { Description = description, HelpName = "URL" };
        option.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string>() is { } url && !SdlDisplay.IsWebLink(url))
            {
                result.AddError(name + " needs an http or https address, not '" + url + "'.");
            }
        });
        return option;
    }

    /// <summary>The game's language for a system language tag: Chinese for "zh…", Japanese for anything else.</summary>
    public static string LanguageFor(string systemLanguage) =>
        systemLanguage.StartsWith("zh", StringComparison.OrdinalIgnoreCase) ? "zh" : "ja";
}
