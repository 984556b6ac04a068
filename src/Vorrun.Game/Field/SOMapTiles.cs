using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;

namespace Vorrun.Game.Field;

/// <summary>
/// A stored set of map tiles, looked up by tile name. Each area has its own set ("MapTiles" and the
/// area id); the out-of-bounds ring has one set for all areas, loaded once and kept.
/// </summary>
public sealed class SOMapTiles
{
    public const string PathPrefix = "MapTiles";
    public const string ObTilesPath = PathPrefix + "ob_tile";

    private static SOMapTiles? TheOutOfBounds;

    private Dictionary<string, TileBase> cache = new(StringComparer.Ordinal);

    public List<TileBase> Tiles { get; private set; } = [];

    /// <summary>The area's set, its names indexed afresh on every call; null when the area has none.</summary>
    public static SOMapTiles? GetData(AreaId areaId)
    {
        var set = Assets.Load<SOMapTiles>(PathPrefix + areaId);
        set?.BuildCache();
        return set;
    }

    /// <summary>The out-of-bounds set, loaded on first use; asked again while it is missing.</summary>
    public static SOMapTiles? GetObTiles()
    {
        if (TheOutOfBounds is null && Assets.Load<SOMapTiles>(ObTilesPath) is { } loaded)
        {
            loaded.BuildCache();
            TheOutOfBounds = loaded;
        }

        return TheOutOfBounds;
    }

    /// <summary>A later tile of the same name wins.</summary>
    public void BuildCache()
    {
        cache = new(StringComparer.Ordinal);
        foreach (var tile in Tiles)
        {
            cache[tile.Name] = tile;
        }
    }

    public TileBase? GetTile(string key) => cache.GetValueOrDefault(key);

    public TileBase? GetTile(string key, out bool found)
    {
        found = cache.TryGetValue(key, out var tile);
        return tile;
    }

    /// <summary>The tile of a name the set must hold.</summary>
    public TileBase GetTileUnsafe(string key) =>
        cache.TryGetValue(key, out var tile) ? tile : throw new KeyNotFoundException("The tile set has no tile " + key + ".");

    /// <summary>For making a set: an empty tile list.</summary>
    public void Initialize() => Tiles = [];

    public void AddTile(TileBase t) => Tiles.Add(t);
}
