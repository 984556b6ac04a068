/*
 * Checks that the list templates fit the behaviours and animations that use them. For each case
 * and language, Instantiate makes the window, Given collects by reflection the parts its behaviour
 * was handed, and two assertions check that those parts exist and that the animations move only
 * objects found there. Banner templates among the parts are built and checked the same way. A
 * second test compares the marker names on the graphs' states with the literal names expected.
 */
using System.Collections;
using System.Reflection;
using Vorrun.Content.Lists;
using Vorrun.Content.Tests.Kit;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Ui.Lists;

namespace Vorrun.Content.Tests.Lists;

public sealed class ListTemplateTests
{
    /// <summary>Each list template and object, with the list behaviour on its root.</summary>
    public static TheoryData<string, int, Type> Cases => new()
    {
        { ListTemplates.ItemList, 0, typeof(ListItemRoot) },
        { ListTemplates.ToolList, 0, typeof(ListVrnsitemRoot) },
        { ListTemplates.TargetList, 0, typeof(ListTargetRoot) },
        { ListTemplates.ResultList, 0, typeof(ListResult2Root) },
        { ListTemplates.Collection, 0, typeof(ListDataRoot) },
        { ListTemplates.BombShop, ListTemplates.BombListObject, typeof(ListBombshopRoot) },
        { ListTemplates.BombShop, ListTemplates.BlastPreviewObject, typeof(ListBombshopAreaRoot) },
    };

    /// <summary>
    /// In both languages, every part the behaviour is given is there (and so is every part of the
    /// banners it builds from), and every animation of the window and its banners moves only parts
    /// the template has.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_part_a_list_is_given_is_there_and_its_animations_move_only_what_it_has(string path, int index, Type behaviour)
    {
        foreach (var locale in new[] { 0, 1 })
        {
            // A new scene for each language, disposed at the end of the pass, so the parts of one
            // window cannot satisfy the checks of the other.
            using var scene = new KitScene(locale);
            var root = Instantiate(scene, path, index, locale);
            // Single fails the test if the root lacks the behaviour or carries two of its kind, so
            // the index in each case has to pick the right object of the template list.
            var list = root.GetComponents<Behaviour>().Single(behaviour.IsInstanceOfType);
            AssertGiven(list, path);
            AssertAnimatesOwnParts(root, path);
            // Parts that are templates are the banners the list builds its rows from; the list
            // holds no finished row to inspect, so one of each is made here.
            foreach (var banner in Given(list).OfType<Template>())
            {
                var made = SceneObject.Instantiate(banner, scene.Canvas.Transform);
                AssertAnimatesOwnParts(made, banner.Path);
                foreach (var part in made.GetComponents<Component>().OfType<ListBannerBase>())
                {
                    AssertGiven(part, banner.Path);
                }

                // A banner's root is the only thing of it a touch hits, so a scrolling list passes the tap to it.
                Assert.Equal([made], made.GetComponentsInChildren<Graphic>(includeInactive: true).Where(g => g.RaycastTarget).Select(g => g.Object));
            }
        }
    }

    /// <summary>
    /// A marker belongs to a state, so each pair checks both that the state exists and that it
    /// carries the right name. In the window, "in" carries list_in while the "idle" it settles into
    /// carries window_in: the start of the slide and the arrival are told apart.
    /// </summary>
    [Fact]
    public void The_windows_mark_their_in_and_out_and_the_banners_their_press_in_and_ng_looks()
    {
        var window = ListGraphs.Window();
        Assert.Equal(["list_in", "list_out"], Markers(window, 0, "in", "out"));
        Assert.Equal(["window_in", "window_out"], Markers(window, 0, "idle", "gone"));
        foreach (var banner in new[] { ListGraphs.Banner, ListGraphs.ResultBanner })
        {
            Assert.Equal("list_banner_state", banner.Layers[1].Name);
            Assert.Equal(["list_banner_pushed"], Markers(banner, 0, "list_banner_pushed"));
            Assert.Equal(["list_banner_in_finished"], Markers(banner, 1, ListBannerBase.NormalState));
            Assert.NotNull(banner.Layers[1].Find(ListBannerBase.NgState));
        }

        Assert.Equal(["opened"], Markers(ListGraphs.ResultBanner, 2, "opened"));
        var book = ListGraphs.Collection;
        // The layer order matters because the lookups below, like code that asks an animator for a
        // layer's state, go by index.
        Assert.Equal(["Base Layer", "Tabs", "PluffinDetail", "OtakaraDetail", "Stars"], book.Layers.Select(l => l.Name));
        Assert.Equal(["pluffin_state", "otakara_state"], Markers(book, 1, "pluffin_state", "otakara_state"));
        Assert.Equal(["plfdetail_in", "plfdetail_out"], Markers(book, 2, "plfdetail_in", "plfdetail_out"));
        Assert.Equal(["otkrdetail_in", "otkrdetail_out"], Markers(book, 3, "otkrdetail_in", "otkrdetail_out"));
        Assert.Equal(["plfdetail_moved", "plfdetail_moving_r", "plfdetail_moving_l"], Markers(ListGraphs.PluffinMover, 0, "plfdetail_moved", "plfdetail_moving_r", "plfdetail_moving_l"));
    }

    /// <summary>
    /// Looks up the marker of each named state in the order given. A state that is missing or has
    /// no marker throws, which fails the test.
    /// </summary>
    private static List<string> Markers(AnimatorController graph, int layer, params string[] states) =>
        [.. states.Select(name => ListGraphs.Markers[graph.Layers[layer].Find(name)!])];

    /// <summary>
    /// What the template gives a behaviour: its settable parts, each element of a part array included.
    /// An item banner has no button of its own: its tap comes through the scrolling list.
    /// </summary>
    private static IEnumerable<object?> Given(Behaviour behaviour) =>
        behaviour.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.SetMethod is { IsPublic: true } && IsPart(p.PropertyType) && p.Name != nameof(ListBannerItemRoot.ButtonComponent))
            .SelectMany(p => p.GetValue(behaviour) is IEnumerable items and not string ? items.Cast<object?>().DefaultIfEmpty(null) : [p.GetValue(behaviour)]);

    /// <summary>
    /// Arrays are followed down to their element type, so Template[] counts as a part while string
    /// or int[] does not. Lists and other collections are not arrays and are left out of the check.
    /// </summary>
    private static bool IsPart(Type type) =>
        typeof(EngineObject).IsAssignableFrom(type) || type == typeof(Template) || (type.IsArray && IsPart(type.GetElementType()!));

    /// <summary>
    /// Given yields null for an unset property and for an empty array, so both fail here, as does
    /// an engine object that has been destroyed. A behaviour without any settable part passes,
    /// since there is nothing to check.
    /// </summary>
    private static void AssertGiven(Behaviour behaviour, string where) =>
        Assert.All(Given(behaviour), part => Assert.True(part is Template || (part is EngineObject o && o.IsAlive()), where + ": " + behaviour.GetType().Name + " lacks a part"));

    /// <summary>
    /// Inactive children are included, because popups and detail panes may start hidden. A track's
    /// path is looked up from the object that holds its animator, not from the template's root, and
    /// an empty path means that object itself. States without a clip are dropped by OfType.
    /// </summary>
    private static void AssertAnimatesOwnParts(SceneObject root, string where)
    {
        foreach (var animator in root.GetComponentsInChildren<Animator>(includeInactive: true))
        {
            var tracks = animator.Controller!.Layers.SelectMany(l => l.States).Select(s => s.Clip).OfType<AnimationClip>().SelectMany(c => c.Tracks);
            Assert.All(tracks, t => Assert.True(t.Path == "" || animator.Object.Find(t.Path) is not null, where + " animates a missing " + t.Path));
        }
    }

    /// <summary>
    /// Index picks one object of the template list, as the bomb shop keeps its list and its blast
    /// preview under one path.
    /// </summary>
    private static SceneObject Instantiate(KitScene scene, string path, int index, int locale)
    {
        ListTemplates.Register();
        // The language folder goes in before the first slash, so "Alias/Name" becomes
        // "Alias/ja/Name" for locale 0 and "Alias/zh/Name" for 1. A path without a slash makes
        // Insert throw.
        var localized = path.Insert(path.IndexOf('/', StringComparison.Ordinal), "/" + (locale == 1 ? "zh" : "ja"));
        var templates = Assets.Load<Aliasing>(localized) ?? throw new InvalidOperationException("No template list at " + localized);
        var root = templates.CreateInstantceOn(index, scene.Canvas.Transform);
        scene.Step();
        return root;
    }
}
