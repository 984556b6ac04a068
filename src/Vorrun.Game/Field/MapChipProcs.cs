namespace Vorrun.Game.Field;

/// <summary>The skill codes of the chips' skill texts.</summary>
public static class MapChipProcs
{
    /// <summary>Skill code to skill id; the skill index is the id less 1.</summary>
    public static readonly IReadOnlyDictionary<string, int> SkillCodeToId = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["dig"] = 1,
        ["cut"] = 2,
        ["cra"] = 3,
        ["bat"] = 4,
        ["rep"] = 5,
    };
}
