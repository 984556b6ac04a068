using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Save;

namespace Vorrun.Game.Data.Master;

/// <summary>
/// The base of the two reward tables, each a list of items with their amounts. A draw takes one row
/// uniformly, and junk grows with the ship parts collected, up to 15 times at 108 parts.
/// </summary>
public abstract class RewardRate : PlainData
{
    /// <summary>The ship parts at which a junk reward stops growing.</summary>
    public const int MaxJunkRate = 108;

    protected static T Load<T>(ref T? instance, string path) where T : RewardRate =>
        instance ??= Assets.Load<T>(path) ?? throw new InvalidOperationException($"The reward table {path} is missing.");

    /// <summary>The item ids that can be drawn.</summary>
    public List<string> ItemIds = [];

    /// <summary>The amount of each item id, at the same index.</summary>
    public List<int> ItemAmounts = [];

    public override void Initialize()
    {
        ItemIds = [];
        ItemAmounts = [];
    }

    /// <summary>A new item of a row drawn from the table; a junk amount is scaled by the parts collected.</summary>
    protected VRNItem Draw(int junkRate)
    {
        if (ItemIds.Count == 0 || ItemAmounts.Count != ItemIds.Count)
        {
            throw new InvalidOperationException($"A reward table needs at least one row and an amount for each of its {ItemIds.Count} items, not {ItemAmounts.Count}.");
        }

        var i = PlatformServices.Current.Random.Range(0, ItemIds.Count);
        var item = Framework.Storage.Pit.Create<VRNItem>();
        item.ItemId = ItemIds[i];
        item.Amount = ItemAmounts[i];
        item.ItemType = VRNItem.KindItem;
        if (item.ItemId == Item.ItemIDJunkParts)
        {
            item.Amount = ScaleJunk(item.Amount, junkRate);
        }

        return item;
    }

    /// <summary>The amount times 1 + r / 108 x 14 in single precision, r the parts capped at 108, truncated.</summary>
    public static int ScaleJunk(int amount, int junkRate)
    {
        var r = (float)Math.Min(junkRate, MaxJunkRate);
        var factor = 1f + (r / MaxJunkRate * 14f);
        return (int)(factor * amount);
    }
}
