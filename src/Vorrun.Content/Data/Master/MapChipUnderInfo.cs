using Vorrun.Game.Data.Master;
using Vorrun.Game.Field;

namespace Vorrun.Content.Data.Master;

/// <summary>
/// Reads an under chip sheet from B3, one chip a row in 9 columns: inner id, area, area name, code,
/// an unread column, variation, access, note, picture. The first row of an inner id wins; a row whose
/// area is not a number is skipped.
/// </summary>
public sealed class MapChipUnderInfo : SOSheetData<MapChipUnder>
{
    public const int Columns = 9;

    public override void MainPreprocess(MapChipUnder outputSO) =>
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
                    Variation = row.StringValue(5),
                    Access = row.StringValue(6),
                    Note = row.StringValue(7),
                    PngName = row.StringValue(8),
                });
            }

            return false;
        });
}
