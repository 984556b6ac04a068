using System.Globalization;
using Vorrun.Game.Data.Master;

namespace Vorrun.Game.Ui.Windows;

/// <summary>
/// What the item-use window shows and changes: the dig tool, how many are held and how many to use,
/// and the minutes left on the worker's dig. Its creator owns it and reads the amount afterwards.
/// The amount stays between 1 and the largest useful amount, which is at least 1 even when the dig
/// has no time left or no tool is held, so the window never offers a use of none.
/// </summary>
public sealed class WinItemUseInfo
{
    public WinItemUseInfo() => ItemTimeCalculateLogic = DefaultTimeLogic;

    public string ItemId { get; set; } = "";

    public string ItemText { get; set; } = "";

    public string VerifyText { get; set; } = "";

    public int ItemPossession { get; set; }

    public int ItemUseAmount { get; set; }

    /// <summary>Minutes until the worker's dig finishes.</summary>
    public float RemainTime { get; set; }

    /// <summary>The minutes that an amount of the item saves.</summary>
    public Func<string, int, int> ItemTimeCalculateLogic { get; set; }

    /// <summary>No more tools than finish the dig at once, nor more than are held; 0 for an item that is no dig tool.</summary>
    public static int CheckItemRange(int itemsMax, string itemId, float remainTime)
    {
        var grade = ToolGrade(itemId);
        if (grade < 1 || grade > Item.ItemReduceTimeTable.Length)
        {
            return 0;
        }

        return Math.Min((int)MathF.Ceiling(remainTime / Item.ItemReduceTimeTable[grade - 1]), itemsMax);
    }

    public void AddUseItem(int i)
    {
        var sum = ItemUseAmount + i;
        var m = MaxUseful();
        ItemUseAmount = sum < 1 ? 1 : sum > m ? m : sum;
    }

    public void MaximizeUseItem() => ItemUseAmount = MaxUseful();

    public bool GetIsCanDecrease() => ItemUseAmount != 1;

    public bool GetIsCanIncrease() => ItemUseAmount != MaxUseful();

    /// <summary>The digit after "30" and the skill of a dig tool's id ("3011" is grade 1); -1 for any other item.</summary>
    public static int ToolGrade(string itemId) =>
        itemId is { Length: >= 4 } && itemId[0] == '3' ? (char.IsAsciiDigit(itemId[3]) ? itemId[3] - '0' : 0) : -1;

    private static int DefaultTimeLogic(string itemId, int amount)
    {
        var number = int.TryParse(itemId, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
        var index = (number % 10) - 1;
        return index >= 0 && index < Item.ItemReduceTimeTable.Length ? amount * Item.ItemReduceTimeTable[index] : 0;
    }

    private int MaxUseful() => Math.Max(1, CheckItemRange(ItemPossession, ItemId, RemainTime));
}
