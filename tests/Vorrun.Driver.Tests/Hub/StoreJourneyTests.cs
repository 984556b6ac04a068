/*
 * Plays the store through the driver from two seeded saves and checks both the screen and the save
 * file. StoreSetup registers the two start scenes; its Preparer writes the seed and passes on to
 * the field, where ReachField takes over. OpenStore leaves the shop tab showing, which Buy,
 * TapBonusRow and TakeBonus need, and CloseResult has to clear a result window before the next
 * action. Saved reads the file on disk, so the final checks cover what was written and not what
 * the running game holds.
 */
using Vorrun.Driver.Tests.Field;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Save;

namespace Vorrun.Driver.Tests.Hub;

/// <summary>The general store over the field, played by pointer: buying, being turned down, the day's bonus and the mission board.</summary>
public sealed class StoreJourneyTests
{
    private const string Bought = "スコップを 1こ\nてにいれた！";
    private const string Full = "これいじょうは もてないよ。\nすこし つかってから またきてね。";
    private const string Short = "ジャンクが たりないよ。\nほって あつめてきてね。";
    private const int JunkGatheringMission = 1007;
    /// <summary>
    /// The ending of a gift message whatever the item, which lets TakeBonus spot a prize without
    /// knowing what was drawn. The mission's can message ends the same way, so an earlier result
    /// must be closed before TakeBonus waits for this.
    /// </summary>
    private const string Got = "こ\nもらった！";

    /// <summary>
    /// The sums rest on the seed: 100 junk less one shovel at 50 leaves 50, so the two refused
    /// purchases must have taken nothing. The bonus comes on top, giving 50 + bonusJunk.
    /// </summary>
    [Fact]
    public void A_shopper_buys_is_turned_down_when_full_or_short_takes_the_days_bonus_once_a_day_and_claims_a_mission()
    {
        using var game = new GameDriver(new GameOptions { Scene = StoreSetup.Shopper, Installers = [typeof(FieldSetup), typeof(StoreSetup)] });
        ReachField(game);
        OpenStore(game);

        // 100 junk and 98 shovels: one more shovel fits, the next does not, and the saw costs more than is left.
        Buy(game, "ListBannerShop3001");
        Assert.Contains(Bought, game.VisibleTexts);
        CloseResult(game);
        // The first purchase brought the count to 99, so this one is refused for room although the
        // 50 junk left would pay for it.
        Buy(game, "ListBannerShop3001");
        Assert.Contains(Full, game.VisibleTexts);
        CloseResult(game);
        Buy(game, "ListBannerShop3011");
        Assert.Contains(Short, game.VisibleTexts);
        CloseResult(game);

        var bonusJunk = TakeBonus(game);
        CloseResult(game);

        // Taken today: the row greys out and says so, and a tap on it opens nothing.
        Assert.Contains("また あした", game.VisibleTexts);
        TapBonusRow(game);
        Assert.DoesNotContain("WinItemMsg", game.State, StringComparison.Ordinal);

        game.Tap("MissionTab");
        game.Wait(TimeSpan.FromSeconds(1.5));
        game.Tap("ListBannerMission500001");
        game.WaitUntil(() => game.VisibleTexts.Contains("カンヅメを 1こ\nもらった！"), TimeSpan.FromSeconds(5), "the welcome gift");
        CloseResult(game);
        game.WaitUntil(() => !game.State.Contains("ListBannerMission500001", StringComparison.Ordinal), TimeSpan.FromSeconds(5), "the claimed mission leaving the open list");

        CloseStore(game);
        game.Restart();
        ReachField(game);
        var root = Saved(game);
        Assert.Equal(50 + bonusJunk, root.User.Junks);

        // The seeded draw gives junk, and the mission gathering junk counts all of it.
        Assert.True(bonusJunk > 1, "the day's bonus drew junk");
        // Equality also shows that the 100 junk given by the setup is not counted as gathered.
        Assert.Equal(bonusJunk, root.Mission.GetCounter(JunkGatheringMission));
        Assert.Equal(1, root.User.DailyMovie);
        Assert.True(root.Mission.IsMissionRewardReceived(500001));

        // The same day after a restart the bonus stays taken; the next day it is back.
        OpenStore(game);
        Assert.Contains("また あした", game.VisibleTexts);
        CloseStore(game);
        // The clock moves before the restart, so the game comes up on the new day. The count then
        // reads 2, not 1: DailyMovie goes on adding up across days.
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Restart();
        ReachField(game);
        OpenStore(game);
        TakeBonus(game);
        CloseResult(game);
        CloseStore(game);
        Assert.Equal(2, Saved(game).User.DailyMovie);
    }

    /// <summary>
    /// The veteran starts with DailyMovie at 3. The cancelled video must leave it there and keep
    /// the row open for a second try, and the watched one brings it to 4; a count of 5 would mean
    /// the cancelled try was charged.
    /// </summary>
    [Fact]
    public void A_fourth_bonus_needs_a_whole_video_and_the_board_holds_back_a_reward_that_will_not_fit_and_shows_a_mission_under_way()
    {
        using var game = new GameDriver(new GameOptions { Scene = StoreSetup.Veteran, Installers = [typeof(FieldSetup), typeof(StoreSetup)] });
        ReachField(game);
        OpenStore(game);

        game.SetNextVideo("cancel");
        TapBonusRow(game);
        game.WaitUntil(() => game.VisibleTexts.Contains("どうがを みて もらう？"), TimeSpan.FromSeconds(3), "the question naming the video");
        game.Wait(TimeSpan.FromSeconds(0.8));
        game.Tap("WinItemMsg/Panel/OkButton");
        game.WaitUntil(() => game.VisibleTexts.Contains("どうがが とちゅうで とじたので\nおまけは わたせないよ。"), TimeSpan.FromSeconds(5), "the cancelled video");
        CloseResult(game);

        game.SetNextVideo("watch");
        TakeBonus(game);
        CloseResult(game);
        Assert.Contains("また あした", game.VisibleTexts);

        game.Tap("MissionTab");
        game.Wait(TimeSpan.FromSeconds(1.5));
        // The reward is a can and the setup already gave 99 of them, so the claim is turned down
        // and the row has to stay on the board.
        game.Tap("ListBannerMission500001");
        game.WaitUntil(() => game.VisibleTexts.Contains("ほうしゅうが もちきれないよ。\nすこし つかってから うけとってね。"), TimeSpan.FromSeconds(3), "the reward held back");
        CloseResult(game);
        Assert.Contains("ListBannerMission500001", game.State, StringComparison.Ordinal);

        game.Tap("ListBannerMission1001");
        game.WaitUntil(() => game.State.Contains("WinMissionDetail", StringComparison.Ordinal), TimeSpan.FromSeconds(3), "the mission's detail");
        CloseResult(game);
        game.WaitUntil(() => !game.State.Contains("WinMissionDetail", StringComparison.Ordinal), TimeSpan.FromSeconds(3), "the detail closing");

        CloseStore(game);
        var root = Saved(game);
        Assert.Equal(4, root.User.DailyMovie);
        Assert.False(root.Mission.IsMissionRewardReceived(500001));
    }

    private static MainEntry Saved(GameDriver game)
    {
        var save = new MainSaveData();
        Assert.True(save.LoadFromMemory(File.ReadAllBytes(Path.Combine(game.DataFolder, MainSaveData.MainSaveDataName))));
        return save.RootEntry;
    }

    /// <summary>
    /// Serves a first start and a restart alike. The greeting may be absent, so the loop runs zero
    /// to four times and stops once the detail window is gone; the pause lets a window close before
    /// State is read again.
    /// </summary>
    private static void ReachField(GameDriver game)
    {
        game.WaitUntil(() => game.Scene == FieldJourneyTests.FieldScene, TimeSpan.FromSeconds(20), "the field");
        game.Wait(TimeSpan.FromSeconds(4));

        // The mission under way greets the player first.
        for (var i = 0; i < 4 && game.State.Contains("WinMissionDetail", StringComparison.Ordinal); i++)
        {
            game.Tap("OkButton");
            game.Wait(TimeSpan.FromSeconds(2));
        }

        game.Wait(TimeSpan.FromSeconds(2));
    }

    /// <summary>
    /// Leaves the wares showing whichever tab came up. The first wait accepts rows of either tab,
    /// since waiting for wares alone would time out when the mission tab opens.
    /// </summary>
    private static void OpenStore(GameDriver game)
    {
        game.Tap("StoreButton");
        game.WaitUntil(() => game.State.Contains("ListBannerMission", StringComparison.Ordinal) || game.State.Contains("ListBannerShop", StringComparison.Ordinal), TimeSpan.FromSeconds(5), "the store");
        game.Wait(TimeSpan.FromSeconds(1));

        // The store opens on the tab last shown.
        if (!game.State.Contains("ListBannerShop3001", StringComparison.Ordinal))
        {
            game.Tap("ShopTab");
            game.WaitUntil(() => game.State.Contains("ListBannerShop3001", StringComparison.Ordinal), TimeSpan.FromSeconds(5), "the store's wares");
            game.Wait(TimeSpan.FromSeconds(1));
        }
    }

    private static void CloseStore(GameDriver game)
    {
        game.Tap("ListYrsRoot/Panel/CloseButton");
        game.WaitUntil(() => !game.State.Contains("ListYrsRoot", StringComparison.Ordinal), TimeSpan.FromSeconds(5), "the store closing");
        game.Wait(TimeSpan.FromSeconds(1));
    }

    /// <summary>
    /// Confirms the purchase without judging the outcome: bought, full and short all end in a
    /// result that the caller checks and then closes with CloseResult.
    /// </summary>
    private static void Buy(GameDriver game, string row)
    {
        game.Tap(row);
        game.WaitUntil(() => game.State.Contains("WinItemBuyJunk", StringComparison.Ordinal), TimeSpan.FromSeconds(3), "the purchase question");
        // A tap on a window still springing in does nothing, so the pause comes before the button.
        game.Wait(TimeSpan.FromSeconds(0.8));
        game.Tap("WinItemBuyJunk/Panel/TradeButton");
        game.Wait(TimeSpan.FromSeconds(1.5));
    }

    private static void TapBonusRow(GameDriver game)
    {
        // The bonus row is at the foot of the wares: the list scrolls until it shows whole.
        var list = new System.Numerics.Vector2(320, 450);
        // Scrolls one notch at a time and stops as soon as the row can be located; after 12
        // notches the tap is tried regardless. A row already in view needs no scrolling.
        for (var notch = 0; notch < 12 && !Reachable(game, "ListBannerShop1001"); notch++)
        {
            game.Wheel(list, -1);
            game.Wait(TimeSpan.FromSeconds(0.3));
        }

        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Tap("ListBannerShop1001");
        game.Wait(TimeSpan.FromSeconds(1));
    }

    private static bool Reachable(GameDriver game, string name)
    {
        try
        {
            game.Locate(name);
            return true;
        }
        catch (GameFailureException)
        {
            return false;
        }
    }

    /// <summary>Takes the day's bonus; the junk it gave, if it drew junk.</summary>
    private static int TakeBonus(GameDriver game)
    {
        TapBonusRow(game);
        game.WaitUntil(() => game.State.Contains("WinItemMsg", StringComparison.Ordinal), TimeSpan.FromSeconds(3), "the bonus question");
        game.Wait(TimeSpan.FromSeconds(0.8));
        game.Tap("WinItemMsg/Panel/OkButton");
        game.WaitUntil(() => game.VisibleTexts.Any(text => text.EndsWith(Got, StringComparison.Ordinal)), TimeSpan.FromSeconds(5), "the bonus");
        game.Wait(TimeSpan.FromSeconds(1));
        var got = game.VisibleTexts.First(text => text.EndsWith(Got, StringComparison.Ordinal));
        // For "ジャンクを ", 30 and the ending in Got, the slice drops the first six and the last seven
        // characters and leaves "30", so 30 is returned. Another prize gives 0, which is how the
        // first test can tell that junk was drawn.
        return got.StartsWith("ジャンクを ", StringComparison.Ordinal) ? int.Parse(got["ジャンクを ".Length..^Got.Length], System.Globalization.CultureInfo.InvariantCulture) : 0;
    }

    private static void CloseResult(GameDriver game)
    {
        game.Wait(TimeSpan.FromSeconds(0.8));
        game.Tap("OkButton");
        game.Wait(TimeSpan.FromSeconds(1.2));
    }
}

/// <summary>Players on the first field for the store: a shopper with 100 junk and 98 shovels, and a veteran past the free bonuses whose cans are full.</summary>
public static class StoreSetup
{
    public const string Shopper = "Test/Store/Shopper";
    public const string Veteran = "Test/Store/Veteran";

    public static void Install(GameLoop loop)
    {
        _ = loop;
        // The two factories differ in the Veteran flag alone. The tests install FieldSetup as
        // well, since Preparer ends by loading its AwakeWorker scene.
        SceneRegistry.Register(Shopper, () => new SceneObject("Setup").AddComponent(new Preparer()));
        SceneRegistry.Register(Veteran, () => new SceneObject("Setup").AddComponent(new Preparer { Veteran = true }));
    }

    private sealed class Preparer : Behaviour
    {
        public bool Veteran { get; init; }

        protected override void OnStart()
        {
            var save = MainSaveData.GetInstance();
            save.LoadOrCreate();
            var user = save.RootEntry.User;
            // A restart runs this setup again on the saved game. Seeding is skipped once either
            // value has left zero, so junk spent and bonuses taken are kept; without the check the
            // shopper would get another 100 junk after the restart.
            if (user.DailyMovie == 0 && user.Junks == 0)
            {
                if (Veteran)
                {
                    user.DailyMovie = 3;
                    user.AddShopItem("2001", 99);
                }
                else
                {
                    user.AddJunk(100);
                    user.AddShopItem("3001", 98);
                }
            }

            MainSaveData.Save();
            GameLoop.Current.LoadScene(FieldSetup.AwakeWorker);
        }
    }
}
