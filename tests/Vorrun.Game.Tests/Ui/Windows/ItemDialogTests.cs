/*
 * Tests the item question, tool use, junk purchase, got-item and stamina recovery windows, each
 * built in code from WindowRig parts. Choice and Recovery make the templates: their buttons first
 * tell the window what was chosen and then fire the out trigger, and the window reports the result
 * through its exit callback once it closes. The tests open a window, wait with rig.Opened, press
 * or tap, wait with rig.Closed, and compare rig.Events with the exact list expected, so a missing,
 * extra or misplaced report fails. The tool tests also check how the chosen amount is limited and
 * how the buttons follow it.
 */
using System.Numerics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Ui.Windows;
using static Vorrun.Game.Tests.Ui.Windows.WindowRig;

namespace Vorrun.Game.Tests.Ui.Windows;

public sealed class ItemDialogTests : IDisposable
{
    /// <summary>
    /// The two buttons lie 300 units apart, so that a tap on one point cannot land on the other
    /// button.
    /// </summary>
    private static readonly Vector2 OkAt = new(-150, -100);
    private static readonly Vector2 CancelAt = new(150, -100);

    private readonly WindowRig rig = new();

    /// <summary>A two-choice item window: OK and cancel tell the window, then close it; the close button closes it.</summary>
    public static SceneObject Choice<T>() where T : ItemChoiceWindow, new()
    {
        var (root, anime) = Window(typeof(T).Name);
        // The button handlers need the window, and the window needs the buttons, so the handlers
        // capture this variable and it is filled in further down. They read it at click time, when
        // it is set.
        T? window = null;
        var ok = Btn(root, "Ok", () =>
        {
            // The window must hear the choice before the trigger starts the closing, or the exit
            // would have nothing but a cancel to report.
            window!.OnOKClicked();
            anime.SetTrigger(WindowBase.OutTrigger);
        });
        var cancel = Btn(root, "Cancel", () =>
        {
            window!.OnCancelClicked();
            anime.SetTrigger(WindowBase.OutTrigger);
        });
        ok.Button.Object.Rect!.AnchoredPosition = OkAt;
        cancel.Button.Object.Rect!.AnchoredPosition = CancelAt;
        // These images are what taps hit. The window gets them so that it can stop them taking
        // touches while it opens.
        Image?[] raycasts = [ok.Button.GetComponent<Image>(), cancel.Button.GetComponent<Image>()];
        window = new T
        {
            ThisAnime = anime,
            ItemText = Label(root, "ItemText"),
            VerifyText = Label(root, "VerifyText"),
            IconImage = Picture(root, "Icon"),
            ForKeyClose = Closer(root, anime),
            OKButton = ok.Button,
        };
        // The shared base has no members for these widgets, and the window types name them
        // differently, so each type is wired by its own case.
        switch (window)
        {
            case WinItemMsg msg:
                (msg.OKButtonAnime, msg.CancelButtonAnime, msg.ForButtonRaycasts) = (ok.Anime, cancel.Anime, raycasts);
                break;
            case WinItemBuyJunk junk:
                (junk.OKButtonAnime, junk.CanelButtonAnime, junk.ForButtonRaycasters, junk.ItemCost) = (ok.Anime, cancel.Anime, raycasts, Label(root, "Cost"));
                break;
            case WinItemUse use:
                var left = Btn(root, "Left", () => use.OnLeftButtonClicked());
                var right = Btn(root, "Right", () => use.OnRightButtonClicked());
                var skip = Btn(root, "Skip", () => use.OnSkipButtonClicked());
                (use.BtnLeft, use.BtnRight, use.BtnSkip) = (left.Button, right.Button, skip.Button);
                (use.PosNumText, use.UseNumText, use.TimeNumText) = (Label(root, "Pos"), Label(root, "Use"), Label(root, "Time"));
                // This window takes one list of animators for its back key handling, made up of
                // its five buttons and the window itself, where the other two take an ok and a
                // cancel animator.
                use.AnimatorsForBackkey = [ok.Anime, cancel.Anime, left.Anime, right.Anime, skip.Anime, anime];
                use.ForButtonRaycasts = raycasts;
                break;
        }

        // The window is attached last, with its widgets already in place.
        root.AddComponent(window);
        return root;
    }

    /// <summary>
    /// Works like Choice but for the recovery windows, whose cancel button doubles as the one the
    /// back key uses to close.
    /// </summary>
    public static SceneObject Recovery<T>() where T : RecoveryWindow, new()
    {
        var (root, anime) = Window(typeof(T).Name);
        T? window = null;
        var ok = Btn(root, "Ok", () =>
        {
            window!.OKClicked();
            anime.SetTrigger(WindowBase.OutTrigger);
        });
        var cancel = Btn(root, "Cancel", () =>
        {
            window!.CancelClicked();
            anime.SetTrigger(WindowBase.OutTrigger);
        });
        window = new T
        {
            ThisAnime = anime,
            TextMessage = Label(root, "Message"),
            OKButtonAnime = ok.Anime,
            OkButton = ok.Button,
            CancelButtonForClose = cancel.Button,
        };
        // Of the recovery windows built here, WinRecoverRe alone has a check box; its change event
        // is passed on to the window, which then decides whether ok can be used.
        if (window is WinRecoverRe re)
        {
            var box = new SceneObject("CheckBox", root.Transform, rect: true).AddComponent<Toggle>();
            box.OnValueChanged.AddListener(_ => re.OnCheckBoxValueChanged());
            re.CheckBox = box;
        }

        root.AddComponent(window);
        return root;
    }

    [Fact]
    public void The_got_item_window_ignores_the_back_key_until_open_then_closes_on_it()
    {
        // Registered before the window opens, so it receives the back key for as long as the
        // window does not take it.
        var below = new SceneObject("Below").AddComponent<Owner>();
        QRNBackkeyObserver.RegisterOnBackKey(below, rig.Record("below"));
        var window = rig.Create<WinItem>(() =>
        {
            var (root, anime) = Window("WinItem");
            var ok = Btn(root, "Ok", () => anime.SetTrigger(WindowBase.OutTrigger));
            return root.AddComponent(new WinItem { ThisAnime = anime, OKButtonAnime = ok.Anime, ForKeyClose = ok.Button, ItemText = Label(root, "Text") }).Object;
        });
        window.SetItemText("A bomb!");
        window.Open(rig.Record("entered"), rig.Record("exit"));

        // Two frames in, the window is still opening, so the key goes to the handler below and
        // "below" is recorded ahead of "entered".
        rig.Step(2);
        rig.PressBack();
        Assert.Equal(["below"], rig.Events);
        rig.Opened();
        rig.PressBack();
        // The back key plays the ok button's press first; the extra 0.2 seconds let that finish
        // before the closing is awaited.
        rig.Step(Frames(0.2f));
        rig.Closed();

        Assert.Equal(["below", "entered", "exit"], rig.Events);
        Assert.Equal("A bomb!", window.ItemText!.Content);
    }

    /// <summary>
    /// Once ok or cancel is taken, later presses change nothing: "ok cancel" and "ok force" both
    /// report False. Back and force make no choice of their own, so on their own they report a
    /// cancel.
    /// </summary>
    [Theory]
    [InlineData(typeof(WinItemMsg), "ok cancel", false)]
    [InlineData(typeof(WinItemMsg), "cancel ok", true)]
    [InlineData(typeof(WinItemMsg), "back", true)]
    [InlineData(typeof(WinItemMsg), "ok force", false)]
    [InlineData(typeof(WinItemMsg), "force", true)]
    [InlineData(typeof(WinItemUse), "ok cancel", false)]
    [InlineData(typeof(WinItemUse), "cancel ok", true)]
    [InlineData(typeof(WinItemUse), "back", true)]
    [InlineData(typeof(WinItemUse), "force", true)]
    [InlineData(typeof(WinItemBuyJunk), "ok cancel", false)]
    [InlineData(typeof(WinItemBuyJunk), "cancel ok", true)]
    [InlineData(typeof(WinItemBuyJunk), "back", true)]
    public void The_first_tapped_choice_wins_and_every_other_close_cancels(Type type, string presses, bool isCancel)
    {
        var window = Open(type);
        rig.Opened();

        foreach (var press in presses.Split(' '))
        {
            switch (press)
            {
                case "ok":
                    // A tap at a position goes through the raycast, unlike a direct Click, so it
                    // also checks that the images take touches once the window is open.
                    rig.Scene.Tap(OkAt);
                    break;
                case "cancel":
                    rig.Scene.Tap(CancelAt);
                    break;
                case "back":
                    rig.PressBack();
                    break;
                default:
                    ((IClosableFromOutside)window).ForceClose();
                    break;
            }
        }

        rig.Closed();
        // The further 0.1 seconds give a second exit report time to appear before the list is
        // compared.
        rig.Step(Frames(0.1f));
        Assert.Equal(["entered", "exit:" + isCancel], rig.Events);
        // The exit callback set up in Open clears the blocker, so one that is still here means the
        // callback did not do its work.
        Assert.Null(rig.Blocker);
    }

    [Theory]
    [InlineData(typeof(WinItemMsg))]
    [InlineData(typeof(WinItemUse))]
    [InlineData(typeof(WinItemBuyJunk))]
    public void Taps_during_the_opening_reach_no_button(Type type)
    {
        // The first tap comes two frames into the opening and must be lost altogether, neither
        // acted on at once nor kept for later. The same tap after the opening then closes the
        // window with ok, which shows that the spot was right.
        var window = Open(type);
        rig.Step(2);
        rig.Scene.Tap(OkAt);
        rig.Opened();
        Assert.Equal(["entered"], rig.Events);

        rig.Scene.Tap(OkAt);
        rig.Closed();
        Assert.Equal(["entered", "exit:False"], rig.Events);
        Assert.True(window.OKButton!.GetComponent<Image>()!.RaycastTarget);
    }

    [Fact]
    public void A_closable_item_window_forgets_the_window_below_when_destroyed()
    {
        var lower = rig.Create<WinItemMsg>(Choice<WinItemMsg>);
        var upper = rig.Create<WinItemUse>(Choice<WinItemUse>);
        upper.Parent = lower;
        // The mark is set on the lower window, so the test can tell that destroying the upper one
        // drops its link without touching the window it pointed to.
        lower.PrepareAutoClose();

        upper.Destroy();
        rig.Step();

        Assert.Null(upper.Parent);
        Assert.True(lower.AutoCloseFlag);
    }

    // Grade 1 saves 5 minutes a tool.
    [Theory]
    [InlineData(12f, 5, "right right right", "2 3 3", "11 10 10", "15")]
    [InlineData(12f, 5, "skip left left", "3 2 1", "10 11 01", "5")]
    [InlineData(12f, 2, "skip", "2", "10", "10")]
    [InlineData(600f, 7, "right skip", "2 7", "11 10", "35")]
    [InlineData(0f, 5, "right skip left", "1 1 1", "00 00 00", "5")]
    [InlineData(-3f, 5, "right skip", "1 1", "00 00", "5")]
    [InlineData(12f, 0, "right skip", "1 1", "00 00", "5")]
    public void Using_tools_keeps_the_amount_between_one_and_the_useful_most_and_the_buttons_follow(float remain, int held, string presses, string amounts, string states, string minutes)
    {
        // With 12 minutes left and 5 saved by each tool, three tools (15 minutes) are the most
        // that help: pressing right goes 2, 3, and stays at 3. Held tools cap it as well, so 600
        // minutes with 7 held stops at 7, or 35 minutes. With no time left or no tools held the
        // amount stays at 1 and both buttons are off.
        var window = rig.Create<WinItemUse>(Choice<WinItemUse>);
        var info = new WinItemUseInfo { ItemId = "3011", ItemText = "Shovel", VerifyText = "Use it?", ItemPossession = held, ItemUseAmount = 1, RemainTime = remain };
        window.SetInfo(info);
        window.Open(LambdaExt.Empty, rig.RecordCancel("exit"));
        rig.Opened();
        // The amount starts at 1, the lowest allowed, so there is nothing to step down to.
        Assert.False(window.BtnLeft!.Interactable);

        var seen = new List<string>();
        var buttons = new List<string>();
        foreach (var press in presses.Split(' '))
        {
            (press switch { "left" => window.BtnLeft!, "right" => window.BtnRight!, _ => window.BtnSkip! }).Click();
            seen.Add(window.UseNumText!.Content);
            // Two digits for each press, left button then right: "10" means the amount is at its
            // top and can only go down.
            buttons.Add((window.BtnLeft!.Interactable ? "1" : "0") + (window.BtnRight!.Interactable ? "1" : "0"));
            // Skip jumps to the most that right could reach, so the two are usable at the same
            // times.
            Assert.Equal(window.BtnRight.Interactable, window.BtnSkip!.Interactable);
        }

        Assert.Equal(amounts, string.Join(' ', seen));
        Assert.Equal(states, string.Join(' ', buttons));
        Assert.Equal(minutes, window.TimeNumText!.Content);
        Assert.Equal(held.ToString(System.Globalization.CultureInfo.InvariantCulture), window.PosNumText!.Content);
        // The window writes the amount back into the info object it was given, which is how the
        // caller learns the choice.
        Assert.Equal(int.Parse(amounts.Split(' ')[^1], System.Globalization.CultureInfo.InvariantCulture), info.ItemUseAmount);
    }

    /// <summary>
    /// For 3011, 25 minutes would take five tools at 5 minutes each, but two are held, so the
    /// answer is 2. The 3012 and 3013 rows hold nine and still give 2, so there the time left is
    /// the limit. An id that is no such tool gives 0 whatever is held.
    /// </summary>
    [Theory]
    [InlineData("3011", 2, 25f, 2)]
    [InlineData("3012", 9, 45f, 2)]
    [InlineData("3013", 9, 61f, 2)]
    [InlineData("6001", 9, 45f, 0)]
    [InlineData("301", 9, 45f, 0)]
    [InlineData("3014", 9, 45f, 0)]
    public void The_useful_most_is_what_finishes_the_dig_at_once_within_the_tools_held(string item, int held, float remain, int most) =>
        Assert.Equal(most, WinItemUseInfo.CheckItemRange(held, item, remain));

    /// <summary>
    /// An empty exit means the window must stay open because ok was not usable. With "tick back"
    /// the exit reports ok as False and the box as True, so the tick is reported even on a cancel.
    /// </summary>
    [Theory]
    [InlineData(true, "ok", "", "exit:True,False")]
    [InlineData(false, "ok", "", "")]
    [InlineData(false, "tick ok", "1", "exit:True,True")]
    [InlineData(false, "tick untick ok", "10", "")]
    [InlineData(false, "tick back", "1", "exit:False,True")]
    public void Short_stamina_needs_the_box_ticked_before_ok(bool enough, string presses, string okStates, string exit)
    {
        var window = rig.Create<WinRecoverRe>(Recovery<WinRecoverRe>);
        window.Open(rig.Record("entered"), (ok, box) => rig.Events.Add("exit:" + ok + "," + box), enough);
        rig.Opened();

        var states = "";
        foreach (var press in presses.Split(' '))
        {
            switch (press)
            {
                case "tick":
                case "untick":
                    window.CheckBox!.IsOn = press == "tick";
                    // One digit is added for each change of the box, so "10" means ok went on with
                    // the tick and off again without it.
                    states += window.OkButton!.Interactable ? "1" : "0";
                    break;
                case "ok":
                    // A disabled ok is left alone, as a player's tap on it would do nothing; the
                    // expected events then hold no exit.
                    if (window.OkButton!.Interactable)
                    {
                        window.OkButton.Click();
                    }

                    break;
                default:
                    rig.PressBack();
                    break;
            }
        }

        rig.Closed();
        Assert.Equal(okStates, states);
        Assert.Equal(exit == "" ? ["entered"] : ["entered", exit], rig.Events);
    }

    [Fact]
    public void The_older_recovery_window_always_offers_ok_and_reports_true_beside_it()
    {
        var window = rig.Create<WinRecover>(Recovery<WinRecover>);
        // Stamina is reported short on purpose: this window has no check box and offers ok all the
        // same. A null entered callback is accepted too.
        window.Open(null, (ok, second) => rig.Events.Add("exit:" + ok + "," + second), isStaminaEnough: false);
        rig.Opened();
        Assert.True(window.OkButton!.Interactable);

        rig.PressBack();
        rig.Closed();
        Assert.Equal(["exit:False,True"], rig.Events);
    }

    public void Dispose() => rig.Dispose();

    private ItemChoiceWindow Open(Type type)
    {
        // Any type other than the first two opens the junk purchase, so a new window type needs
        // its own branch here.
        ItemChoiceWindow window = type == typeof(WinItemMsg) ? rig.Create<WinItemMsg>(Choice<WinItemMsg>)
            : type == typeof(WinItemUse) ? rig.Create<WinItemUse>(Choice<WinItemUse>)
            : rig.Create<WinItemBuyJunk>(Choice<WinItemBuyJunk>);
        // The tool window takes its amounts from this info, which has to be set before it opens.
        if (window is WinItemUse use)
        {
            use.SetInfo(new WinItemUseInfo { ItemId = "3011", ItemPossession = 3, ItemUseAmount = 1, RemainTime = 12 });
        }

        // The blocker goes up before the opening and comes down in the exit callback, so the tests
        // can check that it lasts no longer than the window.
        Vorrun.Game.App.Immortal.SetSimpleBlock(window.Transform);
        window.Open(rig.Record("entered"), isCancel =>
        {
            Vorrun.Game.App.Immortal.ClearSimpleBlock();
            rig.Events.Add("exit:" + isCancel);
        });
        return window;
    }

    private sealed class Owner : Behaviour;
}
