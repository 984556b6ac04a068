/*
 * Covers two ways of blocking the screen: UIClickBlocker, which puts a touch-catching object over
 * a canvas, and UISimpleBlocker, which fades to black and back through an animator. The first is
 * checked by tapping a button under it, the second by moving a small graph along and watching when
 * the clear action runs. SimpleBlocker builds that graph and the component, and the list "ran"
 * records the actions. Triggers take effect on a scene step, so the tests step between them.
 */
using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Tests.Framework.Ui;

public class BlockerTests
{
    /// <summary>
    /// The rect fills its parent and the raycastee gives touches something to hit, so a tap on the
    /// canvas no longer reaches the button.
    /// </summary>
    private static readonly Template Blocker = new("Tests/Blockers/ClickBlocker", () =>
    {
        var obj = new SceneObject("Click blocker", rect: true);
        obj.Rect!.Fill();
        obj.AddComponent<QRNUIRaycastee>();
        return obj;
    });

    private readonly List<string> ran = [];

    [Fact]
    public void One_click_blocker_covers_its_canvas_until_removed_whichever_canvas_asks_next()
    {
        using var scene = new UiScene();
        new SceneObject("Scene root").AddComponent<UIClickBlocker>().SimpleBlockerPrefab = Blocker;
        var (_, clicks) = scene.AddButton("Ok", Vector2.Zero);
        var other = new SceneObject("Other canvas", rect: true).AddComponent<Canvas>();

        UIClickBlocker.SetUIBlock(scene.Canvas);
        // A block is already up, so this call neither moves it nor adds another: the other canvas
        // stays without children.
        UIClickBlocker.SetUIBlock(other);
        scene.Tap(Vector2.Zero);

        Assert.Empty(clicks);
        Assert.Equal("Click blocker", scene.Canvas.Transform.GetChild(scene.Canvas.Transform.ChildCount - 1).Object.Name);
        Assert.Equal(0, other.Transform.ChildCount);

        UIClickBlocker.RemoveUIBlock();
        // A second removal with nothing left to remove must do no harm. The step after it gives
        // the removal time to finish before the tap and the search by name.
        UIClickBlocker.RemoveUIBlock();
        scene.Step();
        scene.Tap(Vector2.Zero);
        Assert.Equal(["Ok"], clicks);
        Assert.Null(scene.Loop.FindObject("Click blocker"));
    }

    /// <summary>
    /// No UIClickBlocker component exists here, so there is no prefab to show; both calls pass
    /// quietly and the button stays reachable.
    /// </summary>
    [Fact]
    public void A_scene_without_a_click_blocker_blocks_nothing()
    {
        using var scene = new UiScene();
        var (_, clicks) = scene.AddButton("Ok", Vector2.Zero);

        UIClickBlocker.SetUIBlock(scene.Canvas);
        scene.Tap(Vector2.Zero);
        UIClickBlocker.RemoveUIBlock();

        Assert.Equal(["Ok"], clicks);
    }

    [Fact]
    public void The_clear_action_runs_once_when_the_fade_ends()
    {
        using var scene = new UiScene();
        var (blocker, animator) = SimpleBlocker(scene);
        blocker.TriggerToBlack();
        scene.Step();

        blocker.TriggerToClear(() => ran.Add("first"));
        // The second request replaces the waiting action of the first, so "first" is never run.
        // The action waits for the Fading state to be left, not for it to begin.
        blocker.TriggerToClear(() => ran.Add("cleared"));
        scene.Step();
        Assert.Empty(ran);
        animator.SetTrigger("faded");
        scene.Step();
        Assert.Equal(["cleared"], ran);

        blocker.TriggerToBlack();
        scene.Step();
        // This fade is started on the animator itself, without TriggerToClear. The action of the
        // earlier clear has been used up, so the list does not grow.
        animator.SetTrigger("toClear");
        scene.Step();
        animator.SetTrigger("faded");
        scene.Step();
        Assert.Equal(["cleared"], ran);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_clear_called_off_before_the_fade_ends_never_runs_its_action(int framesBetween)
    {
        using var scene = new UiScene();
        var (blocker, animator) = SimpleBlocker(scene);
        blocker.TriggerToBlack();
        scene.Step();

        blocker.TriggerToClear(() => ran.Add("cleared"));
        scene.Step(framesBetween);
        // With 0 frames the "toClear" trigger has not been taken yet; the reset withdraws it and
        // the animator stays in Black. With 1 frame the fade is already under way and runs to its
        // end, but its action has been dropped.
        blocker.ResetToClear();
        scene.Step();
        animator.SetTrigger("faded");
        scene.Step();

        Assert.Empty(ran);
        Assert.Equal(framesBetween == 0, animator.GetCurrentStateInfo(0).IsName("Black"));
    }

    /// <summary>Black until "toClear", then fading until "faded"; the fade carries the marker.</summary>
    private static (UISimpleBlocker Blocker, Animator Animator) SimpleBlocker(UiScene scene)
    {
        var graph = new AnimatorController("Blocker").Trigger("toBlack").Trigger("toClear").Trigger("faded");
        var layer = graph.Layer();
        layer.State("Clear").To("Black").When("toBlack");
        layer.State("Black").To("Fading").When("toClear");
        layer.State("Fading").With<StaticStateCallback>(s => s.Marker = "finishClear").To("Clear").When("faded");

        UISimpleBlocker? blocker = null;
        Animator? animator = null;
        // Both locals are filled inside the callback, and the "!" on return relies on Build having
        // run it by then.
        scene.Loop.Build(() =>
        {
            var obj = scene.Rect("Simple blocker", new Vector2(640, 1136));
            animator = obj.AddComponent(new Animator { Controller = graph });
            blocker = obj.AddComponent<UISimpleBlocker>();
            blocker.ThisAnime = animator;
        });
        return (blocker!, animator!);
    }
}
