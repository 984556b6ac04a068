/*
 * Builds small scene trees for the terms, notice, tutorial, congratulation, review and processing
 * windows, and checks how each opens, reacts to presses and closes. A test passes a builder to
 * rig.Create or registers it as a template, opens the window with recording actions, then steps
 * frames so that the animators move on. The order of rig.Events and the addresses in rig.Display
 * are the evidence. Timing matters: a press made before rig.Opened() lands in the opening, and an
 * exit is recorded only after enough closing frames.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Ui.Windows;
using Vorrun.Testing;
using static Vorrun.Game.Tests.Ui.Windows.WindowRig;

namespace Vorrun.Game.Tests.Ui.Windows;

public sealed class NoticeWindowTests
{
    /// <summary>
    /// Terms and Privacy get no reaction of their own, so a click only plays their press and the
    /// window must do the rest. Agree and Disagree start the closing at once. The hidden closer
    /// presses neither of them, yet closing through it has to count as a cancel.
    /// </summary>
    public static SceneObject Terms()
    {
        var (root, anime) = Window("WinTerms");
        void Close() => anime.SetTrigger(WindowBase.OutTrigger);
        root.AddComponent(new WinTerms
        {
            ThisAnime = anime,
            MessageText = Label(root, "Message"),
            TermsButtonAnime = Btn(root, "Terms").Anime,
            PrivacyPolicyButtonAnime = Btn(root, "Privacy").Anime,
            DisagreeButtonAnime = Btn(root, "Disagree", Close).Anime,
            AgreeButtonAnime = Btn(root, "Agree", Close).Anime,
            ForKeyClose = Closer(root, anime),
        });
        return root;
    }

    /// <summary>
    /// The picture's pressed state carries WinInfo.PictureMarker and the close button's carries
    /// WindowBase.PushedMarker, which lets the window tell the two presses apart.
    /// </summary>
    public static SceneObject Info()
    {
        var (root, anime) = Window("WinInfo");
        var close = Btn(root, "Close", () => anime.SetTrigger(WindowBase.OutTrigger));
        root.AddComponent(new WinInfo
        {
            NoticeImage = new SceneObject("Notice", root.Transform, rect: true).AddComponent<RawImage>(),
            ThisAnime = anime,
            ForKeyClose = close.Button,
            CloseButtonAnime = close.Anime,
            TheImageAnime = TappablePicture(root, "Picture").Anime,
        });
        return root;
    }

    /// <summary>
    /// T is the component really added, and its name becomes the root's name, so one builder serves
    /// the base window and its subclasses. Ok doubles as the back key's close button.
    /// </summary>
    public static SceneObject TutorialWithPicture<T>() where T : WinTutoImginclude, new()
    {
        var (root, anime) = Window(typeof(T).Name);
        var ok = Btn(root, "Ok", () => anime.SetTrigger(WindowBase.OutTrigger));
        root.AddComponent(new T
        {
            TutoTitle = Picture(root, "Title"),
            TutoImage = Picture(root, "Picture"),
            TutoText = Label(root, "Text"),
            ThisAnime = anime,
            OKButtonAnime = ok.Anime,
            ForKeyClose = ok.Button,
        });
        return root;
    }

    public static SceneObject TutorialText<T>() where T : WinTutoTextonly, new()
    {
        var (root, anime) = Window(typeof(T).Name);
        var ok = Btn(root, "Ok", () => anime.SetTrigger(WindowBase.OutTrigger));
        root.AddComponent(new T { TextMessage = Label(root, "Text"), ThisAnime = anime, OkButtonAnime = ok.Anime, ForKeyClose = ok.Button });
        return root;
    }

    public static SceneObject Congratulations()
    {
        var (root, anime) = Window("WinCongratulations");
        void Close() => anime.SetTrigger(WindowBase.OutTrigger);
        root.AddComponent(new WinCongratulations
        {
            MessageText = Label(root, "Message"),
            ThisAnime = anime,
            ForKeyClose = Closer(root, anime),
            YesButtonAnime = Btn(root, "Yes", Close).Anime,
            NoButtonAnime = Btn(root, "No", Close).Anime,
        });
        return root;
    }

    /// <summary>
    /// Ok has no closing reaction here, unlike Cancel, so a closing after Ok can only come from the
    /// window itself.
    /// </summary>
    public static SceneObject Review()
    {
        var (root, anime) = Window("WinReview");
        root.AddComponent(new WinReview
        {
            ThisAnime = anime,
            MessageText = Label(root, "Message"),
            ForKeyClose = Closer(root, anime),
            OKButtonAnime = Btn(root, "Ok").Anime,
            CancelButtonAnime = Btn(root, "Cancel", () => anime.SetTrigger(WindowBase.OutTrigger)).Anime,
        });
        return root;
    }

    public static SceneObject Processing()
    {
        var (root, anime) = Overlay("PrcsRoot");
        root.AddComponent(new PrcsRoot { ThisAnime = anime, PrcsText = Label(root, "Text") });
        return root;
    }

    [Fact]
    public void The_terms_links_open_their_pages_and_leave_the_window_open_and_a_missing_one_searches_for_its_key() => FreshGame.Run(static () =>
    {
        // The table has an entry for the terms key only. Its first value is the one expected to
        // open, and the privacy link, lacking an entry, falls back to a web search for its key.
        Assets.Register(SystemText.AssetPath, () => new SystemText
        {
            Entries = [new SystemTextEntry { TextKey = WinTerms.TermsKey, TextValues = ["https://vorrun.example/terms", "https://vorrun.example/zh/terms", ""] }],
        });
        using var rig = new WindowRig();
        var window = rig.Create<WinTerms>(Terms);
        window.Open(LambdaExt.Empty, rig.RecordCancel("exit"));
        rig.Opened();

        Press(window, "Terms");
        Press(window, "Privacy");
        // Each button has its own animator, so both presses play side by side and one wait of
        // ceil(0.2 * 30) + 2 = 8 frames covers them.
        rig.Step(Frames(PressSeconds));

        Assert.Equal(["https://vorrun.example/terms", "https://duckduckgo.com/?q=URL_PRAPOL"], rig.Display.Opened);
        Assert.True(InState(window.ThisAnime!, "Shown"));
        rig.PressBack();
        rig.Closed();
        Assert.Equal(["exit:True"], rig.Events);
    });

    [Theory]
    [InlineData("Agree", false)]
    [InlineData("Disagree", true)]
    [InlineData("back", true)]
    public void Only_agree_closes_the_terms_without_a_cancel(string press, bool isCancel)
    {
        using var rig = new WindowRig();
        var window = rig.Create<WinTerms>(Terms);
        window.Open(rig.Record("entered"), rig.RecordCancel("exit"));
        rig.Opened();

        if (press == "back")
        {
            rig.PressBack();
        }
        else
        {
            Press(window, press);
        }

        rig.Closed();
        Assert.Equal(["entered", "exit:" + isCancel], rig.Events);
    }

    [Fact]
    public void The_notice_picture_opens_its_web_address_at_every_tap_and_nothing_else()
    {
        using var rig = new WindowRig();
        var opened = new List<string>();
        // Of the four addresses only the first opens, with its outer spaces trimmed. Two taps on
        // it give the two entries expected below; the file, script and empty addresses add none.
        foreach (var url in new[] { " https://vorrun.example/news/7 ", "file:///usr/bin/xterm", "javascript:alert(1)", "" })
        {
            var window = rig.Create<WinInfo>(Info);
            window.Open(LambdaExt.Empty, rig.Record("exit"), url);
            rig.Opened();
            Press(window, "Picture");
            rig.Step(Frames(PressSeconds));
            Press(window, "Picture");
            // Waits until the button rests again, because its pressed state consumes a further
            // push and the next tap would be lost.
            rig.Step(Frames(PressSeconds));
            Assert.True(InState(window.ThisAnime!, "Shown"));
            // Destroying the window instead of closing it skips the exit action, so the event list
            // must stay empty.
            SceneObject.Destroy(window.Object);
        }

        Assert.Equal(["https://vorrun.example/news/7", "https://vorrun.example/news/7"], rig.Display.Opened);
        Assert.Empty(rig.Events);
    }

    [Fact]
    public void The_notice_closes_on_the_back_key_only_once_open()
    {
        using var rig = new WindowRig();
        var window = rig.Create<WinInfo>(Info);
        window.Open(rig.Record("entered"), rig.Record("exit"), "https://vorrun.example/news/7");

        // One frame in, the window is still opening. The waits after the press are long enough for
        // a closing to finish, so the missing exit proves that the press was ignored and not just
        // delayed.
        rig.Step();
        rig.PressBack();
        rig.Opened();
        rig.Closed();
        Assert.Equal(["entered"], rig.Events);

        rig.PressBack();
        rig.Closed();
        Assert.Equal(["entered", "exit"], rig.Events);
        Assert.Empty(rig.Display.Opened);
    }

    [Fact]
    public void The_picture_tutorial_closes_once_and_eats_every_press_until_it_is_gone()
    {
        using var rig = new WindowRig();
        var closes = 0;
        // This handler is registered before the window opens and so lies beneath it; any press the
        // window lets through would show up as "below".
        var below = new SceneObject("Below").AddComponent<WinMsg>();
        QRNBackkeyObserver.RegisterOnBackKey(below, rig.Record("below"));
        var window = rig.Create<WinTipsImginclude>(TutorialWithPicture<WinTipsImginclude>);
        window.ForKeyClose!.Clicked += () => closes++;
        window.Open(rig.Record("entered"), rig.Record("exit"));
        rig.Opened();

        // The second press comes while the first is already closing the window and must not click
        // the close button again.
        rig.PressBack();
        rig.PressBack();
        rig.Closed();
        // The closing has played out but the object still exists, so this press is swallowed too.
        // Only after the Destroy below does a press reach the lower handler.
        rig.PressBack();
        Assert.Equal((1, true), (closes, window.closeFlg));
        Assert.Equal(["entered", "exit"], rig.Events);

        SceneObject.Destroy(window.Object);
        rig.Step(2);
        rig.PressBack();
        Assert.Equal(["entered", "exit", "below"], rig.Events);
    }

    /// <summary>
    /// Unlike the notice, this window accepts a press made during its opening. The Opening state
    /// does not consume the closing trigger, so it can wait until Shown and lead on from there,
    /// which keeps "entered" before "exit".
    /// </summary>
    [Fact]
    public void The_text_tutorial_closes_on_the_first_back_key_even_while_it_opens()
    {
        using var rig = new WindowRig();
        var window = rig.Create<WinTutoTextonly>(TutorialText<WinTipsTextonly>);
        window.SetTutorialText("Tap a tile to dig.");
        window.Open(rig.Record("entered"), rig.Record("exit"));

        rig.Step();
        rig.PressBack();
        rig.Opened();
        rig.Closed();

        Assert.IsType<WinTipsTextonly>(window);
        Assert.Equal("Tap a tile to dig.", window.TextMessage!.Content);
        Assert.Equal(["entered", "exit"], rig.Events);
    }

    [Theory]
    [InlineData("Yes", false)]
    [InlineData("No", true)]
    [InlineData("back", true)]
    public void The_congratulation_reports_yes_as_no_cancel_and_its_back_key_waits_only_for_its_buttons(string press, bool isCancel)
    {
        using var rig = new WindowRig();
        var window = rig.Create<WinCongratulations>(Congratulations);
        window.Open(rig.Record("entered"), rig.RecordCancel("exit"));
        // After one frame the window is still opening but its buttons already rest, which is
        // enough for the back key. The Yes and No cases wait for the full opening first.
        rig.Step();

        if (press == "back")
        {
            rig.PressBack();
        }
        else
        {
            rig.Opened();
            Press(window, press);
        }

        // In the back case the opening has yet to play out, so its time is added before the
        // closing time.
        rig.Opened();
        rig.Closed();
        Assert.Equal(["entered", "exit:" + isCancel], rig.Events);
    }

    [Theory]
    [InlineData("Ok", false)]
    [InlineData("Cancel", true)]
    [InlineData("back", true)]
    public void The_review_window_closes_itself_after_ok(string press, bool isCancel)
    {
        using var rig = new WindowRig();
        var window = rig.Create<WinReview>(Review);
        window.Open(LambdaExt.Empty, rig.RecordCancel("exit"));
        rig.Opened();

        if (press == "back")
        {
            rig.PressBack();
        }
        else
        {
            Press(window, press);
        }

        // After Ok the closing starts only once the press has played, so the 0.2 s press needs its
        // own frames ahead of the closing.
        rig.Step(Frames(PressSeconds));
        rig.Closed();
        Assert.Equal(["exit:" + isCancel], rig.Events);
    }

    [Fact]
    public void A_processing_overlay_closed_while_it_opens_plays_out_and_clears_the_blocker_before_its_exit_action()
    {
        using var rig = new WindowRig();
        Register(PrcsRoot.Template, Processing);
        var overlay = PrcsRoot.OpenProcessingCircle("Asking the time...", rig.Anchor.Transform, rig.Record("entered"));

        Assert.Same(rig.Anchor.Transform, overlay.Transform.Parent);
        // The blocker must be the sibling right before the overlay, covering what lies below but
        // not the overlay itself.
        Assert.Equal(overlay.Transform.SiblingIndex - 1, rig.Blocker!.Transform.SiblingIndex);
        Assert.Equal("Asking the time...", overlay.PrcsText!.Content);

        rig.Step();
        // The flag is read when the exit action runs, so the recorded text shows whether the
        // blocker was cleared before it.
        overlay.Close(() => rig.Events.Add("exit, blocked " + Immortal.This!.BlockInstanceFlag));
        // With the frame above, 11 frames have passed, about 0.37 s: enough for the 0.25 s opening
        // but not for the 0.3 s closing after it. The blocker must therefore still hold.
        rig.Opened();
        Assert.Equal(["entered"], rig.Events);
        Assert.True(Immortal.This!.BlockInstanceFlag);

        rig.Closed();
        Assert.Equal(["entered", "exit, blocked False"], rig.Events);
        Assert.True(overlay.Object.IsAlive());
        // The overlay outlives its exit action, while the blocker needs a further 0.1 s fade,
        // about 3 frames, before it is gone.
        rig.Step(10);
        Assert.Null(rig.Blocker);
    }

    /// <summary>
    /// Values outside 0 to 1 and NaN are dropped, not clamped: 1.5 leaves the earlier 0.25 in place
    /// instead of giving 1. Both ends of the range are accepted.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0.25f)]
    [InlineData(-0.1f, 0.25f)]
    [InlineData(float.NaN, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(0f, 0f)]
    public void The_progress_bar_takes_only_fractions(float value, float fill)
    {
        using var rig = new WindowRig();
        var bar = new SceneObject("PbarRoot", rect: true).AddComponent(new PbarRoot { Gauge = Picture(new SceneObject("Bar"), "Gauge") });
        bar.SetProgressValue(0.25f);

        bar.SetProgressValue(value);
        // The bar was given no message label, so this call must also get by without one.
        bar.SetMessage("Uploading");

        Assert.Equal(fill, bar.Gauge!.FillAmount);
    }

    /// <summary>
    /// Clicks the named child's button directly, without any pointer input. The name must match one
    /// given in the builder, or the lookup yields null and the test fails.
    /// </summary>
    private static void Press(WindowBase window, string name) =>
        window.Object.Transform.Find(name)!.Object.GetComponent<Button>()!.Click();
}
