using System.Numerics;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Ui;

/// <summary>Lets some touches through a graphic (the hole of a mask, an unmasked cut-out).</summary>
public interface IRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}

/// <summary>
/// A visible UI element on a rectangle. Enabled, hit-testable (<see cref="RaycastTarget"/>) and
/// interactable (on selectables) are three separate flags; an invisible graphic can still be hit.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether touches can hit it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Extra margin (left, bottom, right, top) added to the hit rectangle.</summary>
    public Vector4 RaycastPadding { get; set; }

    public RectTransform RectTransform => Object.Rect ?? throw new InvalidOperationException(Name + " has no UI rectangle.");

    /// <summary>The canvas this graphic is drawn on (nearest ancestor canvas).</summary>
    public Canvas? Canvas => Object.GetComponentInParent<Canvas>();

    /// <summary>Draws the graphic; the context's matrix is the rectangle's local space (UI units, y up).</summary>
    public abstract void Render(RenderContext context);

    /// <summary>Whether a screen point hits this graphic, filters included.</summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!IsActiveAndEnabled || !RaycastTarget)
        {
            return false;
        }

        var world = eventCamera?.ScreenToWorld(screenPoint) ?? screenPoint;
        var local = RectTransform.InverseTransformPoint(world);
        var r = RectTransform.Rect;
        var pad = RaycastPadding;
        var hit = local.X >= r.XMin - pad.X && local.X <= r.XMax + pad.Z && local.Y >= r.YMin - pad.Y && local.Y <= r.YMax + pad.W;
        if (!hit)
        {
            return false;
        }

        for (var t = Transform; t is not null; t = t.Parent)
        {
            foreach (var component in t.Object.Components)
            {
                if (component is IRaycastFilter filter && component is Behaviour { IsActiveAndEnabled: true }
                    && !filter.IsRaycastLocationValid(screenPoint, eventCamera))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
