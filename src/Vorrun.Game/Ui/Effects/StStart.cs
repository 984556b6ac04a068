namespace Vorrun.Game.Ui.Effects;

/// <summary>The stage-start effect.</summary>
public sealed class StStart : OnePlayEffect
{
}
