using Vorrun.Game.Data.Master;

namespace Vorrun.Content.Tests.Data;

/// <summary>Imports sheet lines into a fresh table through its importer, as the table loader does.</summary>
internal static class SheetImport
{
    public static TTable Import<TTable, TInfo>(string sheetId, params string[] lines)
        where TTable : PlainData, new()
        where TInfo : SOSheetData<TTable>, new()
    {
        var info = new TInfo();
        var table = info.CreateSO();
        info.SetSheetID(sheetId);
        info.ReadFrom(CSVReader.ParseSheet(string.Join("\n", lines) + "\n"));
        info.Preprocess(table);
        return table;
    }

    /// <summary>A sheet row of the given width: column A empty, then the cells, padded with empty cells.</summary>
    public static string Row(int width, params string[] cells) => string.Join(",", ["", .. cells, .. Enumerable.Repeat("", width - 1 - cells.Length)]);
}
