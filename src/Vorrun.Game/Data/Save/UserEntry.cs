using System.Globalization;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Save;

/// <summary>
/// The player's progress: the junk counter, the field container, the sets of cleared areas,
/// owned equipment and seen guides, revival counters, the tutorial step, review-request
/// bookkeeping and the flags that mission rewards unlock.
/// </summary>
public sealed class UserEntry : Pit
{
    public const int ItemMax = 99;
    public const int TreasureMax = 999;
    public const int JunkMax = 9999;

    // The planet-1 areas before planet 2 in the encyclopedia filters.
    private const int Planet1AreaNum = 7;

    /// <summary>The items held, by key; made by <see cref="BuildCache"/>.</summary>
    public VRNItemsCacheProxy? TheItems { get; private set; }

    public FieldEntry Field
    {
        get => GetOrUpgrade<FieldEntry>("Field");
        set => this["Field"] = value;
    }

    /// <summary>Cleared areas as ints (101 for "0101").</summary>
    public Pit ClearedAreas => GetOrUpgrade<Pit>("css");

    /// <summary>Owned ship equipment ids (planet * 100 + n).</summary>
    public Pit SetsubiStates => GetOrUpgrade<Pit>("setsubi");

    public Pit TutorialGuideStates => GetOrUpgrade<Pit>("tgss");

    public Pit NewEntriesOfOtakaraRoom => GetOrUpgrade<Pit>("NewEntriesOfOtakaraRoom");

    public int TutorialState
    {
        get => Int["tutsta"];
        set => Int["tutsta"] = value;
    }

    public bool TutorialFinished => TutorialState > 16;

    public int TutorialSuppression
    {
        get => Int["tutsup"];
        set => Int["tutsup"] = value;
    }

    public int TitleBg
    {
        get => Int["TitleBg"];
        set => Int["TitleBg"] = value;
    }

    public int PartsPtn
    {
        get => Int["PartsPtn"];
        set => Int["PartsPtn"] = value;
    }

    public int Junks
    {
        get => Int["junks"];
        set => Int["junks"] = value;
    }

    public int ZiviSkinID
    {
        get => Int["ZiviSkinID"];
        set => Int["ZiviSkinID"] = value;
    }

    public int IsPushedReview
    {
        get => Int["IsPushedReview"];
        set => Int["IsPushedReview"] = value;
    }

    public int ReviewOrderCountInDay
    {
        get => Int["ReviewOrderCountInDay"];
        set => Int["ReviewOrderCountInDay"] = value;
    }

    public int ReviewOrderCountInYear
    {
        get => Int["ReviewOrderCountInYear"];
        set => Int["ReviewOrderCountInYear"] = value;
    }

    public DateTimeOffset FirstReviewOrderedDate
    {
        get => this.GetDateTimeOffset("FirstReviewOrderedDate");
        set => this.SetDateTimeOffset("FirstReviewOrderedDate", value);
    }

    public int FirstReviewOrderedDateFlg
    {
        get => Int["FirstReviewOrderedDateFlg"];
        set => Int["FirstReviewOrderedDateFlg"] = value;
    }

    public int DailyMovie
    {
        get => Int["dm"];
        set => Int["dm"] = value;
    }

    public int OtakaraGetEffect
    {
        get => Int["OtkrGetEf"];
        set => Int["OtkrGetEf"] = value;
    }

    /// <summary>1 while the field's menu is open; the field opens it at start when it reads 1.</summary>
    public int MenuState
    {
        get => Int["menuState"];
        set => Int["menuState"] = value;
    }

    public int YorozuyaTab
    {
        get => Int["yorozuyaTab"];
        set => Int["yorozuyaTab"] = value;
    }

    public int IsOpenedOtakaraRoom
    {
        get => Int["IsOpenedOtakaraRoom"];
        set => Int["IsOpenedOtakaraRoom"] = value;
    }

    /// <summary>The highest area id in which a creature was revived, four digits.</summary>
    public string? FormostPluffinVorrunArea
    {
        get => String["FormostPluffinVorrunArea"];
        set => String["FormostPluffinVorrunArea"] = value;
    }

    /// <summary>The highest area id in which a treasure was dug, four digits.</summary>
    public string? FormostOtakaraVorrunArea
    {
        get => String["FormostOtakaraVorrunArea"];
        set => String["FormostOtakaraVorrunArea"] = value;
    }

    private Pit Fukkatsu => GetOrUpgrade<Pit>("fkts");

    public override void BuildCache()
    {
        base.BuildCache();
        Field.BuildCache();
        TheItems = new VRNItemsCacheProxy(this, "Items");
    }

    /// <summary>
    /// Adds to the stock. Junk, withered creatures and ship parts go to their counters; a treasure
    /// stops at 999 and a plain item at 99, the rest being lost without notice. The record's amount
    /// is cut to what was added.
    /// </summary>
    public void AddItem(VRNItem added)
    {
        var amount = added.Amount;
        if (amount <= 0)
        {
            return;
        }
        switch (added.ItemId)
        {
            case Item.ItemIDJunkParts:
                AddJunk(amount);
                return;
            case Item.ItemIDKarepluffin:
                if (Field.Current is { } current)
                {
                    current.Karepluffin += amount;
                }
                return;
            case Item.ItemIDHakobuneParts:
                Field.AddHakobunePartsToCurrentField(amount);
                return;
        }
        var items = TheItems!;
        var held = items.GetAmount(added.KeyItem);
        if (added.ItemType == VRNItem.KindOtakara)
        {
            if (amount + held >= TreasureMax + 1)
            {
                amount = TreasureMax - held;
                added.Amount = amount;
            }
            Field.AddOtakaraToCurrentField(amount);
        }
        else if (amount + held >= ItemMax + 1)
        {
            added.Amount = ItemMax - held;
        }
        items.Put(added);
    }

    public void AddItem(ItemEntry item, int amount) => AddItem(item.ID.ToString(CultureInfo.InvariantCulture), amount);

    public void AddItem(string id, int amount)
    {
        var item = Pit.Create<VRNItem>();
        item.ItemType = VRNItem.KindItem;
        item.ItemId = id;
        item.Amount = amount;
        AddItem(item);
    }

    public void AddShopItem(string itemId, int amount) => AddItem(itemId, amount);

    /// <summary>Gives the player a dig's junk, then each item found in list order.</summary>
    public void ApplyDigResults((int Junk, List<ReservedItem>? Items) digResult)
    {
        AddJunk(digResult.Junk);
        foreach (var item in digResult.Items ?? [])
        {
            _AddItemCore(item);
        }
    }

    /// <summary>False and no change when the item is not held or fewer are held.</summary>
    public bool ConsumeItem(string itemId, int amount) => TheItems?.Get(itemId) is { } item && item.Consume(amount);

    /// <summary>Whether adding would reach the cap: past 9999 for junk, 100 or more for any other id.</summary>
    public bool GetIsItemMax(string itemID, int add) =>
        itemID == Item.ItemIDJunkParts ? add + Junks > JunkMax : add + StoredAmount(itemID) >= ItemMax + 1;

    public bool CheckAddShopItem(string itemId, int amount) => amount + StoredAmount(itemId) >= ItemMax + 1;

    public bool CheckAddTreasureItem(TreasureId id, int amount) => amount + GetOtakaraAmount(id) >= TreasureMax + 1;

    public int GetOtakaraAmount(TreasureId id) => TheItems?.GetTreasureEntry(id)?.Amount ?? 0;

    public bool NoCans => StoredAmount(Item.ItemIDCanN) + StoredAmount(Item.ItemIDCanS) + StoredAmount(Item.ItemIDCanG) <= 0;

    /// <summary>Whether a held item helps dig the chip: any dig tool for an endless chip, else a tool of its skill.</summary>
    public bool HasRelatedVorrunItem(MapChipEntry minfo)
    {
        var skillNo = minfo.GetSkillNo();
        var found = false;
        TheItems?.ForEach(item =>
        {
            var helps = minfo.IsInfinite ? Item.GetItemTypeFromId(item.ItemId) == Item.ItemType.VrnsTool : item.CanUse(skillNo);
            found = helps && item.Amount > 0;
            return !found;
        });
        return found;
    }

    /// <summary>Ends every dig of the current field and gives back the items and recovery medicine they used.</summary>
    public void CancelAllWorkers()
    {
        var field = Field;
        foreach (var worker in field.BusyWorkers)
        {
            foreach (var used in worker.GetUsedItems())
            {
                AddItem(used.ItemId ?? "", used.Amount);
            }
        }
        foreach (var released in field.ReleaseCurrentWorkers() ?? [])
        {
            if (released.UsedKaifukuYaku)
            {
                AddItem(Item.ItemIDKaifukuYaku, 1);
            }
        }
    }

    /// <summary>Opens the stage in its area's field; a new field comes with a withered creature and a can unless the bonus is skipped.</summary>
    public void AllocateFieldPlaneData(FullStageId stage, bool skipBonus) =>
        AllocateFieldPlaneData(stage.ToAreaId, stage.StageNo.ToInt(), skipBonus);

    /// <summary>Sets the stage of the area's field, making the field (with its bonus) when there is none.</summary>
    public void RecreateGameState(AreaId area, int stageNo)
    {
        if (Field.TheFields?.Get(area) is { } plane)
        {
            plane.StageNo = stageNo;
            return;
        }
        AllocateFieldPlaneData(area, stageNo, skipBonus: false);
    }

    /// <summary>Owns the equipment that clearing the area unlocks, if any.</summary>
    public void SetHakobuneParts(AreaId area)
    {
        var id = PartsInfo.GetInstance()?.GetPartsIDByJoukenAreaID(area) ?? 0;
        if (id != 0)
        {
            UserSaveData.PitExt.SetValue(SetsubiStates, id);
        }
    }

    public bool GetZiviSkinFlg() => Int["ziviSkinFlg"] == 1;

    public void SetZiviSkinFlg(bool flag) => Int["ziviSkinFlg"] = flag ? 1 : 0;

    public bool GetBakudanFlg() => Int["bakudanFlg"] == 1;

    public void SetBakudanFlg(bool flag) => Int["bakudanFlg"] = flag ? 1 : 0;

    public bool GetVrnsSkipFlg() => Int["vrnsSkipFlg"] == 1;

    public void SetVrnsSkipFlg(bool flag) => Int["vrnsSkipFlg"] = flag ? 1 : 0;

    public bool GetPartsWindowFlg() => Int["partsWindowFlg"] == 1;

    public void SetPartsWindowFlg(bool flag) => Int["partsWindowFlg"] = flag ? 1 : 0;

    public void ResetReviewOrderCountInDay() => ReviewOrderCountInDay = 0;

    public void ResetReviewOrderCountInYear() => ReviewOrderCountInYear = 0;

    /// <summary>Adds junk up to the cap; false when the cap clipped the addition.</summary>
    public bool AddJunk(int added)
    {
        if (Junks + added > JunkMax)
        {
            Junks = JunkMax;
            return false;
        }
        Junks += added;
        return true;
    }

    /// <summary>False and no change when the player holds too little.</summary>
    public bool ConsumeJunk(int subtracted)
    {
        if (Junks - subtracted < 0)
        {
            return false;
        }
        Junks -= subtracted;
        return true;
    }

    public void ClearStage(AreaId area) => UserSaveData.PitExt.SetValue(ClearedAreas, area.ToInt);

    public bool IsFirstSetsubiPossessed() => UserSaveData.PitExt.CheckValue(SetsubiStates, 101);

    public void setPartsLevel(int id, int lv) => Int[PartsKey(id)] = lv;

    /// <summary>The equipment's level; a level never stored is stored as 1 by this read.</summary>
    public int getPartsLevel(int id)
    {
        if (Int[PartsKey(id)] == 0)
        {
            Int[PartsKey(id)] = 1;
        }
        return Int[PartsKey(id)];
    }

    public void SetPartsNameState(AreaId area, int state) => Int["PartsName" + area] = state;

    public int getPartsNameState(AreaId area) => Int["PartsName" + area];

    public void AddPluffinFukkatsuCount(string? nid) => Fukkatsu.Int[nid ?? ""] = GetPluffinFukkatsuCount(nid) + 1;

    public int GetPluffinFukkatsuCount(string? nid) => Fukkatsu.Int[nid ?? ""];

    public void AddStarCount(int stars) => Int[StarKey(stars)] = GetStarCount(stars) + 1;

    public int GetStarCount(int stars) => Int[StarKey(stars)];

    public void FormostPluffinVorrunAreaCheck(AreaId area)
    {
        if (area.ToInt > FormostPluffinVorrunArea.ToInt())
        {
            FormostPluffinVorrunArea = area.ToString();
        }
    }

    /// <summary>Keeps the area when it is beyond the stored one and the dig found a treasure.</summary>
    public void FormostOtakaraVorrunAreaCheck(AreaId area, DigResultEntity digResults)
    {
        foreach (var (_, items, _) in digResults.Entries)
        {
            foreach (var item in items)
            {
                if (item is not null && !string.IsNullOrEmpty(item.ItemID) && item.HasTreasureID)
                {
                    if (area.ToInt > FormostOtakaraVorrunArea.ToInt())
                    {
                        FormostOtakaraVorrunArea = area.ToString();
                        return;
                    }
                }
            }
        }
    }

    public int GetPluffinZukanFilterNum() => GetFilterNumFromAreaIdStr(FormostPluffinVorrunArea);

    public int GetOtakaraZukanFilterNum() => GetFilterNumFromAreaIdStr(FormostOtakaraVorrunArea);

    /// <summary>The encyclopedia filter of an area: planet 1 areas from 2, planet 2 after them; 2 for none or another planet.</summary>
    public int GetFilterNumFromAreaIdStr(string? areaId)
    {
        if (areaId is null)
        {
            return 2;
        }
        var planet = Digits(areaId, 0);
        var area = Digits(areaId, 2);
        return planet switch
        {
            1 => area + 1,
            2 => area + Planet1AreaNum + 1,
            _ => 2,
        };
    }

    public void SetNewEntriesOfOtakaraRoom(TreasureId id) => UserSaveData.PitExt.SetValue(NewEntriesOfOtakaraRoom, id.TreasureIdInt);

    public bool CheckValueNewEntriesOfOtakaraRoom(TreasureId id) => UserSaveData.PitExt.CheckValue(NewEntriesOfOtakaraRoom, id.TreasureIdInt);

    public void RemoveNewEntriesOfOtakaraRoom(TreasureId id) => UserSaveData.PitExt.RemoveValue(NewEntriesOfOtakaraRoom, id.TreasureIdInt);

    /// <summary>Marks as new in the treasure room every held item that the judge accepts.</summary>
    public void SetAllSatisfiedOtakaraEntries(Func<VRNItem, bool> judge)
    {
        foreach (var item in TheItems?.AsArray() ?? [])
        {
            if (judge(item))
            {
                UserSaveData.PitExt.SetValue(NewEntriesOfOtakaraRoom, item.ItemId.ToInt());
            }
        }
    }

    /// <summary>The smallest new treasure as a 7-digit id; "0" when there is none.</summary>
    public TreasureId GetMinValueNewEntriesOfOtakaraRoom()
    {
        var members = UserSaveData.PitExt.ListValues(NewEntriesOfOtakaraRoom);
        return members.Length == 0 ? "0" : members.Min().ToString("D7", CultureInfo.InvariantCulture);
    }

    private static int Digits(string text, int start) => text.Length >= start + 2 ? text.Substring(start, 2).ToInt() : 0;

    private int StoredAmount(string id) => TheItems?.GetAmount(id) ?? 0;

    private void _AddItemCore(ReservedItem? reservedItem)
    {
        if (reservedItem is null || string.IsNullOrEmpty(reservedItem.ItemID))
        {
            return;
        }
        var item = Pit.Create<VRNItem>();
        item.FromReservedItem(reservedItem);
        AddItem(item);
    }

    private void AllocateFieldPlaneData(AreaId area, int stageNo, bool skipBonus)
    {
        var fields = Field.TheFields!;
        if (fields.Get(area) is { } present)
        {
            present.StageNo = stageNo;
            present.StageState = 0;
            foreach (var worker in present.Workers)
            {
                worker.ReleaseWorking();
            }
            return;
        }
        var plane = Pit.Create<VRNPlane>();
        plane.BuildCache();
        plane.AreaId = area;
        plane.StageNo = stageNo;
        fields.Put(plane);
        plane.TheWorkers!.Clear();
        if (skipBonus)
        {
            return;
        }
        var first = Pluffin.GetInstance()?.GetValue(1);
        var withered = Pit.Create<VRNWorker>();
        withered.BuildCache();
        withered.Stamina = 0;
        withered.PluffinID = first?.ID ?? 1;
        withered.Skills = first?.Skill;
        withered.InnerID = PluffinInnerId.First;
        plane.TheWorkers.Put(withered);
        AddItem(Item.ItemIDCanN, 1);
    }

    private static string PartsKey(int id) => "Parts" + id.ToString(CultureInfo.InvariantCulture);

    private static string StarKey(int stars) => "s" + stars.ToString(CultureInfo.InvariantCulture);
}
