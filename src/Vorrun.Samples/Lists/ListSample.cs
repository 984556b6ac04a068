using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Services.Ads;

namespace Vorrun.Samples.Lists;

/// <summary>
/// What the list samples share: where a list is made, the canvas whose usable height bounds it, and
/// the opening steps before the rows: load the localized template, keep its width, fit its height.
/// </summary>
public abstract class ListSample : Behaviour
{
    public const string WindowIn = "ウィンドウが開いた";
    public const string WindowOut = "ウィンドウが閉じた";

    public Transform? TargetPosition { get; set; }

    public Canvas? MainCanvas { get; set; }

    protected T Load<T>(string path) where T : Behaviour
    {
        var list = Aliasing.LoadLocalizedPrefab<T>(path, TargetPosition)!;
        if (MainCanvas.IsAlive() && list.Object.Rect is { } rect)
        {
            rect.SetSizeDeltaY(Math.Min(rect.SizeDelta.Y, AdLayer.GetMaximumWindowSize(MainCanvas, MockViewState.This)));
        }

        return list;
    }

    protected static void Closed(Behaviour list)
    {
        SampleLog.Write(WindowOut);
        SceneObject.Destroy(list.Object);
    }
}
