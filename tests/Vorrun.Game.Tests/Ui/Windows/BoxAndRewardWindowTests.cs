/*
 * Tests the box window, where the first click decides between open and cancel, and the reward
 * window, which blocks the back key for a fixed time and shows an ad while it is up. Templates are
 * built from WindowRig parts, opened through the rig, and judged by the order of the entries that
 * their callbacks add to rig.Events. The recording activity stands in for the device, so calls
 * about the ad view can be read back as text. Back key suppression is static state of
 * QRNBackkeyObserver, which is why two tests check who turns it off.
 */
using System.Numerics;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Tests.Services;
using Vorrun.Game.Ui.Windows;
using Vorrun.Testing;
using static Vorrun.Game.Tests.Ui.Windows.WindowRig;

namespace Vorrun.Game.Tests.Ui.Windows;

public sealed class BoxAndRewardWindowTests : IDisposable
{
    private readonly WindowRig rig = new();
    /// <summary>
    /// The two answers are inverse conversions, two points to one game unit, so a size converted
    /// there and back keeps its value.
    /// </summary>
    private readonly RecordingActivity activity = Activities.WithInsets(answers: new()
    {
        ["getGameUnitByPoint"] = args => (float)args[0]! * 2,
        ["getPointByGameUnit"] = args => (float)args[0]! / 2,
    });

    private readonly TestPlatform platform;

    public BoxAndRewardWindowTests() => platform = TestPlatform.Install(activity: activity, storage: new NoStorage());

    /// <summary>
    /// The first press decides: "cancel open" still reports a cancel. The back key reaches neither
    /// choice method of the window, so it counts as a cancel as well.
    /// </summary>
    [Theory]
    [InlineData("open cancel", true, false)]
    [InlineData("cancel open", true, true)]
    [InlineData("back", false, true)]
    public void The_box_opens_only_when_its_open_button_is_clicked_first(string presses, bool buttons, bool isCancel)
    {
        var window = rig.Create<WinBox>(() =>
        {
            var (root, anime) = Window("WinBox");
            // The click handlers capture this variable before the window exists; it is assigned
            // below, before anything can be clicked.
            WinBox? box = null;
            var open = Btn(root, "Open", () =>
            {
                // The choice is told to the window before the out trigger starts the closing,
                // because the exit callback reports what was chosen by then.
                box!.OnOKButtonClicked();
                anime.SetTrigger(WindowBase.OutTrigger);
            });
            var cancel = Btn(root, "Cancel", () =>
            {
                box!.OnCancelButtonClicked();
                anime.SetTrigger(WindowBase.OutTrigger);
            });
            box = root.AddComponent(new WinBox
            {
                ThisAnime = anime,
                UpperMessage = Label(root, "Upper"),
                ForKeyClose = Closer(root, anime),
                OpenButtonAnime = open.Anime,
                CancelButtonAnime = cancel.Anime,
            });
            return root;
        });
        window.SetUpperMessage("Open the box?");
        window.Open(rig.Record("entered"), rig.RecordCancel("exit"));
        rig.Opened();

        foreach (var press in presses.Split(' '))
        {
            if (buttons)
            {
                window.Object.Find(press == "open" ? "Open" : "Cancel")!.GetComponent<Engine.Ui.Widgets.Button>()!.Click();
                rig.Step();
            }
            else
            {
                rig.PressBack();
            }
        }

        rig.Closed();
        Assert.Equal(["entered", "exit:" + isCancel], rig.Events);
        Assert.Equal("Open the box?", window.UpperMessage!.Content);
    }

    [Fact]
    public void The_reward_window_stays_two_seconds_swallowing_the_back_key_and_hides_its_ad_before_its_exit()
    {
        // This handler sits under the window's. If the window let a back key through, "below"
        // would turn up in the events.
        var below = new SceneObject("Below").AddComponent<Owner>();
        QRNBackkeyObserver.RegisterOnBackKey(below, rig.Record("below"));
        var window = RewardWindow();
        window.SetItemName("Can");
        window.SetItemAmount(3);
        // The exit entry includes the latest activity call at that moment, which proves that the
        // ad was hidden before the exit callback ran.
        window.Open(rig.Record("entered"), () => rig.Events.Add("exit after " + activity.Described()[^1]));

        Assert.Equal(500 + WinAdItem.BaseHeight, window.Object.Rect!.SizeDelta.Y);
        Assert.False(window.ForKeyClose!.Interactable);
        rig.Opened();
        Assert.Equal(["entered"], rig.Events);
        Assert.Contains("SetRectangleAdViewVisible(True, 0, -8)", activity.Described());

        rig.PressBack();
        // At 30 frames a second a two-second lock lasts 60 frames. Taking off the frames spent
        // opening and a margin of 8 stops just before its end, where the back key must still do
        // nothing.
        rig.Step((int)(WinAdItem.LockSeconds * 30) - Frames(OpeningSeconds) - 8);
        rig.PressBack();
        Assert.Equal(["entered"], rig.Events);
        Assert.False(window.ForKeyClose.Interactable);

        // These 8 frames use up the margin, so the lock has ended and the close button works.
        rig.Step(8);
        Assert.True(window.ForKeyClose.Interactable);
        rig.PressBack();
        rig.Closed();

        Assert.Equal(["entered", "exit after SetRectangleAdViewVisible(False, 0, 0)"], rig.Events);
        Assert.Equal(("Can", "3"), (window.ItemName!.Content, window.ItemAmount!.Content));
    }

    [Fact]
    public void A_reward_window_gone_within_its_two_seconds_gives_the_back_key_back()
    {
        // Its scene is left while the window still swallows the back key: the key must not stay off.
        var below = new SceneObject("Below").AddComponent<Owner>();
        QRNBackkeyObserver.RegisterOnBackKey(below, rig.Record("below"));
        var window = RewardWindow();
        window.Open(null, null);
        rig.Opened();
        Assert.True(QRNBackkeyObserver.IsSuppressed);

        // Destroying the object skips the normal closing, so the window has to lift the
        // suppression as it goes.
        SceneObject.Destroy(window.Object);
        rig.Step();
        rig.PressBack();

        Assert.False(QRNBackkeyObserver.IsSuppressed);
        Assert.Equal(["below"], rig.Events);
    }

    [Fact]
    public void A_reward_window_closed_after_its_two_seconds_leaves_a_later_suppression_alone()
    {
        var window = RewardWindow();
        window.Open(null, null);
        // Waiting out the whole lock makes the window release the key by itself, before the test
        // suppresses it again.
        rig.Step(Frames(WinAdItem.LockSeconds));
        Assert.False(QRNBackkeyObserver.IsSuppressed);

        // This suppression belongs to someone else. A window that cleared the flag on destruction
        // without checking whether it still held it would switch this one off too.
        QRNBackkeyObserver.SuppressBackKey(true);
        SceneObject.Destroy(window.Object);
        rig.Step();

        Assert.True(QRNBackkeyObserver.IsSuppressed);
    }

    public void Dispose()
    {
        platform.Dispose();
        rig.Dispose();
    }

    /// <summary>A reward window with a comment, a name, an amount and a close button.</summary>
    internal static SceneObject Reward()
    {
        var (root, anime) = Window("WinAdItem");
        var close = Btn(root, "Close", () => anime.SetTrigger(WindowBase.OutTrigger));
        root.AddComponent(new WinAdItem
        {
            ThisAnime = anime,
            CharaComment = Label(root, "Comment"),
            ItemName = Label(root, "Name"),
            ItemAmount = Label(root, "Amount"),
            ForKeyClose = close.Button,
            CancelButtonAnime = close.Anime,
        });
        return root;
    }

    /// <summary>
    /// The rig creates the window from the template that Reward builds, so both sides use the same
    /// widget set.
    /// </summary>
    private WinAdItem RewardWindow() => rig.Create<WinAdItem>(Reward);

    private sealed class Owner : Behaviour;
}
