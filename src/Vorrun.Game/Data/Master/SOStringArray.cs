using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Master;

/// <summary>One sheet row of texts, from the sheet's data-start column on.</summary>
public sealed class SOStringArray
{
    public List<string> body = [];

    // Where the row's first cell lies in its sheet, so that a read past its end can name the cell.
    // Not part of the row's content: -1 for a row made in code.
    internal int SheetColumn;
    internal int SheetRow = -1;

    public SOStringArray()
    {
    }

    public SOStringArray(IEnumerable<string> cells) => body = [.. cells];

    public int Count => body.Count;

    public string StringValue(int i) => body[Checked(i)];

    public string StringValue(int i, string def) => i >= 0 && i < body.Count ? body[i] : def;

    /// <summary>The cell as a 32-bit decimal integer; 0 when it is not one.</summary>
    public int IntValue(int i) => StringValue(i).ToInt();

    /// <summary>The cell as a decimal number; 0 when it is not one.</summary>
    public float FloatValue(int i) => StringValue(i).ToFloat();

    public bool IsEmpty(int i) => string.IsNullOrEmpty(StringValue(i, ""));

    public List<string> SubList(int i) => SubList(i, body.Count - i);

    public List<string> SubList(int i, int count)
    {
        if (count > 0)
        {
            Checked(i);
            Checked(i + count - 1);
        }

        return body.GetRange(i, count);
    }

    public string[] StringArray(int i, int count) => [.. SubList(i, count)];

    public SOStringArray Clone() => new(body) { SheetColumn = SheetColumn, SheetRow = SheetRow };

    private int Checked(int i)
    {
        if (i >= 0 && i < body.Count)
        {
            return i;
        }

        if (SheetRow >= 0 && SheetColumn + i >= 0)
        {
            throw SheetReadException.AtCell(SheetColumn + i, SheetRow, $"missing; row {SheetRow + 1} ends after {SheetColumn + body.Count} cells");
        }

        throw new ArgumentOutOfRangeException(nameof(i), i, $"The row has {body.Count} cells.");
    }
}
