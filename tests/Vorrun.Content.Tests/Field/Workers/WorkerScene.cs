using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Vorrun.Content.Art;
using Vorrun.Content.Data;
using Vorrun.Content.Field.Workers;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Input;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Field.Workers;
using Vorrun.Game.Framework.Storage;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.Field.Workers;

/// <summary>
/// A loop with animators, a world camera over the origin (one unit a pixel), an event system, the
/// shipped tables and the worker templates, on a clock the test moves. Errors logged fail the test.
/// </summary>
internal sealed class WorkerScene : IDisposable
{
    private readonly TestPlatform platform;
    private readonly RecordingLog log = new();

    public WorkerScene()
    {
        platform = TestPlatform.Install(clock: Clock, activity: new RecordingActivity((method, _) => method == "IsRewardedVideoAdLoaded" ? AdReady : null));
        Loop = new GameLoop();
        Input = new InputSystem();
        Loop.AddSystem(Input);
        Loop.AddSystem(new AnimatorSystem());
        Vorrun.Engine.Graphics.Art.Initialize(Path.Combine(AssetFolder.Root, "art"));
        ArtFamilies.RegisterAll();
        TableAssets.Register(TableAssets.ShippedFolder);
        WorkerTemplates.Register();
        Camera = new SceneObject("Camera").AddComponent<Camera>();
        var events = new SceneObject("EventSystem");
        events.AddComponent<EventSystem>();
        events.AddComponent<StandaloneInputModule>();
        VRNMasterControl.GetInstance();
        Root = Pit.Create<MainEntry>();
    }

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 12, 1, 9, 0, 0, TimeSpan.Zero));

    /// <summary>Whether the activity has a rewarded video loaded.</summary>
    public bool AdReady { get; set; }

    public GameLoop Loop { get; }

    public InputSystem Input { get; }

    public Camera Camera { get; }

    public MainEntry Root { get; }

    public List<string> Warnings => log.Warnings;

    /// <summary>A dig chip of a skill that takes so many seconds.</summary>
    public static MapChipEntry Chip(int skill, int seconds, string code = "soil", string offset = "0") => new()
    {
        ChipCode = code,
        RequiredSkill = new[] { "dig", "cut", "cra", "bat", "rep" }[skill - 1] + " 1",
        RequiredTime = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
        PluffinOffset = offset,
    };

    /// <summary>A worker of a creature whose dig ends so many seconds from now.</summary>
    public VRNWorker Worker(int pluffinId, double secondsLeft)
    {
        var worker = Pit.Create<VRNWorker>();
        worker.PluffinID = pluffinId;
        worker.FinishTime = Clock.GetUtcNow().AddSeconds(secondsLeft);
        return worker;
    }

    public OverUIPluffin Figure(int pluffinId, Vector3 at)
    {
        var holder = new SceneObject("OverUI");
        var figure = OverUIPluffin.LoadPrefab(holder, pluffinId)!;
        figure.SetPluffinType(pluffinId);
        figure.Transform.Position = at;
        return figure;
    }

    /// <summary>Game time and the clock move together, a frame at a time.</summary>
    public void Seconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds * 30);
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1 / 30.0));
            Loop.Step();
        }
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Loop.Step();
        }
    }

    /// <summary>A press at a world point (the camera sits at the origin), released a frame later.</summary>
    public void Tap(Vector2 world)
    {
        var screen = Camera.WorldToScreen(world);
        Input.PointerDown(0, screen);
        Step();
        Input.PointerUp(0, screen);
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
    }
}
