using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;

namespace Vorrun.Game.Data.Master;

/// <summary>Every area of every planet: its number, names, button on the planet map and whether a new main field skips the initial bonus.</summary>
public sealed class AreaList : PlainData
{
    public const string AssetPath = "MD/AreaList";

    /// <summary>The <see cref="AreaListEntry.InitialBonus"/> text of an area whose new main field gets no initial bonus.</summary>
    public const string SkipInitialBonus = "skip";

    private static AreaList? thisObject;

    public List<AreaListEntry> Entries = [];

    /// <summary>Every row's area number, ascending.</summary>
    public List<int> AreaIdList = [];

    private Dictionary<int, AreaListEntry> cache = [];

    public override void Initialize()
    {
        Entries = [];
        AreaIdList = [];
    }

    /// <summary>The table, loaded on first use; null while the stored table is missing (the next call tries again).</summary>
    public static AreaList? GetInstance()
    {
        if (thisObject is null && Assets.Load<AreaList>(AssetPath) is { } loaded)
        {
            loaded.BuildCache();
            thisObject = loaded;
        }

        return thisObject;
    }

    public AreaListEntry? GetValue(int areaNumber) => cache.GetValueOrDefault(areaNumber);

    public List<int> GetAreas(int planetId) => [.. OfPlanet(planetId).Select(entry => entry.AreaID)];

    public List<AreaId> GetAreaIds(int planetId) => [.. OfPlanet(planetId).Select(entry => entry.AreaIdString)];

    public List<AreaListEntry> GetAreasInfo(int planetId) => OfPlanet(planetId);

    /// <summary>The name of the first row of the area in sheet order; "" when there is none.</summary>
    public string GetAreaName(AreaId areaId) => Entries.FirstOrDefault(entry => entry.AreaIdString == areaId)?.AreaName ?? "";

    /// <summary>The planet's highest area; "0000" when the planet has none.</summary>
    public AreaId GetLastAreaId(int planetId) => OfPlanet(planetId) is { Count: > 0 } rows ? rows.Max(entry => entry.AreaID) : AreaId.Zero;

    public FullStageId GetNextFullStageId(FullStageId fullStageId) => StageHeader.GetInstance()?.GetNextStage(fullStageId) ?? fullStageId;

    /// <summary>The area's place among all rows ordered by area number, from 0; -1 when no row has it.</summary>
    public int getAscendingNumber(AreaId areaId) =>
        Entries.OrderBy(entry => entry.AreaID).ToList().FindIndex(entry => (AreaId)entry.AreaID == areaId);

    /// <summary>Whether a new main field of the area skips the initial bonus: only the exact text "skip" does.</summary>
    public bool IsSkipInitialBonus(AreaId areaId) => GetValue(areaId.ToInt)?.InitialBonus == SkipInitialBonus;

    /// <summary>Builds the lookup and the locale's names; the loader runs it once, on first use.</summary>
    public void BuildCache()
    {
        cache = [];
        foreach (var entry in Entries)
        {
            entry.AreaName = entry.AreaNames[DefaultLocaleIndex];
            cache[entry.AreaID] = entry;
        }
    }

    // OrderBy is stable: rows of one number keep their sheet order.
    private List<AreaListEntry> OfPlanet(int planetId) => [.. Entries.Where(entry => entry.PlantID == planetId).OrderBy(entry => entry.AreaID)];
}

public sealed class AreaListEntry
{
    public int PlantID;

    /// <summary>The planet's name as written in the sheet; not shown.</summary>
    public string PlanetName = "";

    /// <summary>The int value of the 4-digit area id: 101 for "0101".</summary>
    public int AreaID;

    public AreaId AreaIdString;
    public string[] AreaNames = ["", "", ""];

    /// <summary>The area's button on the planet map.</summary>
    public (int X, int Y) Pos;

    public string ReferenceArea = "";
    public string Bikou = "";
    public string UnlockConditions = "";

    /// <summary>"skip" for an area whose new main field gets no initial bonus.</summary>
    public string InitialBonus = "";

    public string AreaName { get; set; } = "";
}

/// <summary>The totals of one area, from its stage header sheets. Each value is -1 until a sheet gives it.</summary>
public sealed class AreaEntry
{
    public AreaId AreaID;
    public int TotalStages = -1;
    public int TotalHakobunePartsFragments = -1;
    public int MaxPluffinLimit = -1;

    public bool IsEmpty => TotalStages < 0 || TotalHakobunePartsFragments < 0;
}
