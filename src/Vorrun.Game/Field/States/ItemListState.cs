using Vorrun.Game.Data.Save;
using Vorrun.Game.Ui.Lists;

namespace Vorrun.Game.Field.States;

/// <summary>
/// The dig-tool list for a working worker: a tapped tool asks how many to use, and each used tool
/// takes its minutes off the worker's dig.
/// </summary>
public sealed class ShowItemListState : GameFieldBase
{
    private readonly List<Action<ListVrnsitemRoot>> onItemListCreated = [];

    public override GameFieldStates SceneID => GameFieldStates.ShowItemList;

    public static void GoNext(GameFieldBase scene, VRNWorker? wk, MapChipEntry? mce) =>
        GoNextWith(scene, GameFieldStates.ShowItemList, wk, mce);

    public (VRNWorker? Worker, MapChipEntry? Chip) ParseArguments() =>
        (ForceGetArgObj<VRNWorker>(0), ForceGetArgObj<MapChipEntry>(1));

    public void AddInjectOnItemListCreated(Action<ListVrnsitemRoot> action) => onItemListCreated.Add(action);

    public override void OnEnter(object?[]? args)
    {
        base.OnEnter(args);
        Controller.Next(GameFieldStates.MainWaitUserInput);
    }
}
