/*
 * Loads the KareGet template through the shared Play, which logs its end.
 */
using Vorrun.Game.Ui.Effects;

namespace Vorrun.Samples.Effects;

/// <summary>Plays the withered-creature effect.</summary>
public sealed class KareGetExample : EffectSample
{
    public void KareGetEffect() => Play<KareGet>("Alias/Effect/KareGet");
}
