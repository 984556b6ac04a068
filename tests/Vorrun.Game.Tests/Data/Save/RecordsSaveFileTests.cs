/*
 * Checks that the record types of a save survive being written to a file and loaded again, and
 * that their stored form stays byte for byte the same. FilledRoot fills one root pit with typed
 * children, SaveFiles turns it into bytes and back, and GetOrUpgrade fetches each child by name as
 * its own type. The second test pins the binary layout itself with a small tree, so a change to a
 * key, the write order or an encoding shows up there.
 */
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Tests.Framework.Storage;

namespace Vorrun.Game.Tests.Data.Save;

public class RecordsSaveFileTests
{
    /// <summary>
    /// The nine-hour offset makes local and UTC ticks differ, so a time saved from one and read as
    /// the other would come back as a different instant.
    /// </summary>
    private static readonly DateTimeOffset Tokyo = new(2026, 12, 29, 9, 30, 0, TimeSpan.FromHours(9));

    [Fact]
    public void The_records_come_back_from_a_save_file_and_write_the_same_bytes_again()
    {
        var file = SaveFiles.Save(FilledRoot());

        var (loaded, _) = SaveFiles.Load(file);
        var stats = loaded.GetOrUpgrade<StatisticsEntry>("Statistics");
        var system = loaded.GetOrUpgrade<SystemEntry>("System");
        // Caches are rebuilt after loading, before the values that go with them are read; the same
        // applies to the zukan below.
        system.BuildCache();
        var env = loaded.GetOrUpgrade<VRNEnv>("Env");
        var error = loaded.GetOrUpgrade<VRNError>("Error");
        var zukan = loaded.GetOrUpgrade<ZukanEntry>("Zukan");
        zukan.BuildCache();
        var missions = loaded.GetOrUpgrade<MissionUserData>("miss");

        Assert.Equal(2, stats.GetLoginCount());
        // DateTimeOffset equality compares the instant, so this does not check that the +9 offset
        // itself comes back.
        Assert.Equal(Tokyo, stats.LastLoginTime);
        Assert.Equal(DateTimeOffset.MinValue, stats.InstallTime);
        Assert.Equal(0, system.BGMVolume);
        Assert.Equal(35, system.SEVolume);
        Assert.Equal(long.MinValue, system.LastChecked);
        Assert.Equal("ぷるふぃん", system.DPXPass);
        Assert.Equal(DateTimeOffset.MaxValue, system.LastBackuped);
        Assert.Equal("1,2,3,4", env.MainUIIcon);
        Assert.Equal("", env.MainUIQueue);
        Assert.Equal("boom", error.ErrorInfo);
        Assert.Equal(4, zukan.Otakara.GetHakkenPlace(1010501));
        // The counter 0xFFFFFF sits above the flags 0x0D, which are opened, reward received and
        // effect triggered. The word is negative as an int, yet the counter must read back
        // positive.
        Assert.Equal(unchecked((int)0xFFFFFF0D), missions.GetMissionData(7));
        Assert.Equal(0xFFFFFF, missions.GetCounter(7));
        Assert.True(missions.IsMissionEffectTriggerd(7));
        Assert.Equal([1001, 1002], UserSaveData.PitExt.ListValues(missions.Cleared));
        Assert.True(UserSaveData.PitExt.Check32BitsFlag(missions.Started, 500001, 31));
        // Saving again after the upgrades, cache builds and reads above must give the same bytes,
        // so none of them may add, drop or reorder stored entries.
        Assert.Equal(Convert.ToHexString(file), Convert.ToHexString(SaveFiles.Save(loaded)));
    }

    [Fact]
    public void A_mission_word_and_a_date_time_are_written_as_plain_int_keys()
    {
        var root = Pit.Create<Pit>();
        var missions = root.GetOrUpgrade<MissionUserData>("miss");
        missions.OpenMission(7);
        missions.AddCounter(7, 3);
        UserSaveData.PitExt.SetValue(missions.Cleared, 7);
        var system = root.GetOrUpgrade<SystemEntry>("System");
        // The ticks are split into two ints. The low half 0x89ABCDEF is negative as an int, and
        // the distinct digits reveal swapped halves or a wrong byte order. With a zero offset,
        // local and UTC ticks are equal.
        system.LastBackuped = new DateTimeOffset(0x0123456789ABCDEF, TimeSpan.Zero);

        var payload = SaveFiles.Payload(root);

        // Numbers are little-endian, so 769 = 0x301 appears as 01030000. Text is UTF-16 preceded
        // by its length in bytes: "miss" has four characters and length 8. Children follow the
        // order in which they were created, "miss" before "System".
        Assert.Equal(Convert.ToHexString(SaveFiles.Hex("""
            00000000 00000000 00000000          # root: no name, ints or strings
            02000000                            # two child arrays
              08000000 6D00 6900 7300 7300   01000000   # "miss": one record
                08000000 6D00 6900 7300 7300            #   named "miss"
                01000000                                #   one int
                  06000000 6D00 3A00 3700   01030000    #     "m:7" = 769
                00000000                                #   no strings
                01000000                                #   one child array
                  06000000 6300 6500 6400   01000000    #     "ced": one record
                    06000000 6300 6500 6400             #       named "ced"
                    01000000 02000000 3700 01000000     #       "7" = 1
                    00000000 00000000                   #       no strings, no children
              0C000000 5300 7900 7300 7400 6500 6D00   01000000   # "System": one record
                0C000000 5300 7900 7300 7400 6500 6D00            #   named "System"
                02000000                                          #   two ints
                  06000000 6C00 6200 3100   EFCDAB89              #     "lb1": the low half
                  06000000 6C00 6200 3200   67452301              #     "lb2": the high half
                00000000 00000000                                 #   no strings, no children
            00000000 00000000 00000000 00000000 # no named arrays
            """)), Convert.ToHexString(payload));
    }

    /// <summary>
    /// Fills the records mostly with edge values: zero, an empty string, null, non-ASCII text and
    /// the smallest and largest times. The test above asserts these same values, so the two must
    /// change together.
    /// </summary>
    private static Pit FilledRoot()
    {
        var root = Pit.Create<Pit>();

        var stats = root.GetOrUpgrade<StatisticsEntry>("Statistics");
        stats.AddLoginCount();
        stats.AddLoginCount();
        stats.LastLoginTime = Tokyo;
        stats.InstallTime = DateTimeOffset.MinValue;
        stats.LastHayaokuriDate = "20261229";

        var system = root.GetOrUpgrade<SystemEntry>("System");
        system.BGMVolume = 0;
        system.SEVolume = 35;
        system.LastChecked = long.MinValue;
        system.DPXPass = "ぷるふぃん";
        system.DPXID = null;
        system.LastBackuped = DateTimeOffset.MaxValue;

        var env = root.GetOrUpgrade<VRNEnv>("Env");
        env.StoreUIState("1,2,3,4", "");

        var error = root.GetOrUpgrade<VRNError>("Error");
        error.ErrorInfo = "boom";

        var zukan = root.GetOrUpgrade<ZukanEntry>("Zukan");
        zukan.BuildCache();
        zukan.Otakara.SetHakkenPlace(1010501, 4);

        var missions = root.GetOrUpgrade<MissionUserData>("miss");
        // SetMissionData overwrites the whole word, so it has to come before the progress; the
        // other way round the counter would be wiped to 0.
        missions.SetMissionData(7, 0x0D);
        missions.SetMissionProgress(7, 0xFFFFFF);
        missions.OpenMission(new MissionId(8));
        UserSaveData.PitExt.SetValue(missions.Cleared, 1001);
        UserSaveData.PitExt.SetValue(missions.Cleared, 1002);
        // Bit 31 is the sign bit of an int, the highest position a 32-bit flag word can hold.
        UserSaveData.PitExt.Set32BitsFlag(missions.Started, 500001, 31, true);
        return root;
    }
}
