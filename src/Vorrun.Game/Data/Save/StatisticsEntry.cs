using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Save;

/// <summary>Statistics of play: digs, fast-forwards, login days and the install time.</summary>
public sealed class StatisticsEntry : Pit
{
    public int GetHayaokuriCount() => Int["VrnsHayaokuri"];

    public void AddHayaokuriCount() => Int["VrnsHayaokuri"] += 1;

    public void ResetHayaokuriCount() => Int["VrnsHayaokuri"] = 0;

    /// <summary>The day ("yyyyMMdd") of the last fast-forward; the count belongs to that day.</summary>
    public string? LastHayaokuriDate
    {
        get => String["LastHayaokuriDate"];
        set => String["LastHayaokuriDate"] = value;
    }

    public int FirstVorrunFlgAfterTutorial
    {
        get => Int["firstVorrunFlgAfterTutorial"];
        set => Int["firstVorrunFlgAfterTutorial"] = value;
    }

    /// <summary>Finished digs.</summary>
    public int VorrunCount
    {
        get => Int["VrnsCount"];
        set => Int["VrnsCount"] = value;
    }

    public int GetLoginCount() => Int["LoginCount"];

    /// <summary>Counts one more login day; the count stays at the largest int once there.</summary>
    public void AddLoginCount()
    {
        var count = Int["LoginCount"];
        if (count < int.MaxValue)
        {
            Int["LoginCount"] = count + 1;
        }
    }

    /// <summary>The last counted login, read back with zero offset; the first instant when never stored.</summary>
    public DateTimeOffset LastLoginTime
    {
        get => this.GetDateTimeOffset("LastLoginTime");
        set => this.SetDateTimeOffset("LastLoginTime", value);
    }

    public int IsInstallDateSent
    {
        get => Int["IsInstallDateSent"];
        set => Int["IsInstallDateSent"] = value;
    }

    /// <summary>Read back with zero offset; the first instant when never stored.</summary>
    public DateTimeOffset InstallTime
    {
        get => this.GetDateTimeOffset("InstallTime");
        set => this.SetDateTimeOffset("InstallTime", value);
    }
}
