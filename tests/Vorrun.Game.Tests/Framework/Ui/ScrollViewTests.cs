/*
 * Tests how scroll lists treat touches on their cells, and what they do when scaled almost flat.
 * AddList builds a list with ten cells, each with an animator and a Listener. A touch leaves its
 * trace in two places: the triggers set on a cell's animator, read back by Fired, and the names
 * written to the shared list "heard". CellCentre gives the point to touch.
 */
using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Tests.Framework.Ui;

public class ScrollViewTests
{
    private const float CellHeight = 120;

    private readonly List<string> heard = [];

    [Fact]
    public void A_tap_on_a_cell_plays_its_press_and_click_and_tells_the_cell_and_the_list()
    {
        using var scene = new UiScene();
        var (scroll, cells) = AddList<QRNScrollRect>(scene);
        // The list's own click goes into the same list as the cells' names, so the assertion also
        // fixes the order: cell first, then list.
        scroll.onClick.AddListener(() => heard.Add("list"));

        scene.Tap(CellCentre(1));

        Assert.Equal(["Cell 1", "list"], heard);
        Assert.Equal(["down", "clicked"], Fired(cells[1]));
        Assert.Empty(Fired(cells[0]));
    }

    [Fact]
    public void A_drag_from_a_cell_cancels_its_press_and_clicks_nothing()
    {
        using var scene = new UiScene();
        var (scroll, cells) = AddList<QRNScrollRect>(scene);
        scroll.onClick.AddListener(() => heard.Add("list"));

        // The drag goes up by 200, which turns the press into a scroll. The cell gets "cancel" in
        // place of "clicked", and the content moves up with the finger.
        scene.Drag(CellCentre(0), CellCentre(0) + new Vector2(0, 200));

        Assert.Empty(heard);
        Assert.Equal(["down", "cancel"], Fired(cells[0]));
        Assert.True(scroll.Content!.AnchoredPosition.Y > 0);
    }

    [Fact]
    public void A_second_finger_on_a_cell_fires_nothing()
    {
        using var scene = new UiScene();
        var (scroll, cells) = AddList<QRNScrollRect>(scene);
        scroll.onClick.AddListener(() => heard.Add("list"));

        // Pointer 1 stands for a further finger; not even the press is shown for it.
        scene.Tap(CellCentre(1), pointer: 1);

        Assert.Empty(heard);
        Assert.Empty(Fired(cells[1]));
    }

    [Theory]
    [InlineData(false, 0.002f, false)]
    [InlineData(false, 0.004f, true)]
    [InlineData(true, 0.002f, false)]
    [InlineData(true, 0.004f, true)]
    public void A_list_squashed_flat_keeps_its_content_where_it_was(bool cells, float scale, bool moves)
    {
        using var scene = new UiScene();
        ScrollRect scroll = cells ? AddList<QRNScrollRect>(scene).Scroll : AddList<QRNPatchedScrollRect>(scene).Scroll;
        scroll.MovementType = ScrollMovementType.Unrestricted;
        // At 400 high, a scale of 0.002 leaves the list 0.8 units tall and 0.004 leaves 1.6. The
        // content must hold still at the first and move at the second, in both kinds of list.
        scroll.Transform.LocalScale = new Vector3(1, scale, 1);
        scroll.Velocity = new Vector2(0, 600);

        scene.Step(2);

        Assert.Equal(moves, scroll.Content!.AnchoredPosition.Y > 0);
    }

    /// <summary>
    /// The list is centred and 400 high, so its top is at 200. Cell 0 has its centre at 200 - 60 =
    /// 140 and cell 1 at 20; from index 3 on (-220) the point lies below the list.
    /// </summary>
    private static Vector2 CellCentre(int index) => new(0, 200 - (CellHeight / 2) - (index * CellHeight));

    private static List<string> Fired(SceneObject cell)
    {
        var animator = cell.GetComponent<Animator>()!;
        // Triggers stay set because the cell graph has no transition that would use them up. The
        // result follows the order of this array, not the order in which they were set.
        return new[] { "down", "clicked", "cancel" }.Where(animator.IsTriggerSet).ToList();
    }

    /// <summary>A 400 x 400 vertical list in the middle of the canvas with ten cells of 120 that animate and listen.</summary>
    private (T Scroll, List<SceneObject> Cells) AddList<T>(UiScene scene) where T : ScrollRect, new()
    {
        var list = scene.Rect("List", new Vector2(400, 400));
        list.AddComponent<Image>();
        var content = scene.Rect("Content", Vector2.Zero, parent: list.Transform);
        content.Rect!.AnchorMin = new Vector2(0, 1);
        content.Rect.AnchorMax = new Vector2(1, 1);
        content.Rect.Pivot = new Vector2(0.5f, 1);
        // Ten cells make 1200, against a list of 400, so there are 800 units to scroll.
        content.Rect.SizeDelta = new Vector2(0, 10 * CellHeight);
        content.Rect.AnchoredPosition = Vector2.Zero;
        var graph = new AnimatorController("Cell").Trigger("down").Trigger("clicked").Trigger("cancel");
        graph.Layer().State("Idle");
        var cells = new List<SceneObject>();
        for (var i = 0; i < 10; i++)
        {
            var cell = scene.Rect("Cell " + i, new Vector2(400, CellHeight), parent: content.Transform);
            cell.Rect!.AnchorMin = cell.Rect.AnchorMax = new Vector2(0.5f, 1);
            cell.Rect.Pivot = new Vector2(0.5f, 1);
            cell.Rect.AnchoredPosition = new Vector2(0, -i * CellHeight);
            cell.AddComponent<Image>();
            cell.AddComponent(new Animator { Controller = graph });
            // Cells write to the test's own list, so their entries mix with those of the list's
            // onClick.
            cell.AddComponent<Listener>().Heard = heard;
            cells.Add(cell);
        }

        var scroll = list.AddComponent<T>();
        scroll.Content = content.Rect;
        scroll.Horizontal = false;
        // The trigger names exist only on QRNScrollRect; other scroll types get the same cells but
        // no names to fire.
        if (scroll is QRNScrollRect withCells)
        {
            withCells.m_DownTriggerForCell = "down";
            withCells.m_ClickedForCell = "clicked";
            withCells.m_CancelTriggerForCell = "cancel";
        }

        return (scroll, cells);
    }

    private sealed class Listener : Behaviour, IQRNScrollRectTarget
    {
        public List<string> Heard { get; set; } = [];

        /// <summary>
        /// Name is that of the object, such as "Cell 1", which is how the tests know the cell.
        /// </summary>
        public void OnClickedFromScrollRect(PointerEventData pointerEvent) => Heard.Add(Name);
    }
}
