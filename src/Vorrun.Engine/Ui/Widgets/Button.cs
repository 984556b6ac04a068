namespace Vorrun.Engine.Ui.Widgets;

/// <summary>
/// A widget that reports a tap. A tap clicks it only while it is interactable; <see cref="Click"/>
/// from code runs the listeners whatever its state, also when it is hidden or covered.
/// </summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public UiEvent OnClick { get; } = new();

    /// <summary>Raised after the <see cref="OnClick"/> listeners.</summary>
    public event Action? Clicked;

    /// <summary>Runs the click listeners now.</summary>
    public void Click()
    {
        OnClick.Invoke();
        Clicked?.Invoke();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsInteractable())
        {
            Click();
        }
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
        if (IsInteractable())
        {
            Click();
        }
    }
}
