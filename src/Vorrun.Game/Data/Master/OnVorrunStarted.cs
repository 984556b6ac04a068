using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Save;

namespace Vorrun.Game.Data.Master;

/// <summary>
/// The effects a stage applies to the player's record the first time it is started, such as opening
/// bombs or marking an area cleared; the codes are those of the mission effects.
/// </summary>
public sealed class OnVorrunStarted : PlainData
{
    public const string AssetPath = "MD/OnVorrunStarted";

    private static OnVorrunStarted? thisObject;

    /// <summary>One entry per stage, in the order the stages first appear in the sheet.</summary>
    public List<OnVorrunStartedEntry> Entries = [];

    private Dictionary<FullStageId, OnVorrunStartedEntry> cache = [];

    public override void Initialize() => Entries = [];

    /// <summary>The table, loaded on first use; null while the stored table is missing.</summary>
    public static OnVorrunStarted? GetInstance()
    {
        if (thisObject is null && Assets.Load<OnVorrunStarted>(AssetPath) is { } loaded)
        {
            loaded.BuildCache();
            thisObject = loaded;
        }

        return thisObject;
    }

    public void BuildCache()
    {
        cache = [];
        foreach (var entry in Entries)
        {
            cache[entry.StageId] = entry;
        }
    }

    /// <summary>Adds a code to its stage's entry, opening the entry at the stage's first code.</summary>
    public void AddCode(FullStageId stageId, CodeDetail code)
    {
        var entry = Entries.Find(entry => entry.StageId == stageId);
        if (entry is null)
        {
            entry = new OnVorrunStartedEntry { StageId = stageId };
            Entries.Add(entry);
        }

        entry.Codes.Add(code);
    }

    /// <summary>The stage's codes in sheet order, or null when the table does not name the stage.</summary>
    public List<CodeDetail>? GetCodes(FullStageId stageId) => cache.GetValueOrDefault(stageId)?.Codes;

    /// <summary>Applies a stage's start effects to the user record, in list order.</summary>
    public static void applyKouka(UserEntry userData, List<CodeDetail> codes)
    {
        foreach (var code in codes)
        {
            applyKouka(userData, code);
        }
    }

    /// <summary>One start effect, through the same codes as the mission effects; an empty code changes nothing.</summary>
    public static void applyKouka(UserEntry userData, CodeDetail code)
    {
        if (!string.IsNullOrEmpty(code.Type))
        {
            Mission.applyKoukaCode(userData, code.Type, code.Param);
        }
    }
}

public sealed class OnVorrunStartedEntry
{
    public FullStageId StageId = FullStageId.Empty;

    public List<CodeDetail> Codes = [];
}

/// <summary>One stage-start effect: its code and first parameter ("" when it has none).</summary>
public sealed class CodeDetail
{
    public string Type = "";
    public string Param = "";

    /// <summary>Reads an effect cell "code: param ..."; only the first parameter is kept.</summary>
    public static CodeDetail Parse(string cell)
    {
        var (code, parameters) = StringReadExt.SplitByColonSpace(cell);
        return new CodeDetail { Type = code, Param = parameters.Length > 0 ? parameters[0] : "" };
    }
}
