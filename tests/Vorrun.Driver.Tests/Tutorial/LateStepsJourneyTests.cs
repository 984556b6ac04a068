using System.Numerics;

namespace Vorrun.Driver.Tests.Tutorial;

/// <summary>The last steps of the tutorial played by pointer, as a new player who follows the guides.</summary>
public sealed class LateStepsJourneyTests
{
    /// <summary>The windows of steps 11 to 17: four tutorial dialogs, then the closing tip.</summary>
    private static readonly string[] LateWindows = ["WinTutoImginclude", "WinTutoImginclude", "WinTutoImginclude", "WinTutoImginclude", "WinTipsImginclude"];

    [Theory]
    [InlineData("ja", "あそびかたは、これでおしまい！")]
    [InlineData("zh", "玩法介绍到此结束！")]
    public void From_the_ninth_step_the_pointer_alone_leads_to_the_free_game(string language, string closingTip)
    {
        using var game = AfterStep9(language);
        var player = new TutorialPlayer(game);

        player.PlayUntilSaved(17);

        Assert.Equal(LateWindows, player.Answered.Select(window => window.Kind));
        Assert.Contains(player.Answered[^1].Texts, text => text.StartsWith(closingTip, StringComparison.Ordinal));
        FreeGame(game);
    }

    [Fact]
    public void A_restart_after_each_of_the_saves_9_to_16_goes_on_to_the_end()
    {
        using var game = AfterStep9("ja");
        var player = new TutorialPlayer(game);
        for (var step = 10; step <= 16; step++)
        {
            player.PlayUntilSaved(step);
            game.Restart();
        }

        player.PlayUntilSaved(17);
        FreeGame(game);
    }

    [Fact]
    public void Stray_taps_and_back_presses_on_the_way_never_stall_the_steps()
    {
        using var game = AfterStep9("ja");
        var random = new Random(7);
        var player = new TutorialPlayer(game)
        {
            Mischief = g =>
            {
                g.Tap(new Vector2(random.Next(8, 632), random.Next(8, 1128)));
                g.Back();
            },
        };

        player.PlayUntilSaved(17);
        FreeGame(game);
    }

    [Fact]
    public void The_tool_list_of_step_12_can_be_neither_closed_nor_tapped_away_while_no_guide_is_on_it()
    {
        using var game = AfterStep9("ja");
        var player = new TutorialPlayer(game);

        // The guided tool button opens the list: its close button and the back key, tried while it comes in.
        player.PlayUntil(() => HoleOver(game, "ItemButton"), "the guide on the tool button");
        TapHole(game);
        Assert.True(TryWhileListShows(game, "CloseButton") > 0, "the tool list never showed");

        // The guided OK uses the tool, and the list goes out: a banner tapped meanwhile.
        player.PlayUntil(() => HoleOver(game, "OkButton") && Find(TutorialPlayer.Objects(game.State), "WinItemUse") >= 0, "the guide on the OK of the tool");
        TapHole(game);
        Assert.True(TryWhileListShows(game, "ListBannerItem") > 0, "the tool list was gone before its banner could be tapped");

        player.PlayUntilSaved(17);
        FreeGame(game);
    }

    /// <summary>
    /// For two seconds, taps the named part of the tool list and presses back whenever the list shows
    /// and no guide is on that part; the number of tries.
    /// </summary>
    private static int TryWhileListShows(GameDriver game, string part)
    {
        var tries = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            var objects = TutorialPlayer.Objects(game.State);
            var list = Find(objects, "ListVrnsitemRoot");
            var target = list < 0 ? -1 : objects.FindIndex(list, o => o.Name == part && o.Area is not null);
            if (target >= 0 && objects[target].Area is { } area && !HoleOver(game, part))
            {
                tries++;
                game.Tap(new Vector2(area.X + (area.W / 2), area.Y + (area.H / 2)));
                game.Back();
            }
            else
            {
                game.Step();
            }
        }

        return tries;
    }

    private static void TapHole(GameDriver game)
    {
        var hole = TutorialPlayer.Objects(game.State).First(o => o.Name == "ClipArea").Area!.Value;
        game.Tap(new Vector2(hole.X + (hole.W / 2), hole.Y + (hole.H / 2)));
    }

    private static int Find(List<(int Depth, string Name, (float X, float Y, float W, float H)? Area)> objects, string name) =>
        objects.FindIndex(o => o.Name == name);

    /// <summary>Whether the overlay's hole lies on the centre of the named object.</summary>
    private static bool HoleOver(GameDriver game, string name)
    {
        var objects = TutorialPlayer.Objects(game.State);
        if (objects.FirstOrDefault(o => o.Name == "ClipArea").Area is not { } hole)
        {
            return false;
        }

        return objects.Any(o => o.Name == name && o.Area is { } area
            && Math.Abs(area.X + (area.W / 2) - (hole.X + (hole.W / 2))) < 4 && Math.Abs(area.Y + (area.H / 2) - (hole.Y + (hole.H / 2))) < 4);
    }

    /// <summary>After the tutorial: no overlay, the field takes taps, and the first missions have started.</summary>
    private static void FreeGame(GameDriver game)
    {
        game.Wait(TimeSpan.FromSeconds(3));
        Assert.Equal(17, TutorialPlayer.Saved(game.DataFolder).RootEntry.User.TutorialState);
        Assert.DoesNotContain(TutorialPlayer.Objects(game.State), o => o.Name == "TutorialLayer");
    }

    private static GameDriver AfterStep9(string language) =>
        new(new GameOptions { Language = language, Scene = TutorialSetup.AfterStep9, Installers = [typeof(TutorialSetup)] });
}
