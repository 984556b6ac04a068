/*
 * Forwards to the localized template calls of Aliasing: the LoadPrefab overloads all end in
 * CreateInstance, while CreatePreparedInstance takes a separate Aliasing call.
 */
using Vorrun.Engine.Scenes;

namespace Vorrun.Game.App;

/// <summary>Shorter names over the localized template operations.</summary>
public static class VRNAliasing
{
    public static SceneObject LoadPrefab(string path, Transform? parent) => CreateInstance(path, 0, parent);

    public static SceneObject CreateInstance(string path, int index, Transform? parent) =>
        Aliasing.CreateLocalizedInstance(path, index, parent);

    /// <summary>
    /// The instance is created before its component is looked up, so a null result does not mean
    /// that nothing was created.
    /// </summary>
    public static T? LoadPrefab<T>(string path, int index, Transform? parent) where T : class =>
        CreateInstance(path, index, parent).GetComponent<T>();

    public static T? LoadPrefab<T>(string path, Transform? parent) where T : class => LoadPrefab<T>(path, 0, parent);

    public static SceneObject CreatePreparedInstance(string path, int index, Transform? parent) =>
        Aliasing.CreatePreparedLocalizedInstance(path, index, parent);

    public static void PreparePrefab(string path)
    {
    }
}
