using Vorrun.Driver;

namespace Vorrun.Dev.Shots;

/// <summary>
/// A screen to picture: the scene it starts in and what a player does to reach it; with
/// <see cref="WithBackups"/> the game's own backup service keeps its backups in a folder of the shot's.
/// </summary>
public sealed record Screen(string FileName, string Scene, Action<GameDriver>? Reach = null, bool WithBackups = false)
{
    /// <summary>A screen that is a whole scene, named from its path ("Samples/Check/Tap" gives samples-check-tap.png).</summary>
    public static Screen OfScene(string scene) => new(scene.Replace('/', '-').ToLowerInvariant() + ".png", scene);
}
