using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Save;

/// <summary>
/// The result of one dig, drawn when the worker is sent: junk, items, the worker and the mystery box.
/// Kept under the index of its cell from the dispatch until the dig finishes or is cancelled.
/// </summary>
public sealed class VRNResultReserved : PitDicEntry<int, VRNResultReserved>
{
    public override int KeyItem => Int["addr"];

    /// <summary>The cell, stored as its index x - 64 y.</summary>
    public Cell Address
    {
        get => Int["addr"].ToInGameCell();
        set => Int["addr"] = value.ToArrayIndex();
    }

    public int Junk
    {
        get => Int["Junk"];
        set => Int["Junk"] = value;
    }

    /// <summary>The dug items in order; writing none stores an empty array.</summary>
    public ReservedItem[] Items
    {
        get => [.. Children["items"].Select(Upgrade<ReservedItem>)];
        set => Set("items", (IPit[])(value ?? []));
    }

    public PluffinInnerId WorkerInnerID
    {
        get => Int["IID"];
        set => Int["IID"] = value.IntValue;
    }

    /// <summary>The mystery-box outcome: 0 none, 1 no box, 2 an advert with an item, 3 an advert alone.</summary>
    public int HakoState
    {
        get => Int["vr"];
        set => Int["vr"] = value;
    }

    /// <summary>The item in the mystery box; reading creates an empty item when there is none, writing none removes it.</summary>
    public VRNItem? HakoItem
    {
        get => GetOrUpgrade<VRNItem>("vrItem");
        set => Set("vrItem", value);
    }
}
