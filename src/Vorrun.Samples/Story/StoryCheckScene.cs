/*
 * Registers two scene builders under fixed paths. The first sets the event player's static label
 * and finish handler and then builds that player; the handler loads the same path again, which
 * makes the loop. The second lays out the story figures in a grid of three columns, with a name
 * label under each, and adds one balloon whose controller types a line in the current locale.
 */
using System.Numerics;
using Vorrun.Content.Story;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Story;
using KitBuilder = Vorrun.Content.Kit.Kit;

namespace Vorrun.Samples.Story;

/// <summary>
/// The story's check scenes: "Samples/Check/Story" plays the sample label of every command, figure
/// and balloon on the event player, again and again; "Samples/Check/Story/Cast" stands every figure
/// side by side under a balloon that types its text.
/// </summary>
public static class StoryCheckScene
{
    public const string Path = "Samples/Check/Story";
    public const string CastPath = Path + "/Cast";
    public const string SampleLabel = "EFFECTTEST_001";

    public static void Register()
    {
        SceneRegistry.Register(Path, () =>
        {
            // Both static fields are set inside the builder, before Build, because the ending
            // scene writes the same two; setting them only at registration would let one scene
            // play the other's label.
            TheEventPlayerScene.LabelWillBePlayed = SampleLabel;
            TheEventPlayerScene.OnPlayerFinished = static () => GameLoop.Current.LoadScene(Path);
            EventPlayerScene.Build();
        });
        SceneRegistry.Register(CastPath, BuildCast);
    }

    private static void BuildCast()
    {
        var camera = new SceneObject("UICamera").AddComponent<Camera>();
        camera.ClearsBackground = true;
        camera.Background = Color.FromHex("#9be0ff");
        var canvasObject = new SceneObject("Canvas", rect: true);
        canvasObject.AddComponent<Canvas>().WorldCamera = camera;
        canvasObject.Rect!.SizeDelta = new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight);
        // Paths under "Alias/Ch001_" are dropped unless they end in "_001", so that figure takes
        // one slot; other paths pass untouched.
        var paths = StoryFigures.Paths.Where(p => !p.StartsWith("Alias/Ch001_", StringComparison.Ordinal) || p.EndsWith("_001", StringComparison.Ordinal)).ToArray();
        for (var i = 0; i < paths.Length; i++)
        {
            // Column is i % 3 and row is i / 3: i = 4 gives x = 0 and y = -50, with its label 140
            // lower at -190.
            var slot = KitBuilder.Rect("Slot" + i, canvasObject.Transform, StoryFigures.Size, new Vector2(-220 + (i % 3 * 220), 330 - (i / 3 * 380)));
            slot.Rect!.LocalScale = new Vector3(0.62f, 0.62f, 1);
            var figure = Aliasing.LoadCommonPrefab<Chxxx>(paths[i], slot.Rect);
            // The trigger is the slot's one-based place in two digits, "05" for i = 4, so it
            // shifts when the filtered list changes. A figure that comes back null is skipped, yet
            // its name is still drawn.
            figure?.ThisAnime?.SetTrigger((i + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture));
            KitBuilder.Label("Name" + i, canvasObject.Transform, paths[i], 18, new Vector2(200, 30), new Vector2(-220 + (i % 3 * 220), 190 - (i / 3 * 380)));
        }

        var balloon = KitBuilder.Picture("Balloon", canvasObject.Transform, "story/balloon", new Vector2(600, 240), new Vector2(0, -400));
        var text = KitBuilder.Label("Serif", balloon.Object.Transform, "", 30, new Vector2(510, 170), Vector2.Zero, alignment: TextAnchor.MiddleLeft);
        text.Object.AddComponent(new FukidashiTextController
        {
            SerifText = text,
            FullText = VRNLocaleSetting.CurrentLocaleIndex == 1 ? "一个一个慢慢挖出来吧。方舟的零件一定沉睡在这下面！" : "ひとつずつ、ゆっくりほり出そう。箱舟の部品は、きっとこの下に眠ってる！",
            UpdatePerFrame = 3,
            CharsPerUpdate = 1,
            AwakeOnPlay = true,
        });
    }
}
