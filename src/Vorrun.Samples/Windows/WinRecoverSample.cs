using Vorrun.Engine.Scenes;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Samples.Windows;

/// <summary>Opens the recovery window as the stamina sample does, without an item picture; it goes, silently, once it has closed.</summary>
public sealed class WinRecoverSample : WindowSample
{
    public WinRecover? TheRecoverWin { get; private set; }

    public override Behaviour? Window => TheRecoverWin;

    public void Open()
    {
        var window = TheRecoverWin = Load<WinRecover>("Alias/WinRecover");
        window.SetMessage(WinRecoverReSample.Message);
        window.SetPrompt(WinRecoverReSample.Prompt);
        window.SetItemImage(null);
        window.SetItemAmount(WinRecoverReSample.Amount);
        window.Open(null, (_, _) => Gone(window), isStaminaEnough: true);
    }
}
