/*
 * Tests the item and recovery dialogs as a game scene opens them, through the SceneBase methods,
 * where ItemDialogTests creates the windows directly. The constructor registers a template for
 * each dialog and gives the scene the rig's anchor, under which the opened windows appear. The
 * tests then click buttons, press the back key or tick the box, and check the callbacks in
 * rig.Events. Two of them also cover the static awaiters through which other code learns that a
 * dialog has opened.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Framework;
using Vorrun.Game.Ui.Windows;
using static Vorrun.Game.Tests.Ui.Windows.WindowRig;

namespace Vorrun.Game.Tests.Ui.Windows;

public sealed class ItemWindowTests : IDisposable
{
    private readonly WindowRig rig = new();
    private readonly ItemScene scene;

    /// <summary>
    /// The scene looks its dialogs up by template name, so the templates are registered before any
    /// test opens one.
    /// </summary>
    public ItemWindowTests()
    {
        Register(SceneBase.WinItemTemplate, GotItem);
        Register(SceneBase.WinItemMsgTemplate, ItemQuestion);
        Register(SceneBase.WinItemBuyJunkTemplate, BuyWithJunk);
        Register(SceneBase.WinRecoverReTemplate, Recover);
        scene = new SceneObject("Scene root").AddComponent(new ItemScene { PlayableCenterAnchor = rig.Anchor });
    }

    [Theory]
    [InlineData("Ok Cancel", false)]
    [InlineData("Cancel Ok", true)]
    [InlineData("back", true)]
    public void In_the_item_question_and_the_junk_purchase_the_first_click_decides(string presses, bool isCancel)
    {
        // Two dialogs are opened in a row, so the purchase lies on top of the question.
        scene.OpenItem2TakuDialog("A pickaxe.", "Use it?", "3001", LambdaExt.Empty, rig.RecordCancel("question"));
        scene.OpenItemBuyJunkDialog("A bomb.", "120", "7001", "Buy it?", LambdaExt.Empty, rig.RecordCancel("purchase"));
        rig.Opened();

        // The windows are answered from the top down, the reverse of the order they were opened
        // in, because the back key goes to the topmost one.
        foreach (var name in new[] { "WinItemBuyJunk", "WinItemMsg" })
        {
            var window = rig.Anchor.Transform.Find(name)!.Object;
            foreach (var press in presses.Split(' '))
            {
                if (press == "back")
                {
                    rig.PressBack();
                }
                else
                {
                    window.Transform.Find(press)!.Object.GetComponent<Button>()!.Click();
                }
            }

            rig.Closed();
            // The closing is followed by the length of a button press, so that the first window is
            // out of the way before the next one is answered.
            rig.Step(Frames(PressSeconds));
        }

        Assert.Equal(["purchase:" + isCancel, "question:" + isCancel], rig.Events);
        // The closed window must also be gone from the anchor, not just hidden.
        Assert.Null(rig.Anchor.Transform.Find("WinItemMsg"));
    }

    [Fact]
    public void The_item_questions_buttons_take_touches_only_once_it_is_open_and_the_tutorial_gets_its_ok()
    {
        // The awaiter is asked for before the dialog opens, so that it is already waiting when the
        // ok button is handed over.
        var okAwaiter = scene.SetInjectDialogOpenedAwaiter();
        var (opened, _, window) = scene.OpenItem2TakuDialogAwaiter("A pickaxe.", "Use it?", "3001");
        var images = window.ForButtonRaycasts!;

        // Two frames fall within the opening, when neither button may take touches yet.
        rig.Step(2);
        Assert.All(images, image => Assert.False(image!.RaycastTarget));
        rig.Opened();

        Assert.All(images, image => Assert.True(image!.RaycastTarget));
        Assert.True(opened.IsCompleted);
        // The awaiter's result is the ok button itself, so a tutorial can point at the button it
        // is waiting for.
        Assert.Same(window.OKButton, okAwaiter.GetResult());
        Assert.Equal(("A pickaxe.", "Use it?"), (window.ItemText!.Content, window.VerifyText!.Content));
    }

    [Fact]
    public void The_got_item_window_hears_the_back_key_only_once_open_and_answers_the_runs_wait_once()
    {
        // Taken before the dialog opens, since opening is what completes it.
        var awaiter = SceneBase.WinItemOpenedAwaiter;
        var first = scene.OpenItemDialog("You found a can!", "2001", rig.Record("entered"), rig.Record("exit"));
        rig.Step(2);
        // This press comes during the opening and must not close the window; the events at the end
        // hold a single exit, from the later press.
        rig.PressBack();
        rig.Opened();
        Assert.Same(first, awaiter.GetResult());
        // The static source is cleared after its one answer, so a later dialog cannot answer an
        // old wait.
        Assert.Null(SceneBase.WinItemOpened);

        rig.PressBack();
        rig.Closed();
        Assert.Equal(["entered", "exit"], rig.Events);
    }

    /// <summary>
    /// The exit text gives isCancel and then the state of the box. With stamina short, "tick" makes
    /// ok usable and ends in "False True", while "tick untick" locks ok again, so the back key ends
    /// it with "True False".
    /// </summary>
    [Theory]
    [InlineData(true, "", true, "exit False False")]
    [InlineData(false, "", false, "exit True False")]
    [InlineData(false, "tick", true, "exit False True")]
    [InlineData(false, "tick untick", false, "exit True False")]
    public void The_recovery_offer_needs_the_box_ticked_when_stamina_is_short(bool enough, string ticks, bool okUsable, string exit)
    {
        var window = scene.OpenRecoverDialog("Zivi is tired.", "Use a medicine?", null, 3, LambdaExt.Empty, (isCancel, isChecked) => rig.Events.Add($"exit {isCancel} {isChecked}"), enough);
        rig.Opened();

        // Splitting an empty text yields one empty entry; removing it keeps the rows without ticks
        // from touching the box at all.
        foreach (var tick in ticks.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            window.CheckBox!.IsOn = tick == "tick";
        }

        Assert.Equal(okUsable, window.OkButton!.Interactable);
        Assert.Equal("3", window.TextAmount!.Content);
        if (okUsable)
        {
            window.OkButton.Click();
        }
        else
        {
            // When ok cannot be used, the back key is the way out, and it reports a cancel.
            rig.PressBack();
        }

        rig.Closed();
        Assert.Equal([exit], rig.Events);
    }

    public void Dispose() => rig.Dispose();

    private static SceneObject GotItem()
    {
        var (root, anime) = Window("WinItem");
        var ok = Btn(root, "Ok", () => anime.SetTrigger(WindowBase.OutTrigger));
        root.AddComponent(new WinItem { IconImage = Picture(root, "Icon"), ItemText = Label(root, "Text"), ThisAnime = anime, ForKeyClose = ok.Button, OKButtonAnime = ok.Anime });
        return root;
    }

    private static SceneObject ItemQuestion()
    {
        var (root, anime) = Window("WinItemMsg");
        // The click handlers capture the variable and read it when clicked, by which time the
        // window has been assigned.
        WinItemMsg? window = null;
        var ok = Btn(root, "Ok", () => Close(anime, window!.OnOKClicked));
        var cancel = Btn(root, "Cancel", () => Close(anime, window!.OnCancelClicked));
        window = root.AddComponent(new WinItemMsg
        {
            IconImage = Picture(root, "Icon"),
            ItemText = Label(root, "Text"),
            VerifyText = Label(root, "Verify"),
            ThisAnime = anime,
            ForKeyClose = Closer(root, anime),
            OKButtonAnime = ok.Anime,
            OKButton = ok.Button,
            ForButtonRaycasts = [ok.Button.Object.GetComponent<Image>(), cancel.Button.Object.GetComponent<Image>()],
            CancelButtonAnime = cancel.Anime,
        });
        return root;
    }

    /// <summary>
    /// This template leaves out the icon and the item and verify texts, although the scene is given
    /// texts for them, so opening has to cope with widgets that are not there.
    /// </summary>
    private static SceneObject BuyWithJunk()
    {
        var (root, anime) = Window("WinItemBuyJunk");
        WinItemBuyJunk? window = null;
        var ok = Btn(root, "Ok", () => Close(anime, window!.OnOKClicked));
        var cancel = Btn(root, "Cancel", () => Close(anime, window!.OnCancelClicked));
        window = root.AddComponent(new WinItemBuyJunk
        {
            ThisAnime = anime,
            ItemCost = Label(root, "Cost"),
            ForKeyClose = Closer(root, anime),
            OKButtonAnime = ok.Anime,
            CanelButtonAnime = cancel.Anime,
            OKButton = ok.Button,
        });
        return root;
    }

    private static SceneObject Recover()
    {
        var (root, anime) = Window("WinRecoverRe");
        WinRecoverRe? window = null;
        var ok = Btn(root, "Ok", () => Close(anime, window!.OKClicked));
        var cancel = Btn(root, "Cancel", () => Close(anime, window!.CancelClicked));
        var box = new SceneObject("Check", root.Transform, rect: true).AddComponent<Toggle>();
        window = root.AddComponent(new WinRecoverRe
        {
            TextAmount = Label(root, "Amount"),
            ThisAnime = anime,
            CancelButtonForClose = cancel.Button,
            CheckBox = box,
            OKButtonAnime = ok.Anime,
            OkButton = ok.Button,
        });
        // The listener is added after the window is assigned, since it calls into it on each
        // change of the box.
        box.OnValueChanged.AddListener(_ => window.OnCheckBoxValueChanged());
        return root;
    }

    /// <summary>
    /// Reports the choice first and starts the closing second; the other way round, the window
    /// could close before it knew what was chosen.
    /// </summary>
    private static void Close(Engine.Animation.Animator anime, Action choice)
    {
        choice();
        anime.SetTrigger(WindowBase.OutTrigger);
    }

    private sealed class ItemScene : SceneBase;
}
