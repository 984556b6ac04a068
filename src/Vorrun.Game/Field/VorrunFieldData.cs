using System.Globalization;
using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Field;

/// <summary>
/// The dig field of one side (0 the main stage, 1 the free stage): the over layer (what covers each
/// cell; 0 revealed) and the under layer (the ground; 0 outside the field) as chip inner ids by cell
/// index, the field's size and cell counts, what lies in its cells and its switches.
/// </summary>
public sealed partial class VorrunFieldData
{
    /// <summary>By keypad direction, from an outside unit in that direction one unit back toward the field.</summary>
    public static readonly IReadOnlyList<Cell> checkOffset =
    [
        new(0, 0), new(8, 8), new(0, 8), new(-8, 8), new(8, 0),
        new(0, 0), new(-8, 0), new(8, -8), new(0, -8), new(-8, -8),
    ];

    public int SaveNo;
    public FullStageId FullStageID = FullStageId.Empty;

    /// <summary>The width in cells: 8 times (the highest unit column used + 1).</summary>
    public int AreaMaxWidthUnit;

    /// <summary>The height in cells: 8 times (the highest unit row used + 1).</summary>
    public int AreaMaxHeightUnit;

    /// <summary>Cells that can ever be dug: width x height less the cells whose over chip stays.</summary>
    public int AllCells;

    /// <summary>Revealed cells that the diggable search reaches from the start cell.</summary>
    public int RemainCells;

    public int HakobunePartsStageGoal;
    public int HakobunePartsGoalTotal;
    public int OtakaraGoal;

    /// <summary>Width x height less the cells whose under chip is accessible.</summary>
    public int ImpassableUnderCells;

    public int[] OverFieldInnerId = new int[VRNAddressExt.CellCount];
    public int[] UnderFieldInnderId = new int[VRNAddressExt.CellCount];

    public List<ReservedItem> ReservedItems = [];
    public List<ReservedJunkPartsEntry> ReservedJunks = [];
    public List<ScenarioSwitch> Scenarios = [];
    public List<HenkouSwitch> Henkous = [];

    public Dictionary<int, List<ReservedItem>> ReservedItemCache = [];
    public ReservedJunkPartsCache ReservedJunkCache = new();

    /// <summary>The diggable cells as the scene last drew them.</summary>
    public HashSet<int> Diggables = [];

    public (int Width, int Height) Bounds => (AreaMaxWidthUnit, AreaMaxHeightUnit);

    public int[] OverField => OverFieldInnerId;

    public int[] UnderField => UnderFieldInnderId;

    public AreaId AreaId => FullStageID.IsEmpty ? AreaId.Empty : FullStageID.ToAreaId;

    /// <summary>The cells of the flood fill that can be dug next.</summary>
    public static HashSet<int> GetDiggables(MapChipOver uppers, AreaId areaId, MapChipSet chipSet, (int Width, int Height) bounds) =>
        uppers.GetDiggables(areaId, chipSet, bounds).Diggables;

    public void InitializeMaxUnitBounds() => (AreaMaxWidthUnit, AreaMaxHeightUnit) = (0, 0);

    /// <summary>Widens the field to at least the given width and height in cells; the builder passes (8u + 8, 8v + 8) per filled unit.</summary>
    public void SetMaxBounds(int areaX, int areaY)
    {
        AreaMaxWidthUnit = Math.Max(AreaMaxWidthUnit, areaX);
        AreaMaxHeightUnit = Math.Max(AreaMaxHeightUnit, areaY);
    }

    /// <summary>The goals of a new field; the treasure goal counts the buried items that carry a treasure.</summary>
    public void InitializeHakobunePartsAndOtakaraCount(int stageParts, int areaParts, IEnumerable<ReservedItem> buried)
    {
        HakobunePartsStageGoal = stageParts;
        HakobunePartsGoalTotal = areaParts;
        OtakaraGoal = buried.Count(item => item.HasTreasureID);
    }

    public void SetOverUnderField(int[] over, int[] under) => (OverFieldInnerId, UnderFieldInnderId) = (over, under);

    /// <summary>The over id of a cell; 0 for any cell outside the field.</summary>
    public int getOverInnerID(Cell position) => position.IsInField() ? OverFieldInnerId[position.ToArrayIndex()] : 0;

    /// <summary>Whether the cell at position + offset has ground; false outside the field.</summary>
    public bool inPlayable(Cell position, Cell offset)
    {
        var cell = new Cell(position.X + offset.X, position.Y + offset.Y);
        return cell.IsInField() && UnderFieldInnderId[cell.ToArrayIndex()] != 0;
    }

    public bool inPlayable(Cell position, int direction) => inPlayable(position, checkOffset[direction]);

    public bool inPlayable(Cell position) => inPlayable(position, new Cell(0, 0));

    public void ChangeOverTile(int rTargetAddress, int innerId) => OverFieldInnerId[rTargetAddress] = innerId;

    public void RemoveOverTile(Cell tilePos) => OverFieldInnerId[tilePos.ToArrayIndex()] = 0;

    /// <summary>Counts one more dig of the cell in the area's plane, when there is one, and reveals the cell.</summary>
    public void RemoveOverTileProc(MainEntry mainEntry, Cell tilePos)
    {
        mainEntry.User.Field.TheFields?.Get(AreaId)?.IncrDigCount(tilePos);
        RemoveOverTile(tilePos);
    }

    /// <summary>What a dig of the cell yields, worth the stage's junk prices; see <see cref="DigCell(Cell, IReadOnlyList{int})"/>.</summary>
    public (int Junk, List<ReservedItem>? Items) DigCell(Cell pos, FullStageId fullStageId) => DigCell(pos, JunkPricesOf(fullStageId));

    /// <summary>Gives a drawn junk amount of the stage back to the junk table, as a cancelled dig does.</summary>
    public void RefundJunk(FullStageId fullStageID, int junk) => RefundJunk(JunkPricesOf(fullStageID), junk);

    /// <summary>
    /// What a dig of the cell yields: the items placed there with no junk, or else one ticket drawn
    /// from the junk table and worth the stage's price of its order. The cell itself stays covered.
    /// </summary>
    public (int Junk, List<ReservedItem>? Items) DigCell(Cell pos, IReadOnlyList<int> junkPrices)
    {
        if (ReservedItemCache.TryGetValue(pos.ToArrayIndex(), out var items))
        {
            return (0, items);
        }

        return (ReservedJunkPartsCache.WorthOf(junkPrices, ReservedJunkCache.DrawOne()), null);
    }

    /// <summary>Gives a drawn junk amount back to the junk table, as a cancelled dig does.</summary>
    public void RefundJunk(IReadOnlyList<int> junkPrices, int junk) => ReservedJunkCache.Refund(junkPrices, junk);

    /// <summary>Counts the cells of a field just built: the diggable total, the impassable ground and the revealed cells.</summary>
    public void InitializeCellsCount(AreaId areaId)
    {
        var over = MapChipOver.GetInstantce();
        var under = MapChipUnder.GetInstantce();
        var size = AreaMaxWidthUnit * AreaMaxHeightUnit;
        AllCells = size - OverFieldInnerId.Count(id => over?.IsUnremovable(areaId, id) ?? false);
        ImpassableUnderCells = size - UnderFieldInnderId.Count(id => under?.isAccessible(areaId, id) ?? false);
        RefreshRevealedCell();
    }

    /// <summary>Recounts the revealed cells the diggable search reaches; run after every dig, blast and tile change.</summary>
    public void RefreshRevealedCell()
    {
        if (MapChipOver.GetInstantce() is not { } over)
        {
            RemainCells = 0;
            return;
        }

        var chipSet = new MapChipSet
        {
            MCOInstance = over,
            MCUInstance = MapChipUnder.GetInstantce(),
            OverRawData = OverFieldInnerId,
            UnderRawData = UnderFieldInnderId,
        };
        RemainCells = over.GetDiggables(AreaId, chipSet, Bounds).Revealed;
    }

    /// <summary>
    /// Stores the field into the save of the current side: the two layers as named arrays (the very
    /// arrays this field digs in from then on) and the rest in the area's plane, made when missing.
    /// </summary>
    public void StoreTo(MainSaveData dat)
    {
        var fields = dat.RootEntry.User.Field;
        SaveNo = fields.CurrentSide;
        dat.Sub.SetIntArray(OverArrayName(SaveNo), OverFieldInnerId);
        dat.Sub.SetIntArray(UnderArrayName(SaveNo), UnderFieldInnderId);

        var plane = fields.TheFields!.Get(FullStageID.ToAreaId);
        if (plane is null)
        {
            plane = Pit.Create<VRNPlane>();
            plane.BuildCache();
        }

        plane.AreaId = FullStageID.ToAreaId;
        plane.StageNo = FullStageID.StageNo.ToInt();
        plane.FieldMaxWidth = AreaMaxWidthUnit;
        plane.FieldMaxHeight = AreaMaxHeightUnit;
        plane.HakobunePartsGoal = HakobunePartsGoalTotal;
        plane.HakobunePartsStageGoal = HakobunePartsStageGoal;
        plane.OtakaraGoal = OtakaraGoal;
        plane.Henkous!.Set(Henkous);
        plane.Scenarios!.Set(Scenarios);
        plane.ReservedItems!.Set(ReservedItems);
        plane.ReservedJunks!.Set(ReservedJunks);
        plane.FieldRemains = RemainCells;
        plane.FieldTotal = AllCells;
        plane.FieldImpassableUnderCells = ImpassableUnderCells;
        fields.TheFields.Set(plane);
    }

    /// <summary>Stores the field into the one save and writes the save file.</summary>
    public void StoreToDefaultAndSave()
    {
        var save = MainSaveData.GetInstance();
        StoreTo(save);
        save.Overwrite();
    }

    /// <summary>
    /// Loads the side's field from the save, sharing the stored layers and records, and recounts its
    /// revealed cells; false when the side has no plane or a layer is missing or short. The caches are
    /// built by <see cref="BuildCache"/>.
    /// </summary>
    public bool LoadFrom(MainSaveData dat, int targetSaveNo)
    {
        SaveNo = targetSaveNo;
        var over = dat.Sub.GetIntArray(OverArrayName(targetSaveNo));
        var under = dat.Sub.GetIntArray(UnderArrayName(targetSaveNo));
        if (dat.RootEntry.User.Field.GetMainOrFreeField(targetSaveNo) is not { } plane
            || over is not { Length: VRNAddressExt.CellCount }
            || under is not { Length: VRNAddressExt.CellCount })
        {
            return false;
        }

        SetOverUnderField(over, under);
        Henkous = [.. plane.Henkous!.AsArray()];
        Scenarios = [.. plane.Scenarios!.AsArray()];
        ReservedItems = [.. plane.ReservedItems!.AsArray()];
        ReservedJunks = [.. plane.ReservedJunks!.AsArray()];
        RemainCells = plane.FieldRemains;
        AllCells = plane.FieldTotal;
        AreaMaxHeightUnit = plane.FieldMaxHeight;
        AreaMaxWidthUnit = plane.FieldMaxWidth;
        ImpassableUnderCells = plane.FieldImpassableUnderCells;
        HakobunePartsGoalTotal = plane.HakobunePartsGoal;
        HakobunePartsStageGoal = plane.HakobunePartsStageGoal;
        OtakaraGoal = plane.OtakaraGoal;
        FullStageID = plane.FullIdString;

        // Single digs never store the count, so the stored one may lag behind the layers.
        RefreshRevealedCell();
        return true;
    }

    /// <summary>
    /// Loads the current side's field from the save into the side's field data, repairing the save
    /// until it loads: a save with no main area gets the first stage built and saved; a free side that
    /// fails falls back to the main side; a main side that fails is given up for the first stage.
    /// </summary>
    public static VorrunFieldData LoadCurrentSide(MainSaveData save, Func<int, VorrunFieldData> fieldDataOf)
    {
        var root = save.RootEntry;
        var fields = root.User.Field;
        var rebuilt = false;
        while (true)
        {
            if (fields.CurrentMainAreaId == AreaId.Zero)
            {
                GameFieldScene.TheInitializeFieldProc(save, FullStageId.FirstStage, 0);
                rebuilt = true;
            }

            var side = fields.CurrentSide;
            var data = fieldDataOf(side);
            if (data.LoadFrom(save, side))
            {
                return data;
            }

            if (side != 0)
            {
                fields.CurrentSide = 0;
                continue;
            }

            if (rebuilt)
            {
                throw new InvalidDataException("The first stage " + FullStageId.FirstStage + " was built but does not load; its tables are broken.");
            }

            root.Phase = 0;
            fields.CurrentMainAreaId = AreaId.Zero;
        }
    }

    private static string OverArrayName(int side) => side.ToString(CultureInfo.InvariantCulture) + "_over";

    private static string UnderArrayName(int side) => side.ToString(CultureInfo.InvariantCulture) + "_under";

    private static IReadOnlyList<int> JunkPricesOf(FullStageId fullStageId) =>
        StageHeader.GetInstance()?.GetEntry(fullStageId)?.JunkPrices ?? [];

    /// <summary>Files the placed items by cell and fills the junk table from the stored entries.</summary>
    public void BuildCache()
    {
        ReservedItemCache = [];
        foreach (var item in ReservedItems)
        {
            if (!ReservedItemCache.TryGetValue(item.positionIndex, out var cell))
            {
                cell = [];
                ReservedItemCache[item.positionIndex] = cell;
            }

            cell.Add(item);
        }

        ReservedJunkCache = new ReservedJunkPartsCache();
        ReservedJunkCache.Add(ReservedJunks);
    }
}
