using Vorrun.Engine.Scenes;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Samples.Windows;

/// <summary>Opens the attention window full of text, its hooks in the window's own group.</summary>
public sealed class WinMsgAttSample : WindowSample
{
    public WinMsgAtt? TheMsgAttWin { get; private set; }

    public override Behaviour? Window => TheMsgAttWin;

    public void Open()
    {
        var window = TheMsgAttWin = Load<WinMsgAtt>("Alias/WinMsgAtt");
        window.SetMessageText(SixLines);
        window.Open(window, Entered, Exited);
    }
}
