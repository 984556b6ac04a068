/*
 * Checks the stack of back key handlers, each registered with an owner component. UiScene supplies
 * the key presses and frames, and handlers write their name to a shared list, so the list shows
 * who was asked and in which order. A handler leaves the stack once it accepts a press; one that
 * returns false stays, and entries of destroyed owners are dropped without being asked.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Game.Framework.Input;

namespace Vorrun.Game.Tests.Framework.Input;

public class BackkeyObserverTests
{
    private readonly List<string> asked = [];

    [Fact]
    public void The_back_key_closes_the_last_window_first_and_the_next_press_the_one_below()
    {
        using var scene = new UiScene();
        QRNBackkeyObserver.RegisterOnBackKey(Owner("A"), () => asked.Add("A"));
        QRNBackkeyObserver.RegisterOnBackKey(Owner("B"), () => asked.Add("B"));

        scene.PressBack();
        Assert.Equal(["B"], asked);
        scene.PressBack();
        Assert.Equal(["B", "A"], asked);
        // Both handlers are gone after accepting their press, so this one finds nobody to ask.
        scene.PressBack();
        Assert.Equal(["B", "A"], asked);
    }

    [Fact]
    public void A_refusing_handler_stays_on_top_even_above_what_it_opened()
    {
        using var scene = new UiScene();
        var busy = true;
        var window = Owner("Window");
        // Returns false while busy, which keeps it on top. The handler it registers during the
        // call lands beneath it, so the three presses reach window, window and then opened.
        QRNBackkeyObserver.RegisterOnBackKey(window, () =>
        {
            asked.Add("window");
            if (busy)
            {
                QRNBackkeyObserver.RegisterOnBackKey(Owner("Opened"), () => asked.Add("opened"));
            }

            return !busy;
        });

        scene.PressBack();
        busy = false;
        scene.PressBack();
        scene.PressBack();

        Assert.Equal(["window", "window", "opened"], asked);
    }

    [Fact]
    public void A_dead_owner_is_dropped_in_one_frame_that_eats_its_press()
    {
        using var scene = new UiScene();
        QRNBackkeyObserver.RegisterOnBackKey(Owner("A"), () => asked.Add("A"));
        var b = Owner("B");
        QRNBackkeyObserver.RegisterOnBackKey(b, () => asked.Add("B"));
        SceneObject.Destroy(b.Object);
        scene.Step();

        // This press meets the dead B, which is dropped and uses the press up; A is asked only by
        // the next one.
        scene.PressBack();
        Assert.Empty(asked);
        scene.PressBack();
        Assert.Equal(["A"], asked);
    }

    [Fact]
    public void Dead_owners_under_a_live_one_are_let_go_and_the_rest_keep_their_order()
    {
        using var scene = new UiScene();
        QRNBackkeyObserver.RegisterOnBackKey(Owner("A"), () => asked.Add("A"));
        // The owner is made in a method of its own, so no local of this test keeps it reachable
        // when the collector runs.
        var left = LeftScene();
        QRNBackkeyObserver.RegisterOnBackKey(Owner("B"), () => asked.Add("B"));
        // Gives the destruction and the clean-up of the stack their frames before the collection.
        // No key is pressed, so the dead entry under B must go without its turn ever coming.
        scene.Step(2);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(left.IsAlive, "A scene left behind under the current one is still held.");
        scene.PressBack();
        scene.PressBack();
        Assert.Equal(["B", "A"], asked);
    }

    // A scene that took the back key and has been left: its handler holds all it knew.
    private WeakReference LeftScene()
    {
        var owner = Owner("Left");
        var held = new byte[1024];
        // The handler captures the array, as a real one would capture its window's data; a handler
        // still registered would keep that alive.
        QRNBackkeyObserver.RegisterOnBackKey(owner, () => asked.Add("left " + held.Length));
        SceneObject.Destroy(owner.Object);
        return new WeakReference(owner);
    }

    [Fact]
    public void Presses_while_suppressed_are_dropped_not_kept()
    {
        using var scene = new UiScene();
        QRNBackkeyObserver.RegisterOnBackKey(Owner("A"), () => asked.Add("A"));

        QRNBackkeyObserver.SuppressBackKey(true);
        scene.PressBack();
        QRNBackkeyObserver.SuppressBackKey(false);
        // Steps without a press, so a press kept from the suppressed time would show up here.
        scene.Step(2);
        Assert.Empty(asked);

        scene.PressBack();
        Assert.Equal(["A"], asked);
    }

    private static Behaviour Owner(string name) => new SceneObject(name).AddComponent<Plain>();

    private sealed class Plain : Behaviour;
}
