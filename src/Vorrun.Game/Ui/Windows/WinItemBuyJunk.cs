using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Game.Ui.Windows;

/// <summary>Confirms a purchase paid with junk; the first click decides, and the back key cancels at once.</summary>
public sealed class WinItemBuyJunk : WindowBase
{
    private bool isCancel = true;
    private bool anyButtonClicked;

    public Animator? ThisAnime { get; set; }

    public Image? IconImage { get; set; }

    public Text? ItemText { get; set; }

    public Text? ItemCost { get; set; }

    public Text? VerifyText { get; set; }

    public Button? ForKeyClose { get; set; }

    public Animator? OKButtonAnime { get; set; }

    public Animator? CanelButtonAnime { get; set; }

    public Button? OKButton { get; set; }

    public Graphic?[]? ForButtonRaycasters { get; set; }

    public void SetIconImage(Sprite? sprite)
    {
        if (IconImage.IsAlive())
        {
            IconImage.Sprite = sprite;
        }
    }

    public void SetItemText(string text) => SetText(ItemText, text);

    public void SetItemCost(string text) => SetText(ItemCost, text);

    public void SetVerifyText(string text) => SetText(VerifyText, text);

    public void OnOKClicked() => Choose(false);

    public void OnCancelClicked() => Choose(true);

    public void Open(Action? onEnter, Action<bool> onExit)
    {
        isCancel = true;
        OpenHoldingTouches(ThisAnime, ForButtonRaycasters, onEnter, () => onExit(isCancel));
        PushUnconditionalBackKey(ForKeyClose);
    }

    private void Choose(bool cancel)
    {
        if (!anyButtonClicked)
        {
            anyButtonClicked = true;
            isCancel = cancel;
        }
    }
}
