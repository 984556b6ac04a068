namespace Vorrun.Engine.Tiles;

/// <summary>
/// An integer cell position on a tilemap. X grows to the right and Y upwards, so the rows of a
/// field that runs down the screen have y zero or negative. Z picks a stacked layer of cells.
/// </summary>
public readonly record struct Cell(int X, int Y, int Z = 0)
{
    public static readonly Cell Zero = new(0, 0, 0);

    public static Cell operator +(Cell a, Cell b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Cell operator -(Cell a, Cell b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public override string ToString() => $"({X}, {Y}, {Z})";
}
