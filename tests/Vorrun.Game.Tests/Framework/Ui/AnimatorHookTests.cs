/*
 * Checks the animator callbacks, the idle judges and the deferred-change components of the UI
 * framework. Window and Banner build small animator graphs, the tests move them with triggers or
 * Play, and Update(0) makes the change take effect without time passing. Callbacks append to the
 * shared list "fired", whose content and order are then asserted. Hooks are registered for an
 * owner that must have gone through StaticStateCallback.Initialize, which the Owner helper does.
 * The deferred changes are driven by stepping a GameLoop instead.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Tests.Framework.Ui;

public class AnimatorHookTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the loop and the list start
    /// fresh each time.
    /// </summary>
    private readonly GameLoop loop = new();
    private readonly List<string> fired = [];

    public AnimatorHookTests()
    {
        loop.AddSystem(new AnimatorSystem());
    }

    /// <summary>
    /// The empty check after the first transition matters: without it a hook that ran on entering
    /// would pass as well.
    /// </summary>
    [Fact]
    public void An_exit_hook_runs_when_its_state_is_left_and_not_when_entered()
    {
        var owner = Owner();
        var window = Window();
        StaticStateCallback.RegisterHook(owner, window, "win_generic01_in", () => fired.Add("opened"));

        window.SetTrigger("win_in");
        window.Update(0);
        Assert.Empty(fired);

        window.SetTrigger("win_done");
        window.Update(0);
        Assert.Equal(["opened"], fired);
    }

    /// <summary>
    /// One registration serves both states, because the hook is found by the marker and not by the
    /// state name. Play moves straight from Opening to Again, and the second entry fires as well.
    /// </summary>
    [Fact]
    public void Two_states_with_one_marker_both_fire()
    {
        var owner = Owner();
        var window = Window();
        StaticStateCallback.RegisterEnterHook(owner, window, "win_generic01_in", () => fired.Add("in"));

        window.SetTrigger("win_in");
        window.Update(0);
        window.Play("Again", 0, 0);
        window.Update(0);

        Assert.Equal(["in", "in"], fired);
    }

    /// <summary>
    /// Registering again for the same animator and marker replaces the earlier hook, so locking the
    /// first owner does not silence the second. Ending the first owner still removes the hook the
    /// second one holds, hence no new entry after "Again".
    /// </summary>
    [Fact]
    public void A_later_owner_takes_the_hook_and_either_owner_ending_clears_the_animator()
    {
        var first = Owner();
        var second = Owner();
        var window = Window();
        StaticStateCallback.RegisterEnterHook(first, window, "win_generic01_in", () => fired.Add("first"));
        StaticStateCallback.RegisterEnterHook(second, window, "win_generic01_in", () => fired.Add("second"));

        StaticStateCallback.Lock(first);
        window.SetTrigger("win_in");
        window.Update(0);
        Assert.Equal(["second"], fired);

        StaticStateCallback.Terminate(first);
        window.Play("Again", 0, 0);
        window.Update(0);
        Assert.Equal(["second"], fired);
    }

    /// <summary>
    /// Locks do not add up: two calls to Lock are undone by one Unlock. An entry made while locked
    /// is dropped and not kept for later, so the list ends with one "in" and not two.
    /// </summary>
    [Fact]
    public void A_locked_group_is_silent_until_one_unlock()
    {
        var owner = Owner();
        var window = Window();
        StaticStateCallback.RegisterEnterHook(owner, window, "win_generic01_in", () => fired.Add("in"));

        StaticStateCallback.Lock(owner);
        StaticStateCallback.Lock(owner);
        window.SetTrigger("win_in");
        window.Update(0);
        Assert.Empty(fired);

        StaticStateCallback.Unlock(owner);
        window.Play("Again", 0, 0);
        window.Update(0);
        Assert.Equal(["in"], fired);
    }

    [Fact]
    public void Registering_under_a_group_never_started_is_refused()
    {
        // This Plain is added directly instead of through Owner, so Initialize has not run for it.
        var stranger = new SceneObject("Stranger").AddComponent<Plain>();

        Assert.Throws<InvalidOperationException>(
            () => StaticStateCallback.RegisterHook(stranger, Window(), "win_generic01_in", () => { }));
    }

    [Fact]
    public void A_cell_callback_answers_to_its_last_registered_name()
    {
        var window = Window();
        var cell = window.GetBehaviours<CellStateCallback>().Single();
        // The callback sits on the state Again, yet enter is registered under "Opening". The exit
        // registration then sets the name to "Again" for both, so entering Again fires the enter
        // callback too.
        cell.RegisterOnStateEnterCallback((_, _, _) => fired.Add("enter"), "Opening");
        cell.RegisterOnStateExitCallback((_, _, _) => fired.Add("exit"), "Again");

        window.Play("Again", 0, 0);
        window.Update(0);
        window.Play("Idle", 0, 0);
        window.Update(0);

        Assert.Equal(["enter", "exit"], fired);
    }

    /// <summary>
    /// Idle carries the tag "Idling" and Opening does not. Missing animators do not hold anything
    /// up: nulls and an empty argument list both count as idle.
    /// </summary>
    [Theory]
    [InlineData("Idle", true)]
    [InlineData("Opening", false)]
    public void Idle_judges_read_the_tag_of_the_current_state(string state, bool idle)
    {
        var window = Window();
        window.Play(state, 0, 0);
        window.Update(0);

        Assert.Equal(idle, QRNAnimeJudge.JudgeIdling(window));
        Assert.Equal(idle, QRNAnimeJudge.JudgeIdling(0, window));
        Assert.True(QRNAnimeJudge.JudgeIdling(null, null));
        Assert.True(QRNAnimeJudge.JudgeIdling());
    }

    /// <summary>
    /// The state list_banner_ng has no "Idling" tag, so a row standing in it keeps JudgeAllIdling
    /// false even after the other row has come to rest. The WithoutNg variants skip such a row,
    /// both when judging and when playing, so it stays where it is.
    /// </summary>
    [Fact]
    public void Banner_judges_pass_rows_standing_in_ng_and_play_around_them()
    {
        var ng = Banner();
        var busy = Banner();
        ng.Play("list_banner_ng", 1, 0);
        busy.Play("list_banner_in", 1, 0);
        ng.Update(0);
        busy.Update(0);
        var banners = new QRNAnimeBannersJudge();
        banners.AddAnime(ng);
        banners.AddAnime(busy);

        Assert.False(banners.JudgeAllIdling());
        busy.Play("list_banner_idle", 1, 0);
        busy.Update(0);
        Assert.False(banners.JudgeAllIdling());
        Assert.True(banners.JudgeAllIdlingWithoutNg());

        banners.PlayWithoutNg("list_banner_out", 1);
        ng.Update(0);
        busy.Update(0);
        Assert.True(ng.GetCurrentStateInfo(1).IsName("list_banner_ng"));
        Assert.True(busy.GetCurrentStateInfo(1).IsName("list_banner_out"));
    }

    /// <summary>
    /// The condition is tested again on later steps until it holds, and then its action runs a
    /// single time. Two steps are made before and after the activation to show both the waiting and
    /// the absence of a repeat.
    /// </summary>
    [Fact]
    public void A_deferred_change_runs_once_its_object_is_active()
    {
        var root = new SceneObject("Root");
        var hooks = root.AddComponent<OnLateupdateComponent>();
        var target = new SceneObject("Target", root.Transform);
        target.SetActive(false);
        hooks.AddFixProc(() => target.ActiveInHierarchy, () => fired.Add("fixed"));
        hooks.AddFixProc(() => false, () => fired.Add("never"));

        loop.Step();
        loop.Step();
        Assert.Empty(fired);
        target.SetActive(true);
        loop.Step();
        loop.Step();

        Assert.Equal(["fixed"], fired);
        hooks.SetFixProc(() => true, () => fired.Add("replaced"));
        loop.Step();
        Assert.Equal(["fixed", "replaced"], fired);
    }

    /// <summary>
    /// A second SetFixProc before the step replaces the waiting pair, so "first" is lost. The
    /// component is gone from its object afterwards; a later change needs a new one.
    /// </summary>
    [Fact]
    public void A_one_shot_change_runs_its_last_pair_once_and_removes_itself()
    {
        var root = new SceneObject("Root");
        var once = root.AddComponent<OneShotOnLateupdate>();
        once.SetFixProc(() => true, () => fired.Add("first"));
        once.SetFixProc(() => true, () => fired.Add("second"));

        loop.Step();
        loop.Step();

        Assert.Equal(["second"], fired);
        Assert.Null(root.GetComponent<OneShotOnLateupdate>());
    }

    [Fact]
    public void A_forced_fix_applies_the_current_state_without_advancing()
    {
        // A loop without the animator system: only the fix evaluates the animator.
        var bare = new GameLoop();
        var window = Window();
        var fix = new SceneObject("Fixer").AddComponent<ForceFixAnime>();
        fix.Targets = [window];
        // This step comes before the trigger, so the step after SetFixProc is the one that has to
        // bring the window into Opening.
        bare.Step();
        window.SetTrigger("win_in");

        // Asking twice before a step must not evaluate the animator in a way that moves time; the
        // normalized time of 0 shows that the state was entered but not advanced.
        fix.SetFixProc();
        fix.SetFixProc();
        bare.Step();

        Assert.True(window.GetCurrentStateInfo(0).IsName("Opening"));
        Assert.Equal(0f, window.GetCurrentStateInfo(0).NormalizedTime);
    }

    /// <summary>
    /// Gives a behaviour that is already initialized as a hook group. Registering for one that is
    /// not throws an InvalidOperationException.
    /// </summary>
    private Plain Owner()
    {
        var owner = new SceneObject("Owner").AddComponent<Plain>();
        StaticStateCallback.Initialize(owner);
        return owner;
    }

    /// <summary>
    /// Idle goes to Opening on "win_in" and back on "win_done". No transition leads to Again, so
    /// tests reach it with Play. Opening and Again share one marker on purpose, and Again also
    /// carries the cell callback.
    /// </summary>
    private static Animator Window()
    {
        var graph = new AnimatorController("Window").Trigger("win_in").Trigger("win_done");
        var layer = graph.Layer();
        layer.State("Idle").Tagged("Idling").To("Opening").When("win_in");
        layer.State("Opening").With<StaticStateCallback>(s => s.Marker = "win_generic01_in").To("Idle").When("win_done");
        layer.State("Again").With<StaticStateCallback>(s => s.Marker = "win_generic01_in").With<CellStateCallback>();
        return new SceneObject("Window").AddComponent(new Animator { Controller = graph });
    }

    /// <summary>
    /// The rows live on layer 1, which is why the banner tests pass 1 to Play and
    /// GetCurrentStateInfo. Layer 0 rests in a state tagged "Idling", so it does not hold up the
    /// judges.
    /// </summary>
    private static Animator Banner()
    {
        var graph = new AnimatorController("Banner");
        graph.Layer().State("Base").Tagged("Idling");
        var rows = graph.Layer("Rows");
        rows.State("list_banner_in");
        rows.State("list_banner_idle").Tagged("Idling");
        rows.State("list_banner_ng");
        rows.State("list_banner_out");
        return new SceneObject("Banner").AddComponent(new Animator { Controller = graph });
    }

    /// <summary>
    /// Has no behaviour of its own; it serves as the owner that hooks are registered, locked and
    /// ended by.
    /// </summary>
    private sealed class Plain : Behaviour;
}
