using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Framework.Ui;

/// <summary>Marks an element of a list; it does nothing itself.</summary>
public sealed class QRNListElementComponent : Behaviour
{
}
