using System.Numerics;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Game.Framework.Ui;

/// <summary>
/// Lets touches through the holes of a mask and blocks them elsewhere: put it on the element that
/// covers the screen. Without a working mask the element blocks everywhere, as usual.
/// </summary>
public sealed class FixedUnMaskRaycaster : Behaviour, IRaycastFilter
{
    public MaskHoles? targetUnmask { get; set; }

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!IsActiveAndEnabled || targetUnmask is not { IsActiveAndEnabled: true } mask)
        {
            return true;
        }

        return !mask.HoleContains(screenPoint, eventCamera.IsAlive() ? eventCamera : null);
    }
}
