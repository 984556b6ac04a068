using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Framework.Ui;

/// <summary>Marks a button object; it does nothing itself.</summary>
public sealed class Btn : Behaviour
{
}
