/*
 * Runs the early tutorial as async scripts: a step shows a guide, dialog or story, then awaits a
 * click, a scene event or the field's main wait before it goes on. Each step saves its own number
 * only after its last wait, so a step broken off midway has not recorded it. A guided button click
 * destroys the overlay, which is why the steps call GetOverlay again before the next guide. The
 * steps depend on their order: suppression set in step 1 ends in step 4, and step 6 taps the cell
 * dispatched in step 5.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Hub.Store;
using Vorrun.Game.Revival;

namespace Vorrun.Game.Story;

/// <summary>
/// Steps 1 to 9: the opening stories on the field, a first revival, the first dispatch and its dig
/// result, and a first purchase in the general store.
/// </summary>
public sealed partial class TutorialUIManipulator
{
    /// <summary>The stories and dialogs of the first nine steps.</summary>
    public static class EarlyLabels
    {
        /// <summary>
        /// Story003 and Story004 play through SceneBase, because the revival scene is up by then;
        /// the others go through the field, where 007 and 008 are queued as reserved stories
        /// instead of played at once.
        /// </summary>
        public const string Story001 = "TUTORIAL_001";
        public const string Story002 = "TUTORIAL_002";
        public const string Story003 = "TUTORIAL_003";
        public const string Story004 = "TUTORIAL_004";
        public const string Story005 = "TUTORIAL_005";
        public const string Story006 = "TUTORIAL_006";
        public const string Story007 = "TUTORIAL_007";
        public const string Story008 = "TUTORIAL_008";
    }

    /// <summary>Marks hidden, the field untouchable, until its main wait first steps.</summary>
    public async QRNTaskLike SetTutorialProc01()
    {
        var field = Field;
        // Stays 1 through steps 2 and 3; step 4 sets it back to 0 and shows the diggable marks.
        field.TheSaveData.RootEntry.User.TutorialSuppression = 1;
        field.SetFieldInteractiveOnMainWait(false);
        await WaitForMainWait();
        Save(Field, 1);
    }

    public async QRNTaskLike SetTutorialProc02()
    {
        Field.PlayStoryImmediate(EarlyLabels.Story001);
        await WaitForMainWait();
        await ShowDialog(Field, "TUT_DIALOG001");
        Save(Field, 2);
    }

    /// <summary>The first revival: the ship button, the revival button, a can of fixed rarity, and back to the field.</summary>
    public async QRNTaskLike SetTutorialProc03()
    {
        var overlay = await GetOverlay(Field);
        await Field.Freeze(0.5f);
        if (overlay is not null && Field.TheMainUI?.HakobuneButton is { } ship)
        {
            // Completes inside the button's click, after the overlay has been removed. Without an
            // overlay or a button the wait is skipped and the step runs on.
            await overlay.SetButtonGuideAwaiter(ship);
        }

        await Field.Freeze(1f);
        Field.PlayStoryImmediate(EarlyLabels.Story002);
        await WaitForMainWait();
        await ShowDialog(Field, "TUT_DIALOG002");
        overlay = await GetOverlay(Field);
        await Field.NextFrame();
        if (overlay is not null && Field.TheMainUI?.FukkatsuButton is { } revive)
        {
            await overlay.SetButtonGuideAwaiter(revive);
        }

        BackKey(false);
        // Holds the step until the revival scene has been entered, since everything below works on
        // Revival and no longer on Field.
        await FukkatsuScene.AddIndectOnEnteredAwaiter();

        // Paired with ClearTutorialFukkatsu at the end of this step; an exit added between the two
        // would leave the tutorial revival set in the user's field data.
        Revival.TheSaveData.RootEntry.User.Field.SetTutorialFukkatsu();
        await SceneBase.PlayScenarioAwaiter(EarlyLabels.Story003);
        await ShowDialog(Revival, "TUT_DIALOG003");
        overlay = await GetOverlay(Revival);
        if (overlay is not null && Revival.TheMainUI?.FukkatsuButton is { } can)
        {
            await overlay.SetButtonGuideAwaiter(can);
        }

        var ok = await Revival.SetInjectDialogOpenedAwaiter();
        await GuideButton(Revival, ok);
        await Revival.AddInjectAwaiterOnFukkatsuEnd();
        await SceneBase.PlayScenarioAwaiter(EarlyLabels.Story004);
        await ShowDialog(Revival, "TUT_DIALOG004");
        overlay = await GetOverlay(Revival);
        if (overlay is not null && Revival.TheMainUI?.VorrunButton is { } dig)
        {
            await overlay.SetButtonGuideAwaiter(dig);
        }

        // Still inside the dig button's click: the revival scene is left only after this.
        var revival = Revival;
        revival.TheSaveData.RootEntry.User.Field.ClearTutorialFukkatsu();
        Save(revival, 3);
        BackKey(true);
    }

    /// <summary>
    /// Step 3 ends in the click that leaves the revival scene, so the field scene may not exist
    /// yet; the step waits for it before it touches Field.
    /// </summary>
    public async QRNTaskLike SetTutorialProc04()
    {
        if (GameField is null)
        {
            await OnGameSceneSetAwaiter();
        }

        await WaitForMainWait();
        await Field.Freeze(0.5f);
        Field.PlayStoryImmediate(EarlyLabels.Story005);
        await WaitForMainWait();
        await ShowDialog(Field, "TUT_DIALOG005");
        var field = Field;
        field.TheSaveData.RootEntry.User.TutorialSuppression = 0;
        field.SetDiggableVisible(true);
        field.ForceInvokeStartEffect();
        Save(field, 4);
    }

    /// <summary>The first dispatch, on the cell above the start cell.</summary>
    public async QRNTaskLike SetTutorialProc05()
    {
        await WaitForMainWait();
        var overlay = await GetOverlay(Field);
        GuideCell(overlay, StartCell(1));
        await Field.AddInjectOnCameraWillMove();
        // A guide on a cell has no click listener to take the overlay away, so it is cleared by
        // hand once the camera is about to move.
        Field.ClearTutorialLayer();
        await Field.AddInjectOnVorrunMenuAwaiter();
        BackKey(false);
        await ShowDialogWithBackKey(Field, "TUT_DIALOG006");
        BackKey(false);
        overlay = await GetOverlay(Field);
        if (overlay is not null && Field.VorrunMenu?.FirstPluffinButton is { } first)
        {
            // This overload adds no click listener either: the menu's own awaiter below reports
            // the click, and ClearTutorialLayer then removes the guide.
            overlay.SetGuide(first);
        }

        if (Field.VorrunMenu is { } menu)
        {
            await menu.FirstPluffinButtonClickedAwaiter;
        }

        Field.ClearTutorialLayer();
        Field.SetFieldInteractiveOnMainWait(false);
        await Field.AddInjectOnPluffinShipped();
        Field.TheMainUI?.SetAllButtonsEnables(false);
        Field.TheMainUI?.setNgMapButton();
        await Field.Freeze(1f);
        Field.TheMainUI?.SetAllButtonsEnables(true);
        BackKey(true);
        Field.PlayStoryImmediate(EarlyLabels.Story006);
        await WaitForMainWait();
        await ShowDialog(Field, "TUT_DIALOG007");
        Save(Field, 5);
    }

    /// <summary>The first worker finishes at once; tap it and close its dig result.</summary>
    public async QRNTaskLike SetTutorialProc06()
    {
        Field.SetFieldInteractiveOnMainWait(false);
        await GetOverlay(Field);
        var cell = StartCell(1);
        // Ends the dig started in step 5 before the guide appears, so that the tap awaited below
        // finds a finished worker.
        Field.TheSaveData.RootEntry.User.Field.ForceFinishTasksInTutorial();
        var overlay = await GetOverlay(Field);
        GuideCell(overlay, cell);
        Field.SetFieldInteractiveOnMainWait(true);
        await Field.GetOnTapFinishWorkingPluffinAwaiter();
        Field.ClearTutorialLayer();
        BackKey(false);
        var list = await Field.AddWillOpenDigResultAwaiter();
        // The list cannot be cancelled from here until the new overlay is up; otherwise it could
        // close before its close button has a guide, and the step would wait for a click that
        // cannot come.
        list?.ForceDisableCancel(true);
        var close = await Field.AddInjectOnDigResultOpenedAwaiter();
        overlay = await GetOverlay(Field);
        list?.ForceDisableCancel(false);
        BackKey(true);
        if (overlay is not null && close is not null)
        {
            await overlay.SetButtonGuideAwaiter(close);
        }

        await Field.AddInjectOnLeaveDigResultAwaiter();
        Save(Field, 6);
    }

    public async QRNTaskLike SetTutorialProc07()
    {
        Field.PushReservedStory(EarlyLabels.Story007);
        await WaitForMainWait();
        Save(Field, 7);
    }

    public async QRNTaskLike SetTutorialProc08()
    {
        await ShowDialog(Field, "TUT_DIALOG008");
        Save(Field, 8);
    }

    /// <summary>The general store with the one tutorial row: buy the dig tool for junk.</summary>
    public async QRNTaskLike SetTutorialProc09()
    {
        var overlay = await GetOverlay(Field);
        if (overlay is not null && Field.TheMainUI?.YorozuButton is { } store)
        {
            // Not awaited, unlike most button guides: the provider has to be swapped below before
            // the click opens the store. The click itself still removes the overlay.
            overlay.SetGuide(store, static () => { });
        }

        BackKey(false);
        var field = Field;
        // Kept so that the normal provider can be put back once the store has opened with the
        // tutorial's row.
        var defaultProvider = field.CreateShopItemProvider;
        field.CreateShopItemProvider = static () => new TutorialShopItemProvider();
        await field.AddInjectOnYorozuButtonAwaiter();
        var shop = Field.TheYorozuRoot;
        shop?.SetButtonsEnable(false);
        if (shop is not null)
        {
            await shop.OnYorozuShopOpenedAwaiter;
        }

        await ShowDialogWithBackKey(Field, "TUT_DIALOG009");
        shop?.SetButtonsEnable(true);
        Field.CreateShopItemProvider = defaultProvider;
        BackKey(false);

        // The first build of the list may complete its opening before the tutorial row is in.
        while (shop.IsAlive() && shop.GetItemBannerByItemID(YorozuStoreItemInfo.TutorialItemId) is null)
        {
            // Gives up one frame per check so the store can go on building its list; the loop also
            // ends if the shop is gone.
            await Field.NextFrame();
        }

        overlay = await GetOverlay(Field);
        if (overlay is not null && shop?.GetItemBannerByItemID(YorozuStoreItemInfo.TutorialItemId)?.Object.Rect is { } banner)
        {
            overlay.SetGuide(banner, BannerGuideOffset);
        }

        if (shop is not null)
        {
            // The guide on the banner is a plain rectangle without a click listener, so selecting
            // a banner has to clear the overlay, or it would stay over the purchase dialog.
            shop.OnYorozuShopItemBannerSelected = () => GameField?.ClearTutorialLayer();
        }

        var buy = await SceneBase.ItemBuyJunkDialogOpenedAwaiter;
        await GuideButton(Field, buy.OKButton);
        var got = await SceneBase.WinItemOpenedAwaiter;
        Field.ClearTutorialLayer();
        overlay = await GetOverlay(Field);
        BackKey(true);
        if (overlay is not null && got.ForKeyClose is { } gotClose)
        {
            await overlay.SetButtonGuideAwaiter(gotClose);
        }

        await GuideButton(Field, shop?.ForKeyClose);
        Field.SetFieldInteractiveOnMainWait(false);
        // Queued only after the store's close button has been guided, with the field set
        // untouchable, so the story comes before the main wait that the next line awaits.
        Field.PushReservedStory(EarlyLabels.Story008);
        await WaitForMainWait();
        await ShowDialog(Field, "TUT_DIALOG010");
        Save(Field, 9);
    }
}
