using Vorrun.Engine.Scenes;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Samples.Windows;

/// <summary>Opens the notice window, whose picture leads to a web search; it goes once it has closed.</summary>
public sealed class WinInfoSample : HookedWindowSample
{
    public const string Address = WinTerms.SearchAddress + "vorrun";

    public WinInfo? TheInfoWin { get; private set; }

    public override Behaviour? Window => TheInfoWin;

    public void Open()
    {
        StartHooks();
        var window = TheInfoWin = Load<WinInfo>("Alias/WinInfo");
        window.Open(Entered, () =>
        {
            Exited();
            Gone(window);
        }, Address);
    }
}
