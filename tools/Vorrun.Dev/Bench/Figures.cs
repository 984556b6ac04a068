using System.Diagnostics;
using System.Globalization;
using Vorrun.Engine.Input;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Field;
using Vorrun.Game.Hub;
using Vorrun.Samples.Windows;

namespace Vorrun.Dev.Bench;

/// <summary>
/// The figures <c>./dev bench</c> prints, one a line as "name value unit". Each group runs in a
/// process of its own, so that what one measures (memory, first openings) is not spoilt by another.
/// </summary>
public static class Figures
{
    /// <summary>The groups in the order they print; each is one child process.</summary>
    public static readonly string[] Groups = ["frames", "windows", "load", "memory", "first"];

    private const int PanFrames = 600;
    private const int RestFrames = 300;
    private const int HeadlessFrames = 6000;

    /// <summary>Runs every group in a child process; the exit code is 1 when a group failed.</summary>
    public static int RunAll()
    {
        var failed = false;
        foreach (var group in Groups)
        {
            failed |= !RunChild(group);
        }

        return failed ? 1 : 0;
    }

    /// <summary>Measures one group in this process.</summary>
    public static int RunGroup(string group)
    {
        switch (group)
        {
            case "frames":
                Frames();
                return 0;
            case "windows":
                Windows();
                return 0;
            case "load":
                Load();
                return 0;
            case "memory":
                Memory();
                return 0;
            case "first":
                if (FirstFrame.Measure() is not { } firstFrame)
                {
                    return 1;
                }

                Print("first_frame_ms", firstFrame, "ms");
                return 0;
            default:
                Console.Error.WriteLine("There is no group of figures named " + group + ".");
                return 2;
        }
    }

    private static bool RunChild(string group)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet") { RedirectStandardOutput = true };
        start.ArgumentList.Add(typeof(Figures).Assembly.Location);
        start.ArgumentList.Add("bench");
        start.ArgumentList.Add("--group");
        start.ArgumentList.Add(group);
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The bench could not start itself.");
        while (child.StandardOutput.ReadLine() is { } line)
        {
            Console.WriteLine(line);
        }

        child.WaitForExit();
        if (child.ExitCode != 0)
        {
            Console.Error.WriteLine("The figures of " + group + " failed (exit code " + child.ExitCode + ").");
        }

        return child.ExitCode == 0;
    }

    /// <summary>
    /// The bare loop before and after, the late field panned, then at rest (its allocations), then
    /// stepped without drawing.
    /// </summary>
    private static void Frames()
    {
        var bare = new BareMode();
        var before = Median(Totals(Timed(bare, PanFrames)));
        var late = new LateFieldMode();
        using (var run = new BenchRun(late.Scene))
        {
            late.Prepare(run);
            run.Frames(30);
            var panned = Totals(Timed(run, late, PanFrames));

            // Let the last drag coast out, then the field rests with nobody touching it.
            run.Frames(90);
            run.Frames(RestFrames);
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            run.Frames(RestFrames);
            var perFrame = (GC.GetAllocatedBytesForCurrentThread() - allocated) / RestFrames;

            var started = Stopwatch.GetTimestamp();
            for (var i = 0; i < HeadlessFrames; i++)
            {
                run.Step();
            }

            var fps = HeadlessFrames / Stopwatch.GetElapsedTime(started).TotalSeconds;
            ReportErrors(run, "the late field");
            var after = Median(Totals(Timed(bare, PanFrames)));
            Print("floor_ms", (before + after) / 2, "ms");
            Print("frame_p50_ms", Percentile(panned, 50), "ms");
            Print("frame_p99_ms", Percentile(panned, 99), "ms");
            Print("idle_alloc_bytes", perFrame, "bytes");
            Print("headless_fps", fps, "fps");
        }
    }

    /// <summary>The slowest frame while each window of the windows' check scene opens for the first time, and closes.</summary>
    private static void Windows()
    {
        using var run = new BenchRun(WindowsCheckScene.Path);
        run.Frames(30);
        var root = run.Find<WindowsCheckRoot>() ?? throw new InvalidOperationException("The windows' check scene has no root.");
        var worst = 0.0;
        var openings = WindowsCheckScene.Kinds.Select(kind => (Action)(() => root.Open(kind)))
            .Concat(WindowsCheckScene.Samples.Select(name => (Action)(() => root.OpenSample(name))));
        foreach (var open in openings)
        {
            var started = Stopwatch.GetTimestamp();
            open();
            var opened = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            var (step, draw) = run.Frame();
            worst = Math.Max(worst, opened + step + draw);
            for (var i = 0; i < 30; i++)
            {
                var frame = run.Frame();
                worst = Math.Max(worst, frame.Step + frame.Draw);
            }

            // The back key closes what opened; a window that ignores it is left under the next.
            run.Input.KeyDown(Key.Escape);
            run.Input.KeyUp(Key.Escape);
            for (var i = 0; i < 20; i++)
            {
                var frame = run.Frame();
                worst = Math.Max(worst, frame.Step + frame.Draw);
            }
        }

        ReportErrors(run, "the windows");
        Print("worst_frame_ms", worst, "ms");
    }

    /// <summary>From the hub, on a late save, to the first drawn frame of the second planet's largest field.</summary>
    private static void Load()
    {
        using var run = new BenchRun(BareLoopScene.Path);
        run.Frames(10);
        LateField.Write(LateField.Largest(), LateField.Workers);
        run.Loop.LoadScene(InsideShipScene.ThisScenePath);
        run.Frames(150);
        var started = Stopwatch.GetTimestamp();
        run.Loop.LoadScene(GameFieldScene.ThisScenePath);
        for (var frame = 0; frame < 300; frame++)
        {
            run.Frame();
            if (LateField.Scene(run) is { TheController.CurrentState: not null, OverTilemap.TileCount: > 0 })
            {
                Print("scene_load_ms", Stopwatch.GetElapsedTime(started).TotalMilliseconds, "ms");
                ReportErrors(run, "the load");
                return;
            }
        }

        throw new InvalidOperationException("The field did not come up within 300 frames of leaving the hub.");
    }

    /// <summary>Resident memory at its peak after the largest field of every area has been played and panned.</summary>
    private static void Memory()
    {
        using var run = new BenchRun(BareLoopScene.Path);
        run.Frames(10);
        var late = new LateFieldMode();
        foreach (var area in Areas())
        {
            LateField.Enter(run, LateField.LargestOf([area]));
            for (var i = 0; i < 120; i++)
            {
                late.Drive(run, i);
                run.Frame();
            }
        }

        ReportErrors(run, "the areas");
        using var self = Process.GetCurrentProcess();
        Print("peak_mb", self.PeakWorkingSet64 / (1024.0 * 1024.0), "MB");
    }

    private static IEnumerable<AreaId> Areas() =>
        Vorrun.Game.Data.Master.AreaList.GetInstance()?.Entries.Select(entry => entry.AreaIdString).Distinct() ?? [];

    private static List<(double Step, double Draw)> Timed(IBenchMode mode, int frames)
    {
        using var run = new BenchRun(mode.Scene);
        run.Frames(30);
        mode.Prepare(run);
        run.Frames(30);
        return Timed(run, mode, frames);
    }

    private static List<(double Step, double Draw)> Timed(BenchRun run, IBenchMode mode, int frames)
    {
        var times = new List<(double Step, double Draw)>(frames);
        for (var i = 0; i < frames; i++)
        {
            mode.Drive(run, i);
            times.Add(run.Frame());
        }

        return times;
    }

    private static void ReportErrors(BenchRun run, string what)
    {
        var errors = run.TakeErrors();
        foreach (var error in errors)
        {
            Console.Error.WriteLine(what + ": the game logged an error: " + error);
        }

        if (errors.Length > 0)
        {
            throw new InvalidOperationException(what + " logged errors; its figures would time a broken game.");
        }
    }

    internal static void Print(string name, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.##} {unit}"));

    internal static List<double> Totals(List<(double Step, double Draw)> times) => [.. times.Select(t => t.Step + t.Draw)];

    private static double Median(List<double> values) => Percentile(values, 50);

    /// <summary>The value below which the given share of the values lie (nearest rank).</summary>
    internal static double Percentile(List<double> values, int percent)
    {
        var sorted = values.Order().ToList();
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Count);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Count - 1)];
    }
}
