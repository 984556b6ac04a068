using System.Globalization;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;

namespace Vorrun.Game.Ui.Lists;

/// <summary>A row of the target list: something still buried in the field.</summary>
public sealed class ListItembtnEntry
{
    public AreaId TheAreaId;

    public string ItemId = "";

    public int PartsPattern;

    public int ItemAmount;

    public int JunkPrice;

    public bool Disabled;

    public bool IsNg;

    /// <summary>The id whose icon the button shows: a ship part's branch, junk by its price (none for 0), else the item.</summary>
    public string? ItemIdForListTarget => ItemId switch
    {
        Item.ItemIDHakobuneParts => Item.GetHakobunePartsItemIconName(ItemId, PartsPattern + 1),
        Item.ItemIDJunkParts => JunkPrice == 0 ? null : Item.ItemIDJunkParts + "_" + JunkPrice.ToString(CultureInfo.InvariantCulture),
        _ => ItemId,
    };
}
