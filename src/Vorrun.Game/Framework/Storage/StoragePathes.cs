using Vorrun.Engine.Platform;

namespace Vorrun.Game.Framework.Storage;

/// <summary>
/// The app's storage directories, read from the platform once per run. Only the private files
/// directory is used; the others serve diagnostics.
/// </summary>
public static class StoragePathes
{
    /// <summary>What an external directory reads as when it cannot be obtained.</summary>
    public const string NotAllowed = "permission not allowed";

    private static string? _FilesDir = "";
    private static string? _CacheDir;
    private static string? _ExternalFilesDir;
    private static string? _ExternalCacheDir;

    /// <summary>The four directories, one a line, for diagnostics.</summary>
    public static string DebugString => string.Format("{0}\n{1}\n{2}\n{3}", _FilesDir, _CacheDir, _ExternalFilesDir, _ExternalCacheDir);

    /// <summary>
    /// The private files directory, read on first use. A platform that is not set up fails here,
    /// and the next call tries again.
    /// </summary>
    public static string GetFilesDir()
    {
        if (string.IsNullOrEmpty(_FilesDir))
        {
            CheckPathData();
        }
        return _FilesDir!;
    }

    public static void CheckPathData()
    {
        var storage = PlatformServices.Current.Storage;
        _FilesDir = Canonical(storage.FilesDirectory);
        // The desktop's private storage is one folder: no separate cache, and nothing external.
        _CacheDir = "";
        _ExternalFilesDir = NotAllowed;
        _ExternalCacheDir = NotAllowed;
    }

    private static string Canonical(string directory) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(directory));
}
