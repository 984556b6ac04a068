/*
 * Runs the service scene through one finished video, one cancelled video and one reminder, reading
 * the results from the scene's single text and the driver's own lists.
 */
using System.Numerics;
using Vorrun.Driver.Tests.Scenes;

namespace Vorrun.Driver.Tests;

/// <summary>A run gets the machine's stand-ins for the servers, the activity and the reminders by default.</summary>
public sealed class ServiceTests
{
    [Fact]
    public void The_time_comes_at_offset_zero_videos_end_as_scripted_and_a_due_reminder_flashes()
    {
        using var game = TapTests.Start(TestScenes.Services);
        game.Step(3);
        Assert.Equal(["Time 2027-04-01T09:00:00.0000000+00:00 Video "], game.VisibleTexts);
        Assert.Equal(["Dig done"], game.Reminders);

        game.Tap(new Vector2(100, 100));
        game.Wait(TimeSpan.FromSeconds(3.5));
        game.SetNextVideo("cancel");
        game.Tap(new Vector2(100, 100));
        game.Step(2);
        // The texts add up over both taps: the first video sends a reward and a close, the
        // cancelled one just a close.
        Assert.Equal(["Time 2027-04-01T09:00:00.0000000+00:00 Video onRewarded;onRewardedVideoAdClosed;onRewardedVideoAdClosed;"], game.VisibleTexts);

        Assert.Equal(0, game.Flashes);
        // The reminder was set 60 seconds ahead at the start, so this wait carries the clock past
        // it.
        game.Wait(TimeSpan.FromMinutes(1));
        Assert.Equal(1, game.Flashes);
        Assert.Empty(game.Reminders);
        Assert.Throws<ArgumentException>(() => game.SetNextVideo("maybe"));
    }
}
