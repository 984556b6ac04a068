/*
 * Opens a dropdown by tapping it and checks where its list appears, how far it is scrolled and
 * what a tap on or beside an entry does. AddDropdown places a 300 x 60 dropdown at height 300 and
 * instantiates the list template under it; the list template in turn holds one instance of the
 * item template. The expected numbers follow from those sizes: entries 40 high in a list 160 high.
 */
using System.Numerics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Engine.Tests.Ui;

public class DropdownTests
{
    /// <summary>
    /// Static fields are initialised in textual order and BuildList reads Item, so Item stands
    /// before List.
    /// </summary>
    private static readonly Template Item = new("Tests/Dropdown/Item", BuildItem);
    private static readonly Template List = new("Tests/Dropdown/List", BuildList);

    /// <summary>
    /// Ten entries of 40 make 400 of content, which leaves 240 to scroll in a view of 160. Entry 2
    /// starts 80 down, giving 1 - 80/240. Entry 9 would need 360, is held at 240 and gives 0.
    /// </summary>
    [Theory]
    [InlineData(9, 0f)]
    [InlineData(2, 1 - (80f / 240f))]
    [InlineData(0, 1f)]
    public void The_list_opens_with_the_selected_entry_at_its_top_as_far_as_the_content_allows(int selected, float position)
    {
        using var scene = new UiScene();
        var dropdown = AddDropdown(scene, 10);
        dropdown.SetValueWithoutNotify(selected);

        scene.Tap(new Vector2(0, 300));

        Assert.True(dropdown.IsExpanded);
        Span<Vector2> corners = stackalloc Vector2[4];
        dropdown.List!.Rect!.GetWorldCorners(corners);
        // The dropdown's lower edge is at 300 - 30 = 270, and the list hangs 160 down from there
        // to 110. Corners 0 and 2 are diagonal opposites.
        Assert.Equal(new Rect(-150, 110, 300, 160), Rect.FromMinMax(corners[0], corners[2]));
        Assert.Same(dropdown, dropdown.List.GetComponent<DropdownList>()!.Owner);
        var scroll = dropdown.List.GetComponent<ScrollRect>()!;
        Assert.Equal(position, scroll.VerticalNormalizedPosition, 0.001f);
        var items = scroll.Content!.Object.GetComponentsInChildren<Toggle>();
        Assert.Equal(10, items.Count);
        Assert.Equal([selected], items.Select((t, i) => (t, i)).Where(p => p.t.IsOn).Select(p => p.i));
    }

    [Fact]
    public void Tapping_an_entry_picks_it_and_closes_the_list_and_tapping_beside_it_only_closes()
    {
        using var scene = new UiScene();
        var dropdown = AddDropdown(scene, 10);
        // Created after the dropdown and spanning 160..240, this button would take the tap at 210
        // if the open list did not lie in front of it.
        var (_, nextClicks) = ButtonTests.AddButton(scene, "Next", new Vector2(0, 200));
        var picked = new List<int>();
        dropdown.OnValueChanged.AddListener(picked.Add);
        // Selecting the last entry scrolls the list to its bottom when it opens, and without a
        // notification the picked list stays empty.
        dropdown.SetValueWithoutNotify(9);
        var caption = dropdown.CaptionText!;

        scene.Tap(new Vector2(0, 300));
        // The list covers the later button. Scrolled to the bottom: entry 9 fills 110..150 of the canvas, entry 7 fills 190..230.
        scene.Tap(new Vector2(0, 210));
        scene.Step();

        Assert.Equal([7], picked);
        Assert.Equal("Option 7", caption.Content);
        Assert.False(dropdown.IsExpanded);
        Assert.Null(scene.Loop.FindObject("Dropdown List"));

        scene.Tap(new Vector2(0, 300));
        Assert.True(dropdown.IsExpanded);
        // This point is outside both the dropdown and the list, so the tap closes the list and the
        // earlier pick stays the last one reported.
        scene.Tap(new Vector2(0, -400));
        scene.Step();

        Assert.False(dropdown.IsExpanded);
        Assert.Equal([7], picked);
        Assert.Null(scene.Loop.FindObject("Blocker"));
        Assert.Empty(nextClicks);
    }

    private static Dropdown AddDropdown(UiScene scene, int options)
    {
        var obj = scene.Rect("Dropdown", new Vector2(300, 60), new Vector2(0, 300));
        obj.AddComponent<Image>();
        var caption = scene.Rect("Label", new Vector2(280, 50), parent: obj.Transform).AddComponent<Text>();
        // Nothing here hands the list to the dropdown, so it is put under the object before the
        // Dropdown component is added.
        SceneObject.Instantiate(List, obj.Transform);
        var dropdown = obj.AddComponent<Dropdown>();
        dropdown.CaptionText = caption;
        dropdown.AddOptions(Enumerable.Range(0, options).Select(i => "Option " + i));
        return dropdown;
    }

    /// <summary>A list 160 high under the dropdown, with a viewport and a content that starts one item high.</summary>
    private static SceneObject BuildList()
    {
        var root = new SceneObject("Template", rect: true);
        var rect = root.Rect!;
        // Anchored along the parent's lower edge with the pivot at its own top, the list hangs
        // below the dropdown. A zero width delta makes it as wide as the dropdown.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(0, 160);
        root.AddComponent<Image>();
        var viewport = new SceneObject("Viewport", root.Transform, rect: true);
        viewport.Rect!.Fill();
        viewport.AddComponent<Image>();
        var content = new SceneObject("Content", viewport.Transform, rect: true);
        // Pinned to the viewport's upper edge, so extra height extends downwards.
        content.Rect!.AnchorMin = new Vector2(0, 1);
        content.Rect.AnchorMax = Vector2.One;
        content.Rect.Pivot = new Vector2(0.5f, 1);
        content.Rect.SizeDelta = new Vector2(0, 40);
        content.Rect.AnchoredPosition = Vector2.Zero;
        SceneObject.Instantiate(Item, content.Transform);
        var scroll = root.AddComponent<ScrollRect>();
        scroll.Content = content.Rect;
        scroll.Viewport = viewport.Rect;
        scroll.Horizontal = false;
        return root;
    }

    /// <summary>
    /// The height of 40 set here is what the expected scroll positions and tap points are worked
    /// out from. The test finds the entries by their Toggle.
    /// </summary>
    private static SceneObject BuildItem()
    {
        var item = new SceneObject("Item", rect: true);
        item.Rect!.AnchorMin = new Vector2(0, 1);
        item.Rect.AnchorMax = Vector2.One;
        item.Rect.Pivot = new Vector2(0.5f, 1);
        item.Rect.SizeDelta = new Vector2(0, 40);
        item.AddComponent<Image>();
        item.AddComponent<Toggle>();
        var label = new SceneObject("Item Label", item.Transform, rect: true);
        label.Rect!.Fill();
        label.AddComponent<Text>();
        return item;
    }
}
