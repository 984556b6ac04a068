using System.Collections.Concurrent;

namespace Vorrun.Game.Framework.Storage;

/// <summary>
/// The names of the int keys that a wider value is kept in ("ft" gives "ft1" and "ft2"), made once:
/// workers read their finish times every frame, and a new string each time is garbage each frame.
/// </summary>
internal static class SubKeys
{
    private static readonly ConcurrentDictionary<(string Key, string Suffix), string> Names = new();

    public static string Of(string key, string suffix) =>
        Names.GetOrAdd((key, suffix), static pair => pair.Key + pair.Suffix);
}
