/*
 * Builds the general store's window and the two kinds of card its lists are filled from. Register
 * ties the window builder to its template path; each build lays out two tab buttons and two pages
 * in one panel, then hands the finished parts to a ListYrsRoot component. A tab click only sets a
 * trigger on the window's animator, whose tab layer then switches the pages and drives
 * StoreTabLook. The card builders create their marks switched off and pass them to their own root
 * components. Object names and the paths in the animation clips have to agree, since the clips
 * find the pages by path.
 */
using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Content.Lists;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Layout;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Hub.Store;
using KitParts = Vorrun.Content.Kit.Kit;

namespace Vorrun.Content.Hub.Store;

/// <summary>
/// The general store window "Alias/ListYrsRoot" in both languages: the store-keeper's two tabs, the
/// shop with its filters over a column of wares, and the mission board with its own filters.
/// </summary>
public static class StoreTemplates
{
    /// <summary>
    /// Sizes the panel and also fixes the foot of both scrolls, which Page measures from -Height /
    /// 2.
    /// </summary>
    private const float Height = 840;
    /// <summary>
    /// Every horizontal place on the cards is reckoned from half this width, with x = 0 at the
    /// middle, so a card runs from -260 to 260.
    /// </summary>
    private const float BannerWidth = 520;
    private const float BannerHeight = 132;

    /// <summary>
    /// One name for each caption passed to Page beside it, six here and four for the missions. Page
    /// counts its rows from the captions alone, so add or remove a name and its caption together.
    /// </summary>
    private static readonly string[] ShopFilters = ["filterbtn01_selected", "filterbtn02_selected", "filterbtn03_selected", "filterbtn04_selected", "filterbtn05_selected", "filterbtn06_selected"];
    private static readonly string[] MissionFilters = ["filterbtn01_selected", "filterbtn02_selected", "filterbtn03_selected", "filterbtn04_selected"];

    private static readonly Caption All = new("ぜんぶ", "全部", "ALL");
    private static readonly Caption Cans = new("カンヅメ", "罐头", "CANS");
    private static readonly Caption Tools = new("どうぐ", "道具", "TOOLS");
    private static readonly Caption Outfits = new("きがえ", "换装", "OUTFITS");
    private static readonly Caption Ads = new("どうが", "视频", "VIDEO");
    private static readonly Caption Picks = new("おすすめ", "推荐", "PICKS");
    private static readonly Caption Main = new("メイン", "主线", "MAIN");
    private static readonly Caption Sub = new("サブ", "支线", "SUB");
    private static readonly Caption Done = new("たっせい", "已达成", "DONE");
    private static readonly Caption Wares = new("しなもの", "商品", "WARES", KitIcon.Shop);
    private static readonly Caption Nothing = new("いまは なにも ないよ", "现在什么都没有", "NOTHING NOW");
    private static readonly Caption Today = new("きょうの おまけ", "今日赠品", "FREE TODAY");
    private static readonly Caption Tomorrow = new("また あした", "明天再来", "TOMORROW");
    private static readonly Caption Claim = new("うけとれる！", "可领取！", "CLAIM!");
    private static readonly Caption Claimed = new("うけとりずみ", "已领取", "CLAIMED");

    /// <summary>
    /// Serves as both the clip's length and the time of its last position key, so the page comes to
    /// rest just as the clip ends.
    /// </summary>
    private const float TabSeconds = 0.18f;
    /// <summary>
    /// The last part must equal the name Window passes to Page, and the page must stay a direct
    /// child of the panel, or the tab clips no longer reach it.
    /// </summary>
    private const string ShopPagePath = KitGraphs.PanelPath + "/ShopPage";
    private const string MissionPagePath = KitGraphs.PanelPath + "/MissionPage";

    /// <summary>
    /// Built when the first window asks for it, then shared by later windows in either language,
    /// since nothing in the graph depends on the locale.
    /// </summary>
    private static readonly Lazy<AnimatorController> WindowGraph = new(BuildWindowGraph);

    internal static readonly Template ShopBanner = new("Hub/Store/ShopBanner", BuildShopBanner);
    private static readonly Template MissionBanner = new("Hub/Store/MissionBanner", BuildMissionBanner);

    public static void Register() => KitParts.RegisterLocalized(ListYrsRoot.TemplatePath, Window);

    /// <summary>
    /// Runs with a kit for one locale, which picks the words on the buttons and the empty notice.
    /// </summary>
    private static SceneObject Window(KitParts kit)
    {
        var frame = new ListFrame(kit, "ListYrsRoot", Height, Caption.Shop, KitTone.Yellow, WindowGraph.Value);
        var top = frame.Top;
        // The two tabs are 250 wide and centred at -130 and 130, so they span -255 to -5 and 5 to
        // 255 with a gap of 10. Their lower edge is at top - 86, 10 above where the pages begin.
        var shopTab = kit.Button(frame.Panel, Wares, KitTone.Yellow, new Vector2(250, 84), new Vector2(-130, top - 44));
        // The kit names a button after its Latin caption, which would give "WaresButton" here and
        // "MissionButton" for the other tab.
        shopTab.Root.Name = "ShopTab";
        var missionTab = kit.Button(frame.Panel, Caption.Mission, KitTone.Pink, new Vector2(250, 84), new Vector2(130, top - 44));
        missionTab.Root.Name = "MissionTab";
        var shop = Page(kit, frame, "ShopPage", ShopFilters, [All, Cans, Tools, Outfits, Ads, Picks], top - 96, 3);
        var mission = Page(kit, frame, "MissionPage", MissionFilters, [All, Main, Sub, Done], top - 96, 4);
        // The close button at the foot is the one the back key presses, and the one the tutorial points at.
        var close = frame.AddCloseButton();
        // The loop variables are fresh on each pass, so each click handler keeps its own trigger.
        // The handlers leave the pages alone; the graph changes them, which keeps page, tab look
        // and animator state in step.
        foreach (var (tab, trigger) in new[] { (shopTab, ListYrsRoot.ChangeShopTrigger), (missionTab, ListYrsRoot.ChangeMissionTrigger) })
        {
            tab.Button.Window = frame.Animator;
            tab.Button.Clicked += () => frame.Animator.SetTrigger(trigger);
        }

        // Sits on the frame's root, beside the animator's other targets, because the tab clips set
        // the shown tab through this component.
        frame.Root.AddComponent(new StoreTabLook { ShopTab = shopTab.Root, MissionTab = missionTab.Root });
        // Filter buttons go in as one list, the shop's first and the missions' after them, so a
        // mission button's index starts where the shop's end. Keep that order when adding filters.
        frame.Root.AddComponent(new ListYrsRoot
        {
            ThisAnime = frame.Animator,
            ForKeyClose = close.Button,
            ShopTab = shopTab.Button,
            MissionTab = missionTab.Button,
            ShopPage = shop.Page,
            MissionPage = mission.Page,
            ShopFilterButtonAnime = shop.Bar.Bar,
            MissionFilterButtonAnime = mission.Bar.Bar,
            FilterButtons = [.. shop.Bar.Buttons, .. mission.Bar.Buttons],
            ListEntryPrefabShop = ShopBanner,
            ListEntryPrefabMission = MissionBanner,
            ContainerShop = shop.Scroll.Content.Transform,
            ContainerMission = mission.Scroll.Content.Transform,
            ShopEmptyImage = shop.Empty,
            MissionEmptyImage = mission.Empty,
        });
        return frame.Root;
    }

    /// <summary>
    /// The store window's graph: the list window's layer, and a tab layer whose two states show one
    /// page each; leaving a tab's state turns the store to the other tab.
    /// </summary>
    private static AnimatorController BuildWindowGraph() => ListGraphs.Window("Store window", graph =>
    {
        graph.Trigger(ListYrsRoot.ChangeMissionTrigger).Trigger(ListYrsRoot.ChangeShopTrigger);
        var tabs = graph.Layer("Tabs");
        // Each state consumes the trigger that leads into it, so a tap on the tab already shown
        // does not leave a trigger waiting to fire after a later switch.
        var shop = tabs.State("yrz_shop", TabClip("store shop tab", shop: true))
            .Tagged(KitGraphs.Idling)
            .Mark(ListYrsRoot.ShopTabMarker)
            .Consumes(ListYrsRoot.ChangeShopTrigger);
        var mission = tabs.State("yrz_mission", TabClip("store mission tab", shop: false))
            .Tagged(KitGraphs.Idling)
            .Mark(ListYrsRoot.MissionTabMarker)
            .Consumes(ListYrsRoot.ChangeMissionTrigger);
        // Each trigger has one transition, towards its own tab, so the shop trigger moves nothing
        // while the shop is up.
        shop.To(mission).When(ListYrsRoot.ChangeMissionTrigger);
        mission.To(shop).When(ListYrsRoot.ChangeShopTrigger);
    });

    /// <summary>One tab shown: its page comes up from a little below, the other page is off, and the tab buttons show which is on.</summary>
    private static AnimationClip TabClip(string name, bool shop)
    {
        // Both pages are keyed in each clip, so whichever state plays settles the two together and
        // never leaves both on.
        var (shown, hidden) = shop ? (ShopPagePath, MissionPagePath) : (MissionPagePath, ShopPagePath);
        // The page rises from 18 units below its place. The tab number is stepped because 0 and 1
        // have no values between them, and StoreTabLook.Show returns early when the number has not
        // changed, so repeated calls while the clip plays cost little.
        return new AnimationClip(name, TabSeconds)
            .Active(shown, Key.At(0f, true))
            .Active(hidden, Key.At(0f, false))
            .Position(shown, Key.At(0f, new Vector2(0, -18)), Key.At(TabSeconds, Vector2.Zero, Ease.Out))
            .Field<StoreTabLook, int>("", static (look, tab) => look.Show(tab), Key.At(0f, shop ? 0 : 1, Ease.Stepped));
    }

    /// <summary>
    /// Lays out one page from its top edge downwards: the filter rows, a gap of 10, then the
    /// scroll. Returns the parts Window has to wire up.
    /// </summary>
    private static (SceneObject Page, ListFilterBar Bar, ListFrame.ScrollParts Scroll, Image Empty) Page(KitParts kit, ListFrame frame, string name, string[] filters, Caption[] words, float top, int columns)
    {
        var page = KitParts.Fill(name, frame.Panel);
        // Division rounded up: six captions in 3 columns give (6 + 2) / 3 = 2 rows, and four in 4
        // columns give (4 + 3) / 4 = 1.
        var rows = (words.Length + columns - 1) / columns;
        // Rows are 80 high and the bar is placed by its middle, hence 40 a row: two rows are
        // centred 80 below the page's top.
        var bar = frame.AddFilterBar(filters, words, top - (rows * 40), columns, page.Transform);
        // The scroll starts 170 below the page's top with two rows and 90 below with one. Both end
        // at -420 + 136 = -284, leaving the foot of the panel for the close button.
        var scroll = frame.AddScroll(top - (rows * 80) - 10, (-Height / 2) + 136, parent: page.Transform);
        var empty = frame.AddEmpty(scroll.Viewport.Transform, new Vector2(0, 20), kit.Word(Nothing));
        // Starts hidden; ListYrsRoot receives it as the page's empty image.
        empty.Enabled = false;
        return (page, bar, scroll, empty);
    }

    /// <summary>A ware: its icon in a well, name and a line about it, the amount, and its junk price on a tag (or the free-today tag).</summary>
    private static SceneObject BuildShopBanner()
    {
        var kit = new KitParts();
        var (root, content, animator) = Card("ListBannerShop");
        var icon = IconWell(content);
        // Text begins one card height in from the left edge, at -128, clear of the icon well that
        // ends at -154.
        var left = (-BannerWidth / 2) + BannerHeight;
        // The 150 kept back is for the tag at the right: the text is 238 wide and ends at 110, and
        // the tag begins at 122.
        var room = BannerWidth - BannerHeight - 150;
        var name = KitParts.Label("ItemName", content, "", 26, new Vector2(room, 34), new Vector2(left + (room / 2), 30), alignment: TextAnchor.MiddleLeft);
        name.MinFontSize = 20;
        var description = KitParts.Label("Description", content, "", 18, new Vector2(room, 56), new Vector2(left + (room / 2), -22), KitLook.Brown, TextAnchor.UpperLeft, bold: false);
        description.MinFontSize = 16;
        var amount = KitParts.Label("ItemAmount", content, "", 24, new Vector2(80, 30), new Vector2((-BannerWidth / 2) + 100, -38), KitLook.Teal);
        // The price, free and taken tags share one size and place, centred at x = 184. Only the
        // price starts active; move or resize all three together.
        var price = KitParts.Picture("PriceTag", content, KitArt.Button(KitTone.Yellow), new Vector2(124, 64), new Vector2((BannerWidth / 2) - 76, 0));
        // The icon and the cost are children of the tag, so their places are measured from its
        // middle and they move with it.
        var junkIcon = KitParts.Icon("JunkIcon", price.Transform, KitIcon.Junk, 34, new Vector2(-36, 2));
        var cost = KitParts.Label("ItemCost", price.Transform, "", 26, new Vector2(76, 34), new Vector2(14, 2));
        var free = KitParts.Picture("FreeMark", content, KitArt.Button(KitTone.Go), new Vector2(124, 64), new Vector2((BannerWidth / 2) - 76, 0));
        KitParts.WhiteText("FreeText", free.Transform, kit.Word(Today), 18, new Vector2(112, 26), new Vector2(0, 8), 3);
        KitParts.WhiteText("FreeLatin", free.Transform, Today.Latin, 14, new Vector2(112, 18), new Vector2(0, -14), 3);
        free.Object.SetActive(false);
        var taken = KitParts.Picture("TakenMark", content, KitArt.Button(KitTone.Quiet), new Vector2(124, 64), new Vector2((BannerWidth / 2) - 76, 0));
        KitParts.WhiteText("TakenText", taken.Transform, kit.Word(Tomorrow), 18, new Vector2(112, 26), new Vector2(0, 8), 3);
        KitParts.WhiteText("TakenLatin", taken.Transform, Tomorrow.Latin, 14, new Vector2(112, 18), new Vector2(0, -14), 3);
        taken.Object.SetActive(false);
        root.AddComponent(new ListBannerShopRoot
        {
            ThisAnime = animator,
            IconImage = icon,
            ItemName = name,
            Description = description,
            ItemAmount = amount,
            ItemCost = cost,
            PriceArea = junkIcon,
            FreeMark = free.Object,
            TakenMark = taken.Object,
        });
        return root;
    }

    /// <summary>A mission: its title, a progress gauge with the count, and the reward in a well at the right.</summary>
    private static SceneObject BuildMissionBanner()
    {
        var kit = new KitParts();
        var (root, content, animator) = Card("ListBannerMission");
        var left = (-BannerWidth / 2) + 24;
        // 350 wide, from -236 to 114, which keeps the title left of the reward well that begins at
        // 138.
        var room = BannerWidth - 170;
        var title = KitParts.Label("MissionTitle", content, "", 24, new Vector2(room, 60), new Vector2(left + (room / 2), 24), alignment: TextAnchor.MiddleLeft);
        title.MinFontSize = 18;
        var track = KitParts.Picture("GaugeTrack", content, KitArt.BannerSlot, new Vector2(room - 90, 30), new Vector2(left + ((room - 90) / 2), -34));
        // 8 narrower than its track, so 4 units of the track show at each end.
        var gauge = KitParts.Picture("Gauge", track.Transform, KitArt.Button(KitTone.Go), new Vector2(room - 98, 22));
        // A filled image uncovers part of its sprite and keeps its size, so progress is shown
        // without changing the gauge's rectangle.
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = FillMethod.Horizontal;
        // Right-aligned up to x = 79, while the target is left-aligned from 80, so the two numbers
        // meet at one point however many digits each has.
        var done = KitParts.Label("TasseidoL", content, "", 22, new Vector2(50, 30), new Vector2(left + room - 60, -34), KitLook.Teal, TextAnchor.MiddleRight);
        var target = KitParts.Label("TasseidoR", content, "", 22, new Vector2(60, 30), new Vector2(left + room - 4, -34), KitLook.Brown, TextAnchor.MiddleLeft);
        var wellX = (BannerWidth / 2) - 74;
        KitParts.Picture("Well", content, KitArt.BannerSlot, new Vector2(96, 96), new Vector2(wellX, 8));
        var icon = ListBanners.Icon(content, 80, new Vector2(wellX, 8));
        var reward = KitParts.Label("RewardAmount", content, "", 20, new Vector2(96, 26), new Vector2(wellX, -50), KitLook.Teal);
        // The middle of the gauge track, (-106, -34), so either stamp lies across the gauge. Both
        // start hidden and share the spot, so only one should be on at a time.
        var stampAt = new Vector2(left + ((room - 90) / 2), -34);
        var cleared = Stamp(kit, content, "Cleared", Claim, KitTone.Yellow, stampAt);
        var received = Stamp(kit, content, "Received", Claimed, KitTone.Quiet, stampAt);
        // Placed near the well's upper right corner. The kit calls the object "Badge", so it is
        // renamed here before being switched off.
        var ex = KitParts.Badge(content, 1, new Vector2(wellX + 44, 52));
        ex.Object.Name = "IconEx";
        ex.Object.SetActive(false);
        var story = KitParts.Icon("StoryMark", content, KitIcon.Book, 44, new Vector2(wellX - 78, 28));
        story.Object.SetActive(false);
        root.AddComponent(new ListBannerMissionRoot
        {
            ThisAnime = animator,
            MissionTitle = title,
            Gauge = gauge,
            TasseidoL = done,
            TasseidoR = target,
            IconImage = icon,
            RewardAmount = reward,
            IconEx = ex.Object,
            Cleared = cleared,
            Received = received,
            StoryMark = story.Object,
        });
        return root;
    }

    /// <summary>A small tilted tag on a mission card: claim it, or claimed.</summary>
    private static SceneObject Stamp(KitParts kit, Transform content, string name, Caption words, KitTone tone, Vector2 at)
    {
        var tag = KitParts.Picture(name, content, KitArt.Button(tone), new Vector2(150, 44), at);
        // Tilts the tag itself; the words are its child and turn with it.
        tag.Transform.LocalRotation = -0.08f;
        KitParts.WhiteText(name + "Text", tag.Transform, kit.Word(words), 20, new Vector2(140, 30), new Vector2(0, 2), 3);
        tag.Object.SetActive(false);
        return tag.Object;
    }

    /// <summary>The paper card a banner stands on: a touch target root, the sliding card with its content and its NG veil.</summary>
    private static (SceneObject Root, Transform Content, Animator Animator) Card(string name)
    {
        // Made without a parent, as the root of a template.
        var root = KitParts.Rect(name, null, new Vector2(BannerWidth, BannerHeight));
        // Minimum and preferred height are both the card's 132, so a layout that honours them has
        // no reason to squeeze cards in a long list.
        root.AddComponent(new LayoutElement { PreferredHeight = BannerHeight, MinHeight = BannerHeight });
        root.AddComponent<QRNUIRaycastee>();
        // Named by the path the banner graph uses. Face, content and veil all hang under it, so
        // they slide as one while the root with its touch target stays put.
        var slide = KitParts.Fill(ListGraphs.SlidePath, root.Transform);
        KitParts.Picture("Face", slide.Transform, KitArt.Banner, new Vector2(BannerWidth, BannerHeight)).RectTransform.Fill();
        var content = KitParts.Fill("Content", slide.Transform);
        // Added after the content so that it lies over it; its alpha of 0.6 lets the card show
        // through dimmed. It starts switched off.
        var veil = KitParts.Picture("NgVeil", slide.Transform, KitArt.Banner, new Vector2(BannerWidth, BannerHeight));
        veil.RectTransform.Fill();
        veil.Color = new Color(0.55f, 0.5f, 0.56f, 0.6f);
        veil.Object.SetActive(false);
        return (root, content.Transform, KitParts.Animate(root, ListGraphs.Banner));
    }

    private static Image IconWell(Transform content)
    {
        // The well is 92 square and centred at x = -200, which leaves 14 to the card's left edge.
        // The icon is 12 smaller, 80 square, on the same centre.
        var well = BannerHeight - 40;
        var x = (-BannerWidth / 2) + 14 + (well / 2);
        KitParts.Picture("Well", content, KitArt.BannerSlot, new Vector2(well, well), new Vector2(x, 10));
        return ListBanners.Icon(content, well - 12, new Vector2(x, 10));
    }
}
