/*
 * Checks the queues of one-shot hooks, in which an asynchronous hook reports whether it is done
 * and may leave the queue. Hooks record each call in a list or counter, which shows the order of a
 * run, while the queue's count shows what it kept. Most hooks return an awaiter that is already
 * completed, so a run ends inside Execute; a pending awaiter or a loop is used where the run has
 * to stretch over time.
 */
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Framework.Hooks;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Framework.Hooks;

public class HookQueueTests
{
    private readonly GameLoop loop = new();

    [Fact]
    public void Entries_that_report_false_stay_in_their_order()
    {
        var queue = new OneShotAsyncActionQueue();
        var offered = new List<string>();
        // The first run offers a, b, c, d and lets a and c go, since they report true. The second
        // offers only b and d, in the same order.
        foreach (var (name, result) in new[] { ("a", true), ("b", false), ("c", true), ("d", false) })
        {
            queue.Add(() =>
            {
                offered.Add(name);
                return Done(result);
            });
        }

        queue.Execute();
        queue.Execute();

        Assert.Equal(["a", "b", "c", "d", "b", "d"], offered);
        Assert.Equal(2, queue.Count);
    }

    [Fact]
    public void A_run_waits_for_each_hook_before_offering_the_next()
    {
        var queue = new OneShotAsyncActionQueue<int>();
        var first = new QRNAwaiter<bool>();
        var offered = new List<int>();
        // Returns a pending awaiter, so Execute comes back with the run suspended at this hook and
        // the second one not yet offered.
        queue.Add(arg =>
        {
            offered.Add(arg);
            return first;
        });
        queue.Add(arg =>
        {
            offered.Add(arg * 10);
            return Done(true);
        });

        queue.Execute(3);
        Assert.Equal([3], offered);
        // Nothing is removed while the run is suspended, so both entries still count.
        Assert.Equal(2, queue.Count);

        // Resumes the run inside this call: the second hook gets the same argument, records 3 * 10
        // = 30, and the queue empties.
        first.SetResult(true);

        Assert.Equal([3, 30], offered);
        Assert.Empty(queue);
    }

    [Fact]
    public void A_hook_that_is_not_ready_stays_unawaited()
    {
        var queue = new OneShotAsyncProcessQueue();
        var ready = false;
        var calls = 0;
        queue.Add(() =>
        {
            calls++;
            // The first item says whether the second may be awaited. The awaiter already holds
            // true, so the entry would leave the queue if it were awaited despite ready being
            // false.
            return (ready, Done(true));
        });

        queue.Execute();
        Assert.Single(queue);
        ready = true;
        queue.Execute();

        Assert.Equal(2, calls);
        Assert.Empty(queue);
    }

    [Fact]
    public void An_error_in_a_run_is_logged_on_a_later_frame_and_the_queue_keeps_its_entries()
    {
        using var log = new RecordingLog();
        var queue = new OneShotAsyncActionQueue();
        queue.Add(() => Done(true));
        queue.Add(() => throw new InvalidOperationException("hook failed"));

        // Started on the loop so that the error goes to the loop's context and is logged by a
        // later step, not thrown out of Execute.
        loop.Run(queue.Execute);
        Assert.Empty(log.TakeErrors());
        loop.Step();

        Assert.Contains(log.TakeErrors(), line => line.Contains("hook failed"));
        // The first hook reported true but is still queued: an error ends the run before any entry
        // is taken out.
        Assert.Equal(2, queue.Count);
    }

    [Fact]
    public void The_action_queue_runs_in_order_and_keeps_everything_after_an_error()
    {
        var queue = new OneShotActionQueue();
        var ran = new List<int>();
        queue.Enqueue(() => ran.Add(1));
        queue.Enqueue(() => ran.Add(2));
        queue.Execute();
        Assert.Equal([1, 2], ran);
        Assert.Empty(queue);

        queue.Enqueue(() => ran.Add(3));
        queue.Enqueue(() => throw new InvalidOperationException());
        queue.Enqueue(() => ran.Add(4));
        Assert.Throws<InvalidOperationException>(queue.Execute);
        Assert.Equal([1, 2, 3], ran);
        // Entry 3 stays queued although it has already run, so its effect can happen again on a
        // further run.
        Assert.Equal(3, queue.Count);
    }

    /// <summary>
    /// Removing a LinkedListNode clears its Next, so the walk has to read the following node first.
    /// The case where everything matches would stop after one node otherwise.
    /// </summary>
    [Theory]
    [InlineData(true, new int[0])]
    [InlineData(false, new[] { 1, 2, 3 })]
    public void RemoveAll_tests_every_node_once(bool match, int[] left)
    {
        var list = new LinkedList<int>([1, 2, 3]);

        list.RemoveAll(_ => match);

        Assert.Equal(left, list);
    }

    private static QRNAwaiter<bool> Done(bool result)
    {
        var awaiter = new QRNAwaiter<bool>();
        awaiter.SetResult(result);
        return awaiter;
    }
}
