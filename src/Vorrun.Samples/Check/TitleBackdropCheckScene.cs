/*
 * Shows the title backdrop with the logo over it, playing the logo's entrance as soon as the scene
 * is built: Build makes a camera and a canvas, has TitleBackdrop fill the canvas, then
 * instantiates the logo template and triggers its animator.
 */
using System.Numerics;
using Vorrun.Content.Title;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Samples.Check;

/// <summary>A check scene for the title's living picture and its logo.</summary>
public static class TitleBackdropCheckScene
{
    public const string Path = "Samples/Check/TitleBackdrop";

    public static void Register() => SceneRegistry.Register(Path, Build);

    private static void Build()
    {
        var cameraObject = new SceneObject("UICamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearsBackground = true;
        camera.Background = Color.FromHex("#8fd3f4");

        var canvasObject = new SceneObject("Canvas", rect: true);
        canvasObject.AddComponent<Canvas>().WorldCamera = camera;
        canvasObject.Rect!.SizeDelta = new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight);
        // The backdrop goes in before the logo, which makes the logo the later child of the
        // canvas.
        TitleBackdrop.Build(canvasObject.Transform);
        var logo = SceneObject.Instantiate(Assets.Load<Template>("Alias/ja/TitleRoot")!, canvasObject.Transform);
        logo.Rect!.AnchoredPosition = new Vector2(0, 330);
        // The logo's root must carry an Animator; without one this line throws.
        logo.GetComponent<Engine.Animation.Animator>()!.SetTrigger("in");
    }
}
