using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Game.Framework.Ui;

/// <summary>The toolkit's button, under the name the game's windows look for.</summary>
public sealed class QRNButton : Button
{
}
