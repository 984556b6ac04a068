using System.Globalization;
using Vorrun.Game.Data.Ids;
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

    public void SetNewEntriesOfOtakaraRoom(TreasureId id) => UserSaveData.PitExt.SetValue(NewEntriesOfOtakaraRoom, id.TreasureIdInt);

    public bool CheckValueNewEntriesOfOtakaraRoom(TreasureId id) => UserSaveData.PitExt.CheckValue(NewEntriesOfOtakaraRoom, id.TreasureIdInt);

    public void RemoveNewEntriesOfOtakaraRoom(TreasureId id) => UserSaveData.PitExt.RemoveValue(NewEntriesOfOtakaraRoom, id.TreasureIdInt);

    /// <summary>The smallest new treasure as a 7-digit id; "0" when there is none.</summary>
    public TreasureId GetMinValueNewEntriesOfOtakaraRoom()
    {
        var members = UserSaveData.PitExt.ListValues(NewEntriesOfOtakaraRoom);
        return members.Length == 0 ? "0" : members.Min().ToString("D7", CultureInfo.InvariantCulture);
    }

    private static string PartsKey(int id) => "Parts" + id.ToString(CultureInfo.InvariantCulture);

    private static string StarKey(int stars) => "s" + stars.ToString(CultureInfo.InvariantCulture);
}
