using System.Numerics;
using Vorrun.Content.Art.Tiles;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Field;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Field.Tiles;

/// <summary>
/// A tile of the ring round the field. The ring has one tile per name for every area; when it is
/// set while an area's field is drawn, it shows that area's border, or the meadow's thicket
/// (its own <see cref="Tile.Sprite"/>) for an area without one.
/// </summary>
public sealed class RingTile : Tile
{
    private readonly Dictionary<AreaId, Sprite?> byArea = [];

    /// <summary>The keypad direction of the ring unit this tile is drawn for.</summary>
    public required int Direction { get; init; }

    /// <summary>The chunk code the picture is drawn for ("edge", "corner", "fill", "tree" or "flower").</summary>
    public required string Code { get; init; }

    public override void GetTileData(Cell cell, Tilemap tilemap, ref TileData data)
    {
        base.GetTileData(cell, tilemap, ref data);
        if (GameFieldSceneProcs.RingAreaBeingDrawn is { } area && SpriteOf(area) is { } own)
        {
            data.Sprite = own;
        }
    }

    /// <summary>The area's own picture of this tile, or null when the area has no border of its own.</summary>
    public Sprite? SpriteOf(AreaId area)
    {
        if (!byArea.TryGetValue(area, out var sprite))
        {
            var id = area.ToString();
            sprite = AreaBorders.Has(id) ? Registry.Sprite(AreaBorders.Key(id, Direction, Code), new Vector2(128, 128)) : null;
            byArea[area] = sprite;
        }

        return sprite;
    }
}
