using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Field.Tiles;

namespace Vorrun.Game.Field;

/// <summary>Drawing a field: its layers as tiles on the tilemaps, and the ring of thicket around it.</summary>
public static partial class GameFieldSceneProcs
{
    /// <summary>Room for the cells of the 36 ring units.</summary>
    private const int RingCapacity = 2304;

    private const int UnitSide = 8;

    /// <summary>The order in which the ring tries the directions toward the field.</summary>
    private static readonly int[] RingDirections = [2, 4, 6, 8, 1, 3, 7, 9];

    /// <summary>Draws a field on the tilemaps: the ring, then each cell's ground and chip, and fits the bounds to the ring.</summary>
    public static void ApplyToFieldTiles(GameFieldTilemaps allTilemaps, VorrunFieldData fieldData, AreaId areaId)
    {
        allTilemaps.ClearAllTiles();
        var tiles = SOMapTiles.GetData(areaId);
        var outOfBounds = OutOfBounds.GetInstance();
        var underBase = outOfBounds is null ? null : tiles?.GetTile(outOfBounds.GetBaseTileName(areaId));
        CreateOuterField(allTilemaps.OverOob, allTilemaps.UnderOob, fieldData, underBase, areaId);

        var overNames = MapChipOver.GetInstantce()?.GetChipNameCache(areaId);
        var underNames = MapChipUnder.GetInstantce()?.GetChipNameCache(areaId);
        var cells = new List<Cell>(VRNAddressExt.CellCount);
        var overTiles = new List<TileBase?>(VRNAddressExt.CellCount);
        var underTiles = new List<TileBase?>(VRNAddressExt.CellCount);

        // A field has a few kinds of chip over thousands of cells: each kind's tile is looked up once.
        var overById = new Dictionary<int, TileBase?>();
        var underById = new Dictionary<int, TileBase?>();
        for (var i = 0; i < VRNAddressExt.CellCount; i++)
        {
            var underId = fieldData.UnderField[i];
            if (underId == 0)
            {
                continue;
            }

            var overId = fieldData.OverField[i];
            cells.Add(i.ToInGameCell());
            underTiles.Add(TileOf(underById, tiles, underNames, "mtb", areaId, underId));
            overTiles.Add(overId == 0 ? null : TileOf(overById, tiles, overNames, "mtu", areaId, overId));
        }

        allTilemaps.Over.SetTiles(cells, overTiles);
        allTilemaps.Under.SetTiles(cells, underTiles);
        allTilemaps.SetInnerSizeFromOob();
        allTilemaps.ResizeBounds();
    }

    /// <summary>
    /// The area whose ring is being set on the tilemap, while <see cref="CreateOuterField"/> sets it;
    /// null otherwise. The ring's tiles are the same for every area; they read this to look like it.
    /// </summary>
    public static AreaId? RingAreaBeingDrawn { get; private set; }

    /// <summary>
    /// Draws the ring of thicket around the field: every unit next to the field takes the chunk of
    /// its direction, and ground along the side that faces the field.
    /// </summary>
    public static void CreateOuterField(Tilemap OverTilemap, Tilemap UnderTilemap, VorrunFieldData fieldData, TileBase? underBaseTile, AreaId areaId)
    {
        if (SOMapTiles.GetObTiles() is not { } ring || OutOfBounds.GetInstance() is not { } table)
        {
            return;
        }

        var overCells = new List<Cell>(RingCapacity);
        var overTiles = new List<TileBase?>(RingCapacity);
        var groundCells = new List<Cell>(RingCapacity);
        var groundTiles = new List<TileBase?>(RingCapacity);
        for (var v = -1; v <= UnitSide; v++)
        {
            for (var u = -1; u <= UnitSide; u++)
            {
                var topLeft = new Cell(UnitSide * u, -UnitSide * v);
                if (fieldData.inPlayable(topLeft))
                {
                    continue;
                }

                var direction = Array.Find(RingDirections, d => fieldData.inPlayable(topLeft, d));
                if (direction == 0)
                {
                    continue;
                }

                var chunk = table.OverInfo.GetChunkByDirection(direction);
                var prefix = OutOfBounds.GetPrefix(direction);
                for (var k = 0; k < UnitSide; k++)
                {
                    for (var j = 0; j < UnitSide; j++)
                    {
                        overCells.Add(new Cell(topLeft.X + j, topLeft.Y - k));
                        overTiles.Add(ring.GetTileUnsafe(prefix + chunk.Get(j, k)));
                    }
                }

                foreach (var p in FacingCells(direction))
                {
                    groundCells.Add(new Cell(topLeft.X + (p % UnitSide), topLeft.Y - (p / UnitSide)));
                    groundTiles.Add(underBaseTile);
                }
            }
        }

        RingAreaBeingDrawn = areaId;
        try
        {
            OverTilemap.SetTiles(overCells, overTiles);
        }
        finally
        {
            RingAreaBeingDrawn = null;
        }

        UnderTilemap.SetTiles(groundCells, groundTiles);
    }

    /// <summary>The cells of a ring unit, as indices inside it, that face the field in a direction.</summary>
    private static IEnumerable<int> FacingCells(int direction) => direction switch
    {
        1 => [7],
        2 => Enumerable.Range(0, UnitSide),
        3 => [0],
        4 => Enumerable.Range(0, UnitSide).Select(row => (row * UnitSide) + 7),
        6 => Enumerable.Range(0, UnitSide).Select(row => row * UnitSide),
        7 => [63],
        8 => Enumerable.Range(56, UnitSide),
        9 => [56],
        _ => [],
    };

    /// <summary>The tile of a chip, or none when the chip is not in the table or its tile not in the set; remembered by chip in <paramref name="found"/>.</summary>
    private static TileBase? TileOf(Dictionary<int, TileBase?> found, SOMapTiles? tiles, Dictionary<int, string>? names, string prefix, AreaId areaId, int innerId)
    {
        if (!found.TryGetValue(innerId, out var tile))
        {
            tile = tiles is not null && names is not null && names.TryGetValue(innerId, out var code)
                ? tiles.GetTile($"{prefix}{areaId}_{code}")
                : null;
            found[innerId] = tile;
        }

        return tile;
    }
}
