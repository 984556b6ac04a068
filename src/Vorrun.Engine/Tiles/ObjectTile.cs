using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Tiles;

/// <summary>
/// A tile that places an object built from <see cref="Template"/> on its cell the moment it is set:
/// a child of the tilemap's object at the cell's centre. The tilemap reports it through
/// <see cref="Tilemap.GetInstantiatedObject"/> and destroys it when the tile is cleared or replaced.
/// </summary>
public class ObjectTile : TileBase
{
    public Template? Template { get; set; }

    public override void GetTileData(Cell cell, Tilemap tilemap, ref TileData data) => data.ObjectTemplate = Template;
}
