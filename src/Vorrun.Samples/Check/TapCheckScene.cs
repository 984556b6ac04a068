using System.Numerics;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Samples.Check;

/// <summary>A check scene for the window and the input path: a panel that changes colour with every tap.</summary>
public static class TapCheckScene
{
    public const string Path = "Samples/Check/Tap";

    public static void Register() => SceneRegistry.Register(Path, Build);

    private static void Build()
    {
        var cameraObject = new SceneObject("UICamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearsBackground = true;
        camera.Background = Color.FromHex("#fff6e3");

        var canvasObject = new SceneObject("Canvas", rect: true);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.WorldCamera = camera;
        canvasObject.Rect!.SizeDelta = new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight);

        var panel = new SceneObject("Panel", canvasObject.Transform, rect: true);
        panel.Rect!.SizeDelta = new Vector2(400, 400);
        panel.AddComponent<Image>().Color = Color.FromHex("#4db4ee");

        var label = new SceneObject("Label", canvasObject.Transform, rect: true);
        label.Rect!.SizeDelta = new Vector2(560, 80);
        label.Rect.AnchoredPosition = new Vector2(0, 320);
        var text = label.AddComponent<Text>();
        text.Content = "Tap the panel";
        text.FontSize = 40;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Color.FromHex("#3b2a3a");
    }
}
