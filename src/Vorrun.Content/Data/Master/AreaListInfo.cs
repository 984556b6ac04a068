using System.Globalization;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Content.Data.Master;

/// <summary>
/// Reads the area sheet from B3, one area a row: planet number and name, area number, names of locales
/// 0 and 1, map button x and y, reference area, remarks, two unread columns, unlock conditions and the
/// initial-bonus mark. A row whose area number is not a number is passed over.
/// </summary>
public sealed class AreaListInfo : SOSheetData<AreaList>
{
    public override void MainPreprocess(AreaList outputSO)
    {
        ForEach((_, row) =>
        {
            var area = StringReadExt.PaddingLeftZero(row.StringValue(2), 4);
            if (!int.TryParse(area, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            {
                return false;
            }

            outputSO.Entries.Add(new AreaListEntry
            {
                PlantID = row.IntValue(0),
                PlanetName = row.StringValue(1),
                AreaID = number,
                AreaIdString = area,
                AreaNames = [row.StringValue(3), row.StringValue(4), ""],
                Pos = (row.IntValue(5), row.IntValue(6)),
                ReferenceArea = row.StringValue(7),
                Bikou = row.StringValue(8),
                UnlockConditions = row.StringValue(11),
                InitialBonus = row.StringValue(12),
            });
            return false;
        });
        outputSO.AreaIdList = [.. outputSO.Entries.Select(entry => entry.AreaID).Order()];
    }
}
