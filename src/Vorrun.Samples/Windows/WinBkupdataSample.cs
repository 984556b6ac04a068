using System.Globalization;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Samples.Windows;

/// <summary>Opens the backup-data window with a made-up account; its restore and mail buttons do nothing here.</summary>
public sealed class WinBkupdataSample : HookedWindowSample
{
    public int SampleId01 { get; set; } = 123;

    public int SampleId02 { get; set; } = 456;

    public int SampleId03 { get; set; } = 789;

    public string SamplePass01 { get; set; } = "AB3K";

    public string SamplePass02 { get; set; } = "M7QX";

    public string SamplePass03 { get; set; } = "R2WD";

    public WinBkupdata? TheBkupdataWin { get; private set; }

    public override Behaviour? Window => TheBkupdataWin;

    public void Open()
    {
        StartHooks();
        var window = TheBkupdataWin = Load<WinBkupdata>("Alias/WinBkupdata");
        window.SetIdText(string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}", SampleId01, SampleId02, SampleId03));
        window.SetPassText(SamplePass01 + "-" + SamplePass02 + "-" + SamplePass03);
        window.SetDateText("2020/02/99 99:99");
        window.Open(Entered, Exited, Nothing, Nothing, null);
    }

    private static void Nothing()
    {
    }
}
