using System.Numerics;
using System.Reflection;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;
using Vorrun.Driver.Platform;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Input;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.LocalServices.Activity;
using Vorrun.LocalServices.Notifications;
using Vorrun.LocalServices.Servers;
using Vorrun.Samples;
using Vorrun.Testing;

namespace Vorrun.Driver.Hosting;

/// <summary>
/// One run of the game, living inside the run's own load context and on the run's own thread.
/// <see cref="GameDriver"/> talks to it through methods whose parameters and results are all framework
/// types, since the engine's types inside the run are not the ones the test sees.
/// </summary>
public sealed class DriverHost
{
    private static readonly TimeSpan[] FrameTimes =
    [
        TimeSpan.FromTicks(333_333),
        TimeSpan.FromTicks(333_333),
        TimeSpan.FromTicks(333_334),
    ];

    private readonly FakeTimeProvider clock;
    private readonly ErrorRecorder errors = new();
    private readonly HeadlessDisplay display;
    private readonly LocalActivity activity = new("1.0.0");
    private readonly LocalNotificationCenter notifications;
    private readonly GameHost host;
    private readonly InputSystem input;
    private readonly SceneRenderer renderer;
    private readonly List<RaycastHit> hits = [];
    private readonly FakeTextInput textInput = new();
    private readonly IStorage storage;
    private long clockFrames;

    /// <param name="clock">The test's clock, which the host moves as game time passes.</param>
    /// <param name="gameClock">The game's view of that clock.</param>
    public DriverHost(string dataFolder, string language, int seed, FakeTimeProvider clock, TimeProvider gameClock,
        HttpMessageHandler? http, string? server, string? noticeFolder, string? backupFolder, bool networkReachable, string? scene, Type[] installers, bool inMemorySave)
    {
        this.clock = clock;
        Log.AddSink(errors);
        display = new HeadlessDisplay(language);
        notifications = new LocalNotificationCenter(gameClock, display, desktop: null);
        var settings = new Dictionary<string, string> { ["language"] = language };
        if (server is not null)
        {
            settings["server"] = server;
        }

        storage = inMemorySave ? new MemoryStorage() : new FolderStorage(dataFolder);
        var platform = new PlatformServices
        {
            Clock = gameClock,
            Random = new SeededRandom(seed),
            Storage = storage,
            Display = display,
            TextInput = textInput,
            Http = http ?? (server is null ? new LocalServers(gameClock, noticeFolder, backupFolder) : new SocketsHttpHandler()),
            NetworkReachable = () => networkReachable,
            Activity = activity,
            Notifications = notifications,
            Settings = settings,
        };
        host = new GameHost(platform, loop => Install(loop, installers));
        host.Loop.AddSystem(notifications);
        input = host.Loop.GetSystem<InputSystem>() ?? throw new InvalidOperationException("The game's installer adds no input system.");
        renderer = new SceneRenderer(host.Loop);
        host.Start(scene ?? GameInstaller.FirstScene);
    }

    private GameLoop Loop => host.Loop;

    public long Frame => Loop.Time.FrameCount;

    public string? ScenePath => Loop.ScenePath;

    public bool QuitRequested => display.QuitRequested;

    public string[] OpenedUrls() => [.. display.OpenedUrls];

    public int Flashes => display.Flashes;

    /// <summary>The titles of the reminders waiting for their time.</summary>
    public string[] Reminders() => [.. notifications.Scheduled.Select(n => n.Title)];

    /// <summary>Scripts every later rewarded video: "watch", "cancel" or "fail".</summary>
    public void SetNextVideo(string outcome)
    {
        var next = outcome switch
        {
            "watch" => VideoOutcome.Watched,
            "cancel" => VideoOutcome.Cancelled,
            "fail" => VideoOutcome.FailedToLoad,
            _ => throw new ArgumentException("A video is \"watch\", \"cancel\" or \"fail\", not \"" + outcome + "\".", nameof(outcome)),
        };
        activity.NextVideo = () => next;
    }

    public string[] Scenes() => [.. SceneRegistry.Paths.Order(StringComparer.Ordinal)];

    public string[] TakeErrors() => errors.Take();

    /// <summary>Steps frames without moving the clock.</summary>
    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Loop.Step();
        }
    }

    /// <summary>Steps frames of game time, moving the clock by 1/30 s with each (three frames make 0.1 s exactly).</summary>
    public void WaitFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            clock.Advance(FrameTimes[clockFrames++ % FrameTimes.Length]);
            Loop.Step();
        }
    }

    public void PointerDown(int pointer, Vector2 position) => input.PointerDown(pointer, position);

    public void PointerMove(int pointer, Vector2 position) => input.PointerMove(pointer, position);

    public void PointerUp(int pointer, Vector2 position) => input.PointerUp(pointer, position);

    public void Wheel(float notches, Vector2 position) => input.Wheel(notches, position);

    public void KeyDown(int key) => input.KeyDown((Key)key);

    public void KeyUp(int key) => input.KeyUp((Key)key);

    public void TextEntered(string text) => input.TextEntered(text);

    /// <summary>What the system's clipboard holds, for the paste key.</summary>
    public void SetClipboard(string? text) => textInput.Clipboard = text;

    /// <summary>The window loses or gains focus, as when the player switches away and back.</summary>
    public void SetFocus(bool hasFocus) => Loop.SetFocus(hasFocus);

    /// <summary>Where a tap on the named object lands, or why a player could not tap it.</summary>
    public (Vector2 Point, string? Failure) Locate(string name)
    {
        var target = Find(name);
        if (target is null)
        {
            return (default, "There is no " + name + " in " + ScenePath + ".");
        }

        if (!target.ActiveInHierarchy)
        {
            return (default, name + " is hidden.");
        }

        var (area, hidden) = ScreenArea(target);
        if (area is not { } rect)
        {
            return (default, name + " is hidden: " + hidden);
        }

        var point = rect.Center;
        if (!OnSurface(point))
        {
            return (point, name + " is not on screen: its centre is at " + Show(point) + ".");
        }

        return (point, CheckTopmost(name, target, point));
    }

    /// <summary>
    /// The names of the buttons a player could press now, in hierarchy order: active, interactable,
    /// on screen and not covered, each found again by its name alone.
    /// </summary>
    public string[] TappableButtons()
    {
        var names = new List<string>();
        foreach (var button in Loop.FindAll<Engine.Ui.Widgets.Button>())
        {
            var name = button.Object.Name;
            if (button.IsActiveAndEnabled && button.Interactable && !names.Contains(name) && Find(name) == button.Object && Locate(name).Failure is null)
            {
                names.Add(name);
            }
        }

        return [.. names];
    }

    /// <summary>The path of the topmost UI object a touch at that point would hit, or null where a touch reaches the world below.</summary>
    public string? UiAt(Vector2 point)
    {
        if (EventSystem.Current is not { } events)
        {
            return null;
        }

        hits.Clear();
        events.RaycastAll(point, hits);
        return hits.Count == 0 ? null : SceneDump.PathOf(hits[0].Object!);
    }

    /// <summary><see cref="UiAt(Vector2)"/> at each of the points, in their order.</summary>
    public string?[] UiAtEach(Vector2[] points) => [.. points.Select(UiAt)];

    /// <summary><see cref="TileAt"/> at each of the points, in their order.</summary>
    public string?[] TileAtEach(string tilemapName, Vector2[] points) => [.. points.Select(point => TileAt(tilemapName, point))];

    /// <summary>The centre on screen of the live, shown object of that name, whether or not it takes touches; null when there is none.</summary>
    public Vector2? CentreOf(string name) =>
        Find(name) is { ActiveInHierarchy: true } target && ScreenArea(target).Area is { } rect ? rect.Center : null;

    /// <summary>The texts a player can read, in hierarchy order.</summary>
    public string[] VisibleTexts()
    {
        var texts = new List<string>();
        foreach (var text in Loop.FindAll<Text>())
        {
            if (text.IsActiveAndEnabled && text.Color.A > 0 && text.Content.Length > 0
                && ScreenArea(text.Object).Area is { } rect && rect.Overlaps(Surface))
            {
                texts.Add(text.Content);
            }
        }

        return [.. texts];
    }

    public byte[] Png()
    {
        using var image = renderer.RenderToImage();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// A few figures of the player's save in memory, as "key=value": the main stage, the stage of the
    /// field being played, the junk, the tutorial step, the workers on the field and how many are
    /// awake, the withered Pluffins waiting for a can, the cans and the digs finished. Read only; for
    /// programs that report on a run.
    /// </summary>
    public string[] Probe() => Probe(Vorrun.Game.Data.Save.MainSaveData.GetInstance().RootEntry);

    /// <summary>
    /// The figures of <see cref="Probe()"/> for the newest save file that reads, read as a start
    /// reads it, led by "file=" its name and "unreadable=" the newer files that do not read; empty
    /// when no save file exists.
    /// </summary>
    public string[] ProbeSavedGame()
    {
        var saved = new Vorrun.Game.Data.Save.MainSaveData();
        var unreadable = new List<string>();
        foreach (var name in saved.MSDGenerations)
        {
            if (!storage.Exists(name))
            {
                continue;
            }

            byte[] bytes;
            using (var stream = storage.OpenRead(name))
            using (var copy = new MemoryStream())
            {
                stream.CopyTo(copy);
                bytes = copy.ToArray();
            }

            if (saved.LoadFromMemory(bytes))
            {
                return ["file=" + name, "unreadable=" + string.Join(' ', unreadable), .. Probe(saved.RootEntry)];
            }

            unreadable.Add(name);
        }

        return unreadable.Count == 0 ? [] : ["file=", "unreadable=" + string.Join(' ', unreadable)];
    }

    private static string[] Probe(Vorrun.Game.Data.Save.MainEntry? root)
    {
        var user = root?.User;
        if (user is null)
        {
            return [];
        }

        var main = user.Field.Main;
        var workers = main?.Workers;
        var withered = user.Field.TotalKarepluffin;
        return
        [
            "stage=" + (main is null ? "" : main.FullIdString.ToString() ?? ""),
            "here=" + (user.Field.Current is { } here ? here.FullIdString.ToString() ?? "" : ""),
            "junk=" + user.Junks.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "tutorial=" + user.TutorialState.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "workers=" + (workers?.Length ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture),
            "awake=" + (main?.AvailableWorkers ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture),
            "withered=" + withered.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "cans=" + new[] { "2001", "2002", "2003" }.Sum(can => user.TheItems?.GetAmount(can) ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture),
            "digs=" + root!.Statistics.VorrunCount.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "bombs=" + (user.GetBakudanFlg() ? "1" : "0"),
            "mainleft=" + (Vorrun.Game.Data.Master.Mission.GetInstance()?.ValidEntries.Count(row => row.IsMainMission && !root.Mission.IsMissionRewardReceived(row.ID)) ?? 0)
                .ToString(System.Globalization.CultureInfo.InvariantCulture),
            "paid=" + (Vorrun.Game.Data.Master.Mission.GetInstance()?.ValidEntries.Count(row => root.Mission.IsMissionRewardReceived(row.ID)) ?? 0)
                .ToString(System.Globalization.CultureInfo.InvariantCulture),
        ];
    }

    /// <summary>
    /// What the run holds alive, as "key=value": scene objects, their components, behaviours, routines,
    /// the art registry's pictures and sprites, and the managed heap after a full collection, in bytes.
    /// </summary>
    public string[] Census()
    {
        var components = SceneDump.Walk(Loop).Sum(obj => obj.Components.Count);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return
        [
            "objects=" + Loop.ObjectCount.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "components=" + components.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "behaviours=" + Loop.BehaviourCount.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "routines=" + Loop.RoutineCount.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "pictures=" + Art.CachedCount.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "heap=" + GC.GetTotalMemory(forceFullCollection: true).ToString(System.Globalization.CultureInfo.InvariantCulture),
        ];
    }

    /// <summary>The scene, the frame, every active object with its components, and the visible texts.</summary>
    public string Describe() => SceneDump.Describe(Loop, clock.GetUtcNow(), VisibleTexts(), obj => ScreenArea(obj).Area);

    /// <summary>
    /// What <see cref="Describe"/> tells, read straight from the live objects: the scene, and for each
    /// active object in hierarchy order its name, the index of its parent (-1 for a root), its
    /// components as the description names them, and its area on the surface (four numbers, NaN
    /// where it has none, rounded as the description rounds them); then the visible texts, and the
    /// figures of <see cref="Probe()"/> as they stand at the same moment.
    /// </summary>
    public (string? Scene, string[] Names, int[] Parents, string[][] Components, float[] Areas, string[] Texts, string[] Figures) Snapshot()
    {
        var names = new List<string>();
        var parents = new List<int>();
        var components = new List<string[]>();
        var areas = new List<float>();
        var stack = new Stack<(SceneObject Object, int Parent)>();
        for (var i = Loop.RootObjects.Count - 1; i >= 0; i--)
        {
            stack.Push((Loop.RootObjects[i], -1));
        }

        while (stack.TryPop(out var next))
        {
            var (obj, parent) = next;
            if (!obj.ActiveInHierarchy)
            {
                continue;
            }

            var index = names.Count;
            names.Add(obj.Name);
            parents.Add(parent);
            components.Add(SceneDump.ComponentNames(obj));
            if (ScreenArea(obj).Area is { } area)
            {
                areas.AddRange([Tenth(area.X), Tenth(area.Y), Tenth(area.Width), Tenth(area.Height)]);
            }
            else
            {
                areas.AddRange([float.NaN, float.NaN, float.NaN, float.NaN]);
            }

            for (var child = obj.Transform.ChildCount - 1; child >= 0; child--)
            {
                stack.Push((obj.Transform.GetChild(child).Object, index));
            }
        }

        return (Loop.ScenePath, [.. names], [.. parents], [.. components], [.. areas], VisibleTexts(), Probe());
    }

    /// <summary>The number as the description writes it, to a tenth, so that both give the same places.</summary>
    private static float Tenth(float value) =>
        float.Parse(value.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Whether a live, active object of that name or child path is in the scene, wherever it is and whether or not it is drawn.</summary>
    public bool Shows(string name) => Find(name) is { ActiveInHierarchy: true };

    /// <summary>The name of the tile at a cell of the tilemap on the object of that name; empty for no tile, null for no such tilemap.</summary>
    public string? TileName(string tilemapName, int x, int y) =>
        Find(tilemapName)?.GetComponent<Vorrun.Engine.Tiles.Tilemap>() is { } map ? map.GetTile(new Vorrun.Engine.Tiles.Cell(x, y))?.Name ?? "" : null;

    /// <summary>
    /// The name of the tile drawn at a point of the screen on the tilemap of that name, as the camera
    /// that draws it shows it; empty for no tile, null for no such tilemap or no camera on it.
    /// </summary>
    public string? TileAt(string tilemapName, Vector2 point)
    {
        if (Find(tilemapName) is not { } target || target.GetComponent<Vorrun.Engine.Tiles.Tilemap>() is not { } map)
        {
            return null;
        }

        var camera = Camera.Cameras.Where(c => c.IsActiveAndEnabled && c.Sees(target.Layer)).MaxBy(c => c.Depth);
        if (camera is null)
        {
            return null;
        }

        var world = camera.ScreenToWorld(point);
        return map.GetTile(map.WorldToCell(new Vector3(world, 0)))?.Name ?? "";
    }

    /// <summary>Ends the run as closing the window does: focus is lost first, so the game saves.</summary>
    public void Close()
    {
        Loop.DeliverFocusNow(false);
        renderer.Dispose();
        Log.RemoveSink(errors);
    }

    private static readonly Rect Surface = new(0, 0, Camera.SurfaceWidth, Camera.SurfaceHeight);

    private static void Install(GameLoop loop, Type[] installers)
    {
        GameInstaller.Install(loop);
        foreach (var installer in installers)
        {
            var install = installer.GetMethod("Install", BindingFlags.Public | BindingFlags.Static, [typeof(GameLoop)])
                ?? throw new ArgumentException(installer.FullName + " has no public static Install(GameLoop).");
            install.Invoke(null, [loop]);
        }
    }

    private SceneObject? Find(string name)
    {
        var slash = name.IndexOf('/');
        var first = slash < 0 ? name : name[..slash];
        SceneObject? hiddenMatch = null;
        foreach (var candidate in SceneDump.Walk(Loop))
        {
            if (candidate.Name != first || candidate.IsDestroyed)
            {
                continue;
            }

            var found = slash < 0 ? candidate : candidate.Find(name[(slash + 1)..]);
            if (found.IsAlive())
            {
                if (found.ActiveInHierarchy)
                {
                    return found;
                }

                hiddenMatch ??= found;
            }
        }

        return hiddenMatch;
    }

    /// <summary>The object's bounding rectangle on the surface, or why it is not drawn.</summary>
    private static (Rect? Area, string? Hidden) ScreenArea(SceneObject target)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Camera? camera;
        if (target.Rect is { } rect)
        {
            var canvas = DrawingCanvas(target);
            if (canvas is null)
            {
                return (null, "it is on no canvas that a camera draws.");
            }

            if (!canvas.IsActiveAndEnabled || !canvas.WorldCamera.IsAlive() || !canvas.WorldCamera.IsActiveAndEnabled
                || !canvas.WorldCamera.Sees(canvas.Object.Layer))
            {
                return (null, "its canvas " + canvas.Name + " is not drawn.");
            }

            camera = canvas.WorldCamera;
            rect.GetWorldCorners(corners);
        }
        else if (target.GetComponent<Renderer>() is { IsActiveAndEnabled: true } world)
        {
            camera = Camera.Cameras.Where(c => c.IsActiveAndEnabled && c.Sees(target.Layer)).MaxBy(c => c.Depth);
            if (camera is null)
            {
                return (null, "no camera sees its layer " + target.Layer + ".");
            }

            var b = world.WorldBounds;
            corners[0] = b.Min;
            corners[1] = new Vector2(b.XMin, b.YMax);
            corners[2] = b.Max;
            corners[3] = new Vector2(b.XMax, b.YMin);
        }
        else
        {
            return (null, "it has neither a UI rectangle nor a renderer.");
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = camera.WorldToScreen(corner);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return (Rect.FromMinMax(min, max), null);
    }

    private static Canvas? DrawingCanvas(SceneObject target)
    {
        for (var t = target.Transform; t is not null; t = t.Parent)
        {
            if (t.Object.GetComponent<Canvas>() is { WorldCamera: not null } canvas)
            {
                return canvas;
            }
        }

        return null;
    }

    private string? CheckTopmost(string name, SceneObject target, Vector2 point)
    {
        if (EventSystem.Current is not { } events)
        {
            return "There is no event system to take a tap on " + name + ".";
        }

        hits.Clear();
        events.RaycastAll(point, hits);
        if (hits.Count == 0)
        {
            return name + " takes no touches: nothing at " + Show(point) + " can be hit.";
        }

        var top = hits[0].Object!;
        return top == target || top.Transform.IsChildOf(target.Transform)
            ? null
            : name + " is covered by " + SceneDump.PathOf(top) + " at " + Show(point) + ".";
    }

    private static bool OnSurface(Vector2 p) => p.X >= 0 && p.X < Camera.SurfaceWidth && p.Y >= 0 && p.Y < Camera.SurfaceHeight;

    private static string Show(Vector2 p) => FormattableString.Invariant($"({p.X:0.#}, {p.Y:0.#})");
}
