using System.Globalization;

namespace Vorrun.Game.Hub.Store;

/// <summary>Whether today's bonus row of the store may still be taken; set from the server time when the field starts.</summary>
public static class YorozuRewardItem
{
    public static bool IsRewardItemActive { get; set; }

    /// <summary>The bonus day: the date of the given time plus five hours, in its own offset.</summary>
    public static string RewardDay(DateTimeOffset gameTime) => gameTime.AddHours(5).ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    public static void UpdateRewaredItemState(string? lastRewardString, bool isSuccess, DateTimeOffset gameTime) =>
        IsRewardItemActive = isSuccess && lastRewardString != RewardDay(gameTime);
}
