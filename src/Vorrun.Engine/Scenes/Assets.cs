namespace Vorrun.Engine.Scenes;

/// <summary>
/// The resource registry. A path is a key, compared without case; it never reaches the file system
/// unchecked. Each key maps to a loader that runs on first use; a missing key, or a loader of another
/// type, gives null.
/// </summary>
public static class Assets
{
    private static readonly Dictionary<string, Func<object?>> Loaders = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, object?> Loaded = new(StringComparer.OrdinalIgnoreCase);

    public static void Register(string path, Func<object?> loader)
    {
        Loaders[path] = loader;
        Loaded.Remove(path);
    }

    public static void Register(Template template) => Register(template.Path, () => template);

    public static bool Contains(string path) => Loaders.ContainsKey(path);

    public static IEnumerable<string> Paths => Loaders.Keys;

    public static T? Load<T>(string path) where T : class
    {
        if (Loaded.TryGetValue(path, out var cached))
        {
            return cached as T;
        }

        if (!Loaders.TryGetValue(path, out var loader))
        {
            return null;
        }

        var value = loader();
        Loaded[path] = value;
        return value as T;
    }

    /// <summary>Drops a loaded value so that its next use loads it again.</summary>
    public static void Unload(string path) => Loaded.Remove(path);
}
