/*
 * Checks when the input module lets UI clicks through and which module is recorded as LastOne.
 * Taps go through a UiScene to a button that writes its name to a list, so an empty list means
 * that the input was held back. The recorded module is static state shared by all scenes.
 */
using System.Numerics;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Framework.Input;

namespace Vorrun.Game.Tests.Framework.Input;

public class InputModuleTests
{
    [Fact]
    public void While_ignoring_nothing_is_clicked_and_a_touch_held_across_the_switch_clicks_nothing()
    {
        using var scene = new UiScene();
        var (_, clicks) = scene.AddButton("Ok", Vector2.Zero);
        Assert.Same(scene.Module, QRNStandaloneInputModule.LastOne);

        QRNStandaloneInputModule.LastOne!.ForceIgnore = true;
        scene.Tap(Vector2.Zero);
        // Pressed while ignoring and released after it ends. The module did not see the press, so
        // the release has nothing to complete and gives no click.
        scene.Input.PointerDown(0, UiScene.Screen(Vector2.Zero));
        scene.Step();
        QRNStandaloneInputModule.LastOne.ForceIgnore = false;
        scene.Input.PointerUp(0, UiScene.Screen(Vector2.Zero));
        scene.Step(2);
        Assert.Empty(clicks);

        scene.Tap(Vector2.Zero);
        Assert.Equal(["Ok"], clicks);
    }

    /// <summary>
    /// The number is the clicks expected: a desktop without focus gives none, a phone still gives
    /// one.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Without_focus_a_desktop_processes_no_events_and_a_phone_goes_on(bool desktop, int expected)
    {
        using var scene = new UiScene(desktop);
        var (_, clicks) = scene.AddButton("Ok", Vector2.Zero);
        scene.Loop.SetFocus(false);
        scene.Step();

        scene.Tap(Vector2.Zero);

        Assert.Equal(expected, clicks.Count);
    }

    [Fact]
    public void The_first_module_stays_recorded_until_it_is_destroyed()
    {
        using var scene = new UiScene();
        var second = new SceneObject("Second events").AddComponent<QRNStandaloneInputModule>();
        Assert.Same(scene.Module, QRNStandaloneInputModule.LastOne);

        SceneObject.Destroy(scene.Module);
        scene.Step();
        // The second module is still alive but is not promoted; the slot stays empty until another
        // module is created.
        Assert.Null(QRNStandaloneInputModule.LastOne);

        var third = new SceneObject("Third events").AddComponent<QRNStandaloneInputModule>();
        Assert.Same(third, QRNStandaloneInputModule.LastOne);
        Assert.NotSame(second, third);
    }
}
