namespace Vorrun.Engine.Tiles;

/// <summary>
/// A box of cells: <see cref="Origin"/> is the lowest corner and <see cref="Size"/> the count along
/// each axis, so the box holds Origin.X up to Origin.X + Size.X - 1, and likewise for y and z.
/// </summary>
public readonly record struct CellBounds(Cell Origin, Cell Size)
{
    /// <summary>The bounds of a tilemap without tiles: nothing, on the single z layer 0.</summary>
    public static readonly CellBounds Empty = new(Cell.Zero, new Cell(0, 0, 1));

    public int XMin => Origin.X;

    public int YMin => Origin.Y;

    public int ZMin => Origin.Z;

    /// <summary>One past the last column.</summary>
    public int XMax => Origin.X + Size.X;

    /// <summary>One past the last row.</summary>
    public int YMax => Origin.Y + Size.Y;

    public int ZMax => Origin.Z + Size.Z;

    public bool IsEmpty => Size.X <= 0 || Size.Y <= 0 || Size.Z <= 0;

    public bool Contains(Cell cell) => cell.X >= XMin && cell.X < XMax && cell.Y >= YMin && cell.Y < YMax
        && cell.Z >= ZMin && cell.Z < ZMax;

    /// <summary>The smallest box holding this one and the cell.</summary>
    public CellBounds Including(Cell cell)
    {
        if (IsEmpty)
        {
            return new CellBounds(cell, new Cell(1, 1, 1));
        }

        var min = new Cell(Math.Min(XMin, cell.X), Math.Min(YMin, cell.Y), Math.Min(ZMin, cell.Z));
        var max = new Cell(Math.Max(XMax, cell.X + 1), Math.Max(YMax, cell.Y + 1), Math.Max(ZMax, cell.Z + 1));
        return new CellBounds(min, max - min);
    }

    public override string ToString() => $"origin {Origin}, size {Size}";
}
