using Vorrun.Game.Data.Save;

namespace Vorrun.Game.Data.Master;

/// <summary>The mystery box: one row drawn for each box opened.</summary>
public sealed class ExtraBoxRate : RewardRate
{
    public const string AssetPath = "MD/ExtraBoxRate";

    private static ExtraBoxRate? theInstace;

    /// <summary>One reward; nothing is written to the save. The table loads at the first draw.</summary>
    public static VRNItem DrawItem(int junkRate) => Load(ref theInstace, AssetPath).Draw(junkRate);
}
