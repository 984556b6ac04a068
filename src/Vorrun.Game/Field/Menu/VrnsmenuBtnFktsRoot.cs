using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Field.Menu;

/// <summary>The dig menu's revival button: the cans held and the withered workers of the field; "ng" when none are withered.</summary>
public sealed class VrnsmenuBtnFktsRoot : Behaviour, IQRNScrollRectTarget
{
    private Action? onPushed;

    public Animator? ThisAnime { get; set; }

    public Text? Can01Amount { get; set; }

    public Text? Can02Amount { get; set; }

    public Text? Can03Amount { get; set; }

    public Text? KareAmount { get; set; }

    public void DisableButton()
    {
        if (ThisAnime.IsAlive())
        {
            ThisAnime.SetTrigger(VrnsmenuBtnPlfRoot.Ng);
        }
    }

    public void RegisterOnPushed(Action action) => onPushed = action;

    public void OnClickedFromScrollRect(PointerEventData pointerEvent) => onPushed?.Invoke();
}
