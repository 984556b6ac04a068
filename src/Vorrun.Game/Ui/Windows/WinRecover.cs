using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Game.Ui.Windows;

/// <summary>The older recovery window: an item icon, no checkbox, OK always available; the exit action receives (OK clicked, true).</summary>
public sealed class WinRecover : RecoveryWindow
{
    public Image? ItemIcon { get; set; }

    /// <summary>Kept as given; this window does not use it.</summary>
    public bool isStaminaEnough { get; private set; }

    public void SetItemImage(Sprite? sprite)
    {
        if (ItemIcon.IsAlive())
        {
            ItemIcon.Sprite = sprite;
        }
    }

    protected override void OnStamina(bool isStaminaEnough) => this.isStaminaEnough = isStaminaEnough;

    protected override bool SecondFlag() => true;
}
