using Vorrun.Engine.Tiles;

namespace Vorrun.Samples.Examples.TileMaps;

/// <summary>A tile that walks over a tilemap: it leaves the first tile of its source behind and shows its own at its new cell.</summary>
public sealed class SparseTileEntity
{
    public Cell prevPos { get; set; }

    public Cell currentPos { get; set; }

    public int TileIndex { get; set; }

    public void IncrIndex() => TileIndex++;

    public void MoveRelative(int x, int y)
    {
        prevPos = currentPos;
        currentPos = new Cell(currentPos.X + x, currentPos.Y + y, currentPos.Z);
    }

    public void Draw(Tilemap tm, IReadOnlyList<TileBase?> source)
    {
        tm.SetTile(prevPos, source[0]);
        tm.SetTile(currentPos, source[TileIndex]);
    }
}
