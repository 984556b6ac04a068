using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Game.Ui.Windows;

/// <summary>
/// The yes/no message window. Every close other than through OK reports a cancel: the cancel
/// button, the back key and <see cref="ForceClose"/> alike.
/// </summary>
public sealed class WinMsgYn : WindowBase, IClosableFromOutside
{
    private bool isCancel = true;

    public IClosableFromOutside? Parent { get; set; }

    public Cell SelectedFieldPos { get; set; }

    public bool AutoCloseFlag { get; private set; }

    public Animator? ThisAnime { get; set; }

    public Text? MessageText { get; set; }

    public Animator? OKButtonAnime { get; set; }

    public Animator? CanelButtonAnime { get; set; }

    /// <summary>The button the back key and <see cref="ForceClose"/> press; its click closes the window as cancel does.</summary>
    public Button? ForKeyClose { get; set; }

    /// <summary>The right (OK) button's own face, which the mail pictures replace.</summary>
    public SceneObject? OKButtonFace { get; set; }

    /// <summary>The mail pictures for the right button, hidden until asked for.</summary>
    public SceneObject? MailFace { get; set; }

    public void SetMessageText(string text) => SetText(MessageText, text);

    /// <summary>Gives the right button the mail pictures, as the backup's finish message does.</summary>
    public void SetRightButtonMail()
    {
        if (MailFace.IsAlive())
        {
            OKButtonFace?.SetActive(false);
            MailFace.SetActive(true);
        }
    }

    /// <summary>The template's OK button calls this when clicked.</summary>
    public void SetOKClicked() => isCancel = false;

    public void Open(Action onEnter, Action<bool> onExitIsCancel)
    {
        Evaluate(ThisAnime);
        isCancel = true;
        WhenLeaving(ThisAnime, InMarker, onEnter);
        WhenLeaving(ThisAnime, OutMarker, () => onExitIsCancel(isCancel));
        PushIdleTestedBackKey(ForKeyClose, [OKButtonAnime, CanelButtonAnime]);
        Trigger(ThisAnime, InTrigger);
    }

    /// <summary>Presses the close button at once, without waiting for the buttons to rest; an OK already clicked stands.</summary>
    public void ForceClose() => ForKeyClose?.Click();

    public void PrepareAutoClose() => AutoCloseFlag = true;
}
