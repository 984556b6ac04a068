using Vorrun.Engine.Platform;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Services.Analytics;

namespace Vorrun.Game.Data.Master;

/// <summary>
/// Counting what the player does toward the missions. Each call walks the table, counts for the
/// missions whose first achievement condition has the reported kind and still needs counting, and
/// puts a mission into the cleared set when its counter reaches the target; it returns the ids it
/// cleared. Nothing here writes the save file: the caller saves with its own action.
/// </summary>
public sealed partial class Mission
{
    private static readonly Func<MissionEntry, bool> EveryRow = _ => true;

    /// <summary>Whether the mission's start conditions hold now; a row without start conditions never opens.</summary>
    public static bool IsOpened(MissionEntry entry, MainEntry root)
    {
        if (entry.KaishiJouken.Length == 0)
        {
            return false;
        }

        foreach (var condition in entry.KaishiJouken)
        {
            var first = condition.JoukenParams.Length > 0 ? condition.JoukenParams[0] : null;
            switch (condition.JoukenCode)
            {
                case "init_stage":
                    if (first is null)
                    {
                        return false;
                    }

                    // Once the mission list has seen it open, it stays open on any stage.
                    if (!root.Mission.IsMissionOpened(entry.ID) && !(root.User.Field.Current?.FullIdString.Matches(first) ?? false))
                    {
                        return false;
                    }

                    break;
                case "mission_clear":
                    if (first is null || !root.Mission.IsMissionRewardReceived(first.ToInt()))
                    {
                        return false;
                    }

                    break;
            }
        }

        return true;
    }

    /// <summary>Counts <paramref name="add"/> for every candidate whose first achievement parameters pass the filter.</summary>
    public static List<MissionId> AddMissionCount(MainEntry root, MissionJudgeType judgeType, int add, Func<string[], bool> filter) =>
        AddMissionCount(root, judgeType, row => filter(row.FirstTasseiJouken.JoukenParams), _ => add);

    /// <summary>The general counter: a filter over the whole row and an amount computed per row.</summary>
    public static List<MissionId> AddMissionCount(MainEntry root, MissionJudgeType judgeType, Func<MissionEntry, bool> filter, Func<MissionEntry, int> amount)
    {
        var cleared = new List<MissionId>();
        if (GetInstance() is not { } table)
        {
            return cleared;
        }

        var userData = root.Mission;
        foreach (var row in table.Entries)
        {
            if (IsCandidate(row, judgeType, root) && filter(row) && AddMissionCountCore(userData, row, amount) is { } id)
            {
                cleared.Add(id);
            }
        }

        return cleared;
    }

    /// <summary>Counts one mission; the id when this count cleared it.</summary>
    public static MissionId? AddMissionCountCore(MissionUserData userData, MissionEntry row, Func<MissionEntry, int> amount)
    {
        var counter = unchecked(userData.GetCounter(row.ID) + amount(row));
        userData.SetMissionProgress(row.ID, counter);
        if (counter < row.FirstTasseiJouken.GetTargetCount)
        {
            return null;
        }

        UserSaveData.PitExt.SetValue(userData.Cleared, row.ID.IntValue);
        return row.ID;
    }

    /// <summary>One finished dig of a chip on a stage: the dig-group and dig-name kinds.</summary>
    public static List<MissionId> AddDigCount(MainEntry root, MapChipEntry mce, FullStageId stageId) =>
    [
        .. AddMissionCount(root, MissionJudgeType.AllDigGroup, 1, AllDigJudgeProc(mce)),
        .. AddMissionCount(root, MissionJudgeType.StDigGroup, 1, StDigJudgeProc(mce, stageId)),
        .. AddMissionCount(root, MissionJudgeType.AllDigName, 1, AllDigNameProc(mce)),
        .. AddMissionCount(root, MissionJudgeType.StDigName, 1, StDigNameProc(mce, stageId)),
        .. AddMissionCount(root, MissionJudgeType.MsDigGroup, 1, AllDigJudgeProc(mce)),
        .. AddMissionCount(root, MissionJudgeType.MsDigName, 1, MsDigNameProc(mce, stageId)),
    ];

    /// <summary>
    /// Junk gained (above 0) or spent. Gains count the junk kinds; every call brings the open
    /// possession missions to the junk held now, up or down.
    /// </summary>
    public static List<MissionId> AddJunkCount(MainEntry root, int junkAmount)
    {
        var cleared = new List<MissionId>();
        if (junkAmount > 0)
        {
            cleared.AddRange(AddMissionCount(root, MissionJudgeType.JunkCount, junkAmount, JunkCountProc));
            cleared.AddRange(AddMissionCount(root, MissionJudgeType.MsJunkCount, junkAmount, MsJunkCountProc));
        }

        var userData = root.Mission;
        cleared.AddRange(AddMissionCount(
            root,
            MissionJudgeType.MsJunkPossession,
            row => row.FirstTasseiJouken.JoukenParams is [var target, ..]
                && userData.GetCounter(row.ID) < target.ToInt()
                && !IsMissionCleared(userData, row.ID),
            row => root.User.Junks - GetProgress(row.ID, userData)));
        return cleared;
    }

    /// <summary>A finished dig on a stage: the stage's revealed-cell missions catch up with the live field.</summary>
    public static List<MissionId> AddStDigCount(MainEntry root, FullStageId stageId)
    {
        var userData = root.Mission;
        return AddMissionCount(
            root,
            MissionJudgeType.StDigCount,
            row => StDigCountProc(stageId)(row.FirstTasseiJouken.JoukenParams)
                && userData.GetCounter(row.ID) < row.FirstTasseiJouken.GetTargetCount,
            row => GetProgress(row.ID, userData) - userData.GetCounter(row.ID));
    }

    /// <summary>A found item: one ship part for the stage's parts missions.</summary>
    public static List<MissionId> AddPartsCount(MainEntry root, ReservedItem? resultItem, FullStageId stageId)
    {
        if (resultItem is null || string.IsNullOrEmpty(resultItem.ItemID) || !resultItem.IsHakobuneParts)
        {
            return [];
        }

        var cleared = AddMissionCount(root, MissionJudgeType.StGetParts, 1, StGetPartsProc(stageId));
        var stage = stageId.ToString();
        VRNAnalytics.SendEventFirebase("ship_part_get", v => v.AddValue("ship_part_id", stage));
        VRNAnalytics.SendEventAppsFlyer("af_ship_part_get", v => v.AddValue("ship_part_id", stage));
        return cleared;
    }

    /// <summary>A found treasure (not a fossil): counts, kinds, analyses and the treasure room.</summary>
    public static List<MissionId> AddOtakaraCount(MainEntry root, ReservedItem? resultItem)
    {
        if (resultItem is null || !resultItem.HasTreasureID || !resultItem.IsOtakaraTreasure)
        {
            return [];
        }

        var cleared = new List<MissionId>();
        cleared.AddRange(AddMissionCount(root, MissionJudgeType.AllOtakaraCount, 1, AllOtakaraCountProc));
        cleared.AddRange(AddMissionCount(root, MissionJudgeType.MsOtakaraCount, 1, AllOtakaraCountProc));
        if (root.User.TheItems?.GetTreasureEntry(resultItem.TreasureId) is not { } held)
        {
            Log.Info("直前にオタカラ入手してセーブしたはずなのに該当箇所がnull");
            return cleared;
        }

        if (held.Amount == Treasure.AnalyseRequierdAmount)
        {
            cleared.AddRange(AddMissionCount(root, MissionJudgeType.AllOtakaraAnalyse, 1, AllOtakaraAnalyseProc));
            cleared.AddRange(AddMissionCount(root, MissionJudgeType.CurrentOtakaraAnalyse, EveryRow, RefreshCurrentOtakaraAnalyseProc(root)));
        }
        else if (held.Amount == 1)
        {
            cleared.AddRange(AddMissionCount(root, MissionJudgeType.AllOtakaraKind, 1, AllOtakaraKindProc));
        }

        cleared.AddRange(AddMissionCount(root, MissionJudgeType.CurrentOtakaraRoom, EveryRow, RefreshCurrentOtakaraRoomProc(root)));
        var treasure = resultItem.TreasureId.ToString();
        VRNAnalytics.SendEventFirebase("otakara_get", v => v.AddValue("otakara_id", treasure));
        VRNAnalytics.SendEventAppsFlyer("af_otakara_get", v => v.AddValue("otakara_id", treasure));
        return cleared;
    }

    /// <summary>A found fossil: counts, kinds and analyses.</summary>
    public static List<MissionId> AddKasekiCount(MainEntry root, ReservedItem? resultItem)
    {
        if (resultItem is null || !resultItem.HasTreasureID || !resultItem.IsOtakaraKaseki)
        {
            return [];
        }

        var cleared = new List<MissionId>();
        cleared.AddRange(AddMissionCount(root, MissionJudgeType.AllKasekiCount, 1, AllKasekiCountProc));
        cleared.AddRange(AddMissionCount(root, MissionJudgeType.MsKasekiCount, 1, AllKasekiCountProc));
        if (root.User.TheItems?.GetTreasureEntry(resultItem.TreasureId) is not { } held)
        {
            Log.Info("直前に化石（オタカラ）を入手してセーブしたはずなのに該当箇所がnull");
            return cleared;
        }

        if (held.Amount == Treasure.AnalyseRequierdAmount)
        {
            cleared.AddRange(AddMissionCount(root, MissionJudgeType.AllKasekiAnalyse, 1, AllKasekiAnalyseProc));
            cleared.AddRange(AddMissionCount(root, MissionJudgeType.CurrentKasekiAnalyse, EveryRow, RefreshCurrentKasekiAnalyseProc(root)));
        }
        else if (held.Amount == 1)
        {
            cleared.AddRange(AddMissionCount(root, MissionJudgeType.AllKasekiKind, 1, AllKasekiKindProc));
        }

        return cleared;
    }

    /// <summary>
    /// The mission's progress. A possession mission shows at most its target. A revealed-cell
    /// mission names its stage by full stage id; it shows the larger of its stored counter and the
    /// live count of that stage's field, so a cleared mission still reads cleared after the stage is left.
    /// </summary>
    public static int GetProgress(MissionId mid, MissionUserData userData)
    {
        var counter = userData.GetCounter(mid);
        if (GetInstance()?.GetValue(mid) is not { } row)
        {
            return counter;
        }

        var condition = row.FirstTasseiJouken;
        switch (condition.JudgeType)
        {
            case MissionJudgeType.MsJunkPossession:
                return Math.Min(condition.GetTargetCount, counter);
            case MissionJudgeType.StDigCount:
                var stage = condition.JoukenParams.Length > 0 ? condition.JoukenParams[0] : null;
                var live = GameFieldScene.AllCurrentFields.FirstOrDefault(field => field.FullStageID.Matches(stage))?.RemainCells ?? 0;
                return Math.Max(counter, live);
            default:
                return counter;
        }
    }

    public static bool IsMissionCleared(MissionUserData userData, MissionId mid) => GetProgress(mid, userData) >= getTargetCount(mid);

    /// <summary>The target of the mission's first achievement condition; 0 for a mission without a row.</summary>
    public static int getTargetCount(MissionId mid) => GetInstance()?.GetValue(mid)?.FirstTasseiJouken.GetTargetCount ?? 0;

    /// <summary>
    /// The rows, in table order, that have a valid id, are unpaid, not yet started and open now.
    /// Evaluated as the caller walks it; the caller puts each id it takes into the started set.
    /// </summary>
    public static IEnumerable<MissionEntry> GetNewOpenedEntries(MainEntry root)
    {
        if (GetInstance() is not { } table)
        {
            yield break;
        }

        foreach (var row in table.Entries)
        {
            if (row.IsValid
                && !root.Mission.IsMissionRewardReceived(row.ID)
                && !UserSaveData.PitExt.CheckValue(root.Mission.Started, row.ID.IntValue)
                && IsOpened(row, root))
            {
                yield return row;
            }
        }
    }

    public static int GetClearedMainMissionNum(MainEntry root) => CountPaidOut(root, row => row.IsMainMission);

    public static int GetClearedSubMissionNum(MainEntry root) => CountPaidOut(root, row => !row.IsMainMission);

    public static int GetClearedMissionNum(MainEntry root) => CountPaidOut(root, EveryRow);

    public static Func<string[], bool> AllDigJudgeProc(MapChipEntry mce) => p => p.Length >= 2 && mce.MatchAttr(p[0]);

    public static Func<string[], bool> StDigJudgeProc(MapChipEntry mce, FullStageId stageId) =>
        p => p.Length >= 3 && stageId.Matches(p[0]) && mce.MatchAttr(p[1]);

    public static Func<string[], bool> AllDigNameProc(MapChipEntry mce) => p => p.Length >= 2 && mce.ChipCode == p[0];

    public static Func<string[], bool> StDigNameProc(MapChipEntry mce, FullStageId stageId) =>
        p => p.Length >= 3 && stageId.Matches(p[0]) && mce.ChipCode == p[1];

    public static Func<string[], bool> MsDigNameProc(MapChipEntry mce, FullStageId stageId) =>
        p => p.Length >= 3 && stageId.MatchesArea(p[0]) && mce.ChipCode == p[1];

    /// <summary>The revealed-cell kind names the stage by its full stage id, here and in <see cref="GetProgress"/>.</summary>
    public static Func<string[], bool> StDigCountProc(FullStageId stageId) => p => p.Length >= 2 && stageId.Matches(p[0]);

    public static Func<string[], bool> StGetPartsProc(FullStageId stageId) => p => p.Length >= 2 && stageId.Matches(p[0]);

    public static bool AllKareFukkatsuJudgeProc(string[] p) => HasOne(p);

    public static bool MsKareFukkatsuJudgeProc(string[] p) => HasOne(p);

    public static bool JunkCountProc(string[] p) => HasOne(p);

    public static bool MsJunkCountProc(string[] p) => HasOne(p);

    public static bool MsJunkPossessionProc(string[] p) => HasOne(p);

    public static bool AllYorozuyaCountProc(string[] p) => HasOne(p);

    public static bool AllMovieCountProc(string[] p) => HasOne(p);

    public static bool AllOtakaraCountProc(string[] p) => HasOne(p);

    public static bool AllOtakaraKindProc(string[] p) => HasOne(p);

    public static bool AllOtakaraAnalyseProc(string[] p) => HasOne(p);

    public static bool AllKasekiCountProc(string[] p) => HasOne(p);

    public static bool AllKasekiKindProc(string[] p) => HasOne(p);

    public static bool AllKasekiAnalyseProc(string[] p) => HasOne(p);

    /// <summary>Brings the counter to the analysed treasures held now.</summary>
    public static Func<MissionEntry, int> RefreshCurrentOtakaraAnalyseProc(MainEntry root) =>
        row => (root.User.TheItems?.GetAnalysedOtakaraAmount() ?? 0) - root.Mission.GetCounter(row.ID);

    /// <summary>Brings the counter to the analysed fossils held now.</summary>
    public static Func<MissionEntry, int> RefreshCurrentKasekiAnalyseProc(MainEntry root) =>
        row => (root.User.TheItems?.GetAnalysedKasekiAmount() ?? 0) - root.Mission.GetCounter(row.ID);

    /// <summary>Brings the counter to the treasures of both kinds that have reached their room.</summary>
    public static Func<MissionEntry, int> RefreshCurrentOtakaraRoomProc(MainEntry root) =>
        row => (root.User.TheItems?.GetOtakaraRoomAmount() ?? 0) - root.Mission.GetCounter(row.ID);

    private static bool HasOne(string[] p) => p.Length >= 1;

    private static bool IsCandidate(MissionEntry row, MissionJudgeType judgeType, MainEntry root)
    {
        if (row.FirstTasseiJouken.JudgeType != judgeType)
        {
            return false;
        }

        var userData = root.Mission;
        return judgeType switch
        {
            _ when _countIfOpened.Contains(judgeType) => !IsMissionCleared(userData, row.ID) && IsOpened(row, root),
            MissionJudgeType.StDigCount => userData.GetCounter(row.ID) < row.FirstTasseiJouken.GetTargetCount,
            MissionJudgeType.Debug_Always => !UserSaveData.PitExt.CheckValue(userData.Cleared, row.ID.IntValue),
            _ => !IsMissionCleared(userData, row.ID),
        };
    }

    private static int CountPaidOut(MainEntry root, Func<MissionEntry, bool> kind) =>
        GetInstance() is { } table
            ? table.Entries.Count(row => row.IsValid
                && kind(row)
                && root.Mission.IsMissionRewardReceived(row.ID)
                && UserSaveData.PitExt.CheckValue(root.Mission.Started, row.ID.IntValue)
                && IsOpened(row, root))
            : 0;
}
