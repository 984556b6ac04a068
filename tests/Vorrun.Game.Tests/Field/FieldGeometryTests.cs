/*
 * Checks the arithmetic between cells and array indices, the guards for cells outside the field,
 * and the field's bounds. A field is 64 by 64 cells with y running down from 0 to -63, so the
 * index is x - 64 * y; for example (1, -1) gives 65.
 */
using Vorrun.Engine.Tiles;
using Vorrun.Game.Field;

namespace Vorrun.Game.Tests.Field;

public sealed class FieldGeometryTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(63, 0, 63)]
    [InlineData(0, -1, 64)]
    [InlineData(1, -1, 65)]
    [InlineData(63, -63, 4095)]
    public void A_cell_and_its_index_map_both_ways(int x, int y, int index)
    {
        Assert.Equal(index, new Cell(x, y).ToArrayIndex());
        Assert.Equal(new Cell(x, y), index.ToInGameCell());
    }

    /// <summary>
    /// -1 / 64 is 0 with remainder -1, hence (-1, 0). Rounding down would give (63, 1) instead.
    /// </summary>
    [Fact]
    public void An_index_goes_back_by_truncating_division() =>
        Assert.Equal(new Cell(-1, 0), (-1).ToInGameCell());

    [Fact]
    public void Cells_outside_the_field_alias_no_field_cell()
    {
        var field = new VorrunFieldData();
        Array.Fill(field.OverFieldInnerId, 7);
        Array.Fill(field.UnderFieldInnderId, 7);
        field.UnderFieldInnderId[new Cell(48, 0).ToArrayIndex()] = 0;

        // (64, -1) gives index 128 and (-8, -8) index 504, both real cells that hold chips.
        Assert.Equal(0, field.getOverInnerID(new Cell(5, 1)));
        // Index 128 belongs to (0, -2), which holds 7 as checked below, so the coordinates must be
        // tested before the index is used.
        Assert.Equal(0, field.getOverInnerID(new Cell(64, -1)));
        Assert.Equal(0, field.getOverInnerID(new Cell(0, -64)));
        Assert.Equal(7, field.getOverInnerID(new Cell(0, -2)));
        Assert.False(field.inPlayable(new Cell(-8, -8)));
        Assert.True(field.inPlayable(new Cell(56, -7)));
        Assert.False(field.inPlayable(new Cell(56, 0), 6));
        Assert.True(field.inPlayable(new Cell(56, 0), 8));
    }

    [Fact]
    public void The_field_is_as_wide_and_high_as_its_farthest_units()
    {
        var field = new VorrunFieldData();
        field.InitializeMaxUnitBounds();

        // Each axis keeps its own maximum: 24 comes from the first call and 40 from the second,
        // and the third changes neither.
        field.SetMaxBounds(24, 8);
        field.SetMaxBounds(8, 40);
        field.SetMaxBounds(16, 16);

        Assert.Equal((24, 40), field.Bounds);
    }
}
