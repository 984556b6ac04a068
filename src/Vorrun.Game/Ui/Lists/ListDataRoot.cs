/*
 * Runs the collection window from the rows it is given to the detail page of a tapped row. The
 * caller binds the save, adds the rows and calls Open, which hooks the animators' markers; from
 * then on the markers drive the work. A tab state or a changed filter leads to defInit, which
 * cancels the running banner build, filters the rows by area and starts a new build. A tap sets
 * currentIndex and fills the detail page, and page moves step that index through the same filtered
 * list. The state, filter and index fields are shared by all these paths.
 */
using System.Globalization;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Ui.Lists;

/// <summary>
/// The picture book of the dig field: a creature tab and a treasure tab, each filtered by area.
/// Tapping a row opens its detail page, whose pages turn through the rows shown. The window's
/// animator chooses the tab; each entry of a tab state rebuilds that tab.
/// </summary>
public sealed partial class ListDataRoot : ListWindowBase
{
    /// <summary>
    /// These two rows pass the area filter of any area that has creatures allocated. Here the ids
    /// are compared with their leading zeros, whereas isPluffinOpened compares the plain numbers.
    /// </summary>
    private const string AlwaysOpened1 = "000001";
    private const string AlwaysOpened2 = "000002";

    /// <summary>The eleven filter states, indices 0 to 10: 0 the opening's area, then the areas in order.</summary>
    private static readonly ForHashIndex filterButtons = new(
    [
        .. EightFilterNames, "filterbtn09_selected", "filterbtn_ctrl_10selected", "filterbtn_ctrl_11selected",
    ]);

    private Action<string> TappedCallback = static _ => { };
    /// <summary>
    /// Carries the back-key handler of the open detail page; null while none is registered.
    /// </summary>
    private Behaviour? detailBackKeyOwner;

    public enum ListState
    {
        None = 0,
        Pluffin = 1,
        Otakara = 2,
    }

    /// <summary>
    /// Direction of the latest page move: Right steps to the next row, Left to the previous one.
    /// </summary>
    public enum MovingState
    {
        None = 0,
        Right = 1,
        Left = 2,
    }

    /// <summary>
    /// The area given to Open, used while filter 0 is selected.
    /// </summary>
    public AreaId areaId { get; private set; }

    /// <summary>
    /// Kept when the tab changes, so the other tab is built with the same filter.
    /// </summary>
    public int currentFilterButton { get; private set; }

    public bool isShopTab { get; private set; } = true;

    public bool isShopTabPrev { get; private set; }

    /// <summary>The <see cref="ListBannerPlfRoot"/> template.</summary>
    public Template? ListBannerPluffinRootPrefab { get; set; }

    /// <summary>The <see cref="ListBannerItemRoot"/> template.</summary>
    public Template? ListBannerItemRootPrefab { get; set; }

    public Animator? ThisAnime { get; set; }

    public Transform? PluffinContainer { get; set; }

    public Transform? ItemContainer { get; set; }

    public Animator? FilterButtonControl { get; set; }

    /// <summary>
    /// Indexed like the filters; PlaceFilterBar shows the first ones, up to the count the save
    /// gives.
    /// </summary>
    public SceneObject?[] FilterButtons { get; set; } = [];

    public Action OnWindowClosed { get; set; } = LambdaExt.Empty;

    public Action OnWindowOpened { get; set; } = LambdaExt.Empty;

    /// <summary>
    /// Rows of all areas; the setup methods append to it, so a second call adds to the rows already
    /// there.
    /// </summary>
    public List<ItemListEntry> TargetEntriesPluffin { get; } = [];

    public List<ItemListEntry> TargetEntriesOtakara { get; } = [];

    /// <summary>
    /// The rows of the latest build, refilled in place by defInit. TurnPage walks this list, and
    /// its count is the page total.
    /// </summary>
    public List<ItemListEntry> filteredPluffinList { get; } = [];

    public List<ItemListEntry> filteredOtakaraList { get; } = [];

    public Button? OtakaraBtnRight { get; set; }

    public Button? OtakaraBtnLeft { get; set; }

    public Button? PluffinBtnRight { get; set; }

    public Button? PluffinBtnLeft { get; set; }

    public Button? ForKeyClose { get; set; }

    /// <summary>Closes the open detail page.</summary>
    public Button? ForKeyCloseDetail { get; set; }

    public Animator? CloseBtnAnim { get; set; }

    public Button? OtakaraTab { get; set; }

    public Button? PluffinTab { get; set; }

    /// <summary>The filter bar, moved to the tab page shown.</summary>
    public Transform? FilterButtonsParent { get; set; }

    public Transform? PluffinListMiddle { get; set; }

    public Transform? OtakaraListMiddle { get; set; }

    /// <summary>
    /// Written by the moving markers and read when the content has faded out. It is not reset after
    /// a move, so it holds the last direction until the next moving marker.
    /// </summary>
    public MovingState movingState { get; private set; }

    public Image? PluffinImage { get; set; }

    public Text? PluffinName { get; set; }

    public Text? PluffinDictionary { get; set; }

    public Image?[] PluffinSkillIcons { get; set; } = [];

    public Text?[] PluffinSkillNumbers { get; set; } = [];

    public Text? PluffinNumNum { get; set; }

    public Text? PluffinNumDen { get; set; }

    public Animator? PluffinDetailMover { get; set; }

    public Text? OtakaraName { get; set; }

    public Text? OtakaraDiscover { get; set; }

    public Text? OtakaraNum { get; set; }

    public Image? OtakaraImage01 { get; set; }

    public Image? OtakaraImage02 { get; set; }

    public Text? OtakaraDictionary { get; set; }

    public Text? OtakaraNumNum { get; set; }

    public Text? OtakaraNumDen { get; set; }

    public Image? OtakaraEmptyImage { get; set; }

    public Animator? OtakaraDetailMover { get; set; }

    /// <summary>
    /// Starts on the creature tab, so a filter event that comes before any tab marker builds that
    /// tab.
    /// </summary>
    public ListState state { get; private set; } = ListState.Pluffin;

    /// <summary>
    /// Null until Open, so a filter event before then builds nothing.
    /// </summary>
    public Action<ListState>? InitializeList { get; private set; }

    public Action<int>? MoveNextPage { get; private set; }

    public Action? DetailOpened { get; private set; }

    public MainSaveData? mainSaveData { get; set; }

    /// <summary>
    /// Watches the banners of the latest build; the window's back key waits until they all idle.
    /// </summary>
    public QRNAnimeBannersJudge? _banners { get; private set; }

    public CancelSender cs { get; private set; } = new();

    /// <summary>The row shown on the detail page.</summary>
    public int currentIndex { get; private set; }

    /// <summary>The scroll views held at their top until the window is in.</summary>
    public ScrollRect?[] ForAdjuestRects { get; set; } = [];

    /// <summary>
    /// True from Open until the window_in marker.
    /// </summary>
    public bool KeepScrollBarAlwaysTop { get; private set; }

    /// <summary>
    /// Either KeepAtTop or an empty action; defInit sets the former and KeepAtTop removes itself.
    /// </summary>
    public Action onLateUpdate { get; private set; } = LambdaExt.Empty;

    /// <summary>
    /// Null when no save is bound; the readers then fall back to a count of 0 or leave the filter
    /// buttons as they are.
    /// </summary>
    private UserEntry? User => mainSaveData?.RootEntry.User;

    /// <summary>The area of a creature filter: planet 1's areas first, then planet 2's. Filter 0 means the opening's area.</summary>
    public static AreaId GetAreaIdFromFilterId(int filterId)
    {
        // Filters count on across both planets, so planet 2 subtracts planet 1's number of areas.
        // If Planet1AreaNum were 8, filter 3 would give "0103" and filter 10 would give "0202".
        var planet1 = PlanetList.Planet1AreaNum;
        return filterId <= planet1
            ? "010" + filterId.ToString(CultureInfo.InvariantCulture)
            : "020" + (filterId - planet1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Call it before SetupPluffinRaw, which checks the save as the rows are added and does not
    /// check again later.
    /// </summary>
    public void SetSaveData(MainSaveData save) => mainSaveData = save;

    /// <summary>Keeps the treasures the player owns.</summary>
    public void SetupOtakaraRaw(ItemListEntry[] rows) => TargetEntriesOtakara.AddRange(rows.Where(row => row.ItemAmount > 0));

    /// <summary>
    /// Adds the row whatever its amount, unlike SetupOtakaraRaw.
    /// </summary>
    public void AddOtakaraRaw(ItemListEntry row) => TargetEntriesOtakara.Add(row);

    /// <summary>Keeps the creatures the player has opened; with no save bound, all of them.</summary>
    public void SetupPluffinRaw(ItemListEntry[] rows) =>
        TargetEntriesPluffin.AddRange(mainSaveData is null ? rows : rows.Where(row => isPluffinOpened(row.ItemId)));

    /// <summary>
    /// The actions are stored and the markers hooked before the list-in trigger fires, because the
    /// markers it leads to call those actions and start the first build.
    /// </summary>
    public void Open(AreaId areaId, Action<string> cellTapped)
    {
        KeepScrollBarAlwaysTop = true;
        this.areaId = areaId;
        InitializeList = defInit;
        MoveNextPage = TurnPage;
        DetailOpened = () => Log.Info(string.Format(CultureInfo.InvariantCulture, "Mode:{0} Page:{1}", state, currentIndex));
        TappedCallback = cellTapped;
        RemoveAllChilren(PluffinContainer);
        RemoveAllChilren(ItemContainer);

        // The filter states share one marker, so the hash of the animator's current state tells
        // which filter was chosen. A hash that is not in the table is ignored.
        WhenEntering(FilterButtonControl, FilterMarker, () =>
        {
            var hash = FilterButtonControl!.GetCurrentStateInfo(0).ShortNameHash;
            Log.Info(FilterMarker + " " + hash.ToString(CultureInfo.InvariantCulture));
            if (filterButtons.TryGetValue(hash, out var index))
            {
                FilterButtonPushed(index);
            }
        });
        Marked(ThisAnime, "plfdetail_in", () => DetailOpened?.Invoke());
        Marked(ThisAnime, "otkrdetail_in", () => DetailOpened?.Invoke());
        Marked(ThisAnime, "plfdetail_out", DetailClosed);
        Marked(ThisAnime, "otkrdetail_out", DetailClosed);
        // The tabs are switched off here and come back in DetailClosed, so the tab cannot change
        // under a page being turned.
        Marked(PluffinDetailMover, "plfdetail_moved", () => SetTabsInteractable(false));
        Marked(OtakaraDetailMover, "otkrdetail_moved", () => SetTabsInteractable(false));
        foreach (var mover in new[] { PluffinDetailMover, OtakaraDetailMover })
        {
            // The "_r" markers mean a step back and the "_l" markers a step forward: from row 4,
            // "plfdetail_moving_r" sets Left, and OnPageChanged then turns to row 3.
            Marked(mover, "plfdetail_moving_r", () => movingState = MovingState.Left);
            Marked(mover, "otkrdetail_moving_r", () => movingState = MovingState.Left);
            Marked(mover, "plfdetail_moving_l", () => movingState = MovingState.Right);
            Marked(mover, "otkrdetail_moving_l", () => movingState = MovingState.Right);
        }

        Marked(ThisAnime, "pluffin_state", () =>
        {
            // Set before the build, since filter events and page turns read the tab from this
            // field.
            state = ListState.Pluffin;
            InitializeList?.Invoke(ListState.Pluffin);
        });
        Marked(ThisAnime, "otakara_state", () =>
        {
            state = ListState.Otakara;
            InitializeList?.Invoke(ListState.Otakara);
        });
        Marked(ThisAnime, "window_in", () =>
        {
            // Releases the scroll views; KeepAtTop unhooks itself at its next late update.
            KeepScrollBarAlwaysTop = false;
            OnWindowOpened();
        });
        Marked(ThisAnime, "window_out", () =>
        {
            // The action is taken out before it runs, so it is called once for each assignment,
            // and a new action assigned during the call is not overwritten.
            var closed = OnWindowClosed;
            OnWindowClosed = LambdaExt.Empty;
            closed();
        });

        WhenLeaving(CloseBtnAnim, PushedMarker, LambdaExt.Empty);
        Trigger(ThisAnime, ListInTrigger);
        // While a banner is still animating the press returns false and closes nothing. Before the
        // first build there is no judge, and the press goes straight to the close button.
        QRNBackkeyObserver.RegisterOnBackKey(this, () =>
            _banners is { } banners && !banners.JudgeAllIdling() ? false : PressClose(ForKeyClose));
    }

    /// <summary>
    /// Selects a filter. The first event after opening always builds (the tab flag has not been
    /// copied yet); later ones build only on a change of index.
    /// </summary>
    public void FilterButtonPushed(int filterButtonIndex)
    {
        // Compared before the flag is copied, or the difference would be lost. With the starting
        // values true and false, a first event for index 0 builds, a second for 0 does not, and
        // one for 3 builds again.
        var tabChanged = isShopTab != isShopTabPrev;
        isShopTabPrev = isShopTab;
        if (tabChanged || filterButtonIndex != currentFilterButton)
        {
            currentFilterButton = filterButtonIndex;
            InitializeList?.Invoke(state);
        }
    }

    /// <summary>The page's content has faded out during a page move: turn by the move's direction.</summary>
    public void OnPageChanged()
    {
        switch (movingState)
        {
            case MovingState.Left:
                MoveNextPage?.Invoke(-1);
                break;
            case MovingState.Right:
                MoveNextPage?.Invoke(1);
                break;
        }
    }

    /// <summary>Creature "1" and "2" are always opened; any other once it has been revived.</summary>
    public bool isPluffinOpened(string? id)
    {
        // Drops leading zeros, as the revival counts are looked up by plain number: "000012"
        // becomes "12".
        var plain = id.ToInt().ToString(CultureInfo.InvariantCulture);
        Log.Info(plain);
        return plain is "1" or "2" || (User?.GetPluffinFukkatsuCount(plain) ?? 0) > 0;
    }

    protected override void OnLateUpdate() => onLateUpdate();

    /// <summary>
    /// Hooks the entry of a marker and logs the marker's name before the action runs.
    /// </summary>
    private void Marked(Animator? animator, string marker, Action action) =>
        WhenEntering(animator, marker, () =>
        {
            Log.Info(marker);
            action();
        });

    /// <summary>
    /// Rebuilds one tab from its full row list. Both containers are emptied, whichever tab is
    /// built, so the other tab's banners do not linger.
    /// </summary>
    private void defInit(ListState tab)
    {
        Log.Info("Initialize: " + tab);
        currentIndex = 0;
        // Cancelling comes before emptying, so that the old build adds no banner to the cleared
        // container. The new build gets a fresh sender because the old flag stays set.
        cs.Cancel = true;
        RemoveAllChilren(PluffinContainer);
        RemoveAllChilren(ItemContainer);
        cs = new CancelSender();
        var area = currentFilterButton == 0 ? areaId : GetAreaIdFromFilterId(currentFilterButton);
        if (tab == ListState.Pluffin)
        {
            PlaceFilterBar(PluffinListMiddle, User?.GetPluffinZukanFilterNum());
            filteredPluffinList.Clear();
            // An area without allocated creatures leaves the list empty, even of the two always
            // opened ones.
            if (PluffinAllocation.GetInstance()?.GetPluffinIDListAtArea(area) is { Count: > 0 } ids)
            {
                filteredPluffinList.AddRange(TargetEntriesPluffin.Where(row =>
                    row.ItemId is AlwaysOpened1 or AlwaysOpened2 || ids.Contains(row.ItemId ?? "")));
            }

            // The callback holds this local judge, not the field, so a banner is added to the
            // judge of its own build.
            var banners = _banners = new QRNAnimeBannersJudge();
            // The filtered list is cleared in place by the next build, while banners arrive over
            // several frames and taps come later still. The array keeps each banner's index tied
            // to its row.
            var rows = filteredPluffinList.ToArray();
            StartRoutine(AddDelayed<ListBannerPlfRoot>(ListBannerPluffinRootPrefab, PluffinContainer, rows.Length, (banner, i) =>
            {
                banner.ApplyEntry(rows[i], _ => RowTapped(ListState.Pluffin, rows, i));
                banners.AddAnime(banner.ThisAnime);
            }, cs, LambdaExt.Empty));
        }
        else if (tab == ListState.Otakara)
        {
            PlaceFilterBar(OtakaraListMiddle, User?.GetOtakaraZukanFilterNum());
            filteredOtakaraList.Clear();
            var areas = AreaList.GetInstance();
            // Filters count from 1 and ascending numbers from 0. An opening area with ascending
            // number 4 gives wanted 5, which matches the rows whose area number is 4, just as
            // filter 5 does.
            var wanted = currentFilterButton != 0 ? currentFilterButton : (areas?.getAscendingNumber(areaId) ?? -1) + 1;
            filteredOtakaraList.AddRange(TargetEntriesOtakara.Where(row =>
                (areas?.getAscendingNumber(new TreasureId(row.ItemId).AreaId) ?? -1) == wanted - 1));

            var banners = _banners = new QRNAnimeBannersJudge();
            var rows = filteredOtakaraList.ToArray();
            StartRoutine(AddDelayed<ListBannerItemRoot>(ListBannerItemRootPrefab, ItemContainer, rows.Length, (banner, i) =>
            {
                banner.ApplyEntry(rows[i], _ => RowTapped(ListState.Otakara, rows, i));
                banners.AddAnime(banner.ThisAnime);
            }, cs, LambdaExt.Empty));
            // Depends on the unfiltered list: the picture shows when there are no treasure rows at
            // all, not when only the chosen area has none.
            Show(OtakaraEmptyImage, TargetEntriesOtakara.Count == 0);
        }

        // Armed on each build; if the window is already in, it only removes itself at the next
        // late update.
        onLateUpdate = KeepAtTop;
    }

    private void KeepAtTop()
    {
        if (!KeepScrollBarAlwaysTop)
        {
            onLateUpdate = LambdaExt.Empty;
            return;
        }

        // Repeated every late update, because banners added during the opening change the
        // content's height.
        foreach (var scroll in ForAdjuestRects)
        {
            if (scroll.IsAlive())
            {
                scroll.VerticalNormalizedPosition = 1;
            }
        }
    }

    private void PlaceFilterBar(Transform? middle, int? shown)
    {
        if (FilterButtonsParent.IsAlive() && middle.IsAlive())
        {
            FilterButtonsParent.SetParent(middle, false);
        }

        // With no save bound there is no count, and the buttons keep their present visibility.
        if (shown is not { } count)
        {
            return;
        }

        for (var i = 0; i < FilterButtons.Length; i++)
        {
            if (FilterButtons[i].IsAlive())
            {
                // A count of 4 shows the buttons 0 to 3 and hides the rest.
                FilterButtons[i]!.SetActive(i < count);
            }
        }
    }

    private void RowTapped(ListState tab, ItemListEntry[] rows, int index)
    {
        // Must precede FillDetail, which prints currentIndex + 1 as the page number.
        currentIndex = index;
        var id = rows[index].ItemId ?? "";
        Trigger(ThisAnime, tab == ListState.Pluffin ? "plfdetail_in" : "otkrdetail_in");
        TappedCallback(id);
        FillDetail(tab, id);
    }

    private void FillDetail(ListState tab, string id)
    {
        if (tab == ListState.Pluffin)
        {
            setPluffinDetail(id);
        }
        else
        {
            setOkataraDetail(id);
        }
    }

    private void TurnPage(int step)
    {
        var rows = state == ListState.Pluffin ? filteredPluffinList : filteredOtakaraList;
        // Without this guard, the wrap below would leave an index of -1 on an empty list.
        if (rows.Count == 0)
        {
            return;
        }

        // Wraps at both ends: with 5 rows, a step of -1 from row 0 lands on row 4, and a step of 1
        // from row 4 lands on row 0.
        currentIndex += step;
        if (currentIndex < 0)
        {
            currentIndex = rows.Count - 1;
        }
        else if (currentIndex >= rows.Count)
        {
            currentIndex = 0;
        }

        Log.Info(string.Format(CultureInfo.InvariantCulture, "Mode:{0} Page:{1}", state, currentIndex));
        FillDetail(state, rows[currentIndex].ItemId ?? "");
    }

    private void setPluffinDetail(string id)
    {
        // The page is filled completely or not at all: if one of these targets is missing, neither
        // the back key nor the star trigger is set up.
        if (!PluffinImage.IsAlive() || !PluffinName.IsAlive() || !PluffinDictionary.IsAlive() || PluffinSkillIcons.Length == 0
            || PluffinSkillNumbers.Length == 0 || !PluffinNumNum.IsAlive() || !PluffinNumDen.IsAlive())
        {
            return;
        }

        var pluffins = Pluffin.GetInstance();
        PluffinName.Content = pluffins?.GetNameById(id) ?? "";
        // The save is asked by plain number, while the master lookups take the id as given.
        var revivals = User?.GetPluffinFukkatsuCount(id.ToInt().ToString(CultureInfo.InvariantCulture)) ?? 0;
        var needed = pluffins?.GetZukanKaihouHukkatsuNum(id) ?? 0;
        Log.Info("必要フッカツ数：" + needed + "、フッカツ数：" + revivals);
        // Until enough revivals are reached, a hint with the number still missing replaces the
        // second text: 5 needed and 3 made puts 2 in "[num]".
        var more = revivals < needed
            ? SystemText.GetSystemText("PLUFFIN_TEXT_EX_01").Replace("[num]", (needed - revivals).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            : pluffins?.GetNameByZukanText2(id) ?? "";
        PluffinDictionary.Content = (pluffins?.GetNameByZukanText1(id) ?? "") + "\n" + more;
        PluffinNumNum.Content = (currentIndex + 1).ToString(CultureInfo.InvariantCulture);
        PluffinNumDen.Content = filteredPluffinList.Count.ToString(CultureInfo.InvariantCulture);
        ShowNative(PluffinImage, Assets.Load<Sprite>(Item.GetPluffinIconPath(id)));

        var skills = Pluffin.ParseSkill(pluffins?.GetNameByZukanSkill(id));
        // Goes through every skill slot, not just the parsed skills, so that icons left from the
        // previous page are hidden when this creature has fewer.
        for (var i = 0; i < PluffinEntry.SkillCount; i++)
        {
            var icon = i < PluffinSkillIcons.Length ? PluffinSkillIcons[i] : null;
            if (!icon.IsAlive())
            {
                continue;
            }

            if (i < skills.Count)
            {
                icon.Object.SetActive(true);
                ResourceImageCounter.This.ApplySprite(Item.GetPluffinSkillIconBigPath(skills[i].Skill, VRNLocaleSetting.CurrentLocaleCode), icon);
                SetText(i < PluffinSkillNumbers.Length ? PluffinSkillNumbers[i] : null, skills[i].Level.ToString(CultureInfo.InvariantCulture));
            }
            else
            {
                icon.Object.SetActive(false);
            }
        }

        // 2 is the animator layer that must idle before the back key closes this page; the
        // treasure page passes 3.
        RegisterDetailBackKey(2);
        var rarity = pluffins?.GetRarityById(id) ?? 0;
        // Ratings 1 to 5 fire "star01" to "star05"; another value, including the 0 used when there
        // is no master data, fires nothing.
        if (rarity is >= 1 and <= 5)
        {
            Trigger(ThisAnime, "star0" + rarity.ToString(CultureInfo.InvariantCulture));
        }
    }

    private void setOkataraDetail(string treasureId)
    {
        if (!OtakaraName.IsAlive() || !OtakaraDiscover.IsAlive() || !OtakaraNum.IsAlive() || !OtakaraImage01.IsAlive()
            || !OtakaraImage02.IsAlive() || !OtakaraDictionary.IsAlive() || !OtakaraNumNum.IsAlive() || !OtakaraNumDen.IsAlive())
        {
            return;
        }

        TreasureId id = treasureId;
        var treasures = Treasure.GetInstance();
        OtakaraName.Content = treasures?.GetNameById(id) ?? "";
        var owned = User?.GetOtakaraAmount(id) ?? 0;
        OtakaraDiscover.Content = AreaList.GetInstance()?.GetAreaName(id.AreaId) ?? "";
        OtakaraNum.Content = owned.ToString(CultureInfo.InvariantCulture);
        var pictureA = Item.GetOtakaraIconPath(id, true);
        if (!string.IsNullOrEmpty(pictureA))
        {
            ShowNative(OtakaraImage01, Assets.Load<Sprite>(pictureA));
        }

        string description;
        // Below the required amount the text gives the number still missing and the second picture
        // is hidden; from that amount on, the description appears.
        if (owned < Treasure.AnalyseRequierdAmount)
        {
            description = SystemText.GetSystemText("TREASURE_TEXT_EX_01")
                .Replace("[num]", (Treasure.AnalyseRequierdAmount - owned).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
            OtakaraImage02.Object.SetActive(false);
        }
        else
        {
            description = treasures?.GetDescriptionById(id) ?? "";
            var pictureB = Item.GetOtakaraIconPath(id, false);
            if (!string.IsNullOrEmpty(pictureB))
            {
                // The previous treasure may have hidden this picture, so it is switched on again.
                OtakaraImage02.Object.SetActive(true);
                ShowNative(OtakaraImage02, Assets.Load<Sprite>(pictureB));
            }
        }

        OtakaraDictionary.Content = description;
        OtakaraNumNum.Content = (currentIndex + 1).ToString(CultureInfo.InvariantCulture);
        OtakaraNumDen.Content = filteredOtakaraList.Count.ToString(CultureInfo.InvariantCulture);
        RegisterDetailBackKey(3);
    }

    /// <summary>
    /// One back-key handler for each open detail page, however often the page is filled or turned.
    /// Its owner lives while the page is open, so a page closed by its own button leaves no stale
    /// handler to swallow a later press.
    /// </summary>
    private void RegisterDetailBackKey(int layer)
    {
        if (detailBackKeyOwner.IsAlive())
        {
            return;
        }

        var owner = detailBackKeyOwner = new SceneObject("DetailBackKey", Transform).AddComponent<DetailPageKey>();
        QRNBackkeyObserver.RegisterOnBackKey(owner, () =>
        {
            // A press during the page's animation returns false and keeps the owner, so a later
            // press can still close the page.
            if (!ThisAnime.IsAlive() || !QRNAnimeJudge.JudgeIdling(layer, ThisAnime))
            {
                return false;
            }

            // The owner goes before the close button is pressed, so one page is closed by one
            // press. The out marker calls this again through DetailClosed, which then finds
            // nothing to destroy.
            EndDetailBackKey();
            return PressClose(ForKeyCloseDetail);
        });
    }

    /// <summary>
    /// Runs on the out markers, so it also cleans up when the page was closed by its own button.
    /// </summary>
    private void DetailClosed()
    {
        SetTabsInteractable(true);
        EndDetailBackKey();
    }

    private void EndDetailBackKey()
    {
        if (detailBackKeyOwner.IsAlive())
        {
            SceneObject.Destroy(detailBackKeyOwner.Object);
        }

        // Cleared so that the next opened page registers a new handler.
        detailBackKeyOwner = null;
    }

    private void SetTabsInteractable(bool interactable)
    {
        SetInteractable(OtakaraTab, interactable);
        SetInteractable(PluffinTab, interactable);
    }

    private static void ShowNative(Image image, Sprite? sprite)
    {
        // The sprite is set first, since the native size is taken from it.
        image.Sprite = sprite;
        image.SetNativeSize();
    }
}
