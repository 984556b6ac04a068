using System.Numerics;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Input;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Framework.Input;

namespace Vorrun.Game.Tests.Framework;

/// <summary>
/// A fresh loop with the input and animator systems, a camera, a 640 x 1136 canvas and an event
/// system with the game's input module. Positions are in canvas units from the canvas centre. Any
/// error logged during the test fails it; at the end every object is destroyed, as a scene change would.
/// </summary>
internal sealed class UiScene : IDisposable
{
    private readonly ErrorSink errors = new();

    public UiScene(bool desktop = true)
    {
        PlatformServices.Current = new PlatformServices
        {
            Clock = TimeProvider.System,
            Random = new SeededRandom(1),
            Storage = new NoStorage(),
            Display = new TestDisplay(desktop),
            TextInput = new NoTextInput(),
            Http = new NoHttp(),
        };
        Log.AddSink(errors);
        Loop = new GameLoop();
        Input = new InputSystem();
        Loop.AddSystem(Input);
        Loop.AddSystem(new Vorrun.Engine.Animation.AnimatorSystem());

        Camera = new SceneObject("Camera").AddComponent<Camera>();
        var canvasObject = new SceneObject("Canvas", rect: true);
        canvasObject.Rect!.SizeDelta = new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight);
        Canvas = canvasObject.AddComponent<Canvas>();
        Canvas.WorldCamera = Camera;

        var events = new SceneObject("EventSystem");
        Events = events.AddComponent<EventSystem>();
        Module = events.AddComponent<QRNStandaloneInputModule>();
    }

    public GameLoop Loop { get; }

    public InputSystem Input { get; }

    public Camera Camera { get; }

    public Canvas Canvas { get; }

    public EventSystem Events { get; }

    public QRNStandaloneInputModule Module { get; }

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

    /// <summary>Presses, moves in even steps one frame each, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Input.PointerDown(0, Screen(from));
        Step();
        for (var i = 1; i <= steps; i++)
        {
            Input.PointerMove(0, Screen(Vector2.Lerp(from, to, i / (float)steps)));
            Step();
        }

        Input.PointerUp(0, Screen(to));
        Step();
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
        foreach (var root in Loop.RootObjects.ToArray())
        {
            SceneObject.Destroy(root);
        }

        Loop.Step();
        Log.RemoveSink(errors);
        Assert.Empty(errors.Lines);
    }

    private sealed class ErrorSink : ILogSink
    {
        public List<string> Lines { get; } = [];

        public void Write(LogLevel level, string message)
        {
            if (level == LogLevel.Error)
            {
                Lines.Add(message);
            }
        }
    }

    private sealed class TestDisplay(bool desktop) : IDisplay
    {
        public float Dpi => 0;

        public string SystemLanguage => "ja-JP";

        public bool IsDesktop => desktop;

        public bool HasFocus => true;

        public void RequestQuit()
        {
        }

        public void OpenUrl(string url)
        {
        }

        public void Flash()
        {
        }
    }

    private sealed class NoTextInput : ITextInput
    {
        public void Start()
        {
        }

        public void Stop()
        {
        }

        public string? GetClipboard() => null;
    }

    private sealed class NoStorage : IStorage
    {
        public string FilesDirectory => "";

        public bool Exists(string name) => false;

        public Stream OpenRead(string name) => throw new FileNotFoundException(name);

        public Stream OpenWrite(string name) => throw new NotSupportedException();

        public void Copy(string from, string to, bool overwrite) => throw new NotSupportedException();

        public void Delete(string name)
        {
        }

        public void Flush(Stream written)
        {
        }
    }

    private sealed class NoHttp : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            throw new NotSupportedException();
    }
}
