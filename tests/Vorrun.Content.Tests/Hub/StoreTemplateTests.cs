using Vorrun.Content.Data;
using Vorrun.Content.Hub.Store;
using Vorrun.Content.Lists;
using Vorrun.Content.Tests.Kit;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Hub.Store;
using Vorrun.Game.Ui.Lists;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.Hub;

public sealed class StoreTemplateTests
{
    /// <summary>
    /// The tab buttons turn the window's animator, whose tab states carry the marks the store reads
    /// (each naming the tab that leaving it turns away from) and show one page at a time.
    /// </summary>
    [Fact]
    public void The_tab_buttons_turn_the_windows_tab_states_and_each_state_shows_its_own_page()
    {
        using var scene = new KitScene();
        StoreTemplates.Register();
        var root = Assets.Load<Aliasing>("Alias/ja/ListYrsRoot")!.CreateInstantceOn(0, scene.Canvas.Transform);
        var store = root.GetComponent<ListYrsRoot>()!;
        var animator = store.ThisAnime!;
        animator.SetTrigger("list_in");
        scene.Seconds(0.6f);

        var tabs = animator.Controller!.Layers[1];
        Assert.Equal(ListYrsRoot.ShopTabMarker, ListGraphs.Markers[tabs.Find("yrz_shop")!]);
        Assert.Equal(ListYrsRoot.MissionTabMarker, ListGraphs.Markers[tabs.Find("yrz_mission")!]);
        Assert.Equal((true, false), Pages(store));

        store.MissionTab!.Click();
        scene.Seconds(0.5f);
        Assert.Equal(Animator.StringToHash("yrz_mission"), animator.GetCurrentStateInfo(1).ShortNameHash);
        Assert.Equal((false, true), Pages(store));

        store.ShopTab!.Click();
        scene.Seconds(0.5f);
        Assert.Equal((true, false), Pages(store));
    }

    /// <summary>
    /// The tutorial's two waits: the shop's banners all made (a later build completes a wait asked
    /// for after the earlier one), and the next banner tap, heard once.
    /// </summary>
    [Fact]
    public void The_shop_tells_once_when_its_banners_are_made_and_once_after_the_next_banner_tap() => FreshGame.Run(static () =>
    {
        using var scene = new KitScene();
        var tapped = new List<string>();
        var store = OpenShop(scene, tapped);

        var opened = store.OnYorozuShopOpenedAwaiter;
        var selected = 0;
        store.OnYorozuShopItemBannerSelected = () => selected++;
        Assert.False(opened.IsCompleted);
        store.FilterButtons[2].Click();
        scene.Seconds(1.5f);
        Assert.True(opened.IsCompleted);

        var shovel = store.ShopBanners[3001];
        scene.Tap(shovel.Object);
        scene.Seconds(1f);
        scene.Tap(shovel.Object);
        scene.Seconds(1f);
        Assert.Equal(["3001", "3001"], tapped);
        Assert.Equal(1, selected);
    });

    /// <summary>
    /// Closing a window over the store sets its rows back to rest, but a greyed row (today's bonus
    /// taken) stays grey and still turns taps away.
    /// </summary>
    [Fact]
    public void A_banner_reset_leaves_a_greyed_row_grey() => FreshGame.Run(static () =>
    {
        using var scene = new KitScene();
        var tapped = new List<string>();
        var store = OpenShop(scene, tapped);
        store.FilterButtons[2].Click();
        scene.Seconds(1.5f);

        var greyed = store.ShopBanners[3001];
        greyed.MarkTaken();
        scene.Seconds(0.5f);
        store.ResetBannerAnime();
        scene.Seconds(0.5f);
        Assert.True(greyed.ThisAnime!.GetCurrentStateInfo(1).IsName(ListBannerBase.NgState));
        scene.Tap(greyed.Object);
        scene.Seconds(1f);
        Assert.Empty(tapped);
    });

    /// <summary>
    /// A ware shows its short line and how many come; an outfit and the daily bonus come alone and
    /// show no amount. A ware that is sold out reads "purchased" where its price stood, greyed.
    /// </summary>
    [Fact]
    public void A_ware_shows_its_short_line_and_amount_and_a_sold_out_one_reads_purchased() => FreshGame.Run(static () =>
    {
        using var scene = new KitScene();
        var store = OpenShop(scene, []);
        store.FilterButtons[0].Click();
        scene.Seconds(2f);

        var shovel = store.ShopBanners[3001];
        Assert.Equal(("「ほる」のしごとを5分短く", "×1", "50"), (shovel.Description!.Content, shovel.ItemAmount!.Content, shovel.ItemCost!.Content));
        Assert.Equal("", Banner(store, scene, new ShopListEntry { ChinretsuId = 10, ItemId = "4001", Amount = 1 }).ItemAmount!.Content);
        Assert.Equal("", Banner(store, scene, new ShopListEntry { ChinretsuId = 9, ItemId = "1001", Amount = 1, IsReward = true }).ItemAmount!.Content);

        var soldOut = Banner(store, scene, new ShopListEntry { ChinretsuId = 1, ItemId = "3001", Amount = 1, Disabled = true });
        scene.Seconds(1f);
        Assert.Equal("もってる", soldOut.ItemCost!.Content);
        Assert.False(soldOut.PriceArea!.Enabled);
        Assert.True(soldOut.ThisAnime!.GetCurrentStateInfo(1).IsName(ListBannerBase.NgState));
    });

    /// <summary>The last main mission has a story (the ending, seen again from its row): its row alone carries the story balloon.</summary>
    [Fact]
    public void Only_a_mission_with_a_story_shows_the_story_balloon() => FreshGame.Run(static () =>
    {
        using var scene = new KitScene();
        var store = OpenShop(scene, []);
        bool Balloon(int id)
        {
            var banner = SceneObject.Instantiate(store.ListEntryPrefabMission!, scene.Canvas.Transform).GetComponent<ListBannerMissionRoot>()!;
            banner.ApplyEntry(new MissionListEntry { MissionId = id, RewardAmount = 1, TasseidoR = 7 }, static _ => { });
            return banner.StoryMark!.ActiveSelf;
        }

        Assert.True(Balloon(1065));
        Assert.False(Balloon(1001));
    });

    /// <summary>In both languages the window has every part the store reads, and so do both banners.</summary>
    [Theory]
    [InlineData("ja")]
    [InlineData("zh")]
    public void The_window_and_its_banners_have_every_part_the_store_reads(string locale)
    {
        using var scene = new KitScene(locale == "zh" ? 1 : 0);
        StoreTemplates.Register();
        var store = Assets.Load<Aliasing>("Alias/" + locale + "/ListYrsRoot")!.CreateInstantceOn(0, scene.Canvas.Transform).GetComponent<ListYrsRoot>()!;
        Assert.All(
            new object?[] { store.ThisAnime, store.ShopFilterButtonAnime, store.MissionFilterButtonAnime, store.ForKeyClose, store.ShopTab, store.MissionTab, store.ShopPage, store.MissionPage, store.ContainerShop, store.ContainerMission, store.ShopEmptyImage, store.MissionEmptyImage },
            Assert.NotNull);
        Assert.Equal(10, store.FilterButtons.Count);

        var shop = SceneObject.Instantiate(store.ListEntryPrefabShop!, scene.Canvas.Transform).GetComponent<ListBannerShopRoot>()!;
        Assert.All(new object?[] { shop.ThisAnime, shop.IconImage, shop.ItemName, shop.Description, shop.ItemCost, shop.ItemAmount, shop.FreeMark, shop.TakenMark }, Assert.NotNull);
        var mission = SceneObject.Instantiate(store.ListEntryPrefabMission!, scene.Canvas.Transform).GetComponent<ListBannerMissionRoot>()!;
        Assert.All(new object?[] { mission.ThisAnime, mission.MissionTitle, mission.IconImage, mission.RewardAmount, mission.TasseidoL, mission.TasseidoR, mission.Gauge, mission.IconEx, mission.Cleared, mission.Received, mission.StoryMark }, Assert.NotNull);
    }

    /// <summary>The shipped store, slid in with its shop rows, each tap on a row noted by its item id.</summary>
    private static ListYrsRoot OpenShop(KitScene scene, List<string> tapped)
    {
        TableAssets.Register(TableAssets.ShippedFolder);
        StoreTemplates.Register();
        var store = Assets.Load<Aliasing>("Alias/ja/ListYrsRoot")!.CreateInstantceOn(0, scene.Canvas.Transform).GetComponent<ListYrsRoot>()!;
        store.SetupItemsRawShop(YorozuProcs.ProcessDefaultItemList());
        store.OpenWindow(null, static () => { }, static () => { }, static () => { }, row => tapped.Add(row.ItemId), static _ => { }, null);
        scene.Seconds(1.5f);
        return store;
    }

    private static ListBannerShopRoot Banner(ListYrsRoot store, KitScene scene, ShopListEntry row)
    {
        var banner = SceneObject.Instantiate(store.ListEntryPrefabShop!, scene.Canvas.Transform).GetComponent<ListBannerShopRoot>()!;
        banner.ApplyEntry(row, isRewardActive: true, static _ => { });
        return banner;
    }

    private static (bool Shop, bool Mission) Pages(ListYrsRoot store) => (store.ShopPage!.ActiveSelf, store.MissionPage!.ActiveSelf);
}
