/*
 * Lays out children with vertical, horizontal and grid groups and with size fitters, and compares
 * the resulting rectangles with numbers worked out by hand. Layout is applied when the scene
 * steps, so tests set everything up, step once and then measure; a forced rebuild is the
 * exception. WorldRect measures in canvas units with the origin at the centre, so a 400 x 600
 * panel spans -200..200 by -300..300. Child makes the element being laid out.
 */
using System.Numerics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Layout;

namespace Vorrun.Engine.Tests.Ui;

public class LayoutTests
{
    [Fact]
    public void A_vertical_group_stacks_active_children_from_the_top_inside_its_padding()
    {
        using var scene = new UiScene();
        var panel = scene.Rect("Panel", new Vector2(400, 600));
        var group = panel.AddComponent<VerticalLayoutGroup>();
        // Left 10 and right 20 leave a width of 370 starting at -190. Top 30 puts the first
        // child's upper edge at 270 and its lower edge at 170; 5 of spacing and 50 of height put
        // the second at 115.
        group.Padding = new Padding(10, 20, 30, 40);
        group.Spacing = 5;
        // Otherwise the spare height of the panel would be shared out and the children would not
        // keep their preferred heights.
        group.ChildForceExpandHeight = false;
        var first = Child(scene, panel, preferredHeight: 100);
        var hidden = Child(scene, panel, preferredHeight: 70);
        // The hidden and the ignored child stand between the two measured ones, so counting either
        // would push the second down by 75.
        hidden.SetActive(false);
        var ignored = Child(scene, panel, preferredHeight: 70);
        ignored.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        var second = Child(scene, panel, preferredHeight: 50);

        scene.Step();

        Assert.Equal(new Rect(-190, 170, 370, 100), WorldRect(first));
        Assert.Equal(new Rect(-190, 115, 370, 50), WorldRect(second));
        Assert.Equal(new Rect(-50, -50, 100, 100), WorldRect(ignored));
    }

    [Fact]
    public void A_horizontal_group_gives_the_room_left_over_to_flexible_children()
    {
        using var scene = new UiScene();
        var bar = scene.Rect("Bar", new Vector2(600, 100));
        var group = bar.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = false;
        group.ChildControlHeight = false;
        group.ChildAlignment = TextAnchor.MiddleLeft;
        var fixedOne = Child(scene, bar, preferredWidth: 100);
        var stretchy = Child(scene, bar, preferredWidth: 100);
        // The preferred widths use 200 of 600. The remaining 400 go to this child, which becomes
        // 500 wide, while the other stays at 100.
        stretchy.GetComponent<LayoutElement>()!.FlexibleWidth = 1;

        scene.Step();

        Assert.Equal(new Rect(-300, -50, 100, 100), WorldRect(fixedOne));
        Assert.Equal(new Rect(-200, -50, 500, 100), WorldRect(stretchy));
    }

    [Fact]
    public void A_grid_fills_rows_of_fixed_columns_aligned_in_its_rectangle()
    {
        using var scene = new UiScene();
        var panel = scene.Rect("Panel", new Vector2(400, 600));
        var grid = panel.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        // Three columns take 3 * 100 + 2 * 10 = 320, so centred rows start at -160. The fifth cell
        // is second in the second row, at -160 + 110 = -50; the short row keeps the columns of the
        // full one and is not centred by itself.
        var cells = Enumerable.Range(0, 5).Select(_ => Child(scene, panel)).ToList();

        scene.Step();

        Assert.Equal(new Rect(-160, 250, 100, 50), WorldRect(cells[0]));
        Assert.Equal(new Rect(60, 250, 100, 50), WorldRect(cells[2]));
        Assert.Equal(new Rect(-50, 190, 100, 50), WorldRect(cells[4]));
    }

    [Fact]
    public void A_size_fitter_grows_a_list_to_its_children_and_a_forced_rebuild_applies_at_once()
    {
        using var scene = new UiScene();
        var content = scene.Rect("Content", new Vector2(300, 10));
        var group = content.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10;
        group.ChildForceExpandHeight = false;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 3; i++)
        {
            Child(scene, content, preferredHeight: 100);
        }

        // Three children and two gaps make 320. The width stays 300 because just the vertical fit
        // is set.
        scene.Step();
        Assert.Equal(new Vector2(300, 320), content.Rect!.Size);

        Child(scene, content, preferredHeight: 100);
        // No step follows, so the new height of 4 * 100 + 3 * 10 = 430 must come from this call.
        LayoutRebuilder.ForceRebuild(content.Rect);
        Assert.Equal(430, content.Rect.Size.Y);
    }

    [Fact]
    public void A_size_fitter_on_a_text_takes_the_text_size()
    {
        using var scene = new UiScene();
        var label = scene.Rect("Label", new Vector2(10, 10));
        var text = label.AddComponent<Text>();
        text.Content = "Pluffins dig";
        // Without wrapping, the preferred width is that of the whole line and not bound to the
        // starting width of 10.
        text.Wrap = false;
        var fitter = label.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;

        scene.Step();

        Assert.Equal(text.PreferredSize(), label.Rect!.Size);
        Assert.True(label.Rect.Size.X > 10);
    }

    /// <summary>
    /// The child starts at 100 x 100, which stays visible on axes the group does not control. A
    /// test passes just the preference it needs; -1 goes to the LayoutElement for the other.
    /// </summary>
    private static SceneObject Child(UiScene scene, SceneObject parent, float preferredWidth = -1, float preferredHeight = -1)
    {
        var child = scene.Rect("Child", new Vector2(100, 100), parent: parent.Transform);
        child.AddComponent<Image>();
        var element = child.AddComponent<LayoutElement>();
        element.PreferredWidth = preferredWidth;
        element.PreferredHeight = preferredHeight;
        return child;
    }

    private static Rect WorldRect(SceneObject obj)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        obj.Rect!.GetWorldCorners(corners);
        var r = Rect.FromMinMax(corners[0], corners[2]);
        // Rounding to three decimals keeps float noise from failing the exact comparisons.
        return new Rect(MathF.Round(r.X, 3), MathF.Round(r.Y, 3), MathF.Round(r.Width, 3), MathF.Round(r.Height, 3));
    }
}
