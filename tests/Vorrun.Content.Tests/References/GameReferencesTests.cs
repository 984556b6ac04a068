/*
 * Checks that keys the game requests from its text, dialog, story, resource, art and audio
 * registries can be resolved, in Japanese and Chinese where a key has both. One shared scan of the
 * compiled assemblies turns calls matched by the lookup table into requests, each with a kind, a
 * key and the place that asks. Keys assembled from table rows show up in that scan only as
 * patterns, so the families rebuild them from the rows themselves. Both sources end in Missing,
 * which installs the game, resolves the requests and returns a line per failure. Other tests feed
 * in absent keys and an invented area to prove that failures are reported.
 */
using System.Globalization;
using Vorrun.Content.Audio;
using Vorrun.Content.Data;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.App.Audio;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Field;
using Vorrun.Game.Field.Menu;
using Vorrun.Game.Field.States;
using Vorrun.Game.Story;
using Vorrun.Samples;
using Vorrun.Testing;
using EngineArt = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Tests.References;

/// <summary>Every key that the compiled game asks a registry for by a constant is there, in ja and in zh.</summary>
public sealed class GameReferencesTests
{
    /// <summary>
    /// The order matters: Row takes the position here as the index into a table row's texts, so ja
    /// has to stay at 0 and zh at 1. A row with too few texts, or a blank one at that index, counts
    /// as lacking that language.
    /// </summary>
    private static readonly string[] Locales = ["ja", "zh"];

    /// <summary>The game's lookups. The story entries are where a label is queued for a story layer that looks it up later.</summary>
    internal static readonly Lookup[] Lookups =
    [
        new(typeof(SystemText), nameof(SystemText.GetSystemText), 0, Kinds.Text),
        new(typeof(SystemText), nameof(SystemText.GetValue), 1, Kinds.Text),
        new(typeof(TutorialDialog), nameof(TutorialDialog.GetData), 0, Kinds.Dialog),
        new(typeof(TutorialDialog), nameof(TutorialDialog.GetEntryByLabel), 1, Kinds.Dialog),
        new(typeof(GameScenario), nameof(GameScenario.GetScenarioFromLabel), 1, Kinds.Story),
        new(typeof(GameScenario), nameof(GameScenario.IsDefined), 1, Kinds.Story),
        new(typeof(SceneBase), nameof(SceneBase.PlayScenario), 0, Kinds.Story),
        new(typeof(PreMainWaitUserInputEvent), nameof(PreMainWaitUserInputEvent.CreateStoryEvent), 0, Kinds.Story),
        new(typeof(ScenarioPlayer), nameof(ScenarioPlayer.PlayScenario), 2, Kinds.Story),
        new(typeof(Assets), nameof(Assets.Load), 0, method => Kinds.Resource + " " + method.GetGenericArguments()[0].Name),
        new(typeof(EngineArt), nameof(EngineArt.Sprite), 0, Kinds.Art),
        new(typeof(EngineArt), nameof(EngineArt.NativeSize), 0, Kinds.Art),
        new(typeof(Aliasing), nameof(Aliasing.GetLocalizedPath), 0, Kinds.LocalizedTemplate),
        new(typeof(Aliasing), nameof(Aliasing.GetCommonPath), 0, Kinds.CommonTemplate),
        new(typeof(VRNAudio), nameof(VRNAudio.PlaySE), 0, Kinds.Sound),
        new(typeof(VRNAudio), nameof(VRNAudio.PlaySEAsLoop), 0, Kinds.Sound),
        new(typeof(VRNAudio), nameof(VRNAudio.CrossFadeBGM), 0, method => method.GetParameters()[0].ParameterType == typeof(int) ? Kinds.Music : null),
    ];

    /// <summary>
    /// Each type only stands for the assembly that holds it, since the scan reads type.Assembly.
    /// Code in an assembly with no type here is not scanned, and its missing keys would go
    /// unnoticed.
    /// </summary>
    private static readonly Type[] GameAssemblies = [typeof(Assets), typeof(SystemText), typeof(TableAssets), typeof(GameInstaller)];

    // One scan serves every test here: the game's code, and the fixture below that asks for what is missing.
    private static readonly Lazy<List<Request>> Scanned = new(() => CodeRequests.Collect(
        [.. GameAssemblies.SelectMany(type => type.Assembly.GetTypes()).Where(type => !type.IsNested), typeof(AskingForMissing)], Lookups));

    /// <summary>
    /// A request's Where holds the full name of the type that asks. Comparing it with this name
    /// splits the shared scan into the game's own requests and the fixture's, which are meant to
    /// fail.
    /// </summary>
    private static readonly string Fixture = typeof(AskingForMissing).FullName!;

    /// <summary>
    /// The requests are collected outside and handed over as formatted lines, because the static
    /// lambda can't capture the list; Parse turns them back into requests inside.
    /// </summary>
    [Fact]
    public void Everything_the_game_asks_for_by_a_constant_is_there_in_both_languages()
    {
        // The fixture was scanned along with the game, so its absent keys must be dropped here or
        // this test could not pass.
        var requests = Scanned.Value.Where(r => r.Where != Fixture).ToList();

        // The scan must keep seeing the ways the game asks: a helper, an async step, a queued story.
        Assert.Contains(requests, r => r is { Kind: Kinds.Text, Key: "MAP_MOVE_CHECK01" });
        Assert.Contains(requests, r => r is { Kind: Kinds.Text, Key: "YOROZU_INFO05" });
        Assert.Contains(requests, r => r is { Kind: Kinds.Dialog, Key: "TUT_DIALOG015" });
        Assert.Contains(requests, r => r is { Kind: Kinds.Story, Key: "TUTORIAL_007" });
        // The key has no language folder yet. Templates puts ja and zh into it later, so this one
        // request checks two paths.
        Assert.Contains(requests, r => r is { Kind: Kinds.LocalizedTemplate, Key: "Alias/WinMsg" });
        // A numeric argument is recorded as its decimal text, so sound 69 is compared as a string;
        // Score parses it back into a number.
        Assert.Contains(requests, r => r is { Kind: Kinds.Sound, Key: "69" });

        FreshGame.Run(
            static lines =>
            {
                var missing = Missing(() => Request.Parse(lines));
                // Joining the lines puts every absent key into one failure message, instead of
                // stopping at the first.
                Assert.True(missing.Count == 0, string.Join("\n", missing));
            },
            Request.Format(requests));
    }

    /// <summary>
    /// The list is compared whole and in order. Missing keeps the order in which the requests
    /// arrive, so this also pins the scan's output to kind first and key second, which is not the
    /// order of the calls in the fixture. The fixture's valid keys, such as EXIT_APP and sound 1,
    /// must add no line.
    /// </summary>
    [Fact]
    public void A_key_the_registries_lack_is_named_with_the_code_that_asks_for_it() => FreshGame.Run(
        static lines =>
        {
            var where = " (asked for in Vorrun.Content.Tests.References.AskingForMissing): ";
            Assert.Equal(
                [
                    "art \"samples/no_such_one\"" + where + "there is no art of that key",
                    "art \"samples/no_such_picture\"" + where + "there is no art of that key",
                    "dialog \"TUT_DIALOG099\"" + where + "MD/TutorialDialog.csv has no row of that label",
                    "localized template \"Alias/WinNothing\"" + where + "there is no template Alias/ja/WinNothing",
                    "localized template \"Alias/WinNothing\"" + where + "there is no template Alias/zh/WinNothing",
                    "music \"77\"" + where + "there is no score audio/bgm/77-*.score",
                    "sound \"98\"" + where + "there is no score audio/se/98-*.score",
                    "story \"NO_SUCH_STORY\"" + where + "MD/GameScenario.csv has no label of that name",
                    "text \"NO_SUCH_TEXT_01\"" + where + "MD/SystemText.csv has no row of that key",
                    "text \"NO_SUCH_TEXT_02\"" + where + "MD/SystemText.csv has no row of that key",
                ],
                Missing(() => Request.Parse(lines)));
        },
        Request.Format(Scanned.Value.Where(r => r.Where == Fixture)));

    /// <summary>
    /// The keys the code builds from what only the tables know: an area, a planet, a language, a chip,
    /// a part or an outfit. Each family names the pattern the scan sees where the code builds the key
    /// (null where the code joins more pieces than the scan follows), so a family the code stops
    /// building fails here instead of passing unseen.
    /// </summary>
    private static readonly (string Kind, string? Pattern, Func<Rows, IEnumerable<(string Key, string Where)>> Keys)[] Families =
    [
        (Kinds.Resource + " SOMapTiles", "MapTiles*", static rows => rows.Areas.Select(area => (SOMapTiles.PathPrefix + area, Of(area)))),
        (Kinds.Resource + " Sprite", "main_area_name_*/main_area_name*", static rows => EachLocale(rows.Areas, "main_area_name_{0}/main_area_name{1}", Of)),
        (Kinds.Resource + " Sprite", "main_planet_name_*/main_planet_name*", static rows => EachLocale(rows.Planets, "main_planet_name_{0}/main_planet_name{1}", OfPlanet)),
        (Kinds.Resource + " Sprite", "map_main_planet_name_*/map_main_planet_name*", static rows => EachLocale(rows.Planets, "map_main_planet_name_{0}/map_main_planet_name{1}", OfPlanet)),
        (Kinds.Resource + " Sprite", "map_pic/map_pic*", static rows => rows.Planets.Select(planet => ("map_pic/map_pic" + planet, OfPlanet(planet)))),
        (Kinds.Resource + " Sprite", "map_datail_area_name_*/btn_map_detail_area*", static rows => EachLocale(rows.Areas, "map_datail_area_name_{0}/btn_map_detail_area{1}", Of)),
        (Kinds.Resource + " Sprite", null, static rows => EachLocale(rows.Areas, "map_datail_parts_name_{0}/btn_map_detail_partsname{1}", Of)),
        .. new[] { "normal", "push", "ng" }.Select(state => (Kinds.Resource + " Sprite", (string?)$"btn_map_area_*/btn_map_area*_{state}",
            (Func<Rows, IEnumerable<(string, string)>>)(rows => EachLocale(rows.Areas, "btn_map_area_{0}/btn_map_area{1}_" + state, Of)))),
        .. new[] { "", "b", "f" }.Select(layer => (Kinds.Art, (string?)("cstm/cstmpic*" + layer),
            (Func<Rows, IEnumerable<(string, string)>>)(rows => rows.Parts.Select(part => ("cstm/cstmpic" + part.ToString("0000", CultureInfo.InvariantCulture) + layer, "MD/PartsInfo.csv part " + part))))),
        (Kinds.Art, "mapchip_name_*/*", static rows => rows.Chips.Where(chip => chip.IsDiggable)
            .SelectMany(chip => Locales.Select(locale => (VrnsmenuFkds.NamePlateKey(chip, locale), $"MD/MapChipOver.csv area {chip.AreaID} chip {chip.ChipCode}")))),
        (Kinds.CommonTemplate, "Alias/Ch001_*", static rows => rows.Skins.Select(skin => (Game.Hub.Chxxx.GetZiviSkinPath(skin), "MD/Item.csv item " + skin))),
        (Kinds.Music, null, static rows => rows.Areas.Select(area => (VRNAudio.TrackOfArea(area).ToString(CultureInfo.InvariantCulture), Of(area)))),
    ];

    /// <summary>
    /// Two checks are needed. The first shows that the code still builds keys of each family's
    /// shape, the second that each key built from the shipped rows exists. Either alone could pass
    /// while the game's keys and the families had drifted apart.
    /// </summary>
    [Fact]
    public void Every_area_planet_chip_part_and_outfit_has_what_the_code_builds_from_it_in_both_languages()
    {
        // The kind is part of the pair, so a pattern found for art can't satisfy a family of
        // sprites.
        var patterns = Scanned.Value.Where(r => r.Pattern).Select(r => (r.Kind, r.Key)).ToHashSet();
        Assert.All(Families.Where(family => family.Pattern is not null), family => Assert.Contains((family.Kind, family.Pattern!), patterns));

        FreshGame.Run(static () =>
        {
            // Rows.Shipped sits inside the delegate so that it runs after Missing has installed
            // the game and the tables can be read.
            var missing = Missing(() => FamilyRequests(Rows.Shipped()));
            Assert.True(missing.Count == 0, string.Join("\n", missing));
        });
    }

    /// <summary>
    /// Proves that the families can fail, by adding an area that has no pictures or tiles to the
    /// shipped ones.
    /// </summary>
    [Fact]
    public void An_area_and_planet_without_their_pictures_and_tiles_are_named_with_their_row() => FreshGame.Run(static () =>
    {
        var missing = Missing(() =>
        {
            var shipped = Rows.Shipped();
            // One added id covers two cases: 0301 is a new area, and Planets cuts it to 03, which
            // becomes a new planet.
            return FamilyRequests(shipped with { Areas = [.. shipped.Areas, "0301"] });
        });

        Assert.Contains("resource SOMapTiles \"MapTiles0301\" (asked for in MD/AreaList.csv area 0301): the resource registry has no MapTiles0301", missing);
        Assert.Contains("resource Sprite \"main_area_name_zh/main_area_name0301\" (asked for in MD/AreaList.csv area 0301): the resource registry has no main_area_name_zh/main_area_name0301", missing);
        Assert.Contains("resource Sprite \"map_pic/map_pic03\" (asked for in MD/AreaList.csv planet 03): the resource registry has no map_pic/map_pic03", missing);
        // Each line must come from the added row, so a gap in the shipped data fails here too.
        // Lines about the planet say only "planet 03", hence the replacement before the search for
        // 0301.
        Assert.All(missing, line => Assert.Contains("0301", line.Replace("planet 03", "0301", StringComparison.Ordinal), StringComparison.Ordinal));
    });

    /// <summary>The rows of the tables that the families build keys from.</summary>
    private sealed record Rows(List<AreaId> Areas, List<int> Parts, List<MapChipEntry> Chips, List<int> Skins)
    {
        /// <summary>
        /// The first two characters of an area id are its planet: 0301 and 0302 both give 03, and
        /// Distinct keeps one. An id of fewer than two characters would throw.
        /// </summary>
        public IEnumerable<string> Planets => Areas.Select(area => area.ToString()[..2]).Distinct();

        /// <summary>
        /// Call this only after the game is installed, as the delegates given to Missing do; the
        /// table instances are used without a null test. Items that aren't skins are left out,
        /// because the outfit family builds a path for each id it gets.
        /// </summary>
        public static Rows Shipped() => new(
            [.. AreaList.GetInstance()!.Entries.Select(entry => entry.AreaIdString)],
            [.. PartsInfo.GetInstance()!.Entries.Select(part => part.ID)],
            MapChipOver.GetInstantce()!.Entries,
            [.. Item.GetInstance()!.Entries.Where(item => item.IsSkin).Select(item => item.ID)]);
    }

    /// <summary>
    /// These requests leave Pattern unset, since their keys are complete; Missing would skip them
    /// otherwise.
    /// </summary>
    private static IEnumerable<Request> FamilyRequests(Rows rows) =>
        Families.SelectMany(family => family.Keys(rows).Select(key => new Request(family.Kind, key.Key, key.Where)));

    /// <summary>
    /// A family key has no single calling type to report, so the table row it was built from takes
    /// that place in the failure line.
    /// </summary>
    private static string Of(AreaId area) => "MD/AreaList.csv area " + area;

    private static string OfPlanet(string planet) => "MD/AreaList.csv planet " + planet;

    /// <summary>
    /// The format takes the locale as {0} and the id as {1}: planet 03 with
    /// "main_planet_name_{0}/main_planet_name{1}" gives main_planet_name_ja/main_planet_name03 and
    /// the same under _zh. InBothLanguages later adds the twin to each of them, so one absent
    /// picture can be reported twice, under either request.
    /// </summary>
    private static IEnumerable<(string Key, string Where)> EachLocale<T>(IEnumerable<T> ids, string format, Func<T, string> where) =>
        ids.SelectMany(id => Locales.Select(locale => (string.Format(CultureInfo.InvariantCulture, format, locale, id), where(id))));

    /// <summary>
    /// What the registries lack of the requests, one line each, with the registries wired as the game
    /// wires them; the requests are read once the game is installed, since a table's rows are known only then.
    /// </summary>
    private static List<string> Missing(Func<IEnumerable<Request>> asked)
    {
        // Disposed when the method returns, so the lookups have to be finished by then. That is
        // why the result is a filled list and not a lazy sequence.
        using var platform = TestPlatform.Install();
        PlainData.DefaultLocaleIndex = 0;
        GameInstaller.Install(new GameLoop());
        // ToDictionary throws on a duplicate key, so a table with the same text key twice fails
        // here before any request is checked. Ordinal comparison makes upper and lower case
        // differ.
        var texts = SystemText.GetInstance()!.Entries.ToDictionary(entry => entry.TextKey, entry => entry.TextValues, StringComparer.Ordinal);
        var dialogs = TutorialDialog.GetInstance()!.Entries.ToDictionary(entry => entry.Label, entry => entry.Messages, StringComparer.Ordinal);
        var stories = GameScenario.GetInstance()!;

        var missing = new List<string>();
        // A pattern such as "MapTiles*" names no single entry and can't be looked up; the families
        // check those keys.
        foreach (var request in asked().Where(request => !request.Pattern))
        {
            // One request may have several faults: a template absent in both languages gives two
            // lines.
            foreach (var fault in Faults(request))
            {
                missing.Add($"{request.Kind} \"{request.Key}\" (asked for in {request.Where}): {fault}");
            }
        }

        return missing;

        // The last arm takes the resource kinds, whose names end in a type, such as "resource
        // Sprite". Only the key is looked up; the type name serves the report. A new kind without
        // an arm of its own would also land there and be searched for as a resource. Story labels
        // are checked once, not per language.
        IEnumerable<string> Faults(Request request) => request.Kind switch
        {
            Kinds.Text => Row(texts, "MD/SystemText.csv", "key", request.Key),
            Kinds.Dialog => Row(dialogs, "MD/TutorialDialog.csv", "label", request.Key),
            Kinds.Story => stories.IsDefined(request.Key) ? [] : ["MD/GameScenario.csv has no label of that name"],
            Kinds.Art => InBothLanguages(request.Key).Where(key => !EngineArt.Contains(key))
                .Select(key => key == request.Key ? "there is no art of that key" : "there is no art " + key),
            Kinds.LocalizedTemplate => Templates(request.Key, Locales),
            Kinds.CommonTemplate => Templates(request.Key, ["common"]),
            Kinds.Sound => Score(request.Key, AudioAssets.EffectPrefix, "se"),
            Kinds.Music => Score(request.Key, AudioAssets.MusicPrefix, "bgm"),
            _ => InBothLanguages(request.Key).Where(key => !Assets.Contains(key)).Select(key => "the resource registry has no " + key),
        };
    }

    /// <summary>
    /// Each folder is checked by itself: Alias/WinNothing with ja and zh tests Alias/ja/WinNothing
    /// and Alias/zh/WinNothing, and each one absent gives its own message.
    /// </summary>
    private static IEnumerable<string> Templates(string path, string[] folders) =>
        folders.Select(folder => InFolder(path, folder)).Where(inFolder => !Assets.Contains(inFolder)).Select(inFolder => "there is no template " + inFolder);

    // A number of 0 or below is the code's "no sound".
    private static IEnumerable<string> Score(string key, string prefix, string folder) =>
        int.TryParse(key, out var id) && id > 0 && !Assets.Contains(prefix + id) ? [$"there is no score audio/{folder}/{id}-*.score"] : [];

    /// <summary>A text table's row of the key, with a text in each language.</summary>
    private static IEnumerable<string> Row(Dictionary<string, string[]> rows, string file, string what, string key) =>
        !rows.TryGetValue(key, out var texts)
            ? [$"{file} has no row of that {what}"]
            : Locales.Where((_, index) => index >= texts.Length || texts[index].Trim().Length == 0).Select(locale => $"{file} has no {locale} text for it");

    /// <summary>A key in one language's folder ("…_ja/…") and its twin in the other.</summary>
    private static IEnumerable<string> InBothLanguages(string key)
    {
        yield return key;
        // Both directions are tried against the key as given, so a twin is not turned back again.
        // The slash in the marker limits the match to the end of a folder name; a key with neither
        // marker yields only itself.
        foreach (var (from, to) in new[] { ("_ja/", "_zh/"), ("_zh/", "_ja/") })
        {
            if (key.Contains(from, StringComparison.Ordinal))
            {
                yield return key.Replace(from, to, StringComparison.Ordinal);
            }
        }
    }

    /// <summary>An alias path with a folder put after its first part, as the aliasing does ("Alias/WinMsg" in "ja": "Alias/ja/WinMsg").</summary>
    private static string InFolder(string path, string folder)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        // In "Alias/WinMsg" the slash is at 5, and inserting "/ja" there gives "Alias/ja/WinMsg".
        // A path without a slash comes back unchanged.
        return slash < 0 ? path : path.Insert(slash, "/" + folder);
    }
}

/// <summary>The kinds of request the lookups make.</summary>
internal static class Kinds
{
    /// <summary>
    /// These words are printed at the start of each failure line, and the tests compare those lines
    /// literally, so a changed word means changed expectations.
    /// </summary>
    public const string Text = "text";
    public const string Dialog = "dialog";
    public const string Story = "story";
    /// <summary>
    /// Only a prefix: the lookup and the families append a space and the type name, as in "resource
    /// SOMapTiles".
    /// </summary>
    public const string Resource = "resource";
    public const string Art = "art";
    public const string LocalizedTemplate = "localized template";
    /// <summary>
    /// Looked for in the folder "common" alone, where a localized template must exist under both ja
    /// and zh.
    /// </summary>
    public const string CommonTemplate = "common template";
    public const string Sound = "sound";
    public const string Music = "music";
}

/// <summary>Code that asks for what the game lacks, the ways the game's own code asks; it is read, never run.</summary>
internal static class AskingForMissing
{
    /// <summary>
    /// A const is compiled into the call as a literal, while the field below is loaded when the
    /// code runs. The scan has to trace that field to its assigned value to find the key.
    /// </summary>
    private const string Missing = "NO_SUCH_TEXT_01";
    private static readonly string Picture = "samples/no_such_picture";

    /// <summary>
    /// Covers a direct constant, a constant passed through a helper, and a choice between two,
    /// where the scan must report both outcomes. EXIT_APP exists, so only the two NO_SUCH_TEXT keys
    /// are expected as missing.
    /// </summary>
    public static string Present(bool other) => SystemText.GetSystemText("EXIT_APP") + Text(Missing) + Text(other ? "NO_SUCH_TEXT_02" : "EXIT_APP");

    /// <summary>
    /// The compiler moves an async body into a nested state machine type. The scan must look in
    /// there and still name the outer class, as the expected lines do.
    /// </summary>
    public static async Task Later()
    {
        await Task.Yield();
        SceneBase.PlayScenario("NO_SUCH_STORY", () => { });
        TutorialDialog.GetData("TUT_DIALOG099");
        EngineArt.Sprite(Picture);
        EngineArt.Sprite(Sample("no_such_one"));
        // LoadPrefab isn't in Lookups. The request is found only if the scan follows the path
        // through it to a listed lookup.
        VRNAliasing.LoadPrefab("Alias/WinNothing", null);
        VRNAliasing.LoadPrefab("Alias/WinMsg", null);
        VRNAudio.PlaySE(98);
        VRNAudio.PlaySE(1);
        VRNAudio.CrossFadeBGM(77);
        // Yields no failure, since Score accepts numbers of 0 or below, whereas 77 above is
        // reported.
        VRNAudio.CrossFadeBGM(-1);
    }

    /// <summary>
    /// Has no constant of its own; the keys come from the arguments of its callers, one request for
    /// each value.
    /// </summary>
    private static string Text(string key) => SystemText.GetSystemText(key);

    // "no_such_one" never takes the first branch, so its key is never asked for.
    private static string Sample(string name) => name == "poster" ? "samples/" + name + "_never_asked" : "samples/" + name;
}
