using System.Numerics;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;

namespace Vorrun.Game.App;

/// <summary>
/// A list of object templates stored at an alias path, once per locale ("Alias/ja/WinMsg",
/// "Alias/zh/WinMsg") and once for material of no language ("Alias/common/..."). Plain alias paths
/// ("Alias/WinMsg") are turned into the right copy here. A missing list or index is a fault of the
/// build's assets and throws; there is no fallback to another locale.
/// </summary>
public sealed class Aliasing(params Template[] objects)
{
    private static readonly Dictionary<string, Aliasing> prepare = new(StringComparer.OrdinalIgnoreCase);

    public Template[] Objects { get; } = objects;

    public static string GetLocalizedPath(string path) => Insert(path, "/" + VRNLocaleSetting.CurrentLocaleCode);

    public static string GetCommonPath(string path) => Insert(path, "/common");

    public static SceneObject CreateLocalizedInstance(string path, int index, Transform? parent) =>
        Load(GetLocalizedPath(path)).CreateInstantceOn(index, parent);

    public static SceneObject LoadLocalizedPrefab(string path, Transform? parent) => CreateLocalizedInstance(path, 0, parent);

    public static T? LoadLocalizedPrefab<T>(string path, int index, Transform? parent) where T : class =>
        CreateLocalizedInstance(path, index, parent).GetComponent<T>();

    public static T? LoadLocalizedPrefab<T>(string path, Transform? parent) where T : class =>
        LoadLocalizedPrefab<T>(path, 0, parent);

    public static SceneObject CreateCommonInstance(string path, int index, Transform? parent) =>
        Load(GetCommonPath(path)).CreateInstantceOn(index, parent);

    public static T? LoadCommonPrefab<T>(string path, int index, Transform? parent) where T : class =>
        CreateCommonInstance(path, index, parent).GetComponent<T>();

    public static T? LoadCommonPrefab<T>(string path, Transform? parent) where T : class => LoadCommonPrefab<T>(path, 0, parent);

    /// <summary>Loads from a path that already names its folder.</summary>
    public static T? LoadPrefabAtPath<T>(string path, Vector3 position) where T : class =>
        Load(path).CreateInstantceAt(0, position).GetComponent<T>();

    /// <summary>
    /// Loads the localized template list ahead of its use. A missing list is only reported here: the
    /// creation that needs it is what fails.
    /// </summary>
    public static void PrepareLocalizedPrefab(string path)
    {
        var localized = GetLocalizedPath(path);
        if (Assets.Load<Aliasing>(localized) is { } list)
        {
            prepare[localized] = list;
        }
        else
        {
            prepare.Remove(localized);
            Log.Warning("There is no template list at " + localized + " to prepare.");
        }
    }

    public static SceneObject CreatePreparedLocalizedInstance(string path, int index, Transform? parent)
    {
        var localized = GetLocalizedPath(path);
        if (!prepare.TryGetValue(localized, out var prepared))
        {
            throw new InvalidOperationException(localized + " was never prepared.");
        }

        return prepared.CreateInstantceOn(index, parent);
    }

    /// <summary>A copy of a template under a parent, keeping the template's local placement.</summary>
    public SceneObject CreateInstantceOn(int index, Transform? parent) => SceneObject.Instantiate(Objects[index], parent);

    /// <summary>A copy of a template at a world position, with no parent and no rotation.</summary>
    public SceneObject CreateInstantceAt(int index, Vector3 position)
    {
        var obj = SceneObject.Instantiate(Objects[index]);
        obj.Transform.LocalRotation = 0;
        obj.Transform.Position = position;
        return obj;
    }

    private static Aliasing Load(string path) =>
        Assets.Load<Aliasing>(path) ?? throw new InvalidOperationException("There is no template list at " + path + ".");

    private static string Insert(string path, string folder)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        if (slash < 0)
        {
            throw new ArgumentException("An alias path names its folder: " + path, nameof(path));
        }

        return path.Insert(slash, folder);
    }
}
