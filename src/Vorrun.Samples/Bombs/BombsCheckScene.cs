/*
 * Builds the bomb check scene in code when the registry opens its path. Build makes the
 * application object and camera, then a field of two tilemaps and a sprite parent, then the canvas
 * with a status board. BombsCheckRoot ties these together and does the work; the buttons just call
 * its Preview and Blast.
 */
using System.Numerics;
using Vorrun.Content.App;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Field.Bombs;
using Vorrun.Content.Kit;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Field;
using KitParts = Vorrun.Content.Kit.Kit;

namespace Vorrun.Samples.Bombs;

/// <summary>
/// The check scene of the bombs: a patch of meadow with a rock, a loose stone and a dug cell. A
/// bomb's button previews its pattern by the blast rules; "Blast" sets the preview off, ring by ring.
/// </summary>
public static class BombsCheckScene
{
    public const string Path = "Samples/Check/Bombs";

    /// <summary>The cell the bombs aim at, and where its centre stands on screen.</summary>
    public static readonly Cell Centre = new(10, -10);

    public static readonly Vector2 CentreOnScreen = new(0, 130);

    /// <summary>
    /// Ids passed to Preview, which looks up their patterns; each also becomes a button's caption
    /// and part of its object name.
    /// </summary>
    public static readonly string[] Bombs = ["7001", "7002", "7003", "7004"];

    public static void Register() => SceneRegistry.Register(Path, Build);

    private static void Build()
    {
        Immortal.Create(Assets.Load<Template>(ApplicationObject.Path)!);
        var camera = new SceneObject("FieldCamera").AddComponent<Camera>();
        camera.ClearsBackground = true;
        camera.Background = Color.FromHex("#6b4a3a");

        var field = new SceneObject("Field");
        // Shifts the field so that the middle of the Centre cell lands on CentreOnScreen. With 128
        // units to a cell, (10.5, -9.5) is (1344, -1216), so the origin is (-1344, 1346).
        var origin = CentreOnScreen - new Vector2((Centre.X + 0.5f) * 128, (Centre.Y + 0.5f) * 128);
        field.Transform.LocalPosition = new Vector3(origin, 0);
        var under = new SceneObject("Under", field.Transform).AddComponent<Tilemap>();
        // Depth sets the layers apart: ground at 2, the cells over it at 1, and markers and
        // explosions under Sprites from 0.
        under.Transform.LocalPosition = new Vector3(0, 0, 2);
        var over = new SceneObject("Over", field.Transform).AddComponent<Tilemap>();
        over.Transform.LocalPosition = new Vector3(0, 0, 1);
        var sprites = new SceneObject("Sprites", field.Transform);

        var events = new SceneObject("EventSystem");
        events.AddComponent<EventSystem>();
        events.AddComponent<StandaloneInputModule>();
        var canvasObject = new SceneObject("Canvas", rect: true);
        canvasObject.AddComponent<Canvas>().WorldCamera = camera;
        canvasObject.Rect!.SizeDelta = new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight);
        var root = canvasObject.Transform;

        var kit = new KitParts();
        var board = KitParts.Picture("Board", root, "ui/panel_paper", new Vector2(600, 100), new Vector2(0, 500));
        var status = KitParts.Label("Status", board.Transform, "—", 28, new Vector2(540, 44));
        // The references are filled in before the component is added, because its OnCreate lays
        // the patch and uses both tilemaps straight away.
        var check = canvasObject.AddComponent(new BombsCheckRoot { Status = status, Over = over, Under = under, Sprites = sprites.Transform });
        for (var i = 0; i < Bombs.Length; i++)
        {
            // Declared inside the loop so that each click handler keeps its own id; capturing i
            // would leave all of them with its final value.
            var bomb = Bombs[i];
            // Four buttons 150 apart, at x -225, -75, 75 and 225, are centred on the canvas.
            var button = kit.Button(root, Caption.Plain(bomb, "BOMB"), KitTone.Yellow, new Vector2(140, 84), new Vector2(-225 + (i * 150), -370));
            button.Root.Name = "Preview" + bomb;
            button.Button.Clicked += () => check.Preview(bomb);
        }

        var blast = kit.Button(root, Caption.Plain("どかん", "BLAST"), KitTone.Go, new Vector2(300, 96), new Vector2(0, -480));
        blast.Root.Name = "Blast";
        blast.Button.Clicked += check.Blast;
    }
}
