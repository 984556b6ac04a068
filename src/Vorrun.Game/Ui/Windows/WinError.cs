using Vorrun.Engine.Animation;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Game.Ui.Windows;

/// <summary>The error window with one OK button; its texts carry the five-digit error code.</summary>
public sealed class WinError : WindowBase
{
    public Animator? ThisAnime { get; set; }

    public Text? ErrorMessage { get; set; }

    public Animator? OkButtonAnime { get; set; }

    public Button? ForKeyClose { get; set; }

    public void SetErrorMessage(string text) => SetText(ErrorMessage, text);

    public void Open(Action onEnter, Action onExit) =>
        OpenPlain(ThisAnime, this, onEnter, onExit, ForKeyClose, OkButtonAnime, ThisAnime);
}
