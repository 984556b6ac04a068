/*
 * Checks that a dropdown opens with its selected entry scrolled to the top of the list, as far as
 * the content allows. FitPosition is tested alone with numbers, then a real dropdown is opened to
 * see that the same position reaches its ScrollRect. BuildList and BuildItem make the list and
 * entry templates, with sizes that match the numbers of the theory.
 */
using System.Numerics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Tests.Framework.Ui;

public class DropdownFitTests
{
    private static readonly Template Item = new("Tests/DropdownFit/Item", BuildItem);
    private static readonly Template List = new("Tests/DropdownFit/List", BuildList);

    [Theory]
    [InlineData(400, 9, 0f)]
    [InlineData(400, 2, 1 - (80f / 240f))]
    [InlineData(160, 0, 1f)]
    [InlineData(160, 3, 1f)]
    [InlineData(80, 1, 1f)]
    public void The_selected_entry_goes_to_the_top_as_far_as_the_content_scrolls(float content, int selected, float position)
    {
        // The position is 1 at the top and 0 at the bottom. With content 400 the list scrolls by
        // 400 - 160 = 240; entry 2 starts at 2 * 40 = 80, which gives 1 - 80/240. Entry 9 starts
        // at 360, beyond that range, so it stops at 0. Content no taller than the viewport has
        // nothing to scroll and gives 1.
        var fitted = DropdownScrollTemplateForFit.FitPosition(viewportHeight: 160, contentHeight: content, itemHeight: 40, selected);

        Assert.Equal(position, fitted, 0.0001f);
    }

    [Fact]
    public void The_open_list_is_scrolled_to_the_selected_entry_on_its_first_frame()
    {
        using var scene = new UiScene();
        var obj = scene.Rect("Dropdown", new Vector2(300, 60), new Vector2(0, 300));
        obj.AddComponent<Image>();
        SceneObject.Instantiate(List, obj.Transform);
        var dropdown = obj.AddComponent<Dropdown>();
        // Ten entries of 40 make the content 400 high, so the expected value below is the theory's
        // case for entry 2.
        dropdown.AddOptions(Enumerable.Range(0, 10).Select(i => "Option " + i));
        dropdown.SetValueWithoutNotify(2);

        dropdown.Show();
        var scroll = dropdown.List!.GetComponent<ScrollRect>()!;
        // Sets a position that is wrong for entry 2, so the assertion cannot pass on a value left
        // by opening the list.
        scroll.VerticalNormalizedPosition = 0.5f;
        scene.Step(2);

        Assert.Equal(1 - (80f / 240f), scroll.VerticalNormalizedPosition, 0.001f);
    }

    /// <summary>A list 160 high under the dropdown, with a viewport and a content that starts one item high.</summary>
    private static SceneObject BuildList()
    {
        var root = new SceneObject("Template", rect: true);
        var rect = root.Rect!;
        // Anchored to the bottom edge of the dropdown with its pivot at the top, the list hangs
        // below it, 160 high and as wide as the dropdown.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(0, 160);
        root.AddComponent<Image>();
        var viewport = new SceneObject("Viewport", root.Transform, rect: true);
        viewport.Rect!.Fill();
        var content = new SceneObject("Content", viewport.Transform, rect: true);
        content.Rect!.AnchorMin = new Vector2(0, 1);
        content.Rect.AnchorMax = Vector2.One;
        content.Rect.Pivot = new Vector2(0.5f, 1);
        // Starts at the height of one item, 40, so the scroll range is right only once the content
        // has grown to hold the options.
        content.Rect.SizeDelta = new Vector2(0, 40);
        SceneObject.Instantiate(Item, content.Transform);
        var scroll = root.AddComponent<ScrollRect>();
        scroll.Content = content.Rect;
        scroll.Viewport = viewport.Rect;
        scroll.Horizontal = false;
        root.AddComponent<DropdownScrollTemplateForFit>();
        return root;
    }

    /// <summary>
    /// The entry stretches across the content and hangs from its top edge. Its height of 40 is the
    /// itemHeight of the theory and must change together with it.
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
        new SceneObject("Item Label", item.Transform, rect: true).AddComponent<Text>();
        return item;
    }
}
