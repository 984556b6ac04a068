using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Storage;
using Vorrun.Samples;

namespace Vorrun.Driver.Tests.Scenes;

/// <summary>
/// Start the dig field on a player past the tutorial, on the first stage freshly built, with its
/// first worker set up for the journey; the cell above the start is the one the journeys dig. The
/// driver runs <see cref="Install"/> inside each run.
/// </summary>
public static class FieldScenes
{
    /// <summary>The first worker rested.</summary>
    public const string Ready = "Test/FieldReady";

    /// <summary>The first worker with just the stamina the cell above the start takes, and one recovery medicine.</summary>
    public const string Tired = "Test/FieldTired";

    /// <summary>The first worker digging the cell above the start for an hour, and three shovels.</summary>
    public const string Busy = "Test/FieldBusy";

    /// <summary>As <see cref="Busy"/>, and the dig was drawn to offer the video shortcut.</summary>
    public const string BusyWithVideo = "Test/FieldBusyWithVideo";

    /// <summary>The first worker rested, and every ship-part fragment of the stage dug: it is ready to be cleared.</summary>
    public const string PartsDug = "Test/FieldPartsDug";

    /// <summary>As <see cref="PartsDug"/> on the meadow's last stage: its clear leads on to the next area.</summary>
    public const string LastMeadowStageDug = "Test/FieldLastMeadowStageDug";

    /// <summary>As <see cref="PartsDug"/> on the last stage of the game, which cannot be left.</summary>
    public const string LastStageDug = "Test/FieldLastStageDug";

    /// <summary>The first worker rested, and a switch on the cell above the start that grows a sprout on the rock three cells to its right.</summary>
    public const string Switch = "Test/FieldSwitch";

    /// <summary>The rock the <see cref="Switch"/> changes, from the cell above the start.</summary>
    public static readonly (int X, int Y) SwitchTargetOffset = (3, 0);

    public static void Install(GameLoop loop)
    {
        Register(Switch, static (user, worker, cell, _, field) =>
        {
            worker.Stamina = 10;
            var plane = user.Field.Main!;
            var target = cell with { X = cell.X + SwitchTargetOffset.X, Y = cell.Y + SwitchTargetOffset.Y };
            if (GameFieldSceneProcs.GetOverChipInfo(field, target, field.AreaId) is not { ChipCode: "rock" })
            {
                throw new InvalidOperationException("The first stage no longer has its rock beside the cell above the start.");
            }

            var change = Pit.Create<HenkouSwitch>();
            change.TriggerAddress = cell.ToArrayIndex();
            change.TriggerId = "";
            change.TargetAddress = target.ToArrayIndex();
            change.Inst = "sprout";
            plane.Henkous!.Set([.. plane.Henkous.AsArray(), change]);
        });
        Register(PartsDug, static (user, worker, _, _, _) =>
        {
            worker.Stamina = 10;
            user.Field.Main!.HakobunePartsCurrent = user.Field.Main.HakobunePartsGoal;
        });
        Register(LastMeadowStageDug, static (user, worker, _, _, _) =>
        {
            worker.Stamina = 10;
            user.Field.Main!.HakobunePartsCurrent = user.Field.Main.HakobunePartsGoal;
        }, "010103");
        Register(LastStageDug, static (user, worker, _, _, _) =>
        {
            worker.Stamina = 10;
            user.Field.Main!.HakobunePartsCurrent = user.Field.Main.HakobunePartsGoal;
        }, "020401");
        Register(Ready, static (_, worker, _, _, _) => worker.Stamina = 10);
        Register(Tired, static (user, worker, _, chip, _) =>
        {
            worker.Stamina = chip.RequiredStaminaValue;
            user.AddItem("6001", 1);
        });
        Register(Busy, static (user, worker, cell, chip, _) => DigForAnHour(user, worker, cell, chip));
        Register(BusyWithVideo, static (user, worker, cell, chip, _) =>
        {
            DigForAnHour(user, worker, cell, chip);
            worker.isMovieAvailable = true;
        });
    }

    private static void DigForAnHour(UserEntry user, VRNWorker worker, Cell cell, MapChipEntry chip)
    {
        worker.Stamina = 10;
        user.Field.SetReserved(cell, worker.InnerID, (25, null), 1, null);
        worker.SetWorking(PlatformServices.Current.Clock.GetUtcNow(), cell, chip);
        worker.FinishTime = PlatformServices.Current.Clock.GetUtcNow().AddHours(1);
        user.AddItem("3001", 3);
    }

    private static void Register(string path, Action<UserEntry, VRNWorker, Cell, MapChipEntry, VorrunFieldData> prepare, string stage = "010101") =>
        SceneRegistry.Register(path, () => new SceneObject("FieldSetup").AddComponent(new FieldSetup(prepare, stage)));

    private sealed class FieldSetup(Action<UserEntry, VRNWorker, Cell, MapChipEntry, VorrunFieldData> prepare, FullStageId stage) : Behaviour
    {
        protected override void OnStart()
        {
            var save = MainSaveData.GetInstance();
            save.LoadOrCreate();
            var user = save.RootEntry.User;
            if (user.Field.Main is null)
            {
                user.PastTheTutorial();
                var field = new VorrunFieldData();
                var start = GameFieldScene.TheInitializeFieldProc(field, save, stage, 0, saveImmediate: true);
                var cell = start with { Y = start.Y + 1 };
                var chip = GameFieldSceneProcs.GetOverChipInfo(field, cell, field.AreaId)!;
                prepare(user, user.Field.Main!.Workers[0], cell, chip, field);
                save.Overwrite();
            }

            GameLoop.Current.LoadScene(GameFieldScene.ThisScenePath);
        }
    }
}
