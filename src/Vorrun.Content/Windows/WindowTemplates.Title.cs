/*
 * Builds four windows: agreeing to terms, a notice picture, a congratulation with yes and no, and
 * a review request. RegisterTitleWindows hands the builders to the kit under their alias keys.
 * Each one makes a frame, adds its buttons and contents, then adds the window component with
 * references to them and returns frame.Root. Texts and the notice's image get no content here, and
 * no click handlers are attached; the components hold the references for both.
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
    private static void RegisterTitleWindows()
    {
        Kit.Kit.RegisterLocalized("Alias/WinTerms", WinTerms);
        Kit.Kit.RegisterLocalized("Alias/WinInfo", WinInfo);
        Kit.Kit.RegisterLocalized("Alias/WinCongratulations", WinCongratulations);
        Kit.Kit.RegisterLocalized("Alias/WinReview", WinReview);
    }

    /// <summary>The message, the two pages' buttons (they open their page and leave the window open), disagree and agree.</summary>
    private static SceneObject WinTerms(Kit.Kit kit)
    {
        const float height = 640;
        var frame = Frame(kit, "WinTerms", 580, height, WindowCaptions.Terms, KitTone.Go);
        var disagree = frame.AddClosingButton(WindowCaptions.Disagree, KitTone.Quiet);
        var agree = frame.AddClosingButton(WindowCaptions.Agree, KitTone.Go);
        var room = BodyHeight(height);
        // Leaves 110 free at the bottom for the two page buttons: the height of room - 110 centred
        // on 55 keeps the upper edge at the body's top.
        var text = Body("MessageText", frame.Body, 26, new Vector2(500, room - 110), new Vector2(0, 55));
        var links = new Vector2(236, 84);
        // Each page button is 84 high and sits 4 above the body's bottom, 22 below the text. At x
        // = -126 and 126 with a width of 236 they stand 16 apart.
        var terms = kit.Button(frame.Body, WindowCaptions.TermsPage, KitTone.Pink, links, new Vector2(-126, (-room / 2) + 46));
        var privacy = kit.Button(frame.Body, WindowCaptions.PrivacyPage, KitTone.Pink, links, new Vector2(126, (-room / 2) + 46));
        // Both come from kit.Button, so the window's animator is assigned by hand.
        terms.Button.Window = frame.Animator;
        privacy.Button.Window = frame.Animator;
        frame.Root.Add(new WinTerms
        {
            ThisAnime = frame.Animator,
            MessageText = text,
            TermsButtonAnime = terms.Animator,
            PrivacyPolicyButtonAnime = privacy.Animator,
            DisagreeButtonAnime = disagree.Animator,
            AgreeButtonAnime = agree.Animator,
            ForKeyClose = disagree.Button,
        });
        return frame.Root;
    }

    /// <summary>The downloaded notice picture, which is itself pressed like a button (marker "pushed"), and a close button.</summary>
    private static SceneObject WinInfo(Kit.Kit kit)
    {
        const float height = 740;
        var frame = Frame(kit, "WinInfo", 580, height, WindowCaptions.Notice, KitTone.Sky);
        var close = frame.AddClosingButton(Caption.Close, KitTone.Quiet);
        var room = BodyHeight(height);
        // Takes up the whole height of the body. This outer object carries the animator and the
        // button, while everything visible lies in its child "Content".
        var picture = Kit.Kit.Rect("NoticePicture", frame.Body, new Vector2(500, room));
        var content = Kit.Kit.Fill("Content", picture.Transform);
        Kit.Kit.Picture("Frame", content.Transform, KitArt.Banner, new Vector2(500, room)).RectTransform.Fill();
        var image = Kit.Kit.Fill("NoticeImage", content.Transform, 12).AddComponent<RawImage>();
        // The image is the button's target graphic, so it has to receive touches for the notice to
        // be pressed.
        image.RaycastTarget = true;
        var animator = Kit.Kit.Animate(picture, WindowGraphs.NoticePicture);
        // A button put together by hand, because its face is a picture and not a caption. Content
        // holds both the banner and the image, so the two move as one; the animator must be made
        // before it, since it is passed in here and again as TheImageAnime.
        var button = picture.AddComponent(new KitButton { ThisAnime = animator, Window = frame.Animator, Content = content.Rect, SinkDepth = 4 });
        button.TargetGraphic = image;
        frame.Root.Add(new WinInfo
        {
            NoticeImage = image,
            ThisAnime = frame.Animator,
            ForKeyClose = close.Button,
            CloseButtonAnime = close.Animator,
            TheImageAnime = animator,
        });
        return frame.Root;
    }

    /// <summary>A cheering Pluffin over the message, and yes and no.</summary>
    private static SceneObject WinCongratulations(Kit.Kit kit)
    {
        const float height = 560;
        var frame = Frame(kit, "WinCongratulations", 560, height, WindowCaptions.Congratulations, KitTone.Yellow);
        var no = frame.AddClosingButton(Caption.No, KitTone.Quiet);
        var yes = frame.AddClosingButton(Caption.Yes, KitTone.Go);
        var room = BodyHeight(height);
        Kit.Kit.Pluffin(frame.Body, "000001", 200, new Vector2(0, (room / 2) - 70));
        // Begins 150 below the body's top, under the figure, and reaches to the bottom: a height
        // of room - 150 centred on -75.
        var text = Body("MessageText", frame.Body, 28, new Vector2(480, room - 150), new Vector2(0, -75));
        // The no button is the one given as ForKeyClose, so the yes button reaches the component
        // only through its animator.
        frame.Root.Add(new WinCongratulations
        {
            MessageText = text,
            ThisAnime = frame.Animator,
            ForKeyClose = no.Button,
            YesButtonAnime = yes.Animator,
            NoButtonAnime = no.Animator,
        });
        return frame.Root;
    }

    /// <summary>The review request: "later" closes as usual; the window closes itself after the review button's press.</summary>
    private static SceneObject WinReview(Kit.Kit kit)
    {
        var frame = Frame(kit, "WinReview", 560, 440, WindowCaptions.Review, KitTone.Sky);
        var text = frame.AddMessage();
        var later = frame.AddClosingButton(WindowCaptions.Later, KitTone.Quiet);
        // Added with AddButton and not AddClosingButton, so closing after this press is left to
        // the window component, which gets the button's animator as OKButtonAnime.
        var review = frame.AddButton(WindowCaptions.WriteReview, KitTone.Yellow);
        frame.Root.Add(new WinReview
        {
            ThisAnime = frame.Animator,
            MessageText = text,
            ForKeyClose = later.Button,
            OKButtonAnime = review.Animator,
            CancelButtonAnime = later.Animator,
        });
        return frame.Root;
    }
}
