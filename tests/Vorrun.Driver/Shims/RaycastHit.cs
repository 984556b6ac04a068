using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Ui;

/// <summary>A graphic under a screen point.</summary>
public readonly record struct RaycastHit(Graphic Graphic)
{
    public SceneObject Object => Graphic.Object;
}
