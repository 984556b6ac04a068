/*
 * Builds a window that shows an account's ID, PASS and DATE, and a second one where an id and pass
 * are typed in. RegisterRestore hands both builder methods to the kit under FukugenHelper's keys.
 * Each builder starts from a frame, adds buttons, places its parts in frame.Body by offsets from
 * the middle (y grows upwards), then adds the window component holding references to what was
 * built and returns frame.Root. No click handler is attached here; the components receive buttons
 * and animators instead. AccountLine and Field make the repeated rows.
 */
using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Ui.Windows;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Windows;

public static partial class WindowTemplates
{
    /// <summary>
    /// Used for the panel's size, for the offsets reckoned from its edges and for the empty sprite,
    /// so a change here also moves the mail button. The widths in AccountLine are plain numbers
    /// fitted to 500 and must be adapted by hand.
    /// </summary>
    private static readonly Vector2 AccountPanel = new(500, 250);

    private static void RegisterRestore()
    {
        Kit.Kit.RegisterLocalized(FukugenHelper.BkupDataTemplate, WinBkupData);
        Kit.Kit.RegisterLocalized(FukugenHelper.RestoreTemplate, WinRestore);
    }

    /// <summary>
    /// This device's account on its panel (the banner with an account, the empty slot without), the
    /// mail button under it, and restore and cancel along the bottom. Restore leaves the window open.
    /// </summary>
    private static SceneObject WinBkupData(Kit.Kit kit)
    {
        const float height = 660;
        var frame = Frame(kit, "WinBkupData", 580, height, WindowCaptions.BackupData, KitTone.Sky);
        var cancel = frame.AddClosingButton(Caption.Cancel, KitTone.Quiet);
        cancel.Root.Name = "CancelButton";
        var restore = frame.AddButton(WindowCaptions.Restore, KitTone.Go);
        restore.Root.Name = "RestoreButton";
        var room = BodyHeight(height);
        // Half the room, less half the panel (125), less 6: the panel's top edge ends 6 below the
        // body's top.
        var panelAt = new Vector2(0, (room / 2) - (AccountPanel.Y / 2) - 6);
        var panel = Kit.Kit.Picture("RstrImg", frame.Body, KitArt.Banner, AccountPanel, panelAt);
        panel.RaycastTarget = false;
        var idText = AccountLine(panel.Transform, "ID", 70);
        var passText = AccountLine(panel.Transform, "PASS", 0);
        var dateText = AccountLine(panel.Transform, "DATE", -70);
        // The centre lies 56 below the panel's lower edge; half the button's height is 42, which
        // leaves a gap of 14.
        var mail = kit.Button(frame.Body, Caption.Mail, KitTone.Pink, new Vector2(260, 84), new Vector2(0, panelAt.Y - (AccountPanel.Y / 2) - 56));
        mail.Root.Name = "MailButton";
        mail.Button.Window = frame.Animator;
        mail.Root.Add(new DimWhenDisabled { Button = mail.Button });
        // RstrInfoNormal is read back from the panel while it still shows the banner, and
        // RstrInfoEmpty is made at the same size, so exchanging them needs no new layout. The
        // component type differs from this method's name by the case of one letter.
        frame.Root.Add(new WinBkupdata
        {
            ThisAnime = frame.Animator,
            IdText = idText,
            PassText = passText,
            DateText = dateText,
            MailButton = mail.Button,
            RstrImg = panel,
            RstrInfoNormal = panel.Sprite,
            RstrInfoEmpty = Registry.Sprite(KitArt.BannerSlot, AccountPanel),
            ForKeyClose = cancel.Button,
            RestoreButtonAnime = restore.Animator,
            MailButtonAnime = mail.Animator,
            CancelButtonAnime = cancel.Animator,
        });
        return frame.Root;
    }

    /// <summary>The id in three fields of three and the pass in three of four, then cancel and OK.</summary>
    private static SceneObject WinRestore(Kit.Kit kit)
    {
        const float height = 560;
        var frame = Frame(kit, "WinRestore", 580, height, WindowCaptions.RestoreInput, KitTone.Go);
        var cancel = frame.AddClosingButton(Caption.Cancel, KitTone.Quiet);
        cancel.Root.Name = "CancelButton";
        var ok = frame.AddClosingButton(Caption.Ok, KitTone.Go);
        ok.Root.Name = "OkButton";
        Kit.Kit.Label("IdLabel", frame.Body, "ID", Least, new Vector2(480, 34), new Vector2(0, 120), KitLook.Plum, TextAnchor.MiddleLeft);
        // For n = 1, 2, 3 the middles fall at x = -160, 0 and 160; slots 148 wide leave gaps of
        // 12. ToArray runs the lazy query once, so each field is created a single time and can
        // then be taken by index.
        var ids = Enumerable.Range(1, 3).Select(n => Field(frame.Body, "Id0" + n, 3, new Vector2((n - 2) * 160, 70))).ToArray();
        Kit.Kit.Label("PassLabel", frame.Body, "PASS", Least, new Vector2(480, 34), new Vector2(0, -10), KitLook.Plum, TextAnchor.MiddleLeft);
        var passes = Enumerable.Range(1, 3).Select(n => Field(frame.Body, "Pass0" + n, 4, new Vector2((n - 2) * 160, -60))).ToArray();
        frame.Root.Add(new WinRestore
        {
            ThisAnime = frame.Animator,
            Id01Text = ids[0],
            Id02Text = ids[1],
            Id03Text = ids[2],
            Pass01Text = passes[0],
            Pass02Text = passes[1],
            Pass03Text = passes[2],
            OKButtonAnime = ok.Animator,
            CanelButtonAnime = cancel.Animator,
            ForKeyClose = cancel.Button,
        });
        return frame.Root;
    }

    /// <summary>A line of the account panel: its Latin name on the left, the value on the right.</summary>
    private static Text AccountLine(Transform panel, string name, float y)
    {
        // The name spans x from -225 to -115 and the value from -105 to 225, so they stay 10 apart
        // and 25 inside the 500-wide panel.
        Kit.Kit.Label(name + "Label", panel, name, Least, new Vector2(110, 40), new Vector2(-170, y), KitLook.Plum, TextAnchor.MiddleLeft);
        return Kit.Kit.Label(name + "Text", panel, "", 30, new Vector2(330, 44), new Vector2(60, y), KitLook.Plum, TextAnchor.MiddleLeft);
    }

    /// <summary>One typed part of an id or pass, in its slot, with the caret in plum.</summary>
    private static InputField Field(Transform parent, string name, int limit, Vector2 at)
    {
        // "Id01" becomes the object "Id01Text". The slot carries the input field and takes the
        // touches, while the text inside it lets them through.
        var slot = Kit.Kit.Picture(name + "Text", parent, KitArt.BannerSlot, new Vector2(148, 76), at);
        slot.RaycastTarget = true;
        var text = Kit.Kit.Label("Text", slot.Transform, "", 34, new Vector2(128, 56), default, KitLook.Plum);
        text.RaycastTarget = false;
        var field = slot.Object.AddComponent<InputField>();
        field.TextComponent = text;
        field.CharacterLimit = limit;
        field.ContentType = InputContentType.Alphanumeric;
        field.CaretColor = KitLook.Plum;
        return field;
    }
}
