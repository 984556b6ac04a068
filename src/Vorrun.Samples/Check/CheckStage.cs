using System.Numerics;
using Vorrun.Content.App;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using KitParts = Vorrun.Content.Kit.Kit;

namespace Vorrun.Samples.Check;

/// <summary>
/// What the window and effect check scenes stand on: the application object (for the blocker and
/// the fader), a camera, an event system and a full canvas over a plain meadow.
/// </summary>
public static class CheckStage
{
    /// <summary>Builds the stage and returns the canvas to put the scene's parts on.</summary>
    public static SceneObject Build()
    {
        Immortal.Create(Assets.Load<Template>(ApplicationObject.Path)!);

        var camera = new SceneObject("UICamera").AddComponent<Camera>();
        camera.ClearsBackground = true;
        camera.Background = Color.FromHex("#8fd3f4");

        var events = new SceneObject("EventSystem");
        events.AddComponent<EventSystem>();
        events.AddComponent<StandaloneInputModule>();

        var canvasObject = new SceneObject("Canvas", rect: true);
        canvasObject.AddComponent<Canvas>().WorldCamera = camera;
        canvasObject.Rect!.SizeDelta = new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight);

        var back = KitParts.Fill("Backdrop", canvasObject.Transform);
        KitParts.Picture("Sky", back.Transform, "title/sky", new Vector2(640, 1136));
        KitParts.Picture("HillsFar", back.Transform, "title/hills_far", new Vector2(640, 420), new Vector2(0, -250));
        KitParts.Picture("HillsNear", back.Transform, "title/hills_near", new Vector2(640, 360), new Vector2(0, -388));
        return canvasObject;
    }
}
