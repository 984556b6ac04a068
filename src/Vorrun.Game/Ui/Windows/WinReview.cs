/*
 * Asks for a review and tells the opener through onExit whether the answer was a cancel. Open
 * resets the answer and registers its hooks before it triggers the opening; the answer is read
 * only when the closing state is left.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Game.Ui.Windows;

/// <summary>The request to write a review; OK closes the window by itself once its press has played.</summary>
public sealed class WinReview : WindowBase
{
    private bool isCancel = true;

    public Animator? ThisAnime { get; set; }

    public Text? MessageText { get; set; }

    public Button? ForKeyClose { get; set; }

    public Animator? OKButtonAnime { get; set; }

    public Animator? CancelButtonAnime { get; set; }

    public void SetReviewText(string text) => SetText(MessageText, text);

    public void Open(Action onEnter, Action<bool> onExit)
    {
        Evaluate(ThisAnime);
        isCancel = true;
        WhenLeaving(ThisAnime, InMarker, onEnter);
        WhenLeaving(ThisAnime, OutMarker, () => onExit(isCancel));
        // OK triggers the closing itself, and clears isCancel first so that the exit hook passes
        // false.
        WhenLeaving(OKButtonAnime, PushedMarker, () =>
        {
            isCancel = false;
            Trigger(ThisAnime, OutTrigger);
        });
        WhenLeaving(CancelButtonAnime, PushedMarker, () => isCancel = true);
        Trigger(ThisAnime, InTrigger);
        PushIdleTestedBackKey(ForKeyClose, [OKButtonAnime, CancelButtonAnime, ThisAnime]);
    }
}
