using Vorrun.Engine.Scenes;
using Vorrun.Game.Ui.Windows;
using Vorrun.Samples.Lists;

namespace Vorrun.Samples.Windows;

/// <summary>Opens the flyer window with its hooks in the sample's own group; it goes once it has closed.</summary>
public sealed class WinAdSample : HookedWindowSample
{
    public WinAd? TheRectangleWin { get; private set; }

    public override Behaviour? Window => TheRectangleWin;

    public void OnOpenButonClicked()
    {
        StartHooks();
        var window = TheRectangleWin = Load<WinAd>("Alias/WinAd");
        window.SetCharaComment(WinAdItemSample.Comment);
        window.Open(this, () => SampleLog.Write(Opened), () =>
        {
            SampleLog.Write(ClosedLine);
            Gone(window);
        });
    }
}
