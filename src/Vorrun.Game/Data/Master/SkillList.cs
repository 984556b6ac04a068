namespace Vorrun.Game.Data.Master;

/// <summary>The names, codes and icons of the skills. The game keeps its own skill numbers and loads no copy of this table.</summary>
public sealed class SkillList : PlainData
{
    public const string AssetPath = "MD/SkillList";

    public List<SkillListEntry> Entries = [];

    public override void Initialize() => Entries = [];
}

public sealed class SkillListEntry
{
    public string SkillId = "";

    /// <summary>The name per locale column; the sheet fills ja and zh.</summary>
    public string[] SkillNames = ["", "", ""];

    public string SkillName = "";
    public string SkillCode = "";
    public string SkillIconL = "";
    public string SkillIconS = "";
}
