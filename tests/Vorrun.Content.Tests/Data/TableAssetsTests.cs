/*
 * Checks how CSV sheets under the MD folder become tables. Registering only makes the table paths
 * known; the first load, or a background read before it, parses the sheets. A sheet that can't be
 * read makes its whole table load as missing and logs one error naming the file and, where there
 * is one, the cell. RecordingLog collects these messages, so the tests compare the exact texts.
 */
using Vorrun.Content.Data;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Master;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.Data;

public sealed class TableAssetsTests
{
    [Fact]
    public void A_broken_sheet_is_logged_with_its_file_and_cell_and_its_table_loads_as_missing() => FreshGame.Run(static () =>
    {
        // The last line has only the cells A, B and C, so D4 is the first one missing. The intact
        // OK row is lost with it, because one bad row makes the whole table missing.
        using var tables = new TableFolder().With("SystemText.csv", ",h,,,", ",h,,,", ",OK,はい,好,", ",SHORT,短い");
        using var log = new RecordingLog();
        tables.Register();

        Assert.Null(SystemText.GetInstance());
        Assert.Equal("", SystemText.GetSystemText("OK"));
        Assert.Equal(["MD/SystemText.csv: cell D4: missing; row 4 ends after 3 cells"], log.TakeErrors());
    });

    [Fact]
    public void An_unclosed_quote_names_the_sheet_of_a_folder_table_and_the_cell() => FreshGame.Run(static () =>
    {
        // The first sheet of the folder is sound, yet the table still loads as missing because of
        // the second. The open quote follows five commas in the third line, which makes it cell
        // F3.
        using var tables = new TableFolder()
            .With("GameScenario/01.csv", ",h", ",h")
            .With("GameScenario/02.csv", ",h", ",h", ",A,,,1,\"never closed,,,,");
        using var log = new RecordingLog();
        tables.Register();

        Assert.Null(GameScenario.GetInstance());
        Assert.Equal(["MD/GameScenario/02.csv: cell F3: its quote is never closed"], log.TakeErrors());
    });

    [Fact]
    public void Registering_reads_nothing_and_the_first_load_imports_once() => FreshGame.Run(static () =>
    {
        using var tables = new TableFolder().With("SystemText.csv", ",h,,,", ",h,,,", ",A,あ,啊,");
        using var log = new RecordingLog();

        Assert.Equal(["MD/SystemText"], tables.Register());
        // The sheet is changed after registering, so finding the new text proves that registering
        // did not read it.
        File.WriteAllText(Path.Combine(tables.Folder, "MD", "SystemText.csv"), ",h,,,\n,h,,,\n,A,い,咿,\n");

        Assert.Equal("い", SystemText.GetSystemText("A"));
        // With the file gone, both loads can only answer from memory; they must give the same
        // object although the paths differ in case.
        File.Delete(Path.Combine(tables.Folder, "MD", "SystemText.csv"));
        Assert.Same(Assets.Load<SystemText>("md/systemtext"), Assets.Load<SystemText>("MD/SystemText"));
        Assert.Empty(log.TakeErrors());
    });

    [Fact]
    public void Tables_read_ahead_in_the_background_load_as_read_and_a_broken_one_is_left_to_its_first_load_to_report() => FreshGame.Run(static () =>
    {
        using var tables = new TableFolder()
            .With("SystemText.csv", ",h,,,", ",h,,,", ",A,あ,啊,")
            .With("GameScenario/01.csv", ",h", ",h", ",A,,,1,\"never closed,,,,");
        using var log = new RecordingLog();
        tables.Register();

        // Waiting makes the file change below come surely after the read. The broken scenario
        // sheet must not be logged yet, or its first load would report it a second time.
        TableAssets.ReadAllInBackground().Wait();
        Assert.Empty(log.TakeErrors());

        // Read before the change: the game asks for the table only now.
        File.WriteAllText(Path.Combine(tables.Folder, "MD", "SystemText.csv"), ",h,,,\n,h,,,\n,A,い,咿,\n");
        Assert.Equal("あ", SystemText.GetSystemText("A"));
        Assert.Null(GameScenario.GetInstance());
        Assert.Equal(["MD/GameScenario/01.csv: cell F3: its quote is never closed"], log.TakeErrors());

        // The table read ahead serves one load; a table loaded again is imported again.
        Assets.Unload("MD/SystemText");
        Assert.Equal(["い"], Assets.Load<SystemText>("MD/SystemText")!.Entries.Select(entry => entry.TextValues[0]));
    });

    [Fact]
    public void The_sheets_of_a_table_folder_add_to_one_table_in_ordinal_name_order() => FreshGame.Run(static () =>
    {
        using var tables = new TableFolder()
            .With("SystemText/b.csv", ",h,,,", ",h,,,", ",K,b,b,")
            .With("SystemText/B.csv", ",h,,,", ",h,,,", ",K,B,B,", ",ONLY_B,x,x,")
            .With("SystemText/a.csv", ",h,,,", ",h,,,", ",K,a,a,");
        tables.Register();

        var table = SystemText.GetInstance()!;

        // Ordinal order compares character codes, so the capital B comes before a, and a before b.
        Assert.Equal(["B", "a", "b"], table.Entries.Where(entry => entry.TextKey == "K").Select(entry => entry.TextValues[0]));
        // The last sheet in that order wins for a key they share, while a key found in just one
        // sheet is kept.
        Assert.Equal(("b", "x"), (table.GetValue("K"), table.GetValue("ONLY_B")));
    });

    /// <summary>
    /// Runs without FreshGame because it asks only the registry and loads no table.
    /// </summary>
    [Fact]
    public void A_sheet_of_no_known_table_is_not_registered_and_is_reported()
    {
        // The text file is neither registered nor reported; the single warning is about the CSV
        // sheet.
        using var tables = new TableFolder().With("Nonsense.csv", ",h").With("notes.txt", "hello");
        using var log = new RecordingLog();

        Assert.Empty(tables.Register());
        Assert.Equal(["MD/Nonsense: no table of that name; its sheets are not read."], log.Warnings);
        Assert.False(Assets.Contains("MD/Nonsense"));
    }

    [Fact]
    public void A_sheet_in_another_encoding_than_utf8_is_refused() => FreshGame.Run(static () =>
    {
        using var tables = new TableFolder();
        // Written as raw bytes because With always writes valid UTF-8. In UTF-8 the byte 0x82 may
        // only continue a character, so after a comma it makes the text invalid.
        File.WriteAllBytes(Path.Combine(tables.Folder, "MD", "SystemText.csv"), [.. ",h,,,\n,h,,,\n,A,"u8, 0x82, 0xA0, .. ",,\n"u8]);
        using var log = new RecordingLog();
        tables.Register();

        Assert.Null(SystemText.GetInstance());
        Assert.Equal(["MD/SystemText.csv: the file is not UTF-8 text; export the sheet as UTF-8 CSV"], log.TakeErrors());
    });
}
