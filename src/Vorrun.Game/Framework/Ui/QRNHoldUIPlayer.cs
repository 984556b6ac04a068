using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Framework.Ui;

/// <summary>A marker; it does nothing itself.</summary>
public sealed class QRNHoldUIPlayer : Behaviour
{
}
