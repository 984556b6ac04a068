using Vorrun.Game.Ui.Effects;

namespace Vorrun.Samples.Effects;

/// <summary>Plays the new-treasure effect with the given ship member, whose number picks the animation.</summary>
public sealed class NtRootExample : EffectSample
{
    public void NewTreasureEffect(int member) => Play<NtRootPrefab>("Alias/Effect/NtRoot").Arguments = member;
}
