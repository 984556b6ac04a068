/*
 * Checks the store table and the two reward tables against small sheets built in code. The store
 * tests share one sheet of eight slots and ask for a slot's values and for whether its condition
 * opens it, given the mission table and a player's records. The reward tests give both reward
 * tables the same rows and fix the random number, so the drawn row and its amount are known. Each
 * test registers its folder before it touches a table, because the tables are found through static
 * calls.
 */
using Vorrun.Engine.Platform;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Storage;
using Vorrun.Testing;
using static Vorrun.Content.Tests.Data.SheetImport;

namespace Vorrun.Content.Tests.Data.Master;

public sealed class StoreAndRewardTableTests
{
    [Fact]
    public void The_store_answers_by_slot_and_item_and_the_last_slot_of_3001_is_the_tutorial_s() => FreshGame.Run(static () =>
    {
        using var tables = StoreSheet();
        tables.Register();
        var store = YorozuStoreItemInfo.GetInstance()!;

        // The flag cell "1" gives true, while the "2" of slot 3 gives false.
        Assert.Equal((3001, 1, YorozuStoreItemInfo.TypeId.Junk, 50, true), (store.GetItemID(1), store.GetAmount(1), store.GetStoreType(1), store.GetJunkCostByID(1), store.Entries[0].OsusumeFlag));
        // The condition cell is split at the colon and the blanks around both words are cut.
        Assert.Equal(["mission_clear", "1001"], store.GetConditions(2));
        // An unknown slot answers with zeros rather than an exception, so a caller must test for
        // them.
        Assert.Equal((0, 0, (YorozuStoreItemInfo.TypeId)0, 0), (store.GetItemID(99), store.GetAmount(99), store.GetStoreType(99), store.GetJunkCostByID(99)));
        Assert.Empty(store.GetConditions(6));
        Assert.Empty(store.GetConditions(99));
        // Item 3001 stands in slots 1 and 2, and the later slot is returned; an unknown item gives
        // -1. The tutorial item is that same slot 2.
        Assert.Equal((2, 2, -1), (store.GetChinretsuIdyByItemId(3001), YorozuStoreItemInfo.GetChinretsuIdFromItemId(3001), store.GetChinretsuIdyByItemId(9999)));
        Assert.Equal(2, store.TutorialItem!.ChinretsuID);
        Assert.Equal((YorozuStoreItemInfo.TypeId.Reward, false), (store.GetStoreType(3), store.Entries[2].OsusumeFlag));
        // The list is the table's own, not a copy.
        Assert.Same(store.Entries, store.GetList());
    });

    /// <summary>
    /// Slot 1 (init) opens without a player, while slots 2 and 5 stay shut without one. Slots 3 and
    /// 4 ask for opposite skin flags. Slot 6 has no condition, slot 7 names no mission, slot 8
    /// names one outside the mission table, and 99 is no slot; these stay shut even with the flags
    /// set.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, false, true)]
    [InlineData(1, true, false, false, true)]
    [InlineData(2, false, false, false, false)]
    [InlineData(2, true, false, false, true)]
    [InlineData(3, true, true, false, true)]
    [InlineData(3, true, false, false, false)]
    [InlineData(4, true, true, false, false)]
    [InlineData(5, true, false, true, true)]
    [InlineData(5, false, false, true, false)]
    [InlineData(6, true, true, true, false)]
    [InlineData(7, true, true, true, false)]
    [InlineData(8, true, true, true, false)]
    [InlineData(99, true, true, true, false)]
    public void A_slot_opens_by_the_first_word_of_its_condition(int slot, bool withUser, bool skins, bool tutorialDone, bool unlocked) => FreshGame.Run(
        static args =>
        {
            // A static lambda cannot capture the test's parameters, so they travel as one tuple.
            var (slot, withUser, skins, tutorialDone, unlocked) = args;
            using var tables = StoreSheet();
            tables.Register();
            var missions = new Mission { Entries = [new MissionEntry { ID = 1001 }] };
            missions.BuildCache();
            var progress = Pit.Create<MissionUserData>();
            progress.AddRewardReceivedFlag(1001);
            // The player holds the flag for 9999, but the mission table has only 1001. Slot 8
            // stays shut, which shows that the flag alone is not enough.
            progress.AddRewardReceivedFlag(9999);

            var user = Pit.Create<UserEntry>();
            user.SetZiviSkinFlg(skins);
            user.TutorialState = tutorialDone ? 17 : 0;

            var open = YorozuStoreItemInfo.IsUnlocked(
                YorozuStoreItemInfo.GetInstance()!, missions, slot, withUser ? progress : null, withUser ? user : null);

            Assert.Equal(unlocked, open);
        },
        (slot, withUser, skins, tutorialDone, unlocked));

    /// <summary>
    /// Junk grows from 10 to 150 as the rate goes from 0 to 108 and stops there. At 54 it is 10 +
    /// 140 / 2 = 80; at 1 it is 10 + 140 / 108, about 11.3, which gives 11. Row 2001 keeps its
    /// amount of 2 even at the rate 500.
    /// </summary>
    [Theory]
    [InlineData(0, 54, "9001", 80)]
    [InlineData(0, 1, "9001", 11)]
    [InlineData(0, 0, "9001", 10)]
    [InlineData(0, 108, "9001", 150)]
    [InlineData(0, 500, "9001", 150)]
    [InlineData(1, 500, "2001", 2)]
    public void A_reward_draws_one_row_and_junk_grows_with_the_parts_collected(int draw, int junkRate, string item, int amount) => FreshGame.Run(
        static args =>
        {
            var (draw, junkRate, item, amount) = args;
            // Rewards start on row 7, below the title, four blank rows and the headings. The last
            // row has no id and is no reward.
            string[] sheet = [Row(5, "Reward"), Row(5), Row(5), Row(5), Row(5), Row(5, "id", "", "amount"), Row(5, "9001", "ジャンク", "10"), Row(5, "2001", "カンヅメ", "2"), Row(5, "", "", "x")];
            using var tables = new TableFolder().With("DailyMovieRate.csv", sheet).With("ExtraBoxRate.csv", sheet);
            tables.Register();
            // The drawn number is the index of the reward row: 0 is 9001 and 1 is 2001.
            using var random = new PlatformRandom(new DrawOf(draw));

            var video = DailyMovieRate.DrawItem(junkRate);
            var box = ExtraBoxRate.DrawItem(junkRate);

            Assert.Equal((item, amount, VRNItem.KindItem), (video.ItemId, video.Amount, video.ItemType));
            Assert.Equal((item, amount), (box.ItemId, box.Amount));
        },
        (draw, junkRate, item, amount));

    [Fact]
    public void A_reward_table_without_rows_or_without_its_sheet_is_a_clear_error() => FreshGame.Run(static () =>
    {
        // The only row below the headings has no id, so this table counts as empty; the other
        // table has no sheet at all. The two cases give different messages.
        using var tables = new TableFolder().With("ExtraBoxRate.csv", Row(5, "Reward"), Row(5), Row(5), Row(5), Row(5), Row(5), Row(5, "", "", "x"));
        tables.Register();

        Assert.Equal("The reward table MD/DailyMovieRate is missing.", Assert.Throws<InvalidOperationException>(() => DailyMovieRate.DrawItem(0)).Message);
        Assert.Contains("at least one row", Assert.Throws<InvalidOperationException>(() => ExtraBoxRate.DrawItem(0)).Message);
    });

    /// <summary>
    /// The cells of a row are slot, item id, kind, name, amount, store type, junk cost, condition
    /// and recommendation flag. The caller registers the folder and disposes it.
    /// </summary>
    private static TableFolder StoreSheet() => new TableFolder().With(
        "YorozuStoreItemInfo.csv",
        Row(10, "YorozuStoreItemInfo"), Row(10, "slot"),
        Row(10, "1", "3001", "ツール", "スコップ", "1", "1", "50", "init", "1"),
        Row(10, "2", "3001", "ツール", "スコップ", "3", "2", "0", " mission_clear : 1001 ", "0"),
        Row(10, "3", "2001", "缶", "カンヅメ", "1", "3", "0", "zivi_skin: on", "2"),
        Row(10, "4", "4001", "きせかえ", "ぼうし", "1", "1", "500", "zivi_skin: off", ""),
        Row(10, "5", "2002", "缶", "銀", "1", "1", "100", "tutorial_clear", ""),
        Row(10, "6", "2003", "缶", "金", "1", "1", "100", "", ""),
        Row(10, "7", "6001", "くすり", "ドロップ", "1", "1", "100", "mission_clear", ""),
        Row(10, "8", "7001", "ばくだん", "ちび", "1", "1", "100", "mission_clear: 9999", ""));

    private sealed class DrawOf(int number) : IRandomSource
    {
        /// <summary>
        /// The bounds are ignored, so the number must be a valid row index.
        /// </summary>
        public int Range(int min, int max) => number;

        public float Range(float min, float max) => min;

        public float Value() => 0;
    }
}
