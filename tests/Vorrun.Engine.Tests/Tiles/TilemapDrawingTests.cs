/*
 * Checks what a tilemap paints, by rendering it through a camera and reading back pixels and the
 * count of cells drawn. Filled lays a block of one tile whose cells run right and down from (0,
 * 0); other maps are set cell by cell. The tests cover culling, seams between tiles, sprites
 * taller than their cell, the order of z layers and masking. Pictures are disposed after use.
 */
using System.Numerics;
using SkiaSharp;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tests.Graphics;
using Vorrun.Engine.Tiles;

namespace Vorrun.Engine.Tests.Tiles;

public sealed class TilemapDrawingTests
{
    private readonly GameLoop loop = new();
    private readonly Tile ground = new() { Name = "ground", Sprite = TestSprites.Solid(SKColors.SaddleBrown, new Vector2(128)) };

    private Tilemap Filled(int width, int height)
    {
        var map = new SceneObject("Field").AddComponent<Tilemap>();
        var cells = new Cell[width * height];
        var tiles = new TileBase[cells.Length];
        for (var i = 0; i < cells.Length; i++)
        {
            // Fills row by row with y going down: with a width of 4, index 5 becomes cell (1, -1).
            cells[i] = new Cell(i % width, -(i / width));
            tiles[i] = ground;
        }

        map.SetTiles(cells, tiles);
        return map;
    }

    [Fact]
    public void Drawing_visits_only_the_cells_in_view_however_large_the_map()
    {
        var huge = Filled(1000, 1000);
        // Sees x from 63778.5 to 64285.5 and y from -64386 to -63486: columns 498..502, rows -504..-496.
        var camera = WorldPicture.NewCamera(new Vector2(64032, -63936), orthographicSize: 450);

        // Only the counter matters here, so the picture is disposed at once.
        using (WorldPicture.Render(camera, huge))
        {
        }

        Assert.Equal(1_000_000, huge.TileCount);
        // The count stays at 45 out of a million cells, so the cost depends on the view and not on
        // the map.
        Assert.Equal(5 * 9, huge.CellsDrawn);

        camera.Transform.LocalPosition = new Vector3(-5000, 5000, 0);
        using (WorldPicture.Render(camera, huge))
        {
        }

        // The camera now looks past the map's top-left corner. Zero also shows that the counter
        // covers the last drawing and is not a running total.
        Assert.Equal(0, huge.CellsDrawn);
    }

    [Fact]
    public void Tiles_meet_on_whole_pixels_without_seams_at_any_zoom()
    {
        var map = Filled(4, 4);
        // The odd position and zoom put tile edges at fractions of a pixel, where rounding errors
        // would show as gaps or blended lines.
        var camera = WorldPicture.NewCamera(new Vector2(256.3f, -128.7f), orthographicSize: 497.3f);

        using var picture = WorldPicture.Render(camera, map);

        var scale = Camera.SurfaceHeight / 2f / 497.3f;
        // The map spans x from 0 to 512, so its edges are 256.3 units left and 255.7 units right
        // of the camera.
        var left = (int)MathF.Ceiling(320 - (256.3f * scale));
        var right = (int)MathF.Floor(320 + (255.7f * scale));
        var row = Camera.SurfaceHeight / 2;
        // Leaves out a pixel at both ends, since the outer edges may round either way.
        for (var x = left + 1; x < right - 1; x++)
        {
            Assert.Equal(SKColors.SaddleBrown, picture.GetPixel(x, row));
        }

        var column = Camera.SurfaceWidth / 2;
        // The view reaches beyond the map above and below, so this column crosses its outer edges
        // as well as the joints between rows. A blended edge would give an alpha between 0 and
        // 255.
        var seen = Enumerable.Range(0, Camera.SurfaceHeight).Select(y => picture.GetPixel(column, y).Alpha).ToArray();
        Assert.All(seen, alpha => Assert.True(alpha is 0 or 255, "a tile edge fell between pixels"));
    }

    [Fact]
    public void A_tall_tile_overlaps_the_row_above_even_when_its_own_cell_is_out_of_view()
    {
        var map = new SceneObject("Over").AddComponent<Tilemap>();
        // The pivot is 64 units above the sprite's bottom and sits at the cell's centre, so the
        // sprite fills its own cell and the one above it.
        var tall = new Tile { Name = "tall", Sprite = TestSprites.Solid(SKColors.SeaGreen, new Vector2(128, 256), new Vector2(0.5f, 0.25f)) };
        map.SetTile(new Cell(0, 0), ground);
        map.SetTile(new Cell(0, -1), tall);
        // Sees only y from 80 to 120, which lies within row 0; the tall tile belongs to row -1.
        var camera = WorldPicture.NewCamera(new Vector2(64, 100), orthographicSize: 20);

        using var picture = WorldPicture.Render(camera, map);

        Assert.Equal(SKColors.SeaGreen, WorldPicture.At(picture, camera, new Vector2(64, 100)));
        Assert.Equal(2, map.CellsDrawn);
    }

    [Fact]
    public void Lower_z_layers_are_drawn_over_higher_ones()
    {
        var map = new SceneObject("Layers").AddComponent<Tilemap>();
        var back = new Tile { Sprite = TestSprites.Solid(SKColors.Red, new Vector2(128)) };
        var front = new Tile { Sprite = TestSprites.Solid(SKColors.Blue, new Vector2(64)) };
        // The front tile is set first, so the order of setting cannot be what puts it on top.
        map.SetTile(new Cell(0, 0, 0), front);
        map.SetTile(new Cell(0, 0, 1), back);
        var camera = WorldPicture.NewCamera(new Vector2(64, 64));

        using var picture = WorldPicture.Render(camera, map);

        Assert.Equal(SKColors.Blue, WorldPicture.At(picture, camera, new Vector2(64, 64)));
        // The smaller front tile covers 32 to 96 on both axes, so this point shows the layer
        // behind.
        Assert.Equal(SKColors.Red, WorldPicture.At(picture, camera, new Vector2(10, 10)));
    }

    [Fact]
    public void A_tilemap_can_show_only_what_lies_inside_a_mask()
    {
        var map = Filled(4, 4);
        map.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var hole = new SceneObject("Hole");
        hole.Transform.LocalPosition = map.GetCellCenterWorld(new Cell(1, -1));
        hole.AddComponent<SpriteMask>().Sprite = TestSprites.Disc(SKColors.White, 128);
        var camera = WorldPicture.NewCamera(new Vector2(256, -128));

        using var picture = WorldPicture.Render(camera, map);

        Assert.Equal(SKColors.SaddleBrown, WorldPicture.At(picture, camera, new Vector2(192, -64)));
        // This point is in the same cell as the disc but about 85 units from its centre, beyond
        // the radius of 64: the mask cuts by shape and not by cell.
        Assert.Equal(0, WorldPicture.At(picture, camera, new Vector2(132, -4)).Alpha);
        Assert.Equal(0, WorldPicture.At(picture, camera, new Vector2(320, -64)).Alpha);
    }
}
