using System.Globalization;
using System.Numerics;
using Vorrun.Engine.Audio;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Samples.Check;

/// <summary>A check scene for the window, the input path and the sound: a button that changes colour, counts its taps and blips.</summary>
public static class TapCheckScene
{
    public const string Path = "Samples/Check/Tap";

    private static readonly Color[] Colours =
    [
        Color.FromHex("#4db4ee"),
        Color.FromHex("#ffc93c"),
        Color.FromHex("#2bb5a0"),
        Color.FromHex("#f2647c"),
    ];

    public static void Register() => SceneRegistry.Register(Path, Build);

    private static void Build()
    {
        var cameraObject = new SceneObject("UICamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearsBackground = true;
        camera.Background = Color.FromHex("#fff6e3");

        var events = new SceneObject("EventSystem");
        events.AddComponent<EventSystem>();
        events.AddComponent<StandaloneInputModule>();

        var canvasObject = new SceneObject("Canvas", rect: true);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.WorldCamera = camera;
        canvasObject.Rect!.SizeDelta = new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight);

        var label = new SceneObject("Label", canvasObject.Transform, rect: true);
        label.Rect!.SizeDelta = new Vector2(560, 80);
        label.Rect.AnchoredPosition = new Vector2(0, 320);
        var text = label.AddComponent<Text>();
        text.Content = "Tap the panel";
        text.FontSize = 40;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Color.FromHex("#3b2a3a");

        var panel = new SceneObject("Panel", canvasObject.Transform, rect: true);
        panel.Rect!.SizeDelta = new Vector2(400, 400);
        var image = panel.AddComponent<Image>();
        image.Sprite = Art.White;
        image.Color = Colours[0];
        var button = panel.AddComponent<Button>();
        var speaker = panel.AddComponent<AudioSource>();
        var taps = 0;
        button.Clicked += () =>
        {
            taps++;
            speaker.PlayOneShot(TapBlip.Sound);
            image.Color = Colours[taps % Colours.Length];
            text.Content = string.Format(CultureInfo.InvariantCulture, "Tapped {0} times", taps);
        };
    }
}
