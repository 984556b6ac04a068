using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Field;

/// <summary>Building a new field from the stage tables: its layers, switches, buried items, junk table and goals.</summary>
public static partial class GameFieldSceneProcs
{
    private const int UnitSize = 8;

    /// <summary>
    /// The whole build of one field: layers, size and switches from the tables, the cell counts, the
    /// buried and fixed items, the junk table and the goals. The result is the start cell. The
    /// caches are left for the scene to build when it loads the field.
    /// </summary>
    public static Cell InitializeTileStateFromSource(VorrunFieldData field, FullStageId fullStageId, FieldEntry saveDataFieldEntry)
    {
        field.FullStageID = fullStageId;
        var areaId = ToAreaId(fullStageId);
        var (mayItem, fixedItems) = InitializeTileStateFromSource(field, areaId, fullStageId);
        field.InitializeCellsCount(areaId);
        saveDataFieldEntry.Current?.ResetFirstStart();

        var header = StageHeader.GetInstance();
        field.ReservedItems = header?.SetupBuriedItems(mayItem, fixedItems, fullStageId, saveDataFieldEntry) ?? [];
        field.ReservedJunks = header?.SetupJunkParts(mayItem, fixedItems, fullStageId) ?? [];
        field.ReservedItems.AddRange(fixedItems);

        var entry = header?.GetEntry(fullStageId);
        field.InitializeHakobunePartsAndOtakaraCount(entry?.HakobuneParts ?? 0, entry?.HakobunePartsSum ?? 0, field.ReservedItems);
        return MapChipOver.GetInstantce()?.GetStartPoint(areaId, field.OverFieldInnerId) ?? new Cell(0, 0, 0);
    }

    /// <summary>
    /// Fills the two layers, the size and the two switch lists of a field from the stage tables,
    /// unit by unit, row by row. The result is the cells that may hold a buried item and the items
    /// the blocks fix in their cells.
    /// </summary>
    public static (List<int> MayItem, List<ReservedItem> FixedItems) InitializeTileStateFromSource(VorrunFieldData dst, AreaId areaId, FullStageId fullStageId)
    {
        var over = new int[VRNAddressExt.CellCount];
        var under = new int[VRNAddressExt.CellCount];
        dst.Henkous = [];
        dst.Scenarios = [];

        var detail = Assets.Load<StageDetail>(StageDetail.AssetPath);
        detail?.BuiildCache();
        var underChips = MapChipUnder.GetInstantce();
        var structure = Assets.Load<StageStruct>(StageStruct.AssetPath);
        structure?.BuildCache();
        var overChips = MapChipOver.GetInstantce();
        var units = structure?.DrawStructInfo(fullStageId) ?? [];

        dst.InitializeMaxUnitBounds();
        var mayItem = new List<int>();
        var fixedItems = new List<ReservedItem>();
        for (var v = 0; v < units.Count; v++)
        {
            for (var u = 0; u < units[v].Count; u++)
            {
                var setId = units[v][u].Choose();
                if (setId.Length == 0 || detail?.GetChipset(areaId, setId) is not { } set)
                {
                    continue;
                }

                var ox = UnitSize * u;
                var oy = UnitSize * v;
                dst.SetMaxBounds(ox + UnitSize, oy + UnitSize);
                dst.Scenarios.AddRange(CreateScenarioEntry(set.Scenario, ox, oy));
                dst.Henkous.AddRange(CreateHenkouEntry(set.Jousou, ox, oy));
                FillOver(set, ox, oy, areaId, fullStageId, overChips, over, mayItem, fixedItems);
                FillUnder(set, ox, oy, areaId, underChips, under);
            }
        }

        dst.SetOverUnderField(over, under);
        return (mayItem, fixedItems);
    }

    /// <summary>
    /// The block's change rows as switches: a trigger "mapchip_change: id" makes a mission switch,
    /// any other trigger is a cell of the unit. Rows without a target are skipped.
    /// </summary>
    public static List<HenkouSwitch> CreateHenkouEntry(IEnumerable<string> theSetJousou, int ox, int oy)
    {
        var switches = new List<HenkouSwitch>();
        foreach (var row in theSetJousou)
        {
            var (target, code, trigger) = StageDetailSet.ParseHenkou(row);
            if (target.Length == 0)
            {
                continue;
            }

            var change = Pit.Create<HenkouSwitch>();
            change.TargetAddress = UnitIndex(target, ox, oy);
            change.Inst = code;
            if (trigger.Contains(':', StringComparison.Ordinal) && trigger.Contains("mapchip_change", StringComparison.Ordinal))
            {
                var parts = trigger.Split(':');
                change.TriggerId = parts[1].Trim();
                change.TriggerAddress = -1;
            }
            else
            {
                change.TriggerId = "";
                change.TriggerAddress = UnitIndex(trigger, ox, oy);
            }

            switches.Add(change);
        }

        return switches;
    }

    /// <summary>The block's story cells as switches; rows without an address are skipped.</summary>
    public static List<ScenarioSwitch> CreateScenarioEntry(IEnumerable<string> theSetScenario, int ox, int oy)
    {
        var switches = new List<ScenarioSwitch>();
        foreach (var row in theSetScenario)
        {
            var (address, label) = StageDetailSet.ParseScenario(row);
            if (address.Length == 0)
            {
                continue;
            }

            var story = Pit.Create<ScenarioSwitch>();
            story.Address = UnitIndex(address, ox, oy);
            story.Inst = label;
            switches.Add(story);
        }

        return switches;
    }

    /// <summary>The area of a full stage id: its first four characters.</summary>
    public static AreaId ToAreaId(FullStageId fullStageId) => fullStageId.ToAreaId;

    public static AreaId GetAreaID(FullStageId fullStageId) => fullStageId.ToAreaId;

    /// <summary>A block name as a number; 0 when it is not one.</summary>
    public static int ToStructID(string src) => src.ToInt();

    /// <summary>The cell index of a sheet address inside the unit whose top-left cell is (ox, oy).</summary>
    private static int UnitIndex(string address, int ox, int oy)
    {
        var (column, row) = PlainSheetBase.ParseAddress(address);
        return column + ox + ((row + oy) * VRNAddressExt.FieldSide);
    }

    private static void FillOver(
        StageDetailSet set, int ox, int oy, AreaId areaId, FullStageId fullStageId, MapChipOver? overChips, int[] over, List<int> mayItem, List<ReservedItem> fixedItems)
    {
        for (var y = 0; y < set.Over.matrix.Count; y++)
        {
            var row = set.Over.matrix[y].body;
            for (var x = 0; x < row.Count; x++)
            {
                var code = row[x];
                var index = ox + x + ((oy + y) * VRNAddressExt.FieldSide);
                if (set.GetKotei(x, y) is { } texts)
                {
                    foreach (var text in texts)
                    {
                        if (ReservedItem.FromKoteiString(text, index, fullStageId) is { } item)
                        {
                            fixedItems.Add(item);
                        }
                    }
                }
                else if (overChips is not null && overChips.IsDiggable(areaId, code) && !overChips.IsInfinite(areaId, code))
                {
                    mayItem.Add(index);
                }

                over[index] = code.Length == 0 ? 0 : overChips?.GetInnerCode(areaId, code) ?? 0;
            }
        }
    }

    private static void FillUnder(StageDetailSet set, int ox, int oy, AreaId areaId, MapChipUnder? underChips, int[] under)
    {
        for (var y = 0; y < set.Under.matrix.Count; y++)
        {
            var row = set.Under.matrix[y].body;
            for (var x = 0; x < row.Count; x++)
            {
                var code = row[x];
                under[ox + x + ((oy + y) * VRNAddressExt.FieldSide)] = code.Length == 0 ? 0 : underChips?.GetInnerCode(areaId, code) ?? 0;
            }
        }
    }
}
