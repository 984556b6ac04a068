namespace Vorrun.Engine.Tiles;

/// <summary>Per-cell switches a tile brings and a caller can change with the tilemap's SetTileFlags.</summary>
[Flags]
public enum TileFlags
{
    None = 0,

    /// <summary>The cell keeps its tile's colour: SetColor leaves it alone.</summary>
    LockColor = 1,
}
