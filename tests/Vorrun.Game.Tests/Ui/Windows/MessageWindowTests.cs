/*
 * Tests the message windows: yes/no, one-button message, error and opinion. The static builders
 * make templates from WindowRig parts, and the tests open them, press buttons or the back key, and
 * compare the callbacks recorded in rig.Events. They cover when the back key counts, which presses
 * report a cancel, and how callbacks are tied to a StaticStateCallback group, whose end silences
 * them. Where a window closes through its out trigger, the exit callback comes after the closing
 * animation, so rig.Closed has to run before the exit is checked.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Windows;
using static Vorrun.Game.Tests.Ui.Windows.WindowRig;

namespace Vorrun.Game.Tests.Ui.Windows;

public sealed class MessageWindowTests : IDisposable
{
    private readonly WindowRig rig = new();

    public static SceneObject YesNo()
    {
        var (root, anime) = Window("WinMsgYn");
        WinMsgYn? window = null;
        var ok = Btn(root, "Ok", () =>
        {
            window!.SetOKClicked();
            anime.SetTrigger(WindowBase.OutTrigger);
        });
        // Cancel tells the window nothing: without a call to SetOKClicked, the exit reports a
        // cancel.
        var cancel = Btn(root, "Cancel", () => anime.SetTrigger(WindowBase.OutTrigger));
        window = root.AddComponent(new WinMsgYn
        {
            ThisAnime = anime,
            MessageText = Label(root, "Message"),
            OKButtonAnime = ok.Anime,
            CanelButtonAnime = cancel.Anime,
            ForKeyClose = Closer(root, anime),
        });
        return root;
    }

    /// <summary>
    /// Builds any of the one-button windows. Its single button also serves as the one the back key
    /// clicks, and withText false leaves the text widget out, to test the setters without it.
    /// </summary>
    public static SceneObject OneButton<T>(string name, bool withText = true) where T : WindowBase, new()
    {
        var (root, anime) = Window(name);
        var ok = Btn(root, "Ok", () => anime.SetTrigger(WindowBase.OutTrigger));
        var text = withText ? Label(root, "Message") : null;
        // The message case comes first and fills the new instance in place, so a type derived from
        // WinMsg, such as WinMsgAtt, stays the type that was asked for. Any other window type is
        // refused with an exception.
        WindowBase window = new T() switch
        {
            WinMsg msg => Fill(msg),
            WinError error => new WinError { ThisAnime = anime, ErrorMessage = text, OkButtonAnime = ok.Anime, ForKeyClose = ok.Button },
            _ => throw new ArgumentException(name),
        };
        root.AddComponent(window);
        return root;

        WinMsg Fill(WinMsg msg)
        {
            msg.ThisAnime = anime;
            msg.MessageText = text;
            msg.OKButtonAnime = ok.Anime;
            msg.ForKeyClose = ok.Button;
            return msg;
        }
    }

    public static SceneObject Opinion()
    {
        var (root, anime) = Window("WinOpinion");
        // Ok has no handler of its own, since the opinion window starts its own closing after the
        // press; the back key and cancel close it as usual.
        var ok = Btn(root, "Ok");
        var cancel = Btn(root, "Cancel", () => anime.SetTrigger(WindowBase.OutTrigger));
        root.AddComponent(new WinOpinion
        {
            ThisAnime = anime,
            MessageText = Label(root, "Message"),
            OKButtonAnime = ok.Anime,
            CanelButtonAnime = cancel.Anime,
            ForKeyClose = Closer(root, anime),
        });
        return root;
    }

    [Fact]
    public void The_back_key_once_the_buttons_rest_cancels_and_takes_the_handler_off_the_stack()
    {
        var below = new SceneObject("Below").AddComponent<Owner>();
        QRNBackkeyObserver.RegisterOnBackKey(below, rig.Record("below"));
        var window = rig.Create<WinMsgYn>(YesNo);
        window.SetMessageText("Quit the game?");
        window.Open(rig.Record("entered"), rig.RecordCancel("exit"));

        rig.Opened();
        Assert.Equal(["entered"], rig.Events);
        Assert.Equal("Quit the game?", window.MessageText!.Content);

        // The first press makes the window take its handler off the stack at once, so the second,
        // during the closing, reaches "below", and that entry comes before the exit.
        rig.PressBack();
        rig.PressBack();
        rig.Closed();

        Assert.Equal(["entered", "below", "exit:True"], rig.Events);
    }

    /// <summary>
    /// An ok click is kept even if a forced close follows, while a forced close by itself reports a
    /// cancel.
    /// </summary>
    [Theory]
    [InlineData("ok", false)]
    [InlineData("ok force", false)]
    [InlineData("cancel", true)]
    [InlineData("force", true)]
    public void Only_an_ok_click_before_the_close_reports_no_cancel(string presses, bool isCancel)
    {
        var window = rig.Create<WinMsgYn>(YesNo);
        window.Open(LambdaExt.Empty, rig.RecordCancel("exit"));
        rig.Opened();

        foreach (var press in presses.Split(' '))
        {
            switch (press)
            {
                case "ok":
                    Button(window, "Ok").Click();
                    break;
                case "cancel":
                    Button(window, "Cancel").Click();
                    break;
                default:
                    window.ForceClose();
                    break;
            }

            // One frame between presses lets the first take effect, so "ok force" forces a window
            // that is already closing.
            rig.Step();
        }

        rig.Closed();
        Assert.Equal(["exit:" + isCancel], rig.Events);
    }

    [Fact]
    public void A_back_key_during_a_buttons_press_waits_for_the_next_press_after_it_has_played()
    {
        var window = rig.Create<WinMsgYn>(YesNo);
        window.Open(LambdaExt.Empty, rig.RecordCancel("exit"));
        rig.Opened();

        // Starting the press animation by trigger alone leaves the click handler out of it, so the
        // button is busy but nothing has been chosen.
        window.OKButtonAnime!.SetTrigger("push");
        rig.Step();
        rig.PressBack();
        // The window is not closing here; the wait lets the button's press play out. The back key
        // from before must be dropped, not carried out late.
        rig.Closed();
        Assert.Empty(rig.Events);
        Assert.True(InState(window.ThisAnime!, "Shown"));

        // The button rests again, so this press closes the window.
        rig.PressBack();
        rig.Closed();
        Assert.Equal(["exit:True"], rig.Events);
    }

    [Fact]
    public void Outside_closing_keeps_its_stack_values_and_the_auto_close_mark()
    {
        var lower = rig.Create<WinMsgYn>(YesNo);
        var upper = rig.Create<WinMsgYn>(YesNo);

        upper.Parent = lower;
        upper.SelectedFieldPos = new Engine.Tiles.Cell(3, -4);
        // The mark is set on one window and read on both, which shows that it belongs to the
        // window and does not spread to the one above.
        lower.PrepareAutoClose();

        Assert.Same(lower, upper.Parent);
        Assert.Equal(new Engine.Tiles.Cell(3, -4), upper.SelectedFieldPos);
        Assert.True(lower.AutoCloseFlag);
        Assert.False(upper.AutoCloseFlag);
    }

    [Theory]
    [InlineData(typeof(WinMsg))]
    [InlineData(typeof(WinMsgAtt))]
    [InlineData(typeof(WinError))]
    public void A_one_button_window_ignores_the_back_key_while_it_opens_and_closes_on_it_once_shown(Type type)
    {
        // The cast on the first lambda gives the whole conditional its delegate type. Each branch
        // passes the type itself as the generic argument, because the builder creates the window
        // from it.
        var build = type == typeof(WinMsg) ? (Func<SceneObject>)(() => OneButton<WinMsg>("WinMsg"))
            : type == typeof(WinMsgAtt) ? () => OneButton<WinMsgAtt>("WinMsgAtt")
            : () => OneButton<WinError>("WinError");
        var window = rig.Create<WindowBase>(build);
        switch (window)
        {
            case WinMsg msg:
                msg.SetMessageText("Saved.");
                msg.Open(rig.Record("entered"), rig.Record("exit"));
                break;
            case WinError error:
                error.SetErrorMessage("ERROR 10010");
                error.Open(rig.Record("entered"), rig.Record("exit"));
                break;
        }

        // Two frames in, the window is still opening, so this press must leave no trace: the list
        // holds just "entered" once it is open.
        rig.Step(2);
        rig.PressBack();
        rig.Opened();
        Assert.Equal(["entered"], rig.Events);

        rig.PressBack();
        rig.Closed();
        Assert.Equal(["entered", "exit"], rig.Events);
        Assert.Contains(window.Object.GetComponentsInChildren<Engine.Ui.Text>(), t => t.Content is "Saved." or "ERROR 10010");
    }

    [Fact]
    public void Setters_of_widgets_the_template_lacks_do_nothing()
    {
        // Neither template has a text widget, so the setters run against null and must return
        // without throwing.
        var msg = rig.Create<WinMsg>(() => OneButton<WinMsg>("WinMsg", withText: false));
        var error = rig.Create<WinError>(() => OneButton<WinError>("WinError", withText: false));

        msg.SetMessageText("Saved.");
        error.SetErrorMessage("ERROR 10010");

        Assert.Null(msg.MessageText);
        Assert.Null(error.ErrorMessage);
    }

    [Fact]
    public void A_message_window_opened_under_another_group_falls_silent_when_that_group_ends()
    {
        // The callbacks are tied to this group instead of the window, so they live only as long as
        // the group does.
        var group = Group("Options");
        var window = rig.Create<WinMsg>(() => OneButton<WinMsg>("WinMsg"));
        window.Open(group, rig.Record("entered"), rig.Record("exit"));
        rig.Opened();

        // Ending the group after the opening leaves "entered" recorded but cuts off the exit,
        // although the click still starts the closing.
        StaticStateCallback.Terminate(group);
        window.ForKeyClose!.Click();
        rig.Closed();

        Assert.Equal(["entered"], rig.Events);
    }

    [Fact]
    public void The_opinion_window_closes_itself_after_oks_press_and_reports_no_cancel()
    {
        var window = rig.Create<WinOpinion>(Opinion);
        window.Open(Group("Sample"), rig.Record("entered"), rig.RecordCancel("exit"));
        rig.Opened();

        Button(window, "Ok").Click();
        // One frame after the click the window is still shown, because it waits for the button's
        // press to finish before it starts to close.
        rig.Step();
        Assert.True(InState(window.ThisAnime!, "Shown"));
        rig.Step(Frames(0.2f));
        rig.Closed();

        Assert.Equal(["entered", "exit:False"], rig.Events);
    }

    [Fact]
    public void The_opinion_windows_back_key_cancels_even_while_it_opens()
    {
        var window = rig.Create<WinOpinion>(Opinion);
        window.Open(Group("Sample"), rig.Record("entered"), rig.RecordCancel("exit"));

        // A single frame is well inside the opening. Unlike the one-button windows, this one
        // accepts the back key already, and "entered" is still reported before the exit.
        rig.Step();
        rig.PressBack();
        rig.Opened();
        rig.Closed();

        Assert.Equal(["entered", "exit:True"], rig.Events);
    }

    public void Dispose() => rig.Dispose();

    private static Button Button(WindowBase window, string name) =>
        window.Object.Transform.Find(name)!.Object.GetComponent<Button>()!;

    /// <summary>
    /// A group has to be initialized before a window can register callbacks under it, so the helper
    /// does both steps together.
    /// </summary>
    private static Owner Group(string name)
    {
        var group = new SceneObject(name).AddComponent<Owner>();
        StaticStateCallback.Initialize(group);
        return group;
    }

    private sealed class Owner : Behaviour;
}
