using System.Diagnostics;
using System.Numerics;
using SkiaSharp;
using Vorrun.Content.Data;
using Vorrun.Driver.Platform;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Input;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.LocalServices.Activity;
using Vorrun.LocalServices.Notifications;
using Vorrun.LocalServices.Servers;
using Vorrun.Samples;
using Vorrun.Testing;

namespace Vorrun.Dev.Bench;

/// <summary>
/// A headless run of the game on this thread, timed frame by frame: each frame is one step of the
/// loop and one drawing of the whole surface, as the window would do, timed apart.
/// </summary>
public sealed class BenchRun : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly ErrorRecorder errors = new();
    private readonly GameHost host;
    private readonly InputSystem input;
    private readonly SceneRenderer renderer;
    private readonly SKSurface surface;

    public BenchRun(string scene)
    {
        Log.AddSink(errors);
        var display = new HeadlessDisplay("ja");
        var notifications = new LocalNotificationCenter(TimeProvider.System, display, desktop: null);
        var platform = new PlatformServices
        {
            Clock = TimeProvider.System,
            Random = new SeededRandom(1),
            Storage = new FolderStorage(folder.Root),
            Display = display,
            Activity = new LocalActivity("1.0.0"),
            Notifications = notifications,
            TextInput = new FakeTextInput(),
            Http = new LocalServers(TimeProvider.System, null),
            Settings = new Dictionary<string, string> { ["language"] = "ja" },
        };
        host = new GameHost(platform, loop =>
        {
            GameInstaller.Install(loop);
            BareLoopScene.Register();
        });
        host.Loop.AddSystem(notifications);
        host.Loop.AdoptThread();
        input = host.Loop.GetSystem<InputSystem>() ?? throw new InvalidOperationException("The game's installer adds no input system.");
        renderer = new SceneRenderer(host.Loop);
        surface = SKSurface.Create(new SKImageInfo(Camera.SurfaceWidth, Camera.SurfaceHeight, SKImageInfo.PlatformColorType, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("Skia could not create a drawing surface.");
        host.Start(scene);

        // As the window does after its first picture; what follows is timed once it is done, as a
        // player meets it after the title.
        Task.WaitAll(TableAssets.ReadAllInBackground(), Art.ReadAllInBackground());
    }

    public GameLoop Loop => host.Loop;

    public InputSystem Input => input;

    /// <summary>Steps and draws a frame; the result is the time of each, in milliseconds.</summary>
    public (double Step, double Draw) Frame()
    {
        var start = Stopwatch.GetTimestamp();
        host.Step();
        var stepped = Stopwatch.GetTimestamp();
        surface.Canvas.Clear(SKColors.Black);
        renderer.Render(surface);
        surface.Canvas.Flush();
        var drawn = Stopwatch.GetTimestamp();
        return (Stopwatch.GetElapsedTime(start, stepped).TotalMilliseconds, Stopwatch.GetElapsedTime(stepped, drawn).TotalMilliseconds);
    }

    /// <summary>Steps a frame without drawing it.</summary>
    public void Step() => host.Step();

    /// <summary>The first live component of that type on a root object of the scene.</summary>
    public T? Find<T>() where T : Component
    {
        foreach (var root in host.Loop.RootObjects)
        {
            if (root.GetComponent<T>() is { } found && found.IsAlive())
            {
                return found;
            }
        }

        return null;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame();
        }
    }

    public void Down(Vector2 at) => input.PointerDown(InputSystem.MousePointerId, at);

    public void Move(Vector2 at) => input.PointerMove(InputSystem.MousePointerId, at);

    public void Up(Vector2 at) => input.PointerUp(InputSystem.MousePointerId, at);

    /// <summary>A press and a release at a point, and the frames they take.</summary>
    public void Tap(Vector2 at)
    {
        Move(at);
        Down(at);
        Up(at);
        Frames(2);
    }

    public void Wheel(float notches, Vector2 at) => input.Wheel(notches, at);

    /// <summary>The errors the game logged since the last call: a run that logs any measures a broken scene.</summary>
    public string[] TakeErrors() => errors.Take();

    public void SavePng(string path)
    {
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public void Dispose()
    {
        Log.RemoveSink(errors);
        renderer.Dispose();
        surface.Dispose();
        folder.Dispose();
    }
}
