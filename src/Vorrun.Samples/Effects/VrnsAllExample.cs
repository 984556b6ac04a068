/*
 * Loads the VrnsAll template through the shared Play, which logs its end.
 */
using Vorrun.Game.Ui.Effects;

namespace Vorrun.Samples.Effects;

/// <summary>Plays the all-dug effect.</summary>
public sealed class VrnsAllExample : EffectSample
{
    public void VrnsCompEffect() => Play<VrnsAll>("Alias/Effect/VrnsAll");
}
