using Vorrun.Game.Ui.Effects;

namespace Vorrun.Samples.Effects;

/// <summary>Plays the ship-part effect going from 5 to 7 parts of 9, short of complete.</summary>
public sealed class PartsGetExample : EffectSample
{
    public void PartsGetEffect() => Play<PartsGet>("Alias/Effect/PartsGet").SetParamsBeforeStart(9, 5, 7);
}
