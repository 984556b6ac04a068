using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Ui.Windows;

/// <summary>
/// What every window shares: its hook group lives as long as its object, its animators report
/// through state markers, and the back key presses its hidden close button in one of three ways.
/// A window is opened once by its opener, which also puts the input blocker behind it and destroys
/// it after the exit action.
/// </summary>
public abstract class WindowBase : Behaviour
{
    /// <summary>The opening state; leaving it means the window is fully shown.</summary>
    public const string InMarker = "win_generic01_in";

    /// <summary>The closing state; leaving it means the window is gone.</summary>
    public const string OutMarker = "win_generic01_out";

    /// <summary>A button's pressed animation; leaving it means the press has played out.</summary>
    public const string PushedMarker = "btn_generic_SIH01_pushed";

    public const string InTrigger = "win_in";

    public const string OutTrigger = "win_out";

    protected override void OnCreate() => StaticStateCallback.Initialize(this);

    protected override void OnDestroy() => StaticStateCallback.Terminate(this);

    /// <summary>Brings the template's first state into effect before anything is registered.</summary>
    protected static void Evaluate(Animator? animator)
    {
        if (animator.IsAlive())
        {
            animator.Update(0);
        }
    }

    protected static void Trigger(Animator? animator, string trigger)
    {
        if (animator.IsAlive())
        {
            animator.SetTrigger(trigger);
        }
    }

    protected static void SetText(Text? widget, string text)
    {
        if (widget.IsAlive())
        {
            widget.Content = text;
        }
    }

    /// <summary>A picture shown whole and unstretched.</summary>
    protected static void SetNativePicture(Image? widget, Sprite? sprite)
    {
        if (widget.IsAlive())
        {
            widget.Sprite = sprite;
            widget.Type = ImageType.Simple;
            widget.SetNativeSize();
        }
    }

    protected static void OpenAddress(string address) => PlatformServices.Current.Display.OpenUrl(address);

    /// <summary>Runs the action each time the animator leaves a state with the marker; nothing without the animator.</summary>
    protected void WhenLeaving(Animator? animator, string marker, Action action, EngineObject? group = null)
    {
        if (animator.IsAlive())
        {
            StaticStateCallback.RegisterHook(group ?? this, animator, marker, action);
        }
    }

    /// <summary>
    /// The usual back key: while any listed animator is busy the press does nothing and the handler
    /// stays; once all rest, <paramref name="before"/> runs, the close button is pressed and the handler leaves.
    /// </summary>
    protected void PushIdleTestedBackKey(Button? forKeyClose, Animator?[] idleOver, Action? before = null) =>
        QRNBackkeyObserver.RegisterOnBackKey(this, () =>
        {
            if (!QRNAnimeJudge.JudgeIdling(idleOver))
            {
                return false;
            }

            before?.Invoke();
            forKeyClose?.Click();
            return true;
        });

    /// <summary>The first press closes the window, whatever its animators do.</summary>
    protected void PushUnconditionalBackKey(Button? forKeyClose) =>
        QRNBackkeyObserver.RegisterOnBackKey(this, () => forKeyClose?.Click());

    /// <summary>Starts the opening and has the listed animators' rest decide the back key, as most one-button windows do.</summary>
    protected void OpenPlain(Animator? anime, EngineObject group, Action onEnter, Action onExit, Button? forKeyClose, params Animator?[] idleOver)
    {
        Evaluate(anime);
        WhenLeaving(anime, InMarker, onEnter, group);
        WhenLeaving(anime, OutMarker, onExit, group);
        Trigger(anime, InTrigger);
        PushIdleTestedBackKey(forKeyClose, idleOver);
    }
}
