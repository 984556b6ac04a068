using System.Globalization;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Game.Ui.Windows;

/// <summary>
/// Offers the recovery medicine. The exit action receives whether OK was clicked and a second
/// flag of the window's own; the back key presses the cancel button once the buttons rest.
/// </summary>
public abstract class RecoveryWindow : WindowBase
{
    private bool isOK;

    public Text? TextMessage { get; set; }

    public Text? TextPrompt { get; set; }

    public Text? TextAmount { get; set; }

    public Animator? ThisAnime { get; set; }

    /// <summary>The cancel button; the back key presses it.</summary>
    public Button? CancelButtonForClose { get; set; }

    public Animator? OKButtonAnime { get; set; }

    public Button? OkButton { get; set; }

    public Action OnOpenedCallback { get; private set; } = Framework.LambdaExt.Empty;

    public Action<bool, bool> OnClosedCallback { get; private set; } = static (_, _) => { };

    public void SetMessage(string text) => SetText(TextMessage, text);

    public void SetPrompt(string text) => SetText(TextPrompt, text);

    public void SetItemAmount(int n) => SetText(TextAmount, n.ToString(CultureInfo.InvariantCulture));

    public void OKClicked() => isOK = true;

    public void CancelClicked() => isOK = false;

    /// <summary>The exit action receives (OK clicked, the window's second flag).</summary>
    public void Open(Action? onOpened, Action<bool, bool>? onClosedWithTrueIfOK, bool isStaminaEnough)
    {
        OnStamina(isStaminaEnough);
        Trigger(ThisAnime, InTrigger);
        Evaluate(ThisAnime);
        OnOpenedCallback = onOpened ?? Framework.LambdaExt.Empty;
        OnClosedCallback = onClosedWithTrueIfOK ?? OnClosedCallback;
        WhenLeaving(ThisAnime, InMarker, () => OnOpenedCallback());
        WhenLeaving(ThisAnime, OutMarker, () => OnClosedCallback(isOK, SecondFlag()));
        var cancelAnime = CancelButtonForClose.IsAlive() ? CancelButtonForClose.GetComponent<Animator>() : null;
        PushIdleTestedBackKey(CancelButtonForClose, [OKButtonAnime, cancelAnime]);
    }

    protected abstract void OnStamina(bool isStaminaEnough);

    protected abstract bool SecondFlag();

    protected static void SetInteractable(Button? button, bool on)
    {
        if (button.IsAlive())
        {
            button.Interactable = on;
        }
    }
}
