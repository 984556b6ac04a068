using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;

namespace Vorrun.Game.Field;

/// <summary>
/// The rows and lookups shared by the two chip tables. A code or an inner id means something only
/// together with its area; a missing area, code or id answers 0, none, false or "".
/// </summary>
public abstract class MapChipTable : PlainData
{
    public List<MapChipEntry> Entries = [];

    public Dictionary<AreaId, Dictionary<string, int>> Area_CodeToInnerId = [];
    public Dictionary<AreaId, Dictionary<string, MapChipEntry>> Area_CodeToEntry = [];
    public Dictionary<AreaId, Dictionary<int, string>> AreaIdToCode = [];

    /// <summary>The tile-name prefix of the table's chips: "mtu" over, "mtb" under.</summary>
    protected abstract string TilePrefix { get; }

    public override void Initialize() => Entries = [];

    public int GetInnerCode(AreaId areaId, string code) =>
        !string.IsNullOrEmpty(code) && Area_CodeToInnerId.TryGetValue(areaId, out var codes) ? codes.GetValueOrDefault(code) : 0;

    public Dictionary<int, string>? GetChipNameCache(AreaId areaId) => AreaIdToCode.GetValueOrDefault(areaId);

    /// <summary>The chip's tile name; "" when the area or the id is missing.</summary>
    public string GetChipFullName(AreaId areaId, int innerId) =>
        AreaIdToCode.TryGetValue(areaId, out var codes) && codes.TryGetValue(innerId, out var code) ? $"{TilePrefix}{areaId}_{code}" : "";

    public bool isAccessible(AreaId areaId, int innerId) => EntryById(areaId, innerId)?.isAccessible ?? false;

    public bool isAccessible(AreaId areaId, string code) => EntryByCode(areaId, code)?.isAccessible ?? false;

    /// <summary>Fills the lookups from the rows; a later row of an area wins over an earlier one with its code or id.</summary>
    protected virtual void BuildCache()
    {
        Area_CodeToInnerId = [];
        Area_CodeToEntry = [];
        AreaIdToCode = [];
        foreach (var entry in Entries)
        {
            Lookup(Area_CodeToInnerId, entry.AreaID)[entry.ChipCode] = entry.InnerID;
            Lookup(Area_CodeToEntry, entry.AreaID)[entry.ChipCode] = entry;
            Lookup(AreaIdToCode, entry.AreaID)[entry.InnerID] = entry.ChipCode;
        }
    }

    protected abstract MapChipEntry? EntryById(AreaId areaId, int innerId);

    protected MapChipEntry? EntryByCode(AreaId areaId, string code) =>
        !string.IsNullOrEmpty(code) && Area_CodeToEntry.TryGetValue(areaId, out var entries) ? entries.GetValueOrDefault(code) : null;

    protected static Dictionary<TKey, TValue> Lookup<TKey, TValue>(Dictionary<AreaId, Dictionary<TKey, TValue>> lookups, AreaId areaId)
        where TKey : notnull
    {
        if (!lookups.TryGetValue(areaId, out var lookup))
        {
            lookup = [];
            lookups[areaId] = lookup;
        }

        return lookup;
    }
}
