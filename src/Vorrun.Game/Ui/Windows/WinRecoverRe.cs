using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Framework;

namespace Vorrun.Game.Ui.Windows;

/// <summary>
/// Offers the recovery medicine. A worker short of stamina needs the checkbox ticked before OK can
/// be pressed; with enough stamina OK is always there. The exit action hears (isOK, checkbox on).
/// </summary>
public sealed class WinRecoverRe : WindowBase
{
    private bool isOK;
    private bool isStaminaEnoughFlg;

    public Text? TextMessage { get; set; }

    public Text? TextPrompt { get; set; }

    public Text? TextAmount { get; set; }

    public Animator? ThisAnime { get; set; }

    /// <summary>The button the back key presses.</summary>
    public Button? CancelButtonForClose { get; set; }

    public Action OnOpenedCallback { get; private set; } = LambdaExt.Empty;

    public Action<bool, bool> OnClosedCallback { get; private set; } = static (_, _) => { };

    public Toggle? CheckBox { get; set; }

    public Animator? OKButtonAnime { get; set; }

    public Button? OkButton { get; set; }

    public void SetMessage(string text) => SetText(TextMessage, text);

    public void SetPrompt(string text) => SetText(TextPrompt, text);

    public void SetItemAmount(int n) => SetText(TextAmount, n.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void OKClicked() => isOK = true;

    public void CancelClicked() => isOK = false;

    /// <summary>The template's checkbox calls this when it changes.</summary>
    public void OnCheckBoxValueChanged()
    {
        if (!isStaminaEnoughFlg && OkButton.IsAlive())
        {
            OkButton.Interactable = CheckBox.IsAlive() && CheckBox.IsOn;
        }
    }

    public void Open(Action onOpened, Action<bool, bool> onClosedWithTrueIfOK, bool isStaminaEnough)
    {
        isStaminaEnoughFlg = isStaminaEnough;
        if (OkButton.IsAlive())
        {
            OkButton.Interactable = isStaminaEnough;
        }

        Trigger(ThisAnime, InTrigger);
        Evaluate(ThisAnime);
        OnOpenedCallback = onOpened;
        OnClosedCallback = onClosedWithTrueIfOK;
        WhenLeaving(ThisAnime, InMarker, onOpened);
        WhenLeaving(ThisAnime, OutMarker, () => onClosedWithTrueIfOK(isOK, CheckBox.IsAlive() && CheckBox.IsOn));
        var cancelAnime = CancelButtonForClose.IsAlive() ? CancelButtonForClose.Object.GetComponent<Animator>() : null;
        PushIdleTestedBackKey(CancelButtonForClose, [OKButtonAnime, cancelAnime]);
    }
}
