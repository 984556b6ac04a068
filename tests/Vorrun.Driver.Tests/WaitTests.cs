/*
 * Checks how GameDriver passes game time: Wait and Step by the frame counter and clock, WaitUntil
 * by the frame it stops on and by the report it throws when time runs out. Each test starts its
 * own game on the button scene through TapTests.Start.
 */
using Vorrun.Driver.Tests.Scenes;

namespace Vorrun.Driver.Tests;

public sealed class WaitTests
{
    [Fact]
    public void A_wait_moves_the_clock_and_steps_thirty_frames_a_second()
    {
        using var game = TapTests.Start(TestScenes.Buttons);

        game.Wait(TimeSpan.FromSeconds(2));
        game.Step(5);

        // Two seconds at thirty frames are 60, and the five steps make 65. The clock gains only
        // the two seconds, so Step leaves it alone.
        Assert.Equal(65, game.Frame);
        Assert.Equal(GameOptions.DefaultStart.AddSeconds(2), game.Clock.GetUtcNow());
    }

    [Fact]
    public void A_wait_that_never_ends_fails_with_the_scene_and_a_picture()
    {
        using var game = TapTests.Start(TestScenes.Buttons);

        var failure = Assert.Throws<GameFailureException>(
            () => game.WaitUntil(() => game.VisibleTexts.Contains("Taps: 1"), TimeSpan.FromSeconds(1), "the first tap"));

        var lines = failure.Message.Split('\n');
        Assert.Equal("Waited 1 s of game time for the first tap and it never came.", lines[0]);
        // One second of waiting is 30 frames, and the clock stands one second past its start.
        Assert.StartsWith("Scene Test/Buttons at frame 30, clock 2027-04-01 09:00:01Z", lines[1]);
        Assert.Contains("      OkButton [Image, Button, TapCounter] on screen at 170,368 300x100", lines);
        Assert.DoesNotContain(lines, line => line.Contains("HiddenButton", StringComparison.Ordinal));
        Assert.Contains("Visible texts: \"OK\" | \"Taps: 0\"", lines);
        var picture = lines.Single(line => line.StartsWith("Picture: ", StringComparison.Ordinal))["Picture: ".Length..];
        // The four bytes open the PNG signature, so the report must name a real picture file.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(picture)[..4]);
    }

    [Fact]
    public void A_wait_until_ends_on_the_frame_the_condition_holds()
    {
        using var game = TapTests.Start(TestScenes.Buttons);

        game.WaitUntil(() => game.Frame == 12);

        // The condition has to be tried on each frame; a coarser check would overshoot 12.
        Assert.Equal(12, game.Frame);
    }
}
