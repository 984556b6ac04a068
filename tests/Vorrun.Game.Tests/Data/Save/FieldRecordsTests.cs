/*
 * Exercises the field container, which holds one plane per area, and the planes, which hold
 * workers, reserved results, part counts and dig history. CurrentSide picks the plane in use: 0
 * goes by the main area id, 1 by the free area id. NewField, NewPlane and Worker build the
 * records, and planes get BuildCache right after Pit.Create, before ids or children are set. Tests
 * that need master tables register them inside FreshGame.Run, and several install a TestPlatform
 * before touching the field.
 */
using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Storage;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Data.Save;

/// <summary>The field container and its planes: the current side, workers, reserved results, counts and the revival draw.</summary>
public sealed class FieldRecordsTests
{
    /// <summary>
    /// The free side is current but area 0102 has no plane, so the lookups give null or nothing
    /// instead of throwing, even though the main plane exists.
    /// </summary>
    [Fact]
    public void Without_a_plane_for_the_current_side_there_is_no_field_and_nothing_to_release()
    {
        var field = NewField(("0101", 1));
        field.CurrentMainAreaId = "0101";
        field.CurrentSide = 1;
        field.CurrentFreeAreaId = "0102";

        Assert.Null(field.Current);
        Assert.Empty(field.BusyWorkers);
        Assert.Null(field.ReleaseCurrentWorkers());
        Assert.Null(field.GetWorker(new Cell(1, 0)));

        // The parts still go to the main plane, although the free side is the current one.
        field.AddHakobunePartsToCurrentField(2);
        Assert.Equal(2, field.Main!.HakobunePartsCurrent);
    }

    [Fact]
    public void Free_workers_are_idle_with_stamina_best_fit_first_then_least_stamina()
    {
        var field = NewField(("0101", 1));
        field.CurrentMainAreaId = "0101";
        var plane = field.Main!;
        // Inner ids run from 1 in the order of creation, so the worker without stamina is 3 and
        // the busy one is 5.
        Worker(plane, stamina: 9, skills: "3,0,0,0,0");
        Worker(plane, stamina: 6, skills: "3,0,0,0,0");
        Worker(plane, stamina: 0, skills: "3,0,0,0,0");
        Worker(plane, stamina: 2, skills: "3,0,0,0,0");
        Worker(plane, stamina: 9, skills: "3,0,0,0,0").State = 1;
        Worker(plane, stamina: 5, skills: "0,0,0,0,0");

        var free = field.GetFreeWorkers(new MapChipEntry { ChipCode = "dirt", RequiredSkill = "dig 1", RequiredStamina = "3" });

        // Skilled workers with the required stamina of 3 come first, the least rested ahead (6,
        // 9); then the skilled one with too little (2), then the unskilled one (5).
        Assert.Equal([6, 9, 2, 5], free.Select(worker => worker.Stamina));
        Assert.Equal([1, 2, 4, 6], free.Select(worker => worker.InnerID.IntValue).Order());
    }

    [Fact]
    public void The_first_result_reserved_for_a_cell_stays_and_both_find_the_digging_worker()
    {
        var field = NewField(("0101", 1));
        field.CurrentMainAreaId = "0101";
        var worker = Worker(field.Main!, 5, "1,0,0,0,0");
        worker.State = 1;
        worker.FieldPosition = new Cell(3, -2);
        var item = Pit.Create<ReservedItem>();
        item.ItemID = "2001";

        // Binds the cell to worker 1, 4 junk and one item. The second call for the same cell must
        // change nothing, not even the worker or the junk.
        field.SetReserved(new Cell(3, -2), worker.InnerID, (4, [item]), 2, null);
        field.SetReserved(new Cell(3, -2), 9, (7, null), 1, null);

        var reserved = Assert.Single(field.CurrentReserved!.AsArray());
        // The key is x + 64 * y, here 3 - 128 = -125, so it goes negative when y does.
        Assert.Equal((3 - (64 * -2), 4, 1, 2), (reserved.KeyItem, reserved.Junk, reserved.WorkerInnerID.IntValue, reserved.HakoState));
        Assert.Equal("2001", Assert.Single(reserved.Items).ItemID);
        Assert.Same(worker, field.GetWorker(new Cell(3, -2)));
        Assert.True(field.IsCurrentAnyWorking(new Cell(3, -2).ToArrayIndex()));
        Assert.Same(worker, field.BusyWorkerPositions[new Cell(3, -2)]);
    }

    [Fact]
    public void Inner_ids_count_up_from_one_past_the_largest()
    {
        var plane = NewPlane("0101", 1);

        Assert.Equal(1, FieldEntry.CreateAndAddNewWorker(plane, null).InnerID.IntValue);
        // Put stores a worker with an id chosen by the test, which leaves 2 to 4 unused; the next
        // id is 5 + 1, not the count plus one.
        plane.TheWorkers!.Put(WithId(5));
        Assert.Equal(6, FieldEntry.CreateAndAddNewWorker(plane, worker => worker.Stamina = 3).InnerID.IntValue);
        Assert.Equal(3, plane.TheWorkers.Get(6)!.Stamina);
    }

    [Fact]
    public void Counts_sum_the_planes_and_the_clear_moves_from_just_cleared_to_cleared()
    {
        // The second plane for 0101 is dropped by NewField, so the field has two planes, 0101 at
        // stage 1 and 0102 at stage 2.
        var field = NewField(("0101", 1), ("0101", 51), ("0102", 2));
        field.CurrentMainAreaId = "0102";
        field.TheFields!.Get("0101")!.HakobunePartsCurrent = 3;
        var main = field.Main!;
        main.HakobunePartsCurrent = 2;
        main.HakobunePartsGoal = 5;
        main.Karepluffin = 2;
        Worker(main, 0, "");
        Worker(main, -2, "");

        Assert.Equal(5, field.TotalHakobuneParts());
        Assert.Equal(3, field.CurrentPartsOfArea("0101"));
        // Two withered creatures plus the two workers at stamina 0 and -2 make 4.
        Assert.Equal(4, field.TotalKarepluffin);
        Assert.Equal((2, 5), field.GetCurrentPartsState());
        // State 1 means just cleared and 2 cleared; once at 2 the parts state reads (-1, -1)
        // instead of counts.
        main.StageState = 1;
        Assert.True(field.CheckCurrentStageJustCleared());
        field.SetCurrentStageStateCleared();
        Assert.Equal((2, (-1, -1)), (main.StageState, field.GetCurrentPartsState()));
    }

    [Fact]
    public void The_stage_s_parts_count_from_the_parts_of_the_stages_before_it_and_the_free_side_shows_its_treasures()
    {
        FreshGame.Run(static () =>
        {
            var header = new StageHeader
            {
                Entries =
                [
                    new StageHeaderGroup
                    {
                        AreaID = "0101",
                        Entries =
                        [
                            new StageHeaderEntry { FullStageID = "010101", HakobuneParts = 2, HakobunePartsSum = 2 },
                            new StageHeaderEntry { FullStageID = "010102", HakobuneParts = 3, HakobunePartsSum = 5 },
                        ],
                    },
                ],
            };
            Assets.Register(StageHeader.AssetPath, () => header);
            var field = NewField(("0101", 2), ("0102", 51));
            field.CurrentMainAreaId = "0101";
            field.CurrentFreeAreaId = "0102";
            var main = field.Main!;
            // Stage 010101 accounts for 2 of the 3 parts, so stage 010102 shows 3 - 2 = 1 of its
            // goal of 3.
            main.HakobunePartsCurrent = 3;
            main.HakobunePartsStageGoal = 3;
            field.Free!.OtakaraPartsCurrent = 1;
            field.Free.OtakaraGoal = 4;

            Assert.Equal((1, 3), field.GetCurrentPartsStateByStage());
            field.CurrentSide = 1;
            Assert.Equal((1, 4), field.GetCurrentOtakaraState());
            field.CurrentSide = 0;
            main.StageState = 2;
            Assert.Equal((-1, -1), field.GetCurrentPartsStateByStage());
        });
    }

    [Fact]
    public void A_revival_brings_back_a_worker_at_stamina_zero_before_placing_a_withered_creature()
    {
        FreshGame.Run(static () =>
        {
            using var platform = TestPlatform.Install();
            RegisterCreatures();
            var field = NewField(("0101", 1));
            var plane = field.TheFields!.Get("0101")!;
            // A worker below zero is out of reach of a revival; the one at exactly 0 is the first
            // choice, and the count in Karepluffin the second.
            var hurt = Worker(plane, -2, "1,0,0,0,0");
            var withered = Worker(plane, 0, "1,0,0,0,0");
            plane.Karepluffin = 1;

            var (first, creature) = field.ExecuteFukkatsu(2001, "0101", () => new RandomSkillInfo { RandomRange = [1] });
            var (second, _) = field.ExecuteFukkatsu(2001, "0101", () => new RandomSkillInfo { RandomRange = [1] });
            var (third, none) = field.ExecuteFukkatsu(2001, "0101", null);

            Assert.Same(withered, first);
            // Stamina comes from creature 1's entry, and the skills are one point above its
            // 1,0,0,0,0.
            Assert.Equal((1, 4, "1,1,0,0,0"), (creature!.ID, withered.Stamina, withered.Skills));
            // The second call finds no worker at 0, so it uses up the withered creature and adds a
            // worker with the next id, 3.
            Assert.Equal((3, 0), (second!.InnerID.IntValue, plane.Karepluffin));
            Assert.Equal(-2, hurt.Stamina);
            Assert.Null(third);
            Assert.Null(none);
            Assert.Equal(3, plane.Workers.Length);
        });
    }

    [Fact]
    public void A_revival_that_finds_no_creature_or_no_field_changes_nothing_and_the_tutorial_draws_rarity_one()
    {
        FreshGame.Run(static () =>
        {
            using var platform = TestPlatform.Install();
            RegisterCreatures();
            var field = NewField(("0101", 1));
            var plane = field.TheFields!.Get("0101")!;
            var withered = Worker(plane, 0, "0,0,0,0,0");

            // Can 2002 draws only rarity 2, which area 0101 does not have.
            Assert.Equal((null, null), field.ExecuteFukkatsu(2002, "0101", null));
            // Can 2009 has no rates, and area 0102 has creatures allotted but no plane in this
            // field.
            Assert.Equal((null, null), field.ExecuteFukkatsu(2009, "0101", null));
            Assert.Equal((null, null), field.ExecuteFukkatsu(2001, "0102", null));
            Assert.Equal(0, withered.Stamina);

            // While this is set, can 2002 gives rarity 1 in spite of its rates, so creature 1 is
            // found.
            field.SetTutorialFukkatsu();
            var (worker, creature) = field.ExecuteFukkatsu(2002, "0101", () => new RandomSkillInfo { RandomRange = [3] });
            field.ClearTutorialFukkatsu();

            Assert.Same(withered, worker);
            Assert.Equal((1, "2,0,0,0,0"), (creature!.Rarity, withered.Skills));
            Assert.Equal((null, null), field.ExecuteFukkatsu(2002, "0101", null));
        });
    }

    [Fact]
    public void The_tutorial_finishes_or_stretches_only_the_first_dig_of_creature_one()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 1, 0, 0, 0, TimeSpan.Zero));
        using var platform = TestPlatform.Install(clock: clock);
        var field = NewField(("0101", 1));
        field.CurrentMainAreaId = "0101";
        var plane = field.Main!;
        var idle = Worker(plane, 5, "");
        var first = Worker(plane, 5, "");
        var second = Worker(plane, 5, "");
        // The three get the same creature and the same finish time, so just the state and the
        // order can decide which one is picked.
        foreach (var worker in new[] { idle, first, second })
        {
            worker.PluffinID = 1;
            worker.FinishTime = clock.GetUtcNow().AddHours(1);
        }
        first.State = second.State = 1;

        // Skips the idle worker and takes the first busy one; the later busy one keeps offset 0.
        field.ForceInfinateTasksInTutorial(300);
        Assert.Equal((0, 300, 0), (idle.InfiniteOffset, first.InfiniteOffset, second.InfiniteOffset));
        field.ForceFinishTasksInTutorial();

        Assert.Equal(-1, first.InfiniteOffset);
        // The clock has not moved and the finish time is an hour away, so being done comes from
        // the forced finish alone.
        Assert.True(first.isDoneVorrun);
        Assert.False(second.isDoneVorrun);
    }

    [Fact]
    public void A_plane_reads_its_ids_counts_dig_history_and_camera()
    {
        var plane = Pit.Create<VRNPlane>();
        plane.BuildCache();
        Assert.Equal(("0000", "000000"), (plane.AreaId.ToString(), plane.FullIdString.ToString()));

        plane.AreaId = "0203";
        plane.StageNo = 4;
        plane.IncrDigCount(new Cell(5, -1));
        plane.IncrDigCount(new Cell(5, -1));
        plane.UpdatePosition(new Vector3(-3.7f, 12.9f, 8f));

        // The full id is the area plus a two-digit stage, 0203 and 04, and the planet is its first
        // two digits.
        Assert.Equal(("020304", "02", "0203"), (plane.FullIdString.ToString(), plane.PlanetId, plane.ThisAreaId.ToString()));
        // The history counts rows downwards: cell (5, -1) has key 5 + 64 * 1 = 69, with the sign
        // of y turned round, and its State is the number of digs.
        Assert.Equal(2, plane.CellsHistory!.Get(69)!.State);
        Assert.True(plane.IsStateDigged(69));
        Assert.False(plane.IsStateDigged(70));
        // Fractions are cut toward zero, so -3.7 becomes -3 rather than -4, and z is dropped.
        Assert.Equal(new Vector2(-3, 12), plane.CameraPosition);
    }

    /// <summary>
    /// Stage 1 looks at ship parts and stage 51 at treasures; the last case has 9 parts of 5 and
    /// still fails on 1 treasure of 2.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 5, 0, 0, true)]
    [InlineData(1, 4, 5, 0, 0, false)]
    [InlineData(51, 0, 5, 2, 2, true)]
    [InlineData(51, 9, 5, 1, 2, false)]
    public void A_main_stage_clears_on_its_ship_parts_and_a_free_stage_on_its_treasures(int stage, int parts, int partsGoal, int treasures, int treasureGoal, bool cleared)
    {
        var plane = NewPlane("0101", stage);
        plane.HakobunePartsCurrent = parts;
        plane.HakobunePartsGoal = partsGoal;
        plane.OtakaraPartsCurrent = treasures;
        plane.OtakaraGoal = treasureGoal;

        Assert.Equal(cleared, plane.JudgeClear());
    }

    [Fact]
    public void The_all_dug_check_holds_only_until_its_flag_is_set()
    {
        var plane = NewPlane("0101", 1);
        // The 7 and 3 below make up the total of 10, which lets the check without a request pass.
        plane.FieldTotal = 10;
        plane.FieldRemains = 7;
        plane.FieldImpassableUnderCells = 3;
        var done = new RedrawDiggableRequest { Refresh = true, Order = new DiggableInfo { IsComplete = true } };

        Assert.True(plane.CheckJustZenmasu());
        Assert.True(plane.CheckJustZenmasu(done));
        // A request counts when it refreshes and also carries a complete order; taking away either
        // makes the check fail.
        Assert.False(plane.CheckJustZenmasu(new RedrawDiggableRequest { Refresh = false, Order = done.Order }));
        Assert.False(plane.CheckJustZenmasu(new RedrawDiggableRequest { Refresh = true }));
        Assert.True(plane.CheckFirstStart());
        plane.SetFirstStart();
        plane.SetZenmasu();

        Assert.False(plane.CheckJustZenmasu());
        Assert.False(plane.CheckJustZenmasu(done));
        Assert.False(plane.CheckFirstStart());
        // First start and all dug are separate bits of one int, 1 + 2 = 3.
        Assert.Equal(3, plane.Int["flags"]);
    }

    [Fact]
    public void Resetting_the_workings_keeps_the_buried_lists_which_clearing_empties_too()
    {
        using var platform = TestPlatform.Install();
        var plane = NewPlane("0101", 1);
        Worker(plane, 5, "");
        Worker(plane, 5, "");
        var digging = Worker(plane, 5, "");
        digging.State = 1;
        var reserved = Pit.Create<VRNResultReserved>();
        reserved.Address = new Cell(1, 0);
        plane.TheReserveds!.Put(reserved);
        plane.ReservedItems!.Set([Pit.Create<ReservedItem>()]);
        plane.ReservedJunks!.Set([ReservedJunkPartsEntry.Of(1, 4)]);
        plane.IncrDigCount(new Cell(1, 0));

        // The result covers the three workers although one was digging; their states go back to 0
        // and the reserved results go, but the buried items stay.
        Assert.Equal(3, plane.ResetAllWorkings().Count);
        Assert.All(plane.Workers, worker => Assert.Equal(0, worker.State));
        Assert.Empty(plane.Children["Reserveds"]);
        Assert.Single(plane.Children["ritems"]);

        plane.ClearReserved();
        Assert.Equal([0, 0, 0, 0, 0], new[] { "ritems", "rjunks", "sces", "vrs", "ch" }.Select(key => plane.Children[key].Length));
        Assert.Equal(3, plane.Workers.Length);
    }

    /// <summary>
    /// Creature 1 has rarity 1 and lives in both areas; creature 7 has rarity 2 and is allotted to
    /// neither. Can 2001 draws rarity 1 and can 2002 rarity 2, so in these areas a normal draw with
    /// 2002 finds nothing.
    /// </summary>
    private static void RegisterCreatures()
    {
        var creatures = new Pluffin
        {
            Entries =
            [
                new PluffinEntry { ID = 1, Rarity = 1, Stamina = 4, Skill = "1,0,0,0,0" },
                new PluffinEntry { ID = 7, Rarity = 2, Stamina = 6, Skill = "0,1,0,0,0" },
            ],
        };
        var allocation = new PluffinAllocation { Entries = [new PluffinAllocationEntry { AreaID = "0101", PluffinIDs = ["000001"] }, new PluffinAllocationEntry { AreaID = "0102", PluffinIDs = ["000001"] }] };
        var rates = new KandumeRate
        {
            Entries = [new KandumeRateEntry { ID = 2001, Rarity = [1, 0, 0, 0, 0] }, new KandumeRateEntry { ID = 2002, Rarity = [0, 1, 0, 0, 0] }],
        };
        Assets.Register(Pluffin.AssetPath, () => creatures);
        Assets.Register(PluffinAllocation.AssetPath, () => allocation);
        Assets.Register(KandumeRate.AssetPath, () => rates);
    }

    /// <summary>
    /// Stores at most one plane per area: a later entry for the same area is skipped, and the first
    /// stage number stays.
    /// </summary>
    private static FieldEntry NewField(params (string Area, int Stage)[] planes)
    {
        var field = Pit.Create<FieldEntry>();
        field.BuildCache();
        foreach (var (area, stage) in planes)
        {
            if (field.TheFields!.Get(area) is null)
            {
                field.TheFields.Put(NewPlane(area, stage));
            }
        }
        return field;
    }

    private static VRNPlane NewPlane(AreaId area, int stage)
    {
        var plane = Pit.Create<VRNPlane>();
        plane.BuildCache();
        plane.AreaId = area;
        plane.StageNo = stage;
        return plane;
    }

    /// <summary>
    /// Goes through the same factory the tests check, so the worker gets the next inner id and is
    /// stored in the plane.
    /// </summary>
    private static VRNWorker Worker(VRNPlane plane, int stamina, string skills) =>
        FieldEntry.CreateAndAddNewWorker(plane, worker =>
        {
            worker.Stamina = stamina;
            worker.Skills = skills;
        });

    /// <summary>
    /// Builds a worker outside a plane with a chosen id, for a test that needs a gap in the
    /// numbering.
    /// </summary>
    private static VRNWorker WithId(int id)
    {
        var worker = Pit.Create<VRNWorker>();
        worker.BuildCache();
        worker.InnerID = id;
        return worker;
    }
}
