using Vorrun.Engine.Scenes;
using Vorrun.Testing;

namespace Vorrun.Engine.Tests.Scenes;

/// <summary>A fresh loop on the test's thread, a journal for recorders, and a log that fails on stray errors.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Loop = new GameLoop();
    }

    protected GameLoop Loop { get; }

    protected RecordingLog Log { get; } = new();

    protected List<string> Journal { get; } = [];

    protected long Frame => Loop.Time.FrameCount;

    /// <summary>Puts a recorder on a new object.</summary>
    protected Recorder Record(string name, Transform? parent = null, Action<Recorder, string>? hook = null, bool quiet = true) =>
        Record(new SceneObject(name, parent), hook, quiet);

    protected Recorder Record(SceneObject obj, Action<Recorder, string>? hook = null, bool quiet = true) =>
        obj.AddComponent(new Recorder { Journal = Journal, Hook = hook, Quiet = quiet });

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Loop.Step();
        }
    }

    /// <summary>The journal written since the last call.</summary>
    protected List<string> Take()
    {
        var taken = Journal.ToList();
        Journal.Clear();
        return taken;
    }

    public void Dispose()
    {
        Log.Dispose();
        GC.SuppressFinalize(this);
    }
}
