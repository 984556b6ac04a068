/*
 * Starts the built game with input or surroundings it has to refuse, and checks that the player
 * gets one line naming the cause. GameProcess.Run waits for the game to end, OneLineError.Assert
 * checks the shape of the refusal and returns the line, and each test then looks for its own words
 * in it.
 */
using Vorrun.Desktop.Tests.Running;

namespace Vorrun.Desktop.Tests;

public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each has a data folder of its own, which
    /// Dispose removes.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("vorrun-cli-").FullName;

    [Theory]
    [InlineData("Unrecognized command or argument '--fly'", "--fly")]
    [InlineData("--server needs an http or https address", "--server", "file:///etc/passwd")]
    [InlineData("There is no scene 'Samples/Nowhere'", "--scene", "Samples/Nowhere")]
    public void Bad_input_is_refused_in_one_line(string expected, params string[] args)
    {
        var line = OneLineError.Assert(GameProcess.Run(null, [.. args, "--data-dir", dataDir]));

        Assert.Contains(expected, line);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_refused_in_one_line()
    {
        // A path under a plain file can't become a folder, even for root.
        var file = Path.Combine(dataDir, "plain-file");
        File.WriteAllText(file, "");

        var line = OneLineError.Assert(GameProcess.Run(null, "--data-dir", Path.Combine(file, "saves")));

        Assert.Contains("cannot be written", line);
    }

    [Theory]
    [InlineData("ja", "Japanese")]
    [InlineData("zh", "Chinese")]
    public void Without_a_font_for_the_language_the_game_says_which_to_install(string language, string named)
    {
        // A font configuration with no font folders: the system seems to have no fonts at all.
        var noFonts = Path.Combine(dataDir, "fonts.conf");
        File.WriteAllText(noFonts, "<?xml version=\"1.0\"?>\n<fontconfig></fontconfig>\n");

        var line = OneLineError.Assert(GameProcess.Run(null, new Dictionary<string, string> { ["FONTCONFIG_FILE"] = noFonts }, "--data-dir", dataDir, "--language", language));

        Assert.Contains(named, line);
        Assert.Contains("fonts-noto-cjk", line);
    }

    [Fact]
    public void With_no_display_the_game_says_so_in_one_line()
    {
        var line = OneLineError.Assert(GameProcess.Run(null, "--data-dir", dataDir));

        Assert.Contains("No display", line);
        // The same message must also reach the log in the data folder. The "vorrun: " prefix is
        // cut off first, because only the words after it are expected there.
        Assert.Contains(line["vorrun: ".Length..], File.ReadAllText(Path.Combine(dataDir, "log.txt")));
    }

    public void Dispose() => Directory.Delete(dataDir, recursive: true);
}
