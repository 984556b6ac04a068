using Vorrun.Engine.Scenes;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Samples.Windows;

/// <summary>Opens the found-box window; the closed window stays in the scene.</summary>
public sealed class WinBoxSample : WindowSample
{
    public WinBox? TheBoxWin { get; private set; }

    public override Behaviour? Window => TheBoxWin;

    public void Open()
    {
        var window = TheBoxWin = Load<WinBox>("Alias/WinBox");
        window.SetUpperMessage("「アイテム」が見つかったよ\n何が入ってるのかな");
        window.SetLowerMessage("あけてみますか？");
        window.Open(Entered, Exited);
    }

    /// <summary>This sample's group lives as long as its object.</summary>
    protected override void OnCreate() => StaticStateCallback.Initialize(this);

    protected override void OnDestroy() => StaticStateCallback.Terminate(this);
}
