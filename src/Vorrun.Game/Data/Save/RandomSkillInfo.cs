namespace Vorrun.Game.Data.Save;

/// <summary>
/// The skills a revival may raise, as skill indices 0 ("dig") to 4 ("rep"): the skills the
/// field still needs first, and the stage's random skills when none of those can rise.
/// </summary>
public sealed class RandomSkillInfo
{
    public List<int> RandomRange { get; set; } = [];

    public List<int> StageRange { get; set; } = [];
}
