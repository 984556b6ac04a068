using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Field;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.Field;

/// <summary>
/// The shipped first stage carries the tutorial: its first dig is the cell above the start, its
/// second the one above that, the first pays for the shovel the store sells, and the worker who
/// wakes is the one the tutorial finishes and keeps digging.
/// </summary>
public sealed class FirstStageTutorialTests
{
    private static readonly AreaId Meadow = "0101";

    [Fact]
    public void The_two_cells_above_the_start_are_plain_digs_the_second_opening_once_the_first_is_dug() => FreshGame.Run(static () =>
    {
        using var game = new FieldGame();
        var chips = MapChipOver.GetInstantce()!;
        var start = chips.GetStartPoint(Meadow, game.Field.OverField);
        Assert.Equal(1, game.Field.OverField.Count(id => chips.GetChipInfo(Meadow, id)?.ChipCode == MapChipEntry.StartCode));
        var (a, b) = (start with { Y = start.Y + 1 }, start with { Y = start.Y + 2 });

        foreach (var cell in new[] { a, b })
        {
            var chip = chips.GetChipInfo(Meadow, game.Field.OverField[cell.ToArrayIndex()]);
            Assert.NotNull(chip);
            Assert.False(chip.IsInfinite, "the tutorial's digs end, so " + cell + " must not be endless");
            Assert.True(chip.IsRemovable, cell + " must be dug away");
            Assert.Equal(1, chip.GetSkillNo());
        }

        // The second dig is the one the shovel shortens: the tutorial calls it five minutes long.
        Assert.Equal("300", chips.GetChipInfo(Meadow, game.Field.OverField[b.ToArrayIndex()])!.RequiredTime);

        Assert.Contains(a.ToArrayIndex(), Diggables(game));
        Assert.DoesNotContain(b.ToArrayIndex(), Diggables(game));
        game.Field.RemoveOverTile(a);
        Assert.Contains(b.ToArrayIndex(), Diggables(game));

        // Ship parts lie elsewhere, and there are as many fixed ones as the stage asks for.
        var parts = game.Field.ReservedItems.Where(item => item.IsHakobuneParts).Select(item => item.positionIndex).ToList();
        Assert.DoesNotContain(a.ToArrayIndex(), parts);
        Assert.DoesNotContain(b.ToArrayIndex(), parts);
        Assert.InRange(game.Field.HakobunePartsStageGoal, 1, parts.Count);
    });

    [Fact]
    public void The_first_dig_pays_for_the_shovel_and_the_first_worker_has_the_stamina_for_both_digs() => FreshGame.Run(static () =>
    {
        using var game = new FieldGame();
        var chips = MapChipOver.GetInstantce()!;
        var start = chips.GetStartPoint(Meadow, game.Field.OverField);
        var a = start with { Y = start.Y + 1 };
        var b = start with { Y = start.Y + 2 };

        var shovel = YorozuStoreItemInfo.GetInstance()!.TutorialItem;
        Assert.NotNull(shovel);
        Assert.Equal(YorozuStoreItemInfo.TypeId.Junk, shovel.Type);
        Assert.Equal(["init"], shovel.Conditions);
        Assert.InRange(shovel.Amount, 1, 99);
        var junk = game.Field.ReservedItems.Where(item => item.positionIndex == a.ToArrayIndex() && item.IsJunk).Sum(item => item.JunkAmount);
        Assert.InRange(shovel.RequiredJunks, 1, junk);
        Assert.Equal(0, game.Save.RootEntry.User.Junks);

        // The worker of the first field is creature 1, the one rarity-1 creature of the meadow, which the revival draws.
        var pluffins = Pluffin.GetInstance()!;
        var rarityOne = PluffinAllocation.GetInstance()!.GetPluffinIDListAtArea(Meadow)!.Where(id => pluffins.GetRarityById(id) == 1);
        Assert.Equal(["000001"], rarityOne);
        var first = pluffins.GetValue("1")!;
        var cost = new[] { a, b }.Sum(cell => chips.GetChipInfo(Meadow, game.Field.OverField[cell.ToArrayIndex()])!.RequiredStaminaValue);
        Assert.True(first.Stamina > cost, "creature 1 has " + first.Stamina + " stamina for digs costing " + cost + ": the second dig would ask about withering");
    });

    private static HashSet<int> Diggables(FieldGame game) =>
        GameFieldSceneProcs.GetDiggableFromStartPoint(game.Field, Meadow, new HashSet<int>()).AllDiggables;
}
