/*
 * Delivers a UI event to the components that implement a given handler interface. A caller pairs
 * an event data object with one of the static delegates, which fix the interface and the method to
 * call on it. Execute works on a single object, while ExecuteHierarchy first climbs the parents
 * through GetEventHandler and hands the object it finds to Execute. The climb and the delivery
 * both rest on IsLiveHandler, so they agree on what counts as a handler.
 */
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Ui;

/// <summary>
/// Sends a UI event to the handlers on an object, or on the nearest ancestor that has one. Only
/// active and enabled behaviours take events. A throwing handler is logged and the others still run.
/// </summary>
public static class ExecuteEvents
{
    /// <summary>
    /// The delegates share BaseEventData as their data type so that Execute needs only one
    /// signature; the pointer and move ones cast it down. Event data of the wrong type throws
    /// InvalidCastException inside the functor, where Execute catches and logs it.
    /// </summary>
    public static readonly Action<IPointerEnterHandler, BaseEventData> PointerEnterHandler = static (h, d) => h.OnPointerEnter((PointerEventData)d);
    public static readonly Action<IPointerExitHandler, BaseEventData> PointerExitHandler = static (h, d) => h.OnPointerExit((PointerEventData)d);
    public static readonly Action<IPointerDownHandler, BaseEventData> PointerDownHandler = static (h, d) => h.OnPointerDown((PointerEventData)d);
    public static readonly Action<IPointerUpHandler, BaseEventData> PointerUpHandler = static (h, d) => h.OnPointerUp((PointerEventData)d);
    public static readonly Action<IPointerClickHandler, BaseEventData> PointerClickHandler = static (h, d) => h.OnPointerClick((PointerEventData)d);
    public static readonly Action<IInitializePotentialDragHandler, BaseEventData> InitializePotentialDragHandler = static (h, d) => h.OnInitializePotentialDrag((PointerEventData)d);
    public static readonly Action<IBeginDragHandler, BaseEventData> BeginDragHandler = static (h, d) => h.OnBeginDrag((PointerEventData)d);
    public static readonly Action<IDragHandler, BaseEventData> DragHandler = static (h, d) => h.OnDrag((PointerEventData)d);
    public static readonly Action<IEndDragHandler, BaseEventData> EndDragHandler = static (h, d) => h.OnEndDrag((PointerEventData)d);
    public static readonly Action<IScrollHandler, BaseEventData> ScrollHandler = static (h, d) => h.OnScroll((PointerEventData)d);
    public static readonly Action<IUpdateSelectedHandler, BaseEventData> UpdateSelectedHandler = static (h, d) => h.OnUpdateSelected(d);
    public static readonly Action<ISelectHandler, BaseEventData> SelectHandler = static (h, d) => h.OnSelect(d);
    public static readonly Action<IDeselectHandler, BaseEventData> DeselectHandler = static (h, d) => h.OnDeselect(d);
    public static readonly Action<IMoveHandler, BaseEventData> MoveHandler = static (h, d) => h.OnMove((AxisEventData)d);
    public static readonly Action<ISubmitHandler, BaseEventData> SubmitHandler = static (h, d) => h.OnSubmit(d);
    public static readonly Action<ICancelHandler, BaseEventData> CancelHandler = static (h, d) => h.OnCancel(d);

    /// <summary>Runs the handlers of <typeparamref name="T"/> on the object itself; false when it has none.</summary>
    public static bool Execute<T>(SceneObject? target, BaseEventData eventData, Action<T, BaseEventData> functor) where T : class
    {
        if (!target.IsAlive() || !target.ActiveInHierarchy)
        {
            return false;
        }

        // The handlers are gathered into a separate list first, so one that adds or removes
        // components while it runs does not disturb this loop. Liveness is judged here once,
        // before the first handler is called.
        var handlers = Handlers<T>(target);
        foreach (var handler in handlers)
        {
            try
            {
                // The Used flag is not read here, so the remaining handlers on the object still
                // run after one of them calls Use.
                functor(handler, eventData);
            }
            catch (Exception error)
            {
                Log.Exception(error, handler.GetType().Name + " handling " + typeof(T).Name);
            }
        }

        // Counts the handlers found, not those that succeeded, so the result is true even when
        // they threw.
        return handlers.Count > 0;
    }

    /// <summary>Runs the handlers on the nearest object from <paramref name="root"/> upwards that has any; returns that object.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? root, BaseEventData eventData, Action<T, BaseEventData> functor) where T : class
    {
        // Only the object found takes the event; its ancestors do not get it as well. When the
        // climb finds nothing, target is null, Execute returns false and the result is null.
        var target = GetEventHandler<T>(root);
        return Execute(target, eventData, functor) ? target : null;
    }

    /// <summary>The nearest object from <paramref name="root"/> upwards with a live handler of <typeparamref name="T"/>.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? root) where T : class
    {
        // The root itself is tried first. A null root, or a step past the topmost parent, ends the
        // loop.
        for (var obj = root; obj.IsAlive(); obj = obj.Parent)
        {
            if (CanHandle<T>(obj))
            {
                return obj;
            }
        }

        return null;
    }

    public static bool CanHandle<T>(SceneObject obj) where T : class
    {
        foreach (var component in obj.Components)
        {
            if (IsLiveHandler<T>(component))
            {
                return true;
            }
        }

        return false;
    }

    private static List<T> Handlers<T>(SceneObject target) where T : class
    {
        var list = new List<T>();
        foreach (var component in target.Components)
        {
            if (IsLiveHandler<T>(component))
            {
                // C# has no direct conversion from Component to a type parameter constrained only
                // to class, so the cast goes through object.
                list.Add((T)(object)component);
            }
        }

        return list;
    }

    /// <summary>
    /// The last test rejects only behaviours that are inactive or disabled. A component that is not
    /// a Behaviour passes if it has the type and is not destroyed.
    /// </summary>
    private static bool IsLiveHandler<T>(Component component) where T : class =>
        component is T && !component.IsDestroyed && component is not Behaviour { IsActiveAndEnabled: false };
}
