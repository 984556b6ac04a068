using System.Numerics;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Services.Ads;
using Vorrun.Game.Tests.Framework;
using Vorrun.Game.Tests.Services;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.App;

/// <summary>
/// A canvas scene with what every scene root needs at start-up: a data folder for the save, an
/// activity that reports insets of 30 at the top and 10 at the bottom, the main UI template, and tiny
/// templates of the application object and the ad layer. Use it inside a fresh game, since the
/// start-up keeps its state for the run.
/// </summary>
internal sealed class ShellScene : IDisposable
{
    public const float TopInset = 30;
    public const float BottomInset = 10;

    public static readonly Template Application = new("Tests/Shell/Application", () =>
    {
        var obj = new SceneObject("Application");
        obj.AddComponent<Immortal>();
        return obj;
    });

    public static readonly Template Ads = new("Tests/Shell/AdLayer", () =>
    {
        var obj = new SceneObject("Ad layer", rect: true);
        var point = new SceneObject("AdBasePoint", obj.Transform, rect: true);
        obj.AddComponent<AdLayer>().AdBasePoint = point.Rect;
        return obj;
    });

    private static readonly Template ClickBlocker = new("Tests/Shell/ClickBlocker", () =>
    {
        var obj = new SceneObject("Click blocker", rect: true);
        obj.Rect!.Fill();
        obj.AddComponent<QRNUIRaycastee>();
        return obj;
    });

    private readonly TempFolder folder = new();
    private readonly TestPlatform storage;

    public ShellScene()
    {
        Ui = new UiScene();
        storage = TestPlatform.Install(storage: new FolderStorage(folder.Root));
        Activity = new RecordingActivity(TopInset, BottomInset);
        Assets.Register("Alias/ja/MainUIRoot", () => new Aliasing(new Template("Tests/Shell/MainUIRoot", () => new SceneObject("Main UI"))));
        new SceneObject("Scene blocker").AddComponent<UIClickBlocker>().SimpleBlockerPrefab = ClickBlocker;
    }

    public UiScene Ui { get; }

    public RecordingActivity Activity { get; }

    public GameLoop Loop => Ui.Loop;

    public string SaveFile => Path.Combine(folder.Root, "r_a_data");

    /// <summary>A scene root with the four anchors in the canvas, the centre one at (0, 100).</summary>
    public T Root<T>(Action<T>? configure = null)
        where T : SceneBase, new()
    {
        T? root = null;
        Loop.Build(() =>
        {
            var obj = new SceneObject("Scene root " + typeof(T).Name);
            root = obj.AddComponent<T>();
            root.Mold = Application;
            root.AdBase = Ads;
            root.TopAnchor = Ui.Rect("Top", new Vector2(640, 100), new Vector2(0, 500)).Rect;
            root.BottomAnchor = Ui.Rect("Bottom", new Vector2(640, 100), new Vector2(0, -500)).Rect;
            root.BottomAnchorWithoutAd = Ui.Rect("Bottom without ad", new Vector2(640, 100), new Vector2(0, -400)).Rect;
            root.PlayableCenterAnchor = Ui.Rect("Center", new Vector2(640, 900), new Vector2(0, 100)).Rect;
            configure?.Invoke(root);
        });
        return root!;
    }

    public void Dispose()
    {
        Ui.Step();
        Activity.Dispose();
        storage.Dispose();
        Ui.Dispose();
        folder.Dispose();
    }
}

internal sealed class TestSceneRoot : SceneBase
{
}

internal sealed class OtherSceneRoot : SceneBase
{
}
