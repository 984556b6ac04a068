namespace Vorrun.Engine.Ui.Widgets;

/// <summary>
/// An on/off widget. A tap flips it; in a <see cref="ToggleGroup"/> that does not allow switching
/// off, a tap on the toggle that is on leaves it on. <see cref="Graphic"/> (the check mark) is
/// enabled while it is on.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool isOn;
    private ToggleGroup? group;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The check mark, shown while on.</summary>
    public Graphic? Graphic { get; set; }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            if (group is not null && IsActiveAndEnabled)
            {
                group.Register(this);
                if (isOn)
                {
                    group.NotifyToggleOn(this, notify: true);
                }
            }
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsInteractable())
        {
            IsOn = !IsOn;
        }
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
        if (IsInteractable())
        {
            IsOn = !IsOn;
        }
    }

    protected internal override void OnEnable()
    {
        group?.Register(this);
        ShowGraphic();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        group?.Unregister(this);
    }

    /// <summary>Turns it off on behalf of its group, which may not allow switching off by a tap.</summary>
    internal void SwitchOff(bool notify) => Set(false, notify, byGroup: true);

    private void Set(bool value, bool notify, bool byGroup = false)
    {
        if (isOn == value)
        {
            return;
        }

        if (!value && !byGroup && group is { AllowSwitchOff: false } g && g.Toggles.Contains(this) && IsActiveAndEnabled)
        {
            return;
        }

        isOn = value;
        ShowGraphic();
        if (value && group is not null)
        {
            group.NotifyToggleOn(this, notify);
        }

        if (notify)
        {
            OnValueChanged.Invoke(isOn);
        }
    }

    private void ShowGraphic()
    {
        if (Graphic is { IsDestroyed: false } mark)
        {
            mark.Enabled = isOn;
        }
    }
}
