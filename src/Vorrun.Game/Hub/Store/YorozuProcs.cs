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
public static class YorozuProcs
{
    public const int PurchaseSound = 14;

    /// <summary>An item reaching this many held is refused.</summary>
    public const int HeldLimit = 100;

    /// <summary>Makes the store window under the parent, resting in its first state.</summary>
    public static ListYrsRoot CreateListYrsRoot(Transform? parent, bool isRewardActive)
    {
        var window = Aliasing.LoadLocalizedPrefab<ListYrsRoot>(ListYrsRoot.TemplatePath, parent)!;
        window.ThisAnime?.Update(0);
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

        component.SetupItemsRawShop(provider.GetShopItems());
        component.SetMissionsRaw(ProcessDefaultMissionList(rootEntry));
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

    public static ShopListEntry RowOf(YorozuStoreItemInfoEntry slot) => new()
    {
        ChinretsuId = slot.ChinretsuID,
        ItemId = slot.ItemID.ToString(CultureInfo.InvariantCulture),
        Amount = slot.Amount,
        OsusumeFlag = slot.OsusumeFlag,
        IsReward = slot.Type == YorozuStoreItemInfo.TypeId.Reward,
        Disabled = false,
    };

    /// <summary>The rows of the missions open to the player, by mission id; opening a mission marks it opened.</summary>
    public static List<MissionListEntry> ProcessDefaultMissionList(MainEntry rootEntry)
    {
        var rows = new List<MissionListEntry>();
        if (Mission.GetInstance() is not { } table)
        {
            return rows;
        }

        var user = rootEntry.Mission;
        foreach (var mission in table.ValidEntries.OrderBy(entry => entry.ID.IntValue))
        {
            if (!user.IsMissionOpened(mission.ID))
            {
                if (!Mission.IsOpened(mission, rootEntry))
                {
                    continue;
                }

                user.OpenMission(mission.ID);
            }

            var target = Mission.getTargetCount(mission.ID);
            rows.Add(new MissionListEntry
            {
                MissionId = mission.ID,
                TasseidoL = Math.Min(Mission.GetProgress(mission.ID, user), target),
                TasseidoR = target,
                RewardAmount = table.GetRewardAmountByID(mission.ID),
                IconExVisible = user.IsIconExVisible(mission.ID, Mission.GetProgress, Mission.getTargetCount),
                RewardReceived = user.IsMissionRewardReceived(mission.ID),
            });
        }

        return rows;
    }

    /// <summary>A shop row was tapped: a junk row offers the purchase; other rows open nothing.</summary>
    public static void OpenItemDetail(SceneBase theField, ListYrsRoot component, ShopListEntry ent, MainEntry rootEntry, Action onUpdateMainUiInfo)
    {
        if (component.IsBusy || YorozuStoreItemInfo.GetInstance() is not { } table)
        {
            return;
        }

        var position = component.Transform.Parent;
        var slot = ent.ChinretsuId;
        if (table.GetStoreType(slot) == YorozuStoreItemInfo.TypeId.Junk)
        {
            BuyWithJunk(component, ent, rootEntry, table, position, onUpdateMainUiInfo);
        }
    }

    /// <summary>The result of a purchase: "ITEM_BUY_COMPLETE" with the item's name and amount.</summary>
    public static WinItem buyItemWindow(string itemID, int amount, Transform? position, Action? OnClosed) =>
        SceneBase.OpenItemDialog(ItemText("ITEM_BUY_COMPLETE", itemID, amount), itemID, LambdaExt.Empty, OnClosed ?? LambdaExt.Empty, position);

    public static WinItem getItemWindow(string itemID, int amount, Transform? position) =>
        SceneBase.OpenItemDialog(ItemText("GET_ITEM", itemID, amount), itemID, LambdaExt.Empty, LambdaExt.Empty, position);

    /// <summary>A mission row was tapped: its detail window opens over the store.</summary>
    public static void OnMissionCellTapped(ListYrsRoot component, MissionId missionID, MainEntry rootEntry, SceneBase theField, Action onUpdateMainUiInfo)
    {
        if (component.IsBusy || !QRNAnimeJudgeIdle(component) || Mission.GetInstance()?.GetValue(missionID) is not { } mission)
        {
            return;
        }

        var detail = Aliasing.LoadLocalizedPrefab<WinMissionDetail>("Alias/WinMissionDetail", component.Transform.Parent);
        if (detail is null)
        {
            return;
        }

        detail.ThisAnime?.Update(0);
        component.WinMissionDetailAnime = detail.ThisAnime;
        detail.SetMissionInfo(mission, rootEntry.Mission);
        Immortal.SetSimpleBlock(detail.Transform);
        detail.Open(LambdaExt.Empty, () =>
        {
            component.ResetBannerAnime();
            SceneObject.Destroy(detail.Object);
            Immortal.ClearSimpleBlock();
        });
    }

    private static bool QRNAnimeJudgeIdle(ListYrsRoot component) => Framework.Ui.QRNAnimeJudge.JudgeIdling(component.ThisAnime);

    private static void BuyWithJunk(ListYrsRoot component, ShopListEntry row, MainEntry root, YorozuStoreItemInfo table, Transform? position, Action onUpdateMainUiInfo)
    {
        if (!QRNAnimeJudgeIdle(component))
        {
            return;
        }

        var slot = row.ChinretsuId;
        var itemId = table.GetItemID(slot).ToString(CultureInfo.InvariantCulture);
        var amount = table.GetAmount(slot);
        var cost = table.GetJunkCostByID(slot);
        var items = Item.GetInstance();
        var text = (items?.GetNameByID(itemId) ?? "") + "\n" + (items?.GetDescriptionByID(itemId) ?? "");
        component.WinItemBuyJunkAnime = SceneBase.OpenItemBuyJunkDialog(text, cost.ToString(CultureInfo.InvariantCulture), itemId, SystemText.GetSystemText("ITEM_BUY_CHECK"), LambdaExt.Empty, ok =>
        {
            component.ResetBannerAnime();
            if (!ok)
            {
                return;
            }

            var user = root.User;
            if (!user.ConsumeJunk(cost))
            {
                component.WinMsgAnime = SceneBase.OpenMsgDialog(SystemText.GetSystemText("JUNK_SHORTAGE"), LambdaExt.Empty, LambdaExt.Empty, position).ThisAnime;
                return;
            }

            if (user.CheckAddShopItem(itemId, amount))
            {
                user.AddJunk(cost);
                component.WinMsgAnime = SceneBase.OpenMsgDialog(SystemText.GetSystemText("ITEM_BUY_MAX"), LambdaExt.Empty, LambdaExt.Empty, position).ThisAnime;
                return;
            }

            VRNAudio.PlaySE(PurchaseSound);
            component.WinItemGetAnime = buyItemWindow(itemId, amount, position, LambdaExt.Empty).ThisAnime;
            user.AddShopItem(itemId, amount);
            onUpdateMainUiInfo();
            Mission.AddMissionCount(root, MissionJudgeType.AllYorozuyaCount, 1, Mission.AllYorozuyaCountProc);
            Mission.AddMissionCount(root, MissionJudgeType.MsYorozuyaCount, 1, Mission.AllYorozuyaCountProc);
            Mission.AddJunkCount(root, -cost);
            VRNAnalytics.SendEventFirebase("store_purchase", values => values.AddValue("buy_item_id", itemId).AddValue("junk_price", cost));
            VRNAnalytics.SendEventAppsFlyer("af_store_purchase", values => values.AddValue("item_id", itemId).AddValue("junk_price", cost));
            component.OnItemAcquiredByJunks(row);
        },
        position);
    }

    private static string ItemText(string key, string itemId, int amount) =>
        SystemText.GetSystemText(key)
            .Replace("[item_name]", Item.GetInstance()?.GetNameByID(itemId) ?? "", StringComparison.Ordinal)
            .Replace("[n]", amount.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
