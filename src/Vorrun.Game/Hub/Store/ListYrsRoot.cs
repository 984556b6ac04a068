/*
 * Runs a store list with two tabs whose rows are rebuilt when the tab or the filter changes.
 * OpenWindow stores the callbacks and hooks the animators once; from then on the animators drive
 * the flow. Leaving the list-in mark makes the list visible and builds it, leaving a tab mark
 * calls TurnTo, and entering a filter state calls FilterPushed, which leads through BuildListItems
 * to BuildShop or BuildMissions. Both builders share one cancel sender and one banner judge, so a
 * new build stops the delayed one before it and the back key looks at the latest rows.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Lists;

namespace Vorrun.Game.Hub.Store;

/// <summary>
/// The general store window: a shop tab selling items for junk and a mission tab showing the
/// missions under way, each with its filter bar over a scrolling column of banners. The store's
/// procedures fill it and answer its taps.
/// </summary>
public sealed class ListYrsRoot : ListWindowBase
{
    /// <summary>
    /// These values are not the digits that open an item id; GetItemType translates between the
    /// two.
    /// </summary>
    public enum ItemType
    {
        Can = 0,
        Tool = 1,
        Skin = 2,
        Ad = 3,
        /// <summary>
        /// GetItemType does not return this value; the shop's fifth filter goes by a row's
        /// OsusumeFlag instead.
        /// </summary>
        Osusume = 4,
        Reward = 5,
        Kaifukuyaku = 6,
        Bomb = 7,
        None = 8,
    }

    public enum YorozuListTab
    {
        None = 0,
        Mission = 1,
        Shop = 2,
    }

    public const string TemplatePath = "Alias/ListYrsRoot";

    /// <summary>The window animator's triggers that turn to the mission and the shop tab.</summary>
    public const string ChangeMissionTrigger = "change_mission";
    public const string ChangeShopTrigger = "change_shop";

    /// <summary>The marks of the window's tab states; each names the tab that leaving it turns away from.</summary>
    public const string ShopTabMarker = "list_yrz_change_shop";
    public const string MissionTabMarker = "list_yrz_change_mission";

    private static readonly ForHashIndex filterButtons = new(EightFilterNames);

    private readonly List<Button> buttonList = [];
    /// <summary>
    /// Belongs to the latest build of either tab. Cancelling is final for a sender, so each build
    /// puts a new one here.
    /// </summary>
    private ListDataRoot.CancelSender cs = new();
    /// <summary>
    /// Judges the banners of the latest build on either tab; null until the first build, which
    /// keeps the back key from closing the window before then.
    /// </summary>
    private QRNAnimeBannersJudge? banners;
    private Dictionary<int, ListBannerShopRoot> _shopBannerCache = [];
    /// <summary>
    /// Starts opposite to isShopTab, so the first filter push counts as a change of tab.
    /// </summary>
    private bool isShopTabPrev;
    /// <summary>
    /// At -1 no filter is chosen, and a build would show no rows; OpenWindow returns to it so that
    /// the next push is taken as a change.
    /// </summary>
    private int currentFilterButton = -1;
    private bool listVisible;
    private bool registered;
    private Action actionWindowIn = LambdaExt.Empty;
    private Action actionWindowOut = LambdaExt.Empty;
    private Action actOnChangedToMission = LambdaExt.Empty;

    public Animator? ThisAnime { get; set; }

    public Animator? ShopFilterButtonAnime { get; set; }

    public Animator? MissionFilterButtonAnime { get; set; }

    public Button? ForKeyClose { get; set; }

    public Button? ShopTab { get; set; }

    public Button? MissionTab { get; set; }

    public List<Button> FilterButtons { get; set; } = [];

    /// <summary>What shows on the shop tab: its filter bar and its list.</summary>
    public SceneObject? ShopPage { get; set; }

    public SceneObject? MissionPage { get; set; }

    public Template? ListEntryPrefabShop { get; set; }

    public Template? ListEntryPrefabMission { get; set; }

    public Transform? ContainerShop { get; set; }

    public Transform? ContainerMission { get; set; }

    public Graphic? ShopEmptyImage { get; set; }

    public Graphic? MissionEmptyImage { get; set; }

    /// <summary>
    /// Null means no rows were supplied, and the shop build then leaves everything as it is; an
    /// empty list does build and shows the empty image.
    /// </summary>
    public List<ShopListEntry>? TargetEntriesShop { get; private set; }

    public List<MissionListEntry> TargetEntriesMission { get; set; } = [];

    public bool IsRewardActive { get; set; }

    public bool isShopTab { get; private set; } = true;

    public MissionUserData? TheMissionUserData { get; private set; }

    public UserEntry? TheUserEntry { get; private set; }

    /// <summary>The windows opened over the store; while one is not idle the store is busy.</summary>
    public Animator? WinItemBuyJunkAnime { get; set; }

    public Animator? WinRewardAnime { get; set; }

    public Animator? WinMissionDetailAnime { get; set; }

    public Animator? WinItemGetAnime { get; set; }

    public Animator? WinMsgAnime { get; set; }

    /// <summary>The story the mission tab replays; the store is busy while it plays.</summary>
    public Behaviour? ActLayer { get; set; }

    public Action<ShopListEntry> ItemTappedCallback { get; private set; } = static _ => { };

    public Action<MissionId> MissionTappedCallback { get; private set; } = static _ => { };

    /// <summary>Runs after an item has been bought with junk; the field saves there.</summary>
    public Action<ShopListEntry> OnItemAcquiredByJunks { get; set; } = static _ => { };

    public Action<MissionId>? OnClearMainMissionCallback { get; private set; }

    /// <summary>Runs once after the next shop banner tap, then is cleared; the tutorial waits there.</summary>
    public Action? OnYorozuShopItemBannerSelected { get; set; }

    /// <summary>Runs once when the banners of the next shop build are all made, then is cleared.</summary>
    public Action? OnYorozuShopOpened { get; set; }

    /// <summary>Completes when the banners of the next shop build are all made; it replaces any earlier wait.</summary>
    public QRNAwaiter OnYorozuShopOpenedAwaiter
    {
        // Reading this has an effect: each read makes a new awaiter and takes over
        // OnYorozuShopOpened, so read it once and keep the result.
        get
        {
            var awaiter = new QRNAwaiter();
            OnYorozuShopOpened = awaiter.SetResult;
            return awaiter;
        }
    }

    /// <summary>Raised with the tab the player turned to.</summary>
    public Action<YorozuListTab> OnTabChanged { get; set; } = static _ => { };

    /// <summary>The banners of the shop build by item id.</summary>
    public IReadOnlyDictionary<int, ListBannerShopRoot> ShopBanners => _shopBannerCache;

    /// <summary>Whether a window over the store is still playing.</summary>
    public bool IsBusy => ActLayer.IsAlive() || !QRNAnimeJudge.JudgeIdling(WinItemBuyJunkAnime, WinRewardAnime, WinMissionDetailAnime, WinItemGetAnime, WinMsgAnime);

    /// <summary>
    /// Only the first character decides: "3002" is a Tool, whose enum value is 1 and not 3. Null,
    /// empty and other first characters give None.
    /// </summary>
    public static ItemType GetItemType(string? itemId) => itemId is { Length: > 0 } ? itemId[0] switch
    {
        '2' => ItemType.Can,
        '3' => ItemType.Tool,
        '4' => ItemType.Skin,
        '5' => ItemType.Ad,
        '1' => ItemType.Reward,
        '6' => ItemType.Kaifukuyaku,
        '7' => ItemType.Bomb,
        _ => ItemType.None,
    }
    : ItemType.None;

    /// <summary>
    /// The grade is the fourth character of a tool's id: "3002" gives 2. A tool id that is too
    /// short or has no digit there gives 0, and anything but a tool gives -1.
    /// </summary>
    public static int GetItemToolGrade(string itemId) =>
        GetItemType(itemId) == ItemType.Tool ? (itemId.Length > 3 && char.IsAsciiDigit(itemId[3]) ? itemId[3] - '0' : 0) : -1;

    public void OpenWindow(
        MainEntry? rootEntry,
        Action actIn,
        Action actOut,
        Action onChangedToMission,
        Action<ShopListEntry> itemCellTapped,
        Action<MissionId> missionCellTapped,
        Action<MissionId>? onMainMissionClearedCallback)
    {
        OnClearMainMissionCallback = onMainMissionClearedCallback;
        TheMissionUserData = rootEntry?.Mission;
        TheUserEntry = rootEntry?.User;
        listVisible = false;
        currentFilterButton = -1;
        actionWindowIn = actIn;
        actionWindowOut = actOut;
        actOnChangedToMission = onChangedToMission;
        ItemTappedCallback = itemCellTapped;
        MissionTappedCallback = missionCellTapped;
        // Hooked once per window; the handlers read the action fields when they fire, so reopening
        // with other callbacks needs no new hooks.
        if (!registered)
        {
            registered = true;
            WhenLeaving(ThisAnime, ListOutMarker, () => actionWindowOut());
            // Leaving the shop's mark means the window is turning to the missions, hence false
            // here and true for the mission mark.
            WhenLeaving(ThisAnime, ShopTabMarker, () => TurnTo(shop: false));
            WhenLeaving(ThisAnime, MissionTabMarker, () => TurnTo(shop: true));
            WhenEntering(ShopFilterButtonAnime, FilterMarker, () => FilterPushed(ShopFilterButtonAnime));
            WhenEntering(MissionFilterButtonAnime, FilterMarker, () => FilterPushed(MissionFilterButtonAnime));
            WhenLeaving(ThisAnime, ListInMarker, () =>
            {
                // Must be set before the build, which does nothing while the list is not visible.
                listVisible = true;
                BuildListItems();
                actionWindowIn();
            });
            if (rootEntry is not null)
            {
                // Keeps the chosen tab in the save, 1 for missions and 0 for the shop. It replaces
                // a handler set before the first opening, so others should be attached afterwards.
                OnTabChanged = tab => rootEntry.User.YorozuyaTab = tab == YorozuListTab.Mission ? 1 : 0;
            }
        }

        ShowTab();
        Trigger(ThisAnime, ListIn);
        QRNBackkeyObserver.RegisterOnBackKey(this, OnBackKey);
    }

    public void CloseWindow() => Trigger(ThisAnime, ListOut);

    public void SetMissionTab()
    {
        // Switches the page at once but builds no rows; those come when the animators' marks fire.
        isShopTab = false;
        ShowTab();
        Trigger(ThisAnime, ChangeMissionTrigger);
    }

    /// <summary>
    /// Rows whose item id is a single character are left out, and the rest are copied, so later
    /// changes to the caller's collection do not show.
    /// </summary>
    public void SetupItemsRawShop(IEnumerable<ShopListEntry> rows) => TargetEntriesShop = [.. rows.Where(row => row.ItemId.Length != 1)];

    public void SetMissionsRaw(IEnumerable<MissionListEntry> rows) => TargetEntriesMission = [.. rows];

    public void AddMissionRaw(MissionListEntry row) => TargetEntriesMission.Add(row);

    public void SetButtonsEnable(bool enable)
    {
        foreach (var button in buttonList)
        {
            SetInteractable(button, enable);
        }
    }

    /// <summary>Sets the rows back to rest; a greyed row (sold out, taken, paid) stays grey.</summary>
    public void ResetBannerAnime() => banners?.PlayWithoutNg(ListBannerBase.NormalState, 1);

    /// <summary>
    /// Knows only the banners already made by the latest shop build, so an item hidden by the
    /// filter or still waiting for its delayed banner gives null.
    /// </summary>
    public Behaviour? GetItemBannerByItemID(int itemId) => _shopBannerCache.TryGetValue(itemId, out var banner) ? banner : null;

    public void BuildListItems()
    {
        // A filter pushed during the entry animation is still remembered in currentFilterButton,
        // so the build at the end of that animation uses it.
        if (!listVisible)
        {
            return;
        }

        if (isShopTab)
        {
            BuildShop();
        }
        else
        {
            BuildMissions();
        }
    }

    /// <summary>Brings the mission rows up to the player's progress; a main mission that reached its target is finished.</summary>
    public void MissionListUpdate()
    {
        if (TheMissionUserData is not { } missions)
        {
            return;
        }

        foreach (var row in TargetEntriesMission)
        {
            var progress = Mission.GetProgress(row.MissionId, missions);
            // The shown progress is capped at the target: 12 of 10 reads as 10 of 10. The test
            // below uses the uncapped number.
            row.TasseidoL = Math.Min(progress, row.TasseidoR);
            // Only main missions finish by themselves; others wait for
            // MissionListUpdateAfterReward. RewardReceived is set inside, so the callback does not
            // run again for the same row on the next update.
            if (progress >= row.TasseidoR && !row.RewardReceived && row.MissionId.IsMainMission)
            {
                onClearMission(row);
                OnClearMainMissionCallback?.Invoke(row.MissionId);
            }
        }
    }

    public void MissionListUpdateAfterReward(MissionId id)
    {
        foreach (var row in TargetEntriesMission.Where(row => row.MissionId == id))
        {
            onClearMission(row);
        }

        // Called here too, because BuildListItems updates the missions only when the visible tab
        // is the mission tab.
        MissionListUpdate();
        BuildListItems();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // OfType drops buttons that are not assigned, so SetButtonsEnable meets no null among
        // these three. Buttons assigned after creation are not picked up.
        buttonList.AddRange(new[] { ShopTab, MissionTab, ForKeyClose }.OfType<Button>());
        buttonList.AddRange(FilterButtons);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Stops a delayed build from adding banners to a window that is being destroyed; the
        // emptied actions do the same for late marks.
        cs.Cancel = true;
        actionWindowIn = LambdaExt.Empty;
        actionWindowOut = LambdaExt.Empty;
    }

    private static void onClearMission(MissionListEntry row)
    {
        row.RewardReceived = true;
        row.IconExVisible = false;
        // A finished mission with a story stays enabled so that it can be replayed; without a
        // story, or without the mission table, its row is disabled.
        if (!(Mission.GetInstance()?.StoryExists(row.MissionId) ?? false))
        {
            row.Disabled = true;
        }
    }

    /// <summary>
    /// The window's animator has turned the tab: the tab's banners go, and its filter bar enters its
    /// filter again, whose push builds the rows anew.
    /// </summary>
    private void TurnTo(bool shop)
    {
        // A build still running could otherwise add banners to the container after it is emptied.
        cs.Cancel = true;
        RemoveAllChilren(shop ? ContainerShop : ContainerMission);
        if (!shop)
        {
            // The action is swapped out before it runs, so it happens only on the first turn to
            // the missions, even if it causes another turn itself.
            var once = actOnChangedToMission;
            actOnChangedToMission = LambdaExt.Empty;
            once();
        }

        // Has to change before the bar is replayed, because FilterPushed ignores the bar of the
        // tab that is not current.
        isShopTab = shop;
        OnTabChanged(shop ? YorozuListTab.Shop : YorozuListTab.Mission);
        ShowTab();
        var bar = shop ? ShopFilterButtonAnime : MissionFilterButtonAnime;
        if (bar.IsAlive())
        {
            // Playing the bar's current state from its start makes it enter that state again,
            // which fires the filter mark although the player pressed no filter.
            bar.Play(bar.GetCurrentStateInfo(0).ShortNameHash, 0, 0);
        }
    }

    private void ShowTab()
    {
        ShopPage?.SetActive(isShopTab);
        MissionPage?.SetActive(!isShopTab);
    }

    private void FilterPushed(Animator? bar)
    {
        // Both bars are hooked, so a push from the hidden tab's bar must not rebuild the visible
        // list.
        if (bar != (isShopTab ? ShopFilterButtonAnime : MissionFilterButtonAnime))
        {
            return;
        }

        var index = CurrentFilter(bar, filterButtons);
        // Comparing the index alone would miss a turn from the shop's filter 0 to the missions'
        // filter 0, which needs other rows. Pushing the same filter again on the same tab builds
        // nothing.
        var changedTab = isShopTab != isShopTabPrev;
        isShopTabPrev = isShopTab;
        if (changedTab || index != currentFilterButton)
        {
            currentFilterButton = index;
            BuildListItems();
        }
    }

    private void BuildShop()
    {
        if (TargetEntriesShop is null)
        {
            return;
        }

        cs.Cancel = true;
        RemoveAllChilren(ContainerShop);
        var table = YorozuStoreItemInfo.GetInstance();
        // Without the store table nothing counts as unlocked, and the list comes out empty.
        var unlocked = table is null ? [] : TargetEntriesShop.Where(row => YorozuStoreItemInfo.IsUnlocked(table, Mission.GetInstance(), row.ChinretsuId, TheMissionUserData, TheUserEntry));
        // Filter 0 shows all unlocked rows, 1 to 4 go by item type and 5 by flag, so a row can
        // appear under both its type and 5. Other indexes, -1 included, show nothing.
        var rows = (currentFilterButton switch
        {
            0 => unlocked,
            1 => unlocked.Where(row => GetItemType(row.ItemId) == ItemType.Can),
            2 => unlocked.Where(row => GetItemType(row.ItemId) == ItemType.Tool),
            3 => unlocked.Where(row => GetItemType(row.ItemId) == ItemType.Skin),
            4 => unlocked.Where(row => GetItemType(row.ItemId) == ItemType.Ad),
            5 => unlocked.Where(row => row.OsusumeFlag),
            _ => [],
        }).ToArray();
        // The locals tie the delayed callbacks to this build's judge and sender, even after a
        // later build has replaced the fields.
        var judge = banners = new QRNAnimeBannersJudge();
        var cancel = cs = new ListDataRoot.CancelSender();
        _shopBannerCache = [];
        ListDataRoot.StartAddDelayed<ListBannerShopRoot>(
            this,
            ListEntryPrefabShop,
            ContainerShop,
            rows.Length,
            (banner, i) =>
            {
                banner.ApplyEntry(rows[i], IsRewardActive, OnShopBannerTapped);
                // Keyed by the id as a number; if two rows share an id, the banner made later is
                // the one found.
                _shopBannerCache[rows[i].ItemId.ToInt()] = banner;
                judge.AddAnime(banner.ThisAnime);
            },
            cancel,
            () =>
            {
                var opened = OnYorozuShopOpened;
                // Cleared before the call, so the handler can set a new one for the next build
                // without losing it.
                OnYorozuShopOpened = null;
                opened?.Invoke();
            });
        // Decided by the row count at once, without waiting for the delayed banners, so the empty
        // image does not flash up before the first row.
        Show(ShopEmptyImage, rows.Length == 0);
    }

    private void OnShopBannerTapped(ShopListEntry row)
    {
        // The store's own handler runs first; the one-shot action after it can count on the tap
        // having been handled.
        ItemTappedCallback(row);
        var selected = OnYorozuShopItemBannerSelected;
        OnYorozuShopItemBannerSelected = null;
        selected?.Invoke();
    }

    private void BuildMissions()
    {
        // Comes first because the grouping and filters below depend on the progress and
        // RewardReceived values it writes.
        MissionListUpdate();
        cs.Cancel = true;
        RemoveAllChilren(ContainerMission);
        var open = TargetEntriesMission.Where(row => !row.RewardReceived).ToList();
        // Missions at their target go to the top, and each group keeps its order: A at 3 of 5, B
        // at 5 of 5 and C at 1 of 4 come out as B, A, C.
        var openFirst = open.Where(row => row.IsAtTarget).Concat(open.Where(row => !row.IsAtTarget));
        // Filters 0 to 2 choose among unfinished missions only; finished ones appear under 3
        // alone, in their supplied order.
        var rows = (currentFilterButton switch
        {
            0 => openFirst,
            1 => openFirst.Where(row => row.MissionId.IsMainMission),
            2 => openFirst.Where(row => !row.MissionId.IsMainMission),
            3 => TargetEntriesMission.Where(row => row.RewardReceived),
            _ => [],
        }).ToArray();
        var judge = banners = new QRNAnimeBannersJudge();
        var cancel = cs = new ListDataRoot.CancelSender();
        ListDataRoot.StartAddDelayed<ListBannerMissionRoot>(
            this,
            ListEntryPrefabMission,
            ContainerMission,
            rows.Length,
            (banner, i) =>
            {
                banner.ApplyEntry(rows[i], id =>
                {
                    // A tap counts only when this build's banners are all at rest, so a second tap
                    // during an animation opens nothing.
                    if (judge.JudgeAllIdling())
                    {
                        MissionTappedCallback(id);
                    }
                });
                judge.AddAnime(banner.ThisAnime);
            },
            cancel,
            LambdaExt.Empty);
        Show(MissionEmptyImage, rows.Length == 0);
    }

    private bool OnBackKey()
    {
        // The key is refused before the first build, while rows still move, and while a window or
        // story over the store is active, so it cannot close the store from under them.
        if (banners is null || !banners.JudgeAllIdlingWithoutNg() || IsBusy)
        {
            return false;
        }

        return PressClose(ForKeyClose);
    }
}
