using System.Globalization;
using Vorrun.Driver.Tests.Hub;
using Vorrun.Driver.Tests.Scenes;
using Xunit.Abstractions;

namespace Vorrun.Driver.Tests;

/// <summary>Tests that measure the whole process, and so run when no other test does.</summary>
[CollectionDefinition(nameof(MeasuredAlone), DisableParallelization = true)]
public sealed class MeasuredAlone;

/// <summary>Going back and forth between the scenes leaves nothing behind.</summary>
[Collection(nameof(MeasuredAlone))]
public sealed class RoundTripTests(ITestOutputHelper output)
{
    private const int Trips = 200;

    /// <summary>The trips after which the caches are warm and what the run holds counts as its level.</summary>
    private const int WarmTrips = 20;

    [Fact]
    public void Two_hundred_round_trips_through_the_hub_and_the_revival_room_leave_memory_and_live_objects_level()
    {
        using var game = HubJourneyTests.OpenField(HubScenes.Outfitted);
        var level = new Dictionary<string, long>();
        for (var trip = 1; trip <= Trips; trip++)
        {
            RoundTrip(game, menuOpen: trip > 1);
            if (trip == WarmTrips)
            {
                level = new Dictionary<string, long>(game.Census());
            }
        }

        var last = game.Census();
        foreach (var (name, value) in last)
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {level[name]} after {WarmTrips} trips, {value} after {Trips}"));
        }

        // The scene's own objects come back exactly; a few may be passing through, such as a sparkle.
        foreach (var name in new[] { "objects", "components", "behaviours", "routines" })
        {
            Assert.True(last[name] <= level[name] + (level[name] / 50) + 5, string.Create(CultureInfo.InvariantCulture, $"{name} grew from {level[name]} to {last[name]}"));
        }

        Assert.True(last["pictures"] <= level["pictures"] + 10, string.Create(CultureInfo.InvariantCulture, $"the pictures grew from {level["pictures"]} to {last["pictures"]}"));
        // A trip that kept as little as 1.5 KB would pass this by the end.
        Assert.True(last["heap"] - level["heap"] < 256 * 1024, string.Create(CultureInfo.InvariantCulture, $"the managed heap grew from {level["heap"]} to {last["heap"]} bytes"));
    }

    /// <summary>The field, the hub, the revival room, the hub again and back to the field, by pointer.</summary>
    private static void RoundTrip(GameDriver game, bool menuOpen)
    {
        HubJourneyTests.GoToHub(game, menuOpen);
        game.Tap("ReviveButton");
        game.WaitUntil(() => game.Scene == HubJourneyTests.RevivalScene, TimeSpan.FromSeconds(10), "the revival room");
        game.Wait(TimeSpan.FromSeconds(2));
        game.Tap("ShipButton");
        game.WaitUntil(() => game.Scene == HubJourneyTests.HubScene, TimeSpan.FromSeconds(10), "the hub");
        game.Wait(TimeSpan.FromSeconds(2));
        game.Tap("DigButton");
        game.WaitUntil(() => game.Scene == HubJourneyTests.FieldScene, TimeSpan.FromSeconds(10), "the field");
        game.Wait(TimeSpan.FromSeconds(2));
    }
}
