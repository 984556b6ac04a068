using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Framework;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Game.Hub;

/// <summary>
/// The facility upgrade confirmation: the piece's name, its level, effect and skill now and after
/// the upgrade, the junk it costs and the question. It reports whether the player cancelled; the
/// hub decides whether the upgrade button is usable.
/// </summary>
public sealed class WinCstm : WindowBase
{
    public const string TemplatePath = "Alias/WinCstm";

    public Animator? ThisAnime { get; set; }

    public Text? EquipmentName { get; set; }

    public Text? LvTextBeforeUpgrade { get; set; }

    public Image? SkillIconBeforeUpgrade { get; set; }

    public Text? DigTimeBeforeUpgrade { get; set; }

    public Text? LvTextAfterUpgrade { get; set; }

    public Image? SkillIconAfterUpgrade { get; set; }

    public Text? DigTimeAfterUpgrade { get; set; }

    public Text? CostAmountText { get; set; }

    public Text? UpgradeVerifyText { get; set; }

    public Button? ForKeyClose { get; set; }

    public Animator? UpgradeButtonAnime { get; set; }

    public Animator? CancelButtonAnime { get; set; }

    public bool isCancel { get; private set; }

    public void SetEquipmentName(string text) => SetText(EquipmentName, text);

    public void SetLvTextBeforeUpgrade(string text) => SetText(LvTextBeforeUpgrade, text);

    public void SetSkillIconBeforeUpgrade(Sprite? sprite) => SetIcon(SkillIconBeforeUpgrade, sprite);

    public void SetDigTimeBeforeUpgrade(string text) => SetText(DigTimeBeforeUpgrade, text);

    public void SetLvTextAfterUpgrade(string text) => SetText(LvTextAfterUpgrade, text);

    public void SetSkillIconAfterUpgrade(Sprite? sprite) => SetIcon(SkillIconAfterUpgrade, sprite);

    public void SetDigTimeAfterUpgrade(string text) => SetText(DigTimeAfterUpgrade, text);

    public void SetCostAmountText(string text) => SetText(CostAmountText, text);

    public void SetUpgradeVerifyText(string text) => SetText(UpgradeVerifyText, text);

    /// <summary>The template's upgrade button calls this when clicked.</summary>
    public void OnClickedUpgradeButton() => isCancel = false;

    /// <summary>The template's cancel button calls this when clicked.</summary>
    public void OnClickedCanelButton() => isCancel = true;

    public void Open(Action onEnter, Action<bool> onExit)
    {
        isCancel = false;
        WhenLeaving(ThisAnime, InMarker, onEnter);
        WhenLeaving(ThisAnime, OutMarker, () => onExit(isCancel));
        Trigger(ThisAnime, InTrigger);
        PushIdleTestedBackKey(ForKeyClose, [UpgradeButtonAnime, CancelButtonAnime, ThisAnime], () => isCancel = true);
    }

    private static void SetIcon(Image? widget, Sprite? sprite)
    {
        if (widget.IsAlive())
        {
            widget.Sprite = sprite;
        }
    }
}
