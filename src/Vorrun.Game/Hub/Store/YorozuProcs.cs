/*
 * Makes and opens the store window, builds its shop rows and sells items for junk.
 * CreateListYrsRoot comes first, then OpenList fills both tabs and gives the window its callbacks.
 * A tapped shop row comes back through OpenItemDetail, which sends it by slot type to BuyWithJunk
 * or to the daily bonus; a tapped mission goes to OnMissionCellTapped. The windows opened on the
 * way are stored as animations on the ListYrsRoot, and the purchase itself changes the user data
 * in the save object.
 */
using System.Globalization;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.App.Audio;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework;
using Vorrun.Game.Services.Ads;
using Vorrun.Game.Services.Analytics;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Game.Hub.Store;

/// <summary>The general store: making and opening its window, its rows, and buying with junk.</summary>
public static partial class YorozuProcs
{
    /// <summary>
    /// Played once the junk is taken and the item has passed the limit check.
    /// </summary>
    public const int PurchaseSound = 14;

    /// <summary>Played when the store turns a purchase down.</summary>
    public const int RefusalSound = 1;

    /// <summary>Bonuses before this many come without a video.</summary>
    public const int FreeDailyBonuses = 3;

    /// <summary>An item reaching this many held is refused.</summary>
    public const int HeldLimit = 100;

    /// <summary>Makes the store window under the parent, resting in its first state.</summary>
    public static ListYrsRoot CreateListYrsRoot(Transform? parent, bool isRewardActive)
    {
        var window = Aliasing.LoadLocalizedPrefab<ListYrsRoot>(ListYrsRoot.TemplatePath, parent)!;
        window.ThisAnime?.Update(0);
        // The window keeps its own copy of this flag, which GiveDailyBonus clears when the bonus
        // is paid.
        window.IsRewardActive = isRewardActive;
        return window;
    }

    public static void OpenList(
        ListYrsRoot component,
        Canvas? canvas,
        SceneBase theField,
        IShopItemProvider provider,
        MainEntry rootEntry,
        bool isMissionTab,
        Action onExit,
        Action onChangedToMission,
        Action onUpdateMainUiInfo,
        Action<MissionId> onMainMissionClearedCallback)
    {
        if (isMissionTab)
        {
            component.SetMissionTab();
        }

        if (canvas is not null)
        {
            AdLayer.SetUISizeToMaximum(component.Object, canvas);
        }

        // Both lists are filled before the window opens. The provider decides what is sold: the
        // default one gives a row per table slot, the tutorial one a single row, or none if its
        // slot is missing.
        component.SetupItemsRawShop(provider.GetShopItems());
        component.SetMissionsRaw(ProcessDefaultMissionList(rootEntry));
        // The scene, the save and the update action are captured in these callbacks, so the window
        // only has to report which row or mission was tapped.
        component.OpenWindow(
            rootEntry,
            LambdaExt.Empty,
            onExit,
            onChangedToMission,
            row => OpenItemDetail(theField, component, row, rootEntry, onUpdateMainUiInfo),
            id => OnMissionCellTapped(component, id, rootEntry, theField, onUpdateMainUiInfo),
            onMainMissionClearedCallback);
    }

    /// <summary>One row per slot of the store table, in table order.</summary>
    public static ShopListEntry[] ProcessDefaultItemList() =>
        YorozuStoreItemInfo.GetInstance() is { } table ? [.. table.GetList().Select(RowOf)] : [];

    /// <summary>
    /// Turns a table slot into a fresh row. The item id becomes culture-invariant text, the form in
    /// which item names and icons are looked up. The row starts enabled even for a bonus already
    /// taken, as ApplyEntry works that out from IsReward and the active flag.
    /// </summary>
    public static ShopListEntry RowOf(YorozuStoreItemInfoEntry slot) => new()
    {
        ChinretsuId = slot.ChinretsuID,
        ItemId = slot.ItemID.ToString(CultureInfo.InvariantCulture),
        Amount = slot.Amount,
        OsusumeFlag = slot.OsusumeFlag,
        IsReward = slot.Type == YorozuStoreItemInfo.TypeId.Reward,
        Disabled = false,
    };

    /// <summary>A shop row was tapped: a junk row offers the purchase; other rows open nothing.</summary>
    public static void OpenItemDetail(SceneBase theField, ListYrsRoot component, ShopListEntry ent, MainEntry rootEntry, Action onUpdateMainUiInfo)
    {
        // A tap is dropped while the window is busy or when the store table is not loaded.
        if (component.IsBusy || YorozuStoreItemInfo.GetInstance() is not { } table)
        {
            return;
        }

        var position = component.Transform.Parent;
        switch (table.GetStoreType(ent.ChinretsuId))
        {
            case YorozuStoreItemInfo.TypeId.Junk:
                BuyWithJunk(component, ent, rootEntry, table, position, onUpdateMainUiInfo);
                break;
            // The bonus row leads to the daily bonus offer; a slot that is neither Junk nor Reward
            // matches no case and opens nothing.
            case YorozuStoreItemInfo.TypeId.Reward:
                OfferDailyBonus(theField, component, ent, rootEntry, table, position, onUpdateMainUiInfo);
                break;
        }
    }

    /// <summary>The result of a purchase: "ITEM_BUY_COMPLETE" with the item's name and amount.</summary>
    public static WinItem buyItemWindow(string itemID, int amount, Transform? position, Action? OnClosed) =>
        SceneBase.OpenItemDialog(ItemText("ITEM_BUY_COMPLETE", itemID, amount), itemID, LambdaExt.Empty, OnClosed ?? LambdaExt.Empty, position);

    /// <summary>
    /// Shows an item as received but does not add it; the caller does that, as GiveDailyBonus does
    /// with AddShopItem.
    /// </summary>
    public static WinItem getItemWindow(string itemID, int amount, Transform? position) =>
        SceneBase.OpenItemDialog(ItemText("GET_ITEM", itemID, amount), itemID, LambdaExt.Empty, LambdaExt.Empty, position);

    private static bool QRNAnimeJudgeIdle(ListYrsRoot component) => Framework.Ui.QRNAnimeJudge.JudgeIdling(component.ThisAnime);

    private static void BuyWithJunk(ListYrsRoot component, ShopListEntry row, MainEntry root, YorozuStoreItemInfo table, Transform? position, Action onUpdateMainUiInfo)
    {
        if (!QRNAnimeJudgeIdle(component))
        {
            return;
        }

        var slot = row.ChinretsuId;
        // Item, amount and cost are read from the table by slot, not from the row, and the
        // callback reuses these same values, so the price charged is the price the dialog showed.
        var itemId = table.GetItemID(slot).ToString(CultureInfo.InvariantCulture);
        var amount = table.GetAmount(slot);
        var cost = table.GetJunkCostByID(slot);
        var items = Item.GetInstance();
        var text = (items?.GetNameByID(itemId) ?? "") + "\n" + (items?.GetDescriptionByID(itemId) ?? "");
        component.WinItemBuyJunkAnime = SceneBase.OpenItemBuyJunkDialog(text, cost.ToString(CultureInfo.InvariantCulture), itemId, SystemText.GetSystemText("ITEM_BUY_CHECK"), LambdaExt.Empty, isCancel =>
        {
            // This runs for cancel and confirm alike, ahead of every return below, so the tapped
            // row is released in each case.
            component.ResetBannerAnime();
            if (isCancel)
            {
                return;
            }

            var user = root.User;
            // Payment is tried first, and a false result ends the purchase with the shortage
            // message before any item is touched.
            if (!user.ConsumeJunk(cost))
            {
                Refuse(component, "JUNK_SHORTAGE", position);
                return;
            }

            // True means the item cannot be added. The junk is already spent by now, so it has to
            // be given back before refusing: 500 held at a cost of 300 goes to 200 and back to
            // 500. Leaving out the refund would charge for nothing.
            if (user.CheckAddShopItem(itemId, amount))
            {
                user.AddJunk(cost);
                Refuse(component, "ITEM_BUY_MAX", position);
                return;
            }

            VRNAudio.PlaySE(PurchaseSound);
            component.WinItemGetAnime = buyItemWindow(itemId, amount, position, LambdaExt.Empty).ThisAnime;
            user.AddShopItem(itemId, amount);
            onUpdateMainUiInfo();
            Mission.AddMissionCount(root, MissionJudgeType.AllYorozuyaCount, 1, Mission.AllYorozuyaCountProc);
            Mission.AddMissionCount(root, MissionJudgeType.MsYorozuyaCount, 1, Mission.AllYorozuyaCountProc);
            // The cost goes in as a negative number, so a purchase of 300 passes -300, where the
            // daily bonus passes its junk as a positive amount. Refused purchases never get here
            // and leave the mission counts alone.
            Mission.AddJunkCount(root, -cost);
            VRNAnalytics.SendEventFirebase("store_purchase", values => values.AddValue("buy_item_id", itemId).AddValue("junk_price", cost));
            VRNAnalytics.SendEventAppsFlyer("af_store_purchase", values => values.AddValue("item_id", itemId).AddValue("junk_price", cost));
            // The window is told last, once the item is added and the counts are updated.
            component.OnItemAcquiredByJunks(row);
        },
        position);
    }

    /// <summary>
    /// Plays the refusal sound and shows the message for the given text key. It changes no user
    /// data, so a caller that has taken junk must return it first.
    /// </summary>
    private static void Refuse(ListYrsRoot component, string key, Transform? position)
    {
        VRNAudio.PlaySE(RefusalSound);
        component.WinMsgAnime = SceneBase.OpenMsgDialog(SystemText.GetSystemText(key), LambdaExt.Empty, LambdaExt.Empty, position).ThisAnime;
    }

    /// <summary>
    /// Fills the name and amount into a system text: an amount of 3 replaces [n] with 3. Without an
    /// item table the name becomes empty and the rest of the text still shows.
    /// </summary>
    private static string ItemText(string key, string itemId, int amount) =>
        SystemText.GetSystemText(key)
            .Replace("[item_name]", Item.GetInstance()?.GetNameByID(itemId) ?? "", StringComparison.Ordinal)
            .Replace("[n]", amount.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
