/*
 * Builds fields from a tiny stage layout and checks the cells, items, triggers and save data that
 * result, then runs digs to completion or cancels them. Fixture sets up a temporary folder, a
 * clock that stands still and table files laid over the shipped ones, and creates the save; it
 * must exist before the game's procedures are called. Cells are addressed by one number, x plus y
 * times 64, and the expected values follow from the sheet written in Fixture's constructor. The
 * notice test needs no game and works on strings alone.
 */
using Microsoft.Extensions.Time.Testing;
using Vorrun.Content.Data;
using Vorrun.Content.Tests.Data;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Hub;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.Field;

/// <summary>Building a field from small layouts over the meadow's chips, and finishing and cancelling digs on it.</summary>
public sealed class FieldBuildTests
{
    /// <summary>
    /// Cells of unit (0,0) as the sheet places them: start at x 3, y 5 gives 323, the parts at F5
    /// give x 5, y 4 and 261, and the endless cell at x 4, y 4 gives 260.
    /// </summary>
    private const int StartIndex = 3 + (5 * 64);
    private const int PartsIndex = 5 + (4 * 64);
    private const int EndlessIndex = 4 + (4 * 64);

    [Fact]
    public void Units_fill_row_by_row_and_only_drawn_known_blocks_widen_the_field() => FreshGame.Run(static () =>
    {
        using var game = Fixture.Start();
        var field = new VorrunFieldData();

        var (mayItem, fixedItems) = GameFieldSceneProcs.InitializeTileStateFromSource(field, "0101", FullStageId.FirstStage);

        // Units are 8 by 8 cells. The block in unit (1,0) widens the field to 16 and the one in
        // (0,2) lengthens it to 24.
        Assert.Equal((16, 24), field.Bounds);
        var chips = MapChipOver.GetInstantce()!;
        Assert.Equal("start", chips.GetChipInfo("0101", field.OverField[StartIndex])!.ChipCode);
        // Cell (8,8) is the first of the empty unit (1,1), so both layers stay 0 there. Index 8
        // below is the first cell of unit (1,0), filled from block 02 with soil.
        Assert.Equal(0, field.OverField[8 + (8 * 64)]);
        Assert.Equal(0, field.UnderField[8 + (8 * 64)]);
        Assert.Equal("soil", chips.GetChipInfo("0101", field.OverField[8])!.ChipCode);
        Assert.Equal([(PartsIndex, Item.ItemIDHakobuneParts)], fixedItems.Select(item => (item.positionIndex, item.ItemID)));
        // Cells that may receive a random item leave out the start, the endless cell and the cell
        // whose item is already fixed; plain grass such as index 0 stays in.
        Assert.DoesNotContain(PartsIndex, mayItem);
        Assert.DoesNotContain(EndlessIndex, mayItem);
        Assert.DoesNotContain(StartIndex, mayItem);
        Assert.Contains(0, mayItem);
        // Letters give x and numbers give y, counted from one: B1 is address 1, C1 is 2 and D1 is
        // 3. The third sheet entry has no target cell on its first line and is dropped. The
        // scenario at C2 becomes 2 plus 64.
        Assert.Equal([(1, "soil", "12", -1), (2, "stone", "", 3)], field.Henkous.Select(h => (h.TargetAddress, h.Inst, h.TriggerId, h.TriggerAddress)));
        Assert.Equal([(2 + 64, "!STORY_TEST")], field.Scenarios.Select(s => (s.Address, s.Inst)));
    });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_new_field_is_stored_for_its_side_with_its_plane_and_saved(int side) => FreshGame.Run(static side =>
    {
        using var game = Fixture.Start();
        var save = MainSaveData.GetInstance();
        var fields = save.RootEntry.User.Field;
        // Two of these notices name areas, 101 and 102. Starting area 0101 must remove only its
        // own and leave the others as they were.
        save.RootEntry.Env.MainUIIcon = "3,,101,1;3,,102,1;1,7,0,0";

        GameFieldScene.TheInitializeFieldProc(save, FullStageId.FirstStage, side);

        var plane = fields.TheFields!.Get("0101")!;
        // A side sets only its own area id and the other one stays at 0000, while the plane is
        // filed under 0101 in both cases.
        Assert.Equal((side, side == 1 ? "0101" : "0000", side == 0 ? "0101" : "0000"), (fields.CurrentSide, fields.CurrentFreeAreaId.ToString(), fields.CurrentMainAreaId.ToString()));
        Assert.Equal((1, 1, true), (plane.Workers.Length, save.RootEntry.User.TheItems!.Get("2001")!.Amount, plane.ForceResetCamera));
        Assert.Equal("3,,102,1;1,7,0,0", save.RootEntry.Env.MainUIIcon);
        Assert.Equal(VRNAddressExt.CellCount, MainSaveData.GetIntNamedArray(side + "_over")!.Length);
        Assert.True(File.Exists(Path.Combine(game.Folder, MainSaveData.MainSaveDataName)));
        // Reading into a fresh object shows that the layers and reserved items came from the save
        // and not from memory left by the build.
        var loaded = new VorrunFieldData();
        Assert.True(loaded.LoadFrom(save, side));
        Assert.Equal((FullStageId.FirstStage, 1), (loaded.FullStageID, loaded.ReservedItems.Count(item => item.IsHakobuneParts)));
    }, side);

    [Fact]
    public void A_skipped_area_gives_no_first_worker_on_a_main_stage_but_does_on_a_free_one() => FreshGame.Run(static () =>
    {
        using var game = Fixture.Start(skipBonus: true);
        var save = MainSaveData.GetInstance();
        var fields = save.RootEntry.User.Field;

        GameFieldScene.TheInitializeFieldProc(save, FullStageId.FirstStage, 0);
        Assert.Empty(fields.Main!.Workers);

        // Main and free stages share the table of planes by area id, so the plane just built for
        // 0101 is removed before the free stage is set up.
        fields.TheFields!.Remove("0101");
        var free = GameFieldScene.SetupRandomFreeStage("0101", save.RootEntry);
        Assert.Equal("010150", free.ToString());
        Assert.Single(fields.TheFields.Get("0101")!.Workers);
    });

    [Fact]
    public void Finishing_a_dig_applies_its_result_and_cancelling_one_gives_everything_back() => FreshGame.Run(static () =>
    {
        using var game = Fixture.Start();
        var save = MainSaveData.GetInstance();
        var root = save.RootEntry;
        var fields = root.User.Field;
        GameFieldScene.TheInitializeFieldProc(save, FullStageId.FirstStage, 0);
        var field = new VorrunFieldData();
        field.LoadFrom(save, 0);
        field.BuildCache();
        var worker = fields.Main!.Workers[0];
        worker.Stamina = 5;
        var over = new Tilemap();
        var chips = MapChipOver.GetInstantce()!;
        var parts = PartsIndex.ToInGameCell();
        var endless = EndlessIndex.ToInGameCell();
        var endlessChip = chips.GetChipInfo("0101", field.OverField[EndlessIndex])!;

        // The worker has not been set to work and the cell holds no reservation, so completing
        // must return no entries.
        Assert.Empty(GameFieldSceneProcs.MakeCompleteWorking(parts, root, field, over, endlessChip, worker).Entries);

        // The reservation carries the dig's result, here 40 junk and no item. Completion pays out
        // exactly that, frees the reservation and uses up the worker's stamina, but an endless
        // cell keeps its chip.
        fields.SetReserved(endless, worker.InnerID, (40, null), 0, null);
        worker.SetWorking(game.Clock.GetUtcNow(), endless, endlessChip);
        var dug = GameFieldSceneProcs.MakeCompleteWorking(endless, root, field, over, endlessChip, worker);
        Assert.Equal([(40, endless)], dug.Entries.Select(entry => (entry.JunkAmount, entry.Position)));
        Assert.Equal((endlessChip.InnerID, 40, 0), (field.OverField[EndlessIndex], root.User.Junks, worker.Stamina));
        Assert.Null(fields.CurrentReserved!.Get(EndlessIndex));

        worker.Stamina = 5;
        var partsChip = chips.GetChipInfo("0101", field.OverField[PartsIndex])!;
        // The total is read before the dig is reserved, and cancelling must leave it one higher.
        // Cancelling also has to leave stamina at 5, put the used item 3001 back among the user's
        // items and free the cell.
        var ticketsBefore = field.ReservedJunkCache.Total;
        fields.SetReserved(parts, worker.InnerID, field.DigCell(parts, field.FullStageID), 0, null);
        worker.SetWorking(game.Clock.GetUtcNow(), parts, partsChip);
        worker.AddUsedItemCount("3001", 1);
        GameFieldSceneProcs.CancelWorkerInProgress(worker, root, field);
        Assert.Equal((0, 5, ticketsBefore + 1), (worker.State, worker.Stamina, field.ReservedJunkCache.Total));
        Assert.Equal(1, root.User.TheItems!.Get("3001")!.Amount);
        Assert.Null(fields.CurrentReserved.Get(PartsIndex));

        // The cancelled cell can be reserved and dug again. This time completion clears the chip
        // to 0, counts one part and marks the cell as dug.
        fields.SetReserved(parts, worker.InnerID, field.DigCell(parts, field.FullStageID), 0, null);
        worker.SetWorking(game.Clock.GetUtcNow(), parts, partsChip);
        dug = GameFieldSceneProcs.MakeCompleteWorking(parts, root, field, over, partsChip, worker);
        Assert.Equal(0, field.OverField[PartsIndex]);
        Assert.Equal(1, fields.Main.HakobunePartsCurrent);
        Assert.True(fields.Main.IsStateDigged(PartsIndex));
    });

    [Fact]
    public void Notices_read_back_their_stored_form_and_unreadable_pieces_vanish()
    {
        // Pieces are split at semicolons: "bad" and the empty piece are dropped, and the fifth
        // value "extra" is cut off.
        var notices = YorozuNotice.Deserialize("3,,101,3;bad;;1,12,0,0,extra;0,,5,5");

        Assert.Equal(["3,,101,3", "1,12,0,0", "0,,5,5"], notices.Select(notice => notice.Serialize));
        // The stored notice ends in 5,5 while the expected one sets neither value, so equality for
        // this type ignores them. For FinishVorrun the inner id does count, as 3 against 4 shows.
        Assert.Equal(new YorozuNotice { ThisType = YorozuNotice.NoticeType.MuyrouKandume }, notices[2]);
        Assert.NotEqual(notices[0], new YorozuNotice { ThisType = YorozuNotice.NoticeType.FinishVorrun, AreaId = 101, AnyInnerId = 4 });
        Assert.Equal("", YorozuNotice.RemoveRelatedEntry("x;3,,101,3", notice => notice.AreaId == 101));
    }

    /// <summary>
    /// A game on a temporary folder with the shipped tables, and stage 010101 laid out as: units (0,0)
    /// block 01 and (1,0), (0,1), (0,2) block 02; (1,1) empty; (1,2) a block the area lacks.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        private readonly TempFolder folder = new();
        private readonly TableFolder tables;
        private readonly TestPlatform platform;

        private Fixture(bool skipBonus)
        {
            // The clock moves only when told to, so times written during a dig stay the same from
            // run to run.
            Clock = new FakeTimeProvider(new DateTimeOffset(2026, 12, 1, 9, 0, 0, TimeSpan.Zero));
            platform = TestPlatform.Install(storage: new FolderStorage(folder.Root), clock: Clock);
            tables = new TableFolder();
            TableAssets.Register(TableAssets.ShippedFolder);
            // B9 is unit (0,0); columns run along x and rows along y, so C9 is (1,0) and B11 is
            // (0,2).
            var layout = new SheetGrid(10, 16).Set("C3", "0101").Set("C6", "010101")
                .Set("B9", "01 1").Set("C9", "02 1").Set("B10", "02 1").Set("C10", "").Set("B11", "02 1").Set("C11", "09 5\n02 0");
            var detail = new SheetGrid(26, 25).Set("C3", "0101")
                .Set("C5", "01").Fill("B7", 8, 8, (x, y) => (x, y) switch { (3, 5) => "start", (4, 4) => "infinite", _ => "grass" })
                .Fill("L7", 8, 8, (_, _) => "ground")
                .Set("V7", "F5 parts").Set("V8", "C2 !STORY_TEST")
                .Set("V9", "B1\nsoil\nmapchip_change: 12").Set("W9", "C1\nstone\nD1").Set("X9", "\nsoil\nA1")
                .Set("C16", "02").Fill("B18", 8, 8, (_, _) => "soil").Fill("L18", 8, 8, (_, _) => "ground");
            tables.With("StageStruct/0101.csv", layout.Lines()).With("StageDetail/0101.csv", detail.Lines());
            if (skipBonus)
            {
                // The third line of the shipped list gets "skip" appended behind empty columns.
                // Trailing commas are trimmed first, so the word's column is counted from the last
                // filled value.
                var areas = File.ReadAllLines(Path.Combine(TableAssets.ShippedFolder, "MD", "AreaList.csv"));
                areas[2] = areas[2].TrimEnd(',') + ",,,,skip";
                tables.With("AreaList.csv", areas);
            }

            // The small tables are registered after the shipped ones and before the save is
            // created, so they are in place when the game first reads its data.
            tables.Register();
            MainSaveData.GetInstance().LoadOrCreate();
        }

        public FakeTimeProvider Clock { get; }

        public string Folder => folder.Root;

        public static Fixture Start(bool skipBonus = false) => new(skipBonus);

        public void Dispose()
        {
            // The folder goes last, because the platform's storage works inside it.
            tables.Dispose();
            platform.Dispose();
            folder.Dispose();
        }
    }
}
