using System.Globalization;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Master;

/// <summary>
/// The ship's equipment parts: names, unlock conditions, where each sits on the ship screen, the
/// creature skill it boosts, and its effect and junk cost at each of ten levels.
/// </summary>
public sealed class PartsInfo : PlainData
{
    public const string AssetPath = "MD/PartsInfo";

    public const int MaxLevel = 10;

    private static PartsInfo? thisObject;

    public List<PartsInfoEntry> Entries = [];

    private Dictionary<int, PartsInfoEntry> cache = [];
    private Dictionary<string, string> JoukenMissionCache = new(StringComparer.Ordinal);
    private Dictionary<AreaId, string> JoukenAreaCache = [];
    private Dictionary<string, PartsJoukenDetails> JoukenCache = new(StringComparer.Ordinal);

    public enum skillType
    {
        None = 0,
        Dig = 1,
        Cut = 2,
        Cra = 3,
        Bat = 4,
        Rep = 5,
    }

    public override void Initialize() => Entries = [];

    /// <summary>The table, loaded on first use; null while the stored table is missing (the next call tries again).</summary>
    public static PartsInfo? GetInstance()
    {
        if (thisObject is null && Assets.Load<PartsInfo>(AssetPath) is { } loaded)
        {
            loaded.BuildCache();
            thisObject = loaded;
        }

        return thisObject;
    }

    /// <summary>The skill of a skill word ("dig" to "rep"); any other word is <see cref="skillType.None"/>.</summary>
    public static skillType SkillOf(string word) => (skillType)Item.SkillNoOf(word);

    public PartsInfoEntry? GetValue(int id) => cache.GetValueOrDefault(id);

    public string? GetName(int id) => GetValue(id)?.Name;

    public int GetGazou_X(int id) => GetValue(id)?.Gazou_X ?? 0;

    public int GetGazou_Y(int id) => GetValue(id)?.Gazou_Y ?? 0;

    public int GetButton_X(int id) => GetValue(id)?.Button_X.ToInt() ?? 0;

    public int GetButton_Y(int id) => GetValue(id)?.Button_Y.ToInt() ?? 0;

    /// <summary>A part has a button when both of its button cells are filled.</summary>
    public bool ButtonExists(int id) => GetValue(id) is { } row && row.Button_X.Length > 0 && row.Button_Y.Length > 0;

    public int GetKoukaSkillNo(int id) => (int)(GetValue(id)?.KoukaSkill ?? skillType.None);

    /// <summary>The effect at a level from 1 to 10; 0 outside those levels.</summary>
    public int GetKoukaryou(int id, int level) => AtLevel(GetValue(id)?.Koukaryou, level);

    /// <summary>The junk cost of upgrading to a level from 1 to 10; 0 outside those levels.</summary>
    public int GetCstmCost(int id, int level) => AtLevel(GetValue(id)?.JunkParts, level);

    public int GetPartsIDByJoukenMissionID(string missionId) => JoukenMissionCache.GetValueOrDefault(missionId).ToInt();

    public int GetPartsIDByJoukenAreaID(AreaId area) => JoukenAreaCache.GetValueOrDefault(area).ToInt();

    public PartsInfoEntry? GetPartsEntryByJoukenAreaID(AreaId area) => GetPartsIDByJoukenAreaID(area) is var id and not 0 ? GetValue(id) : null;

    /// <summary>The code of a condition other than an area clear or a mission clear; "" for any other part.</summary>
    public string GetJoukenByID(string partsId) => JoukenCache.TryGetValue(partsId, out var details) ? details.JoukenCode : "";

    public string[] GetJoukenParamsByID(string partsId) => JoukenCache.TryGetValue(partsId, out var details) ? details.JoukenParams : [];

    /// <summary>Builds the lookups from the rows; the loader runs it once, on first use.</summary>
    public void BuildCache()
    {
        cache = [];
        JoukenMissionCache = new(StringComparer.Ordinal);
        JoukenAreaCache = [];
        JoukenCache = new(StringComparer.Ordinal);
        foreach (var row in Entries)
        {
            row.Name = row.Names[DefaultLocaleIndex];
            cache[row.ID] = row;
            var id = row.ID.ToString(CultureInfo.InvariantCulture);
            var jouken = row.Jouken;
            if (jouken.JoukenCode == "stage_clear" && jouken.JoukenParams.Length > 0)
            {
                JoukenAreaCache[jouken.JoukenParams[0]] = id;
            }
            else if (jouken.JoukenCode == "mission_clear" && jouken.JoukenParams.Length > 0)
            {
                JoukenMissionCache[jouken.JoukenParams[0]] = id;
            }
            else
            {
                JoukenCache[id] = jouken;
            }
        }
    }

    private static int AtLevel(List<int>? values, int level) =>
        values is not null && level >= 1 && level <= values.Count ? values[level - 1] : 0;
}

public sealed class PartsInfoEntry
{
    /// <summary>The planet number times 100 plus the part's number on that planet.</summary>
    public int ID;

    public string[] Names = ["", "", ""];
    public PartsJoukenDetails Jouken = PartsJoukenDetails.Empty;
    public string Bikou = "";
    public int Gazou_X;
    public int Gazou_Y;

    /// <summary>The button position; an empty cell means the part has no button.</summary>
    public string Button_X = "";

    public string Button_Y = "";
    public PartsInfo.skillType KoukaSkill;

    /// <summary>The percent of dig time saved for the boosted skill at levels 1 to 10.</summary>
    public List<int> Koukaryou = [];

    /// <summary>The junk cost of reaching levels 1 to 10.</summary>
    public List<int> JunkParts = [];

    public string Name { get; set; } = "";
}

/// <summary>An unlock condition: a code and its blank-separated parameters ("stage_clear: 0101").</summary>
public sealed class PartsJoukenDetails
{
    public static readonly PartsJoukenDetails Empty = Create("");

    public string JoukenCode = "";
    public string[] JoukenParams = [];

    public static PartsJoukenDetails Create(string text)
    {
        var (code, parameters) = StringReadExt.SplitByColonSpace(text);
        return new PartsJoukenDetails { JoukenCode = code, JoukenParams = parameters };
    }
}
