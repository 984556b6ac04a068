using System.Globalization;
using Vorrun.Engine.Platform;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Master;

/// <summary>Paying missions out, their effect codes, and the checks the dig field's main wait makes.</summary>
public sealed partial class Mission
{
    private const string On = "on";

    /// <summary>
    /// Pays the reward. A sub mission whose item would pass its cap is refused and keeps its bits;
    /// a main mission's item is never refused, the caps cut it.
    /// </summary>
    public static bool ApplyReward(MainEntry userData, MissionEntry masterData, bool isMain)
    {
        var reward = masterData.Reward;
        if (reward.Type != ItemReward)
        {
            userData.Mission.AddRewardReceivedFlag(masterData.ID);
            return true;
        }

        var amount = reward.Amount.ToInt();
        if (!isMain && userData.User.GetIsItemMax(reward.ItemID, amount))
        {
            return false;
        }

        userData.User.AddItem(reward.ItemID, amount);
        userData.Mission.AddRewardReceivedFlag(masterData.ID);
        if (reward.ItemID == Item.ItemIDJunkParts)
        {
            // The missions count the junk the reward names, not what fitted under the cap.
            AddJunkCount(userData, amount);
        }

        return true;
    }

    public static bool ApplyRewardMain(MainEntry userData, MissionEntry masterData) => ApplyReward(userData, masterData, true);

    public static bool CanReceiveItemRewards(MainEntry userData, MissionEntry masterData) =>
        masterData.Reward.Type != ItemReward || !userData.User.GetIsItemMax(masterData.Reward.ItemID, masterData.Reward.Amount.ToInt());

    /// <summary>Applies the mission's effect code and marks the effect shown, whatever the code.</summary>
    public static void applyMissionKouka(MainEntry userData, MissionEntry masterData)
    {
        applyKoukaCode(userData.User, masterData.kouka.Type, masterData.kouka.Param);
        userData.Mission.AddEffectTriggerdFlag(masterData.ID);
    }

    /// <summary>One effect on the user record; the stage-start effects use the same codes.</summary>
    public static void applyKoukaCode(UserEntry userData, string koukaType, string? koukaParam)
    {
        if (koukaParam is null)
        {
            return;
        }

        switch (koukaType)
        {
            case "tutorial_clear":
                Log.Info("チュートリアルクリア");
                break;
            case "parts_name":
                var pieces = koukaParam.Trim().Split(',');
                if (pieces.Length >= 2)
                {
                    userData.SetPartsNameState(ToAreaId(pieces[0]), pieces[1].ToInt());
                }

                break;
            case "bakudan":
                SetWhenOn(koukaParam, () => userData.SetBakudanFlg(true));
                break;
            case "parts_window":
                SetWhenOn(koukaParam, () => userData.SetPartsWindowFlg(true));
                break;
            case "title_zivi":
                userData.TitleBg = koukaParam.ToInt();
                break;
            case "stage_clear":
                var area = koukaParam.ToInt();
                if (!UserSaveData.PitExt.CheckValue(userData.ClearedAreas, area))
                {
                    userData.ClearStage(ToAreaId(area.ToString(CultureInfo.InvariantCulture)));
                }

                break;
            case "parts_pattern":
                userData.PartsPtn = koukaParam.ToInt() - 1;
                break;
            case "vorrun_skip":
                SetWhenOn(koukaParam, () => userData.SetVrnsSkipFlg(true));
                break;
            case "hakobune_member":
                userData.OtakaraGetEffect = koukaParam.ToInt();
                break;
            case "zivi_skin":
                SetWhenOn(koukaParam, () => userData.SetZiviSkinFlg(true));
                break;
            default:
                Log.Info("登録された指定以外のミッションクリア効果:" + koukaType);
                break;
        }
    }

    /// <summary>Whether a main mission in the cleared set is open, unpaid and waits to be finished.</summary>
    public static bool CheckClearedMainMission(Mission allMission, MainEntry rootEntry)
    {
        foreach (var id in UserSaveData.PitExt.ListValues(rootEntry.Mission.Cleared))
        {
            if (allMission.GetValue(id) is { } row
                && row.IsMainMission
                && !rootEntry.Mission.IsMissionRewardReceived(row.ID)
                && IsOpened(row, rootEntry))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Lets every "always" mission not yet cleared into the cleared set; its counter stays.</summary>
    public static List<MissionId> CheckAlwaysMissions(MainEntry root) =>
        AddMissionCount(root, MissionJudgeType.Debug_Always, EveryRow, _ => 0);

    private static void SetWhenOn(string param, Action set)
    {
        if (param == On)
        {
            set();
        }
    }

    /// <summary>An area id in its 4-digit form ("101" gives "0101").</summary>
    private static AreaId ToAreaId(string text) => text.Trim().PadLeft(4, '0');
}
