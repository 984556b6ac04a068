/*
 * Supplies the choice window it derives from with its touchable images and its back key.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Ui;

namespace Vorrun.Game.Ui.Windows;

/// <summary>A yes/no question about an item.</summary>
public sealed class WinItemMsg : ClosableItemChoiceWindow
{
    public Animator? OKButtonAnime { get; set; }

    public Image?[]? ForButtonRaycasts { get; set; }

    public Animator? CancelButtonAnime { get; set; }

    protected override Image?[]? Raycasts => ForButtonRaycasts;

    /// <summary>
    /// SetCancel runs before the close button is pressed, so leaving by the back key reports a
    /// cancel.
    /// </summary>
    protected override void PushBackKey() => PushIdleTestedBackKey(ForKeyClose, [OKButtonAnime, CancelButtonAnime, ThisAnime], SetCancel);
}
