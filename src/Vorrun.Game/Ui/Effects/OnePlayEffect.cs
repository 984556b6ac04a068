using Vorrun.Engine.Animation;

namespace Vorrun.Game.Ui.Effects;

/// <summary>An effect that ends by itself once the state its animator plays has played through once.</summary>
public abstract class OnePlayEffect : EffectBase
{
    public Animator? ThisAnime { get; set; }

    protected override void OnCreate() => UpdateStep = CheckPlayedOnce;

    protected virtual void CheckPlayedOnce()
    {
        if (CurrentState(ThisAnime).NormalizedTime > 1)
        {
            Report();
        }
    }
}
