/*
 * Checks the stage, area, planet, border, store and reward tables against each other and adds what
 * is wrong to a shared fault list. CheckWorld is the entry: it reads the tables, where null stands
 * for one that is absent, and runs the checks whose tables are there. Order matters at one point,
 * since the walk through the layouts yields the junk of the first dig, which then bounds the
 * tutorial price in the store check. Folder tables are read through ReadSheets, which remembers
 * the file a key came from, and ChipCodes finds map chips by area and code.
 */
using Vorrun.Content.Data.Master;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Content.Tests.Data.Master;

/// <summary>
/// The rules of the stage sheets (header, layout, blocks) and of the area, planet, border, store and
/// reward sheets. A layout is checked for every draw of its blocks: the field the player can get.
/// </summary>
internal static partial class TableRules
{
    // A layout with more draws than this is not walked through; the rules ask for fewer choices.
    private const int MaxDraws = 1 << 14;

    /// <summary>
    /// Used twice: CheckLayouts runs the extra first-stage rules on it, and CheckAreas takes its
    /// area as the one that must give the initial bonus.
    /// </summary>
    private static readonly FullStageId FirstStage = FullStageId.FirstStage;

    /// <summary>
    /// The marks a revival skill cell of a stage header may hold; the empty text is one of them, so
    /// a blank cell is valid.
    /// </summary>
    private static readonly string[] RandomSkillMarks = ["", StageHeader.RandomSkillMark, "×"];

    /// <summary>
    /// Reads what the checks share and passes it on. A null table makes the checks that depend on
    /// it skip their comparison, so a folder with a few tables can still be checked for what it
    /// has.
    /// </summary>
    private static void CheckWorld(string tablesFolder, Sheet? items, Sheet scenario, List<string> faults)
    {
        var itemIds = items is null ? null : ItemIds(items);
        // Headers and layouts are keyed by full stage id and blocks by area id. These keys let a
        // fault name the csv file that holds the stage or area.
        var headers = ReadSheets<StageHeader, StageHeaderInfo>(tablesFolder, "StageHeader", (table, _) => table.Entries.SelectMany(group => group.Entries).Select(entry => entry.FullStageID.ToString()));
        var layouts = ReadSheets<StageStruct, StageStructInfo>(tablesFolder, "StageStruct", (table, _) => table.Entries.SelectMany(area => area.EntriesByMap).Select(entry => entry.FullStageId.ToString()));
        var blocks = ReadSheets<StageDetail, StageDetailInfo>(tablesFolder, "StageDetail", (table, _) => table.MySet.Select(part => part.AreaId.ToString()));
        // Both chip sheets are needed; with one of them absent the chips stay null and the layouts
        // are not walked.
        var chips = ReadIfPresent<MapChipOverInfo>(tablesFolder, "MapChipOver") is { } over && ReadIfPresent<MapChipUnderInfo>(tablesFolder, "MapChipUnder") is { } under
            ? new ChipCodes(over, under)
            : null;
        var store = ReadIfPresent<YorozuStoreItemInfoInfo>(tablesFolder, "YorozuStoreItemInfo");
        CheckStageStories(scenario, blocks, headers, faults);
        // Stays 0 when the layouts can't be walked, and CheckStore reads 0 as "no known limit".
        var firstJunk = 0;
        if (headers is not null)
        {
            // Built before the checks below look up areas and stages with GetAreaEntry and
            // GetEntry.
            headers.Table.BuildCache();
            CheckStageHeader(headers, itemIds, layouts, faults);
            if (layouts is not null && blocks is not null && chips is not null)
            {
                // The crews, the tutorial price and the creature's stamina come from other tables.
                // They are fetched once here and then used for all draws.
                firstJunk = CheckLayouts(headers.Table, layouts, blocks, chips, CommonCrews(tablesFolder), StoreTutorialPrice(store), FirstCreatureStamina(tablesFolder), faults);
            }
        }

        if (store is not null)
        {
            CheckStore(store, itemIds, firstJunk, faults);
        }

        // The two reward sheets have the same shape, so one importer type and one check serve
        // both.
        foreach (var table in new[] { "DailyMovieRate", "ExtraBoxRate" })
        {
            if (ReadIfPresent<DailyMovieRateInfo>(tablesFolder, table) is { } rewards)
            {
                CheckRewards(rewards, itemIds, faults);
            }
        }

        if (ReadIfPresent<AreaListInfo>(tablesFolder, "AreaList") is { } areas)
        {
            CheckAreas(tablesFolder, areas, headers?.Table, layouts?.Table, blocks?.Table, chips, faults);
        }
    }

    /// <summary>
    /// Goes over the sheet twice: first stage by stage, then area by area for the totals and limits
    /// that belong to a group of stages.
    /// </summary>
    private static void CheckStageHeader(Sheets<StageHeader> headers, HashSet<string>? itemIds, Sheets<StageStruct>? layouts, List<string> faults)
    {
        var table = headers.Table;
        foreach (var entry in table.Entries.SelectMany(group => group.Entries))
        {
            var at = headers.At(entry.FullStageID.ToString());
            var prices = entry.JunkPrices;
            // The amounts must differ as well as be positive: 1, 2, 3, 4, 5, 5 has six entries but
            // five distinct ones and is a fault.
            if (prices.Count != 6 || prices.Any(price => price <= 0) || prices.Distinct().Count() != prices.Count)
            {
                faults.Add($"{at}: the junk prices {string.Join(", ", prices)} must be six different amounts above 0");
            }

            if (!entry.FullStageID.IsFreeStage && entry.HakobuneParts <= 0)
            {
                faults.Add($"{at}: a main stage needs a ship-part goal above 0, or it can never be cleared");
            }

            // The opposite of the rule for main stages: a free stage must have exactly 0 ship
            // parts, and it needs a treasure count above 0.
            if (entry.FullStageID.IsFreeStage && (entry.HakobuneParts != 0 || entry.MinOtakara <= 0))
            {
                faults.Add($"{at}: a free stage has no ship parts and buries at least one treasure, not {entry.HakobuneParts} parts and {entry.MinOtakara} treasures");
            }

            // "non" is let through first. When the item table is absent, itemIds?.Contains gives
            // null, which is not equal to false, so just the ban on junk is left.
            foreach (var item in entry.MugenItemsID.Where(item => item != "non" && (item == Item.ItemIDJunkParts || itemIds?.Contains(item) == false)))
            {
                faults.Add($"{at}: the infinite yield \"{item}\" must be \"non\" or an item of the item table other than junk");
            }

            // A stage without infinite yields needs no weights; with at least one, the weights
            // must add up to more than 0.
            if (entry.MugenItemsID.Count > 0 && entry.MugenWeights.Sum() <= 0)
            {
                faults.Add($"{at}: the infinite yields have no weight, so an infinite chip gives nothing");
            }

            if (entry.RandomSkills.Any(mark => !RandomSkillMarks.Contains(mark)))
            {
                faults.Add($"{at}: the revival skills {string.Join(" ", entry.RandomSkills.Select(mark => $"\"{mark}\""))} must each be empty, \"○\" or \"×\"");
            }

            // A missing StageStruct folder gives null here too, so all stages are then reported as
            // having no layout.
            if (layouts?.FileOf(entry.FullStageID.ToString()) is null)
            {
                faults.Add($"{at}: the stage has no layout in MD/StageStruct");
            }
        }

        foreach (var group in table.Entries)
        {
            var area = table.GetAreaEntry(group.AreaID);
            // The totals of an area count main stages alone, so the free ones are left out before
            // counting.
            var mains = group.Entries.Where(entry => !entry.FullStageID.IsFreeStage).ToList();
            var at = $"{headers.FileOf(group.Entries[0].FullStageID.ToString())} area {group.AreaID}";
            // A null area makes the first comparison true, so the second one, which reads area
            // directly, is not reached. Three main stages with 2, 3 and 4 parts need the totals 3
            // and 9.
            if (mains.Count > 0 && (area?.TotalStages != mains.Count || area.TotalHakobunePartsFragments != mains.Sum(entry => entry.HakobuneParts)))
            {
                faults.Add($"{at}: I2 and L2 must be the {mains.Count} main stages and their {mains.Sum(entry => entry.HakobuneParts)} ship parts, not {area?.TotalStages} and {area?.TotalHakobunePartsFragments}");
            }

            // The creature limit is judged only if the area has a free stage. The pattern in the
            // second branch also fails for a null area, which is then reported like a limit of 0.
            if (group.Entries.All(entry => !entry.FullStageID.IsFreeStage))
            {
                faults.Add($"{at}: the area has no free stage (50 or above), so leaving it builds a field of no stage");
            }
            else if (area is not { MaxPluffinLimit: > 0 })
            {
                faults.Add($"{at}: I2 of the free stages must be the creature limit above 0, not {area?.MaxPluffinLimit}");
            }
        }
    }

    /// <summary>Walks every draw of every layout; returns the fixed junk of the first stage's cell above the start (0 when unknown).</summary>
    private static int CheckLayouts(
        StageHeader headers, Sheets<StageStruct> layouts, Sheets<StageDetail> blocks, ChipCodes chips, Dictionary<string, Crew>? crews, int storePrice, int creatureStamina, List<string> faults)
    {
        // Holds the smallest junk over the draws of the first stage. MaxValue means no draw of it
        // was walked and becomes 0 on return.
        var firstJunk = int.MaxValue;
        try
        {
            // A bad cell address in a block sheet ends the whole layout check with one fault,
            // since the block lookups below come after this cache.
            blocks.Table.BuiildCache();
        }
        catch (FormatException error)
        {
            faults.Add($"MD/StageDetail: a fixed item has no cell address: {error.Message}");
            return 0;
        }

        foreach (var stage in layouts.Table.Entries.SelectMany(area => area.EntriesByMap))
        {
            var at = layouts.At(stage.FullStageId.ToString());
            var area = stage.FullStageId.ToAreaId;
            // Null when the crews could not be worked out or the area has no allocation row.
            var crew = crews?.GetValueOrDefault(area.ToString());
            var units = new List<(int U, int V, List<string> Choices)>();
            for (var v = 0; v < stage.Struct.matrix.Count; v++)
            {
                for (var u = 0; u < stage.Struct.matrix[v].Count; u++)
                {
                    // Choices of weight 0 can't be drawn and are dropped, and a name listed twice
                    // counts once, which keeps the number of draws down.
                    var choices = StageStruct.Parse(stage.Struct.Get(u, v)).Entries.Where(entry => entry.Weight > 0).Select(entry => entry.Text).Distinct().ToList();
                    foreach (var name in choices.Where(name => blocks.Table.GetChipset(area, name) is null))
                    {
                        faults.Add($"{at}: the unit ({u}, {v}) names the block \"{name}\", which area {area} does not have");
                    }

                    // A unit without choices is left out. It would otherwise multiply the number
                    // of draws by 0 and no field would be built.
                    if (choices.Count > 0)
                    {
                        units.Add((u, v, choices));
                    }
                }
            }

            // Comes after the loop over the units, so unknown block names are reported even for a
            // stage that has no header.
            if (headers.GetEntry(stage.FullStageId) is not { } header)
            {
                faults.Add($"{at}: the stage has no block in MD/StageHeader");
                continue;
            }

            // The product of the choices: units with 2, 3 and 4 choices give 24 draws. It starts
            // from 1L so that the count is a long, and a layout without units still gets one draw.
            var draws = units.Aggregate(1L, (product, unit) => product * unit.Choices.Count);
            if (draws > MaxDraws)
            {
                faults.Add($"{at}: the layout has {draws} draws, more than the {MaxDraws} these rules walk through");
                continue;
            }

            // Shared by the draws of one stage, so a problem is reported once, with the first draw
            // that shows it.
            var found = new HashSet<string>(StringComparer.Ordinal);
            var picks = new int[units.Count];
            for (var n = 0; n < draws; n++)
            {
                // Reads n as a number whose digits have the choice counts as their bases, so each
                // n gives a different set of picks. With 2 and 3 choices, n = 5 gives 5 % 2 = 1
                // and leaves 2, then 2 % 3 = 2: the picks are 1 and 2.
                var rest = n;
                for (var i = 0; i < units.Count; i++)
                {
                    picks[i] = rest % units[i].Choices.Count;
                    rest /= units[i].Choices.Count;
                }

                var field = Field.Build(area, units.Select((unit, i) => (unit.U, unit.V, blocks.Table.GetChipset(area, unit.Choices[picks[i]]))), chips);
                // Names the units that had a real choice. Filtering shifts the positions, so the
                // pick is found through the unit's index in the full list and not through i.
                var drawn = string.Join(" ", units.Where(unit => unit.Choices.Count > 1).Select((unit, i) => unit.Choices[picks[units.IndexOf(unit)]]));
                foreach (var problem in field.Problems(header, crew))
                {
                    if (found.Add(problem))
                    {
                        faults.Add($"{at}: {(drawn.Length > 0 ? $"in the draw {drawn}, " : "")}{problem}");
                    }
                }

                if (stage.FullStageId == FirstStage)
                {
                    // Units with a single choice are the same in all draws, so the first-stage
                    // rules are told which places the player is sure to get.
                    var single = units.Where(unit => unit.Choices.Count == 1).Select(unit => (unit.U, unit.V)).ToHashSet();
                    var problems = field.FirstStageProblems(single, storePrice, creatureStamina, out var junk);
                    foreach (var problem in problems)
                    {
                        if (found.Add(problem))
                        {
                            faults.Add($"{at}: {(drawn.Length > 0 ? $"in the draw {drawn}, " : "")}{problem}");
                        }
                    }

                    // The lowest value counts, because the tutorial price must be payable in
                    // whichever draw the player gets.
                    firstJunk = Math.Min(firstJunk, junk);
                }
            }
        }

        // Turns "no draw of the first stage was walked" into 0, the value the callers take as
        // unknown.
        return firstJunk == int.MaxValue ? 0 : firstJunk;
    }

    /// <summary>
    /// Checks the slots one by one, then the slot that the tutorial buys. firstJunk is the result
    /// of CheckLayouts, where 0 means unknown.
    /// </summary>
    private static void CheckStore(Sheet sheet, HashSet<string>? itemIds, int firstJunk, List<string> faults)
    {
        var slots = new Dictionary<int, int>();
        var tutorialRow = -1;
        for (var row = 0; row < sheet.Info.data.Count; row++)
        {
            var cells = sheet.Cells(row);
            var slot = cells.StringValue(0);
            // The range test comes first, so a slot of 0 or below is not recorded and can't count
            // as a duplicate of another.
            if (cells.IntValue(0) <= 0 || !slots.TryAdd(cells.IntValue(0), row))
            {
                faults.Add(sheet.At(row, slot, "the slot must be a number above 0 that no other row has"));
            }

            if (itemIds?.Contains(cells.StringValue(1)) == false)
            {
                faults.Add(sheet.At(row, slot, $"the item {cells.StringValue(1)} is not in the item table"));
            }

            // The price in column 6 is required for slots sold for junk; the two other types pass
            // without one.
            if (cells.IntValue(5) is < 1 or > 3)
            {
                faults.Add(sheet.At(row, slot, $"the store type \"{cells.StringValue(5)}\" must be 1 (junk), 2 or 3 (video reward)"));
            }
            else if (cells.IntValue(5) == (int)YorozuStoreItemInfo.TypeId.Junk && cells.IntValue(6) <= 0)
            {
                faults.Add(sheet.At(row, slot, "a slot sold for junk needs a price above 0"));
            }

            if (cells.IntValue(4) is < 1 or > 99)
            {
                faults.Add(sheet.At(row, slot, $"the amount \"{cells.StringValue(4)}\" must be 1 to 99"));
            }

            // Column 7 is split into a code and its words. "mission_clear" needs exactly one word
            // that is a number above 0, though the mission is not looked up, and "zivi_skin" needs
            // the single word "on".
            var (code, parameters) = StringReadExt.SplitByColonSpace(cells.StringValue(7));
            if (!(code == "init" || code == "tutorial_clear" || (code == "mission_clear" && parameters.Length == 1 && parameters[0].ToInt() > 0)
                || (code == "zivi_skin" && parameters is ["on"])))
            {
                faults.Add(sheet.At(row, slot, $"the condition \"{cells.StringValue(7)}\" must be init, tutorial_clear, \"mission_clear: \" and a mission or \"zivi_skin: on\"; any other stays locked"));
            }

            if (cells.IntValue(1) == YorozuStoreItemInfo.TutorialItemId)
            {
                // Overwritten by later rows, so the last slot with the item wins, as it does in
                // StoreTutorialPrice. The two must keep the same choice, or the layouts and the
                // store would be judged by different prices.
                tutorialRow = row;
            }
        }

        // Returns here because the checks below read the row that was found.
        if (tutorialRow < 0)
        {
            faults.Add($"{sheet.File}: no slot sells the item {YorozuStoreItemInfo.TutorialItemId}, which the tutorial buys");
            return;
        }

        var tutorial = sheet.Cells(tutorialRow);
        // The price is compared with the first dig when firstJunk is known. With 50 junk from that
        // dig, a price of 50 passes and 60 is a fault.
        if (tutorial.IntValue(5) != (int)YorozuStoreItemInfo.TypeId.Junk || tutorial.StringValue(7) != "init" || tutorial.IntValue(6) <= 0
            || (firstJunk > 0 && tutorial.IntValue(6) > firstJunk))
        {
            faults.Add(sheet.At(
                tutorialRow,
                tutorial.StringValue(0),
                $"the last slot selling {YorozuStoreItemInfo.TutorialItemId} is the tutorial's: type 1, condition \"init\" and a price above 0 and at most the {firstJunk} junk of the first dig"));
        }
    }

    /// <summary>
    /// Reads item ids downwards from B7 and amounts from D7, both up to the first blank, so a gap
    /// in one column shows up as two different lengths.
    /// </summary>
    private static void CheckRewards(Sheet sheet, HashSet<string>? itemIds, List<string> faults)
    {
        var ids = sheet.Info.GetSubColUntilBlank("B7", 0, 0);
        var amounts = sheet.Info.GetSubColIntUntilBlank("D7", 0, 0);
        if (ids.Length == 0 || ids.Length != amounts.Length)
        {
            faults.Add($"{sheet.File}: the sheet needs at least one item and an amount for each, not {ids.Length} items and {amounts.Length} amounts");
        }

        // Stops at the shorter column, so a mismatch reported above does not run past the end of
        // the other array.
        for (var row = 0; row < Math.Min(ids.Length, amounts.Length); row++)
        {
            if (itemIds?.Contains(ids[row]) == false || amounts[row] <= 0)
            {
                faults.Add(sheet.At(row, ids[row], "the reward must be an item of the item table and an amount above 0"));
            }
        }
    }

    /// <summary>
    /// Checks that an area of the list has its data in the other tables. Those tables are first
    /// reduced to sets of areas; a null set stands for an absent table and is not held against the
    /// area.
    /// </summary>
    private static void CheckAreas(string tablesFolder, Sheet sheet, StageHeader? headers, StageStruct? layouts, StageDetail? blocks, ChipCodes? chips, List<string> faults)
    {
        var planets = ReadIfPresent<PlanetListInfo>(tablesFolder, "PlanetList") is { } planetSheet ? CheckPlanets(planetSheet, faults) : null;
        var borders = ReadIfPresent<OutOfBoundsInfo>(tablesFolder, "OutOfBounds") is { } border ? BorderAreas(border, chips, faults) : null;
        // The first four characters of a treasure key are its area. A shorter key is kept as it
        // is, because slicing it would throw.
        var treasures = ReadIfPresent<TreasureInfo>(tablesFolder, "Treasure") is { } treasure ? AreasOf(treasure, key => key.Length >= 4 ? key[..4] : key) : null;
        var allocations = ReadIfPresent<PluffinAllocationInfo>(tablesFolder, "PluffinAllocation") is { } allocation ? AreasOf(allocation, key => key) : null;
        foreach (var (key, row) in Keyed(sheet, faults, skipEmptyKeys: false, column: 2))
        {
            var cells = sheet.Cells(row);
            sheet.RequireTexts(row, key, faults, ("ja name", cells.StringValue(3)), ("zh name", cells.StringValue(4)));
            // The first two digits must equal the planet as a number: area "0203" belongs to
            // planet 2. A failing row is left here, before its key is turned into an AreaId.
            if (!(key.Length == 4 && key.All(char.IsAsciiDigit)) || key[..2].ToInt() != cells.IntValue(0))
            {
                faults.Add(sheet.At(row, key, $"the area must be 4 digits starting with its planet {cells.StringValue(0)}"));
                continue;
            }

            if (planets?.Contains(cells.IntValue(0)) == false)
            {
                faults.Add(sheet.At(row, key, $"the planet {cells.StringValue(0)} is not in MD/PlanetList.csv"));
            }

            AreaId area = key;
            var missing = new List<string>();
            // Present has three states: false is reported, while true and null (the table is
            // absent) are not. Collecting the names first gives one fault for the area with all
            // that it lacks.
            void Need(bool? present, string what)
            {
                if (present == false)
                {
                    missing.Add(what);
                }
            }

            // Keeps two cases apart: null when there is no header table, which Need ignores, and
            // an empty list when the table lacks this area, for which Any gives false and is
            // reported.
            var stages = headers is null ? null : headers.GetEntryList(area) ?? [];
            Need(stages?.Any(entry => !entry.FullStageID.IsFreeStage), "main stages in MD/StageHeader");
            Need(stages?.Any(entry => entry.FullStageID.IsFreeStage), "a free stage in MD/StageHeader");
            Need(layouts?.Entries.Any(entry => entry.AreaId == area), "a sheet in MD/StageStruct");
            Need(blocks?.MySet.Any(part => part.AreaId == area), "a sheet in MD/StageDetail");
            Need(chips?.HasArea(key), "chips in MD/MapChipOver.csv and MD/MapChipUnder.csv");
            Need(borders?.Contains(key), "a row in MD/OutOfBounds.csv");
            Need(treasures?.Contains(key), "a row in MD/Treasure.csv");
            Need(allocations?.Contains(key), "a row in MD/PluffinAllocation.csv");
            if (missing.Count > 0)
            {
                faults.Add(sheet.At(row, key, $"the area lacks {string.Join(", ", missing)}"));
            }

            if (area == FirstStage.ToAreaId && cells.StringValue(12) == AreaList.SkipInitialBonus)
            {
                faults.Add(sheet.At(row, key, "the first area must not skip the initial bonus: the tutorial revives its withered worker with its can"));
            }
        }
    }

    /// <summary>
    /// Returns the planet numbers for CheckAreas to look up, after also reporting the planets of
    /// AreasOfPlanet that the sheet lacks.
    /// </summary>
    private static HashSet<int> CheckPlanets(Sheet sheet, List<string> faults)
    {
        var planets = new HashSet<int>();
        foreach (var (key, row) in Keyed(sheet, faults, skipEmptyKeys: false))
        {
            sheet.RequireTexts(row, key, faults, ("ja name", sheet.Cells(row).StringValue(1)), ("zh name", sheet.Cells(row).StringValue(2)));
            planets.Add(key.ToInt());
        }

        foreach (var planet in AreasOfPlanet.Keys.Where(planet => !planets.Contains(planet)))
        {
            faults.Add($"{sheet.File}: the planet {planet} is missing");
        }

        return planets;
    }

    /// <summary>
    /// Returns the areas that have a border row. An area is added even if its chip is unknown, so
    /// CheckAreas does not report the row as missing on top of the chip fault.
    /// </summary>
    private static HashSet<string> BorderAreas(Sheet sheet, ChipCodes? chips, List<string> faults)
    {
        var areas = new HashSet<string>(StringComparer.Ordinal);
        // Turns a row counted from 1 into an index of the data by taking off 1 and the sheet's
        // BaseY. With a BaseY of 7 the loop starts at index 30, and rows before it are neither
        // checked nor counted as areas.
        for (var row = 38 - 1 - sheet.Info.BaseY; row < sheet.Info.data.Count; row++)
        {
            var (area, chip) = (sheet.Cells(row).StringValue(0), sheet.Cells(row).StringValue(1, ""));
            areas.Add(area);
            if (chips is not null && chips.Under(area, chip) is null)
            {
                faults.Add(sheet.At(row, area, $"the under chip \"{chip}\" is not a chip of the area in MD/MapChipUnder.csv"));
            }
        }

        return areas;
    }

    /// <summary>
    /// The area function turns the first column into an area id: it cuts treasure keys and passes
    /// allocation keys through. Empty results are dropped, so blank rows add no area.
    /// </summary>
    private static HashSet<string> AreasOf(Sheet sheet, Func<string, string> area) =>
        [.. Enumerable.Range(0, sheet.Info.data.Count).Select(row => area(sheet.Cells(row).StringValue(0))).Where(key => key.Length > 0)];

    /// <summary>
    /// Keeps the part of the id before the first underscore, so "3001_x" counts as "3001"; an id
    /// without one is kept whole.
    /// </summary>
    private static HashSet<string> ItemIds(Sheet items) =>
        [.. Enumerable.Range(0, items.Info.data.Count).Select(row => items.Cells(row).StringValue(0).Split('_')[0])];

    // The tutorial buys the last 3001 slot; its price bounds nothing when the store is missing.
    private static int StoreTutorialPrice(Sheet? store) =>
        store is null ? 0 : Enumerable.Range(0, store.Info.data.Count).Where(row => store.Cells(row).IntValue(1) == YorozuStoreItemInfo.TutorialItemId)
            .Select(row => store.Cells(row).IntValue(6)).DefaultIfEmpty(0).Last();

    /// <summary>
    /// Reads the stamina of the creature with id 1, from the same column 9 that CommonCrews uses.
    /// Gives 0 when the sheet or that creature is missing.
    /// </summary>
    private static int FirstCreatureStamina(string tablesFolder) =>
        ReadIfPresent<PluffinInfo>(tablesFolder, "Pluffin") is { } pluffin
            ? Enumerable.Range(0, pluffin.Info.data.Count).Where(row => pluffin.Cells(row).IntValue(0) == 1).Select(row => pluffin.Cells(row).IntValue(9)).FirstOrDefault()
            : 0;

    /// <summary>Every sheet of a folder table read into one table through its importer, with the keys each sheet added.</summary>
    private static Sheets<TTable>? ReadSheets<TTable, TInfo>(string tablesFolder, string table, Func<TTable, TInfo, IEnumerable<string>> keys)
        where TTable : PlainData, new()
        where TInfo : SOSheetData<TTable>, new()
    {
        // An absent folder gives null, while a folder without csv files gives an empty table, so
        // the checks then run and report what is lacking.
        var folder = Path.Combine(tablesFolder, "MD", table);
        if (!Directory.Exists(folder))
        {
            return null;
        }

        var result = new TInfo().CreateSO();
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        // Sorted by name so that the sheets are merged in the same order on any machine. If two
        // sheets hold the same key, the first of them is kept as its file.
        foreach (var name in Directory.EnumerateFiles(folder, "*.csv").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal))
        {
            var info = new TInfo();
            info.SetSheetID(name!);
            info.ReadFrom(CSVReader.ParseSheet(File.ReadAllText(Path.Combine(folder, name + ".csv"))));
            // The set has to be built before Preprocess adds this sheet to the shared table. A
            // lazy sequence would be read afterwards and would already hold the new keys, leaving
            // none to credit to this file.
            var before = keys(result, info).ToHashSet(StringComparer.Ordinal);
            info.Preprocess(result);
            foreach (var key in keys(result, info).Where(key => !before.Contains(key)))
            {
                files[key] = $"MD/{table}/{name}.csv";
            }
        }

        return new Sheets<TTable>(result, files, table == "StageDetail" ? "area" : "stage");
    }

    /// <summary>
    /// A merged table together with the csv file that brought in a key, so that faults can point to
    /// a sheet although the table no longer shows where its entries came from.
    /// </summary>
    private sealed record Sheets<TTable>(TTable Table, Dictionary<string, string> Files, string KeyName)
    {
        /// <summary>
        /// Null for a key that no sheet added, which CheckStageHeader uses as its test for a stage
        /// without a layout.
        /// </summary>
        public string? FileOf(string key) => Files.GetValueOrDefault(key);

        /// <summary>
        /// Puts "?" in place of an unknown file, so a message can be built for any key.
        /// </summary>
        public string At(string key) => $"{FileOf(key) ?? "?"} {KeyName} {key}";
    }

    /// <summary>The chips of every area by code, from the two chip sheets.</summary>
    private sealed class ChipCodes
    {
        /// <summary>
        /// Keyed by area and code together, since the same code may stand for different chips in
        /// two areas.
        /// </summary>
        private readonly Dictionary<(string Area, string Code), MapChipEntry> over = [];
        private readonly Dictionary<(string Area, string Code), MapChipEntry> under = [];

        public ChipCodes(Sheet overSheet, Sheet underSheet)
        {
            // Rows with fewer cells than the importer's column count are skipped, because the
            // cells read below reach up to column 12. A later row with the same area and code
            // replaces the earlier one.
            foreach (var cells in overSheet.Info.data.Where(cells => cells.Count >= MapChipOverInfo.Columns))
            {
                over[(cells.StringValue(1), cells.StringValue(3))] = new MapChipEntry
                {
                    ChipCode = cells.StringValue(3),
                    RequiredSkill = cells.StringValue(7),
                    RequiredStamina = cells.StringValue(9),
                    Height = cells.StringValue(10).ToFloat(),
                    Access = cells.StringValue(12),
                };
            }

            foreach (var cells in underSheet.Info.data.Where(cells => cells.Count >= MapChipUnderInfo.Columns))
            {
                // An under chip carries just its code and access; skill, stamina and height are
                // filled in for over chips.
                under[(cells.StringValue(1), cells.StringValue(3))] = new MapChipEntry { ChipCode = cells.StringValue(3), Access = cells.StringValue(6) };
            }
        }

        /// <summary>
        /// Null when the area has no over chip with this code.
        /// </summary>
        public MapChipEntry? Over(string area, string code) => over.GetValueOrDefault((area, code));

        /// <summary>
        /// Null when the area has no under chip with this code, which BorderAreas reports as a
        /// fault.
        /// </summary>
        public MapChipEntry? Under(string area, string code) => under.GetValueOrDefault((area, code));

        /// <summary>
        /// Needs at least one chip of the area in both sheets, so an area that has over chips alone
        /// counts as lacking chips.
        /// </summary>
        public bool HasArea(string area) => over.Keys.Any(key => key.Area == area) && under.Keys.Any(key => key.Area == area);
    }
}
