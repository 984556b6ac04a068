using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Game.Ui.Windows;

/// <summary>The progress bar of a backup's upload or download; its owner creates, fills and destroys it.</summary>
public sealed class PbarRoot : Behaviour
{
    public Image? Gauge { get; set; }

    public Text? Message { get; set; }

    /// <summary>A fraction from 0 to 1; anything else leaves the gauge as it was.</summary>
    public void SetProgressValue(float f)
    {
        if (f is >= 0 and <= 1 && Gauge.IsAlive())
        {
            Gauge.FillAmount = f;
        }
    }

    public void SetMessage(string text)
    {
        if (Message.IsAlive())
        {
            Message.Content = text;
        }
    }
}
