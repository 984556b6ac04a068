using Vorrun.Engine.Platform;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Content.Data.Master;

/// <summary>
/// Reads the treasure sheet from B3: id, names and descriptions of locales 0 and 1, remarks, the copies
/// needed for the treasure room, room number, picture x and y. A row whose id is empty, not a number
/// or 0 is skipped.
/// </summary>
public sealed class TreasureInfo : SOSheetData<Treasure>
{
    public override void MainPreprocess(Treasure outputSO) =>
        ForEach((i, row) =>
        {
            var id = row.StringValue(0).ToInt();
            if (id == 0)
            {
                return false;
            }

            var entry = new TreasureEntry
            {
                ID = id,
                Names = [row.StringValue(1), row.StringValue(2), ""],
                Descriptions = [row.StringValue(3), row.StringValue(4), ""],
                Bikou = row.StringValue(5),
            };
            if (id > 0)
            {
                entry.OtakaraRoomConditions = RoomConditions(row, i);
                entry.RoomNo = row.IntValue(7);
                entry.PicRoomPosX = row.IntValue(8);
                entry.PicRoomPosY = row.IntValue(9);
            }

            outputSO.Entries.Add(entry);
            return false;
        });

    private int RoomConditions(SOStringArray row, int i)
    {
        var cell = row.StringValue(6);
        if (cell.ToInt(int.MinValue) is var number && number != int.MinValue)
        {
            return number;
        }

        Log.Warning($"{TableAssets.Prefix}{SheetID}.csv: cell {CellName(BaseX + 6, BaseY + i)}: the treasure room count \"{cell}\" is not a number; read as 0");
        return 0;
    }
}
