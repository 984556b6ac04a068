/*
 * Exercises a scroll view holding a column of cells: taps, drags, flings, wheel, elastic ends,
 * normalized position and scrollbar. AddList builds a view 400 high around the centre, so it shows
 * 200 down to -200, and its cells are 120 high. The content's anchored Y is the scroll offset: 0
 * at the top and growing as the list scrolls down. RecordingScroll logs the presses, clicks and
 * drag starts that reach the view, which tells who received an event. CellCentre gives positions
 * before scrolling, so it matches a cell on screen while the content is at the top.
 */
using System.Numerics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using InputState = Vorrun.Engine.Input.Input;

namespace Vorrun.Engine.Tests.Ui;

public class ScrollRectTests
{
    private const float CellHeight = 120;

    [Fact]
    public void A_press_on_a_cell_bubbles_to_the_scroll_view_yet_remembers_the_cell_hit()
    {
        using var scene = new UiScene();
        var (scroll, _) = AddList(scene, 10);

        // The cell has an Image but nothing that handles presses, so the event climbs to the list,
        // while the raw press still names the cell.
        scene.Tap(CellCentre(1));

        Assert.Equal([("down", "Cell 1", "List"), ("click", "Cell 1", "List")], scroll.Seen);
    }

    [Fact]
    public void A_drag_past_the_threshold_scrolls_the_content_and_cancels_the_click_of_the_cell_and_of_its_button()
    {
        using var scene = new UiScene();
        var (scroll, cells) = AddList(scene, 10);
        var button = cells[0].AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // The pointer stays down so that the offset can be read before the release adds any glide.
        scene.Drag(CellCentre(0), CellCentre(0) + new Vector2(0, 200), release: false);

        // The drag takes over where it passed the threshold, after the first step of 40 units.
        Assert.Equal(160, scroll.Content!.AnchoredPosition.Y, 0.01f);
        // Pointer 0 is the one the drag left pressed. It is released over the cell that moved
        // along with it, where a click would fire if the drag had not cancelled it.
        scene.Input.PointerUp(0, UiScene.Screen(CellCentre(0) + new Vector2(0, 200)));
        scene.Step(2);
        Assert.Equal(0, clicks);
        // The button took the press, so the list only hears of the drag; the cell is remembered as the hit.
        Assert.Equal([("begin drag", "Cell 0", "Cell 0")], scroll.Seen);
    }

    [Fact]
    public void A_cell_scrolled_out_of_view_catches_no_tap()
    {
        using var scene = new UiScene();
        // The centre of cell 5 is at 200 - 60 - 600 = -460, still on the canvas but below the
        // view's edge at -200. The button is created first, so the cell would cover it if hits
        // were not limited to the view.
        var (_, behindClicks) = ButtonTests.AddButton(scene, "Behind", CellCentre(5));
        var (scroll, _) = AddList(scene, 10);

        scene.Tap(CellCentre(5));

        Assert.Single(behindClicks);
        Assert.Empty(scroll.Seen);
    }

    [Fact]
    public void The_wheel_over_a_list_scrolls_it_and_pinches_nothing_while_elsewhere_it_still_pinches()
    {
        using var scene = new UiScene();
        var (scroll, _) = AddList(scene, 10);
        // One notch moves the content by 50, so two notches give 100 and one back leaves 50.
        // Clamped movement keeps elastic springing out of these numbers.
        scroll.ScrollSensitivity = 50;
        scroll.MovementType = ScrollMovementType.Clamped;

        // Two notches towards the player show what lies below: the content moves up.
        scene.Input.Wheel(-2, UiScene.Screen(CellCentre(1)));
        scene.Step();
        Assert.Equal(100, scroll.Content!.AnchoredPosition.Y, 0.01f);
        Assert.Equal(0, InputState.TouchCount);
        scene.Input.Wheel(1, UiScene.Screen(CellCentre(1)));
        scene.Step();
        Assert.Equal(50, scroll.Content.AnchoredPosition.Y, 0.01f);

        // The list's upper edge is at 200, so this point is outside it. The wheel then makes its
        // two pinch touches and the content stays put.
        scene.Input.Wheel(1, UiScene.Screen(new Vector2(0, 400)));
        scene.Step();
        Assert.Equal(2, InputState.TouchCount);
        Assert.Equal(50, scroll.Content.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void A_fling_glides_on_with_falling_speed_until_it_stops()
    {
        using var scene = new UiScene();
        // Thirty cells leave 3600 - 400 = 3200 to scroll, which gives the fling room to run out
        // before the end of the content.
        var (scroll, _) = AddList(scene, 30);

        scene.Drag(CellCentre(0), CellCentre(0) + new Vector2(0, 300));
        var released = scroll.Content!.AnchoredPosition.Y;
        var speeds = new List<float>();
        for (var i = 0; i < 150; i++)
        {
            scene.Step();
            speeds.Add(scroll.Velocity.Y);
        }

        Assert.True(speeds[0] > 500, "fling speed " + speeds[0]);
        // Takes the frames up to the first standstill and compares each speed with the next; the
        // fall must be strict.
        var moving = speeds.TakeWhile(s => s > 0).ToList();
        Assert.True(moving.Zip(moving.Skip(1)).All(p => p.Second < p.First));
        Assert.Equal(0, speeds[^1]);
        Assert.True(scroll.Content.AnchoredPosition.Y > released + 300);
    }

    [Fact]
    public void Content_pulled_past_its_top_springs_back()
    {
        using var scene = new UiScene();
        var (scroll, _) = AddList(scene, 10);

        scene.Drag(CellCentre(0), CellCentre(0) - new Vector2(0, 200), release: false);
        var pulled = scroll.Content!.AnchoredPosition.Y;
        scene.Input.PointerUp(0, UiScene.Screen(CellCentre(0) - new Vector2(0, 200)));
        scene.Step(30);

        // Following the finger freely would give -160, the 200 dragged less the first step of 40.
        // The elastic pull may hold it back, but at least 20 must show.
        Assert.InRange(pulled, -160, -20);
        Assert.Equal(0, scroll.Content.AnchoredPosition.Y, 0.5f);
    }

    [Fact]
    public void The_normalized_position_runs_from_the_top_at_one_to_the_bottom_at_zero()
    {
        using var scene = new UiScene();
        var (scroll, _) = AddList(scene, 10);
        var reported = new List<Vector2>();
        scroll.OnValueChanged.AddListener(reported.Add);
        scene.Step();

        Assert.Equal(1, scroll.VerticalNormalizedPosition, 0.001f);
        scroll.VerticalNormalizedPosition = 0;
        // At the bottom the offset is the content height less the view height: 1200 - 400 = 800.
        Assert.Equal((10 * CellHeight) - 400, scroll.Content!.AnchoredPosition.Y, 0.01f);
        scroll.VerticalNormalizedPosition = 0.5f;
        scene.Step();

        // The position was set twice before the step, yet one report arrives, carrying the latest
        // value.
        Assert.Equal(0.5f, Assert.Single(reported).Y, 0.001f);
    }

    [Fact]
    public void A_scrollbar_shows_the_visible_share_and_dragging_its_handle_scrolls()
    {
        using var scene = new UiScene();
        var (scroll, _) = AddList(scene, 10);
        var track = scene.Rect("Scrollbar", new Vector2(20, 400), new Vector2(190, 0), scroll.Object.Transform);
        track.AddComponent<Image>();
        var handle = scene.Rect("Handle", Vector2.Zero, parent: track.Transform);
        handle.AddComponent<Image>();
        var bar = track.AddComponent<Scrollbar>();
        bar.HandleRect = handle.Rect;
        // With no size of its own, the handle is exactly as large as its anchors make it.
        handle.Rect!.SizeDelta = Vector2.Zero;
        scroll.VerticalScrollbar = bar;
        scene.Step();

        // The view shows 400 of 1200, a third, and starts at the top, where the value is 1.
        Assert.Equal((1f / 3f, 1f), (bar.Size, bar.Value));
        // The handle is 400/3 high, so its centre is at 200 - 200/3 = 400/3 at the top and at
        // -400/3 at the bottom. The drag covers its whole travel.
        scene.Drag(new Vector2(190, 400 / 3f), new Vector2(190, -400 / 3f), release: false);

        Assert.Equal(0, bar.Value, 0.001f);
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 0.001f);
        // The track is a child of the list, but its drag must not reach the list as well.
        Assert.Empty(scroll.Seen);
    }

    /// <summary>The cell centre in canvas units, as laid out before any scrolling.</summary>
    private static Vector2 CellCentre(int index) => new(0, 200 - (CellHeight / 2) - (index * CellHeight));

    /// <summary>A 400 x 400 vertical list in the middle of the canvas, cells of 400 x 120 from the top.</summary>
    private static (RecordingScroll Scroll, List<SceneObject> Cells) AddList(UiScene scene, int count)
    {
        var list = scene.Rect("List", new Vector2(400, 400));
        list.AddComponent<Image>();
        var content = scene.Rect("Content", Vector2.Zero, parent: list.Transform);
        // The content stretches across the view and hangs from its upper edge, so an anchored Y of
        // 0 means scrolled to the top.
        content.Rect!.AnchorMin = new Vector2(0, 1);
        content.Rect.AnchorMax = new Vector2(1, 1);
        content.Rect.Pivot = new Vector2(0.5f, 1);
        content.Rect.SizeDelta = new Vector2(0, count * CellHeight);
        content.Rect.AnchoredPosition = Vector2.Zero;
        var cells = new List<SceneObject>();
        for (var i = 0; i < count; i++)
        {
            var cell = scene.Rect("Cell " + i, new Vector2(400, CellHeight), parent: content.Transform);
            // Both anchors sit at the content's top centre, so a cell's Y counts down from there
            // in steps of 120.
            cell.Rect!.AnchorMin = cell.Rect.AnchorMax = new Vector2(0.5f, 1);
            cell.Rect.Pivot = new Vector2(0.5f, 1);
            cell.Rect.AnchoredPosition = new Vector2(0, -i * CellHeight);
            cell.AddComponent<Image>();
            cells.Add(cell);
        }

        var scroll = list.AddComponent<RecordingScroll>();
        scroll.Content = content.Rect;
        scroll.Horizontal = false;
        return (scroll, cells);
    }

    /// <summary>A scroll view that, like a list of tappable cells, takes presses and clicks itself.</summary>
    private sealed class RecordingScroll : ScrollRect, IPointerDownHandler, IPointerClickHandler
    {
        /// <summary>
        /// Raw is the object the pointer hit. Press is the object that took the press, or the
        /// view's own name for "down".
        /// </summary>
        public List<(string What, string? Raw, string? Press)> Seen { get; } = [];

        public void OnPointerDown(PointerEventData eventData) =>
            Seen.Add(("down", eventData.RawPointerPress?.Name, Name));

        public void OnPointerClick(PointerEventData eventData) =>
            Seen.Add(("click", eventData.RawPointerPress?.Name, eventData.PointerPress?.Name));

        public override void OnBeginDrag(PointerEventData eventData)
        {
            Seen.Add(("begin drag", eventData.RawPointerPress?.Name, eventData.PointerPress?.Name));
            // The base call starts the actual scrolling; without it the drag would be logged but
            // the content would not follow.
            base.OnBeginDrag(eventData);
        }
    }
}
