/*
 * Builds a one-button scene that shows a tap travelling from input to picture and sound. Register
 * ties Build to Path; Build then makes the camera, the event objects, a canvas, and a panel
 * holding texts and a button, with Sliced and Label as its factories. After that the Clicked
 * handler does the work: it raises a counter local to that build and updates the sound, panel
 * colour and count text from it.
 */
using System.Globalization;
using System.Numerics;
using Vorrun.Content.Art.Kit;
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
        Color.White,
        Color.FromHex("#bfe8ff"),
        Color.FromHex("#c9f2e6"),
        Color.FromHex("#ffd3dc"),
    ];

    private static readonly Color Plum = Color.FromHex("#3b2a3a");

    public static void Register() => SceneRegistry.Register(Path, Build);

    private static void Build()
    {
        var cameraObject = new SceneObject("UICamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearsBackground = true;
        camera.Background = Color.FromHex("#8fd3f4");

        var events = new SceneObject("EventSystem");
        events.AddComponent<EventSystem>();
        events.AddComponent<StandaloneInputModule>();

        var canvasObject = new SceneObject("Canvas", rect: true);
        var canvas = canvasObject.AddComponent<Canvas>();
        // The canvas is tied to the camera made above, and its size comes from the same surface
        // constants, so the panel's offsets count from the middle of the surface.
        canvas.WorldCamera = camera;
        canvasObject.Rect!.SizeDelta = new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight);

        var panel = Sliced("Panel", canvasObject.Transform, KitArt.Window, new Vector2(520, 620));
        Label("Title", panel.Transform, "TAP CHECK", 44, new Vector2(0, 220), Color.White).OutlineWidth = 4;
        Label("Hint", panel.Transform, "Tap the button", 28, new Vector2(0, 130), Plum);
        var count = Label("Count", panel.Transform, "×0", 56, new Vector2(0, -170), Color.FromHex("#2bb5a0"));

        var buttonObject = Sliced("TapButton", panel.Transform, KitArt.Button(KitTone.Yellow), new Vector2(320, 120));
        // The handler recolours the panel's image, not the button's own, so the change shows
        // around the button.
        var paper = panel.GetComponent<Image>()!;
        // The caption lies over the button, so it is taken out of raycasts and the press lands on
        // the button's image.
        Label("Caption", buttonObject.Transform, "OK", 44, new Vector2(0, 6), Plum).RaycastTarget = false;
        var button = buttonObject.AddComponent<Button>();
        var speaker = buttonObject.AddComponent<AudioSource>();
        // The handler captures this local, so the count lasts as long as the handler and starts at
        // zero when Build runs again.
        var taps = 0;
        button.Clicked += () =>
        {
            taps++;
            speaker.PlayOneShot(TapBlip.Sound);
            // The count is raised first, so tap 1 picks index 1 (#bfe8ff) and tap 4 gives 4 % 4 =
            // 0, white again.
            paper.Color = Colours[taps % Colours.Length];
            count.Content = string.Format(CultureInfo.InvariantCulture, "×{0}", taps);
        };
    }

    private static SceneObject Sliced(string name, Transform parent, string art, Vector2 size)
    {
        var obj = new SceneObject(name, parent, rect: true);
        obj.Rect!.SizeDelta = size;
        var image = obj.AddComponent<Image>();
        // Borders are looked up by art name, so art passed here needs an entry in KitArt.Border.
        image.Sprite = Art.Sprite(art, border: KitArt.Border[art]);
        image.RepeatEdges = KitArt.RepeatEdges.Contains(art);
        image.Type = ImageType.Sliced;
        return obj;
    }

    private static Text Label(string name, Transform parent, string content, float size, Vector2 at, Color color)
    {
        var obj = new SceneObject(name, parent, rect: true);
        // Height follows the font size: size 44 gives a box 70.4 high, while the width stays 460.
        obj.Rect!.SizeDelta = new Vector2(460, size * 1.6f);
        obj.Rect.AnchoredPosition = at;
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Bold = true;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = color;
        text.OutlineColor = Plum;
        return text;
    }
}
