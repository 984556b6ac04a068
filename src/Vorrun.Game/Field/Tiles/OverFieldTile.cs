using Vorrun.Engine.Tiles;

namespace Vorrun.Game.Field.Tiles;

/// <summary>A chip's sprite tile that tells how tall it stands.</summary>
public class OverFieldTile : Tile, TileWithArea
{
    public float MyCellHeight { get; set; }

    public float MyPluffinOffset { get; set; }

    public float CellHeight
    {
        get => MyCellHeight;
        set => MyCellHeight = value;
    }

    public float PluffinOffset
    {
        get => MyPluffinOffset;
        set => MyPluffinOffset = value;
    }
}
