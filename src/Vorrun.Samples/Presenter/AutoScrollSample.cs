using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Samples.Presenter;

/// <summary>The easing a scroll sample follows, from 0 to 1 over one step.</summary>
public sealed class ScrollUnit
{
    public Func<float, float> TheValue { get; set; } = static t => t * t * (3 - (2 * t));
}

/// <summary>
/// Scrolls a list down by itself: 5 % of its range every 65 frames, eased by <see cref="TheUnit"/>,
/// and back to the top once it has gone past the bottom.
/// </summary>
public sealed class AutoScrollSample : Behaviour
{
    public const int FramesPerStep = 64;
    public const float Step = 0.05f;

    public ScrollRect? Target { get; set; }

    public ScrollUnit TheUnit { get; set; } = new();

    public int frame { get; private set; }

    public int count { get; private set; }

    /// <summary>The position it set last.</summary>
    public float Position { get; private set; } = 1;

    /// <summary>One frame's step; the scene runs it once a frame.</summary>
    public void Advance()
    {
        var a = TheUnit.TheValue(frame / (float)FramesPerStep);
        var p = 1 - (Step * count) - (Step * a);
        if (p < 0)
        {
            frame = 0;
            count = 0;
            p = 1;
        }

        Position = p;
        if (Target is { } target && target.IsAlive())
        {
            target.VerticalNormalizedPosition = p;
        }

        frame++;
        if (frame > FramesPerStep)
        {
            frame = 0;
            count++;
        }
    }

    protected override void OnUpdate() => Advance();
}
