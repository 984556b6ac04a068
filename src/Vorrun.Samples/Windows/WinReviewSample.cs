/*
 * Loads the review window, sets its two-line text and opens it with callbacks that write to the
 * sample log.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Samples.Windows;

/// <summary>Opens the review request window.</summary>
public sealed class WinReviewSample : WindowSample
{
    public WinReview? TheReviewWin { get; private set; }

    public override Behaviour? Window => TheReviewWin;

    /// <summary>
    /// WindowsCheckScene refers to this lower-case name, so rename both together.
    /// </summary>
    public void open()
    {
        var window = TheReviewWin = Load<WinReview>("Alias/WinReview");
        window.SetReviewText("レビューしてください\nお願いします");
        window.Open(Entered, Exited);
    }
}
