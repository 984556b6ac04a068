/*
 * Runs iterators as cooperative routines that the game loop resumes frame by frame. RoutineRunner
 * keeps them in start order: Start runs the first step at once, Step resumes those whose wait is
 * over, and StepEndOfFrame resumes those that asked for the end of the frame. Each resume goes
 * through Routine.Advance, which turns the yielded value into the wait fields that Ready tests
 * later. Ending a routine only sets a flag; its entry stays listed until the sweep that closes
 * both passes.
 */
using System.Collections;
using Vorrun.Engine.Platform;

namespace Vorrun.Engine.Scenes;

/// <summary>
/// A frame-stepped routine: an iterator whose yields say when to go on.
/// Yield <c>null</c> for the next frame, <see cref="Wait.Seconds"/> for scaled game time,
/// <see cref="Wait.EndOfFrame"/> for the end of this frame, another <see cref="Routine"/> or an
/// iterator to wait for it, or <see cref="Wait.Until"/> for a condition.
/// </summary>
public sealed class Routine
{
    /// <summary>
    /// Iterators in progress, innermost on top; an outer one moves on only after those above it are
    /// popped.
    /// </summary>
    private readonly Stack<IEnumerator> stack = new();
    private long resumeFrame;
    private double resumeTime;
    private bool atEndOfFrame;
    private Routine? waitingFor;
    /// <summary>
    /// Holds one routine, so a later waiter replaces an earlier one. The replaced one still goes
    /// on, through Ready, once it sees this routine finished.
    /// </summary>
    private Routine? waiter;
    private Func<bool>? until;

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        stack.Push(steps);
    }

    public Behaviour Owner { get; }

    public bool IsFinished { get; private set; }

    public void Stop() => IsFinished = true;

    internal bool WantsEndOfFrame => atEndOfFrame;

    internal bool Ready(long frame, double time)
    {
        if (IsFinished || frame < resumeFrame || atEndOfFrame)
        {
            return false;
        }

        // At time 2.0 a wait of 0.05 s sets 2.05: the step at about 2.033 is refused and the one
        // at about 2.067 passes, so it takes two frames.
        if (time + Wait.TimeTolerance < resumeTime)
        {
            return false;
        }

        if (waitingFor is { IsFinished: false })
        {
            return false;
        }

        return until is null || SafeUntil();
    }

    private bool SafeUntil()
    {
        try
        {
            return until!();
        }
        catch (Exception error)
        {
            // A throwing condition ends its own routine and counts as not met, so the other
            // routines still get their turn.
            Log.Exception(error, Owner.GetType().Name + " routine condition on " + Owner.Object.Name);
            IsFinished = true;
            return false;
        }
    }

    /// <summary>Runs the next step and reads what it waits for.</summary>
    internal void Advance(long frame, double time)
    {
        atEndOfFrame = false;
        waitingFor = null;
        until = null;
        resumeTime = 0;
        while (!IsFinished)
        {
            var current = stack.Peek();
            bool more;
            try
            {
                more = current.MoveNext();
            }
            catch (Exception error)
            {
                Log.Exception(error, Owner.GetType().Name + " routine on " + Owner.Object.Name);
                IsFinished = true;
                return;
            }

            // The step may have stopped its own routine; whatever it yielded is then ignored.
            if (IsFinished)
            {
                return;
            }

            if (!more)
            {
                stack.Pop();
                if (stack.Count == 0)
                {
                    IsFinished = true;
                    ResumeWaiter(frame, time);
                    return;
                }

                // The outer iterator goes on in the same call, so the end of a nested one costs no
                // frame.
                continue;
            }

            // The default is the next frame. A wait in seconds keeps it, which is why zero seconds
            // still waits one frame; the cases that may resume within this frame set it back.
            resumeFrame = frame + 1;
            switch (current.Current)
            {
                case null:
                    return;
                case Wait.SecondsWait seconds:
                    resumeTime = time + seconds.Seconds;
                    return;
                case Wait.EndOfFrameWait:
                    atEndOfFrame = true;
                    resumeFrame = frame;
                    return;
                case Wait.UntilWait condition:
                    until = condition.Condition;
                    resumeFrame = frame;
                    if (SafeUntil())
                    {
                        // The loop goes on without clearing the wait fields again, so a met
                        // condition left here would also hold up the next yield.
                        until = null;
                        continue;
                    }

                    return;
                case Routine other:
                    waitingFor = other;
                    if (other.IsFinished)
                    {
                        continue;
                    }

                    other.waiter = this;
                    resumeFrame = frame;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    return;
            }
        }
    }

    /// <summary>A routine waiting for this one goes on in the same frame, as it would after a nested iterator.</summary>
    private void ResumeWaiter(long frame, double time)
    {
        // Runs the waiter directly, whatever its place in the list. If it then yields null, its
        // resume frame is the next one, so a pass that reaches it later this frame skips it.
        if (waiter is { IsFinished: false } next && next.waitingFor == this)
        {
            waiter = null;
            next.Advance(frame, time);
        }
    }

    internal void AdvanceAtEndOfFrame(long frame, double time)
    {
        if (!IsFinished && atEndOfFrame)
        {
            Advance(frame, time);
        }
    }
}

/// <summary>What a routine can wait for.</summary>
public static class Wait
{
    /// <summary>Float rounding of 1/30 s steps must not turn a one-frame wait into two.</summary>
    internal const double TimeTolerance = 1e-4;

    public static readonly object EndOfFrame = new EndOfFrameWait();

    /// <summary>Waits the given seconds of scaled game time; 0 or less, and one step's length, wait one frame.</summary>
    public static object Seconds(float seconds) => new SecondsWait(seconds);

    public static object Until(Func<bool> condition) => new UntilWait(condition);

    internal sealed record SecondsWait(float Seconds);

    internal sealed class EndOfFrameWait;

    internal sealed record UntilWait(Func<bool> Condition);
}

/// <summary>The routines of a loop, stepped after the per-frame updates.</summary>
internal sealed class RoutineRunner(GameLoop loop)
{
    private readonly List<Routine> routines = [];

    public int Count => routines.Count;

    public Routine Start(Behaviour owner, IEnumerator steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var routine = new Routine(owner, steps);
        if (!owner.IsAlive() || !owner.Object.ActiveInHierarchy)
        {
            Platform.Log.Warning("A routine was started on inactive " + owner.GetType().Name + "; it does not run.");
            routine.Stop();
            return routine;
        }

        // Listed and counted before the first step runs, so that a StopAll called from within that
        // step finds it.
        routines.Add(routine);
        owner.RoutineCount++;
        routine.Advance(loop.Time.FrameCount, loop.Time.Seconds);
        return routine;
    }

    public void StopAll(Behaviour owner)
    {
        if (owner.RoutineCount == 0)
        {
            return;
        }

        // Only flags are set and the list keeps its length, so a routine's step can call this
        // during a pass.
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    public void Step()
    {
        var frame = loop.Time.FrameCount;
        var time = loop.Time.Seconds;
        // Routines started during the pass are appended past this count; they have already had
        // their first step.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (routine.Ready(frame, time))
            {
                routine.Advance(frame, time);
            }
        }

        RemoveFinished();
    }

    public void StepEndOfFrame()
    {
        var frame = loop.Time.FrameCount;
        var time = loop.Time.Seconds;
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            routines[i].AdvanceAtEndOfFrame(frame, time);
        }

        RemoveFinished();
    }

    /// <summary>
    /// Compacts in place and keeps the order: for A, finished B, C, it writes A to 0 and C to 1,
    /// then cuts one entry from index 2. The owner's count drops here, not when the routine ends.
    /// </summary>
    private void RemoveFinished()
    {
        var write = 0;
        for (var i = 0; i < routines.Count; i++)
        {
            var routine = routines[i];
            if (routine.IsFinished)
            {
                routine.Owner.RoutineCount--;
                continue;
            }

            routines[write++] = routine;
        }

        routines.RemoveRange(write, routines.Count - write);
    }
}
