namespace Vorrun.Game.Ui.Effects;

/// <summary>The stage-clear effect.</summary>
public sealed class StClear : OnePlayEffect
{
}
