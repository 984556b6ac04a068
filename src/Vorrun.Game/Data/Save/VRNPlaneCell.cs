using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Save;

/// <summary>How often one cell of a field was dug, keyed by the cell index.</summary>
public sealed class VRNPlaneCell : PitDicEntry<int, VRNPlaneCell>
{
    public override int KeyItem => CellPositionIndex;

    public int CellPositionIndex
    {
        get => Int["cpi"];
        set => Int["cpi"] = value;
    }

    public int State
    {
        get => Int["st"];
        set => Int["st"] = value;
    }
}
