using Vorrun.Driver;

namespace Vorrun.Dev.Shots;

/// <summary>A screen to picture: the scene it starts in and what a player does to reach it.</summary>
public sealed record Screen(string FileName, string Scene, Action<GameDriver>? Reach = null)
{
    /// <summary>A screen that is a whole scene, named from its path ("Samples/Check/Tap" gives samples-check-tap.png).</summary>
    public static Screen OfScene(string scene) => new(scene.Replace('/', '-').ToLowerInvariant() + ".png", scene);
}
