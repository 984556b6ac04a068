using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;

namespace Vorrun.Game.Field;

/// <summary>The chips of the under layer: the ground beneath the cells.</summary>
public sealed class MapChipUnder : MapChipTable
{
    public const string AssetPath = "MD/MapChipUnder";

    private static MapChipUnder? theInstance;

    protected override string TilePrefix => "mtb";

    /// <summary>The table, loaded on first use; null while the stored table is missing.</summary>
    public static MapChipUnder? GetInstantce()
    {
        if (theInstance is null && Assets.Load<MapChipUnder>(AssetPath) is { } loaded)
        {
            loaded.BuildCache();
            theInstance = loaded;
        }

        return theInstance;
    }

    /// <summary>"mtb{area}_{code}"; the id must be in the lookup.</summary>
    public static string GetChipFullNameFromCache(Dictionary<int, string> cache, AreaId areaId, int innerId) => $"mtb{areaId}_{cache[innerId]}";

    // The under table keeps no id-to-entry lookup; the few id questions walk the area's codes.
    protected override MapChipEntry? EntryById(AreaId areaId, int innerId) =>
        AreaIdToCode.TryGetValue(areaId, out var codes) && codes.TryGetValue(innerId, out var code) ? EntryByCode(areaId, code) : null;
}
