using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;

namespace Vorrun.Game.Data.Master;

/// <summary>The treasures and fossils that can be dug up: names, texts, and where each shows in the treasure room.</summary>
public sealed class Treasure : PlainData
{
    public const string AssetPath = "MD/Treasure";

    /// <summary>The copies of a treasure the player must own for it to count as analysed.</summary>
    public const int AnalyseRequierdAmount = 5;

    /// <summary>Callers treat the treasure room as open once the current main area id is at or past this one.</summary>
    public static readonly AreaId OtakaraRoomUnlockAreaId = "9999";

    private static Treasure? thisObject;

    public List<TreasureEntry> Entries = [];

    private Dictionary<TreasureId, TreasureEntry> cache = [];

    public override void Initialize() => Entries = [];

    /// <summary>The highest room number of all rows; 0 for an empty table.</summary>
    public int MaxRoomNo { get; private set; }

    /// <summary>The table, loaded on first use; null while the stored table is missing (the next call tries again).</summary>
    public static Treasure? GetInstance()
    {
        if (thisObject is null && Assets.Load<Treasure>(AssetPath) is { } loaded)
        {
            loaded.BuildCache();
            thisObject = loaded;
        }

        return thisObject;
    }

    public TreasureEntry? GetValue(TreasureId id) => cache.GetValueOrDefault(id);

    public string GetNameById(TreasureId id) => GetValue(id)?.Name ?? "";

    public string GetDescriptionById(TreasureId id) => GetValue(id)?.Description ?? "";

    /// <summary>The area's rows in sheet order; null, not an empty list, when the area has none.</summary>
    public List<TreasureEntry>? getTreasureListByAreaId(AreaId area)
    {
        var rows = Entries.Where(row => row.ID.AreaId == area).ToList();
        return rows.Count > 0 ? rows : null;
    }

    /// <summary>One treasure of the stage's area, drawn uniformly; <see cref="TreasureId.Empty"/> when the area has none.</summary>
    public TreasureId Draw(FullStageId stage)
    {
        var rows = getTreasureListByAreaId(stage.ToAreaId);
        return rows is null ? TreasureId.Empty : rows[PlatformServices.Current.Random.Range(0, rows.Count)].ID;
    }

    /// <summary>Builds the lookups from the rows; the loader runs it once, on first use.</summary>
    public void BuildCache()
    {
        cache = [];
        foreach (var row in Entries)
        {
            row.Name = row.Names[DefaultLocaleIndex];
            row.Description = row.Descriptions[DefaultLocaleIndex];
            cache[row.ID] = row;
        }

        MaxRoomNo = Entries.Count == 0 ? 0 : Entries.Max(row => row.RoomNo);
    }
}

public sealed class TreasureEntry
{
    /// <summary>The area id and a three-digit type number: 500 and up a treasure, below 500 a fossil.</summary>
    public TreasureId ID;

    public string[] Names = ["", "", ""];
    public string[] Descriptions = ["", "", ""];
    public string Bikou = "";

    /// <summary>The copies that must be owned for the treasure to enter the treasure room.</summary>
    public int OtakaraRoomConditions;

    public int RoomNo;
    public int PicRoomPosX;
    public int PicRoomPosY;

    public string Name { get; set; } = "";

    public string Description { get; set; } = "";
}
