namespace Vorrun.Desktop.Tests.Running;

/// <summary>
/// A test that needs a real window: Xvfb, xdotool and ImageMagick's import. Skipped, saying so,
/// where they are missing on a developer's machine; under CI=true it always runs, so a missing
/// tool fails rather than hides.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    private static readonly string[] Tools = ["Xvfb", "xdotool", "import"];

    public WindowFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("CI") == "true")
        {
            return;
        }

        var missing = Tools.Where(tool => !OnPath(tool)).ToList();
        if (missing.Count > 0)
        {
            Skip = "Needs " + string.Join(", ", missing) + " for a real window; ./test installs them.";
        }
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, tool)));
}
