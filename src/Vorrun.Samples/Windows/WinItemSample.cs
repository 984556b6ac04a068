/*
 * Loads the got-item window, gives it the four-line text and opens it with the Entered and Exited
 * callbacks; Window is null until then.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Samples.Windows;

/// <summary>Opens the got-item window full of text.</summary>
public sealed class WinItemSample : WindowSample
{
    public WinItem? TheItemWin { get; private set; }

    public override Behaviour? Window => TheItemWin;

    public void Open()
    {
        var window = TheItemWin = Load<WinItem>("Alias/WinItem");
        window.SetItemText(FourShortLines);
        window.Open(Entered, Exited);
    }
}
