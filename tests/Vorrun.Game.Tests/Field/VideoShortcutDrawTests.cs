/*
 * Checks when a dig may offer the video shortcut and how the chance stored in the save changes.
 * Draw replaces the random source with a fixed number, so each case decides the outcome itself;
 * the draw method gets the time, the chip and the save root as arguments and writes the new chance
 * and time to the root.
 */
using System.Globalization;
using Vorrun.Engine.Platform;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Storage;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Field;

public sealed class VideoShortcutDrawTests
{
    /// <summary>
    /// The chip holds its time as text, so the seconds are written culture-free.
    /// </summary>
    private static MapChipEntry Chip(int seconds) => new() { RequiredTime = seconds.ToString(CultureInfo.InvariantCulture), RequiredSkill = "dig 1" };

    private static DateTimeOffset At(string text) => DateTimeOffset.Parse(text, CultureInfo.InvariantCulture);

    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    [InlineData(14399, true)]
    [InlineData(14400, false)]
    public void Only_digs_of_300_to_14399_seconds_may_offer_the_video(int seconds, bool offered)
    {
        using var random = new PlatformRandom(new Draw(0));
        var root = Pit.Create<MainEntry>();

        Assert.Equal(offered, GameFieldScene.DrawVrnsMovieAvailable(At("2026-12-01T10:05:00+00:00"), Chip(seconds), root));
        // A first offer stores the full chance of 30; a refused length leaves the 0 of a new root.
        Assert.Equal(offered ? 30 : 0, root.TheSystem.VrnsMovieProb);
    }

    [Theory]
    [InlineData("+00:00")]
    [InlineData("+09:00")]
    [InlineData("-05:00")]
    public void Offers_within_one_hour_cut_the_chance_in_any_server_offset_and_a_new_hour_resets_it(string offset)
    {
        using var random = new PlatformRandom(new Draw(0));
        var root = Pit.Create<MainEntry>();
        var chances = new List<int>();
        foreach (var minute in new[] { "05", "25", "45" })
        {
            Assert.True(GameFieldScene.DrawVrnsMovieAvailable(At("2026-12-01T10:" + minute + ":00" + offset), Chip(600), root));
            chances.Add(root.TheSystem.VrnsMovieProb);
        }

        Assert.True(GameFieldScene.DrawVrnsMovieAvailable(At("2026-12-01T11:01:00" + offset), Chip(600), root));
        chances.Add(root.TheSystem.VrnsMovieProb);

        // Each further offer in the hour keeps 60 percent, rounded down: 30, 18, then 10.8 becomes
        // 10. The offer at 11:01 is in a new hour and starts at 30 again.
        Assert.Equal([30, 18, 10, 30], chances);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_lowest_chance_offers_only_on_a_draw_of_0_and_stays_1(int draw, bool offered)
    {
        using var random = new PlatformRandom(new Draw(draw));
        var root = Pit.Create<MainEntry>();
        var now = At("2026-12-01T10:05:00+09:00");
        root.TheSystem.LastVrnsMovie = now;
        // 60 percent of 1 would round down to 0, so a lower limit of 1 keeps an offer possible. A
        // draw must be below the chance, so 0 wins and 1 loses.
        root.TheSystem.VrnsMovieProb = 1;

        Assert.Equal(offered, GameFieldScene.DrawVrnsMovieAvailable(now.AddMinutes(3), Chip(600), root));
        Assert.Equal(1, root.TheSystem.VrnsMovieProb);
    }

    [Fact]
    public void Without_a_valid_server_time_nothing_is_offered_or_stored()
    {
        using var random = new PlatformRandom(new Draw(0));
        var root = Pit.Create<MainEntry>();
        root.TheSystem.VrnsMovieProb = 18;

        Assert.False(GameFieldScene.DrawVrnsMovieAvailable(DateTimeOffset.MinValue, Chip(600), root));
        // The chance is neither reduced to 10 nor reset to 30, and no time is stored.
        Assert.Equal((18, DateTimeOffset.MinValue), (root.TheSystem.VrnsMovieProb, root.TheSystem.LastVrnsMovie));
    }

    private sealed class Draw(int number) : IRandomSource
    {
        /// <summary>
        /// Ignores the limits, so a case must pass a number that fits the range asked for.
        /// </summary>
        public int Range(int min, int max) => number;

        public float Range(float min, float max) => min;

        public float Value() => 0;
    }
}
