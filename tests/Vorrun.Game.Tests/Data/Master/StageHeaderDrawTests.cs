/*
 * Tests the random draws of a stage entry: its bag of junk, its buried items, its withered
 * creatures and the yield of an infinite chip. Entries are filled in by hand, and draws that need
 * chance get a seeded or scripted source through PlatformRandom. Tests that look up master tables
 * or save data run inside FreshGame.Run, where they register the tables before drawing. The Fixed
 * helper builds the items a stage has already reserved, which the draws subtract.
 */
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Storage;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Data.Master;

public sealed class StageHeaderDrawTests
{
    /// <summary>
    /// Forty cells less 10 + 5 junk parts leave 25 empty ones, counted under kind 0. Fixed junk is
    /// matched by price: 10 and 10 take kind 1 from 10 to 8, twelve of them stop at 0, and of 20,
    /// 33 and 60 just the 20 lowers a count, since 33 is no price and kind 6 is already 0.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { 25, 10, 5, 0, 0, 0, 0 })]
    [InlineData(new[] { 10, 10 }, new[] { 25, 8, 5, 0, 0, 0, 0 })]
    [InlineData(new[] { 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10 }, new[] { 25, 0, 5, 0, 0, 0, 0 })]
    [InlineData(new[] { 20, 33, 60 }, new[] { 25, 10, 4, 0, 0, 0, 0 })]
    public void The_junk_bag_leaves_the_cells_without_junk_and_counts_fixed_junk_against_its_kind(int[] fixedJunk, int[] amounts)
    {
        var entry = new StageHeaderEntry { JunkAmounts = [10, 5, 0, 0, 0, 0], JunkPrices = [10, 20, 30, 40, 50, 60] };
        var reserved = fixedJunk.Select(amount => Fixed("9001", junk: amount)).Append(Fixed("2001")).ToList();

        var bag = entry.DrawJunkSetup([.. Enumerable.Range(100, 40)], reserved);

        Assert.Equal([0, 1, 2, 3, 4, 5, 6], bag.Select(kind => kind.JunkPartsOrder));
        Assert.Equal(amounts, bag.Select(kind => kind.Amount));
    }

    [Fact]
    public void Buried_items_come_kind_by_kind_on_distinct_cells_less_the_items_the_stage_fixes() => FreshGame.Run(static () =>
    {
        Assets.Register(Treasure.AssetPath, static () => new Treasure { Entries = [new TreasureEntry { ID = 101501 }] });
        using var random = new PlatformRandom(new SeededRandom(5));
        var entry = new StageHeaderEntry
        {
            FullStageID = "010101",
            ItemKare = 1,
            ItemCanN = 1,
            ItemCanS = 2,
            HDTsuruB = 1,
            HDTebiG = 1,
            ItemKai = 3,
            MinOtakara = 2,
        };
        List<int> mayItem = [.. Enumerable.Range(0, 10)];
        List<ReservedItem> reserved = [Fixed("2001"), Fixed("2002"), Fixed(""), Fixed("0101501", treasure: "0101501")];

        var buried = entry.DrawSetup(mayItem, reserved, null);

        // The reserved 2001 uses up the one ItemCanN, the reserved 2002 leaves one of two
        // ItemCanS, and the reserved treasure leaves one of two MinOtakara.
        Assert.Equal(["9002", "2002", "3001", "3043", "6001", "6001", "6001", "0101501"], buried.Select(item => item.ItemID));
        Assert.True(buried[^1].IsOtakaraTreasure);
        Assert.All(buried, item => Assert.Contains(item.positionIndex, mayItem));
        Assert.Equal(3, buried.Where(item => item.ItemID == "6001").Select(item => item.positionIndex).Distinct().Count());
        // The caller's list of cells must come back whole, though positions were drawn from it.
        Assert.Equal(10, mayItem.Count);
    });

    [Theory]
    [InlineData("010150", 6, 4, 1)]
    [InlineData("010150", 4, 4, -1)]
    [InlineData("010150", 20, 4, 4)]
    [InlineData("010102", 4, 4, 4)]
    public void A_free_stage_buries_withered_creatures_only_up_to_the_room_its_plane_leaves(string stage, int limit, int kare, int expected) => FreshGame.Run(
        static args =>
        {
            // A static lambda cannot capture the test's parameters, so they arrive as one tuple.
            var (stage, limit, kare, expected) = args;
            Assets.Register(StageHeader.AssetPath, () => new StageHeader { AreaEntries = [new AreaEntry { AreaID = "0101", MaxPluffinLimit = limit }] });
            using var random = new PlatformRandom(new SeededRandom(1));
            var entry = new StageHeaderEntry { FullStageID = stage, ItemKare = kare };

            var root = Pit.Create<MainEntry>();
            root.BuildCache();
            Assert.Equal(kare, entry.getPossibleKareNum(root.User.Field));
            root.User.AllocateFieldPlaneData("010101", skipBonus: true);
            var plane = root.User.Field.TheFields!.Get("0101")!;
            plane.Karepluffin = 2;
            for (var i = 0; i < 3; i++)
            {
                FieldEntry.CreateAndAddNewWorker(plane, null);
            }

            // Three workers and two withered creatures take 5 places: a limit of 6 leaves 1, a
            // limit of 4 gives -1, and a limit of 20 leaves 15, which the entry's own 4 caps.
            // Stage 010102 ignores the limit.
            Assert.Equal(expected, entry.getPossibleKareNum(root.User.Field));
            Assert.Equal(kare, entry.getPossibleKareNum(null));
            Assert.Equal(Math.Max(0, expected), entry.DrawSetup([.. Enumerable.Range(0, 30)], [], root.User.Field).Count);
        },
        (stage, limit, kare, expected));

    /// <summary>
    /// Weights 3 and 1 split the draws 0 to 3: 0, 1 and 2 fall to 2001, and 3 falls to 6001.
    /// </summary>
    [Theory]
    [InlineData(0, "2001")]
    [InlineData(2, "2001")]
    [InlineData(3, "6001")]
    public void An_infinite_chip_yields_by_weight(int draw, string item)
    {
        using var random = new PlatformRandom(new FixedRandom(draw));
        var entry = new StageHeaderEntry { MugenItemsID = ["2001", "6001"], MugenWeights = [3, 1] };

        Assert.Equal(item, entry.DrawMugenItem());
        Assert.Equal("", new StageHeaderEntry { MugenItemsID = ["2001"], MugenWeights = [0] }.DrawMugenItem());
        Assert.Equal("", new StageHeaderEntry().DrawMugenItem());
    }

    private static ReservedItem Fixed(string itemId, int junk = 0, string treasure = "")
    {
        var item = Pit.Create<ReservedItem>();
        item.ItemID = itemId;
        item.JunkAmount = junk;
        if (treasure.Length > 0)
        {
            item.TreasureId = treasure;
        }

        return item;
    }

    private sealed class FixedRandom(int number) : IRandomSource
    {
        /// <summary>
        /// Ignores the bounds, so the test itself must pick a number below the total weight of 4.
        /// </summary>
        public int Range(int min, int max) => number;

        public float Range(float min, float max) => min;

        public float Value() => 0;
    }
}
