using System.Globalization;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Ui.Lists;

namespace Vorrun.Game.Hub.Store;

/// <summary>A store row: the item's icon, name and amount and its junk cost; its press reports the row.</summary>
public sealed class ListBannerShopRoot : ListBannerBase
{
    public bool IsYorozuya { get; set; } = true;

    public int ChinretsuId { get; private set; }

    public ShopListEntry? TheItem { get; private set; }

    public Image? IconImage { get; set; }

    public Text? ItemName { get; set; }

    public Text? Description { get; set; }

    public Text? ItemCost { get; set; }

    public Text? ItemAmount { get; set; }

    /// <summary>The junk sign beside the price; an outfit already had shows no price, so no sign.</summary>
    public Image? PriceArea { get; set; }

    /// <summary>Shown over the price of the daily bonus row while today's bonus is still there.</summary>
    public SceneObject? FreeMark { get; set; }

    /// <summary>Shown in its place once today's bonus was taken.</summary>
    public SceneObject? TakenMark { get; set; }

    public Action<ShopListEntry> TappedCallback { get; set; } = static _ => { };

    public void ApplyEntry(ShopListEntry row, bool isRewardActive, Action<ShopListEntry> tapped)
    {
        TheItem = row;
        ChinretsuId = row.ChinretsuId;
        Object.Name = "ListBannerShop" + row.ItemId;
        row.Banner = this;
        TappedCallback = tapped;
        IsYorozuya = true;
        RestartHooks();
        WhenLeaving(PushedMarker, () =>
        {
            if (!IsInNgState())
            {
                TappedCallback(row);
            }
        });
        var items = Item.GetInstance();
        SetText(ItemName, items?.GetNameByID(row.ItemId) ?? "");
        SetText(Description, items?.GetSimpleDescriptionByID(row.ItemId) ?? "");

        // An outfit, a video or the daily bonus is one thing, never a pile: no amount.
        var single = ListYrsRoot.GetItemType(row.ItemId) is ListYrsRoot.ItemType.Skin or ListYrsRoot.ItemType.Ad or ListYrsRoot.ItemType.Reward;
        SetText(ItemAmount, single ? "" : "×" + row.Amount.ToString(CultureInfo.InvariantCulture));
        var cost = YorozuStoreItemInfo.GetInstance()?.GetJunkCostByID(row.ChinretsuId) ?? 0;
        var taken = row.IsReward && !isRewardActive;
        FreeMark?.SetActive(row.IsReward && !taken);
        TakenMark?.SetActive(taken);
        SetIcon(IconImage, Item.GetIconPath(row.ItemId));
        if (row.IsReward)
        {
            SetText(ItemCost, "");
            if (taken)
            {
                Fire(NgTrigger);
            }
        }
        else if (cost > 0 && row.Disabled)
        {
            SetPurchased(null);
        }
        else
        {
            SetText(ItemCost, cost > 0 ? cost.ToString(CultureInfo.InvariantCulture) : "");
            if (row.Disabled)
            {
                Fire(NgTrigger);
            }
        }
    }

    /// <summary>Shows the row as bought: greyed, and "purchased" where its price stood.</summary>
    public void SetPurchased(Action? action)
    {
        Fire(NgTrigger);
        if (PriceArea.IsAlive())
        {
            PriceArea.Enabled = false;
        }

        SetText(ItemCost, SystemText.GetSystemText("ITEM_BUY_PURCHASED"));
        action?.Invoke();
    }

    /// <summary>Today's bonus was taken from this row: it greys out and tells the player to come back tomorrow.</summary>
    public void MarkTaken()
    {
        Fire(NgTrigger);
        ExOff();
    }

    /// <summary>Drops the row's extra mark, the free-today tag.</summary>
    public void ExOff()
    {
        if (FreeMark is { } free && TheItem is { IsReward: true })
        {
            free.SetActive(false);
            TakenMark?.SetActive(true);
        }
    }

    /// <summary>The outfit form of the row, for the outfit list: a free outfit shows as already had, any other its junk price.</summary>
    public void skinApplyEntry(ShopListEntry row, Action<ShopListEntry> tapped)
    {
        TheItem = row;
        ChinretsuId = row.ChinretsuId;
        row.Banner = this;
        TappedCallback = tapped;
        IsYorozuya = false;
        RestartHooks();
        WhenLeaving(PushedMarker, () =>
        {
            if (!IsInNgState())
            {
                TappedCallback(row);
            }
        });
        var items = Item.GetInstance();
        SetText(ItemName, items?.GetNameByID(row.ItemId) ?? "");
        SetText(Description, items?.GetSimpleDescriptionByID(row.ItemId) ?? "");
        SetText(ItemAmount, "");
        FreeMark?.SetActive(false);
        TakenMark?.SetActive(false);
        if (PriceArea.IsAlive())
        {
            PriceArea.Enabled = !row.IsFree;
        }

        SetText(ItemCost, row.IsFree ? SystemText.GetSystemText("ITEM_BUY_PURCHASED") : (items?.GetJunkCostByID(row.ItemId) ?? 0).ToString(CultureInfo.InvariantCulture));
        SetIcon(IconImage, Item.GetIconPath(row.ItemId));
    }

    protected override void OnDestroy()
    {
        TappedCallback = static _ => { };
        ClearIcon(IconImage);
        base.OnDestroy();
    }
}

/// <summary>A mission row: its title, reward and progress gauge; its press reports the mission.</summary>
public sealed class ListBannerMissionRoot : ListBannerBase
{
    public MissionId MissionId { get; private set; }

    public Text? MissionTitle { get; set; }

    public Image? IconImage { get; set; }

    public Text? RewardAmount { get; set; }

    public Text? TasseidoL { get; set; }

    public Text? TasseidoR { get; set; }

    public Image? Gauge { get; set; }

    public SceneObject? IconEx { get; set; }

    /// <summary>The "claim it" stamp of a mission at its target, not yet paid.</summary>
    public SceneObject? Cleared { get; set; }

    /// <summary>The stamp of a mission already paid.</summary>
    public SceneObject? Received { get; set; }

    /// <summary>The mark of a mission that has a story to see.</summary>
    public SceneObject? StoryMark { get; set; }

    public Action<MissionId> TappedCallback { get; set; } = static _ => { };

    public void ApplyEntry(MissionListEntry row, Action<MissionId> tapped)
    {
        MissionId = row.MissionId;
        row.Banner = this;
        Object.Name = "ListBannerMission" + row.MissionId.IntValue.ToString(CultureInfo.InvariantCulture);
        TappedCallback = tapped;
        RestartHooks();
        WhenLeaving(PushedMarker, () => TappedCallback(row.MissionId));
        var missions = Mission.GetInstance();
        SetText(MissionTitle, missions?.GetTitleByID(row.MissionId) ?? "");
        SetText(RewardAmount, "×" + row.RewardAmount.ToString(CultureInfo.InvariantCulture));
        SetText(TasseidoL, row.TasseidoL.ToString(CultureInfo.InvariantCulture));
        SetText(TasseidoR, "/" + row.TasseidoR.ToString(CultureInfo.InvariantCulture));
        if (Gauge.IsAlive())
        {
            Gauge.FillAmount = row.TasseidoR <= 0 ? 1 : Math.Clamp((float)row.TasseidoL / row.TasseidoR, 0, 1);
        }

        IconEx?.SetActive(row.IconExVisible);
        StoryMark?.SetActive(missions?.StoryExists(row.MissionId) == true);
        if (missions?.GetRewardItemIDByID(row.MissionId) is { Length: > 0 } reward)
        {
            SetIcon(IconImage, Item.GetIconPath(reward));
        }

        Cleared?.SetActive(row.IsAtTarget && !row.RewardReceived);
        Received?.SetActive(row.RewardReceived);
        if (row.Disabled)
        {
            Fire(NgTrigger);
        }
    }

    /// <summary>Drops the extra mark of the mission's icon.</summary>
    public void ExOff() => IconEx?.SetActive(false);

    protected override void OnDestroy()
    {
        TappedCallback = static _ => { };
        ClearIcon(IconImage);
        base.OnDestroy();
    }
}
