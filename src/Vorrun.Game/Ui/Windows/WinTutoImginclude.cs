using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Input;

namespace Vorrun.Game.Ui.Windows;

/// <summary>
/// A tutorial text with a picture. Its back key closes it once and then keeps eating presses until
/// the window is gone, so no press reaches what lies below while it closes.
/// </summary>
public class WinTutoImginclude : WindowBase
{
    /// <summary>The picture of the sample form, <see cref="SetData"/>.</summary>
    public const string SamplePicture = "tutorial_images/tut_pic001_ja";

    public Image? TutoTitle { get; set; }

    public Image? TutoImage { get; set; }

    public Text? TutoText { get; set; }

    public Animator? ThisAnime { get; set; }

    public bool closeFlg { get; private set; }

    public Animator? OKButtonAnime { get; set; }

    public Button? ForKeyClose { get; set; }

    public void SetTutoText(string text) => SetText(TutoText, text);

    public void SetTutoTitle(Sprite? sprite) => SetNativePicture(TutoTitle, sprite);

    public void SetTutoImage(Sprite? sprite) => SetNativePicture(TutoImage, sprite);

    /// <summary>The sample windows' filling: the row's message and a fixed picture; false without a row.</summary>
    public bool SetData(TutorialDialogEntry? entry)
    {
        if (entry is null)
        {
            return false;
        }

        SetTutoText(entry.Message);
        SetTutoImage(Assets.Load<Sprite>(SamplePicture));
        return true;
    }

    public void Open(Action onEnter, Action onExit)
    {
        Evaluate(ThisAnime);
        WhenLeaving(ThisAnime, InMarker, onEnter);
        WhenLeaving(ThisAnime, OutMarker, onExit);
        Trigger(ThisAnime, InTrigger);
        QRNBackkeyObserver.RegisterOnBackKey(this, () =>
        {
            if (!closeFlg)
            {
                closeFlg = true;
                ForKeyClose?.Click();
            }

            return false;
        });
    }
}
