using System.Numerics;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Game.Framework.Ui;

/// <summary>
/// Lets touches through the hole of a mask and blocks them elsewhere: put it on the masked element
/// that covers the screen. Without a working cut-out the element blocks everywhere, as usual.
/// </summary>
public sealed class FixedUnMaskRaycaster : Behaviour, IRaycastFilter
{
    public IUnmaskCutout? targetUnmask { get; set; }

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!IsActiveAndEnabled || targetUnmask is not { IsActiveAndEnabled: true, RectTransform: { } hole } || !hole.IsAlive())
        {
            return true;
        }

        var world = eventCamera.IsAlive() ? eventCamera.ScreenToWorld(screenPoint) : screenPoint;
        return !hole.ContainsWorldPoint(world);
    }
}
