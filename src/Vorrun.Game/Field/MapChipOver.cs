using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;

namespace Vorrun.Game.Field;

/// <summary>The chips of the over layer, what covers a cell, and the flood fill of the cells that can be dug next.</summary>
public sealed class MapChipOver : MapChipTable
{
    public const string AssetPath = "MD/MapChipOver";

    private const int MaxSkillsShown = 5;

    private static MapChipOver? theInstance;

    public Dictionary<AreaId, Dictionary<int, MapChipEntry>> AreaIdToEntry = [];

    protected override string TilePrefix => "mtu";

    /// <summary>The table, loaded on first use; null while the stored table is missing.</summary>
    public static MapChipOver? GetInstantce()
    {
        if (theInstance is null && Assets.Load<MapChipOver>(AssetPath) is { } loaded)
        {
            loaded.BuildCache();
            theInstance = loaded;
        }

        return theInstance;
    }

    /// <summary>"mtu{area}_{code}"; the id must be in the lookup.</summary>
    public static string GetChipFullNameFromCache(Dictionary<int, string> cache, AreaId areaId, int innerId) => $"mtu{areaId}_{cache[innerId]}";

    public static string GetChipFullName(AreaId areaId, string innerName) => $"mtu{areaId}_{innerName}";

    /// <summary>The skill index 0..4 of a skill text's first word; -1 for any other code.</summary>
    public static int GetSkillNo(string text)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words.Length > 0 && MapChipProcs.SkillCodeToId.TryGetValue(words[0], out var id) ? id - 1 : -1;
    }

    /// <summary>
    /// The distinct skill indexes of the chips of the ids, in the order met, at most five; ids 0,
    /// ids without a chip and chips of no known skill add nothing.
    /// </summary>
    public static List<int> GetRequiredSkill(AreaId areaId, IEnumerable<int>? chipIds)
    {
        var skills = new List<int>();
        var table = GetInstantce();
        if (chipIds is null || table is null || !table.AreaIdToEntry.TryGetValue(areaId, out var entries))
        {
            return skills;
        }

        foreach (var id in chipIds)
        {
            if (id == 0 || !entries.TryGetValue(id, out var entry))
            {
                continue;
            }

            var skill = GetSkillNo(entry.RequiredSkill);
            if (skill >= 0 && !skills.Contains(skill))
            {
                skills.Add(skill);
                if (skills.Count == MaxSkillsShown)
                {
                    break;
                }
            }
        }

        return skills;
    }

    public MapChipEntry? GetChipInfo(AreaId areaId, int innerId) => EntryById(areaId, innerId);

    public bool IsDiggable(AreaId areaId, int innerId) => EntryById(areaId, innerId)?.IsDiggable ?? false;

    public bool IsDiggable(AreaId areaId, string code) => EntryByCode(areaId, code)?.IsDiggable ?? false;

    public bool IsInfinite(AreaId areaId, int innerId) => EntryById(areaId, innerId)?.IsInfinite ?? false;

    public bool IsInfinite(AreaId areaId, string code) => EntryByCode(areaId, code)?.IsInfinite ?? false;

    public bool IsRemovable(AreaId areaId, int innerId) => EntryById(areaId, innerId)?.IsRemovable ?? false;

    /// <summary>Never cleared by a dig: an infinite chip, or one that cannot be dug. An unknown id is removable.</summary>
    public bool IsUnremovable(AreaId areaId, int innerId) =>
        EntryById(areaId, innerId) is { } entry && (entry.IsInfinite || !entry.IsDiggable);

    /// <summary>The cell of the lowest index holding the area's "start" chip; (0, 0, 0) when there is none.</summary>
    public Cell GetStartPoint(AreaId areaId, int[] overFieldData) => StartIndex(areaId, overFieldData).ToInGameCell();

    /// <summary>
    /// The cells that can be dug next and the number of revealed cells reached, searching from the
    /// start cell through revealed cells on accessible ground and through accessible covered cells.
    /// Only the down and right steps are held to the bounds (width, height in cells).
    /// </summary>
    public (HashSet<int> Diggables, int Revealed) GetDiggables(AreaId areaId, MapChipSet chipSet, (int Width, int Height) bounds)
    {
        if (!AreaIdToEntry.ContainsKey(areaId))
        {
            return ([], 0);
        }

        var over = chipSet.OverRawData;
        var under = chipSet.UnderRawData;
        var visited = new HashSet<int>();
        var candidates = new HashSet<int>();
        var revealed = 0;
        Span<int> neighbours = stackalloc int[4];

        // Iterative: a field can chain 4096 cells deep, too deep for a recursive visit.
        var pending = new Stack<int>();
        pending.Push(StartIndex(areaId, over));
        while (pending.Count > 0)
        {
            var cell = pending.Pop();
            if (!visited.Add(cell))
            {
                continue;
            }

            if (over[cell] == 0)
            {
                revealed++;
            }

            var count = Neighbours(cell, bounds, neighbours);
            for (var i = 0; i < count; i++)
            {
                var next = neighbours[i];
                if (next < 0 || next >= VRNAddressExt.CellCount)
                {
                    continue;
                }

                if (under[next] > 0)
                {
                    candidates.Add(next);
                }

                var passable = over[next] != 0
                    ? isAccessible(areaId, over[next])
                    : under[next] != 0 && (chipSet.MCUInstance?.isAccessible(areaId, under[next]) ?? false);
                if (passable && !visited.Contains(next))
                {
                    pending.Push(next);
                }
            }
        }

        candidates.RemoveWhere(cell => !IsDiggable(areaId, over[cell]));
        return (candidates, revealed);
    }

    protected override void BuildCache()
    {
        base.BuildCache();
        AreaIdToEntry = [];
        foreach (var entry in Entries)
        {
            Lookup(AreaIdToEntry, entry.AreaID)[entry.InnerID] = entry;
        }
    }

    protected override MapChipEntry? EntryById(AreaId areaId, int innerId) =>
        AreaIdToEntry.TryGetValue(areaId, out var entries) ? entries.GetValueOrDefault(innerId) : null;

    // Down, up, right, left; down and right only inside the bounds, left never past column 0.
    private static int Neighbours(int cell, (int Width, int Height) bounds, Span<int> into)
    {
        var (row, column) = (cell / VRNAddressExt.FieldSide, cell % VRNAddressExt.FieldSide);
        var count = 0;
        if (row < bounds.Height - 1)
        {
            into[count++] = cell + VRNAddressExt.FieldSide;
        }

        into[count++] = cell - VRNAddressExt.FieldSide;
        if (column < bounds.Width - 1)
        {
            into[count++] = cell + 1;
        }

        if (column != 0)
        {
            into[count++] = cell - 1;
        }

        return count;
    }

    private int StartIndex(AreaId areaId, int[] over)
    {
        if (!Area_CodeToInnerId.TryGetValue(areaId, out var codes) || !codes.TryGetValue(MapChipEntry.StartCode, out var start))
        {
            return 0;
        }

        var index = Array.IndexOf(over, start);
        return index < 0 ? 0 : index;
    }
}
