/*
 * Measures how many bytes a frame allocates when a populated scene has nothing to do. The test
 * builds 200 recorders in various idle states, lets them settle, and averages the allocations of
 * 300 frames. The counter covers the current thread, which is the one that calls Step.
 */
using System.Collections;
using Vorrun.Engine.Scenes;
using Xunit.Abstractions;

namespace Vorrun.Engine.Tests.Scenes;

public sealed class IdleAllocationTests(ITestOutputHelper output) : EngineTest
{
    [Fact]
    public void Idle_frames_allocate_next_to_nothing()
    {
        Loop.AddSystem(new IdleSystem());
        var never = false;
        for (var i = 0; i < 20; i++)
        {
            var panel = new SceneObject("Panel " + i);
            for (var j = 0; j < 10; j++)
            {
                var item = Record("Item", panel.Transform);
                item.Enabled = j != 3;
                // Three items in each panel hold a routine: one on a long timer, one polling a
                // condition that stays false, and one resuming every frame.
                switch (j)
                {
                    case 0:
                        item.StartRoutine(WaitLong());
                        break;
                    case 1:
                        item.StartRoutine(Wait(() => never));
                        break;
                    case 2:
                        item.StartRoutine(FrameOrderTests.Forever(static () => { }));
                        break;
                }
            }

            // Panels 0, 5, 10 and 15 are switched off, so inactive subtrees are measured as well.
            panel.SetActive(i % 5 != 0);
        }

        // Warm-up frames take the one-time costs, such as starts and first-call compilation, out
        // of the measurement.
        Step(10);
        Journal.Clear();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(300);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 300.0;

        output.WriteLine($"{Loop.BehaviourCount} behaviours, {Loop.RoutineCount} routines: {perFrame:0.#} bytes a frame");
        Assert.InRange(perFrame, 0, 1024);
        // An entry here would mean that a callback such as OnStart ran during the measured frames,
        // which then were not idle.
        Assert.Empty(Journal);
    }

    private sealed class IdleSystem : FrameSystem;

    private static IEnumerator WaitLong()
    {
        // The full name is needed because the Wait method below hides the type of that name inside
        // this class.
        yield return Vorrun.Engine.Scenes.Wait.Seconds(1000);
    }

    private static IEnumerator Wait(Func<bool> until)
    {
        yield return Vorrun.Engine.Scenes.Wait.Until(until);
    }
}
