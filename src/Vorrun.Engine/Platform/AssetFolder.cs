namespace Vorrun.Engine.Platform;

/// <summary>
/// Finds the game's assets folder: beside the running program when built, or at the top of the
/// source tree when run from it.
/// </summary>
public static class AssetFolder
{
    private static string? root;

    public static string Root => root ??= Locate();

    private static string Locate()
    {
        var besideProgram = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(besideProgram))
        {
            return besideProgram;
        }

        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(dir.FullName, "Vorrun.slnx")) && Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("The game's assets folder was not found beside " + AppContext.BaseDirectory + ".");
    }
}
