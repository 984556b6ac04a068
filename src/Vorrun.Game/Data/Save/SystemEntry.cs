using System.Globalization;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Save;

/// <summary>
/// Settings and service bookkeeping: the volumes, the terms agreement, the backup account, and
/// the days of the daily cans, rewards and videos. Day texts are written "yyyyMMdd" by the callers.
/// </summary>
public sealed class SystemEntry : Pit
{
    public const int DefaultVolume = 100;

    /// <summary>Music volume in percent.</summary>
    public int BGMVolume
    {
        get => Int["bgmVolume"];
        set => Int["bgmVolume"] = value;
    }

    /// <summary>Sound-effect volume in percent.</summary>
    public int SEVolume
    {
        get => Int["seVolume"];
        set => Int["seVolume"] = value;
    }

    public string? LastCheckedString
    {
        get => String["LastChecked"];
        set => String["LastChecked"] = value;
    }

    /// <summary>A 64-bit value kept as decimal text; 0 when missing or not a number.</summary>
    public long LastChecked
    {
        get => long.TryParse(LastCheckedString, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
        set => LastCheckedString = value.ToString(CultureInfo.InvariantCulture);
    }

    public string? GameLocale
    {
        get => String["locale"];
        set => String["locale"] = value;
    }

    /// <summary>The backup service's user uuid of this player.</summary>
    public string? DPXUUID
    {
        get => String["dpxUuid"];
        set => String["dpxUuid"] = value;
    }

    /// <summary>The backup id that the player is shown for taking the save over.</summary>
    public string? DPXID
    {
        get => String["dpxId"];
        set => String["dpxId"] = value;
    }

    /// <summary>
    /// The player's backup pass, kept in the save as the service gave it and shown to the player
    /// with the id. It opens the player's backup: never write it to the log.
    /// </summary>
    public string? DPXPass
    {
        get => String["dpxPass"];
        set => String["dpxPass"] = value;
    }

    public int IsCreatedBkup
    {
        get => Int["IsCreatedBkup"];
        set => Int["IsCreatedBkup"] = value;
    }

    public int IsRestored
    {
        get => Int["IsRestored"];
        set => Int["IsRestored"] = value;
    }

    /// <summary>The day of the last free can.</summary>
    public string? LastKandume
    {
        get => String["lk"];
        set => String["lk"] = value;
    }

    /// <summary>Free cans taken on the day of <see cref="LastKandume"/>.</summary>
    public int KandumeCount
    {
        get => Int["kCount"];
        set => Int["kCount"] = value;
    }

    /// <summary>The day of the general store's last daily reward.</summary>
    public string? LastReward
    {
        get => String["lr"];
        set => String["lr"] = value;
    }

    /// <summary>When the dig-video chance was last reset, read back with zero offset.</summary>
    public DateTimeOffset LastVrnsMovie
    {
        get => this.GetDateTimeOffset("lhm");
        set => this.SetDateTimeOffset("lhm", value);
    }

    /// <summary>The chance in percent of offering the dig video.</summary>
    public int VrnsMovieProb
    {
        get => Int["hmp"];
        set => Int["hmp"] = value;
    }

    /// <summary>The last backup, read back with zero offset.</summary>
    public DateTimeOffset LastBackuped
    {
        get => this.GetDateTimeOffset("lb");
        set => this.SetDateTimeOffset("lb", value);
    }

    public int IsAgreed
    {
        get => Int["IsAgreed"];
        set => Int["IsAgreed"] = value;
    }

    /// <summary>A save that has never stored the music volume gets both volumes at 100; a stored 0 stays.</summary>
    public override void BuildCache()
    {
        base.BuildCache();
        if (!IntTable.ContainsKey("bgmVolume"))
        {
            BGMVolume = DefaultVolume;
            SEVolume = DefaultVolume;
        }
    }
}
