using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Save;

/// <summary>
/// One kind of item held, with its amount. Plain items (kind "i") are keyed by their id, treasures
/// (kind "o", a 7-digit treasure id) by "o:" and the id, so the two never share a key. An item put
/// under a key that is already stored adds its amount to the stored one.
/// </summary>
public sealed class VRNItem : PitDicEntry<string, VRNItem>
{
    public const string KindItem = "i";
    public const string KindOtakara = "o";

    public int Amount
    {
        get => Int["ItemAmount"];
        set => Int["ItemAmount"] = value;
    }

    /// <summary>"i" a plain item, "o" a treasure; a missing or empty kind reads "i".</summary>
    public string ItemType
    {
        get => String["IType"] is { Length: > 0 } kind ? kind : KindItem;
        set => String["IType"] = value;
    }

    public string? ItemId
    {
        get => String["ItemId"];
        set => String["ItemId"] = value;
    }

    public override string KeyItem => ItemType == KindOtakara ? "o:" + ItemId : ItemId ?? "";

    public bool IsOtakaraTreasure => ItemType == KindOtakara && new TreasureId(ItemId).TreasureTypeNo >= 500;

    /// <summary>A fossil; a treasure id that is not a number above 0 counts as one too.</summary>
    public bool IsKasekiTreasure => ItemType == KindOtakara && new TreasureId(ItemId).TreasureTypeNo < 500;

    public override void Merge(VRNItem other) => Amount += other.Amount;

    /// <summary>Fills this record from an item found in a cell: one treasure, one item, or the found junk amount.</summary>
    public void FromReservedItem(ReservedItem src)
    {
        Amount = 1;
        if (src.HasTreasureID)
        {
            ItemType = KindOtakara;
            ItemId = src.TreasureId.NormalizedId;
            return;
        }

        ItemType = KindItem;
        ItemId = src.ItemID;
        if (src.IsJunk)
        {
            Amount = src.JunkAmount;
        }
    }

    /// <summary>Takes count off the amount; false and no change when fewer are held.</summary>
    public bool Consume(int count)
    {
        if (Amount < count)
        {
            return false;
        }

        Amount -= count;
        return true;
    }

    /// <summary>Whether this is a dig tool serving the skill number: a tool id's third digit plus 1 is its skill.</summary>
    public bool CanUse(int skillNo) =>
        skillNo > 0
        && ItemId is { Length: >= 3 } id
        && Item.GetItemTypeFromId(id) == Item.ItemType.VrnsTool
        && char.IsAsciiDigit(id[2])
        && id[2] - '0' + 1 == skillNo;
}
