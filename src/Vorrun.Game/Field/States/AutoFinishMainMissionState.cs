using System.Globalization;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Services.Analytics;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Game.Field.States;

/// <summary>
/// Rewards a cleared main mission: the reward and the mission's effect go into the save, its detail
/// window shows the completion, and its tile change and story wait for the main wait.
/// </summary>
public sealed class AutoFinishMainMissionState : GameFieldBase
{
    public override GameFieldStates SceneID => GameFieldStates.AutoFinishMainMission;

    public override void OnEnter(object?[]? args)
    {
        base.OnEnter(args);
        var scene = TheScene;
        AutoFinishMissionProcess(scene, scene.TheSaveData, ForceGetArgVal<MissionId>(0), scene.PlayableCenterAnchor, () => Controller.Next(GameFieldStates.MainWaitUserInput));
    }

    /// <summary>Grants the mission and shows it; <paramref name="onFinished"/> runs once its window has closed.</summary>
    public static void AutoFinishMissionProcess(GameFieldScene? scene, MainSaveData saveData, MissionId missionId, Transform? popupParent, Action onFinished)
    {
        var root = saveData.RootEntry;
        var master = Mission.GetInstance()?.GetValue(missionId);
        root.Mission.AddTappedFlag(missionId);
        if (master is null)
        {
            onFinished();
            return;
        }

        Mission.ApplyRewardMain(root, master);
        Mission.applyMissionKouka(root, master);
        var window = Aliasing.LoadLocalizedPrefab<WinMissionDetail>(AutoStartMainMissionState.MissionDetailPath, popupParent);
        if (window is null)
        {
            QueueFollowUps(scene, master);
            onFinished();
            return;
        }

        window.ThisAnime?.Update(0f);
        window.SetMissionInfo(master, root.Mission);
        Immortal.SetSimpleBlock(window.Transform);
        window.Open(window.TriggerCompleteEffect, () =>
        {
            SceneObject.Destroy(window.Object);
            if (scene.IsAlive())
            {
                scene.ReloadJunkInfo();
                scene.TheMainUI?.SetCanInfo(root.User);
            }

            Immortal.ClearSimpleBlock();
            QueueFollowUps(scene, master);
            onFinished();
        });
        SendFinishAnalytics(missionId, root);
    }

    /// <summary>The numbered event of the first main missions ("mission_1_1" for 1001 up to "mission_1_9" for 1009), else none.</summary>
    public static string? FinishEventName(MissionId missionId)
    {
        var text = missionId.IntValue.ToString(CultureInfo.InvariantCulture);
        return text.Length == 4 && text.StartsWith("100", StringComparison.Ordinal) && text[3] is >= '1' and <= '9'
            ? "mission_1_" + text[3]
            : null;
    }

    private static void SendFinishAnalytics(MissionId missionId, MainEntry root)
    {
        if (FinishEventName(missionId) is { } name)
        {
            VRNAnalytics.SendEventFirebase(name, static _ => { });
        }

        VRNAnalyticsProcs.SetMissionCountProperty(root);
    }

    private static void QueueFollowUps(GameFieldScene? scene, MissionEntry master)
    {
        if (!scene.IsAlive())
        {
            return;
        }

        scene!.PushReservedChangeOverTile(master.kouka);
        scene.PushReservedStory(master.Scenario);
    }
}
