using System.Diagnostics;
using System.Globalization;

namespace Vorrun.Dev.KillTest;

/// <summary>
/// A virtual X display of its own with no window manager, and what a person at it does: clicks,
/// the back key, and moving the keyboard's focus away from a window and back.
/// </summary>
internal sealed class VirtualScreen : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Process server;
    private string? rootWindow;

    public VirtualScreen()
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1000x1200x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(arg);
        }

        server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync().WaitAsync(Patience).GetAwaiter().GetResult();
        if (string.IsNullOrWhiteSpace(number))
        {
            throw new InvalidOperationException("Xvfb did not start.");
        }

        Name = ":" + number.Trim();
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>The id of the visible window of that exact title, once it shows; null after the time given.</summary>
    public string? WaitForWindow(string title, TimeSpan timeout, Func<bool> stillWorthWaiting)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout && stillWorthWaiting())
        {
            var (code, output) = Run("xdotool", "search", "--onlyvisible", "--name", "^" + title + "$");
            if (code == 0 && output.Split('\n', StringSplitOptions.RemoveEmptyEntries) is [var first, ..])
            {
                return first.Trim();
            }

            Thread.Sleep(100);
        }

        return null;
    }

    public (int Width, int Height) SizeOf(string window)
    {
        var (_, output) = Run("xdotool", "getwindowgeometry", "--shell", window);
        int Value(string key) => output.Split('\n').Where(line => line.StartsWith(key + "=", StringComparison.Ordinal))
            .Select(line => int.Parse(line[(key.Length + 1)..], CultureInfo.InvariantCulture)).FirstOrDefault();
        return (Value("WIDTH"), Value("HEIGHT"));
    }

    public void Click(string window, int x, int y) =>
        Run("xdotool", "mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "click", "1");

    /// <summary>
    /// One move of a player who knows no better: a tap on the field or its menus, a tap on the bar at
    /// the bottom, the back key, or a switch away and back, which saves.
    /// </summary>
    public void RandomMove(string window, int width, int height, Random random)
    {
        int Between(double from, double to, int size) => (int)(size * (from + (random.NextDouble() * (to - from))));
        var pick = random.NextDouble();
        if (pick < 0.35)
        {
            Click(window, Between(0.1, 0.9, width), Between(0.15, 0.75, height));
        }
        else if (pick < 0.55)
        {
            Click(window, Between(0.1, 0.9, width), Between(0.82, 0.96, height));
        }
        else if (pick < 0.65)
        {
            Back(window);
        }
        else
        {
            SwitchAway(window, TimeSpan.FromMilliseconds(60));
        }
    }

    /// <summary>The window's picture as PNG bytes.</summary>
    public byte[] Picture(string window)
    {
        var start = new ProcessStartInfo("import") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        foreach (var arg in new[] { "-window", window, "png:-" })
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("import did not start.");
        using var bytes = new MemoryStream();
        var copy = process.StandardOutput.BaseStream.CopyToAsync(bytes);
        _ = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill();
            throw new TimeoutException("import took too long.");
        }

        copy.Wait();
        return bytes.ToArray();
    }

    public void Back(string window) => Run("xdotool", "key", "--window", window, "Escape");

    /// <summary>The keyboard's focus goes to the bare screen for a moment and comes back, as when the player switches away.</summary>
    public void SwitchAway(string window, TimeSpan away)
    {
        Run("xdotool", "windowfocus", RootWindow());
        Thread.Sleep(away);
        Run("xdotool", "windowfocus", window);
    }

    public void Focus(string window) => Run("xdotool", "windowfocus", window);

    public void Dispose()
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }

        server.Dispose();
    }

    private string RootWindow()
    {
        if (rootWindow is null)
        {
            var (_, output) = Run("xwininfo", "-root");
            var marker = "Window id: ";
            var at = output.IndexOf(marker, StringComparison.Ordinal);
            rootWindow = at < 0 ? throw new InvalidOperationException("xwininfo gave no root window.") : output[(at + marker.Length)..].Split(' ')[0];
        }

        return rootWindow;
    }

    private (int Code, string Output) Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException(tool + " did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill();
            throw new TimeoutException(tool + " " + string.Join(' ', args) + " took too long.");
        }

        return (process.ExitCode, output.Result);
    }
}
