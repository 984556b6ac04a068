using System.Globalization;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Master;

/// <summary>The creatures that become workers: names, book texts, stamina, skill levels, rarity and form.</summary>
public sealed class Pluffin : PlainData
{
    public const string AssetPath = "MD/Pluffin";

    private static Pluffin? thisObject;

    /// <summary>The rows in sheet order.</summary>
    public List<PluffinEntry> Entries = [];

    private Dictionary<int, PluffinEntry> cache = [];

    public override void Initialize() => Entries = [];

    /// <summary>The table, loaded on first use; null while the stored table is missing.</summary>
    public static Pluffin? GetInstance()
    {
        if (thisObject is null && Assets.Load<Pluffin>(AssetPath) is { } loaded)
        {
            loaded.BuildCache();
            thisObject = loaded;
        }

        return thisObject;
    }

    /// <summary>The id as decimal text of at least 6 digits: 12 is "000012".</summary>
    public static string GetPluffinIdString(int id) => id.ToString("D6", CultureInfo.InvariantCulture);

    /// <summary>
    /// The (skill number, level) pairs of a skill text such as "2,0,1": skills count from 1 by position,
    /// and a level of 0 (or a piece that is no number) is left out but still takes its number.
    /// </summary>
    public static List<(int Skill, int Level)> ParseSkill(string? skill)
    {
        var skills = new List<(int Skill, int Level)>();
        if (string.IsNullOrEmpty(skill))
        {
            return skills;
        }

        var pieces = skill.Split(',');
        for (var i = 0; i < pieces.Length; i++)
        {
            var level = pieces[i].ToInt();
            if (level > 0)
            {
                skills.Add((i + 1, level));
            }
        }

        return skills;
    }

    /// <summary>Takes the texts of the current locale and indexes the rows by id; a later row with an id replaces an earlier one.</summary>
    public void BuildCache()
    {
        cache = [];
        foreach (var entry in Entries)
        {
            entry.Name = entry.Names[DefaultLocaleIndex];
            entry.ZukanText1 = entry.ZukanTexts1[DefaultLocaleIndex];
            entry.ZukanText2 = entry.ZukanTexts2[DefaultLocaleIndex];
            cache[entry.ID] = entry;
        }
    }

    public PluffinEntry? GetValue(int id) => cache.GetValueOrDefault(id);

    public PluffinEntry? GetValue(string id) => GetValue(id.ToInt());

    public string GetNameById(string id) => GetValue(id)?.Name ?? "";

    public string GetNameByZukanText1(string id) => GetValue(id)?.ZukanText1 ?? "";

    public string GetNameByZukanText2(string id) => GetValue(id)?.ZukanText2 ?? "";

    /// <summary>The creature's skill text, "" when the id has no row.</summary>
    public string GetNameByZukanSkill(string id) => GetValue(id)?.Skill ?? "";

    public int GetZukanKaihouHukkatsuNum(string id) => GetValue(id)?.ZukanKaihouHukkatsuNum ?? 0;

    public int GetRarityById(string id) => GetValue(id)?.Rarity ?? 0;
}

/// <summary>The figure of a creature, which sets the body the field draws for it.</summary>
public enum PluffinType
{
    Normal = 1,
    Mame = 2,
    Muscle = 3,
}

public sealed class PluffinEntry
{
    /// <summary>The largest level a skill can have.</summary>
    public const int MaxSkillLevel = 9;

    /// <summary>The number of skills in a skill text.</summary>
    public const int SkillCount = 5;

    public int ID;
    public int ZukanID;

    /// <summary>The name per locale column; the sheet fills ja and zh.</summary>
    public string[] Names = ["", "", ""];

    public string[] ZukanTexts1 = ["", "", ""];
    public string[] ZukanTexts2 = ["", "", ""];

    /// <summary>Revivals of this creature that open its book entry.</summary>
    public int ZukanKaihouHukkatsuNum;

    public int Stamina;

    /// <summary>The skill levels by skill index, joined with ",".</summary>
    public string Skill = "";

    /// <summary>1 to 5.</summary>
    public int Rarity;

    /// <summary>The height of the figure; the field sets the speech bubble and the stamina gauge above it.</summary>
    public float PhysHeight;

    public int FormType;

    public string Name { get; set; } = "";

    public string ZukanText1 { get; set; } = "";

    public string ZukanText2 { get; set; } = "";

    public PluffinType Form => (PluffinType)FormType;

    /// <summary>The id as 6-digit text; "NONE" for a negative id.</summary>
    public string StringFullID => ID < 0 ? "NONE" : Pluffin.GetPluffinIdString(ID);

    /// <summary>The area part of the full id.</summary>
    public string IDForStage => StringFullID[..4];
}
