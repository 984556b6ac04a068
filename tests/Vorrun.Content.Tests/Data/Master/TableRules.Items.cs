/*
 * Checks the sheets of items, ship parts and treasures against fixed expectations and adds a
 * message to the shared fault list for what breaks them. The sheet checks get their rows from
 * Keyed, read cells by column number and mostly go on after a fault, so one run can report many.
 * CheckItem passes rows in the skin id range to CheckSkin. CheckSkillBoosts reads the items and
 * the parts together, because their effects on a skill add up.
 */
using System.Text.RegularExpressions;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Content.Tests.Data.Master;

/// <summary>The rules of the item, ship parts and treasure sheets.</summary>
internal static partial class TableRules
{
    /// <summary>
    /// An item's effect and a part's skill must use these same words, since CheckSkillBoosts
    /// matches both against them to form its totals.
    /// </summary>
    private static readonly string[] SkillWords = ["dig", "cut", "cra", "bat", "rep"];

    /// <summary>
    /// The spread gives 15 tool ids, 3001 to 3003 up to 3041 to 3043, the same set that ToolId
    /// accepts. Ids are compared whole, so "9003" does not stand in for "9003_1".
    /// </summary>
    private static readonly string[] RequiredItems =
    [
        "2001", "2002", "2003",
        .. Enumerable.Range(0, 5).SelectMany(skill => Enumerable.Range(1, 3).Select(grade => $"30{skill}{grade}")),
        "6001", "7001", "7002", "7003", "7004", "9001", "9002", "9003_1", "9003_2", "9003_3", "9003_4",
    ];

    // Every area must have both kinds, so that a free stage and the encyclopedia have something to show.
    private static readonly string[] TreasureAreas = ["0101"];

    // The areas of each planet: 0101 to 0107 and 0201 to 0204.
    private static readonly Dictionary<int, int> AreasOfPlanet = new() { [1] = 7, [2] = 4 };

    private const int PartsPerPlanet = 6;

    private static void CheckItem(Sheet sheet, List<string> faults)
    {
        var keys = Keyed(sheet, faults, skipEmptyKeys: false);
        foreach (var (key, row) in keys)
        {
            var cells = sheet.Cells(row);
            sheet.RequireTexts(
                row, key, faults,
                ("ja name", cells.StringValue(2)), ("zh name", cells.StringValue(3)),
                ("ja description", cells.StringValue(4)), ("zh description", cells.StringValue(5)),
                ("ja short description", cells.StringValue(6)), ("zh short description", cells.StringValue(7)));
            // Group 1 is the number without its branch: "9003_2" gives 9003. The checks after this
            // one need that number, so a row without it is left here.
            var match = ItemIdCell().Match(key);
            if (!match.Success || match.Groups[1].Value.ToInt() <= 0)
            {
                faults.Add(sheet.At(row, key, "the id must be a number above 0, optionally followed by \"_\" and a branch number"));
                continue;
            }

            var id = match.Groups[1].Value;
            // The pattern guarantees at least one digit, so id[0] exists. A first digit of 3
            // claims the id for tools: 3042 passes, 3051 and 35 do not.
            if (id[0] == '3' && !ToolId().IsMatch(id))
            {
                faults.Add(sheet.At(row, key, "a dig tool's id must be 30, a skill index 0 to 4 and a grade 1 to 3"));
            }

            // An empty effect is allowed. "dig 10" splits into two pieces and passes; a second
            // blank between them makes three pieces and fails.
            var effect = cells.StringValue(10).Trim();
            if (effect.Length > 0 && !(effect.Split(' ') is [var word, var percent] && SkillWords.Contains(word) && percent.ToInt() > 0))
            {
                faults.Add(sheet.At(row, key, $"the effect \"{effect}\" must be a skill word (dig, cut, cra, bat or rep), a blank and a percent above 0"));
            }

            if (id.ToInt() is >= ItemEntry.SkinIDBegin and <= ItemEntry.SkinIDEnd)
            {
                CheckSkin(sheet, row, key, cells, faults);
            }
        }

        // Looks for whole ids after the row loop, so an item whose row has other faults is still
        // found and not called missing.
        foreach (var id in RequiredItems.Except(keys.Select(entry => entry.Key)))
        {
            faults.Add($"{sheet.File}: the item \"{id}\" is missing");
        }
    }

    private static void CheckSkin(Sheet sheet, int row, string key, SOStringArray cells, List<string> faults)
    {
        var template = cells.StringValue(11);

        // The outfit worn from the start is the one free skin: the outfit list shows it as owned.
        if (template == Item.ZiviString + Item.DefaultZiviSkin)
        {
            // Returns after this test because the price rule for other skins, above 0, is the
            // opposite of the one here.
            if (cells.IntValue(8) > 0)
            {
                faults.Add(sheet.At(row, key, $"the default outfit \"{template}\" is worn from the start and must cost nothing"));
            }

            return;
        }

        // Equal lengths mean that the template is the bare prefix and names no look. The default
        // look never gets here.
        if (!template.StartsWith(Item.ZiviString, StringComparison.Ordinal) || template.Length == Item.ZiviString.Length)
        {
            faults.Add(sheet.At(row, key, $"a skin's template must be \"{Item.ZiviString}\" and a look other than {Item.DefaultZiviSkin}, not \"{template}\""));
        }

        if (cells.IntValue(8) <= 0)
        {
            faults.Add(sheet.At(row, key, "a skin needs a price above 0, or the store can never sell it"));
        }
    }

    private static void CheckPartsInfo(Sheet sheet, List<string> faults)
    {
        var keys = Keyed(sheet, faults, skipEmptyKeys: false);
        var numbersOfPlanet = new Dictionary<int, SortedSet<int>>();
        foreach (var (key, row) in keys)
        {
            var cells = sheet.Cells(row);
            sheet.RequireTexts(row, key, faults, ("ja", cells.StringValue(1)), ("zh", cells.StringValue(2)));
            // The id 203 splits into planet 2 and number 3. Numbers of valid ids are gathered for
            // the gap check after the loop.
            var (planet, number) = (key.ToInt() / 100, key.ToInt() % 100);
            if (!AreasOfPlanet.ContainsKey(planet) || number is < 1 or > PartsPerPlanet)
            {
                faults.Add(sheet.At(row, key, $"the id must be a planet number times 100 plus 1 to {PartsPerPlanet}"));
            }
            else
            {
                (numbersOfPlanet.TryGetValue(planet, out var numbers) ? numbers : numbersOfPlanet[planet] = []).Add(number);
            }

            var (code, parameters) = StringReadExt.SplitByColonSpace(cells.StringValue(5));
            if (code is not ("stage_clear" or "mission_clear") || parameters.Length == 0)
            {
                faults.Add(sheet.At(row, key, $"the condition \"{cells.StringValue(5)}\" must be stage_clear or mission_clear, a colon and a parameter"));
            }

            if (!SkillWords.Contains(cells.StringValue(11)))
            {
                faults.Add(sheet.At(row, key, $"the skill \"{cells.StringValue(11)}\" must be dig, cut, cra, bat or rep"));
            }

            if (cells.IsEmpty(9) != cells.IsEmpty(10))
            {
                faults.Add(sheet.At(row, key, "the button needs both its x and its y, or neither"));
            }

            // Text that is no number becomes 0 and fails the first test. Zip pairs each level with
            // the next: 5, 8, 7 gives (5, 8) and (8, 7), and the second pair falls. Equal
            // neighbours pass.
            var effects = Levels(cells, 12);
            if (effects.Any(effect => effect <= 0) || effects.Zip(effects.Skip(1)).Any(pair => pair.Second < pair.First))
            {
                faults.Add(sheet.At(row, key, "the 10 effects must be numbers above 0 that never fall from one level to the next"));
            }

            if (Levels(cells, 22).Any(cost => cost <= 0))
            {
                faults.Add(sheet.At(row, key, "the 10 costs must be numbers above 0"));
            }
        }

        // The hub counts a planet's parts from its first one up to the first it lacks.
        foreach (var (planet, numbers) in numbersOfPlanet)
        {
            // Numbers start at 1, so 0 means no gap. With 1, 2 and 4 on planet 1 the gap is 3 and
            // the part 103 is reported. The range ends at the highest number present, so 1 to 3
            // alone passes.
            var gap = Enumerable.Range(1, numbers.Max).FirstOrDefault(number => !numbers.Contains(number));
            if (gap > 0)
            {
                faults.Add($"{sheet.File}: the part {(planet * 100) + gap} is missing, so the parts after it are never counted");
            }
        }
    }

    /// <summary>For each skill, every part at level 10 and every skin together must save less than all of the dig time.</summary>
    private static void CheckSkillBoosts(Sheet items, Sheet parts, List<string> faults)
    {
        foreach (var skill in SkillWords)
        {
            var partRows = Enumerable.Range(0, parts.Info.data.Count).Where(row => parts.Cells(row).StringValue(11) == skill).ToList();
            // The pattern admits effects of exactly two pieces, which the sum below relies on when
            // it takes piece [1].
            var skinRows = Enumerable.Range(0, items.Info.data.Count)
                .Where(row => items.Cells(row).StringValue(0).ToInt() is >= ItemEntry.SkinIDBegin and <= ItemEntry.SkinIDEnd)
                .Where(row => items.Cells(row).StringValue(10).Trim().Split(' ') is [var word, _] && word == skill)
                .ToList();
            // Effects may not fall from level to level, so the last level's column, 12 + MaxLevel
            // - 1, holds a part's largest. Parts of 20 and 30 with a skin of 25 give 75 and pass;
            // a total of 100 is already a fault.
            var total = partRows.Sum(row => parts.Cells(row).IntValue(12 + PartsInfo.MaxLevel - 1))
                + skinRows.Sum(row => items.Cells(row).StringValue(10).Trim().Split(' ')[1].ToInt());
            if (total >= 100)
            {
                faults.Add(
                    $"{parts.File} and {items.File}: the skill {skill} is sped up by {total} % with every part at level 10 and every skin"
                    + $" (parts on rows {string.Join(", ", partRows.Select(parts.RowNumber))}; skins on rows {string.Join(", ", skinRows.Select(items.RowNumber))});"
                    + " it must stay below 100 %");
            }
        }
    }

    private static void CheckTreasure(Sheet sheet, List<string> faults)
    {
        // The game skips a row without an id, so such a row may serve as a spacer.
        var keys = Keyed(sheet, faults, skipEmptyKeys: true);
        // Keyed by the four-digit area id; false marks a fossil and true a treasure.
        var kindsOfArea = new Dictionary<string, HashSet<bool>>(StringComparer.Ordinal);
        foreach (var (key, row) in keys)
        {
            var cells = sheet.Cells(row);
            sheet.RequireTexts(
                row, key, faults,
                ("ja name", cells.StringValue(1)), ("zh name", cells.StringValue(2)),
                ("ja description", cells.StringValue(3)), ("zh description", cells.StringValue(4)));
            // The pattern allows the type number 000, which the remainder test rules out. The
            // slices below need the seven digits, so a failing row is left.
            if (!TreasureIdCell().IsMatch(key) || key.ToInt() % 1000 == 0)
            {
                faults.Add(sheet.At(row, key, "the id must be 7 digits: an area id and a type number 001 to 499 (fossil) or 500 to 999 (treasure)"));
                continue;
            }

            // "0108500" gives planet 1 and area 8, which is past that planet's 7 areas. Its type
            // number 500 makes it a treasure.
            var (planet, area) = (key[..2].ToInt(), key[2..4].ToInt());
            if (!(AreasOfPlanet.TryGetValue(planet, out var areas) && area >= 1 && area <= areas))
            {
                faults.Add(sheet.At(row, key, $"the area {key[..4]} is not an area of the game"));
            }

            if (cells.StringValue(6).ToInt(0) <= 0)
            {
                faults.Add(sheet.At(row, key, $"the treasure room count \"{cells.StringValue(6)}\" must be a number above 0"));
            }

            // The room must be above 0, but the picture position may be 0 or negative.
            if (cells.StringValue(7).ToInt(0) <= 0 || !IsWholeNumber(cells.StringValue(8)) || !IsWholeNumber(cells.StringValue(9)))
            {
                faults.Add(sheet.At(row, key, "the room must be a number above 0 and the picture position two numbers"));
            }

            (kindsOfArea.TryGetValue(key[..4], out var kinds) ? kinds : kindsOfArea[key[..4]] = []).Add(key.ToInt() % 1000 >= 500);
        }

        foreach (var area in TreasureAreas)
        {
            // An area without a usable row gets an empty set here and so both faults.
            var kinds = kindsOfArea.GetValueOrDefault(area) ?? [];
            if (!kinds.Contains(false))
            {
                faults.Add($"{sheet.File}: the area {area} has no fossil (type number 001 to 499)");
            }

            if (!kinds.Contains(true))
            {
                faults.Add($"{sheet.File}: the area {area} has no treasure (type number 500 to 999)");
            }
        }
    }

    /// <summary>
    /// Reads MaxLevel neighbouring columns from first on, so the effects start at column 12 and the
    /// costs at 22.
    /// </summary>
    private static int[] Levels(SOStringArray cells, int first) =>
        [.. Enumerable.Range(first, PartsInfo.MaxLevel).Select(column => cells.StringValue(column).ToInt(0))];

    /// <summary>
    /// Uses int.MinValue as the mark of a failed conversion, so 0 and negative numbers count as
    /// whole numbers; a fallback of 0 could not tell "0" from bad text.
    /// </summary>
    private static bool IsWholeNumber(string text) => text.ToInt(int.MinValue) != int.MinValue;

    [GeneratedRegex("^([0-9]+)(?:_[0-9]+)?$")]
    private static partial Regex ItemIdCell();

    [GeneratedRegex("^30[0-4][1-3]$")]
    private static partial Regex ToolId();

    /// <summary>
    /// The fixed length is what lets CheckTreasure cut the planet, area and type number out by
    /// position.
    /// </summary>
    [GeneratedRegex("^[0-9]{7}$")]
    private static partial Regex TreasureIdCell();
}
