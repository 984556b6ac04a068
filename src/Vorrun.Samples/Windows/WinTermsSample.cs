using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Samples.Windows;

/// <summary>Opens the terms window with the game's own terms text; it goes once it has closed.</summary>
public sealed class WinTermsSample : HookedWindowSample
{
    public WinTerms? TheTermsWin { get; private set; }

    public override Behaviour? Window => TheTermsWin;

    public void Open()
    {
        StartHooks();
        var window = TheTermsWin = Load<WinTerms>("Alias/WinTerms");
        window.SetMessageText(SystemText.GetSystemText("TITLE_TERM_TXT"));
        window.Open(Entered, isCancel =>
        {
            Exited(isCancel);
            Gone(window);
        });
    }
}
