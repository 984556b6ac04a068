using Vorrun.Engine.Tiles;

namespace Vorrun.Game.Field;

/// <summary>
/// Cell addresses of the 64 x 64 field: x runs 0..63 to the right, y runs 0 down to -63, and the
/// index of a cell in every layer and stored table is x - 64y.
/// </summary>
public static class VRNAddressExt
{
    public const int FieldSide = 64;
    public const int CellCount = FieldSide * FieldSide;

    public static int ToArrayIndex(this Cell position) => position.X - (FieldSide * position.Y);

    /// <summary>
    /// The cell of an index, both parts by truncating division. Only indexes 0..4095 name field cells;
    /// a negative index gives a cell with a negative x and a y of 0 or above.
    /// </summary>
    public static Cell ToInGameCell(this int index) => new(index % FieldSide, -(index / FieldSide), 0);

    /// <summary>Whether the cell lies in the field: 0 &lt;= x &lt;= 63 and -63 &lt;= y &lt;= 0.</summary>
    public static bool IsInField(this Cell position) =>
        position.X is >= 0 and < FieldSide && position.Y is <= 0 and > -FieldSide;
}
