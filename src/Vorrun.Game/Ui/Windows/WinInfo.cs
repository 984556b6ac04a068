using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Game.Ui.Windows;

/// <summary>
/// The server notice: its downloaded picture, which opens the notice's address each time it is
/// tapped, and a close button. The address comes from the download, so only a web address is opened.
/// </summary>
public sealed class WinInfo : WindowBase
{
    /// <summary>The marker of the picture's pressed state.</summary>
    public const string PictureMarker = "pushed";

    public RawImage? NoticeImage { get; set; }

    public Animator? ThisAnime { get; set; }

    public Button? ForKeyClose { get; set; }

    public Animator? CloseButtonAnime { get; set; }

    public Animator? TheImageAnime { get; set; }

    /// <summary>Shows the whole downloaded picture.</summary>
    public void SetNoticeImage(Sprite? texture)
    {
        if (NoticeImage.IsAlive())
        {
            NoticeImage.Texture = texture?.Image;
        }
    }

    public void Open(Action onEnter, Action onExit, string url)
    {
        Evaluate(ThisAnime);
        WhenLeaving(ThisAnime, InMarker, onEnter);
        WhenLeaving(ThisAnime, OutMarker, onExit);
        WhenLeaving(TheImageAnime, PictureMarker, () => OpenWebAddress(url));
        Trigger(ThisAnime, InTrigger);
        PushIdleTestedBackKey(ForKeyClose, [CloseButtonAnime, ThisAnime]);
    }

    private static void OpenWebAddress(string url)
    {
        var trimmed = url.Trim();
        if (Uri.TryCreate(trimmed, UriKind.Absolute, out var address) && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps))
        {
            OpenAddress(trimmed);
        }
    }
}
