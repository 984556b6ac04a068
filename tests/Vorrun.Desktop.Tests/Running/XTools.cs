using System.Diagnostics;
using SkiaSharp;

namespace Vorrun.Desktop.Tests.Running;

/// <summary>What a person at the display does and sees: find a window, click it, take its picture.</summary>
internal sealed class XTools(string display)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Waits for a window of that exact title and gives its id.</summary>
    public string WaitForWindow(string title)
    {
        var output = Run("xdotool", Patience, "search", "--sync", "--onlyvisible", "--name", "^" + title + "$");
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();
    }

    public void Click(string window, int x, int y) => Run("xdotool", Patience, "mousemove", "--window", window, x.ToString(), y.ToString(), "click", "1");

    public void Resize(string window, int width, int height) => Run("xdotool", Patience, "windowsize", window, width.ToString(), height.ToString());

    /// <summary>The window's picture as it is now, also kept as a PNG file for a person to look at.</summary>
    public SKBitmap Shot(string window, string savedAs)
    {
        var path = Path.Combine(ShotFolder, savedAs + ".png");
        Run("import", Patience, "-window", window, "png:" + path);
        return SKBitmap.Decode(path) ?? throw new InvalidOperationException("The screenshot could not be read.");
    }

    /// <summary>Takes pictures until one passes <paramref name="test"/>, or gives the last after a while.</summary>
    public SKBitmap ShotWhen(string window, string savedAs, Func<SKBitmap, bool> test)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var shot = Shot(window, savedAs);
            if (test(shot) || clock.Elapsed > TimeSpan.FromSeconds(10))
            {
                return shot;
            }

            shot.Dispose();
            Thread.Sleep(100);
        }
    }

    public static string ShotFolder
    {
        get
        {
            var folder = Path.Combine(AppContext.BaseDirectory, "window-shots");
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    private string Run(string tool, TimeSpan timeout, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill();
            throw new TimeoutException(tool + " " + string.Join(' ', args) + " took too long.");
        }

        Assert.True(process.ExitCode == 0, tool + " failed: " + error.Result);
        return output.Result;
    }
}
