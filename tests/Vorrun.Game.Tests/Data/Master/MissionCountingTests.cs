/*
 * Drives the Mission counters with digs, junk, treasures and ship parts and checks which missions
 * each call reports as cleared. NewGame registers a small mission table and builds a save root,
 * then the tests change the user's data and call the matching Mission.Add method. The table and
 * the field table are shared state, so each test body runs inside FreshGame.Run. NewGame and Row
 * also serve the reward tests.
 */
using System.Globalization;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Storage;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Data.Master;

/// <summary>What the player does, counted toward missions; each test runs on a fresh game with its own mission table.</summary>
public sealed class MissionCountingTests
{
    // A grass chip with the attribute of column F.
    private static readonly MapChipEntry Grass = new() { ChipCode = "grass", Attributes = ["", "", "", "", "", MapChipEntry.Yes] };

    [Fact]
    public void Digs_count_by_attribute_and_name_and_a_complete_mission_is_cleared_once() => FreshGame.Run(static () =>
    {
        // One row per reason to count or not: 1002 stays closed because mission 999 was not paid
        // out, 1003 names another stage, 1004 matches by area 0101, and 1005 accepts any
        // attribute.
        var root = NewGame(
            Row(1001, "init", "all_dig_group F 2"),
            Row(1002, "mission_clear: 999", "ms_dig_group F 1"),
            Row(1003, "init", "st_dig_name 010101 grass 1"),
            Row(1004, "init", "ms_dig_name 0101 grass 1"),
            Row(1005, "init", "all_dig_group all 5"));

        var first = Mission.AddDigCount(root, Grass, "010102");
        var second = Mission.AddDigCount(root, Grass, "010102");

        Assert.Equal([1004], first.Select(id => id.IntValue));
        Assert.Equal([1001], second.Select(id => id.IntValue));
        Assert.Equal([2, 0, 0, 1, 2], new[] { 1001, 1002, 1003, 1004, 1005 }.Select(id => root.Mission.GetCounter(id)));
        // A third dig neither reports 1001 again nor moves its counter past 2, because a cleared
        // mission stops counting.
        Assert.Empty(Mission.AddDigCount(root, Grass, "010102"));
        Assert.Equal(2, root.Mission.GetCounter(1001));
    });

    [Fact]
    public void Junk_gains_count_and_the_possession_missions_follow_the_junk_held_up_or_down() => FreshGame.Run(static () =>
    {
        // Mission 1001 adds up gains only, while 1002 and 1003 follow what the player holds. After
        // +60 and -20 the counters are therefore 60 and 40.
        var root = NewGame(Row(1001, "init", "junk_count 100"), Row(1002, "init", "ms_junk_possession 100"), Row(1003, "init", "ms_junk_possession 500"));

        root.User.AddJunk(60);
        Mission.AddJunkCount(root, 60);
        root.User.ConsumeJunk(20);
        Mission.AddJunkCount(root, -20);
        Assert.Equal((60, 40, 40), (root.Mission.GetCounter(1001), root.Mission.GetCounter(1002), root.Mission.GetCounter(1003)));

        root.User.AddJunk(110);
        var cleared = Mission.AddJunkCount(root, 110);

        Assert.Equal([1001, 1002], cleared.Select(id => id.IntValue));
        // The possession counter is 60 - 20 + 110 = 150, but the progress of 1002 is capped at its
        // goal of 100. Mission 1003 has a goal of 500, so its progress shows the full 150.
        Assert.Equal((150, 100), (root.Mission.GetCounter(1002), Mission.GetProgress(1002, root.Mission)));
        Assert.Equal(150, Mission.GetProgress(1003, root.Mission));
    });

    [Fact]
    public void A_stage_dig_mission_names_the_stage_and_stays_cleared_once_the_stage_is_left() => FreshGame.Run(static () =>
    {
        var root = NewGame(Row(1001, "init", "st_dig_count 010101 3"), Row(1002, "init", "st_dig_count 010102 3"));
        GameFieldScene.OpenFieldTable();
        var field = GameFieldScene.FieldDataOf(0, "010101");

        // The count is read from the open field's RemainCells and not raised by one per call: 2 is
        // short of the goal of 3, and 3 clears it.
        field.RemainCells = 2;
        Assert.Empty(Mission.AddStDigCount(root, "010101"));
        field.RemainCells = 3;
        var cleared = Mission.AddStDigCount(root, "010101");
        // The field data is dropped before the progress is read, so the 3 for mission 1001 has to
        // come from the save.
        GameFieldScene.DropFieldTable();

        Assert.Equal([1001], cleared.Select(id => id.IntValue));
        Assert.Equal((3, 0), (Mission.GetProgress(1001, root.Mission), Mission.GetProgress(1002, root.Mission)));
        Assert.True(Mission.IsMissionCleared(root.Mission, 1001));
    });

    [Fact]
    public void Treasure_pieces_count_a_new_kind_on_the_first_and_an_analysis_on_the_fifth() => FreshGame.Run(static () =>
    {
        var root = NewGame(
            Row(1001, "init", "all_otakara_count 5"),
            Row(1002, "init", "all_otakara_kind 1"),
            Row(1003, "init", "all_otakara_analyse 1"),
            Row(1004, "init", "all_kaseki_count 1"),
            Row(1005, "init", "st_get_parts 010101 2"));
        var treasure = Found("0101501");

        var counted = new List<int>();
        for (var n = 1; n <= 5; n++)
        {
            var piece = Pit.Create<VRNItem>();
            piece.FromReservedItem(treasure);
            // The piece goes into the user's items before it is counted, so the count sees the
            // treasure as already held.
            root.User.AddItem(piece);
            counted.AddRange(Mission.AddOtakaraCount(root, treasure).Select(id => id.IntValue));
        }

        // Piece one clears the kind mission 1002; piece five clears both the count of 1001 and the
        // analysis of 1003. A treasure leaves the fossil-free counter of 1004 at 0.
        Assert.Equal([1002, 1001, 1003], counted);
        Assert.Equal(0, root.Mission.GetCounter(1004));

        var part = Pit.Create<ReservedItem>();
        part.ItemID = Item.ItemIDHakobuneParts;
        // Of the three calls only the second counts: the first names another stage, and the third
        // passes a can instead of a ship part.
        Mission.AddPartsCount(root, part, "010102");
        Mission.AddPartsCount(root, part, "010101");
        var can = Pit.Create<ReservedItem>();
        can.ItemID = "2001";
        Mission.AddPartsCount(root, can, "010101");
        Assert.Equal(1, root.Mission.GetCounter(1005));
    });

    [Fact]
    public void A_found_ship_part_or_treasure_is_reported_to_both_analytics_services() => FreshGame.Run(static () =>
    {
        var activity = new RecordingActivity();
        using var platform = TestPlatform.Install(activity: activity);
        var root = NewGame(Row(1001, "init", "st_get_parts 010101 2"));
        var part = Pit.Create<ReservedItem>();
        part.ItemID = Item.ItemIDHakobuneParts;
        var treasure = Found("0101501");
        var piece = Pit.Create<VRNItem>();
        piece.FromReservedItem(treasure);
        root.User.AddItem(piece);

        Mission.AddPartsCount(root, part, "010101");
        Mission.AddOtakaraCount(root, treasure);
        // This treasure was not added to the user's items, and the call adds no line to the
        // expected reports.
        Mission.AddOtakaraCount(root, Found("0101001"));

        Assert.Equal(
            [
                "SetFAEvent(ship_part_get|ship_part_id,010101||0)",
                "AF_SetEvent(af_ship_part_get|ship_part_id,010101|)",
                "SetFAEvent(otakara_get|otakara_id,0101501||0)",
                "AF_SetEvent(af_otakara_get|otakara_id,0101501|)",
            ],
            activity.Calls.Select(Services.Analytics.VRNAnalyticsTests.Show));
    });

    [Fact]
    public void Start_conditions_hold_by_stage_until_seen_open_and_by_a_paid_out_mission() => FreshGame.Run(static () =>
    {
        var root = NewGame(Row(1001, "init_stage: 010101", "always"), Row(1002, "mission_clear: 1001", "always"), Row(1003, "", "always"), Row(1004, "dance: 1", "always"));
        var table = Mission.GetInstance()!;
        bool Open(int id) => Mission.IsOpened(table.GetValue(id)!, root);

        // On a new game the stage, the paid mission and the empty start condition all keep a
        // mission closed, while the unknown code "dance" counts as met.
        Assert.Equal((false, false, false, true), (Open(1001), Open(1002), Open(1003), Open(1004)));
        root.User.Field.CurrentMainAreaId = "0101";
        Plane(root, "0101", 1);
        Assert.True(Open(1001));
        // Moving on to stage 2 closes the mission again, until OpenMission records it as seen
        // open.
        Plane(root, "0101", 2);
        Assert.False(Open(1001));
        root.Mission.OpenMission(1001);
        Assert.True(Open(1001));

        // Being cleared is not enough for mission_clear; the reward of 1001 must have been
        // received as well.
        UserSaveData.PitExt.SetValue(root.Mission.Cleared, 1001);
        Assert.False(Open(1002));
        root.Mission.AddRewardReceivedFlag(1001);
        Assert.True(Open(1002));
        // IsOpened records nothing, so 1002 and 1004 are still new here. Mission 1001 was recorded
        // by OpenMission, and 1003 never opens.
        Assert.Equal([1002, 1004], Mission.GetNewOpenedEntries(root).Select(row => row.ID.IntValue));
    });

    /// <summary>
    /// Call it inside FreshGame.Run and before Mission.GetInstance, which loads the table
    /// registered here. BuildCache runs before the root is handed out.
    /// </summary>
    internal static MainEntry NewGame(params MissionEntry[] rows)
    {
        var table = new Mission { Entries = [.. rows] };
        Assets.Register(Mission.AssetPath, () => table);
        var root = Pit.Create<MainEntry>();
        root.BuildCache();
        return root;
    }

    /// <summary>
    /// The start text holds one condition per line, and an empty text gives an empty list. The goal
    /// is a single condition; reward and effect may stay empty.
    /// </summary>
    internal static MissionEntry Row(int id, string start, string goal, string reward = "", string effect = "") => new()
    {
        ID = id,
        KaishiJouken = [.. start.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(MissionJoukenDetails.Create)],
        TasseiJouken = [MissionJoukenDetails.CreateTassei(goal)],
        Reward = MissionRewardDetails.Parse(reward),
        kouka = KoukaDetails.Parse(effect),
    };

    private static ReservedItem Found(string treasureId)
    {
        var item = Pit.Create<ReservedItem>();
        item.ItemID = "otakara";
        item.SetTreasureId(treasureId);
        return item;
    }

    /// <summary>
    /// Gives the user a field plane for one stage; area 0101 and stage 1 make the stage id 010101.
    /// </summary>
    private static void Plane(MainEntry root, AreaId area, int stage)
    {
        root.User.AllocateFieldPlaneData(area + stage.ToString("00", CultureInfo.InvariantCulture), skipBonus: true);
    }
}
