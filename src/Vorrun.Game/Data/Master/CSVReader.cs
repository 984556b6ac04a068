/*
 * Turns comma-separated text into rows of string cells with a single pass over the characters. All
 * the public readers go through one parser, which also reports where a quote was left open; only
 * the sheet reader turns that report into an exception, the others drop it. Rows may differ in
 * length, since none is padded.
 */
using System.Text;

namespace Vorrun.Game.Data.Master;

/// <summary>
/// Reads comma-separated sheets. Blank lines and whitespace at the start of a row vanish, so a sheet
/// keeps its cell addresses only when spacer rows are written as commas.
/// </summary>
public static class CSVReader
{
    public static List<List<string>> ParseFromCSVFile(string src) => ParseCSV(File.ReadAllText(src, Encoding.UTF8));

    public static List<List<string>> ParseCSV(string src) => Parse(src, out _);

    /// <summary>
    /// As <see cref="ParseCSV"/>, but a text that ends inside a quoted cell is refused: everything after
    /// the opening quote would silently become one cell.
    /// </summary>
    public static List<List<string>> ParseSheet(string src)
    {
        var rows = Parse(src, out var unclosedQuote);
        // Matches only when a position was reported; null means that every quote was closed.
        if (unclosedQuote is var (column, row))
        {
            throw SheetReadException.AtCell(column, row, "its quote is never closed");
        }

        return rows;
    }

    /// <summary>
    /// Walks the text once with a quoted and an unquoted state. The last character is handled
    /// apart, because it must also flush the pending cell and row.
    /// </summary>
    private static List<List<string>> Parse(string src, out (int Column, int Row)? unclosedQuote)
    {
        var rows = new List<List<string>>();
        var row = new List<string>();
        var field = new StringBuilder();
        var inQuotes = false;
        var afterRowEnd = false;
        var finished = false;
        var quoteOpenedAt = (Column: 0, Row: 0);
        unclosedQuote = null;

        void EndRow()
        {
            row.Add(field.ToString());
            rows.Add(row);
            // A new list is needed: rows already holds the old one, so clearing it would empty the
            // stored row.
            row = [];
            field.Clear();
            afterRowEnd = true;
        }

        for (var i = 0; i < src.Length; i++)
        {
            var c = src[i];
            // Skips blank lines and indentation after a row end: "a\n\n  b" gives two rows, "a"
            // and "b". The flag starts false, so whitespace before the first row is kept.
            if (afterRowEnd && !inQuotes && char.IsWhiteSpace(c))
            {
                continue;
            }

            afterRowEnd = false;
            var last = i == src.Length - 1;
            var next = last ? '\0' : src[i + 1];
            if (last)
            {
                finished = true;
                if (inQuotes)
                {
                    // A closing quote here ends the cell cleanly; any other character is kept as
                    // content and the quote is reported as open.
                    if (c != '"')
                    {
                        field.Append(c);
                        unclosedQuote = quoteOpenedAt;
                    }

                    row.Add(field.ToString());
                    rows.Add(row);
                }
                else if (c == ',')
                {
                    // A trailing comma opens one more, empty cell: "a," gives "a" and "".
                    row.Add(field.ToString());
                    row.Add("");
                    rows.Add(row);
                }
                else if (c is '\r' or '\n')
                {
                    EndRow();
                }
                else if (!char.IsWhiteSpace(c) || row.Count > 0 || field.Length > 0)
                {
                    field.Append(c);
                    row.Add(field.ToString());
                    rows.Add(row);
                }

                break;
            }

            if (inQuotes)
            {
                if (c == '"')
                {
                    if (next == '"')
                    {
                        // A doubled quote stands for one literal quote; the extra step keeps its
                        // second half from closing the cell.
                        field.Append('"');
                        i++;
                    }
                    else
                    {
                        inQuotes = false;
                    }
                }
                else if (c == '\r' && next == '\n')
                {
                    // A CR LF inside quotes is stored as a single LF.
                    field.Append('\n');
                    i++;
                }
                else
                {
                    field.Append(c);
                }

                continue;
            }

            switch (c)
            {
                case '"':
                    // A quote may open in mid-cell, and the text before it stays: a"b,c"d becomes
                    // the one cell ab,cd.
                    inQuotes = true;
                    // Column and row count from 0: in a,"b the quote opened at column 1, row 0.
                    quoteOpenedAt = (row.Count, rows.Count);
                    break;
                case ',':
                    row.Add(field.ToString());
                    field.Clear();
                    break;
                case '\r':
                    if (next == '\n')
                    {
                        i++;
                    }

                    EndRow();
                    break;
                case '\n':
                    EndRow();
                    break;
                default:
                    field.Append(c);
                    break;
            }
        }

        // The text ended on a pair (a doubled quote or CR LF inside quotes) rather than a single last character.
        if (!finished && (row.Count > 0 || field.Length > 0 || inQuotes))
        {
            // In "a"" the final pair is a literal quote, so the cell is still open when the text
            // ends.
            if (inQuotes)
            {
                unclosedQuote = quoteOpenedAt;
            }

            row.Add(field.ToString());
            rows.Add(row);
        }

        return rows;
    }
}
