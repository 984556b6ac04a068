/*
 * Runs the dig result list on the small templates of ListRig, from turning a dug result into rows,
 * through opening the banners with skips and effects, to scrolling to a slot. ResultList builds
 * the window and its banners for a test's own rig, and the banner states named in the assertions
 * come from MakeResultBannerGraph. The tests step frames by hand and look at the list in between,
 * so the window has to have come in, and its banners to have been made, before a banner's state
 * can be read.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Lists;

namespace Vorrun.Game.Tests.Ui.Lists;

/// <summary>The dig result list on a small template: banners closed on "in", opened by "open" into a state marked "opened", or at once by "skip".</summary>
public sealed class ResultListTests
{
    /// <summary>
    /// Length of the opening clip; ListRig.Frames turns it into ceil(0.2 × 30) + 2 = 8 frames to
    /// step.
    /// </summary>
    private const float OpenSeconds = 0.2f;

    private static readonly AnimatorController ResultBannerGraph = MakeResultBannerGraph();

    [Fact]
    public void Rows_of_a_result_come_in_dug_order_and_only_a_first_found_treasure_plays_its_effect()
    {
        // The id is missing before the dig and counted twice after it, so the first of the two
        // treasures is a new find and the second is not.
        var result = new DigResultEntity
        {
            BeforeOtakaraState = [],
            AfterOtakaraState = new() { ["0101501"] = 2 },
            HakoItem = Pit.Create<VRNItem>(),
        };
        result.HakoItem.Amount = 1;
        // The number is the junk dug with the batch: 0 makes no row, while 40 gives a 9001 row
        // after that batch's items. The null entry makes no row, and HakoItem closes the list as
        // 9005.
        result.Add(0, [Treasure("0101501"), Treasure("0101501")], new Cell(0, 0, 0));
        result.Add(40, [Item("9002"), Item("9003"), Junk(15), null!, Item("")], new Cell(1, 0, 0));
        using var rig = new ListRig();
        var list = ResultList(rig, 840);

        list.AddEntriesToTarget(result, new ExtraInfoForResult { PartsExtraInfo = 2 });

        Assert.Equal(
            ["0101501 1 NewOtakara", "0101501 1 NoEffect", "9002 1 Kare", "9003 1 HakobuneParts", "9001 15 NoEffect", "9001 40 NoEffect", "9005 1 NoEffect"],
            list.TargetEntries!.Select(row => row.ItemId + " " + row.ItemAmount + " " + row.PlaysEffect));
        Assert.Equal(3, list.TargetEntries![3].EdabanForResult);
    }

    [Fact]
    public void The_banners_open_one_by_one_with_their_effects_and_a_skip_never_skips_an_effect()
    {
        using var rig = new ListRig();
        var list = ResultList(rig, 250);
        var effects = new List<(ListResult2Root.EffectType Type, QRNAwaiter Awaiter)>();
        // The test completes the returned awaiter itself, so an effect lasts until the test ends
        // it and the list can be watched while it waits.
        list.EffectCallback = (type, row, pattern) =>
        {
            var awaiter = new QRNAwaiter();
            effects.Add((type, awaiter));
            return awaiter;
        };
        foreach (var id in new[] { "9001", "9001", "9002", "9001", "9001" })
        {
            list.TargetEntries!.Add(new ResultItemListEntry { m_ItemId = id, m_ItemAmount = 1 });
        }

        list.SetCloseButton(ListResult2Root.ButtonMode.Skip);
        rig.Scene.Loop.Run(() => list.OpenWindow(() => list.OpenBannersProc(rig.Record("finished")), rig.Record("out"), rig.RecordTap("tap")));
        rig.Passed();
        rig.Step(ListWindowBase.DelayedBanners);
        var banners = list.CurrentEntries;
        Assert.Equal(5, banners.Count);
        Assert.True(ListRig.InState(banners[0].ThisAnime!, "Opening"));
        Assert.True(ListRig.InState(banners[1].ThisAnime!, "Closed"));

        // Skip: the rest open at once up to the withered creature, whose effect still plays.
        rig.PressBack();
        Assert.True(ListRig.InState(banners[1].ThisAnime!, "Opened"));
        Assert.Equal([ListResult2Root.EffectType.Kare], effects.Select(e => e.Type));
        Assert.False(list.ForKeyClose!.Interactable);
        // While the effect waits, neither the back key nor a direct call moves anything: the third
        // banner stays closed, and the empty event list shows that the press did not fall through
        // to the floor handler.
        rig.PressBack();
        list.OnCancelSkipTapped();
        rig.Step(ListRig.Frames(OpenSeconds));
        Assert.True(ListRig.InState(banners[2].ThisAnime!, "Closed"));
        Assert.Empty(rig.Events);

        rig.Scene.Loop.Run(() => effects[0].Awaiter.SetResult());
        Assert.True(list.ForKeyClose.Interactable);
        Assert.True(ListRig.InState(banners[3].ThisAnime!, "Closed"));
        // Three banners are left to open at 8 frames each, about 24 in all; 4 × 8 + 16 = 48 frames
        // leave room for what happens between them.
        rig.Step(4 * ListRig.Frames(OpenSeconds) + 16);
        Assert.All(banners, banner => Assert.True(ListRig.InState(banner.ThisAnime!, "Opened")));
        Assert.Equal(["finished"], rig.Events);
        Assert.False(list.isSkipButton);
        Assert.Same(list.forCloseButtons[0], list.CloseButtonHolder!.images[0]!.Sprite);

        rig.PressBack();
        rig.Passed();
        Assert.Equal(["finished", "out"], rig.Events);
        SceneObject.Destroy(list.Object);
        rig.PressBack();
        Assert.Equal(["finished", "out", "floor"], rig.Events);
    }

    /// <summary>
    /// Content minus viewport is the distance that can be scrolled: 300 − 300 = 0 in the first
    /// case, 240 − 250 = −10 in the second. A position taken as a share of that would be undefined
    /// or reversed, so MoveBanner must finish without moving.
    /// </summary>
    [Theory]
    [InlineData(300f, 300f, 300f)]
    [InlineData(260f, 250f, 240f)]
    public void Content_no_taller_than_the_viewport_keeps_the_scroll_position(float toY, float view, float content)
    {
        using var rig = new ListRig();
        var list = ResultList(rig, 300);
        var before = list.TheScroll!.VerticalNormalizedPosition;
        var moved = default(QRNTaskLike);

        rig.Scene.Loop.Run(() => moved = list.MoveBanner(0, toY, view, content));
        rig.Step(10);

        Assert.True(moved!.IsCompleted);
        Assert.Equal(before, list.TheScroll.VerticalNormalizedPosition);
        // Assert.Equal takes two NaN values as equal, so the check above would also pass if the
        // position had been NaN from the start.
        Assert.False(float.IsNaN(list.TheScroll.VerticalNormalizedPosition));
    }

    [Fact]
    public void A_slot_below_the_first_screen_scrolls_in_eight_frames_to_meet_the_viewport_edge()
    {
        using var rig = new ListRig();
        var list = ResultList(rig, 300);
        // One row of 1280 plus the padding of 10 above and below gives the content height of 1300
        // passed to MoveBanner.
        new SceneObject("Rows", list.Container!, rect: true).AddComponent(new Vorrun.Engine.Ui.Layout.LayoutElement { PreferredHeight = 1280 });
        rig.Step();
        var moved = default(QRNTaskLike);

        rig.Scene.Loop.Run(() => moved = list.MoveBanner(200, 400, 300, 1300));
        rig.Step(7);
        Assert.False(moved!.IsCompleted);
        rig.Step(2);

        Assert.True(moved.IsCompleted);
        // The slot's edge at 400 meets the bottom of the 300 high viewport after scrolling 100 of
        // the 1300 − 300 = 1000 available. The position counts down from 1 at the top, so 1 − 100
        // / 1000 = 0.9.
        Assert.Equal(0.9f, list.TheScroll!.VerticalNormalizedPosition, 3);
    }

    private static ListResult2Root ResultList(ListRig rig, float viewHeight)
    {
        var graph = ResultBannerGraph;
        return rig.Create<ListResult2Root>(() =>
        {
            var (root, anime) = ListRig.Window("ListResultRoot");
            var (scroll, viewport, content, layout) = ListRig.ScrollView(root, viewHeight, 10);
            var list = new ListResult2Root
            {
                ThisAnime = anime,
                TheScroll = scroll,
                ViewportForContainer = viewport,
                Container = content,
                ContainerLayout = layout,
                EmptyImage = ListRig.Picture(root, "Empty"),
                ForViewMovement = root.AddComponent(new QRNSimpleCurveValue { TheValue = t => t }),
                forSkipButtons = [Picture("skip")],
                forCloseButtons = [Picture("close")],
                ListEntryPrefab = new Template("Tests/Lists/ResultBanner", () =>
                {
                    var (banner, bannerAnime) = ListRig.Banner("ResultBanner", graph);
                    banner.AddComponent(new ListBannerResultRoot { ThisAnime = bannerAnime, ItemName = ListRig.Label(banner, "Name"), ItemAmount = ListRig.Label(banner, "Amount") });
                    return banner;
                }),
            };
            var holder = new SceneObject("CloseButton", root.Transform, rect: true);
            list.CloseButtonHolder = holder.AddComponent(new Vorrun.Game.Ui.Small.SpriteImagesHolder { images = [ListRig.Picture(holder, "Picture")] });
            var close = holder.AddComponent<Button>();
            // One button both skips and closes, so the click goes to the list, which acts by its
            // current mode; ListRig.Closer would set the out trigger directly.
            close.Clicked += () => list.OnCancelSkipTapped();
            list.ForKeyClose = close;
            root.AddComponent(list);
            return root;
        });
    }

    /// <summary>
    /// A banner rests in "Closed" until "open" plays the clip that leads to "Opened"; "skip" jumps
    /// there from any state without the clip. "Opened" consumes all three triggers, so one set
    /// earlier is not left over to act on a banner that is already open.
    /// </summary>
    private static AnimatorController MakeResultBannerGraph()
    {
        var graph = new AnimatorController("ResultBanner").Trigger("in").Trigger("open").Trigger("skip").Trigger("ng")
            .Trigger("frame01").Trigger("frame02").Trigger("frame03");
        var layer = graph.Layer();
        layer.State("Closed").Consumes("in").To("Opening").When("open");
        layer.FromAnyState("Opened").When("skip");
        layer.State("Opening", new AnimationClip("open", OpenSeconds)).Consumes("open").To("Opened").AtExitTime();
        layer.State("Opened").Tagged("Idling").With<StaticStateCallback>(s => s.Marker = ListBannerResultRoot.OpenedMarker).Consumes("skip", "open", "in");
        return graph;
    }

    private static Vorrun.Engine.Graphics.Sprite Picture(string name) =>
        new(name, SkiaSharp.SKImage.Create(new SkiaSharp.SKImageInfo(1, 1)), new SkiaSharp.SKRectI(0, 0, 1, 1), System.Numerics.Vector2.One);

    private static ReservedItem Treasure(string id)
    {
        var item = Pit.Create<ReservedItem>();
        item.SetTreasureId(id);
        return item;
    }

    private static ReservedItem Item(string id)
    {
        var item = Pit.Create<ReservedItem>();
        item.ItemID = id;
        return item;
    }

    private static ReservedItem Junk(int amount)
    {
        var item = Item("9001");
        item.JunkAmount = amount;
        return item;
    }
}
