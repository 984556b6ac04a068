using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Vorrun.Dev.KillTest;

/// <summary>The desktop game started on a data folder and a virtual display, with what it writes to standard error.</summary>
internal sealed class DesktopRun : IDisposable
{
    public const string WindowTitle = "Vorrun";

    private readonly StringBuilder errors = new();

    public DesktopRun(string desktop, string folder, VirtualScreen screen)
    {
        Started = DateTime.UtcNow;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { desktop, "--data-dir", folder, "--language", "ja" })
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["DISPLAY"] = screen.Name;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        Process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        Process.OutputDataReceived += (_, _) => { };
        Process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null)
            {
                return;
            }

            lock (errors)
            {
                errors.Append(e.Data).Append('\n');
            }
        };
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
    }

    public Process Process { get; }

    /// <summary>When it was started, in UTC.</summary>
    public DateTime Started { get; }

    public bool HasExited => Process.HasExited;

    /// <summary>What the game has written to standard error so far.</summary>
    public string Errors()
    {
        lock (errors)
        {
            return errors.ToString();
        }
    }

    /// <summary>Asks the game to close, as the window's close button does, and gives whether it ended within the time given.</summary>
    public bool Close(TimeSpan patience)
    {
        if (!Process.HasExited)
        {
            using var signal = Process.Start("kill", ["-TERM", Process.Id.ToString(CultureInfo.InvariantCulture)]);
            signal.WaitForExit();
        }

        if (Process.WaitForExit(patience))
        {
            // Drains what it wrote last.
            Process.WaitForExit();
            return true;
        }

        return false;
    }

    public void Kill()
    {
        try
        {
            Process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It has ended already.
        }
    }

    public void Dispose()
    {
        if (!Process.HasExited)
        {
            Kill();
            Process.WaitForExit();
        }

        Process.Dispose();
    }
}
