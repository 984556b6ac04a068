using Vorrun.Game.Ui.Lists;

namespace Vorrun.Game.Data.Save;

/// <summary>A stored item as a row of the item lists; it reads through to the stored item, so the amount is live.</summary>
public class VRNItemForList(VRNItem source) : IItemListEntry
{
    public VRNItem Source { get; } = source;

    public string? ItemId => Source.ItemId;

    public int ItemAmount => Source.Amount;

    public bool IsOtakara { get; set; } = source.ItemType == VRNItem.KindOtakara;

    public bool Disabled { get; set; }

    public object ExtraData => "";
}
