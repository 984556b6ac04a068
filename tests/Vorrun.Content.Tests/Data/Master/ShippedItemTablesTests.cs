/*
 * Checks the shipped item, treasure and parts sheets through the same static entry points that the
 * game uses. Each test runs inside FreshGame.Run and registers the shipped folder first, since the
 * tables are read from there.
 */
using Vorrun.Content.Data;
using Vorrun.Engine.Platform;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.Data.Master;

/// <summary>The item, parts and treasure tables as a fresh game loads them from the shipped sheets.</summary>
public sealed class ShippedItemTablesTests
{
    [Fact]
    public void The_skins_are_the_rows_from_4000_to_4999_in_sheet_order_each_with_its_own_look() => FreshGame.Run(static () =>
    {
        TableAssets.Register(TableAssets.ShippedFolder);
        var skins = Item.GetSkinList();

        Assert.Equal([4000, 4001, 4002, 4003, 4004, 4011, 4012, 4021, 4022], skins.Select(row => row.ID));
        // A second call must return the very same list, not an equal one.
        Assert.Same(skins, Item.GetSkinList());
        // The number of distinct looks equals the number of skins, so no two skins share one.
        Assert.Equal(skins.Count, skins.Select(row => Item.GetInstance()!.GetZiviPrefabSkinType(row.ID)).Distinct().Count());
        Assert.Equal([7001, 7002, 7003, 7004], Item.GetInstance()!.GetBombList().Select(row => row.ID));
    });

    [Fact]
    public void The_first_area_buries_its_own_treasures_and_an_area_without_any_buries_none() => FreshGame.Run(static () =>
    {
        TableAssets.Register(TableAssets.ShippedFolder);
        using var random = new PlatformRandom(new SeededRandom(4));
        var buried = new List<ReservedItem>();

        var drawn = ReservedItem.FromKoteiString("treasure", 8, "010101")!;
        // Both calls add to the same list. Area 0301 has no treasures and should add nothing,
        // which leaves the three items counted below to the call for area 0101.
        ReservedItem.CreateOtakara([1, 2, 3, 4], "030101", 0, 3, buried);
        ReservedItem.CreateOtakara([1, 2, 3, 4], "010150", 0, 3, buried);

        Assert.Equal("0101", drawn.TreasureId.AreaId.ToString());
        // A fixed "treasure" is drawn from the stage's area, and without a treasure there the
        // result is null instead of an item with an empty id.
        Assert.Null(ReservedItem.FromKoteiString("treasure", 8, "030101"));
        Assert.Equal(3, buried.Count);
        Assert.All(buried, item => Assert.NotNull(Treasure.GetInstance()!.GetValue(item.TreasureId)));
    });

    [Fact]
    public void Clearing_the_first_area_unlocks_the_first_part_of_the_ship() => FreshGame.Run(static () =>
    {
        TableAssets.Register(TableAssets.ShippedFolder);
        var parts = PartsInfo.GetInstance()!;

        Assert.Equal(101, parts.GetPartsIDByJoukenAreaID("0101"));
        Assert.Equal((int)PartsInfo.skillType.Dig, parts.GetKoukaSkillNo(101));
        // Levels 1 and 10 are the two ends of the range; a part must gain both effect and cost
        // between them.
        Assert.True(parts.GetKoukaryou(101, 10) > parts.GetKoukaryou(101, 1));
        Assert.True(parts.GetCstmCost(101, 10) > parts.GetCstmCost(101, 1));
    });
}
