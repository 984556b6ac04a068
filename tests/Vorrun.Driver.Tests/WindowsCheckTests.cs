/*
 * Drives the window and list check scenes through GameDriver and reads the outcome from the
 * visible texts and the state dump. Each row of Cases is a small script: the theory opens the
 * window by its opener button, has Play carry out the moves, and compares the line the scene shows
 * with the expected one. All answers of a row run in one game, so whatever one leaves behind
 * disturbs the next. The remaining tests cover what the script cannot say: the map, the options,
 * opened links and a back press during opening.
 */
using System.Globalization;

namespace Vorrun.Driver.Tests;

/// <summary>
/// Every standard window and every list played by pointer, wheel and back key in its check scene:
/// it opens through its real opener (a list through its sample), answers as its behaviour says, and
/// leaves nothing behind: no blocker, no back-key handler (the next press reaches the scene), no
/// second answer.
/// </summary>
public sealed class WindowsCheckTests
{
    /// <summary>
    /// Also the stem of the sample paths: with a sample's name appended, the game starts directly
    /// on that sample.
    /// </summary>
    private const string Scene = "Samples/Check/Windows";
    private const string ListsScene = "Samples/Check/Lists";

    /// <summary>
    /// In and Out are the lines that most samples and lists write on opening and closing; the
    /// expected results are built from them.
    /// </summary>
    private const string In = "ウィンドウが開いた";
    private const string Out = "ウィンドウが閉じた";
    private const string NoticeAddress = "https://duckduckgo.com/?q=vorrun";
    /// <summary>
    /// The flag after the closing line is False for an OK and True for a cancel, so a back press is
    /// expected to give True wherever the window can be refused.
    /// </summary>
    private const string OutOk = Out + ": False";
    private const string OutCancel = Out + ": True";
    /// <summary>
    /// Opened and Closed take the place of In and Out in the flyer and can samples.
    /// </summary>
    private const string Opened = "開きました";
    private const string Closed = "閉じました";
    private const string PlainCan = "普通の缶詰が押された時の処理";
    private const string SecretCan = "秘密の缶詰が押された時の処理";
    /// <summary>
    /// Expected just before Closed whether the can window is left by its button or by the back key.
    /// </summary>
    private const string CancelLine = "やめておくが押された時の処理";

    /// <summary>
    /// Kind, language, what shows once it is open, and its answers: each is a list of moves
    /// ("tap Name", "back", "wait seconds", "drag Name up|down", "wheel Name notches") and the line the
    /// scene then shows; a list's or a sample's line is every callback it wrote, in order, and "gone"
    /// once the sample's window is destroyed ("—" for a sample that writes nothing).
    /// </summary>
    public static TheoryData<string, string, string, string> Cases => new()
    {
        { "WinMsg", "ja", "MESSAGE", "tap OkButton => closed; back => closed" },
        { "WinMsgYn", "ja", "ゲームを終了しますか？", "tap OkButton => ok; tap CancelButton => cancel; back => cancel" },
        { "WinMsgYn", "zh", "要退出游戏吗？", "tap OkButton => ok; back => cancel" },
        { "WinMsgAtt", "ja", "ATTENTION", "tap OkButton => closed; back => closed" },
        { "WinError", "ja", "通信に失敗しました。\n電波のよい場所で、\nもう一度お試しください。\n（エラーコード：10020）", "tap OkButton => closed; back => closed" },
        { "WinTutoImginclude", "ja", "HOW TO PLAY", "tap OkButton => closed; back, back => closed" },
        { "WinTipsImginclude", "zh", "TIPS", "tap OkButton => closed; back, back => closed" },
        { "WinTutoTextonly", "ja", "HOW TO PLAY", "tap OkButton => closed; back => closed" },
        { "WinTipsTextonly", "ja", "TIPS", "tap OkButton => closed; back => closed" },
        { "PrcsRoot", "ja", "つうしんちゅう…", "wait 2 => closed; wait 2 => closed" },
        { "PbarRoot", "zh", "正在发送数据", "wait 3 => done" },
        { "WinAd", "ja", "FLYER", "tap CloseButton => closed; back => closed" },
        { "WinItem", "ja", "おたすけパックを てにいれた！", "tap OkButton => closed; back => closed" },
        { "WinItemMsg", "ja", "げんきドロップを つかいますか？", "tap OkButton => ok; tap CancelButton => cancel; back => cancel" },
        { "WinItemBuyJunk", "ja", "×100", "tap TradeButton => ok; tap CancelButton => cancel; back => cancel" },
        { "WinRecoverRe", "ja", "RECOVER", "tap UseButton, tap CheckBox, tap UseButton => ok, checked; tap CheckBox, tap CancelButton => cancel, checked; back => cancel, unchecked" },
        { "WinRecoverRe", "zh", "体力不足。\n要用元气糖恢复吗？", "tap CancelButton => cancel, unchecked" },
        { "WinItemUse", "ja", "USE ITEM", "tap MoreButton, tap MoreButton, tap MoreButton, tap OkButton => ok ×3; tap MaxButton, tap LessButton, tap LessButton, tap LessButton, tap OkButton => ok ×1; tap MoreButton, tap CancelButton => cancel ×2; back => cancel ×1" },
        { "WinItemUse", "zh", "要使用铲子吗？", "tap MaxButton, tap OkButton => ok ×3" },
        { "WinRecover", "ja", "RECOVER", "tap UseButton => ok; tap CancelButton => cancel; back => cancel" },
        { "WinMissionDetail", "ja", "はじめての発掘", "tap OkButton => closed; back => closed" },
        { "WinMissionDetail", "zh", "第一次挖掘", "back => closed" },
        { "WinMsgSample", "ja", "ここは メッセージの", $"tap OkButton => {In} / {Out}; back => {In} / {Out}" },
        { "WinMsgYnSample", "ja", "ここは メッセージの", $"tap OkButton => {In} / {OutOk}; tap CancelButton => {In} / {OutCancel}; back => {In} / {OutCancel}" },
        { "WinMsgAttSample", "zh", "ATTENTION", $"tap OkButton => {In} / {Out}; back => {In} / {Out}" },
        { "WinErrorSample", "ja", "ERROR", $"tap OkButton => {In} / {Out} / gone; back => {In} / {Out} / gone" },
        { "WinOpinionSample", "ja", "いつも あそんでくれて", $"tap OkButton => {In} / {OutOk}; tap CancelButton => {In} / {OutCancel}; back => {In} / {OutCancel}" },
        { "WinTermsSample", "ja", "TERMS", $"tap TermsButton, tap PrivacyButton, tap AgreeButton => {In} / {OutOk} / gone; tap DisagreeButton => {In} / {OutCancel} / gone; back => {In} / {OutCancel} / gone" },
        { "WinTermsSample", "zh", "用户协议", $"tap AgreeButton => {In} / {OutOk} / gone" },
        { "WinInfoSample", "ja", "NEWS", $"tap NoticePicture, tap CloseButton => {In} / {Out} / gone; back => {In} / {Out} / gone" },
        { "WinCongratulationsSample", "ja", "☆5の レアな", $"tap YesButton => {In} / {OutOk}; tap NoButton => {In} / {OutCancel}; back => {In} / {OutCancel}" },
        { "WinReviewSample", "ja", "レビューしてください", $"tap ReviewButton => {In} / {OutOk}; tap LaterButton => {In} / {OutCancel}; back => {In} / {OutCancel}" },
        { "WinTutoImgincludeSample", "ja", "ここが発掘現場です。", $"tap OkButton => {In} / {Out}; back, back => {In} / {Out}" },
        { "WinTipsImgincludeSample", "zh", "TIPS", $"back, back => {In} / {Out}" },
        { "WinTutoTextonlySample", "ja", "ここは メッセージの", $"tap OkButton => {In} / {Out}; back => {In} / {Out}" },
        { "WinTipsTextonlySample", "zh", "TIPS", $"back => {In} / {Out}" },
        { "WinAdSample", "ja", "FLYER", $"tap CloseButton => {Opened} / {Closed} / gone; back => {Opened} / {Closed} / gone" },
        { "WinAdItemSample", "ja", "みかん", $"tap CloseButton, back, wait 2, tap CloseButton => {Opened} / {Closed} / gone; wait 2, back => {Opened} / {Closed} / gone" },
        { "WinItemSample", "ja", "アイテムを てにいれた！", $"tap OkButton => {In} / {Out}; back => {In} / {Out}" },
        { "WinItemMsgSample", "ja", "本当にいいですか？（仮）", $"tap OkButton => {In} / {OutOk}; tap CancelButton => {In} / {OutCancel}; back => {In} / {OutCancel}" },
        { "WinItemBuyJunkSample", "ja", "9999", $"tap TradeButton => {In} / {OutOk}; back => {In} / {OutCancel}" },
        { "WinItemUseSample", "ja", "何か確認文言", "tap MaxButton, tap LessButton, tap OkButton => —; tap MoreButton, tap CancelButton => —; back => —" },
        { "WinRecoverReSample", "ja", "上のメッセージ(伝言)", "tap UseButton => gone; tap CancelButton => gone; back => gone" },
        { "WinRecoverSample", "zh", "下のメッセージ(問いかけ)", "tap UseButton => gone; back => gone" },
        { "WinBoxSample", "ja", "あけてみますか？", $"tap OpenButton => {In} / {OutOk}; tap CancelButton => {In} / {OutCancel}; back => {In} / {OutCancel}" },
        { "WinMissionDetailSample", "ja", "みっしょんたいとる", $"tap OkButton => {In} / {Out}; back => {In} / {Out}" },
        { "WinBkupdataSample", "ja", "123.456.789", $"tap MailButton, tap RestoreButton, tap CancelButton => {In} / {Out}; back => {In} / {Out}" },
        { "WinRestoreSample", "ja", "RESTORE", $"tap OkButton => {In} / {OutOk}; tap CancelButton => {In} / {OutCancel}; back => {In} / {OutCancel}" },
        { "WinCstmSample", "ja", "はこぶねえんじん", $"tap UpgradeButton => {In} / {OutOk}; tap CancelButton => {In} / {OutCancel}; back => {In} / {OutCancel}" },
        { "WinVuroRootSample", "ja", "ヴロだよ。", $"tap FreeCanButton, tap VideoCanButton, tap CloseButton => {Opened} / {PlainCan} / {SecretCan} / {CancelLine} / {Closed} / gone; back => {Opened} / {CancelLine} / {Closed} / gone" },
        { "ListSkinRoot", "ja", "服装を選んでね", $"tap CloseButton => {In} / ウィンドウを閉じ前の画面へ; wait 1, back => {In} / ウィンドウを閉じ前の画面へ" },
        { "ListYrsRoot", "ja", "いまは なにも ないよ", $"tap MissionTab, tap CloseButton => {In} / {Out}; back => {In} / {Out}" },
        { "ListBombshopRoot", "ja", "じゅうじばくだん", $"tap ListBannerBomb, tap CloseButton => {In} / 7001 / {Out}; back => {In} / {Out}" },
        { "ListBombshopRoot", "zh", "BOMBS", $"wheel Scroll -3, tap CloseButton => {In} / {Out}" },
        { "ListBombshopAreaRoot", "ja", "じゅうじばくだん", "tap BlastButton => ok; tap CancelButton => cancel; back => cancel" },
        { "ListBombshopAreaRoot", "zh", "要在这里引爆吗？", "back => cancel" },
        { "ListVrnsitemRoot", "ja", "なにも ないよ", $"tap Filter1, back => {In} / {Out}; tap CloseButton => {In} / {Out}" },
        { "ListItemRoot", "ja", "カンヅメ", $"tap ListBannerItem, tap Filter2, tap Filter1, tap CloseButton => {In} / 2001 / {Out}; back => {In} / {Out}" },
        { "ListItemRoot", "zh", "罐头", $"tap Filter2, back => {In} / {Out}" },
        { "ListItemRootEmpty", "ja", "ITEMS", $"back => {In} / {Out}" },
        { "ListTargetRoot", "ja", "BURIED", $"drag Scroll up, wheel Scroll 4, tap CloseButton => {In} / {Out}; back => {In} / {Out}" },
        { "ListTargetRoot", "zh", "埋着的东西", $"wheel Scroll -6, back => {In} / {Out}" },
        { "ListResultRoot", "ja", "RESULT", "wait 9, tap TouchDetect, wait 3, tap TouchDetect, wait 3, tap TouchDetect, wait 3, tap TouchDetect, wait 3, tap CloseButton => 開きました / 表示しきりました / 閉じました" },
        { "ListResultRoot", "zh", "RESULT", "wait 1, tap CloseButton, back, wait 3, tap TouchDetect, tap CloseButton, wait 3, tap TouchDetect, tap CloseButton, wait 3, tap TouchDetect, tap CloseButton, wait 3, tap TouchDetect, wait 1, tap CloseButton => 開きました / 表示しきりました / 閉じました" },
        { "ListDataRoot", "ja", "BOOK", $"tap TreasuresTab, tap PluffinsTab, tap CloseButton => {In} / {Out}" },
        { "ListDataRootTreasures", "ja", "BOOK", $"tap TreasuresTab, tap Filter2, tap ListBannerItem, tap NextButton, tap PreviousButton, back, back => オタカラのチェック / {In} / 0101001 / {Out}" },
        { "ListDataRootField", "zh", "图鉴", $"tap ListBannerPlf, tap NextButton, wait 1, back, back => {In} / 000001 / {Out}" },
        { "ListDataRootTreasures", "zh", "图鉴", $"tap TreasuresTab, tap Filter2, tap ListBannerItem, tap BackButton, tap CloseButton => オタカラのチェック / {In} / 0101001 / {Out}" },
    };

    /// <summary>
    /// Runs one row of Cases. For "tap OkButton =&gt; ok; back =&gt; cancel" it opens the window
    /// twice in the same game, and the scene must show the kind followed by "ok" the first time and
    /// by "cancel" the second.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_window_opens_answers_and_leaves_nothing_behind(string kind, string language, string shown, string answers)
    {
        // Kinds that start with "List" have their openers in the lists scene, all others in the
        // windows scene.
        using var game = new GameDriver(new GameOptions { Scene = kind.StartsWith("List", StringComparison.Ordinal) ? ListsScene : Scene, Language = language });
        game.Wait(TimeSpan.FromSeconds(0.3));

        // Counts only the presses meant to reach the scene, one at the end of each answer. Back
        // presses among the moves are the window's own and must not raise it.
        var backs = 0;
        foreach (var answer in answers.Split(';', StringSplitOptions.TrimEntries))
        {
            // The part before the arrow holds the moves and the part after it the expected line,
            // so neither may contain an arrow of its own.
            var (moves, result) = (answer.Split("=>")[0], answer.Split("=>")[1].Trim());

            // Tapping the opener also shows that nothing of the last window still covers the scene.
            game.Tap("Open" + kind);
            game.Wait(TimeSpan.FromSeconds(0.6));
            // Only the start of a text has to match, so a row can give the first words of a long
            // message.
            Assert.Contains(game.VisibleTexts, text => text.StartsWith(shown, StringComparison.Ordinal));
            // The game's openers put the blocker behind their window; a sample opens its window alone.
            Assert.Equal(!kind.EndsWith("Sample", StringComparison.Ordinal), game.State.Contains("SimpleBlocker", StringComparison.Ordinal));

            // Moves run from left to right, so "back, back" is two presses. Trimming also removes
            // the space left before the arrow.
            foreach (var move in moves.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            {
                Play(game, move);
            }

            // Gives the window time to finish closing, since the checks below require it to be
            // gone.
            game.Wait(TimeSpan.FromSeconds(1));
            // The text must match as a whole. The line lists every callback in order, so a second
            // answer or a missing one changes it and fails here.
            Assert.Contains(kind + ": " + result, game.VisibleTexts);
            Assert.DoesNotContain("SimpleBlocker", game.State);
            // The same prefix that proved the window open now proves it closed, so it must not
            // match any text of the scene itself.
            Assert.DoesNotContain(game.VisibleTexts, text => text.StartsWith(shown, StringComparison.Ordinal));
            // Still the old count: had a back press among the moves slipped through to the scene,
            // it would be one higher. The first answer therefore expects ×0.
            Assert.Contains(BackCount(backs), game.VisibleTexts);

            // The next press finds no handler of the window: it reaches the scene, and the answer stands.
            game.Back();
            game.Wait(TimeSpan.FromSeconds(0.3));
            backs++;
            Assert.Contains(BackCount(backs), game.VisibleTexts);
            // Checked again after the extra press, because a handler left behind could have
            // answered a second time.
            Assert.Contains(kind + ": " + result, game.VisibleTexts);
        }
    }

    /// <summary>The planet map without a save: a tapped area opens its main window and then its free window, both as on a restart.</summary>
    [Fact]
    public void The_map_sample_opens_an_areas_main_and_free_windows()
    {
        // The save is kept in memory, and the game starts on the sample itself, so no opener is
        // tapped.
        using var game = new GameDriver(new GameOptions { Scene = Scene + "/WinMapDetailSample", InMemorySave = true });
        game.Wait(TimeSpan.FromSeconds(1.2));
        game.Tap("NameButton");
        game.Wait(TimeSpan.FromSeconds(1.2));

        // The tap is reported with the area's number, which ties the windows checked below to that
        // area.
        Assert.Contains("WinMapDetailSample: タップ: 0101", game.VisibleTexts);
        // The space and bracket end the name as the state dump writes it, so a longer name that
        // merely starts the same does not match.
        var main = game.State.IndexOf("WinMapDetailMain [", StringComparison.Ordinal);
        var free = game.State.IndexOf("WinMapDetailFree [", StringComparison.Ordinal);
        // With main at zero or more, free being greater also proves that it was found. The main
        // window has to come first in the dump. The dump itself is the failure message.
        Assert.True(main >= 0 && free > main, game.State);
    }

    /// <summary>The options sample has no save: its switches, backup, restore and mail do nothing, and it still closes.</summary>
    [Fact]
    public void The_options_sample_without_a_save_does_nothing_but_open_its_pages_and_close()
    {
        using var game = new GameDriver(new GameOptions { Scene = Scene + "/WinOptionSample" });
        game.Wait(TimeSpan.FromSeconds(1));
        // Taken once, before any tap, as the standard for every later comparison. The check for
        // BackupButton makes sure that the page is up and that the loop has something to tap.
        var buttons = game.TappableButtons;
        Assert.Contains("BackupButton", buttons);

        // CloseButton is kept for the end, as it would take away the window that the other taps
        // need.
        foreach (var button in buttons.Where(b => b != "CloseButton"))
        {
            game.Tap(button);
            game.Wait(TimeSpan.FromSeconds(1));
            // The same buttons in the same order mean that no window opened on top and this one
            // did not close.
            Assert.Equal(buttons, game.TappableButtons);
        }

        // Only the page links lead anywhere; no mail is written and no save is made.
        Assert.All(game.OpenedUrls, url => Assert.StartsWith("https://", url, StringComparison.Ordinal));
        // The pattern covers the save file that TutorialFollower reads and any name that extends
        // it, so a backup copy beside it would fail too.
        Assert.Empty(Directory.GetFiles(game.DataFolder, "r_a_data*"));
        game.Tap("CloseButton");
        game.Wait(TimeSpan.FromSeconds(1));
        // One opening and one closing line, with nothing between them from the buttons tapped
        // before.
        Assert.Contains($"WinOptionSample: {In} / {Out}", game.VisibleTexts);
    }

    /// <summary>
    /// Both windows are tried in one game, and the list of opened pages grows across them, so the
    /// order of the taps matters to the checks.
    /// </summary>
    [Fact]
    public void The_terms_and_notice_links_open_their_pages_and_keep_the_window_open()
    {
        using var game = new GameDriver(new GameOptions { Scene = Scene });
        game.Wait(TimeSpan.FromSeconds(0.3));

        game.Tap("OpenWinTermsSample");
        game.Wait(TimeSpan.FromSeconds(0.6));
        game.Tap("TermsButton");
        game.Tap("PrivacyButton");
        game.Wait(TimeSpan.FromSeconds(0.5));
        // Compares the whole list, so each link must have opened its page exactly once, terms
        // before privacy. No language is set, and the Japanese pages are expected.
        Assert.Equal(["https://www.example.com/vorrun/ja/terms", "https://www.example.com/vorrun/ja/privacy"], game.OpenedUrls);
        // The heading is still visible, so following a link did not close the window or count as
        // an answer.
        Assert.Contains("TERMS", game.VisibleTexts);
        // The terms window has to be answered and gone before the opener of the next one can be
        // tapped.
        game.Tap("AgreeButton");
        game.Wait(TimeSpan.FromSeconds(1));

        game.Tap("OpenWinInfoSample");
        game.Wait(TimeSpan.FromSeconds(0.6));
        game.Tap("NoticePicture");
        game.Wait(TimeSpan.FromSeconds(0.4));
        // The second tap shows that the picture still works after its page has been opened once.
        game.Tap("NoticePicture");
        game.Wait(TimeSpan.FromSeconds(0.4));
        // Skips the two pages opened from the terms window. Exactly two more must follow, one for
        // each tap on the picture.
        Assert.Equal([NoticeAddress, NoticeAddress], game.OpenedUrls.Skip(2));
        Assert.Contains("NEWS", game.VisibleTexts);
    }

    [Fact]
    public void The_got_item_window_leaves_a_back_press_during_its_opening_to_the_scene()
    {
        using var game = new GameDriver(new GameOptions { Scene = Scene });
        game.Wait(TimeSpan.FromSeconds(0.3));

        // The got-item window hears the back key only once it is open; meanwhile the press goes to the scene.
        game.Tap("OpenWinItem");
        // No wait stands between the tap and this press: a pause here would let the window finish
        // opening and take the press itself.
        game.Back();
        game.Wait(TimeSpan.FromSeconds(0.6));
        // The early press must not have cancelled the opening, and the scene must have counted it
        // once.
        Assert.Contains("おたすけパックを てにいれた！", game.VisibleTexts);
        Assert.Contains("back → scene ×1", game.VisibleTexts);
        // The same key now that the window is open: this time the window takes it and closes.
        game.Back();
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.Contains("WinItem: closed", game.VisibleTexts);
    }

    /// <summary>
    /// Carries out one move of a Cases row and then lets a little game time pass, so that the next
    /// move or check sees its effect. The verb is split off first and the rest kept whole: "drag
    /// Scroll up" becomes "drag" and "Scroll up".
    /// </summary>
    private static void Play(GameDriver game, string move)
    {
        var parts = move.Split(' ', 2);
        switch (parts[0])
        {
            case "tap":
                game.Tap(parts[1]);
                game.Wait(TimeSpan.FromSeconds(0.3));
                break;
            case "back":
                game.Back();
                // Much shorter than after a tap: at thirty frames a second this is only a frame or
                // two, so two presses in a row come almost together.
                game.Wait(TimeSpan.FromSeconds(0.05));
                break;
            case "wait":
                // The invariant culture reads a decimal point the same way whatever the machine's
                // language.
                game.Wait(TimeSpan.FromSeconds(double.Parse(parts[1], CultureInfo.InvariantCulture)));
                break;
            case "drag":
                var (what, way) = (parts[1].Split(' ')[0], parts[1].Split(' ')[1]);
                var from = game.Locate(what);
                // Starts at the located centre and moves 300 units along y: "up" adds them, any
                // other word subtracts them.
                game.Drag(from, from + new System.Numerics.Vector2(0, way == "up" ? 300 : -300));
                game.Wait(TimeSpan.FromSeconds(0.3));
                break;
            case "wheel":
                // Notches carry a sign: "wheel Scroll -3" turns the wheel over Scroll by minus
                // three, the opposite way to "wheel Scroll 4".
                var (where, notches) = (parts[1].Split(' ')[0], float.Parse(parts[1].Split(' ')[1], CultureInfo.InvariantCulture));
                game.Wheel(game.Locate(where), notches);
                game.Wait(TimeSpan.FromSeconds(0.3));
                break;
            default:
                // A misspelt verb stops the test here; if it were skipped, the row would fail
                // later with a misleading result or even pass.
                throw new ArgumentException("No such move: " + move, nameof(move));
        }
    }

    /// <summary>
    /// The text the scene shows for its back presses; it must match exactly, and with 0 presses it
    /// ends in ×0.
    /// </summary>
    private static string BackCount(int presses) => "back → scene ×" + presses.ToString(CultureInfo.InvariantCulture);
}
