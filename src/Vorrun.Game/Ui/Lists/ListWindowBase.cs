using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Ui.Lists;

/// <summary>
/// What every list window shares: a hook group that lives as long as the window's object, the
/// markers of its in- and out-animations and of its filter bar, the filter state names, and the
/// setters that write a widget only when the template has it.
/// </summary>
public abstract class ListWindowBase : Behaviour
{
    /// <summary>The in-animation's state; leaving it means the list is shown and its banners may come.</summary>
    public const string ListInMarker = "list_in";

    /// <summary>The out-animation's state; leaving it means the list is gone.</summary>
    public const string ListOutMarker = "list_out";

    /// <summary>Every filter state of a filter bar carries it; entering one selects that filter.</summary>
    public const string FilterMarker = "filterbtn_ctrl";

    /// <summary>A button's pressed animation.</summary>
    public const string PushedMarker = "btn_generic_SIH01_pushed";

    public const string ListInTrigger = "list_in";

    public const string ListOutTrigger = "list_out";

    /// <summary>How many banners of a build come one frame apart before the rest come at once.</summary>
    public const int DelayedBanners = 8;

    public static readonly int ListIn = Animator.StringToHash(ListInTrigger);

    public static readonly int ListOut = Animator.StringToHash(ListOutTrigger);

    /// <summary>The filter states of the item and dig-tool lists, indices 0 to 7.</summary>
    protected static readonly string[] EightFilterNames =
    [
        "filterbtn01_selected", "filterbtn02_selected", "filterbtn03_selected", "filterbtn04_selected",
        "filterbtn05_selected", "filterbtn06_selected", "filterbtn07_selected", "filterbtn08_selected",
    ];

    /// <summary>
    /// Empties a container at once: its children are detached first and destroyed afterwards, so a
    /// rebuild in the same frame never meets an old banner.
    /// </summary>
    public static void RemoveAllChilren(Transform? container)
    {
        if (!container.IsAlive())
        {
            return;
        }

        var children = container.Children.ToArray();
        foreach (var child in children)
        {
            child.SetParent(null, false);
        }

        foreach (var child in children)
        {
            SceneObject.Destroy(child.Object);
        }
    }

    protected static void Trigger(Animator? animator, string trigger)
    {
        if (animator.IsAlive())
        {
            animator.SetTrigger(trigger);
        }
    }

    protected static void Trigger(Animator? animator, int trigger)
    {
        if (animator.IsAlive())
        {
            animator.SetTrigger(trigger);
        }
    }

    /// <summary>Brings the template's current state into effect without advancing it.</summary>
    protected static void Evaluate(Animator? animator)
    {
        if (animator.IsAlive())
        {
            animator.Update(0);
        }
    }

    protected static void SetText(Text? widget, string text)
    {
        if (widget.IsAlive())
        {
            widget.Content = text;
        }
    }

    protected static void Show(Graphic? picture, bool visible)
    {
        if (picture.IsAlive())
        {
            picture.Enabled = visible;
        }
    }

    protected static void SetInteractable(Selectable? widget, bool interactable)
    {
        if (widget.IsAlive())
        {
            widget.Interactable = interactable;
        }
    }

    /// <summary>The filter index of the state the filter bar stands in; -1 for a state not in the table.</summary>
    protected static int CurrentFilter(Animator? filterBar, ForHashIndex filters) =>
        filterBar.IsAlive() && filters.TryGetValue(filterBar.GetCurrentStateInfo(0).ShortNameHash, out var index) ? index : -1;

    /// <summary>Presses the hidden close button and counts the back key as handled.</summary>
    protected static bool PressClose(Button? forKeyClose)
    {
        if (forKeyClose.IsAlive())
        {
            forKeyClose.Click();
        }

        return true;
    }

    protected override void OnCreate() => StaticStateCallback.Initialize(this);

    protected override void OnDestroy() => StaticStateCallback.Terminate(this);

    /// <summary>Runs the action each time the animator leaves a state with the marker; nothing without the animator.</summary>
    protected void WhenLeaving(Animator? animator, string marker, Action action)
    {
        if (animator.IsAlive())
        {
            StaticStateCallback.RegisterHook(this, animator, marker, action);
        }
    }

    /// <summary>Runs the action each time the animator enters a state with the marker; nothing without the animator.</summary>
    protected void WhenEntering(Animator? animator, string marker, Action action)
    {
        if (animator.IsAlive())
        {
            StaticStateCallback.RegisterEnterHook(this, animator, marker, action);
        }
    }
}
