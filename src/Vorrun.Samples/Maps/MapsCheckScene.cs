using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using KitParts = Vorrun.Content.Kit.Kit;

namespace Vorrun.Samples.Maps;

/// <summary>
/// The check scene of the map windows, on a player who has just cleared the first stage: the map
/// as the hub's menu opens it, the stage-clear sequence, the collection after an area and the
/// review request. Each button's name is "Open" and its kind.
/// </summary>
public static class MapsCheckScene
{
    public const string Path = "Samples/Check/Maps";

    public static readonly string[] Kinds = ["Map", "StageClear", "Free", "Collection", "Review"];

    public static void Register() => SceneRegistry.Register(Path, Build);

    private static void Build()
    {
        var canvasObject = Check.CheckStage.Build();
        var root = canvasObject.Transform;
        var kit = new KitParts();
        var sceneRoot = canvasObject.AddComponent(new MapsCheckRoot());
        for (var i = 0; i < Kinds.Length; i++)
        {
            var kind = Kinds[i];
            var button = kit.Button(root, Caption.Plain(kind), i % 2 == 0 ? KitTone.Go : KitTone.Yellow, new Vector2(280, 84), new Vector2(((i % 2) * 300) - 150, 420 - (i / 2 * 100)));
            button.Root.Name = "Open" + kind;
            button.Button.Clicked += () => sceneRoot.Open(kind);
        }

        var anchor = KitParts.Fill("PlayableCenterAnchor", root).Rect;
        sceneRoot.PlayableCenterAnchor = anchor;
        sceneRoot.MainUIPosition = KitParts.Fill("MainUIPosition", root).Rect;
        var cabin = KitParts.Rect("Cabin", root, new Vector2(600, 300), new Vector2(0, -300));
        sceneRoot.Cabin = cabin.Rect;
    }
}
