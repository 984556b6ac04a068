using System.Numerics;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Input;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Engine.Tests.Ui;

/// <summary>
/// A fresh loop with the input system, a camera, a 640 x 1136 canvas and an event system. Positions
/// are given in canvas units from the canvas centre; the tap and drag methods turn them into surface points.
/// Any error logged during the test fails it.
/// </summary>
internal sealed class UiScene : IDisposable
{
    private readonly ErrorSink errors = new();

    public UiScene()
    {
        PlatformServices.Current = new PlatformServices
        {
            Clock = TimeProvider.System,
            Random = new SeededRandom(1),
            Storage = new NoStorage(),
            Display = new TestDisplay(),
            TextInput = TextInput,
            Http = new NoHttp(),
        };
        Log.AddSink(errors);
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
        events.AddComponent<StandaloneInputModule>();
    }

    public GameLoop Loop { get; }

    public InputSystem Input { get; }

    public Camera Camera { get; }

    public Canvas Canvas { get; }

    public EventSystem Events { get; }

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

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Loop.Step();
        }
    }

    /// <summary>A mouse click at a canvas position, fed in one go, then the frames it takes.</summary>
    public void Tap(Vector2 at)
    {
        Input.PointerMove(0, Screen(at));
        Input.PointerDown(0, Screen(at));
        Input.PointerUp(0, Screen(at));
        Step(2);
    }

    /// <summary>Presses, moves in even steps one frame each, and releases.</summary>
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

    public void Dispose()
    {
        Log.RemoveSink(errors);
        Assert.Empty(errors.Lines);
    }

    public sealed class FakeTextInput : ITextInput
    {
        public bool Active { get; private set; }

        public string? Clipboard { get; set; }

        public void Start() => Active = true;

        public void Stop() => Active = false;

        public string? GetClipboard() => Clipboard;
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

    private sealed class TestDisplay : IDisplay
    {
        public float Dpi => 0;

        public string SystemLanguage => "ja-JP";

        public bool IsDesktop => true;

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
