using System.Globalization;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;

namespace Vorrun.Game.Data.Master;

/// <summary>
/// Every item the player can hold. An item id is the decimal text of an int whose first digit gives
/// its <see cref="ItemType"/>; skins are 4000 to 4999, bombs 7000 to 7999. Rows that share an id and
/// differ in branch number give that id several names (the ship parts, 9003).
/// </summary>
public sealed class Item : PlainData
{
    public const string AssetPath = "MD/Item";

    public const string ItemIDCanN = "2001";
    public const string ItemIDCanS = "2002";
    public const string ItemIDCanG = "2003";
    public const string ItemIDTsuruB = "3001";
    public const string ItemIDTsuruS = "3002";
    public const string ItemIDTsuruG = "3003";
    public const string ItemIDKaifukuYaku = "6001";
    public const string ItemIDJunkParts = "9001";
    public const string ItemIDKarepluffin = "9002";
    public const string ItemIDHakobuneParts = "9003";

    public const string DefaultZiviSkin = "001";
    public const string ZiviString = "ch001_";

    public const int BombIDBegin = 7000;
    public const int BombIDEnd = 7999;

    /// <summary>The minutes one dig tool of grade 1, 2 or 3 takes off a running dig; indexed by grade - 1.</summary>
    public static readonly int[] ItemReduceTimeTable = [5, 30, 60];

    private static Item? theInstance;
    private static List<ItemEntry>? skinList;

    public List<ItemEntry> Entries = [];

    private Dictionary<string, ItemEntry> cache = new(StringComparer.Ordinal);
    private Dictionary<string, Dictionary<int, ItemEntry>> cacheEdaban = new(StringComparer.Ordinal);

    public enum ItemType
    {
        None = 0,
        Can = 1,
        VrnsTool = 2,
        Skin = 3,
        RemoveAds = 4,
        Kaifukuyaku = 5,
        Bomb = 6,
        Tokushu = 7,
    }

    public override void Initialize() => Entries = [];

    /// <summary>The table, loaded on first use; null while the stored table is missing (the next call tries again).</summary>
    public static Item? GetInstance()
    {
        if (theInstance is null && Assets.Load<Item>(AssetPath) is { } loaded)
        {
            loaded.BuildCache();
            theInstance = loaded;
        }

        return theInstance;
    }

    /// <summary>The skin rows in table order, built on the first call that finds the table.</summary>
    public static IReadOnlyList<ItemEntry> GetSkinList()
    {
        if (skinList is null && GetInstance() is { } table)
        {
            skinList = table.SkinRows();
        }

        return skinList ?? [];
    }

    public static ItemType GetItemTypeFromId(string? itemId) =>
        string.IsNullOrEmpty(itemId) ? ItemType.None : itemId[0] switch
        {
            '2' => ItemType.Can,
            '3' => ItemType.VrnsTool,
            '4' => ItemType.Skin,
            '5' => ItemType.RemoveAds,
            '6' => ItemType.Kaifukuyaku,
            '7' => ItemType.Bomb,
            '9' => ItemType.Tokushu,
            _ => ItemType.None,
        };

    /// <summary>The skill number of a skill word: "dig" 1, "cut" 2, "cra" 3, "bat" 4, "rep" 5, any other 0.</summary>
    public static int SkillNoOf(string word) => word switch
    {
        "dig" => 1,
        "cut" => 2,
        "cra" => 3,
        "bat" => 4,
        "rep" => 5,
        _ => 0,
    };

    public static string GetIconPath(string itemid) => "item/item" + itemid;

    /// <summary>For "9003", "9003_" and the branch number 1 to 4 in two digits (01 for any other); any other id unchanged.</summary>
    public static string GetHakobunePartsItemIconName(string ItemId, int edaban) =>
        ItemId == ItemIDHakobuneParts
            ? string.Format(CultureInfo.InvariantCulture, "{0}_{1:00}", ItemIDHakobuneParts, edaban is >= 1 and <= 4 ? edaban : 1)
            : ItemId;

    public static string GetIconPathAndEdaban(string itemId, int edaban) =>
        itemId == ItemIDHakobuneParts ? GetIconPath(GetHakobunePartsItemIconName(itemId, edaban)) : GetIconPath(itemId);

    public static string GetOtakaraIconPath(string otakaraId) => "treasure/treasure" + otakaraId;

    public static string GetOtakaraIconPath(TreasureId id, bool isA) => $"treasure/treasure{id}{(isA ? "a" : "b")}";

    public static string GetOtakaraIconPathForList(TreasureId id) => $"treasure/treasure{id}a";

    public static string GetPluffinIconPath(string id) => "pluffin_pic/plf_pic" + id;

    public static string GetPluffinSkillIconBigPath(int skillId, string lc) =>
        string.Format(CultureInfo.InvariantCulture, "icon_skill_large_{0}/icon_skill{1}_L", lc, skillId);

    /// <summary>The row of branch number 0 or 1 with that id, or null.</summary>
    public ItemEntry? GetItem(int id) => cache.GetValueOrDefault(id.ToString(CultureInfo.InvariantCulture));

    public string GetNameByID(string id) => Row(id)?.Name ?? "";

    public string GetDescriptionByID(string id) => Row(id)?.Description ?? "";

    public string GetSimpleDescriptionByID(string id) => Row(id)?.SimpleDescription ?? "";

    /// <summary>The name of the row with that branch number when it is above 0 and such a row exists; else <see cref="GetNameByID"/>.</summary>
    public string GetNameByIDAndEdaban(string itemId, int edaban) =>
        edaban > 0 && cacheEdaban.TryGetValue(itemId, out var branches) && branches.TryGetValue(edaban, out var row)
            ? row.Name
            : GetNameByID(itemId);

    public int GetPriceByID(string id) => Row(id)?.Price ?? 0;

    public int GetJunkCostByID(string id) => Row(id)?.Junk ?? 0;

    public int GetKoukaSkill(string id) => Row(id)?.KoukaSkill ?? 0;

    public int GetKoukaryou(string id) => Row(id)?.Koukaryou ?? 0;

    /// <summary>The skin suffix of a skin row's template name; "001" (no skin) when the row or its prefix is missing.</summary>
    public string GetZiviPrefabSkinType(int skinId) =>
        GetItem(skinId) is { PrefabName: { Length: > 0 } name } && name.StartsWith(ZiviString, StringComparison.Ordinal)
            ? name[ZiviString.Length..]
            : DefaultZiviSkin;

    /// <summary>The bombs ordered by id; equal ids keep their table order.</summary>
    public List<ItemEntry> GetBombList() => [.. Entries.Where(row => row.ID is >= BombIDBegin and <= BombIDEnd).OrderBy(row => row.ID)];

    /// <summary>Builds the lookups from the rows; the loader runs it once, on first use.</summary>
    public void BuildCache()
    {
        cache = new(StringComparer.Ordinal);
        cacheEdaban = new(StringComparer.Ordinal);
        foreach (var row in Entries)
        {
            var key = row.ID.ToString(CultureInfo.InvariantCulture);
            if (!cacheEdaban.TryGetValue(key, out var branches))
            {
                branches = [];
                cacheEdaban[key] = branches;
            }

            branches[row.Edaban] = row;
            row.Name = row.Names[DefaultLocaleIndex];
            row.Description = row.Descriptions[DefaultLocaleIndex];
            row.SimpleDescription = row.SimpleDescriptions[DefaultLocaleIndex];
            if (row.Edaban is 0 or 1)
            {
                cache[key] = row;
            }
        }
    }

    internal List<ItemEntry> SkinRows() => [.. Entries.Where(row => row.IsSkin)];

    private ItemEntry? Row(string id) => cache.GetValueOrDefault(id);
}

public sealed class ItemEntry
{
    public const int SkinIDBegin = 4000;
    public const int SkinIDEnd = 4999;

    public int ID;

    /// <summary>The branch number; 0 for a plain row.</summary>
    public int Edaban;

    public string Genre = "";
    public string[] Names = ["", "", ""];
    public string[] Descriptions = ["", "", ""];
    public string[] SimpleDescriptions = ["", "", ""];

    /// <summary>Junk cost; the sheets carry none, so it stays 0.</summary>
    public int Junk;

    public int Price;
    public int Movie;

    /// <summary>For a skin, the character template it dresses: "ch001_" and the skin suffix.</summary>
    public string PrefabName = "";

    public string Bikou = "";

    /// <summary>The skill number the item improves (1 "dig" to 5 "rep"), 0 for none.</summary>
    public int KoukaSkill;

    /// <summary>The improvement in percent.</summary>
    public int Koukaryou;

    public string Name { get; set; } = "";

    public string Description { get; set; } = "";

    public string SimpleDescription { get; set; } = "";

    public bool IsSkin => ID is >= SkinIDBegin and <= SkinIDEnd;
}
