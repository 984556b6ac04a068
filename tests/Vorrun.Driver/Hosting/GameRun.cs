/*
 * Starts a private copy of the driver host in its own load context and forwards a test's calls to
 * it. The constructor copies the types, builds the host on the run's thread and keeps it as a
 * plain object, because the copied type cannot be cast to the one this code compiles against. A
 * forwarding method gets a cached delegate from Bind, and GameThread queues it, blocks the caller
 * until it has run, and rethrows its exception there. Close must come last, since it ends the
 * thread that the other calls need.
 */
using System.Numerics;
using System.Reflection;
using System.Runtime.ExceptionServices;
using Microsoft.Extensions.Time.Testing;
using Vorrun.Testing;

namespace Vorrun.Driver.Hosting;

/// <summary>
/// The test's handle on one run: its load context, its thread and the host inside. Each call
/// goes to the run's thread through a delegate bound to the host's method of the same name.
/// </summary>
internal sealed class GameRun
{
    private readonly GameLoadContext context;
    private readonly GameThread thread = new();
    private readonly object host;
    private readonly RunClock runClock;
    /// <summary>
    /// Keyed by method name alone and not locked. Bind runs sometimes on the caller's thread and
    /// sometimes on the run's, so use a run from one thread at a time.
    /// </summary>
    private readonly Dictionary<string, Delegate> bound = [];
    private bool closed;

    public GameRun(GameOptions options, string dataFolder, FakeTimeProvider clock, DeviceClock device)
    {
        context = new GameLoadContext(ProbeFolders(options.Installers));
        var hostType = context.Copy(typeof(DriverHost));
        // DriverHost looks for Install with its own GameLoop as the parameter type, so the
        // installers must come from the same context as the host.
        var installers = options.Installers.Select(context.Copy).ToArray();
        runClock = new RunClock(clock, device);
        // Matched by position to DriverHost's constructor through reflection, so a changed order
        // or type there shows up only at run time.
        object?[] arguments =
        [
            dataFolder, options.Language, options.Seed, clock, runClock,
            options.Http, options.Server, options.NoticeFolder, options.BackupFolder, options.NetworkReachable, options.Scene, installers, options.InMemorySave,
        ];
        try
        {
            host = thread.Invoke(() => Create(hostType, arguments));
        }
        catch
        {
            // The caller gets no object to close when construction fails, so the thread and
            // context are released here.
            Release();
            throw;
        }
    }

    /// <summary>
    /// Delegates bind to methods, so a property is reached through its getter's name, get_Frame,
    /// where nameof would give only Frame.
    /// </summary>
    public long Frame => Call(Bind<Func<long>>("get_Frame"));

    public string? ScenePath => Call(Bind<Func<string?>>("get_ScenePath"));

    public bool QuitRequested => Call(Bind<Func<bool>>("get_QuitRequested"));

    public string[] OpenedUrls() => Call(Bind<Func<string[]>>(nameof(DriverHost.OpenedUrls)));

    public int Flashes => Call(Bind<Func<int>>("get_Flashes"));

    public string[] Reminders() => Call(Bind<Func<string[]>>(nameof(DriverHost.Reminders)));

    public void SetNextVideo(string outcome) => Call(Bind<Action<string>>(nameof(DriverHost.SetNextVideo)), outcome);

    public string[] Scenes() => Call(Bind<Func<string[]>>(nameof(DriverHost.Scenes)));

    public string[] TakeErrors() => Call(Bind<Func<string[]>>(nameof(DriverHost.TakeErrors)));

    public void Step(int frames) => Call(Bind<Action<int>>(nameof(DriverHost.Step)), frames);

    public void WaitFrames(int frames) => Call(Bind<Action<int>>(nameof(DriverHost.WaitFrames)), frames);

    public void PointerDown(int pointer, Vector2 p) => Call(Bind<Action<int, Vector2>>(nameof(DriverHost.PointerDown)), pointer, p);

    public void PointerMove(int pointer, Vector2 p) => Call(Bind<Action<int, Vector2>>(nameof(DriverHost.PointerMove)), pointer, p);

    public void PointerUp(int pointer, Vector2 p) => Call(Bind<Action<int, Vector2>>(nameof(DriverHost.PointerUp)), pointer, p);

    public void Wheel(float notches, Vector2 p) => Call(Bind<Action<float, Vector2>>(nameof(DriverHost.Wheel)), notches, p);

    /// <summary>
    /// The key crosses as an int because the engine's Key type differs inside the run; the host
    /// casts it back.
    /// </summary>
    public void KeyDown(int key) => Call(Bind<Action<int>>(nameof(DriverHost.KeyDown)), key);

    public void KeyUp(int key) => Call(Bind<Action<int>>(nameof(DriverHost.KeyUp)), key);

    public void TextEntered(string text) => Call(Bind<Action<string>>(nameof(DriverHost.TextEntered)), text);

    public string[] TappableButtons() => Call(Bind<Func<string[]>>(nameof(DriverHost.TappableButtons)));

    public void SetClipboard(string? text) => Call(Bind<Action<string?>>(nameof(DriverHost.SetClipboard)), text);

    public void SetFocus(bool hasFocus) => Call(Bind<Action<bool>>(nameof(DriverHost.SetFocus)), hasFocus);

    public (Vector2 Point, string? Failure) Locate(string name) =>
        Call(Bind<Func<string, (Vector2, string?)>>(nameof(DriverHost.Locate)), name);

    public Vector2? CentreOf(string name) =>
        Call(Bind<Func<string, Vector2?>>(nameof(DriverHost.CentreOf)), name);

    public string[] VisibleTexts() => Call(Bind<Func<string[]>>(nameof(DriverHost.VisibleTexts)));

    public byte[] Png() => Call(Bind<Func<byte[]>>(nameof(DriverHost.Png)));

    /// <summary>
    /// No Call overload takes these arguments and returns a result, so the lambda goes to the
    /// thread directly and Bind runs there.
    /// </summary>
    public string? TileName(string tilemapName, int x, int y) =>
        thread.Invoke(() => Bind<Func<string, int, int, string?>>(nameof(DriverHost.TileName))(tilemapName, x, y));

    public string? TileAt(string tilemapName, Vector2 point) =>
        thread.Invoke(() => Bind<Func<string, Vector2, string?>>(nameof(DriverHost.TileAt))(tilemapName, point));

    public string?[] UiAtEach(Vector2[] points) => Call(Bind<Func<Vector2[], string?[]>>(nameof(DriverHost.UiAtEach)), points);

    public string?[] TileAtEach(string tilemapName, Vector2[] points) =>
        thread.Invoke(() => Bind<Func<string, Vector2[], string?[]>>(nameof(DriverHost.TileAtEach))(tilemapName, points));

    public string? UiAt(Vector2 point) => Call(Bind<Func<Vector2, string?>>(nameof(DriverHost.UiAt)), point);

    /// <summary>
    /// DriverHost also has a private static Probe taking a save entry; the delegate type selects
    /// the one without parameters.
    /// </summary>
    public string[] Probe() => Call(Bind<Func<string[]>>(nameof(DriverHost.Probe)));

    public string[] Census() => Call(Bind<Func<string[]>>(nameof(DriverHost.Census)));

    public string[] ProbeSavedGame() => Call(Bind<Func<string[]>>(nameof(DriverHost.ProbeSavedGame)));

    public string Describe() => Call(Bind<Func<string>>(nameof(DriverHost.Describe)));

    public (string? Scene, string[] Names, int[] Parents, string[][] Components, float[] Areas, string[] Texts, string[] Figures) Snapshot() =>
        Call(Bind<Func<(string?, string[], int[], string[][], float[], string[], string[])>>(nameof(DriverHost.Snapshot)));

    public bool Shows(string name) => Call(Bind<Func<string, bool>>(nameof(DriverHost.Shows)), name);

    /// <summary>Makes the call on the run's thread and takes the errors logged meanwhile, in one trip there.</summary>
    public (T Result, string[] Errors) WithErrors<T>(Func<T> call) => thread.Invoke(() =>
    {
        // Forwarding methods used inside call run at once, as GameThread.Invoke does not queue
        // work from its own thread. If call throws, TakeErrors is skipped.
        var result = call();
        return (result, TakeErrors());
    });

    /// <summary>Ends the run and gives the errors it logged on the way out.</summary>
    public string[] Close()
    {
        if (closed)
        {
            return [];
        }

        try
        {
            Call(Bind<Action>(nameof(DriverHost.Close)));
            // Taken after the host has closed, to include errors from its focus loss, and before
            // Release, while the thread still accepts work.
            return TakeErrors();
        }
        finally
        {
            Release();
        }
    }

    private void Release()
    {
        // Set first, so a later Close does not repeat the teardown even if a step below throws.
        closed = true;
        runClock.Stop();
        // Waits for the thread to finish its queue, so no work is still running there when the
        // context unloads.
        thread.Dispose();
        context.Unload();
    }

    private static object Create(Type hostType, object?[] arguments)
    {
        try
        {
            return Activator.CreateInstance(hostType, arguments)!;
        }
        catch (TargetInvocationException error) when (error.InnerException is { } inner)
        {
            // Reflection wraps a constructor's exception; this rethrows the inner one with its
            // stack trace kept. The throw below is never reached but satisfies the compiler's
            // check that every path returns or throws.
            ExceptionDispatchInfo.Throw(inner);
            throw;
        }
    }

    private static List<string> ProbeFolders(IEnumerable<Type> installers)
    {
        var folders = new List<string> { AppContext.BaseDirectory, Path.GetDirectoryName(typeof(GameRun).Assembly.Location)! };
        folders.AddRange(installers.Select(t => Path.GetDirectoryName(t.Assembly.Location)!));
        return [.. folders.Distinct()];
    }

    private T Bind<T>(string method) where T : Delegate
    {
        if (!bound.TryGetValue(method, out var call))
        {
            // Fails here if the host has no instance method of that name fitting T.
            call = Delegate.CreateDelegate(typeof(T), host, method);
            bound[method] = call;
        }

        // A name must be requested with the same delegate type each time, or this cast fails.
        return (T)call;
    }

    private TResult Call<TResult>(Func<TResult> call) => thread.Invoke(call);

    private TResult Call<T1, TResult>(Func<T1, TResult> call, T1 a) => thread.Invoke(() => call(a));

    private void Call(Action call) => thread.Invoke(call);

    private void Call<T1>(Action<T1> call, T1 a) => thread.Invoke(() => call(a));

    private void Call<T1, T2>(Action<T1, T2> call, T1 a, T2 b) => thread.Invoke(() => call(a, b));
}
