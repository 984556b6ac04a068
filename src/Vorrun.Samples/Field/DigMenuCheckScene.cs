/*
 * Registers two scenes that share one Build: it draws the tiles, prepares a user in the shared
 * save data, then branches on the worker flag. One branch looks up a soil chip and opens the menu
 * with a balloon over the centre; the other places a worker and opens its balloon. Both read the
 * field plane that PrepareUser fills, so that call must come before them. The callbacks given to
 * the menu and to the worker's balloon report by writing to the status label.
 */
using System.Numerics;
using Vorrun.Content.Kit;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Field.Menu;
using Vorrun.Game.Framework.Storage;
using KitParts = Vorrun.Content.Kit.Kit;

namespace Vorrun.Samples.Field;

/// <summary>
/// The check scenes of the dig menu and its balloons, over a patch of meadow. "DigMenu" opens the
/// menu for a soil cell with workers of every kind of fit, and the cell's balloon; "WorkerBalloon"
/// opens the balloon of a worker half-way through a dig. A line tells what the last button did.
/// </summary>
public static class DigMenuCheckScene
{
    public const string MenuPath = "Samples/Check/DigMenu";
    public const string WorkerPath = "Samples/Check/WorkerBalloon";

    private static readonly AreaId Area = "0101";

    /// <summary>The meadow's rows, top first, by chip code; the middle cell is the one the balloons point at.</summary>
    private static readonly string[][] Meadow =
    [
        ["grass", "stone", "grass", "roots", "grass"],
        ["soil", "grass", "sprout", "grass", "stone"],
        ["grass", "roots", "grass", "soil", "grass"],
        ["stone", "grass", "soil", "grass", "roots"],
        ["grass", "soil", "soil", "stone", "grass"],
        ["roots", "grass", "stone", "grass", "soil"],
        ["grass", "stone", "grass", "roots", "grass"],
        ["soil", "grass", "roots", "grass", "stone"],
        ["grass", "soil", "grass", "soil", "grass"],
    ];

    public static void Register()
    {
        SceneRegistry.Register(MenuPath, () => Build(worker: false));
        SceneRegistry.Register(WorkerPath, () => Build(worker: true));
    }

    private static void Build(bool worker)
    {
        var canvas = Check.CheckStage.Build();
        var root = canvas.Transform;
        // Made before the label, the balloons and the menu, so as an earlier sibling it lies
        // beneath them.
        var field = KitParts.Fill("Field", root);
        const float cell = 128;
        for (var row = 0; row < Meadow.Length; row++)
        {
            for (var column = 0; column < Meadow[row].Length; column++)
            {
                // Column 2 and row 4 fall on the origin, the centre of the 5 by 9 grid; y shrinks
                // as rows go down, so row 0, column 0 lands at (-256, 512).
                var at = new Vector2((column - 2) * cell, (4 - row) * cell);
                KitParts.Picture("Tile", field.Transform, "mtu" + Area + "_" + Meadow[row][column], new Vector2(cell, cell), at);
            }
        }

        var status = KitParts.Label("Status", root, "—", 24, new Vector2(600, 40), new Vector2(0, 520), KitLook.Plum);
        var centre = KitParts.Fill("PlayableCenterAnchor", root);
        var user = PrepareUser(worker);
        var chips = MapChipOver.GetInstantce();
        // The worker's balloon opens even when the lookup gives no chip; the menu is skipped
        // unless its soil chip is found.
        if (worker)
        {
            var chip = chips?.GetChipInfo(Area, 101008);
            KitParts.Pluffin(centre.Transform, "010104", 150, new Vector2(0, 20));
            OpenWorkerBalloon(centre.Transform, user, chip, status);
            return;
        }

        var soil = chips?.GetChipInfo(Area, 101003);
        if (soil is not null)
        {
            OpenMenu(root, centre.Transform, user, soil, status);
        }
    }

    /// <summary>
    /// Fills the save's own user entry and returns it, with workers added only if the field has a
    /// current plane; busy sets the first of them to digging.
    /// </summary>
    private static UserEntry PrepareUser(bool busy)
    {
        var rootEntry = MainSaveData.GetInstance().RootEntry;
        var user = rootEntry.User;
        user.AllocateFieldPlaneData(FullStageId.FirstStage, skipBonus: true);
        user.Field.CurrentMainAreaId = Area;
        user.Field.CurrentSide = 0;
        user.TutorialState = 17;
        // Past the tutorial and its tips, as a seasoned player is.
        foreach (var tip in Vorrun.Game.Story.TutorialUIManipulator.GuideStates)
        {
            Vorrun.Game.Data.Save.UserSaveData.PitExt.SetValue(user.TutorialGuideStates, tip);
        }

        user.SetBakudanFlg(true);
        user.AddItem("2001", 3);
        user.AddItem("2002", 1);
        user.AddItem("3001", 1);
        user.AddItem("3041", 1);
        // Without a plane there is nothing to hold workers: the user goes back with the items
        // alone, the menu gets an empty list and the worker's balloon does not open.
        if (user.Field.Current is not { } plane)
        {
            return user;
        }

        foreach (var (id, stamina, skills) in new[] { (1, 10, "1,0,0,0,0"), (10103, 12, "0,2,0,0,0"), (10105, 2, "2,0,0,0,2"), (10104, 16, "3,0,1,0,0"), (10196, 30, "5,3,2,3,1") })
        {
            FieldEntry.CreateAndAddNewWorker(plane, w =>
            {
                w.PluffinID = id;
                w.Stamina = stamina;
                w.Skills = skills;
            });
        }

        // With no stamina left, this worker stays on the plane but is dropped by the Stamina > 0
        // filter in OpenMenu.
        FieldEntry.CreateAndAddNewWorker(plane, w =>
        {
            w.PluffinID = 10102;
            w.Stamina = 0;
            w.Skills = "2,1,0,0,0";
        });

        // OpenWorkerBalloon takes the plane's first worker too, so the one changed here is the one
        // it shows. The finish lies 14 seconds after the platform clock's time at the moment the
        // scene is built.
        if (busy && plane.Workers.FirstOrDefault() is { } digger)
        {
            digger.State = 1;
            digger.isMovieAvailable = true;
            digger.FinishTime = PlatformServices.Current.Clock.GetUtcNow().AddSeconds(14);
        }

        return user;
    }

    private static void OpenMenu(Transform root, Transform centre, UserEntry user, MapChipEntry chip, Text status)
    {
        var anchor = KitParts.Fill("VorrunMenuPosition", root);
        var menu = VrnsmenuRoot.LoadPrefab(anchor);
        // Without the menu the method ends here, so the cell's balloon is not shown either.
        if (menu is null)
        {
            return;
        }

        menu.ForceRefresh();
        menu.WillHaken = false;
        // In the order they were made, so the first buttons show every kind of fit.
        menu.Workers = user.Field.Current?.Workers.Where(w => w.Stamina > 0).ToList() ?? [];
        menu.TargetCell = chip;
        menu.Open(
            () => status.Content = "bomb",
            (id, _) => status.Content = "worker " + id.IntValue,
            (keep, haken) => status.Content = "closed " + keep + " " + haken,
            () => status.Content = "revive",
            new VrnsmenuRoot.VorrunMenuInfo(user));

        var holder = new DestroyedLater<VrnsmenuFkds>();
        var balloon = Aliasing.CreateLocalizedInstance(VrnsmenuFkds.TemplatePath, VrnsmenuFkds.TemplateIndex, centre).GetComponent<VrnsmenuFkds>();
        if (balloon is null)
        {
            return;
        }

        // The holder gets its target before the balloon opens, because Open is handed
        // holder.Release as its callback and the holder must know the balloon by then.
        holder.SetTarget(balloon);
        // The chip's own offset moves the balloon up or down from the centre, where the middle
        // tile lies.
        balloon.Object.Rect!.LocalPosition = new Vector3(0, chip.PluffinOffset.ToInt(), 0);
        balloon.Open(chip, holder.Release);
    }

    private static void OpenWorkerBalloon(Transform centre, UserEntry user, MapChipEntry? chip, Text status)
    {
        if (user.Field.Current?.Workers.FirstOrDefault() is not { } digger)
        {
            return;
        }

        var balloon = Aliasing.CreateLocalizedInstance(VrnsplfFkds.TemplatePath, VrnsplfFkds.TemplateIndex, centre).GetComponent<VrnsplfFkds>();
        if (balloon is null)
        {
            return;
        }

        // Unlike the menu's balloon, this one may come without a chip and then stays at height 0.
        balloon.Object.Rect!.LocalPosition = new Vector3(0, chip?.PluffinOffset.ToInt() ?? 0, 0);
        balloon.SetBombButtonDisabled(false);
        balloon.Open(
            MainSaveData.GetInstance().RootEntry,
            digger,
            chip,
            () => status.Content = "cancel",
            () => status.Content = "bomb",
            () => status.Content = "video",
            () => status.Content = "items",
            () => status.Content = "time out",
            back => status.Content = "closed " + back);
    }
}
