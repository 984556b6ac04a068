/*
 * Tests the state machine that drives a scene through its phases. Three Recording states write
 * their steps to one list, which is also the scene object given to the machine, so the list shows
 * the steps of all states in order. Execute stands for one frame; Next asks for a change of state.
 * The constructor registers the states and selects A, but A's enter step waits for the first
 * Execute.
 */
using Vorrun.Game.App;

namespace Vorrun.Game.Tests.App;

public class SceneStatesTests
{
    private readonly List<string> log = [];
    private readonly SceneStates<Phase, List<string>> machine;

    public SceneStatesTests()
    {
        machine = new SceneStates<Phase, List<string>>(log);
        machine.Register(new Recording(Phase.A));
        machine.Register(new Recording(Phase.B));
        machine.Register(new Recording(Phase.C));
        machine.SetState(Phase.A);
    }

    public enum Phase
    {
        A,
        B,
        C,
    }

    private Recording State(Phase id) => (Recording)machine.GetState(id);

    [Fact]
    public void The_entered_frame_runs_the_enter_step_and_then_the_per_frame_step()
    {
        machine.Execute();
        machine.Execute();

        Assert.Equal(["A.enter()", "A.update", "A.update"], log);
    }

    [Fact]
    public void Next_to_the_current_state_does_nothing()
    {
        machine.Execute();
        // This action and the reserved arguments are bait: a real change of state would drain the
        // one and hand over the other, and the log would show it.
        State(Phase.A).AddInjectOnLeave(() => log.Add("drained"));
        machine.ReserveArguments(Phase.A, "kept");
        log.Clear();

        machine.Next(Phase.A);
        machine.Execute();

        Assert.Equal(["A.update"], log);
    }

    [Fact]
    public void A_state_that_moves_on_in_its_enter_step_is_left_at_once_and_the_next_is_entered_a_frame_later()
    {
        // Asks for B from inside A's enter step. A is left in the same frame without an update,
        // and B waits for the next Execute.
        State(Phase.A).OnEntering = () => machine.Next(Phase.B);

        machine.Execute();
        Assert.Equal(["A.enter()", "A.leave"], log);
        Assert.False(State(Phase.A).Entered);

        machine.Execute();
        Assert.Equal(["A.enter()", "A.leave", "B.enter()", "B.update"], log);
    }

    [Fact]
    public void Queued_actions_take_the_place_of_steps_and_after_update_actions_follow_them_one_a_frame()
    {
        var a = State(Phase.A);
        a.AddInjectOnUpdate(() => log.Add("inject 1"));
        a.AddInjectOnUpdate(() => log.Add("inject 2"));
        a.AddInjectOnAfterUpdate(() => log.Add("after 1"));
        a.AddInjectOnAfterUpdate(() => log.Add("after 2"));

        // Frame 1 enters and runs inject 1, and frame 2 runs inject 2, both in place of the
        // update. Frames 3 and 4 update, each followed by one after-update action.
        for (var i = 0; i < 4; i++)
        {
            machine.Execute();
        }

        Assert.Equal(["A.enter()", "inject 1", "inject 2", "A.update", "after 1", "A.update", "after 2"], log);
    }

    [Fact]
    public void Leaving_drains_the_leave_queue_including_actions_added_while_it_drains()
    {
        machine.Execute();
        var a = State(Phase.A);
        a.AddInjectOnLeave(() =>
        {
            log.Add("leave 1");
            // Added while the queue is being drained, so the drain has to go on until the queue is
            // empty and not stop at its starting length.
            a.AddInjectOnLeave(() => log.Add("leave 2"));
        });
        log.Clear();

        machine.Next(Phase.B);

        Assert.Equal(["A.leave", "leave 1", "leave 2"], log);
        Assert.True(a.Left);
    }

    [Fact]
    public void Under_LockNext_only_the_last_request_is_kept_and_taken_once_with_its_arguments()
    {
        machine.Execute();
        var a = State(Phase.A);
        // While this is set, a request is stored in the state and the current state stays. The
        // request for C overwrites the one for B.
        a.LockNext = true;

        machine.Next(Phase.B);
        machine.NextWith(Phase.C, "for C");

        Assert.Equal(Phase.A, machine.CurrentState);
        Assert.Null(a.args);
        Assert.True(a.GetLockedNext(out var next));
        Assert.Equal(Phase.C, next);
        // Reading takes the request away. The second read fails and yields A, which is both the
        // current state and the enum's default value.
        Assert.False(a.GetLockedNext(out next));
        Assert.Equal(Phase.A, next);

        a.LockNext = false;
        // Passes no arguments, yet C enters with "for C": the arguments given during the lock were
        // kept for C.
        machine.Next(Phase.C);
        machine.Execute();
        Assert.Contains("C.enter(for C)", log);
    }

    [Fact]
    public void Reserved_arguments_reach_the_enter_step_once()
    {
        machine.Execute();
        machine.ReserveArguments(Phase.B, 7, "seven");
        machine.Next(Phase.B);
        machine.Execute();
        machine.Next(Phase.A);
        machine.Execute();
        // The second entry into B gets no arguments, because the first used up the reserved ones.
        machine.Next(Phase.B);
        machine.Execute();

        Assert.Equal(["B.enter(7,seven)", "B.enter()"], log.Where(line => line.StartsWith("B.enter", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_named_value_is_consumed_by_reading_it()
    {
        machine.Execute();
        machine.Store("cell", [3]);

        Assert.True(machine.Exists("cell", out var items));
        Assert.Equal([3], items!);
        // The read above removed the value, so the same name now gives false and null.
        Assert.False(machine.Exists("cell", out items));
        Assert.Null(items);
    }

    [Fact]
    public void Nothing_steps_while_waiting_for_a_callback_and_each_resume_runs_the_callback()
    {
        Action? resume = null;
        State(Phase.A).AddInjectOnUpdate(() => log.Add("inject"));
        // The machine hands out the resume action, and the test keeps it to end the wait when it
        // chooses.
        machine.WaitCallback(r => resume = r, () => log.Add("resumed"));

        machine.Execute();
        machine.Execute();
        Assert.Empty(log);

        resume!();
        // Resuming again runs the callback again, but the steps below still start just once.
        resume();
        machine.Execute();
        Assert.Equal(["resumed", "resumed", "A.enter()", "inject"], log);
    }

    /// <summary>
    /// The arguments are 5 and "text". Index 1 holds a string, so reading it as an int gives 0, and
    /// indexes -1 and 9 lie outside the array and give defaults too.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(9, 0)]
    public void Argument_readers_give_the_default_for_a_wrong_index_or_type(int index, int expected)
    {
        var a = State(Phase.A);
        a.SetArguments([5, "text"]);

        Assert.Equal(expected, a.ForceGetArgVal<int>(index));
        Assert.Equal(index == 1 ? "text" : null, a.ForceGetArgObj<string>(index));
    }

    /// <summary>
    /// A state that logs its steps after calling the base.
    /// </summary>
    private sealed class Recording(Phase id) : SceneStateBase<Phase, List<string>>
    {
        public Action? OnEntering { get; set; }

        public override Phase SceneID => id;

        public override void OnEnter(object?[]? args)
        {
            base.OnEnter(args);
            TheScene.Add(id + ".enter(" + string.Join(",", args ?? []) + ")");
            // Runs after the log line, so a change of state made here is logged behind the enter
            // step.
            OnEntering?.Invoke();
        }

        public override void OnLeave()
        {
            base.OnLeave();
            TheScene.Add(id + ".leave");
        }

        public override void OnUpdate()
        {
            base.OnUpdate();
            TheScene.Add(id + ".update");
        }
    }
}
