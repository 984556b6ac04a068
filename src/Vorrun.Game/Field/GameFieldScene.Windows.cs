using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field.States;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Services.Ads;
using Vorrun.Game.Services.Analytics;
using Vorrun.Game.Ui.Lists;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Game.Field;

/// <summary>
/// The windows and scene changes the HUD and the field states ask for; the forefront stack of
/// windows opened for one selected cell, which the field can close from outside; the display lock.
/// </summary>
public sealed partial class GameFieldScene
{
    public const string ListTargetRootPath = "Alias/ListTargetRoot";
    public const string ListItemRootPath = "Alias/ListItemRoot";
    public const string RecoveryMedicineId = Item.ItemIDKaifukuYaku;
    public const string TreasureRowId = ListTargetRoot.OtakarasIconId;
    public const int ToolRowsPerLine = 5;

    private static readonly HashSet<string> ToolIds =
    [
        "3001", "3002", "3003", "3011", "3012", "3013", "3021", "3022", "3023",
        "3031", "3032", "3033", "3041", "3042", "3043",
    ];

    /// <summary>Makes the window the only one of the stack, for the cell.</summary>
    public void SetRootForefront(IClosableFromOutside window, Cell cell)
    {
        window.SelectedFieldPos = cell;
        window.Parent = null;
        ForefrontWindowFromPlfFkds = window;
    }

    /// <summary>Puts the window over the top of the stack, for the same cell.</summary>
    public void PushForefront(IClosableFromOutside window)
    {
        window.Parent = ForefrontWindowFromPlfFkds;
        if (ForefrontWindowFromPlfFkds is { } top)
        {
            window.SelectedFieldPos = top.SelectedFieldPos;
        }

        ForefrontWindowFromPlfFkds = window;
    }

    /// <summary>Takes the top window off the stack; on an empty stack nothing happens.</summary>
    public void PopForefront() => ForefrontWindowFromPlfFkds = ForefrontWindowFromPlfFkds?.Parent;

    /// <summary>Closes the top window now and asks every one below it to close after it.</summary>
    public void ForceCloseProcess()
    {
        if (ForefrontWindowFromPlfFkds is not { } top)
        {
            return;
        }

        top.ForceClose();
        for (var below = top.Parent; below is not null; below = below.Parent)
        {
            below.PrepareAutoClose();
        }
    }

    /// <summary>The cell for which the stack was opened.</summary>
    public Cell GetForefrontWindowPosition()
    {
        var window = ForefrontWindowFromPlfFkds;
        while (window?.Parent is { } parent)
        {
            window = parent;
        }

        return window?.SelectedFieldPos ?? Cell.Zero;
    }

    /// <summary>Sets the display lock; true when it was already set.</summary>
    public bool lockDisplayObject()
    {
        if (_lockDisplayObject)
        {
            return true;
        }

        _lockDisplayObject = true;
        return false;
    }

    public void unlockDisplayObject() => _lockDisplayObject = false;

    /// <summary>Opens the store on a tab, unless the display is locked; the lock lifts back in the main wait.</summary>
    public void TransitYorozu(ShowYorozuState.YrzOpenType openType)
    {
        if (_lockDisplayObject)
        {
            return;
        }

        _lockDisplayObject = true;
        TheController.NextWith(GameFieldStates.ShowYorozu, openType);
        AddInjectOnMain(unlockDisplayObject);
    }

    public void openMission() => TransitYorozu(ShowYorozuState.YrzOpenType.Mission);

    /// <summary>Leaves for the ship hub.</summary>
    public void GoToCustom() => TheController.NextWith(GameFieldStates.LeaveScene, LeaveSceneScene.ToShipHub);

    /// <summary>Leaves for the revival scene.</summary>
    public void GoToFukkatsu() => TheController.NextWith(GameFieldStates.LeaveScene, LeaveSceneScene.ToRevival);

    /// <summary>Loads the field scene again; nothing is saved here.</summary>
    public void ReloadGameFieldScene() => GameLoop.Current.LoadScene(ThisScenePath);

    /// <summary>
    /// Loads a scene of this build; for one it does not have yet, the field is loaded again, so that
    /// the player is never left on a black screen.
    /// </summary>
    public void LoadSceneOrStay(string path)
    {
        if (SceneRegistry.Contains(path))
        {
            GameLoop.Current.LoadScene(path);
            return;
        }

        Log.Warning("There is no scene " + path + " yet; the field is loaded again.");
        ReloadGameFieldScene();
    }

    /// <summary>True when the save's main stage is cleared and the main side is current.</summary>
    public static bool CheckStageCleared(MainSaveData? save) =>
        save is not null && save.RootEntry.User.Field is { CurrentSide: 0 } field && field.Main?.StageState == 2;

    /// <summary>Takes the lock image off the map button.</summary>
    public void setMapButtonUnlock()
    {
        if (MapButtonLockObject is not { } lockImage)
        {
            return;
        }

        SceneObject.Destroy(lockImage);
        MapButtonLockObject = null;
        theMainUI?.SetMapButtonUnlock();
    }

    /// <summary>Closes the balloons and the dig menu over a cell.</summary>
    public void justCloseVorrunUIs()
    {
        if (PluffinFukidashi is { } workerBalloon)
        {
            workerBalloon.ThisAnime?.SetTrigger(VrnsplfFkdsOutTrigger);
            PluffinFukidashi = null;
        }

        if (!TileFukidashi.Purged)
        {
            TileFukidashi.Target?.ThisAnime?.SetTrigger(VrnsplfFkdsOutTrigger);
            TileFukidashi.Purge();
        }

        if (VorrunMenu is { } menu)
        {
            menu.FireClose();
            VorrunMenu = null;
        }
    }

    /// <summary>Closes the dig UIs, brings the HUD back and lets the camera zoom out again; every touch on the field runs it.</summary>
    public void ensureCloseVorrunUIs()
    {
        justCloseVorrunUIs();
        theMainUI?.Open();
        UserTap?.SetRestoreAutoMoving();
    }

    /// <summary>Closes the dig UIs and lets the camera zoom out; the HUD is left as it is.</summary>
    public void CloseVorrunUIs()
    {
        justCloseVorrunUIs();
        UserTap?.SetRestoreAutoMoving();
    }

    /// <summary>Counts what is still buried under covered cells into the target list's six sections.</summary>
    public void EntryListTarget()
    {
        if (TheListTarget is not { } list)
        {
            return;
        }

        var rows = BuildTargetRows(CurrentFieldData, TheSaveData.RootEntry.User.Field.Current, TheSaveData.RootEntry.User.PartsPtn);
        for (var section = 0; section < rows.Length; section++)
        {
            list.SetupItemsRaw(section, rows[section]);
        }
    }

    /// <summary>The target list's rows, by section, for what lies under the covered, undug cells of the field.</summary>
    public static List<ListItembtnEntry>[] BuildTargetRows(VorrunFieldData field, VRNPlane? plane, int partsPattern)
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var item in field.ReservedItems)
        {
            var index = item.positionIndex;
            if (item.ItemID is not { } id || (plane?.IsStateDigged(index) ?? false) || index < 0 || index >= field.OverField.Length || field.OverField[index] == 0)
            {
                continue;
            }

            counts[id] = counts.GetValueOrDefault(id) + 1;
        }

        var sections = new List<ListItembtnEntry>[(int)ListTargetRoot.ContainerId.Num];
        for (var i = 0; i < sections.Length; i++)
        {
            sections[i] = [];
        }

        var treasures = 0;
        foreach (var (id, count) in counts.OrderBy(pair => pair.Key.ToInt()))
        {
            var row = new ListItembtnEntry { ItemId = id, ItemAmount = count };
            switch (id)
            {
                case Item.ItemIDKarepluffin:
                    sections[(int)ListTargetRoot.ContainerId.Pluffin].Add(row);
                    break;
                case Item.ItemIDCanN or Item.ItemIDCanS or Item.ItemIDCanG:
                    sections[(int)ListTargetRoot.ContainerId.Can].Add(row);
                    break;
                case RecoveryMedicineId:
                    sections[(int)ListTargetRoot.ContainerId.Potion].Add(row);
                    break;
                case Item.ItemIDHakobuneParts:
                    row.PartsPattern = partsPattern;
                    sections[(int)ListTargetRoot.ContainerId.Target].Add(row);
                    break;
                case var tool when ToolIds.Contains(tool):
                    var upper = sections[(int)ListTargetRoot.ContainerId.VrnsToolUpper];
                    var lower = sections[(int)ListTargetRoot.ContainerId.VrnsToolLower];
                    if (upper.Count < ToolRowsPerLine)
                    {
                        upper.Add(row);
                    }
                    else if (lower.Count < ToolRowsPerLine)
                    {
                        lower.Add(row);
                    }

                    break;
                case { Length: 7 }:
                    treasures += count;
                    break;
            }
        }

        if (treasures > 0)
        {
            sections[(int)ListTargetRoot.ContainerId.Target].Add(new ListItembtnEntry { ItemId = TreasureRowId, ItemAmount = treasures });
        }

        return sections;
    }

    /// <summary>Opens the list of what is still buried on this field.</summary>
    public void OpenListTarget(Action? onExit)
    {
        TheListTarget ??= Aliasing.LoadLocalizedPrefab<ListTargetRoot>(ListTargetRootPath, MainUIPosition);
        if (TheListTarget is not { } list)
        {
            onExit?.Invoke();
            return;
        }

        list.ThisAnime?.Update(0f);
        if (MainCanvas is { } canvas)
        {
            AdLayer.SetUISizeToMaximum(list.Object, canvas);
        }

        EntryListTarget();
        list.OpenWindow(
            () =>
            {
                Log.Info("The target list has opened.");
                _onListTargetOpened.Execute();
            },
            () =>
            {
                Log.Info("The target list has closed.");
                SceneObject.Destroy(list.Object);
                TheListTarget = null;
                Immortal.ClearSimpleBlock();
                onExit?.Invoke();
            },
            itemId => Log.Info("Target " + itemId + " tapped."));
        Immortal.SetSimpleBlock(list.Transform);
    }

    /// <summary>Opens the list of the player's items; a tap shows an item's window.</summary>
    public void OpenItems(Action? onExit)
    {
        TheListItemRoot ??= Aliasing.LoadLocalizedPrefab<ListItemRoot>(ListItemRootPath, MainUIPosition);
        if (TheListItemRoot is not { } list)
        {
            onExit?.Invoke();
            return;
        }

        list.ThisAnime?.Update(0f);
        if (MainCanvas is { } canvas)
        {
            AdLayer.SetUISizeToMaximum(list.Object, canvas);
        }

        var owned = new List<IItemListEntry>();
        TheSaveData.RootEntry.User.TheItems?.ForEach(item => owned.Add(new VRNItemForList(item)));
        list.SetupItemsRaw([.. owned.OrderBy(entry => entry.ItemId, StringComparer.Ordinal)]);
        Immortal.SetSimpleBlock(list.Transform);
        list.OpenWindow(
            () => Log.Info("The item list has opened."),
            () =>
            {
                Log.Info("The item list has closed.");
                SceneObject.Destroy(list.Object);
                TheListItemRoot = null;
                Immortal.ClearSimpleBlock();
                onExit?.Invoke();
            },
            itemId =>
            {
                var items = Item.GetInstance();
                var text = (items?.GetNameByID(itemId) ?? "") + "\n" + (items?.GetDescriptionByID(itemId) ?? "");
                ItemDetailWindow = OpenItemDialog(text, itemId, LambdaExt.Empty, () =>
                {
                    list.ResetBannerAnime();
                    ItemDetailWindow = null;
                });
            },
            () => ItemDetailWindow.IsAlive() && ItemDetailWindow!.ThisAnime is { } anime && !QRNAnimeJudge.JudgeIdling(anime));
    }

    /// <summary>
    /// Offers the recovery medicine for a worker. Without medicine the exit runs at once as a cancel;
    /// a confirmed use spends one and refills the worker's stamina.
    /// </summary>
    public void OpenRecoverDialog(string message, string prompt, VRNWorker worker, Action onEnter, Action<bool, bool> onExit, bool isStaminaEnough)
    {
        var user = TheSaveData.RootEntry.User;
        if (user.TheItems?.Get(RecoveryMedicineId) is not { Amount: > 0 } medicine)
        {
            onExit(true, false);
            return;
        }

        var icon = Engine.Scenes.Assets.Load<Engine.Graphics.Sprite>(Item.GetIconPath(RecoveryMedicineId));
        OpenRecoverDialog(message, prompt, icon, medicine.Amount, onEnter, (isCancel, isChecked) =>
        {
            if (!isCancel && isChecked)
            {
                medicine.Consume(1);
                worker.RecoverStaminaWithKaihuku();
                VRNAnalytics.SendEventFirebase("use_kusuri", static _ => { });
            }

            onExit(isCancel, isChecked);
        }, isStaminaEnough);
    }

    private const string VrnsplfFkdsOutTrigger = Menu.VrnsplfFkds.OutTrigger;
}
