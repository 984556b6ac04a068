using System.Globalization;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Samples.Windows;

/// <summary>
/// Opens the options window once, as soon as its object is made, with a made-up account and no
/// save: its switches, backup, restore and mail then do nothing, and the player's save is untouched.
/// </summary>
public sealed class WinOptionSample : HookedWindowSample
{
    public int SampleId01 { get; set; } = 123;

    public int SampleId02 { get; set; } = 456;

    public int SampleId03 { get; set; } = 789;

    public string SamplePass01 { get; set; } = "AB3K";

    public string SamplePass02 { get; set; } = "M7QX";

    public string SamplePass03 { get; set; } = "R2WD";

    public WinOption? TheOptionWin { get; private set; }

    public override Behaviour? Window => TheOptionWin;

    protected override void OnCreate()
    {
        StartHooks();
        var window = TheOptionWin = Load<WinOption>("Alias/WinOption");
        window.SetIdText(string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}", SampleId01, SampleId02, SampleId03));
        window.SetPassText(SamplePass01 + "-" + SamplePass02 + "-" + SamplePass03);
        window.SetDateText("2020/02/99 99:99");
        window.Open(Entered, Exited, null);
    }
}

/// <summary>The check scene's button for <see cref="WinOptionSample"/>: each press makes a new object with the sample, which opens its window.</summary>
public sealed class WinOptionSampleOpener : WindowSample
{
    public WinOptionSample? Last { get; private set; }

    public override Behaviour? Window => Last?.Window;

    public void Open()
    {
        var host = new SceneObject(nameof(WinOptionSample), Object.Transform);
        Last = host.AddComponent(new WinOptionSample { TargetPosition = TargetPosition });
    }
}
