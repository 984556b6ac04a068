using System.Numerics;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Engine.Ui;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field.Workers;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Services.Time;
using Vorrun.Game.Story;

namespace Vorrun.Game.Field.States;

/// <summary>State of the mystery box drawn when a worker is sent.</summary>
public enum HakoResult
{
    None = 0,
    NoHako = 1,
    RectAdWithItem = 2,
    RectAdOnly = 3,
}

/// <summary>
/// Sends the chosen worker: it sets the worker to work, draws the mystery box and the dig result now
/// and keeps both for the cell, writes the save, and flies the worker from its menu button to the cell.
/// The field waits here, with clicks blocked, until the worker has landed.
/// </summary>
public sealed class ShipPluffinState : GameFieldBase
{
    private readonly List<Action> onPluffinShipped = [];

    public override GameFieldStates SceneID => GameFieldStates.ShipPluffin;

    public void AddInjectOnPluffinShipped(Action action) => onPluffinShipped.Add(action);

    public override void OnEnter(object?[]? args)
    {
        base.OnEnter(args);
        var cell = ForceGetArgVal<Cell>(2);
        LockNext = true;
        var scene = TheScene;
        if (scene.MainCanvas is { } canvas)
        {
            UIClickBlocker.SetUIBlock(canvas);
        }

        var innerId = ForceGetArgVal<PluffinInnerId>(0);
        var image = ForceGetArgObj<Image>(1);
        var chip = ForceGetArgObj<MapChipEntry>(3);
        var save = scene.TheSaveData;
        if (chip is null
            || save.RootEntry.User.Field.CurrentWorkers?.Get(innerId) is not { } worker
            || scene.TheOverUI is not { } overUI
            || OverUIPluffin.LoadPrefab(overUI.Object, worker.PluffinID) is not { } figure)
        {
            Release();
            return;
        }

        var root = save.RootEntry;
        var h = chip.PluffinOffset.ToFloat();
        scene.AddWorkerRef(innerId, figure.Object);
        overUI.ChangeLayer(figure.Object);

        var start = image is not null && scene.MainCanvas?.WorldCamera is { } uiCamera
            ? overUI.ConvertWorldPosition(ToViewport(uiCamera, image.Transform.Position)) + new Vector3(4, -64, -h)
            : Vector3.Zero;
        var destination = (scene.EffectTilemap?.GetCellCenterWorld(cell) ?? Vector3.Zero) + new Vector3(0, h, 0);
        destination.Z = -h;
        var flightTarget = scene.UserTap?.ForInput?.ThisCamera is { } fieldCamera
            ? overUI.ConvertWorldPosition(ToViewport(fieldCamera, destination))
            : destination;

        figure.Transform.Position = start;
        figure.SetPluffinType(worker.PluffinID);
        worker.SetWorking(PlatformServices.Current.Clock.GetUtcNow(), cell, chip);

        var (hakoState, hakoItem) = DrawNazonoHako(chip, root.User.Field.TotalHakobuneParts());
        ReserveDigResult(root.User.Field, scene.CurrentFieldData, scene.FullStageID, worker.InnerID, cell, chip, hakoState, hakoItem);

        worker.isMovieAvailable = false;
        if (root.User.GetVrnsSkipFlg())
        {
            // The answer comes later; a save after it keeps the offer.
            QRNTime.GetCurrentTime(scene, (success, serverTime) =>
            {
                if (!success)
                {
                    return;
                }

                worker.isMovieAvailable = GameFieldScene.DrawVrnsMovieAvailable(serverTime, chip, root);
                if (worker.isMovieAvailable && scene.TheObjectTouchComponent is { } touch)
                {
                    touch.IsTouchActive = true;
                }
            });
        }

        save.Overwrite();

        figure.Ship(
            new Vector3(flightTarget.X, flightTarget.Y, -h),
            chip,
            worker,
            root,
            scene.justCloseVorrunUIs,
            () =>
            {
                if (image.IsAlive())
                {
                    image.Sprite = null;
                    image.Color = image.Color with { A = 0 };
                }
            },
            LambdaExt.Empty,
            () => OnArrived(figure, worker, cell, destination),
            () => scene.OnFinishedPluffinWorking(cell));
    }

    public override void OnLeave()
    {
        base.OnLeave();
        UIClickBlocker.RemoveUIBlock();
    }

    /// <summary>
    /// The mystery box of a dispatch: none in the tutorial or without a chip, always one on an
    /// endless chip, otherwise one in five.
    /// </summary>
    public static (HakoResult State, VRNItem Item) DrawNazonoHako(MapChipEntry? minfo, int totalParts)
    {
        var item = Pit.Create<VRNItem>();
        if (minfo is null || TutorialUIManipulator.InTutorial)
        {
            return (HakoResult.NoHako, item);
        }

        if (minfo.IsInfinite || PlatformServices.Current.Random.Range(0, 100) < 20)
        {
            return (HakoResult.RectAdWithItem, ExtraBoxRate.DrawItem(totalParts));
        }

        return (HakoResult.NoHako, item);
    }

    /// <summary>
    /// Keeps the cell's dig result for the worker. An endless cell brings one item drawn from the
    /// stage header ("non" drawing nothing); a stage without a header still gets an empty result, or
    /// the finished dig would find nothing to take and the worker would never come free.
    /// </summary>
    public static void ReserveDigResult(FieldEntry fields, VorrunFieldData fieldData, FullStageId stage, PluffinInnerId worker, Cell cell, MapChipEntry chip, HakoResult hakoState, VRNItem? hakoItem)
    {
        if (!chip.IsInfinite)
        {
            fields.SetReserved(cell, worker, fieldData.DigCell(cell, stage), (int)hakoState, hakoItem);
            return;
        }

        var items = new List<ReservedItem>();
        if (StageHeader.GetInstance()?.GetEntry(stage) is { } header)
        {
            var drawn = header.DrawMugenItem();
            var reserved = Pit.Create<ReservedItem>();
            reserved.ItemID = drawn == "non" ? "" : drawn;
            items.Add(reserved);
        }

        fields.SetReserved(cell, worker, (0, items), (int)hakoState, hakoItem);
    }

    private void OnArrived(OverUIPluffin figure, VRNWorker worker, Cell cell, Vector3 destination)
    {
        var scene = TheScene;
        scene.RemoveDiggableEffect(cell);
        figure.Transform.Position = destination;
        if (scene.UserTap is { } camera)
        {
            OverUIPart.ChangeLayer(figure.Object, camera.Object.Layer);
        }

        scene.SetEnemyInBattle(cell);
        scene.ensureCloseVorrunUIs();
        var shipped = onPluffinShipped.ToList();
        onPluffinShipped.Clear();
        foreach (var action in shipped)
        {
            action();
        }

        if (figure.TheFukidashi is { } balloon)
        {
            balloon.OnClick = () => scene.PlayMovieAdForShortCut(worker, cell);
        }

        Release();
    }

    private void Release()
    {
        LockNext = false;
        Controller.Next(GameFieldStates.MainWaitUserInput);
    }

    /// <summary>A world point as a point of the camera's viewport, (0, 0) bottom left to (1, 1) top right.</summary>
    private static Vector3 ToViewport(Engine.Graphics.Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreen(new Vector2(world.X, world.Y));
        var pixels = camera.PixelRect;
        return new Vector3((screen.X - pixels.X) / pixels.Width, (screen.Y - pixels.Y) / pixels.Height, 0);
    }
}
