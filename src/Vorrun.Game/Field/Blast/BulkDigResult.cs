using Vorrun.Engine.Tiles;

namespace Vorrun.Game.Field.Blast;

/// <summary>What a blast does to one cell of its pattern.</summary>
public sealed class BulkDigResult
{
    /// <summary>The cell: the chosen cell plus the pattern's offset.</summary>
    public Cell Pos;

    /// <summary>How far things shown on the cell are raised, from its over chip; 0 with none.</summary>
    public float ViewOffsetY;

    /// <summary>The blast can clear the cell: its over chip is diggable and not endless.</summary>
    public bool Removable;

    /// <summary>The blast goes on through the cell; true for a cell with no over chip.</summary>
    public bool EffectThrough = true;

    /// <summary>0 when the blast misses the cell; +n when ring n reaches it and passes on; -n when it stops there.</summary>
    public int Passed;

    /// <summary>The ring that reaches the cell, 1 for the chosen cell; 0 when none does.</summary>
    public int Ring => Math.Abs(Passed);

    /// <summary>Only these cells are blasted.</summary>
    public bool CanRemoveByItem => Passed != 0 && Removable;
}
