using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Game.Ui.Windows;

/// <summary>
/// A yes/no question about an item. Its buttons take no touch until it is open, and the first
/// click decides the answer; the back key answers cancel.
/// </summary>
public sealed class WinItemMsg : WindowBase, IClosableFromOutside
{
    private bool isCancel = true;
    private bool anyButtonClicked;

    public IClosableFromOutside? Parent { get; set; }

    public Cell SelectedFieldPos { get; set; }

    public bool AutoCloseFlag { get; private set; }

    public Image? IconImage { get; set; }

    public Text? ItemText { get; set; }

    public Text? VerifyText { get; set; }

    public Animator? ThisAnime { get; set; }

    public Button? ForKeyClose { get; set; }

    public Animator? OKButtonAnime { get; set; }

    /// <summary>The button the tutorial guides the player to.</summary>
    public Button? OKButton { get; set; }

    public Graphic?[]? ForButtonRaycasts { get; set; }

    public Animator? CancelButtonAnime { get; set; }

    public void SetIconImage(Sprite? sprite)
    {
        if (IconImage.IsAlive())
        {
            IconImage.Sprite = sprite;
        }
    }

    public void SetItemText(string text) => SetText(ItemText, text);

    public void SetVerifyText(string text) => SetText(VerifyText, text);

    public void OnOKClicked() => Choose(false);

    public void OnCancelClicked() => Choose(true);

    public void Open(Action? onEnter, Action<bool> onExit)
    {
        isCancel = true;
        OpenHoldingTouches(ThisAnime, ForButtonRaycasts, onEnter, () => onExit(isCancel));
        PushIdleTestedBackKey(ForKeyClose, [OKButtonAnime, CancelButtonAnime, ThisAnime], () => isCancel = true);
    }

    public void ForceClose() => ForKeyClose?.Click();

    public void PrepareAutoClose() => AutoCloseFlag = true;

    public void Destroy() => SceneObject.Destroy(Object);

    protected override void OnDestroy()
    {
        Parent = null;
        base.OnDestroy();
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
