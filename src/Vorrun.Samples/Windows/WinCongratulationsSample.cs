/*
 * Loads the congratulation window from its template, gives it a fixed text of five lines and opens
 * it with the Entered and Exited callbacks.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Samples.Windows;

/// <summary>Opens the congratulation window that asks whether the player enjoys the game.</summary>
public sealed class WinCongratulationsSample : WindowSample
{
    public const string Text = "☆5の レアな プラフィンが\nふっかつ しました！\nおめでとう ございます！\nほりほりライフは\nたのしんで いますか？";

    public WinCongratulations? TheCongratulationsWin { get; private set; }

    public override Behaviour? Window => TheCongratulationsWin;

    public void Open()
    {
        // Each call loads again and replaces the property's value, so Window reports the latest
        // one and is null before the first call.
        var window = TheCongratulationsWin = Load<WinCongratulations>("Alias/WinCongratulations");
        window.SetCongratulationsText(Text);
        window.Open(Entered, Exited);
    }
}
