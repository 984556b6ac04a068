/*
 * Drives the awaiters and the task-likes built on them without a game loop. Each scenario
 * completes or cancels an awaiter by a direct call, and the continuation runs inside that call, so
 * the asserts can follow at once. The private async methods at the end supply the awaiting side:
 * they run up to their first pending await when called, which registers the continuation before
 * the scenario goes on.
 */
using Vorrun.Game.Framework.Async;

namespace Vorrun.Game.Tests.Framework.Async;

public class AwaiterTests
{
    [Fact]
    public void Awaiting_a_completed_awaiter_goes_on_in_the_same_step()
    {
        var done = new QRNAwaiter<int>();
        done.SetResult(7);

        // Nothing suspends here, so the task is complete when Twice returns; (await value) * 2
        // turns 7 into 14.
        var task = Twice(done);

        Assert.True(task.IsCompleted);
        Assert.Equal(14, task.GetResult());
    }

    [Fact]
    public void A_waiter_resumes_once_inside_SetResult_and_sees_the_latest_value()
    {
        var answer = new QRNAwaiter<int>();
        var resumed = 0;
        // The call runs up to the await, so the continuation is registered before SetResult below.
        // The task itself is not needed and is discarded.
        _ = Observe(answer, () => resumed++);

        answer.SetResult(1);
        Assert.Equal(1, resumed);
        // The continuation was used up by the first call, so this one only replaces the value:
        // resumed stays 1 while the result goes from 1 to 2.
        answer.SetResult(2);

        Assert.Equal(1, resumed);
        Assert.Equal(2, answer.GetResult());
    }

    [Fact]
    public void Only_the_last_registration_runs()
    {
        var awaiter = new QRNAwaiter();
        var runs = new List<string>();
        awaiter.OnCompleted(() => runs.Add("first"));
        // An awaiter holds one continuation, so this registration replaces the first instead of
        // queueing behind it.
        awaiter.OnCompleted(() => runs.Add("second"));

        awaiter.SetResult();

        Assert.Equal(["second"], runs);
    }

    [Fact]
    public void A_nested_SetResult_inside_the_continuation_does_not_resume_twice()
    {
        var awaiter = new QRNAwaiter();
        var runs = 0;
        awaiter.OnCompleted(() =>
        {
            runs++;
            // Re-enters SetResult while the continuation is still running. The awaiter has to let
            // go of the continuation before invoking it, or this call would recurse.
            awaiter.SetResult();
        });

        awaiter.SetResult();

        Assert.Equal(1, runs);
    }

    [Fact]
    public void Cancel_on_a_pending_awaiter_never_resumes_the_waiter_and_completes_with_the_default()
    {
        var answer = new QRNAwaiter<bool>();
        var resumed = false;
        _ = Observe(answer, () => resumed = true);

        // Cancel drops the waiter but still marks the awaiter completed, so the later Echo passes
        // straight through and gets false, the default of bool.
        answer.Cancel();

        Assert.False(resumed);
        Assert.True(answer.IsCompleted);
        var afterCancel = Echo(answer);
        Assert.True(afterCancel.IsCompleted);
        Assert.False(afterCancel.GetResult());
    }

    [Fact]
    public void Cancel_on_a_completed_awaiter_keeps_the_result_and_drops_later_registrations()
    {
        var answer = new QRNAwaiter<int>();
        answer.SetResult(5);
        answer.Cancel();
        answer.Cancel();

        var ran = false;
        answer.OnCompleted(() => ran = true);

        Assert.False(ran);
        Assert.Equal(5, answer.GetResult());
    }

    [Fact]
    public void An_error_in_the_first_step_reaches_the_caller_and_a_later_one_the_completing_call()
    {
        // With no gate the throw comes before any suspension, so it leaves through the call to
        // FailAt itself and not through the returned task.
        Assert.Throws<InvalidOperationException>(() => FailAt(null));

        var gate = new QRNAwaiter();
        var task = FailAt(gate);
        // After a suspension the rest of FailAt runs inside SetResult, so the error surfaces
        // there. The task stays incomplete, and a method awaiting it would not be resumed.
        Assert.Throws<InvalidOperationException>(gate.SetResult);
        Assert.False(task.IsCompleted);
    }

    [Fact]
    public void A_method_that_never_suspends_hands_out_a_completed_task_like()
    {
        var task = Immediate();

        Assert.True(task.IsCompleted);
        Assert.Equal("now", task.GetResult());
    }

    [Fact]
    public void Open_and_closed_complete_independently()
    {
        var pair = new QRNOpenCloseAwaiter();
        pair.Closed.SetResult(QRNOpenCloseState.Closed);

        Assert.False(pair.Opened.IsCompleted);
        var waited = EchoState(pair.Closed);
        Assert.Equal(QRNOpenCloseState.Closed, waited.GetResult());
    }

    [Fact]
    public void A_skip_runs_its_callback_once()
    {
        var interrupt = new QRNTaskLikeInterrupt();
        var calls = 0;
        interrupt.OnSkipped = () => calls++;

        interrupt.SetSkipped();
        interrupt.SetSkipped();

        Assert.True(interrupt.Skipped);
        Assert.Equal(1, calls);
        Assert.Throws<OperationCanceledException>(interrupt.ThrowIfSkipped);
        // Clearing resets the flag, so the last ThrowIfSkipped must return normally; an exception
        // there would fail the test.
        interrupt.ClearSkipped();
        interrupt.ThrowIfSkipped();
    }

    private static async QRNTaskLike<int> Twice(QRNAwaiter<int> value) => await value * 2;

    private static async QRNTaskLike<bool> Echo(QRNAwaiter<bool> value) => await value;

    private static async QRNTaskLike<QRNOpenCloseState> EchoState(QRNAwaiter<QRNOpenCloseState> value) => await value;

    private static async QRNTaskLike<string> Immediate()
    {
        var ready = new QRNAwaiter();
        ready.SetResult();
        await ready;
        return "now";
    }

    private static async QRNTaskLike Observe<T>(QRNAwaiter<T> awaiter, Action resumed)
    {
        await awaiter;
        resumed();
    }

    private static async QRNTaskLike FailAt(QRNAwaiter? gate)
    {
        if (gate is not null)
        {
            await gate;
        }

        throw new InvalidOperationException("step failed");
    }
}
