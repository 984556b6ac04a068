using System.Text;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Master;

/// <summary>
/// One sheet during an import: its rows from the data start on. Every reader takes a sheet address in
/// A1 form, optionally moved by step times an offset, so that an importer can read the k-th of several
/// blocks of one shape. A read outside the data raises a <see cref="SheetReadException"/> naming the cell.
/// </summary>
public abstract class PlainSheetBase
{
    public string SheetID = "";
    public List<SOStringArray> data = [];
    public int BaseX;
    public int BaseY;

    /// <summary>The A1 address of the sheet's first data cell.</summary>
    public virtual string DataStart => "B3";

    /// <summary>The 0-based number of column letters, ignoring case: A 0, Z 25, AA 26, BA 52.</summary>
    public static int ParseCol(string col)
    {
        var number = 0;
        foreach (var letter in col)
        {
            number = (number * 26) + (char.ToUpperInvariant(letter) - 'A' + 1);
        }

        return number - 1;
    }

    /// <summary>The 0-based (column, row) of the first run of letters directly followed by digits anywhere in the text.</summary>
    public static (int Column, int Row) ParseAddress(string a1)
    {
        for (var start = 0; start < a1.Length; start++)
        {
            if (!char.IsAsciiLetter(a1[start]) || (start > 0 && char.IsAsciiLetter(a1[start - 1])))
            {
                continue;
            }

            var digits = start;
            while (digits < a1.Length && char.IsAsciiLetter(a1[digits]))
            {
                digits++;
            }

            var end = digits;
            while (end < a1.Length && char.IsAsciiDigit(a1[end]))
            {
                end++;
            }

            if (end > digits && int.TryParse(a1.AsSpan(digits, end - digits), out var row))
            {
                return (ParseCol(a1[start..digits]), row - 1);
            }
        }

        throw new FormatException("ParseAddress Error: " + a1);
    }

    /// <summary>The A1 name of a 0-based sheet column and row, the reverse of <see cref="ParseAddress"/>.</summary>
    public static string CellName(int column, int row)
    {
        var letters = new StringBuilder();
        for (var rest = column + 1; rest > 0; rest = (rest - 1) / 26)
        {
            letters.Insert(0, (char)('A' + ((rest - 1) % 26)));
        }

        return letters.Append(row + 1).ToString();
    }

    /// <summary>The data indexes of an address moved by step times the offsets.</summary>
    public (int Column, int Row) LocalAddress(string a1, (int Columns, int Rows) offsets = default, int step = 0)
    {
        var (column, row) = ParseAddress(a1);
        return (column + (step * offsets.Columns) - BaseX, row + (step * offsets.Rows) - BaseY);
    }

    public string GetCellData(string a1, (int Columns, int Rows) offsets = default, int step = 0)
    {
        var (x, y) = LocalAddress(a1, offsets, step);
        return Cell(x, y);
    }

    /// <summary>The cell as a 32-bit decimal integer; 0 when it is not one.</summary>
    public int GetCellInt(string a1, (int Columns, int Rows) offsets = default, int step = 0) => GetCellData(a1, offsets, step).ToInt();

    public bool DataExists(string a1, (int Columns, int Rows) offsets = default, int step = 0)
    {
        var (x, y) = LocalAddress(a1, offsets, step);
        return Exists(x, y);
    }

    public bool IsEmptyCell(string a1)
    {
        var (x, y) = LocalAddress(a1);
        return !Exists(x, y) || string.IsNullOrEmpty(data[y].body[x]);
    }

    /// <summary><paramref name="len"/> texts going down the address's column.</summary>
    public string[] GetCols(string a1, int len, int offsetWidth, int step)
    {
        var (x, y) = LocalAddress(a1, (offsetWidth, 0), step);
        return [.. Enumerable.Range(y, len).Select(row => Cell(x, row))];
    }

    public int[] GetColsInt(string a1, int len, int offsetWidth, int step) => [.. GetCols(a1, len, offsetWidth, step).Select(text => text.ToInt())];

    /// <summary>Texts going down the column, at most <paramref name="len"/>, ending before the first blank one.</summary>
    public string[] GetColsUntillNotEmpty(string a1, int len, int offsetWidth, int step)
    {
        var (x, y) = LocalAddress(a1, (offsetWidth, 0), step);
        var texts = new List<string>();
        for (var row = y; row < y + len; row++)
        {
            var text = Cell(x, row);
            if (string.IsNullOrEmpty(text.Trim()))
            {
                break;
            }

            texts.Add(text);
        }

        return [.. texts];
    }

    public int[] GetColsIntUntillNotEmpty(string a1, int len, int offsetWidth, int step) =>
        [.. GetColsUntillNotEmpty(a1, len, offsetWidth, step).Select(text => text.ToInt())];

    /// <summary>The cells of the address's row from its column to the row's end, empty ones included.</summary>
    public string[] GetSubRow(string a1, (int Columns, int Rows) offsets = default, int step = 0)
    {
        var (x, y) = LocalAddress(a1, offsets, step);
        Cell(x, y);
        return [.. data[y].body.Skip(x)];
    }

    /// <summary>The texts of the address's column from its row to the last row.</summary>
    public string[] GetSubCol(string a1, int offsetWidth, int i)
    {
        var (x, y) = LocalAddress(a1, (offsetWidth, 0), i);
        return [.. Enumerable.Range(y, Math.Max(0, data.Count - y)).Select(row => Cell(x, row))];
    }

    public int[] GetSubColInt(string a1, int offsetWidth, int i) => [.. GetSubCol(a1, offsetWidth, i).Select(text => text.ToInt())];

    public string[] GetSubColUntilBlank(string a1, int offsetWidth, int i) =>
        [.. GetSubCol(a1, offsetWidth, i).TakeWhile(text => !string.IsNullOrEmpty(text))];

    /// <summary>The column's integers, ending at its first text that is not an integer.</summary>
    public int[] GetSubColIntUntilBlank(string a1, int offsetWidth, int i) =>
        [.. GetSubCol(a1, offsetWidth, i).TakeWhile(IsInteger).Select(text => text.ToInt())];

    /// <summary><paramref name="h"/> rows of <paramref name="w"/> texts from the address right and down.</summary>
    public string[][] GetMatrix(string a1, int w, int h, (int Columns, int Rows) offsets = default, int step = 0)
    {
        var (x, y) = LocalAddress(a1, offsets, step);
        return [.. Enumerable.Range(y, h).Select(row => Enumerable.Range(x, w).Select(column => Cell(column, row)).ToArray())];
    }

    /// <summary>Calls the callback with each row's index and cells, in order, until a call returns true.</summary>
    public void ForEach(Func<int, SOStringArray, bool> callback)
    {
        for (var i = 0; i < data.Count; i++)
        {
            if (callback(i, data[i]))
            {
                return;
            }
        }
    }

    /// <summary>Takes the sheet's rows from the data start on; equal texts share one copy.</summary>
    public void ApplyFrom(List<List<string>> result)
    {
        (BaseX, BaseY) = ParseAddress(DataStart);
        var rows = new List<SOStringArray>();
        for (var y = BaseY; y < result.Count; y++)
        {
            var cells = result[y].Skip(BaseX).Select(string.Intern);
            rows.Add(new SOStringArray(cells) { SheetColumn = BaseX, SheetRow = y });
        }

        data = rows;
    }

    public override string ToString() => $"{SheetID}/{data.Count}";

    private static bool IsInteger(string text) =>
        int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out _);

    private bool Exists(int x, int y) => y >= 0 && y < data.Count && x >= 0 && x < data[y].body.Count;

    private string Cell(int x, int y)
    {
        if (Exists(x, y))
        {
            return data[y].body[x];
        }

        var problem = y < 0 || y >= data.Count
            ? $"missing; the sheet ends after row {BaseY + data.Count}"
            : $"missing; row {BaseY + y + 1} ends after {BaseX + data[y].body.Count} cells";
        throw SheetReadException.AtCell(BaseX + x, BaseY + y, problem);
    }
}
