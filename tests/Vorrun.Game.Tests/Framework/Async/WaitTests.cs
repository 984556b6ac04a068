/*
 * Checks waits that are measured in game time and tied to a host component. A GameLoop is stepped
 * by hand, so each expectation is a number of frames and no real time passes. Async methods that
 * may stay suspended for good are started through the loop and report back through a callback or a
 * list, because their end cannot be awaited.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Game.Framework.Async;

namespace Vorrun.Game.Tests.Framework.Async;

public class WaitTests
{
    /// <summary>
    /// Field initializers run before the constructor body, so the loop exists when the host object
    /// is created.
    /// </summary>
    private readonly GameLoop loop = new();
    private readonly Host host;

    public WaitTests()
    {
        host = new SceneObject("Host").AddComponent<Host>();
    }

    /// <summary>
    /// One step is 1/30 s of game time: 0.2 s takes 6 frames and 0.5 s takes 15. Zero and negative
    /// times still take one frame.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(-1f, 1)]
    [InlineData(1f / 30f, 1)]
    [InlineData(0.2f, 6)]
    [InlineData(0.5f, 15)]
    public void A_wait_resumes_on_the_frame_its_game_time_has_passed(float seconds, int frames)
    {
        var waited = host.SleepAwaiter(seconds);
        Assert.False(waited.IsCompleted);

        // Runs one step fewer than expected, so the wait is seen pending just before the frame
        // that ends it.
        for (var i = 1; i < frames; i++)
        {
            loop.Step();
        }

        Assert.False(waited.IsCompleted);
        loop.Step();
        Assert.True(waited.IsCompleted);
    }

    [Fact]
    public void NextFrame_resumes_the_step_exactly_one_frame_later()
    {
        var frames = new List<long>();
        loop.Run(() => Steps(frames));

        loop.Step();
        loop.Step();

        Assert.Equal([0, 1, 2], frames);
    }

    [Fact]
    public void Destroying_the_host_leaves_the_waiting_method_suspended()
    {
        var resumed = false;
        loop.Run(() => AfterWait(() => resumed = true));

        // The wait is 0.3 s, or 9 frames, so the 20 steps below would have resumed it had the host
        // lived.
        SceneObject.Destroy(host.Object);
        for (var i = 0; i < 20; i++)
        {
            loop.Step();
        }

        Assert.False(resumed);
    }

    [Fact]
    public void Disabling_only_the_host_component_keeps_its_waits()
    {
        var resumed = false;
        loop.Run(() => AfterWait(() => resumed = true));

        host.Enabled = false;
        for (var i = 0; i < 20; i++)
        {
            loop.Step();
        }

        Assert.True(resumed);
    }

    [Fact]
    public void SleepCallback_runs_the_callback_and_tolerates_none()
    {
        var called = 0;
        host.SleepCallback(0.1f, () => called++);
        // A null callback must simply elapse. Both waits end after 3 frames, within the 5 steps
        // below.
        host.SleepCallback(0.1f, null);

        for (var i = 0; i < 5; i++)
        {
            loop.Step();
        }

        Assert.Equal(1, called);
    }

    // Run on the loop's own context: a waiter that is never resumed must not hold up the test runner.
    private async void Steps(List<long> frames)
    {
        frames.Add(loop.Time.FrameCount);
        await QRNAsync.NextFrame(host);
        frames.Add(loop.Time.FrameCount);
        await QRNAsync.NextFrame(host);
        frames.Add(loop.Time.FrameCount);
    }

    private async void AfterWait(Action resumed)
    {
        await QRNAwaiterProcs.Wait(host, 0.3f);
        resumed();
    }

    private sealed class Host : Behaviour;
}
