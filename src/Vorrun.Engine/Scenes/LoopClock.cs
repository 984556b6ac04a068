namespace Vorrun.Engine.Scenes;

/// <summary>The loop's clock: a fixed step of 1/30 s, scaled by <see cref="TimeScale"/>.</summary>
public sealed class LoopClock
{
    public const float StepSeconds = 1f / 30f;

    /// <summary>Frames stepped so far; the first frame is 1.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>Scaled seconds since the loop began.</summary>
    public double Seconds { get; internal set; }

    /// <summary>Unscaled seconds since the loop began.</summary>
    public double UnscaledTime { get; internal set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Scaled seconds of the current step.</summary>
    public float DeltaTime => StepSeconds * TimeScale;

    public float UnscaledDeltaTime => StepSeconds;

    /// <summary>The loop's target rate; the desktop host paces frames by it.</summary>
    public int TargetFrameRate { get; set; } = 30;

    internal void Advance()
    {
        FrameCount++;
        Seconds += StepSeconds * TimeScale;
        UnscaledTime += StepSeconds;
    }
}
