using System.Globalization;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;

namespace Vorrun.Game.Hub.Store;

/// <summary>Gives the store its rows.</summary>
public interface IShopItemProvider
{
    ShopListEntry[] GetShopItems();
}

/// <summary>One row per slot of the store table, in table order.</summary>
public sealed class DefaultShopItemProvider : IShopItemProvider
{
    public ShopListEntry[] GetShopItems() => YorozuProcs.ProcessDefaultItemList();
}

/// <summary>The one row the tutorial sells: the slot of its tool.</summary>
public sealed class TutorialShopItemProvider : IShopItemProvider
{
    public ShopListEntry[] GetShopItems() =>
        YorozuStoreItemInfo.GetInstance()?.TutorialItem is { } slot ? [YorozuProcs.RowOf(slot)] : [];
}

/// <summary>A row of the store's mission tab.</summary>
public sealed class MissionListEntry
{
    public MissionId MissionId;
    public int RewardAmount;

    /// <summary>Progress, capped at the target.</summary>
    public int TasseidoL;

    /// <summary>The target.</summary>
    public int TasseidoR;

    public bool IconExVisible;
    public bool RewardReceived;
    public bool Disabled;

    /// <summary>The banner that shows the row, set when it is filled.</summary>
    public ListBannerMissionRoot? Banner;

    public bool IsAtTarget => TasseidoL >= TasseidoR;

    public override string ToString() => MissionId.ToString() + " " + TasseidoL.ToString(CultureInfo.InvariantCulture) + "/" + TasseidoR.ToString(CultureInfo.InvariantCulture);
}
