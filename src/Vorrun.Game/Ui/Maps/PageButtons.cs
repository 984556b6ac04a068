using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Game.Ui.Maps;

/// <summary>The page buttons of the map and the collection: shown or hidden, locked (NG look, no press) or free.</summary>
public static class PageButtons
{
    /// <summary>Shows or hides the button's picture, with the words and icon drawn on it.</summary>
    public static void SetVisible(Animator? button, bool visible)
    {
        if (!button.IsAlive())
        {
            return;
        }

        foreach (var graphic in button.Object.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            graphic.Enabled = visible;
        }
    }

    public static void SetLock(Animator? button, bool locked)
    {
        if (!button.IsAlive())
        {
            return;
        }

        SetVisible(button, true);
        button.SetBool("ng_locked", locked);
        button.SetTrigger(locked ? "ng" : "normal");
        button.Update(0);
        if (button.GetComponent<Button>() is { } widget)
        {
            widget.Interactable = !locked;
        }
    }
}
