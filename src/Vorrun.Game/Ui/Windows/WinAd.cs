/*
 * Plays a comment window's opening and reports through two callbacks, run as the animator leaves
 * the opening and closing markers. The shorter Open passes the window itself as the group to the
 * longer one.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Game.Ui.Windows;

/// <summary>A character's comment over a flyer area; it shows no advertisement itself.</summary>
public sealed class WinAd : WindowBase
{
    public Animator? ThisAnime { get; set; }

    public Text? CharaComment { get; set; }

    /// <summary>The area an advertisement would cover.</summary>
    public Image? FlyerImage { get; set; }

    public Button? ForKeyClose { get; set; }

    public Animator? CanelButtonAnime { get; set; }

    public void SetCharaComment(string text) => SetText(CharaComment, text);

    public void Open(Action onEnter, Action onExit) => Open(this, onEnter, onExit);

    public void Open(EngineObject group, Action onEnter, Action onExit)
    {
        Evaluate(ThisAnime);
        WhenLeaving(ThisAnime, InMarker, onEnter, group);
        Trigger(ThisAnime, InTrigger);
        WhenLeaving(ThisAnime, OutMarker, onExit, group);
        // Takes no animators to test, so the back key doesn't wait for a button to rest.
        PushUnconditionalBackKey(ForKeyClose);
    }
}
