/*
 * Carries out a bomb blast in two steps. PreProcess changes the data alone, before the state is
 * entered, and its result travels to the state as argument 0. OnEnter then shows that result on
 * the scene, and Finish, passed on as the callback of the explosions, reserves arguments for the
 * states that follow and moves to ChangeOverTile. The preview state locks the HUD and blocks
 * clicks before coming here; only the path with nothing to blast undoes that in this class.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field.Blast;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Field.States;

/// <summary>
/// The blast itself: workers in it are called off, the cells are dug, their explosions go off ring
/// by ring while their tiles fade, and the dig-result chain follows as after a dig.
/// </summary>
public sealed class ExplosionState : GameFieldBase
{
    public override GameFieldStates SceneID => GameFieldStates.Explosion;

    public static void GoNext(GameFieldBase from, GameFieldSceneProcs.ExplosionResultInfo? preprocessed) =>
        GoNextWith(from, GameFieldStates.Explosion, preprocessed);

    public GameFieldSceneProcs.ExplosionResultInfo? ParseArguments() => ForceGetArgObj<GameFieldSceneProcs.ExplosionResultInfo>(0);

    /// <summary>
    /// Prepares a blast from the preview's records: cancels the workers digging blasted cells, digs
    /// the cells and applies the tile changes they fire to the field data. Nothing is shown yet.
    /// </summary>
    public static GameFieldSceneProcs.ExplosionResultInfo PreProcess(VorrunFieldData fieldData, MainSaveData saveData, IEnumerable<BulkDigResult> entries)
    {
        // Records the bomb cannot remove are dropped here: of five previewed cells with two not
        // removable, three become targets. With none left, the outcome goes back before any data
        // is touched.
        var outcome = new GameFieldSceneProcs.ExplosionResultInfo { Targets = [.. entries.Where(entry => entry.CanRemoveByItem)] };
        if (outcome.Targets.Length == 0)
        {
            return outcome;
        }

        var root = saveData.RootEntry;
        var fields = root.User.Field;
        foreach (var target in outcome.Targets)
        {
            // The worker is reached through the cell's reservation: the cell index gives the
            // reserved entry, whose WorkerInnerID gives the worker. A cell without either is still
            // blasted, with nobody to cancel.
            if (fields.CurrentReserved?.Get(target.Pos.ToArrayIndex()) is { } reserved
                && fields.CurrentWorkers?.Get(reserved.WorkerInnerID) is { } worker)
            {
                GameFieldSceneProcs.CancelWorkerInProgress(worker, root, fieldData);
                // There is no scene here, so the id is kept for OnEnter, which removes the
                // worker's figure.
                outcome.PluffinsWillBeRemoved.Add(worker.InnerID);
            }
        }

        outcome.DigResults = GameFieldSceneProcs.ApplyExplosionResult(outcome.Targets.Select(target => target.Pos), fieldData, root);
        outcome.Changes = GameFieldSceneProcs.GetWillBeChangingCellEvents(fieldData, outcome.DigResults, fields.BusyWorkerPositions.Keys);
        // The changes go into the field data now because the preview state saves that data right
        // after this method returns.
        foreach (var change in outcome.Changes.Entries)
        {
            fieldData.ChangeOverTile(change.ChangeTarget, change.InnerId);
        }

        return outcome;
    }

    public override void OnEnter(object?[]? args)
    {
        base.OnEnter(args);
        var scene = TheScene;
        var prepared = ParseArguments();
        if (prepared is null || prepared.Targets.Length == 0)
        {
            // Nothing to blast: the chain that would free the HUD and the click blocker never runs.
            scene.ensureCloseVorrunUIs();
            ReleaseField(scene);
            Controller.Next(GameFieldStates.MainWaitUserInput);
            return;
        }

        var hud = scene.TheMainUI;
        foreach (var worker in prepared.PluffinsWillBeRemoved)
        {
            // The HUD may be gone while the worker's figure is not, so only the HUD calls depend
            // on this check.
            if (hud.IsAlive())
            {
                hud.CancelFinishWork(worker.IntValue);
                hud.YrzFukidashiWait = true;
            }

            scene.DestroyCurrentWorker(worker);
        }

        scene.ReserveOtakaraEffects(prepared.DigResults);
        scene.SetOtakaraRoomTargets(prepared.DigResults);
        // Without both layers no explosion can call back, so Finish is called directly; otherwise
        // the field would stay in this state.
        if (scene.EffectTilemap is { } effects && scene.SpritesLayer is { } sprites)
        {
            GameFieldSceneProcs.SetupExplosions(scene, prepared.Targets, effects, sprites, () => Finish(prepared));
        }
        else
        {
            Finish(prepared);
        }

        if (scene.OverTilemap is { } over)
        {
            foreach (var dug in prepared.DigResults.Entries)
            {
                // The fade gets an empty callback: nothing waits for it, and the move to the next
                // state hangs on the explosions alone.
                GameFieldSceneProcs.StartFadingCell(scene, over, dug.Position, LambdaExt.Empty);
            }
        }
    }

    private static void ReleaseField(GameFieldScene scene)
    {
        if (scene.TheMainUI is { } hud)
        {
            StaticStateCallback.Unlock(hud);
        }

        UIClickBlocker.RemoveUIBlock();
    }

    private void Finish(GameFieldSceneProcs.ExplosionResultInfo prepared)
    {
        var scene = TheScene;
        scene.ensureCloseVorrunUIs();
        var fields = MainSaveData.GetInstance().RootEntry.User.Field;
        var changes = GameFieldSceneProcs.GetWillBeChangingCellEvents(scene.CurrentFieldData, prepared.DigResults, fields.BusyWorkerPositions.Keys);
        // ChangeOverTile casts this number back to a state once its tiles are placed. No worker is
        // reserved for ChangeKare here.
        changes.NextState = (int)GameFieldStates.ChangeKare;
        Controller.ReserveArguments(GameFieldStates.ChangeOverTile, changes);
        Controller.ReserveArguments(GameFieldStates.DiscoverKare, prepared.DigResults);
        // ShowDigResult reads these by position: the result at 0 and the chip at 2, which is null
        // because a blast has no single dug chip.
        Controller.ReserveArguments(GameFieldStates.ShowDigResult, prepared.DigResults, -1, null);
        Controller.Next(GameFieldStates.ChangeOverTile);
    }
}
