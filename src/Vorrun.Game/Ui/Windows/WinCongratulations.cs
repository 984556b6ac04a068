/*
 * Turns a yes or no into one flag: the button hooks set it as their pushed state is left, and the
 * exit hook passes it on after the closing.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Game.Ui.Windows;

/// <summary>A congratulation with yes and no, asking whether the player likes the game.</summary>
public sealed class WinCongratulations : WindowBase
{
    /// <summary>
    /// True unless yes was pushed, so closing without an answer counts as a no.
    /// </summary>
    private bool isCancel = true;

    public Text? MessageText { get; set; }

    public Animator? ThisAnime { get; set; }

    public Button? ForKeyClose { get; set; }

    public Animator? YesButtonAnime { get; set; }

    public Animator? NoButtonAnime { get; set; }

    public void SetCongratulationsText(string text) => SetText(MessageText, text);

    public void Open(Action onEnter, Action<bool> onExit)
    {
        isCancel = true;
        WhenLeaving(ThisAnime, InMarker, onEnter);
        // The flag is read when the closing ends, so yes gives false here.
        WhenLeaving(ThisAnime, OutMarker, () => onExit(isCancel));
        WhenLeaving(YesButtonAnime, PushedMarker, () => isCancel = false);
        WhenLeaving(NoButtonAnime, PushedMarker, () => isCancel = true);
        Trigger(ThisAnime, InTrigger);
        PushIdleTestedBackKey(ForKeyClose, [YesButtonAnime, NoButtonAnime]);
    }
}
