using Vorrun.Game.Framework;

namespace Vorrun.Game.Ui.Effects;

/// <summary>The mission-start effect; it clears its callback and its step when it reports, so it reports once.</summary>
public sealed class MissionStart : OnePlayEffect
{
    protected override void CheckPlayedOnce()
    {
        if (CurrentState(ThisAnime).NormalizedTime > 1)
        {
            UpdateStep = LambdaExt.Empty;
            Report();
            OnAnimeFinished = LambdaExt.Empty;
        }
    }
}
