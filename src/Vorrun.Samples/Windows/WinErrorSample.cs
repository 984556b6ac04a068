using Vorrun.Engine.Scenes;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Samples.Windows;

/// <summary>Opens the error window full of text; it goes once it has closed.</summary>
public sealed class WinErrorSample : HookedWindowSample
{
    public WinError? TheErrorWin { get; private set; }

    public override Behaviour? Window => TheErrorWin;

    public void OnButtonClicked()
    {
        StartHooks();
        var window = TheErrorWin = Load<WinError>("Alias/WinError");
        window.SetErrorMessage(SixLines);
        window.Open(Entered, () =>
        {
            Exited();
            Gone(window);
        });
    }
}
