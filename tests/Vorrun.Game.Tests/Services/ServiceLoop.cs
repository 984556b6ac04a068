using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Tests.Services;

/// <summary>A bare loop with one component to own the services' routines, stepped by the test.</summary>
internal sealed class ServiceLoop
{
    public ServiceLoop()
    {
        Loop = new GameLoop();
        Owner = new SceneObject("Owner").AddComponent<RoutineOwner>();
    }

    public GameLoop Loop { get; }

    public RoutineOwner Owner { get; }

    public void Run(Action work) => Loop.Run(work);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Loop.Step();
        }
    }

    /// <summary>Steps until the condition holds, with real time passing for answers from real sockets.</summary>
    public bool StepUntil(Func<bool> done, int maxFrames = 600)
    {
        for (var frame = 0; frame < maxFrames && !done(); frame++)
        {
            Loop.Step();
            if (!done())
            {
                Thread.Sleep(5);
            }
        }

        return done();
    }

    internal sealed class RoutineOwner : Behaviour
    {
    }
}
