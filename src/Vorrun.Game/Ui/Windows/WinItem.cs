using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Ui.Windows;

/// <summary>Tells the player an item was received. The back key works only once the window is open.</summary>
public sealed class WinItem : WindowBase
{
    public Image? IconImage { get; set; }

    public Text? ItemText { get; set; }

    public Animator? ThisAnime { get; set; }

    /// <summary>The visible OK button, which the back key presses too; the tutorial points at it.</summary>
    public Button? ForKeyClose { get; set; }

    public Animator? OKButtonAnime { get; set; }

    /// <summary>The picture at a resource path.</summary>
    public void SetIconImage(string path)
    {
        if (IconImage.IsAlive())
        {
            ResourceImageCounter.This.ApplySprite(path, IconImage);
        }
    }

    public void SetItemText(string text) => SetText(ItemText, text);

    public void Open(Action? onEnter, Action? onExit)
    {
        Evaluate(ThisAnime);
        WhenLeaving(ThisAnime, InMarker, () =>
        {
            PushIdleTestedBackKey(ForKeyClose, [OKButtonAnime, ThisAnime]);
            onEnter?.Invoke();
        });
        WhenLeaving(ThisAnime, OutMarker, () => onExit?.Invoke());
        Trigger(ThisAnime, InTrigger);
    }
}
