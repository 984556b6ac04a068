using Vorrun.Engine.Scenes;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Samples.Windows;

/// <summary>Opens the backup-data window with a made-up account; its restore and mail buttons do nothing here.</summary>
public sealed class WinBkupdataSample : AccountWindowSample
{
    public WinBkupdata? TheBkupdataWin { get; private set; }

    public override Behaviour? Window => TheBkupdataWin;

    public void Open()
    {
        StartHooks();
        var window = TheBkupdataWin = Load<WinBkupdata>("Alias/WinBkupdata");
        window.SetIdText(SampleIdText);
        window.SetPassText(SamplePassText);
        window.SetDateText(ImpossibleDate);
        window.Open(Entered, Exited, Nothing, Nothing, null);
    }

    private static void Nothing()
    {
    }
}
