using System.CommandLine;
using System.Globalization;

namespace Vorrun.Dev.Bench;

/// <summary>
/// <c>bench</c>: prints the game's figures one a line (<see cref="Figures"/>). <c>bench MODE
/// [--frames N] [--png FILE]</c>: steps and draws a scene frame by frame and prints the median and
/// 99th percentile of the step, the drawing and both, between two runs of the bare loop. The modes
/// are the <see cref="IBenchMode"/> classes of this folder.
/// </summary>
public static class BenchCommand
{
    private const int WarmUpFrames = 30;

    /// <summary>The bare loop's median on the machine the aims were set on.</summary>
    private const double ReferenceBareMs = 3.6;

    private const double AimMedianMs = 6;
    private const double AimP99Ms = 12;

    public static Command Create()
    {
        var modes = Modes();
        var mode = new Argument<string>("mode")
        {
            Description = "One scene to time alone instead of the figures: " + string.Join("; ", modes.Select(m => m.Name + ", " + m.Description)) + ".",
            Arity = ArgumentArity.ZeroOrOne,
        };
        mode.AcceptOnlyFromAmong([.. modes.Select(m => m.Name)]);
        var group = new Option<string?>("--group") { Description = "Measures one group of the figures alone, in this process: frames (floor_ms, frame_p50_ms, frame_p99_ms, idle_alloc_bytes, headless_fps), windows (worst_frame_ms), load (scene_load_ms), memory (peak_mb) or first (first_frame_ms)." };
        group.AcceptOnlyFromAmong(Figures.Groups);
        var frames = new Option<int>("--frames") { Description = "The frames measured.", DefaultValueFactory = _ => 600 };
        var png = new Option<FileInfo?>("--png") { Description = "Writes the mode's last frame to this file." };
        var command = new Command("bench", "Prints the game's speed and memory figures, one a line; or times one scene next to the bare loop.") { mode, frames, png, group };
        command.SetAction(result =>
        {
            if (result.GetValue(group) is { } only)
            {
                return Figures.RunGroup(only);
            }

            return result.GetValue(mode) is { } name
                ? Run(modes.First(m => m.Name == name), modes.OfType<BareMode>().First(), result.GetValue(frames), result.GetValue(png))
                : Figures.RunAll();
        });
        return command;
    }

    private static IReadOnlyList<IBenchMode> Modes() =>
    [
        .. typeof(BenchCommand).Assembly.GetTypes()
            .Where(t => t.IsClass && !t.IsAbstract && typeof(IBenchMode).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
            .Select(t => (IBenchMode)Activator.CreateInstance(t)!)
            .OrderBy(m => m.Name, StringComparer.Ordinal),
    ];

    private static int Run(IBenchMode mode, BareMode bare, int frames, FileInfo? png)
    {
        if (frames < 1)
        {
            Console.Error.WriteLine("--frames must be 1 or more.");
            return 1;
        }

        Console.WriteLine($"{"",-12}{"step+draw median",18}{"p99",8}{"step median",13}{"p99",8}{"draw median",13}{"p99",8}");
        if (mode is BareMode)
        {
            Print(mode.Name, Measure(mode, frames, png));
            return 0;
        }

        // The bare loop runs before and after, so that a machine whose load changes meanwhile is
        // measured by the yardstick in the same state on average.
        var before = Measure(bare, frames, null);
        Print(bare.Name, before);
        var measured = Measure(mode, frames, png);
        Print(mode.Name, measured);
        var after = Measure(bare, frames, null);
        Print(bare.Name, after);

        // Machines differ: the mode's times as they would be where the bare loop takes its reference time.
        var scale = ReferenceBareMs / ((Figures.Percentile(Figures.Totals(before), 50) + Figures.Percentile(Figures.Totals(after), 50)) / 2);
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{mode.Name} where the bare loop takes {ReferenceBareMs:0.0} ms: median {Figures.Percentile(Figures.Totals(measured), 50) * scale:0.00} ms, 99th percentile {Figures.Percentile(Figures.Totals(measured), 99) * scale:0.00} ms (the field's aim: {AimMedianMs:0} and {AimP99Ms:0})"));
        return 0;
    }

    private static List<(double Step, double Draw)> Measure(IBenchMode mode, int frames, FileInfo? png)
    {
        using var run = new BenchRun(mode.Scene);
        run.Frames(WarmUpFrames);
        mode.Prepare(run);
        run.Frames(WarmUpFrames);
        var times = new List<(double Step, double Draw)>(frames);
        var collections = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            mode.Drive(run, i);
            times.Add(run.Frame());
        }

        foreach (var error in run.TakeErrors())
        {
            Console.Error.WriteLine(mode.Name + ": the game logged an error: " + error);
        }

        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - allocated) / frames / 1024.0;
        Console.Error.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{mode.Name}: {perFrame:0.0} KB allocated a frame; collections of generation 0/1/2: {GC.CollectionCount(0) - collections.Item1}/{GC.CollectionCount(1) - collections.Item2}/{GC.CollectionCount(2) - collections.Item3}"));
        if (png is not null)
        {
            run.SavePng(png.FullName);
        }

        return times;
    }

    private static void Print(string name, List<(double Step, double Draw)> times)
    {
        var total = Figures.Totals(times);
        var step = times.Select(t => t.Step).ToList();
        var draw = times.Select(t => t.Draw).ToList();
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{name,-12}{Figures.Percentile(total, 50),15:0.00} ms{Figures.Percentile(total, 99),8:0.00}{Figures.Percentile(step, 50),13:0.00}{Figures.Percentile(step, 99),8:0.00}{Figures.Percentile(draw, 50),13:0.00}{Figures.Percentile(draw, 99),8:0.00}"));
    }
}
