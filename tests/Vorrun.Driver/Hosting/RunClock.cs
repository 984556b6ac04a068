namespace Vorrun.Driver.Hosting;

/// <summary>
/// The game's view of the test's clock for one run. Time is the shared clock's; timers are made
/// on it but stopped when the run ends, so that a restarted game never hears the old run's timers.
/// The device's clock may be set off the shared one, as a player may set it back or forward.
/// </summary>
internal sealed class RunClock(TimeProvider shared, DeviceClock device) : TimeProvider
{
    // Held until the game disposes of them: a timer that the game drops unfinished still fires.
    private readonly HashSet<ITimer> timers = [];
    private readonly Lock gate = new();
    private bool stopped;

    public override DateTimeOffset GetUtcNow() => shared.GetUtcNow() + device.Offset;

    public override long GetTimestamp() => shared.GetTimestamp();

    public override long TimestampFrequency => shared.TimestampFrequency;

    public override TimeZoneInfo LocalTimeZone => shared.LocalTimeZone;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        lock (gate)
        {
            var timer = stopped
                ? shared.CreateTimer(callback, state, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan)
                : shared.CreateTimer(callback, state, dueTime, period);
            var held = new Held(this, timer);
            timers.Add(held);
            return held;
        }
    }

    /// <summary>Stops every timer of the run.</summary>
    public void Stop()
    {
        ITimer[] running;
        lock (gate)
        {
            stopped = true;
            running = [.. timers];
            timers.Clear();
        }

        foreach (var timer in running)
        {
            timer.Dispose();
        }
    }

    private void Forget(ITimer timer)
    {
        lock (gate)
        {
            timers.Remove(timer);
        }
    }

    /// <summary>A timer of the run, which leaves the run's list when the game disposes of it.</summary>
    private sealed class Held(RunClock clock, ITimer timer) : ITimer
    {
        public bool Change(TimeSpan dueTime, TimeSpan period) => timer.Change(dueTime, period);

        public void Dispose()
        {
            timer.Dispose();
            clock.Forget(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}

/// <summary>How far the device's clock is set off the test's clock; it stays set across restarts.</summary>
internal sealed class DeviceClock
{
    private long offsetTicks;

    public TimeSpan Offset
    {
        get => TimeSpan.FromTicks(Interlocked.Read(ref offsetTicks));
        set => Interlocked.Exchange(ref offsetTicks, value.Ticks);
    }
}
