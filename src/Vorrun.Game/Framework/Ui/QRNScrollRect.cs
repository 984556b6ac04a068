using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Game.Framework.Ui;

/// <summary>
/// A scroll view that reports taps on its cells and drives their press animations: a press fires
/// the down trigger on the pressed cell's animator, a tap without a drag the clicked trigger, and a
/// drag that starts the cancel trigger. Only the first finger or the mouse counts for cells. Like
/// <see cref="QRNPatchedScrollRect"/> it rests while squashed flat.
/// </summary>
public sealed class QRNScrollRect : ScrollRect, IPointerDownHandler, IPointerClickHandler
{
    private Animator? downTarget;
    private IQRNScrollRectTarget? downEventTarget;
    private bool touchStaying;

    public string m_DownTriggerForCell { get; set; } = "";

    public string m_ClickedForCell { get; set; } = "";

    public string m_CancelTriggerForCell { get; set; } = "";

    /// <summary>Raised after a tap on a cell has been passed to the cell.</summary>
    public UiEvent onClick { get; } = new();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsFirstPointer(eventData))
        {
            return;
        }

        // The object the press hit itself, not the parent that handles it.
        var cell = eventData.PointerPressRaycast.Object;
        downTarget = cell?.GetComponent<Animator>();
        downEventTarget = cell?.GetComponent<IQRNScrollRectTarget>();
        Fire(downTarget, m_DownTriggerForCell);
        touchStaying = true;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsFirstPointer(eventData) || !touchStaying)
        {
            return;
        }

        Fire(downTarget, m_ClickedForCell);
        if (downEventTarget is not EngineObject target || target.IsAlive())
        {
            downEventTarget?.OnClickedFromScrollRect(eventData);
        }

        onClick.Invoke();
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        if (IsFirstPointer(eventData) && downTarget is not null)
        {
            Fire(downTarget, m_CancelTriggerForCell);
            touchStaying = false;
        }
    }

    protected override void OnLateUpdate()
    {
        if (!QRNPatchedScrollRect.IsCollapsed(Transform))
        {
            base.OnLateUpdate();
        }
    }

    private static bool IsFirstPointer(PointerEventData eventData) => eventData.PointerId <= 0;

    private static void Fire(Animator? animator, string trigger)
    {
        // A cell kind without that animation leaves the trigger name empty.
        if (animator.IsAlive() && trigger.Length > 0)
        {
            animator.SetTrigger(trigger);
        }
    }
}
