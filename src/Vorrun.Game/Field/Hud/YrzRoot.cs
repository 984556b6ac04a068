using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Framework;

namespace Vorrun.Game.Field.Hud;

/// <summary>
/// The store-keeper's corner of the field's controls: the store button, one small icon per kind of
/// notice and the keeper's speech bubble. It holds no notices itself; it passes taps on to the
/// controls and tells them whether the bubble closed after a tap or ran out by itself.
/// </summary>
public sealed class YrzRoot : Behaviour
{
    public const int IconCount = 6;

    public Animator? LeftIcon01 { get; set; }

    public Animator? LeftIcon02 { get; set; }

    public Animator? LeftIcon03 { get; set; }

    public Animator? LeftIcon04 { get; set; }

    public Animator? LeftIcon05 { get; set; }

    public Animator? LeftIcon06 { get; set; }

    /// <summary>Icon taps are passed on only while set.</summary>
    public bool isEnablesIcons { get; private set; } = true;

    /// <summary>Runs with the icon number of a tapped icon, and with -1 once a tapped bubble has closed.</summary>
    public Action<int> OnNoticePartClicked { get; set; } = static _ => { };

    /// <summary>The notice kind of the line in the bubble.</summary>
    public int IconType { get; set; }

    public Text? FukidashiLine { get; set; }

    public Image? FukidashiIcon { get; set; }

    /// <summary>Runs when the store button is pressed, with the number the button passes.</summary>
    public Action<int> OnButtonPushed { get; set; } = static _ => { };

    private Action _OnNotClicked = LambdaExt.Empty;

    private bool _isFukidashiClicked;

    /// <summary>Whether the bubble was tapped since the last clear.</summary>
    public bool IsFukidashiClicked => _isFukidashiClicked;

    private Animator? IconOf(int n) => n switch
    {
        0 => LeftIcon01,
        1 => LeftIcon02,
        2 => LeftIcon03,
        3 => LeftIcon04,
        4 => LeftIcon05,
        5 => LeftIcon06,
        _ => null,
    };

    public void ShowLeftIcon(int n)
    {
        if (IconOf(n) is { } icon && icon.IsAlive())
        {
            icon.ResetTrigger("out");
            icon.SetTrigger("in");
        }
    }

    public void HideLeftIcon(int n)
    {
        if (IconOf(n) is { } icon && icon.IsAlive())
        {
            icon.ResetTrigger("in");
            icon.SetTrigger("out");
        }
    }

    public void OnLeftIconClicked(int n)
    {
        if (isEnablesIcons)
        {
            OnNoticePartClicked(n);
        }
    }

    public void SetIconsEnables(bool b) => isEnablesIcons = b;

    public void OnYorozuButtonClicked(int i) => OnButtonPushed(i);

    public void OnFukidashiClicked() => _isFukidashiClicked = true;

    public void ClearClickedFlag() => _isFukidashiClicked = false;

    /// <summary>What an untapped bubble does when it closes: the given action, then the icon of its kind comes in.</summary>
    public void ReserveOnPassed(Action onSerifTimeoutCallback) => _OnNotClicked = () =>
    {
        onSerifTimeoutCallback();
        ShowLeftIcon(IconType);
    };

    public void CancelFukidashi() => _OnNotClicked = LambdaExt.Empty;

    /// <summary>The bubble has closed: a tapped one reports -1 to the controls, an untapped one runs its reserved action once.</summary>
    public void OnFukidashiClosed()
    {
        if (_isFukidashiClicked)
        {
            _OnNotClicked = LambdaExt.Empty;
            OnNoticePartClicked(-1);
            return;
        }

        var onNotClicked = _OnNotClicked;
        _OnNotClicked = LambdaExt.Empty;
        onNotClicked();
    }
}
