/*
 * Tests the dialogs that a scene root opens: questions, messages, errors, flyers, rewards,
 * tutorials and the processing circle. The constructor registers window templates and puts a bare
 * DialogScene over the anchor of a WindowRig. A test then opens a dialog, lets the rig play the
 * opening, presses a button or the back key, and lets the rig play the closing. Callbacks write to
 * rig.Events, so one list shows both what ran and in which order. The blocker is checked by its
 * sibling index, which decides what it covers.
 */
using System.Net;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework;
using Vorrun.Game.Services.Ads;
using Vorrun.Game.Tests.Services;
using Vorrun.Game.Tests.Ui.Windows;
using Vorrun.Game.Ui.Windows;
using Vorrun.Testing;
using static Vorrun.Game.Tests.Ui.Windows.WindowRig;

namespace Vorrun.Game.Tests.App;

public sealed class SceneDialogTests : IDisposable
{
    private readonly WindowRig rig = new();
    private readonly DialogScene scene;

    public SceneDialogTests()
    {
        // Templates have to be registered before a dialog is opened, since the openers build their
        // windows from them.
        RegisterWindows();
        scene = new SceneObject("Scene root").AddComponent(new DialogScene { PlayableCenterAnchor = rig.Anchor });
    }

    [Fact]
    public void A_cancelled_question_removes_the_blocker_and_the_window_before_its_caller_hears_true()
    {
        // Declared before the call because the exit callback reads it. The callback runs long
        // after the assignment, when the window is closing.
        WinMsgYn? window = null;
        window = scene.Open2TakuDialog("Leave the field?", rig.Record("entered"), isCancel =>
            rig.Events.Add($"exit {isCancel}, blocked {Immortal.This!.BlockInstanceFlag}, window going {window!.Object.IsDestroying}"));

        Assert.Same(rig.Anchor.Transform, window.Transform.Parent);
        Assert.Equal("Leave the field?", window.MessageText!.Content);
        rig.Opened();
        rig.PressBack();
        rig.Closed();

        // The back key counts as cancel, hence True. The exit callback already finds the block
        // flag down and the window marked for destruction, so a caller may open another dialog
        // from there.
        Assert.Equal(["entered", "exit True, blocked False, window going True"], rig.Events);
        // Destruction is only marked at the time of the callback, and a few frames must pass
        // before the objects are gone.
        rig.Step(10);
        Assert.Null(rig.Blocker);
        Assert.False(window.Object.IsAlive());
    }

    [Fact]
    public void Nested_dialogs_hand_the_blocker_back_to_the_lower_one_and_then_remove_it()
    {
        var lower = SceneBase.OpenMsgDialog("Welcome back.", LambdaExt.Empty, rig.Record("lower closed"), rig.Anchor);
        rig.Opened();
        var upper = scene.OpenErrorDialog("ERROR 10010", LambdaExt.Empty, rig.Record("upper closed"));
        // One blocker serves both dialogs. It sits directly below the upper window and above the
        // lower one, so the lower one cannot be tapped.
        Assert.Equal(upper.Transform.SiblingIndex - 1, rig.Blocker!.Transform.SiblingIndex);
        Assert.True(lower.Transform.SiblingIndex < rig.Blocker.Transform.SiblingIndex);
        rig.Opened();

        rig.PressBack();
        rig.Closed();
        Assert.Equal(["upper closed"], rig.Events);
        // Closing the upper dialog moves the blocker down to just below the lower window, which
        // still needs it.
        Assert.Equal(lower.Transform.SiblingIndex - 1, rig.Blocker!.Transform.SiblingIndex);

        rig.PressBack();
        rig.Closed();
        rig.Step(10);
        Assert.Equal(["upper closed", "lower closed"], rig.Events);
        Assert.Null(rig.Blocker);
    }

    [Fact]
    public void The_awaitable_forms_complete_on_opening_and_closing_and_the_generator_sees_the_window_first()
    {
        WinMsgYn? generated = null;
        var (opened, closed) = scene.Open2TakuDialogAwaiter("Use a can?", window => generated = window);
        var (msgOpened, msgClosed) = scene.OpenMsgDialogAwaiter("The can was used.");
        // The generator callback has run before the opener returns, so a caller can adjust the
        // window before it is seen.
        Assert.NotNull(generated);
        Assert.False(opened.IsCompleted);

        rig.Opened();
        Assert.True(opened.IsCompleted && msgOpened.IsCompleted);
        // Two windows are open. The question is answered through its own Ok button, which leaves
        // the back key to close the message.
        generated!.Object.Transform.Find("Ok")!.Object.GetComponent<Button>()!.Click();
        rig.Step();
        rig.PressBack();
        rig.Closed();

        Assert.True(closed.IsCompleted);
        // The result is the cancel flag, so Ok gives false.
        Assert.False(closed.GetResult());
        Assert.True(msgClosed.IsCompleted);
    }

    [Fact]
    public void Only_the_last_wait_for_a_message_window_completes_and_only_through_this_roots_instance_opener()
    {
        // The second request replaces the first, which is therefore still incomplete at the end of
        // the test.
        var first = scene.InjectWinMsgOpenedAwaiter();
        var second = scene.InjectWinMsgOpenedAwaiter();

        // The static opener knows nothing of the wait held by this root, so a window opened this
        // way leaves it pending.
        var byStatic = SceneBase.OpenMsgDialog("Static.", LambdaExt.Empty, LambdaExt.Empty, rig.Anchor);
        rig.Opened();
        Assert.False(second.IsCompleted);

        scene.OpenMsgDialog("Tap OK.", LambdaExt.Empty, LambdaExt.Empty);
        rig.Opened();

        Assert.False(first.IsCompleted);
        Assert.True(second.IsCompleted);
        // The wait yields the close button of the window that the instance opener made. Its
        // parent's name confirms that it belongs to a WinMsg.
        Assert.NotSame(byStatic.ForKeyClose, second.GetResult());
        Assert.Equal("WinMsg", second.GetResult().Object.Transform.Parent!.Object.Name);
    }

    [Fact]
    public void The_flyer_window_closes_on_the_first_back_key_and_goes()
    {
        scene.OpenRectAdOnlyDialog("Thanks for watching!", rig.Record("entered"), rig.Record("exit"));
        var window = rig.Anchor.Transform.Find("WinAd")!.Object.GetComponent<WinAd>()!;
        Assert.Equal("Thanks for watching!", window.CharaComment!.Content);

        // The back key is pressed after a single frame, before the opening has been played out,
        // and must still lead to the exit.
        rig.Step();
        rig.PressBack();
        rig.Opened();
        rig.Closed();
        rig.Step();

        Assert.Equal(["entered", "exit"], rig.Events);
        Assert.False(window.Object.IsAlive());
    }

    /// <summary>
    /// A good answer reaches the exit with its offset intact. A failed request does not keep the
    /// window from showing: the exit then gets the default DateTimeOffset, which prints as year 1.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.OK, "2027-04-01T18:30:00+09:00", "2027-04-01T18:30:00.0000000+09:00")]
    [InlineData(HttpStatusCode.InternalServerError, "", "0001-01-01T00:00:00.0000000+00:00")]
    public void The_reward_window_waits_hidden_for_the_server_time_and_hands_it_to_its_exit(HttpStatusCode status, string body, string exitTime)
    {
        using var platform = TestPlatform.Install(http: ScriptedHttp.Always(status, body), activity: Services.Activities.WithInsets(top: 40), storage: new NoStorage());
        Register(SceneBase.WinAdItemTemplate, BoxAndRewardWindowTests.Reward);
        scene.OpenRectAdDialog("A can for you!", "2001", 3, rig.Record("entered"), time => rig.Events.Add("exit " + time.ToString("o")));
        var window = rig.Anchor.Transform.Find("WinAdItem")!.Object.GetComponent<WinAdItem>()!;
        // Read while the window is still hidden, because showing it shifts it by the ad layer's
        // centre offset.
        var placed = window.Transform.LocalPosition.Y;
        Assert.False(window.Object.ActiveSelf);
        Assert.Equal(window.Transform.SiblingIndex - 1, rig.Blocker!.Transform.SiblingIndex);

        // The window appears once the time request has been answered. Stepping alone may outrun
        // that request, so each turn also sleeps 5 ms of real time. The limit of 200 turns, about
        // a second, turns a window that fails to appear into a failed assertion and not an endless
        // loop.
        for (var frame = 0; frame < 200 && !window.Object.ActiveSelf; frame++)
        {
            rig.Step();
            Thread.Sleep(5);
        }

        Assert.True(window.Object.ActiveSelf);
        Assert.Equal(placed - AdLayer.GetCenterOffset(VRNViewState.This), window.Transform.LocalPosition.Y);
        Assert.Equal(("A can for you!", "3"), (window.CharaComment!.Content, window.ItemAmount!.Content));
        rig.Opened();
        // The window is locked for LockSeconds after opening, so the back key is pressed only when
        // those frames have passed.
        rig.Step(Frames(WinAdItem.LockSeconds));
        rig.PressBack();
        rig.Closed();

        Assert.Equal(["entered", "exit " + exitTime], rig.Events);
        Assert.False(window.Object.IsAlive());
    }

    [Fact]
    public void The_processing_circle_opens_under_the_anchor_with_its_text()
    {
        var overlay = scene.OpenProcessingCircle("Please wait", rig.Record("entered"));
        rig.Opened();

        Assert.Same(rig.Anchor.Transform, overlay.Transform.Parent);
        Assert.Equal("Please wait", overlay.PrcsText!.Content);
        Assert.Equal(["entered"], rig.Events);
    }

    [Fact]
    public void Tutorial_labels_pick_the_window_by_title_and_picture_and_a_missing_label_opens_none() => FreshGame.Run(static () =>
    {
        // A static lambda cannot reach the fields of the test class, so this run builds its own
        // rig and scene and registers the windows again.
        using var rig = new WindowRig();
        RegisterWindows();
        // The picture is 4 by 2 pixels but declares a size of 40 by 20. The image's SizeDelta can
        // thus be traced to the declared size and not to the pixels.
        var picture = new Sprite("tut_01", SkiaSharp.SKImage.Create(new SkiaSharp.SKImageInfo(4, 2)), new SkiaSharp.SKRectI(0, 0, 4, 2), new System.Numerics.Vector2(40, 20));
        // The entry names "tut_01.png" while the asset is registered as "tut_01", so the lookup
        // has to drop the extension and add the folder of the current locale.
        Assets.Register("dialog_pic_" + VRNLocaleSetting.CurrentLocaleCode + "/tut_01", () => picture);
        Assets.Register(TutorialDialog.AssetPath, () => new TutorialDialog
        {
            Entries =
            [
                new TutorialDialogEntry { Label = "DIG", Messages = ["Tap a tile.", "Tap a tile (zh)."], ImageFileName = "tut_01.png" },
                new TutorialDialogEntry { Label = "SHOP", Messages = ["Buy tools.", "Buy tools (zh)."], ImageFileName = TutorialDialogEntry.NoImage },
            ],
        });
        var scene = new SceneObject("Scene root").AddComponent(new DialogScene { PlayableCenterAnchor = rig.Anchor });

        // With no matching entry both callbacks run at once, so a caller waiting for the exit is
        // not left hanging.
        scene.OpenTutorialDialog("NOWHERE", rig.Record("entered"), rig.Record("exit"));
        Assert.Equal(["entered", "exit"], rig.Events);

        scene.OpenTutorialDialog("DIG", LambdaExt.Empty, LambdaExt.Empty);
        scene.OpenTipsDialog("DIG", LambdaExt.Empty, LambdaExt.Empty);
        scene.OpenTutorialDialog("SHOP", LambdaExt.Empty, LambdaExt.Empty);
        scene.OpenTipsDialog("SHOP", LambdaExt.Empty, LambdaExt.Empty);

        var windows = rig.Anchor.Object.GetComponentsInChildren<WindowBase>();
        // Opening order is kept among the anchor's children. The opener decides between Tuto and
        // Tips, and the entry's picture decides between Imginclude and Textonly.
        Assert.Equal(["WinTutoImginclude", "WinTipsImginclude", "WinTutoTextonly", "WinTipsTextonly"], windows.Select(w => w.Object.Name));
        var withPicture = (WinTutoImginclude)windows[0];
        Assert.Equal(("Tap a tile.", picture), (withPicture.TutoText!.Content, withPicture.TutoImage!.Sprite));
        Assert.Equal(new System.Numerics.Vector2(40, 20), withPicture.TutoImage.RectTransform.SizeDelta);
        Assert.Equal("Buy tools.", ((WinTutoTextonly)windows[3]).TextMessage!.Content);
    });

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Pairs the templates of the scene root with small windows built in code. A dialog whose
    /// template is missing here has nothing to be built from in these tests.
    /// </summary>
    private static void RegisterWindows()
    {
        Register(SceneBase.WinMsgYnTemplate, MessageWindowTests.YesNo);
        Register(SceneBase.WinMsgTemplate, () => MessageWindowTests.OneButton<WinMsg>("WinMsg"));
        Register(SceneBase.WinErrorTemplate, () => MessageWindowTests.OneButton<WinError>("WinError"));
        Register(SceneBase.WinAdTemplate, FlyerWindow);
        Register(SceneBase.WinTutoImgincludeTemplate, NoticeWindowTests.TutorialWithPicture<WinTutoImginclude>);
        Register(SceneBase.WinTipsImgincludeTemplate, NoticeWindowTests.TutorialWithPicture<WinTipsImginclude>);
        Register(SceneBase.WinTutoTextonlyTemplate, NoticeWindowTests.TutorialText<WinTutoTextonly>);
        Register(SceneBase.WinTipsTextonlyTemplate, NoticeWindowTests.TutorialText<WinTipsTextonly>);
        Register(PrcsRoot.Template, NoticeWindowTests.Processing);
    }

    private static SceneObject FlyerWindow()
    {
        var (root, anime) = Window("WinAd");
        // The same button is handed over as ForKeyClose below, so a tap and the back key end in
        // the same Out trigger.
        var close = Btn(root, "Close", () => anime.SetTrigger(WindowBase.OutTrigger));
        root.AddComponent(new WinAd
        {
            ThisAnime = anime,
            CharaComment = Label(root, "Comment"),
            FlyerImage = Picture(root, "Flyer"),
            ForKeyClose = close.Button,
            CanelButtonAnime = close.Anime,
        });
        return root;
    }

    /// <summary>A scene root without the start-up, which the dialogs do not need: it only becomes the current root.</summary>
    private sealed class DialogScene : SceneBase
    {
        /// <summary>
        /// Leaves out base.OnCreate on purpose, which is what skips the start-up.
        /// </summary>
        protected override void OnCreate() => Current = this;
    }
}
