/*
 * Checks the CSV master sheets in the MD folder of a tables folder and gathers each broken rule as
 * one line of text, so a single run reports many faults at once. Check is the entry: it reads a
 * sheet, hands it to the method that knows its rules, and passes one shared fault list down
 * through them. Sheet pairs the parsed rows with the file name and turns a row index into the row
 * number that a message shows. Sheets that depend on each other are read first and then compared,
 * such as the story labels that the missions are checked against. The methods keep no state
 * between calls; the order of the faults is the order of the checks.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Vorrun.Content.Data.Master;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Content.Tests.Data.Master;

/// <summary>
/// The rules that the shipped sheets must meet beyond what their importers check. Each fault names the
/// sheet and the row at fault ("MD/TutorialDialog.csv row 6 (TUT_DIALOG003): the zh message is empty").
/// </summary>
internal static partial class TableRules
{
    /// <summary>
    /// Keys that CheckSystemText demands by exact name. A key that is absent is reported once
    /// against the file, since it has no row to point at.
    /// </summary>
    private static readonly string[] RequiredSystemTexts =
    [
        "ERROR001", "ERROR002", "ERROR004", "ERROR005", "EXIT_APP", "TITLE_ALERT_TXT", "TITLE_TERM_TXT", "URL_KIYAKU", "URL_PRAPOL",
        "PUSH_MES_COMPLETE_TITLE_01", "PUSH_MES_COMPLETE_TEXT_01",
        "PUSH_MES_D2_TITLE_01", "PUSH_MES_D2_TEXT_01", "PUSH_MES_D2_TITLE_02", "PUSH_MES_D2_TEXT_02",
        "PUSH_MES_D3_TITLE_01", "PUSH_MES_D3_TEXT_01", "PUSH_MES_D3_TITLE_02", "PUSH_MES_D3_TEXT_02",
    ];

    /// <summary>
    /// Texts that must hold the "[ERRORCODE]" mark in both ja and zh. These keys are also in
    /// RequiredSystemTexts, so leaving the row out does not get past the rule.
    /// </summary>
    private static readonly string[] TextsWithErrorCode = ["ERROR001", "ERROR002", "ERROR005"];

    /// <summary>
    /// The numbers are padded to three digits, so the ranges give TUT_DIALOG001 to TUT_DIALOG015
    /// and GUIDE_DIALOG001 to GUIDE_DIALOG016, 31 keys in all.
    /// </summary>
    private static readonly string[] RequiredDialogs =
    [
        .. Enumerable.Range(1, 15).Select(n => $"TUT_DIALOG{n:000}"),
        .. Enumerable.Range(1, 16).Select(n => $"GUIDE_DIALOG{n:000}"),
    ];

    /// <summary>The dialogs that open over a window of their own step.</summary>
    private static readonly string[] DialogsWithPicture = ["TUT_DIALOG006", "TUT_DIALOG009", "TUT_DIALOG012"];

    /// <summary>
    /// Longest line of a dialog message, counted in UTF-16 chars and not in display width: a kana
    /// and a Latin letter both count as 1.
    /// </summary>
    private const int DialogColumns = 20;
    private const int DialogLines = 6;

    /// <summary>
    /// Story labels that must each start a run in the story sheet: two named ones and TUTORIAL_001
    /// to TUTORIAL_011.
    /// </summary>
    private static readonly string[] RequiredStories = ["OPENING_000", "STORY0101_002", .. Enumerable.Range(1, 11).Select(n => $"TUTORIAL_{n:000}")];

    /// <summary>
    /// Condition codes allowed before the colon. "init" is valid only as a start and "non" only as
    /// an end; CheckConditions demands a parameter for the two codes that both lists share.
    /// </summary>
    private static readonly string[] StartCodes = ["init", "mission_clear", "init_stage"];
    private static readonly string[] EndCodes = ["non", "mission_clear", "init_stage"];

    /// <summary>Every fault of the sheets under the tables folder; empty when they are sound.</summary>
    public static List<string> Check(string tablesFolder)
    {
        // The four sheets fetched through Read must exist, as a missing file throws there. Those
        // fetched through ReadIfPresent are passed over when absent, so a small fixture folder can
        // leave them out.
        var faults = new List<string>();
        CheckSystemText(Read<SystemTextInfo>(tablesFolder, "SystemText"), faults);
        CheckTutorialDialog(Read<TutorialDialogInfo>(tablesFolder, "TutorialDialog"), faults);
        CheckCharaMessage(Read<CharaMessageInfo>(tablesFolder, "CharaMessage"), faults);
        // Kept in a variable because the mission and world checks below also need the story sheet,
        // the missions for its labels.
        var scenario = Read<GameScenarioInfo>(tablesFolder, "GameScenario");
        CheckGameScenario(scenario, faults);
        CheckCreatures(tablesFolder, faults);
        if (ReadIfPresent<MissionInfo>(tablesFolder, "Mission") is { } mission)
        {
            CheckMission(mission, StoryLabels(scenario), faults);
        }

        if (ReadIfPresent<OnVorrunStartedInfo>(tablesFolder, "OnVorrunStarted") is { } onStarted)
        {
            CheckOnVorrunStarted(onStarted, faults);
        }

        CheckMapChips(tablesFolder, faults);
        var items = ReadIfPresent<ItemInfo>(tablesFolder, "Item");
        var parts = ReadIfPresent<PartsInfoInfo>(tablesFolder, "PartsInfo");
        if (items is not null)
        {
            CheckItem(items, faults);
        }

        if (parts is not null)
        {
            CheckPartsInfo(parts, faults);
        }

        // The boosts tie items to parts, so this check runs only when both sheets were read; each
        // sheet's own rules have been applied by then.
        if (items is not null && parts is not null)
        {
            CheckSkillBoosts(items, parts, faults);
        }

        if (ReadIfPresent<TreasureInfo>(tablesFolder, "Treasure") is { } treasures)
        {
            CheckTreasure(treasures, faults);
        }

        // The item sheet may still be null here, while the story sheet is always present because
        // Read would have thrown.
        CheckWorld(tablesFolder, items, scenario, faults);

        return faults;
    }

    private static void CheckSystemText(Sheet sheet, List<string> faults)
    {
        // Rows without a key are passed over silently in this sheet, unlike in the dialog sheet,
        // where CheckTutorialDialog has them reported.
        var keys = Keyed(sheet, faults, skipEmptyKeys: true);
        foreach (var (key, row) in keys)
        {
            var cells = sheet.Cells(row);
            sheet.RequireTexts(row, key, faults, ("ja", cells.StringValue(1)), ("zh", cells.StringValue(2)));
            // The prefix is 13 characters long, so exactly three must follow: CHIRASHI_TXT_001
            // passes, CHIRASHI_TXT_01 does not.
            if (key.StartsWith("CHIRASHI_TXT_", StringComparison.Ordinal) && key.Length != 16)
            {
                faults.Add(sheet.At(row, key, "a flyer key must be 16 characters long"));
            }

            if (TextsWithErrorCode.Contains(key) && !(cells.StringValue(1).Contains("[ERRORCODE]") && cells.StringValue(2).Contains("[ERRORCODE]")))
            {
                faults.Add(sheet.At(row, key, "both texts must carry \"[ERRORCODE]\""));
            }
        }

        sheet.RequireKeys(keys, RequiredSystemTexts, faults);
    }

    private static void CheckTutorialDialog(Sheet sheet, List<string> faults)
    {
        // Duplicates come back from Keyed as well, so the second row of a repeated label still has
        // its texts and image checked.
        var keys = Keyed(sheet, faults, skipEmptyKeys: false);
        foreach (var (label, row) in keys)
        {
            var cells = sheet.Cells(row);
            sheet.RequireTexts(row, label, faults, ("ja", cells.StringValue(1)), ("zh", cells.StringValue(2)));
            var image = cells.StringValue(3);
            // A length above 4 rules out a bare ".png". The comparison is ordinal, so "A.PNG" is
            // refused too.
            if (image != TutorialDialogEntry.NoImage && !(image.Length > 4 && image.EndsWith(".png", StringComparison.Ordinal)))
            {
                faults.Add(sheet.At(row, label, $"the image must be \"non\" or a .png file name, not \"{image}\""));
            }
            else if (image == TutorialDialogEntry.NoImage && DialogsWithPicture.Contains(label))
            {
                // Only the picture window holds off a second back press, which would close what lies beneath.
                faults.Add(sheet.At(row, label, "the dialog needs a picture: it opens over a window that the back key would close"));
            }

            foreach (var (locale, column) in new[] { ("ja", 1), ("zh", 2) })
            {
                // Split also counts the empty piece after a final line break: six lines that end
                // with a break come out as seven and fail.
                var lines = cells.StringValue(column).Split('\n');
                if (lines.Length > DialogLines || lines.Any(line => line.Length > DialogColumns))
                {
                    faults.Add(sheet.At(row, label, $"the {locale} message must fit {DialogColumns} characters on each of {DialogLines} lines"));
                }
            }
        }

        sheet.RequireKeys(keys, RequiredDialogs, faults);
    }

    private static void CheckCharaMessage(Sheet sheet, List<string> faults)
    {
        // Maps each id to the first row that holds it, so that a repeated id can be reported
        // together with the row it clashes with.
        var ids = new Dictionary<int, int>();
        for (var row = 0; row < sheet.Info.data.Count; row++)
        {
            var cells = sheet.Cells(row);
            var id = cells.StringValue(0);
            if (cells.IntValue(0) <= 0)
            {
                faults.Add(sheet.At(row, id, "the id must be a number above 0"));
            }
            else if (!ids.TryAdd(cells.IntValue(0), row))
            {
                faults.Add(sheet.At(row, id, $"the id is also on row {sheet.RowNumber(ids[cells.IntValue(0)])}"));
            }

            CheckConditions(sheet, row, id, "start", cells.StringValue(1), StartCodes, faults);
            CheckConditions(sheet, row, id, "end", cells.StringValue(2), EndCodes, faults);
            sheet.RequireTexts(row, id, faults, ("ja", cells.StringValue(3)), ("zh", cells.StringValue(4)));
            // The two pose cells belong to fixed figures: column 5 must name figure 001 and column
            // 6 figure 002. A pose put in the wrong column is caught by its prefix.
            CheckPose(sheet, row, id, cells.StringValue(5), "001", faults);
            CheckPose(sheet, row, id, cells.StringValue(6), "002", faults);
        }
    }

    /// <summary>
    /// Checks one cell of conditions, one condition to a line, each written as a code or as
    /// code:parameter. The same method serves start and end cells; the caller supplies the allowed
    /// codes and the word for the message.
    /// </summary>
    private static void CheckConditions(Sheet sheet, int row, string id, string which, string cell, string[] codes, List<string> faults)
    {
        var lines = StringReadExt.SplitByLineBreak(cell);
        if (lines.Length == 0)
        {
            faults.Add(sheet.At(row, id, $"the {which} condition is empty" + (which == "end" ? "; write \"non\" for a line that never ends" : "")));
        }

        foreach (var line in lines)
        {
            // Splits at the first colon only, so "init_stage:a:b" gives the code "init_stage" and
            // the parameter "a:b". Without a colon there is just one part, which is why the length
            // is tested before parts[1] is read.
            var parts = line.Split(':', 2);
            var code = parts[0].Trim();
            if (!codes.Contains(code))
            {
                faults.Add(sheet.At(row, id, $"the {which} condition \"{line}\" has no known code"));
            }
            else if (code is "mission_clear" or "init_stage" && (parts.Length < 2 || parts[1].Trim().Length == 0))
            {
                faults.Add(sheet.At(row, id, $"the {which} condition \"{line}\" needs a parameter"));
            }
        }
    }

    /// <summary>
    /// An empty pose is allowed. Otherwise something must follow the figure and its underscore:
    /// "001_" has length 4 and fails, "001_a" has length 5 and passes.
    /// </summary>
    private static void CheckPose(Sheet sheet, int row, string id, string pose, string figure, List<string> faults)
    {
        if (pose.Length > 0 && !(pose.StartsWith(figure + "_", StringComparison.Ordinal) && pose.Length > figure.Length + 1))
        {
            faults.Add(sheet.At(row, id, $"the pose \"{pose}\" must be written {figure}_ and a trigger"));
        }
    }

    /// <summary>
    /// Groups the rows into runs, one for each stretch of the same label, and then judges the runs.
    /// An empty label continues the run above it, so the labels A, "", A, B give a run of three
    /// rows for A and one of a single row for B, which is reported as too short.
    /// </summary>
    private static void CheckGameScenario(Sheet sheet, List<string> faults)
    {
        var runs = new List<(string Label, int FirstRow, int Rows)>();
        for (var row = 0; row < sheet.Info.data.Count; row++)
        {
            var cells = sheet.Cells(row);
            // A row whose first nine cells are empty is neither checked as a page nor counted in a
            // run.
            if (Enumerable.Range(0, 9).All(cells.IsEmpty))
            {
                continue;
            }

            var label = cells.StringValue(0);
            if (label.Length == 0 && runs.Count == 0)
            {
                faults.Add(sheet.At(row, "", "the row comes before the first label"));
            }
            else if (label.Length > 0 && (runs.Count == 0 || runs[^1].Label != label))
            {
                runs.Add((label, row, 1));
            }
            else
            {
                runs[^1] = runs[^1] with { Rows = runs[^1].Rows + 1 };
            }

            // The message for a row without its own label borrows the label of the run it belongs
            // to; it stays empty only before the first label.
            var shown = label.Length > 0 ? label : runs.Count > 0 ? runs[^1].Label : "";
            CheckPage(sheet, row, shown, cells, faults);
        }

        // A label may own just one run. With A, A, B, B, A, A the second run of A is reported and
        // points back to the first row of A, and the map keeps that first row.
        var firstRun = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (label, firstRow, rows) in runs)
        {
            if (rows < 2)
            {
                faults.Add(sheet.At(firstRow, label, "a story label needs at least 2 rows"));
            }

            if (!firstRun.TryAdd(label, firstRow))
            {
                faults.Add(sheet.At(firstRow, label, $"the label already has its rows from row {sheet.RowNumber(firstRun[label])}"));
            }
        }

        foreach (var (label, firstRow, rows) in runs)
        {
            // Only the ja cell is read, since CheckPage already reports a page whose zh cell holds
            // something other than the ja command.
            var last = sheet.Cells(firstRow + rows - 1).StringValue(4);
            if (last != "$end")
            {
                faults.Add(sheet.At(firstRow + rows - 1, label, "a story label must end with a page of \"$end\""));
            }
        }

        foreach (var label in RequiredStories.Where(label => !firstRun.ContainsKey(label)))
        {
            faults.Add($"{sheet.File}: the story \"{label}\" is missing");
        }
    }

    /// <summary>
    /// Checks a single row as a page: characters in columns 1 and 5, balloon type in 3, ja text in
    /// 4 and zh text in 7. An empty character cell is fine, an empty balloon type is not.
    /// </summary>
    private static void CheckPage(Sheet sheet, int row, string label, SOStringArray cells, List<string> faults)
    {
        foreach (var (side, column) in new[] { ("left", 1), ("right", 5) })
        {
            var character = cells.StringValue(column);
            if (character.Length > 0 && !CharacterCell().IsMatch(character))
            {
                faults.Add(sheet.At(row, label, $"the {side} character \"{character}\" must be written id_anim"));
            }
        }

        // The type must be exactly one character, so "10" fails. Type 0 passes here, but
        // CommandFault refuses it for a page with spoken text.
        if (cells.StringValue(3) is var type && !(type.Length == 1 && type[0] is >= '0' and <= '4'))
        {
            faults.Add(sheet.At(row, label, $"the balloon type \"{type}\" must be 0 to 4"));
        }

        var (ja, zh) = (cells.StringValue(4), cells.StringValue(7));
        // Only the ja text goes through the command rules. A zh command must equal the ja one by
        // the check below, so its faults surface either way.
        if (CommandFault(ja, type) is { } fault)
        {
            faults.Add(sheet.At(row, label, fault));
        }

        // Both cells may be empty together. If just one is empty, that alone is reported, so
        // "$end" beside an empty zh gives one fault and not two.
        if ((ja.Length == 0) != (zh.Length == 0))
        {
            faults.Add(sheet.At(row, label, "the page has a text in only one of ja and zh"));
        }
        else if ((ja.StartsWith('$') || zh.StartsWith('$')) && ja != zh)
        {
            faults.Add(sheet.At(row, label, "a command page must hold the same command in ja and zh"));
        }
    }

    /// <summary>Both chip sheets, when they are there, and that each area has chips in both.</summary>
    private static void CheckMapChips(string tablesFolder, List<string> faults)
    {
        // Unless both sheets are present neither is checked, because the comparison of their areas
        // would report every area of the one that is there.
        if (ReadIfPresent<MapChipOverInfo>(tablesFolder, "MapChipOver") is not { } over
            || ReadIfPresent<MapChipUnderInfo>(tablesFolder, "MapChipUnder") is not { } under)
        {
            return;
        }

        var overAreas = CheckMapChipOver(over, faults);
        var underAreas = CheckMapChipUnder(under, faults);
        foreach (var area in overAreas.Except(underAreas))
        {
            faults.Add($"MD/MapChipUnder.csv: area {area} has over chips but no under chips");
        }

        foreach (var area in underAreas.Except(overAreas))
        {
            faults.Add($"MD/MapChipOver.csv: area {area} has under chips but no over chips");
        }
    }

    /// <summary>The over chips: ids, codes, skills, times and pictures the field relies on. Returns the areas met.</summary>
    private static HashSet<string> CheckMapChipOver(Sheet sheet, List<string> faults)
    {
        var areas = new HashSet<string>(StringComparer.Ordinal);
        var starts = new Dictionary<string, int>(StringComparer.Ordinal);
        // ChipRows has dropped the rows that are too narrow or have a malformed area, so the fixed
        // columns below are read only from rows of at least the declared width.
        foreach (var (row, code, area) in ChipRows(sheet, MapChipOverInfo.Columns, faults))
        {
            var cells = sheet.Cells(row);
            areas.Add(area);
            // Fills in just the cells that decide whether and how a chip can be dug, so that
            // MapChipEntry's own properties judge them and the rules here need no second reading
            // of the skill text.
            var entry = new MapChipEntry
            {
                ChipCode = code,
                RequiredSkill = cells.StringValue(7),
                Access = cells.StringValue(12),
            };
            sheet.RequireTexts(row, code, faults, ("ja", cells.StringValue(4)), ("zh", cells.StringValue(5)));
            if (entry.RequiredSkill.Contains(MapChipEntry.BlastStop, StringComparison.Ordinal))
            {
                faults.Add(sheet.At(row, code, "an undiggable chip's skill is the letter x, not \"×\""));
            }

            if (entry.IsDiggable)
            {
                CheckDiggableChip(sheet, row, entry, cells, faults);
            }
            else if (code != MapChipEntry.StartCode && entry.isAccessible)
            {
                faults.Add(sheet.At(row, code, "a wall must not have access \"○\": the diggable search would pass through it"));
            }

            if (code == MapChipEntry.StartCode)
            {
                // Only the keys matter later, to find areas without a start chip. A repeated start
                // code in one area is reported by ChipRows as a duplicate code.
                starts[area] = row;
            }

            if (!IsInteger(cells.StringValue(11)))
            {
                faults.Add(sheet.At(row, code, $"the creature offset \"{cells.StringValue(11)}\" must be a whole number"));
            }

            if (!IsNumber(cells.StringValue(10)))
            {
                faults.Add(sheet.At(row, code, $"the height \"{cells.StringValue(10)}\" must be a number"));
            }

            CheckMarks(sheet, row, code, faults, ("access", cells.StringValue(12)), ("blast", cells.StringValue(13)));
            // The attribute columns follow each other from 15, and the message names them by
            // letter: column 15 is "a", column 17 is "c".
            for (var column = 15; column < 15 + MapChipOverInfo.AttributeColumns; column++)
            {
                CheckMarks(sheet, row, code, faults, ($"attribute {(char)('a' + column - 15)}", cells.StringValue(column)));
            }

            CheckPicture(sheet, row, code, cells.StringValue(25), faults);
        }

        foreach (var area in areas.Where(area => !starts.ContainsKey(area)))
        {
            faults.Add($"{sheet.File}: area {area} has no \"start\" chip");
        }

        return areas;
    }

    /// <summary>
    /// Rules for a chip that can be dug. An infinite chip is excused from the skill rule but still
    /// needs a dig time and stamina.
    /// </summary>
    private static void CheckDiggableChip(Sheet sheet, int row, MapChipEntry entry, SOStringArray cells, List<string> faults)
    {
        var code = entry.ChipCode;
        if (!entry.IsInfinite && !(entry.GetSkillNo() is >= 1 and <= 5 && entry.GetSkillLv() is >= 1 and <= 9))
        {
            faults.Add(sheet.At(row, code, $"the skill \"{entry.RequiredSkill}\" must be dig, cut, cra, bat or rep and a level 1 to 9"));
        }

        var seconds = cells.StringValue(8);
        // IsInteger is tested first, so ToInt sees only text that parses. The range allows 1 to
        // 86399 seconds, which keeps a dig shorter than one day.
        if (!IsInteger(seconds) || seconds.ToInt() is <= 0 or >= 86400)
        {
            faults.Add(sheet.At(row, code, $"the dig time \"{seconds}\" must be whole seconds above 0 and below 86400"));
        }

        var stamina = cells.StringValue(9);
        if (!IsInteger(stamina) || stamina.ToInt() < 1)
        {
            faults.Add(sheet.At(row, code, $"the stamina \"{stamina}\" must be a whole number above 0"));
        }

        if (entry.isAccessible)
        {
            faults.Add(sheet.At(row, code, "a diggable chip must not have access \"○\": the diggable search would pass through it"));
        }
    }

    /// <summary>The under chips: ids, codes, access marks and pictures. Returns the areas met.</summary>
    private static HashSet<string> CheckMapChipUnder(Sheet sheet, List<string> faults)
    {
        var areas = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (row, code, area) in ChipRows(sheet, MapChipUnderInfo.Columns, faults))
        {
            areas.Add(area);
            CheckMarks(sheet, row, code, faults, ("access", sheet.Cells(row).StringValue(6)));
            CheckPicture(sheet, row, code, sheet.Cells(row).StringValue(8), faults);
        }

        return areas;
    }

    /// <summary>The chip rows of full width, with ids above 0 and unique over the whole sheet, four-digit areas and codes unique in their area.</summary>
    private static List<(int Row, string Code, string Area)> ChipRows(Sheet sheet, int columns, List<string> faults)
    {
        var rows = new List<(int, string, string)>();
        var ids = new Dictionary<int, int>();
        // Keyed by area and code together: the same code may appear in two areas, but an id may
        // not, as the ids above are compared over the whole sheet.
        var codes = new Dictionary<(string, string), int>();
        for (var row = 0; row < sheet.Info.data.Count; row++)
        {
            var cells = sheet.Cells(row);
            var code = cells.StringValue(3, "");
            if (cells.Count < columns)
            {
                faults.Add(sheet.At(row, code, $"the row has {cells.Count} cells from B, not {columns}"));
                // Narrow rows are left out of the result because callers read fixed columns from
                // it. A bad or repeated id is reported too, but such a row is still returned and
                // gets its other checks.
                continue;
            }

            var id = cells.StringValue(0);
            if (!IsInteger(id) || id.ToInt() <= 0)
            {
                faults.Add(sheet.At(row, code, $"the inner id \"{id}\" must be a number above 0"));
            }
            else if (!ids.TryAdd(id.ToInt(), row))
            {
                faults.Add(sheet.At(row, code, $"the inner id {id} is also on row {sheet.RowNumber(ids[id.ToInt()])}; ids are stored in saves and must be unique over all areas"));
            }

            var area = cells.StringValue(1);
            if (!(area.Length == 4 && area.All(char.IsAsciiDigit)))
            {
                faults.Add(sheet.At(row, code, $"the area \"{area}\" must be four digits"));
                // Leaving the row out keeps malformed areas from reaching the area sets, where
                // they would cause further faults about missing start chips or a missing
                // counterpart sheet.
                continue;
            }

            if (code.Length == 0)
            {
                faults.Add(sheet.At(row, code, "the chip has no code"));
            }
            else if (!codes.TryAdd((area, code), row))
            {
                faults.Add(sheet.At(row, code, $"area {area} already has this code on row {sheet.RowNumber(codes[(area, code)])}"));
            }

            rows.Add((row, code, area));
        }

        return rows;
    }

    /// <summary>
    /// Takes any number of cells, each with the name to show for it, and adds one fault for each
    /// that is not empty, "○" or "×". Look-alike signs such as the letter x are refused.
    /// </summary>
    private static void CheckMarks(Sheet sheet, int row, string code, List<string> faults, params (string Column, string Text)[] marks)
    {
        foreach (var (column, text) in marks.Where(mark => mark.Text is not ("" or MapChipEntry.Yes or MapChipEntry.BlastStop)))
        {
            faults.Add(sheet.At(row, code, $"the {column} cell \"{text}\" must be empty, \"○\" or \"×\""));
        }
    }

    private static void CheckPicture(Sheet sheet, int row, string code, string picture, List<string> faults)
    {
        if (!(picture.Length > 4 && picture.EndsWith(".png", StringComparison.Ordinal)))
        {
            faults.Add(sheet.At(row, code, $"the picture \"{picture}\" must be a .png file name"));
        }
    }

    /// <summary>
    /// The invariant culture makes the result the same on each machine. A sign is accepted, so "-3"
    /// passes, while "1.5" and empty text do not.
    /// </summary>
    private static bool IsInteger(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    /// <summary>
    /// Accepts a decimal point and an exponent but no thousands separator, so "1.5" passes and
    /// "1,5" fails.
    /// </summary>
    private static bool IsNumber(string text) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    /// <summary>Rows by key, with duplicate and (unless skipped) empty keys reported.</summary>
    private static List<(string Key, int Row)> Keyed(Sheet sheet, List<string> faults, bool skipEmptyKeys, int column = 0)
    {
        var keyed = new List<(string, int)>();
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var row = 0; row < sheet.Info.data.Count; row++)
        {
            var key = sheet.Cells(row).StringValue(column);
            if (key.Length == 0)
            {
                if (!skipEmptyKeys)
                {
                    faults.Add(sheet.At(row, "", "the row has no label; every row of this sheet is read"));
                }

                continue;
            }

            // The map keeps the first row of a key, so a third copy also points to the first.
            // Repeated rows are still added to the result below.
            if (!seen.TryAdd(key, row))
            {
                faults.Add(sheet.At(row, key, $"the key is also on row {sheet.RowNumber(seen[key])}"));
            }

            keyed.Add((key, row));
        }

        return keyed;
    }

    // The creature sheets are read together: the allocation is checked against the creatures and the cans.
    private static void CheckCreatures(string tablesFolder, List<string> faults)
    {
        // Null means that the sheet is absent. The allocation can be checked only against the
        // creatures and so is skipped without them, whereas a missing rate sheet just leaves the
        // drawn creatures empty.
        var pluffin = ReadIfPresent<PluffinInfo>(tablesFolder, "Pluffin");
        var creatures = pluffin is null ? [] : CheckPluffin(pluffin, faults);
        var drawn = ReadIfPresent<KandumeRateInfo>(tablesFolder, "KandumeRate") is { } rates ? CheckKandumeRate(rates, faults) : [];
        if (ReadIfPresent<PluffinAllocationInfo>(tablesFolder, "PluffinAllocation") is { } allocation && pluffin is not null)
        {
            CheckPluffinAllocation(allocation, pluffin, creatures, drawn, faults);
        }

        if (ReadIfPresent<SkillListInfo>(tablesFolder, "SkillList") is { } skills)
        {
            CheckSkillList(skills, faults);
        }
    }

    /// <summary>What would stall or break the story player on this page; null for a sound page.</summary>
    private static string? CommandFault(string text, string type)
    {
        // Splitting at single spaces makes two spaces in a row yield an empty word. "$wait  30"
        // therefore has enough words but fails the number test below, because its second word is
        // empty.
        var words = text.Split(' ');
        // The number of words that must follow the command. "$pic a b c" has four words where five
        // are needed and is a fault. Any other first word needs none, so ordinary talk passes this
        // step.
        var needs = words[0] switch
        {
            "$wait" => 1,
            "$flash" or "$fade_out" or "$bg" => 2,
            "$fade_in" or "$pic_out" or "$bg_out" => 1,
            "$pic" => 4,
            _ => 0,
        };
        if (words.Length < needs + 1)
        {
            return $"the command \"{text}\" needs {needs} word(s) after {words[0]}";
        }

        // NumberStyles.None takes digits only, so "+5", "-1" and "1.5" are refused, and 0 fails
        // the lower bound.
        if (text.Contains("$wait", StringComparison.Ordinal) && !(int.TryParse(words.ElementAtOrDefault(1), NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames >= 1))
        {
            return $"the wait \"{text}\" needs a whole number of frames above 0";
        }

        if (text.Contains("$ch_out", StringComparison.Ordinal) && !(text.Contains("all", StringComparison.Ordinal) || text.Contains("left", StringComparison.Ordinal) || text.Contains("right", StringComparison.Ordinal)))
        {
            return $"\"{text}\" must name all, left or right";
        }

        // Text that does not begin with "$" is talk and must have a balloon. An empty page is let
        // through with any type here; CheckPage still limits the type to 0 to 4.
        if (text.Length > 0 && !text.StartsWith('$') && type is not ("1" or "2" or "3" or "4"))
        {
            return $"a talk page needs a balloon type 1 to 4, not \"{type}\"";
        }

        return null;
    }

    /// <summary>
    /// The distinct labels in column 0, with rows that merely continue a story left out. The
    /// mission and stage story checks look their story names up in this set.
    /// </summary>
    private static HashSet<string> StoryLabels(Sheet scenario) =>
        [.. Enumerable.Range(0, scenario.Info.data.Count).Select(row => scenario.Cells(row).StringValue(0)).Where(label => label.Length > 0)];

    // A sheet left out of a fixture is not checked; the load test holds the shipped tables to their full list.
    private static Sheet? ReadIfPresent<TInfo>(string tablesFolder, string table) where TInfo : PlainSheetBase, new() =>
        File.Exists(Path.Combine(tablesFolder, "MD", table + ".csv")) ? Read<TInfo>(tablesFolder, table) : null;

    /// <summary>
    /// Parses the CSV and lets the sheet type load itself from it. A missing file throws instead of
    /// becoming a fault, so optional sheets go through ReadIfPresent.
    /// </summary>
    private static Sheet Read<TInfo>(string tablesFolder, string table) where TInfo : PlainSheetBase, new()
    {
        // The name for messages is built with "/" apart from the real path, so fault texts read
        // the same on each platform.
        var file = $"MD/{table}.csv";
        var info = new TInfo();
        info.ApplyFrom(CSVReader.ParseSheet(File.ReadAllText(Path.Combine(tablesFolder, "MD", table + ".csv"))));
        return new Sheet(file, info);
    }

    /// <summary>
    /// Three digits, an underscore and at least one ASCII letter or digit: "001_smile" matches,
    /// while "1_smile" and "001_" do not.
    /// </summary>
    [GeneratedRegex("^[0-9]{3}_[A-Za-z0-9]+$")]
    private static partial Regex CharacterCell();

    /// <summary>
    /// Joins a loaded sheet to its file name, so that the rules can read cells by index and word
    /// their faults in one form. Row arguments are zero-based indexes into Info.data, not the row
    /// numbers of the file.
    /// </summary>
    private sealed record Sheet(string File, PlainSheetBase Info)
    {
        public SOStringArray Cells(int row) => Info.data[row];

        /// <summary>
        /// Turns the index into the one-based row number that a spreadsheet shows: with a BaseY of
        /// 3, index 0 is row 4. Use it wherever a message names a row.
        /// </summary>
        public int RowNumber(int row) => Info.BaseY + row + 1;

        public string At(int row, string key, string problem) => $"{File} row {RowNumber(row)} ({key}): {problem}";

        /// <summary>
        /// Text made only of white space counts as empty. Each locale is judged by itself, so a row
        /// with neither text gives two faults.
        /// </summary>
        public void RequireTexts(int row, string key, List<string> faults, params (string Locale, string Text)[] texts)
        {
            foreach (var (locale, text) in texts.Where(text => text.Text.Trim().Length == 0))
            {
                faults.Add(At(row, key, $"the {locale} text is empty"));
            }
        }

        public void RequireKeys(List<(string Key, int Row)> keys, string[] required, List<string> faults)
        {
            // Except compares the names exactly, case included, and leaves out repeats, so a
            // missing key is reported once.
            foreach (var key in required.Except(keys.Select(entry => entry.Key)))
            {
                faults.Add($"{File}: the key \"{key}\" is missing");
            }
        }
    }
}
