/*
 * Loads the question window, sets the item text and the question to confirm, then opens it with
 * the Entered and Exited callbacks.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Samples.Windows;

/// <summary>Opens the item question window.</summary>
public sealed class WinItemMsgSample : WindowSample
{
    public WinItemMsg? TheItemMsgWin { get; private set; }

    public override Behaviour? Window => TheItemMsgWin;

    public void Open()
    {
        var window = TheItemMsgWin = Load<WinItemMsg>("Alias/WinItemMsg");
        window.SetItemText(ItemLines);
        window.SetVerifyText("本当にいいですか？（仮）");
        window.Open(Entered, Exited);
    }
}
