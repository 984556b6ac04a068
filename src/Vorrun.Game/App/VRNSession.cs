using Vorrun.Game.Data.Save;

namespace Vorrun.Game.App;

/// <summary>
/// The free cans taken today, for this run only. Until the dig field has learnt the server's day the
/// count is unknown and no can is offered; it starts at the day's maximum for the same reason.
/// </summary>
public sealed class VRNSession
{
    public const int MaxKandumeCount = 3;

    private static readonly VRNSession theInstance = new();

    private int receivedMuryouKandumeCount = MaxKandumeCount;
    private bool _isReady;

    public static VRNSession This => theInstance;

    public bool IsReady => _isReady;

    /// <summary>A free can is left today.</summary>
    public bool CanReceiveHizouKandume => _isReady && receivedMuryouKandumeCount < MaxKandumeCount;

    /// <summary>A new day: no can taken yet.</summary>
    public void ResetMuryouKandumeCount()
    {
        receivedMuryouKandumeCount = 0;
        _isReady = true;
    }

    /// <summary>The server's day is not confirmed.</summary>
    public void SetStateUnknown() => _isReady = false;

    public void SetKandumeCount(int n)
    {
        receivedMuryouKandumeCount = n;
        _isReady = true;
    }

    /// <summary>Can go below 0 once more cans were counted than the day allows.</summary>
    public int GetRestKandumeCount() => MaxKandumeCount - receivedMuryouKandumeCount;

    public int IncrementKandumeCount() => ++receivedMuryouKandumeCount;

    /// <summary>The fallback can for a player who took the day's free cans and owns none at all.</summary>
    public bool CanReceiveEmergencyKandume(UserEntry? user) =>
        user is not null && _isReady && user.NoCans && receivedMuryouKandumeCount > MaxKandumeCount - 1;

    public bool CanReceiveAnyKandume(UserEntry? user) =>
        user is not null && _isReady && (receivedMuryouKandumeCount < MaxKandumeCount || CanReceiveEmergencyKandume(user));
}
