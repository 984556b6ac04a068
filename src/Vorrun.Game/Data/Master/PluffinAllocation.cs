using System.Globalization;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Master;

/// <summary>Which creatures live in each area: the revival draws from them, and the book counts revivals by them.</summary>
public sealed class PluffinAllocation : PlainData
{
    public const string AssetPath = "MD/PluffinAllocation";

    private static PluffinAllocation? _ThisInstance;

    public List<PluffinAllocationEntry> Entries = [];

    private Dictionary<AreaId, PluffinAllocationEntry> _cache = [];

    public override void Initialize() => Entries = [];

    /// <summary>The table, loaded on first use; null while the stored table is missing.</summary>
    public static PluffinAllocation? GetInstance()
    {
        if (_ThisInstance is null && Assets.Load<PluffinAllocation>(AssetPath) is { } loaded)
        {
            loaded.BuildCache();
            _ThisInstance = loaded;
        }

        return _ThisInstance;
    }

    /// <summary>Indexes the rows by area; a later row for an area replaces an earlier one.</summary>
    public void BuildCache()
    {
        _cache = [];
        foreach (var entry in Entries)
        {
            _cache[entry.AreaID] = entry;
        }
    }

    /// <summary>The area's 6-digit creature ids, or null when the area has no row.</summary>
    public List<string>? GetPluffinIDListAtArea(AreaId area) => _cache.GetValueOrDefault(area)?.PluffinIDs;

    /// <summary>The area's creatures of the rarity, in allocation order; false when the area has no row. Ids the creature table lacks are passed over.</summary>
    public bool GetAreaPluffins(AreaId area, int rarity, Pluffin pluffins, out List<PluffinEntry> list)
    {
        list = [];
        if (GetPluffinIDListAtArea(area) is not { } ids)
        {
            return false;
        }

        foreach (var id in ids)
        {
            if (pluffins.GetValue(id) is { } entry && entry.Rarity == rarity)
            {
                list.Add(entry);
            }
        }

        return true;
    }

    /// <summary>One of the area's creatures of the rarity, drawn uniformly; null when there is none.</summary>
    public PluffinEntry? Draw(AreaId area, Pluffin pluffins, int rarity)
    {
        if (!GetAreaPluffins(area, rarity, pluffins, out var list) || list.Count == 0)
        {
            return null;
        }

        return list[PlatformServices.Current.Random.Range(0, list.Count)];
    }

    /// <summary>The revivals that open the book entries of all the area's creatures; 0 for an area without a row.</summary>
    public int GetRequiredFktsNumForZukanKaihou(AreaId area) =>
        Pluffin.GetInstance() is { } pluffins ? GetRequiredFktsNumForZukanKaihou(area, pluffins) : 0;

    /// <summary>As <see cref="GetRequiredFktsNumForZukanKaihou(AreaId)"/> over the given creature table.</summary>
    public int GetRequiredFktsNumForZukanKaihou(AreaId area, Pluffin pluffins) =>
        GetPluffinIDListAtArea(area)?.Sum(pluffins.GetZukanKaihouHukkatsuNum) ?? 0;

    /// <summary>The revivals still missing before the book shows all the area's creatures.</summary>
    public int GetRemainingFktsNumForZukanKaihou(AreaId area, UserEntry user) =>
        Pluffin.GetInstance() is { } pluffins ? GetRemainingFktsNumForZukanKaihou(area, user, pluffins) : 0;

    /// <summary>As <see cref="GetRemainingFktsNumForZukanKaihou(AreaId, UserEntry)"/> over the given creature table.</summary>
    public int GetRemainingFktsNumForZukanKaihou(AreaId area, UserEntry user, Pluffin pluffins) =>
        GetPluffinIDListAtArea(area)?.Sum(id =>
            Math.Max(0, pluffins.GetZukanKaihouHukkatsuNum(id) - user.GetPluffinFukkatsuCount(id.ToInt().ToString(CultureInfo.InvariantCulture)))) ?? 0;
}

public sealed class PluffinAllocationEntry
{
    public AreaId AreaID = AreaId.Empty;

    /// <summary>The creature ids, each 6 digits.</summary>
    public List<string> PluffinIDs = [];
}
