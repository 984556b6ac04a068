/*
 * Exercises UserEntry and MainEntry in memory, as finds, purchases, digs and equipment change
 * them. The item id decides what AddItem does: 9001, 9002 and 9003 raise counters on the user or
 * on a field plane, while the other ids used here become item records under a cap. Tests start
 * from NewUser, or from NewUserOnField when a counter needs a plane to live on, then act through
 * the user and read the linked records back. Tests that need master data register it inside
 * FreshGame.Run before the call that reads it.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Storage;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Data.Save;

/// <summary>The player's stock with its caps, fields opened per area, and the root's computations over several records.</summary>
public sealed class UserRecordTests
{
    /// <summary>
    /// The held amount goes in through the same method first. 95 + 10 stops at 99 and drops 6, and
    /// an amount of 0 or less leaves the stock as it is, so AddItem cannot be used to take items
    /// away.
    /// </summary>
    [Theory]
    [InlineData("3001", 95, 10, 99)]
    [InlineData("3001", 99, 1, 99)]
    [InlineData("2001", 0, 150, 99)]
    [InlineData("2001", 3, 0, 3)]
    [InlineData("2001", 3, -3, 3)]
    public void A_plain_item_fills_up_to_99_and_the_rest_is_lost(string id, int held, int added, int left)
    {
        var user = NewUser();
        user.AddItem(id, held);

        user.AddItem(id, added);

        Assert.Equal(left, user.TheItems!.GetAmount(id));
    }

    [Fact]
    public void A_treasure_fills_up_to_999_and_the_field_counts_what_was_added()
    {
        var user = NewUserOnField();
        user.AddItem(Treasure("0101501", 998));
        // The id lacks its leading zero, yet it reaches the stock of 0101501 because the helper
        // normalizes it.
        var added = Treasure("101501", 5);

        user.AddItem(added);

        Assert.Equal(999, user.GetOtakaraAmount("0101501"));
        // Only 1 of the 5 fits, and AddItem writes that 1 back into the item it was given, so the
        // caller's object changes. The field counter grows by the same 1, not by 5.
        Assert.Equal(1, added.Amount);
        Assert.Equal(998 + 1, user.Field.Current!.OtakaraPartsCurrent);
        // True means that the amount does not fit. CheckAddShopItem answers in the same sense.
        Assert.True(user.CheckAddTreasureItem("0101501", 1));
    }

    [Fact]
    public void Junk_withered_creatures_and_ship_parts_go_to_their_counters_and_nothing_comes_of_no_amount()
    {
        var user = NewUserOnField();
        user.Junks = 9990;
        // Two planes are set up, 0101 as the free area and 0102 as the main one, because the
        // counters are read from different places: withered creatures from Current, ship parts
        // from Main.
        user.Field.CurrentSide = 1;
        user.Field.CurrentFreeAreaId = "0101";
        user.Field.CurrentMainAreaId = "0102";
        user.Field.TheFields!.Put(NewPlane("0102"));
        foreach (var id in new[] { "9001", "9002", "9003" })
        {
            user.AddItem(id, 0);
            user.AddItem(id, -3);
        }
        Assert.Equal((9990, 0, 0), (user.Junks, user.Field.Current!.Karepluffin, user.Field.Main!.HakobunePartsCurrent));

        // 9990 + 9 is exactly 9999 and still fits. The 20 added next are cut off at 9999, so 11
        // are lost.
        Assert.False(user.GetIsItemMax("9001", 9));
        user.AddItem("9001", 20);
        user.AddItem("9002", 2);
        user.AddItem("9003", 3);

        Assert.Equal((9999, 2, 3), (user.Junks, user.Field.Current.Karepluffin, user.Field.Main.HakobunePartsCurrent));
        // These three ids leave no item record behind, so the stock cannot be asked for them.
        Assert.Empty(user.Children["Items"]);
        Assert.True(user.GetIsItemMax("9001", 1));
        Assert.False(user.AddJunk(1));
        // A refused request takes nothing, which the next line proves by spending the full 9999.
        Assert.False(user.ConsumeJunk(10000));
        Assert.True(user.ConsumeJunk(9999));
    }

    [Fact]
    public void Caps_are_checked_before_adding_and_consuming_more_than_held_changes_nothing()
    {
        var user = NewUser();
        user.AddItem("3001", 99);
        user.AddShopItem("2001", 98);

        Assert.True(user.GetIsItemMax("3001", 1));
        // 98 held and 1 more makes 99, which fits, so the answer is False; 2 more would make 100,
        // so it is True.
        Assert.False(user.CheckAddShopItem("2001", 1));
        Assert.True(user.CheckAddShopItem("2001", 2));
        Assert.False(user.ConsumeItem("6001", 1));
        // Asking for 99 fails without touching the 98 held, which the next call then spends. With
        // the last 2001 gone, NoCans turns true.
        Assert.False(user.ConsumeItem("2001", 99));
        Assert.True(user.ConsumeItem("2001", 98));
        Assert.True(user.NoCans);
    }

    [Fact]
    public void A_dig_result_adds_its_junk_then_its_items_in_order()
    {
        var user = NewUserOnField();
        var junk = Reserved("9001");
        junk.JunkAmount = 30;
        var fossil = Pit.Create<ReservedItem>();
        fossil.SetTreasureId("0101003");

        // The 5 is the junk of the dig itself and 30 comes from the junk item's JunkAmount, which
        // makes 35. The item with an empty id is passed over, and the fossil is stocked as a
        // treasure under its treasure id.
        user.ApplyDigResults((5, [Reserved("2001"), junk, Reserved(""), fossil, Reserved("9002")]));

        Assert.Equal((35, 1, 1, 1), (user.Junks, user.TheItems!.GetAmount("2001"), user.GetOtakaraAmount("0101003"), user.Field.Current!.Karepluffin));
    }

    [Fact]
    public void Tools_help_with_a_chip_of_their_skill_and_any_tool_with_an_endless_chip()
    {
        var user = NewUser();
        var cut = new MapChipEntry { ChipCode = "grass", RequiredSkill = "cut 1" };
        var endless = new MapChipEntry { ChipCode = MapChipEntry.InfiniteCode, RequiredSkill = "dig 1" };
        Assert.False(user.HasRelatedVorrunItem(endless));

        user.AddItem("3011", 1);
        user.AddItem("3001", 1);
        // Once used up, 3011 no longer counts, which leaves 3001 as the one tool held. It does not
        // serve the cut chip but does serve the endless one; 3012 then serves the cut chip.
        user.ConsumeItem("3011", 1);
        Assert.False(user.HasRelatedVorrunItem(cut));
        Assert.True(user.HasRelatedVorrunItem(endless));
        user.AddItem("3012", 1);
        Assert.True(user.HasRelatedVorrunItem(cut));
    }

    [Fact]
    public void A_new_area_gets_a_withered_creature_and_a_can_and_opening_it_again_only_resets_the_stage()
    {
        FreshGame.Run(static () =>
        {
            using var platform = TestPlatform.Install();
            // The withered creature is built from this table, so the table has to be registered
            // before the area is allocated. A single entry makes the creature certain to be ID 1.
            Assets.Register(Pluffin.AssetPath, () => new Pluffin { Entries = [new PluffinEntry { ID = 1, Stamina = 4, Skill = "1,0,0,0,0" }] });
            var user = NewUser();

            user.AllocateFieldPlaneData("010101", skipBonus: false);
            var plane = user.Field.TheFields!.Get("0101")!;
            var withered = Assert.Single(plane.Workers);
            // Stamina is 0 and not the creature's 4, because the worker is still withered, but its
            // skills are already filled in.
            Assert.Equal((1, 0, 1, "1,0,0,0,0"), (withered.InnerID.IntValue, withered.Stamina, withered.PluffinID, withered.Skills));
            Assert.Equal(1, user.TheItems!.GetAmount("2001"));

            withered.State = 1;
            plane.StageState = 2;
            // A stage id is four digits of area and two of stage. 010102 finds the plane of 0101,
            // moves it to stage 2, resets the states and gives no bonus. 010250 opens area 0102
            // but skips the bonus, so no worker comes with it. RecreateGameState gives the bonus
            // for 0103, which brings the cans to two.
            user.AllocateFieldPlaneData("010102", skipBonus: false);
            user.AllocateFieldPlaneData("010250", skipBonus: true);
            user.RecreateGameState("0103", 1);

            Assert.Equal((2, 0, 0), (plane.StageNo, plane.StageState, withered.State));
            Assert.Single(plane.Workers);
            Assert.Empty(user.Field.TheFields.Get("0102")!.Workers);
            Assert.Single(user.Field.TheFields.Get("0103")!.Workers);
            Assert.Equal(2, user.TheItems.GetAmount("2001"));
        });
    }

    [Fact]
    public void Cancelling_every_dig_gives_back_the_used_items_and_the_recovery_medicine()
    {
        using var platform = TestPlatform.Install();
        var user = NewUserOnField();
        var plane = user.Field.Current!;
        // State 1 marks this worker as digging, and ExcessiveStamina holds the 2 it had before a
        // refill. Cancelling therefore sets Stamina from 8 back to 2 and returns one 6001 along
        // with the two 3001.
        var digging = FieldEntry.CreateAndAddNewWorker(plane, worker => worker.Stamina = 8);
        digging.State = 1;
        digging.ExcessiveStamina = 2;
        digging.AddUsedItemCount("3001", 2);
        // This worker keeps State 0, so its used 3002 must not be given back.
        var idle = FieldEntry.CreateAndAddNewWorker(plane, worker => worker.Stamina = 3);
        idle.AddUsedItemCount("3002", 1);
        var reserved = Pit.Create<VRNResultReserved>();
        reserved.Address = new Cell(2, 0);
        plane.TheReserveds!.Put(reserved);

        user.CancelAllWorkers();

        Assert.Equal((2, 0, 1), (user.TheItems!.GetAmount("3001"), user.TheItems.GetAmount("3002"), user.TheItems.GetAmount("6001")));
        Assert.Equal((0, 2), (digging.State, digging.Stamina));
        Assert.Empty(plane.TheReserveds.AsArray());
    }

    [Fact]
    public void Reading_a_level_never_stored_stores_level_one()
    {
        var user = NewUser();

        Assert.Equal(1, user.getPartsLevel(101));
        // getPartsLevel writes as well as reads, so the presence of a "Parts" key shows that the
        // level was looked up. The equipment test relies on this.
        Assert.Equal(1, user.Int["Parts101"]);
        user.setPartsLevel(101, 4);
        Assert.Equal(4, user.getPartsLevel(101));
    }

    /// <summary>
    /// On planet 1 the filter is the area number plus 1, so 0103 gives 4; on planet 2 it is 7 more,
    /// so 0202 gives 7 + 2 + 1 = 10. Planet 3 and a missing area both give 2.
    /// </summary>
    [Theory]
    [InlineData("0103", 4)]
    [InlineData("0107", 8)]
    [InlineData("0202", 10)]
    [InlineData("0301", 2)]
    [InlineData(null, 2)]
    public void The_encyclopedia_filter_counts_planet_two_after_the_seven_areas_of_planet_one(string? area, int filter) =>
        Assert.Equal(filter, NewUser().GetFilterNumFromAreaIdStr(area));

    [Fact]
    public void The_farthest_areas_only_grow_and_the_treasure_one_needs_a_treasure_in_the_dig()
    {
        var user = NewUser();
        user.FormostPluffinVorrunAreaCheck("0103");
        user.FormostPluffinVorrunAreaCheck("0102");
        var plain = new DigResultEntity();
        plain.Add(0, [Reserved("2001")], new Cell(1, 0));
        var found = new DigResultEntity();
        var treasure = Pit.Create<ReservedItem>();
        treasure.SetTreasureId("0201501");
        found.Add(0, [Reserved("2001"), treasure], new Cell(1, 0));

        // A dig without a treasure leaves the value unset, even for an area farther than the one
        // stored afterwards.
        user.FormostOtakaraVorrunAreaCheck("0202", plain);
        Assert.Null(user.FormostOtakaraVorrunArea);
        user.FormostOtakaraVorrunAreaCheck("0201", found);
        user.FormostOtakaraVorrunAreaCheck("0105", found);

        Assert.Equal(("0103", "0201"), (user.FormostPluffinVorrunArea, user.FormostOtakaraVorrunArea));
        // The filter numbers follow from the stored areas: 3 + 1 = 4 for 0103 and 7 + 1 + 1 = 9
        // for 0201.
        Assert.Equal((4, 9), (user.GetPluffinZukanFilterNum(), user.GetOtakaraZukanFilterNum()));
    }

    [Fact]
    public void New_treasure_room_entries_are_a_set_whose_smallest_reads_as_seven_digits()
    {
        var user = NewUser();
        // With nothing marked as new, the smallest entry is the id 0, not null and not an
        // exception.
        Assert.Equal(new TreasureId("0"), user.GetMinValueNewEntriesOfOtakaraRoom());
        user.AddItem(Treasure("0101502", 6));
        user.AddItem(Treasure("0101003", 1));

        // The limit of 5 is the test's own condition. The 6 pieces of 0101502 pass it; the single
        // 0101003 does not and stays unmarked.
        user.SetAllSatisfiedOtakaraEntries(item => item.Amount >= 5);
        user.SetNewEntriesOfOtakaraRoom("0101501");

        Assert.Equal("0101501", user.GetMinValueNewEntriesOfOtakaraRoom().ToString());
        Assert.False(user.CheckValueNewEntriesOfOtakaraRoom("0101003"));
        user.RemoveNewEntriesOfOtakaraRoom("0101501");
        Assert.Equal("0101502", user.GetMinValueNewEntriesOfOtakaraRoom().ToString());
    }

    [Fact]
    public void The_root_builds_every_child_but_the_statistics_and_reads_the_treasures_of_one_area()
    {
        var root = Pit.Create<MainEntry>();
        root.BuildCache();
        // Statistics is missing until the property is first read. That read alone adds the seventh
        // entry below.
        Assert.Equal(["Zukan", "User", "System", "miss", "Env", "Error"], root.PitsTable.Select(entry => entry.Key));

        root.User.AddItem(Treasure("0101501", 2));
        root.User.AddItem(Treasure("0102501", 3));
        // 0101502 goes in as a plain item, so it is left out of the state although its id begins
        // with the area. 0102501 is a treasure, but of another area.
        root.User.AddItem("0101502", 1);

        Assert.Equal(new Dictionary<string, int> { ["0101501"] = 2 }, root.GetOtakaraState("0101"));
        Assert.Empty(root.GetOtakaraState("0103"));
        _ = root.Statistics;
        Assert.Equal(7, root.PitsTable.Count);
    }

    [Fact]
    public void Equipment_counts_per_planet_up_to_its_first_part_not_owned_and_nothing_clamps_the_sum()
    {
        FreshGame.Run(static () =>
        {
            var parts = new PartsInfo
            {
                Entries =
                [
                    Part(101, 10), Part(102, 5), Part(103, 40), Part(104, 40), Part(201, 20), Part(202, 7, PartsInfo.skillType.Cut),
                ],
            };
            parts.BuildCache();
            Assets.Register(PartsInfo.AssetPath, () => parts);
            var root = Pit.Create<MainEntry>();
            root.BuildCache();
            Assert.Equal(1f, root.getSpeedupRatio(1));
            root.User.Field.CurrentMainAreaId = "0201";
            root.User.Field.TheFields!.Put(NewPlane("0201"));
            // 103 is left out to break the run of parts on planet 1.
            foreach (var id in new[] { 101, 102, 104, 201, 202 })
            {
                UserSaveData.PitExt.SetValue(root.User.SetsubiStates, id);
            }

            // Planet 1 gives 10 for 101 and 5 for 102, then stops at the missing 103, so the 40 of
            // 104 does not count although it is owned. Planet 2 gives 20 for 201. The sum is 35
            // percent, and 1 - 0.35 = 0.65. Skill 2 has only the 7 of 202, hence 0.93.
            Assert.Equal(0.65f, root.getSpeedupRatio(1));
            Assert.Equal(0.93f, root.getSpeedupRatio(2));
            // Counting a part stores its level of 1. That 104 has no key proves the walk ended
            // before reaching it.
            Assert.Equal(1, root.User.Int["Parts202"]);
            Assert.False(root.User.IntTable.ContainsKey("Parts104"));

            root.User.setPartsLevel(201, 2);
            // Level 2 takes the second value, 20 * 6 = 120, so the sum is 135 and 1 - 1.35 falls
            // below zero. Comparing to five decimals allows for float rounding.
            Assert.Equal(-0.35f, root.getSpeedupRatio(1), 5);
        });
    }

    /// <summary>
    /// The first effect is used at level 1 and the second, six times as large, at level 2, both in
    /// percent.
    /// </summary>
    private static PartsInfoEntry Part(int id, int effect, PartsInfo.skillType skill = PartsInfo.skillType.Dig) =>
        new() { ID = id, KoukaSkill = skill, Koukaryou = [effect, effect * 6] };

    private static UserEntry NewUser()
    {
        var user = Pit.Create<UserEntry>();
        user.BuildCache();
        return user;
    }

    /// <summary>
    /// CurrentSide stays at its default, where Field.Current follows CurrentMainAreaId, so that id
    /// and the plane's id have to agree.
    /// </summary>
    private static UserEntry NewUserOnField()
    {
        var user = NewUser();
        user.Field.CurrentMainAreaId = "0101";
        user.Field.TheFields!.Put(NewPlane("0101"));
        return user;
    }

    private static VRNPlane NewPlane(AreaId area)
    {
        var plane = Pit.Create<VRNPlane>();
        plane.BuildCache();
        plane.AreaId = area;
        plane.StageNo = 1;
        return plane;
    }

    /// <summary>
    /// The item type makes the entry a treasure; the id alone does not, as AddItem with a
    /// seven-digit id stocks a plain item.
    /// </summary>
    private static VRNItem Treasure(string id, int amount)
    {
        var item = Pit.Create<VRNItem>();
        item.ItemType = VRNItem.KindOtakara;
        item.ItemId = TreasureId.NormalizeTreasureId(id);
        item.Amount = amount;
        return item;
    }

    private static ReservedItem Reserved(string id)
    {
        var item = Pit.Create<ReservedItem>();
        item.ItemID = id;
        return item;
    }
}
