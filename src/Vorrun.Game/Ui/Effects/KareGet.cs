using Vorrun.Engine.Animation;

namespace Vorrun.Game.Ui.Effects;

/// <summary>The withered-creature effect; a tap ends it only while it waits.</summary>
public sealed class KareGet : EffectBase
{
    private static readonly int WaitState = BaseLayerState("kare_get_wait");
    private static readonly int OutState = BaseLayerState("kare_get_out");

    public Animator? ThisAnime { get; private set; }

    /// <summary>The end request; ignored outside the wait state.</summary>
    public void SetDestroy()
    {
        if (CurrentState(ThisAnime).FullPathHash != WaitState)
        {
            return;
        }

        Trigger(ThisAnime, OutTrigger);
        WatchOutState(ThisAnime, OutState);
    }

    protected override void OnCreate() => ThisAnime = AnimatorOf(LoadAnimation("Alias/Effect/KareGetAnime"));

    protected override void OnStart() => SetDetectAreaFull();
}
