using Vorrun.Engine.Tiles;

namespace Vorrun.Game.Field.Blast;

/// <summary>
/// The cells each bomb clears, as offsets from the chosen cell (y grows upwards). The arrays are
/// shared: callers read them and never change them.
/// </summary>
public static class BombEffects
{
    public const string CrossBombId = "7001";
    public const string SquareBombId = "7002";
    public const string WideBombId = "7003";
    public const string LineBombId = "7004";

    private static readonly Cell[] patternCross =
    [
        new(0, 0), new(0, 1), new(1, 0), new(0, -1), new(-1, 0),
        new(0, 2), new(2, 0), new(0, -2), new(-2, 0),
    ];

    private static readonly Cell[] patternSquare =
    [
        new(0, 0), new(0, 1), new(1, 0), new(0, -1), new(-1, 0),
        new(1, 1), new(1, -1), new(-1, -1), new(-1, 1),
    ];

    private static readonly Cell[] patternWide = [new(0, 0), new(1, 0), new(-1, 0), new(2, 0), new(-2, 0)];

    private static readonly Cell[] patternLine = [new(0, 0), new(0, 1), new(0, -1), new(0, 2), new(0, -2)];

    /// <summary>The pattern of a bomb item; any other id clears the chosen cell alone.</summary>
    public static IReadOnlyList<Cell> GetPatternOffsets(string? itemId) => itemId switch
    {
        CrossBombId => patternCross,
        SquareBombId => patternSquare,
        WideBombId => patternWide,
        LineBombId => patternLine,
        _ => [Cell.Zero],
    };
}
