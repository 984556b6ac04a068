namespace Vorrun.Game.Ui.Effects;

/// <summary>
/// The field-dug-out effect. It has no touch area: its animation calls the end request after each
/// full play, since a request made before that is dropped.
/// </summary>
public sealed class VrnsAll() : PlayedThroughEffect("Alias/Effect/VrnsAllAnime", "vrns_all_out")
{
}
