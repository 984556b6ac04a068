/*
 * Shows the account held in the save data and offers restore, mail and close, each button reported
 * through its animator's pushed marker. Open may be called again on the same window: the animator
 * hooks are made once, while the account texts, the opening trigger and the back key are handled
 * on each call. The enter and exit actions live in fields that those hooks read.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework;

namespace Vorrun.Game.Ui.Windows;

/// <summary>The backup-data window of the takeover: this device's account, a way on to the restore, and its mail.</summary>
public sealed class WinBkupdata : WindowBase
{
    private Action onEnter = LambdaExt.Empty;
    private Action onExit = LambdaExt.Empty;
    /// <summary>
    /// Set by the first Open; without it a second Open would add the hooks again and each callback
    /// would run twice.
    /// </summary>
    private bool hooked;

    public Animator? ThisAnime { get; set; }

    public Text? IdText { get; set; }

    public Text? PassText { get; set; }

    public Text? DateText { get; set; }

    public Button? MailButton { get; set; }

    public Image? RstrImg { get; set; }

    public Sprite? RstrInfoNormal { get; set; }

    public Sprite? RstrInfoEmpty { get; set; }

    public Button? ForKeyClose { get; set; }

    public Animator? RestoreButtonAnime { get; set; }

    public Animator? MailButtonAnime { get; set; }

    public Animator? CancelButtonAnime { get; set; }

    public void SetIdText(string text) => SetText(IdText, text);

    public void SetPassText(string text) => SetText(PassText, text);

    public void SetDateText(string text) => SetText(DateText, text);

    public void Open(Action onEnter, Action onExit, Action onClickedRestore, Action onClickedMail, MainSaveData? saveData)
    {
        Evaluate(ThisAnime);
        this.onEnter = onEnter;
        this.onExit = onExit;
        if (!hooked)
        {
            hooked = true;
            // Reads the field when the marker is left, not when hooked, so after a second Open the
            // newer action runs.
            WhenLeaving(ThisAnime, InMarker, () => this.onEnter());
            WhenLeaving(ThisAnime, OutMarker, () => this.onExit());
            WhenLeaving(RestoreButtonAnime, PushedMarker, onClickedRestore);
            WhenLeaving(MailButtonAnime, PushedMarker, onClickedMail);
            // The cancel button's own click closes the window.
            WhenLeaving(CancelButtonAnime, PushedMarker, LambdaExt.Empty);
        }

        // Null save data leaves the texts, picture and mail button as they were.
        if (saveData is not null)
        {
            ShowAccount(saveData.RootEntry.TheSystem);
        }

        Trigger(ThisAnime, InTrigger);
        PushIdleTestedBackKey(ForKeyClose, [RestoreButtonAnime, MailButtonAnime, CancelButtonAnime, ThisAnime]);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Emptied, not nulled, so a hook that still fires calls a harmless action and the callers'
        // objects are no longer held.
        onEnter = LambdaExt.Empty;
        onExit = LambdaExt.Empty;
    }

    private void ShowAccount(SystemEntry system) =>
        WinOption.ShowAccount(system, RstrImg, RstrInfoNormal, RstrInfoEmpty, IdText, PassText, DateText, MailButton);
}
