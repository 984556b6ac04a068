/*
 * Pins how an item id alone decides the item's type and the path of its picture. These are static
 * lookups on Item that need no game state, so each case compares one returned value with a
 * literal.
 */
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;

namespace Vorrun.Game.Tests.Data.Master;

public sealed class ItemIdTests
{
    /// <summary>
    /// Leading digits without a type of their own, such as 1 and 8, give None, as does an empty id,
    /// which has no first digit to read.
    /// </summary>
    [Theory]
    [InlineData("2001", Item.ItemType.Can)]
    [InlineData("3042", Item.ItemType.VrnsTool)]
    [InlineData("4011", Item.ItemType.Skin)]
    [InlineData("5001", Item.ItemType.RemoveAds)]
    [InlineData("6001", Item.ItemType.Kaifukuyaku)]
    [InlineData("7004", Item.ItemType.Bomb)]
    [InlineData("9001", Item.ItemType.Tokushu)]
    [InlineData("1001", Item.ItemType.None)]
    [InlineData("8001", Item.ItemType.None)]
    [InlineData("", Item.ItemType.None)]
    public void The_first_digit_of_an_item_id_gives_its_type(string id, Item.ItemType type) => Assert.Equal(type, Item.GetItemTypeFromId(id));

    /// <summary>
    /// Branches 1 to 4 have pictures for 9003; the 0 and 5 cases fall back to 01. For 2001 the
    /// branch is dropped and no suffix is added.
    /// </summary>
    [Theory]
    [InlineData("9003", 0, "item/item9003_01")]
    [InlineData("9003", 1, "item/item9003_01")]
    [InlineData("9003", 4, "item/item9003_04")]
    [InlineData("9003", 5, "item/item9003_01")]
    [InlineData("2001", 3, "item/item2001")]
    public void A_ship_part_icon_carries_its_branch_in_two_digits_and_other_icons_ignore_it(string id, int branch, string path) =>
        Assert.Equal(path, Item.GetIconPathAndEdaban(id, branch));

    [Fact]
    public void Picture_paths_follow_the_art_folders()
    {
        // The int becomes the seven digit text 0101501, which is what appears in the paths.
        TreasureId chart = 101501;

        Assert.Equal("3001", Item.GetHakobunePartsItemIconName("3001", 2));
        // The flag picks picture a or b for this treasure, and the list always shows a. The
        // treasure 0101001 below gets a path without a letter.
        Assert.Equal(("treasure/treasure0101501a", "treasure/treasure0101501b"), (Item.GetOtakaraIconPath(chart, true), Item.GetOtakaraIconPath(chart, false)));
        Assert.Equal("treasure/treasure0101501a", Item.GetOtakaraIconPathForList(chart));
        Assert.Equal("treasure/treasure0101001", Item.GetOtakaraIconPath("0101001"));
        Assert.Equal("pluffin_pic/plf_pic000002", Item.GetPluffinIconPath("000002"));
        Assert.Equal("icon_skill_large_zh/icon_skill3_L", Item.GetPluffinSkillIconBigPath(3, "zh"));
    }
}
