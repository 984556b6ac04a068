using Vorrun.Driver.Tests.Field;

namespace Vorrun.Driver.Tests;

/// <summary>The screen as a program reads it: the tree of objects, their places and the texts.</summary>
public sealed class ScreenViewTests
{
    [Fact]
    public void The_field_reads_as_a_tree_with_places_switches_and_texts()
    {
        using var game = new GameDriver(new GameOptions { Scene = FieldSetup.AwakeWorker, Installers = [typeof(FieldSetup)] });
        game.WaitUntil(() => game.View().Find("WinMissionDetail") is not null, TimeSpan.FromSeconds(20), "the first mission");
        game.Wait(TimeSpan.FromSeconds(1));

        var view = game.View();
        Assert.Equal(FieldJourneyTests.FieldScene, view.Scene);
        var window = view.Find("WinMissionDetail")!;
        Assert.True(window.Has("WinMissionDetail"));
        Assert.True(window.IsUnder("PlayableCenterAnchor"));

        // The OK button sits inside its window, where a tap on it lands.
        var ok = window.Find("OkButton")!;
        Assert.True(ok.Area!.Value.CentreOnSurface());
        Assert.Equal(game.Locate("OkButton"), ok.Area.Value.Centre);
        Assert.Contains("OK", view.Texts);

        // Buttons of the closed ship menu sit folded in a point.
        Assert.True(view.Find("MapButton")!.Area!.Value.IsEmpty);

        // A tap on the window's button meets the UI; the world beneath the window is covered too.
        Assert.EndsWith("OkButton", game.UiAt(ok.Area.Value.Centre) ?? "", StringComparison.Ordinal);
        game.Tap("OkButton");
        game.Wait(TimeSpan.FromSeconds(2));
        var probe = game.Probe();
        Assert.Equal("010101", probe["stage"]);
        Assert.Equal("1", probe["awake"]);
        var cell = game.View().FindAll("DiggableEffect").Select(mark => mark.Find("Frame")!.Area!.Value.Centre)
            .MinBy(point => System.Numerics.Vector2.Distance(point, new System.Numerics.Vector2(320, 568)));
        Assert.Null(game.UiAt(cell));

        // With the dig menu open, the HUD's buttons are switched off.
        game.Tap(cell);
        game.Wait(TimeSpan.FromSeconds(2));
        Assert.True(game.View().Find("ShipButton")!.HasOff("KitButton"));
    }

    [Fact]
    public void The_view_read_from_the_live_objects_is_the_one_the_description_tells()
    {
        using var game = new GameDriver(new GameOptions { Scene = FieldSetup.AwakeWorker, Installers = [typeof(FieldSetup)] });
        game.WaitUntil(() => game.View().Find("WinMissionDetail") is not null, TimeSpan.FromSeconds(20), "the first mission");
        Assert.True(game.Shows("WinMissionDetail"));
        Assert.False(game.Shows("NoSuchWindow"));
        AssertSame(ScreenView.Parse(game.State), game.View());

        // A look in a later frame is taken afresh, though the frame before was looked at.
        var ok = game.Locate("OkButton");
        game.Tap("OkButton");
        game.Wait(TimeSpan.FromSeconds(2));
        AssertSame(ScreenView.Parse(game.State), game.View());

        // The save's figures that came along with the look are those read on their own.
        var withTheLook = game.Probe();
        game.Step(0);
        Assert.Equal(withTheLook, game.Probe());

        // Points asked about all at once are answered as one at a time.
        System.Numerics.Vector2[] points = [ok, game.CentreOf("ShipButton")!.Value, new(320, 568), new(5, 5)];
        Assert.Equal(points.Select(game.UiAt), game.UiAt(points));
        Assert.Equal(points.Select(point => game.TileAt("OverTilemap", point)), game.TileAt("OverTilemap", points));
    }

    private static void AssertSame(ScreenView told, ScreenView read)
    {
        Assert.Equal(told.Scene, read.Scene);
        Assert.Equal(told.Texts, read.Texts);
        var toldNodes = told.All.ToList();
        var readNodes = read.All.ToList();
        Assert.Equal(toldNodes.Count, readNodes.Count);
        foreach (var (a, b) in toldNodes.Zip(readNodes))
        {
            Assert.Equal((a.Name, a.Parent?.Name, a.Children.Count), (b.Name, b.Parent?.Name, b.Children.Count));
            Assert.Equal(a.Components, b.Components);
            Assert.Equal(a.Area, b.Area);
        }
    }
}
