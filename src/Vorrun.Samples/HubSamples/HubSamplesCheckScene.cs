using System.Numerics;
using Vorrun.Content.Hub;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Samples.Check;
using Vorrun.Samples.Examples;
using Vorrun.Samples.Presenter;

namespace Vorrun.Samples.HubSamples;

/// <summary>
/// The check scene of the hub's and the revival room's screens alone ("Samples/Check/HubSamples"):
/// the equipment menu, the outfit change, the hub's menu, a machine on the wall, the can cut-in, the
/// revival result and its dialog, the processing overlay; and "Samples/Check/HubSamples/ProgressBar",
/// the progress bar that any press changes.
/// </summary>
public static class HubSamplesCheckScene
{
    public const string Path = "Samples/Check/HubSamples";
    public const string ProgressPath = Path + "/ProgressBar";

    public static void Register()
    {
        SceneRegistry.Register(Path, Build);
        SceneRegistry.Register(ProgressPath, () => SampleBoard.Build((scene, root) =>
        {
            root.Object.AddComponent(new PbarRootSample { TargetPosition = scene.PlayableCenterAnchor });
            return [];
        }));
    }

    private static void Build()
    {
        SampleBoard.Build((scene, root) =>
        {
            var target = scene.PlayableCenterAnchor;
            var canvas = root.Object.GetComponent<Canvas>();
            var host = root.Object;
            var equipment = host.AddComponent(new CstmHkbnRootSample { TargetPosition = target });
            var outfit = host.AddComponent(new CstmSkinVerifySample { TargetPosition = target });
            var menu = host.AddComponent(new CstmUiRootSample { TargetPosition = target });
            var wall = HubTemplates.Machine(root, 1);
            wall.Object.Rect!.AnchoredPosition = new Vector2(0, -380);
            var machine = host.AddComponent(new CstmEqRootSample { Targets = [wall] });
            var cut = host.AddComponent(new FktsCutRootSample { TargetPosition = target });
            var result = host.AddComponent(new FktsResultRootSample { TargetPosition = target, MainCanvas = canvas });
            var loading = host.AddComponent(new PrcsRootSample { TargetPosition = target });
            return
            [
                new("Equipment", equipment.Open), new("Outfit", outfit.Open), new("HubMenu", menu.Open),
                new("Machine", machine.TestEqIn), new("CanCut", cut.RamdomOpen), new("Result", result.StartEffect),
                new("ResultDialog", result.OpenDialog), new("Loading", loading.OnOpenButonClicked), new("LoadingClose", loading.OnCloseButonClicked),
            ];
        });
    }
}
