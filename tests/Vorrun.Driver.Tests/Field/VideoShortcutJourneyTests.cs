using Vorrun.Driver.Tests.Scenes;

namespace Vorrun.Driver.Tests.Field;

/// <summary>A long dig that offers the video: its bubble over the worker, the question, the video and the dig done at once.</summary>
public sealed class VideoShortcutJourneyTests
{
    private const string Bubble = "VideoBalloon";

    [Fact]
    public void A_closed_video_leaves_the_dig_going_and_a_watched_one_finishes_it_at_once()
    {
        using var game = new GameDriver(new GameOptions { Scene = FieldScenes.BusyWithVideo, Installers = [typeof(FieldScenes)] });
        game.WaitUntil(() => game.View().Find("WinMissionDetail") is not null, TimeSpan.FromSeconds(20), "the first mission");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("OkButton");
        game.Wait(TimeSpan.FromSeconds(3));

        // Closed half way: the dig goes on and the bubble still answers.
        game.SetNextVideo("cancel");
        AskForTheVideo(game);
        game.WaitUntil(() => game.VisibleTexts.Any(text => text.StartsWith("どうがが とちゅうで", StringComparison.Ordinal)), TimeSpan.FromSeconds(10), "the word on a closed video");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("WinMsg/Panel/OkButton");
        game.Wait(TimeSpan.FromSeconds(1.5));
        Assert.Equal("0", game.Probe()["digs"]);
        Assert.Null(game.View().All.FirstOrDefault(node => node.Name == "Cheer"));

        // Watched to the end: the worker cheers at once, and a tap takes its finds.
        game.SetNextVideo("watch");
        AskForTheVideo(game);
        game.WaitUntil(() => game.View().All.Any(node => node.Name == "Cheer"), TimeSpan.FromSeconds(15), "the worker done at once");
        game.Wait(TimeSpan.FromSeconds(3));
        Assert.Null(game.View().Find(Bubble));
        var worker = game.View().All.First(node => node.Has("OverUIPluffin")).Find("body")!.Area!.Value.Centre;
        game.Tap(worker);
        game.WaitUntil(() => game.VisibleTexts.Contains("ジャンク"), TimeSpan.FromSeconds(10), "the dig's finds");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("CloseButton");
        game.Wait(TimeSpan.FromSeconds(3));
        Assert.Equal("1", game.Probe()["digs"]);
        Assert.Equal("25", game.Probe()["junk"]);
    }

    private static void AskForTheVideo(GameDriver game)
    {
        var bubble = game.View().Find(Bubble)!.Area!.Value.Centre;
        game.Tap(bubble);
        game.WaitUntil(() => game.View().Find("WinMsgYn") is not null, TimeSpan.FromSeconds(5), "the question before the video");
        Assert.Contains(game.VisibleTexts, text => text.StartsWith("どうがを みると", StringComparison.Ordinal));
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("WinMsgYn/Panel/OkButton");
    }
}
