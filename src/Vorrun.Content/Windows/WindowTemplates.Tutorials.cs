/*
 * Builds the tutorial and tips windows in two layouts, a picture above text or text alone.
 * RegisterTutorials ties each alias to a builder, which takes a kit frame, adds the OK button and
 * content, then puts the behaviour T on the root with its references filled in. Tutorial and tips
 * share the builders and differ in behaviour type, name, caption and ribbon tone.
 */
using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Content.Windows;

public static partial class WindowTemplates
{
    /// <summary>The text-only window's room: this many characters a line, this many lines, at the least body size.</summary>
    public const int TextOnlyColumns = 20;

    public const int TextOnlyLines = 6;

    private static void RegisterTutorials()
    {
        Kit.Kit.RegisterLocalized("Alias/WinTutoImginclude", kit => Imginclude<WinTutoImginclude>(kit, "WinTutoImginclude", WindowCaptions.Tutorial, KitTone.Go));
        Kit.Kit.RegisterLocalized("Alias/WinTipsImginclude", kit => Imginclude<WinTipsImginclude>(kit, "WinTipsImginclude", WindowCaptions.Tips, KitTone.Yellow));
        Kit.Kit.RegisterLocalized("Alias/WinTutoTextonly", kit => Textonly<WinTutoTextonly>(kit, "WinTutoTextonly", WindowCaptions.Tutorial, KitTone.Go));
        Kit.Kit.RegisterLocalized("Alias/WinTipsTextonly", kit => Textonly<WinTipsTextonly>(kit, "WinTipsTextonly", WindowCaptions.Tips, KitTone.Yellow));
    }

    /// <summary>The title ribbon, the picture in its frame, the text under it, and OK.</summary>
    private static SceneObject Imginclude<T>(Kit.Kit kit, string name, Caption title, KitTone ribbon) where T : WinTutoImginclude, new()
    {
        const float height = 780;
        var frame = Frame(kit, name, 580, height, title, ribbon);
        var ok = frame.AddClosingButton(Caption.Ok, KitTone.Yellow);
        var room = BodyHeight(height);
        // The room is 780 - 70 - 140 = 570, so the centre is 285 - 160 = 125 and the 320-high
        // frame spans from the body's top at 285 down to -35.
        var well = Kit.Kit.Picture("PictureFrame", frame.Body, KitArt.Banner, new Vector2(500, 320), new Vector2(0, (room / 2) - 160));
        var picture = Kit.Kit.Rect("TutoImage", well.Transform, new Vector2(460, 280)).AddComponent<Image>();
        picture.RaycastTarget = false;
        // The height is 570 - 340 = 230, so around -170 the text spans -55 to the body's bottom at
        // -285, leaving a gap of 20 under the picture frame.
        var text = Body("TutoText", frame.Body, 26, new Vector2(500, room - 340), new Vector2(0, -170));
        // TutoTitle is the image on the title's parent, and null when the frame has no title.
        frame.Root.Add(new T
        {
            TutoTitle = frame.Title?.Transform.Parent?.Object.GetComponent<Image>(),
            TutoImage = picture,
            TutoText = text,
            ThisAnime = frame.Animator,
            OKButtonAnime = ok.Animator,
            ForKeyClose = ok.Button,
        });
        return frame.Root;
    }

    /// <summary>The title ribbon, a text of up to 20 characters on each of 6 lines, and OK.</summary>
    private static SceneObject Textonly<T>(Kit.Kit kit, string name, Caption title, KitTone ribbon) where T : WinTutoTextonly, new()
    {
        const float height = 520;
        var frame = Frame(kit, name, 600, height, title, ribbon);
        var ok = frame.AddClosingButton(Caption.Ok, KitTone.Yellow);
        // At size 26, 20 characters as wide as they are high fill the 520 exactly; the height is
        // 520 - 70 - 140 = 310.
        var text = Body("TextMessage", frame.Body, 26, new Vector2(520, BodyHeight(height)));
        frame.Root.Add(new T { TextMessage = text, ThisAnime = frame.Animator, OkButtonAnime = ok.Animator, ForKeyClose = ok.Button });
        return frame.Root;
    }
}
