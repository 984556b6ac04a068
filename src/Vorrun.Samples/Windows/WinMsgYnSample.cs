/*
 * Starts the sample's hook group, then loads, fills and opens the yes/no window; the base class
 * ends the group when the sample is destroyed.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Samples.Windows;

/// <summary>Opens the yes/no window full of text.</summary>
public sealed class WinMsgYnSample : HookedWindowSample
{
    public WinMsgYn? TheMsgYnWin { get; private set; }

    public override Behaviour? Window => TheMsgYnWin;

    public void Open()
    {
        StartHooks();
        var window = TheMsgYnWin = Load<WinMsgYn>("Alias/WinMsgYn");
        window.SetMessageText(SixLines);
        window.Open(Entered, Exited);
    }
}
