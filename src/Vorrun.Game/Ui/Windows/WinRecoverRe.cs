using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Game.Ui.Windows;

/// <summary>
/// The recovery-medicine confirmation with its checkbox. A worker short of stamina needs the box
/// ticked before OK can be pressed; with enough stamina OK is always available. The exit action
/// receives (OK clicked, box ticked).
/// </summary>
public sealed class WinRecoverRe : RecoveryWindow
{
    public Toggle? CheckBox { get; set; }

    public bool isStaminaEnoughFlg { get; private set; }

    /// <summary>The template's checkbox calls this when it changes.</summary>
    public void OnCheckBoxValueChanged()
    {
        if (!isStaminaEnoughFlg)
        {
            SetInteractable(OkButton, IsChecked());
        }
    }

    protected override void OnStamina(bool isStaminaEnough)
    {
        isStaminaEnoughFlg = isStaminaEnough;
        SetInteractable(OkButton, isStaminaEnough);
    }

    protected override bool SecondFlag() => IsChecked();

    private bool IsChecked() => CheckBox.IsAlive() && CheckBox.IsOn;
}
