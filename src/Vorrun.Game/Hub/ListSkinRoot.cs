/*
 * Shows the outfits as rows, which are built only once the window's entry animation has run. The
 * caller fills TargetEntries through SetupItemsRaw or AddSkinRaw and then calls OpenWindow, which
 * stores the callbacks and triggers the list-in animation. Leaving that animation's mark sets
 * listVisible, builds the rows and calls actionWindowIn. A row tap or a close sets CloseType, and
 * leaving the list-out mark hands it with skinItemID to actionWindowOut.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Hub.Store;
using Vorrun.Game.Ui.Lists;

namespace Vorrun.Game.Hub;

/// <summary>
/// The outfit list: one row per outfit Zivi may wear, with Zivi beside it. It tells its opener how
/// it closed (1 the close button or the back key, 2 an outfit tap) and which outfit was tapped.
/// </summary>
public sealed class ListSkinRoot : ListWindowBase
{
    public const string TemplatePath = "Alias/ListSkinRoot";

    public QRNAnimeBannersJudge? _banners { get; private set; }

    public Text? CharaComment { get; set; }

    public Animator? ThisAnime { get; set; }

    /// <summary>The <see cref="ListBannerShopRoot"/> template.</summary>
    public Template? ListEntryPrefab { get; set; }

    public Transform? Container { get; set; }

    public Button? ForKeyClose { get; set; }

    public Animator? CloseButtonAnime { get; set; }

    public bool listVisible { get; private set; }

    public ListDataRoot.CancelSender cs { get; private set; } = new();

    public bool registered { get; private set; }

    public Action inCallback { get; private set; } = LambdaExt.Empty;

    public List<ShopListEntry> TargetEntries { get; private set; } = [];

    public Action<string> TappedCallback { get; private set; } = static _ => { };

    public Transform? Ch001Parent { get; set; }

    public int CloseType { get; private set; }

    /// <summary>
    /// Written by a row tap only, so it means something to the opener just when CloseType is 2.
    /// </summary>
    public int skinItemID { get; private set; }

    public Action actionWindowIn { get; private set; } = LambdaExt.Empty;

    public Action<int, int> actionWindowOut { get; private set; } = static (_, _) => { };

    public void SetCharaComment(string text) => SetText(CharaComment, text);

    public void SetupItemsRaw(IEnumerable<ShopListEntry> rows) => TargetEntries = [.. rows];

    public void AddSkinRaw(ShopListEntry row) => TargetEntries.Add(row);

    public void OpenWindow(Action actIn, Action<int, int> actOut, Action<string> cellTapped)
    {
        listVisible = false;
        actionWindowIn = actIn;
        actionWindowOut = actOut;
        // Both results are stored before cellTapped runs, so a handler that closes the window at
        // once still reports the right outfit.
        TappedCallback = id =>
        {
            CloseType = 2;
            skinItemID = id.ToInt();
            cellTapped(id);
        };
        WhenLeaving(CloseButtonAnime, PushedMarker, () => CloseType = 1);
        // The marks are hooked once per window. Their handlers read the action properties when
        // they fire, so a later OpenWindow changes the callbacks without hooking again.
        if (!registered)
        {
            registered = true;
            inCallback = () => actionWindowIn();
            WhenLeaving(ThisAnime, ListOutMarker, () => actionWindowOut(CloseType, skinItemID));
            WhenLeaving(ThisAnime, ListInMarker, () =>
            {
                listVisible = true;
                BuildListItems();
                inCallback();
            });
        }

        Trigger(ThisAnime, ListIn);
        QRNBackkeyObserver.RegisterOnBackKey(this, () =>
        {
            // With no rows built yet, or while a row still animates, the key does nothing and
            // CloseType keeps its value.
            if (_banners is null || !_banners.JudgeAllIdling())
            {
                return false;
            }

            CloseType = 1;
            return PressClose(ForKeyClose);
        });
    }

    public void BuildListItems()
    {
        // A call before the entry animation has ended is dropped; the list-in handler builds from
        // the same TargetEntries later.
        if (!listVisible)
        {
            return;
        }

        // The running build is cancelled before the container is emptied, or its delayed banners
        // would land among the new ones. Each build needs its own sender, as a cancelled one stays
        // cancelled.
        cs.Cancel = true;
        cs = new ListDataRoot.CancelSender();
        RemoveAllChilren(Container);
        // Banners are made with a delay and look up rows by index, so a copy keeps AddSkinRaw from
        // changing the list under them.
        var rows = TargetEntries.ToArray();
        var banners = new QRNAnimeBannersJudge();
        _banners = banners;
        ListDataRoot.StartAddDelayed<ListBannerShopRoot>(
            this,
            ListEntryPrefab,
            Container,
            rows.Length,
            (banner, i) =>
            {
                banner.skinApplyEntry(rows[i], row => TappedCallback(row.ItemId));
                banners.AddAnime(banner.ThisAnime);
            },
            cs,
            LambdaExt.Empty,
            DelayedBanners);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Chxxx.Load(Chxxx.GetChPath(Chxxx.ZiviId, MainSaveData.GetInstance().RootEntry.User), Ch001Parent);
    }

    protected override void OnDestroy()
    {
        // A mark that fires late then finds empty actions and does not reach the opener of a
        // destroyed window.
        actionWindowIn = LambdaExt.Empty;
        actionWindowOut = static (_, _) => { };
        base.OnDestroy();
    }
}
