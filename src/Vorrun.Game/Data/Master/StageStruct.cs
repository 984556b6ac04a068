using Vorrun.Game.Data.Ids;
using Vorrun.Game.Field;

namespace Vorrun.Game.Data.Master;

/// <summary>
/// The layout of every stage: for each of the 8 x 8 units of its field, a weighted choice among the
/// area's block names. It has no singleton: the field builder loads it at every build and calls
/// <see cref="BuildCache"/> before asking for a layout.
/// </summary>
public sealed class StageStruct : PlainData
{
    public const string AssetPath = "MD/StageStruct";

    /// <summary>One entry per area, in import order.</summary>
    public List<StageStructSuperEntry> Entries = [];

    // Used while the sheets are read; the game does not look at it.
    internal Dictionary<AreaId, StageStructSuperEntry>? cacheByAreaID;

    private Dictionary<FullStageId, StageStructEntry> cache = [];

    public override void Initialize()
    {
        Entries = [];
        cacheByAreaID = [];
    }

    public void BuildCache()
    {
        cache = [];
        foreach (var stage in Entries.SelectMany(area => area.EntriesByMap))
        {
            cache[stage.FullStageId] = stage;
        }
    }

    /// <summary>The stage's layout, top row first, each cell a choice of block names; empty for a stage the table lacks.</summary>
    public List<List<WeightedString>> DrawStructInfo(FullStageId fullStageId)
    {
        if (!cache.TryGetValue(fullStageId, out var stage))
        {
            return [];
        }

        return [.. stage.Struct.matrix.Select(row => row.body.Select(Parse).ToList())];
    }

    /// <summary>A choice from a layout cell: one "name weight" a line; lines of fewer than two pieces are ignored.</summary>
    public static WeightedString Parse(string body)
    {
        var choice = new WeightedString();
        foreach (var line in StringReadExt.SplitByLineBreak(body))
        {
            var pieces = SheetText.SplitAtWhitespace(line);
            if (pieces.Length >= 2)
            {
                choice.AddEntry(pieces[0], pieces[1]);
            }
        }

        return choice;
    }

    public StageStructSuperEntry GetOrCreate(AreaId areaId)
    {
        cacheByAreaID ??= [];
        if (!cacheByAreaID.TryGetValue(areaId, out var area))
        {
            area = new StageStructSuperEntry { AreaId = areaId };
            Entries.Add(area);
            cacheByAreaID[areaId] = area;
        }

        return area;
    }
}

/// <summary>The stages of one area, in sheet order.</summary>
public sealed class StageStructSuperEntry
{
    public AreaId AreaId;
    public List<StageStructEntry> EntriesByMap = [];

    public void AddChild(StageStructEntry child) => EntriesByMap.Add(child);
}

/// <summary>One stage's layout: 8 rows of 8 cells, each holding "name weight" lines.</summary>
public sealed class StageStructEntry
{
    public FullStageId FullStageId;
    public SOStringMatrix Struct = new();
}
