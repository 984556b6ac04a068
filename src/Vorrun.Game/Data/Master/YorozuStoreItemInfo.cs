using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Master;

/// <summary>The general store's display slots: the item and amount each sells, its store type, junk price, unlock condition and mark.</summary>
public sealed class YorozuStoreItemInfo : PlainData
{
    public const string AssetPath = "MD/YorozuStoreItemInfo";

    /// <summary>The item of the slot that the tutorial's store shows.</summary>
    public const int TutorialItemId = 3001;

    private static YorozuStoreItemInfo? thisObject;

    public List<YorozuStoreItemInfoEntry> Entries = [];

    private Dictionary<int, YorozuStoreItemInfoEntry> cache = [];
    private Dictionary<int, YorozuStoreItemInfoEntry> cacheByItemId = [];

    public enum TypeId
    {
        /// <summary>Bought with junk.</summary>
        Junk = 1,

        /// <summary>Neither sold for junk nor given for a video.</summary>
        Kakin = 2,

        /// <summary>The daily bonus given for watching a rewarded video.</summary>
        Reward = 3,
    }

    /// <summary>The last row that sells item 3001; null when none does.</summary>
    public YorozuStoreItemInfoEntry? TutorialItem { get; private set; }

    public override void Initialize() => Entries = [];

    /// <summary>The table, loaded on first use; null while the stored table is missing (the next call tries again).</summary>
    public static YorozuStoreItemInfo? GetInstance()
    {
        if (thisObject is null && Assets.Load<YorozuStoreItemInfo>(AssetPath) is { } loaded)
        {
            loaded.BuildCache();
            thisObject = loaded;
        }

        return thisObject;
    }

    public List<YorozuStoreItemInfoEntry> GetList() => Entries;

    public int GetJunkCostByID(int slot) => Slot(slot)?.RequiredJunks ?? 0;

    public int GetItemID(int slot) => Slot(slot)?.ItemID ?? 0;

    public int GetAmount(int slot) => Slot(slot)?.Amount ?? 0;

    /// <summary>The slot's store type; 0, which is no store type, for a slot the table lacks.</summary>
    public TypeId GetStoreType(int slot) => Slot(slot)?.Type ?? 0;

    public string[] GetConditions(int slot) => Slot(slot)?.Conditions ?? [];

    /// <summary>The slot selling the item; -1 when none does.</summary>
    public int GetChinretsuIdyByItemId(int itemId) => cacheByItemId.TryGetValue(itemId, out var entry) ? entry.ChinretsuID : -1;

    public static int GetChinretsuIdFromItemId(int itemId) => GetInstance()?.GetChinretsuIdyByItemId(itemId) ?? -1;

    /// <summary>
    /// Whether the slot is open to the player. Its condition's first part is tested for the words
    /// "mission_clear" (the mission of the second part has paid out), "zivi_skin" (second part "on"
    /// and skins unlocked), "tutorial_clear" and "init", in that order; an empty condition stays locked.
    /// The user is given as its skin flag and its tutorial state, or null without a user record.
    /// </summary>
    public static bool IsUnlocked(
        YorozuStoreItemInfo inst,
        Mission? missionInst,
        int chinretsuId,
        MissionUserData? TheMissionUserData,
        UserEntry? TheUserEntry)
    {
        var conditions = inst.GetConditions(chinretsuId);
        if (conditions.Length == 0)
        {
            return false;
        }

        var first = conditions[0];
        if (first.Contains("mission_clear", StringComparison.Ordinal) && conditions.Length > 1)
        {
            MissionId mission = conditions[1].Trim().ToInt();
            return TheMissionUserData is not null && missionInst?.GetValue(mission) is not null && TheMissionUserData.IsMissionRewardReceived(mission);
        }

        if (first.Contains("zivi_skin", StringComparison.Ordinal) && conditions.Length > 1)
        {
            return TheUserEntry is not null && conditions[1].Trim() == "on" && TheUserEntry.GetZiviSkinFlg();
        }

        if (first.Contains("tutorial_clear", StringComparison.Ordinal))
        {
            return TheUserEntry is { TutorialFinished: true };
        }

        return first.Contains("init", StringComparison.Ordinal);
    }

    /// <summary>Builds the lookups from the rows; the loader runs it once, on first use.</summary>
    public void BuildCache()
    {
        cache = [];
        cacheByItemId = [];
        TutorialItem = null;
        foreach (var entry in Entries)
        {
            cache[entry.ChinretsuID] = entry;
            cacheByItemId[entry.ItemID] = entry;
            if (entry.ItemID == TutorialItemId)
            {
                TutorialItem = entry;
            }
        }
    }

    private YorozuStoreItemInfoEntry? Slot(int slot) => cache.GetValueOrDefault(slot);
}

public sealed class YorozuStoreItemInfoEntry
{
    /// <summary>The display slot.</summary>
    public int ChinretsuID;

    public int ItemID;
    public string Genre = "";
    public string ItemName = "";
    public int Amount;
    public YorozuStoreItemInfo.TypeId Type;
    public int RequiredJunks;

    /// <summary>The unlock condition split at ":", each part trimmed; empty for an empty cell.</summary>
    public string[] Conditions = [];

    public bool OsusumeFlag;
}

/// <summary>One row of the store or skin list as the list windows show it.</summary>
public sealed class ShopListEntry
{
    public int ChinretsuId;
    public string ItemId = "";
    public int Amount;
    public bool Disabled;
    public bool IsFree;
    public bool IsReward;
    public bool OsusumeFlag;

    /// <summary>The list row object showing the entry, set by the list window.</summary>
    public object? Banner;
}
