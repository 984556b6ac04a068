namespace Vorrun.Game.Framework.Ui;

/// <summary>The done button; it behaves as <see cref="BtnRedo"/>.</summary>
public sealed class BtnDone : BtnRedo
{
}
