/*
 * Runs the collection window through its tabs, filters, treasure detail page and back key, on an
 * animator graph built here. Tests fire triggers; the states these lead to carry marker names, and
 * the window answers them by building banners, turning pages or reporting that it opened or
 * closed. Collection assembles the window, loads four treasures and hooks up the event log before
 * a test calls Open. The treasure page is a child object that works on the list through its Ldr
 * reference, so list and page share the labels and the mover animator.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Lists;

namespace Vorrun.Game.Tests.Ui.Lists;

/// <summary>
/// The collection list on a small template: the window's first layer comes in and goes out with
/// "window_in" and "window_out" on the states after those animations, its second chooses the tab,
/// its third and fourth are the detail pages.
/// </summary>
public sealed class CollectionListTests
{
    /// <summary>
    /// Built once and shared by the tests, each of which runs its own animator on it; a test that
    /// altered the graph would change the others.
    /// </summary>
    private static readonly AnimatorController Graph = MakeGraph();
    private static readonly AnimatorController MoverGraph = MakeMover();

    [Fact]
    public void The_treasure_tab_builds_once_for_a_filter_and_the_window_closes_by_back_key()
    {
        using var rig = new ListRig();
        var list = Collection(rig);
        rig.Scene.Loop.Run(() => list.Open("0101", rig.RecordTap("tap")));
        rig.Passed();
        Assert.Equal(["opened"], rig.Events);
        // The tab layer starts on the other tab, so the treasure banners are only expected after
        // this switch.
        list.ThisAnime!.SetTrigger("to_otakara");
        rig.Settled();
        var banners = ListRig.Banners<ListBannerItemRoot>(list.ItemContainer!);
        // The treasure with amount 0 (0101502) is left out. The rest keep the order they were set
        // up in, not id order: 0102501 stands before 0101503.
        Assert.Equal(["0101501", "0102501", "0101503"], banners.Select(b => b.ItemId));

        list.FilterButtonPushed(0);
        rig.Step(3);
        // Compares the banner components and not their ids, so a rebuild that produced the same
        // three rows would still fail.
        Assert.Equal(banners, ListRig.Banners<ListBannerItemRoot>(list.ItemContainer!));

        rig.PressBack();
        rig.Passed();
        Assert.Equal(["opened", "closed"], rig.Events);
        // With the list destroyed the next back key must fall through to "floor", which shows that
        // no handler of the window stays behind.
        SceneObject.Destroy(list.Object);
        rig.PressBack();
        Assert.Equal(["opened", "closed", "floor"], rig.Events);
    }

    [Fact]
    public void Each_open_detail_page_has_one_back_key_handler_however_often_its_pages_turn()
    {
        using var rig = new ListRig();
        var list = Collection(rig);
        rig.Scene.Loop.Run(() => list.Open("0101", rig.RecordTap("tap")));
        rig.Passed();
        list.ThisAnime!.SetTrigger("to_otakara");
        rig.Settled();
        var page = list.Object.GetComponentInChildren<ListDataOtakaraDetailBase>()!;

        // Opens the page on the first of three owned treasures. The handler is called directly
        // with null for its argument, as there is no real pointer event.
        rig.Scene.Loop.Run(() => ListRig.Banners<ListBannerItemRoot>(list.ItemContainer!)[0].OnClickedFromScrollRect(null!));
        rig.Passed();
        // The mover stays in its Right state, so both page changes below go the same way: from 1
        // back past the start to 3, then to 2.
        list.OtakaraDetailMover!.SetTrigger("right");
        rig.Step();
        rig.Scene.Loop.Run(page.OnPageChange);
        Assert.Equal("3", list.OtakaraNumNum!.Content);
        rig.Scene.Loop.Run(page.OnPageChange);
        Assert.Equal("2", list.OtakaraNumNum.Content);
        // Turning pages logs no further taps; only the click on the banner does.
        Assert.Equal(["opened", "tap:0101501"], rig.Events);

        // The back key closes the page, then the window.
        rig.PressBack();
        rig.Passed();
        // Layer 3 is the treasure page, counted from the window layer as 0 in the order MakeGraph
        // adds them.
        Assert.True(ListRig.InState(list.ThisAnime, "Closed", 3));
        Assert.True(list.OtakaraTab!.Interactable);
        // Two presses must do for page and window together. Had each page turn added a handler,
        // this press would be used up on the page and "closed" would be missing.
        rig.PressBack();
        rig.Passed();
        Assert.Equal(["opened", "tap:0101501", "closed"], rig.Events);
    }

    [Fact]
    public void A_detail_page_closed_by_its_own_button_leaves_the_back_key_to_the_window()
    {
        using var rig = new ListRig();
        var list = Collection(rig);
        rig.Scene.Loop.Run(() => list.Open("0101", rig.RecordTap("tap")));
        rig.Passed();
        list.ThisAnime!.SetTrigger("to_otakara");
        rig.Settled();
        var page = list.Object.GetComponentInChildren<ListDataOtakaraDetailBase>()!;
        rig.Scene.Loop.Run(() => ListRig.Banners<ListBannerItemRoot>(list.ItemContainer!)[1].OnClickedFromScrollRect(null!));
        rig.Passed();
        // Left goes the other way: from the second treasure to 3, then round the end to 1.
        list.OtakaraDetailMover!.SetTrigger("left");
        rig.Step();
        rig.Scene.Loop.Run(page.OnPageChange);
        rig.Scene.Loop.Run(page.OnPageChange);
        Assert.Equal("1", list.OtakaraNumNum!.Content);

        // The same trigger the page's key closer is given, fired here without a key press. The
        // single back press that follows must then reach the window, so the page has to give up
        // its handler however it was closed.
        list.ThisAnime.SetTrigger("detail_out");
        rig.Passed();
        rig.PressBack();
        rig.Passed();

        Assert.Equal(["opened", "tap:0102501", "closed"], rig.Events);
    }

    /// <summary>
    /// Filters 1 to 7 map to 0101 to 0107. From 8 on the count starts again under 02, so 8 gives
    /// 0201 and 10 gives 0203 (10 - 7 = 3).
    /// </summary>
    [Theory]
    [InlineData(1, "0101")]
    [InlineData(7, "0107")]
    [InlineData(8, "0201")]
    [InlineData(10, "0203")]
    public void A_creature_filter_names_planet_one_areas_then_planet_two(int filter, string area) =>
        Assert.Equal(area, ListDataRoot.GetAreaIdFromFilterId(filter).ToString());

    /// <summary>
    /// Builds the window with two key closers: one for the window itself and one that fires
    /// "detail_out" for the pages. Treasures and callbacks are set before the list is returned, so
    /// they are in place when a test calls Open.
    /// </summary>
    private static ListDataRoot Collection(ListRig rig)
    {
        var list = rig.Create<ListDataRoot>(() =>
        {
            var (root, anime) = ListRig.Window("ListDataRoot", Graph);
            var otakaraPage = new SceneObject("OtakaraPage", root.Transform, rect: true);
            var list = new ListDataRoot
            {
                ThisAnime = anime,
                FilterButtonControl = ListRig.Animated(root, "Filters", ListRig.FilterGraph("filterbtn01_selected", "filterbtn02_selected")),
                ListBannerItemRootPrefab = ListRig.ItemBanner(),
                PluffinContainer = ListRig.Container(root, "Pluffins").Transform,
                ItemContainer = ListRig.Container(root, "Treasures").Transform,
                ForKeyClose = ListRig.Closer(root, anime),
                ForKeyCloseDetail = ListRig.Closer(root, anime, "ForKeyCloseDetail", "detail_out"),
                OtakaraTab = ListRig.Btn(root, "OtakaraTab").Button,
                PluffinTab = ListRig.Btn(root, "PluffinTab").Button,
                OtakaraName = ListRig.Label(otakaraPage, "Name"),
                OtakaraDiscover = ListRig.Label(otakaraPage, "Discover"),
                OtakaraNum = ListRig.Label(otakaraPage, "Num"),
                OtakaraImage01 = ListRig.Picture(otakaraPage, "A"),
                OtakaraImage02 = ListRig.Picture(otakaraPage, "B"),
                OtakaraDictionary = ListRig.Label(otakaraPage, "Dictionary"),
                OtakaraNumNum = ListRig.Label(otakaraPage, "NumNum"),
                OtakaraNumDen = ListRig.Label(otakaraPage, "NumDen"),
                OtakaraDetailMover = ListRig.Animated(otakaraPage, "Mover", MoverGraph),
            };
            // The page needs the finished list for Ldr, so the list is created first and both are
            // attached afterwards.
            otakaraPage.AddComponent(new ListDataOtakaraDetailBase { Ldr = list });
            root.AddComponent(list);
            return root;
        });
        list.SetupOtakaraRaw([Treasure("0101501", 1), Treasure("0101502", 0), Treasure("0102501", 3), Treasure("0101503", 6)]);
        list.OnWindowOpened = rig.Record("opened");
        list.OnWindowClosed = rig.Record("closed");
        return list;
    }

    private static ItemListEntry Treasure(string id, int amount) => new() { m_ItemId = id, m_ItemAmount = amount, m_IsOtakara = true };

    /// <summary>
    /// The order of the layers is part of the contract: window 0, tabs 1, then the two detail pages
    /// 2 and 3. Trigger and marker names must match what the window listens for, or it never hears
    /// of the change.
    /// </summary>
    private static AnimatorController MakeGraph()
    {
        var graph = new AnimatorController("Collection")
            .Trigger(ListWindowBase.ListInTrigger).Trigger(ListWindowBase.ListOutTrigger)
            .Trigger("to_otakara").Trigger("to_pluffin").Trigger("plfdetail_in").Trigger("otkrdetail_in").Trigger("detail_out");
        var window = graph.Layer();
        window.State("Hidden").To("In").When(ListWindowBase.ListInTrigger);
        // The animation runs to its end before Shown is entered, so "window_in", and with it the
        // opened callback, comes only when the window is fully in.
        window.State("In", new AnimationClip("in", ListRig.InSeconds)).Consumes(ListWindowBase.ListInTrigger).To("Shown").AtExitTime();
        window.State("Shown").Tagged("Idling").Marked("window_in").To("Out").When(ListWindowBase.ListOutTrigger);
        window.State("Out", new AnimationClip("out", ListRig.InSeconds)).Consumes(ListWindowBase.ListOutTrigger).To("Gone").AtExitTime();
        // No transition leads out of this state, so a window on this graph can be opened only
        // once.
        window.State("Gone").Marked("window_out");
        var tabs = graph.Layer("Tabs");
        // Each tab state consumes the trigger that leads into it, so a used trigger cannot switch
        // the tab again later.
        tabs.State("Pluffin").Marked("pluffin_state").Consumes("to_pluffin").To("Otakara").When("to_otakara");
        tabs.State("Otakara").Marked("otakara_state").Consumes("to_otakara").To("Pluffin").When("to_pluffin");
        // Both pages have the same shape. For "otkrdetail" the name "otkrdetail_in" is at once the
        // trigger that opens the page and the marker on its opening state, while "detail_out"
        // closes whichever page is open.
        foreach (var (name, marker) in new[] { ("Plf", "plfdetail"), ("Otkr", "otkrdetail") })
        {
            var page = graph.Layer(name);
            page.State("Closed").Tagged("Idling").To("Opening").When(marker + "_in");
            page.State("Opening", new AnimationClip("opening", 0.1f)).Marked(marker + "_in").Consumes(marker + "_in").To("Open").AtExitTime();
            // Open and Closed both count as idling; only the two 0.1 second animations between
            // them do not.
            page.State("Open").Tagged("Idling").To("Closing").When("detail_out");
            page.State("Closing", new AnimationClip("closing", 0.1f)).Marked(marker + "_out").Consumes("detail_out").To("Closed").AtExitTime();
        }

        return graph;
    }

    private static AnimatorController MakeMover()
    {
        var graph = new AnimatorController("Mover").Trigger("right").Trigger("left");
        var layer = graph.Layer();
        layer.State("Still").To("Right").When("right");
        // Left can be entered from any state but Right only from Still, so after a left turn this
        // mover cannot go right.
        layer.FromAnyState("Left").When("left");
        layer.State("Right").Marked("otkrdetail_moving_r").Consumes("right");
        layer.State("Left").Marked("otkrdetail_moving_l").Consumes("left");
        return graph;
    }
}

internal static class MarkedStates
{
    /// <summary>
    /// Attaches a state callback carrying the marker and returns the state, so it can stand in the
    /// middle of a chain of graph calls.
    /// </summary>
    public static AnimatorState Marked(this AnimatorState state, string marker) => state.With<StaticStateCallback>(s => s.Marker = marker);
}
