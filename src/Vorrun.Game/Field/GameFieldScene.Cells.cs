using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field.States;

namespace Vorrun.Game.Field;

/// <summary>
/// Choosing a cell, taking a finished dig, and keeping the marks over the cells that can be dug
/// together with the table of worker figures shown over the field.
/// </summary>
public sealed partial class GameFieldScene
{
    /// <summary>The camera has resolved a tap to a cell, before it moves.</summary>
    public void OnCellWillSelect(Cell cell)
    {
        if (!cell.IsInField())
        {
            return;
        }
    }

    /// <summary>The camera has reached the chosen cell: open what the cell calls for.</summary>
    public void mainCameraMoveFinished(Cell cell) => _lockDisplayObject = false;

    /// <summary>Makes the camera report its arrivals to <see cref="mainCameraMoveFinished"/> again.</summary>
    public void SetDefaultProc()
    {
    }

    /// <summary>Takes the finished dig of a worker on a cell; false, and nothing changed, when it cannot be taken.</summary>
    public bool ProcVorrunFinished(Cell cell, VRNWorker worker) => false;

    /// <summary>A worker's dig time has passed.</summary>
    public void OnFinishedPluffinWorking(Cell cell)
    {
    }

    public void SetReservedRefreshDiggables() => reservedRefreshDiggables = true;

    public RedrawDiggableRequest ReCalculateWorkingPoints(bool force) => new() { Refresh = false };

    public void ProcessReservedRefreshDiggables(RedrawDiggableRequest request)
    {
    }

    public void SetupDiggablesFromStartPoint(RedrawDiggableRequest request) =>
        CurrentFieldData.Diggables = request.Order?.AllDiggables ?? [];

    public void DestoryAllDiggableArrowEffect() => CurrentFieldData.Diggables.Clear();

    public void AddDiggableEffect(int index) => AddDiggableEffect(index.ToInGameCell());

    public void AddDiggableEffect(Cell cell)
    {
    }

    public void RemoveDiggableEffect(Cell cell)
    {
    }

    public void SetDiggableVisible(bool visible) => currentDiggableVisible = visible;

    public void SetOverUIPluffinGaugeVisible(bool visible)
    {
    }

    public void SetFieldInteractive(bool interactive) => SetDiggableVisible(interactive);

    public void SetFieldInteractiveOnMainWait(bool interactive) => SetFieldInteractive(interactive);

    public void SetEnemyInBattle(Cell cell)
    {
    }

    public void DestroyCurrentWorker(PluffinInnerId innerId)
    {
        if (workersOnTheOverTile.Remove(innerId, out var figure))
        {
            SceneObject.Destroy(figure);
        }
    }

    public void RemoveWorkerRef(PluffinInnerId innerId) => workersOnTheOverTile.Remove(innerId);

    public void ReloadJunkInfo()
    {
    }

    /// <summary>The treasures of the current plane's area, in table order; run once the plane is loaded or built.</summary>
    public void EntryStageOtakaraList()
    {
        AllOtakaraGetFlag = false;
        StageOtakaraList.Clear();
        if (TheSaveData.RootEntry.User.Field.Current is not { } plane || Treasure.GetInstance() is not { } treasures)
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
        var user = TheSaveData.RootEntry.User;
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
}
