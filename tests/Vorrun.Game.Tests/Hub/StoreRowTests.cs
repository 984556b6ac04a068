/*
 * Checks two rules of the store's rows: how an item id is read into a kind and a tool grade, and
 * at what hour the daily reward becomes available again.
 */
using Vorrun.Game.Hub.Store;

namespace Vorrun.Game.Tests.Hub;

public sealed class StoreRowTests
{
    /// <summary>
    /// The grade is the fourth character of a tool's id: 3012 gives 2, and a character that is no
    /// digit gives 0. Other kinds, and an empty id, give -1.
    /// </summary>
    [Theory]
    [InlineData("1001", ListYrsRoot.ItemType.Reward, -1)]
    [InlineData("2001", ListYrsRoot.ItemType.Can, -1)]
    [InlineData("3012", ListYrsRoot.ItemType.Tool, 2)]
    [InlineData("301x", ListYrsRoot.ItemType.Tool, 0)]
    [InlineData("7003", ListYrsRoot.ItemType.Bomb, -1)]
    [InlineData("9001", ListYrsRoot.ItemType.None, -1)]
    [InlineData("", ListYrsRoot.ItemType.None, -1)]
    public void An_item_ids_first_character_tells_its_kind_and_a_tools_fourth_its_grade(string id, ListYrsRoot.ItemType kind, int grade)
    {
        Assert.Equal(kind, ListYrsRoot.GetItemType(id));
        Assert.Equal(grade, ListYrsRoot.GetItemToolGrade(id));
    }

    /// <summary>
    /// At 18:30 the day is still 20270401, so a reward taken that day blocks the next. At 19:30 it
    /// counts as 20270402, which frees the reward unless it was already taken under that date.
    /// </summary>
    [Theory]
    [InlineData("20270401", 18, false)]
    [InlineData("20270401", 19, true)]
    [InlineData("20270402", 19, false)]
    public void The_bonus_day_turns_at_19_oclock(string lastReward, int hour, bool active)
    {
        YorozuRewardItem.UpdateRewaredItemState(lastReward, isSuccess: true, new DateTimeOffset(2027, 4, 1, hour, 30, 0, TimeSpan.Zero));

        // The update returns nothing to the test; its outcome is read from the static
        // IsRewardItemActive.
        Assert.Equal(active, YorozuRewardItem.IsRewardItemActive);
    }
}
