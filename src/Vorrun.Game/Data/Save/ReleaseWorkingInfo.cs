namespace Vorrun.Game.Data.Save;

/// <summary>What a released dig gives back.</summary>
public sealed class ReleaseWorkingInfo
{
    /// <summary>The dig had used a recovery item, which the caller returns to the stock.</summary>
    public bool UsedKaifukuYaku { get; set; }
}
