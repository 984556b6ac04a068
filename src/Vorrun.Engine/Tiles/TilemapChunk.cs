using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Tiles;

/// <summary>A square of 16 x 16 cells of one z layer; a tilemap keeps only the chunks that hold tiles.</summary>
internal sealed class TilemapChunk
{
    public const int Shift = 4;
    public const int Side = 1 << Shift;
    private const int Mask = Side - 1;

    public readonly TilemapCell[] Cells = new TilemapCell[Side * Side];

    public int Count;

    public static int Index(int x, int y) => ((y & Mask) << Shift) | (x & Mask);

    public static ChunkKey KeyOf(Cell cell) => new(cell.X >> Shift, cell.Y >> Shift, cell.Z);
}

internal readonly record struct ChunkKey(int X, int Y, int Z);

/// <summary>What one cell holds: its tile, what the tile gave it, and the object placed on it.</summary>
internal struct TilemapCell
{
    public TileBase? Tile;
    public Sprite? Sprite;
    public Color Color;
    public TileFlags Flags;

    /// <summary>The colour was set for this cell alone, so a refresh keeps it.</summary>
    public bool OwnColor;
    public SceneObject? Placed;
}
