namespace Vorrun.Game.Ui.Lists;

/// <summary>A row of the bomb list: made empty and filled by the list from the item table.</summary>
public sealed class BombListEntry
{
    /// <summary>The bomb's item id, as decimal text.</summary>
    public string ItemId { get; set; } = "";

    public bool Disabled { get; set; }

    public override string ToString() => ItemId;
}
