/*
 * Checks the field's rules directly on static scene and state methods, without running the scene
 * itself. Each test runs inside FreshGame.Run and, through Game.Start, gets a built first stage
 * whose constructor has already picked a finite cell and its chip. The dig tests follow one path:
 * a result is reserved under the cell's array index, the worker is set working on that cell, and
 * MakeCompleteWorking takes the result and frees the worker. Other tests cover the box draw, the
 * question before a dispatch, and the goals for ship parts and treasures.
 */
using Vorrun.Engine.Platform;
using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Field.States;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Story;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.Field;

/// <summary>The play rules of the field on the shipped first stage: choosing cells, sending workers and taking their digs.</summary>
public sealed class FieldPlayTests
{
    [Fact]
    public void Only_cells_inside_the_field_are_chosen_even_when_their_index_names_a_diggable_cell() => FreshGame.Run(static () =>
    {
        using var game = Game.Start();
        var fields = game.Root.User.Field;
        // The set holds array indexes, not cells, just as the selection rule receives them. A row
        // is 64 cells wide, so an index alone cannot tell x = 64 on one row from x = 0 on the
        // next.
        HashSet<int> diggables = [new Cell(0, -2).ToArrayIndex(), new Cell(63, 0).ToArrayIndex()];

        // (64, -1) and (-1, -2) share their indexes with (0, -2) and (63, -1)'s neighbour.
        Assert.Equal(diggables.First(), new Cell(64, -1).ToArrayIndex());
        // Both cells lie outside the field and must be refused by their coordinates, before or
        // despite any lookup of their index. For (64, -1) the lookup would succeed, because its
        // index is that of (0, -2).
        Assert.False(GameFieldScene.IsSelectableCell(new Cell(64, -1), diggables, fields));
        Assert.False(GameFieldScene.IsSelectableCell(new Cell(-1, 1), diggables, fields));
        Assert.True(GameFieldScene.IsSelectableCell(new Cell(0, -2), diggables, fields));
        Assert.True(GameFieldScene.IsSelectableCell(new Cell(63, 0), diggables, fields));

        // A cell where a worker is digging stays selectable although it is not diggable. The set
        // passed below is empty, so only the busy worker on (5, -5) can make the answer true.
        var worker = fields.Main!.Workers[0];
        worker.SetWorking(Game.Clock.GetUtcNow(), new Cell(5, -5), game.Dirt);
        Assert.True(GameFieldScene.IsSelectableCell(new Cell(5, -5), new HashSet<int>(), fields));
    });

    [Fact]
    public void A_finished_dig_with_no_kept_result_still_frees_its_worker() => FreshGame.Run(static () =>
    {
        using var game = Game.Start();
        var fields = game.Root.User.Field;
        var worker = fields.Main!.Workers[0];
        var cell = game.FirstDiggable;
        // The worker is sent without ReserveDigResult or SetReserved, so nothing is kept under
        // this cell when the dig is completed.
        worker.SetWorking(Game.Clock.GetUtcNow(), cell, game.Dirt);

        var result = GameFieldSceneProcs.MakeCompleteWorking(cell, game.Root, game.Field, new Tilemap(), game.Dirt, worker);

        // With no kept result there is nothing to hand out and the cell stays covered: its over
        // tile is still non-zero. The worker must still return to state 0 and leave BusyWorkers,
        // or it could not be sent again.
        Assert.Empty(result.Entries);
        Assert.Equal(0, worker.State);
        Assert.Empty(fields.BusyWorkers);
        Assert.NotEqual(0, game.Field.OverField[cell.ToArrayIndex()]);
    });

    [Fact]
    public void An_endless_cell_keeps_an_empty_result_without_a_stage_header_and_one_item_with_one() => FreshGame.Run(static () =>
    {
        using var game = Game.Start();
        var fields = game.Root.User.Field;
        var worker = fields.Main!.Workers[0];
        // An endless chip comes from the table rather than from the field, because Game picks a
        // finite cell. The methods below take the chip as an argument, so it need not match the
        // tile lying on that cell.
        var endless = MapChipOver.GetInstantce()!.Entries.First(chip => chip.IsInfinite);
        var cell = game.FirstDiggable;

        // Stage "010199" stands for a stage with no header. The reservation must still be stored,
        // with no junk and no items but with the worker's inner id, so that completing the dig can
        // find it.
        ShipPluffinState.ReserveDigResult(fields, game.Field, "010199", worker.InnerID, cell, endless, HakoResult.NoHako, null);
        var kept = fields.CurrentReserved!.Get(cell.ToArrayIndex());
        Assert.NotNull(kept);
        Assert.Equal((0, 0, worker.InnerID), (kept.Junk, kept.Items.Length, kept.WorkerInnerID));

        // Taking that dig frees the worker, as any other.
        worker.SetWorking(Game.Clock.GetUtcNow(), cell, endless);
        GameFieldSceneProcs.MakeCompleteWorking(cell, game.Root, game.Field, new Tilemap(), endless, worker);
        Assert.Equal(0, worker.State);

        // The same cell is reserved again, this time for a stage that has a header and with a box.
        // An endless cell then yields exactly one drawn item, whose id is not the "non" entry, and
        // the box state is stored beside it as an int.
        ShipPluffinState.ReserveDigResult(fields, game.Field, FullStageId.FirstStage, worker.InnerID, cell, endless, HakoResult.RectAdWithItem, null);
        var drawn = Assert.Single(fields.CurrentReserved.Get(cell.ToArrayIndex())!.Items);
        Assert.NotEqual("non", drawn.ItemID);
        Assert.Equal((int)HakoResult.RectAdWithItem, fields.CurrentReserved.Get(cell.ToArrayIndex())!.HakoState);
    });

    [Fact]
    public void A_dispatch_brings_a_box_always_on_an_endless_cell_never_in_the_tutorial_and_sometimes_elsewhere() => FreshGame.Run(static () =>
    {
        using var game = Game.Start();
        var endless = MapChipOver.GetInstantce()!.Entries.First(chip => chip.IsInfinite);

        // The cases run from certain to random: no chip never brings a box, and an endless chip
        // brings one in each of 20 draws.
        Assert.Equal(HakoResult.NoHako, ShipPluffinState.DrawNazonoHako(null, 0).State);
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(HakoResult.RectAdWithItem, ShipPluffinState.DrawNazonoHako(endless, 0).State));
        var boxes = Enumerable.Range(0, 400).Count(_ => ShipPluffinState.DrawNazonoHako(game.Dirt, 0).State == HakoResult.RectAdWithItem);
        // Draws on a finite chip are random, so the count is only bounded: 40 to 130 of 400 is a
        // rate of 10% to 32.5%. The range is wide so that chance alone rarely fails the test, yet
        // it excludes both never and always.
        Assert.InRange(boxes, 40, 130);

        // A step that waits, as the driver holds one from the first step to the last.
        typeof(TutorialUIManipulator).GetField("_currentTutorial", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .SetValue(null, new Vorrun.Game.Framework.Async.QRNTaskLike());
        // The tutorial field is static and is set only after the other draws, since it would turn
        // their boxes off too. The endless chip is used again because it otherwise always brings a
        // box, so NoHako here can come only from the tutorial.
        Assert.True(TutorialUIManipulator.InTutorial);
        Assert.Equal(HakoResult.NoHako, ShipPluffinState.DrawNazonoHako(endless, 0).State);
    });

    /// <summary>Stamina (-1: full), the chip's cost above it when full, medicine owned, an endless chip, and the question asked.</summary>
    [Theory]
    [InlineData(5, 2, false, false, (int)ShowDigMenuState.PreprocessDialog.NoDialog)]
    [InlineData(5, 5, true, false, (int)ShowDigMenuState.PreprocessDialog.KareAndKaifuku)]
    [InlineData(5, 5, false, false, (int)ShowDigMenuState.PreprocessDialog.Kare)]
    [InlineData(5, 9, true, false, (int)ShowDigMenuState.PreprocessDialog.NoStaminaAndKaifuku)]
    [InlineData(5, 9, false, false, (int)ShowDigMenuState.PreprocessDialog.NoStamina)]
    [InlineData(5, 9, false, true, (int)ShowDigMenuState.PreprocessDialog.NoDialog)]
    [InlineData(-1, 0, false, false, (int)ShowDigMenuState.PreprocessDialog.Kare)]
    [InlineData(-1, 4, true, false, (int)ShowDigMenuState.PreprocessDialog.NoDialog)]
    public void The_question_before_a_dispatch_follows_stamina_medicine_and_the_chip(int stamina, int cost, bool medicine, bool endless, int expected) =>
        FreshGame.Run(static test =>
        {
            // With 5 stamina, a cost of 2 leaves 3 and asks nothing, a cost of 5 leaves exactly 0
            // and asks about withering, and a cost of 9 cannot be paid. Owning medicine switches
            // to the question that offers it, and an endless chip asks nothing even at cost 9.
            var (stamina, cost, medicine, endless, expected) = test;
            using var game = Game.Start();
            var user = game.Root.User;
            var worker = user.Field.Main!.Workers[0];
            // A negative stamina stands for a full worker, whose maximum comes from the creature
            // table and so cannot be written in the test data. The cost is then counted from that
            // maximum: 0 means a chip costing exactly all of it, which still asks about withering,
            // while 4 above it asks nothing.
            var full = stamina < 0;
            var maximum = Pluffin.GetInstance()!.GetValue(worker.PluffinID)!.Stamina;
            worker.Stamina = full ? maximum : stamina;
            // The chip is made by hand so that its cost is exact. It borrows the required skill of
            // Dirt, and its numbers are strings, as in the table, hence the invariant formatting.
            var chip = new MapChipEntry
            {
                ChipCode = endless ? MapChipEntry.InfiniteCode : "soil",
                RequiredSkill = game.Dirt.RequiredSkill,
                RequiredTime = "60",
                RequiredStamina = (full ? maximum + cost : cost).ToString(System.Globalization.CultureInfo.InvariantCulture),
            };
            if (medicine)
            {
                user.AddItem(Item.ItemIDKaifukuYaku, 1);
            }

            Assert.Equal(expected, (int)ShowDigMenuState.GetPreprocessDialog(worker, user, chip));
        }, (stamina, cost, medicine, endless, expected));

    [Fact]
    public void Ship_parts_are_counted_over_every_dug_entry_and_treasures_found_only_once() => FreshGame.Run(static () =>
    {
        using var game = Game.Start();
        var parts = Pit.Create<ReservedItem>();
        parts.ItemID = Item.ItemIDHakobuneParts;
        var junk = Pit.Create<ReservedItem>();
        junk.ItemID = Item.ItemIDJunkParts;
        var result = new DigResultEntity();
        // The expected 3 is 2 + 1 + 0: the same part object listed twice counts twice, junk is
        // passed over, and an entry whose item list is null adds nothing instead of throwing.
        result.Add(0, [parts, junk, parts], new Cell(1, -1));
        result.Add(3, [parts], new Cell(2, -1));
        result.Add(3, null!, new Cell(3, -1));
        Assert.Equal(3, DiscoverHakobunePartsState.CheckHakobuneParts(result));

        var save = MainSaveData.GetInstance();
        var treasures = Treasure.GetInstance()!.getTreasureListByAreaId("0101")!;
        // An empty treasure list counts as complete, while the area's real list does not until
        // each of its treasures is owned.
        Assert.True(DiscoverOtakaraState.JudgeAllOtakaraGetFlag(save, []));
        Assert.False(DiscoverOtakaraState.JudgeAllOtakaraGetFlag(save, treasures));
        foreach (var row in treasures)
        {
            var found = Pit.Create<VRNItem>();
            found.ItemType = VRNItem.KindOtakara;
            found.ItemId = row.ID.ToString();
            found.Amount = 1;
            game.Root.User.AddItem(found);
        }

        Assert.True(DiscoverOtakaraState.JudgeAllOtakaraGetFlag(save, treasures));
        // Once the plane records that all treasures were found, the same complete collection
        // answers false, so the discovery is announced only once.
        game.Root.User.Field.Main!.AllOtakaraGet = 1;
        Assert.False(DiscoverOtakaraState.JudgeAllOtakaraGetFlag(save, treasures));
    });

    /// <summary>The first stage built on the main side, with a finite cell next to the start that the first worker can dig.</summary>
    private sealed class Game : FieldGame
    {
        /// <summary>
        /// The base class has built Field before this body runs. The pattern with IsInfinite false
        /// also skips an index whose chip is unknown, so Dirt is never null, and First throws if
        /// the start has no finite neighbour to dig.
        /// </summary>
        private Game()
        {
            var chips = MapChipOver.GetInstantce()!;
            var found = GameFieldSceneProcs.GetDiggableFromStartPoint(Field, "0101", new HashSet<int>());
            var index = found.AllDiggables.First(i => chips.GetChipInfo("0101", Field.OverField[i]) is { IsInfinite: false });
            FirstDiggable = index.ToInGameCell();
            Dirt = chips.GetChipInfo("0101", Field.OverField[index])!;
        }

        /// <summary>
        /// Read from the current platform at each use, so that the work times given to SetWorking
        /// follow the same clock as the game code.
        /// </summary>
        public static TimeProvider Clock => PlatformServices.Current.Clock;

        public MainEntry Root => Save.RootEntry;

        public Cell FirstDiggable { get; }

        /// <summary>The chip of <see cref="FirstDiggable"/>.</summary>
        public MapChipEntry Dirt { get; }

        public static Game Start() => new();
    }
}
