/*
 * Shows one filtered view of a row array in an animated window. SetupItemsRaw stores the rows;
 * OpenWindow resets the state, hooks the animations and triggers the entry, and nothing is built
 * until the entry marker is left and listVisible is set. From then on a change of filter, from the
 * filter animation or from FilterButtonPushed, goes through SelectFilter to BuildListItems, which
 * replaces the banners. Each build makes its own cancel sender and banner judge, and the back key
 * consults the judge held in _banners.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Ui.Lists;

/// <summary>
/// The field's item list: the player's cans under the first filter, dig tools and medicine under
/// the second. The back key waits for the banners to settle, and does nothing while the opener's
/// test says so.
/// </summary>
public sealed class ListItemRoot : ListWindowBase
{
    private static readonly ForHashIndex filterButtons = new(EightFilterNames);

    private Action actionWindowOut = LambdaExt.Empty;
    private Func<bool>? checkBlockBackkey;

    public enum ItemType
    {
        None = 0,
        Can = 1,
        Tool = 2,
        Kaifukuyaku = 3,
    }

    public Animator? ThisAnime { get; set; }

    public Animator? FilterButtonAnime { get; set; }

    /// <summary>The <see cref="ListBannerItemRoot"/> template.</summary>
    public Template? ListEntryPrefab { get; set; }

    public Image? EmptyImage { get; set; }

    public Transform? Container { get; set; }

    public IItemListEntry[]? TargetEntries { get; private set; }

    public Action<string> TappedCallback { get; private set; } = static _ => { };

    public int currentFilterButton { get; private set; } = -1;

    public bool listVisible { get; private set; }

    public Button? ForKeyClose { get; set; }

    public ListDataRoot.CancelSender cs { get; private set; } = new();

    public Action inCallback { get; private set; } = LambdaExt.Empty;

    public QRNAnimeBannersJudge? _banners { get; private set; }

    /// <summary>The kind of an item by the first character of its id.</summary>
    public static ItemType GetItemType(string? itemId) => itemId is { Length: > 0 } ? itemId[0] switch
    {
        '2' => ItemType.Can,
        '3' => ItemType.Tool,
        '6' => ItemType.Kaifukuyaku,
        _ => ItemType.None,
    }
    : ItemType.None;

    public void SetupItemsRaw(IItemListEntry[] rows) => TargetEntries = rows;

    public void OpenWindow(Action actIn, Action actOut, Action<string> cellTapped, Func<bool>? checkBlockBackkey)
    {
        listVisible = false;
        // -1 matches no filter, so the first index from 0 up counts as a change and is stored; a
        // build made before that selects no rows.
        currentFilterButton = -1;
        TappedCallback = cellTapped;
        inCallback = actIn;
        actionWindowOut = actOut;
        this.checkBlockBackkey = checkBlockBackkey;
        WhenLeaving(ThisAnime, ListOutMarker, () => actionWindowOut());
        // This may run while listVisible is still false: the index is stored, the build returns at
        // once, and the entry hook below then builds with it.
        WhenEntering(FilterButtonAnime, FilterMarker, () => SelectFilter(CurrentFilter(FilterButtonAnime, filterButtons)));
        WhenLeaving(ThisAnime, ListInMarker, () =>
        {
            listVisible = true;
            BuildListItems();
            inCallback();
        });
        Trigger(ThisAnime, ListIn);
        QRNBackkeyObserver.RegisterOnBackKey(this, OnBackKey);
    }

    public void FilterButtonPushed(int filterButtonIndex) => SelectFilter(filterButtonIndex);

    public void ResetBannerAnime() => _banners?.Play(ListBannerBase.NormalState, 1);

    public void BuildListItems()
    {
        if (!listVisible || TargetEntries is null)
        {
            return;
        }

        // Cancelling comes before the children are removed, or additions still pending from the
        // previous build could land among the new rows.
        cs.Cancel = true;
        RemoveAllChilren(Container);
        var rows = Selected(TargetEntries, currentFilterButton);
        // The local ties the callback below to this build's judge, even after a later build has
        // put another one in _banners.
        var banners = _banners = new QRNAnimeBannersJudge();
        cs = new ListDataRoot.CancelSender();
        ListDataRoot.StartAddDelayed<ListBannerItemRoot>(
            this,
            ListEntryPrefab,
            Container,
            rows.Length,
            (banner, i) =>
            {
                banner.ApplyEntry(rows[i], TappedCallback);
                banners.AddAnime(banner.ThisAnime);
            },
            cs,
            LambdaExt.Empty);
        Show(EmptyImage, rows.Length == 0);
    }

    /// <summary>Filter 0 the cans, filter 1 the dig tools and medicine, each only while owned; any other filter nothing.</summary>
    private static IItemListEntry[] Selected(IItemListEntry[] rows, int filter) => filter switch
    {
        0 => [.. rows.Where(row => row.ItemAmount > 0 && GetItemType(row.ItemId) == ItemType.Can)],
        1 => [.. rows.Where(row => row.ItemAmount > 0 && GetItemType(row.ItemId) is ItemType.Tool or ItemType.Kaifukuyaku)],
        _ => [],
    };

    private void SelectFilter(int index)
    {
        // Choosing the current filter again leaves the banners as they are. The index is stored
        // first because the build reads it.
        if (index != currentFilterButton)
        {
            currentFilterButton = index;
            BuildListItems();
        }
    }

    private bool OnBackKey()
    {
        // Before the first build there is no judge and this test is passed. PressClose is reached
        // only if the blocking test is absent or does not return true.
        if (_banners is { } banners && !banners.JudgeAllIdling())
        {
            return false;
        }

        return checkBlockBackkey?.Invoke() != true && PressClose(ForKeyClose);
    }
}
