/*
 * Checks the tilemap as a store of cells: conversion between cells and positions, setting and
 * reading tiles, bounds, and the colour and flags kept for each cell. Most tests start from an
 * empty map made by NewMap, change it and read it back at once. Tiles widen the bounds as they are
 * set, but removing them does not narrow the bounds until the map is compressed, cleared or given
 * new ones. The last test renders the map, because a refreshed sprite shows only in the picture.
 */
using System.Numerics;
using SkiaSharp;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tests.Graphics;
using Vorrun.Engine.Tiles;

namespace Vorrun.Engine.Tests.Tiles;

public sealed class TilemapTests
{
    private readonly GameLoop loop = new();
    private readonly Tile ground = new() { Name = "ground", Sprite = TestSprites.Solid(SKColors.SaddleBrown, new Vector2(128)) };
    private readonly Tile rock = new() { Name = "rock", Sprite = TestSprites.Solid(SKColors.Gray, new Vector2(128)) };

    /// <summary>What a game's tile may tell beyond its looks.</summary>
    private interface ITall
    {
        float Height { get; }
    }

    private sealed class TallTile : Tile, ITall
    {
        public float Height => 1.5f;
    }

    /// <summary>
    /// Without a position the map stands at the origin, so local and world coordinates agree.
    /// </summary>
    private static Tilemap NewMap(Vector3 position = default)
    {
        var obj = new SceneObject("Field");
        obj.Transform.LocalPosition = position;
        return obj.AddComponent<Tilemap>();
    }

    /// <summary>
    /// A cell holds its left and bottom edges but not its right and top ones: x = 128 is in column
    /// 1, and y = -64 * 128 is in row -64. Negative values round down, so -0.1 gives -1 where
    /// truncation would give 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0, 0)]
    [InlineData(127.9f, 127.9f, 0, 0)]
    [InlineData(128f, 0f, 1, 0)]
    [InlineData(10f, -0.1f, 0, -1)]
    [InlineData(-0.1f, 5f, -1, 0)]
    [InlineData(63 * 128 + 1f, -63 * 128 + 1f, 63, -63)]
    [InlineData(5f, -64 * 128f, 0, -64)]
    public void A_world_point_falls_in_the_cell_whose_square_holds_it(float x, float y, int cellX, int cellY)
    {
        // The offset makes the test fail if the map's own position is not taken off first.
        var map = NewMap(new Vector3(1000, -300, 0));

        var cell = map.WorldToCell(new Vector3(1000 + x, -300 + y, 0));

        Assert.Equal(new Cell(cellX, cellY), cell);
    }

    [Fact]
    public void Cell_centres_and_corners_are_in_128_unit_steps_from_the_map_origin()
    {
        var map = NewMap(new Vector3(1000, -300, 2));

        Assert.Equal(new Vector3(3.5f * 128, -3.5f * 128, 0), map.GetCellCenterLocal(new Cell(3, -4)));
        Assert.Equal(new Vector3(1000 + (3.5f * 128), -300 - (3.5f * 128), 2), map.GetCellCenterWorld(new Cell(3, -4)));
        // CellToWorld gives the cell's bottom-left corner, (1384, -812), half a cell below and
        // left of its centre at (1448, -748). World results carry the map's z of 2, while the
        // local centre has z 0.
        Assert.Equal(new Vector3(1000 + (3 * 128), -300 - (4 * 128), 2), map.CellToWorld(new Cell(3, -4)));
    }

    [Fact]
    public void Conversions_follow_the_map_object_when_it_is_scaled_or_cells_are_resized()
    {
        var map = NewMap(new Vector3(-50, 20, 0));
        map.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        map.CellSize = new Vector2(100, 60);

        foreach (var cell in new[] { new Cell(0, 0), new Cell(-3, -7), new Cell(12, 5), new Cell(63, -63) })
        {
            var centre = map.GetCellCenterWorld(cell);
            Assert.Equal(cell, map.WorldToCell(centre));
            // A corner lies exactly on the border of four cells, where rounding could tip it into
            // a neighbour. The small nudge moves it safely inside.
            Assert.Equal(cell, map.WorldToCell(map.CellToWorld(cell) + new Vector3(0.01f, 0.01f, 0)));
        }

        // At half scale a cell of 100 x 60 measures 50 x 30 in the world, so its centre is (25,
        // 15) from the map's position.
        Assert.Equal(new Vector3(-50 + 25, 20 + 15, 0), map.GetCellCenterWorld(Cell.Zero));
    }

    [Fact]
    public void A_batch_sets_and_clears_cells_and_reads_back_by_type()
    {
        var map = NewMap();
        var cells = new List<Cell>();
        var tiles = new List<TileBase?>();
        for (var i = 0; i < 4096; i++)
        {
            // Fills 64 x 64 cells, from column 0 to 63 and from row 0 down to -63.
            cells.Add(new Cell(i % 64, -(i / 64)));
            tiles.Add(i % 3 == 0 ? rock : ground);
        }

        map.SetTiles(cells, tiles);
        // A null entry clears its cell, so a single batch can both set and remove tiles.
        map.SetTiles(new[] { new Cell(5, -5), new Cell(6, -5), new Cell(7, -7) }, new TileBase?[] { null, rock, new TallTile() });

        // Only the cleared cell lowers the count; the two replaced cells still hold a tile.
        Assert.Equal(4095, map.TileCount);
        // Reading by type gives null when the tile is of another type, just as for an empty cell.
        // The type may be an interface, as the tall tile shows.
        Assert.Null(map.GetTile<ITall>(new Cell(6, -5)));
        Assert.False(map.HasTile(new Cell(5, -5)));
        Assert.Same(rock, map.GetTile(new Cell(6, -5)));
        Assert.Same(rock, map.GetTile<Tile>(new Cell(0, 0)));
        Assert.Null(map.GetTile<ObjectTile>(new Cell(0, 0)));
        Assert.Equal(1.5f, map.GetTile<ITall>(new Cell(7, -7))?.Height);
        Assert.Same(ground, map.GetTile(new Cell(1, -63)));
        // Column 64 is one past the last, and z = 1 is another layer: reading outside the filled
        // cells gives null and does not throw.
        Assert.Null(map.GetTile(new Cell(64, 0)));
        Assert.Null(map.GetTile(new Cell(0, 0, 1)));
        Assert.Throws<ArgumentException>(() => map.SetTiles(new[] { Cell.Zero }, Array.Empty<TileBase?>()));
    }

    [Fact]
    public void Bounds_grow_with_the_tiles_and_give_the_local_rectangle()
    {
        var map = NewMap();
        Assert.True(map.CellBounds.IsEmpty);

        map.SetTile(new Cell(0, 0), ground);
        map.SetTile(new Cell(63, -63), ground);
        map.SetTile(new Cell(10, -5), ground);

        // The origin is the lowest cell on each axis and the size counts both ends: from -63 to 0
        // makes 64 rows.
        Assert.Equal(new CellBounds(new Cell(0, -63), new Cell(64, 64, 1)), map.CellBounds);
        Assert.Equal(map.CellBounds.Origin, map.Origin);
        Assert.Equal(map.CellBounds.Size, map.Size);
        var local = map.LocalBounds;
        Assert.Equal(new Vector2(64 * 128, 64 * 128), local.Size);
        // Row 0 reaches up to y = 128 and row -63 down to -8064, so the middle is at -3968, which
        // is -31 * 128.
        Assert.Equal(new Vector2(32 * 128, -31 * 128), local.Center);
        Assert.Equal(new Vector2(0, -63 * 128), local.Min);
    }

    [Fact]
    public void Resizing_to_a_wanted_origin_and_size_keeps_the_tiles_inside_and_removes_the_rest()
    {
        var map = NewMap();
        var outerRing = NewMap();
        map.SetTile(new Cell(0, 0), ground);
        map.SetTile(new Cell(3, -3), rock);
        outerRing.SetTile(new Cell(-8, 8), rock);
        outerRing.SetTile(new Cell(71, -71), rock);

        // Setting Size and Origin only notes what is wanted: the bounds stay 4 x 4 until
        // ResizeBounds applies both together.
        map.Size = outerRing.Size;
        map.Origin = outerRing.Origin;
        Assert.Equal(new Cell(4, 4, 1), map.CellBounds.Size);
        map.ResizeBounds();

        // The outer map runs from -8 to 71 and from -71 to 8, which is 80 cells each way.
        Assert.Equal(outerRing.CellBounds, map.CellBounds);
        Assert.Equal(new Vector2(80 * 128, 80 * 128), map.LocalBounds.Size);
        Assert.Equal(2, map.TileCount);

        // Unlike Size and Origin, this takes effect at once. It covers columns 0 to 2 and rows -2
        // to 0, so the tile at (3, -3) is dropped.
        map.CellBounds = new CellBounds(new Cell(0, -2), new Cell(3, 3, 1));

        Assert.True(map.HasTile(new Cell(0, 0)));
        Assert.False(map.HasTile(new Cell(3, -3)));
        Assert.Equal(1, map.TileCount);
    }

    [Fact]
    public void Compressing_shrinks_the_bounds_to_the_tiles_left_and_clearing_empties_them()
    {
        var map = NewMap();
        map.SetTile(new Cell(-4, 2), ground);
        map.SetTile(new Cell(7, -9), ground);
        map.SetTile(new Cell(2, -1), ground);

        map.SetTile(new Cell(-4, 2), null);
        map.SetTile(new Cell(7, -9), null);
        // Both outer tiles are gone, yet the bounds still span -4 to 7 and -9 to 2, 12 cells each
        // way.
        Assert.Equal(new Cell(12, 12, 1), map.CellBounds.Size);
        map.CompressBounds();

        Assert.Equal(new CellBounds(new Cell(2, -1), new Cell(1, 1, 1)), map.CellBounds);

        map.ClearAllTiles();

        Assert.Equal(0, map.TileCount);
        Assert.True(map.CellBounds.IsEmpty);
        Assert.False(map.HasTile(new Cell(2, -1)));
    }

    [Fact]
    public void Each_cell_keeps_its_own_colour_until_its_tile_changes()
    {
        var map = NewMap();
        var locked = new Tile { Name = "locked", Sprite = ground.Sprite, Flags = TileFlags.LockColor };
        var pale = new Color(0.5f, 0.5f, 1f, 0.5f);
        map.SetTile(new Cell(0, 0), ground);
        map.SetTile(new Cell(1, 0), ground);
        map.SetTile(new Cell(2, 0), locked);

        map.SetColor(new Cell(0, 0), pale);
        map.SetColor(new Cell(2, 0), pale);
        // Colouring an empty cell has no effect: it neither creates a tile nor stores a colour.
        map.SetColor(new Cell(9, 9), pale);

        Assert.Equal(pale, map.GetColor(new Cell(0, 0)));
        Assert.Equal(Color.White, map.GetColor(new Cell(1, 0)));
        // The tile's LockColor flag makes SetColor do nothing, without an error.
        Assert.Equal(Color.White, map.GetColor(new Cell(2, 0)));
        Assert.Equal(Color.White, map.GetColor(new Cell(9, 9)));
        Assert.False(map.HasTile(new Cell(9, 9)));

        // Flags are held per cell, so clearing them here unlocks this cell and leaves the tile
        // itself as it was.
        map.SetTileFlags(new Cell(2, 0), TileFlags.None);
        map.SetColor(new Cell(2, 0), pale);
        Assert.Equal(pale, map.GetColor(new Cell(2, 0)));

        map.SetTile(new Cell(0, 0), rock);
        // A colour belongs to the tile in the cell, so a different tile starts from its own colour
        // again.
        Assert.Equal(Color.White, map.GetColor(new Cell(0, 0)));

        // Setting the same tile again brings back its own colour and flags.
        map.SetTile(new Cell(2, 0), locked);
        Assert.Equal(Color.White, map.GetColor(new Cell(2, 0)));
        Assert.Equal(TileFlags.LockColor, map.GetTileFlags(new Cell(2, 0)));
    }

    [Fact]
    public void Refreshing_a_cell_takes_the_tiles_new_look_and_keeps_a_colour_set_for_the_cell()
    {
        var map = NewMap();
        var camera = WorldPicture.NewCamera(new Vector2(128, 64));
        var changing = new Tile { Name = "changing", Sprite = TestSprites.Solid(SKColors.Red, new Vector2(128)) };
        map.SetTile(new Cell(0, 0), changing);
        map.SetTile(new Cell(1, 0), changing);
        // Only this cell gets a colour of its own, so the refresh has to treat the two cells
        // differently.
        map.SetColor(new Cell(1, 0), new Color(1, 1, 1, 0.5f));

        changing.Sprite = TestSprites.Solid(SKColors.Blue, new Vector2(128));
        changing.Color = new Color(0, 1, 0);
        map.RefreshTile(new Cell(0, 0));
        map.RefreshTile(new Cell(1, 0));
        using var picture = WorldPicture.Render(camera, map);

        // The tile's colour multiplies the sprite: blue times green leaves black, which shows that
        // both the new sprite and the new colour were taken.
        Assert.Equal(new SKColor(0, 0, 0, 255), WorldPicture.At(picture, camera, new Vector2(64, 64)));
        Assert.Equal(new Color(1, 1, 1, 0.5f), map.GetColor(new Cell(1, 0)));
        var halfBlue = WorldPicture.At(picture, camera, new Vector2(192, 64));
        Assert.Equal((0, 0, 255), (halfBlue.Red, halfBlue.Green, halfBlue.Blue));
        // Half of 255 is 127.5, so the range leaves room for rounding. The blue shows that this
        // cell took the new sprite while keeping its colour.
        Assert.InRange(halfBlue.Alpha, 126, 130);
    }
}
