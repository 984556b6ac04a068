using System.Globalization;
using Vorrun.Engine.Platform;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Field;

/// <summary>The field's time rules.</summary>
public static class VRNLogics
{
    /// <summary>The day turns this many hours after midnight for counting days since the install.</summary>
    private static readonly TimeSpan DayTurn = TimeSpan.FromHours(5);

    /// <summary>
    /// The dig time of a chip for the player in whole seconds: the chip's time shortened by the
    /// owned equipment and skins for its skill, rounded down in single precision.
    /// </summary>
    public static float CalcRequiredTime(MapChipEntry minfo, MainEntry rootEntry) =>
        MathF.Floor(minfo.RequiredTime.ToInt() * rootEntry.getSpeedupRatio(minfo.GetSkillNo()));

    /// <summary>Whether both times show the same clock hour of the same date, each read in its own offset.</summary>
    public static bool CheckSameTimeInHour(DateTimeOffset op1, DateTimeOffset op2) => SameText(op1, op2, "yyyyMMddHH");

    /// <summary>Whether both times fall on the same date, each read in its own offset.</summary>
    public static bool CheckSameTimeInDay(DateTimeOffset op1, DateTimeOffset op2) => SameText(op1, op2, "yyyyMMdd");

    /// <summary>The day number since the install, the install day being day 1; 0 when no install time is stored.</summary>
    public static int getTotalDaysFromInstalldate(MainEntry RootEntry, DateTimeOffset nowTime)
    {
        var statistics = RootEntry.Statistics;
        if (statistics.IsInstallDateSent == 0)
        {
            Log.Info("インストール日が保存されていない");
            return 0;
        }

        var installDay = (statistics.InstallTime + DayTurn).Date;
        var today = (nowTime + DayTurn).Date;
        return (int)Math.Ceiling((today - installDay).TotalDays) + 1;
    }

    private static bool SameText(DateTimeOffset op1, DateTimeOffset op2, string format) =>
        op1.ToString(format, CultureInfo.InvariantCulture) == op2.ToString(format, CultureInfo.InvariantCulture);
}
