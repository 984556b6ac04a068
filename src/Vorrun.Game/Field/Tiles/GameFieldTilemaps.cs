using Vorrun.Engine.Tiles;

namespace Vorrun.Game.Field.Tiles;

/// <summary>
/// The five tilemaps of the dig field: the diggable marks, the chips over the ground, the ground,
/// and the out-of-bounds ring of each of the two.
/// </summary>
public sealed class GameFieldTilemaps
{
    public required Tilemap Effect { get; init; }

    public required Tilemap Over { get; init; }

    public required Tilemap Under { get; init; }

    public required Tilemap OverOob { get; init; }

    public required Tilemap UnderOob { get; init; }

    /// <summary>The four field tilemaps, the effect layer not among them.</summary>
    private IEnumerable<Tilemap> FieldMaps => [Over, Under, OverOob, UnderOob];

    /// <summary>Removes every tile of the four field tilemaps; the marks of the effect layer stay.</summary>
    public void ClearAllTiles()
    {
        foreach (var map in FieldMaps)
        {
            map.ClearAllTiles();
        }
    }

    /// <summary>Makes the wanted origin and size of the four field tilemaps their bounds.</summary>
    public void ResizeBounds()
    {
        foreach (var map in FieldMaps)
        {
            map.ResizeBounds();
        }
    }

    /// <summary>The field layers take the bounds of their rings, so the camera may show the ring.</summary>
    public void SetInnerSizeFromOob()
    {
        Over.Origin = OverOob.Origin;
        Over.Size = OverOob.Size;
        Under.Origin = UnderOob.Origin;
        Under.Size = UnderOob.Size;
    }
}
