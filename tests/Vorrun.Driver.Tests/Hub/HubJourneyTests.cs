/*
 * Plays the ship hub by pointer and back key: upgrades, outfits, free and video cans, the revival
 * room, and the ways in and out. Where a test comes from the field, OpenField or SettleOnANewStage
 * clears the stage's first windows and GoToHub crosses over; two tests start in the hub scene
 * itself. From there a test taps a button, waits for a window's name to enter or leave the text of
 * the game's state, and pauses before the next tap. The helpers keep nothing between calls: the
 * driver passed to them holds all the state, and each expects the screen its caller left.
 */
using System.Globalization;
using Vorrun.Driver.Tests.Scenes;

namespace Vorrun.Driver.Tests.Hub;

/// <summary>The ship hub, reached from the field and played by pointer.</summary>
public sealed class HubJourneyTests
{
    /// <summary>
    /// These names are compared whole with the driver's scene. The hub's also serves as a start
    /// option, for a game that opens there without the field.
    /// </summary>
    public const string HubScene = "Game/Scenes/InsideShip/TheInsideShipScene";
    public const string FieldScene = "Game/Scenes/GameField/TheGameFieldScene";
    public const string RevivalScene = "Game/Scenes/FukkatsuSpace/TheFukkatsuScene";

    [Fact]
    public void An_upgrade_an_outfit_and_a_free_can_are_kept_after_the_field_and_a_restart()
    {
        using var game = OpenField(HubScenes.Outfitted);
        GoToHub(game);
        // The starting 30 junk is seen first, so that the 10 further down shows a payment of 20.
        Assert.Contains(HubScenes.StartJunk.ToString(CultureInfo.InvariantCulture), game.VisibleTexts);

        // The arm goes from level 1 to 2 for 20 junk.
        game.Tap("EquipButton");
        game.WaitUntil(() => game.State.Contains("CstmHkbnRoot [", StringComparison.Ordinal), what: "the equipment menu");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("Cstmbtn1");
        game.WaitUntil(() => game.State.Contains("WinCstm [", StringComparison.Ordinal), what: "the upgrade window");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("UpgradeButton");
        game.WaitUntil(() => !game.State.Contains("WinCstm [", StringComparison.Ordinal), what: "the upgrade window to close");
        game.Wait(TimeSpan.FromSeconds(1.5));
        // The texts are compared as whole labels, so this finds only one that reads exactly 10,
        // not 100 or 210.
        Assert.Contains("10", game.VisibleTexts);
        game.Tap("BackButton");
        game.WaitUntil(() => !game.State.Contains("CstmHkbnRoot [", StringComparison.Ordinal), what: "the equipment menu to close");
        game.Wait(TimeSpan.FromSeconds(1));

        // The bought outfit is put on.
        game.Tap("OutfitButton");
        game.WaitUntil(() => game.VisibleTexts.Contains("ひまわりぼうし"), what: "the outfit list");
        game.Wait(TimeSpan.FromSeconds(1));
        // CentreOf counts from zero, so this is the second banner; the name alone would not say
        // which one is meant.
        game.Tap(CentreOf(game, "ListBannerShop", 1));
        game.WaitUntil(() => game.State.Contains("CstmSkinVerify [", StringComparison.Ordinal), what: "the outfit change");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("CstmSkinVerify/Panel/Buttons/OkButton");
        game.Wait(TimeSpan.FromSeconds(1.5));
        // A tap on the page ends the finishing pose after OK, as the back key does in the test of
        // the outfit change.
        game.Tap(new System.Numerics.Vector2(320, 560));
        game.WaitUntil(() => !game.State.Contains("CstmSkinVerify [", StringComparison.Ordinal), what: "the outfit change to close");
        game.Wait(TimeSpan.FromSeconds(1));

        // Vuro hands out today's free can after its flyer.
        game.Tap("CansButton");
        game.WaitUntil(() => game.State.Contains("WinVuroRoot [", StringComparison.Ordinal), what: "Vuro's window");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("FreeCanButton");
        game.WaitUntil(() => game.State.Contains("WinAdItem [", StringComparison.Ordinal), what: "the flyer with the can");

        // The flyer can be closed after its first two seconds.
        game.Wait(TimeSpan.FromSeconds(2.5));
        game.Tap("WinAdItem/Panel/CloseButton");
        game.WaitUntil(() => !game.State.Contains("WinAdItem [", StringComparison.Ordinal), what: "the flyer to close");
        game.Wait(TimeSpan.FromSeconds(1));
        // One of the day's three free cans has been taken, so the label that speaks of cans must
        // show a 2.
        Assert.Contains(game.VisibleTexts, text => text.Contains('2', StringComparison.Ordinal) && text.Contains("カンヅメ", StringComparison.Ordinal));
        game.Tap("WinVuroRoot/Panel/CloseButton");
        game.WaitUntil(() => !game.State.Contains("WinVuroRoot [", StringComparison.Ordinal), what: "Vuro's window to close");
        game.Wait(TimeSpan.FromSeconds(1));

        game.Tap("DigButton");
        game.WaitUntil(() => game.Scene == FieldScene, TimeSpan.FromSeconds(10), "the field");
        game.Wait(TimeSpan.FromSeconds(3));

        RestartToTheField(game);
        // The field was last entered from the hub, so its ship menu is open again after the
        // restart and the base button can be tapped at once.
        GoToHub(game, menuOpen: true);
        Assert.Contains("10", game.VisibleTexts);
        game.Tap("CansButton");
        game.WaitUntil(() => game.State.Contains("WinVuroRoot [", StringComparison.Ordinal), what: "Vuro's window");
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.Contains(game.VisibleTexts, text => text.Contains('2', StringComparison.Ordinal) && text.Contains("カンヅメ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows fix which request wins when several are made: Vuro's notice comes before the map
    /// (second row), and the map before the result of a cleared stage (third). A cleared stage
    /// alone opens the map's detail. In the first row the entry is not from the field, and the
    /// notice opens nothing.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, false, "")]
    [InlineData(true, true, true, false, "WinVuroRoot")]
    [InlineData(true, false, true, true, "WinMapRoot")]
    [InlineData(true, false, false, true, "WinMapDetailResult")]
    [InlineData(true, false, false, false, "")]
    public void The_hub_opens_the_one_window_its_entry_asks_for(bool fromTheField, bool canNotice, bool map, bool stageCleared, string window)
    {
        using var game = new GameDriver(new GameOptions { Scene = HubScenes.HubEntryWith(fromTheField, canNotice, map, stageCleared), Installers = [typeof(HubScenes)] });
        game.WaitUntil(() => game.Scene == HubScene, what: "the hub");
        game.Wait(TimeSpan.FromSeconds(2));

        string[] windows = ["WinVuroRoot", "WinMapRoot", "WinMapDetailResult"];
        // Both sides are filtered from the same array, so the expected window must be there and
        // the other two must not. With an empty name the left side is empty, and none of the three
        // may show.
        Assert.Equal(windows.Where(w => w == window), windows.Where(w => game.State.Contains(w + " [", StringComparison.Ordinal)));
        if (window.Length == 0)
        {
            // The plain entry ends with the menu in, its buttons ready.
            Assert.Null(game.WhyNotTappable("CansButton"));
        }
    }

    [Fact]
    public void The_back_key_cancels_an_outfit_change_before_ok_and_finishes_it_after()
    {
        using var game = OpenField(HubScenes.Outfitted);
        GoToHub(game);
        // The layer has to be missing at the start, or finding it at the end would say nothing
        // about this change.
        Assert.DoesNotContain(HatLayer, game.State, StringComparison.Ordinal);
        game.Tap("OutfitButton");
        ChooseTheSunflowerHat(game);

        // Before OK the back key cancels, and the list comes back.
        game.Back();
        game.WaitUntil(() => !game.State.Contains("CstmSkinVerify [", StringComparison.Ordinal), what: "the outfit change to close");
        // The outfit button is not tapped again: the helper waits for the hat's name, which shows
        // that cancelling led back to the list.
        ChooseTheSunflowerHat(game);

        // After OK the back key ends the finishing pose, and Zivi wears the hat in the cabin.
        game.Tap("CstmSkinVerify/Panel/Buttons/OkButton");
        game.Wait(TimeSpan.FromSeconds(1.5));
        // The window must still be open here, or the back key below would reach the hub's menu
        // instead of the finishing pose.
        Assert.Contains("CstmSkinVerify [", game.State, StringComparison.Ordinal);
        game.Back();
        game.WaitUntil(() => !game.State.Contains("CstmSkinVerify [", StringComparison.Ordinal), what: "the outfit change to finish");
        game.Wait(TimeSpan.FromSeconds(1));
        // The list has to be gone too: finishing a change leads back to the cabin, while
        // cancelling one leads back to the list.
        Assert.DoesNotContain("ListSkinRoot [", game.State, StringComparison.Ordinal);
        Assert.Contains(HatLayer, game.State, StringComparison.Ordinal);
    }

    /// <summary>The layer that an outfit lays over Zivi's figure; the default outfit has none.</summary>
    private const string HatLayer = " Outfit [Image]";

    /// <summary>
    /// Needs the outfit list open or about to open, and leaves the change window waiting for OK or
    /// the back key.
    /// </summary>
    private static void ChooseTheSunflowerHat(GameDriver game)
    {
        game.WaitUntil(() => game.VisibleTexts.Contains("ひまわりぼうし"), what: "the outfit list");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap(CentreOf(game, "ListBannerShop", 1));
        game.WaitUntil(() => game.State.Contains("CstmSkinVerify [", StringComparison.Ordinal), what: "the outfit change");
        game.Wait(TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void Upgrading_the_digging_arm_shortens_a_dig_on_the_field_and_the_shorter_time_holds_after_a_restart()
    {
        // Hard sand in the desert takes 50 s; the arm (2 % a level) and the sunflower hat (5 %)
        // take 7 % off, 46 s, and the arm's second level 9 %, 45 s.
        using var game = new GameDriver(new GameOptions { Scene = HubScenes.OutfittedInTheDesert, Installers = [typeof(HubScenes), typeof(FieldScenes)] });
        // This stage opens with a story that OpenField does not page through, so the game is
        // started here and settled by its own helper.
        SettleOnANewStage(game);

        // The cell two to the left of the start, kept as a place on the field: the camera moves.
        var hardSand = new System.Numerics.Vector2(64, 570) - FieldOrigin(game);
        // 7 % off 50 s leaves 46.5 s, and the label expected is the one with the fraction dropped.
        Assert.Equal("00:00:46", DigTimeOf(game, hardSand));

        GoToHub(game);
        game.Tap("EquipButton");
        game.WaitUntil(() => game.State.Contains("CstmHkbnRoot [", StringComparison.Ordinal), what: "the equipment menu");
        game.Wait(TimeSpan.FromSeconds(1));
        Upgrade(game);
        game.Wait(TimeSpan.FromSeconds(1.5));
        game.Back();
        game.WaitUntil(() => !game.State.Contains("CstmHkbnRoot [", StringComparison.Ordinal), what: "the equipment menu to close");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("DigButton");
        game.WaitUntil(() => game.Scene == FieldScene, TimeSpan.FromSeconds(10), "the field");
        game.Wait(TimeSpan.FromSeconds(3));
        // 9 % off leaves 45.5 s, shown as 45. The cell is kept relative to the field's corner, so
        // the same sand is measured although the field has been loaded anew.
        Assert.Equal("00:00:45", DigTimeOf(game, hardSand));

        RestartToTheField(game);
        Assert.Equal("00:00:45", DigTimeOf(game, hardSand));
    }

    [Fact]
    public void Opened_straight_from_its_scene_the_hub_still_opens_vuros_window()
    {
        // Here the day's free cans are not known yet: the cans button locks until the time comes,
        // which can answer before the button has even taken its lock.
        using var game = new GameDriver(new GameOptions { Scene = HubScene });
        game.Wait(TimeSpan.FromSeconds(3));
        game.Tap("CansButton");
        game.WaitUntil(() => game.State.Contains("WinVuroRoot [", StringComparison.Ordinal), TimeSpan.FromSeconds(5), "Vuro's window");
        game.Wait(TimeSpan.FromSeconds(1));
        // No can has been taken in this game, so all three of the day are still offered.
        Assert.Contains(game.VisibleTexts, text => text.Contains('3', StringComparison.Ordinal) && text.Contains("カンヅメ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_player_sees_the_locks_which_returns_to_the_menu_do_not_multiply_and_the_back_key_leaves_once()
    {
        using var game = OpenField(FieldScenes.Ready);
        GoToHub(game);
        // Counted before the round trips, so that the same count after them shows that none were
        // added.
        Assert.Equal(3, LockIcons(game));

        // If each return to the menu laid its locks over the old ones, two visits would raise the
        // count above three.
        for (var visit = 0; visit < 2; visit++)
        {
            game.Tap("CansButton");
            game.WaitUntil(() => game.State.Contains("WinVuroRoot [", StringComparison.Ordinal), what: "Vuro's window");
            game.Wait(TimeSpan.FromSeconds(1));
            game.Back();
            game.WaitUntil(() => !game.State.Contains("WinVuroRoot [", StringComparison.Ordinal), what: "Vuro's window to close");
            game.Wait(TimeSpan.FromSeconds(1));
        }

        Assert.Equal(3, LockIcons(game));

        // The back key leaves for the field; pressed again during the fade it starts nothing more.
        game.Back();
        game.WaitFrames(3);
        game.Back();
        game.WaitUntil(() => game.Scene == FieldScene, TimeSpan.FromSeconds(10), "the field");
        // These seconds give a second departure time to show itself, had the second press started
        // one; the scene is checked again after them.
        game.Wait(TimeSpan.FromSeconds(3));
        Assert.Equal(FieldScene, game.Scene);
    }

    [Fact]
    public void Short_of_junk_the_upgrade_explains_itself_and_the_back_key_during_a_level_up_leaves_nothing_broken()
    {
        using var game = OpenField(HubScenes.Outfitted);
        GoToHub(game);
        game.Tap("EquipButton");
        game.WaitUntil(() => game.State.Contains("CstmHkbnRoot [", StringComparison.Ordinal), what: "the equipment menu");
        game.Wait(TimeSpan.FromSeconds(1));

        // 30 junk pays for level 2 (20) but not level 3 (40).
        Upgrade(game);
        // Upgrade returns two frames after its window has gone, and no pause is added, so this
        // press comes while the level-up is still playing.
        game.Back();
        game.WaitUntil(() => !game.State.Contains("CstmHkbnRoot [", StringComparison.Ordinal), what: "the equipment menu to close");
        game.Wait(TimeSpan.FromSeconds(2));
        // Opening the menu a second time shows that the interrupted level-up left the hub usable.
        game.Tap("EquipButton");
        game.WaitUntil(() => game.State.Contains("CstmHkbnRoot [", StringComparison.Ordinal), what: "the equipment menu again");
        game.Wait(TimeSpan.FromSeconds(1));
        // With 10 junk left, the 40 for level 3 cannot be paid. The helper's wait for the window
        // to go still succeeds, because the refusal takes its place; the OK below brings the
        // window back.
        Upgrade(game);
        game.WaitUntil(() => game.VisibleTexts.Any(text => text.StartsWith("ジャンクが たりないよ", StringComparison.Ordinal)), what: "the refusal");
        // A refused upgrade takes nothing: the 10 left by the first one is still there.
        Assert.Contains("10", game.VisibleTexts);
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("OkButton");
        game.WaitUntil(() => game.State.Contains("WinCstm [", StringComparison.Ordinal), what: "the upgrade window again");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Back();
        game.WaitUntil(() => !game.State.Contains("WinCstm [", StringComparison.Ordinal), what: "the upgrade window to close");
        game.Wait(TimeSpan.FromSeconds(1));
        // The back key closes one window at a time, so the equipment menu beneath must still be
        // open.
        Assert.Contains("CstmHkbnRoot [", game.State, StringComparison.Ordinal);
    }

    [Fact]
    public void At_the_last_level_the_upgrade_shows_no_next_level_and_explains_why_it_cannot_go_on()
    {
        using var game = OpenField(HubScenes.ArmAtTheTop);
        GoToHub(game);
        game.Tap("EquipButton");
        game.WaitUntil(() => game.State.Contains("CstmHkbnRoot [", StringComparison.Ordinal), what: "the equipment menu");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("Cstmbtn1");
        game.WaitUntil(() => game.State.Contains("WinCstm [", StringComparison.Ordinal), what: "the upgrade window");
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.Contains("10", game.VisibleTexts);
        // With no next level to show, three labels hold dashes instead of values.
        Assert.Equal(3, game.VisibleTexts.Count(text => text == "--"));

        game.Tap("UpgradeButton");
        game.WaitUntil(() => game.VisibleTexts.Any(text => text.StartsWith("これいじょう", StringComparison.Ordinal)), what: "the explanation");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("OkButton");
        game.WaitUntil(() => game.State.Contains("WinCstm [", StringComparison.Ordinal), what: "the upgrade window again");
        // The starting junk is still whole, so the refused upgrade has cost nothing.
        Assert.Contains(HubScenes.StartJunk.ToString(CultureInfo.InvariantCulture), game.VisibleTexts);
    }

    [Fact]
    public void In_chinese_the_hub_goes_to_the_revival_room_and_comes_back_to_its_menu()
    {
        // In this class only this test passes a language; without one OpenField starts the game in
        // Japanese.
        using var game = OpenField(HubScenes.Outfitted, "zh");
        GoToHub(game);
        // The menu's label for going to dig, in Chinese. It is looked for again at the end, which
        // shows both that the menu is back and that the language has held through two scene
        // changes.
        Assert.Contains("去挖掘", game.VisibleTexts);
        game.Tap("EquipButton");
        game.WaitUntil(() => game.State.Contains("CstmHkbnRoot [", StringComparison.Ordinal), what: "the equipment menu");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("Cstmbtn1");
        game.WaitUntil(() => game.State.Contains("WinCstm [", StringComparison.Ordinal), what: "the upgrade window");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Back();
        game.WaitUntil(() => !game.State.Contains("WinCstm [", StringComparison.Ordinal), what: "the upgrade window to close");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Back();
        game.WaitUntil(() => !game.State.Contains("CstmHkbnRoot [", StringComparison.Ordinal), what: "the equipment menu to close");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("CansButton");
        game.WaitUntil(() => game.State.Contains("WinVuroRoot [", StringComparison.Ordinal), what: "Vuro's window");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("WinVuroRoot/Panel/CloseButton");
        game.WaitUntil(() => !game.State.Contains("WinVuroRoot [", StringComparison.Ordinal), what: "Vuro's window to close");
        game.Wait(TimeSpan.FromSeconds(1));

        game.Tap("ReviveButton");
        game.WaitUntil(() => game.Scene == RevivalScene, TimeSpan.FromSeconds(10), "the revival room");
        game.Wait(TimeSpan.FromSeconds(3));
        // In the revival room the button of this name leads to the hub; on the field a button of
        // the same name opens the ship menu.
        game.Tap("ShipButton");
        game.WaitUntil(() => game.Scene == HubScene, TimeSpan.FromSeconds(10), "the hub again");
        game.Wait(TimeSpan.FromSeconds(2));
        Assert.Contains("去挖掘", game.VisibleTexts);
    }

    [Fact]
    public void A_player_without_a_can_gets_the_emergency_can_by_video_and_a_cancelled_video_gives_nothing()
    {
        using var game = OpenField(HubScenes.Canless);
        GoToHub(game);
        Assert.Contains("!", game.VisibleTexts);
        game.Tap("CansButton");
        game.WaitUntil(() => game.State.Contains("WinVuroRoot [", StringComparison.Ordinal), what: "Vuro's window");
        game.Wait(TimeSpan.FromSeconds(1));
        // The label says that the day's cans are used up, the state in which the emergency can is
        // asked for here.
        Assert.Contains(game.VisibleTexts, text => text.StartsWith("きょうの カンヅメは おしまい", StringComparison.Ordinal));

        // Sets how the next video ends, so it has to come before the tap that starts one.
        game.SetNextVideo("cancel");
        WatchFor(game, "EmergencyButton");
        game.WaitUntil(() => game.VisibleTexts.Any(text => text.StartsWith("どうがを さいごまで", StringComparison.Ordinal)), TimeSpan.FromSeconds(20), "the refusal of a cancelled video");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("OkButton");
        game.Wait(TimeSpan.FromSeconds(1));

        // The outcome is set anew for the second video. The same button must still answer after
        // the refusal.
        game.SetNextVideo("watch");
        WatchFor(game, "EmergencyButton");
        game.WaitUntil(() => game.VisibleTexts.Any(text => text.Contains("もらった！", StringComparison.Ordinal)), TimeSpan.FromSeconds(20), "the emergency can");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("OkButton");
        // The emergency can closes Vuro's window by itself once its message is confirmed, so the
        // menu is reached without the close button. The secret can, in the next test, leaves the
        // window open.
        game.WaitUntil(() => !game.State.Contains("WinVuroRoot [", StringComparison.Ordinal), what: "Vuro's window to close after the emergency can");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("DigButton");
        game.WaitUntil(() => game.Scene == FieldScene, TimeSpan.FromSeconds(10), "the field");
        game.Wait(TimeSpan.FromSeconds(3));
        // The player started without a can, so exactly one must show on the field. A can given for
        // the cancelled video would have made it two.
        Assert.Contains("1", game.VisibleTexts);
    }

    [Fact]
    public void The_secret_can_comes_after_a_video_and_counts_as_one_of_the_days_three()
    {
        using var game = OpenField(HubScenes.Outfitted);
        GoToHub(game);
        game.Tap("CansButton");
        game.WaitUntil(() => game.State.Contains("WinVuroRoot [", StringComparison.Ordinal), what: "Vuro's window");
        game.Wait(TimeSpan.FromSeconds(1));
        game.SetNextVideo("watch");
        WatchFor(game, "VideoCanButton");
        game.WaitUntil(() => game.VisibleTexts.Any(text => text.Contains("もらった！", StringComparison.Ordinal)), TimeSpan.FromSeconds(20), "the secret can");
        Assert.Contains(game.VisibleTexts, text => text.Contains("カンヅメを 1こ", StringComparison.Ordinal));
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("OkButton");
        // The secret can is taken from the day's three, so the label must say that two are left.
        game.WaitUntil(() => game.VisibleTexts.Any(text => text.Contains("あと2こ", StringComparison.Ordinal)), what: "two free cans left");
        Assert.Contains("WinVuroRoot [", game.State, StringComparison.Ordinal);
    }

    /// <summary>Presses a video can's button and agrees to watch.</summary>
    private static void WatchFor(GameDriver game, string button)
    {
        // Returns as soon as the video is agreed to, not when it ends. Callers set its outcome
        // beforehand and then wait up to 20 seconds for the message that follows.
        game.Tap(button);
        game.WaitUntil(() => game.State.Contains("WinItemMsg [", StringComparison.Ordinal), what: "the question before the video");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("WinItemMsg/Panel/OkButton");
    }

    /// <summary>
    /// Needs the equipment menu open and buys one level of the arm. It returns when the upgrade
    /// window has gone, which happens for a payment and for a refusal alike, so the caller has to
    /// check which it was.
    /// </summary>
    private static void Upgrade(GameDriver game)
    {
        game.Tap("Cstmbtn1");
        game.WaitUntil(() => game.State.Contains("WinCstm [", StringComparison.Ordinal), what: "the upgrade window");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("UpgradeButton");
        game.WaitUntil(() => !game.State.Contains("WinCstm [", StringComparison.Ordinal), what: "the upgrade window to close");
        game.WaitFrames(2);
    }

    /// <summary>Restarts the game and goes from the title to the field.</summary>
    internal static void RestartToTheField(GameDriver game)
    {
        game.Restart();
        game.Wait(TimeSpan.FromSeconds(0.5));
        // Both taps go to a place on the screen and not to a named button, so only the wait for
        // the field's scene confirms that they were taken.
        game.Tap(new System.Numerics.Vector2(320, 900));
        game.Wait(TimeSpan.FromSeconds(3));
        game.Tap(new System.Numerics.Vector2(320, 900));
        game.WaitUntil(() => game.Scene == FieldScene, TimeSpan.FromSeconds(10), "the field after the restart");
        game.Wait(TimeSpan.FromSeconds(3));
    }

    /// <summary>A stage's first moments: its start story, its mission and the notices that follow.</summary>
    private static void SettleOnANewStage(GameDriver game)
    {
        game.WaitUntil(() => game.View().Find("ForOnCliced") is { Area.IsEmpty: false }, TimeSpan.FromSeconds(20), "the stage's start story");
        // Each tap turns a page, and the story is over when its node has gone or has no area. The
        // limit of 30 pages, about 36 seconds, keeps a story that does not end from holding the
        // test for ever.
        for (var page = 0; page < 30 && game.View().Find("ForOnCliced") is { Area.IsEmpty: false }; page++)
        {
            game.Tap(new System.Numerics.Vector2(320, 560));
            game.Wait(TimeSpan.FromSeconds(1.2));
        }

        game.WaitUntil(() => game.View().Find("WinMissionDetail") is not null, TimeSpan.FromSeconds(20), "the stage's mission");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("WinMissionDetail/Panel/OkButton");
        // The notices after the mission are not waited for by name; this pause has to outlast them
        // before the field can be tapped.
        game.Wait(TimeSpan.FromSeconds(8));
    }

    /// <summary>Where the field's top-left corner is on screen now.</summary>
    internal static System.Numerics.Vector2 FieldOrigin(GameDriver game)
    {
        // The tilemap moves with the camera, so the result holds only until the camera moves. Take
        // it again for each tap, as DigTimeOf does. The node must be there with an area, so call
        // this on the field only.
        var area = game.View().Find("UnderTilemap")!.Area!.Value;
        return new System.Numerics.Vector2(area.X, area.Y);
    }

    /// <summary>The time the dig menu gives for a cell, a place on the field; the menu is closed again.</summary>
    private static string DigTimeOf(GameDriver game, System.Numerics.Vector2 cell)
    {
        // The dig menu is recognised by its time label alone: the first text that starts with 00:,
        // which means a dig of less than an hour. Null stands for a closed menu.
        static string? Time(GameDriver game) => game.VisibleTexts.FirstOrDefault(text => text.StartsWith("00:", StringComparison.Ordinal));
        // The cell is an offset from the field's corner, so adding the corner's present position
        // gives the point to tap wherever the camera stands.
        game.Tap(FieldOrigin(game) + cell);
        game.WaitUntil(() => Time(game) is not null, TimeSpan.FromSeconds(5), "the dig menu");
        game.Wait(TimeSpan.FromSeconds(1));
        var time = Time(game)!;
        game.Back();
        // The label has to be gone before returning, or the next call would take the old time for
        // that of its own cell.
        game.WaitUntil(() => Time(game) is null, TimeSpan.FromSeconds(5), "the dig menu to close");
        game.Wait(TimeSpan.FromSeconds(1.5));
        return time;
    }

    [Fact]
    public void Left_by_the_back_key_as_it_opens_the_hub_shows_not_the_map_it_was_entered_for()
    {
        // A player to whom the planet map is open; the field's map button leads to it through the hub.
        using var game = OpenField(HubScenes.OutfittedTipsAhead);
        // WhyNotTappable gives null for a button that can be tapped. Any reason here means that
        // the ship menu is closed, and the ship button opens it.
        if (game.WhyNotTappable("MapButton") is not null)
        {
            game.Tap("ShipButton");
            game.Wait(TimeSpan.FromSeconds(1));
        }

        game.Tap("MapButton");
        game.WaitUntil(() => game.Scene == HubScene, TimeSpan.FromSeconds(10), "the hub");
        // No pause comes before this press: it has to arrive while the hub is still opening,
        // before the map could appear.
        game.Back();
        // The game is stepped a frame at a time, so that a map shown for a single frame would be
        // caught. The limit of 300 frames turns a hub that is never left into a failure instead of
        // an endless loop.
        for (var frame = 0; game.Scene == HubScene; frame++)
        {
            Assert.True(frame < 300, "the back key did not leave the hub");
            Assert.Null(game.View().Find("WinMapRoot"));
            game.Step();
        }

        // The loop ends once the scene is no longer the hub; this makes sure that the field is
        // what follows.
        game.WaitUntil(() => game.Scene == FieldScene, TimeSpan.FromSeconds(10), "the field");
    }

    /// <summary>
    /// Counts the lines of the state that begin with this name after their indentation. The bracket
    /// is part of the match, so a longer name that starts the same way is not counted.
    /// </summary>
    private static int LockIcons(GameDriver game) =>
        game.State.Split('\n').Count(line => line.TrimStart().StartsWith("LockIcon [", StringComparison.Ordinal));

    /// <summary>The centre on screen of the nth object of that name.</summary>
    internal static System.Numerics.Vector2 CentreOf(GameDriver game, string name, int index)
    {
        // The index counts from zero in the order of the state's lines, and too few matches make
        // ElementAt throw.
        var line = game.State.Split('\n').Where(line => line.TrimStart().StartsWith(name + " [", StringComparison.Ordinal)).ElementAt(index);
        // The place follows the word at, as x,y and then width x height. A line ending in "at
        // 40,300 560x120" gives 40 + 280 and 300 + 60, so the centre is (320, 360).
        var place = line[(line.IndexOf(" at ", StringComparison.Ordinal) + 4)..].Split(' ');
        // Numbers are read with the invariant culture, so a decimal point is understood whatever
        // the machine's language.
        var xy = place[0].Split(',').Select(value => float.Parse(value, CultureInfo.InvariantCulture)).ToArray();
        var size = place[1].Split('x').Select(value => float.Parse(value, CultureInfo.InvariantCulture)).ToArray();
        return new System.Numerics.Vector2(xy[0] + (size[0] / 2), xy[1] + (size[1] / 2));
    }

    /// <summary>
    /// Passes both installers, so a scene prepared by either class can be opened. It returns with
    /// the first mission closed, and the caller has to dispose of the game.
    /// </summary>
    internal static GameDriver OpenField(string scene, string language = "ja")
    {
        var game = new GameDriver(new GameOptions { Scene = scene, Language = language, Installers = [typeof(HubScenes), typeof(FieldScenes)] });
        game.WaitUntil(() => game.State.Contains("WinMissionDetail [", StringComparison.Ordinal), what: "the first mission");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("OkButton");
        game.Wait(TimeSpan.FromSeconds(2));
        return game;
    }

    /// <summary>
    /// Needs the field at play and returns when the hub has had two seconds to settle. Pass true
    /// for menuOpen only when the ship menu is known to be open, as the button is then tapped
    /// without a look.
    /// </summary>
    internal static void GoToHub(GameDriver game, bool menuOpen = false)
    {
        // The ship menu comes back open on a field entered from the hub, and after a restart there.
        if (!menuOpen && game.WhyNotTappable("BaseButton") is not null)
        {
            game.Tap("ShipButton");
            game.Wait(TimeSpan.FromSeconds(1));
        }

        game.Tap("BaseButton");
        game.WaitUntil(() => game.Scene == HubScene, TimeSpan.FromSeconds(10), "the hub");
        game.Wait(TimeSpan.FromSeconds(2));
    }
}
