using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Framework;
using Vorrun.Game.Ui.Small;

namespace Vorrun.Game.Field.Workers;

/// <summary>
/// The finish figure: the worker bursts out of its cell with its find. Its animation drives
/// <see cref="BaseMovement"/> (0 to 1, the leap) and raises <see cref="SwitchBasePosition"/> once,
/// where the leap's start point moves.
/// </summary>
public sealed class Plf000001A_18 : Behaviour
{
    public float BaseMovement { get; set; }

    public SpriteRendererHolder? ThisHolder { get; set; }

    public Animator? ThisAnime { get; set; }

    public Action OnSwitchEventReceived { get; set; } = LambdaExt.Empty;

    /// <summary>Raised by the animation.</summary>
    public void SwitchBasePosition() => OnSwitchEventReceived();
}

/// <summary>The sparkles of a finished dig; the object goes once none of them plays.</summary>
public sealed class Plf000001A_18Ef : Behaviour
{
    public ParticleSystem?[] parts { get; set; } = [];

    protected override void OnUpdate()
    {
        if (!parts.Any(part => part is not null && part.IsPlaying))
        {
            SceneObject.Destroy(Object);
        }
    }
}

/// <summary>
/// Shared by the withering and escape figures: a hook group that hears the animator enter its state
/// marked "Finished", and a wait until none of the particles plays.
/// </summary>
public abstract class PlfFigureWithParticles : Behaviour
{
    /// <summary>The marker of the state that follows the figure's clip.</summary>
    public const string FinishedMarker = "Finished";

    private bool ended;

    public SpriteRendererHolder? ThisHolder { get; set; }

    public Animator? ThisAnime { get; set; }

    public ParticleSystem?[] Patricles { get; set; } = [];

    public Action onUpdate { get; set; } = LambdaExt.Empty;

    protected override void OnCreate()
    {
        Framework.Ui.StaticStateCallback.Initialize(this);
        if (ThisAnime is { } anime)
        {
            Framework.Ui.StaticStateCallback.RegisterEnterHook(this, anime, FinishedMarker, OnFinishedEntered);
        }
    }

    protected override void OnUpdate()
    {
        onUpdate();
        if (ended || Patricles.Any(p => p is not null && p.IsPlaying))
        {
            return;
        }

        ended = true;
        OnEnded();
    }

    protected override void OnDestroy() => Framework.Ui.StaticStateCallback.Terminate(this);

    protected virtual void OnFinishedEntered()
    {
    }

    protected abstract void OnEnded();

    /// <summary>Runs an action kept in a property once, leaving the empty action in its place.</summary>
    protected static void RunOnce(ref Action action)
    {
        var run = action;
        action = LambdaExt.Empty;
        run();
    }
}

/// <summary>The withering figure: the worker runs out of stamina, greys and falls asleep.</summary>
public sealed class Plf000001A_15 : PlfFigureWithParticles
{
    private Action onFinished = LambdaExt.Empty;

    public Action OnFinished
    {
        get => onFinished;
        set => onFinished = value;
    }

    protected override void OnEnded() => RunOnce(ref onFinished);
}

/// <summary>The escape figure: the worker waves and makes off; <see cref="OnEscaped"/> when it is out of sight, <see cref="OnExit"/> at the very end.</summary>
public sealed class Plf000001A_16 : PlfFigureWithParticles
{
    private Action onEscaped = LambdaExt.Empty;
    private Action onExit = LambdaExt.Empty;

    public Action OnEscaped
    {
        get => onEscaped;
        set => onEscaped = value;
    }

    public Action OnExit
    {
        get => onExit;
        set => onExit = value;
    }

    protected override void OnFinishedEntered() => RunOnce(ref onEscaped);

    protected override void OnEnded() => RunOnce(ref onExit);
}
