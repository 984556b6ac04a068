using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Field.Menu;

/// <summary>The dig menu's bomb button: it opens the bomb list, or shows "ng" while bombs cannot be used here.</summary>
public sealed class VrnsmenuBtnBombRoot : Behaviour, IQRNScrollRectTarget
{
    private Action? onPushed;

    public Animator? ThisAnime { get; set; }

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
