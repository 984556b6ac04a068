using SDL;

namespace Vorrun.Desktop.Platform;

/// <summary>The folder that holds the player's save, the log and the lock of the running game.</summary>
internal static class DataFolder
{
    /// <summary>The user's own data folder: $XDG_DATA_HOME/Vorrun or ~/.local/share/Vorrun on Linux, SDL's choice elsewhere.</summary>
    public static string Default()
    {
        if (OperatingSystem.IsLinux())
        {
            var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
            {
                dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            }

            return Path.Combine(dataHome, "Vorrun");
        }

        return SDL3.SDL_GetPrefPath("", "Vorrun") is { Length: > 0 } pref
            ? pref.TrimEnd(Path.DirectorySeparatorChar)
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Vorrun");
    }
}
