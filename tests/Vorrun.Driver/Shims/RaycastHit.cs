using System.Numerics;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Ui;

/// <summary>A graphic under a screen point; the default value is "nothing hit".</summary>
public readonly record struct RaycastHit(Graphic? Graphic, Canvas? Canvas, int Depth, Vector2 ScreenPosition)
{
    public SceneObject? Object => Graphic?.Object;

    public bool IsValid => Graphic.IsAlive();
}
