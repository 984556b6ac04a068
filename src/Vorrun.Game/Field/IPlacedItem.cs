namespace Vorrun.Game.Field;

/// <summary>What the field reads of an item placed in one of its cells.</summary>
public interface IPlacedItem
{
    /// <summary>The cell index the item lies in; -1 when it is not placed.</summary>
    int positionIndex { get; }

    bool IsJunk { get; }

    int JunkAmount { get; }

    bool HasTreasureID { get; }
}
