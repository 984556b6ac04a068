/*
 * Runs the choice of a worker for one cell: OnEnter looks up the cell's chip, opens the menu with
 * the free workers and puts up a balloon for the chip. A pushed worker goes through
 * OnWorkerPushed, which lets GetPreprocessDialog decide what must be asked and opens that dialog.
 * An accepted answer ends in toShipState, which passes the worker on to the ShipPluffin state,
 * after a pause if the caller wants one. The menu is shared through the scene's VorrunMenu;
 * dialogs and the pause outlast the push, so later steps read it again and stop when it is gone.
 */
using System.Globalization;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field.Menu;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Framework.Hooks;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Field.States;

/// <summary>
/// The dig menu over an empty diggable cell: the free workers, the bomb and the revival button, and
/// the question that comes first when a worker would wither or lacks stamina.
/// </summary>
public sealed class ShowDigMenuState : GameFieldBase
{
    /// <summary>What must come before a worker is sent.</summary>
    public enum PreprocessDialog
    {
        NoDialog = 0,
        KareAndKaifuku = 1,
        Kare = 2,
        NoStaminaAndKaifuku = 3,
        NoStamina = 4,
    }

    /// <summary>Hooks given the cell's chip when the menu has opened; the tutorial waits on them.</summary>
    public OneShotAsyncActionQueue<MapChipEntry> OnDigMenuOpened { get; } = [];

    public override GameFieldStates SceneID => GameFieldStates.ShowDigMenu;

    public void AddOnMenuOpened(Func<MapChipEntry, QRNAwaiter<bool>> hook) => OnDigMenuOpened.Add(hook);

    public override void OnEnter(object?[]? args)
    {
        base.OnEnter(args);
        var cell = ForceGetArgVal<Cell>(0);
        var innerId = ForceGetArgVal<int>(1);
        var scene = TheScene;
        // Without a chip or a place for the menu there is nothing to show, so leftover UIs are
        // closed and the field takes input again.
        if (MapChipOver.GetInstantce()?.GetChipInfo(scene.TheCurrentAreaId, innerId) is not { } chip
            || scene.VorrunMenuPosition is not { } menuAnchor)
        {
            scene.ensureCloseVorrunUIs();
            Controller.Next(GameFieldStates.MainWaitUserInput);
            return;
        }

        var user = scene.TheSaveData.RootEntry.User;
        var menu = VrnsmenuRoot.LoadPrefab(menuAnchor.Object);
        scene.VorrunMenu = menu;
        if (menu is not null)
        {
            menu.ForceRefresh();
            menu.WillHaken = false;
            // Queued before Open, so that the hooks are in place when the menu reports that it has
            // opened.
            menu.OnMenuOpened.Enqueue(() => OnDigMenuOpened.Execute(chip));
            menu.Workers = user.Field.GetFreeWorkers(chip);
            menu.TargetCell = chip;
            menu.Open(
                () =>
                {
                    scene.justCloseVorrunUIs();
                    Controller.NextWith(GameFieldStates.ShowBombList, cell);
                },
                (inner, image) => OnWorkerPushed(inner, image, cell, chip, user),
                (keepClosing, willHaken) =>
                {
                    // With keepClosing the field stays in this state; otherwise it returns to its
                    // wait, and willHaken only spares the UIs from being closed here.
                    if (keepClosing)
                    {
                        return;
                    }

                    if (!willHaken)
                    {
                        scene.ensureCloseVorrunUIs();
                    }

                    Controller.Next(GameFieldStates.MainWaitUserInput);
                },
                scene.GoToFukkatsu,
                new VrnsmenuRoot.VorrunMenuInfo(user));
        }

        var balloon = Aliasing.CreateLocalizedInstance(VrnsmenuFkds.TemplatePath, VrnsmenuFkds.TemplateIndex, scene.PlayableCenterAnchor);
        if (balloon.GetComponent<VrnsmenuFkds>() is { } fukidashi)
        {
            scene.TileFukidashi.SetTarget(fukidashi);
            // A chip with "ene_" in its code, in exactly this letter case, gets the fixed alien
            // height; others use their own offset.
            var height = chip.ChipCode.Contains("ene_", StringComparison.Ordinal) ? VrnsplfFkds.AlienFukidashiY : chip.PluffinOffset.ToInt();
            balloon.Transform.LocalPosition = new(0, height, 0);
            fukidashi.Open(chip, scene.TileFukidashi.Release);
        }
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        TheScene.VorrunMenu?.ProcessCheckClosing();
    }

    /// <summary>What must be asked before the worker digs the chip.</summary>
    public static PreprocessDialog GetPreprocessDialog(VRNWorker theWorker, UserEntry userData, MapChipEntry mapChip)
    {
        var (cost, shortfall) = theWorker.GetRequiredStamina(mapChip, out _);
        // With cost 3 and shortfall 0 the need is 3: stamina 4 goes unasked, 3 is exact and would
        // be used up, 2 is too little.
        var need = cost + shortfall;
        if (mapChip.IsInfinite || theWorker.Stamina > need)
        {
            return PreprocessDialog.NoDialog;
        }

        // Stamina is at or below the need from here on, so a false value means too little.
        var exact = theWorker.Stamina == need;
        // A worker at full stamina is not offered the medicine: at the exact need only the
        // withering is asked about, and below it the worker goes unasked.
        if (theWorker.IsMaxStamina)
        {
            return exact ? PreprocessDialog.Kare : PreprocessDialog.NoDialog;
        }

        // A missing item table counts as owning no medicine.
        var hasMedicine = (userData.TheItems?.GetAmount(Item.ItemIDKaifukuYaku) ?? 0) >= 1;
        return (hasMedicine, exact) switch
        {
            (true, true) => PreprocessDialog.KareAndKaifuku,
            (true, false) => PreprocessDialog.NoStaminaAndKaifuku,
            (false, true) => PreprocessDialog.Kare,
            _ => PreprocessDialog.NoStamina,
        };
    }

    private void OnWorkerPushed(PluffinInnerId inner, Image? image, Cell cell, MapChipEntry chip, UserEntry user)
    {
        // The worker is looked up by id at the push, and an id without a worker does nothing.
        if (user.Field.CurrentWorkers?.Get(inner) is not { } worker)
        {
            return;
        }

        var scene = TheScene;
        static string Text(string key) => SystemText.GetSystemText(key);
        switch (GetPreprocessDialog(worker, user, chip))
        {
            case PreprocessDialog.NoDialog:
                toShipState(inner, image, cell, chip, false);
                break;
            case PreprocessDialog.KareAndKaifuku:
                scene.OpenRecoverDialog(Text("VRN_CHECK_A01"), Text("VRN_CHECK_B01"), worker, static () => { }, (isCancel, isChecked) =>
                {
                    if (isCancel)
                    {
                        return;
                    }

                    // Stamina is enough in this case, so the dig goes ahead with or without the
                    // medicine; taking it redraws the button and asks for the pause.
                    if (isChecked)
                    {
                        updateRecoveredStaminaInfo(chip, inner);
                    }

                    toShipState(inner, image, cell, chip, isChecked);
                }, isStaminaEnough: true);
                break;
            case PreprocessDialog.Kare:
                scene.Open2TakuDialog(Text("VRN_CHECK_C01"), static () => { }, isCancel =>
                {
                    if (!isCancel)
                    {
                        toShipState(inner, image, cell, chip, false);
                    }
                });
                break;
            case PreprocessDialog.NoStaminaAndKaifuku:
                scene.OpenRecoverDialog(Text("VRN_CHECK_A02"), Text("VRN_CHECK_B01"), worker, static () => { }, (isCancel, isChecked) =>
                {
                    // Stamina is short in this case, so declining the medicine sends nobody, just
                    // as a cancel does.
                    if (!isCancel && isChecked)
                    {
                        updateRecoveredStaminaInfo(chip, inner);
                        toShipState(inner, image, cell, chip, false);
                    }
                }, isStaminaEnough: false);
                break;
            default:
                // Too little stamina and no medicine leaves only a message, and no worker is sent.
                scene.OpenMsgDialog(Text("VRN_CHECK_C02"), static () => { }, static () => { });
                break;
        }
    }

    /// <summary>
    /// Hands the worker to the dispatch. After the medicine the field first waits half a second with
    /// input blocked; the back key is ignored meanwhile, as closing the menu then would leave nothing to send from.
    /// </summary>
    public async void toShipState(PluffinInnerId innerID, Image? uiPluffinImage, Cell theSelectedFieldPos, MapChipEntry info, bool waitFlg)
    {
        if (waitFlg)
        {
            // Kept on top of the back-key stack for the pause: a press then is swallowed, not handed to the menu.
            var hold = new SceneObject("BackKeyHold").AddComponent<BackKeyHold>();
            QRNBackkeyObserver.RegisterOnBackKey(hold, static () => false);
            await TheScene.Freeze(0.5f);
            SceneObject.Destroy(hold.Object);
        }

        // Checked after the pause, since the menu can be closed or the state left meanwhile;
        // sending then would pull the field out of whatever it went on to.
        if (TheScene.VorrunMenu is not { } menu || !Entered)
        {
            return;
        }

        // Marked before the change of state, so the menu already counts as handed over if it
        // closes during the change.
        menu.WillHaken = true;
        Controller.NextWith(GameFieldStates.ShipPluffin, innerID, uiPluffinImage, theSelectedFieldPos, info);
    }

    /// <summary>Shows a worker's button full again after the medicine has refilled it.</summary>
    public void updateRecoveredStaminaInfo(MapChipEntry mapInfo, PluffinInnerId InnerID)
    {
        if (TheScene.VorrunMenu?.PluffinButtonList.GetValueOrDefault(InnerID) is not { } button
            || TheScene.TheSaveData.RootEntry.User.Field.CurrentWorkers?.Get(InnerID) is not { } worker
            || Pluffin.GetInstance()?.GetValue(worker.PluffinID) is not { } row)
        {
            return;
        }

        // Worked out from the worker's stored stamina, so the refill must be in the save data
        // before this method is called.
        var (cost, shortfall) = worker.GetRequiredStamina(mapInfo, out _);
        if (button.GaugeLife is { } life)
        {
            // The life gauge shows what the dig will leave: stamina 10 of 10 with cost 3 and
            // shortfall 0 gives 0.7. The cast keeps the fraction in the division.
            life.FillAmount = (float)(worker.Stamina - cost - shortfall) / row.Stamina;
        }

        if (button.GaugeKare is { } kare)
        {
            kare.FillAmount = 1;
        }

        if (button.LifeNum is { } text)
        {
            // The number is the full stamina plus the excess, such as 10 + 2 = 12, without the
            // dig's cost taken off.
            text.Content = (row.Stamina + worker.ExcessiveStamina).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The owner of the back-key entry that holds the key during the pause after the medicine.</summary>
    private sealed class BackKeyHold : Behaviour;
}
