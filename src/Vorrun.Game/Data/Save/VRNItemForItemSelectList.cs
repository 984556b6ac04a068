namespace Vorrun.Game.Data.Save;

/// <summary>A row of the dig-tool list: sorted, the usable tools come first, each group by id.</summary>
public sealed class VRNItemForItemSelectList : VRNItemForList, IComparable<VRNItemForItemSelectList>
{
    public VRNItemForItemSelectList(VRNItem source, bool canUse)
        : base(source) => Disabled = !canUse;

    public int CompareTo(VRNItemForItemSelectList? other)
    {
        if (other is null)
        {
            return 1;
        }

        if (Disabled != other.Disabled)
        {
            return Disabled ? 1 : -1;
        }

        return string.CompareOrdinal(ItemId, other.ItemId);
    }
}
