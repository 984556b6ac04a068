using Vorrun.Engine.Graphics;
using Vorrun.Engine.Ui;

namespace Vorrun.Game.Framework.Ui;

/// <summary>An invisible UI element that still catches touches like any graphic.</summary>
public class QRNUIRaycastee : Graphic
{
    public override void Render(RenderContext context)
    {
    }
}
