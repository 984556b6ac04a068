namespace Vorrun.Desktop.Tests.Running;

/// <summary>
/// A test that opens a real window on a virtual display. It always runs: where Xvfb, xdotool or
/// ImageMagick's import is missing it fails, naming what to install (./test installs them).
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    private static readonly string[] Tools = ["Xvfb", "xdotool", "import"];

    /// <summary>Throws, naming the missing tools, unless every one is on the path.</summary>
    public static void RequireTools()
    {
        var missing = Tools.Where(tool => !OnPath(tool)).ToList();
        if (missing.Count > 0)
        {
            throw new InvalidOperationException("A real window needs " + string.Join(", ", missing) + "; ./test installs them.");
        }
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, tool)));
}
