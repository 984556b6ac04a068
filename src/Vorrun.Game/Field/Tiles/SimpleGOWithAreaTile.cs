using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;

namespace Vorrun.Game.Field.Tiles;

/// <summary>An object-placing tile that also stands taller than its cell, as an alien's bush does.</summary>
public class SimpleGOWithAreaTile : SimpleGOTile, TileWithArea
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

    public override void OnObjectPlaced(Cell cell, Tilemap tilemap, SceneObject placed) => base.OnObjectPlaced(cell, tilemap, placed);
}
