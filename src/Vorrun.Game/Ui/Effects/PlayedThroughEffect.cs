using Vorrun.Engine.Animation;

namespace Vorrun.Game.Ui.Effects;

/// <summary>
/// An effect whose animation template is created with it and which goes out on an end request
/// made once its current state has played through; a request made earlier is dropped, not kept.
/// </summary>
public abstract class PlayedThroughEffect : EffectBase
{
    private readonly int outState;

    protected PlayedThroughEffect(string animation, string outState)
    {
        AnimationPath = animation;
        this.outState = BaseLayerState(outState);
    }

    public Animator? ThisAnime { get; private set; }

    protected string AnimationPath { get; }

    /// <summary>The end request.</summary>
    public void SetDestroy()
    {
        var state = CurrentState(ThisAnime);
        if (state.NormalizedTime <= 1 || state.FullPathHash == outState)
        {
            return;
        }

        Trigger(ThisAnime, OutTrigger);
        WatchOutState(ThisAnime, outState);
    }

    protected override void OnCreate() => ThisAnime = AnimatorOf(LoadAnimation(AnimationPath));
}
