/*
 * Puts buttons on a small canvas, sends taps and drags through the simulated input, and checks
 * which buttons clicked and how often. A test creates its own UiScene, and the using declaration
 * disposes it when the test ends. AddButton wires a button to a list that grows by one entry per
 * click, and the dropdown, input module and scroll tests share it. Creation order matters: an
 * object added later to the same canvas lies in front of the earlier ones.
 */
using System.Numerics;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Engine.Tests.Ui;

public class ButtonTests
{
    /// <summary>
    /// The first two kinds keep the tap from the button below, even with a fully transparent
    /// colour; the other three let it through.
    /// </summary>
    public enum Cover
    {
        Visible,
        Invisible,
        NotHitTestable,
        WithHoleFilter,
        Disabled,
    }

    [Fact]
    public void A_tap_fed_through_the_input_system_clicks_the_button_once()
    {
        using var scene = new UiScene();
        var (button, clicks) = AddButton(scene, "Ok", new Vector2(0, 0));
        var events = 0;
        button.Clicked += () => events++;

        // The button spans -100..100 by -40..40, so this point is inside it. The steps after the
        // tap would expose a click that is raised again in a later frame.
        scene.Tap(new Vector2(10, -10));
        scene.Step(3);

        Assert.Equal((1, 1), (clicks.Count, events));
    }

    [Theory]
    [InlineData(Cover.Visible, false)]
    [InlineData(Cover.Invisible, false)]
    [InlineData(Cover.NotHitTestable, true)]
    [InlineData(Cover.WithHoleFilter, true)]
    [InlineData(Cover.Disabled, true)]
    public void Only_what_lies_on_top_gets_the_tap(Cover kind, bool buttonClicked)
    {
        using var scene = new UiScene();
        var (_, clicks) = AddButton(scene, "Below", Vector2.Zero);
        var cover = scene.Rect("Cover", new Vector2(400, 400));
        var image = cover.AddComponent<Image>();
        switch (kind)
        {
            case Cover.Invisible:
                image.Color = Color.Clear;
                break;
            case Cover.NotHitTestable:
                image.RaycastTarget = false;
                break;
            case Cover.WithHoleFilter:
                // The hole spans -50..50 on both axes around the cover's centre, so the tap at
                // zero falls into it and reaches the button.
                cover.AddComponent<Hole>().Area = new Rect(-50, -50, 100, 100);
                break;
            case Cover.Disabled:
                image.Enabled = false;
                break;
        }

        scene.Tap(Vector2.Zero);

        Assert.Equal(buttonClicked, clicks.Count == 1);
    }

    [Fact]
    public void Canvases_sort_by_order_then_the_later_created_on_top_whatever_the_sibling_order()
    {
        using var scene = new UiScene();
        var (_, lowClicks) = AddButton(scene, "Low", Vector2.Zero);
        var upper = scene.Rect("Upper", new Vector2(640, 1136));
        // Detaching the object from the scene's canvas makes the Canvas added next a root of its
        // own, which is then sorted against the scene's.
        upper.Transform.SetParent(null);
        var upperCanvas = upper.AddComponent<Canvas>();
        upperCanvas.WorldCamera = scene.Camera;
        var (_, highClicks) = AddButton(scene, "High", Vector2.Zero, upper.Transform);

        scene.Tap(Vector2.Zero);
        Assert.Equal((0, 1), (lowClicks.Count, highClicks.Count));

        // Raising the older canvas above the other reverses the result. The counts add up over
        // both taps, so the high button stays at 1.
        scene.Canvas.SortingOrder = 1;
        scene.Tap(Vector2.Zero);
        Assert.Equal((1, 1), (lowClicks.Count, highClicks.Count));
    }

    [Fact]
    public void A_button_that_is_not_interactable_still_blocks_but_does_not_click()
    {
        using var scene = new UiScene();
        var (_, belowClicks) = AddButton(scene, "Below", Vector2.Zero);
        var (locked, lockedClicks) = AddButton(scene, "Locked", Vector2.Zero);
        locked.Interactable = false;

        scene.Tap(Vector2.Zero);

        Assert.Empty(belowClicks);
        Assert.Empty(lockedClicks);
    }

    [Fact]
    public void A_press_that_leaves_the_button_before_release_is_no_click()
    {
        using var scene = new UiScene();
        var (_, clicks) = AddButton(scene, "Ok", Vector2.Zero);

        // The button ends at x = 100, so the release at 300 is well outside it.
        scene.Drag(Vector2.Zero, new Vector2(300, 0));

        Assert.Empty(clicks);
    }

    [Fact]
    public void A_click_from_code_runs_the_listeners_of_a_hidden_locked_button()
    {
        using var scene = new UiScene();
        var (button, clicks) = AddButton(scene, "Hidden", Vector2.Zero);
        button.Interactable = false;
        button.Object.SetActive(false);

        // Click is called directly, so no raycast is involved and neither the inactive object nor
        // the locked state holds the listeners back.
        button.Click();

        Assert.Single(clicks);
    }

    [Fact]
    public void A_listener_may_remove_itself_while_the_click_runs()
    {
        using var scene = new UiScene();
        var (button, _) = AddButton(scene, "Once", Vector2.Zero);
        var calls = new List<string>();
        void Once()
        {
            calls.Add("once");
            // The listener list changes while it is being run; the listener after this one must
            // still be called in the same click.
            button.OnClick.RemoveListener(Once);
        }

        button.OnClick.AddListener(Once);
        button.OnClick.AddListener(() => calls.Add("always"));

        // The tap logs "once" and "always"; the second click finds the first listener gone and
        // logs "always" alone.
        scene.Tap(Vector2.Zero);
        button.Click();

        Assert.Equal(["once", "always", "always"], calls);
    }

    /// <summary>
    /// The Image gives the pointer something to hit. The returned list is live, so callers read its
    /// Count again after later taps.
    /// </summary>
    internal static (Button Button, List<int> Clicks) AddButton(UiScene scene, string name, Vector2 at, Transform? parent = null)
    {
        var obj = scene.Rect(name, new Vector2(200, 80), at, parent);
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        var clicks = new List<int>();
        button.OnClick.AddListener(() => clicks.Add(1));
        return (button, clicks);
    }

    /// <summary>Lets touches through a window of the cover, given in the cover's own units.</summary>
    private sealed class Hole : Behaviour, IRaycastFilter
    {
        public Rect Area { get; set; }

        /// <summary>
        /// Takes the screen point through the event camera into the cover's local space and answers
        /// false inside Area, which makes the raycast pass the cover by. The camera must not be
        /// null.
        /// </summary>
        public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
        {
            var world = eventCamera!.ScreenToWorld(screenPoint);
            return !Area.Contains(Object.Rect!.InverseTransformPoint(world));
        }
    }
}
