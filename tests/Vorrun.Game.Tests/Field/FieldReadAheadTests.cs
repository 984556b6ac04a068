using System.Collections.Concurrent;
using Vorrun.Engine.Graphics;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Storage;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Field;

/// <summary>The read-ahead's lists live for the process, so the test runs on a fresh copy of the game.</summary>
public sealed class FieldReadAheadTests
{
    [Fact]
    public void The_plane_area_art_and_every_field_art_are_rasterised_and_the_preparations_run_off_the_game_thread_past_a_failing_one() => FreshGame.Run(static () =>
    {
        const string Red = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><rect width="40" height="20" fill="#ff0000"/></svg>""";
        Art.FromSvgText("mtu0204_rock", Red);
        Art.FromSvgText("mtu0101_rock", Red);
        Art.FromSvgText("field/worker/gauge", Red);
        Art.FromSvgText("hub/banner", Red);
        FieldReadAhead.AddAreaArt("mtu", "_");
        FieldReadAhead.AddArt("field/worker/");
        var game = Environment.CurrentManagedThreadId;
        var preparedOn = new ConcurrentBag<int>();
        FieldReadAhead.AddPreparation(static () => throw new InvalidOperationException("A graph that does not build."));
        FieldReadAhead.AddPreparation(() => preparedOn.Add(Environment.CurrentManagedThreadId));

        var plane = Pit.Create<VRNPlane>();
        plane.AreaId = "0204";
        var reading = FieldReadAhead.Start(plane);
        ((IAsyncResult)reading).AsyncWaitHandle.WaitOne();

        Assert.Equal(TaskStatus.RanToCompletion, reading.Status);
        Assert.NotEqual(game, Assert.Single(preparedOn));

        // The two rasters of this area's and every field's art; the other area and the hub wait for their first use.
        Assert.Equal(2, Art.CachedCount);
        Art.Sprite("mtu0204_rock");
        Art.Sprite("field/worker/gauge");
        Assert.Equal(4, Art.CachedCount);
    });
}
