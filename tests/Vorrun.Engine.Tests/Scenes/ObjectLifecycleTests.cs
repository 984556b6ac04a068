/*
 * Follows objects and components from creation through activation to destruction, and checks which
 * callbacks run, when and in what order. Recorders write their callbacks to the shared journal; a
 * hook runs after its callback's line, so what the hook adds appears right behind it. Tests call
 * Take to drop lines from the setup before the part they examine. Destruction is only requested by
 * Destroy and carried out at the end of the frame, which is why a Step stands between request and
 * result.
 */
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Tests.Scenes;

public sealed class ObjectLifecycleTests : EngineTest
{
    [Fact]
    public void OnCreate_runs_once_the_whole_template_is_built_and_nested_templates_join_the_batch()
    {
        var inner = new Template("Tests/Inner", () => Record("Inner").Object);
        var spawn = new Template("Tests/Spawn", () => Record("Spawn").Object);
        var outer = new Template("Tests/Outer", () =>
        {
            var root = Record("Root", hook: (r, callback) =>
            {
                if (callback == nameof(Recorder.OnCreate))
                {
                    Journal.Add("Root sees Child: " + (r.Object.Find("Child")?.GetComponent<Recorder>() is not null));
                    // The outer build is over by now, so Spawn is a batch of its own: it is
                    // created and enabled inside this call, before Root itself is enabled.
                    SceneObject.Instantiate(spawn, r.Transform);
                    Journal.Add("Root.OnCreate done");
                }
            });
            // Inner is instantiated while Outer is still being built, so its callbacks wait for
            // the outer batch and run between those of Root and Child, in the order they were
            // added.
            SceneObject.Instantiate(inner, root.Transform);
            Record("Child", root.Transform);
            Journal.Add("Built");
            return root.Object;
        });

        var made = SceneObject.Instantiate(outer);

        Assert.Equal(
            ["Built", "Root.OnCreate", "Root sees Child: True", "Spawn.OnCreate", "Spawn.OnEnable", "Root.OnCreate done",
             "Root.OnEnable", "Inner.OnCreate", "Inner.OnEnable", "Child.OnCreate", "Child.OnEnable"],
            Take());
        Assert.Same(outer, made.Template);
    }

    [Fact]
    public void OnStart_comes_on_a_later_frame_so_the_creator_can_set_fields_first()
    {
        var template = new Template("Tests/Field", () =>
            Record("Made", hook: (r, callback) =>
            {
                if (callback == nameof(Recorder.OnStart))
                {
                    Journal.Add("Value " + r.Value + " in frame " + Frame);
                }
            }).Object);
        var system = new JournalSystem([]);
        Loop.AddSystem(system);
        system.Hook = what =>
        {
            if (what == "System.OnInput" && Frame == 1)
            {
                // The object is made early in frame 1, yet its OnStart waits for frame 2. That gap
                // lets the creator set Value after Instantiate has returned and still have OnStart
                // read 7.
                SceneObject.Instantiate(template).GetComponent<Recorder>()!.Value = 7;
            }
        };

        Step();
        Assert.Equal(["Made.OnCreate", "Made.OnEnable"], Take());
        Step();
        Assert.Equal(["Made.OnStart", "Value 7 in frame 2"], Take());
    }

    [Fact]
    public void An_inactive_object_is_created_at_first_activation_with_its_whole_subtree_active()
    {
        var template = new Template("Tests/Hidden", () =>
        {
            var root = Record("Panel", hook: (r, callback) =>
            {
                if (callback == nameof(Recorder.OnEnable))
                {
                    Journal.Add("Panel sees " + r.Object.GetComponentsInChildren<Recorder>().Count + " recorders");
                }
            });
            Record("Button", root.Transform);
            // Switched off before the build ends, the panel gets no callbacks at all, not even
            // OnCreate, until it is first activated.
            root.Object.SetActive(false);
            return root.Object;
        });

        var panel = SceneObject.Instantiate(template);
        Step(2);
        Assert.Empty(Take());

        panel.SetActive(true);
        // The subtree counts as active before the first callback runs, so Panel already finds both
        // recorders, itself and Button, although Button has not been created yet.
        Assert.Equal(
            ["Panel.OnCreate", "Panel.OnEnable", "Panel sees 2 recorders", "Button.OnCreate", "Button.OnEnable"],
            Take());
        panel.SetActive(false);
        panel.SetActive(true);
        // OnCreate is not repeated; later switches give only disable and enable, parent before
        // child.
        Assert.Equal(["Panel.OnDisable", "Button.OnDisable", "Panel.OnEnable", "Panel sees 2 recorders", "Button.OnEnable"], Take());
    }

    [Fact]
    public void A_copy_of_an_object_takes_its_name_placement_and_active_flag_before_OnCreate()
    {
        var template = new Template("Tests/Item", () => Record("Item").Object);
        var original = SceneObject.Instantiate(template);
        original.Name = "Item 1";
        original.Transform.LocalPosition = new(3, 4, 1);
        original.SetActive(false);
        Take();

        var copy = SceneObject.Instantiate(original);

        Assert.Equal("Item 1", copy.Name);
        Assert.Equal(new(3, 4, 1), copy.Transform.LocalPosition);
        Assert.False(copy.ActiveSelf);
        // The copy is inactive like the original, so OnCreate must not have run. Had the flag been
        // copied after the callbacks, Item.OnCreate would be in the journal.
        Assert.Empty(Take());
    }

    [Fact]
    public void Enable_and_disable_callbacks_follow_the_component_and_the_hierarchy()
    {
        var parent = new SceneObject("Parent");
        var child = Record("Child", parent.Transform);
        Step();
        Take();

        // A callback follows a change in the effective state, which needs both the component
        // enabled and its parents active. The repeated false changes nothing. Switching the child
        // off under an inactive parent is silent, and so is waking the parent while the child is
        // off. Seven assignments therefore give four lines.
        child.Enabled = false;
        child.Enabled = false;
        child.Enabled = true;
        parent.SetActive(false);
        child.Enabled = false;
        parent.SetActive(true);
        child.Enabled = true;

        Assert.Equal(["Child.OnDisable", "Child.OnEnable", "Child.OnDisable", "Child.OnEnable"], Take());
    }

    [Fact]
    public void A_component_made_disabled_is_created_but_not_enabled()
    {
        var obj = new SceneObject("Off");
        obj.AddComponent(new Recorder { Journal = Journal, Enabled = false });
        Step();
        // OnStart is missing as well: a frame has passed, but a disabled component does not start.
        Assert.Equal(["Off.OnCreate"], Take());
    }

    [Fact]
    public void Destruction_waits_for_the_frame_end_disables_first_and_can_take_one_component()
    {
        var obj = new SceneObject("Thing");
        var child = Record("Kid", obj.Transform);
        var first = Record(obj);
        var second = Record(obj);
        Step();
        Take();

        // Both recorders sit on the same object and write the same name, so one pair of lines
        // shows that only one was destroyed.
        SceneObject.Destroy(first);
        Assert.True(first.IsAlive());
        Step();
        Assert.Equal(["Thing.OnDisable", "Thing.OnDestroy"], Take());
        Assert.False(first.IsAlive());
        Assert.True(second.IsAlive() && obj.IsAlive());
        Assert.Same(second, obj.GetComponent<Recorder>());

        SceneObject.Destroy(obj);
        Assert.True(obj.IsAlive());
        // Until the frame ends, a doomed object is alive and can still be found by name.
        Assert.Same(obj, Loop.FindObject("Thing"));
        Step();
        // Disabling goes through the whole tree before the first OnDestroy, so no part is
        // destroyed while another is still enabled.
        Assert.Equal(["Thing.OnDisable", "Kid.OnDisable", "Thing.OnDestroy", "Kid.OnDestroy"], Take());
        Assert.False(obj.IsAlive() || child.IsAlive() || child.Object.IsAlive());
        Assert.Null(Loop.FindObject("Thing"));
        Assert.Null(Loop.FindObject("Kid"));
    }

    [Fact]
    public void Detaching_children_is_immediate_and_saves_them_from_their_parent_s_destruction()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.LocalPosition = new(10, 0, 0);
        var child = new SceneObject("Child", parent.Transform);
        SceneObject.Destroy(parent);
        // The parent is already marked for destruction, but its children are gathered only at the
        // frame end, so a child detached before then survives.
        parent.Transform.DetachChildren();

        Assert.Null(child.Parent);
        // The child keeps its place in the world: it sat at local 0 under a parent at 10, and
        // stays at 10 without it.
        Assert.Equal(10, child.Transform.Position.X);
        Step();
        Assert.True(child.IsAlive());
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void Instance_ids_are_never_reused()
    {
        var ids = new HashSet<int>();
        for (var i = 0; i < 50; i++)
        {
            var obj = new SceneObject("Short-lived");
            // Objects and components draw on one range of ids, so both go into the same set. The
            // step in each round completes the destruction, which is when an id could come free
            // for reuse.
            Assert.True(ids.Add(obj.InstanceId));
            Assert.True(ids.Add(Record(obj).InstanceId));
            SceneObject.Destroy(obj);
            Step();
        }

        Take();
    }

    /// <summary>
    /// A path may begin at any object, not just a root, but each further part must name a direct
    /// child. Canvas/Button therefore fails, with Window in between. Inactive objects are found
    /// too.
    /// </summary>
    [Theory]
    [InlineData("Button", "Button")]
    [InlineData("Canvas/Window/Button", "Button")]
    [InlineData("Window/Button", "Button")]
    [InlineData("Hidden", "Hidden")]
    [InlineData("Canvas/Button", null)]
    [InlineData("Missing", null)]
    public void Objects_are_found_by_name_or_child_path(string query, string? found)
    {
        var canvas = new SceneObject("Canvas");
        var window = new SceneObject("Window", canvas.Transform);
        new SceneObject("Button", window.Transform);
        new SceneObject("Hidden", window.Transform).SetActive(false);

        Assert.Equal(found, Loop.FindObject(query)?.Name);
        if (query.StartsWith("Canvas/", StringComparison.Ordinal))
        {
            // Find takes a path relative to the object, so the leading "Canvas/" is cut off and
            // the answer must agree with the loop's.
            Assert.Equal(found, canvas.Find(query["Canvas/".Length..])?.Name);
        }
    }

    [Fact]
    public void Focus_changes_reach_enabled_behaviours_at_the_next_frame_or_at_once_on_close()
    {
        Record("On");
        Record("Off").Enabled = false;
        Step();
        Take();

        Loop.SetFocus(false);
        Assert.Empty(Take());
        Step();
        Assert.Equal(["On.OnFocus(False)"], Take());

        Loop.SetFocus(true);
        // The behaviours last heard False, so delivering False again is no change and stays
        // silent. It also replaces the waiting True, which the next step must not deliver.
        Loop.DeliverFocusNow(false);
        Loop.DeliverFocusNow(false);
        Step();
        Assert.Empty(Take());
        Assert.False(Loop.HasFocus);
    }

    [Fact]
    public void A_component_belongs_to_one_object()
    {
        var recorder = Record("One");
        Assert.Throws<InvalidOperationException>(() => new SceneObject("Two").AddComponent(recorder));
        Take();
    }
}
