/*
 * Checks what paying out a mission gives the user, what its effect code writes, and when the main
 * wait finds a mission to pay. The tables come from NewGame and Row of the counting tests, and
 * each body runs on a fresh game. Rewards, effects and openings leave separate marks in
 * root.Mission, which the tests read back beside the user's own values.
 */
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Storage;
using Vorrun.Testing;
using static Vorrun.Game.Tests.Data.Master.MissionCountingTests;

namespace Vorrun.Game.Tests.Data.Master;

/// <summary>Paying missions out, their effects, and what the field's main wait asks of them.</summary>
public sealed class MissionRewardTests
{
    [Fact]
    public void A_main_reward_is_cut_by_the_cap_while_a_sub_mission_with_the_same_reward_is_refused() => FreshGame.Run(static () =>
    {
        var root = NewGame(Row(1001, "init", "always", "item: 3001 50"), Row(500001, "init", "always", "item: 3001 50"));
        var table = Mission.GetInstance()!;
        // With 80 held, a reward of 50 would make 130, above the cap of 99. The sub mission is
        // refused and keeps its data at 0, so it is not marked as paid; the main mission is paid
        // and the surplus is lost.
        root.User.AddItem("3001", 80);

        Assert.False(Mission.CanReceiveItemRewards(root, table.GetValue(500001)!));
        Assert.False(Mission.ApplyReward(root, table.GetValue(500001)!, false));
        Assert.Equal(0, root.Mission.GetMissionData(500001));
        Assert.True(Mission.ApplyRewardMain(root, table.GetValue(1001)!));
        Assert.Equal(99, root.User.TheItems!.Get("3001")!.Amount);
        Assert.True(root.Mission.IsMissionRewardReceived(1001));
    });

    [Fact]
    public void Junk_rewards_count_what_the_mission_names_and_other_reward_types_grant_nothing() => FreshGame.Run(static () =>
    {
        var root = NewGame(Row(1001, "init", "always", "item: 9001 500"), Row(1002, "init", "junk_count 600"), Row(1003, "init", "always", "function: 9004 7"));
        var table = Mission.GetInstance()!;
        root.User.AddJunk(9800);

        Mission.ApplyRewardMain(root, table.GetValue(1001)!);
        Mission.ApplyRewardMain(root, table.GetValue(1003)!);

        // The junk held stops at 9999 instead of 10300, yet the junk mission counts the full 500
        // named by the reward.
        Assert.Equal((9999, 500), (root.User.Junks, root.Mission.GetCounter(1002)));
        // A reward type that grants nothing still marks the mission as received.
        Assert.True(root.Mission.IsMissionRewardReceived(1003));
        Assert.Null(root.User.TheItems!.Get("9004"));
    });

    /// <summary>
    /// Most values are stored as written, but parts_pattern is stored one lower, so 3 becomes 2.
    /// For parts_name the area is filled to four digits for the key, and a missing number counts as
    /// 0. Switches store 1 for on and 0 for off.
    /// </summary>
    [Theory]
    [InlineData("parts_pattern: 3", "PartsPtn", 2)]
    [InlineData("title_zivi: 4", "TitleBg", 4)]
    [InlineData("hakobune_member: 2", "OtkrGetEf", 2)]
    [InlineData("parts_name: 0101,2", "PartsName0101", 2)]
    [InlineData("parts_name: 101,2", "PartsName0101", 2)]
    [InlineData("parts_name: 0101", "PartsName0101", 0)]
    [InlineData("bakudan: on", "bakudanFlg", 1)]
    [InlineData("bakudan: off", "bakudanFlg", 0)]
    [InlineData("zivi_skin: on", "ziviSkinFlg", 1)]
    [InlineData("vorrun_skip: on", "vrnsSkipFlg", 1)]
    [InlineData("parts_window: on", "partsWindowFlg", 1)]
    public void An_effect_code_changes_one_value_of_the_user_record(string effect, string key, int value) => FreshGame.Run(static (args) =>
    {
        var root = NewGame(Row(1001, "init", "always", "", args.effect));

        Mission.applyMissionKouka(root, Mission.GetInstance()!.GetValue(1001)!);

        Assert.Equal(args.value, root.User.Int[args.key]);
        Assert.True(root.Mission.IsMissionEffectTriggerd(1001));
    }, (effect, key, value));

    [Fact]
    public void Stage_clear_marks_the_area_once_and_an_unknown_or_empty_code_only_logs() => FreshGame.Run(static () =>
    {
        var root = NewGame(Row(1001, "init", "always", "", "stage_clear: 0101"), Row(1002, "init", "always"));
        using var log = new RecordingLog();
        var table = Mission.GetInstance()!;

        // Applied twice on purpose: the area must appear in the list just once.
        Mission.applyMissionKouka(root, table.GetValue(1001)!);
        Mission.applyMissionKouka(root, table.GetValue(1001)!);
        Mission.applyMissionKouka(root, table.GetValue(1002)!);

        Assert.Equal([101], UserSaveData.PitExt.ListValues(root.User.ClearedAreas));
        // Mission 1002 has an empty effect, so nothing follows the colon in the log line, and the
        // effect is still marked as triggered.
        Assert.Contains(log.Lines, line => line.EndsWith("登録された指定以外のミッションクリア効果:", StringComparison.Ordinal));
        Assert.True(root.Mission.IsMissionEffectTriggerd(1002));
    });

    [Fact]
    public void The_main_wait_finds_an_open_unpaid_main_mission_and_lets_always_missions_in_once() => FreshGame.Run(static () =>
    {
        var root = NewGame(Row(1001, "init", "always"), Row(1002, "mission_clear: 1003", "always"), Row(500001, "init", "always"));
        var table = Mission.GetInstance()!;
        Assert.False(Mission.CheckClearedMainMission(table, root));

        // Goals of "always" are cleared whether or not the start condition holds: 1002 waits for a
        // mission that is not in the table and is still listed.
        Assert.Equal([1001, 1002, 500001], Mission.CheckAlwaysMissions(root).Select(id => id.IntValue));
        Assert.Empty(Mission.CheckAlwaysMissions(root));
        Assert.True(Mission.CheckClearedMainMission(table, root));

        root.Mission.AddRewardReceivedFlag(1001);
        // With 1001 paid nothing is left to find: 1002 is cleared but not open, and 500001 is not
        // a main mission.
        Assert.False(Mission.CheckClearedMainMission(table, root));
    });
}
