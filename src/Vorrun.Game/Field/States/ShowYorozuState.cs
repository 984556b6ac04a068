/*
 * Runs the store window as a state of the field: entering builds the window and hands it callbacks
 * for closing, turning to the mission tab, refreshing the HUD and a cleared main mission. A
 * cleared mission runs through a chain of callbacks: processMainMissionCleared starts the finish,
 * its end calls processFinishMainMissionEffectFinished, which starts the newly opened missions,
 * and their end calls processStartMainMissionEffectFinished, which rebuilds the list. The window
 * is shared through the scene's TheYorozuRoot, set on entry and nulled on closing, so the last
 * step checks it again.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Framework.Hooks;
using Vorrun.Game.Hub.Store;

namespace Vorrun.Game.Field.States;

/// <summary>
/// The general store over the field, on its shop or its mission tab. Each purchase is saved at once
/// and refreshes the HUD's counts; a cleared main mission found on the mission tab plays its finish
/// and the start of every main mission it opens.
/// </summary>
public sealed class ShowYorozuState : GameFieldBase
{
    public enum YrzOpenType
    {
        Shop = 0,
        Mission = 1,
        LastOpenTab = 2,
    }

    private readonly OneShotAsyncActionQueue onChangedToMission = [];

    public override GameFieldStates SceneID => GameFieldStates.ShowYorozu;

    /// <summary>Adds a hook run when the store turns to its mission tab; the tutorial waits there.</summary>
    public void AddOnChangedToMission(Func<QRNAwaiter<bool>> hook) => onChangedToMission.Add(hook);

    public override void OnEnter(object?[]? args)
    {
        base.OnEnter(args);
        var type = ForceGetArgVal<YrzOpenType>(0);
        var scene = TheScene;
        var save = scene.TheSaveData;
        var provider = scene.CreateShopItemProvider();
        var window = YorozuProcs.CreateListYrsRoot(scene.MainUIPosition, YorozuRewardItem.IsRewardItemActive);
        scene.TheYorozuRoot = window;
        // The saved tab counts only for LastOpenTab: 0 opens the shop, any other number the
        // missions.
        var isMissionTab = type switch
        {
            YrzOpenType.Mission => true,
            YrzOpenType.LastOpenTab => save.RootEntry.User.YorozuyaTab != 0,
            _ => false,
        };
        window.OnItemAcquiredByJunks = _ => MainSaveData.Save();
        YorozuProcs.OpenList(
            window,
            scene.MainCanvas,
            scene,
            provider,
            save.RootEntry,
            isMissionTab,
            () =>
            {
                // The window, its shared reference and the block set at the end of OnEnter are all
                // gone before the field returns to its wait.
                SceneObject.Destroy(window.Object);
                scene.TheYorozuRoot = null;
                Immortal.ClearSimpleBlock();
                Controller.Next(GameFieldStates.MainWaitUserInput);
            },
            onChangedToMission.Execute,
            () =>
            {
                scene.ReloadJunkInfo();
                scene.TheMainUI?.SetCanInfo(save.RootEntry.User);
            },
            processMainMissionCleared);
        Immortal.SetSimpleBlock(window.Transform);
    }

    public override void OnLeave()
    {
        base.OnLeave();
        // After a normal close the reference is already null; this covers leaving with the window
        // still open, whose item callback then no longer saves.
        if (TheScene.TheYorozuRoot.IsAlive())
        {
            TheScene.TheYorozuRoot.OnItemAcquiredByJunks = static _ => { };
        }
    }

    public void processMainMissionCleared(MissionId mid) =>
        AutoFinishMainMissionState.AutoFinishMissionProcess(TheScene, TheScene.TheSaveData, mid, TheScene.PlayableCenterAnchor, processFinishMainMissionEffectFinished);

    public void processFinishMainMissionEffectFinished()
    {
        var scene = TheScene;
        var save = scene.TheSaveData;
        var root = save.RootEntry;
        // Copied to a list first, since the loop writes to the mission save that the query is
        // given.
        foreach (var opened in Mission.GetNewOpenedEntries(root).ToList())
        {
            // Each opened mission is marked as started, but only main missions play a start.
            UserSaveData.PitExt.SetValue(root.Mission.Started, opened.ID.IntValue);
            if (opened.IsMainMission)
            {
                AutoStartMainMissionState.AutoStartMissionProcess(scene, save, scene.PlayableCenterAnchor, scene.MainCanvas, opened.ID, processStartMainMissionEffectFinished);
            }
        }
    }

    public void processStartMainMissionEffectFinished()
    {
        // The store may have been closed while the effect ran, and then there is no list to
        // rebuild.
        if (TheScene.TheYorozuRoot is { } window && window.IsAlive())
        {
            window.TargetEntriesMission = YorozuProcs.ProcessDefaultMissionList(TheScene.TheSaveData.RootEntry);
            window.BuildListItems();
        }
    }
}
