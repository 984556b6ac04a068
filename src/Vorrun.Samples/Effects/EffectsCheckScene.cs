/*
 * Registers one scene for all the effects and one for each case, all made by Build. Build lays out
 * the stage, puts an EffectsCheckRoot on the canvas object and the samples beside it. A button, or
 * PlayOnStart in a single-case scene, hands the case name to the root's Play, which finds the
 * matching sample by its type on that same object.
 */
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
/// The check scene of the effects: a button for each case plays it through its sample, and a line
/// tells which one last reported its end. Each case also has a scene of its own that plays it
/// alone, "Samples/Check/Effects/StClear" and so on.
/// </summary>
public static class EffectsCheckScene
{
    public const string Path = "Samples/Check/Effects";

    public static void Register()
    {
        SceneRegistry.Register(Path, () => Build(null));
        foreach (var name in EffectsCheckRoot.Cases)
        {
            SceneRegistry.Register(Path + "/" + name, () => Build(name));
        }
    }

    private static void Build(string? alone)
    {
        var canvasObject = Check.CheckStage.Build();
        var root = canvasObject.Transform;

        var kit = new KitParts();
        var board = KitParts.Picture("Board", root, "ui/panel_paper", new Vector2(600, 110), new Vector2(0, 490));
        var status = KitParts.Label("Status", board.Transform, "—", 28, new Vector2(540, 44));
        var sceneRoot = canvasObject.AddComponent(new EffectsCheckRoot { Status = status, PlayOnStart = alone });
        sceneRoot.PlayableCenterAnchor = KitParts.Fill("PlayableCenterAnchor", root).Rect;
        var target = sceneRoot.PlayableCenterAnchor!.Transform;
        // The root's Run looks a sample up with GetComponent on its own object and does nothing
        // when it is missing: the status would then stay at "playing".
        canvasObject.AddComponent(new VrnsAllExample { Target = target });
        canvasObject.AddComponent(new StClearExample { Target = target });
        canvasObject.AddComponent(new StStartExample { Target = target });
        canvasObject.AddComponent(new KareGetExample { Target = target });
        canvasObject.AddComponent(new NtRootExample { Target = target });
        canvasObject.AddComponent(new OtkrCompleteExample { Target = target });
        canvasObject.AddComponent(new OtkrSolveExample { Target = target });
        canvasObject.AddComponent(new PartsGetExample { Target = target });
        canvasObject.AddComponent(new MissionStartExample { Target = target });
        // A single-case scene ends here without buttons; PlayOnStart begins its effect.
        if (alone is not null)
        {
            return;
        }

        for (var i = 0; i < EffectsCheckRoot.Cases.Length; i++)
        {
            var name = EffectsCheckRoot.Cases[i];
            // Two columns with a row every 86 units: case 0 sits at (-150, 370), case 1 at (150,
            // 370), and case 13 at (150, -146), since 13 / 2 is 6 in whole numbers.
            var at = new Vector2(i % 2 == 0 ? -150 : 150, 370 - (i / 2 * 86));
            var button = kit.Button(root, Caption.Plain(name), i % 2 == 0 ? Content.Art.Kit.KitTone.Go : Content.Art.Kit.KitTone.Yellow, new Vector2(290, 78), at);
            button.Root.Name = "Play" + name;
            button.Button.Clicked += () => sceneRoot.Play(name);
        }

        // The effects lie over the buttons.
        target.SetAsLastSibling();
    }
}
