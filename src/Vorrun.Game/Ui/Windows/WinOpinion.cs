using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Game.Ui.Windows;

/// <summary>
/// A yes/no window that closes itself after OK's press has played out. It has no hook group of its
/// own: every hook belongs to the group its opener passes and ends with it.
/// </summary>
public sealed class WinOpinion : WindowBase
{
    private bool isCancel = true;

    public Animator? ThisAnime { get; set; }

    public Text? MessageText { get; set; }

    public Animator? OKButtonAnime { get; set; }

    public Animator? CanelButtonAnime { get; set; }

    public Button? ForKeyClose { get; set; }

    public void SetMessageText(string text) => SetText(MessageText, text);

    public void Open(EngineObject group, Action onEnter, Action<bool> onExit)
    {
        isCancel = true;
        WhenLeaving(ThisAnime, InMarker, onEnter, group);
        WhenLeaving(ThisAnime, OutMarker, () => onExit(isCancel), group);
        WhenLeaving(OKButtonAnime, PushedMarker, () =>
        {
            isCancel = false;
            Trigger(ThisAnime, OutTrigger);
        }, group);
        WhenLeaving(CanelButtonAnime, PushedMarker, () => isCancel = true, group);
        Trigger(ThisAnime, InTrigger);
        PushUnconditionalBackKey(ForKeyClose);
    }

    protected override void OnCreate()
    {
    }

    protected override void OnDestroy()
    {
    }
}
