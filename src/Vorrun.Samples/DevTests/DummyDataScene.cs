using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Field;

namespace Vorrun.Samples.DevTests;

/// <summary>
/// Draws the first layout of the stage detail table with a tile set: the over matrix into
/// <see cref="Upper"/>, the under matrix into <see cref="Downer"/>, column c and row r at (c, -r).
/// A name the set lacks leaves its cell empty.
/// </summary>
public sealed class DummyDataScene : Behaviour
{
    public const string TileSet = "MapTiles101";

    public Tilemap? Upper { get; set; }

    public Tilemap? Downer { get; set; }

    protected override void OnStart()
    {
        var tiles = Assets.Load<SOMapTiles>(TileSet);
        tiles?.BuildCache();
        var table = Assets.Load<StageDetail>(StageDetail.AssetPath);
        if (table?.MySet.FirstOrDefault()?.Sets.FirstOrDefault() is not { } layout)
        {
            return;
        }

        Draw(layout.Over, Upper, tiles);
        Draw(layout.Under, Downer, tiles);
    }

    private static void Draw(SOStringMatrix matrix, Tilemap? map, SOMapTiles? tiles)
    {
        if (map is null)
        {
            return;
        }

        matrix.Each((c, r, name) => map.SetTile(new Cell(c, -r), tiles?.GetTile(name)));
        map.CompressBounds();
    }
}
