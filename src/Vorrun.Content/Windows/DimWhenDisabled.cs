using Vorrun.Content.Kit;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;

namespace Vorrun.Content.Windows;

/// <summary>
/// Greys a kit button while code has made it not interactable (the recovery window's OK until its
/// checkbox is ticked). It runs after the button's animator has set its look for the frame.
/// </summary>
public sealed class DimWhenDisabled : Behaviour
{
    private static readonly Color Dimmed = new(0.6f, 0.58f, 0.62f, 0.85f);

    public KitButton? Button { get; set; }

    protected override void OnLateUpdate()
    {
        if (Button.IsAlive() && !Button.Interactable && Button.Face.IsAlive())
        {
            Button.Face.Color = Dimmed;
        }
    }
}
