using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Game.Ui.Windows;

/// <summary>
/// A two-choice item window. Its buttons ignore touches until it is fully open, and the first of
/// OK and cancel to be clicked is the answer: any close without OK reports a cancel.
/// </summary>
public abstract class ItemChoiceWindow : WindowBase
{
    private bool isCancel = true;
    private bool anyButtonClicked;

    public Image? IconImage { get; set; }

    public Text? ItemText { get; set; }

    /// <summary>The question.</summary>
    public Text? VerifyText { get; set; }

    public Animator? ThisAnime { get; set; }

    /// <summary>The button that the back key presses; its click closes the window.</summary>
    public Button? ForKeyClose { get; set; }

    /// <summary>The tutorial guides the player's finger to it.</summary>
    public Button? OKButton { get; set; }

    /// <summary>The images whose touch detection is off while the window opens.</summary>
    protected abstract Image?[]? Raycasts { get; }

    public void SetIconImage(Sprite? sprite)
    {
        if (IconImage.IsAlive())
        {
            IconImage.Sprite = sprite;
        }
    }

    public void SetItemText(string text) => SetText(ItemText, text);

    public void SetVerifyText(string text) => SetText(VerifyText, text);

    public void OnOKClicked() => Choose(cancel: false);

    public void OnCancelClicked() => Choose(cancel: true);

    public void Open(Action? onEnter, Action<bool>? onExit)
    {
        SetRaycasts(false);
        Evaluate(ThisAnime);
        isCancel = true;
        WhenLeaving(ThisAnime, InMarker, () =>
        {
            SetRaycasts(true);
            onEnter?.Invoke();
        });
        WhenLeaving(ThisAnime, OutMarker, () => onExit?.Invoke(isCancel));
        Trigger(ThisAnime, InTrigger);
        PushBackKey();
        OnOpened();
    }

    protected abstract void PushBackKey();

    protected virtual void OnOpened()
    {
    }

    /// <summary>What the back key does before pressing the close button.</summary>
    protected void SetCancel() => isCancel = true;

    private void Choose(bool cancel)
    {
        if (anyButtonClicked)
        {
            return;
        }

        isCancel = cancel;
        anyButtonClicked = true;
    }

    private void SetRaycasts(bool on)
    {
        foreach (var image in Raycasts ?? [])
        {
            if (image.IsAlive())
            {
                image.RaycastTarget = on;
            }
        }
    }
}
