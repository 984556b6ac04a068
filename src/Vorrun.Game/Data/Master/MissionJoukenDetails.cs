using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Master;

/// <summary>One condition of a mission: a start condition ("code: params") or an achievement line ("code params").</summary>
public sealed class MissionJoukenDetails
{
    /// <summary>The condition with the empty code and no parameters.</summary>
    public static readonly MissionJoukenDetails Empty = new();

    /// <summary>The achievement codes and their judge types.</summary>
    public static readonly IReadOnlyDictionary<string, MissionJudgeType> dic = new Dictionary<string, MissionJudgeType>(StringComparer.Ordinal)
    {
        ["all_dig_group"] = MissionJudgeType.AllDigGroup,
        ["st_dig_group"] = MissionJudgeType.StDigGroup,
        ["all_dig_name"] = MissionJudgeType.AllDigName,
        ["st_dig_name"] = MissionJudgeType.StDigName,
        ["st_dig_count"] = MissionJudgeType.StDigCount,
        ["all_kare_fukkatsu"] = MissionJudgeType.AllKareFukkatsu,
        ["ms_kare_fukkatsu"] = MissionJudgeType.MsKareFukkatsu,
        ["st_get_parts"] = MissionJudgeType.StGetParts,
        ["junk_count"] = MissionJudgeType.JunkCount,
        ["ms_junk_count"] = MissionJudgeType.MsJunkCount,
        ["ms_junk_possession"] = MissionJudgeType.MsJunkPossession,
        ["all_yorozuya_count"] = MissionJudgeType.AllYorozuyaCount,
        ["all_movie_count"] = MissionJudgeType.AllMovieCount,
        ["all_otakara_count"] = MissionJudgeType.AllOtakaraCount,
        ["all_otakara_kind"] = MissionJudgeType.AllOtakaraKind,
        ["all_otakara_analyse"] = MissionJudgeType.AllOtakaraAnalyse,
        ["all_kaseki_count"] = MissionJudgeType.AllKasekiCount,
        ["all_kaseki_kind"] = MissionJudgeType.AllKasekiKind,
        ["all_kaseki_analyse"] = MissionJudgeType.AllKasekiAnalyse,
        ["current_otakara_analyse"] = MissionJudgeType.CurrentOtakaraAnalyse,
        ["current_kaseki_analyse"] = MissionJudgeType.CurrentKasekiAnalyse,
        ["ms_dig_group"] = MissionJudgeType.MsDigGroup,
        ["ms_dig_name"] = MissionJudgeType.MsDigName,
        ["ms_yorozuya_count"] = MissionJudgeType.MsYorozuyaCount,
        ["ms_movie_count"] = MissionJudgeType.MsMovieCount,
        ["ms_otakara_count"] = MissionJudgeType.MsOtakaraCount,
        ["ms_kaseki_count"] = MissionJudgeType.MsKasekiCount,
        ["current_otakara_room"] = MissionJudgeType.CurrentOtakaraRoom,
        ["always"] = MissionJudgeType.Debug_Always,
    };

    /// <summary>The 1-based parameter that holds each judge type's target; types not listed have the target 0.</summary>
    public static readonly IReadOnlyDictionary<MissionJudgeType, Func<string[], int>> _GetTargetCountTable = BuildTargetReaders();

    public string JoukenCode = "";
    public string[] JoukenParams = [];

    public MissionJudgeType JudgeType => dic.GetValueOrDefault(JoukenCode, MissionJudgeType.None);

    /// <summary>The count the mission asks for; 0 when the target is missing or not a number.</summary>
    public int GetTargetCount => _GetTargetCountTable.TryGetValue(JudgeType, out var reader) ? reader(JoukenParams) : 0;

    /// <summary>A start condition from a line "code: param param".</summary>
    public static MissionJoukenDetails Create(string line)
    {
        var (code, parameters) = StringReadExt.SplitByColonSpace(line);
        return new MissionJoukenDetails { JoukenCode = code, JoukenParams = parameters };
    }

    /// <summary>An achievement condition from a line "code param param"; a colon is part of the word it touches.</summary>
    public static MissionJoukenDetails CreateTassei(string line)
    {
        var words = line.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return words.Length == 0 ? new MissionJoukenDetails() : new MissionJoukenDetails { JoukenCode = words[0], JoukenParams = words[1..] };
    }

    private static Dictionary<MissionJudgeType, Func<string[], int>> BuildTargetReaders()
    {
        var readers = new Dictionary<MissionJudgeType, Func<string[], int>>();
        foreach (var type in Enum.GetValues<MissionJudgeType>())
        {
            var position = type switch
            {
                MissionJudgeType.None or MissionJudgeType.Debug_Always => 0,
                MissionJudgeType.StDigGroup or MissionJudgeType.StDigName or MissionJudgeType.MsDigName => 3,
                MissionJudgeType.AllDigGroup or MissionJudgeType.AllDigName or MissionJudgeType.StDigCount
                    or MissionJudgeType.StGetParts or MissionJudgeType.MsDigGroup => 2,
                _ => 1,
            };
            if (position > 0)
            {
                // A row without its target parameter reads the target 0 rather than failing the lookup.
                readers[type] = parameters => parameters.Length >= position ? parameters[position - 1].ToInt() : 0;
            }
        }

        return readers;
    }
}
