using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Async;

namespace Vorrun.Game.Story;

/// <summary>Steps 10 to 17: a second dispatch with an endless dig, a dig tool on the working worker, the second dig result and the closing story.</summary>
public sealed partial class TutorialUIManipulator
{
    /// <summary>How long the second dig lasts until the tool ends it: it never ends by itself.</summary>
    public const int EndlessDigSeconds = 300;

    /// <summary>The stories and dialogs of the last eight steps.</summary>
    public static class LateLabels
    {
        public const string Story009 = "TUTORIAL_009";
        public const string Story010 = "TUTORIAL_010";
        public const string Story011 = "TUTORIAL_011";
    }

    /// <summary>The cell of the second dig: two rows above the start cell.</summary>
    private Cell WorkingCell => StartCell(2);

    /// <summary>The second dispatch, two cells above the start cell; its dig is made endless.</summary>
    public async QRNTaskLike SetTutorialProc10()
    {
        Field.SetFieldInteractiveOnMainWait(false);
        var overlay = await GetOverlay(Field);
        Field.SetFieldInteractiveOnMainWait(true);
        GuideCell(overlay, WorkingCell);
        BackKey(false);
        await Field.AddInjectOnCameraWillMove();
        Field.ClearTutorialLayer();
        await Field.AddInjectOnVorrunMenuAwaiter();
        overlay = await GetOverlay(Field);
        if (Field.VorrunMenu is { } menu)
        {
            await menu.OnMenuOpenedAwaiter;
            if (overlay is not null && menu.FirstPluffinButton is { } first)
            {
                overlay.SetGuide(first);
            }

            await menu.FirstPluffinButtonClickedAwaiter;
        }

        Field.ClearTutorialLayer();
        await Field.AddInjectOnPluffinShipped();
        Field.SetFieldInteractiveOnMainWait(false);
        Field.TheMainUI?.SetAllButtonsEnables(false);
        Field.TheMainUI?.setNgMapButton();
        await Field.Freeze(1f);
        BackKey(true);
        Field.TheSaveData.RootEntry.User.Field.ForceInfinateTasksInTutorial(EndlessDigSeconds);
        Save(Field, 10);
    }

    public async QRNTaskLike SetTutorialProc11()
    {
        Field.SetFieldInteractiveOnMainWait(false);
        await WaitForMainWait();
        await ShowDialog(Field, "TUT_DIALOG011");
        Field.TheMainUI?.SetAllButtonsEnables(true);
        Save(Field, 11);
    }

    /// <summary>The tool bought in the store, used on the working worker; the worker then finishes at once.</summary>
    public async QRNTaskLike SetTutorialProc12()
    {
        Field.SetFieldInteractiveOnMainWait(false);
        var overlay = await GetOverlay(Field);
        Field.SetFieldInteractiveOnMainWait(true);
        GuideCell(overlay, WorkingCell);
        BackKey(false);
        await Field.AddInjectOnWorkingPluffinMenuAwaiter();
        Field.ClearTutorialLayer();
        await ShowDialogWithBackKey(Field, "TUT_DIALOG012");
        BackKey(false);
        var items = Field.AddInjectOnShowItemListAwaiter();
        overlay = await GetOverlay(Field);
        if (overlay is not null && Field.PluffinFukidashi?.ItemButtonForGuide is { } itemButton)
        {
            await overlay.SetButtonGuideAwaiter(itemButton);
        }

        // Until the tool's banner carries its guide, nothing may be touched: closing the list now
        // would leave the step waiting for a banner that never comes.
        BlockTouches();
        var list = await items;
        var banner = await list.GetOpenedAwaiterWithItem(YorozuStoreItemInfo.TutorialItemId);
        await GuideBanner(Field, banner);
        var ok = await Field.SetInjectOpenWinItemUseOpenedAwaiter();
        var message = Field.InjectWinMsgOpenedAwaiter();
        Field.ClearTutorialLayer();
        overlay = await GetOverlay(Field);
        if (overlay is not null)
        {
            await overlay.SetButtonGuideAwaiter(ok);
        }

        // The list goes out after the tool is used: a tap on a banner meanwhile would cancel the message.
        BlockTouches();
        var close = await message;
        overlay = await GetOverlay(Field);
        BackKey(true);
        if (overlay is not null)
        {
            await overlay.SetButtonGuideAwaiter(close);
        }

        Field.TheSaveData.RootEntry.User.Field.ForceFinishTasksInTutorial();
        Save(Field, 12);
    }

    public async QRNTaskLike SetTutorialProc13()
    {
        await Field.Freeze(1f);
        Field.PlayStoryImmediate(LateLabels.Story009);
        await WaitForMainWait();
        await ShowDialog(Field, "TUT_DIALOG013");
        Save(Field, 13);
    }

    /// <summary>The second dig result: tap the finished worker and close its list.</summary>
    public async QRNTaskLike SetTutorialProc14()
    {
        await GetOverlay(Field);
        var cell = WorkingCell;
        var overlay = await GetOverlay(Field);
        GuideCell(overlay, cell);
        await Field.GetOnTapFinishWorkingPluffinAwaiter();
        Field.ClearTutorialLayer();
        var list = await Field.AddWillOpenDigResultAwaiter();
        list?.ForceDisableCancel(true);
        var close = await Field.AddInjectOnDigResultOpenedAwaiter();
        overlay = await GetOverlay(Field);
        list?.ForceDisableCancel(false);
        if (overlay is not null && close is not null)
        {
            await overlay.SetButtonGuideAwaiter(close);
        }

        Save(Field, 14);
    }

    public async QRNTaskLike SetTutorialProc15() => Save(Field, 15);

    public async QRNTaskLike SetTutorialProc16()
    {
        Field.PushReservedStory(LateLabels.Story010);
        await WaitForMainWait();
        await ShowDialog(Field, "TUT_DIALOG014");
        Save(Field, 16);
    }

    /// <summary>The closing story and tip; then the tutorial is over.</summary>
    public async QRNTaskLike SetTutorialProc17()
    {
        Field.PlayStoryImmediate(LateLabels.Story011);
        await WaitForMainWait();
        var tip = await Field.OpenTipsDialogTask("TUT_DIALOG015", 0.5f);
        await tip.Closed;
        FinishTutorial(Field.TheSaveData);
    }

    /// <summary>An overlay without a hole, made at once: it takes every touch until the next guide opens one.</summary>
    private void BlockTouches()
    {
        if (Field.TutorialLayer is { } template)
        {
            Tutorial.Create(template);
        }
    }
}
