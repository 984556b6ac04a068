using System.Numerics;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Driver.Tests.Scenes;

/// <summary>Small scenes for the driver's own tests; the driver runs <see cref="Install"/> inside each run.</summary>
public static class TestScenes
{
    /// <summary>
    /// A window with a tap counter (its caption on top of it), a hidden button, a button off screen,
    /// a button that breaks, and a canvas that no camera draws.
    /// </summary>
    public const string Buttons = "Test/Buttons";

    /// <summary>The same window with a curtain over it.</summary>
    public const string Covered = "Test/Covered";

    /// <summary>Counts the runs in a file of the data folder.</summary>
    public const string Runs = "Test/Runs";

    /// <summary>Shows what was typed and whether the back key came.</summary>
    public const string Keys = "Test/Keys";

    /// <summary>Shows how far a drag went.</summary>
    public const string Drag = "Test/Drag";

    /// <summary>Sets a timer on the first run.</summary>
    public const string Timer = "Test/Timer";

    /// <summary>Logs an error when the game loses focus, that is, when it saves on closing.</summary>
    public const string BadSave = "Test/BadSave";

    /// <summary>Shows the server time and what a rewarded video sent; a tap plays one.</summary>
    public const string Services = "Test/Services";

    public static void Install(GameLoop loop)
    {
        Register(Services, () => Label(Canvas(), "Services").Object.AddComponent<ServiceEcho>());
        Register(Buttons, () => BuildButtons(covered: false));
        Register(Covered, () => BuildButtons(covered: true));
        Register(Runs, () => Label(Canvas(), "Runs").Object.AddComponent<RunCounter>());
        Register(Keys, () => Label(Canvas(), "Keys").Object.AddComponent<KeyEcho>());
        Register(Drag, () => Label(Canvas(), "Drag").Object.AddComponent<DragEcho>());
        Register(Timer, () => Canvas().Object.AddComponent<FirstRunTimer>());
        Register(BadSave, () => Canvas().Object.AddComponent<FailsOnSave>());
    }

    /// <summary>Registers a scene that has an event system, as every screen of the game does.</summary>
    private static void Register(string path, Action build) => SceneRegistry.Register(path, () =>
    {
        var events = new SceneObject("EventSystem");
        events.AddComponent<EventSystem>();
        events.AddComponent<StandaloneInputModule>();
        build();
    });

    private static void BuildButtons(bool covered)
    {
        var canvas = Canvas();
        var window = Box(canvas, "Window", new Vector2(0, 0), new Vector2(500, 600), "#fbe3b0").Transform;
        var okButton = Box(window, "OkButton", new Vector2(0, -150), new Vector2(300, 100), "#4db4ee");
        okButton.AddComponent<Button>();
        var counter = okButton.AddComponent<TapCounter>();
        counter.Label = Label(window, "Taps");
        var caption = Label(counter.Transform, "Caption");
        caption.Content = "OK";
        caption.RaycastTarget = true;
        caption.RectTransform.Fill();
        caption.Alignment = TextAnchor.MiddleCenter;
        Box(window, "HiddenButton", new Vector2(0, 150), new Vector2(300, 100), "#888888").SetActive(false);
        Box(canvas, "FarButton", new Vector2(900, 0), new Vector2(100, 100), "#888888");
        Box(window, "Breaker", new Vector2(0, 150), new Vector2(300, 100), "#ee4d4d").AddComponent<Button>().Clicked +=
            () => throw new InvalidOperationException("The breaker broke.");
        var overlay = Canvas("Overlay");
        overlay.Object.GetComponent<Canvas>()!.WorldCamera!.Enabled = false;
        Label(Box(overlay, "Ghost", Vector2.Zero, new Vector2(200, 200), "#888888").Transform, "GhostText").Content = "Boo";
        if (covered)
        {
            Box(canvas, "Curtain", Vector2.Zero, new Vector2(640, 1136), "#00000080");
        }
    }

    private static Transform Canvas(string name = "Canvas")
    {
        var camera = new SceneObject(name + "Camera").AddComponent<Camera>();
        camera.ClearsBackground = true;
        camera.Background = Color.FromHex("#fff6e3");
        var canvasObject = new SceneObject(name, rect: true);
        canvasObject.AddComponent<Canvas>().WorldCamera = camera;
        canvasObject.Rect!.SizeDelta = new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight);
        return canvasObject.Transform;
    }

    private static SceneObject Box(Transform parent, string name, Vector2 position, Vector2 size, string colour)
    {
        var box = new SceneObject(name, parent, rect: true);
        box.Rect!.AnchoredPosition = position;
        box.Rect.SizeDelta = size;
        var image = box.AddComponent<Image>();
        image.Sprite = Art.White;
        image.Color = Color.FromHex(colour);
        return box;
    }

    private static Text Label(Transform parent, string name)
    {
        var label = new SceneObject(name, parent, rect: true);
        label.Rect!.AnchoredPosition = new Vector2(0, 220);
        label.Rect.SizeDelta = new Vector2(460, 60);
        var text = label.AddComponent<Text>();
        text.FontSize = 36;
        text.Color = Color.FromHex("#3b2a3a");
        text.RaycastTarget = false;
        return text;
    }
}
