using System.Diagnostics;
using Vorrun.Engine.Platform;

namespace Vorrun.LocalServices.Notifications;

/// <summary>
/// Desktop notifications through the freedesktop "notify-send" program, when it is installed. The
/// texts go as separate arguments after "--", never through a shell, so no text can become an
/// option or a command.
/// </summary>
public sealed class NotifySend : IDesktopNotifier
{
    public const string AppName = "Vorrun";

    private readonly string? program;

    private NotifySend(string? program) => this.program = program;

    /// <summary>The notifier of this desktop; it does nothing where "notify-send" is not found.</summary>
    public static NotifySend Find(string? searchPath = null) => new(FindProgram(searchPath ?? Environment.GetEnvironmentVariable("PATH")));

    public bool Available => program is not null;

    public void Show(string title, string text)
    {
        if (program is null)
        {
            return;
        }

        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in Arguments(title, text))
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Info("The desktop notification could not be shown: " + error.Message);
        }
    }

    /// <summary>The program's arguments: fixed options, then the two texts as plain operands.</summary>
    public static IReadOnlyList<string> Arguments(string title, string text) =>
        ["--app-name=" + AppName, "--", Plain(title), Plain(text)];

    /// <summary>Control characters (and the markup some servers read) are taken out of the texts.</summary>
    private static string Plain(string text) =>
        new([.. text.Where(c => !char.IsControl(c) || c == '\n').Select(c => c is '<' or '>' or '&' ? ' ' : c)]);

    private static string? FindProgram(string? searchPath)
    {
        if (OperatingSystem.IsWindows() || string.IsNullOrEmpty(searchPath))
        {
            return null;
        }

        foreach (var folder in searchPath.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Path.IsPathRooted(folder))
            {
                continue;
            }

            var candidate = Path.Combine(folder, "notify-send");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
