/*
 * Checks rules of InsideShipScene by calling its static methods, and ReceiveVideoCan on a new
 * instance, with data built by hand. Line and Root make the message rows and the save that the
 * line tests filter, and Root also supplies the user whose part is upgraded. The tests that go
 * through VRNSession.This or MainSaveData.GetInstance run inside FreshGame.Run, because that state
 * is reached through statics and not handed in. Draw fixes the random number, so the can that a
 * video gives is known beforehand.
 */
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Hub;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Hub;

/// <summary>The hub's rules that stand apart from its windows: Zivi's lines, the upgrade, the outfits and the free-can day.</summary>
public sealed class InsideShipRulesTests
{
    /// <summary>
    /// Conditions stand one to a line, split by \n or \r\n. An init line is enough although mission
    /// 99 is not cleared, and a stage may lack its leading zero, so 10102 matches 010102. As an
    /// end, stage 010301 closes the line at 010301 but not yet at 010203. An end that names no
    /// stage or mission closes nothing, while an unmatched start such as tutorial_clear keeps the
    /// line out.
    /// </summary>
    [Theory]
    [InlineData("init", "non", "010101", true)]
    [InlineData("init\nmission_clear: 99", "non", "010101", true)]
    [InlineData("mission_clear: 12", "non", "010101", true)]
    [InlineData("mission_clear: 13", "non", "010101", false)]
    [InlineData("mission_clear: 12", "mission_clear: 12", "010101", false)]
    [InlineData("mission_clear: 12", "mission_clear: 13", "010101", true)]
    [InlineData("init_stage: 010102", "non", "010101", false)]
    [InlineData("init_stage: 10102", "non", "010102", true)]
    [InlineData("init_stage: 010102\r\nmission_clear: 12", "non", "010103", true)]
    [InlineData("init_stage: 010102\nmission_clear: 13", "non", "010103", false)]
    [InlineData("init", "init_stage: 010301", "010301", false)]
    [InlineData("init", "init_stage: 010301", "010203", true)]
    [InlineData("init", "init_stage", "010401", true)]
    [InlineData("init", "mission_clear", "010101", true)]
    [InlineData("tutorial_clear", "non", "010101", false)]
    public void A_line_holds_from_its_start_until_every_end_is_met(string start, string end, string mainStage, bool listed)
    {
        var root = Root(mainStage);
        // Mission 12 counts as cleared through its received reward, and 13 does not; the rows
        // differ on just that.
        root.Mission.AddRewardReceivedFlag(12);

        var lines = InsideShipScene.FilterLines([Line(1, start, end)], root);

        Assert.Equal(listed, lines.Count == 1);
    }

    [Fact]
    public void A_row_without_a_condition_ends_the_table()
    {
        // The null start condition of row 2 stops the scan. Row 3 would hold on its own, so merely
        // skipping row 2 would give 1 and 3.
        var rows = new[] { Line(1, "init", "non"), new CharaMessageEntry { ID = 2, KaishiJouken = null!, ShuuryouJouken = "non" }, Line(3, "init", "non") };

        var lines = InsideShipScene.FilterLines(rows, Root("010101"));

        Assert.Equal([1], lines.Select(line => line.ID));
    }

    /// <summary>
    /// The cost is the JunkParts entry at the index of the current level: level 1 reads index 1,
    /// which is 20, and level 9 reads index 9, which is 500. Level 0 is judged as level 1. Junk
    /// equal to the cost is enough, 19 against 20 is not, and level 10 reports a cost of 0.
    /// </summary>
    [Theory]
    [InlineData(0, 20, InsideShipScene.UpgradeButtonState.None, 20)]
    [InlineData(1, 20, InsideShipScene.UpgradeButtonState.None, 20)]
    [InlineData(1, 19, InsideShipScene.UpgradeButtonState.CantPay, 20)]
    [InlineData(9, 500, InsideShipScene.UpgradeButtonState.None, 500)]
    [InlineData(10, 9999, InsideShipScene.UpgradeButtonState.LvMax, 0)]
    public void An_upgrade_costs_the_next_levels_junk_and_stops_at_ten(int level, int junk, InsideShipScene.UpgradeButtonState expected, int expectedCost)
    {
        var parts = new PartsInfo { Entries = [new PartsInfoEntry { ID = 101, Koukaryou = [.. Enumerable.Range(1, 10)], JunkParts = [10, 20, 40, 60, 100, 150, 200, 300, 400, 500] }] };
        parts.BuildCache();
        var user = Root("010101").User;
        user.setPartsLevel(101, level);
        user.AddJunk(junk);

        var state = InsideShipScene.JudgeUpgrade(user, parts, 101, out var current, out var cost);

        Assert.Equal(expected, state);
        Assert.Equal(Math.Max(level, 1), current);
        Assert.Equal(expectedCost, cost);
    }

    /// <summary>
    /// Ownership alone is not enough: an owned item with an empty PrefabName stays unlisted. Item
    /// 4000 counts as owned without being in the save, but 4009, equally unpriced, does not.
    /// </summary>
    [Theory]
    [InlineData(3001, "ch001_002", 500, 0, false, InsideShipScene.SkinState.NotListed)]
    [InlineData(4001, "", 500, 0, true, InsideShipScene.SkinState.NotListed)]
    [InlineData(4001, "ch001_002", 500, 0, true, InsideShipScene.SkinState.Owned)]
    [InlineData(4000, "ch001_001", 0, 0, false, InsideShipScene.SkinState.Owned)]
    [InlineData(4009, "ch001_009", 0, 0, false, InsideShipScene.SkinState.NotListed)]
    [InlineData(4001, "ch001_002", 500, 0, false, InsideShipScene.SkinState.NotListed)]
    public void An_outfit_is_listed_when_owned_free_by_default_or_open_in_the_store(int id, string figure, int price, int junk, bool owned, InsideShipScene.SkinState expected)
    {
        var save = new MainSaveData();
        save.RootEntry.User.BuildCache();
        if (owned)
        {
            save.RootEntry.User.AddItem(id.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
        }

        var skin = new ItemEntry { ID = id, PrefabName = figure, Price = price, Junk = junk };

        // The first two arguments are null in these cases, so the answer rests on the save and the
        // item alone.
        Assert.Equal(expected, InsideShipScene.CheckFreeFlagForSkins(null, null, save, skin));
    }

    [Fact]
    public void A_free_can_on_a_new_day_starts_the_count_again_instead_of_spending_todays_cans()
    {
        FreshGame.Run(static () =>
        {
            var system = Pit.Create<SystemEntry>();
            var session = VRNSession.This;
            var evening = new DateTimeOffset(2027, 4, 1, 18, 0, 0, TimeSpan.Zero);
            // The session keeps its own count beside the one in SystemEntry, so it is set back
            // before the first can.
            session.ResetMuryouKandumeCount();
            InsideShipScene.CountFreeCan(system, session, evening);
            InsideShipScene.CountFreeCan(system, session, evening);
            Assert.Equal(2, system.KandumeCount);
            Assert.Equal("20270401", system.LastKandume);

            // 19:00 plus five hours is the next day.
            InsideShipScene.CountFreeCan(system, session, evening.AddHours(1));

            Assert.Equal("20270402", system.LastKandume);
            Assert.Equal(1, system.KandumeCount);
            // The session's count restarts with the day too: one can counted leaves 2, where a
            // count carried over from the evening would leave fewer.
            Assert.Equal(2, session.GetRestKandumeCount());
        });
    }

    /// <summary>
    /// In mode 0 the draw picks the can, with 7 still giving 2002 and 8 giving 2003. Mode 1 gives
    /// 2001 and leaves both counters alone.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "2002", true)]
    [InlineData(0, 7, "2002", true)]
    [InlineData(0, 8, "2003", true)]
    [InlineData(0, 10, "2003", true)]
    [InlineData(1, 9, "2001", false)]
    public void A_watched_video_gives_its_can_and_only_the_secret_can_counts_as_a_free_one(int mode, int draw, string can, bool counted) =>
        FreshGame.Run(static (object[] args) =>
        {
            // A static lambda cannot capture the theory's parameters, so they arrive as an object
            // array and are cast back in the same order.
            var (mode, draw, can, counted) = ((int)args[0], (int)args[1], (string)args[2], (bool)args[3]);
            using var folder = new TempFolder();
            using var platform = TestPlatform.Install(storage: new FolderStorage(folder.Root), random: new Draw(draw));
            var root = MainSaveData.GetInstance().RootEntry;
            root.BuildCache();
            // The save and the session both start with one can counted on the day that the morning
            // falls on, so a counted can adds to that count and does not restart it.
            root.TheSystem.LastKandume = "20270401";
            root.TheSystem.KandumeCount = 1;
            var session = VRNSession.This;
            session.ResetMuryouKandumeCount();
            session.IncrementKandumeCount();
            var morning = new DateTimeOffset(2027, 4, 1, 9, 0, 0, TimeSpan.Zero);

            var (itemId, _) = new InsideShipScene().ReceiveVideoCan((InsideShipScene.AdMovieMode)mode, morning);

            Assert.Equal(can, itemId);
            Assert.Equal(1, root.User.TheItems!.GetAmount(can));
            // A counted can moves both counters: the save goes from 1 to 2 and the session's rest
            // from 2 to 1.
            Assert.Equal(counted ? (2, 1) : (1, 2), (root.TheSystem.KandumeCount, session.GetRestKandumeCount()));
            Assert.Equal("20270401", root.TheSystem.LastKandume);
        }, new object[] { mode, draw, can, counted });

    private static CharaMessageEntry Line(int id, string start, string end) =>
        new() { ID = id, KaishiJouken = start, ShuuryouJouken = end, TextValue = "line " + id };

    /// <summary>
    /// Builds a save whose main field stands at the given stage, with the plane stored under the
    /// area that CurrentMainAreaId names.
    /// </summary>
    private static MainEntry Root(string mainStage)
    {
        var root = Pit.Create<MainEntry>();
        root.BuildCache();
        FullStageId stage = mainStage;
        var plane = Pit.Create<VRNPlane>();
        plane.BuildCache();
        // The first four characters are the area and the rest the stage number, so 010203 becomes
        // area 0102 and stage 3.
        plane.AreaId = stage.ToString()[..4];
        plane.StageNo = stage.ToString()[4..].ToInt();
        root.User.Field.CurrentMainAreaId = plane.AreaId;
        root.User.Field.TheFields!.Put(plane);
        return root;
    }

    private sealed class Draw(int number) : IRandomSource
    {
        /// <summary>
        /// Ignores the bounds, so a test can put any draw straight into the choice of can.
        /// </summary>
        public int Range(int min, int max) => number;

        public float Range(float min, float max) => min;

        public float Value() => 0;
    }
}
