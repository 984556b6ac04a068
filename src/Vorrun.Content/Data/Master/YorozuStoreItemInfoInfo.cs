using Vorrun.Game.Data.Master;

namespace Vorrun.Content.Data.Master;

/// <summary>
/// Reads the store sheet from B3, one slot a row: slot id, item id, genre, item name, amount, store type
/// (1 junk, 2 neither, 3 video reward), junk price, unlock condition ("mission_clear: 1001") and the
/// recommended mark (1).
/// </summary>
public sealed class YorozuStoreItemInfoInfo : SOSheetData<YorozuStoreItemInfo>
{
    public override void MainPreprocess(YorozuStoreItemInfo outputSO) =>
        ForEach((_, row) =>
        {
            var condition = row.StringValue(7);
            outputSO.Entries.Add(new YorozuStoreItemInfoEntry
            {
                ChinretsuID = row.IntValue(0),
                ItemID = row.IntValue(1),
                Genre = row.StringValue(2),
                ItemName = row.StringValue(3),
                Amount = row.IntValue(4),
                Type = (YorozuStoreItemInfo.TypeId)row.IntValue(5),
                RequiredJunks = row.IntValue(6),
                Conditions = condition.Length == 0 ? [] : [.. condition.Split(':').Select(part => part.Trim())],
                OsusumeFlag = row.IntValue(8) == 1,
            });
            return false;
        });
}
