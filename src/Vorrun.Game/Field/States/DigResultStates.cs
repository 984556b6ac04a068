using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field.Hud;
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
        var result = DigResultEntity.DuplicateFrom(ForceGetArgObj<DigResultEntity>(0) ?? new DigResultEntity());
        var chip = ForceGetArgObj<MapChipEntry>(2);
        if (NetworkCheck.isNonNetwork)
        {
            result.HakoState = (int)HakoResult.NoHako;
            result.HakoItem = null;
        }

        Controller.ReserveArguments(GameFieldStates.NazonoHako, (HakoResult)result.HakoState, result.HakoItem, chip);
        var scene = TheScene;
        if (scene.ResultRootPosition is not { } anchor || scene.MainCanvas is not { } canvas)
        {
            Controller.Next(GameFieldStates.NazonoHako);
            return;
        }

        ShowDigResult(anchor, canvas, result, scene.TheCurrentAreaId, scene.CurrentFieldData, scene.TheMainUI, () => Controller.Next(GameFieldStates.NazonoHako));
    }

    /// <summary>
    /// Opens the result list with its comment, rows and effects. When it has gone out the dug cells'
    /// marks and stories are settled, the marks flagged for a refresh and the HUD's counts redrawn.
    /// </summary>
    public void ShowDigResult(RectTransform ResultRootPosition, Canvas MainCanvas, DigResultEntity digResults, AreaId areaId, VorrunFieldData fieldData, MainUiRoot? TheMainUI, Action onAnyClosed)
    {
        var scene = TheScene;
        var root = scene.TheSaveData.RootEntry;
        var user = root.User;
        if (ListResultRoot.LoadPrefab(ResultRootPosition.Object) is not { } window)
        {
            onAnyClosed();
            return;
        }

        AdLayer.SetUISizeToMaximum(window.Object, MainCanvas);
        window.InitializeTargetEntry();
        Immortal.SetSimpleBlock(window.Transform);
        if (CommentFor(VrnsResultType) is { } comment)
        {
            window.SetCharaComment(comment);
        }

        VrnsResultType = VrnsResultTypes.None;
        user.FormostOtakaraVorrunAreaCheck(areaId, digResults);
        window.AddEntriesToTarget(digResults, ResultItemListEntryProc.CreateExtraInfo(user));

        var (collected, goal) = user.Field.GetCurrentPartsStateByStage();
        var session = new ResultEffectSession
        {
            TargetPosition = ResultRootPosition,
            MaxHakobuneParts = goal,
            CurrentHakobuneParts = collected - DiscoverHakobunePartsState.CheckHakobuneParts(digResults),
            OtakaraGetEffect = user.OtakaraGetEffect,
        };
        window.EffectCallback = session.EffectCallback;
        window.PartsGetPattern = user.PartsPtn;
        window.SetCloseButton(ListResult2Root.ButtonMode.Skip);
        window.OpenWindow(
            () => OnWindowIn(window),
            () =>
            {
                SceneObject.Destroy(window.Object);
                onAnyClosed();
                UIClickBlocker.SetUIBlock(MainCanvas);
                Immortal.ClearSimpleBlock();
                SettleDugCells(scene, digResults, areaId, fieldData);
                scene.SetReservedRefreshDiggables();
                if (TheMainUI is { } hud)
                {
                    hud.ReloadJunkInfo();
                    hud.SetKareAmount(user.Field.TotalKarepluffin);
                    hud.SetCanInfo(user);
                    hud.SetFieldInfo(user.Field);
                }
            },
            static _ => { });
    }

    private async void OnWindowIn(ListResult2Root window)
    {
        while (willOpenDigResult.TryDequeue(out var callback))
        {
            callback(window);
        }

        await TheScene.Freeze(0.5f);
        UIClickBlocker.RemoveUIBlock();
        window.OpenBannersProc(() =>
        {
            while (onDigResultOpened.TryDequeue(out var callback))
            {
                callback(window.ForKeyClose);
            }

            MainSaveData.SetSaveReserved();
        });
    }

    /// <summary>
    /// An endless cell keeps its mark and stays diggable; a cell that can no longer be dug leaves the
    /// diggable set and queues the stories bound to it.
    /// </summary>
    private static void SettleDugCells(GameFieldScene scene, DigResultEntity digResults, AreaId areaId, VorrunFieldData fieldData)
    {
        foreach (var (_, _, cell) in digResults.Entries)
        {
            var index = cell.ToArrayIndex();
            var chip = GameFieldSceneProcs.GetOverChipInfo(fieldData, cell, areaId);
            if (chip is { IsInfinite: true })
            {
                scene.AddDiggableEffect(cell);
                fieldData.Diggables.Add(index);
            }
            else if (chip is not { IsDiggable: true })
            {
                fieldData.Diggables.Remove(index);
                foreach (var story in fieldData.Scenarios.Where(trigger => trigger.Address == index))
                {
                    scene.PushReservedStory(story.Inst);
                }
            }
        }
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

    /// <summary>Visits each changed cell in turn and puts its new tile, then returns the camera to the dug cell.</summary>
    public async void ChangeProcess(GameFieldSceneProcs.ChangeTileInfo info)
    {
        var scene = TheScene;
        var selected = info.FinalPosition;
        var fieldData = scene.CurrentFieldData;
        var tiles = SOMapTiles.GetData(fieldData.AreaId);
        var over = scene.OverTilemap;
        var camera = scene.UserTap;
        foreach (var entry in info.Entries)
        {
            var cell = entry.ChangeTarget.ToInGameCell();
            if (camera is not null)
            {
                camera.ManualInitializeFireAutoMove();
                await camera.FireAutoMoveAwaiter(cell);
            }

            await scene.Freeze(0.5f);
            var tile = tiles?.GetTile(entry.UpperChipFullName);
            fieldData.ChangeOverTile(entry.ChangeTarget, entry.InnerId);
            if (over is not null)
            {
                Aliasing.LoadPrefabAtPath<Transform>(ChangeEffectPath, over.GetCellCenterWorld(cell));
                over.SetTile(cell, tile);
            }

            await scene.Freeze(0.5f);
        }

        fieldData.RefreshRevealedCell();
        if (camera is not null)
        {
            camera.ManualInitializeFireAutoMove();
            if (selected is { } back)
            {
                await camera.FireAutoMoveAwaiter(back);
            }
        }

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
