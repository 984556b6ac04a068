using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field.States;

namespace Vorrun.Game.Field;

/// <summary>Finishing and cancelling a worker's dig.</summary>
public static partial class GameFieldSceneProcs
{
    /// <summary>
    /// Finishes the dig at a cell: applies its reserved result to the player, reveals the cell unless
    /// its chip is endless, frees the worker and counts the missions. The result carries the dug
    /// entry and the treasure counts before and after. The save is written later by the caller's state.
    /// </summary>
    public static DigResultEntity MakeCompleteWorking(Cell digPosition, MainEntry RootEntry, VorrunFieldData fieldData, Tilemap OverTilemap, MapChipEntry mce, VRNWorker theWorker)
    {
        ShowDigResultState.VrnsResultType = ShowDigResultState.VrnsResultTypes.Vorrun;
        var result = new DigResultEntity();
        var fields = RootEntry.User.Field;
        var cellIndex = digPosition.ToArrayIndex();
        if (fields.CurrentReserved?.Get(cellIndex) is not { } reserved)
        {
            // Nothing was kept for this dig, so there is nothing to hand out; the worker still comes free.
            FreeWorker(fields, theWorker.InnerID);
            return result;
        }

        var items = reserved.Items.ToList();
        var junk = reserved.Junk;
        result.HakoItem = reserved.HakoItem;
        result.HakoState = reserved.HakoState;
        reserved.WorkerInnerID = theWorker.InnerID;

        if (!mce.IsInfinite)
        {
            fieldData.RemoveOverTileProc(RootEntry, digPosition);
            OverTilemap.SetTile(digPosition, null);
            fieldData.RefreshRevealedCell();
        }

        var area = fieldData.AreaId;
        result.BeforeOtakaraState = RootEntry.GetOtakaraState(area);
        RootEntry.ApplyDigResults((junk, items));
        result.AfterOtakaraState = RootEntry.GetOtakaraState(area);

        fields.CurrentReserved.Remove(cellIndex);
        FreeWorker(fields, reserved.WorkerInnerID);

        var stage = fieldData.FullStageID;
        Mission.AddDigCount(RootEntry, mce, stage);
        Mission.AddJunkCount(RootEntry, junk + GetTotalJunks(items));
        Mission.AddStDigCount(RootEntry, stage);
        foreach (var item in items)
        {
            Mission.AddPartsCount(RootEntry, item, stage);
            Mission.AddOtakaraCount(RootEntry, item);
            Mission.AddKasekiCount(RootEntry, item);
        }

        result.Add(junk, items, digPosition);
        return result;
    }

    /// <summary>
    /// Cancels a busy worker's dig: the worker is released, the drawn junk goes back to the field's
    /// table, the recovery medicine and the items it used come back, and the reserved result is dropped.
    /// </summary>
    public static void CancelWorkerInProgress(VRNWorker worker, MainEntry RootEntry, VorrunFieldData fieldData)
    {
        var cellIndex = worker.FieldPosition.ToArrayIndex();
        var used = worker.GetUsedItems();
        var released = worker.ReleaseWorking();
        var fields = RootEntry.User.Field;

        // The dispatch always reserves a result before the worker leaves; without one there is nothing to refund.
        if (fields.CurrentReserved?.Get(cellIndex) is { } reserved)
        {
            fieldData.RefundJunk(fieldData.FullStageID, reserved.Junk);
        }

        if (released.UsedKaifukuYaku)
        {
            RootEntry.User.AddItem(Item.ItemIDKaifukuYaku, 1);
        }

        foreach (var item in used)
        {
            RootEntry.User.AddItem(item.ItemId ?? "", item.Amount);
        }

        fields.CurrentReserved?.Remove(cellIndex);
    }

    private static void FreeWorker(FieldEntry fields, PluffinInnerId innerId)
    {
        if (fields.CurrentWorkers?.Get(innerId) is { } worker)
        {
            worker.State = 0;
            worker.CalculateReservedStamina();
        }
    }

    /// <summary>The junk the junk items of a list are worth; 0 for no list.</summary>
    public static int GetTotalJunks(IEnumerable<ReservedItem>? reserves) =>
        reserves?.Where(item => item.IsJunk).Sum(item => item.JunkAmount) ?? 0;
}
