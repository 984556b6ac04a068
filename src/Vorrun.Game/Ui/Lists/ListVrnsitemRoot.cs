using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Game.Ui.Lists;

/// <summary>
/// The dig-tool list for a busy worker's cell: every owned dig tool, under every filter. The field
/// may close it from outside; the tutorial waits on it for the banner of a given tool.
/// </summary>
public sealed class ListVrnsitemRoot : ListWindowBase, IClosableFromOutside
{
    private static readonly ForHashIndex filterButtons = new(EightFilterNames);

    private readonly Dictionary<int, ListBannerItemRoot> _cache = [];

    public IClosableFromOutside? Parent { get; set; }

    public Cell SelectedFieldPos { get; set; }

    /// <summary>Raised when the field closes the stack; the list's owner closes it afterwards.</summary>
    public bool AutoCloseFlag { get; private set; }

    public QRNAnimeBannersJudge? _banners { get; private set; }

    public Animator? ThisAnime { get; set; }

    public Animator? FilterButtonAnime { get; set; }

    public Animator? CloseButtonAnime { get; set; }

    /// <summary>The <see cref="ListBannerItemRoot"/> template.</summary>
    public Template? ListEntryPrefab { get; set; }

    public Transform? Container { get; set; }

    public List<IItemListEntry> TargetEntries { get; } = [];

    public Action<string> TappedCallback { get; private set; } = static _ => { };

    public int currentFilterButton { get; private set; } = -1;

    public bool listVisible { get; private set; }

    public bool registered { get; private set; }

    public Action actionWindowIn { get; private set; } = LambdaExt.Empty;

    public Action actionWindowOut { get; private set; } = LambdaExt.Empty;

    public ListDataRoot.CancelSender cs { get; private set; } = new();

    public Action inCallback { get; private set; } = LambdaExt.Empty;

    public Button? ForKeyClose { get; set; }

    public Image? EmptyImage { get; set; }

    /// <summary>The one waiting request, run once when the last banner of the build has come in.</summary>
    public Action? OnItemListCompleted { get; private set; } = LambdaExt.Empty;

    /// <summary>Keeps the owned dig tools, in the given order.</summary>
    public void SetupItemsRaw(IItemListEntry[] rows)
    {
        TargetEntries.Clear();
        TargetEntries.AddRange(rows.Where(row => Item.GetItemTypeFromId(row.ItemId) == Item.ItemType.VrnsTool && row.ItemAmount > 0));
    }

    public void OpenWindow(Action actIn, Action actOut, Action<string> cellTapped)
    {
        listVisible = false;
        currentFilterButton = -1;
        actionWindowIn = actIn;
        actionWindowOut = actOut;
        TappedCallback = cellTapped;
        Show(EmptyImage, TargetEntries.Count == 0);
        if (!registered)
        {
            registered = true;
            inCallback = () => actionWindowIn();
            WhenLeaving(ThisAnime, ListOutMarker, () => actionWindowOut());
            WhenEntering(FilterButtonAnime, FilterMarker, () => SelectFilter(CurrentFilter(FilterButtonAnime, filterButtons)));
            WhenLeaving(ThisAnime, ListInMarker, () =>
            {
                listVisible = true;
                BuildListItems();
                inCallback();
            });
        }

        Trigger(ThisAnime, ListIn);
        WhenLeaving(CloseButtonAnime, PushedMarker, LambdaExt.Empty);
        QRNBackkeyObserver.RegisterOnBackKey(this, () => PressClose(ForKeyClose));
    }

    /// <summary>Opens the list: the first awaiter completes at window-in (the banners are still to come), the second when it has gone out.</summary>
    public (QRNAwaiter In, QRNAwaiter Out) OpenWindowAwaiter(Action<string> onItemTapped)
    {
        var opened = new QRNAwaiter();
        var closed = new QRNAwaiter();
        OpenWindow(opened.SetResult, closed.SetResult, onItemTapped);
        return (opened, closed);
    }

    /// <summary>
    /// The tap target of the tool's banner: at once when it exists, else when the last banner of
    /// the build has come in. A tool the list does not hold leaves the awaiter waiting.
    /// </summary>
    public QRNAwaiter<QRNUIRaycastee> GetOpenedAwaiterWithItem(int itemId)
    {
        var awaiter = new QRNAwaiter<QRNUIRaycastee>();
        if (_cache.TryGetValue(itemId, out var banner))
        {
            awaiter.SetResult(banner.theQRNUIRaycastee!);
            return awaiter;
        }

        OnItemListCompleted = () =>
        {
            if (_cache.TryGetValue(itemId, out var found))
            {
                awaiter.SetResult(found.theQRNUIRaycastee!);
            }
        };
        return awaiter;
    }

    public void ResetBannerAnime() => _banners?.PlayWithoutNg(ListBannerBase.NormalState, 1);

    public void FilterButtonPushed(int filterButtonIndex) => SelectFilter(filterButtonIndex);

    public void ForceClose() => PressClose(ForKeyClose);

    public void PrepareAutoClose() => AutoCloseFlag = true;

    public void BuildListItems()
    {
        if (!listVisible)
        {
            return;
        }

        cs.Cancel = true;
        _cache.Clear();
        RemoveAllChilren(Container);
        var banners = _banners = new QRNAnimeBannersJudge();
        cs = new ListDataRoot.CancelSender();
        ListBannerItemRoot? last = null;
        var rows = TargetEntries.ToArray();
        ListDataRoot.StartAddDelayed<ListBannerItemRoot>(
            this,
            ListEntryPrefab,
            Container,
            rows.Length,
            (banner, i) =>
            {
                banner.ApplyEntry(rows[i], id => TappedCallback(id));
                _cache[rows[i].ItemId.ToInt()] = banner;
                last = banner;
                banners.AddAnime(banner.ThisAnime);
            },
            cs,
            () =>
            {
                if (last is { } banner)
                {
                    banner.ListInFinishedCallback = () =>
                    {
                        var completed = OnItemListCompleted;
                        OnItemListCompleted = null;
                        completed?.Invoke();
                    };
                }
            });
    }

    protected override void OnDestroy()
    {
        actionWindowIn = LambdaExt.Empty;
        actionWindowOut = LambdaExt.Empty;
        base.OnDestroy();
    }

    private void SelectFilter(int index)
    {
        if (index != currentFilterButton)
        {
            currentFilterButton = index;
            BuildListItems();
        }
    }
}
