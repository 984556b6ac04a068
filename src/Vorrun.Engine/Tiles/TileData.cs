using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Tiles;

/// <summary>What a tile puts on a cell: a sprite to draw, its tint, flags, and an object to place.</summary>
public struct TileData
{
    public Sprite? Sprite;

    public Color Color;

    public TileFlags Flags;

    /// <summary>Built on the cell as soon as the tile is set; destroyed when the tile goes.</summary>
    public Template? ObjectTemplate;
}
