/*
 * Shows the bombs on offer for one field cell and passes a tapped row back to the opener. The rows
 * are set first through SetupList or SetupItemsRaw; OpenWindow then stores the callbacks, hooks
 * the animator's markers and starts the list-in animation. Banners are built only when that
 * animation leaves its marker, by the shared delayed build in ListDataRoot. CloseWindow starts the
 * list-out animation, and the end of its marker hands isCellTapped to the opener.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Game.Ui.Lists;

/// <summary>
/// The bomb list for a selected field cell. A tapped banner reports its row; the opener then closes
/// the list, whose closed action learns whether a banner was tapped.
/// </summary>
public sealed class ListBombshopRoot : ListWindowBase, IClosableFromOutside
{
    public const string TemplatePath = "Alias/ListBombShopRoot";

    public IClosableFromOutside? Parent { get; set; }

    public Cell SelectedFieldPos { get; set; }

    /// <summary>Raised by the field; nothing in this window reads it.</summary>
    public bool AutoCloseFlag { get; private set; }

    public Text? CharaComment { get; set; }

    public Animator? ThisAnime { get; set; }

    /// <summary>The <see cref="ListBannerBombRoot"/> template.</summary>
    public Template? ListEntryPrefab { get; set; }

    public Transform? Container { get; set; }

    public Button? ForKeyClose { get; set; }

    public Animator? CloseButtonAnime { get; set; }

    public List<BombListEntry> TargetEntries { get; private set; } = [];

    /// <summary>
    /// Replaced by each OpenWindow call; banners read it at the moment of the tap.
    /// </summary>
    public Action<BombListEntry> TappedCallback { get; private set; } = static _ => { };

    /// <summary>
    /// Gate for BuildListItems: false from OpenWindow until the list-in marker is left.
    /// </summary>
    public bool listVisible { get; private set; }

    /// <summary>
    /// Belongs to the latest build; BuildListItems cancels it before starting another.
    /// </summary>
    public ListDataRoot.CancelSender cs { get; private set; } = new();

    public Action inCallback { get; private set; } = LambdaExt.Empty;

    public bool registered { get; private set; }

    public Action actionWindowIn { get; private set; } = LambdaExt.Empty;

    public Action<bool> actionWindowOut { get; private set; } = static _ => { };

    /// <summary>Whether a banner was tapped; never cleared, as each opening uses a new window.</summary>
    public bool isCellTapped { get; private set; }

    /// <summary>One row per item row, in the given order.</summary>
    public void SetupList(IEnumerable<ItemEntry> getBombList) =>
        SetupItemsRaw([.. getBombList.Select(row => new BombListEntry { ItemId = row.ID.ToString(System.Globalization.CultureInfo.InvariantCulture) })]);

    /// <summary>
    /// Copies the rows into a new list but builds nothing; banners already shown stay until
    /// BuildListItems runs.
    /// </summary>
    public void SetupItemsRaw(IEnumerable<BombListEntry> rows) => TargetEntries = [.. rows];

    public void SetCharaComment(string text) => SetText(CharaComment, text);

    public void OpenWindow(Action actIn, Action<bool> actOut, Action<BombListEntry> cellTapped)
    {
        Evaluate(ThisAnime);
        listVisible = false;
        actionWindowIn = actIn;
        actionWindowOut = actOut;
        TappedCallback = cellTapped;
        // Hooks are added once. They read the action fields when they fire, so a later OpenWindow
        // swaps the callbacks without stacking a second set of hooks.
        if (!registered)
        {
            registered = true;
            inCallback = () => actionWindowIn();
            WhenLeaving(ThisAnime, ListOutMarker, () => actionWindowOut(isCellTapped));
            WhenLeaving(ThisAnime, ListInMarker, () =>
            {
                // Must be set before BuildListItems, which returns at once while it is false.
                listVisible = true;
                BuildListItems();
                inCallback();
            });
        }

        Trigger(ThisAnime, ListIn);
        WhenLeaving(CloseButtonAnime, PushedMarker, LambdaExt.Empty);
        QRNBackkeyObserver.RegisterOnBackKey(this, () => PressClose(ForKeyClose));
    }

    public void CloseWindow() => Trigger(ThisAnime, ListOut);

    public void BuildListItems()
    {
        if (!listVisible)
        {
            return;
        }

        // The old build is stopped before the container is emptied, or it could add its remaining
        // banners to the new list. The flag stays set on the old sender, so the new build needs
        // its own.
        cs.Cancel = true;
        RemoveAllChilren(Container);
        cs = new ListDataRoot.CancelSender();
        // The build runs over several frames, so it works on a snapshot whose count and indices
        // cannot shift meanwhile.
        var rows = TargetEntries.ToArray();
        ListDataRoot.StartAddDelayed<ListBannerBombRoot>(
            this,
            ListEntryPrefab,
            Container,
            rows.Length,
            (banner, i) =>
            {
                Evaluate(banner.ThisAnime);
                banner.ApplyEntry(rows[i], row =>
                {
                    // Set before the callback, so the flag is already true if the opener closes
                    // the list from inside it.
                    isCellTapped = true;
                    TappedCallback(row);
                });
            },
            cs,
            LambdaExt.Empty);
    }

    public void ForceClose() => PressClose(ForKeyClose);

    public void PrepareAutoClose() => AutoCloseFlag = true;

    protected override void OnCreate()
    {
        RemoveAllChilren(Container);
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The marker hooks call through these fields, so emptying them keeps a late marker from
        // reaching the opener.
        actionWindowIn = LambdaExt.Empty;
        actionWindowOut = static _ => { };
    }
}
