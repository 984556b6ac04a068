namespace Vorrun.Game.Field;

/// <summary>What the diggable flood fill reads: the two chip tables and the two layers.</summary>
public sealed class MapChipSet
{
    public MapChipOver? MCOInstance;
    public MapChipUnder? MCUInstance;
    public int[] OverRawData = [];
    public int[] UnderRawData = [];

    public int Length => OverRawData.Length;
}
