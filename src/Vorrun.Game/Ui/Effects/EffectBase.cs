using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Framework;

namespace Vorrun.Game.Ui.Effects;

/// <summary>
/// What every effect object shares: it reports once through its finish callback when its last
/// animation has played out and, when asked to, destroys itself right after. Its per-frame step
/// starts empty; the end request installs a watcher there.
/// </summary>
public abstract class EffectBase : Behaviour, VRNEffectCallback
{
    /// <summary>The trigger that starts an effect's out animation.</summary>
    public const string OutTrigger = "out";

    private Action onAnimeFinished = LambdaExt.Empty;
    private bool _autoDestroy;

    public Action OnEffectFinished
    {
        set => onAnimeFinished = value ?? LambdaExt.Empty;
    }

    public bool AutoDestroy
    {
        set => _autoDestroy = value;
    }

    public SceneObject ThisObject => Object;

    /// <summary>The touch area of an effect that a tap ends (its template calls the end request there); none on the others.</summary>
    public RectTransform? TouchDetect { get; set; }

    /// <summary>Ignored, except by the effects that take one.</summary>
    public virtual object? Arguments
    {
        set { }
    }

    /// <summary>Makes the touch area cover the whole canvas the effect sits in.</summary>
    public void SetDetectAreaFull()
    {
        if (TouchDetect.IsAlive() && GetComponentInParent<Canvas>() is { } canvas)
        {
            Immortal.ForceSetAsCanvasSize(canvas, TouchDetect);
        }
    }

    /// <summary>The finish callback as it stands now.</summary>
    protected Action OnAnimeFinished
    {
        get => onAnimeFinished;
        set => onAnimeFinished = value;
    }

    /// <summary>Run once a frame.</summary>
    protected Action UpdateStep { get; set; } = LambdaExt.Empty;

    /// <summary>The id of a state of the first layer by its name.</summary>
    protected static int BaseLayerState(string name) => Animator.StringToHash("Base Layer." + name);

    /// <summary>What the first layer plays; the default value without an animator.</summary>
    protected static AnimatorStateInfo CurrentState(Animator? anime) => anime.IsAlive() ? anime.GetCurrentStateInfo(0) : default;

    protected static void Trigger(Animator? anime, string trigger)
    {
        if (anime.IsAlive())
        {
            anime.SetTrigger(trigger);
        }
    }

    protected static void Evaluate(Animator? anime)
    {
        if (anime.IsAlive())
        {
            anime.Update(0);
        }
    }

    protected override void OnUpdate() => UpdateStep();

    /// <summary>Reports the end, then goes if it should.</summary>
    protected void Report()
    {
        onAnimeFinished();
        if (_autoDestroy)
        {
            SceneObject.Destroy(Object);
        }
    }

    /// <summary>Creates an animation template as a child and gives back the object.</summary>
    protected SceneObject LoadAnimation(string path) => Aliasing.LoadLocalizedPrefab(path, Transform);

    protected static Animator? AnimatorOf(SceneObject animation) =>
        animation.GetComponent<Animator>() ?? animation.GetComponentInChildren<Animator>(includeInactive: true);

    /// <summary>The finish watcher: once an out state has played through, the effect reports.</summary>
    protected void WatchOutState(Animator? anime, params int[] outStates) => UpdateStep = () =>
    {
        var state = CurrentState(anime);
        if (Array.IndexOf(outStates, state.FullPathHash) >= 0 && state.NormalizedTime > 1)
        {
            UpdateStep = LambdaExt.Empty;
            Report();
        }
    };

    /// <summary>
    /// The deferred end request: the current state first plays through once, then the effect goes
    /// out, and it reports when it stands in an out state.
    /// </summary>
    protected void EndAfterCurrentPlay(Animator? anime, Func<float, bool> stillPlaying, params int[] outStates) => UpdateStep = () =>
    {
        var state = CurrentState(anime);
        if (stillPlaying(state.NormalizedTime))
        {
            return;
        }

        if (Array.IndexOf(outStates, state.FullPathHash) < 0)
        {
            Trigger(anime, OutTrigger);
            return;
        }

        UpdateStep = LambdaExt.Empty;
        Report();
    };
}
