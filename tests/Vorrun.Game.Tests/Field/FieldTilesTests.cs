using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Field;
using Vorrun.Game.Field.Tiles;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Field;

/// <summary>Drawing a field on its tilemaps: the chips and the ground of each cell, and the ring round it.</summary>
public sealed class FieldTilesTests
{
    [Fact]
    public void A_whole_field_gets_ring_units_only_along_its_four_sides() => FreshGame.Run(static () =>
    {
        _ = new GameLoop();
        var maps = TileWorld.Install();
        var field = TileWorld.Field(64, 64);

        GameFieldSceneProcs.ApplyToFieldTiles(maps, field, ChipTables.Area);

        // 36 units of 64 cells, each ring unit names its direction and its chunk's text.
        Assert.Equal(36 * 64, maps.OverOob.TileCount);
        Assert.Equal("obu0007_c", maps.OverOob.GetTile(new Cell(-1, 1))!.Name);
        Assert.Equal("obu0007_f", maps.OverOob.GetTile(new Cell(-8, 8))!.Name);
        Assert.Equal("obu0008_e", maps.OverOob.GetTile(new Cell(30, 1))!.Name);
        Assert.Equal("obu0003_c", maps.OverOob.GetTile(new Cell(64, -64))!.Name);
        Assert.Equal("obu0004_e", maps.OverOob.GetTile(new Cell(-1, -30))!.Name);
        Assert.Null(maps.OverOob.GetTile(new Cell(0, 0)));

        // Ground faces the field: the whole inner row or column of a side, one cell of a corner.
        Assert.Equal((4 * 64) + 4, maps.UnderOob.TileCount);
        Assert.True(maps.UnderOob.HasTile(new Cell(-1, 1)));
        Assert.True(maps.UnderOob.HasTile(new Cell(64, -64)));
        Assert.False(maps.UnderOob.HasTile(new Cell(-2, 1)));
        Assert.True(maps.UnderOob.HasTile(new Cell(10, -64)));

        // The field layers span their rings, so the camera may show the thicket.
        var ring = new CellBounds(new Cell(-8, -71), new Cell(80, 80, 1));
        Assert.Equal(ring, maps.OverOob.CellBounds);
        Assert.Equal(ring, maps.Over.CellBounds);
        Assert.Equal(new CellBounds(new Cell(-1, -64), new Cell(66, 66, 1)), maps.Under.CellBounds);
        Assert.Equal(64 * 64, maps.Under.TileCount);
    });

    [Fact]
    public void A_small_field_takes_ring_units_inside_the_square_first_toward_the_field_below() => FreshGame.Run(static () =>
    {
        _ = new GameLoop();
        var maps = TileWorld.Install();
        var field = TileWorld.Field(16, 16);
        // Without its lower-left unit the field has units above and to the right of unit (0, 1).
        TileWorld.Clear(field, 0, 1);

        GameFieldSceneProcs.ApplyToFieldTiles(maps, field, ChipTables.Area);

        // Unit (2, 0) lies right of the field: middle-right chunk, ground down its left column.
        Assert.Equal("obu0006_e", maps.OverOob.GetTile(new Cell(16, -3))!.Name);
        Assert.True(maps.UnderOob.HasTile(new Cell(16, -7)));
        Assert.False(maps.UnderOob.HasTile(new Cell(17, -7)));
        // Unit (0, 1) has field above and to its right: direction 2 comes first.
        Assert.Equal("obu0002_e", maps.OverOob.GetTile(new Cell(3, -8))!.Name);
        Assert.Equal("obu0002_f", maps.OverOob.GetTile(new Cell(3, -10))!.Name);
        Assert.True(maps.UnderOob.HasTile(new Cell(7, -8)));
        // Units two away stay empty.
        Assert.False(maps.OverOob.HasTile(new Cell(40, -40)));
        Assert.False(maps.OverOob.HasTile(new Cell(32, 0)));
    });

    [Fact]
    public void Cells_get_ground_and_chip_unless_revealed_empty_or_of_an_unknown_chip() => FreshGame.Run(static () =>
    {
        _ = new GameLoop();
        var maps = TileWorld.Install();
        var field = TileWorld.Field(8, 8);
        field.OverFieldInnerId[new Cell(1, 0).ToArrayIndex()] = 0;
        field.UnderFieldInnderId[new Cell(2, 0).ToArrayIndex()] = 0;
        field.OverFieldInnerId[new Cell(3, 0).ToArrayIndex()] = 999;
        field.UnderFieldInnderId[new Cell(4, 0).ToArrayIndex()] = 999;

        GameFieldSceneProcs.ApplyToFieldTiles(maps, field, ChipTables.Area);

        Assert.Equal("mtu0901_dirt", maps.Over.GetTile(new Cell(0, 0))!.Name);
        Assert.Equal("mtb0901_ground", maps.Under.GetTile(new Cell(0, 0))!.Name);
        Assert.Null(maps.Over.GetTile(new Cell(1, 0)));
        Assert.NotNull(maps.Under.GetTile(new Cell(1, 0)));
        Assert.Null(maps.Over.GetTile(new Cell(2, 0)));
        Assert.Null(maps.Under.GetTile(new Cell(2, 0)));
        Assert.Null(maps.Over.GetTile(new Cell(3, 0)));
        Assert.NotNull(maps.Under.GetTile(new Cell(3, 0)));
        Assert.NotNull(maps.Over.GetTile(new Cell(4, 0)));
        Assert.Null(maps.Under.GetTile(new Cell(4, 0)));
    });

    [Fact]
    public void Clearing_the_field_layers_keeps_the_marks() => FreshGame.Run(static () =>
    {
        _ = new GameLoop();
        var maps = TileWorld.Install();
        maps.Effect.SetTile(new Cell(0, 0), new Tile { Name = "mark" });
        GameFieldSceneProcs.ApplyToFieldTiles(maps, TileWorld.Field(8, 8), ChipTables.Area);

        maps.ClearAllTiles();

        Assert.Equal(0, maps.Over.TileCount + maps.Under.TileCount + maps.OverOob.TileCount + maps.UnderOob.TileCount);
        Assert.True(maps.Effect.HasTile(new Cell(0, 0)));
    });
}

/// <summary>The five tilemaps with a tile set and a ring table of area 0901: every chunk text names its direction's letter.</summary>
internal static class TileWorld
{
    /// <summary>Chunk texts: "c" at the corner that touches the field, "e" along a facing edge, "f" elsewhere.</summary>
    public static GameFieldTilemaps Install()
    {
        var set = new SOMapTiles();
        set.Initialize();
        foreach (var code in new[] { "start", "dirt", "tunnel", "wall", "infinite", "rock" })
        {
            set.AddTile(new Tile { Name = "mtu0901_" + code });
        }

        set.AddTile(new Tile { Name = "mtb0901_ground" });
        set.AddTile(new Tile { Name = "mtb0901_pond" });
        var ring = new SOMapTiles();
        ring.Initialize();
        foreach (var direction in new[] { 1, 2, 3, 4, 6, 7, 8, 9 })
        {
            foreach (var code in new[] { "c", "e", "f" })
            {
                ring.AddTile(new Tile { Name = OutOfBounds.GetPrefix(direction) + code });
            }
        }

        var table = new OutOfBounds
        {
            Entries = [new OutOfBoundsEntry { Area = ChipTables.Area, ChipName = "ground" }],
            OverInfo = new OverTiles
            {
                TL = Chunk((j, k) => j == 7 && k == 7 ? "c" : "f"),
                TC = Chunk((_, k) => k == 7 ? "e" : "f"),
                TR = Chunk((j, k) => j == 0 && k == 7 ? "c" : "f"),
                ML = Chunk((j, _) => j == 7 ? "e" : "f"),
                MR = Chunk((j, _) => j == 0 ? "e" : "f"),
                BL = Chunk((j, k) => j == 7 && k == 0 ? "c" : "f"),
                BC = Chunk((_, k) => k == 0 ? "e" : "f"),
                BR = Chunk((j, k) => j == 0 && k == 0 ? "c" : "f"),
            },
        };
        _ = ChipTables.Over;
        Assets.Register("MapTiles" + ChipTables.Area, () => set);
        Assets.Register(SOMapTiles.ObTilesPath, () => ring);
        Assets.Register(OutOfBounds.AssetPath, () => table);
        return new GameFieldTilemaps
        {
            Effect = Map("Effect"),
            Over = Map("Over"),
            Under = Map("Under"),
            OverOob = Map("OverOob"),
            UnderOob = Map("UnderOob"),
        };
    }

    /// <summary>A field of dirt on ground, the given size in cells from the top-left corner.</summary>
    public static VorrunFieldData Field(int width, int height)
    {
        var field = new VorrunFieldData { FullStageID = "090101" };
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = new Cell(x, -y).ToArrayIndex();
                field.OverFieldInnerId[i] = ChipTables.Dirt;
                field.UnderFieldInnderId[i] = ChipTables.Ground;
            }
        }

        return field;
    }

    /// <summary>Takes a whole unit out of the field.</summary>
    public static void Clear(VorrunFieldData field, int u, int v)
    {
        for (var k = 0; k < 8; k++)
        {
            for (var j = 0; j < 8; j++)
            {
                var i = new Cell((8 * u) + j, (-8 * v) - k).ToArrayIndex();
                field.OverFieldInnerId[i] = 0;
                field.UnderFieldInnderId[i] = 0;
            }
        }
    }

    private static Tilemap Map(string name) => new SceneObject(name).AddComponent<Tilemap>();

    private static SOStringMatrix Chunk(Func<int, int, string> text) =>
        SOStringMatrix.Convert([.. Enumerable.Range(0, 8).Select(k => Enumerable.Range(0, 8).Select(j => text(j, k)).ToArray())]);
}
