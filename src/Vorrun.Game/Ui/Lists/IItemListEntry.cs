namespace Vorrun.Game.Ui.Lists;

/// <summary>A row of a list window, shown as one banner.</summary>
public interface IItemListEntry
{
    /// <summary>The item id, the creature id, or the treasure id when <see cref="IsOtakara"/> is set.</summary>
    string? ItemId { get; }

    int ItemAmount { get; }

    /// <summary>Names and icons come from the treasure table.</summary>
    bool IsOtakara { get; }

    /// <summary>The banner shows its NG look.</summary>
    bool Disabled { get; }

    object ExtraData { get; }
}
