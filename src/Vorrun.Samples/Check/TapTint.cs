using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Samples.Check;

/// <summary>
/// Steps the panel and the camera's background through a few colours at every press of the mouse,
/// so a window test sees the whole input path, from the host's events to the drawn surface.
/// </summary>
public sealed class TapTint : Behaviour
{
    private static readonly (string Panel, string Background)[] Tints =
    [
        ("#4db4ee", "#fff6e3"),
        ("#f2647c", "#e3f4ff"),
        ("#2bb5a0", "#fff0f2"),
        ("#ffc93c", "#ecfbf3"),
    ];

    private int index;

    public Image? Panel { get; set; }

    public Camera? Camera { get; set; }

    /// <summary>Presses seen so far.</summary>
    public int Taps { get; private set; }

    protected override void OnUpdate()
    {
        if (!Engine.Input.Input.GetMouseButtonDown(0))
        {
            return;
        }

        Taps++;
        index = (index + 1) % Tints.Length;
        Panel?.Color = Color.FromHex(Tints[index].Panel);
        Camera?.Background = Color.FromHex(Tints[index].Background);
    }
}
