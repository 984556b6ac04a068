namespace Vorrun.Game.Field;

/// <summary>The outcome of the diggable search from the start cell: the cells to mark, every diggable cell, and whether only endless cells are left.</summary>
public sealed class DiggableInfo
{
    public HashSet<int> MarkPositions = [];
    public HashSet<int> AllDiggables = [];
    public bool IsComplete;
}
