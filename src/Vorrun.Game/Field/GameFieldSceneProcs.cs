using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;

namespace Vorrun.Game.Field;

/// <summary>The field's procedures over its data: chip lookups of cells, the diggable search and changing cells.</summary>
public static partial class GameFieldSceneProcs
{
    /// <summary>The over chip of a cell; none for a revealed cell or a cell outside the field.</summary>
    public static MapChipEntry? GetOverChipInfo(VorrunFieldData fieldData, Cell tilePos, AreaId areaId) =>
        MapChipOver.GetInstantce()?.GetChipInfo(areaId, fieldData.getOverInnerID(tilePos));

    /// <summary>
    /// The diggable cells, the ones to mark (not under a busy worker), and whether only endless cells
    /// are left with no worker digging a cell that gets used up.
    /// </summary>
    public static DiggableInfo GetDiggableFromStartPoint(VorrunFieldData fieldData, AreaId areaId, IReadOnlySet<int> working)
    {
        var info = new DiggableInfo();
        if (MapChipOver.GetInstantce() is not { } over)
        {
            info.IsComplete = working.Count == 0;
            return info;
        }

        var chipSet = new MapChipSet
        {
            MCOInstance = over,
            MCUInstance = MapChipUnder.GetInstantce(),
            OverRawData = fieldData.OverField,
            UnderRawData = fieldData.UnderField,
        };
        info.AllDiggables = VorrunFieldData.GetDiggables(over, areaId, chipSet, fieldData.Bounds);

        var complete = true;
        foreach (var cell in working)
        {
            if (over.GetChipInfo(areaId, fieldData.OverField[cell]) is { IsInfinite: false })
            {
                complete = false;
                break;
            }
        }

        foreach (var cell in info.AllDiggables)
        {
            var id = fieldData.OverField[cell];
            if (over.IsDiggable(areaId, id) && !working.Contains(cell))
            {
                info.MarkPositions.Add(cell);
            }

            if (!over.IsInfinite(areaId, id))
            {
                complete = false;
            }
        }

        info.IsComplete = complete;
        return info;
    }

    /// <summary>
    /// The tile changes that the dug cells of a result fire, in the order of the cells and then of the
    /// switches. A switch whose target holds a busy worker is skipped, unless the target is the dug cell.
    /// </summary>
    public static ChangeTileInfo GetWillBeChangingCellEvents(VorrunFieldData fieldData, DigResultEntity digResults, ICollection<Cell> excludes)
    {
        var info = new ChangeTileInfo();
        foreach (var dug in digResults.Entries)
        {
            // Mission switches carry the trigger address -1: no dug cell may fire them.
            var trigger = dug.Position.ToArrayIndex();
            if (trigger < 0)
            {
                continue;
            }

            foreach (var change in fieldData.Henkous.Where(change => change.TriggerAddress == trigger))
            {
                var target = change.TargetAddress;
                if (target != trigger && excludes.Contains(target.ToInGameCell()))
                {
                    continue;
                }

                AddChange(info, fieldData.AreaId, change);
            }
        }

        return info;
    }

    /// <summary>
    /// The tile changes that a mission trigger id fires; switches whose target holds a busy worker are
    /// skipped. An empty id, the effect of a mission that names no trigger, fires nothing: the
    /// switches of dug cells carry that empty id too.
    /// </summary>
    public static ChangeTileInfo GetWillBeChangingCellEventsByMission(VorrunFieldData fieldData, string triggerId, ICollection<Cell> excludes)
    {
        var info = new ChangeTileInfo();
        foreach (var change in fieldData.Henkous.Where(change => !string.IsNullOrEmpty(triggerId) && change.TriggerId == triggerId))
        {
            if (!excludes.Contains(change.TargetAddress.ToInGameCell()))
            {
                AddChange(info, fieldData.AreaId, change);
            }
        }

        return info;
    }

    private static void AddChange(ChangeTileInfo info, AreaId areaId, HenkouSwitch change) =>
        info.AddEntry(
            change.TargetAddress,
            MapChipOver.GetInstantce()?.GetInnerCode(areaId, change.Inst) ?? 0,
            MapChipOver.GetChipFullName(areaId, change.Inst));

    /// <summary>The tile changes to play, the state to enter after them and the cell the camera returns to.</summary>
    public sealed class ChangeTileInfo
    {
        /// <summary>The field state entered after the changes, as its number; 0 when none is set.</summary>
        public int NextState;

        public Cell? FinalPosition;

        public List<ChangeTileEntry> Entries = [];

        public void AddEntry(int changeTarget, int innerId, string upperChipFullName) =>
            Entries.Add(ChangeTileEntry.Create(changeTarget, innerId, upperChipFullName));
    }

    /// <summary>One tile change: the target cell index, its new over id (0 reveals it) and the new tile's name.</summary>
    public sealed class ChangeTileEntry
    {
        public int ChangeTarget;
        public int InnerId;
        public string UpperChipFullName = "";

        public static ChangeTileEntry Create(int changeTarget, int innerId, string upperChipFullName) =>
            new() { ChangeTarget = changeTarget, InnerId = innerId, UpperChipFullName = upperChipFullName };
    }
}
