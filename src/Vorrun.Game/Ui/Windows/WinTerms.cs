using Vorrun.Engine.Animation;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Data.Master;

namespace Vorrun.Game.Ui.Windows;

/// <summary>
/// The terms of use and privacy policy, with agree and disagree. The two link buttons open their
/// pages and leave the window open; only agree and disagree change the answer.
/// </summary>
public sealed class WinTerms : WindowBase
{
    public const string TermsKey = "URL_KIYAKU";
    public const string PrivacyPolicyKey = "URL_PRAPOL";

    /// <summary>Where a page goes whose address the text table lacks: a web search for its key.</summary>
    public const string SearchAddress = "https://duckduckgo.com/?q=";

    private bool isCancel = true;

    public Animator? ThisAnime { get; set; }

    public Text? MessageText { get; set; }

    public Animator? TermsButtonAnime { get; set; }

    public Animator? PrivacyPolicyButtonAnime { get; set; }

    public Animator? DisagreeButtonAnime { get; set; }

    public Animator? AgreeButtonAnime { get; set; }

    public Button? ForKeyClose { get; set; }

    public void SetMessageText(string text) => SetText(MessageText, text);

    public void Open(Action onEnter, Action<bool> onExit)
    {
        isCancel = true;
        WhenLeaving(ThisAnime, InMarker, onEnter);
        WhenLeaving(ThisAnime, OutMarker, () => onExit(isCancel));
        WhenLeaving(TermsButtonAnime, PushedMarker, () => OpenAddress(AddressOf(TermsKey)));
        WhenLeaving(PrivacyPolicyButtonAnime, PushedMarker, () => OpenAddress(AddressOf(PrivacyPolicyKey)));
        WhenLeaving(DisagreeButtonAnime, PushedMarker, () => isCancel = true);
        WhenLeaving(AgreeButtonAnime, PushedMarker, () => isCancel = false);
        Trigger(ThisAnime, InTrigger);
        PushIdleTestedBackKey(ForKeyClose, [DisagreeButtonAnime, AgreeButtonAnime, ThisAnime]);
    }

    private static string AddressOf(string key) => SystemText.GetSystemText(key, SearchAddress + Uri.EscapeDataString(key));
}
