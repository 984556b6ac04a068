using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Platform;

/// <summary>
/// Puts a run together: the platform services, the loop with its systems, and the first scene.
/// The desktop window and the headless driver both start the game through it.
/// </summary>
public sealed class GameHost
{
    public GameHost(PlatformServices platform, Action<GameLoop> install)
    {
        Platform = platform;
        PlatformServices.Current = platform;
        Loop = new GameLoop();
        install(Loop);
    }

    public PlatformServices Platform { get; }

    public GameLoop Loop { get; }

    public void Start(string scene) => Loop.LoadSceneNow(scene);

    public void Step() => Loop.Step();
}
