using System.Numerics;
using Vorrun.Content.App;
using Vorrun.Content.Kit;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using KitParts = Vorrun.Content.Kit.Kit;

namespace Vorrun.Samples.Effects;

/// <summary>
/// The check scene of the effects: a button for each plays it by its code through the scene base,
/// and a line tells which one last reported its end.
/// </summary>
public static class EffectsCheckScene
{
    public const string Path = "Samples/Check/Effects";

    public static void Register() => SceneRegistry.Register(Path, Build);

    private static void Build()
    {
        Immortal.Create(Assets.Load<Template>(ApplicationObject.Path)!);

        var cameraObject = new SceneObject("UICamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearsBackground = true;
        camera.Background = Color.FromHex("#8fd3f4");

        var events = new SceneObject("EventSystem");
        events.AddComponent<EventSystem>();
        events.AddComponent<StandaloneInputModule>();

        var canvasObject = new SceneObject("Canvas", rect: true);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.WorldCamera = camera;
        canvasObject.Rect!.SizeDelta = new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight);
        var root = canvasObject.Transform;

        var back = KitParts.Fill("Backdrop", root);
        KitParts.Picture("Sky", back.Transform, "title/sky", new Vector2(640, 1136));
        KitParts.Picture("HillsFar", back.Transform, "title/hills_far", new Vector2(640, 420), new Vector2(0, -250));
        KitParts.Picture("HillsNear", back.Transform, "title/hills_near", new Vector2(640, 360), new Vector2(0, -388));

        var kit = new KitParts();
        var board = KitParts.Picture("Board", root, "ui/panel_paper", new Vector2(600, 110), new Vector2(0, 490));
        var status = KitParts.Label("Status", board.Transform, "—", 28, new Vector2(540, 44));
        var sceneRoot = canvasObject.AddComponent(new EffectsCheckRoot { Status = status });
        for (var i = 0; i < EffectsCheckRoot.Cases.Length; i++)
        {
            var name = EffectsCheckRoot.Cases[i].Name;
            var at = new Vector2(i % 2 == 0 ? -150 : 150, 370 - (i / 2 * 86));
            var button = kit.Button(root, Caption.Plain(name), i % 2 == 0 ? Content.Art.Kit.KitTone.Go : Content.Art.Kit.KitTone.Yellow, new Vector2(290, 78), at);
            button.Root.Name = "Play" + name;
            button.Button.Clicked += () => sceneRoot.Play(name);
        }

        // Last, so the effects lie over the buttons.
        sceneRoot.PlayableCenterAnchor = KitParts.Fill("PlayableCenterAnchor", root).Rect;
    }
}
