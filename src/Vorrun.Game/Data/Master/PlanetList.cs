using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Master;

/// <summary>The planets, and which of their areas the player has cleared.</summary>
public sealed class PlanetList : PlainData
{
    public const string AssetPath = "MD/PlanetList";

    /// <summary>The number of areas of planet 1; the areas of planet 2 are counted after them.</summary>
    public static int Planet1AreaNum = 7;

    private static PlanetList? thisObject;

    public List<PlanetListEntry> Entries = [];

    public override void Initialize() => Entries = [];

    /// <summary>The table, loaded on first use; null while the stored table is missing (the next call tries again).</summary>
    public static PlanetList? GetInstance()
    {
        thisObject ??= Assets.Load<PlanetList>(AssetPath);
        return thisObject;
    }

    /// <summary>
    /// The map window's cleared progress: each area of each planet above 0, cleared when the set of
    /// cleared areas holds its number, and each planet all cleared when every one of its areas is.
    /// </summary>
    public static GameClearedProgress GetCleared(UserEntry saveData, AreaId currentAreaId)
    {
        var progress = new GameClearedProgress { CurrenAreaId = currentAreaId };
        var areas = AreaList.GetInstance();
        foreach (var planet in GetInstance()?.GetPlanetIDs() ?? [])
        {
            var allCleared = true;
            foreach (var area in areas?.GetAreaIds(planet) ?? [])
            {
                var cleared = UserSaveData.PitExt.CheckValue(saveData.ClearedAreas, area.ToInt);
                progress.SetProgress(area, cleared);
                allCleared &= cleared;
            }

            progress.SetPlanetAllCleared(planet, allCleared);
        }

        return progress;
    }

    private List<int> GetPlanetIDs() => [.. Entries.Select(entry => entry.PlanetIDRaw).Where(id => id > 0).Order()];
}

public sealed class PlanetListEntry
{
    /// <summary>The planet number with 2 digits.</summary>
    public string PlanetID = "";

    public string[] PlanetNames = ["", "", ""];
    public string Note = "";
    public string MainNamePng = "";
    public string MapNamePng = "";

    /// <summary>The planet number; 0 when the cell is not a number.</summary>
    public int PlanetIDRaw;

    /// <summary>The name of the first locale column, whatever the locale; assigning does nothing.</summary>
    public string PlanetName
    {
        get => PlanetNames[0];
        set { }
    }
}
