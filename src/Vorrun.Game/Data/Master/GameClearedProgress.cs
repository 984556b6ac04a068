using Vorrun.Game.Data.Ids;

namespace Vorrun.Game.Data.Master;

/// <summary>The map window's record of which areas and planets are cleared.</summary>
public sealed class GameClearedProgress
{
    public SortedDictionary<AreaId, bool> Areas { get; } = [];

    public SortedDictionary<int, bool> Planets { get; } = [];

    /// <summary>The area the map window opens on.</summary>
    public AreaId CurrenAreaId { get; set; }

    public void SetProgress(AreaId area, bool cleared) => Areas[area] = cleared;

    public void SetPlanetAllCleared(int planet, bool allCleared) => Planets[planet] = allCleared;

    /// <summary>The planet <paramref name="move"/> pages away, round the planets that exist; the first when the current is unknown.</summary>
    public int NextPlanet(int current, int move)
    {
        var keys = Planets.Keys.ToList();
        if (keys.Count == 0)
        {
            return current;
        }

        var index = keys.IndexOf(current);
        return index < 0 ? keys[0] : keys[(((index + move) % keys.Count) + keys.Count) % keys.Count];
    }
}
