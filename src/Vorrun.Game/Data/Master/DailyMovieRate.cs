using Vorrun.Game.Data.Save;

namespace Vorrun.Game.Data.Master;

/// <summary>The daily video reward: one row drawn for each watched video.</summary>
public sealed class DailyMovieRate : RewardRate
{
    public const string AssetPath = "MD/DailyMovieRate";

    private static DailyMovieRate? theInstace;

    /// <summary>One reward; nothing is written to the save. The table loads at the first draw.</summary>
    public static VRNItem DrawItem(int junkRate) => Load(ref theInstace, AssetPath).Draw(junkRate);
}
