using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Vorrun.Driver.Hosting;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Input;
using Vorrun.Engine.Platform;

namespace Vorrun.Driver;

/// <summary>
/// A headless run of the game that a test plays as a player does: by tapping, dragging, typing and
/// waiting, and by reading what is on screen. Any error the game logs fails the next call.
/// </summary>
/// <remarks>
/// The game keeps process-wide state by design, so every run (and every restart) loads its own
/// copy of the game's assemblies into a collectible load context and runs on a thread of its own.
/// That keeps runs apart inside one test process, so tests may run in parallel, at the cost of
/// loading and compiling the game again for each run. The test sees the run only through framework
/// types: texts, points, pictures.
/// </remarks>
public sealed class GameDriver : IDisposable
{
    private readonly GameOptions options;
    private readonly bool ownsDataFolder;
    private readonly DataFolderLock folderLock;
    private readonly DeviceClock device = new();
    private GameRun run;
    private bool disposed;
    private long changes;
    private ((GameRun Run, long Changes, DateTimeOffset Now) Moment, ScreenView View)? lastView;
    private ((GameRun Run, long Changes, DateTimeOffset Now) Moment, IReadOnlyDictionary<string, string> Figures)? lastProbe;

    public GameDriver(GameOptions? options = null)
    {
        this.options = options ?? new GameOptions();
        Clock = new FakeTimeProvider(this.options.Start);
        ownsDataFolder = this.options.DataFolder is null;
        DataFolder = PrepareDataFolder(this.options.DataFolder);
        folderLock = LockDataFolder(DataFolder);
        try
        {
            run = new GameRun(this.options, DataFolder, Clock, device);
        }
        catch
        {
            ReleaseDataFolder();
            throw;
        }

        ThrowIfStartFailed();
    }

    /// <summary>The wall clock the game reads; it moves only when the test waits or advances it.</summary>
    public FakeTimeProvider Clock { get; }

    /// <summary>
    /// How far the device's clock is set off <see cref="Clock"/>: a player may set it back (negative)
    /// or forward at any moment, and it stays so across restarts. Game time still passes as the test waits.
    /// </summary>
    public TimeSpan DeviceClockOffset
    {
        get => device.Offset;
        set => device.Offset = value;
    }

    public string DataFolder { get; }

    /// <summary>Frames stepped in this run.</summary>
    public long Frame => Read(() => run.Frame);

    public string? Scene => Read(() => run.ScenePath);

    /// <summary>Every registered scene path, in order.</summary>
    public IReadOnlyList<string> Scenes => Read(run.Scenes);

    public bool QuitRequested => Read(() => run.QuitRequested);

    public IReadOnlyList<string> OpenedUrls => Read(run.OpenedUrls);

    /// <summary>How often the window was flashed, as a reminder falling due does.</summary>
    public int Flashes => Read(() => run.Flashes);

    /// <summary>The titles of the reminders the game has scheduled and that have not fallen due.</summary>
    public IReadOnlyList<string> Reminders => Read(run.Reminders);

    /// <summary>Scripts how every later rewarded video ends: "watch" (the default), "cancel" or "fail".</summary>
    public void SetNextVideo(string outcome) => Checked(() => run.SetNextVideo(outcome));

    /// <summary>The names of the buttons a player could press now: active, interactable, on screen, not covered and unique by name.</summary>
    public IReadOnlyList<string> TappableButtons => Read(run.TappableButtons);

    /// <summary>The contents of every text a player can see now, in hierarchy order.</summary>
    public IReadOnlyList<string> VisibleTexts => Read(run.VisibleTexts);

    /// <summary>The scene, frame, active objects and visible texts, as a failure message gives them.</summary>
    public string State => Read(run.Describe);

    /// <summary>Figures of the save in memory (main stage, junk, tutorial step, workers), read only.</summary>
    /// <remarks>Read again only once the game may have changed, as <see cref="View"/> is.</remarks>
    public IReadOnlyDictionary<string, string> Probe()
    {
        var moment = Moment;
        if (lastProbe is var (seenAt, seen) && seenAt == moment)
        {
            return seen;
        }

        var figures = Figures(Read(run.Probe));
        lastProbe = (moment, figures);
        return figures;
    }

    private static IReadOnlyDictionary<string, string> Figures(string[] pairs) =>
        pairs.Select(pair => pair.Split('=', 2)).ToDictionary(pair => pair[0], pair => pair[1], StringComparer.Ordinal).AsReadOnly();

    /// <summary>
    /// What the run holds alive: "objects", "components", "behaviours", "routines", the art registry's
    /// "pictures", and the managed "heap" in bytes after a full collection (of the whole process).
    /// </summary>
    public IReadOnlyDictionary<string, long> Census() =>
        Checked(run.Census).Select(pair => pair.Split('=', 2)).ToDictionary(pair => pair[0], pair => long.Parse(pair[1], System.Globalization.CultureInfo.InvariantCulture), StringComparer.Ordinal);

    /// <summary>
    /// The figures of <see cref="Probe"/> for the newest save file that reads, as the next start would
    /// load it, with "file" naming it; "unreadable" lists the newer files that do not read. Empty when
    /// there is no save file.
    /// </summary>
    public IReadOnlyDictionary<string, string> ProbeSavedGame() =>
        Figures(Read(run.ProbeSavedGame));

    /// <summary>The path of the topmost UI object a tap at that point would hit; null where it reaches the world (the field, a worker).</summary>
    public string? UiAt(Vector2 screenPoint) => Read(() => run.UiAt(screenPoint));

    /// <summary><see cref="UiAt(Vector2)"/> for each of the points, in their order, read at once.</summary>
    public IReadOnlyList<string?> UiAt(IReadOnlyList<Vector2> screenPoints) => screenPoints.Count == 0 ? [] : Read(() => run.UiAtEach([.. screenPoints]));

    /// <summary>What is on screen now, as a tree of objects a program can read.</summary>
    /// <remarks>
    /// The screen changes only as frames are stepped, so a second look before any frame, input or
    /// move of the clock gives the view taken the first time.
    /// </remarks>
    public ScreenView View()
    {
        var moment = Moment;
        if (lastView is var (seenAt, seen) && seenAt == moment)
        {
            return seen;
        }

        // The save's figures come along in the same trip, for the Probe that usually follows.
        var (scene, names, parents, components, areas, texts, figures) = Read(run.Snapshot);
        var view = ScreenView.FromObjects(scene, names, parents, components, areas, texts);
        lastView = (moment, view);
        lastProbe = (moment, Figures(figures));
        return view;
    }

    /// <summary>
    /// Where the run stands: the same as long as no frame is stepped, no input is given and the clock
    /// stays, so that what was read then still holds.
    /// </summary>
    private (GameRun Run, long Changes, DateTimeOffset Now) Moment => (run, changes, Clock.GetUtcNow());

    /// <summary>Whether a live, active object of that name or child path ("Window/OkButton") is in the scene, drawn or not: a quick look for one thing.</summary>
    public bool Shows(string objectName) => Read(() => run.Shows(objectName));

    /// <summary>Why a tap on the named object would miss it (hidden, covered, off screen), or null when it would land.</summary>
    public string? WhyNotTappable(string objectName) => Read(() => run.Locate(objectName)).Failure;

    /// <summary>Steps frames without moving the clock.</summary>
    public void Step(int frames = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        Checked(() => run.Step(frames));
    }

    /// <summary>Lets game time pass: the clock moves and 30 frames a second are stepped (rounded to whole frames).</summary>
    public void Wait(TimeSpan time) => WaitFrames((int)Math.Round(time.TotalSeconds * 30));

    public void WaitFrames(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        Checked(() => run.WaitFrames(frames));
    }

    /// <summary>Lets game time pass until the condition holds; fails with the scene's state and a picture after the timeout.</summary>
    public void WaitUntil(Func<bool> condition, TimeSpan? timeout = null, string? what = null)
    {
        var limit = (int)Math.Round((timeout ?? TimeSpan.FromSeconds(10)).TotalSeconds * 30);
        for (var frame = 0; !condition(); frame++)
        {
            if (frame >= limit)
            {
                throw Failure("Waited " + (limit / 30.0).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture)
                    + " s of game time for " + (what ?? "a condition") + " and it never came.");
            }

            WaitFrames(1);
        }
    }

    /// <summary>The name of the tile at a cell of the tilemap on the object of that name; empty where it has none.</summary>
    public string TileName(string tilemapName, int x, int y) =>
        Read(() => run.TileName(tilemapName, x, y)) ?? throw Failure("no tilemap on an object named " + tilemapName);

    /// <summary>The name of the tile a player sees at a point of the screen on the tilemap of that name; empty where it has none, null without that tilemap.</summary>
    public string? TileAt(string tilemapName, Vector2 screenPoint) => Read(() => run.TileAt(tilemapName, screenPoint));

    /// <summary><see cref="TileAt(string, Vector2)"/> for each of the points, in their order, read at once.</summary>
    public IReadOnlyList<string?> TileAt(string tilemapName, IReadOnlyList<Vector2> screenPoints) =>
        screenPoints.Count == 0 ? [] : Read(() => run.TileAtEach(tilemapName, [.. screenPoints]));

    /// <summary>Taps the live, active object of that name or child path ("Window/OkButton") where a player would: its centre.</summary>
    public void Tap(string objectName) => Tap(Locate(objectName));

    /// <summary>Where a player would touch the object of that name: its centre, failing as a tap on it would.</summary>
    public Vector2 Locate(string objectName)
    {
        var (point, failure) = Read(() => run.Locate(objectName));
        if (failure is not null)
        {
            throw Failure(failure);
        }

        return point;
    }

    /// <summary>
    /// Where the live, shown object of that name is on screen, whether or not it takes touches (a
    /// highlight, a hole in a cover); null when there is none.
    /// </summary>
    public Vector2? CentreOf(string objectName) => Read(() => run.CentreOf(objectName));

    /// <summary>Presses and releases at a point of the surface (640 x 1136, y up).</summary>
    public void Tap(Vector2 screenPoint)
    {
        if (screenPoint.X < 0 || screenPoint.X >= Camera.SurfaceWidth || screenPoint.Y < 0 || screenPoint.Y >= Camera.SurfaceHeight)
        {
            throw Failure(FormattableString.Invariant($"({screenPoint.X}, {screenPoint.Y}) is not on screen."));
        }

        Checked(() =>
        {
            run.PointerDown(0, screenPoint);
            run.Step(1);
            run.PointerUp(0, screenPoint);
            run.Step(1);
        });
    }

    /// <summary>Presses at one point, moves in even steps over the frames, holds still there for the hold frames (no fling then), and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, int holdFrames = 0)
    {
        Checked(() =>
        {
            run.PointerDown(0, from);
            run.Step(1);
            for (var i = 1; i <= frames; i++)
            {
                run.PointerMove(0, Vector2.Lerp(from, to, i / (float)frames));
                run.Step(1);
            }

            for (var i = 0; i < holdFrames; i++)
            {
                run.PointerMove(0, to);
                run.Step(1);
            }

            run.PointerUp(0, to);
            run.Step(1);
        });
    }

    /// <summary>Turns the mouse wheel at a point by some notches (positive away from the player), one frame.</summary>
    public void Wheel(Vector2 at, float notches)
    {
        Checked(() =>
        {
            run.Wheel(notches, at);
            run.Step(1);
        });
    }

    /// <summary>Types text into whatever takes it, as the keyboard would.</summary>
    public void Type(string text)
    {
        Checked(() =>
        {
            run.TextEntered(text);
            run.Step(1);
        });
    }

    /// <summary>Puts the text on the clipboard and presses the paste keys, as Ctrl+V does.</summary>
    public void Paste(string text)
    {
        Checked(() => run.SetClipboard(text));
        Press(Key.Paste);
    }

    /// <summary>
    /// The window loses focus for a frame and gains it again, as when the player switches away and
    /// back; the clock moves on by <paramref name="away"/> meanwhile, with no frame stepped.
    /// </summary>
    public void SwitchAway(TimeSpan away = default)
    {
        Checked(() =>
        {
            run.SetFocus(false);
            run.Step(1);
            Clock.Advance(away);
            run.SetFocus(true);
            run.Step(1);
        });
    }

    public void Press(Key key)
    {
        Checked(() =>
        {
            run.KeyDown((int)key);
            run.Step(1);
            run.KeyUp((int)key);
            run.Step(1);
        });
    }

    /// <summary>The back key.</summary>
    public void Back() => Press(Key.Escape);

    public byte[] Png() => Checked(run.Png);

    public void Screenshot(string path)
    {
        var png = Png();
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder)
        {
            Directory.CreateDirectory(folder);
        }

        File.WriteAllBytes(path, png);
    }

    /// <summary>Closes the game as a player does (it loses focus first, and saves) and starts it again on the same data folder and clock.</summary>
    public void Restart()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ThrowIfErrors(run.Close());
        run = new GameRun(options, DataFolder, Clock, device);
        ThrowIfStartFailed();
    }

    /// <summary>Ends the run and deletes its temporary data folder; errors logged on the way out fail the test.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        string[] errors;
        try
        {
            errors = run.Close();
        }
        finally
        {
            ReleaseDataFolder();
        }

        ThrowIfErrors(errors);
    }

    /// <summary>A call that may change the game: a look taken before it is not used again.</summary>
    private T Checked<T>(Func<T> call)
    {
        changes++;
        return Read(call);
    }

    /// <summary>A call that only reads the game; any error logged meanwhile fails it all the same.</summary>
    private T Read<T>(Func<T> call)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var (result, errors) = run.WithErrors(call);
        ThrowIfErrors(errors);
        return result;
    }

    private void Checked(Action call) => Checked(() =>
    {
        call();
        return 0;
    });

    /// <summary>A run that logged errors while starting is ended at once, since the test cannot go on.</summary>
    private void ThrowIfStartFailed()
    {
        var errors = run.TakeErrors();
        if (errors.Length == 0)
        {
            return;
        }

        disposed = true;
        string[] closing;
        try
        {
            closing = run.Close();
        }
        finally
        {
            ReleaseDataFolder();
        }

        ThrowIfErrors([.. errors, .. closing]);
    }

    private static void ThrowIfErrors(string[] errors)
    {
        if (errors.Length > 0)
        {
            throw new GameFailureException("The game logged " + (errors.Length == 1 ? "an error" : errors.Length + " errors") + ":\n" + string.Join("\n", errors));
        }
    }

    /// <summary>A failure that carries the scene's state and the path of a picture of the screen.</summary>
    private GameFailureException Failure(string what)
    {
        var state = run.Describe();
        var picture = Path.Combine(options.FailureFolder, PictureName());
        Directory.CreateDirectory(options.FailureFolder);
        File.WriteAllBytes(picture, run.Png());
        return new GameFailureException(what + "\n" + state + "Picture: " + picture);
    }

    private string PictureName()
    {
        var scene = (run.ScenePath ?? "no-scene").Replace('/', '-').ToLowerInvariant();
        return scene + "-frame" + run.Frame + "-" + Guid.NewGuid().ToString("N")[..8] + ".png";
    }

    /// <summary>The given folder, prepared as the desktop prepares it, or a fresh temporary one; owner-only, since it holds the player's saves.</summary>
    private static string PrepareDataFolder(string? given)
    {
        if (given is null)
        {
            return Directory.CreateTempSubdirectory("vorrun-game-").FullName;
        }

        return FolderStorage.TryPrepareFolder(given, out var error) ? Path.GetFullPath(given) : throw new InvalidOperationException(error);
    }

    /// <summary>As on the desktop, one game at a time plays on a data folder.</summary>
    private static DataFolderLock LockDataFolder(string folder) =>
        DataFolderLock.TryAcquire(folder, out var held, out var error) ? held : throw new InvalidOperationException(error);

    private void ReleaseDataFolder()
    {
        folderLock.Dispose();
        if (ownsDataFolder && !options.KeepDataFolder && Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }
}
