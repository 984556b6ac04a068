using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;

namespace Vorrun.Game.Data.Master;

/// <summary>The border tiles around a field: eight 8 x 8 chunks, and per area the under chip outside the field.</summary>
public sealed class OutOfBounds : PlainData
{
    public const string AssetPath = "MD/OutOfBounds";

    private static OutOfBounds? theInstance;

    private Dictionary<AreaId, OutOfBoundsEntry> cache = [];

    public List<OutOfBoundsEntry> Entries = [];
    public OverTiles OverInfo = new();

    public override void Initialize() => Entries = [];

    /// <summary>The table, loaded on first use; null while the stored table is missing.</summary>
    public static OutOfBounds? GetInstance()
    {
        if (theInstance is null && Assets.Load<OutOfBounds>(AssetPath) is { } loaded)
        {
            loaded.BuildCache();
            theInstance = loaded;
        }

        return theInstance;
    }

    /// <summary>The tile-name prefix of a direction: "obu0007_" for 7.</summary>
    public static string GetPrefix(int direction) => $"obu000{direction}_";

    /// <summary>The under tile filling the area's outside cells, "mtb{area}_{chip}". The area must be in the table.</summary>
    public string GetBaseTileName(AreaId areaId) =>
        cache.TryGetValue(areaId, out var entry)
            ? $"mtb{areaId}_{entry.ChipName}"
            : throw new KeyNotFoundException($"The out-of-bounds table has no row for area {areaId}.");


    private void BuildCache()
    {
        cache = [];
        foreach (var entry in Entries)
        {
            cache[entry.Area] = entry;
        }
    }
}

public sealed class OutOfBoundsEntry
{
    public AreaId Area;
    public string ChipName = "";
}

/// <summary>The border chunks, each 8 rows of 8 tile codes, top row first; there is no middle centre.</summary>
public sealed class OverTiles
{
    public SOStringMatrix TL = new();
    public SOStringMatrix TC = new();
    public SOStringMatrix TR = new();
    public SOStringMatrix ML = new();
    public SOStringMatrix MR = new();
    public SOStringMatrix BL = new();
    public SOStringMatrix BC = new();
    public SOStringMatrix BR = new();

    /// <summary>The chunk of a direction as on a numeric keypad (5 is the field itself); 0, 4 and 5 give the middle left.</summary>
    public SOStringMatrix GetChunkByDirection(int dir) => dir switch
    {
        0 or 4 or 5 => ML,
        1 => BL,
        2 => BC,
        3 => BR,
        6 => MR,
        7 => TL,
        8 => TC,
        9 => TR,
        _ => throw new IndexOutOfRangeException($"There is no border chunk for direction {dir}."),
    };
}
