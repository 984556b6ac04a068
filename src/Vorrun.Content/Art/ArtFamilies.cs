using Vorrun.Content.Art.Kit;

namespace Vorrun.Content.Art;

/// <summary>
/// The art families composed at load from shared pieces and palettes. Call once, after the art
/// folder has been indexed; each family adds its keys to the art registry.
/// </summary>
public static class ArtFamilies
{
    public static void RegisterAll()
    {
        KitArt.Register();
        Pluffins.PluffinArt.Register();
        Cast.CharaArt.Register();
        Items.ItemArt.Register();
        Items.TrailTreasures.Register();
        Items.Planet2Treasures.Register();
        Tiles.MeadowTiles.Register();
        Tiles.BeachTiles.Register();
        Tiles.DesertTiles.Register();
        Tiles.RuinsTiles.Register();
        Items.HighlandTreasures.Register();
        Tiles.SnowTiles.Register();
        Tiles.VolcanoTiles.Register();
        Tiles.WoodsTiles.Register();
        Tiles.CrystalTiles.Register();
        Tiles.JungleTiles.Register();
        Tiles.SkyTiles.Register();
        Tiles.HomewardTiles.Register();
        Tiles.MarkArt.Register();
        Effects.EffectArt.Register();
        Field.Workers.WorkerArt.Register();
    }
}
