/*
 * Checks how sheet text turns into cells and how the readers find them by A1 address. The Sheet
 * helper joins lines into one CSV text, parses it and loads it into a sheet, which the tests then
 * query. The sheet keeps its first two rows and column A out of the data, so B3 is cell 0 of data
 * row 0, and error messages turn such indexes back into A1 names.
 */
using Vorrun.Game.Data.Master;

namespace Vorrun.Game.Tests.Data.Master;

public sealed class SheetReadingTests
{
    /// <summary>
    /// Letters count in base 26 with A as 1, then one is taken off: AZ is 26 + 26 - 1 = 51 and ZZ
    /// is 26 * 26 + 26 - 1 = 701. The x in "x-1 zZ7" is passed over because no digit follows it
    /// directly.
    /// </summary>
    [Theory]
    [InlineData("B3", 1, 2)]
    [InlineData("a1", 0, 0)]
    [InlineData("AA1", 26, 0)]
    [InlineData("AZ10", 51, 9)]
    [InlineData("BA2", 52, 1)]
    [InlineData(" C5 ", 2, 4)]
    [InlineData("x-1 zZ7", 701, 6)]
    public void An_A1_address_gives_the_zero_based_column_and_row(string a1, int column, int row) =>
        Assert.Equal((column, row), PlainSheetBase.ParseAddress(a1));

    [Theory]
    [InlineData("5")]
    [InlineData("AB")]
    [InlineData("")]
    public void A_text_without_letters_then_digits_is_no_address(string a1) =>
        Assert.Equal("ParseAddress Error: " + a1, Assert.Throws<FormatException>(() => PlainSheetBase.ParseAddress(a1)).Message);

    [Theory]
    [InlineData(0, 0, "A1")]
    [InlineData(25, 11, "Z12")]
    [InlineData(26, 0, "AA1")]
    [InlineData(701, 6, "ZZ7")]
    public void A_cell_name_reverses_the_address(int column, int row, string name)
    {
        Assert.Equal(name, PlainSheetBase.CellName(column, row));
        Assert.Equal((column, row), PlainSheetBase.ParseAddress(name));
    }

    [Fact]
    public void Readers_take_sheet_addresses_moved_by_steps_of_an_offset()
    {
        // The first line is sheet row 1 and the text before the first comma is column A, so a sits
        // in B3, 4 in E3 and 7 in C6.
        var sheet = Sheet(
            ",,,,,",
            ",,,,,",
            ",a,1,x,4,",
            ",b,2,y,5,",
            ",c,z,,6,",
            ",,7, ,,");

        Assert.Equal("a", sheet.GetCellData("B3"));
        // Two columns right, one step, leads from B4 to D4; below, (1, 1) taken twice leads from
        // C3 to E5.
        Assert.Equal("y", sheet.GetCellData("B4", (2, 0), 1));
        Assert.Equal(0, sheet.GetCellInt("D3"));
        Assert.Equal(6, sheet.GetCellInt("C3", (1, 1), 2));
        Assert.Equal(["1", "2"], sheet.GetCols("C3", 2, 0, 0));
        Assert.Equal([4, 5, 6], sheet.GetColsInt("C3", 3, 2, 1));
        Assert.Equal(["x", "y"], sheet.GetColsUntillNotEmpty("D3", 4, 0, 0));
        Assert.Equal(["1", "2", "z", "7"], sheet.GetSubCol("C3", 0, 0));
        // Reading numbers stops at the z in C5 although that cell is not blank.
        Assert.Equal([1, 2], sheet.GetSubColIntUntilBlank("C3", 0, 0));
        Assert.Equal(["a", "b", "c"], sheet.GetSubColUntilBlank("B3", 0, 0));
        Assert.Equal(["x", "4", ""], sheet.GetSubRow("D3"));
        Assert.Equal([["1", "x"], ["2", "y"]], sheet.GetMatrix("C3", 2, 2));
        Assert.True(sheet.IsEmptyCell("D5") && sheet.IsEmptyCell("Z9") && !sheet.IsEmptyCell("D3"));
        Assert.False(sheet.DataExists("G3"));
        Assert.Equal("test/4", sheet.ToString());
    }

    [Fact]
    public void Reading_past_the_data_names_the_missing_cell()
    {
        var sheet = Sheet(",h", ",h", ",a,1", ",b");

        Assert.StartsWith("cell C4: missing; row 4 ends after 2 cells", Assert.Throws<SheetReadException>(() => sheet.GetCellData("C4")).Message);
        // Of the seven rows asked for, rows 3 and 4 exist, so row 5 is the first one reported
        // missing.
        Assert.StartsWith("cell B5: missing; the sheet ends after row 4", Assert.Throws<SheetReadException>(() => sheet.GetMatrix("B3", 1, 7)).Message);
        // Index 2 counted from column B is D, so a row still knows its place in the sheet.
        Assert.StartsWith("cell D3:", Assert.Throws<SheetReadException>(() => sheet.data[0].StringValue(2)).Message);
    }

    [Fact]
    public void ForEach_stops_after_the_first_call_that_returns_true()
    {
        var sheet = Sheet(",", ",", ",a", ",b", ",c");
        var seen = new List<string>();

        sheet.ForEach((i, row) =>
        {
            seen.Add(i + row.StringValue(0));
            return row.StringValue(0) == "b";
        });

        Assert.Equal(["0a", "1b"], seen);
    }

    [Fact]
    public void Equal_cell_texts_share_one_copy()
    {
        var sheet = Sheet(",", ",", ",dig" + new string('x', 1), ",digx");

        // Same compares references, so two equal but separate strings would fail here.
        Assert.Same(sheet.data[0].StringValue(0), sheet.data[1].StringValue(0));
    }

    [Fact]
    public void A_row_reads_cells_with_fallbacks_and_numbers_as_zero_when_they_are_none()
    {
        var row = new SOStringArray(["a", "12", "1.5"]);

        // An index before the start or past the end gives the fallback; without one, index 3 of
        // three cells throws below.
        Assert.Equal(("1.5", "d", "d", "d"), (row.StringValue(2, "d"), row.StringValue(3, "d"), row.StringValue(10, "d"), row.StringValue(-1, "d")));
        Assert.Equal((0, 12, 1.5f), (row.IntValue(0), row.IntValue(1), row.FloatValue(2)));
        Assert.True(row.IsEmpty(5));
        Assert.Equal(["12", "1.5"], row.SubList(1));
        Assert.Equal(["a", "12"], row.StringArray(0, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => row.StringValue(3));

        var copy = row.Clone();
        copy.body[0] = "changed";
        Assert.Equal("a", row.StringValue(0));
    }

    [Fact]
    public void A_block_visits_its_cells_row_by_row_and_clones_deeply()
    {
        var block = SOStringMatrix.Convert([["a", "b"], ["c", "d"]]);
        var visits = new List<string>();

        block.Each((x, y, text) => visits.Add($"{x}{y}{text}"));
        var copy = block.Clone();
        copy.Apply(text => text.ToUpperInvariant());

        Assert.Equal(["00a", "10b", "01c", "11d"], visits);
        // Get takes the column first: (0, 1) is the first cell of the second row.
        Assert.Equal(("c", "C"), (block.Get(0, 1), copy.Get(0, 1)));
    }

    private static PlainExcelSheet Sheet(params string[] lines)
    {
        var sheet = new PlainExcelSheet();
        sheet.SetSheetID("test");
        sheet.ReadFrom(CSVReader.ParseSheet(string.Join("\n", lines)));
        return sheet;
    }
}
