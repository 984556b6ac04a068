/*
 * Shows one text and runs onEnter and onExit as the opening and closing states are left, with no
 * answer to report.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Game.Ui.Windows;

/// <summary>A tutorial text alone; the first back-key press closes it, whatever its animators do.</summary>
public class WinTutoTextonly : WindowBase
{
    public Text? TextMessage { get; set; }

    public Animator? ThisAnime { get; set; }

    public Animator? OkButtonAnime { get; set; }

    public Button? ForKeyClose { get; set; }

    public void SetTutorialText(string text) => SetText(TextMessage, text);

    public void Open(Action onEnter, Action onExit)
    {
        Evaluate(ThisAnime);
        // Both hooks are registered before the trigger starts the opening, so neither state can
        // end unheard.
        WhenLeaving(ThisAnime, InMarker, onEnter);
        WhenLeaving(ThisAnime, OutMarker, onExit);
        Trigger(ThisAnime, InTrigger);
        PushUnconditionalBackKey(ForKeyClose);
    }
}
