using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Game.Ui.Windows;

/// <summary>The message window with one OK button; the tutorial points at its <see cref="ForKeyClose"/>.</summary>
public class WinMsg : WindowBase
{
    public Animator? ThisAnime { get; set; }

    public Text? MessageText { get; set; }

    public Animator? OKButtonAnime { get; set; }

    /// <summary>The visible OK button, which the back key presses too.</summary>
    public Button? ForKeyClose { get; set; }

    public void SetMessageText(string text) => SetText(MessageText, text);

    public void Open(Action onEnter, Action onExit) => Open(this, onEnter, onExit);

    /// <summary>Opens with the enter and exit hooks under another owner's group, which ends them with it.</summary>
    public void Open(EngineObject group, Action onEnter, Action onExit) =>
        OpenPlain(ThisAnime, group, onEnter, onExit, ForKeyClose, OKButtonAnime, ThisAnime);
}
