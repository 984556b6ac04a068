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
    private static readonly Vector2 OptionAccountPanel = new(520, 190);

    private static void RegisterOptions() => Kit.Kit.RegisterLocalized(Game.Ui.Windows.WinOption.Template, WinOption);

    /// <summary>
    /// The options window: music and sound switches at the top, the three page links, this device's
    /// backup account on its panel with the mail button, backup and restore, and close along the
    /// bottom. Its dialogs and progress bar are made on a layer above its paper, and it carries the
    /// restore flow's helper.
    /// </summary>
    private static SceneObject WinOption(Kit.Kit kit)
    {
        const float width = 600;
        const float height = 840;
        var frame = Frame(kit, "WinOption", width, height, Caption.Settings, KitTone.Sky);
        var close = frame.AddCloseCross();
        var body = frame.Body;
        // The body runs from the ribbon to the paper's foot: no button row, the cross closes.
        var top = (height - 70 - 40) / 2;

        var bgm = Switch(kit, body, "Bgm", OptionCaptions.Music, new Vector2(0, top - 43));
        var se = Switch(kit, body, "Se", OptionCaptions.Sound, new Vector2(0, top - 129));

        var linkY = top - 230;
        var help = kit.RoundButton(body, OptionCaptions.HowToPlay, KitTone.Go, 88, new Vector2(-180, linkY));
        var info = kit.RoundButton(body, OptionCaptions.News, KitTone.Yellow, 88, new Vector2(0, linkY));
        var osusume = kit.RoundButton(body, OptionCaptions.Recommended, KitTone.Pink, 88, new Vector2(180, linkY));

        var panelAt = new Vector2(0, linkY - 204);
        var panel = Kit.Kit.Picture("RstrImg", body, KitArt.Banner, OptionAccountPanel, panelAt);
        panel.RaycastTarget = false;
        var idText = AccountLine(panel.Transform, "ID", 56);
        var passText = AccountLine(panel.Transform, "PASS", 0);
        var dateText = AccountLine(panel.Transform, "DATE", -56);
        var mail = kit.Button(body, Caption.Mail, KitTone.Pink, new Vector2(240, 80), new Vector2(0, panelAt.Y - 95 - 52));
        mail.Root.Name = "MailButton";
        mail.Root.Add(new DimWhenDisabled { Button = mail.Button });

        var actionsY = panelAt.Y - 95 - 148;
        var backup = kit.Button(body, OptionCaptions.Backup, KitTone.Go, new Vector2(252, 80), new Vector2(-134, actionsY));
        var restore = kit.Button(body, OptionCaptions.Restore, KitTone.Yellow, new Vector2(252, 80), new Vector2(134, actionsY));
        foreach (var button in new[] { help, info, osusume, backup, restore, mail })
        {
            button.Button.Window = frame.Animator;
        }

        // Dialogs over the window come and go on a layer of their own, above its buttons.
        var target = Kit.Kit.Rect("WinTarget", frame.Root.Transform, new Vector2(width, height));
        var helper = frame.Root.Add(new FukugenHelper());
        var option = frame.Root.Add(new Game.Ui.Windows.WinOption
        {
            ThisAnime = frame.Animator,
            IdText = idText,
            PassText = passText,
            DateText = dateText,
            BgmTgl = bgm,
            SeTgl = se,
            MailButton = mail.Button,
            RstrImg = panel,
            RstrInfoNormal = panel.Sprite,
            RstrInfoEmpty = Registry.Sprite(KitArt.BannerSlot, OptionAccountPanel),
            WinTarget = target.Transform,
            Fukugen = helper,
            ForKeyClose = close.Button,
            HowtoplayButtonAnime = help.Animator,
            InfoButtonAnime = info.Animator,
            OsusumeButtonAnime = osusume.Animator,
            BackupButtonAnime = backup.Animator,
            RestoreButtonAnime = restore.Animator,
            MailButtonAnime = mail.Animator,
            CloseButtonAnime = close.Animator,
        });
        close.Button.Clicked += option.SetClosing;
        bgm.OnValueChanged.AddListener(option.OnBgmToggleClicked);
        se.OnValueChanged.AddListener(option.OnSeToggleClicked);
        return frame.Root;
    }

    /// <summary>A row across the window: the caption's icon, word and Latin name, and a switch at the right that starts on.</summary>
    private static Toggle Switch(Kit.Kit kit, Transform parent, string name, Caption caption, Vector2 at)
    {
        var row = Kit.Kit.Picture(name + "Row", parent, KitArt.BannerSlot, new Vector2(520, 78), at);
        if (caption.Icon is { } icon)
        {
            Kit.Kit.Icon("Icon", row.Transform, icon, 48, new Vector2(-222, 0));
        }

        Kit.Kit.Label("Label", row.Transform, kit.Word(caption), 28, new Vector2(240, 34), new Vector2(-66, 9), alignment: TextAnchor.MiddleLeft);
        Kit.Kit.Label("Sub", row.Transform, caption.Latin, 16, new Vector2(240, 20), new Vector2(-66, -19), alignment: TextAnchor.MiddleLeft, bold: false);
        var toggle = Kit.Kit.Toggle(row.Transform, on: true, new Vector2(178, 0));
        toggle.Object.Name = name + "Tgl";
        return toggle;
    }
}

/// <summary>The words of the options window, in both languages with their Latin sub-captions.</summary>
public static class OptionCaptions
{
    public static readonly Caption Music = new("おんがく", "音乐", "MUSIC", KitIcon.Music);
    public static readonly Caption Sound = new("こうかおん", "音效", "SOUND", KitIcon.Sound);
    public static readonly Caption HowToPlay = new("あそびかた", "玩法", "HELP", KitIcon.Book);
    public static readonly Caption News = new("おしらせ", "公告", "NEWS", KitIcon.Info);
    public static readonly Caption Recommended = new("おすすめ", "推荐", "APPS", KitIcon.Treasure);
    public static readonly Caption Backup = new("バックアップ", "备份", "BACKUP", KitIcon.Backup);
    public static readonly Caption Restore = new("ふくげん", "恢复", "RESTORE", KitIcon.Time);
}
