/*
 * Entering the state runs a static process built on callbacks: the effect's callback loads the
 * window, and the window's close callback calls onFinished, which sends the field to the main
 * wait. Two blocks take turns, one on the canvas during the effect and Immortal's while the window
 * is open. The early exits call onFinished too, or the field would stay in this state.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Game.Field.States;

/// <summary>Announces a newly opened main mission: its start effect, then its detail window.</summary>
public sealed class AutoStartMainMissionState : GameFieldBase
{
    /// <summary>
    /// AutoFinishMainMissionState loads its completion window from this path too.
    /// </summary>
    public const string MissionDetailPath = "Alias/WinMissionDetail";

    public override GameFieldStates SceneID => GameFieldStates.AutoStartMainMission;

    public override void OnEnter(object?[]? args)
    {
        base.OnEnter(args);
        var scene = TheScene;
        AutoStartMissionProcess(scene, scene.TheSaveData, scene.PlayableCenterAnchor, scene.MainCanvas, ForceGetArgVal<MissionId>(0), () => Controller.Next(GameFieldStates.MainWaitUserInput));
    }

    /// <summary>Plays "mission_start" and then shows the mission; <paramref name="onFinished"/> runs once its window has closed.</summary>
    public static void AutoStartMissionProcess(SceneBase scene, MainSaveData saveData, Transform? popupParent, Canvas? lockCanvas, MissionId missionId, Action onFinished)
    {
        if (lockCanvas is not null)
        {
            UIClickBlocker.SetUIBlock(lockCanvas);
        }

        var root = saveData.RootEntry;
        // Flagged before the effect plays, so the flag is set even if no window can be shown.
        root.Mission.AddTappedFlag(missionId);
        var played = scene.PlayFieldEffect("mission_start", () =>
        {
            var window = Aliasing.LoadLocalizedPrefab<WinMissionDetail>(MissionDetailPath, popupParent);
            UIClickBlocker.RemoveUIBlock();
            if (window is null || Mission.GetInstance()?.GetValue(missionId) is not { } master)
            {
                // The window can load while the master entry is missing; it is destroyed unopened.
                if (window is not null)
                {
                    SceneObject.Destroy(window.Object);
                }

                onFinished();
                return;
            }

            window.ThisAnime?.Update(0f);
            Immortal.SetSimpleBlock(window.Transform);
            window.SetMissionInfo(master, root.Mission);
            window.Open(null, () =>
            {
                SceneObject.Destroy(window.Object);
                Immortal.ClearSimpleBlock();
                onFinished();
            });
        });
        // A null result counts as no effect played, so the block is lifted and the process
        // finished here.
        if (played is null)
        {
            UIClickBlocker.RemoveUIBlock();
            onFinished();
        }
    }
}
