using Vorrun.Engine.Animation;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Game.Ui.Windows;

/// <summary>Asks whether to open a mystery box; the first of open and cancel to be clicked is the answer, and the back key cancels.</summary>
public sealed class WinBox : WindowBase
{
    public enum ExitState
    {
        None = 0,
        Cancel = 1,
        OK = 2,
    }

    public Animator? ThisAnime { get; set; }

    public Text? UpperMessage { get; set; }

    public Text? LowerMessage { get; set; }

    public Button? ForKeyClose { get; set; }

    public Animator? OpenButtonAnime { get; set; }

    public Animator? CancelButtonAnime { get; set; }

    public ExitState ClickedButtonType { get; private set; } = ExitState.None;

    public void SetUpperMessage(string text) => SetText(UpperMessage, text);

    public void SetLowerMessage(string text) => SetText(LowerMessage, text);

    public void OnOKButtonClicked() => Choose(ExitState.OK);

    public void OnCancelButtonClicked() => Choose(ExitState.Cancel);

    /// <summary>The exit action receives true unless the open button was clicked.</summary>
    public void Open(Action? onEnter, Action<bool>? onExitIfCancel)
    {
        WhenLeaving(ThisAnime, InMarker, () => onEnter?.Invoke());
        WhenLeaving(ThisAnime, OutMarker, () => onExitIfCancel?.Invoke(ClickedButtonType != ExitState.OK));
        Trigger(ThisAnime, InTrigger);
        PushUnconditionalBackKey(ForKeyClose);
    }

    private void Choose(ExitState choice)
    {
        if (ClickedButtonType == ExitState.None)
        {
            ClickedButtonType = choice;
        }
    }
}
