using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework;
using Vorrun.Game.Hub.Store;
using KitParts = Vorrun.Content.Kit.Kit;

namespace Vorrun.Samples.Store;

/// <summary>The check scene of the general store: the window opens at once over the meadow, with some junk to spend.</summary>
public static class StoreCheckScene
{
    public const string Path = "Samples/Check/Store";

    public static void Register() => SceneRegistry.Register(Path, Build);

    private static void Build()
    {
        var canvasObject = Check.CheckStage.Build();
        var root = canvasObject.AddComponent<StoreCheckRoot>();
        root.PlayableCenterAnchor = KitParts.Fill("PlayableCenterAnchor", canvasObject.Transform).Rect;
    }
}

/// <summary>Opens the store on its shop tab as the field does, and again when it has closed.</summary>
public sealed class StoreCheckRoot : SceneBase
{
    protected override void OnStart()
    {
        base.OnStart();
        var save = MainSaveData.GetInstance();
        save.LoadOrCreate();
        save.RootEntry.User.AddJunk(500 - save.RootEntry.User.Junks);
        Open();
    }

    private void Open()
    {
        var save = MainSaveData.GetInstance();
        var window = YorozuProcs.CreateListYrsRoot(PlayableCenterAnchor, isRewardActive: true);
        YorozuProcs.OpenList(window, null, this, new DefaultShopItemProvider(), save.RootEntry, isMissionTab: false, () => SceneObject.Destroy(window.Object), LambdaExt.Empty, LambdaExt.Empty, static _ => { });
    }
}
