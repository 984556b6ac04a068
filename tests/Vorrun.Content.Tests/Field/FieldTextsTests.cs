/*
 * Searches the field's own source code for text keys and checks that each has non-blank text under
 * both locale indexes. FieldTextKeys climbs from the test's output folder to the solution file,
 * reads the C# sources below two field folders and collects the matches of TextKey. The tests
 * therefore need the source tree above the binaries. A separate test covers the mystery box's
 * name, which comes from the item table and not from a text key.
 */
using System.Text.RegularExpressions;
using Vorrun.Content.Data;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Ui.Lists;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.Field;

/// <summary>Every system text the dig field asks for is written in both languages.</summary>
public sealed partial class FieldTextsTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_text_key_the_field_asks_for_exists(int locale)
    {
        var keys = FieldTextKeys();
        // Two known keys prove that the search works. Without them, a pattern or folder that
        // matched nothing would give an empty list and the check below would pass.
        Assert.Contains("VORRUN_RESULT_TXT", keys);
        Assert.Contains("YOROZU_INFO05", keys);

        FreshGame.Run(
            static test =>
            {
                PlainData.DefaultLocaleIndex = test.locale;
                TableAssets.Register(TableAssets.ShippedFolder);
                // The keys without text are joined into one string, so a failure names all of them
                // at once. Text of only spaces counts as missing.
                Assert.Equal("", string.Join(" ", test.keys.Where(key => SystemText.GetSystemText(key, "").Trim().Length == 0)));
            },
            (locale, keys));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_mystery_box_row_of_a_dig_result_has_a_name(int locale) => FreshGame.Run(
        static locale =>
        {
            PlainData.DefaultLocaleIndex = locale;
            TableAssets.Register(TableAssets.ShippedFolder);
            Assert.NotEqual("", Item.GetInstance()!.GetNameByIDAndEdaban(ListResultRoot.NazonoHakoId, 0).Trim());
        },
        locale);

    /// <summary>The keys named in the field's code: looked up as system texts, or given as a notice's text key.</summary>
    private static List<string> FieldTextKeys()
    {
        var repository = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(repository.FullName, "Vorrun.slnx")))
        {
            // Parent is null at the root of the drive, so the climb ends with an exception instead
            // of looping.
            repository = repository.Parent ?? throw new DirectoryNotFoundException("the game's sources are not above the test");
        }

        var source = Path.Combine(repository.FullName, "src");
        var files = new[] { "Vorrun.Game/Field", "Vorrun.Content/Field" }
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(source, folder), "*.cs", SearchOption.AllDirectories));
        return [.. files
            .SelectMany(file => TextKey().Matches(File.ReadAllText(file)))
            .Select(match => match.Groups["key"].Value)
            .Distinct()
            .Order(StringComparer.Ordinal)];
    }

    /// <summary>
    /// A key starts with a capital and needs at least one underscore part, so "YOROZU_INFO05"
    /// matches and "YOROZU" does not. It must be a literal right after one of the four openings; a
    /// key put together at run time is not found. The non-letter before Text( keeps out longer
    /// method names such as SetText(.
    /// </summary>
    [GeneratedRegex("""(?:GetSystemText\(|[^A-Za-z]Text\(|CommentKey = |=> )"(?<key>[A-Z][A-Z0-9]*(?:_[A-Z0-9]+)+)"[,)]?""")]
    private static partial Regex TextKey();
}
