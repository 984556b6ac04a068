using System.Numerics;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Input;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Testing;

/// <summary>
/// A fresh loop with the input system, a camera, a 640 x 1136 canvas and an event system with the
/// given input module, on a platform of stand-ins. Positions are in canvas units from the canvas
/// centre; the tap and drag methods turn them into surface points. Any error logged during the test
/// fails it; at the end every object is destroyed, as a scene change would, and the platform is put back.
/// </summary>
public class UiScene<TModule> : IDisposable
    where TModule : StandaloneInputModule, new()
{
    private readonly TestPlatform platform;
    private readonly RecordingLog log = new();

    public UiScene(bool desktop = true)
    {
        platform = TestPlatform.Install(display: new TestDisplay(desktop), textInput: TextInput);
        Loop = new GameLoop();
        Input = new InputSystem();
        Loop.AddSystem(Input);

        Camera = new SceneObject("Camera").AddComponent<Camera>();
        var canvasObject = new SceneObject("Canvas", rect: true);
        canvasObject.Rect!.SizeDelta = new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight);
        Canvas = canvasObject.AddComponent<Canvas>();
        Canvas.WorldCamera = Camera;

        var events = new SceneObject("EventSystem");
        Events = events.AddComponent<EventSystem>();
        Module = events.AddComponent<TModule>();
    }

    public GameLoop Loop { get; }

    public InputSystem Input { get; }

    public Camera Camera { get; }

    public Canvas Canvas { get; }

    public EventSystem Events { get; }

    public TModule Module { get; }

    public FakeTextInput TextInput { get; } = new();

    /// <summary>The surface point of a canvas position.</summary>
    public static Vector2 Screen(Vector2 canvas) => canvas + new Vector2(Camera.SurfaceWidth / 2f, Camera.SurfaceHeight / 2f);

    /// <summary>A UI rectangle of a size, centred at a position in its parent.</summary>
    public SceneObject Rect(string name, Vector2 size, Vector2 position = default, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent ?? Canvas.Transform, rect: true);
        obj.Rect!.SizeDelta = size;
        obj.Rect.AnchoredPosition = position;
        return obj;
    }

    /// <summary>A 200 x 80 button and the list its clicks go to.</summary>
    public (Button Button, List<string> Clicks) AddButton(string name, Vector2 at, Transform? parent = null)
    {
        var obj = Rect(name, new Vector2(200, 80), at, parent);
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        var clicks = new List<string>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return (button, clicks);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Loop.Step();
        }
    }

    /// <summary>A press and release of a pointer at a canvas position, fed in one go, then the frames it takes.</summary>
    public void Tap(Vector2 at, int pointer = 0)
    {
        Input.PointerMove(pointer, Screen(at));
        Input.PointerDown(pointer, Screen(at));
        Input.PointerUp(pointer, Screen(at));
        Step(2);
    }

    /// <summary>Presses, moves in even steps one frame each, and releases unless told not to.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5, bool release = true)
    {
        Input.PointerDown(0, Screen(from));
        Step();
        for (var i = 1; i <= steps; i++)
        {
            Input.PointerMove(0, Screen(Vector2.Lerp(from, to, i / (float)steps)));
            Step();
        }

        if (release)
        {
            Input.PointerUp(0, Screen(to));
            Step();
        }
    }

    /// <summary>The back key goes down for one frame and comes up in the next.</summary>
    public void PressBack()
    {
        Input.KeyDown(Key.Escape);
        Step();
        Input.KeyUp(Key.Escape);
        Step();
    }

    public void Dispose()
    {
        try
        {
            foreach (var root in Loop.RootObjects.ToArray())
            {
                SceneObject.Destroy(root);
            }

            Loop.Step();
            log.Dispose();
        }
        finally
        {
            platform.Dispose();
        }

        GC.SuppressFinalize(this);
    }
}
