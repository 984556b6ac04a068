using Vorrun.Engine.Scenes;
using Vorrun.Game.Story;

namespace Vorrun.Game.Data.Master;

/// <summary>
/// The story scripts: each label has its ordered pages. Only labels of at least two rows are defined;
/// stage stories use "!ON_STAGE_START_", "!ON_STAGE_CLEAR_" and "!ON_PARTS_AFTER_" with a stage id.
/// </summary>
public sealed class GameScenario : PlainData
{
    public const string AssetPath = "MD/GameScenario";

    private static GameScenario? thisObject;

    /// <summary>One entry per label, in ordinal label order.</summary>
    public List<GameScenarioLabelEntry> Entries = [];

    /// <summary>The distinct labels in ascending order; kept for the sheet's authors, not read by the game.</summary>
    public List<string> Labels = [];

    private Dictionary<string, GameScenarioLabelEntry> cache = new(StringComparer.Ordinal);

    public override void Initialize()
    {
        Entries = [];
        Labels = [];
    }

    /// <summary>The table, loaded on first use; null while the stored table is missing.</summary>
    public static GameScenario? GetInstance()
    {
        if (thisObject is null && Assets.Load<GameScenario>(AssetPath) is { } loaded)
        {
            loaded.BuildCache();
            thisObject = loaded;
        }

        return thisObject;
    }

    /// <summary>The label's pages. The label must be defined (test <see cref="IsDefined"/> for an optional story).</summary>
    public IReadOnlyList<GameScenarioEntry> GetScenarioFromLabel(string label) =>
        cache.TryGetValue(label, out var entry)
            ? entry.Body.AsReadOnly()
            : throw new KeyNotFoundException($"The story label \"{label}\" is not defined.");

    public bool IsDefined(string label) => cache.ContainsKey(label);


    private void BuildCache()
    {
        cache = new(StringComparer.Ordinal);
        foreach (var entry in Entries)
        {
            foreach (var page in entry.Body)
            {
                page.TextValue = page.TextValues[DefaultLocaleIndex];
            }

            cache[entry.Label] = entry;
        }
    }
}

public sealed class GameScenarioLabelEntry
{
    public string Label = "";
    public List<GameScenarioEntry> Body = [];
}

/// <summary>One page of a story: who stands on each side, the balloon type and the text.</summary>
public sealed class GameScenarioEntry
{
    /// <summary>The page's running number within its label; 0 on the label's own row.</summary>
    public int LabelLine;

    /// <summary>The left character as "id_anim"; empty when nobody stands there.</summary>
    public string LeftID = "";

    public string LeftName = "";
    public int Type;
    public string[] TextValues = ["", "", ""];
    public string RightID = "";
    public string RightName = "";

    public string TextValue { get; set; } = "";

    public string LeftCharaID => CharaPart(LeftID);

    public string RightCharaID => CharaPart(RightID);

    /// <summary>The text between the first "_" and the next; "" when the cell has no "_".</summary>
    public string LeftAnimID => AnimPart(LeftID);

    public string RightAnimID => AnimPart(RightID);

    public string GetCharaId(ScenarioPlayer.CharaTarget side) => side switch
    {
        ScenarioPlayer.CharaTarget.LeftMost => LeftCharaID,
        ScenarioPlayer.CharaTarget.RightMost => RightCharaID,
        _ => "",
    };

    public string GetAnimId(ScenarioPlayer.CharaTarget side) => side switch
    {
        ScenarioPlayer.CharaTarget.LeftMost => LeftAnimID,
        ScenarioPlayer.CharaTarget.RightMost => RightAnimID,
        _ => "",
    };

    private static string CharaPart(string cell) => cell.Split('_')[0];

    private static string AnimPart(string cell)
    {
        var parts = cell.Split('_');
        return parts.Length >= 2 ? parts[1] : "";
    }
}
