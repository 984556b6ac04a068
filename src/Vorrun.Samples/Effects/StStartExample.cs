/*
 * Loads the StStart template through the shared Play, which logs its end.
 */
using Vorrun.Game.Ui.Effects;

namespace Vorrun.Samples.Effects;

/// <summary>Plays the stage-start effect.</summary>
public sealed class StStartExample : EffectSample
{
    public void FireEffect() => Play<StStart>("Alias/Effect/StStart");
}
