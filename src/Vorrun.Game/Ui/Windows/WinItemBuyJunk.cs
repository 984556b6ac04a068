using Vorrun.Engine.Animation;
using Vorrun.Engine.Ui;

namespace Vorrun.Game.Ui.Windows;

/// <summary>Confirms a purchase paid with junk; the first back-key press closes it as a cancel.</summary>
public sealed class WinItemBuyJunk : ItemChoiceWindow
{
    public Text? ItemCost { get; set; }

    public Animator? OKButtonAnime { get; set; }

    public Animator? CanelButtonAnime { get; set; }

    public Image?[]? ForButtonRaycasters { get; set; }

    protected override Image?[]? Raycasts => ForButtonRaycasters;

    public void SetItemCost(string text) => SetText(ItemCost, text);

    protected override void PushBackKey() => PushUnconditionalBackKey(ForKeyClose);
}
