/*
 * Builds a fixed scene with no game logic in it, so that its frame times can serve as a yardstick.
 * Register files Build in the scene registry under Path, which BenchRun does in its host's install
 * step, before it starts a scene by name. Build lays everything out once; from then on the Spin
 * components turn the sprites.
 */
using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Art.Pluffins;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Engine.Ui;
using KitParts = Vorrun.Content.Kit.Kit;

namespace Vorrun.Dev.Bench;

/// <summary>
/// The bare loop that speeds are measured against: 320 tiles on whole pixels, 20 turning sprites,
/// a panel and 12 lines of text, and nothing of the game.
/// </summary>
public static class BareLoopScene
{
    public const string Path = "Bench/Bare";

    private const int Columns = 16;
    private const int Rows = 20;

    public static void Register() => SceneRegistry.Register(Path, Build);

    private static void Build()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.ClearsBackground = true;
        camera.Background = Color.FromHex("#3f8040");

        // Whole-number division keeps the cell width free of fractions.
        var cell = new Vector2(Camera.SurfaceWidth / Columns, 56);
        var map = new SceneObject("Tiles").AddComponent<Tilemap>();
        map.CellSize = cell;
        // Half the grid's size to the left and below, here 20 * 56 / 2 = 560 down, centres the map
        // on the origin.
        map.Transform.LocalPosition = new Vector3(-Camera.SurfaceWidth / 2f, -Rows * cell.Y / 2, 0);
        string[] art = ["mtu0101_grass", "mtu0101_soil", "mtu0101_stone", "mtu0101_roots"];
        var tiles = art.Select(key => new Tile { Name = key, Sprite = Art.Sprite(key, cell) }).ToArray();
        for (var y = 0; y < Rows; y++)
        {
            for (var x = 0; x < Columns; x++)
            {
                // A step right moves 3 places through the four tiles and a step up moves 1, so
                // side-by-side cells differ: (0,0) takes 0, (1,0) 3, (0,1) 1.
                map.SetTile(new Cell(x, y), tiles[((x * 3) + y) % tiles.Length]);
            }
        }

        var picture = Art.Sprite("pluffin_pic/plf_pic" + PluffinArt.Ids.First(), new Vector2(96, 96));
        for (var i = 0; i < 20; i++)
        {
            var sprite = new SceneObject("Spinner" + i);
            sprite.AddComponent<SpriteRenderer>().Sprite = picture;
            // Five to a row, four rows: i = 7 gives column 2, row 1, at (0, -180).
            sprite.Transform.LocalPosition = new Vector3(-260 + (i % 5 * 130), -420 + (i / 5 * 240), -1);
            sprite.AddComponent<Spin>().Speed = 30 + (i * 7);
        }

        var canvasObject = new SceneObject("Canvas", rect: true);
        canvasObject.Rect!.SizeDelta = new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight);
        canvasObject.AddComponent<Canvas>().WorldCamera = camera;
        var panel = KitParts.Picture("Panel", canvasObject.Transform, KitArt.Window, new Vector2(520, 620));
        for (var line = 0; line < 12; line++)
        {
            KitParts.Label("Line" + line, panel.Transform, "ほりほり " + line + " ごうめ の プラフィン", 26, new Vector2(460, 40), new Vector2(0, 250 - (line * 45)));
        }
    }

    /// <summary>Turns its object a little every frame.</summary>
    private sealed class Spin : Behaviour
    {
        public float Speed { get; set; }

        /// <summary>
        /// The turn ignores elapsed time: a speed of 30 adds 1 an update, however long the frame
        /// took.
        /// </summary>
        protected override void OnUpdate() => Transform.LocalRotation += Speed / 30f;
    }
}
