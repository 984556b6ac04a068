using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;

namespace Vorrun.Game.Ui.Windows;

/// <summary>
/// The processing overlay shown, with the input blocker behind it, while a request runs. It has no
/// buttons and no back key, and unlike the windows it clears the blocker itself when it closes.
/// Closing does not destroy it: closed, it shows nothing and catches no touches.
/// </summary>
public sealed class PrcsRoot : WindowBase
{
    public const string Template = "Alias/PrcsRoot";
    public const string OverlayInMarker = "prcs_root_in";
    public const string OverlayOutMarker = "prcs_root_out";

    public Animator? ThisAnime { get; set; }

    public Text? PrcsText { get; set; }

    /// <summary>Shows the overlay under the parent, behind the blocker, and opens it.</summary>
    public static PrcsRoot OpenProcessingCircle(string text, Transform targetPosition, Action onEnter)
    {
        var overlay = Aliasing.LoadLocalizedPrefab<PrcsRoot>(Template, targetPosition)
            ?? throw new InvalidOperationException(Template + " has no " + nameof(PrcsRoot) + " on its root.");
        Immortal.SetSimpleBlock(overlay.Transform);
        overlay.Open(onEnter);
        overlay.SetImageText(text);
        return overlay;
    }

    public void Open(Action onEnter)
    {
        Evaluate(ThisAnime);
        WhenLeaving(ThisAnime, OverlayInMarker, onEnter);
        Trigger(ThisAnime, "in");
    }

    public void SetImageText(string text) => SetText(PrcsText, text);

    /// <summary>Once the closing has played, the blocker goes and then <paramref name="onExit"/> runs.</summary>
    public void Close(Action onExit)
    {
        WhenLeaving(ThisAnime, OverlayOutMarker, () =>
        {
            Immortal.ClearSimpleBlock();
            onExit();
        });
        Trigger(ThisAnime, "out");
    }
}
