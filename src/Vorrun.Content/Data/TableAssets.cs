using System.Text;
using Vorrun.Content.Data.Master;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Field;

namespace Vorrun.Content.Data;

/// <summary>
/// Puts the master tables into the resource registry as "MD/{Table}". A table ships as the UTF-8 sheet
/// MD/{Table}.csv, or as the sheets MD/{Table}/*.csv read in ordinal name order (one per area for the
/// stage tables); a table with both reads the single sheet first. Each table is imported at its first load through its own importer,
/// or ahead of it by <see cref="ReadAllInBackground"/>. A sheet that cannot be read is logged with its
/// file and cell, and the table then loads as missing (null).
/// </summary>
public static class TableAssets
{
    public const string Prefix = "MD/";

    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, TableLoader> Current = new(StringComparer.OrdinalIgnoreCase);

    private static readonly Dictionary<string, Func<IReadOnlyList<SheetFile>, PlainData>> Importers = new(StringComparer.Ordinal)
    {
        ["SystemText"] = Import<SystemText, SystemTextInfo>,
        ["TutorialDialog"] = Import<TutorialDialog, TutorialDialogInfo>,
        ["CharaMessage"] = Import<CharaMessage, CharaMessageInfo>,
        ["GameScenario"] = Import<GameScenario, GameScenarioInfo>,
        ["StageStruct"] = Import<StageStruct, StageStructInfo>,
        ["StageDetail"] = Import<StageDetail, StageDetailInfo>,
        ["OutOfBounds"] = Import<OutOfBounds, OutOfBoundsInfo>,
        ["Pluffin"] = Import<Pluffin, PluffinInfo>,
        ["PluffinAllocation"] = Import<PluffinAllocation, PluffinAllocationInfo>,
        ["KandumeRate"] = Import<KandumeRate, KandumeRateInfo>,
        ["SkillList"] = Import<SkillList, SkillListInfo>,
        ["Mission"] = Import<Mission, MissionInfo>,
        ["OnVorrunStarted"] = Import<OnVorrunStarted, OnVorrunStartedInfo>,
        ["MapChipOver"] = Import<MapChipOver, MapChipOverInfo>,
        ["MapChipUnder"] = Import<MapChipUnder, MapChipUnderInfo>,
        ["Item"] = Import<Item, ItemInfo>,
        ["PartsInfo"] = Import<PartsInfo, PartsInfoInfo>,
        ["Treasure"] = Import<Treasure, TreasureInfo>,
        ["StageHeader"] = Import<StageHeader, StageHeaderInfo>,
        ["AreaList"] = Import<AreaList, AreaListInfo>,
        ["PlanetList"] = Import<PlanetList, PlanetListInfo>,
        ["YorozuStoreItemInfo"] = Import<YorozuStoreItemInfo, YorozuStoreItemInfoInfo>,
        ["DailyMovieRate"] = Import<DailyMovieRate, DailyMovieRateInfo>,
        ["ExtraBoxRate"] = Import<ExtraBoxRate, ExtraBoxRateInfo>,
    };

    /// <summary>The tables folder that ships with the game, under the engine's assets folder.</summary>
    public static string ShippedFolder => Path.Combine(AssetFolder.Root, "tables");

    /// <summary>The names of the tables that have an importer.</summary>
    public static IReadOnlyCollection<string> Tables => Importers.Keys;

    /// <summary>
    /// Registers a loader for every table found under the folder's "MD"; nothing is read yet.
    /// Returns the registered resource paths. The paths come from the folder's listing alone.
    /// </summary>
    public static IReadOnlyList<string> Register(string tablesFolder)
    {
        var md = Path.Combine(tablesFolder, "MD");
        if (!Directory.Exists(md))
        {
            Log.Warning($"No master tables: the folder {Prefix} is missing.");
            return [];
        }

        var registered = new List<string>();
        foreach (var (table, files) in FindTables(md))
        {
            if (!Importers.TryGetValue(table, out var importer))
            {
                Log.Warning($"{Prefix}{table}: no table of that name; its sheets are not read.");
                continue;
            }

            var path = Prefix + table;
            var loader = new TableLoader(importer, files);
            lock (Gate)
            {
                Current[path] = loader;
            }

            Assets.Register(path, loader.Load);
            registered.Add(path);
        }

        return registered;
    }

    /// <summary>
    /// Imports every registered table not loaded yet on a thread of its own, so that the screen
    /// that first asks for one (the map's result after a clear, the missions) does not wait for
    /// it. A table asked for meanwhile is imported where it is asked; one that can't be read is
    /// left to its first load, which logs why.
    /// </summary>
    public static Task ReadAllInBackground()
    {
        List<TableLoader> waiting;
        lock (Gate)
        {
            waiting = [.. Current.Values];
        }

        return Task.Run(() =>
        {
            foreach (var loader in waiting)
            {
                loader.ReadAhead();
            }
        });
    }

    private static SortedDictionary<string, List<SheetFile>> FindTables(string md)
    {
        var tables = new SortedDictionary<string, List<SheetFile>>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(md, "*.csv"))
        {
            var table = Path.GetFileNameWithoutExtension(file);
            Sheets(tables, table).Add(new SheetFile($"{Prefix}{table}.csv", table, file));
        }

        foreach (var folder in Directory.EnumerateDirectories(md))
        {
            var table = Path.GetFileName(folder);
            var sheets = Directory.EnumerateFiles(folder, "*.csv")
                .Select(file => Path.GetFileNameWithoutExtension(file))
                .Order(StringComparer.Ordinal)
                .Select(name => new SheetFile($"{Prefix}{table}/{name}.csv", name, Path.Combine(folder, name + ".csv")));
            Sheets(tables, table).AddRange(sheets);
        }

        return tables;
    }

    private static List<SheetFile> Sheets(SortedDictionary<string, List<SheetFile>> tables, string table)
    {
        if (!tables.TryGetValue(table, out var sheets))
        {
            sheets = [];
            tables[table] = sheets;
        }

        return sheets;
    }

    private static PlainData? Load(Func<IReadOnlyList<SheetFile>, PlainData> importer, IReadOnlyList<SheetFile> files)
    {
        try
        {
            return importer(files);
        }
        catch (SheetImportException error)
        {
            Log.Error(error.Message);
            return null;
        }
    }

    /// <summary>One registered table: imported at its first load, or ahead of it on another thread.</summary>
    private sealed class TableLoader(Func<IReadOnlyList<SheetFile>, PlainData> importer, IReadOnlyList<SheetFile> files)
    {
        private PlainData? readAhead;
        private volatile bool loaded;

        /// <summary>On the game's thread, at each load of the table: the table read ahead once, else an import here.</summary>
        public object? Load()
        {
            loaded = true;
            return Interlocked.Exchange(ref readAhead, null) ?? TableAssets.Load(importer, files);
        }

        public void ReadAhead()
        {
            if (loaded)
            {
                return;
            }

            PlainData table;
            try
            {
                table = importer(files);
            }
            catch (SheetImportException)
            {
                return;
            }

            if (!loaded)
            {
                Interlocked.CompareExchange(ref readAhead, table, null);
            }
        }
    }

    private static PlainData Import<TTable, TInfo>(IReadOnlyList<SheetFile> files)
        where TTable : PlainData, new()
        where TInfo : SOSheetData<TTable>, new()
    {
        var table = new TInfo().CreateSO();
        foreach (var file in files)
        {
            try
            {
                var info = new TInfo();
                info.SetSheetID(file.SheetId);
                info.ReadFrom(CSVReader.ParseSheet(file.ReadText()));
                info.Preprocess(table);
            }
            catch (Exception error)
            {
                throw new SheetImportException($"{file.Name}: {error.Message}", error);
            }
        }

        return table;
    }

    /// <summary>One sheet of a table: its name as errors show it, its sheet id and its file.</summary>
    private sealed record SheetFile(string Name, string SheetId, string FilePath)
    {
        private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

        // A sheet exported in another encoding would otherwise load as garbled texts without a word.
        public string ReadText()
        {
            try
            {
                return File.ReadAllText(FilePath, StrictUtf8);
            }
            catch (DecoderFallbackException)
            {
                throw new SheetReadException("the file is not UTF-8 text; export the sheet as UTF-8 CSV");
            }
        }
    }
}
