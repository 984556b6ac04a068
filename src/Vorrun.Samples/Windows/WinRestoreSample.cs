/*
 * Starts the sample's hook group, loads the restore window, fills its ID and password fields, and
 * opens it with logging callbacks.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Samples.Windows;

/// <summary>Opens the restore window with its six fields filled with made-up numbers.</summary>
public sealed class WinRestoreSample : HookedWindowSample
{
    public WinRestore? TheRestoreWin { get; private set; }

    public override Behaviour? Window => TheRestoreWin;

    public void Open()
    {
        StartHooks();
        var window = TheRestoreWin = Load<WinRestore>("Alias/WinRestore");
        // Each field takes four digits as text, so the ID reads 1234, 5678, 9012 across its three.
        window.SetId01Text("1234");
        window.SetId02Text("5678");
        window.SetId03Text("9012");
        window.SetPass01Text("3456");
        window.SetPass02Text("7890");
        window.SetPass03Text("2468");
        window.Open(Entered, Exited);
    }
}
