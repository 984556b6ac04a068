/*
 * Opens the balloon for a worker in progress and ties its buttons to what follows. A tap and the
 * back key go through cancelProc, which only closes the UIs; the change back to the wait comes
 * from the balloon's close callback. Buttons that lead to another state therefore first tell the
 * balloon to skip that return. Giving up the dig runs through OnCancelPushed, which undoes the
 * work only after a yes and then closes the balloon.
 */
using Vorrun.Engine.Tiles;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field.Menu;
using Vorrun.Game.Field.Workers;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Field.States;

/// <summary>
/// The balloon over a worker still digging: its countdown and the buttons to cancel, blast, watch
/// the video shortcut or use dig tools. A tap on the field, the back key or the end of the dig closes it.
/// </summary>
public sealed class ShowWorkingState : GameFieldBase
{
    public override GameFieldStates SceneID => GameFieldStates.ShowWorkingMenu;

    public override void OnEnter(object?[]? args)
    {
        base.OnEnter(args);
        var cell = ForceGetArgVal<Cell>(0);
        var worker = ForceGetArgObj<VRNWorker>(1);
        var scene = TheScene;
        var fieldData = scene.CurrentFieldData;
        var chip = MapChipOver.GetInstantce()?.GetChipInfo(scene.TheCurrentAreaId, fieldData.getOverInnerID(cell));
        // The worker is tested first, so no balloon is created when there is nobody to show it
        // for.
        if (worker is null
            || Aliasing.LoadLocalizedPrefab<VrnsplfFkds>(VrnsplfFkds.TemplatePath, VrnsplfFkds.TemplateIndex, scene.PlayableCenterAnchor) is not { } balloon)
        {
            Controller.Next(GameFieldStates.MainWaitUserInput);
            return;
        }

        scene.PluffinFukidashi = balloon;
        balloon.ThisAnime?.Update(0);
        QRNBackkeyObserver.RegisterOnBackKey(balloon, cancelProc);

        // Without an alien the height is half the worker's own plus the chip's offset, so 2 and
        // 0.5 give 1.5; a missing row or chip adds 0.
        var height = chip?.ChipCode.Contains("ene_", StringComparison.Ordinal) == true
            ? VrnsplfFkds.AlienFukidashiY
            : ((Pluffin.GetInstance()?.GetValue(worker.PluffinID)?.PhysHeight ?? 0) * 0.5f) + (chip?.PluffinOffset.ToFloat() ?? 0);
        balloon.Transform.LocalPosition = new(0, height, 0);

        var user = scene.TheSaveData.RootEntry.User;
        // The pattern also fails for a missing chip, so the bomb needs both the player's flag and
        // a known chip that is not endless.
        balloon.SetBombButtonDisabled(!user.GetBakudanFlg() || chip is not { IsInfinite: false });
        balloon.Open(
            scene.TheSaveData.RootEntry,
            worker,
            chip,
            () => OnCancelPushed(cell, worker),
            () =>
            {
                // Must come before the closing, which would otherwise send the field to its wait
                // on top of the change to the bomb list.
                balloon.IgnoreReturnToWaitSceneOnClosed();
                scene.ensureCloseVorrunUIs();
                Controller.NextWith(GameFieldStates.ShowBombList, cell);
            },
            () => scene.PlayMovieAdForShortCut(worker, cell),
            () =>
            {
                balloon.IgnoreReturnToWaitSceneOnClosed();
                scene.ensureCloseVorrunUIs();
                ShowItemListState.GoNext(this, worker, chip);
            },
            cancelProc,
            returnToWait =>
            {
                if (returnToWait)
                {
                    Controller.Next(GameFieldStates.MainWaitUserInput);
                }
            });
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (TheScene.UserTap is { IsTapped: true })
        {
            cancelProc();
        }
    }

    public override void OnLeave()
    {
        base.OnLeave();
        TheScene.TheMainUI?.Open();
    }

    /// <summary>Closes the dig UIs; the balloon's closing returns the field to its wait.</summary>
    public void cancelProc() => TheScene.CloseVorrunUIs();

    /// <summary>Asks before the dig is given up; a yes frees the worker, refunds what it used and closes the balloon.</summary>
    private void OnCancelPushed(Cell cell, VRNWorker worker)
    {
        var scene = TheScene;
        var dialog = scene.Open2TakuDialog(SystemText.GetSystemText("VRN_BREAK001"), static () => { }, isCancel =>
        {
            // Done before the answer is tested, because SetRootForefront below has run for the
            // dialog whichever answer comes.
            scene.PopForefront();
            if (isCancel)
            {
                return;
            }

            var fieldData = scene.CurrentFieldData;
            GameFieldSceneProcs.CancelWorkerInProgress(worker, scene.TheSaveData.RootEntry, fieldData);
            scene.TheMainUI?.CancelFinishWork(worker.InnerID.IntValue);
            // The mark returns only where the field data lists the cell as diggable: cell (3, -2)
            // is looked up as 3 + 64 * 2 = 131.
            if (fieldData.Diggables.Contains(cell.ToArrayIndex()))
            {
                scene.AddDiggableEffect(cell);
            }

            if (scene.OverTilemap?.GetInstantiatedObject(cell)?.GetComponent<AlienRoot>() is { } alien)
            {
                alien.Canceled();
            }

            scene.DestroyCurrentWorker(worker.InnerID);
            // Comes last, as closing the balloon returns the field to its wait, and the worker
            // must be gone by then.
            scene.ensureCloseVorrunUIs();
        });
        scene.SetRootForefront(dialog, cell);
    }
}
