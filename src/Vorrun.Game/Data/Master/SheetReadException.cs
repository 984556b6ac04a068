namespace Vorrun.Game.Data.Master;

/// <summary>A sheet that cannot be read as its table expects; the message names the cell.</summary>
public sealed class SheetReadException(string message) : Exception(message)
{
    /// <summary>"cell V12: ..." for a 0-based sheet column and row.</summary>
    public static SheetReadException AtCell(int column, int row, string problem) =>
        new($"cell {PlainSheetBase.CellName(column, row)}: {problem}");
}
