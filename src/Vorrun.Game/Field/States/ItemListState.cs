using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Services.Ads;
using Vorrun.Game.Services.Analytics;
using Vorrun.Game.Ui.Lists;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Game.Field.States;

/// <summary>
/// The dig-tool list for a working worker: a tapped tool asks how many to use, and each used tool
/// takes its minutes off the worker's dig.
/// </summary>
public sealed class ShowItemListState : GameFieldBase
{
    public const string ListTemplatePath = "Alias/ListVrnsitemRoot";

    private readonly List<Action<ListVrnsitemRoot>> onItemListCreated = [];

    /// <summary>True while no tool has been used in this list; once a tool is used it stays false.</summary>
    private bool isCanceled = true;

    /// <summary>An item-use window is open over the list: further taps on the list open nothing.</summary>
    private bool isAsking;

    public override GameFieldStates SceneID => GameFieldStates.ShowItemList;

    public static void GoNext(GameFieldBase scene, VRNWorker? wk, MapChipEntry? mce) =>
        GoNextWith(scene, GameFieldStates.ShowItemList, wk, mce);

    public (VRNWorker? Worker, MapChipEntry? Chip) ParseArguments() =>
        (ForceGetArgObj<VRNWorker>(0), ForceGetArgObj<MapChipEntry>(1));

    public void AddInjectOnItemListCreated(Action<ListVrnsitemRoot> action) => onItemListCreated.Add(action);

    public override void OnEnter(object?[]? args)
    {
        base.OnEnter(args);
        var (worker, chip) = ParseArguments();
        var scene = TheScene;
        if (worker is null || chip is null)
        {
            Controller.Next(GameFieldStates.MainWaitUserInput);
            return;
        }

        scene.TheListVrnsitemRoot ??= Aliasing.LoadLocalizedPrefab<ListVrnsitemRoot>(ListTemplatePath, scene.MainUIPosition);
        if (scene.TheListVrnsitemRoot is not { } window)
        {
            Controller.Next(GameFieldStates.MainWaitUserInput);
            return;
        }

        var created = onItemListCreated.ToList();
        onItemListCreated.Clear();
        foreach (var action in created)
        {
            action(window);
        }

        scene.SetRootForefront(window, worker.FieldPosition);
        if (scene.MainCanvas is { } canvas)
        {
            AdLayer.SetUISizeToMaximum(window.Object, canvas);
        }

        CreateList(chip);
        ListWindowOpenProcess(worker, chip);
    }

    /// <summary>Every owned tool as a row, usable ones first: all of them on an endless chip, else those of the chip's skill.</summary>
    public void CreateList(MapChipEntry minfo)
    {
        if (TheScene.TheListVrnsitemRoot is not { } window)
        {
            return;
        }

        var items = TheScene.TheSaveData.RootEntry.User.TheItems?.AsArray() ?? [];
        var skill = minfo.GetSkillNo();
        var rows = items
            .Select(item => new VRNItemForItemSelectList(item, minfo.IsInfinite || item.CanUse(skill)))
            .Order()
            .ToArray<IItemListEntry>();
        window.SetupItemsRaw(rows);
    }

    /// <summary>
    /// A tapped tool: how many to use, then using them. True when nothing was used, also when the
    /// list was still moving or already asking, and nothing opened.
    /// </summary>
    public async QRNTaskLike<bool> ItemCellTappedProcess(string itemId, VRNWorker worker, MapChipEntry minfo)
    {
        var scene = TheScene;
        if (isAsking || scene.TheListVrnsitemRoot is not { } window || !QRNAnimeJudge.JudgeIdling(window.ThisAnime))
        {
            return true;
        }

        var root = scene.TheSaveData.RootEntry;
        var info = new WinItemUseInfo
        {
            ItemId = itemId,
            ItemPossession = root.User.TheItems?.GetAmount(itemId) ?? 0,
            VerifyText = SystemText.GetSystemText("ITEM_USE_CHECK"),
            ItemText = Item.GetInstance()?.GetDescriptionByID(itemId) ?? "",
            RemainTime = (float)(worker.FinishTime - Now).TotalMinutes,
        };
        isAsking = true;
        var (opened, closed, dialog) = scene.OpenWinItemUseAwaiter(info);
        scene.PushForefront(dialog);
        await opened;
        var isCancel = await closed;
        isAsking = false;
        scene.PopForefront();
        window.ResetBannerAnime();
        if (!isCancel)
        {
            ConsumeItem(itemId, worker, minfo, info.ItemUseAmount);
            window.ThisAnime?.SetTrigger("list_out");
        }

        if (window.AutoCloseFlag)
        {
            window.ForceClose();
        }

        return isCancel;
    }

    /// <summary>Spends the tools and takes their minutes off the dig; a dig already over keeps its finish time.</summary>
    public void ConsumeItem(string itemId, VRNWorker worker, MapChipEntry minfo, int amount)
    {
        var root = TheScene.TheSaveData.RootEntry;
        if (!root.User.ConsumeItem(itemId, amount))
        {
            return;
        }

        var grade = WinItemUseInfo.ToolGrade(itemId);
        if (grade < 1 || grade > Item.ItemReduceTimeTable.Length)
        {
            return;
        }

        if (worker.FinishTime > Now)
        {
            var minutes = amount * Item.ItemReduceTimeTable[grade - 1];
            if (worker.InfiniteOffset > 0)
            {
                worker.InfiniteOffset -= minutes * 60;
            }
            else
            {
                worker.FinishTime = worker.FinishTime.AddMinutes(-minutes);
            }
        }

        worker.AddUsedItemCount(itemId, amount);
        CreateList(minfo);
        VRNAnalytics.SendEventFirebase("use_item", values => values.AddValue("use_item_id", itemId));
    }

    /// <summary>Opens the list and waits for it to close; a use is then confirmed and its save left pending.</summary>
    public async void ListWindowOpenProcess(VRNWorker worker, MapChipEntry minfo)
    {
        var scene = TheScene;
        if (scene.TheListVrnsitemRoot is not { } window)
        {
            return;
        }

        Immortal.SetSimpleBlock(window.Transform);
        isCanceled = true;
        isAsking = false;
        var (shown, gone) = window.OpenWindowAwaiter(async itemId =>
        {
            var nothingUsed = await ItemCellTappedProcess(itemId, worker, minfo);
            isCanceled = isCanceled && nothingUsed;
        });
        await shown;
        await gone;

        Immortal.ClearSimpleBlock();
        SceneObject.Destroy(window.Object);
        scene.TheListVrnsitemRoot = null;
        scene.PopForefront();
        if (!isCanceled)
        {
            var (opened, closed) = scene.OpenMsgDialogAwaiter(SystemText.GetSystemText("ITEM_USE_COMPLETE"));
            await opened;
            await closed;
            MainSaveData.SetSaveReserved();
        }

        Controller.Next(GameFieldStates.MainWaitUserInput);
    }

    private static DateTimeOffset Now => PlatformServices.Current.Clock.GetUtcNow();
}
