/*
 * Checks how toggles answer taps, both inside a group and on their own. AddToggle builds each
 * toggle at the place Position gives for its index, and the tests tap that same place, so the two
 * must agree. Listeners write into a list, which lets a test check the order of changes as well as
 * their number.
 */
using System.Numerics;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Engine.Tests.Ui;

public class ToggleTests
{
    [Fact]
    public void In_a_group_a_tapped_toggle_turns_the_others_off_and_the_one_on_stays_on()
    {
        using var scene = new UiScene();
        var group = scene.Rect("Group", new Vector2(600, 100)).AddComponent<ToggleGroup>();
        var toggles = Enumerable.Range(0, 3).Select(i => AddToggle(scene, i, group)).ToList();
        var changes = new List<string>();
        foreach (var toggle in toggles)
        {
            toggle.OnValueChanged.AddListener(on => changes.Add(toggle.Name + (on ? " on" : " off")));
        }

        // The listeners are attached before this first frame, so the frame that turns toggle 0 on
        // also puts "Toggle 0 on" at the head of the list.
        scene.Step();
        Assert.Equal([true, false, false], toggles.Select(t => t.IsOn));

        scene.Tap(Position(2));
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        Assert.True(toggles[2].Graphic!.Enabled);
        Assert.False(toggles[0].Graphic!.Enabled);

        // Tapping the toggle that is already on adds no entry. The list still ends with the first
        // tap's pair, toggle 0 going off before toggle 2 comes on.
        scene.Tap(Position(2));
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        Assert.Equal(["Toggle 0 on", "Toggle 0 off", "Toggle 2 on"], changes);
    }

    [Fact]
    public void Setting_without_notify_runs_no_listener_and_a_free_toggle_flips_both_ways()
    {
        using var scene = new UiScene();
        var toggle = AddToggle(scene, 0, null);
        var changes = new List<bool>();
        toggle.OnValueChanged.AddListener(changes.Add);

        // The silent set leaves the list empty, so the two taps record false, then true.
        toggle.SetIsOnWithoutNotify(true);
        scene.Tap(Position(0));
        scene.Tap(Position(0));

        Assert.Equal([false, true], changes);
    }

    /// <summary>
    /// Indexes 0 to 2 give x = -200, 0 and 200. Toggles are 150 wide, which leaves a gap of 50
    /// between neighbours.
    /// </summary>
    private static Vector2 Position(int index) => new(-200 + (index * 200), 0);

    private static Toggle AddToggle(UiScene scene, int index, ToggleGroup? group)
    {
        var obj = scene.Rect("Toggle " + index, new Vector2(150, 80), Position(index));
        obj.AddComponent<Image>();
        var mark = scene.Rect("Checkmark", new Vector2(40, 40), parent: obj.Transform).AddComponent<Image>();
        var toggle = obj.AddComponent<Toggle>();
        toggle.Graphic = mark;
        toggle.Group = group;
        return toggle;
    }
}
