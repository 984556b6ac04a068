using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Content.Windows;

public static partial class WindowTemplates
{
    private static void RegisterMessages()
    {
        Kit.Kit.RegisterLocalized("Alias/WinMsg", kit => Message<WinMsg>(kit, "WinMsg", WindowCaptions.Message, KitTone.Go, null));
        Kit.Kit.RegisterLocalized("Alias/WinMsgAtt", kit => Message<WinMsgAtt>(kit, "WinMsgAtt", WindowCaptions.Attention, KitTone.Yellow, WindowIcons.Attention));
        Kit.Kit.RegisterLocalized("Alias/WinMsgYn", WinMsgYn);
        Kit.Kit.RegisterLocalized("Alias/WinError", WinError);
        Kit.Kit.RegisterLocalized("Alias/WinOpinion", WinOpinion);
    }

    /// <summary>A message with one OK button, which the back key presses too.</summary>
    private static SceneObject Message<T>(Kit.Kit kit, string name, Caption title, KitTone ribbon, string? iconArt) where T : WinMsg, new()
    {
        var frame = Frame(kit, name, 560, 420, title, ribbon, iconArt);
        var text = frame.AddMessage();
        var ok = frame.AddClosingButton(Caption.Ok, KitTone.Yellow);
        frame.Root.Add(new T { ThisAnime = frame.Animator, MessageText = text, OKButtonAnime = ok.Animator, ForKeyClose = ok.Button });
        return frame.Root;
    }

    /// <summary>Yes or no: OK reports itself to the window; cancel is also what the back key and a forced close press.</summary>
    private static SceneObject WinMsgYn(Kit.Kit kit)
    {
        var frame = Frame(kit, "WinMsgYn", 560, 420, WindowCaptions.Question, KitTone.Sky);
        var text = frame.AddMessage();
        var cancel = frame.AddClosingButton(Caption.Cancel, KitTone.Quiet);
        var ok = frame.AddClosingButton(Caption.Ok, KitTone.Go);
        var window = frame.Root.Add(new WinMsgYn
        {
            ThisAnime = frame.Animator,
            MessageText = text,
            OKButtonAnime = ok.Animator,
            CanelButtonAnime = cancel.Animator,
            ForKeyClose = cancel.Button,
        });
        // The backup's finish message turns OK into "mail": both faces sit on the button's sinking content.
        var content = ok.Button.Content!.Transform;
        var own = Kit.Kit.Fill("OkFace", content);
        foreach (var part in new Graphic?[] { ok.Label, ok.Sub, ok.Icon })
        {
            part?.Transform.SetParent(own.Transform, worldPositionStays: false);
        }

        var mail = Kit.Kit.Fill("MailFace", content);
        kit.Face(mail.Transform, Caption.Mail, ok.Root.Rect!.SizeDelta);
        mail.SetActive(false);
        window.OKButtonFace = own;
        window.MailFace = mail;
        ok.Button.Clicked += window.SetOKClicked;
        return frame.Root;
    }

    /// <summary>The error look: the red ribbon and sign, and room for the message and its error code line.</summary>
    private static SceneObject WinError(Kit.Kit kit)
    {
        var frame = Frame(kit, "WinError", 580, 460, WindowCaptions.Error, KitTone.Pink, WindowIcons.Error);
        var text = frame.AddMessage();
        var ok = frame.AddClosingButton(Caption.Ok, KitTone.Yellow);
        frame.Root.Add(new WinError { ThisAnime = frame.Animator, ErrorMessage = text, OkButtonAnime = ok.Animator, ForKeyClose = ok.Button });
        return frame.Root;
    }

    /// <summary>Yes or no, where the window itself closes once OK's press has played; cancel closes as usual.</summary>
    private static SceneObject WinOpinion(Kit.Kit kit)
    {
        var frame = Frame(kit, "WinOpinion", 560, 420, WindowCaptions.Opinion, KitTone.Sky);
        var text = frame.AddMessage();
        var cancel = frame.AddClosingButton(Caption.Cancel, KitTone.Quiet);
        var ok = frame.AddButton(Caption.Ok, KitTone.Go);
        frame.Root.Add(new WinOpinion
        {
            ThisAnime = frame.Animator,
            MessageText = text,
            OKButtonAnime = ok.Animator,
            CanelButtonAnime = cancel.Animator,
            ForKeyClose = cancel.Button,
        });
        return frame.Root;
    }
}
