using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Save;

/// <summary>The keyed view of a stock of items, with lookups and the treasure counts.</summary>
public sealed class VRNItemsCacheProxy(IPit parent, string key) : PitsCacheProxy<string, VRNItem>(parent, key)
{
    public int GetAmount(string id) => Get(id)?.Amount ?? 0;

    public VRNItem? GetTreasureEntry(TreasureId id) => Get("o:" + id);

    /// <summary>The stored treasures held at least 5 times.</summary>
    public int GetAnalysedOtakaraAmount() => CountWhere(item => item.IsOtakaraTreasure && item.Amount >= Treasure.AnalyseRequierdAmount);

    /// <summary>The stored fossils held at least 5 times.</summary>
    public int GetAnalysedKasekiAmount() => CountWhere(item => item.IsKasekiTreasure && item.Amount >= Treasure.AnalyseRequierdAmount);

    /// <summary>The stored treasures and fossils held at least as often as their row asks for the treasure room.</summary>
    public int GetOtakaraRoomAmount() => GetOtakaraRoomAmount(Treasure.GetInstance());

    internal int GetOtakaraRoomAmount(Treasure? treasures) =>
        CountWhere(item => item.ItemType == VRNItem.KindOtakara
            && treasures?.GetValue(new TreasureId(item.ItemId)) is { OtakaraRoomConditions: > 0 } row
            && item.Amount >= row.OtakaraRoomConditions);

    private int CountWhere(Func<VRNItem, bool> judge)
    {
        var count = 0;
        ForEach(item =>
        {
            if (judge(item))
            {
                count++;
            }
        });
        return count;
    }
}
