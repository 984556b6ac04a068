namespace Vorrun.Engine.Scenes;

/// <summary>Scenes by path. A scene is a function that builds its root objects.</summary>
public static class SceneRegistry
{
    private static readonly Dictionary<string, Action> Scenes = new(StringComparer.OrdinalIgnoreCase);

    public static void Register(string path, Action build) => Scenes[path] = build;

    public static bool Contains(string path) => Scenes.ContainsKey(path);

    public static IEnumerable<string> Paths => Scenes.Keys;

    internal static Action? Find(string path) => Scenes.GetValueOrDefault(path);
}
