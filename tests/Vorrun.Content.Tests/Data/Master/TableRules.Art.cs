/*
 * Builds art keys from the cells of the sheets and reports the rows whose key leads to no picture.
 * CheckArt is the way in: it reads the sheets by name from one folder and passes over a sheet that
 * is not there. Its local Need puts a key to the caller's drawable and adds a fault to a single
 * list, which the helper checks fill too, so faults come out in the order of the checks. Story
 * figures and story pictures are held against the lists in Story instead of drawable. A missing
 * picture throws nothing; the caller judges by the returned list.
 */
using System.Globalization;
using Vorrun.Content.Art.Cast;
using Vorrun.Content.Data.Master;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Content.Tests.Data.Master;

/// <summary>
/// Every picture a sheet names has art: the creatures, items, treasures, skills, story figures and
/// chips, under the keys the game loads them by. A row that names a picture with no art is a fault
/// of that row.
/// </summary>
internal static partial class TableRules
{
    private static readonly string[] ArtLocales = ["ja", "zh"];

    /// <summary>Every row whose picture is not drawable; <paramref name="drawable"/> answers for an art key.</summary>
    public static List<string> CheckArt(string tablesFolder, Func<string, bool> drawable)
    {
        var faults = new List<string>();
        // Captures drawable and faults, so a check hands over just the place and the art key. It
        // also goes to CheckChipArt as a delegate, which is why that helper has no fault list of
        // its own.
        void Need(Sheet sheet, int row, string key, string art)
        {
            if (!drawable(art))
            {
                faults.Add(sheet.At(row, key, $"there is no art \"{art}\""));
            }
        }

        if (ReadIfPresent<PluffinInfo>(tablesFolder, "Pluffin") is { } pluffin)
        {
            EachRow(pluffin, (row, id) =>
            {
                var fullId = Pluffin.GetPluffinIdString(id.ToInt());
                Need(pluffin, row, id, Item.GetPluffinIconPath(fullId));
                Need(pluffin, row, id, "pluffin/parts/" + fullId + "/body");
            });
        }

        if (ReadIfPresent<ItemInfo>(tablesFolder, "Item") is { } items)
        {
            EachRow(items, (row, id) =>
            {
                // Splits at the first underscore alone: "12_3" gives "12" and the number 3 for the
                // two-part icon path, while "12" stays whole and takes the plain path.
                var parts = id.Split('_', 2);
                Need(items, row, id, parts.Length == 2 ? Item.GetIconPathAndEdaban(parts[0], parts[1].ToInt()) : Item.GetIconPath(id));
            });
        }

        // The treasure room shows each treasure as a picture with its glow ("b") and twinkles ("f").
        string[] roomLayers = ["", "b", "f"];
        if (ReadIfPresent<TreasureInfo>(tablesFolder, "Treasure") is { } treasures)
        {
            EachRow(treasures, (row, id) =>
            {
                Need(treasures, row, id, Item.GetOtakaraIconPath(id + "a"));
                Need(treasures, row, id, Item.GetOtakaraIconPath(id + "b"));
                // The id is padded to seven digits, so the id 12 needs the pictures "0000012",
                // "0000012b" and "0000012f" behind the prefix.
                foreach (var layer in roomLayers)
                {
                    Need(treasures, row, id, Vorrun.Content.Art.Items.ItemArt.RoomPicturePrefix + id.ToInt().ToString("0000000", CultureInfo.InvariantCulture) + layer);
                }
            });
        }


        if (ReadIfPresent<SkillListInfo>(tablesFolder, "SkillList") is { } skills)
        {
            EachRow(skills, (row, id) =>
            {
                // Three icons for each of the two locales make six keys a skill row, so a skill
                // without any art gives six faults.
                foreach (var locale in ArtLocales)
                {
                    Need(skills, row, id, Item.GetPluffinSkillIconBigPath(id.ToInt(), locale));
                    Need(skills, row, id, string.Create(CultureInfo.InvariantCulture, $"icon_skill_small_{locale}/icon_skill{id.ToInt()}_S"));
                    Need(skills, row, id, string.Create(CultureInfo.InvariantCulture, $"icon_skill_small_{locale}/icon_skill{id.ToInt()}_S_G"));
                }
            });
        }

        if (ReadIfPresent<CharaMessageInfo>(tablesFolder, "CharaMessage") is { } messages)
        {
            for (var row = 0; row < messages.Info.data.Count; row++)
            {
                // Goes over the rows by hand instead of through EachRow, because the pictures are
                // named in columns 5 and 6 and not by the id in column 0. An empty cell names no
                // picture and is passed over.
                foreach (var column in new[] { 5, 6 })
                {
                    var cell = messages.Cells(row).StringValue(column);
                    if (cell.Length > 0)
                    {
                        // When KeyFor gives null, the cell is still tested under "chara/", so a
                        // name it does not know ends as a fault rather than being skipped.
                        Need(messages, row, cell, CharaArt.KeyFor(cell) ?? "chara/" + cell);
                    }
                }
            }
        }

        CheckStoryFigures(tablesFolder, faults);
        // Both chip tables share one check; they differ in the tile prefix and in the column that
        // holds the picture name, 25 here and 8 for the lower chips.
        CheckChipArt(tablesFolder, "MapChipOver", "mtu", 25, Need);
        CheckChipArt(tablesFolder, "MapChipUnder", "mtb", 8, Need);
        CheckBorderArt(tablesFolder, drawable, faults);
        return faults;
    }

    /// <summary>Each story cell names a figure of the common list and one of its face triggers; each "$pic" and "$bg" a picture.</summary>
    private static void CheckStoryFigures(string tablesFolder, List<string> faults)
    {
        if (ReadIfPresent<GameScenarioInfo>(tablesFolder, "GameScenario") is not { } sheet)
        {
            return;
        }

        // Ordinal sets make the match exact, so a path or trigger that differs in letter case
        // counts as missing.
        var figures = Story.StoryFigures.Paths.ToHashSet(StringComparer.Ordinal);
        var faces = Story.StoryFigures.FaceTriggers.Select(f => f.Trigger).ToHashSet(StringComparer.Ordinal);
        for (var row = 0; row < sheet.Info.data.Count; row++)
        {
            var cells = sheet.Cells(row);
            foreach (var column in new[] { 1, 5 })
            {
                var cell = cells.StringValue(column);
                // The part before the first underscore picks the figure and the next one the face:
                // "014_3" asks for the figure "Alias/Ch014" and the face trigger "3". A cell
                // without an underscore names no figure and is skipped.
                var parts = cell.Split('_');
                if (cell.Length == 0 || parts.Length < 2)
                {
                    continue;
                }

                var path = parts[0] == "001" ? Game.Story.ActRoot.GetZiviSkinPath(Item.DefaultZiviSkin) : "Alias/Ch" + parts[0];
                // The face is looked up after the figure is found, so a cell gives at most one
                // fault.
                if (!figures.Contains(path))
                {
                    faults.Add(sheet.At(row, cell, $"there is no figure \"{path}\""));
                }
                else if (!faces.Contains(parts[1]))
                {
                    faults.Add(sheet.At(row, cell, $"the face \"{parts[1]}\" is not a face trigger of the figures"));
                }
            }

            // Split gives at least one word even for an empty cell, so words[0] can be read. "$pic
            // 012" becomes "story_pic/story_pic012" and "$bg 3" becomes "story_pic3"; a command
            // without a second word gives null and is not checked.
            var words = cells.StringValue(4).Split(' ');
            var picture = words[0] switch
            {
                "$pic" when words.Length > 1 => "story_pic/story_pic" + words[1],
                "$bg" when words.Length > 1 => "story_pic" + words[1],
                _ => null,
            };
            // A picture that is not null proves there were two words or more, which is what lets
            // the fault read words[1].
            if (picture is not null && !Story.StoryPictures.Keys.Contains(picture))
            {
                faults.Add(sheet.At(row, words[1], $"there is no story picture \"{picture}\""));
            }
        }
    }

    private static void CheckChipArt(string tablesFolder, string table, string prefix, int pictureColumn, Action<Sheet, int, string, string> need)
    {
        // The table name also picks the row type; a name other than "MapChipOver" is read as
        // MapChipUnderInfo, so a third table would need its own case here.
        var sheet = table == "MapChipOver" ? ReadIfPresent<MapChipOverInfo>(tablesFolder, table) : ReadIfPresent<MapChipUnderInfo>(tablesFolder, table);
        if (sheet is null)
        {
            return;
        }

        for (var row = 0; row < sheet.Info.data.Count; row++)
        {
            var cells = sheet.Cells(row);
            var code = cells.StringValue(3, "");
            if (code.Length == 0)
            {
                continue;
            }

            // The field draws a chip by its tile name; the picture cell names the same art.
            need(sheet, row, code, $"{prefix}{cells.StringValue(1)}_{code}");
            var picture = cells.StringValue(pictureColumn, "");
            // Art keys carry no file ending, so the four characters of ".png" are cut off. A cell
            // with another ending, or none, is not tested.
            if (picture.EndsWith(".png", StringComparison.Ordinal))
            {
                need(sheet, row, code, picture[..^4]);
            }
        }
    }

    /// <summary>Every text of the border chunks names a tile "obu000{direction}_{text}" that the field draws around it.</summary>
    private static void CheckBorderArt(string tablesFolder, Func<string, bool> drawable, List<string> faults)
    {
        if (ReadIfPresent<OutOfBoundsInfo>(tablesFolder, "OutOfBounds") is not { } sheet)
        {
            return;
        }

        (int Direction, string Corner)[] chunks = [(7, "B7"), (8, "L7"), (9, "V7"), (4, "B17"), (6, "V17"), (1, "B27"), (2, "L27"), (3, "V27")];
        // The directions lie like the keys of a number pad, 7 8 9 on top and 1 2 3 below, with
        // corners ten columns and ten rows apart. The middle, 5, has no entry.
        foreach (var (direction, corner) in chunks)
        {
            var rows = sheet.Info.GetMatrix(corner, 8, 8);
            for (var k = 0; k < rows.Length; k++)
            {
                // Distinct keeps a tile that repeats within one row to one fault; the same tile in
                // another row is reported again.
                foreach (var text in rows[k].Distinct())
                {
                    var art = OutOfBounds.GetPrefix(direction) + text;
                    if (!drawable(art))
                    {
                        // Written without At because the place is a row inside the chunk, counted
                        // from 1 at its corner, and not a data row of the sheet.
                        faults.Add($"{sheet.File}: the chunk at {corner}, row {k + 1}: there is no art \"{art}\"");
                    }
                }
            }
        }
    }

    /// <summary>
    /// Hands the zero-based row and the text of column 0 to the check. Rows with an empty id are
    /// left out, so the checks that use this can rely on an id of at least one character.
    /// </summary>
    private static void EachRow(Sheet sheet, Action<int, string> check)
    {
        for (var row = 0; row < sheet.Info.data.Count; row++)
        {
            if (sheet.Cells(row).StringValue(0, "") is { Length: > 0 } id)
            {
                check(row, id);
            }
        }
    }
}
