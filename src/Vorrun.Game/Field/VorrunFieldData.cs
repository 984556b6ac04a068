using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Save;

namespace Vorrun.Game.Field;

/// <summary>
/// The dig field of one side (0 the main stage, 1 the free stage): the over layer (what covers each
/// cell; 0 revealed) and the under layer (the ground; 0 outside the field) as chip inner ids by cell
/// index, the field's size and cell counts, what lies in its cells and its switches.
/// </summary>
public sealed class VorrunFieldData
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
