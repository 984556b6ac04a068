/*
 * Loads the StClear template through the shared Play, which logs its end.
 */
using Vorrun.Game.Ui.Effects;

namespace Vorrun.Samples.Effects;

/// <summary>Plays the stage-clear effect.</summary>
public sealed class StClearExample : EffectSample
{
    public void FireEffect() => Play<StClear>("Alias/Effect/StClear");
}
