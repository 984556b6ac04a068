using System.Numerics;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Ui;

/// <summary>
/// A graphic under a screen point. <see cref="Depth"/> counts the canvas's graphics in draw order,
/// so a higher depth lies on top within one canvas. The default value is "nothing hit".
/// </summary>
public readonly record struct RaycastHit(Graphic? Graphic, Canvas? Canvas, int Depth, Vector2 ScreenPosition)
{
    public SceneObject? Object => Graphic?.Object;

    public bool IsValid => Graphic.IsAlive();
}
