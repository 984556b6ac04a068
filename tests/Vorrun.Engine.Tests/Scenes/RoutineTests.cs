/*
 * Checks when routines run, wait and end, by starting iterators on a recorded behaviour and
 * stepping the loop frame by frame. A routine runs up to its first yield inside StartRoutine and
 * resumes during later steps, so the tests compare counters or frame numbers taken on both sides
 * of Step. The iterators touch only local variables that their lambdas capture.
 */
using System.Collections;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Tests.Scenes;

public sealed class RoutineTests : EngineTest
{
    [Fact]
    public void The_first_step_runs_inside_the_start_call()
    {
        var owner = Record("Owner");
        var ran = false;
        owner.StartRoutine(Once(() => ran = true));
        Assert.True(ran);
        Take();
    }

    /// <summary>
    /// A frame is 1/30 of a second, and even a zero wait resumes only in the next frame. 0.1f is
    /// slightly more than a tenth, yet it must still take 3 frames and not 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(1f / 30f, 1)]
    [InlineData(2f / 30f, 2)]
    [InlineData(0.1f, 3)]
    [InlineData(1f, 30)]
    public void A_wait_lasts_whole_frames_of_game_time(float seconds, int frames)
    {
        var owner = Record("Owner");
        // Moves off frame 0, so that a zero in resumed can only mean that the routine has not
        // resumed yet.
        Step(5);
        var resumed = 0L;
        var started = Frame;
        owner.StartRoutine(WaitThen(Wait.Seconds(seconds), () => resumed = Frame));
        // Stops one frame short of the expected one; for a wait of one frame this steps nothing.
        Step(frames - 1);
        Assert.Equal(0, resumed);
        Step();
        Assert.Equal(started + frames, resumed);
        Take();
    }

    public static TheoryData<string> Endings => ["destroy the object", "destroy the component", "deactivate the object", "deactivate the parent"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_routine_dies_silently_with_its_object_or_component(string ending)
    {
        var parent = new SceneObject("Parent");
        var owner = Record("Owner", parent.Transform);
        var steps = 0;
        var routine = owner.StartRoutine(FrameOrderTests.Forever(() => steps++));
        Step();
        switch (ending)
        {
            case "destroy the object":
                SceneObject.Destroy(owner.Object);
                break;
            case "destroy the component":
                SceneObject.Destroy(owner);
                break;
            case "deactivate the object":
                owner.Object.SetActive(false);
                // Activating the object again must not revive the routine: deactivation ends it
                // and does not merely pause it.
                owner.Object.SetActive(true);
                break;
            case "deactivate the parent":
                parent.SetActive(false);
                break;
        }

        var before = steps;
        Step(3);
        Assert.True(routine.IsFinished);
        // One further step is tolerated, for an ending that takes effect during the next frame; a
        // routine still alive would add three.
        Assert.InRange(steps, before, before + 1);
        Assert.Equal(0, Loop.RoutineCount);
        Take();
    }

    [Fact]
    public void A_routine_goes_on_while_only_its_component_is_disabled()
    {
        var owner = Record("Owner");
        var steps = 0;
        owner.StartRoutine(FrameOrderTests.Forever(() => steps++));
        owner.Enabled = false;
        Step(3);
        // One step inside the start call and one in each of the three frames.
        Assert.Equal(4, steps);
        Take();
    }

    [Fact]
    public void A_routine_waits_for_nested_routines_and_conditions()
    {
        var owner = Record("Owner");
        var open = false;
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner " + Frame);
            yield return null;
            log.Add("inner done " + Frame);
        }

        IEnumerator Outer()
        {
            // A bare iterator and a started routine are both waited for, and in both cases the
            // outer routine goes on in the frame where the inner one ends.
            yield return Inner();
            log.Add("after inner " + Frame);
            yield return owner.StartRoutine(Inner());
            log.Add("after routine " + Frame);
            yield return Wait.Until(() => open);
            log.Add("opened " + Frame);
        }

        owner.StartRoutine(Outer());
        Step(4);
        open = true;
        Step();
        // The second inner run logs frame 1 because StartRoutine runs its first step at once. The
        // condition is still false in frames 3 and 4, so the last entry comes in frame 5.
        Assert.Equal(["inner 0", "inner done 1", "after inner 1", "inner 1", "inner done 2", "after routine 2", "opened 5"], log);
        Take();
    }

    [Fact]
    public void A_routine_started_on_an_inactive_object_does_not_run()
    {
        var owner = Record("Owner");
        owner.Object.SetActive(false);
        var ran = false;
        // The caller still gets a routine object, already finished, along with one logged warning.
        Assert.True(owner.StartRoutine(Once(() => ran = true)).IsFinished);
        Assert.False(ran);
        Assert.Single(Log.Warnings);
        Take();
    }

    private static IEnumerator Once(Action step)
    {
        // An iterator body does not run when the method is called, so this happens only once the
        // routine is started.
        step();
        yield break;
    }

    private static IEnumerator WaitThen(object wait, Action then)
    {
        yield return wait;
        then();
    }
}
