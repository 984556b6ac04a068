/*
 * Builds the windows about items, recovery and the flyer, and registers each builder under its
 * alias. A builder makes the frame, adds the closing buttons, lays out the body and then adds the
 * window component, which receives references to the parts it will drive. Click handlers are
 * attached last because they are methods of that component. Positions are measured from the middle
 * of the body with y pointing up, so half the body height marks its top edge.
 */
using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Content.Windows;

public static partial class WindowTemplates
{
    private static void RegisterItems()
    {
        // The builders are handed over as methods, not called here; whoever runs one supplies the
        // kit that it draws with.
        Kit.Kit.RegisterLocalized("Alias/WinItem", WinItem);
        Kit.Kit.RegisterLocalized("Alias/WinItemMsg", WinItemMsg);
        Kit.Kit.RegisterLocalized("Alias/WinItemBuyJunk", WinItemBuyJunk);
        Kit.Kit.RegisterLocalized("Alias/WinRecoverRe", WinRecoverRe);
        Kit.Kit.RegisterLocalized("Alias/WinAd", WinAd);
    }

    /// <summary>The item got: its icon in a well, what it is, and OK.</summary>
    private static SceneObject WinItem(Kit.Kit kit)
    {
        const float height = 540;
        var frame = Frame(kit, "WinItem", 560, height, WindowCaptions.GotItem, KitTone.Yellow);
        var ok = frame.AddClosingButton(Caption.Ok, KitTone.Yellow);
        var room = BodyHeight(height);
        // The well is 150 high and centred 80 below the body's top, so it takes up the stretch
        // from 5 to 155 below that edge.
        var icon = IconWell(frame.Body, 150, new Vector2(0, (room / 2) - 80));
        // Taking 170 off the height and moving the centre down by half of that, 85, makes the text
        // start 170 below the top and end at the body's foot. Change the two numbers together; the
        // other builders that fill the remaining room use the same pairing.
        var text = Body("ItemText", frame.Body, 28, new Vector2(480, room - 170), new Vector2(0, -85));
        // OK is the one button, so it also serves as the button the back key presses.
        frame.Root.Add(new WinItem { IconImage = icon, ItemText = text, ThisAnime = frame.Animator, ForKeyClose = ok.Button, OKButtonAnime = ok.Animator });
        return frame.Root;
    }

    /// <summary>A question about an item: icon, the item's text, the question, cancel and OK; the first click decides.</summary>
    private static SceneObject WinItemMsg(Kit.Kit kit)
    {
        const float height = 600;
        var frame = Frame(kit, "WinItemMsg", 560, height, WindowCaptions.ItemQuestion, KitTone.Go);
        var cancel = frame.AddClosingButton(Caption.Cancel, KitTone.Quiet);
        var ok = frame.AddClosingButton(Caption.Ok, KitTone.Go);
        var room = BodyHeight(height);
        var icon = IconWell(frame.Body, 130, new Vector2(-170, (room / 2) - 70));
        // Sits beside the icon: the well ends at x -105 and this text begins at -90, sharing the
        // well's height and centre line.
        var item = Body("ItemText", frame.Body, 26, new Vector2(320, 130), new Vector2(70, (room / 2) - 70), TextAnchor.MiddleLeft);
        var verify = Body("VerifyText", frame.Body, 28, new Vector2(480, room - 160), new Vector2(0, -80));
        // The component is kept in a variable for the handlers below. Cancel is given as
        // ForKeyClose, so the back key declines. The raycast list holds the buttons' graphics as
        // images, and an entry is null if a graphic is of another type.
        var window = frame.Root.Add(new WinItemMsg
        {
            IconImage = icon,
            ItemText = item,
            VerifyText = verify,
            ThisAnime = frame.Animator,
            ForKeyClose = cancel.Button,
            OKButtonAnime = ok.Animator,
            OKButton = ok.Button,
            ForButtonRaycasts = [ok.Button.TargetGraphic as Image, cancel.Button.TargetGraphic as Image],
            CancelButtonAnime = cancel.Animator,
        });
        ok.Button.Clicked += window.OnOKClicked;
        cancel.Button.Clicked += window.OnCancelClicked;
        return frame.Root;
    }

    /// <summary>A purchase paid with junk: icon, item, its cost beside the junk sign, the question, cancel and trade.</summary>
    private static SceneObject WinItemBuyJunk(Kit.Kit kit)
    {
        const float height = 660;
        var frame = Frame(kit, "WinItemBuyJunk", 560, height, WindowCaptions.Trade, KitTone.Go);
        var cancel = frame.AddClosingButton(Caption.Cancel, KitTone.Quiet);
        var ok = frame.AddClosingButton(WindowCaptions.Exchange, KitTone.Yellow);
        var room = BodyHeight(height);
        var top = room / 2;
        var icon = IconWell(frame.Body, 130, new Vector2(-170, top - 70));
        var item = Body("ItemText", frame.Body, 26, new Vector2(320, 130), new Vector2(70, top - 70), TextAnchor.MiddleLeft);
        // Fills the gap between the icon row, which ends 135 below the top, and the question,
        // which starts at 260: the banner covers 152 to 228.
        var cost = Kit.Kit.Picture("Cost", frame.Body, KitArt.Banner, new Vector2(300, 76), new Vector2(0, top - 190));
        Kit.Kit.Icon("JunkIcon", cost.Transform, KitIcon.Junk, 56, new Vector2(-100, 2));
        // Starts empty and is passed to the window as ItemCost. Like the junk sign it is a child
        // of the banner, so moving the banner carries both along.
        var amount = Kit.Kit.Label("ItemCost", cost.Transform, "", 34, new Vector2(190, 50), new Vector2(34, 2), KitLook.Teal);
        var verify = Body("VerifyText", frame.Body, 26, new Vector2(480, room - 260), new Vector2(0, -130));
        var window = frame.Root.Add(new WinItemBuyJunk
        {
            ThisAnime = frame.Animator,
            IconImage = icon,
            ItemText = item,
            ItemCost = amount,
            VerifyText = verify,
            ForKeyClose = cancel.Button,
            OKButtonAnime = ok.Animator,
            CanelButtonAnime = cancel.Animator,
            OKButton = ok.Button,
            ForButtonRaycasters = [ok.Button.TargetGraphic as Image, cancel.Button.TargetGraphic as Image],
        });
        ok.Button.Clicked += window.OnOKClicked;
        cancel.Button.Clicked += window.OnCancelClicked;
        return frame.Root;
    }

    /// <summary>The recovery offer: message, the amount held beside the drop, the prompt with its checkbox, cancel and use.</summary>
    private static SceneObject WinRecoverRe(Kit.Kit kit)
    {
        const float height = 660;
        var frame = Frame(kit, "WinRecoverRe", 580, height, WindowCaptions.Recover, KitTone.Pink);
        var cancel = frame.AddClosingButton(Caption.Cancel, KitTone.Quiet);
        var ok = frame.AddClosingButton(WindowCaptions.Use, KitTone.Go);
        var room = BodyHeight(height);
        var top = room / 2;
        var message = Body("TextMessage", frame.Body, 26, new Vector2(500, 150), new Vector2(0, top - 75));
        var held = Kit.Kit.Picture("Held", frame.Body, KitArt.Banner, new Vector2(260, 76), new Vector2(0, top - 200));
        Kit.Kit.Picture("DropIcon", held.Transform, "item/item6001", new Vector2(58, 58), new Vector2(-80, 2));
        var amount = Kit.Kit.Label("TextAmount", held.Transform, "", 34, new Vector2(150, 50), new Vector2(30, 2), KitLook.Teal);
        // Shared by the prompt and the checkbox to keep them on one line. The rows here hang from
        // the top and the prompt ends 365 below it, so a lower window would bring them closer to
        // the buttons without shrinking them.
        var checkRow = top - 310;
        var prompt = Body("TextPrompt", frame.Body, 24, new Vector2(340, 110), new Vector2(-72, checkRow), TextAnchor.MiddleLeft);
        // Starts unticked. The prompt ends at x 98, which leaves the space around 180 for the box.
        var check = Kit.Kit.Toggle(frame.Body, false, new Vector2(180, checkRow));
        check.Object.Name = "CheckBox";
        var window = frame.Root.Add(new WinRecoverRe
        {
            TextMessage = message,
            TextPrompt = prompt,
            TextAmount = amount,
            ThisAnime = frame.Animator,
            CancelButtonForClose = cancel.Button,
            CheckBox = check,
            OKButtonAnime = ok.Animator,
            OkButton = ok.Button,
        });
        // The button's animator sets its look each frame, so a grey applied once would not last;
        // this behaviour reapplies it in late update for as long as OK is not interactable.
        ok.Root.Add(new DimWhenDisabled { Button = ok.Button });
        ok.Button.Clicked += window.OKClicked;
        cancel.Button.Clicked += window.CancelClicked;
        // The new value is dropped because the handler takes no argument; the window holds the
        // checkbox itself through CheckBox.
        check.OnValueChanged.AddListener(_ => window.OnCheckBoxValueChanged());
        return frame.Root;
    }

    /// <summary>The store-keeper's comment in a balloon over the flyer's area, and a close button.</summary>
    private static SceneObject WinAd(Kit.Kit kit)
    {
        const float height = 780;
        var frame = Frame(kit, "WinAd", 580, height, WindowCaptions.Flyer, KitTone.Pink);
        var close = frame.AddClosingButton(Caption.Close, KitTone.Quiet);
        var room = BodyHeight(height);
        var top = room / 2;
        Kit.Kit.Portrait(frame.Body, "chara/borro_smile", new Vector2(140, 175), new Vector2(-180, top - 88));
        // Stands right of the portrait, which ends at x -110 where the balloon begins at -100,
        // with both centred on the same height.
        var balloon = Kit.Kit.Picture("Balloon", frame.Body, KitArt.Balloon, new Vector2(350, 170), new Vector2(75, top - 88));
        var comment = Body("CharaComment", balloon.Transform, 24, new Vector2(300, 120), new Vector2(8, 10));
        // Takes what the portrait row leaves, from 200 below the top down to the foot, and is
        // handed to the window as FlyerImage.
        var flyer = Kit.Kit.Picture("FlyerImage", frame.Body, KitArt.Banner, new Vector2(500, room - 200), new Vector2(0, -100));
        flyer.Color = new Color(0.93f, 0.97f, 1f);
        // No click handler is attached here: the one button closes the window through
        // AddClosingButton, and the back key presses it too.
        frame.Root.Add(new WinAd
        {
            ThisAnime = frame.Animator,
            CharaComment = comment,
            FlyerImage = flyer,
            ForKeyClose = close.Button,
            CanelButtonAnime = close.Animator,
        });
        return frame.Root;
    }
}
