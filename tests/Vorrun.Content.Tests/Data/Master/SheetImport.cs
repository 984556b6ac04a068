using Vorrun.Game.Data.Master;

namespace Vorrun.Content.Tests.Data.Master;

/// <summary>Imports sheet lines into a fresh table through its importer, as the loader does for one sheet.</summary>
internal static class SheetImport
{
    public static TTable Import<TTable, TInfo>(params string[] lines)
        where TTable : PlainData, new()
        where TInfo : SOSheetData<TTable>, new()
    {
        var info = new TInfo();
        var table = info.CreateSO();
        info.SetSheetID("test");
        info.ReadFrom(CSVReader.ParseSheet(string.Join("\n", lines) + "\n"));
        info.Preprocess(table);
        return table;
    }
}
