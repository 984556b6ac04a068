using System.Globalization;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Ui.Windows;

/// <summary>
/// Chooses how many dig tools to use on a busy worker. One less, one more and as many as useful
/// change the amount in the shared record, and the buttons follow after every change.
/// </summary>
public sealed class WinItemUse : ClosableItemChoiceWindow
{
    public Text? PosNumText { get; set; }

    public Text? UseNumText { get; set; }

    public Text? TimeNumText { get; set; }

    public Button? BtnRight { get; set; }

    public Button? BtnLeft { get; set; }

    public Button? BtnSkip { get; set; }

    /// <summary>The animators that must rest before the back key acts.</summary>
    public Animator?[]? AnimatorsForBackkey { get; set; }

    public Image?[]? ForButtonRaycasts { get; set; }

    public WinItemUseInfo? currentInfo { get; private set; }

    protected override Image?[]? Raycasts => ForButtonRaycasts;

    public void SetInfo(WinItemUseInfo info)
    {
        currentInfo = info;
        if (IconImage.IsAlive())
        {
            ResourceImageCounter.This.ApplySprite(Item.GetIconPath(info.ItemId), IconImage);
        }

        SetItemText(info.ItemText);
        SetVerifyText(info.VerifyText);
        SetText(PosNumText, Number(info.ItemPossession));
        SetDynamicInfo(info);
    }

    public void SetDynamicInfo(WinItemUseInfo info)
    {
        SetText(UseNumText, Number(info.ItemUseAmount));
        SetText(TimeNumText, Number(info.ItemTimeCalculateLogic(info.ItemId, info.ItemUseAmount)));
    }

    public void OnLeftButtonClicked() => Change(info => info.AddUseItem(-1));

    public void OnRightButtonClicked() => Change(info => info.AddUseItem(1));

    public void OnSkipButtonClicked() => Change(info => info.MaximizeUseItem());

    /// <summary>One less only above 1, one more and as many as useful only below the largest useful amount.</summary>
    public void SwitchButtonInteractive()
    {
        if (currentInfo is not { } info)
        {
            return;
        }

        SetInteractable(BtnLeft, info.GetIsCanDecrease());
        SetInteractable(BtnRight, info.GetIsCanIncrease());
        SetInteractable(BtnSkip, info.GetIsCanIncrease());
    }

    protected override void PushBackKey() => PushIdleTestedBackKey(ForKeyClose, AnimatorsForBackkey ?? [], SetCancel);

    protected override void OnOpened() => SwitchButtonInteractive();

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static void SetInteractable(Button? button, bool on)
    {
        if (button.IsAlive())
        {
            button.Interactable = on;
        }
    }

    private void Change(Action<WinItemUseInfo> change)
    {
        if (currentInfo is not { } info)
        {
            return;
        }

        change(info);
        SetDynamicInfo(info);
        SwitchButtonInteractive();
    }
}
