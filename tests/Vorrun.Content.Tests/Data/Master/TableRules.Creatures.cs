/*
 * Tests the creature, allocation, can and skill sheets and adds a readable fault for each broken
 * rule instead of stopping at the first. CheckPluffin returns the accepted creatures with their
 * rarity and CheckKandumeRate the rarities that cans can draw; CheckPluffinAllocation takes both
 * results, so those two must run before it. The faults of a run gather in the list the caller
 * passes in. Cells are matched against the Integer pattern before ToIntValue parses them, and a
 * new check must keep that order.
 */
using System.Text.RegularExpressions;
using Vorrun.Content.Data.Master;
using Vorrun.Game.Data.Master;

namespace Vorrun.Content.Tests.Data.Master;

/// <summary>The rules of the creature, allocation, can-rate and skill sheets.</summary>
internal static partial class TableRules
{
    /// <summary>
    /// This creature has rules of its own: it must exist with the rarity 1, it may live outside the
    /// area its id points to, and it must be the single creature of rarity 1 in the area 0101.
    /// </summary>
    private const int FirstCreature = 1;

    // The picture of this id is the withered look of every creature, so no creature may take it.
    private const int WitheredPicture = 2;

    private static readonly int[] RequiredCans = [2001, 2002, 2003];

    /// <summary>
    /// The order matters: the code at index 0 belongs to the skill id 1, the next to 2, and so on.
    /// CheckSkillList compares row by row and takes the expected row count from this length.
    /// </summary>
    private static readonly string[] SkillCodes = ["dig", "cut", "cra", "bat", "rep"];

    /// <summary>The creature ids by row, for the allocation rules; empty when the sheet is not there.</summary>
    private static Dictionary<int, (int Row, int Rarity)> CheckPluffin(Sheet sheet, List<string> faults)
    {
        // Holds the ids that passed the tests below, with the row and rarity of their first
        // appearance; a repeated id does not replace it. Faults in other columns do not keep a
        // creature out.
        var creatures = new Dictionary<int, (int Row, int Rarity)>();
        // Maps a book number to the first row that uses it, so that a repeat can name that row.
        var books = new Dictionary<int, int>();
        for (var row = 0; row < sheet.Info.data.Count; row++)
        {
            var cells = sheet.Cells(row);
            var id = cells.StringValue(0);
            var number = cells.IntValue(0);
            if (!Integer().IsMatch(id) || number <= 0)
            {
                faults.Add(sheet.At(row, id, "the id must be a number above 0"));
            }
            else if (number == WitheredPicture)
            {
                faults.Add(sheet.At(row, id, "the id 2 is the picture of the withered look, not a creature"));
            }
            else if (!creatures.TryAdd(number, (row, cells.IntValue(11))))
            {
                faults.Add(sheet.At(row, id, $"the id is also on row {sheet.RowNumber(creatures[number].Row)}"));
            }

            if (cells.IntValue(1) <= 0)
            {
                faults.Add(sheet.At(row, id, "the book number must be a number above 0"));
            }
            else if (!books.TryAdd(cells.IntValue(1), row))
            {
                faults.Add(sheet.At(row, id, $"the book number is also on row {sheet.RowNumber(books[cells.IntValue(1)])}"));
            }

            sheet.RequireTexts(
                row, id, faults,
                ("ja name", cells.StringValue(2)), ("zh name", cells.StringValue(3)),
                ("ja first book", cells.StringValue(4)), ("zh first book", cells.StringValue(5)),
                ("ja second book", cells.StringValue(6)), ("zh second book", cells.StringValue(7)));
            // Revivals may be 0, but stamina starts at 1. int.MaxValue stands for no upper limit
            // and turns the end of the message into "up".
            RequireNumber(sheet, row, id, "revivals to open the book entry", cells.StringValue(8), 0, int.MaxValue, faults);
            RequireNumber(sheet, row, id, "stamina", cells.StringValue(9), 1, int.MaxValue, faults);
            CheckSkillText(sheet, row, id, cells.StringValue(10), faults);
            RequireNumber(sheet, row, id, "rarity", cells.StringValue(11), 1, 5, faults);
            // The invariant culture reads "1.5" the same on every machine. The negation covers
            // both the failed parse and a height of 0 or less.
            if (!(float.TryParse(cells.StringValue(12), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var height) && height > 0))
            {
                faults.Add(sheet.At(row, id, $"the height \"{cells.StringValue(12)}\" must be a number above 0"));
            }

            RequireNumber(sheet, row, id, "form", cells.StringValue(13), 1, 3, faults);
        }

        // Runs after the loop because the creature may stand on any row.
        if (!creatures.TryGetValue(FirstCreature, out var first))
        {
            faults.Add($"{sheet.File}: the creature 1 is missing");
        }
        else if (first.Rarity != 1)
        {
            faults.Add(sheet.At(first.Row, "1", "the creature 1 must have the rarity 1"));
        }

        return creatures;
    }

    private static void CheckSkillText(Sheet sheet, int row, string id, string skill, List<string> faults)
    {
        // For example "0,3,0,0,1" passes, "0,0,0,0,0" has the right form but no usable skill, and
        // "3,,0,0,1" fails on its empty place. The message spells out the 5 and the 9, so it must
        // be changed together with the PluffinEntry constants.
        var levels = skill.Split(',');
        if (levels.Length != PluffinEntry.SkillCount || !levels.All(level => Integer().IsMatch(level) && level.ToIntValue() <= PluffinEntry.MaxSkillLevel))
        {
            faults.Add(sheet.At(row, id, $"the skills \"{skill}\" must be 5 levels from 0 to 9 joined by \",\""));
        }
        else if (levels.All(level => level.ToIntValue() == 0))
        {
            faults.Add(sheet.At(row, id, "the creature has no skill above level 0"));
        }
    }

    private static void CheckPluffinAllocation(
        Sheet sheet, Sheet pluffinSheet, Dictionary<int, (int Row, int Rarity)> creatures, HashSet<int> drawnRarities, List<string> faults)
    {
        var areas = new Dictionary<string, int>(StringComparer.Ordinal);
        // Maps a creature to the first area that lists it. It is kept across rows, both to catch a
        // creature listed twice and to find the homeless ones at the end.
        var homes = new Dictionary<int, string>();
        for (var row = 0; row < sheet.Info.data.Count; row++)
        {
            var cells = sheet.Cells(row);
            var area = cells.StringValue(0);
            if (!AreaCell().IsMatch(area))
            {
                faults.Add(sheet.At(row, area, "the area must be written with 4 digits"));
            }
            else if (!areas.TryAdd(area, row))
            {
                faults.Add(sheet.At(row, area, $"the area is also on row {sheet.RowNumber(areas[area])}"));
            }

            var rarities = new HashSet<int>();
            // Filled for whichever area the row holds; the test for the area 0101 is what reads
            // it.
            var firstAreaRarityOne = new List<string>();
            // An empty cell still splits into one empty piece, so an area without creatures is
            // reported by the digit test.
            foreach (var piece in cells.StringValue(1).Split(','))
            {
                if (!Integer().IsMatch(piece))
                {
                    faults.Add(sheet.At(row, area, $"the creature id \"{piece}\" must be digits alone, without blanks or empty places between commas"));
                    continue;
                }

                var id = piece.ToIntValue();
                // The creature table has no entry for the id 2 or for ids CheckPluffin refused, so
                // listing one of those is a fault here. Its rarity is unknown, so it cannot count
                // for the area.
                if (!creatures.TryGetValue(id, out var creature))
                {
                    faults.Add(sheet.At(row, area, $"the creature {piece} is not in the creature table"));
                    continue;
                }

                if (!homes.TryAdd(id, area))
                {
                    faults.Add(sheet.At(row, area, $"the creature {piece} already lives in the area {homes[id]}"));
                }

                // The first four characters of the full id string are the area a creature belongs
                // to, and they are compared as text with the area cell.
                var home = Pluffin.GetPluffinIdString(id)[..4];
                if (id != FirstCreature && home != area)
                {
                    faults.Add(sheet.At(row, area, $"the creature {piece} belongs to the area {home}"));
                }

                // Reached even after a fault about a second or wrong home, so the creature still
                // counts and one mistake does not bring up a missing rarity as well.
                rarities.Add(creature.Rarity);
                if (creature.Rarity == 1)
                {
                    firstAreaRarityOne.Add(piece);
                }
            }

            // A can may be used in any area as far as this rule goes, so each area must cover
            // every drawn rarity: with 1, 2 and 3 drawn and creatures of 1 and 3 present, the
            // fault is for 2. Sorting keeps the messages in a steady order, which a hash set does
            // not promise.
            foreach (var rarity in drawnRarities.Where(rarity => !rarities.Contains(rarity)).Order())
            {
                faults.Add(sheet.At(row, area, $"a can draws the rarity {rarity}, but the area has no creature of it"));
            }

            if (area == "0101" && !(firstAreaRarityOne.Count == 1 && firstAreaRarityOne[0].ToIntValue() == FirstCreature))
            {
                faults.Add(sheet.At(row, area, "the creature 1 must be the only creature of rarity 1 in the first area"));
            }
        }

        // Must wait until all areas are read, since a later row may still give a creature its
        // home. The row number belongs to the creature sheet, hence the second file name in the
        // message.
        foreach (var (id, (row, _)) in creatures.Where(entry => entry.Key != WitheredPicture && !homes.ContainsKey(entry.Key)))
        {
            faults.Add($"{sheet.File}: the creature {id} ({pluffinSheet.File} row {pluffinSheet.RowNumber(row)}) lives in no area");
        }
    }

    /// <summary>The rarities that some can can draw.</summary>
    private static HashSet<int> CheckKandumeRate(Sheet sheet, List<string> faults)
    {
        var drawn = new HashSet<int>();
        var cans = new Dictionary<int, int>();
        for (var row = 0; row < sheet.Info.data.Count; row++)
        {
            var cells = sheet.Cells(row);
            var id = cells.StringValue(0);
            if (!cans.TryAdd(cells.IntValue(0), row))
            {
                faults.Add(sheet.At(row, id, $"the can is also on row {sheet.RowNumber(cans[cells.IntValue(0)])}"));
            }

            // Range takes a start and a count, so this reads the seven columns 2 to 8.
            var weights = Enumerable.Range(2, 7).Select(cells.StringValue).ToArray();
            if (!weights.All(weight => Integer().IsMatch(weight)))
            {
                faults.Add(sheet.At(row, id, "every weight must be a whole number of 0 or more"));
                // Weights that are not numbers cannot be added up, so this can gives no rarities
                // to the result.
                continue;
            }

            var values = weights.Select(weight => weight.ToIntValue()).ToArray();
            // Seven weights fold into five rarities: the fourth and fifth both count for rarity 4,
            // the sixth and seventh for rarity 5. The weights 70,20,10,0,0,0,5 give 70, 20, 10, 0
            // and 5, so the can draws 1, 2, 3 and 5. No weight is negative, so a sum of 0 means
            // that each one is 0.
            int[] byRarity = [values[0], values[1], values[2], values[3] + values[4], values[5] + values[6]];
            if (byRarity.Sum() == 0)
            {
                faults.Add(sheet.At(row, id, "the weights are all 0, so the can draws nothing"));
            }

            drawn.UnionWith(Enumerable.Range(1, 5).Where(rarity => byRarity[rarity - 1] > 0));
        }

        foreach (var can in RequiredCans.Where(can => !cans.ContainsKey(can)))
        {
            faults.Add($"{sheet.File}: the can {can} is missing");
        }

        return drawn;
    }

    private static void CheckSkillList(Sheet sheet, List<string> faults)
    {
        if (sheet.Info.data.Count != SkillCodes.Length)
        {
            faults.Add($"{sheet.File}: there must be {SkillCodes.Length} skills, one a row, not {sheet.Info.data.Count}");
        }

        for (var row = 0; row < sheet.Info.data.Count; row++)
        {
            var cells = sheet.Cells(row);
            var id = cells.StringValue(0);
            // The length test comes first because the sheet may have more rows than there are
            // codes. The id is compared as text, so the first row needs exactly "1" with "dig";
            // "01" would be a fault.
            if (row < SkillCodes.Length && (id != $"{row + 1}" || cells.StringValue(3) != SkillCodes[row]))
            {
                faults.Add(sheet.At(row, id, $"the row must be the skill {row + 1} with the code \"{SkillCodes[row]}\""));
            }

            sheet.RequireTexts(row, id, faults, ("ja", cells.StringValue(1)), ("zh", cells.StringValue(2)));
        }
    }

    private static void RequireNumber(Sheet sheet, int row, string id, string what, string cell, int min, int max, List<string> faults)
    {
        // The pattern is tested first, so text that is no number becomes a fault and never reaches
        // the parse. Both limits are allowed values: a rarity of 5 passes and 6 is reported as not
        // "from 1 to 5".
        if (!Integer().IsMatch(cell) || cell.ToIntValue() < min || cell.ToIntValue() > max)
        {
            faults.Add(sheet.At(row, id, $"the {what} \"{cell}\" must be a whole number from {min}" + (max == int.MaxValue ? " up" : $" to {max}")));
        }
    }

    /// <summary>
    /// Throws on text that is not a number, so callers match Integer first.
    /// </summary>
    private static int ToIntValue(this string text) => int.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Nine digits at most keep the value at 999999999 or less, which fits an int, so parsing a
    /// match cannot overflow. Signs, blanks and the empty text do not match, but leading zeros do.
    /// </summary>
    [GeneratedRegex("^[0-9]{1,9}$")]
    private static partial Regex Integer();

    /// <summary>
    /// Areas stay text with their leading zero: "0101" matches and "101" does not, as the
    /// comparison with the id string needs four characters.
    /// </summary>
    [GeneratedRegex("^[0-9]{4}$")]
    private static partial Regex AreaCell();
}
