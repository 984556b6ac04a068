/*
 * Checks ImmortalFader, which covers and uncovers the screen through an animator and runs a
 * callback when a fade ends. Fader builds the animator graph and the fader, then runs one frame so
 * that a test starts in the Clear state. ToBlack and ToErase go through a fade state, and a test
 * moves out of it with Finish; SetBlack and SetWhite jump straight across. A fade needs one step
 * to enter its state before Finish can end it.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Tests.Framework;

namespace Vorrun.Game.Tests.App;

public class ImmortalFaderTests
{
    /// <summary>
    /// Records callbacks in the order they run. The test framework makes a new instance for each
    /// test, so the list starts empty.
    /// </summary>
    private readonly List<string> ran = [];

    [Fact]
    public void A_fade_to_black_and_back_calls_back_once_at_each_end()
    {
        using var scene = new UiScene();
        var (fader, animator) = Fader(scene);

        fader.ToBlack(() => ran.Add("black"));
        scene.Step();
        // The fader counts as blacked from the start of the fade, before the Black state is
        // reached and before the callback runs.
        Assert.True(fader.IsBlacked);
        Finish(scene, animator);
        Assert.Equal(["black"], ran);

        fader.ToErase(() => ran.Add("clear"));
        scene.Step();
        Finish(scene, animator);
        // The second Finish finds the graph already in Clear, where "faded" leads nowhere, so the
        // callback must not run again.
        Finish(scene, animator);

        Assert.Equal(["black", "clear"], ran);
        Assert.False(fader.IsBlacked);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Clear"));
    }

    [Fact]
    public void A_fade_begun_inside_the_switch_callback_keeps_its_own_callback()
    {
        using var scene = new UiScene();
        var (fader, animator) = Fader(scene);

        fader.ToBlack(() =>
        {
            ran.Add("black");
            // The new callback is stored while the old one is still running. Clearing the stored
            // callback after the call, and not before it, would wipe out "clear" and the list
            // would stop at "black".
            fader.ToErase(() => ran.Add("clear"));
        });
        scene.Step();
        Finish(scene, animator);
        // The inner ToErase only set the trigger; this frame moves the graph from Black to
        // ToClear, so that Finish has a fade to end.
        scene.Step();
        Finish(scene, animator);

        Assert.Equal(["black", "clear"], ran);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Clear"));
    }

    [Fact]
    public void A_fade_to_where_the_fader_stands_runs_at_once_and_sets_no_trigger()
    {
        using var scene = new UiScene();
        var (fader, animator) = Fader(scene);

        // The fader starts clear, so the callback runs inside the call and no frame is needed. A
        // trigger left set here would start an unwanted fade later on.
        fader.ToErase(() => ran.Add("already clear"));
        Assert.False(animator.IsTriggerSet("switch"));
        fader.SetBlack();
        // Asking twice before a frame must still give one jump and leave no trigger behind, which
        // the checks after the step confirm.
        fader.SetBlack();
        Assert.True(animator.IsTriggerSet("reverse"));
        scene.Step();
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Black"));
        Assert.False(animator.IsTriggerSet("reverse"));

        fader.ToBlack(() => ran.Add("already black"));
        Assert.False(animator.IsTriggerSet("switch"));
        fader.SetWhite();
        fader.SetWhite();
        scene.Step();

        Assert.Equal(["already clear", "already black"], ran);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Clear"));
        Assert.False(animator.IsTriggerSet("erase"));
    }

    [Theory]
    [InlineData(ImmortalFader.FadeSpeed.Fast, 6f)]
    [InlineData(ImmortalFader.FadeSpeed.Slow, 3f)]
    [InlineData((ImmortalFader.FadeSpeed)7, 1f)]
    public void The_speed_is_6_fast_or_3_slow_and_nothing_else(ImmortalFader.FadeSpeed speed, float expected)
    {
        using var scene = new UiScene();
        var (fader, animator) = Fader(scene);

        fader.SetSpeed(speed);
        fader.SetColor(Color.White);

        Assert.Equal(expected, animator.GetFloat("speed"));
        Assert.Equal(Color.White, fader.FaderBody!.Color);
    }

    /// <summary>Leaving a fade state ends the fade: "faded" stands for the end of its clip.</summary>
    private static void Finish(UiScene scene, Animator animator)
    {
        animator.SetTrigger("faded");
        scene.Step();
    }

    /// <summary>
    /// Clear and Black, joined by the two tagged fades on "switch" and the jumps "reverse" and "erase";
    /// each fade state carries its own behaviour, as a graph made in an editor would.
    /// </summary>
    private static (ImmortalFader Fader, Animator Animator) Fader(UiScene scene)
    {
        var graph = new AnimatorController("Fader").Trigger("switch").Trigger("reverse").Trigger("erase").Trigger("faded").Float("speed", 1f);
        var layer = graph.Layer();
        layer.State("Clear").To("ToBlack").When("switch");
        // Clear and Black each have two ways out, a fade and a jump, so the state is looked up
        // again to add the second.
        layer.Find("Clear")!.To("Black").When("reverse");
        layer.State("ToBlack").Tagged("forward").With<ImmortalFaderBehabior>().To("Black").When("faded");
        layer.State("Black").To("ToClear").When("switch");
        layer.Find("Black")!.To("Clear").When("erase");
        layer.State("ToClear").Tagged("backward").With<ImmortalFaderBehabior>().To("Clear").When("faded");

        ImmortalFader? fader = null;
        Animator? animator = null;
        scene.Loop.Build(() =>
        {
            var obj = scene.Rect("Fader", new(640, 1136));
            animator = obj.AddComponent(new Animator { Controller = graph });
            fader = obj.AddComponent<ImmortalFader>();
            fader.FaderAnime = animator;
            fader.FaderBody = obj.AddComponent<Image>();
        });
        // This frame lets the animator enter its first state, Clear, before a test reads or
        // triggers anything.
        scene.Step();
        return (fader!, animator!);
    }
}
