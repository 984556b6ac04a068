/*
 * Pins the keys and value formats under which statistics, system settings, the encyclopedia and
 * the notice state are stored, since a renamed key would leave existing saves unread. Some tests
 * set values through the typed properties and compare a text dump of the record or its raw keys;
 * others write raw keys, pass them through SaveFiles.Save and SaveFiles.Load, and read them back
 * through the type given by Pit.Upgrade. Values wider than 32 bits do not fit the int table, so a
 * date takes two ints and LastChecked becomes text.
 */
using System.Globalization;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Tests.Framework.Storage;

namespace Vorrun.Game.Tests.Data.Save;

public class SettingsAndStatisticsTests
{
    /// <summary>
    /// This is 00:30 UTC. The offset of nine hours lets the tests show that a date is stored as an
    /// instant, without its offset.
    /// </summary>
    private static readonly DateTimeOffset Tokyo = new(2026, 12, 29, 9, 30, 0, TimeSpan.FromHours(9));

    [Fact]
    public void Every_statistics_value_lands_under_its_save_key()
    {
        var stats = Pit.Create<StatisticsEntry>();

        stats.AddHayaokuriCount();
        stats.AddHayaokuriCount();
        stats.LastHayaokuriDate = "20261229";
        stats.FirstVorrunFlgAfterTutorial = 1;
        stats.VorrunCount = 12;
        stats.AddLoginCount();
        stats.LastLoginTime = Tokyo;
        stats.IsInstallDateSent = 1;
        stats.InstallTime = DateTimeOffset.MaxValue;

        // The dump lists ints before texts and, within each group, the keys in the order they were
        // set above, so moving an assignment changes the expected text. LastHayaokuriDate is set
        // early but comes last because it is a text.
        Assert.Equal($"""
            int VrnsHayaokuri=2
            int firstVorrunFlgAfterTutorial=1
            int VrnsCount=12
            int LoginCount=1
            {Ticks("LastLoginTime", Tokyo)}
            int IsInstallDateSent=1
            {Ticks("InstallTime", DateTimeOffset.MaxValue)}
            str LastHayaokuriDate=20261229

            """, Tables(stats));
        Assert.Equal(2, stats.GetHayaokuriCount());
        Assert.Equal(1, stats.GetLoginCount());
        stats.ResetHayaokuriCount();
        Assert.Equal(0, stats.GetHayaokuriCount());
    }

    [Fact]
    public void Every_system_value_lands_under_its_save_key()
    {
        var system = Pit.Create<SystemEntry>();

        system.BGMVolume = 100;
        system.SEVolume = 0;
        // 5,000,000,000 is above the largest int, 2,147,483,647, which is why the dump shows
        // LastChecked among the texts.
        system.LastChecked = 5_000_000_000;
        system.GameLocale = "ja";
        system.DPXUUID = "u-1";
        system.DPXID = "id-2";
        system.DPXPass = "pass-3";
        system.IsCreatedBkup = 1;
        system.IsRestored = 1;
        system.LastKandume = "20261228";
        system.KandumeCount = 2;
        system.LastReward = "20261227";
        system.LastVrnsMovie = Tokyo;
        system.VrnsMovieProb = 50;
        system.LastBackuped = DateTimeOffset.MinValue;
        system.IsAgreed = 1;

        Assert.Equal($"""
            int bgmVolume=100
            int seVolume=0
            int IsCreatedBkup=1
            int IsRestored=1
            int kCount=2
            {Ticks("lhm", Tokyo)}
            int hmp=50
            {Ticks("lb", DateTimeOffset.MinValue)}
            int IsAgreed=1
            str LastChecked=5000000000
            str locale=ja
            str dpxUuid=u-1
            str dpxId=id-2
            str dpxPass=pass-3
            str lk=20261228
            str lr=20261227

            """, Tables(system));
    }

    [Fact]
    public void Date_times_read_back_as_the_same_instant_with_zero_offset_and_the_first_instant_when_missing()
    {
        var stats = Pit.Create<StatisticsEntry>();
        var system = Pit.Create<SystemEntry>();

        // Missing halves read as 0 ticks, the first instant of year 1. Reading must not add the
        // keys either, so the int table is still empty afterwards.
        Assert.Equal(new DateTimeOffset(1, 1, 1, 0, 0, 0, TimeSpan.Zero), stats.InstallTime);
        Assert.Equal(TimeSpan.Zero, system.LastBackuped.Offset);
        Assert.Empty(stats.IntTable);

        stats.LastLoginTime = Tokyo;
        system.LastVrnsMovie = DateTimeOffset.MaxValue;
        system.LastBackuped = DateTimeOffset.MinValue;

        // DateTimeOffset equality compares instants only, so the offset has to be checked by
        // itself.
        Assert.Equal(Tokyo, stats.LastLoginTime);
        Assert.Equal(TimeSpan.Zero, stats.LastLoginTime.Offset);
        Assert.Equal(DateTimeOffset.MaxValue, system.LastVrnsMovie);
        Assert.Equal(DateTimeOffset.MinValue, system.LastBackuped);
    }

    /// <summary>
    /// At 2,147,483,647 the count stays where it is instead of wrapping round to a negative number.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(41, 42)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void The_login_count_grows_by_one_and_stops_at_the_largest_int(int stored, int expected)
    {
        var stats = Pit.Create<StatisticsEntry>();
        stats.Int["LoginCount"] = stored;

        stats.AddLoginCount();

        Assert.Equal(expected, stats.GetLoginCount());
    }

    /// <summary>
    /// The absence of bgmVolume alone decides: a stored effects volume of 40 is then replaced by
    /// 100 as well. A stored music volume, even 0, turns these defaults off, and a missing effects
    /// volume reads 0.
    /// </summary>
    [Theory]
    [InlineData(null, null, 100, 100)]
    [InlineData(0, null, 0, 0)]
    [InlineData(0, 40, 0, 40)]
    [InlineData(70, null, 70, 0)]
    [InlineData(null, 40, 100, 100)]
    public void A_save_that_never_stored_the_music_volume_gets_both_volumes_at_100(
        int? bgm, int? se, int expectedBgm, int expectedSe)
    {
        // A plain record holds just the keys written here, so a volume can be truly absent, which
        // is not the same as 0.
        var stored = Pit.Create<Pit>();
        if (bgm is { } music)
        {
            stored.Int["bgmVolume"] = music;
        }
        if (se is { } effects)
        {
            stored.Int["seVolume"] = effects;
        }
        var (loaded, _) = SaveFiles.Load(SaveFiles.Save(stored));

        var system = Pit.Upgrade<SystemEntry>(loaded);

        Assert.Equal(expectedBgm, system.BGMVolume);
        Assert.Equal(expectedSe, system.SEVolume);
    }

    /// <summary>
    /// Blanks around the number are accepted. A fraction, other text and 9223372036854775808, one
    /// more than the largest long, fall back to 0 without throwing.
    /// </summary>
    [Theory]
    [InlineData(null, 0L)]
    [InlineData("abc", 0L)]
    [InlineData("", 0L)]
    [InlineData(" 17 ", 17L)]
    [InlineData("-9223372036854775808", long.MinValue)]
    [InlineData("9223372036854775808", 0L)]
    [InlineData("1.5", 0L)]
    public void The_last_checked_value_reads_0_unless_its_text_is_a_64_bit_integer(string? text, long expected)
    {
        var system = Pit.Create<SystemEntry>();
        system.LastCheckedString = text;

        Assert.Equal(expected, system.LastChecked);
    }

    [Fact]
    public void The_last_checked_value_is_written_the_same_whatever_the_player_s_culture()
    {
        var system = Pit.Create<SystemEntry>();
        var before = CultureInfo.CurrentCulture;
        try
        {
            // Swedish writes negative numbers with U+2212, which a save read elsewhere would not parse.
            CultureInfo.CurrentCulture = new CultureInfo("sv-SE");
            // Guards the premise: if the culture data in use gave a plain hyphen, the test would
            // pass without showing anything.
            Assert.Equal("\u2212", CultureInfo.CurrentCulture.NumberFormat.NegativeSign);

            system.LastChecked = -6_000_000_000;

            Assert.Equal("-6000000000", system.LastCheckedString);
            Assert.Equal(-6_000_000_000, system.LastChecked);
        }
        finally
        {
            // The current culture outlives the method, so it is put back even when an assertion
            // fails; otherwise later code on this thread could format numbers the Swedish way.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void The_encyclopedia_gains_its_treasure_part_when_built_and_keeps_a_loaded_one()
    {
        var fresh = Pit.Create<ZukanEntry>();
        fresh.BuildCache();
        var stored = Pit.Create<Pit>();
        // The key is "hp" followed by the treasure number, the same number GetHakkenPlace takes
        // below. A number never stored reads 0.
        stored["ot"].Int["hp1010501"] = 3;
        var (loaded, _) = SaveFiles.Load(SaveFiles.Save(stored));

        var zukan = Pit.Upgrade<ZukanEntry>(loaded);

        Assert.IsType<OtakaraEntry>(Assert.Single(fresh.Children["ot"]));
        Assert.Equal(0, fresh.Otakara.GetHakkenPlace(1010501));
        Assert.IsType<OtakaraEntry>(Assert.Single(zukan.Children["ot"]));
        Assert.Equal(3, zukan.Otakara.GetHakkenPlace(1010501));
        // Writing through the typed record and finding the value in the plain one shows that both
        // work on the same tables after Pit.Upgrade.
        zukan.Otakara.SetHakkenPlace(1010502, 7);
        Assert.Equal(7, loaded["ot"].Int["hp1010502"]);
    }

    [Fact]
    public void The_notice_state_is_stored_as_its_two_texts()
    {
        var env = Pit.Create<VRNEnv>();

        // The icon text comes first and is kept under "UII"; the queue text comes second. Both are
        // strings, so the compiler would not notice a swap.
        env.StoreUIState("1,2,3,4;5,6,7,8", "5,6,7,8");

        Assert.Equal("1,2,3,4;5,6,7,8", env.String["UII"]);
        Assert.Equal("5,6,7,8", env.MainUIQueue);
        Assert.Equal("1,2,3,4;5,6,7,8", env.MainUIIcon);
    }

    /// <summary>The record's keys and values, one a line, without its name.</summary>
    private static string Tables(IPit record) => SaveFiles.Dump(record).Split('\n', 2)[1];

    /// <summary>
    /// Splits the UTC ticks as the save does: the low 32 bits go under key 1 and the high ones
    /// under key 2. DateTimeOffset.MaxValue has 3155378975999999999 ticks, giving -197705729 and
    /// 734668917. The low half can pass the int range and turn negative, hence the unchecked cast,
    /// while the high half fits for any date.
    /// </summary>
    private static string Ticks(string key, DateTimeOffset when)
    {
        var ticks = when.UtcTicks;
        return string.Create(CultureInfo.InvariantCulture,
            $"int {key}1={unchecked((int)ticks)}\nint {key}2={(int)(ticks >> 32)}");
    }
}
