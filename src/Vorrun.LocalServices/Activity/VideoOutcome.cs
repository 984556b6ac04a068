namespace Vorrun.LocalServices.Activity;

/// <summary>How the next rewarded video ends, unless the player cancels it.</summary>
public enum VideoOutcome
{
    /// <summary>Plays its three seconds and rewards.</summary>
    Watched,

    /// <summary>Closes at once without a reward, as a player who skips it.</summary>
    Cancelled,

    /// <summary>Fails to load, as the ad network reports it, and closes.</summary>
    FailedToLoad,
}
