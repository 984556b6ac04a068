using System.Globalization;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Hub;

/// <summary>
/// A store-keeper notice of the field's on-screen controls. Notices of one kind and key are one
/// notice: a free can, an emergency can and the daily supplies by kind alone, missions by their code,
/// finished digs by area and worker. Stored as "type,mission,area,worker", lists joined by ";".
/// </summary>
public sealed class YorozuNotice
{
    public enum NoticeType
    {
        MuyrouKandume = 0,
        StartMission = 1,
        ClearMission = 2,
        FinishVorrun = 3,
        EmergencyKandume = 4,
        Daily = 5,
    }

    public NoticeType ThisType;

    /// <summary>The mission id in decimal, for the mission notices.</summary>
    public string MissionCode = "";

    /// <summary>The area of a finished dig as a number (101 for "0101").</summary>
    public int AreaId;

    /// <summary>The inner id of the worker whose dig finished.</summary>
    public int AnyInnerId;

    /// <summary>The balloon line; never stored.</summary>
    public string? LineText;

    public string Serialize => string.Create(CultureInfo.InvariantCulture, $"{(int)ThisType},{MissionCode},{AreaId},{AnyInnerId}");

    private string Key => ThisType switch
    {
        NoticeType.MuyrouKandume => "M" + ThisType,
        NoticeType.StartMission => "S" + ThisType + MissionCode,
        NoticeType.ClearMission => "C" + ThisType + MissionCode,
        NoticeType.FinishVorrun => string.Create(CultureInfo.InvariantCulture, $"F{ThisType}{AreaId}{AnyInnerId}"),
        _ => "Single:" + ThisType,
    };

    public static string SerializeList(IEnumerable<string> texts) => string.Join(";", texts);

    public static string SerializeList(IEnumerable<YorozuNotice> notices) => SerializeList(notices.Select(notice => notice.Serialize));

    /// <summary>Fills the notice from one stored form; false, and nothing changed, for fewer than four fields.</summary>
    public bool FromString(string text)
    {
        var fields = text.Split(',');
        if (fields.Length < 4)
        {
            return false;
        }

        ThisType = (NoticeType)fields[0].ToInt();
        MissionCode = fields[1];
        AreaId = fields[2].ToInt();
        AnyInnerId = fields[3].ToInt();
        return true;
    }

    /// <summary>The notices of a stored list; unreadable pieces are skipped.</summary>
    public static List<YorozuNotice> Deserialize(string? text)
    {
        var notices = new List<YorozuNotice>();
        if (string.IsNullOrEmpty(text))
        {
            return notices;
        }

        foreach (var piece in text.Split(';'))
        {
            var notice = new YorozuNotice();
            if (notice.FromString(piece))
            {
                notices.Add(notice);
            }
        }

        return notices;
    }

    /// <summary>The stored list without the notices the predicate picks; unreadable pieces vanish too.</summary>
    public static string RemoveRelatedEntry(string? serialized, Func<YorozuNotice, bool> removeIfTrue) =>
        SerializeList(Deserialize(serialized).Where(notice => !removeIfTrue(notice)));

    /// <summary>Prunes both stored notice lists of the environment record: the icons, then the queue.</summary>
    public static void RemoveRelatedEntries(VRNEnv env, Func<YorozuNotice, bool> removeIfTrue)
    {
        env.MainUIIcon = RemoveRelatedEntry(env.MainUIIcon, removeIfTrue);
        env.MainUIQueue = RemoveRelatedEntry(env.MainUIQueue, removeIfTrue);
    }

    // Equal keys, not equal hash codes: two different keys may share a hash.
    public override bool Equals(object? obj) => obj is YorozuNotice other && string.Equals(other.Key, Key, StringComparison.Ordinal);

    public override int GetHashCode() => string.GetHashCode(Key, StringComparison.Ordinal);
}
