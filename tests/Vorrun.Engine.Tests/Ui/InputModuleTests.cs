/*
 * Checks how pointer input becomes UI events: through a custom module that can be switched off,
 * from the mouse wheel, and from a hovering mouse. GuardedModule replaces the scene's standard
 * module and returns early from Process while it is blocked or the game has no focus. The tests
 * then look at clicks and button states after stepping the scene.
 */
using System.Numerics;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Engine.Tests.Ui;

public class InputModuleTests
{
    [Fact]
    public void A_module_subclass_can_stop_all_events_and_skip_them_while_the_game_has_no_focus()
    {
        using var scene = new UiScene();
        // With the standard module still enabled, the taps meant to be ignored would be processed
        // by it and click the button.
        scene.Events.GetComponent<StandaloneInputModule>()!.Enabled = false;
        var module = scene.Events.Object.AddComponent<GuardedModule>();
        var (_, clicks) = ButtonTests.AddButton(scene, "Ok", Vector2.Zero);

        module.ForceIgnore = true;
        scene.Tap(Vector2.Zero);
        module.ForceIgnore = false;
        scene.Loop.SetFocus(false);
        scene.Tap(Vector2.Zero);
        Assert.Empty(clicks);

        scene.Loop.SetFocus(true);
        scene.Tap(Vector2.Zero);
        Assert.Single(clicks);

        // A finger already down when processing resumes does not click when it lifts.
        module.ForceIgnore = true;
        // The press begins while the module is blocked, so the module first meets the finger when
        // it is already held. The count therefore stays at the one click from before.
        scene.Input.PointerDown(1, UiScene.Screen(Vector2.Zero));
        scene.Step();
        module.ForceIgnore = false;
        scene.Step();
        scene.Input.PointerUp(1, UiScene.Screen(Vector2.Zero));
        scene.Step();
        Assert.Single(clicks);
    }

    [Fact]
    public void The_wheel_pinch_presses_nothing()
    {
        using var scene = new UiScene();
        var (button, clicks) = ButtonTests.AddButton(scene, "Ok", Vector2.Zero);

        // Away from a scroll view the wheel is turned into two simulated touches. They land near
        // the button but must not count as presses, neither at once nor in the frames after.
        scene.Input.Wheel(3, UiScene.Screen(Vector2.Zero));
        scene.Step();
        Assert.False(button.IsPointerDown);
        scene.Step(3);

        Assert.Empty(clicks);
    }

    [Fact]
    public void The_hovering_mouse_enters_and_leaves_a_button()
    {
        using var scene = new UiScene();
        var (button, _) = ButtonTests.AddButton(scene, "Ok", Vector2.Zero);

        // Moving the pointer without a press is a hover. The button reaches 40 up and down from
        // the centre, so y = 300 is outside.
        scene.Input.PointerMove(0, UiScene.Screen(new Vector2(20, 0)));
        scene.Step();
        Assert.Equal(SelectionState.Highlighted, button.State);

        scene.Input.PointerMove(0, UiScene.Screen(new Vector2(0, 300)));
        scene.Step();
        Assert.Equal(SelectionState.Normal, button.State);
    }

    /// <summary>A module as a game might write it: a switch that stops all processing, and no events without focus.</summary>
    private sealed class GuardedModule : StandaloneInputModule
    {
        public bool ForceIgnore { get; set; }

        /// <summary>
        /// The selected object gets its update event first, and the move event follows if that one
        /// was not used. The mouse is processed when no touch was handled, so one frame does not
        /// serve both.
        /// </summary>
        public override void Process()
        {
            if (ForceIgnore || EventSystem is not { HasFocus: true })
            {
                return;
            }

            var usedEvent = SendUpdateEventToSelectedObject();
            if (!ProcessTouchEvents() && Vorrun.Engine.Input.Input.MousePresent)
            {
                ProcessMouseEvent();
            }

            if (!usedEvent)
            {
                SendMoveEventToSelectedObject();
            }
        }
    }
}
