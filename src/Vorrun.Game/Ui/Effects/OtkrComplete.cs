namespace Vorrun.Game.Ui.Effects;

/// <summary>The treasure-completed effect; a tap on its touch area ends it once it has played through.</summary>
public sealed class OtkrComplete() : PlayedThroughEffect("Alias/Effect/OtkrCompleteAnime", "otkr_complete_out")
{
    protected override void OnStart() => SetDetectAreaFull();
}
