using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Tiles;

/// <summary>
/// Something a tilemap cell can hold. A tile is shared by every cell it is set on, so it keeps no
/// per-cell state; it tells the tilemap what to show through <see cref="GetTileData"/>.
/// </summary>
public abstract class TileBase
{
    public string Name { get; set; } = "";

    /// <summary>Fills in what the cell shows. The data starts white, with no sprite, flags or object.</summary>
    public virtual void GetTileData(Cell cell, Tilemap tilemap, ref TileData data)
    {
    }

    /// <summary>
    /// Called once the tile's object has been placed on its cell, before the object's behaviours
    /// see OnCreate, so the tile may still adjust it.
    /// </summary>
    public virtual void OnObjectPlaced(Cell cell, Tilemap tilemap, SceneObject placed)
    {
    }

    public override string ToString() => GetType().Name + " " + Name;
}
