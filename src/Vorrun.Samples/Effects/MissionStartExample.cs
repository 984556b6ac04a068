using Vorrun.Game.Ui.Effects;

namespace Vorrun.Samples.Effects;

/// <summary>Plays the mission-start effect, which destroys itself once it has reported.</summary>
public sealed class MissionStartExample : EffectSample
{
    public void MissionStartEffect() => Play<MissionStart>("Alias/Effect/MissionStart").AutoDestroy = true;
}
