/*
 * Checks how mission rows turn into entries and how the lookups by id answer. Most tests pass CSV
 * lines to Missions, which adds the heading rows, imports them and builds the cache that the
 * lookups read. The tests of goal and start-condition text call MissionJoukenDetails directly,
 * without a table. The locale index is static state shared with other table tests, so the helper
 * puts it back to 0 before it returns.
 */
using Vorrun.Content.Data.Master;
using Vorrun.Game.Data.Master;

namespace Vorrun.Content.Tests.Data.Master;

public sealed class MissionTableTests
{
    /// <summary>
    /// Two heading rows stand above the data, and the empty first cell of each shifts the id to the
    /// second column. The rows given to Missions must therefore begin with a comma too.
    /// </summary>
    private static readonly string[] Header = [",Mission,,,,,,,,,,,,,", ",id,tj,tz,dj,dz,start,goal,reward,who,story,price,shop,effect,note"];

    /// <summary>
    /// The locale is set just around BuildCache, and the theory below still gets Chinese text after
    /// the index is back at 0. The language is thus fixed when the cache is built, not when a title
    /// is asked for.
    /// </summary>
    private static Mission Missions(int locale, params string[] rows)
    {
        var table = SheetImport.Import<Mission, MissionInfo>([.. Header, .. rows]);
        PlainData.DefaultLocaleIndex = locale;
        table.BuildCache();
        PlainData.DefaultLocaleIndex = 0;
        return table;
    }

    [Theory]
    [InlineData(0, "はじめて", "説明")]
    [InlineData(1, "第一次", "说明")]
    public void A_mission_row_reads_its_cells(int locale, string title, string description)
    {
        // The quoted cells hold real line breaks, one condition or goal to a line. The blank line
        // and the stray spaces are there to show that they add no condition and no parameter.
        var missions = Missions(
            locale,
            ",1001,はじめて,第一次,説明,说明,\"mission_clear:  1000 \n\n init_stage: 010101 extra\",\"all_dig_group F 30\nalways\",item: 9001 500,Zivi,STORY0101_002,12.5,shop1,\"parts_name: 0101,1\",note");
        var mission = missions.GetValue(1001)!;

        Assert.Equal((title, description), (missions.GetTitleByID(1001), missions.GetDescriptionByID(1001)));
        Assert.Equal(2, missions.GetJoukenAmountByID(1001));
        Assert.Equal(["mission_clear 1000", "init_stage 010101 extra"], Enumerable.Range(0, 2).Select(i => string.Join(" ", [missions.GetJoukenByID(1001, i), .. missions.GetJoukenParamsByID(1001, i)])));
        // Index 2 is one past the last of the two conditions; it gives an empty code and no
        // parameters instead of throwing.
        Assert.Equal("", missions.GetJoukenByID(1001, 2));
        Assert.Empty(missions.GetJoukenParamsByID(1001, 2));
        Assert.Equal((MissionJudgeType.AllDigGroup, 30, 2), (mission.FirstTasseiJouken.JudgeType, mission.FirstTasseiJouken.GetTargetCount, mission.TasseiJouken.Length));
        Assert.Equal(("item", "9001", 500), (missions.GetRewardTypeByID(1001), missions.GetRewardItemIDByID(1001), missions.GetRewardAmountByID(1001)));
        Assert.Equal(("Zivi", "STORY0101_002", 12.5f, "shop1", "note"), (mission.Hacchusha, mission.Scenario, mission.Price, mission.ShopItemId, mission.Bikou));
        // Words are split at spaces, not commas, so "0101,1" stays one parameter.
        Assert.Equal(("parts_name", "0101,1"), (mission.kouka.Type, mission.kouka.Param));
        Assert.True(missions.StoryExists(1001));
        Assert.True(mission.IsMainMission);
    }

    /// <summary>
    /// The place of the target depends on the kind: it is the third word of "all_dig_group F 30"
    /// but the second of "junk_count 1000". A number that is missing or unreadable gives 0 and
    /// keeps the kind, and "always" ignores one. Goals take no colon, so "all_dig_group:" is an
    /// unknown code and gives None.
    /// </summary>
    [Theory]
    [InlineData("all_dig_group F 30", MissionJudgeType.AllDigGroup, 30)]
    [InlineData("st_dig_name 010101 grass01 7", MissionJudgeType.StDigName, 7)]
    [InlineData("ms_dig_name 0101 grass01 4", MissionJudgeType.MsDigName, 4)]
    [InlineData("st_dig_count 010101 20", MissionJudgeType.StDigCount, 20)]
    [InlineData("  junk_count   1000  ", MissionJudgeType.JunkCount, 1000)]
    [InlineData("current_otakara_room 3", MissionJudgeType.CurrentOtakaraRoom, 3)]
    [InlineData("always", MissionJudgeType.Debug_Always, 0)]
    [InlineData("always 5", MissionJudgeType.Debug_Always, 0)]
    [InlineData("all_dig_group: F 30", MissionJudgeType.None, 0)]
    [InlineData("dance 3", MissionJudgeType.None, 0)]
    [InlineData("junk_count many", MissionJudgeType.JunkCount, 0)]
    [InlineData("st_get_parts 010101", MissionJudgeType.StGetParts, 0)]
    [InlineData("", MissionJudgeType.None, 0)]
    public void An_achievement_line_names_its_judge_type_and_target(string line, MissionJudgeType type, int target)
    {
        var goal = MissionJoukenDetails.CreateTassei(line);

        Assert.Equal((type, target), (goal.JudgeType, goal.GetTargetCount));
    }

    [Fact]
    public void Rewards_and_effects_keep_their_parts_and_missing_parts_are_empty()
    {
        var missions = Missions(
            0,
            ",500001,a,a,d,d,init,always,item: 2001,Zivi,,x,,,",
            ",500002,b,b,d,d,init,always,function: 9004 7,Zivi,,0,,bakudan: on off,",
            ",500003,c,c,d,d,init,always,item: 2001 many,Zivi,,0,,stage_clear,");
        var first = missions.GetValue(500001)!;

        // The amount is kept as text in the reward, so a missing one is "" there and becomes 0
        // only through GetRewardAmountByID.
        Assert.Equal(("item", "2001", "", 0), (first.Reward.Type, first.Reward.ItemID, first.Reward.Amount, missions.GetRewardAmountByID(500001)));
        Assert.Equal((0f, "", ""), (first.Price, first.kouka.Type, first.kouka.Param));
        // A "function" reward counts as 1 although its cell says 7, while an "item" reward takes
        // the amount from its cell.
        Assert.Equal(1, missions.GetRewardAmountByID(500002));
        // An effect keeps one parameter: of "on off" the second word is dropped.
        Assert.Equal(("bakudan", "on"), (missions.GetValue(500002)!.kouka.Type, missions.GetValue(500002)!.kouka.Param));
        Assert.Equal(0, missions.GetRewardAmountByID(500003));
        Assert.Equal(("stage_clear", ""), (missions.GetValue(500003)!.kouka.Type, missions.GetValue(500003)!.kouka.Param));
        Assert.False(first.IsMainMission);
        Assert.False(missions.StoryExists(500001));
    }

    [Fact]
    public void A_missing_mission_gives_the_defaults_and_two_rows_with_one_id_keep_both()
    {
        var missions = Missions(
            0,
            ",1001,first,f,d,d,init,junk_count 5,item: 2001 1,Zivi,,0,,,",
            ",oops,bad,b,d,d,,,,,,0,,,",
            ",1001,second,s,d,d,,always,,Zivi,,0,,,");

        // The row with the id "oops" stays in Entries but is left out of ValidEntries, which
        // therefore has 2 of the 3 rows.
        Assert.Equal(3, missions.Entries.Count);
        Assert.Equal(["second"], missions.ValidEntries.Where(entry => entry.ID == 1001).Skip(1).Select(entry => entry.Title));
        Assert.Equal(2, missions.ValidEntries.Count());
        // With two rows of one id the later one wins the lookup. Its start cell is empty, so the
        // conditions are empty too and nothing is merged in from the first row.
        Assert.Equal("second", missions.GetValue(1001)!.Title);
        Assert.Same(missions.GetValue(1001), missions.MainCache[1001]);
        Assert.Empty(missions.GetValue(1001)!.KaishiJouken);
        // Id 0 has an entry here, unlike the unknown id 9, which gives null. Its goals are empty,
        // and the first goal is then the shared Empty object, not null.
        Assert.Equal(0, missions.GetValue(0)!.ID.IntValue);
        Assert.Same(MissionJoukenDetails.Empty, missions.GetValue(0)!.FirstTasseiJouken);
        Assert.Null(missions.GetValue(9));
        Assert.Null(missions.GetRewardByID(9));
        Assert.Equal(("", "", "", "", 0, 0, false), (missions.GetTitleByID(9), missions.GetDescriptionByID(9), missions.GetRewardTypeByID(9), missions.GetRewardItemIDByID(9), missions.GetRewardAmountByID(9), missions.GetJoukenAmountByID(9), missions.StoryExists(9)));
        Assert.Empty(missions.GetJoukenParamsByID(9, 0));
    }

    [Theory]
    [InlineData("current_otakara_analyse 3", true, false, false)]
    [InlineData("current_kaseki_analyse 3", false, true, false)]
    [InlineData("current_otakara_room 3", false, false, true)]
    [InlineData("all_otakara_count 3", false, false, false)]
    public void The_current_count_kinds_are_told_by_their_first_goal(string goal, bool treasures, bool fossils, bool room)
    {
        // The entry is built by hand because the three flags need nothing but its goals.
        var mission = new MissionEntry { TasseiJouken = [MissionJoukenDetails.CreateTassei(goal)] };

        Assert.Equal((treasures, fossils, room), (mission.IsCurrentOtakaraAnalyse, mission.IsCurrentKasekiAnalyse, mission.IsCurrentOtakaraRoom));
    }

    [Fact]
    public void A_start_condition_without_a_colon_is_a_code_alone()
    {
        // The outer spaces are trimmed. The judge type stays None, since "init" is a start
        // condition and not a goal.
        var condition = MissionJoukenDetails.Create(" init ");

        Assert.Equal(("init", 0), (condition.JoukenCode, condition.JoukenParams.Length));
        Assert.Equal(MissionJudgeType.None, condition.JudgeType);
    }
}
