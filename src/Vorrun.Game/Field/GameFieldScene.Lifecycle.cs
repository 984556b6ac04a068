/*
 * Takes the field scene from creation to its end. OnCreate loads the HUD, registers the states and
 * enters FadingIn; OnStart opens the field table and asks for the server time; from then on
 * OnUpdate only steps the state machine. SceneStart loads the current side and builds the visible
 * field from it, and SetupMainUI fills the HUD and frees its buttons. _currentFieldSide and
 * FullStageID say which field is in use, so they are set before field data is read.
 * _lockDisplayObject keeps a second menu press from acting while the first one's window or scene
 * change is under way.
 */
using System.Globalization;
using System.Runtime;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Game.App;
using Vorrun.Game.App.Audio;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field.Hud;
using Vorrun.Game.Field.States;
using Vorrun.Game.Field.Workers;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Hub;
using Vorrun.Game.Hub.Store;
using Vorrun.Game.Services.Ads;
using Vorrun.Game.Services.Time;
using Vorrun.Game.Story;
using Vorrun.Game.Title;
using Vorrun.Game.Ui.Lists;

namespace Vorrun.Game.Field;

/// <summary>The field scene's creation, first frame, start, HUD set-up, frame step and end.</summary>
public sealed partial class GameFieldScene
{
    public const string TitleScenePath = "Game/Title/TheTitle";
    public const string ListDataRootPath = "Alias/ListDataRoot";
    public const int LeaveSound = 20;

    /// <summary>The tutorial step that leads through the menu bar to the revival.</summary>
    private const int RevivalTutorialStep = 3;

    /// <summary>The area whose clearing unlocks the map button.</summary>
    public static readonly AreaId MapUnlockArea = "0101";

    /// <summary>
    /// Holds a usable value from construction on, so OnDestroy has a mode to restore even before
    /// OnCreate has read it again.
    /// </summary>
    private GCLatencyMode latencyBeforeField = GCSettings.LatencyMode;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (UserTap is { } camera && PlayableCenterAnchor is { } centre)
        {
            camera.SetCentorOffset(centre);
        }

        // Loading the field, its tiles and its workers runs without collections; the main wait switches them back on.
        latencyBeforeField = GCSettings.LatencyMode;
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        // Paired with Terminate in OnDestroy.
        StaticStateCallback.Initialize(this);
        // The HUD is loaded before the states are built and the map button is locked. theMainUI
        // stays null when the prefab is missing, which is why its users test for it.
        CreateMainUI();
        updates = new SceneStates<GameFieldStates, GameFieldScene>(this);
        updates.RegisterClass<EmptyState>();
        updates.RegisterClass<FadingIn>();
        updates.RegisterClass<LeaveSceneScene>();
        updates.RegisterClass<ShowDigResultState>();
        updates.RegisterClass<ShowDigMenuState>();
        updates.RegisterClass<ShowBombListState>();
        updates.RegisterClass<ShowBombPreviewState>();
        updates.RegisterClass<MainWaitUserInputState>();
        updates.RegisterClass<ShipPluffinState>();
        updates.RegisterClass<ExplosionState>();
        updates.RegisterClass<ShowWorkingState>();
        updates.RegisterClass<ShowItemListState>();
        updates.RegisterClass<ExitPluffinState>();
        updates.RegisterClass<ChangeKareState>();
        updates.RegisterClass<EscapePluffinState>();
        updates.RegisterClass<MoveCameraState>();
        updates.RegisterClass<WaitState>();
        updates.RegisterClass<ActPlayingState>();
        updates.RegisterClass<ChangeOverTileState>();
        updates.RegisterClass<DiscoverKareState>();
        updates.RegisterClass<NazonoHakoState>();
        updates.RegisterClass<ShowYorozuState>();
        updates.RegisterClass<AutoStartMainMissionState>();
        updates.RegisterClass<AutoFinishMainMissionState>();
        // The first state is entered only after the registrations, so FadingIn and the states that
        // follow it can be found by id.
        updates.SetState(GameFieldStates.FadingIn);
        TutorialUIManipulator.SetScene(this);
        // The lock mark is put on the map button only while MapUnlockArea is missing from the
        // cleared areas.
        if (!UserSaveData.PitExt.CheckValue(TheSaveData.RootEntry.User.ClearedAreas, MapUnlockArea.ToInt))
        {
            MapButtonLockObject = theMainUI?.SetMapButtonLock();
        }

        VRNViewState.This.SetBottomAdState(false);
    }

    protected override void OnStart()
    {
        UserTap?.InputReaction(false);
        QRNBackkeyObserver.RegisterOnBackKey(this, OnBackKey);
        // Starts with an empty table, so field data held from an earlier scene is not carried into
        // this one.
        OpenFieldTable();
        // The answer comes to OnServerTime, which handles the day's counts and notices.
        QRNTime.GetCurrentTime(this, OnServerTime);
        if (theMainUI?.Object.Rect is { } hudRect && MainCanvas is { } canvas)
        {
            // Only the height follows the window and the ad layer; the width is kept.
            hudRect.SizeDelta = hudRect.SizeDelta with { Y = AdLayer.GetMaximumWindowSize(canvas, VRNViewState.This) };
        }

        var user = TheSaveData.RootEntry.User;
        if (user.MenuState == 1)
        {
            theMainUI?.SetOpenedFlg(true);
        }

        theMainUI?.SetNativeSizeMapButtonLockMark();
    }

    protected override void OnUpdate() => updates?.Execute();

    protected override void OnDestroy()
    {
        DropFieldTable();
        StaticStateCallback.Terminate(this);
        TutorialUIManipulator.ClearScenes();
        // The old mode comes back only if the mode set in OnCreate is still in force. If something
        // has changed it since, that choice is left alone.
        if (GCSettings.LatencyMode == GCLatencyMode.SustainedLowLatency)
        {
            GCSettings.LatencyMode = latencyBeforeField;
        }
    }

    /// <summary>Starts the field: loads the current side, places the camera, the workers, the tiles and the marks.</summary>
    public void SceneStart()
    {
        var save = TheSaveData;
        var root = save.RootEntry;
        var fields = root.User.Field;
        if (UserTap is { } camera)
        {
            camera.OnFieldTapped = ensureCloseVorrunUIs;
            camera.CellWillSelect = OnCellWillSelect;
            camera.OnScaleRestored = LambdaExt.Empty;
            SetDefaultProc();
        }

        // The callback sets the side and the stage before it reads CurrentFieldData, so the data
        // handed back belongs to the side being loaded. A side without a field gets the empty
        // stage id.
        var loaded = VorrunFieldData.LoadCurrentSide(save, side =>
        {
            _currentFieldSide = side;
            FullStageID = fields.GetMainOrFreeField(side)?.FullIdString ?? FullStageId.Empty;
            return CurrentFieldData;
        });
        // Both are set again after loading, because the callback leaves them at whichever side it
        // was last asked for.
        _currentFieldSide = fields.CurrentSide;
        FullStageID = loaded.FullStageID;
        loaded.BuildCache();

        // The treasure list is the loaded area's, so it is filled once the side has loaded.
        EntryStageOtakaraList();

        if (fields.Current is { } plane && UserTap is { } follow)
        {
            var position = plane.CameraPosition;
            // A forced reset replaces the saved camera position with the centre of the area's
            // start cell. The flag is cleared afterwards, so the next load returns to the saved
            // position.
            if (plane.ForceResetCamera && OverTilemap is { } over && MapChipOver.GetInstantce() is { } overChips)
            {
                var start = overChips.GetStartPoint(TheCurrentAreaId, loaded.OverField);
                var world = over.GetCellCenterWorld(start);
                position = new System.Numerics.Vector2(world.X, world.Y);
            }

            plane.ForceResetCamera = false;
            follow.RestoreCameraPosition(position.X, position.Y);
        }

        if (UserTap is { } tracked)
        {
            // The position is saved in whole units, cut toward zero: 12.7 becomes 12 and -12.7
            // becomes -12. The callback is set only after the camera has been restored.
            tracked.PositionCallback = position => fields.Current?.UpdatePosition(new System.Numerics.Vector3(MathF.Truncate(position.X), MathF.Truncate(position.Y), 0));
        }

        // Placing a worker can also release it, when its cell is not found in the field. This
        // happens before the enemies are set in the second pass over the busy workers below.
        foreach (var worker in fields.BusyWorkers)
        {
            PlaceBusyWorker(worker, root);
        }

        // The tiles are applied only when all five tilemaps exist; otherwise this step is skipped
        // and the rest of the start still runs.
        if (OverTilemap is not null && UnderTilemap is not null && OverOobTilemap is not null && UnderOobTilemap is not null && EffectTilemap is not null)
        {
            GameFieldSceneProcs.ApplyToFieldTiles(AllTilemap, loaded, TheCurrentAreaId);
        }

        SetupDiggablesFromStartPoint(ReCalculateWorkingPoints(true));
        theMainUI?.RegisterOptionButton(static _ => { }, unlockDisplayObject, lockDisplayObject, MainUIPosition, save);
        theMainUI?.ReloadJunkInfo();
        theMainUI?.SetFieldInfo(fields);
        VRNAudio.CrossFadeBGMIfSilent(TheCurrentAreaId);
        foreach (var worker in fields.BusyWorkers)
        {
            SetEnemyInBattle(worker.FieldPosition);
        }

        // Comes last because it may fix the camera, which must already stand at its restored
        // place.
        StartTutorialIfUnfinished(save);
    }

    /// <summary>
    /// A player short of the tutorial's end goes on after the last completed step, with notices and
    /// ordinary saves held back; while a step runs the camera stays where the tutorial puts it.
    /// </summary>
    private void StartTutorialIfUnfinished(MainSaveData save)
    {
        var step = save.RootEntry.User.TutorialState;
        // Steps up to 16 start a guide and 17 does not. The InTutorial test keeps a guide that is
        // already running from being called a second time when the field is loaded again.
        if (step <= 16 && !TutorialUIManipulator.InTutorial)
        {
            SuppressNoticeProcess = true;
            save.SuppressSaving = true;
            TutorialUIManipulator.CallTutorial(step);
        }

        // Tested separately from the start above, so the camera is also held when the tutorial was
        // already running before this field loaded.
        if (TutorialUIManipulator.InTutorial && UserTap is { } camera)
        {
            camera.SetSuppressMovement(true);
            camera.PinchZoom(false);
        }
    }

    /// <summary>Fills and opens the HUD once the field has faded in.</summary>
    public void SetupMainUI()
    {
        // Frees the menu buttons; until this runs, OnMenuButtonPushed may still be refusing
        // presses.
        _lockDisplayObject = false;
        if (theMainUI is not { } hud)
        {
            return;
        }

        var root = TheSaveData.RootEntry;
        // The notice icons and their queue are restored from the save. The callback set next
        // stores later changes back, so the notices outlive the scene.
        hud.SetInfo(OnMenuButtonPushed, TheCurrentAreaId.ToInt, YorozuNotice.Deserialize(root.Env.MainUIIcon), YorozuNotice.Deserialize(root.Env.MainUIQueue));
        hud.OnNoticeStateChangedCallback = root.Env.StoreUIState;
        hud.Open();
        // The restored notices may still offer a free can that the player can no longer receive,
        // so that notice is withdrawn.
        if (!VRNSession.This.CanReceiveAnyKandume(root.User))
        {
            hud.CancelMuryouKandume();
        }

        hud.SetKareAmount(root.User.Field.TotalKarepluffin);
        hud.SetCanInfo(root.User);
        // Side 1 is the free field, the only one that can be dug anew through OnRedo.
        if (root.User.Field.CurrentSide == 1)
        {
            hud.DisplayRedoButton(OnRedo);
        }
    }

    /// <summary>Sets the music back to the stored volume, after a video or the store.</summary>
    public void ResetBGMVolume() => VRNAudio.SetBGMVolume(TheSaveData.RootEntry.TheSystem.BGMVolume);

    private void CreateMainUI()
    {
        // A missing prefab is logged and the scene goes on without a HUD.
        if (!Assets.Contains(Aliasing.GetLocalizedPath(MainUIRootPath)))
        {
            Log.Warning("The field has no HUD: " + MainUIRootPath + " is missing.");
            return;
        }

        theMainUI = Aliasing.LoadLocalizedPrefab<MainUiRoot>(MainUIRootPath, MainUIPosition);
        if (theMainUI is not { } hud)
        {
            return;
        }

        if (hud.TheYorozuRoot is { } store)
        {
            // OnBackKey locks the store root while its question is open; the notices below are
            // held back by UnlessConfirming instead.
            store.OnButtonPushed = _ => TransitYorozu(ShowYorozuState.YrzOpenType.LastOpenTab);
        }

        hud.OnMuryouKandumeNoticeClicked = UnlessConfirming(_ => LeaveForKandume());
        hud.OnEmargencyKandumeClicked = UnlessConfirming(_ => LeaveForKandume());
        hud.OnFinishVorrunClicked = UnlessConfirming(OnFinishVorrunNotice);
        hud.OnClearMissionClicked = UnlessConfirming(_ => TransitYorozu(ShowYorozuState.YrzOpenType.Mission));
        hud.OnStartMissionClicked = UnlessConfirming(_ => TransitYorozu(ShowYorozuState.YrzOpenType.Mission));
        hud.OnDailyClicked = UnlessConfirming(_ => TransitYorozu(ShowYorozuState.YrzOpenType.Shop));
    }

    /// <summary>
    /// A notice's action, dropped while the return-to-title question is open: a balloon tapped just
    /// before the back key acts only once it has closed, and a window opened under the question would
    /// be left under the input blocker when the question is cancelled.
    /// </summary>
    private Action<YorozuNotice> UnlessConfirming(Action<YorozuNotice> action) => notice =>
    {
        // The flag is read when the notice is tapped, not when the handler is attached, so one
        // wrapped handler serves before, during and after the question.
        if (!isConfirmingToReturnToTitle)
        {
            action(notice);
        }
    };

    private void LeaveForKandume()
    {
        // Set before GoToCustom, so the flag is already in place when the scene change begins.
        LeaveSceneScene.KandumeNoticeTapped = true;
        GoToCustom();
        VRNAudio.PlaySE(LeaveSound);
    }

    private void OnFinishVorrunNotice(YorozuNotice notice)
    {
        var fields = TheSaveData.RootEntry.User.Field;
        // The notice carries only the worker's inner id, and that worker may no longer be among
        // the current ones; the tap is then ignored.
        if (fields.CurrentWorkers?.Get(new PluffinInnerId(notice.AnyInnerId)) is not { } worker)
        {
            return;
        }

        var cell = worker.FieldPosition;
        if (GameFieldSceneProcs.GetOverChipInfo(CurrentFieldData, cell, TheCurrentAreaId) is null || theMainUI is not { } hud)
        {
            return;
        }

        // The HUD is put away and its buttons are disabled for the camera's flight. The arrival
        // callback enables them again whether or not the dig was taken.
        hud.Escape();
        hud.TheYorozuRoot?.SetIconsEnables(false);
        hud.SetAllButtonsEnables(false);
        MoveCameraState.GoNext(CurrentState, cell, () =>
        {
            var taken = ProcVorrunFinished(cell, worker);
            hud.TheYorozuRoot?.SetIconsEnables(true);
            hud.SetAllButtonsEnables(true);
            // When ProcVorrunFinished returns true, the flow is left as that call has set it. On
            // false nothing else would end the camera state, so the main wait is entered here.
            if (!taken)
            {
                TheController.Next(GameFieldStates.MainWaitUserInput);
            }
        });
    }

    /// <summary>The figure of a worker shown over the field, or none.</summary>
    public OverUIPluffin? GetWorkerObject(PluffinInnerId innerId) =>
        workersOnTheOverTile.TryGetValue(innerId, out var obj) && obj.IsAlive() ? obj.GetComponent<OverUIPluffin>() : null;

    /// <summary>Glides the camera to the cell and zooms in; <paramref name="onArrived"/> runs on arrival.</summary>
    public void MoveCameraTo(Cell cell, Action onArrived)
    {
        // Without a camera there is nothing to wait for, so the arrival is reported at once and
        // the caller's flow does not stall.
        if (UserTap is not { } camera)
        {
            onArrived();
            return;
        }

        // The callback is set before the move starts, so even a move that ends immediately is
        // reported. It replaces the callback of an earlier move.
        camera.OnFieldCameraMoveFinished = _ => onArrived();
        camera.ManualInitializeFireAutoMove();
        camera.FireAutoMove(cell);
    }

    /// <summary>The field state now current; the machine always has one after creation.</summary>
    private GameFieldBase CurrentState => (GameFieldBase)TheController.Current!;

    /// <summary>
    /// Loads the worker's figure, stands it on the centre of its cell and links it to the running
    /// job. Without the over-field UI or the prefab, the worker stays busy but has no figure.
    /// </summary>
    private void PlaceBusyWorker(VRNWorker worker, MainEntry root)
    {
        if (TheOverUI is not { } overUi || OverUIPluffin.LoadPrefab(overUi.Object, worker.PluffinID) is not { } figure)
        {
            return;
        }

        if (UserTap is { } camera)
        {
            OverUIPart.ChangeLayer(figure.Object, camera.Object.Layer);
        }

        figure.SetPluffinType(worker.PluffinID);
        var cell = worker.FieldPosition;
        if (EffectTilemap is { } effect)
        {
            figure.Transform.Position = effect.GetCellCenterWorld(cell);
        }

        // A worker whose cell has no chip in the loaded field cannot go on digging there, so it is
        // released and its figure is destroyed before it is listed in workersOnTheOverTile.
        if (GameFieldSceneProcs.GetOverChipInfo(CurrentFieldData, cell, TheCurrentAreaId) is not { } chip)
        {
            worker.ReleaseWorking();
            SceneObject.Destroy(figure.Object);
            return;
        }

        figure.PlayOnTheOverField(worker, chip, root, () => OnFinishedPluffinWorking(cell));
        // Listed by inner id, which is how GetWorkerObject finds the figure later.
        workersOnTheOverTile[worker.InnerID] = figure.Object;
        if (figure.TheFukidashi is { } balloon)
        {
            balloon.OnClick = () => PlayMovieAdForShortCut(worker, cell);
        }
    }

    /// <summary>
    /// Asks whether to return to the title, but only from an idle main wait. It returns false when
    /// the state or a running HUD animation rules the key out, and true when it has used the key.
    /// On the true paths where the scene stays, the handler registers itself again, or the next
    /// press would not reach it.
    /// </summary>
    private bool OnBackKey()
    {
        if (updates?.CurrentState != GameFieldStates.MainWaitUserInput)
        {
            return false;
        }

        if (theMainUI is { } hud)
        {
            if ((hud.ThisAnime is { } anime && !QRNAnimeJudge.JudgeIdling(1, anime)) || !hud.JudgeIdlingWinOption())
            {
                return false;
            }

            if (hud.MenuButtons is { } menu && menu.Object.ActiveInHierarchy && !QRNAnimeJudge.JudgeIdling(menu.ButtonAnimators))
            {
                return false;
            }

            if (hud.OptionButtonAnime is { } option && !QRNAnimeJudge.JudgeIdling(option))
            {
                return false;
            }
        }

        var user = TheSaveData.RootEntry.User;
        // During the tutorial or a camera move the key is used up without opening anything.
        if (!user.TutorialFinished || (UserTap?.IsCameraMoving ?? false))
        {
            QRNBackkeyObserver.RegisterOnBackKey(this, OnBackKey);
            return true;
        }

        isConfirmingToReturnToTitle = true;
        // The owners are kept in locals so that the objects locked here are the same ones unlocked
        // later, even if the balloon's target changes while the question is open.
        var store = theMainUI?.TheYorozuRoot;
        var menuRoot = VorrunMenu;
        var balloon = TileFukidashi.Released ? null : TileFukidashi.Target;
        LockHooks(store, menuRoot, balloon, true);
        Open2TakuDialog(SystemText.GetSystemText("RETURN_TO_TITLE"), LambdaExt.Empty, isCancel =>
        {
            // The flag and the locks are undone for both answers, before the answer is looked at.
            isConfirmingToReturnToTitle = false;
            LockHooks(store, menuRoot, balloon, false);
            if (isCancel)
            {
                QRNBackkeyObserver.RegisterOnBackKey(this, OnBackKey);
                return;
            }

            TitleAlertState.NotSkip = false;
            GameLoop.Current.LoadScene(TitleScenePath);
        });
        return true;
    }

    private static void LockHooks(EngineObject? store, EngineObject? menu, EngineObject? balloon, bool locked)
    {
        // Any of the three may be absent, for example when no balloon is shown, so null entries
        // are passed over.
        foreach (var owner in new[] { store, menu, balloon })
        {
            if (owner is null)
            {
                continue;
            }

            if (locked)
            {
                StaticStateCallback.Lock(owner);
            }
            else
            {
                StaticStateCallback.Unlock(owner);
            }
        }
    }

    /// <summary>The day check on the server's answer: the free-can count of the day and the day's notices.</summary>
    private void OnServerTime(bool success, DateTimeOffset now)
    {
        var root = TheSaveData.RootEntry;
        var system = root.TheSystem;
        // Runs on failure too, with success passed along, so the reward item can take account of a
        // missing server time.
        YorozuRewardItem.UpdateRewaredItemState(system.LastReward, success, now);
        if (!success)
        {
            VRNSession.This.SetStateUnknown();
            return;
        }

        var dayKey = DayKey(now);
        // A stored key from another day means no can has been counted today, so the session and
        // the save both start from zero. On the same day the saved count is handed to the session,
        // which keeps the limit across a restart.
        if (system.LastKandume != dayKey)
        {
            VRNSession.This.ResetMuryouKandumeCount();
            system.KandumeCount = 0;
        }
        else
        {
            VRNSession.This.SetKandumeCount(system.KandumeCount);
        }

        // The tutorial sets this flag. The can count above is still brought up to date; only the
        // notices are left out.
        if (SuppressNoticeProcess)
        {
            return;
        }

        NoticeMuryouKandume();
        if (system.LastReward != dayKey)
        {
            NoticeShikyuubusshi();
        }

        if (VRNSession.This.CanReceiveEmergencyKandume(root.User))
        {
            NoticeEmergencyKandume();
        }
    }

    /// <summary>The day of a server time: its date five hours later, in the server's own offset, as "yyyyMMdd".</summary>
    public static string DayKey(DateTimeOffset serverTime)
    {
        // The day therefore changes at 19:00 server time: 18:59 on 31 December gives that year
        // with 1231, and 19:00 gives the next year with 0101. The year is taken from the shifted
        // time too, so both halves agree.
        var shifted = serverTime.AddHours(5);
        return shifted.Year.ToString(CultureInfo.InvariantCulture) + shifted.ToString("MMdd", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// While the tutorial runs, the menu bar answers only the revival, and that only until the
    /// revival step is done: the one press a guide leads to. Between two guides the bar stands open
    /// with nothing over it, and a window or scene opened there by a stray tap would lie under the
    /// next guide's dim layer with the back key off, or leave the step without its field.
    /// </summary>
    private bool MenuButtonRefusedInTutorial(int index) =>
        TutorialUIManipulator.InTutorial && (index != MainUiRoot.MenuFukkatsu || TheSaveData.RootEntry.User.TutorialState >= RevivalTutorialStep);

    private void OnMenuButtonPushed(int index)
    {
        Log.Info("The HUD's menu button " + index.ToString(CultureInfo.InvariantCulture) + " was pushed.");
        if (_lockDisplayObject || MenuButtonRefusedInTutorial(index))
        {
            return;
        }

        // Taken before the switch, so a second press cannot open another window. The lists release
        // it when they close, the default case releases it at once, and the choices that leave the
        // field keep it.
        _lockDisplayObject = true;
        switch (index)
        {
            case MainUiRoot.MenuMap:
                // The map and the hub both leave through GoToCustom; this flag is what tells them
                // apart.
                LeaveSceneScene.HkbnmenuMapTapped = true;
                GoToCustom();
                VRNAudio.PlaySE(LeaveSound);
                break;
            case MainUiRoot.MenuHub:
                GoToCustom();
                VRNAudio.PlaySE(LeaveSound);
                break;
            case MainUiRoot.MenuFukkatsu:
                GoToFukkatsu();
                VRNAudio.PlaySE(LeaveSound);
                break;
            case MainUiRoot.MenuTargets:
                OpenListTarget(unlockDisplayObject);
                break;
            case MainUiRoot.MenuCollection:
                OpenCollection();
                break;
            case MainUiRoot.MenuItems:
                OpenItems(unlockDisplayObject);
                break;
            default:
                // An index without a case opens nothing that could release the lock later, so it
                // is released here.
                _lockDisplayObject = false;
                break;
        }
    }

    private void OpenCollection()
    {
        var list = Aliasing.LoadLocalizedPrefab<ListDataRoot>(ListDataRootPath, MainUIPosition);
        if (list is null)
        {
            // No window means no closing callback, so the lock has to be released here or the menu
            // would stay dead.
            _lockDisplayObject = false;
            return;
        }

        if (MainCanvas is { } canvas)
        {
            AdLayer.SetUISizeToMaximum(list.Object, canvas);
        }

        var save = TheSaveData;
        list.SetSaveData(save);
        list.ThisAnime?.Update(0f);
        list.SetupOtakaraRaw([.. ListDataRootSample.GetFullOtakaraData(save)]);
        list.SetupPluffinRaw([.. ListDataRootSample.GetFullPluffinData(save)]);
        list.OnWindowOpened = () => _onDataListOpened.Execute();
        // Closing undoes what opening set up: the input block, the window object and the menu
        // lock. Both callbacks are attached before Open is called.
        list.OnWindowClosed = () =>
        {
            Immortal.ClearSimpleBlock();
            SceneObject.Destroy(list.Object);
            _lockDisplayObject = false;
        };
        Immortal.SetSimpleBlock(list.Transform);
        list.Open(CurrentFieldData.AreaId, static _ => { });
    }

    /// <summary>
    /// Throws away the current free field and makes a new random stage in the same area, once the
    /// player has agreed. The button is locked while the question is open and is kept in a local,
    /// so the same one is unlocked.
    /// </summary>
    private void OnRedo()
    {
        var redo = theMainUI?.RedoButton;
        if (redo is not null)
        {
            StaticStateCallback.Lock(redo);
        }

        Open2TakuDialog(
            SystemText.GetSystemText("MAP_RESET_CHEK"),
            () =>
            {
                if (redo is not null)
                {
                    StaticStateCallback.Unlock(redo);
                }
            },
            isCancel =>
            {
                if (isCancel)
                {
                    return;
                }

                var save = TheSaveData;
                // The workers are cancelled first, since their cells belong to the field about to
                // be replaced. Then the stage is chosen and the side's data is set up for it.
                save.RootEntry.User.CancelAllWorkers();
                var stage = SetupRandomFreeStage(FullStageID.ToAreaId, save.RootEntry);
                TheInitializeFieldProc(save, stage, _currentFieldSide);
                // Notices of finished digs in this area would point to workers that have just been
                // cancelled.
                theMainUI?.ClearCurrentStageVorrunNotice(stage.ToAreaId.ToInt);
                // The scene is loaded anew because the tiles and figures on screen still show the
                // old field. With a fader this waits until the screen is black; without one it
                // happens at once.
                if (ImmortalFader.This is { } fader)
                {
                    TheController.WaitCallback(fader.ToBlack, ReloadGameFieldScene);
                }
                else
                {
                    ReloadGameFieldScene();
                }
            });
    }
}
