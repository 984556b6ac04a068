/*
 * Checks how command-line arguments turn into launch options and an exit code. Parse gives options
 * with code 0 to start the game, null with 0 after help, and null with 2 on bad input. Its
 * messages go to the writers passed in, so a test captures the one it cares about and discards the
 * other.
 */
using Vorrun.Desktop.Startup;
using Vorrun.Samples;

namespace Vorrun.Desktop.Tests.Startup;

public class LaunchOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var (options, code) = Parse("--data-dir", "saves", "--language", "zh", "--server", "https://example.test/api", "--review-page", "http://store.example.test/vorrun", "--scene", "Samples/Check/Tap");

        Assert.Equal(0, code);
        Assert.Equal(new LaunchOptions("saves", "zh", "https://example.test/api", "http://store.example.test/vorrun", "Samples/Check/Tap"), options);
    }

    [Fact]
    public void With_no_options_the_game_starts_in_its_first_scene_in_the_users_data_folder()
    {
        var (options, _) = Parse();

        Assert.Equal(GameInstaller.FirstScene, options!.Scene);
        Assert.Null(options.Language);
        Assert.Null(options.ReviewPage);
        // Only the end of the path is compared, because the part before it depends on the user and
        // the machine.
        Assert.EndsWith("Vorrun", options.DataDirectory);
    }

    /// <summary>
    /// The cases cover an unknown option, an unsupported language, an option without its value, and
    /// addresses that have no scheme or one other than http and https.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--language", "en")]
    [InlineData("--language")]
    [InlineData("--server", "ftp://example.test")]
    [InlineData("--server", "example.test")]
    [InlineData("--review-page", "javascript:alert(1)")]
    [InlineData("--review-page", "file:///etc/passwd")]
    public void Bad_input_gets_one_line_and_exit_code_2(params string[] args)
    {
        var error = new StringWriter();

        var (options, code) = LaunchOptions.Parse(args, TextWriter.Null, error);

        Assert.Null(options);
        Assert.Equal(2, code);
        // The final line break is trimmed first; otherwise the split would yield an empty second
        // piece and Single would fail.
        var line = Assert.Single(error.ToString().TrimEnd('\n').Split('\n'));
        Assert.StartsWith("vorrun: ", line);
    }

    [Fact]
    public void Help_lists_the_options_and_ends_the_run()
    {
        var output = new StringWriter();

        var (options, code) = LaunchOptions.Parse(["--help"], output, TextWriter.Null);

        Assert.Null(options);
        Assert.Equal(0, code);
        Assert.All(new[] { "--data-dir", "--language", "--server", "--review-page", "--scene" }, o => Assert.Contains(o, output.ToString()));
    }

    /// <summary>
    /// Case and region do not matter: "ZH" and "zh-TW" both give zh, while "en-US" falls back to
    /// ja.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "zh")]
    [InlineData("zh-TW", "zh")]
    [InlineData("ZH", "zh")]
    [InlineData("ja-JP", "ja")]
    [InlineData("en-US", "ja")]
    [InlineData("en", "ja")]
    public void The_system_language_picks_chinese_or_else_japanese(string system, string expected)
    {
        Assert.Equal(expected, LaunchOptions.LanguageFor(system));
    }

    private static (LaunchOptions? Options, int Code) Parse(params string[] args) => LaunchOptions.Parse(args, TextWriter.Null, TextWriter.Null);
}
