using Vorrun.Engine.Graphics;

namespace Vorrun.Engine.Tiles;

/// <summary>A tile that draws a sprite, its pivot at the cell's centre.</summary>
public class Tile : TileBase
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public TileFlags Flags { get; set; }

    public override void GetTileData(Cell cell, Tilemap tilemap, ref TileData data)
    {
        data.Sprite = Sprite;
        data.Color = Color;
        data.Flags = Flags;
    }
}
