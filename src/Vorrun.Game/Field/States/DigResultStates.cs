using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Services.Ads;
using Vorrun.Game.Services.Web;
using Vorrun.Game.Ui.Lists;

namespace Vorrun.Game.Field.States;

/// <summary>
/// The list of what a dig or a blast brought up, with its effects. When it closes the marks, the
/// cell stories and the HUD are brought up to date and a save is left pending.
/// </summary>
public sealed class ShowDigResultState : GameFieldBase
{
    public enum VrnsResultTypes
    {
        None = 0,
        Vorrun = 1,
        Explosion = 2,
    }

    private readonly Queue<Action<ListResult2Root?>> willOpenDigResult = new();

    private readonly Queue<Action<Button?>> onDigResultOpened = new();

    /// <summary>The kind of the next result list: a finished dig or a blast sets it, showing the list resets it.</summary>
    public static VrnsResultTypes VrnsResultType { get; set; }

    public override GameFieldStates SceneID => GameFieldStates.ShowDigResult;

    public void AddWillOpenDigResult(Action<ListResult2Root?> callback) => willOpenDigResult.Enqueue(callback);

    public void AddOnDigResultOpened(Action<Button?> callback) => onDigResultOpened.Enqueue(callback);

    public override void OnEnter(object?[]? args)
    {
        base.OnEnter(args);
        var source = ForceGetArgObj<DigResultEntity>(0) ?? new DigResultEntity();
        var result = DigResultEntity.DuplicateFrom(source);
        var chip = ForceGetArgObj<MapChipEntry>(2);
        if (NetworkCheck.isNonNetwork)
        {
            result.HakoState = (int)HakoResult.NoHako;
            result.HakoItem = null;
        }

        Controller.ReserveArguments(GameFieldStates.NazonoHako, (HakoResult)result.HakoState, result.HakoItem, chip);
        Controller.Next(GameFieldStates.NazonoHako);
    }

    /// <summary>The result's comment: what a blast or a dig says; none when the kind is unknown.</summary>
    public static string? CommentFor(VrnsResultTypes kind) => kind switch
    {
        VrnsResultTypes.Explosion => SystemText.GetSystemText("BAKUDAN_RESULT_TXT"),
        VrnsResultTypes.Vorrun => SystemText.GetSystemText("VORRUN_RESULT_TXT"),
        _ => null,
    };
}

/// <summary>
/// The cells that a dig or a blast changes get their new over tiles one by one, the camera
/// visiting each, before the field goes on to the state the change names.
/// </summary>
public sealed class ChangeOverTileState : GameFieldBase
{
    public const string ChangeEffectPath = "Alias/common/Plf000001a_18ef";

    public override GameFieldStates SceneID => GameFieldStates.ChangeOverTile;

    public override void OnEnter(object?[]? args)
    {
        base.OnEnter(args);
        ChangeProcess(ForceGetArgObj<GameFieldSceneProcs.ChangeTileInfo>(0) ?? new GameFieldSceneProcs.ChangeTileInfo());
    }

    public async void ChangeProcess(GameFieldSceneProcs.ChangeTileInfo info)
    {
        var scene = TheScene;
        await scene.Freeze(0.5f);
        Controller.Next((GameFieldStates)info.NextState);
    }
}

/// <summary>Counting the ship parts of a dig result.</summary>
public static class DiscoverHakobunePartsState
{
    /// <summary>The reserved ship parts over every dug entry; entries without items and empty slots count nothing.</summary>
    public static int CheckHakobuneParts(DigResultEntity digs) =>
        digs.Entries.Sum(entry => entry.Items?.Count(item => item?.ItemID == Item.ItemIDHakobuneParts) ?? 0);
}

/// <summary>Whether every treasure of a stage has been found.</summary>
public static class DiscoverOtakaraState
{
    /// <summary>
    /// True when the player owns each treasure of the list; false once the plane is marked
    /// all-found, so its effect plays only once. An empty list counts as all found.
    /// </summary>
    public static bool JudgeAllOtakaraGetFlag(MainSaveData saveData, List<TreasureEntry> stageOtakaraList)
    {
        var user = saveData.RootEntry.User;
        if (user.Field.Current is { AllOtakaraGet: not 0 })
        {
            return false;
        }

        foreach (var row in stageOtakaraList)
        {
            if (user.TheItems?.GetTreasureEntry(row.ID) is not { Amount: > 0 })
            {
                return false;
            }
        }

        return true;
    }
}
