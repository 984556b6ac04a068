using System.Numerics;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Field.States;
using Vorrun.Samples;

namespace Vorrun.Dev.Bench;

/// <summary>
/// A late game on the second planet: the save of a player past the tutorial whose main field is the
/// second planet's stage of the most units, with many workers digging the cells round the start.
/// </summary>
public static class LateField
{
    /// <summary>Workers digging at once: about the most an area of the second planet gives (its stages bury 13 withered), all busy.</summary>
    public const int Workers = 14;

    /// <summary>Where a window's OK button sits, the first mission's among them.</summary>
    private static readonly Vector2 WindowOk = new(320, 268);

    private static readonly AreaId[] SecondPlanet = ["0201", "0202", "0203", "0204"];

    /// <summary>Of every main stage of the second planet, the one whose layout fills the most units (the first such).</summary>
    public static FullStageId Largest() => LargestOf(SecondPlanet);

    /// <summary>Of every main stage of these areas, the one whose layout fills the most units (the first such).</summary>
    public static FullStageId LargestOf(IEnumerable<AreaId> areas)
    {
        var structure = Assets.Load<StageStruct>(StageStruct.AssetPath) ?? throw new InvalidOperationException("The stage layouts do not load.");
        structure.BuildCache();
        var best = (Stage: FullStageId.Empty, Units: -1);
        foreach (var area in areas)
        {
            foreach (var stage in MainStages(area))
            {
                var units = structure.DrawStructInfo(stage).Sum(row => row.Count(unit => unit.Choose().Length > 0));
                if (units > best.Units)
                {
                    best = (stage, units);
                }
            }
        }

        return best.Units > 0 ? best.Stage : throw new InvalidOperationException("No stage of these areas has a layout.");
    }

    /// <summary>The area's main stages that the stage table lists, first to last.</summary>
    public static IEnumerable<FullStageId> MainStages(AreaId area)
    {
        var header = StageHeader.GetInstance() ?? throw new InvalidOperationException("The stage table does not load.");
        for (var no = 1; no < 50; no++)
        {
            FullStageId stage = area.ToString() + no.ToString("D2", System.Globalization.CultureInfo.InvariantCulture);
            if (header.GetEntry(stage) is not null)
            {
                yield return stage;
            }
        }
    }

    /// <summary>
    /// Makes the save a late one on <paramref name="stage"/> and loads the field scene, stepping the
    /// run until the field waits for the player. The run may have started in any scene.
    /// </summary>
    public static void Enter(BenchRun run, FullStageId stage, int workers = Workers)
    {
        Write(stage, workers);
        run.Loop.LoadScene(GameFieldScene.ThisScenePath);
        AwaitMainWait(run);
    }

    /// <summary>Makes the save a late one on <paramref name="stage"/>, with that many workers digging.</summary>
    public static void Write(FullStageId stage, int workers)
    {
        var save = MainSaveData.GetInstance();
        var root = save.RootEntry;
        var user = root.User;
        user.PastTheTutorial();
        var field = new VorrunFieldData();
        var start = GameFieldScene.TheInitializeFieldProc(field, save, stage, 0, saveImmediate: false);
        var plane = user.Field.Current ?? throw new InvalidOperationException("The late field has no plane.");

        // The stage-start show and the first mission have been seen: the field opens on its main wait.
        plane.SetFirstStart();
        plane.TheWorkers?.Clear();
        var chips = MapChipOver.GetInstantce();
        var now = PlatformServices.Current.Clock.GetUtcNow();
        var creatures = Pluffin.GetInstance()?.Entries.Select(entry => entry.ID).Where(id => id > 1).ToArray() ?? [];
        foreach (var cell in CellsRound(start, field).Take(workers))
        {
            var chip = chips?.GetChipInfo(stage.ToAreaId, field.getOverInnerID(cell));
            FieldEntry.CreateAndAddNewWorker(plane, worker =>
            {
                worker.PluffinID = creatures.Length > 0 ? creatures[(plane.Workers.Length * 7) % creatures.Length] : 1;
                worker.Stamina = 30;
                worker.Skills = "5,5,5,5,5";
                if (chip is not null)
                {
                    worker.SetWorking(now, cell, chip);
                }

                // Each dig lasts the whole run.
                worker.FinishTime = now.AddDays(1);
            });
        }

        field.StoreTo(save);
        plane.UpdatePosition(new Vector3((start.X + 0.5f) * 128, (start.Y + 0.5f) * 128, 0));
        save.Overwrite();
    }

    /// <summary>
    /// Steps until the field scene has rested in its main wait for a second, tapping the OK of
    /// whatever window comes first (the first mission's, on a new stage).
    /// </summary>
    public static void AwaitMainWait(BenchRun run)
    {
        var resting = 0;
        for (var frame = 0; frame < 30 * 60; frame++)
        {
            run.Frames(1);
            resting = Scene(run)?.TheController.CurrentState == GameFieldStates.MainWaitUserInput ? resting + 1 : 0;
            if (resting >= 30)
            {
                return;
            }

            if (frame % 60 == 59)
            {
                run.Tap(WindowOk);
            }
        }

        throw new InvalidOperationException("The late field never came to rest in its main wait.");
    }

    public static GameFieldScene? Scene(BenchRun run) => run.Find<GameFieldScene>();

    /// <summary>Covered cells by their distance from the start, nearest first.</summary>
    private static IEnumerable<Vorrun.Engine.Tiles.Cell> CellsRound(Vorrun.Engine.Tiles.Cell start, VorrunFieldData field)
    {
        var cells = new List<Vorrun.Engine.Tiles.Cell>();
        for (var y = 0; y > -VRNAddressExt.FieldSide; y--)
        {
            for (var x = 0; x < VRNAddressExt.FieldSide; x++)
            {
                var cell = new Vorrun.Engine.Tiles.Cell(x, y);
                if (cell != start && field.getOverInnerID(cell) > 0)
                {
                    cells.Add(cell);
                }
            }
        }

        return cells.OrderBy(c => Math.Abs(c.X - start.X) + Math.Abs(c.Y - start.Y)).ThenBy(c => c.X).ThenBy(c => -c.Y);
    }
}
