using Vorrun.Engine.Platform;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Save;

/// <summary>
/// One item lying in a cell of a field: placed when the field is created, found when the cell is dug.
/// Also reads the fixed-item texts of the stage sheets: "plf", "item:" and an id, "junk:" and an
/// amount, "treasure" (drawn for the stage) or "treasure:" and an id, and "parts".
/// </summary>
public sealed class ReservedItem : Pit
{
    public string? ItemID
    {
        get => String["ItemId"];
        set => String["ItemId"] = value;
    }

    public int JunkAmount
    {
        get => Int["JunkAmount"];
        set => Int["JunkAmount"] = value;
    }

    /// <summary>The 7-digit treasure id, or empty; written in its normalized form.</summary>
    public TreasureId TreasureId
    {
        get => String["TreasureId"];
        set => String["TreasureId"] = value.NormalizedId;
    }

    /// <summary>The index of the cell where the item lies; -1 for none.</summary>
    public int positionIndex
    {
        get => Int["pindex"];
        set => Int["pindex"] = value;
    }

    public bool IsJunk => ItemID == Item.ItemIDJunkParts;

    public bool IsHakobuneParts => ItemID == Item.ItemIDHakobuneParts;

    public bool HasTreasureID => !string.IsNullOrEmpty(String["TreasureId"]);

    public int TreasureTypeNo => TreasureId.TreasureTypeNo;

    public bool IsOtakaraTreasure => TreasureId.TreasureIdInt > 0 && TreasureTypeNo >= 500;

    public bool IsOtakaraKaseki => TreasureId.TreasureIdInt > 0 && TreasureTypeNo < 500;

    /// <summary>The item id and the treasure id both become the id's normalized text.</summary>
    public void SetTreasureId(TreasureId id)
    {
        ItemID = id.NormalizedId;
        TreasureId = id;
    }

    /// <summary>
    /// A fixed item of the stage tables at the cell, or null for an empty text and for a "treasure"
    /// whose area has none. A text of no known form gives a record with its position alone.
    /// </summary>
    public static ReservedItem? FromKoteiString(string? koteiStr, int ox, FullStageId fullStageId) =>
        FromKoteiString(koteiStr, ox, fullStageId, Treasure.GetInstance());

    internal static ReservedItem? FromKoteiString(string? koteiStr, int ox, FullStageId fullStageId, Treasure? treasures)
    {
        if (string.IsNullOrEmpty(koteiStr))
        {
            return null;
        }

        var item = Create<ReservedItem>();
        item.positionIndex = ox;
        if (koteiStr == "plf")
        {
            item.ItemID = Item.ItemIDKarepluffin;
        }
        else if (koteiStr.StartsWith("item:", StringComparison.Ordinal))
        {
            item.ItemID = koteiStr[5..];
        }
        else if (koteiStr.StartsWith("junk:", StringComparison.Ordinal))
        {
            item.ItemID = Item.ItemIDJunkParts;
            item.JunkAmount = koteiStr[5..].ToInt();
        }
        else if (koteiStr.StartsWith("treasure", StringComparison.Ordinal))
        {
            var pieces = koteiStr.Split(':');
            var id = pieces.Length >= 2 ? pieces[1] : treasures?.Draw(fullStageId) ?? TreasureId.Empty;
            if (pieces.Length < 2 && id.IsEmpty)
            {
                return null;
            }

            item.SetTreasureId(id);
        }
        else if (koteiStr.StartsWith("parts", StringComparison.Ordinal))
        {
            item.ItemID = Item.ItemIDHakobuneParts;
        }

        return item;
    }

    /// <summary>Places the amount, less the fixed items of the same id already counted, on distinct candidate cells.</summary>
    public static void CreateItem(List<int> mayItem, string itemId, IReadOnlyDictionary<string, int> reservedCounts, int amount, List<ReservedItem> result)
    {
        var n = amount - reservedCounts.GetValueOrDefault(itemId);
        if (n > 0)
        {
            CreateCore(mayItem, n, result, item => item.ItemID = itemId);
        }
    }

    /// <summary>
    /// Buries the amount, less the treasures already fixed, on distinct candidate cells, each with a
    /// treasure drawn for the stage. An area without treasures gets none: a record with an empty id
    /// would be a find of nothing.
    /// </summary>
    public static void CreateOtakara(List<int> mayItem, FullStageId fullStageId, int reservedOtakara, int amount, List<ReservedItem> result) =>
        CreateOtakara(mayItem, fullStageId, reservedOtakara, amount, result, Treasure.GetInstance());

    internal static void CreateOtakara(List<int> mayItem, FullStageId fullStageId, int reservedOtakara, int amount, List<ReservedItem> result, Treasure? treasures)
    {
        var n = amount - reservedOtakara;
        if (n <= 0 || treasures?.getTreasureListByAreaId(fullStageId.ToAreaId) is null)
        {
            return;
        }

        CreateCore(mayItem, n, result, item => item.SetTreasureId(treasures.Draw(fullStageId)));
    }

    /// <summary>
    /// Up to amount new records, each on a different cell drawn from the candidates and then filled;
    /// fewer when the candidates run out. Each call starts again from all the candidates.
    /// </summary>
    public static void CreateCore(List<int> mayItem, int amount, List<ReservedItem> result, Action<ReservedItem> fill)
    {
        var cells = new List<int>(mayItem);
        for (var i = 0; i < amount && cells.Count > 0; i++)
        {
            var item = Create<ReservedItem>();
            var k = PlatformServices.Current.Random.Range(0, cells.Count);
            item.positionIndex = cells[k];
            fill(item);
            result.Add(item);
            cells.RemoveAt(k);
        }
    }

    /// <summary>A record of the item's id that lies in no cell.</summary>
    public static ReservedItem FromVRNItem(VRNItem item)
    {
        var reserved = Create<ReservedItem>();
        reserved.positionIndex = -1;
        reserved.ItemID = item.ItemId;
        return reserved;
    }
}
