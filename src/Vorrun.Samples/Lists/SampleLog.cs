using Vorrun.Engine.Platform;

namespace Vorrun.Samples.Lists;

/// <summary>Where the list samples write their callbacks: the debug log, and whoever shows the last line (the check scene).</summary>
public static class SampleLog
{
    public static event Action<string>? Written;

    public static void Write(string line)
    {
        Log.Info(line);
        Written?.Invoke(line);
    }
}
