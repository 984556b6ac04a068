/*
 * Checks how tile sets are loaded by asset name and how their tiles are found by name. The
 * out-of-bounds set is kept after its first load, while an area's set is indexed again on each
 * GetData. Each test registers its own assets inside FreshGame.Run, and the first assert on
 * GetObTiles needs that no set is kept from before.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Field;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Field;

public class TileSetTests
{
    [Fact]
    public void The_out_of_bounds_set_loads_once_and_a_later_tile_of_a_name_wins() => FreshGame.Run(static () =>
    {
        Assert.Null(SOMapTiles.GetObTiles());
        var first = Set(("obu0002_a", 1), ("obu0002_a", 2));
        Assets.Register("MapTilesob_tile", () => first);

        var loaded = SOMapTiles.GetObTiles()!;
        // The new registration has no effect, because the loaded set is kept; the earlier null
        // result was not.
        Assets.Register("MapTilesob_tile", () => Set(("other", 1)));

        Assert.Same(first, loaded);
        Assert.Same(first, SOMapTiles.GetObTiles());
        Assert.Equal(first.Tiles[1], loaded.GetTile("obu0002_a"));
        Assert.Null(loaded.GetTile("obu0002_b", out var found));
        Assert.False(found);
        Assert.Throws<KeyNotFoundException>(() => loaded.GetTileUnsafe("obu0002_b"));
    });

    [Fact]
    public void An_area_s_set_is_indexed_afresh_on_every_load() => FreshGame.Run(static () =>
    {
        var set = Set(("mtu0101_a", 1));
        Assets.Register("MapTiles0101", () => set);
        AreaId area = "0101";

        Assert.NotNull(SOMapTiles.GetData(area)!.GetTile("mtu0101_a"));
        set.AddTile(new Tile { Name = "mtb0101_b" });
        // A tile added after the load stays unknown to the name lookup until GetData runs again.
        Assert.Null(set.GetTile("mtb0101_b"));
        Assert.NotNull(SOMapTiles.GetData(area)!.GetTile("mtb0101_b", out var found));
        Assert.True(found);
        Assert.Null(SOMapTiles.GetData("0201"));
    });

    private static SOMapTiles Set(params (string Name, int Mark)[] tiles)
    {
        var set = new SOMapTiles();
        set.Initialize();
        foreach (var (name, mark) in tiles)
        {
            // The mark only makes two tiles of the same name tell apart.
            set.AddTile(new Tile { Name = name, Flags = (TileFlags)mark });
        }

        return set;
    }
}
