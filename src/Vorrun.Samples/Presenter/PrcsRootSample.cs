/*
 * Holds the opened overlay in TheLoading until the callback passed to Close destroys its object
 * and clears the property.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Ui.Windows;
using Vorrun.Samples.Lists;

namespace Vorrun.Samples.Presenter;

/// <summary>Opens the processing overlay, and closes it; closing before anything is open does nothing.</summary>
public sealed class PrcsRootSample : Behaviour
{
    public const string Text = "サンプルローディング";
    public const string Opened = "処理中の表示が開いた";
    public const string Closed = "処理中の表示が閉じた";

    public Transform? TargetPosition { get; set; }

    public PrcsRoot? TheLoading { get; private set; }

    public void OnOpenButonClicked()
    {
        if (TargetPosition is { } target)
        {
            TheLoading = PrcsRoot.OpenProcessingCircle(Text, target, () => SampleLog.Write(Opened));
        }
    }

    public void OnCloseButonClicked()
    {
        if (!TheLoading.IsAlive())
        {
            return;
        }

        // The callback works on this local, since TheLoading may already hold another overlay when
        // it runs.
        var loading = TheLoading;
        loading.Close(() =>
        {
            SampleLog.Write(Closed);
            SceneObject.Destroy(loading.Object);
            // An overlay opened while this one was closing keeps its place in TheLoading, so a
            // later close can still reach it.
            if (TheLoading == loading)
            {
                TheLoading = null;
            }
        });
    }
}
