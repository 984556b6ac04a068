using Vorrun.Engine.Scenes;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Samples.Windows;

/// <summary>Opens the message window full of text, its hooks in the window's own group.</summary>
public sealed class WinMsgSample : WindowSample
{
    public WinMsg? TheMsgWin { get; private set; }

    public override Behaviour? Window => TheMsgWin;

    public void Open()
    {
        var window = TheMsgWin = Load<WinMsg>("Alias/WinMsg");
        window.SetMessageText(SixLines);
        window.Open(window, Entered, Exited);
    }
}
