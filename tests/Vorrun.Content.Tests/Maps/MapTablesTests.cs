/*
 * Checks the treasure share of an area and the order and state of the collection's parts against
 * the shipped tables. Each test body is a static lambda run through FreshGame.Run, so it captures
 * nothing, and the theory's numbers reach it as an int array: owned first, then the expected
 * percent. Both bodies install the platform and register the table folder before they read any
 * table.
 */
using Vorrun.Content.Data;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Ui.Maps;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.Maps;

/// <summary>The area windows' shares and the collection's parts, over the shipped tables.</summary>
public sealed class MapTablesTests
{
    /// <summary>Owning each of the area's treasures so many times shows this share found; 2 of 5 each is exactly 40, not 39.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 20)]
    [InlineData(2, 40)]
    [InlineData(3, 60)]
    [InlineData(5, 100)]
    [InlineData(9, 100)]
    public void The_treasure_share_is_counted_in_whole_numbers(int owned, int percent) => FreshGame.Run(static (int[] args) =>
    {
        using var platform = TestPlatform.Install();
        TableAssets.Register(TableAssets.ShippedFolder);
        var user = MainSaveData.GetInstance().RootEntry.User;
        foreach (var row in Treasure.GetInstance()!.getTreasureListByAreaId("0101")!)
        {
            // With none owned no item is added, so the zero case covers a missing entry, not a
            // stored amount of 0.
            if (args[0] > 0)
            {
                var treasure = Pit.Create<VRNItem>();
                treasure.BuildCache();
                treasure.ItemType = VRNItem.KindOtakara;
                treasure.ItemId = row.ID.NormalizedId;
                treasure.Amount = args[0];
                user.AddItem(treasure);
            }
        }

        // Nine of each still gives 100, so a surplus must not raise the share; area 0199 stays at
        // 0 whatever is owned in 0101.
        Assert.Equal(args[1], WinMapDetailFree.otkrPercent("0101", user));
        Assert.Equal(0, WinMapDetailFree.otkrPercent("0199", user));
    }, new[] { owned, percent });

    [Fact]
    public void A_cleared_area_plays_its_own_part_in_over_the_ones_before_it() => FreshGame.Run(static () =>
    {
        using var platform = TestPlatform.Install();
        TableAssets.Register(TableAssets.ShippedFolder);
        var parts = PartsInfo.GetInstance();

        // Parts run from the newest area down, and just the cleared one, 103, has state 1.
        var cleared = new WinChangeInfo("ja", "0103", 0);
        cleared.SetPartsInfoForAreaCleared("0103", parts);
        Assert.Equal([(103, 1), (102, 0), (101, 0)], cleared.partsEntries.Select(e => (e.Key, e.Value.State)));
        Assert.Equal(0, cleared.DefaultPageIndex);

        // Browsing up to 102 leaves 103 out and gives 102 itself state 0.
        var browsing = new WinChangeInfo("ja", "0102", 0);
        browsing.SetPartsInfoForDisplay(102, parts);
        Assert.Equal([(102, 0), (101, 0)], browsing.partsEntries.Select(e => (e.Key, e.Value.State)));
        Assert.Equal((AreaId)"0102", browsing.LastAreaId);
    });
}
