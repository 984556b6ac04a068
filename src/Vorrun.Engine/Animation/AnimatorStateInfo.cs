namespace Vorrun.Engine.Animation;

/// <summary>
/// What a layer plays. The default value (all zero) stands for a layer that is not there.
/// <see cref="NormalizedTime"/> is 1 at the end of the clip and keeps growing past it on a clip that does not loop.
/// </summary>
public readonly record struct AnimatorStateInfo(
    int ShortNameHash,
    int FullPathHash,
    int TagHash,
    float NormalizedTime,
    float Length,
    float Speed,
    float SpeedMultiplier,
    bool Loop)
{
    public bool IsValid => ShortNameHash != 0 || FullPathHash != 0;

    /// <summary>Matches the short name ("Idle") or the full path ("Base Layer.Idle").</summary>
    public bool IsName(string name)
    {
        var hash = Animator.StringToHash(name);
        return IsValid && (hash == ShortNameHash || hash == FullPathHash);
    }

    public bool IsTag(string tag) => IsValid && Animator.StringToHash(tag) == TagHash;
}

/// <summary>A clip a layer plays, with its weight (always 1: layers do not blend).</summary>
public readonly record struct AnimatorClipInfo(AnimationClip Clip, float Weight);
