using System.Numerics;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;

namespace Vorrun.Game.Field.Tiles;

/// <summary>
/// A tile that places an object built from its template on its cell, at once when it is set. The
/// placed object's local z becomes <see cref="m_OffsetZForDrawOrder"/>, its x and y kept. It may
/// also draw a sprite under its object.
/// </summary>
public class SimpleGOTile : ObjectTile
{
    public Sprite? Sprite { get; set; }

    public Template? m_Prefab
    {
        get => Template;
        set => Template = value;
    }

    public float m_OffsetZForDrawOrder { get; set; }

    public override void GetTileData(Cell cell, Tilemap tilemap, ref TileData data)
    {
        base.GetTileData(cell, tilemap, ref data);
        data.Sprite = Sprite;
    }

    public override void OnObjectPlaced(Cell cell, Tilemap tilemap, SceneObject placed)
    {
        var p = placed.Transform.LocalPosition;
        placed.Transform.LocalPosition = new Vector3(p.X, p.Y, m_OffsetZForDrawOrder);
    }
}
