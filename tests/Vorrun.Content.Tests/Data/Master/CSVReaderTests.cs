/*
 * Pins down how sheet text becomes rows of cells. A table of small texts fixes the parsing rules,
 * and a generated round trip writes cells through SheetGrid and expects CSVReader to return them
 * unchanged. The remaining tests cover an unclosed quote, which ParseCSV accepts and ParseSheet
 * refuses, and reading from a file.
 */
using CsCheck;
using Vorrun.Content.Tests.Data;
using Vorrun.Game.Data.Master;

namespace Vorrun.Content.Tests.Data.Master;

public sealed class CSVReaderTests
{
    /// <summary>
    /// Blank lines vanish, blanks that open a cell are trimmed but trailing ones stay, and inside
    /// quotes CR LF becomes LF while a lone CR is kept.
    /// </summary>
    public static TheoryData<string, string[][]> Sheets => new()
    {
        { "a,b\r\nc", [["a", "b"], ["c"]] },
        { "a,", [["a", ""]] },
        { "a\n", [["a"]] },
        { "a\n\n\nb", [["a"], ["b"]] },
        { "a\r\n   ,b", [["a"], ["", "b"]] },
        { "\"x,\"\"y\"\"\",z", [["x,\"y\"", "z"]] },
        { "\"two\r\nlines\",\"cr\rkept\"\n", [["two\nlines", "cr\rkept"]] },
        { "ab\"c\"d", [["abcd"]] },
        { "a,\"\"", [["a", ""]] },
        { "a\"", [["a\""]] },
        { "a \n ", [["a "]] },
        { ",,\n,,", [["", "", ""], ["", "", ""]] },
        { "", [] },
    };

    [Theory]
    [MemberData(nameof(Sheets))]
    public void Parsing_gives_rows_of_cells(string text, string[][] rows) =>
        Assert.Equal(rows, CSVReader.ParseCSV(text).Select(row => row.ToArray()).ToArray());

    [Fact]
    public void Any_sheet_written_by_the_sheet_conventions_reads_back_cell_for_cell()
    {
        // Carriage returns are left out because a quoted CR LF reads back as a bare LF, which
        // would break the round trip.
        var cell = Gen.String[Gen.Char['\0', '\u3100'].Select(c => c == '\r' ? 'x' : c), 0, 6]
            .Select(Gen.OneOf<string>("", ",", "\"", "\n", " ", "こ、れ"), (text, extra) => text + extra);
        // A width of at least 2 gives a row of empty cells a separator; without one it would be a
        // blank line, which the parser drops.
        var sheet = Gen.Int[2, 6].SelectMany(width => cell.Array[width - 1].Array[1, 8]);

        sheet.Sample(rows =>
        {
            var grid = new SheetGrid(rows[0].Length + 1, rows.Length);
            for (var y = 0; y < rows.Length; y++)
            {
                for (var x = 0; x < rows[y].Length; x++)
                {
                    grid.Set(PlainSheetBase.CellName(x + 1, y), rows[y][x]);
                }
            }

            var read = CSVReader.ParseSheet(string.Join("\n", grid.Lines()) + "\n");

            Assert.Equal(rows.Select(row => (string[])["", .. row]).ToArray(), read.Select(row => row.ToArray()).ToArray());
        });
    }

    [Fact]
    public void A_sheet_whose_quote_is_never_closed_is_refused_naming_the_cell_that_opened_it()
    {
        const string Text = ",key,ja\n,A01,\"ok\"\n,A02,\"runs on,\nto the end";

        Assert.Equal(3, CSVReader.ParseCSV(Text).Count);
        var error = Assert.Throws<SheetReadException>(() => CSVReader.ParseSheet(Text));
        // Column A is the empty first cell and B holds A02, so the quote opens in C of the third
        // row.
        Assert.StartsWith("cell C3:", error.Message);
    }

    [Fact]
    public void A_file_is_read_as_utf8()
    {
        var path = Path.GetTempFileName();
        try
        {
            // Encoding.UTF8 writes a byte order mark; if the reader kept it, the first cell would
            // not be empty.
            File.WriteAllText(path, ",キー,文字\n", System.Text.Encoding.UTF8);

            Assert.Equal(["", "キー", "文字"], CSVReader.ParseFromCSVFile(path)[0]);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
