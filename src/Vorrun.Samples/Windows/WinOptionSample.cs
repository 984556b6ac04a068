using Vorrun.Engine.Scenes;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Samples.Windows;

/// <summary>
/// Opens the options window once, as soon as its object is made, with a made-up account and no
/// save: its switches, backup, restore and mail then do nothing, and the player's save is untouched.
/// </summary>
public sealed class WinOptionSample : AccountWindowSample
{
    public WinOption? TheOptionWin { get; private set; }

    public override Behaviour? Window => TheOptionWin;

    protected override void OnCreate()
    {
        StartHooks();
        var window = TheOptionWin = Load<WinOption>("Alias/WinOption");
        window.SetIdText(SampleIdText);
        window.SetPassText(SamplePassText);
        window.SetDateText(ImpossibleDate);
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
