using Vorrun.Engine.Platform;

namespace Vorrun.Game.Framework.Storage;

/// <summary>Files in the app's private files directory, by plain name.</summary>
public static class LocalStorage
{
    /// <summary>The full path of the named file, for diagnostics; files are opened by name.</summary>
    public static string PrivatePath(string name) => StoragePathes.GetFilesDir() + "/" + name;

    public static bool ExistsPrivate(string name)
    {
        StoragePathes.GetFilesDir();
        return Storage.Exists(name);
    }

    /// <summary>
    /// Opens the named file for reading or for writing, creating it when it does not exist. An
    /// existing file is not truncated: writing starts at byte 0 and leaves any older bytes beyond
    /// the new data in place. The caller closes the stream.
    /// </summary>
    public static Stream CreatePrivate(string name, FileAccess access)
    {
        StoragePathes.GetFilesDir();
        switch (access)
        {
            case FileAccess.Write:
                return Storage.OpenWrite(name);
            case FileAccess.Read:
                if (!Storage.Exists(name))
                {
                    Storage.OpenWrite(name).Dispose();
                }
                return Storage.OpenRead(name);
            default:
                throw new NotSupportedException("Private files open for reading or for writing, not both at once.");
        }
    }

    private static IStorage Storage => PlatformServices.Current.Storage;
}
