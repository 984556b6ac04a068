namespace Vorrun.Game.Content;

/// <summary>
/// Where the game's shipped files are: the "assets" folder next to the running program, which the
/// build fills; from a source checkout without one, the "assets" folder at the repository root.
/// </summary>
public static class GameAssets
{
    private const string FolderName = "assets";
    private const string RepositoryMarker = "Vorrun.slnx";

    private static string? folder;

    public static string Folder => folder ??= Find(AppContext.BaseDirectory);

    /// <summary>The master table sheets, under "MD/".</summary>
    public static string TablesFolder => Path.Combine(Folder, "tables");

    internal static string Find(string programFolder)
    {
        var beside = Path.Combine(programFolder, FolderName);
        if (Directory.Exists(beside))
        {
            return beside;
        }

        for (var dir = new DirectoryInfo(programFolder); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, RepositoryMarker)) && Directory.Exists(Path.Combine(dir.FullName, FolderName)))
            {
                return Path.Combine(dir.FullName, FolderName);
            }
        }

        throw new DirectoryNotFoundException($"The game's \"{FolderName}\" folder is neither next to the program in {programFolder} nor in a checkout above it.");
    }
}
