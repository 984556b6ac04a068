using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Master;

/// <summary>
/// Every mission the game offers: its texts, when it opens, what it asks, what it pays, its story and
/// the effect it applies when it is paid out. Read once; a change of locale afterwards changes nothing.
/// </summary>
public sealed partial class Mission : PlainData
{
    public const string AssetPath = "MD/Mission";

    /// <summary>The reward type that grants an item.</summary>
    public const string ItemReward = "item";

    /// <summary>The reward type that shows the amount 1 and grants nothing.</summary>
    public const string FunctionReward = "function";

    /// <summary>The judge types counted only while the mission is open.</summary>
    public static readonly IReadOnlySet<MissionJudgeType> _countIfOpened = new HashSet<MissionJudgeType>
    {
        MissionJudgeType.MsKareFukkatsu,
        MissionJudgeType.MsJunkCount,
        MissionJudgeType.MsJunkPossession,
        MissionJudgeType.MsDigGroup,
        MissionJudgeType.MsDigName,
        MissionJudgeType.MsYorozuyaCount,
        MissionJudgeType.MsMovieCount,
        MissionJudgeType.MsOtakaraCount,
        MissionJudgeType.MsKasekiCount,
    };

    private static Mission? thisObject;

    /// <summary>The rows in sheet order, those with an invalid id included.</summary>
    public List<MissionEntry> Entries = [];

    private Dictionary<MissionId, MissionEntry> cache = [];
    private Dictionary<MissionId, MissionRewardDetails> RewardCache = [];
    private Dictionary<MissionId, MissionJoukenDetails[]> KaishiJoukenCache = [];

    public override void Initialize() => Entries = [];

    /// <summary>The table, loaded on first use; null while the stored table is missing.</summary>
    public static Mission? GetInstance()
    {
        if (thisObject is null && Assets.Load<Mission>(AssetPath) is { } loaded)
        {
            loaded.BuildCache();
            thisObject = loaded;
        }

        return thisObject;
    }

    /// <summary>The id-to-row lookup; of two rows with one id the later one.</summary>
    public IReadOnlyDictionary<MissionId, MissionEntry> MainCache => cache;

    /// <summary>The rows with a valid id, in sheet order.</summary>
    public IEnumerable<MissionEntry> ValidEntries => Entries.Where(entry => entry.IsValid);

    /// <summary>Takes the texts of the current locale and indexes the rows, their rewards and start conditions by id.</summary>
    public void BuildCache()
    {
        cache = [];
        RewardCache = [];
        KaishiJoukenCache = [];
        foreach (var entry in Entries)
        {
            entry.Title = entry.Titles[DefaultLocaleIndex];
            entry.Description = entry.Descriptions[DefaultLocaleIndex];
            cache[entry.ID] = entry;
            RewardCache[entry.ID] = entry.Reward;
            KaishiJoukenCache[entry.ID] = entry.KaishiJouken;
        }
    }

    public MissionEntry? GetValue(MissionId id) => cache.GetValueOrDefault(id);

    public string GetTitleByID(MissionId id) => GetValue(id)?.Title ?? "";

    public string GetDescriptionByID(MissionId id) => GetValue(id)?.Description ?? "";

    public MissionRewardDetails? GetRewardByID(MissionId id) => RewardCache.GetValueOrDefault(id);

    public string GetRewardTypeByID(MissionId id) => GetRewardByID(id)?.Type ?? "";

    public string GetRewardItemIDByID(MissionId id) => GetRewardByID(id)?.ItemID ?? "";

    /// <summary>The reward's amount; 1 for a "function" reward, 0 for a mission without a row.</summary>
    public int GetRewardAmountByID(MissionId id) => GetRewardByID(id) switch
    {
        null => 0,
        { Type: FunctionReward } => 1,
        var reward => reward.Amount.ToInt(),
    };

    public bool StoryExists(MissionId id) => !string.IsNullOrEmpty(GetValue(id)?.Scenario);

    public int GetJoukenAmountByID(MissionId id) => KaishiJoukenCache.GetValueOrDefault(id)?.Length ?? 0;

    /// <summary>The code of the 0-based start condition, "" when there is none.</summary>
    public string GetJoukenByID(MissionId id, int num) => StartCondition(id, num)?.JoukenCode ?? "";

    public string[] GetJoukenParamsByID(MissionId id, int num) => StartCondition(id, num)?.JoukenParams ?? [];

    private MissionJoukenDetails? StartCondition(MissionId id, int num) =>
        KaishiJoukenCache.TryGetValue(id, out var conditions) && num >= 0 && num < conditions.Length ? conditions[num] : null;
}

public sealed class MissionEntry
{
    public MissionId ID;

    /// <summary>The title per locale column, ja then zh.</summary>
    public string[] Titles = ["", ""];

    public string[] Descriptions = ["", ""];

    public MissionJoukenDetails[] KaishiJouken = [];

    /// <summary>The achievement conditions; only the first is ever read.</summary>
    public MissionJoukenDetails[] TasseiJouken = [];

    public MissionRewardDetails Reward = new();

    /// <summary>Who asks for the mission; shown to nobody by the game's rules.</summary>
    public string Hacchusha = "";

    /// <summary>The mission's story label, "" when it has none.</summary>
    public string Scenario = "";

    public float Price;
    public string ShopItemId = "";

    /// <summary>The effect applied when the mission is paid out.</summary>
    public KoukaDetails kouka = new();

    public string Bikou = "";

    public string Title { get; set; } = "";

    public string Description { get; set; } = "";

    public MissionJoukenDetails FirstTasseiJouken => TasseiJouken.Length > 0 ? TasseiJouken[0] : MissionJoukenDetails.Empty;

    public bool IsValid => ID.IsValid;

    public bool IsMainMission => ID.IsMainMission;

    public bool IsCurrentOtakaraAnalyse => FirstTasseiJouken.JoukenCode == "current_otakara_analyse";

    public bool IsCurrentKasekiAnalyse => FirstTasseiJouken.JoukenCode == "current_kaseki_analyse";

    public bool IsCurrentOtakaraRoom => FirstTasseiJouken.JoukenCode == "current_otakara_room";
}

/// <summary>A mission's reward "type: item amount"; missing parts are "".</summary>
public sealed class MissionRewardDetails
{
    public string Type = "";
    public string ItemID = "";
    public string Amount = "";

    public static MissionRewardDetails Parse(string cell)
    {
        var (code, parameters) = StringReadExt.SplitByColonSpace(cell);
        return new MissionRewardDetails
        {
            Type = code,
            ItemID = parameters.Length > 0 ? parameters[0] : "",
            Amount = parameters.Length > 1 ? parameters[1] : "",
        };
    }
}
