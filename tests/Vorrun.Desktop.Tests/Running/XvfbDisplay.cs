/*
 * Starts an Xvfb server, waits up to 30 seconds for it to report its display number, and offers
 * that number as a DISPLAY value until disposal kills the process.
 */
using System.Diagnostics;

namespace Vorrun.Desktop.Tests.Running;

/// <summary>A virtual X display of its own, on a number Xvfb picks as free, with no window manager.</summary>
public sealed class XvfbDisplay : IDisposable
{
    private readonly Process server;

    public XvfbDisplay()
    {
        WindowFactAttribute.RequireTools();
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        // Descriptor 1 is standard output, so the number Xvfb picks arrives on the stream that the
        // constructor reads below.
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(arg);
        }

        server = Process.Start(start)!;
        // Both this handler and the read after it are needed to drain standard error; a full pipe
        // could block the server.
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)).GetAwaiter().GetResult();
        if (string.IsNullOrWhiteSpace(number))
        {
            throw new InvalidOperationException("Xvfb did not start.");
        }

        Name = ":" + number.Trim();
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    public void Dispose()
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }

        server.Dispose();
    }
}
