/*
 * Decides, each time the dig field comes to rest, what must happen before the player may act.
 * OnEnter works as a gate: pending work that needs the screen ends the entry, and the callback of
 * an effect started here calls ReEnter, so the checks start over with less left to do. An entry
 * that gets through arms _onUpdate with FirstStep, which switches on input and autosave at the
 * next update; OnLeave takes that back. skipMainCheck outlives single entries and spans the whole
 * stage-start sequence. The done button set up by CheckCleared opens a separate path that ends in
 * the ship hub.
 */
using System.Runtime;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Services.Analytics;
using Vorrun.Game.Ui.Effects;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Game.Field.States;

/// <summary>
/// The field's idle state. Each entry runs, in a fixed order, what the last state left pending:
/// treasure effects, queued events, the stage-clear check, the stage-start sequence, the map-started
/// hooks, mission notices and the all-dug effect. Whatever needs the screen leaves the state and
/// comes back, so the list runs again from the top; only a complete entry makes the field
/// interactive, on the next frame step.
/// </summary>
public sealed class MainWaitUserInputState : GameFieldBase
{
    /// <summary>
    /// Compared with the current plane's FullIdString once the start effect has ended; a match
    /// leads to CallNativeReview.
    /// </summary>
    public const string ReviewStage = "010201";
    public const string StageStartStoryPrefix = "!ON_STAGE_START_";

    /// <summary>
    /// True from a stage's first start until its start effect, and a review request if one follows,
    /// has ended. While it is true OnEnter stops before the map hooks and does not arm FirstStep,
    /// so every path that ends the sequence has to clear it before calling ReEnter.
    /// </summary>
    private bool skipMainCheck;
    /// <summary>
    /// The step for the next update: FirstStep after a complete entry, otherwise an empty action,
    /// so OnUpdate needs no null check.
    /// </summary>
    private Action _onUpdate = LambdaExt.Empty;
    /// <summary>
    /// Handed to SetFieldInteractive by FirstStep. With false an entry still completes, reserved
    /// save included, but the field is not made interactive.
    /// </summary>
    private bool currentFieldIntereactive = true;

    public override GameFieldStates SceneID => GameFieldStates.MainWaitUserInput;

    /// <summary>
    /// Takes effect at the next FirstStep; a field that is already open stays so until this state
    /// is entered again.
    /// </summary>
    public void SetInteractiveState(bool interactive) => currentFieldIntereactive = interactive;

    public override void OnEnter(object?[]? args)
    {
        base.OnEnter(args);
        var scene = TheScene;
        var root = scene.TheSaveData.RootEntry;
        var field = root.User.Field;
        // This block and the two after it each end the entry, so one kind of pending work runs per
        // pass and the rest waits for a re-entry.
        if (scene.OtakaraSolveList.Count > 0)
        {
            PlayTreasureSolveEffects();
            return;
        }

        if (scene.AllOtakaraGetFlag)
        {
            scene.PlayFieldEffect("otkr_complete", ReEnter);
            if (field.Current is { } plane)
            {
                plane.AllOtakaraGet = 1;
            }

            // Cleared as the field is parked; left set, it would make the re-entry after the
            // effect play the same effect again.
            scene.AllOtakaraGetFlag = false;
            Controller.Next(GameFieldStates.None);
            return;
        }

        // Only peeked, because HandleQueuedEvent decides whether the event leaves the queue. One
        // event is handled per entry: three queued tile changes take three passes through this
        // state.
        if (scene.ReservedPreWaitProcesses.TryPeek(out var head))
        {
            HandleQueuedEvent(head);
            return;
        }

        // Does not end the entry: a cleared stage gets its done button and the remaining steps go
        // on.
        CheckCleared();
        ProcessStartEffect();
        if (skipMainCheck)
        {
            return;
        }

        // Side 1 is the free map and side 0 the main map; another value runs no hook.
        switch (field.CurrentSide)
        {
            case 1:
                scene.ExecuteOnFreeMapStarted();
                break;
            case 0:
                scene.ExecuteOnMainMapStarted();
                break;
        }

        // A hook may have moved the field on; continuing would send notices and arm FirstStep for
        // a state that is no longer current.
        if (Controller.CurrentState != GameFieldStates.MainWaitUserInput)
        {
            return;
        }

        var request = scene.ReCalculateWorkingPoints(false);
        // A cleared main mission holds back the all-dug effect on this pass. SetZenmasu is then
        // not called either, so a later entry can still play the effect.
        var pendingMainMission = Mission.GetInstance() is { } missions && Mission.CheckClearedMainMission(missions, root);
        if (!pendingMainMission && field.Current is { } current && current.CheckJustZenmasu(request))
        {
            scene.PlayFieldEffect("vrns_all", ReEnter);
            current.SetZenmasu();
            Controller.Next(GameFieldStates.None);
            return;
        }

        Mission.CheckAlwaysMissions(root);
        ProcessYorozuNotifications();
        scene.ProcessReservedRefreshDiggables(request);
        // Reserved after the processing above, so that call does not use this reservation up and
        // it is left for a later entry.
        if (pendingMainMission)
        {
            scene.SetReservedRefreshDiggables();
        }

        GCSettings.LatencyMode = GCLatencyMode.Interactive;
        if (!VRNSession.This.CanReceiveEmergencyKandume(root.User))
        {
            scene.TheMainUI?.CancelEmargencyKandume();
        }

        // Nothing is switched on yet: if the state is left before the next update, OnLeave drops
        // this step and the field does not open.
        _onUpdate = FirstStep;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        _onUpdate();
    }

    public override void OnLeave()
    {
        base.OnLeave();
        _onUpdate = LambdaExt.Empty;
        if (Immortal.This is { } immortal)
        {
            immortal.AutoSave = false;
        }

        TheScene.SetFieldInteractive(false);
    }

    /// <summary>Runs the stage-start step alone, for the tutorial.</summary>
    public void ForceInvokeStartEffect() => ProcessStartEffect();

    /// <summary>Runs the mission-notice step alone, for the tutorial.</summary>
    public void ForceYorozuCheck() => ProcessYorozuNotifications();

    private void ReEnter() => Controller.Next(GameFieldStates.MainWaitUserInput);

    /// <summary>
    /// Runs once per complete entry, then puts the empty action back. Saves that other states
    /// reserved, such as the tool list after a use, are written here.
    /// </summary>
    private void FirstStep()
    {
        TheScene.SetFieldInteractive(currentFieldIntereactive);
        if (Immortal.This is { } immortal)
        {
            immortal.AutoSave = true;
        }

        if (TheScene.TheMainUI is { } hud)
        {
            hud.YrzFukidashiWait = false;
        }

        MainSaveData.SaveIfReserved();
        _onUpdate = LambdaExt.Empty;
    }

    /// <summary>
    /// Plays one solve effect per treasure, in list order. Each effect gets finish as its callback,
    /// which starts the next one or, with the queue empty, re-enters the state. With two ids the
    /// first is started directly, its finish starts the second, and the second's finish finds
    /// nothing left and calls ReEnter. The list must not be empty, which OnEnter checks, because
    /// Dequeue throws on an empty queue.
    /// </summary>
    private void PlayTreasureSolveEffects()
    {
        var scene = TheScene;
        var effects = new Queue<Action>();
        Action finish = null!;
        finish = () =>
        {
            if (effects.TryDequeue(out var next))
            {
                next();
            }
            else
            {
                ReEnter();
            }
        };
        foreach (var id in scene.OtakaraSolveList)
        {
            var treasure = id;
            effects.Enqueue(() =>
            {
                var before = Assets.Load<Sprite>(Item.GetOtakaraIconPath(treasure, true));
                var after = Assets.Load<Sprite>(Item.GetOtakaraIconPath(treasure, false));
                if (scene.PlayFieldEffect("otkr_solve", finish) is Behaviour played && played.Object.GetComponentInChildren<OtkrSolve>() is { } effect)
                {
                    if (effect.BeforeTreasureImage is { } beforeImage)
                    {
                        beforeImage.Sprite = before;
                    }

                    if (effect.AfterTreasureImage is { } afterImage)
                    {
                        afterImage.Sprite = after;
                    }
                }
            });
        }

        // The queued actions hold their own ids, so the list can be emptied now; ids left in it
        // would replay the effects at the re-entry.
        scene.OtakaraSolveList.Clear();
        effects.Dequeue()();
        Controller.Next(GameFieldStates.None);
    }

    private void HandleQueuedEvent(PreMainWaitUserInputEvent head)
    {
        var scene = TheScene;
        switch (head.thisEventType)
        {
            case PreMainWaitUserInputEvent.EventType.PlayStory:
                // The story event stays at the head of the queue here, unlike the two cases below,
                // which dequeue theirs first.
                Controller.Next(GameFieldStates.ActPlaying);
                break;
            case PreMainWaitUserInputEvent.EventType.ChangeOverTile:
                scene.ReservedPreWaitProcesses.Dequeue();
                var busy = scene.TheSaveData.RootEntry.User.Field.BusyWorkerPositions.Keys.ToList();
                var changes = GameFieldSceneProcs.GetWillBeChangingCellEventsByMission(scene.CurrentFieldData, head.TargetId, busy);
                // Brings the field back here after the tile change, so the events behind this one
                // get their turn.
                changes.NextState = (int)GameFieldStates.MainWaitUserInput;
                Controller.ReserveArguments(GameFieldStates.ChangeOverTile, changes);
                scene.SetReservedRefreshDiggables();
                Controller.Next(GameFieldStates.ChangeOverTile);
                break;
            case PreMainWaitUserInputEvent.EventType.AnyAction:
                // Dequeued before it runs, so an action that re-enters this state finds the next
                // event and not itself. OnEnter returns afterwards without arming FirstStep, so
                // the action itself has to move the field on.
                scene.ReservedPreWaitProcesses.Dequeue();
                head.AnyAction();
                break;
        }
    }

    private void CheckCleared()
    {
        var scene = TheScene;
        var root = scene.TheSaveData.RootEntry;
        var field = root.User.Field;
        if (field.Current is { } plane && plane.JudgeClear())
        {
            plane.StageState = 1;
        }

        // The done button needs a stage just cleared, a side other than 1 and a main plane whose
        // HakobunePartsStageGoal is not 0; a missing main plane fails the pattern too.
        if (!field.CheckCurrentStageJustCleared() || field.CurrentSide == 1 || field.Main is not { HakobunePartsStageGoal: not 0 })
        {
            return;
        }

        // Fixed here and carried by the click handler through the dialog to RunClearSequence.
        var clearedStage = scene.CurrentFieldData.FullStageID;
        if (scene.TheMainUI is { } hud)
        {
            hud.SetDoneButtonClicked(() => OnDoneButton(clearedStage));
            hud.SetStageClear(true);
        }
    }

    private void OnDoneButton(FullStageId clearedStage)
    {
        var scene = TheScene;
        var hud = scene.TheMainUI;
        if (hud is not null)
        {
            StaticStateCallback.Lock(hud.DoneButton ?? (EngineObject)hud);
        }

        // Has to pick its object the same way as the lock above, or the lock would stay on.
        void Unlock()
        {
            if (hud is not null)
            {
                StaticStateCallback.Unlock(hud.DoneButton ?? (EngineObject)hud);
            }
        }

        // The final main stage has no clear sequence: the player gets a message and the stage
        // stays open.
        if (StageHeader.GetInstance()?.IsFinalMainStage(clearedStage) == true)
        {
            scene.OpenMsgDialog(SystemText.GetSystemText("MAP_COMPLETE_NG"), LambdaExt.Empty, Unlock);
            return;
        }

        scene.Open2TakuDialog(SystemText.GetSystemText("MAP_COMPLETE_CHEK"), Unlock, isCancel =>
        {
            if (!isCancel)
            {
                RunClearSequence(clearedStage);
            }
        });
    }

    /// <summary>
    /// Records the clear without waiting for the effect: the lines after PlayFieldEffect run at
    /// once, while the move to the hub waits for the effect's callback and, with a fader present,
    /// for the fade to black.
    /// </summary>
    private void RunClearSequence(FullStageId clearedStage)
    {
        var scene = TheScene;
        var root = scene.TheSaveData.RootEntry;
        var field = root.User.Field;
        if (scene.MainCanvas is { } canvas)
        {
            UIClickBlocker.SetUIBlock(canvas);
        }

        scene.PlayFieldEffect("st_clear", () =>
        {
            UIClickBlocker.RemoveUIBlock();
            var area = scene.TheCurrentAreaId;
            void Leave()
            {
                scene.TheMainUI?.ClearCurrentStageVorrunNotice(area.ToInt);
                // The hub reads these from static members, so they must be set before its scene is
                // loaded.
                LeaveSceneScene.InsideShipStageClearedState = 1;
                LeaveSceneScene.InsideShipUseMaskTransition = true;
                scene.LoadSceneOrStay(LeaveSceneScene.InsideShipScenePath);
            }

            if (ImmortalFader.This is { } fader)
            {
                Controller.WaitCallback(fader.ToBlack, Leave);
            }
            else
            {
                Leave();
            }
        });
        field.SetCurrentStageStateCleared();
        root.User.ClearStage(field.CurrentMainAreaId);
        Controller.Next(GameFieldStates.None);
        var stageText = clearedStage.ToString();
        VRNAnalytics.SendEventFirebase("map_clear", values => values.AddValue("stage_clear_id", stageText));
        VRNAnalytics.SendEventAppsFlyer("af_map_clear", values => values.AddValue("map_id", stageText));
        var next = StageHeader.GetInstance()?.GetNextStage(clearedStage) ?? FullStageId.Empty;
        // An area counts as cleared when the following stage lies outside the current plane's
        // area.
        if (field.Current is { } plane && !next.IsSameArea(plane.FullIdString))
        {
            VRNAnalytics.SendEventAppsFlyer("af_area" + plane.AreaId + "_clear", static _ => { });
        }
    }

    /// <summary>
    /// Begins a first start: applies the stage's codes, plays its story, marks the plane and leaves
    /// the effect to PlayStageStart on an update. For a plane already started skipMainCheck stays
    /// as it is, so a running sequence keeps holding OnEnter back.
    /// </summary>
    private void ProcessStartEffect()
    {
        var scene = TheScene;
        var root = scene.TheSaveData.RootEntry;
        if (root.User.TutorialSuppression != 0)
        {
            // No start sequence runs under tutorial suppression, so the flag must not stop the
            // rest of OnEnter.
            skipMainCheck = false;
            return;
        }

        if (root.User.Field.Current is not { } plane || !plane.CheckFirstStart())
        {
            return;
        }

        if (OnVorrunStarted.GetInstance()?.GetCodes(scene.FullStageID) is { Count: > 0 } codes)
        {
            OnVorrunStarted.applyKouka(root.User, codes);
        }

        scene.PlayStoryImmediate(StageStartStoryPrefix + scene.FullStageID);
        plane.SetFirstStart();
        AddInjectOnUpdate(PlayStageStart);
        skipMainCheck = true;
    }

    private void PlayStageStart()
    {
        var scene = TheScene;
        if (scene.MainCanvas is { } canvas)
        {
            UIClickBlocker.SetUIBlock(canvas);
        }

        scene.PlayFieldEffect("st_start", () =>
        {
            UIClickBlocker.RemoveUIBlock();
            // Returns with skipMainCheck still set; CallNativeReview clears it on both of its
            // paths.
            if (scene.TheSaveData.RootEntry.User.Field.Current?.FullIdString == ReviewStage)
            {
                CallNativeReview();
                return;
            }

            skipMainCheck = false;
            ReEnter();
        });
        Controller.Next(GameFieldStates.None);
    }

    /// <summary>
    /// The stage that earns a review request: a player who has not been to the store page yet is asked
    /// once its start effect has played. When the request has ended the field goes on, and the mission
    /// notices held back meanwhile are looked at again.
    /// </summary>
    private void CallNativeReview()
    {
        var scene = TheScene;
        if (scene.TheSaveData.RootEntry.User.IsPushedReview == 1)
        {
            skipMainCheck = false;
            ReEnter();
            return;
        }

        SceneDev102.Open(scene.TheSaveData, scene.PlayableCenterAnchor, true, () =>
        {
            skipMainCheck = false;
            ReEnter();
            ProcessYorozuNotifications();
        });
    }

    /// <summary>
    /// Handles newly opened missions first, then cleared ones. A main mission takes the field to
    /// its own state and ends the method, so whatever follows it waits for a later call; other
    /// missions only change HUD notices.
    /// </summary>
    private void ProcessYorozuNotifications()
    {
        // Returns before anything is marked as started, so missions opened while notices are
        // suppressed are not lost.
        if (GameFieldScene.SuppressNoticeProcess)
        {
            return;
        }

        var scene = TheScene;
        var root = scene.TheSaveData.RootEntry;
        var hud = scene.TheMainUI;
        // Copied first, because the loop writes to root.Mission.Started while it runs.
        foreach (var opened in Mission.GetNewOpenedEntries(root).ToList())
        {
            UserSaveData.PitExt.SetValue(root.Mission.Started, opened.ID.IntValue);
            if (opened.ID.IsMainMission)
            {
                Controller.ReserveArguments(GameFieldStates.AutoStartMainMission, opened.ID);
                Controller.Next(GameFieldStates.AutoStartMainMission);
                return;
            }

            hud?.NoticeStartMission(opened.ID.IntValue);
        }

        var missions = Mission.GetInstance();
        foreach (var cleared in UserSaveData.PitExt.ListValues(root.Mission.Cleared))
        {
            MissionId id = cleared;
            // Passes over ids without a master entry, missions not open and those whose reward has
            // been received.
            if (missions?.GetValue(id) is not { } master || !Mission.IsOpened(master, root) || root.Mission.IsMissionRewardReceived(id))
            {
                continue;
            }

            if (MissionId.JudgeIsMainMission(cleared))
            {
                Controller.ReserveArguments(GameFieldStates.AutoFinishMainMission, id);
                Controller.Next(GameFieldStates.AutoFinishMainMission);
                var idText = cleared.ToString(System.Globalization.CultureInfo.InvariantCulture);
                VRNAnalytics.SendEventFirebase("main_mission_complete", values => values.AddValue("main_mission_id", idText));
                VRNAnalytics.SendEventAppsFlyer("af_main_mission_complete", values => values.AddValue("mission_id", idText));
                return;
            }

            hud?.CancelStartMission(cleared);
            hud?.NoticeFinishMission(cleared);
        }
    }
}
