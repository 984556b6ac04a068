/*
 * Opens the item, tool, target and result lists on small windows and follows each from opening to
 * closing. The tests share one pattern: build the list from a template, hand it raw rows, open it
 * inside the scene loop, wait for the animations and read the banners' ids from the container.
 * Filters are changed by firing the filter animator, so the list hears of them from its states as
 * it would from a button. Opening, closing and taps end up in rig.Events, except in the tool list,
 * which hands out awaiters for opening and closing.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Ui.Lists;

namespace Vorrun.Game.Tests.Ui.Lists;

/// <summary>The item list, the dig-tool list and the target list, opened on small templates.</summary>
public sealed class ItemListTests
{
    /// <summary>
    /// State names of the filter graph in button order; the trigger for each is its name with "to_"
    /// in front.
    /// </summary>
    private static readonly string[] Filters = ["filterbtn01_selected", "filterbtn02_selected", "filterbtn03_selected"];

    /// <summary>
    /// Covers each way a row can be shown or dropped: 2001 under the first filter, 3001 and 6001
    /// under the second, 2002 nowhere because its amount is 0. 7001 and the treasure show up under
    /// none of the three, which leaves the third filter empty.
    /// </summary>
    private static readonly ItemListEntry[] Owned =
    [
        Row("2001", 3), Row("3001", 1), Row("2002", 0), Row("6001", 2), Row("7001", 4), Row("1000101", 1, treasure: true),
    ];

    [Fact]
    public void The_item_list_builds_its_filters_in_order_and_closes_by_back_key_once_its_banners_rest()
    {
        using var rig = new ListRig();
        var (list, filters) = ItemList(rig);
        list.SetupItemsRaw(Owned);
        rig.Scene.Loop.Run(() => list.OpenWindow(rig.Record("in"), rig.Record("out"), rig.RecordTap("tap"), null));

        rig.Step();
        // The filter is already chosen after one frame, but no banner is added while the window is
        // still coming in.
        Assert.Equal(0, list.currentFilterButton);
        Assert.Equal(0, list.Container!.ChildCount);
        rig.Passed();
        Assert.Equal(["in"], rig.Events);
        rig.Step(2);
        Assert.Equal(["2001"], Ids(list.Container));

        // Only two frames after the opening the banners are not yet at rest, so this press is
        // dropped. It is not kept for later either: the log ends with a single "out".
        rig.PressBack();
        rig.Passed();
        Assert.Equal(["in"], rig.Events);

        filters.SetTrigger("to_filterbtn02_selected");
        rig.Settled();
        Assert.Equal(["3001", "6001"], Ids(list.Container));
        Assert.False(list.EmptyImage!.Enabled);
        filters.SetTrigger("to_filterbtn03_selected");
        rig.Settled();
        Assert.Empty(Ids(list.Container));
        // The image for an empty list follows the filter: off while rows are shown, on as soon as
        // none match.
        Assert.True(list.EmptyImage.Enabled);

        rig.PressBack();
        rig.Passed();
        Assert.Equal(["in", "out"], rig.Events);
        // Once the list is destroyed its key handler must be gone too, so the press reaches
        // "floor".
        SceneObject.Destroy(list.Object);
        rig.PressBack();
        Assert.Equal(["in", "out", "floor"], rig.Events);
    }

    [Fact]
    public void The_item_list_keeps_the_back_key_while_the_opener_blocks_it_and_opens_without_rows()
    {
        using var rig = new ListRig();
        var (list, _) = ItemList(rig);
        var blocked = true;
        // The opener's check is a function over a local variable and is asked again at each press,
        // so changing the variable later is enough to free the key. No rows were set up, which
        // must not stop the window from opening.
        rig.Scene.Loop.Run(() => list.OpenWindow(rig.Record("in"), rig.Record("out"), rig.RecordTap("tap"), () => blocked));
        rig.Passed();
        Assert.Equal(["in"], rig.Events);

        rig.PressBack();
        rig.Passed();
        // The blocked press is swallowed, not passed on: there is no "floor" entry.
        Assert.Equal(["in"], rig.Events);
        blocked = false;
        rig.PressBack();
        rig.Passed();
        Assert.Equal(["in", "out"], rig.Events);
    }

    [Fact]
    public void The_tool_list_shows_every_owned_tool_under_any_filter_and_reports_a_tap_and_its_tap_target()
    {
        using var rig = new ListRig();
        var list = rig.Create<ListVrnsitemRoot>(() =>
        {
            var (root, anime) = ListRig.Window("ListVrnsitemRoot");
            root.AddComponent(new ListVrnsitemRoot
            {
                ThisAnime = anime,
                FilterButtonAnime = ListRig.Animated(root, "Filters", ListRig.FilterGraph(Filters)),
                ListEntryPrefab = ListRig.ItemBanner(),
                Container = ListRig.Container(root).Transform,
                ForKeyClose = ListRig.Closer(root, anime),
                EmptyImage = ListRig.Picture(root, "Empty"),
            });
            return root;
        });
        // Of these only 3001 and 3003 remain: 2001 is owned but is not a tool, and 3002 has amount
        // 0.
        list.SetupItemsRaw([Row("2001", 3), Row("3002", 0), Row("3001", 1), Row("3003", 1)]);
        var opened = default(Vorrun.Game.Framework.Async.QRNAwaiter);
        var closed = default(Vorrun.Game.Framework.Async.QRNAwaiter);
        rig.Scene.Loop.Run(() => (opened, closed) = list.OpenWindowAwaiter(rig.RecordTap("tap")));
        // Asked for before any banner exists, so it stays open past the window's own opening and
        // completes only when the row for 3003 has been built.
        var target = list.GetOpenedAwaiterWithItem(3003);
        rig.Passed();
        Assert.True(opened!.IsCompleted);
        Assert.False(target.IsCompleted);
        rig.Settled();
        Assert.Equal(["3001", "3003"], Ids(list.Container!));
        Assert.True(target.IsCompleted);
        // The result is the tap target of that very banner, not an equal one.
        Assert.Same(ListRig.Banners<ListBannerItemRoot>(list.Container!)[1].theQRNUIRaycastee, target.GetResult());
        // When the row is already there the awaiter comes back completed.
        Assert.True(list.GetOpenedAwaiterWithItem(3001).IsCompleted);

        list.FilterButtonAnime!.SetTrigger("to_filterbtn03_selected");
        rig.Settled();
        // The third filter empties the item list but changes nothing here: the tool list shows the
        // same rows under each filter.
        Assert.Equal(["3001", "3003"], Ids(list.Container!));
        ListRig.Banners<ListBannerItemRoot>(list.Container!)[0].OnClickedFromScrollRect(null!);
        Assert.Equal(["tap:3001"], rig.Events);

        // The flag is set before the close and must still be set after it, when the closed awaiter
        // has completed.
        list.PrepareAutoClose();
        list.ForceClose();
        rig.Passed();
        Assert.True(list.AutoCloseFlag);
        Assert.True(closed!.IsCompleted);
    }

    [Fact]
    public void The_target_list_shows_its_sections_once_their_containers_come_back_and_marks_the_empty_ones()
    {
        using var rig = new ListRig();
        // Read once, so the buttons the template makes all run on the same graph.
        var buttonGraph = ListRig.ButtonGraph;
        var list = rig.Create<ListTargetRoot>(() =>
        {
            var (root, anime) = ListRig.Window("ListTargetRoot");
            var content = ListRig.Container(root, "Content");
            var empty = ListRig.Container(root, "Empty");
            // The list switches this image, not the object, so the check below reads Enabled on
            // it.
            empty.AddComponent<Image>();
            root.AddComponent(new ListTargetRoot
            {
                ThisAnime = anime,
                ForKeyClose = ListRig.Closer(root, anime),
                ContentPlf = content,
                EmptyObject = empty,
                TheOnLateupdateComponent = root.AddComponent<Vorrun.Game.Framework.Ui.OnLateupdateComponent>(),
                Containers = [.. Enumerable.Range(0, 6).Select(i => ListRig.Container(content, "Section" + i).Transform)],
                TitleObjects = [.. Enumerable.Range(0, 6).Select(i => ListRig.Picture(content, "Title" + i))],
                NoneItemImages = [.. Enumerable.Range(0, 6).Select(i => ListRig.Picture(content, "None" + i))],
                ListEntryPrefab = new Template("Tests/Lists/ItemButton", () =>
                {
                    var button = new SceneObject("ItemButton", rect: true);
                    button.AddComponent(new ListItembtn
                    {
                        ThisAnime = button.AddComponent(new Animator { Controller = buttonGraph }),
                        IconImage = ListRig.Picture(button, "Icon"),
                        ItemAmount = ListRig.Label(button, "Amount"),
                    });
                    return button;
                }),
            });
            return root;
        });
        // Rows are handed over per section; these two go to the Target section, which is index 3
        // in the arrays below.
        list.SetupItemsRaw((int)ListTargetRoot.ContainerId.Target, [new ListItembtnEntry { ItemId = "9003", PartsPattern = 5, ItemAmount = 2 }, new ListItembtnEntry { ItemId = "9001", JunkPrice = 30, ItemAmount = 1 }]);
        rig.Scene.Loop.Run(() => list.OpenWindow(rig.Record("in"), rig.Record("out"), rig.RecordTap("tap")));
        rig.Passed();
        var sections = list.Containers.Select(c => c!).ToArray();
        // Opening leaves the sections inactive, and while they are, no row is added. The titles
        // and the "none" images are settled already: five sections are marked empty, and the one
        // with waiting rows is not.
        Assert.All(sections, section => Assert.False(section.Object.ActiveSelf));
        Assert.Equal(0, sections[3].ChildCount);
        Assert.All(list.TitleObjects, title => Assert.True(title!.Enabled));
        Assert.False(list.EmptyObject!.GetComponent<Image>()!.Enabled);
        Assert.Equal([true, true, true, false, true, true], list.NoneItemImages.Select(none => none!.Enabled));

        // The window's animation switches the sections on again.
        foreach (var section in sections)
        {
            section.Object.SetActive(true);
        }

        // Enough frames for both rows to be added after the sections come back.
        rig.Step(3);
        Assert.Equal(["2", "1"], sections[3].Children.Select(c => c.Object.GetComponent<ListItembtn>()!.ItemAmount!.Content));
        // The id for the target list is the item id with a suffix that depends on the row: the one
        // with a junk price of 30 ends in "_30", the one with a parts pattern in "_01".
        Assert.Equal(["9003_01", "9001_30"], list.TargetEntriesList[3]!.Select(row => row.ItemIdForListTarget));

        rig.PressBack();
        rig.Passed();
        Assert.Equal(["in", "out"], rig.Events);
    }

    [Fact]
    public void The_plain_result_list_shows_its_rows_each_time_it_opens()
    {
        using var rig = new ListRig();
        var list = rig.Create<ListResultRoot>(() =>
        {
            // This test opens the same window twice, so it needs a graph that can return from
            // closed to open.
            var (root, anime) = ListRig.Window("ListResultRoot", ListRig.ReopeningWindowGraph);
            root.AddComponent(new ListResultRoot
            {
                ThisAnime = anime,
                ListEntryPrefab = ListRig.ItemBanner(),
                Container = ListRig.Container(root).Transform,
                ForKeyClose = ListRig.Closer(root, anime),
            });
            return root;
        });
        // The null entry adds no row of its own: the two calls together give just 9001 and 9005.
        list.AddEntriesToTarget(30, [null]);
        list.AddNazonoHako();

        for (var opening = 1; opening <= 2; opening++)
        {
            rig.Scene.Loop.Run(() => list.OpenWindow(rig.Record("in"), rig.Record("out"), rig.RecordTap("tap")));
            rig.Passed();
            rig.Settled();
            // The rows were added once, before the loop. Finding the same two at the second
            // opening shows they are neither lost on closing nor doubled on reopening.
            Assert.Equal(["9001", "9005"], Ids(list.Container!));
            rig.PressBack();
            rig.Passed();
        }

        Assert.Equal(["in", "out", "in", "out"], rig.Events);
    }

    /// <summary>
    /// Hands back the filter animator beside the list; it is the same object as the list's field,
    /// given separately so a test can fire filters without a null check.
    /// </summary>
    private static (ListItemRoot List, Animator Filters) ItemList(ListRig rig)
    {
        var list = rig.Create<ListItemRoot>(() =>
        {
            var (root, anime) = ListRig.Window("ListItemRoot");
            root.AddComponent(new ListItemRoot
            {
                ThisAnime = anime,
                FilterButtonAnime = ListRig.Animated(root, "Filters", ListRig.FilterGraph(Filters)),
                ListEntryPrefab = ListRig.ItemBanner(),
                Container = ListRig.Container(root).Transform,
                EmptyImage = ListRig.Picture(root, "Empty"),
                ForKeyClose = ListRig.Closer(root, anime),
            });
            return root;
        });
        return (list, list.FilterButtonAnime!);
    }

    private static ItemListEntry Row(string id, int amount, bool treasure = false) => new() { m_ItemId = id, m_ItemAmount = amount, m_IsOtakara = treasure };

    /// <summary>
    /// Reads the ids in container order, so comparisons check the order of the rows as well; an
    /// empty container gives an empty list.
    /// </summary>
    private static List<string?> Ids(Transform container) => [.. ListRig.Banners<ListBannerItemRoot>(container).Select(banner => banner.ItemId)];
}
