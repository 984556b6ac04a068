/*
 * Checks how MissionUserData packs a mission's state into one int stored under "m:" plus the
 * mission id, and how the icon mark is decided from that word. Bits 0 to 3 hold opened, tapped,
 * reward received and effect triggered, bits 4 to 7 are carried along unchanged, and the counter
 * fills bits 8 to 31. The tests build a fresh pit, write through the setters and read back through
 * the accessors or from the raw tables. The last ones cover the two child sets and the
 * cleared-stage lookup on UserEntry.
 */
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Tests.Data.Save;

public class MissionUserDataTests
{
    private static readonly MissionId Id = 1001;

    [Fact]
    public void Opening_counting_and_tapping_build_the_packed_word()
    {
        var missions = Pit.Create<MissionUserData>();

        missions.OpenMission(Id);
        var counter = missions.AddCounter(Id, 3);
        var afterCount = missions.GetMissionData(Id);
        missions.AddTappedFlag(Id);

        // AddCounter returns the new counter, not the word. The word is 3 * 256 + 1 = 769 with
        // just the opened bit set, and tapping adds 2 to give 771.
        Assert.Equal(3, counter);
        Assert.Equal(769, afterCount);
        Assert.Equal(771, missions.Int["m:1001"]);
        Assert.True(missions.IsMissionOpened(Id));
        Assert.False(missions.IsMissionRewardReceived(Id));
        Assert.Equal(3, missions.GetCounter(Id));
    }

    [Fact]
    public void A_mission_never_touched_is_closed_with_counter_0_and_stores_nothing()
    {
        var missions = Pit.Create<MissionUserData>();

        Assert.Equal(0, missions.GetMissionData(Id));
        Assert.False(missions.IsMissionOpened(Id));
        Assert.False(missions.IsMissionEffectTriggerd(Id));
        Assert.Equal(0, missions.GetCounter(Id));
        // Reads must not create an entry, or merely asking about a mission would add a key to the
        // save.
        Assert.Empty(missions.IntTable);
    }

    [Fact]
    public void Each_flag_sets_its_own_bit_and_no_write_touches_bits_4_to_7()
    {
        var missions = Pit.Create<MissionUserData>();
        // 0xA0 sets bits 5 and 7, outside both flags and counter, so a setter that rebuilt the
        // word from its known parts would lose them.
        missions.SetMissionData(Id, 0xA0);

        missions.AddRewardReceivedFlag(Id);
        Assert.Equal(0xA4, missions.GetMissionData(Id));
        missions.AddEffectTriggerdFlag(Id);
        Assert.Equal(0xAC, missions.GetMissionData(Id));
        missions.AddCounter(Id, 5);
        Assert.Equal(0x5AC, missions.GetMissionData(Id));
        // SetMissionProgress replaces the counter where AddCounter adds to it: 0x5AC becomes
        // 0x2AC, and opening then sets bit 0 to give 0x2AD.
        missions.SetMissionProgress(Id, 2);
        missions.OpenMission(Id);

        Assert.Equal(0x2AD, missions.GetMissionData(Id));
        Assert.True(missions.IsMissionRewardReceived(Id));
        Assert.True(missions.IsMissionEffectTriggerd(Id));
    }

    [Fact]
    public void Setting_the_progress_to_0_keeps_all_four_flags()
    {
        var missions = Pit.Create<MissionUserData>();
        missions.SetMissionData(Id, (40 << 8) | 0x0F);

        missions.SetMissionProgress(Id, 0);

        Assert.Equal(0x0F, missions.GetMissionData(Id));
    }

    /// <summary>
    /// A signed shift would copy the top bit downwards and turn -1 into -1. The unsigned shift by 8
    /// gives 0xFFFFFF, so a counter read back is never negative.
    /// </summary>
    [Theory]
    [InlineData(unchecked((int)0x80000001), 0x800000)]
    [InlineData(-1, 0xFFFFFF)]
    [InlineData(0x7FFFFFFF, 0x7FFFFF)]
    public void The_counter_is_the_word_shifted_without_its_sign(int word, int counter)
    {
        var missions = Pit.Create<MissionUserData>();
        missions.SetMissionData(Id, word);

        Assert.Equal(counter, missions.GetCounter(Id));
    }

    [Fact]
    public void A_counter_past_24_bits_loses_its_top_bits_in_the_word_but_not_in_the_answer()
    {
        var missions = Pit.Create<MissionUserData>();
        missions.OpenMission(Id);
        missions.SetMissionProgress(Id, 0xFFFFFF);

        // 0xFFFFFF + 2 = 0x1000001 needs 25 bits. The returned sum is whole, but packing pushes
        // bit 24 out of the int, so a later read gives 1 while the flags stay intact.
        var counter = missions.AddCounter(Id, 2);

        Assert.Equal(0x1000001, counter);
        Assert.Equal(1, missions.GetCounter(Id));
        Assert.True(missions.IsMissionOpened(Id));
    }

    [Theory]
    [InlineData(0b01, 0, 5, true)]        // opened, not tapped: the flags decide
    [InlineData(0b11, 4, 5, false)]       // tapped, not done
    [InlineData(0b11, 5, 5, true)]        // tapped and done, reward waiting
    [InlineData(0b111, 9, 5, false)]      // reward received
    [InlineData(0b101, 9, 5, true)]       // opened and untapped shows the mark even when paid
    [InlineData(0, 0, 0, true)]           // never touched: progress and target alone
    [InlineData(0, 2, 3, false)]
    [InlineData(unchecked((int)0x80000001), 0, 1, false)] // a negative word never counts as untapped
    public void The_icon_mark_shows_for_an_unseen_mission_or_a_reward_waiting(int word, int progress, int target, bool visible)
    {
        var missions = Pit.Create<MissionUserData>();
        missions.SetMissionData(Id, word);

        // The first delegate receives the id and the same MissionUserData instance, so it can work
        // progress out from saved state; the second supplies the target. Progress equal to the
        // target already counts as done.
        var shown = missions.IsIconExVisible(Id, (id, data) =>
        {
            Assert.Equal(Id, id);
            Assert.Same(missions, data);
            return progress;
        }, _ => target);

        Assert.Equal(visible, shown);
    }

    [Fact]
    public void The_mark_of_an_unseen_mission_does_not_ask_the_mission_logic()
    {
        var missions = Pit.Create<MissionUserData>();
        missions.OpenMission(Id);

        // Both delegates throw, so the test passes only if opened-but-untapped settles the answer
        // before either is called.
        var shown = missions.IsIconExVisible(Id,
            (_, _) => throw new InvalidOperationException("progress asked"),
            _ => throw new InvalidOperationException("target asked"));

        Assert.True(shown);
    }

    [Fact]
    public void The_mark_goes_once_the_reward_is_received()
    {
        var missions = Pit.Create<MissionUserData>();
        missions.OpenMission(Id);
        missions.AddTappedFlag(Id);
        missions.SetMissionProgress(Id, 4);
        bool Shown() => missions.IsIconExVisible(Id, (id, data) => data.GetCounter(id), _ => 4);

        Assert.True(Shown());
        missions.AddRewardReceivedFlag(Id);
        Assert.False(Shown());
    }

    [Fact]
    public void The_entries_are_the_mission_words_in_table_order_as_they_stand_when_walked()
    {
        var missions = Pit.Create<MissionUserData>();
        missions.SetMissionData(20, 1);
        missions.Int["other"] = 9;
        missions.SetMissionData(-3, 2);

        // The sequence is lazy: the entry for 500001 is added after this call and still appears.
        // Keys without the "m:" prefix are skipped, and a negative id is stored as "m:-3".
        var entries = missions.GetEntries();
        missions.SetMissionData(500001, 3);

        Assert.Equal(
            [new("m:20", 1), new("m:-3", 2), new KeyValuePair<string, int>("m:500001", 3)],
            entries);
    }

    [Fact]
    public void The_cleared_and_started_sets_are_plain_children_that_keep_their_members()
    {
        var missions = Pit.Create<MissionUserData>();

        UserSaveData.PitExt.SetValue(missions.Cleared, 7);
        UserSaveData.PitExt.SetValue(missions.Started, 8);
        UserSaveData.PitExt.SetValue(missions.Started, 9);

        Assert.Equal(["ced", "std"], missions.PitsTable.Keys);
        Assert.Equal([7], UserSaveData.PitExt.ListValues(missions["ced"]));
        Assert.Equal([8, 9], UserSaveData.PitExt.ListValues(missions["std"]));

        var replacement = Pit.Create<Pit>();
        UserSaveData.PitExt.SetValue(replacement, 1);
        missions.Cleared = replacement;

        Assert.Same(replacement, missions.Cleared);
        // Assigning the property replaces the child array instead of appending to it, so one
        // record remains under "ced".
        Assert.Single(missions.Children["ced"]);
    }

    [Fact]
    public void A_stage_counts_as_cleared_only_once_its_area_is_in_the_cleared_set()
    {
        var user = Pit.Create<UserEntry>();
        user.BuildCache();

        // The stage is cleared by its padded string "0101" but looked up as the number 101, so
        // both forms must lead to the same stage.
        user.ClearStage("0101");

        Assert.True(MissionUserData.IsStageCleared(user, 101));
        Assert.False(MissionUserData.IsStageCleared(user, 102));
        Assert.False(MissionUserData.IsStageCleared(Pit.Create<UserEntry>(), 101));
    }
}
