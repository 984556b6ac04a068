/*
 * Checks small rules of the sample scenes in two ways. Name lookups, scrolling and tile movement
 * are called directly on their objects without a running game, while the tile scenes are started
 * in a GameDriver with an in-memory save and read back cell by cell after a short wait.
 */
using Vorrun.Samples.Examples.TileMaps;
using Vorrun.Samples.Presenter;

namespace Vorrun.Driver.Tests;

/// <summary>The rules of the presenter samples, and the tile check scenes as they stand drawn.</summary>
public sealed class CheckSceneTests
{
    /// <summary>
    /// The kinds start at 1, and a number outside the known range gives an empty name instead of an
    /// error.
    /// </summary>
    [Theory]
    [InlineData(1, "bln01_l")]
    [InlineData(7, "bln04")]
    [InlineData(13, "bln03n")]
    [InlineData(14, "")]
    [InlineData(0, "")]
    public void A_balloon_kind_names_its_balloon(int kind, string balloon) => Assert.Equal(balloon, ActRootSample.BalloonName(kind));

    /// <summary>
    /// Indexes 0 to 13 give the number one higher, so 13 is "14"; from 14 on the second set begins
    /// at "09f".
    /// </summary>
    [Theory]
    [InlineData(0, "01")]
    [InlineData(13, "14")]
    [InlineData(14, "09f")]
    [InlineData(15, "10f")]
    public void Zivis_faces_run_on_into_their_second_set(int index, string face) => Assert.Equal(face, ActRootSample.ZiviFace(index));

    [Fact]
    public void The_auto_scroll_steps_down_and_jumps_back_to_the_top_once_past_the_bottom()
    {
        // The value function returns its input unchanged, so Position shows the plain course of
        // the scroll without easing.
        var scroll = new AutoScrollSample { TheUnit = new ScrollUnit { TheValue = static t => t } };
        var positions = new List<float>();
        // A step takes 65 frames and moves 0.05, so twenty steps reach the bottom; the extra step
        // leaves room to see the jump.
        for (var i = 0; i < 65 * 21; i++)
        {
            scroll.Advance();
            positions.Add(scroll.Position);
        }

        Assert.Equal(1f, positions[0]);
        Assert.Equal(0.95f, positions[65], 3);
        // The search skips index 0, which is already at 1, and so finds the return to the top.
        var jump = positions.FindIndex(1, p => p == 1f);
        // The twentieth step ends at the very bottom; the first frame past it goes back up.
        Assert.Equal((65 * 20) + 1, jump);
        Assert.InRange(positions[jump - 1], 0f, 0.001f);
        Assert.Equal(0, scroll.count);
    }

    [Fact]
    public void A_sparse_tile_leaves_the_first_tile_behind_and_shows_its_own()
    {
        var entity = new SparseTileEntity();
        entity.IncrIndex();
        entity.MoveRelative(2, -1);
        entity.MoveRelative(1, 0);

        // Moves add up: (0, 0) becomes (2, -1) and then (3, -1), and prevPos keeps only the cell
        // before the last move.
        Assert.Equal(new Engine.Tiles.Cell(2, -1), entity.prevPos);
        Assert.Equal(new Engine.Tiles.Cell(3, -1), entity.currentPos);
        Assert.Equal(1, entity.TileIndex);
    }

    /// <summary>The large field: ground on every cell, and a surface tile where x + y is odd, negative sums included.</summary>
    [Fact]
    public void The_tile_field_covers_every_cell_and_every_other_one_twice()
    {
        using var game = new GameDriver(new GameOptions { Scene = "Samples/Check/Tests/Tiles", InMemorySave = true });
        game.Wait(TimeSpan.FromSeconds(1));

        foreach (var (x, y) in new[] { (0, 0), (1, 0), (0, -1), (127, -127), (5, -3) })
        {
            Assert.NotEqual("", game.TileName("Downer", x, y));
            // In C# a negative odd sum has remainder -1, so the test is for not 0; comparing with
            // 1 would miss (0, -1).
            Assert.Equal((x + y) % 2 != 0, game.TileName("Upper", x, y) != "");
        }

        // These two cells lie just past the right and top edges, as the field runs from x = 0 to
        // 127 and downwards from y = 0.
        Assert.Equal("", game.TileName("Downer", 128, 0));
        Assert.Equal("", game.TileName("Downer", 0, 1));
    }

    [Fact]
    public void The_stage_layout_is_drawn_row_by_row_downwards_with_its_chips()
    {
        using var game = new GameDriver(new GameOptions { Scene = "Samples/Check/Tests/StageLayout", InMemorySave = true });
        game.Wait(TimeSpan.FromSeconds(0.5));

        // The first row lies at y = 0 and the next at y = -1, so a layout drawn upwards would fail
        // on the cells below.
        Assert.Equal("rock", game.TileName("Upper", 0, 0));
        Assert.Equal("stone", game.TileName("Upper", 2, 0));
        Assert.Equal("grass", game.TileName("Upper", 1, -1));
        Assert.Equal("ground", game.TileName("Downer", 7, -1));
        Assert.Equal("", game.TileName("Upper", 0, 1));
    }
}
