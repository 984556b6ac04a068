/*
 * Registers the shipped sheets, lays five columns of meadow chips over a row of soil in an
 * otherwise zeroed field, and checks which cells can be dug from the start and which chips can be
 * removed at all.
 */
using Vorrun.Content.Data;
using Vorrun.Engine.Tiles;
using Vorrun.Game.Field;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.Data.Master;

/// <summary>The shipped chips of the meadow, area 0101, behave in a field as its stages need.</summary>
public sealed class MeadowChipTests
{
    [Fact]
    public void A_meadow_field_opens_from_its_start_through_the_ground() => FreshGame.Run(static () =>
    {
        TableAssets.Register(TableAssets.ShippedFolder);
        var over = MapChipOver.GetInstantce()!;
        var under = MapChipUnder.GetInstantce()!;

        var field = new MapChipSet { MCOInstance = over, MCUInstance = under, OverRawData = new int[4096], UnderRawData = new int[4096] };
        string[] overRow = ["start", "", "grass", "rock", "infinite"];
        string[] underRow = ["ground", "path", "ground", "ground", "pond"];
        // Cells are numbered y * 64 + x, so x + 64 is the cell straight below x. The over and
        // under tables each turn their own codes into inner numbers.
        for (var x = 0; x < overRow.Length; x++)
        {
            field.OverRawData[x] = over.GetInnerCode("0101", overRow[x]);
            field.UnderRawData[x] = under.GetInnerCode("0101", underRow[x]);
            field.OverRawData[x + 64] = over.GetInnerCode("0101", "soil");
            field.UnderRawData[x + 64] = under.GetInnerCode("0101", "ground");
        }

        // Digging opens from the start at 0 through the bare path at 1. That reaches 2, 64 and 65,
        // while the soil at 66 waits behind the grass and 67 behind the rock.
        var (diggables, revealed) = over.GetDiggables("0101", field, (8, 8));

        // Only the cells beside the start and the path open; the grass must be dug before the soil below it.
        Assert.Equal([2, 64, 65], diggables.Order());
        Assert.Equal(1, revealed);
        Assert.Equal(new Cell(0, 0), over.GetStartPoint("0101", field.OverRawData));
        Assert.All(
            new[] { "grass", "soil", "stone", "roots", "sprout", "ene_a" },
            code => Assert.True(over.IsRemovable("0101", over.GetInnerCode("0101", code)), code));
        Assert.True(over.IsUnremovable("0101", over.GetInnerCode("0101", "infinite")));
        Assert.True(over.IsUnremovable("0101", over.GetInnerCode("0101", "rock")));
    });
}
