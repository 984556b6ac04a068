using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Hub.Store;
using Vorrun.Samples.Lists;

namespace Vorrun.Samples.DevTests;

/// <summary>
/// Opens the general store on its shop tab with the regular rows, as the field would, but on a
/// record of its own instead of the player's; <see cref="testOpen"/> presses the mission filter of the
/// open window, and does nothing while no window is open.
/// </summary>
public sealed class SceneDev53 : Behaviour
{
    public const string MissionFilterSelected = "filterbtn02_selected";

    public Transform? TargetPosition { get; set; }

    public Canvas? MainCanvas { get; set; }

    /// <summary>The scene the store's windows open on.</summary>
    public SceneBase? Scene { get; set; }

    public ListYrsRoot? TheListYrsRoot { get; private set; }

    public void OpenList()
    {
        if (Scene is null)
        {
            return;
        }

        var window = TheListYrsRoot = YorozuProcs.CreateListYrsRoot(TargetPosition, isRewardActive: false);
        YorozuProcs.OpenList(window, MainCanvas, Scene, new DefaultShopItemProvider(), Pit.Create<MainEntry>(), isMissionTab: false, () =>
        {
            SampleLog.Write(ListSample.WindowOut);
            SceneObject.Destroy(window.Object);
        }, LambdaExt.Empty, LambdaExt.Empty, static _ => { });
    }

    public void testOpen()
    {
        if (TheListYrsRoot.IsAlive() && TheListYrsRoot.MissionFilterButtonAnime is { } filter && filter.IsAlive())
        {
            filter.SetTrigger(MissionFilterSelected);
        }
    }
}
