namespace Vorrun.Engine.Animation;

/// <summary>What one animator plays on one layer.</summary>
internal sealed class LayerPlayback(AnimatorLayer layer)
{
    public AnimatorLayer Layer { get; } = layer;

    /// <summary>Null until the first evaluation enters the default state.</summary>
    public AnimatorState? State { get; set; }

    /// <summary>Seconds into the clip, signed, unwrapped: past the end of a clip that does not loop it keeps counting.</summary>
    public float Time { get; set; }

    /// <summary>Events at the very start time have not fired yet.</summary>
    public bool FreshStart { get; set; }

    public AnimatorState? PendingState { get; set; }

    public float PendingNormalizedTime { get; set; }
}
