/*
 * Follows VRNWorker through a dig: SetWorking sets the cell, the finish time and ReservedCost,
 * then either CalculateReservedStamina settles that cost or ReleaseWorking undoes the dig.
 * Fukkatsu revives a worker from a creature's values and uses the same skill raise that
 * SetRandomSkill performs. Where a result depends on the current time, a FakeTimeProvider is
 * installed as the platform clock, so a dig can end without waiting. Skills are one text of five
 * comma-separated levels, the first of them for dig.
 */
using Microsoft.Extensions.Time.Testing;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Storage;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Data.Save;

/// <summary>A worker's dig from start to settling or cancelling, its fit for a cell, and its revival's skill raise.</summary>
public sealed class WorkerTests
{
    private static readonly DateTimeOffset T = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void A_dig_ends_its_dig_time_after_the_start_and_reserves_cost_plus_shortfall()
    {
        FreshGame.Run(static () =>
        {
            var clock = new FakeTimeProvider(T);
            using var platform = TestPlatform.Install(clock: clock);
            var worker = NewWorker(stamina: 7, skills: "1,0,0,0,0");
            worker.AddUsedItemCount("3001", 1);

            // The chip asks for 5 stamina and dig level 3. The worker has level 1, so 5 + (3 - 1)
            // = 7 is reserved, exactly the stamina it holds.
            worker.SetWorking(T, new Cell(4, -2), Chip("dig 3", time: 90, stamina: 5));

            Assert.Equal((1, new Cell(4, -2), T.AddSeconds(90), 7), (worker.State, worker.FieldPosition, worker.FinishTime, worker.ReservedCost));
            Assert.Equal(T, worker.LastModified);
            // Starting a dig clears the used items counted before it.
            Assert.Empty(worker.GetUsedItems());
            clock.Advance(TimeSpan.FromSeconds(89));
            // One second short of the finish time is not done; the finish time itself is.
            Assert.False(worker.isDoneVorrun);
            clock.Advance(TimeSpan.FromSeconds(1));
            Assert.True(worker.isDoneVorrun);
        });
    }

    [Fact]
    public void Owned_skins_of_the_chips_skill_shorten_the_dig()
    {
        FreshGame.Run(static () =>
        {
            using var platform = TestPlatform.Install();
            // A skin counts when its KoukaSkill is the chip's skill. 4002 matches dig and takes 15
            // percent, so 600 seconds become 510; 4003 is for skill 2, and its 50 must have no
            // effect.
            var skins = new Item { Entries = [new ItemEntry { ID = 4002, KoukaSkill = 1, Koukaryou = 15 }, new ItemEntry { ID = 4003, KoukaSkill = 2, Koukaryou = 50 }] };
            Assets.Register(Item.AssetPath, () => skins);
            var root = MainSaveData.GetInstance().RootEntry;
            root.User.AddItem("4002", 1);
            root.User.AddItem("4003", 1);
            var worker = NewWorker(stamina: 9, skills: "3,0,0,0,0");

            worker.SetWorking(T, new Cell(1, 0), Chip("dig 1", time: 600, stamina: 1));

            Assert.Equal(T.AddSeconds(510), worker.FinishTime);
        });
    }

    /// <summary>
    /// The worker needs cost plus shortfall. With 5 and 2, stamina 7 is enough and gives degree 3,
    /// while 6 gives 5; without a shortfall the same pair is 2 and 4. A missing skill gives 6, and
    /// a stamina of 0 gives 7 even where the skill suffices. An empty skill text asks for no skill.
    /// In the two rows with a cost of 8, the cost equals the worker's stamina and not the chip's.
    /// </summary>
    public static TheoryData<string, int, string, int, int, int, bool, int> Fits => new()
    {
        // worker skills, stamina; chip skill, stamina -> cost, shortfall, has skill, match degree
        { "1,0,0,0,0", 7, "dig 3", 5, 5, 2, true, 3 },
        { "1,0,0,0,0", 6, "dig 3", 5, 5, 2, true, 5 },
        { "3,0,0,0,0", 5, "dig 3", 5, 5, 0, true, 2 },
        { "3,0,0,0,0", 4, "dig 3", 5, 5, 0, true, 4 },
        { "1,0,0,0,0", 8, "cut 1", 5, 8, 1, false, 6 },
        { "1,0,0,0,0", 0, "dig 1", 5, 5, 0, true, 7 },
        { "1,0,0,0,0", 8, "", 3, 3, 0, true, 2 },
        { "1,0,0,0,0", 8, "infinite", 3, 8, 0, true, 2 },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void The_fit_for_a_chip_follows_stamina_and_skill_level(
        string skills, int stamina, string chipSkill, int chipStamina, int cost, int shortfall, bool hasSkill, int degree)
    {
        var worker = NewWorker(stamina, skills);
        // The word "infinite" is no skill but a mark in the table, turned here into a chip that
        // asks for dig 1 and carries the endless code.
        var chip = chipSkill == "infinite" ? Chip("dig 1", 60, chipStamina, code: MapChipEntry.InfiniteCode) : Chip(chipSkill, 60, chipStamina);

        Assert.Equal((cost, shortfall), worker.GetRequiredStamina(chip, out var skilled));
        Assert.Equal(hasSkill, skilled);
        Assert.Equal(degree, worker.GetMatchDegree(chip));
    }

    [Fact]
    public void A_refill_is_settled_by_a_finish_and_undone_by_a_cancel()
    {
        FreshGame.Run(static () =>
        {
            using var platform = TestPlatform.Install(clock: new FakeTimeProvider(T));
            Assets.Register(Pluffin.AssetPath, () => new Pluffin { Entries = [new PluffinEntry { ID = 1, Stamina = 10 }] });
            var finished = NewWorker(stamina: 3, skills: "1,0,0,0,0");
            var cancelled = NewWorker(stamina: 3, skills: "1,0,0,0,0");
            // Both workers get the same refill and the same dig, so that only the way it ends
            // differs.
            foreach (var worker in new[] { finished, cancelled })
            {
                worker.PluffinID = 1;
                worker.RecoverStaminaWithKaihuku();
                worker.SetWorking(T, new Cell(2, -1), Chip("dig 1", 60, 4));
                worker.isMovieAvailable = true;
                Assert.True(worker.IsMaxStamina);
            }

            finished.CalculateReservedStamina();
            var info = cancelled.ReleaseWorking();

            // The 3 held before the refill are not lost on finishing: 3 + 10 - 4 = 9. Cancelling
            // goes back to 3, charges nothing and reports through UsedKaifukuYaku that a medicine
            // was taken.
            Assert.Equal((13 - 4, 0, 0), (finished.Stamina, finished.ExcessiveStamina, finished.ReservedCost));
            Assert.True(info.UsedKaifukuYaku);
            Assert.Equal((3, 0, 0, 0), (cancelled.Stamina, cancelled.ExcessiveStamina, cancelled.ReservedCost, cancelled.State));
            // A released worker gets the largest date as its finish time, which the clock does not
            // reach, so it cannot look like a finished dig.
            Assert.Equal((Cell.Zero, DateTimeOffset.MaxValue, false), (cancelled.FieldPosition, cancelled.FinishTime, cancelled.isMovieAvailable));
            Assert.False(NewWorker(3, "").ReleaseWorking().UsedKaifukuYaku);
        });
    }

    [Fact]
    public void An_endless_dig_always_ends_its_offset_from_now_and_its_offset_survives_a_release()
    {
        var clock = new FakeTimeProvider(T);
        using var platform = TestPlatform.Install(clock: clock);
        var worker = NewWorker(5, "1,0,0,0,0");
        worker.State = 1;

        worker.SetInfiniteWorking(0);
        Assert.Equal(0, worker.InfiniteOffset);
        worker.SetInfiniteWorking(300);
        clock.Advance(TimeSpan.FromHours(2));

        // The finish time moves with the clock: two hours later it is still 300 seconds ahead, so
        // the dig is not done.
        Assert.Equal(clock.GetUtcNow().AddSeconds(300), worker.FinishTime);
        Assert.False(worker.isDoneVorrun);
        worker.ReleaseWorking();
        Assert.Equal(300, worker.InfiniteOffset);
    }

    /// <summary>
    /// The ranges hold positions counted from 0, while the temporary skill is the position plus 1,
    /// and 0 means no raise. In the first row position 1 goes from 0 to 1 and is reported as 2. In
    /// the last, position 0 is already at 9, so stage position 3 is raised and reported as 4. Each
    /// row has one possible outcome, whatever is drawn.
    /// </summary>
    public static TheoryData<string, int[], int[], string, int> Raises => new()
    {
        // skill text, RandomRange, StageRange -> stored text, temporary skill
        { "1, 0,0,0,0", [1], [], "1,1,0,0,0", 2 },
        { "9,9,9,9,9", [0, 1], [2], "9,9,9,9,9", 0 },
        { "9,2,0,0,0", [0], [3], "9,2,0,1,0", 4 },
    };

    [Theory]
    [MemberData(nameof(Raises))]
    public void A_raise_picks_a_needed_skill_that_is_not_maxed_else_a_stage_skill(string text, int[] random, int[] stage, string stored, int temporary)
    {
        using var platform = TestPlatform.Install();
        var worker = NewWorker(1, null);

        worker.SetRandomSkill(text, () => new RandomSkillInfo { RandomRange = [.. random], StageRange = [.. stage] });

        Assert.Equal((stored, temporary), (worker.Skills, worker.TemporaryRandomSkill));
    }

    [Fact]
    public void Without_a_source_the_text_is_stored_as_it_is_and_a_revival_takes_the_creatures_values()
    {
        using var platform = TestPlatform.Install();
        var worker = NewWorker(0, null);
        // With a null source the blank after the first comma stays. A raise writes the text anew
        // and drops it, as the first row of Raises shows.
        worker.SetRandomSkill("1, 0,0,0,0", null);
        Assert.Equal("1, 0,0,0,0", worker.Skills);

        worker.Fukkatsu(new PluffinEntry { ID = 12, Stamina = 6, Skill = "2,0,0,0,0" }, () => new RandomSkillInfo { RandomRange = [4] });

        // The creature's own skill text is taken over and its position 4 raised by one. FullId
        // pads the id 12 to six digits.
        Assert.Equal((12, 6, "2,0,0,0,1", "000012"), (worker.PluffinID, worker.Stamina, worker.Skills, worker.FullId));
    }

    [Fact]
    public void A_worker_revived_again_with_nothing_to_raise_shows_no_raise_left_from_its_earlier_revival()
    {
        using var platform = TestPlatform.Install();
        var worker = NewWorker(0, null);
        worker.Fukkatsu(new PluffinEntry { ID = 12, Stamina = 6, Skill = "2,0,0,0,0" }, () => new RandomSkillInfo { RandomRange = [4] });
        Assert.Equal(5, worker.TemporaryRandomSkill);

        worker.Stamina = 0;
        // Position 4 and stage position 0 are both at 9, so nothing can be raised, and the 5 left
        // by the first revival has to go back to 0.
        worker.Fukkatsu(new PluffinEntry { ID = 12, Stamina = 6, Skill = "9,9,9,9,9" }, () => new RandomSkillInfo { RandomRange = [4], StageRange = [0] });

        Assert.Equal(("9,9,9,9,9", 0), (worker.Skills, worker.TemporaryRandomSkill));
    }

    [Fact]
    public void Used_items_of_one_id_add_up_and_nothing_is_kept_for_an_amount_of_zero()
    {
        var worker = NewWorker(1, null);

        worker.AddUsedItemCount("3001", 1);
        worker.AddUsedItemCount("6001", 0);
        worker.AddUsedItemCount("3001", 2);

        var used = Assert.Single(worker.GetUsedItems());
        Assert.Equal(("3001", 3, "i"), (used.ItemId, used.Amount, used.ItemType));
        worker.ResetItem();
        Assert.Empty(worker.GetUsedItems());
    }

    /// <summary>
    /// A null skill text suits tests that give the worker its skills later, or that need none.
    /// </summary>
    private static VRNWorker NewWorker(int stamina, string? skills)
    {
        var worker = Pit.Create<VRNWorker>();
        worker.BuildCache();
        worker.Stamina = stamina;
        worker.Skills = skills;
        return worker;
    }

    /// <summary>
    /// The entry keeps time and stamina as text, written here in the invariant culture so that the
    /// tests do not depend on the machine's language. The default code gives an ordinary chip, not
    /// an endless one.
    /// </summary>
    private static MapChipEntry Chip(string skill, int time, int stamina, string code = "dirt") =>
        new() { ChipCode = code, RequiredSkill = skill, RequiredTime = time.ToString(System.Globalization.CultureInfo.InvariantCulture), RequiredStamina = stamina.ToString(System.Globalization.CultureInfo.InvariantCulture) };
}
