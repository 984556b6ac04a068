using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Game.App;

/// <summary>
/// On a scene's UI canvas. The engine's canvases already lay out a 640 x 1136 reference screen at one
/// unit per pixel, matched on the width, so there is no scaler to set up.
/// </summary>
public sealed class VRNCanvas : Behaviour
{
    public Canvas? ThisCanvas { get; set; }

    /// <summary>For the scene's own use; this component does not read it.</summary>
    public RectTransform? PlayableCenterRoot { get; set; }

    protected override void OnCreate() => ThisCanvas ??= GetComponent<Canvas>();
}
