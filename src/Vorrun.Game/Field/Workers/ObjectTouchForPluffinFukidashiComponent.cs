using System.Numerics;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Physics;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Framework.Input;

namespace Vorrun.Game.Field.Workers;

/// <summary>
/// Turns a tap on a worker's video balloon into a click. The balloons live among the field's
/// objects, not in a canvas, so a tap is tested against their colliders; UI over the field wins.
/// </summary>
public sealed class ObjectTouchForPluffinFukidashiComponent : Behaviour
{
    private const int BufferSize = 8;

    private readonly List<Collider2D> found = [];
    private Vector2 touchPosition;

    public bool IsTouchActive { get; set; } = true;

    public Vorrun.Engine.Graphics.Camera? TargetCamera { get; set; }

    /// <summary>The tag of the balloons' collider objects.</summary>
    public string TargetTag { get; set; } = "";

    /// <summary>The colliders under the last tap, at most eight.</summary>
    public Collider2D?[] buffer { get; } = new Collider2D?[BufferSize];

    protected override void OnUpdate()
    {
        if (!IsTouchActive || !QRNInput.Defalut.CheckFirstPointDown())
        {
            return;
        }

        var at = QRNInput.Defalut.LastPosition;
        touchPosition = new Vector2(at.X, at.Y);
        if (VRNMasterControl.CheckUIRaycast(touchPosition.X, touchPosition.Y) || TargetCamera is not { } camera)
        {
            return;
        }

        var world = camera.ScreenToWorld(touchPosition);
        Physics2D.OverlapPointAll(world, found);
        Array.Clear(buffer);
        var count = Math.Min(found.Count, BufferSize);
        for (var i = 0; i < count; i++)
        {
            buffer[i] = found[i];
        }

        for (var i = 0; i < count; i++)
        {
            if (buffer[i] is { } collider && collider.Tag == TargetTag)
            {
                (collider.GetComponent<OverUIPluffinFukidashi>() ?? collider.Object.GetComponentInParent<OverUIPluffinFukidashi>())?.OnClickAct();
            }
        }
    }
}
