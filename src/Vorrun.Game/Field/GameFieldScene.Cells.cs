using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field.States;
using Vorrun.Game.Field.Tiles;
using Vorrun.Game.Field.Workers;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Services.Analytics;

namespace Vorrun.Game.Field;

/// <summary>
/// Choosing a cell, taking a finished dig, and keeping the marks over the cells that can be dug
/// together with the table of worker figures shown over the field.
/// </summary>
public sealed partial class GameFieldScene
{
    private MainEntry SaveRoot => TheSaveData.RootEntry;

    /// <summary>
    /// The camera has resolved a tap to a cell, before it moves. A diggable cell or a busy worker's
    /// cell sends the camera there; any other covered cell inside the field shows the dig-disabled mark.
    /// </summary>
    public void OnCellWillSelect(Cell cell)
    {
        if (TheMainUI?.ThisAnime is { } hud && !QRNAnimeJudge.JudgeIdling(1, hud))
        {
            return;
        }

        var fieldData = CurrentFieldData;
        if (IsSelectableCell(cell, fieldData.Diggables, SaveRoot.User.Field))
        {
            if (_lockDisplayObject)
            {
                return;
            }

            _lockDisplayObject = true;
            UserTap?.FireAutoMove(cell);
            var willMove = _willCameraMove.ToList();
            _willCameraMove.Clear();
            foreach (var action in willMove)
            {
                action();
            }

            TheMainUI?.Escape();
            return;
        }

        // Off the field, or revealed: no mark.
        var inner = fieldData.getOverInnerID(cell);
        if (inner < 1)
        {
            return;
        }

        if (MapChipOver.GetInstantce()?.GetChipInfo(FullStageID.ToAreaId, inner) is not { } chip
            || MarkDigDisable is null || EffectTilemap is null)
        {
            return;
        }

        var at = EffectTilemap.GetCellCenterWorld(cell);
        at.Y += chip.PluffinOffset.ToFloat();
        var mark = SceneObject.Instantiate(MarkDigDisable, SpritesLayer);
        mark.Transform.Position = at;
    }

    /// <summary>
    /// Whether the camera goes to a tapped cell: one inside the field that can be dug or holds a busy
    /// worker. The range comes first, as a cell off the field has the index of a real one ((64, -1) is 128).
    /// </summary>
    public static bool IsSelectableCell(Cell cell, IReadOnlySet<int> diggables, FieldEntry fields) =>
        cell.IsInField() && (diggables.Contains(cell.ToArrayIndex()) || fields.GetWorker(cell) is not null);

    /// <summary>The camera has reached the chosen cell: open what the cell calls for.</summary>
    public void mainCameraMoveFinished(Cell cell)
    {
        _lockDisplayObject = false;
        if (VorrunMenu is not null || isConfirmingToReturnToTitle)
        {
            return;
        }

        if (BusyWorkerAt(cell) is { } worker)
        {
            if (worker.isDoneVorrun)
            {
                ProcVorrunFinished(cell, worker);
            }
            else
            {
                TheController.NextWith(GameFieldStates.ShowWorkingMenu, cell, worker);
            }

            return;
        }

        var fieldData = CurrentFieldData;
        var inner = fieldData.getOverInnerID(cell);
        if (inner <= 0 || !fieldData.Diggables.Contains(cell.ToArrayIndex()))
        {
            return;
        }

        TheController.NextWith(GameFieldStates.ShowDigMenu, cell, inner);
    }

    /// <summary>Makes the camera report its arrivals to <see cref="mainCameraMoveFinished"/> again.</summary>
    public void SetDefaultProc()
    {
        if (UserTap is { } camera)
        {
            camera.OnFieldCameraMoveFinished = mainCameraMoveFinished;
        }
    }

    /// <summary>
    /// Takes the finished dig of a worker on a cell: applies its result, starts the worker's finish and
    /// reserves the follow-up states. False, and nothing changed, when the cell has no chip or the
    /// worker has no figure over the field.
    /// </summary>
    public bool ProcVorrunFinished(Cell cell, VRNWorker worker)
    {
        var fieldData = CurrentFieldData;
        if (GameFieldSceneProcs.GetOverChipInfo(fieldData, cell, FullStageID.ToAreaId) is not { } chip)
        {
            return false;
        }

        if (!workersOnTheOverTile.TryGetValue(worker.InnerID, out var figureObject)
            || !figureObject.IsAlive()
            || figureObject.GetComponent<OverUIPluffin>() is not { } figure
            || OverTilemap is not { } over)
        {
            return false;
        }

        figure.ForceFinishWorking();
        if (Immortal.This is { } immortal)
        {
            immortal.AutoSave = false;
        }

        var root = SaveRoot;
        var result = GameFieldSceneProcs.MakeCompleteWorking(cell, root, fieldData, over, chip, worker);
        ReserveOtakaraEffects(result);
        SetOtakaraRoomTargets(result);
        TheMainUI?.CancelFinishWork(worker.InnerID.IntValue);

        if (MainCanvas is not null)
        {
            UIClickBlocker.SetUIBlock(MainCanvas);
        }

        if (TheMainUI is { } hud)
        {
            hud.YrzFukidashiWait = true;
            StaticStateCallback.Lock(hud);
        }

        var onFinish = _injectOnFinishWorking;
        _injectOnFinishWorking = LambdaExt.Empty;
        onFinish?.Invoke();

        figure.PlayOnFinished(() => OnWorkerFinishPlayed(cell, worker, result, chip));

        var statistics = root.Statistics;
        statistics.VorrunCount += 1;
        if (statistics.VorrunCount == 1)
        {
            VRNAnalytics.SendEventFirebase("tutorial_pt3", static _ => { });
        }
        else if (statistics.VorrunCount == 2)
        {
            VRNAnalytics.SendEventFirebase("tutorial_pt4", static _ => { });
        }

        if (statistics.FirstVorrunFlgAfterTutorial == 0)
        {
            statistics.FirstVorrunFlgAfterTutorial = 1;
        }

        var stage = fieldData.FullStageID.ToString();
        VRNAnalytics.SendEventFirebase("vorrun_complete", values => values
            .AddValue("vorrun_type", chip.ChipCode)
            .AddValue("vorrun_stage_id", stage));
        VRNAnalytics.SendEventAppsFlyer("af_vorrun_complete", values => values
            .AddValue("type", chip.ChipCode)
            .AddValue("map_id", stage));

        TheController.Next(GameFieldStates.None);
        return true;
    }

    /// <summary>The worker's finish has played: reserve the follow-up chain and start it.</summary>
    private void OnWorkerFinishPlayed(Cell cell, VRNWorker worker, DigResultEntity result, MapChipEntry chip)
    {
        if (OverTilemap?.GetInstantiatedObject(cell) is { } placed)
        {
            SceneObject.Destroy(placed);
        }

        var busy = SaveRoot.User.Field.BusyWorkerPositions.Keys.ToList();
        var changes = GameFieldSceneProcs.GetWillBeChangingCellEvents(CurrentFieldData, result, busy);
        changes.FinalPosition = cell;
        changes.NextState = (int)GameFieldStates.ChangeKare;

        TheController.ReserveArguments(GameFieldStates.ChangeOverTile, changes);
        TheController.ReserveArguments(GameFieldStates.ChangeKare, worker);
        TheController.ReserveArguments(GameFieldStates.DiscoverKare, result);
        TheController.ReserveArguments(GameFieldStates.ShowDigResult, result, worker.InnerID, chip);
        TheController.ReserveArguments(GameFieldStates.EscapePluffin, worker);
        TheController.Next(GameFieldStates.ChangeOverTile);
    }

    /// <summary>A worker's dig time has passed: its alien looks beaten, the HUD posts a notice, and windows over its cell close.</summary>
    public void OnFinishedPluffinWorking(Cell cell)
    {
        if (OverTilemap?.GetInstantiatedObject(cell)?.GetComponent<AlienRoot>() is { } alien)
        {
            alien.Finished();
        }

        if (BusyWorkerAt(cell) is { } worker && !SuppressNoticeProcess)
        {
            TheMainUI?.NoticeFinishWork(FullStageID.ToAreaId.ToInt, worker.InnerID.IntValue);
        }

        if (ForefrontWindowFromPlfFkds is not null && GetForefrontWindowPosition() == cell)
        {
            ForceCloseProcess();
        }
    }

    public void SetReservedRefreshDiggables() => reservedRefreshDiggables = true;

    /// <summary>
    /// The marks to show, searched from the start cell around the busy workers; without force and
    /// without a pending refresh a request that changes nothing.
    /// </summary>
    public RedrawDiggableRequest ReCalculateWorkingPoints(bool force)
    {
        var request = new RedrawDiggableRequest { Refresh = false };
        if (!force && !reservedRefreshDiggables)
        {
            return request;
        }

        var busy = SaveRoot.User.Field.BusyWorkers.Select(worker => worker.FieldPosition.ToArrayIndex()).ToHashSet();
        request.Order = GameFieldSceneProcs.GetDiggableFromStartPoint(CurrentFieldData, FullStageID.ToAreaId, busy);
        request.Refresh = true;
        return request;
    }

    public void ProcessReservedRefreshDiggables(RedrawDiggableRequest request)
    {
        if (!request.Refresh)
        {
            return;
        }

        DestoryAllDiggableArrowEffect();
        SetupDiggablesFromStartPoint(request);
        reservedRefreshDiggables = false;
    }

    public void SetupDiggablesFromStartPoint(RedrawDiggableRequest request)
    {
        CurrentFieldData.Diggables = request.Order?.AllDiggables ?? [];
        EffectTilemap?.ClearAllTiles();
        foreach (var index in request.Order?.MarkPositions ?? [])
        {
            AddDiggableEffect(index);
        }

        EffectTilemap?.CompressBounds();
    }

    /// <summary>Removes every mark, lets the aliens on diggable cells rest, and empties the diggable set.</summary>
    public void DestoryAllDiggableArrowEffect()
    {
        foreach (var mark in allDiggables.ToList())
        {
            mark.OnEffectDestroy();
        }

        allDiggables.Clear();
        var fieldData = CurrentFieldData;
        foreach (var index in fieldData.Diggables)
        {
            if (OverTilemap?.GetInstantiatedObject(index.ToInGameCell())?.GetComponent<AlienRoot>() is { } alien)
            {
                alien.ResetActive();
            }
        }

        fieldData.Diggables.Clear();
    }

    public void AddDiggableEffect(int index) => AddDiggableEffect(index.ToInGameCell());

    /// <summary>Puts a mark on the cell, kept in <see cref="allDiggables"/> and shown as the marks are.</summary>
    public void AddDiggableEffect(Cell cell)
    {
        var (mark, success) = GameFieldSceneProcs.AddDiggableEffect(
            AllTilemap, cell.ToArrayIndex(), EffectTile, CurrentFieldData.getOverInnerID(cell), FullStageID.ToAreaId);
        if (!success || mark is null)
        {
            return;
        }

        allDiggables.Add(mark);
        mark.RegisterOnDestroyIfNotTileEffect(() => allDiggables.Remove(mark));
        mark.SetEffectActive(currentDiggableVisible);
    }

    public void RemoveDiggableEffect(Cell cell)
    {
        if (EffectTilemap is not { } effects || !effects.HasTile(cell))
        {
            return;
        }

        if (effects.GetInstantiatedObject(cell) is { } placed)
        {
            if (placed.GetComponent<DiggableEffect>() is { } mark)
            {
                allDiggables.Remove(mark);
            }

            SceneObject.Destroy(placed);
        }

        effects.SetTile(cell, null);
    }

    /// <summary>Shows or hides every mark; while the tutorial suppresses them they stay hidden.</summary>
    public void SetDiggableVisible(bool visible)
    {
        currentDiggableVisible = visible;
        if (SaveRoot.User.TutorialSuppression > 0)
        {
            currentDiggableVisible = false;
        }

        foreach (var mark in allDiggables.ToList())
        {
            mark.SetEffectActive(currentDiggableVisible);
        }
    }

    public void SetOverUIPluffinGaugeVisible(bool visible)
    {
        foreach (var figure in workersOnTheOverTile.Values)
        {
            figure.GetComponent<OverUIPluffin>()?.SetVisibleMiniGauge(visible);
        }
    }

    public void SetFieldInteractive(bool interactive)
    {
        if (UserTap is { } camera)
        {
            camera.InputReaction(interactive);
        }

        SetDiggableVisible(interactive);
        SetOverUIPluffinGaugeVisible(interactive);
    }

    public void SetFieldInteractiveOnMainWait(bool interactive)
    {
        SetFieldInteractive(interactive);
        if (TheController.GetState(GameFieldStates.MainWaitUserInput) is MainWaitUserInputState wait)
        {
            wait.SetInteractiveState(interactive);
        }
    }

    /// <summary>The alien standing on the cell, if any, starts its fight.</summary>
    public void SetEnemyInBattle(Cell cell)
    {
        if (OverTilemap?.GetTile(cell) is SimpleGOTile
            && OverTilemap.GetInstantiatedObject(cell)?.GetComponent<AlienRoot>() is { } alien)
        {
            alien.InBattle();
        }
    }

    public void DestroyCurrentWorker(PluffinInnerId innerId)
    {
        if (workersOnTheOverTile.Remove(innerId, out var figure))
        {
            SceneObject.Destroy(figure);
        }
    }

    public void RemoveWorkerRef(PluffinInnerId innerId) => workersOnTheOverTile.Remove(innerId);

    /// <summary>Enters a worker's figure shown over the field, replacing an earlier entry of the worker.</summary>
    public void AddWorkerRef(PluffinInnerId innerId, SceneObject figure) => workersOnTheOverTile[innerId] = figure;

    public void ReloadJunkInfo() => TheMainUI?.ReloadJunkInfo();

    /// <summary>
    /// The treasures of the current plane's area, in table order. Runs once the plane has been
    /// loaded or built; a second run gives the same list.
    /// </summary>
    public void EntryStageOtakaraList()
    {
        AllOtakaraGetFlag = false;
        StageOtakaraList.Clear();
        if (SaveRoot.User.Field.Current is not { } plane || Treasure.GetInstance() is not { } treasures)
        {
            return;
        }

        var area = plane.AreaId;
        StageOtakaraList.AddRange(treasures.Entries.Where(row => row.ID.AreaId == area));
    }

    public void ReserveOtakaraEffects(DigResultEntity result)
    {
        OtakaraSolveList.AddRange(result.GetOtakaraSolveTargets());
        AllOtakaraGetFlag = DiscoverOtakaraState.JudgeAllOtakaraGetFlag(TheSaveData, StageOtakaraList);
    }

    public void SetOtakaraRoomTargets(DigResultEntity result)
    {
        var user = SaveRoot.User;
        if (user.IsOpenedOtakaraRoom == 0)
        {
            return;
        }

        var treasures = Treasure.GetInstance();
        foreach (var id in result.GetOtakaraRoomTargets(id => treasures?.GetValue(id)?.OtakaraRoomConditions))
        {
            user.SetNewEntriesOfOtakaraRoom(id);
        }
    }

    private VRNWorker? BusyWorkerAt(Cell cell) => SaveRoot.User.Field.GetWorker(cell);
}

/// <summary>Placing the mark of a diggable cell.</summary>
public static partial class GameFieldSceneProcs
{
    /// <summary>
    /// The mark for a cell: the effect tile's mark over a plain chip, or the alien standing on an
    /// alien cell. No mark, and no success, when the cell already has one, the chip's tile is not in
    /// the area's set, or the cell's object is no alien.
    /// </summary>
    public static (IDiggableEffect? Mark, bool Success) AddDiggableEffect(GameFieldTilemaps tilemaps, int index, TileBase? effectTile, int overInnerId, AreaId areaId)
    {
        var cell = index.ToInGameCell();
        if (tilemaps.Effect.HasTile(cell)
            || MapChipOver.GetInstantce() is not { } chips
            || chips.GetChipInfo(areaId, overInnerId) is not { } chip
            || SOMapTiles.GetData(areaId)?.GetTile(chips.GetChipFullName(areaId, overInnerId)) is not { } tile)
        {
            return (null, false);
        }

        if (tile is Tile sprite)
        {
            tilemaps.Effect.SetTile(cell, effectTile);
            if (tilemaps.Effect.GetInstantiatedObject(cell)?.GetComponent<DiggableEffect>() is not { } mark)
            {
                return (null, true);
            }

            mark.Setup(sprite.Sprite, chip.PluffinOffset.ToFloat(), chip.IsInfinite);
            return (mark, true);
        }

        if (tilemaps.Over.GetInstantiatedObject(cell)?.GetComponent<AlienRoot>() is not { } alien)
        {
            return (null, false);
        }

        alien.WillBeDiggable();
        return (alien, true);
    }
}
