using Vorrun.Game.Data.Master;
using Vorrun.Game.Field;

namespace Vorrun.Content.Data.Master;

/// <summary>
/// Reads an over chip sheet from B3, one chip a row in 26 columns: inner id, area, area name, code,
/// two names, variation, skill, seconds, stamina, height, creature offset, access, blast passage,
/// note, ten attribute columns, picture. The first row of an inner id wins; a row whose area is not
/// a number is skipped.
/// </summary>
public sealed class MapChipOverInfo : SOSheetData<MapChipOver>
{
    public const int Columns = 26;
    public const int AttributeColumns = 10;

    public override void MainPreprocess(MapChipOver outputSO) =>
        ForEach((_, row) =>
        {
            if (MapChipRows.Area(row) is { } area && MapChipRows.IsNewId(outputSO, row))
            {
                outputSO.Entries.Add(new MapChipEntry
                {
                    InnerID = row.IntValue(0),
                    AreaID = area,
                    AreaName = row.StringValue(2),
                    ChipCode = row.StringValue(3),
                    ChipNames = [row.StringValue(4), row.StringValue(5), ""],
                    Variation = row.StringValue(6),
                    RequiredSkill = row.StringValue(7),
                    RequiredTime = row.StringValue(8),
                    RequiredStamina = row.StringValue(9),
                    Height = row.FloatValue(10),
                    PluffinOffset = row.StringValue(11),
                    Access = row.StringValue(12),
                    BakuhaTsuuka = row.StringValue(13),
                    Note = row.StringValue(14),
                    Attributes = row.SubList(15, AttributeColumns),
                    PngName = row.StringValue(25),
                });
            }

            return false;
        });
}
