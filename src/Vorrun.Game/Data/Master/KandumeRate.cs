using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Data.Master;

/// <summary>
/// For each revival can, the weights of the five rarities it draws and the share of rarities 4 and 5
/// that gets the special presentation. The tutorial revival fixes the rarity to 1.
/// </summary>
public sealed class KandumeRate : PlainData
{
    public const string AssetPath = "MD/KandumeRate";

    /// <summary>The rarity every draw gives while the tutorial rate is on.</summary>
    public const int TutorialRarity = 1;

    private static KandumeRate? thisObject;

    public List<KandumeRateEntry> Entries = [];

    private Dictionary<int, KandumeRateEntry> cache = [];

    // Not stored: the tutorial switches it on the loaded table.
    private int fixedRate = -1;

    public override void Initialize() => Entries = [];

    /// <summary>The table, loaded on first use; null while the stored table is missing.</summary>
    public static KandumeRate? GetInstance()
    {
        if (thisObject is null && Assets.Load<KandumeRate>(AssetPath) is { } loaded)
        {
            loaded.BuildCache();
            thisObject = loaded;
        }

        return thisObject;
    }

    /// <summary>Indexes the rows by can; a later row for a can replaces an earlier one.</summary>
    public void BuildCache()
    {
        cache = [];
        foreach (var entry in Entries)
        {
            cache[entry.ID] = entry;
        }
    }

    public void SetTutorialRate() => fixedRate = TutorialRarity;

    public void SetDefaultRate() => fixedRate = -1;

    public KandumeRateEntry? GetValue(int canItemId) => cache.GetValueOrDefault(canItemId);

    /// <summary>A rarity from 1 to 5 drawn by the can's weights; -1 for a can without a row or with only zero weights.</summary>
    public int DrawEntry(int canItemId)
    {
        if (fixedRate > 0)
        {
            return fixedRate;
        }

        if (GetValue(canItemId) is not { } entry)
        {
            return -1;
        }

        var r = PlatformServices.Current.Random.Range(0, entry.Rarity.Sum());
        for (var i = 0; i < entry.Rarity.Count; i++)
        {
            if (r < entry.Rarity[i])
            {
                return i + 1;
            }

            r -= entry.Rarity[i];
        }

        return -1;
    }

    /// <summary>
    /// The presentation of a drawn rarity: 6 or 7 for the special share of rarity 4 or 5, else the rarity itself.
    /// </summary>
    public int DrawExDirecting(int canItemId, int rarity)
    {
        if (GetValue(canItemId) is not { } entry || rarity is not (4 or 5))
        {
            return rarity;
        }

        var ex = rarity == 4 ? entry.ex4Rarerity : entry.ex5Rarerity;
        var r = PlatformServices.Current.Random.Range(0, entry.Rarity[rarity - 1]);
        return r < ex ? rarity + 2 : rarity;
    }
}

public sealed class KandumeRateEntry
{
    /// <summary>The can's item id.</summary>
    public int ID;

    public string Name = "";

    /// <summary>The weights of rarities 1 to 5; those of 4 and 5 include their special share.</summary>
    public List<int> Rarity = [];

    /// <summary>The part of the rarity-4 weight that gets the special presentation.</summary>
    public int ex4Rarerity;

    /// <summary>The part of the rarity-5 weight that gets the special presentation.</summary>
    public int ex5Rarerity;
}
