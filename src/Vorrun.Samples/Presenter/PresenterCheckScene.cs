using System.Globalization;
using System.Numerics;
using Vorrun.Content.Kit;
using Vorrun.Content.Story;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Story;
using Vorrun.Samples.Check;
using KitParts = Vorrun.Content.Kit.Kit;

namespace Vorrun.Samples.Presenter;

/// <summary>
/// The story presenter's check scenes. "Samples/Check/Presenter" holds the act stage sample with its
/// three choices (balloon kind, Zivi's face, Vuro's face), each stepped by its "+" button and shown at
/// the foot; "Samples/Check/Presenter/Figures" the two figures alone with the sample of each, a list
/// that scrolls by itself and the balloon over a working creature.
/// </summary>
public static class PresenterCheckScene
{
    public const string Path = "Samples/Check/Presenter";
    public const string FiguresPath = Path + "/Figures";

    public static void Register()
    {
        KitParts.RegisterLocalized(ActRootSample.TemplatePath, _ => StageAlone());
        SceneRegistry.Register(Path, BuildStage);
        SceneRegistry.Register(FiguresPath, BuildFigures);
    }

    /// <summary>The story stage with its scenario player, without the layer that plays a story by itself and takes every tap.</summary>
    private static SceneObject StageAlone()
    {
        var layer = StoryStage.Build();

        // The layer itself is left behind: without a story of its own it goes at once.
        if (layer.GetComponent<ActLayerRoot>() is { } player)
        {
            player.defaultStoryLabel = "";
        }

        var stage = layer.Find("ActRoot") ?? throw new InvalidOperationException("The act layer has no stage.");
        stage.Transform.SetParent(null);
        return stage;
    }

    private static void BuildStage()
    {
        SampleBoard.Build(openOver: false, fill: (scene, root) =>
        {
            var balloon = Choice(root, "FukidashiType", ActRootSample.Balloons, -200);
            var zivi = Choice(root, "Ch001Face", [.. Enumerable.Range(0, 20).Select(ActRootSample.ZiviFace)], 0);
            var vuro = Choice(root, "Ch002Face", [.. Enumerable.Range(0, 14).Select(v => ActRootSample.TwoDigits(v + 1))], 200);
            var sample = root.Object.AddComponent(new ActRootSample { TargetPosition = scene.PlayableCenterAnchor, FukidashiType = balloon, Ch001Face = zivi, Ch002Face = vuro });
            return
            [
                new("Balloon+", () => Step(balloon)), new("BalloonIn", sample.OnClickedOpenButton), new("BalloonOut", sample.OnClickedCloseButton),
                new("CharaIn", sample.OnClickedCharaInButton), new("CharaOut", sample.OnClickedCharaOutButton), new("NextPage", sample.NextPage),
                new("Zivi+", () => Step(zivi)), new("ZiviFace", sample.OnFace001ButtonClicked), new("Opening", sample.PlayScenario),
                new("Vuro+", () => Step(vuro)), new("VuroFace", sample.OnFace002ButtonClicked), new("EffectTest", sample.PlayScenarioEffectTest),
            ];
        });
    }

    private static void BuildFigures()
    {
        SampleBoard.Build((scene, root) =>
        {
            var ziviFaces = Choice(root, "SelectedAnime001", [.. Enumerable.Range(0, 20).Select(ActRootSample.ZiviFace)], -200);
            var vuroFaces = Choice(root, "SelectedAnime002", [.. Enumerable.Range(0, 14).Select(v => ActRootSample.TwoDigits(v + 1))], 200);
            var zivi = Figure(root, "Zivi", ActRoot.GetChPath("001"), new Vector2(-160, -150));
            var vuro = Figure(root, "Vuro", ActRoot.GetChPath("002"), new Vector2(160, -150));
            var ziviSample = root.Object.AddComponent(new Ch001Sample { TheCharacter = zivi, SelectedAnime = ziviFaces });
            var vuroSample = root.Object.AddComponent(new Ch002Sample { TheCharacter = vuro, SelectedAnime = vuroFaces });
            root.Object.AddComponent(new AutoScrollSample { Target = ScrollingList(root) });
            var balloon = root.Object.AddComponent(new FukidashiSample { Center = scene.PlayableCenterAnchor });
            return
            [
                new("Zivi+", () => Step(ziviFaces)), new("ZiviFace", ziviSample.OnButtonClicked), new("Balloon", balloon.OnOpenClicked),
                new("Vuro+", () => Step(vuroFaces)), new("VuroFace", vuroSample.OnButtonClicked),
            ];
        });
    }

    /// <summary>A drop-down over the options, shown as its chosen option at the foot of the screen; its "+" button steps it.</summary>
    private static Dropdown Choice(Transform root, string name, IReadOnlyList<string> options, float x)
    {
        var caption = KitParts.WhiteText(name, root, "", 24, new Vector2(190, 36), new Vector2(x, -480));
        var dropdown = caption.Object.AddComponent(new Dropdown { CaptionText = caption, Interactable = false });
        dropdown.AddOptions(options);
        return dropdown;
    }

    private static void Step(Dropdown dropdown) => dropdown.Value = (dropdown.Value + 1) % Math.Max(1, dropdown.Options.Count);

    private static Chxxx? Figure(Transform root, string name, string path, Vector2 at)
    {
        var slot = KitParts.Rect(name, root, StoryFigures.Size, at);
        slot.Rect!.LocalScale = new Vector3(0.55f, 0.55f, 1);
        return Aliasing.LoadCommonPrefab<Chxxx>(path, slot.Rect);
    }

    /// <summary>A list of thirty numbered lines in a masked window, for the auto-scroll sample.</summary>
    private static ScrollRect ScrollingList(Transform root)
    {
        var frame = KitParts.Picture("ScrollFrame", root, "ui/panel_paper", new Vector2(560, 220), new Vector2(0, 150));
        var viewport = KitParts.Fill("Viewport", frame.Transform, 24);
        viewport.AddComponent<Image>().Sprite = Art.White;
        viewport.AddComponent(new Mask { ShowMaskGraphic = false });
        var content = KitParts.Rect("Content", viewport.Transform, new Vector2(500, 30 * 40), Vector2.Zero);
        content.Rect!.AnchorMin = new Vector2(0.5f, 1);
        content.Rect.AnchorMax = new Vector2(0.5f, 1);
        content.Rect.Pivot = new Vector2(0.5f, 1);
        for (var i = 0; i < 30; i++)
        {
            KitParts.Label("Line" + i, content.Transform, (i + 1).ToString("00", CultureInfo.InvariantCulture) + "  じどうで スクロールする リスト", 24, new Vector2(480, 40), new Vector2(0, (30 * 20) - 20 - (i * 40)));
        }

        return frame.Object.AddComponent(new ScrollRect { Content = content.Rect, Viewport = viewport.Rect, Horizontal = false });
    }
}
