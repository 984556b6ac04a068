/*
 * Plays the revival room through GameDriver by tapping buttons and pressing back, and judges the
 * outcome from the scene path, the visible texts and the state dump. Each test starts in a scene
 * of RevivalSetup, which prepares the player and then loads the field or the room, so the first
 * wait is for the scene it leads on to. The private helpers carry the shared steps and rely on the
 * screen that the step before left open, so their order matters. Cans and withered workers are
 * checked through Numbers, whose positions follow the reading order of the screen.
 */
namespace Vorrun.Driver.Tests.Revival;

/// <summary>Journeys through the revival room, played by pointer and the back key.</summary>
public sealed class RevivalJourneyTests
{
    private const string FieldScene = "Game/Scenes/GameField/TheGameFieldScene";
    private const string RoomScene = "Game/Scenes/FukkatsuSpace/TheFukkatsuScene";
    private const string PlainCan = "カンヅメ";
    private const string SilverCan = "銀のカンヅメ";
    private const string GoldCan = "金のカンヅメ";
    private const string Question = "あけて いい？";
    /// <summary>
    /// Stands on the result screen, so its appearance marks the end of the cut-in and its
    /// disappearance shows that OK was taken.
    /// </summary>
    private const string Revived = "めざめた！";

    /// <summary>
    /// Covers the whole way round: field, room, one skipped revival, field, restart and room again.
    /// The same four numbers are read three times, so a can or a worker that was not spent, or not
    /// saved, shows as a difference.
    /// </summary>
    [Fact]
    public void The_field_s_revive_button_leads_to_a_revival_that_wakes_a_pluffin_spends_a_can_and_is_kept_after_a_restart()
    {
        using var game = new GameDriver(new GameOptions { Scene = RevivalSetup.WitheredField, Installers = [typeof(RevivalSetup)] });
        // The mission window has to be up before OkButton is tapped, since the ship button is used
        // only after that window is dealt with.
        game.WaitUntil(() => game.Scene == FieldScene && game.VisibleTexts.Contains("OK"), TimeSpan.FromSeconds(20), "the first mission's window");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("OkButton");
        game.Wait(TimeSpan.FromSeconds(2));
        EnterFromField(game);

        // One worker withered on the field and two asleep in the ground; three plain cans, one silver.
        Assert.Contains(PlainCan, game.VisibleTexts);
        // Three withered, three plain cans in the centre, no gold on the left and one silver on
        // the right. The three plain cans are the two that the setup adds and the first field's
        // own.
        Assert.Equal(["3", "3", "0", "1"], Numbers(game));

        ReviveAndSkip(game, () => game.Tap("SkipButton"));
        // The sentence begins with a part that depends on who woke, so only its ending is
        // compared.
        Assert.Contains(game.VisibleTexts, text => text.EndsWith("が めをさました！", StringComparison.Ordinal));
        game.Wait(TimeSpan.FromSeconds(4));
        game.Tap("OkButton");
        game.WaitUntil(() => !game.VisibleTexts.Contains(Revived) && game.VisibleTexts.Contains("REVIVE"), TimeSpan.FromSeconds(5), "the room again");
        game.Wait(TimeSpan.FromSeconds(1.5));
        // One revival takes one from the withered and one from the centre can, 3 to 2 in both, and
        // leaves gold and silver alone.
        Assert.Equal(["2", "2", "0", "1"], Numbers(game));

        game.Tap("DigButton");
        game.WaitUntil(() => game.Scene == FieldScene, TimeSpan.FromSeconds(5), "the field");

        // The restart runs the setup scene again, but the saved agreement flag makes it go
        // straight on without adding cans or withering workers. The numbers read afterwards
        // therefore come from the save.
        game.Restart();
        game.WaitUntil(() => game.Scene == FieldScene, TimeSpan.FromSeconds(10), "the field after the restart");
        game.Wait(TimeSpan.FromSeconds(3));
        EnterFromField(game);
        Assert.Equal(["2", "2", "0", "1"], Numbers(game));
    }

    [Fact]
    public void The_carousel_turns_both_ways_an_empty_can_cannot_be_opened_and_the_back_key_skips_the_cut_in_then_leaves()
    {
        using var game = new GameDriver(new GameOptions { Scene = RevivalSetup.WitheredRoom, Installers = [typeof(RevivalSetup)] });
        game.WaitUntil(() => game.Scene == RoomScene && game.VisibleTexts.Contains(PlainCan), TimeSpan.FromSeconds(10), "the room");
        game.Wait(TimeSpan.FromSeconds(1.5));

        game.Tap("RightButton");
        game.Wait(TimeSpan.FromSeconds(2.5));
        Assert.Contains(SilverCan, game.VisibleTexts);
        // A turn to the right brings the right can to the centre: silver (1) is now in the middle,
        // plain (3) on the left and gold (0) on the right. The withered count stays first and does
        // not turn.
        Assert.Equal(["3", "1", "3", "0"], Numbers(game));
        game.Tap("RightButton");
        game.Wait(TimeSpan.FromSeconds(2.5));
        Assert.Contains(GoldCan, game.VisibleTexts);
        // The second turn puts gold (0) in the centre, silver (1) on the left and plain (3) on the
        // right, so the three cans form a ring.
        Assert.Equal(["3", "0", "1", "3"], Numbers(game));

        // No gold can is held: the revive button asks nothing.
        game.Tap("ReviveButton");
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.DoesNotContain(Question, game.VisibleTexts);

        game.Tap("LeftButton");
        game.Wait(TimeSpan.FromSeconds(2.5));
        game.Tap("LeftButton");
        game.Wait(TimeSpan.FromSeconds(2.5));
        Assert.Contains(PlainCan, game.VisibleTexts);
        Assert.Equal(["3", "3", "0", "1"], Numbers(game));

        // The back key has three jobs in a row here: this press skips the cut-in, the next one
        // takes OK on the result, and the last one leaves the room.
        ReviveAndSkip(game, game.Back);
        game.Wait(TimeSpan.FromSeconds(4));
        game.Back();
        game.WaitUntil(() => !game.VisibleTexts.Contains(Revived), TimeSpan.FromSeconds(5), "the room after OK by the back key");
        game.Wait(TimeSpan.FromSeconds(1.5));
        // Guards against the press that closed the result also leaving the room.
        Assert.Equal(RoomScene, game.Scene);

        // The cut-in's skip is gone from the back key: the next press leaves for the field.
        game.Back();
        game.WaitUntil(() => game.Scene == FieldScene, TimeSpan.FromSeconds(6), "the field by the back key");
    }

    /// <summary>
    /// Three rarest revivals take the plain cans from 3 to 2, 1 and 0, which proves that each one
    /// was really carried out. The review request is expected after the first alone.
    /// </summary>
    [Fact]
    public void The_day_s_first_rarest_revival_asks_for_a_review_and_later_ones_that_day_do_not_even_after_a_restart()
    {
        using var game = new GameDriver(new GameOptions { Scene = RevivalSetup.RareRoom, Installers = [typeof(RevivalSetup)] });
        game.WaitUntil(() => game.Scene == RoomScene && game.VisibleTexts.Contains(PlainCan), TimeSpan.FromSeconds(10), "the room");
        game.Wait(TimeSpan.FromSeconds(1.5));
        RevealRarest(game);
        game.WaitUntil(() => game.State.Contains("WinCongratulations [", StringComparison.Ordinal), TimeSpan.FromSeconds(5), "the review request");
        // The request comes after the result has closed, not on top of it.
        Assert.DoesNotContain(Revived, game.VisibleTexts);
        game.Wait(TimeSpan.FromSeconds(0.6));
        // The path names the window as well as the button, because plain names such as OkButton
        // are used by several windows.
        game.Tap("WinCongratulations/Panel/NoButton");
        game.WaitUntil(() => game.State.Contains("WinMsg [", StringComparison.Ordinal), TimeSpan.FromSeconds(3), "the kind word");
        game.Wait(TimeSpan.FromSeconds(0.6));
        game.Tap("WinMsg/Panel/OkButton");
        BackInRoom(game, "2");

        RevealRarest(game);
        BackInRoom(game, "1");

        // The day's request was counted in the save: after a restart the day asks no more.
        game.Restart();
        game.WaitUntil(() => game.Scene == RoomScene && game.VisibleTexts.Contains(PlainCan), TimeSpan.FromSeconds(10), "the room after the restart");
        game.Wait(TimeSpan.FromSeconds(1.5));
        // The setup applies its rates before it checks for an already prepared player, so this
        // revival is a rarest one too, and a missing request cannot be put down to a lesser
        // Pluffin.
        RevealRarest(game);
        BackInRoom(game, "0");
    }

    /// <summary>Spends the centre can on a rarest Pluffin, watches the whole cut-in and the result, and presses OK.</summary>
    private static void RevealRarest(GameDriver game)
    {
        game.Tap("ReviveButton");
        game.WaitUntil(() => game.VisibleTexts.Contains(Question), TimeSpan.FromSeconds(3), "the revival's question");
        game.Wait(TimeSpan.FromSeconds(0.6));
        game.Tap("OkButton");

        // Drop, shake, flash and the long rainbow burst, watched to the end.
        game.WaitUntil(() => game.VisibleTexts.Contains(Revived), TimeSpan.FromSeconds(8), "the result after the whole cut-in");
        game.Wait(TimeSpan.FromSeconds(4));
        game.Tap("OkButton");
    }

    /// <summary>
    /// Waits for the room without the result, then checks that no review request is open and that
    /// the centre can holds the expected count. It works only with the plain can in the centre, as
    /// index 1 is the centre's place.
    /// </summary>
    private static void BackInRoom(GameDriver game, string plainCansLeft)
    {
        game.WaitUntil(() => !game.VisibleTexts.Contains(Revived) && game.VisibleTexts.Contains("REVIVE"), TimeSpan.FromSeconds(5), "the room after OK");
        game.Wait(TimeSpan.FromSeconds(2.5));
        Assert.DoesNotContain("WinCongratulations [", game.State, StringComparison.Ordinal);
        Assert.Equal(plainCansLeft, Numbers(game)[1]);
    }

    [Fact]
    public void A_cut_in_watched_to_the_end_that_raises_no_skill_still_offers_ok_and_the_next_back_press_leaves()
    {
        using var game = new GameDriver(new GameOptions { Scene = RevivalSetup.MaxedRoom, Installers = [typeof(RevivalSetup)] });
        game.WaitUntil(() => game.Scene == RoomScene && game.VisibleTexts.Contains(PlainCan), TimeSpan.FromSeconds(10), "the room");
        game.Wait(TimeSpan.FromSeconds(1.5));
        game.Tap("ReviveButton");
        game.WaitUntil(() => game.VisibleTexts.Contains(Question), TimeSpan.FromSeconds(3), "the revival's question");
        game.Wait(TimeSpan.FromSeconds(0.6));
        game.Tap("OkButton");
        game.WaitUntil(() => game.VisibleTexts.Contains(Revived), TimeSpan.FromSeconds(10), "the result after the whole cut-in");
        game.Wait(TimeSpan.FromSeconds(3));
        Assert.DoesNotContain("+1", game.VisibleTexts);
        // The setup gives every Pluffin the skills 9,9,9,9,9, so whichever one wakes must show
        // exactly five nines, and no +1 beside them.
        Assert.Equal(5, game.VisibleTexts.Count(text => text == "9"));
        game.Tap("OkButton");
        game.WaitUntil(() => !game.VisibleTexts.Contains(Revived), TimeSpan.FromSeconds(5), "the room after OK");
        game.Wait(TimeSpan.FromSeconds(1.5));

        // The cut-in's skip left with the cut-in: one press is enough to leave.
        game.Back();
        game.WaitUntil(() => game.Scene == FieldScene, TimeSpan.FromSeconds(6), "the field by the back key");
    }

    /// <summary>Opens the centre can, confirms, skips the cut-in one way or the other and waits for the result.</summary>
    private static void ReviveAndSkip(GameDriver game, Action skip)
    {
        game.Tap("ReviveButton");
        game.WaitUntil(() => game.VisibleTexts.Contains(Question), TimeSpan.FromSeconds(3), "the revival's question");
        game.Wait(TimeSpan.FromSeconds(0.6));
        game.Tap("OkButton");
        // The skip can only be tried while the cut-in runs, so its label is awaited first.
        game.WaitUntil(() => game.VisibleTexts.Contains("SKIP"), TimeSpan.FromSeconds(3), "the can's cut-in");
        game.Wait(TimeSpan.FromSeconds(0.5));
        skip();
        // The limit is shorter than the 8 and 10 seconds allowed for a cut-in watched to its end.
        game.WaitUntil(() => game.VisibleTexts.Contains(Revived), TimeSpan.FromSeconds(3), "the result");
    }

    /// <summary>
    /// Needs the field with no window in the way. It ends in the room, whose own revive button has
    /// the same name as the menu's, so the scene path is checked too.
    /// </summary>
    private static void EnterFromField(GameDriver game)
    {
        // The ship button opens the menu bar, or closes it when a notice has opened it already.
        game.Tap("ShipButton");
        game.Wait(TimeSpan.FromSeconds(1.5));
        if (!MenuOpen(game))
        {
            game.Tap("ShipButton");
            game.Wait(TimeSpan.FromSeconds(1.5));
        }

        game.Tap("ReviveButton");
        game.WaitUntil(() => game.Scene == RoomScene && game.VisibleTexts.Contains("REVIVE"), TimeSpan.FromSeconds(10), "the revival room");
        game.Wait(TimeSpan.FromSeconds(2));
    }

    /// <summary>
    /// Looks for the revive button's line in the state dump, ignoring indentation. A button listed
    /// with size 0x0 counts as closed, as does one not listed at all.
    /// </summary>
    private static bool MenuOpen(GameDriver game) =>
        game.State.Split('\n').Any(line => line.TrimStart().StartsWith("ReviveButton [", StringComparison.Ordinal) && !line.EndsWith(" 0x0", StringComparison.Ordinal));

    /// <summary>The room's numbers in reading order: withered, the centre can, the left can, the right can.</summary>
    private static string[] Numbers(GameDriver game) =>
        [.. game.VisibleTexts.Where(text => text.Length > 0 && text.All(char.IsAsciiDigit))];
}
