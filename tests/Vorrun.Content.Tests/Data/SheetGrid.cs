using Vorrun.Game.Data.Master;

namespace Vorrun.Content.Tests.Data;

/// <summary>A sheet built cell by cell and written as CSV lines padded to one width, as the shipped sheets are.</summary>
internal sealed class SheetGrid(int columns, int rows)
{
    private readonly string[,] cells = new string[rows, columns];

    public SheetGrid Set(string a1, string text)
    {
        var (column, row) = PlainSheetBase.ParseAddress(a1);
        cells[row, column] = text;
        return this;
    }

    /// <summary>Fills a block of cells from the address right and down.</summary>
    public SheetGrid Fill(string a1, int width, int height, Func<int, int, string> text)
    {
        var (column, row) = PlainSheetBase.ParseAddress(a1);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                cells[row + y, column + x] = text(x, y);
            }
        }

        return this;
    }

    public string[] Lines() =>
        [.. Enumerable.Range(0, rows).Select(y => string.Join(",", Enumerable.Range(0, columns).Select(x => Quote(cells[y, x] ?? ""))))];

    private static string Quote(string text) =>
        text.IndexOfAny([',', '"', '\n', '\r']) >= 0 ? "\"" + text.Replace("\"", "\"\"") + "\"" : text;
}
