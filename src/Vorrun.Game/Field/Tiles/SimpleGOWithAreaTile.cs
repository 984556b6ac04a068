using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;

namespace Vorrun.Game.Field.Tiles;

/// <summary>An object-placing tile that also stands taller than its cell: the bush an alien hides in.</summary>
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

    /// <summary>An alien placed here learns which of the four it is from the tile's name ("mtu0101_ene_b" is alien 2).</summary>
    public override void OnObjectPlaced(Cell cell, Tilemap tilemap, SceneObject placed)
    {
        if (placed.GetComponent<Workers.AlienRoot>() is { } alien)
        {
            alien.ThisAlienId = MapChipEntry.GuessAlienId(Name);
        }

        base.OnObjectPlaced(cell, tilemap, placed);
    }
}
