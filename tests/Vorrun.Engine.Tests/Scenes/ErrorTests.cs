/*
 * Checks that an exception thrown by game code is logged and does not stop the frame or the other
 * behaviours. ThrowIf is the common point of failure, and its name in a logged message proves that
 * the stack was kept. Tests must collect expected errors with TakeErrors, because the base class
 * fails a test that leaves any behind.
 */
using System.Collections;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Tests.Scenes;

public sealed class ErrorTests : EngineTest
{
    public static TheoryData<string> Callbacks =>
        [nameof(Recorder.OnCreate), nameof(Recorder.OnEnable), nameof(Recorder.OnStart), nameof(Recorder.OnUpdate),
         nameof(Recorder.OnLateUpdate), nameof(Recorder.OnDisable), nameof(Recorder.OnDestroy)];

    [Theory]
    [MemberData(nameof(Callbacks))]
    public void An_exception_in_a_callback_is_logged_with_its_stack_and_the_frame_goes_on(string failing)
    {
        var faulty = Record("Faulty", hook: (_, callback) => ThrowIf(callback == failing));
        var healthy = Record("Healthy", quiet: false);
        Step(2);
        SceneObject.Destroy(faulty.Object);
        Step();

        var errors = Log.TakeErrors();
        // Three frames run in total, so a failing OnUpdate or OnLateUpdate is logged three times:
        // an exception does not switch the behaviour off. The other callbacks happen once in an
        // object's life.
        Assert.Equal(failing.Contains("Update", StringComparison.Ordinal) ? 3 : 1, errors.Count);
        Assert.All(errors, error => Assert.Contains("Recorder." + failing + " on Faulty", error));
        Assert.All(errors, error => Assert.Contains(nameof(ThrowIf), error));
        Assert.Equal(3, Take().Count(line => line == "Healthy.OnLateUpdate"));
        Assert.True(healthy.IsActiveAndEnabled);
    }

    [Fact]
    public void Exceptions_in_systems_routines_and_posted_work_are_logged_and_the_frame_goes_on()
    {
        var system = new JournalSystem([]) { Hook = what => ThrowIf(what == "System.OnInput") };
        Loop.AddSystem(system);
        var owner = Record("Owner", quiet: false);
        // The routine runs to its first yield right here and throws when the next frame resumes
        // it, so one step is enough to collect all three errors.
        owner.StartRoutine(FailNextFrame());
        Loop.Context.Post(_ => ThrowIf(true), null);

        Step();

        Assert.Equal(3, Log.TakeErrors().Count);
        Assert.Contains("Owner.OnLateUpdate", Take());
    }

    [Fact]
    public void Async_void_continues_on_the_loop_thread_and_its_error_is_logged_on_a_later_frame()
    {
        var signal = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var loopThread = Environment.CurrentManagedThreadId;
        var continuedOn = 0;
        var continuedInFrame = 0L;

        async void Handler()
        {
            await signal.Task;
            continuedOn = Environment.CurrentManagedThreadId;
            continuedInFrame = Frame;
            ThrowIf(true);
        }

        Step();
        Loop.Run(Handler);
        var other = new Thread(signal.SetResult);
        other.Start();
        other.Join();
        // The signal is set, but the continuation is only queued on the loop's context; it must
        // not run on the other thread.
        Assert.Equal(0, continuedOn);

        Step();
        Assert.Equal(loopThread, continuedOn);
        Assert.Equal(2, continuedInFrame);
        // An exception leaving an async void method is posted to the context it started on. Work
        // posted while frame 2 handles its queue waits for frame 3, so nothing is logged yet.
        Assert.Empty(Log.TakeErrors());

        Step();
        Assert.Contains(nameof(ThrowIf), Assert.Single(Log.TakeErrors()));
    }

    private static IEnumerator FailNextFrame()
    {
        yield return null;
        ThrowIf(true);
    }

    private static void ThrowIf(bool fail)
    {
        if (fail)
        {
            throw new InvalidOperationException("Planned failure");
        }
    }
}
