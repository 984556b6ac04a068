using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Services.Ads;
using Vorrun.Game.Ui.Lists;
using Vorrun.Samples.Lists;

namespace Vorrun.Samples.DevTests;

/// <summary>Fills the item list that stands in the scene with a reward and a can, fitted to the usable height, and opens it.</summary>
public sealed class ItemListCheckScene : Behaviour
{
    public ListItemRoot? TheListItemRoot { get; set; }

    public Canvas? MainCanvas { get; set; }

    public void OpenList()
    {
        if (!TheListItemRoot.IsAlive())
        {
            return;
        }

        var list = TheListItemRoot;
        if (MainCanvas.IsAlive() && list.Object.Rect is { } rect)
        {
            rect.SetSizeDeltaY(AdLayer.GetMaximumWindowSize(MainCanvas, MockViewState.This));
        }

        list.SetupItemsRaw([ListVrnsitemRootSample.Row("1001", 20), ListVrnsitemRootSample.Row("2001", 20)]);
        list.OpenWindow(() => SampleLog.Write(ListSample.WindowIn), () => SampleLog.Write(ListSample.WindowOut), SampleLog.Write, null);
    }
}
