using System.Numerics;

namespace Vorrun.Driver.Tests.Field;

/// <summary>Journeys on the dig field, played by pointer.</summary>
public sealed class FieldJourneyTests
{
    public const string FieldScene = "Game/Scenes/GameField/TheGameFieldScene";

    private static readonly Vector2 Meadow = new(320, 900);

    /// <summary>The cell just above the start, which the first stage always lets the first worker dig.</summary>
    private static readonly Vector2 AboveStart = new(320, 700);

    /// <summary>The same cell once the camera has zoomed back out after the dispatch.</summary>
    private static readonly Vector2 DugCell = new(320, 570);

    [Fact]
    public void Agreeing_to_the_terms_starts_the_first_field()
    {
        using var game = new GameDriver();
        OpeningStory.AgreeToTheTerms(game);
        OpeningStory.TapThrough(game);

        // The tutorial's first story plays on the field, then its first window opens.
        game.WaitUntil(() => game.Scene == FieldScene && game.State.Contains("ActLayerRoot", StringComparison.Ordinal), TimeSpan.FromSeconds(20), "the tutorial's first story");
        for (var tap = 0; tap < 30 && game.State.Contains("ActLayerRoot", StringComparison.Ordinal); tap++)
        {
            game.Tap(Meadow);
            game.Wait(TimeSpan.FromSeconds(1.2));
        }

        game.WaitUntil(() => game.VisibleTexts.Contains("OK"), TimeSpan.FromSeconds(10), "the tutorial's first window");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("OkButton");
        game.Wait(TimeSpan.FromSeconds(2));
        Assert.Equal(FieldScene, game.Scene);
        Assert.DoesNotContain("OK", game.VisibleTexts);
    }

    [Fact]
    public void A_dig_goes_from_a_tap_on_a_cell_to_the_save()
    {
        using var game = StartAwake();
        DigAboveStart(game);
        Assert.Contains("100", game.VisibleTexts);

        game.Restart();
        ReachFieldFromTitle(game);
        Assert.Contains("100", game.VisibleTexts);
    }

    [Fact]
    public void A_dig_counts_toward_the_first_mission_and_the_keepers_notices_open_the_store_on_their_tabs()
    {
        using var game = StartAwake();
        DispatchAboveStart(game);
        game.Wait(TimeSpan.FromSeconds(6));
        game.Tap(DugCell);
        game.WaitUntil(() => game.VisibleTexts.Contains("ジャンク"), TimeSpan.FromSeconds(10), "the dig result with its junk");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("CloseButton");
        game.Wait(TimeSpan.FromSeconds(3));

        // The welcome gift is cleared from the start; its notice opens the missions, where the first dig shows.
        game.Tap(KeeperNotice(2));
        game.Wait(TimeSpan.FromSeconds(2));
        Assert.Equal(["はじめての発掘", "1", "/2"], game.VisibleTexts.SkipWhile(text => text != "はじめての発掘").Take(3));
        game.Tap("CloseButton");
        game.Wait(TimeSpan.FromSeconds(2));
        game.Tap(KeeperNotice(5));
        game.Wait(TimeSpan.FromSeconds(2));
        Assert.Contains("きょうの おまけ", game.VisibleTexts);
        Assert.DoesNotContain("はじめての発掘", game.VisibleTexts);
    }

    /// <summary>The keeper's notice icon of a type, in its column over the store.</summary>
    private static Vector2 KeeperNotice(int type) => new(592, 306 + (type * 78));

    [Fact]
    public void A_dig_goes_on_while_the_game_is_closed_and_is_taken_after_a_restart()
    {
        using var game = StartAwake();
        DispatchAboveStart(game);
        game.Restart();
        ReachFieldFromTitle(game);
        Assert.Contains("OverUIPluffin", game.State);

        game.Tap(CentreOf(game, "body"));
        game.WaitUntil(() => game.VisibleTexts.Contains("ジャンク"), TimeSpan.FromSeconds(10), "the dig result with its junk");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("CloseButton");
        game.Wait(TimeSpan.FromSeconds(3));
        Assert.Contains("100", game.VisibleTexts);
    }

    [Fact]
    public void A_dig_plays_through_while_no_save_can_be_written_and_the_files_on_disk_stay_as_they_were()
    {
        using var game = StartAwake();
        var folder = game.DataFolder;
        var before = SaveFiles(folder);
        // A folder where the new state is written first: every save fails, as on a full disk.
        var blocker = Path.Combine(folder, "r_a_data.new");
        Directory.CreateDirectory(blocker);

        DigAboveStart(game);
        game.SwitchAway();
        Assert.Contains("100", game.VisibleTexts);
        Assert.Equal(before, SaveFiles(folder));

        // Once the disk takes writes again, the next save has it all.
        Directory.Delete(blocker);
        game.SwitchAway();
        game.Restart();
        ReachFieldFromTitle(game);
        Assert.Contains("100", game.VisibleTexts);
    }

    [Fact]
    public void A_cancelled_dig_frees_its_worker_and_puts_its_find_back_for_the_next_dig()
    {
        using var game = StartAwake();
        DispatchAboveStart(game);
        game.Wait(TimeSpan.FromSeconds(0.7));
        game.Tap(DugCell);
        game.Wait(TimeSpan.FromSeconds(0.4));
        game.Tap("VrnsoutButton");
        game.Wait(TimeSpan.FromSeconds(0.5));
        Assert.Contains("ほるのを やめますか？\nつかった どうぐは もどってきます。", game.VisibleTexts);
        game.Tap("OkButton");

        // Long past the dig's end: nothing was found, and the worker is back with its stamina.
        game.Wait(TimeSpan.FromSeconds(6));
        Assert.DoesNotContain("100", game.VisibleTexts);
        Assert.DoesNotContain("OverUIPluffin", game.State);
        game.Tap(DugCell);
        game.WaitUntil(() => game.VisibleTexts.Contains("00:00:05"), TimeSpan.FromSeconds(5), "the dig menu again");
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.Equal(["10", "/", "10"], game.VisibleTexts.SkipWhile(text => text != "-1").Skip(1).Take(3));
        game.Tap("VrnsmenuBtnPlfRoot");
        game.Wait(TimeSpan.FromSeconds(8));
        game.Tap(DugCell);
        game.WaitUntil(() => game.VisibleTexts.Contains("ジャンク"), TimeSpan.FromSeconds(10), "the refunded junk found again");
    }

    [Fact]
    public void A_blast_over_a_busy_worker_cancels_its_dig_and_digs_its_cell()
    {
        using var game = StartAwake(FieldSetup.AwakeWorkerWithBombs);
        DispatchAboveStart(game);
        game.Wait(TimeSpan.FromSeconds(0.7));
        game.Tap(DugCell);
        game.Wait(TimeSpan.FromSeconds(0.4));
        game.Tap("BombButton");
        game.WaitUntil(() => game.State.Contains("ListBannerBomb", StringComparison.Ordinal), TimeSpan.FromSeconds(3), "the bomb list");
        game.Wait(TimeSpan.FromSeconds(0.3));
        game.Tap(CentreOf(game, "ListBannerBomb"));
        game.Wait(TimeSpan.FromSeconds(0.4));
        game.Tap("BlastButton");
        game.Wait(TimeSpan.FromSeconds(0.3));
        Assert.DoesNotContain("OverUIPluffin", game.State);

        game.WaitUntil(() => game.VisibleTexts.Contains("ばくだんで こんなに でてきたよ！") && game.VisibleTexts.Contains("ジャンク"), TimeSpan.FromSeconds(10), "the blast's result");
        game.WaitUntil(() => game.VisibleTexts.Contains("CLOSE"), TimeSpan.FromSeconds(20), "the result's close button");
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Tap("CloseButton");

        // The worker's own dig was called off: its time passes with no finish to take.
        game.Wait(TimeSpan.FromSeconds(6));
        Assert.DoesNotContain("OverUIPluffin", game.State);

        // The HUD's junk count, its first text, holds what the blast found.
        Assert.True(int.Parse(game.VisibleTexts[0], System.Globalization.CultureInfo.InvariantCulture) >= 100);
    }

    [Fact]
    public void The_ship_menu_opens_each_list_once_the_one_before_has_closed_and_then_leaves_for_the_hub()
    {
        using var game = StartAwake();
        game.Tap("ShipButton");
        game.Wait(TimeSpan.FromSeconds(1.5));
        foreach (var (button, title) in new[] { ("GoalsButton", "BURIED"), ("BookButton", "おたから"), ("ItemsButton", "TOOLS") })
        {
            game.Tap(button);
            game.Wait(TimeSpan.FromSeconds(2));
            Assert.Contains(title, game.VisibleTexts);
            game.Tap("CloseButton");
            game.Wait(TimeSpan.FromSeconds(2));
            Assert.DoesNotContain(title, game.VisibleTexts);
        }

        game.Tap("BaseButton");
        game.WaitUntil(() => game.Scene == "Game/Scenes/InsideShip/TheInsideShipScene", TimeSpan.FromSeconds(6), "the ship hub");
    }

    /// <summary>The centre on screen of the first object of that name, a worker's body for one.</summary>
    private static Vector2 CentreOf(GameDriver game, string name)
    {
        var line = game.State.Split('\n').First(line => line.TrimStart().StartsWith(name + " [", StringComparison.Ordinal));
        var place = line[(line.IndexOf(" at ", StringComparison.Ordinal) + 4)..].Split(' ');
        var xy = place[0].Split(',').Select(value => float.Parse(value, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        var size = place[1].Split('x').Select(value => float.Parse(value, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        return new Vector2(xy[0] + (size[0] / 2), xy[1] + (size[1] / 2));
    }

    /// <summary>Taps the cell above the start and sends the first worker there; its dig takes 5 seconds.</summary>
    private static Dictionary<string, string> SaveFiles(string folder) =>
        Directory.GetFiles(folder, "r_a_data*").ToDictionary(path => Path.GetFileName(path), path => Convert.ToHexString(File.ReadAllBytes(path)));

    /// <summary>Sends the worker to the cell above the start and takes the find when the dig is done.</summary>
    private static void DigAboveStart(GameDriver game)
    {
        DispatchAboveStart(game);
        game.Wait(TimeSpan.FromSeconds(6));
        game.Tap(DugCell);
        game.WaitUntil(() => game.VisibleTexts.Contains("ジャンク"), TimeSpan.FromSeconds(10), "the dig result with its junk");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("CloseButton");
        game.Wait(TimeSpan.FromSeconds(3));
    }

    private static void DispatchAboveStart(GameDriver game)
    {
        game.Tap(AboveStart);
        game.WaitUntil(() => game.VisibleTexts.Contains("00:00:05"), TimeSpan.FromSeconds(5), "the dig menu");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("VrnsmenuBtnPlfRoot");
        game.Wait(TimeSpan.FromSeconds(2));
    }

    /// <summary>From the title of a player who has agreed to the terms, to the field taking input.</summary>
    private static void ReachFieldFromTitle(GameDriver game)
    {
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Tap(Meadow);
        game.Wait(TimeSpan.FromSeconds(3));
        game.Tap(Meadow);
        OpeningStory.TapThrough(game);
        game.WaitUntil(() => game.Scene == FieldScene, TimeSpan.FromSeconds(10), "the field");
        game.Wait(TimeSpan.FromSeconds(3));
    }

    /// <summary>A player with an awake worker on the first field, its mission window closed.</summary>
    private static GameDriver StartAwake(string setup = FieldSetup.AwakeWorker)
    {
        var game = new GameDriver(new GameOptions { Scene = setup, Installers = [typeof(FieldSetup)] });
        game.WaitUntil(() => game.Scene == FieldScene && game.VisibleTexts.Contains("OK"), TimeSpan.FromSeconds(20), "the first mission's window");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("OkButton");
        game.Wait(TimeSpan.FromSeconds(2));
        return game;
    }
}
