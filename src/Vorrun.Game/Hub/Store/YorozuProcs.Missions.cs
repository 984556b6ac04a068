/*
 * Builds the mission rows and carries out a tap on one of them. ProcessDefaultMissionList opens
 * missions whose conditions now hold and turns the opened ones into rows. OnMissionCellTapped then
 * goes by the saved state: a paid mission goes to ReplayStory, one below its target to
 * OpenMissionDetail, and a finished one is paid and shown by OpenGetItemWin, whose closing leads
 * to AfterClaim. The save holds the real state and the window's rows are a copy of it, so a change
 * to the save has to be followed by a refresh of the rows.
 */
using System.Globalization;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Services.Analytics;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Game.Hub.Store;

/// <summary>
/// The mission board on the store's second tab: its rows, the detail of a mission under way, paying
/// out a finished one, and replaying the story of one already paid.
/// </summary>
public static partial class YorozuProcs
{
    /// <summary>The rows of the missions open to the player, by mission id; opening a mission marks it opened.</summary>
    public static List<MissionListEntry> ProcessDefaultMissionList(MainEntry rootEntry)
    {
        var rows = new List<MissionListEntry>();
        if (Mission.GetInstance() is not { } table)
        {
            return rows;
        }

        var user = rootEntry.Mission;
        foreach (var mission in table.ValidEntries.OrderBy(entry => entry.ID.IntValue))
        {
            // The conditions are tested only until a mission is opened; after that it stays listed
            // even if they stop holding.
            if (!user.IsMissionOpened(mission.ID))
            {
                if (!Mission.IsOpened(mission, rootEntry))
                {
                    continue;
                }

                user.OpenMission(mission.ID);
                // This has to run before the row is built, because the row reads the progress just
                // below.
                PrimeCurrentCounter(rootEntry, mission);
            }

            var target = Mission.getTargetCount(mission.ID);
            var received = user.IsMissionRewardReceived(mission.ID);
            // Progress is cut to the target, so 7 out of 5 reads 5/5 and still counts as reached.
            // A paid mission is disabled only if it has no story, since a tap on one with a story
            // replays it.
            rows.Add(new MissionListEntry
            {
                MissionId = mission.ID,
                TasseidoL = Math.Min(Mission.GetProgress(mission.ID, user), target),
                TasseidoR = target,
                RewardAmount = table.GetRewardAmountByID(mission.ID),
                IconExVisible = user.IsIconExVisible(mission.ID, Mission.GetProgress, Mission.getTargetCount),
                RewardReceived = received,
                Disabled = received && !table.StoryExists(mission.ID),
            });
        }

        return rows;
    }

    /// <summary>
    /// A mission row was tapped: a paid mission replays its story, one under way shows its detail,
    /// and a finished one is paid out.
    /// </summary>
    public static void OnMissionCellTapped(ListYrsRoot component, MissionId missionID, MainEntry rootEntry, SceneBase? theField, Action onUpdateMainUiInfo)
    {
        if (component.IsBusy || Mission.GetInstance()?.GetValue(missionID) is not { } row)
        {
            return;
        }

        var parent = component.Transform.Parent;
        var user = rootEntry.Mission;
        // The flag is set before the paths part, so a tap counts as seen whether it replays, shows
        // the detail or claims.
        user.AddTappedFlag(missionID);
        if (user.IsMissionRewardReceived(missionID))
        {
            ReplayStory(component, row);
            return;
        }

        var field = theField as GameFieldScene;
        if (Mission.GetProgress(missionID, user) < Mission.getTargetCount(missionID))
        {
            if (!missionID.IsMainMission)
            {
                field?.TheMainUI?.CancelStartMission(missionID.IntValue);
            }

            OpenMissionDetail(parent, missionID, rootEntry, () =>
            {
                // The mark is cleared on the row as well as on its banner, because ApplyEntry
                // reads the row and would show the mark again at the next fill. A row that was
                // never shown has no banner.
                foreach (var entry in component.TargetEntriesMission.Where(entry => entry.MissionId == missionID))
                {
                    entry.IconExVisible = false;
                    entry.Banner?.ExOff();
                }
            },
            component);
            return;
        }

        // The two kinds of mission have different conditions for a claim: a main mission needs the
        // player on the main side, any other needs room for its item rewards. A refusal returns
        // before anything is paid, so the mission can still be claimed later.
        if (!missionID.IsMainMission)
        {
            if (!Mission.CanReceiveItemRewards(rootEntry, row))
            {
                component.WinMsgAnime = SceneBase.OpenMsgDialog(SystemText.GetSystemText("MISSION_ITEM_MAX"), LambdaExt.Empty, LambdaExt.Empty, component.Transform).ThisAnime;
                return;
            }

            field?.TheMainUI?.CancelFinishMission(missionID.IntValue);
        }
        else if (!IsOnMainSide(field, rootEntry))
        {
            component.WinMsgAnime = SceneBase.OpenMsgDialog(SystemText.GetSystemText("MISSION_COMP_SUBMAP"), LambdaExt.Empty, component.ResetBannerAnime, parent).ThisAnime;
            return;
        }

        // The reward is applied here, before its window opens; the window only reports it, so
        // nothing depends on how the player closes it.
        Mission.ApplyReward(rootEntry, row, missionID.IsMainMission);
        Mission.applyMissionKouka(rootEntry, row);
        var idText = missionID.IntValue.ToString(CultureInfo.InvariantCulture);
        VRNAnalytics.SendEventFirebase("sub_mission_complete", values => values.AddValue("sub_mission_id", idText));
        VRNAnalytics.SendEventAppsFlyer("af_sub_mission_complete", values => values.AddValue("mission_id", idText));
        VRNAnalyticsProcs.SetMissionCountProperty(rootEntry);
        // If the mission has no row in the list this is null, and OpenGetItemWin takes the amount
        // from the mission table instead.
        var claimed = component.TargetEntriesMission.FirstOrDefault(entry => entry.MissionId == missionID);
        OpenGetItemWin(parent, missionID, claimed, component, component, refresh => AfterClaim(component, rootEntry, parent, refresh, onUpdateMainUiInfo));
        field?.PushReservedStory(row.Scenario);
    }

    /// <summary>The detail of a mission under way, behind the input blocker; <paramref name="inExit"/> runs once it has closed.</summary>
    public static void OpenMissionDetail(Transform? posi, MissionId mid, MainEntry rootEntry, Action inExit, ListYrsRoot component)
    {
        if (!QRNAnimeJudgeIdle(component) || Mission.GetInstance()?.GetValue(mid) is not { } mission)
        {
            return;
        }

        var detail = Aliasing.LoadLocalizedPrefab<WinMissionDetail>("Alias/WinMissionDetail", posi);
        if (detail is null)
        {
            return;
        }

        detail.ThisAnime?.Update(0);
        component.WinMissionDetailAnime = detail.ThisAnime;
        detail.SetMissionInfo(mission, rootEntry.Mission);
        // The blocker goes up only after the early returns and comes down in the closing callback.
        // A return placed between here and Open would leave the input blocked.
        Immortal.SetSimpleBlock(detail.Transform);
        detail.Open(LambdaExt.Empty, () =>
        {
            component.ResetBannerAnime();
            SceneObject.Destroy(detail.Object);
            inExit();
            Immortal.ClearSimpleBlock();
        });
    }

    /// <summary>The reward of a claimed mission; once it closes the caller gets the action that marks its row paid.</summary>
    public static void OpenGetItemWin(Transform? posi, MissionId mid, MissionListEntry? me, ListYrsRoot tmp, ListYrsRoot component, Action<Action> onExitItemGetWindow)
    {
        if (!QRNAnimeJudgeIdle(component) || Mission.GetInstance() is not { } table)
        {
            return;
        }

        var itemId = table.GetRewardItemIDByID(mid);
        var amount = me?.RewardAmount ?? table.GetRewardAmountByID(mid);
        // Closing the window hands the refresh on instead of running it, so that AfterClaim can
        // first replace the rows when the claim has opened new missions.
        component.WinItemGetAnime = SceneBase.OpenItemDialog(ItemText("GET_ITEM", itemId, amount), itemId, LambdaExt.Empty, () => onExitItemGetWindow(() =>
        {
            tmp.MissionListUpdateAfterReward(mid);
            component.ResetBannerAnime();
        }),
        posi).ThisAnime;
    }

    /// <summary>
    /// Finishes a claim. Without newly opened missions it updates the main display and refreshes at
    /// once; otherwise it announces them and does both after the message closes.
    /// </summary>
    private static void AfterClaim(ListYrsRoot component, MainEntry root, Transform? parent, Action refresh, Action onUpdateMainUiInfo)
    {
        // The list is fixed before the loop below writes to Started, so marking one mission cannot
        // change which others are handled.
        var opened = Mission.GetNewOpenedEntries(root).ToList();
        if (opened.Count == 0)
        {
            onUpdateMainUiInfo();
            refresh();
            return;
        }

        foreach (var mission in opened)
        {
            UserSaveData.PitExt.SetValue(root.Mission.Started, mission.ID.IntValue);
        }

        component.WinMsgAnime = SceneBase.OpenMsgDialog(SystemText.GetSystemText("MISSION_START"), LambdaExt.Empty, () =>
        {
            // The store window can be gone by the time the message closes, and then there are no
            // rows left to update.
            if (!component.IsAlive())
            {
                return;
            }

            // Rebuilding also opens the new missions in the save. The refresh has to come after
            // it, so that it works on the new rows and not on those being replaced.
            component.SetMissionsRaw(ProcessDefaultMissionList(root));
            onUpdateMainUiInfo();
            refresh();
        },
        parent).ThisAnime;
    }

    private static void ReplayStory(ListYrsRoot component, MissionEntry row)
    {
        Immortal.This?.SetBoyakashi(true);
        // The end callback may run before PlayScenario returns. The flag then keeps the finished
        // layer from being stored after the callback has already cleared ActLayer.
        var done = false;
        var layer = SceneBase.PlayScenario(row.Scenario, () =>
        {
            done = true;
            Immortal.This?.SetBoyakashi(false);
            component.ResetBannerAnime();
            component.ActLayer = null;
        });
        if (!done)
        {
            component.ActLayer = layer;
        }
    }

    /// <summary>
    /// A live field scene answers for itself; without one the side stored in the save decides,
    /// where 0 is the main side.
    /// </summary>
    private static bool IsOnMainSide(GameFieldScene? field, MainEntry root) =>
        field.IsAlive() ? field!.IsCurrentFieldMain : root.User.Field.CurrentSide == 0;

    /// <summary>
    /// Brings the counter of a newly opened mission up to the present state for the three kinds
    /// tested here. The first matching kind wins, and a mission of no such kind is left untouched.
    /// </summary>
    private static void PrimeCurrentCounter(MainEntry root, MissionEntry mission)
    {
        var refresh = mission.IsCurrentOtakaraAnalyse ? Mission.RefreshCurrentOtakaraAnalyseProc(root)
            : mission.IsCurrentKasekiAnalyse ? Mission.RefreshCurrentKasekiAnalyseProc(root)
            : mission.IsCurrentOtakaraRoom ? Mission.RefreshCurrentOtakaraRoomProc(root)
            : null;
        if (refresh is not null)
        {
            _ = Mission.AddMissionCountCore(root.Mission, mission, refresh);
        }
    }
}
