using System.Diagnostics;
using System.Numerics;
using SkiaSharp;
using Vorrun.Driver.Platform;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Input;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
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
    private readonly GameHost host;
    private readonly InputSystem input;
    private readonly SceneRenderer renderer;
    private readonly SKSurface surface;

    public BenchRun(string scene)
    {
        var platform = new PlatformServices
        {
            Clock = TimeProvider.System,
            Random = new SeededRandom(1),
            Storage = new FolderStorage(folder.Root),
            Display = new HeadlessDisplay("ja"),
            TextInput = new FakeTextInput(),
            Http = new LocalServers(TimeProvider.System, null),
            Settings = new Dictionary<string, string> { ["language"] = "ja" },
        };
        host = new GameHost(platform, loop =>
        {
            GameInstaller.Install(loop);
            BareLoopScene.Register();
        });
        host.Loop.AdoptThread();
        input = host.Loop.GetSystem<InputSystem>() ?? throw new InvalidOperationException("The game's installer adds no input system.");
        renderer = new SceneRenderer(host.Loop);
        surface = SKSurface.Create(new SKImageInfo(Camera.SurfaceWidth, Camera.SurfaceHeight, SKImageInfo.PlatformColorType, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("Skia could not create a drawing surface.");
        host.Start(scene);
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
        renderer.Render(surface.Canvas);
        surface.Canvas.Flush();
        var drawn = Stopwatch.GetTimestamp();
        return (Stopwatch.GetElapsedTime(start, stepped).TotalMilliseconds, Stopwatch.GetElapsedTime(stepped, drawn).TotalMilliseconds);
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

    public void Wheel(float notches, Vector2 at) => input.Wheel(notches, at);

    public void SavePng(string path)
    {
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public void Dispose()
    {
        renderer.Dispose();
        surface.Dispose();
        folder.Dispose();
    }
}
