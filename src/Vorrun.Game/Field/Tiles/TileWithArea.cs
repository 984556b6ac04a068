namespace Vorrun.Game.Field.Tiles;

/// <summary>
/// A tile that stands taller than its cell: its height in cells, which lets a tap on the cell above
/// belong to it, and how far a worker on it stands raised.
/// </summary>
public interface TileWithArea
{
    float CellHeight { get; set; }

    float PluffinOffset { get; set; }
}
