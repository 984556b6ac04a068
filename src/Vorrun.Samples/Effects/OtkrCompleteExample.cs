/*
 * Loads the OtkrComplete template through the shared Play, which logs its end.
 */
using Vorrun.Game.Ui.Effects;

namespace Vorrun.Samples.Effects;

/// <summary>Plays the treasure-complete effect.</summary>
public sealed class OtkrCompleteExample : EffectSample
{
    public void OtkrCompleteEffect() => Play<OtkrComplete>("Alias/Effect/OtkrComplete");
}
