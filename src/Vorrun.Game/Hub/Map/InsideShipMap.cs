/*
 * Turns a tap on the hub's map into a detail window and, once the player agrees, into a load of
 * the field scene; it also runs the sequence after a stage clear. processMapAreaTapped lets Decide
 * choose from the save's field data and opens a main or free detail through the two
 * ProcessOpenMapDetail methods, which wait for the answers, set the side and end in LoadField.
 * DelayOpenPartsEffectProc shows the fragments won, then either takes the tap path for the same
 * area or presents the finished part and opens the map. The save and the scene come from the host,
 * and changes to the side or stage are made before the scene load.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.App.Audio;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Framework.Hooks;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Ui.Maps;
using Vorrun.Game.Ui.Small;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Game.Hub.Map;

/// <summary>What the ship hub lends its map: the scene, its anchors and save, and the cabin's equipment pictures.</summary>
public interface IShipMapHost
{
    SceneBase Scene { get; }

    /// <summary>The anchor of the hub's menu, under which the map and the result windows open.</summary>
    RectTransform? MainUIPosition { get; }

    MainSaveData TheSaveData { get; }

    /// <summary>Work that waits for the map to be open (the tutorial's hooks).</summary>
    OneShotAsyncActionQueue OnMapWindowOpened { get; }

    /// <summary>The menu's back key waits while this animator plays; the map's own while the map is open.</summary>
    void SetBackkeyWait(Animator? animator);

    /// <summary>The equipment picture of the cabin's slot (1 to 6); null for a slot the cabin does not have.</summary>
    CstmEqRoot? EquipmentPicture(int slot);
}

/// <summary>
/// The hub's map: where a tapped area leads (its detail window, a question, the field on the main or
/// free side), and the sequence after a stage clear: the fragments won, the stories, the finished
/// part arriving in the cabin, and the map with the next area.
/// </summary>
public sealed class InsideShipMap(IShipMapHost host)
{
    public WinMapRoot? theWinMapRoot { get; private set; }

    /// <summary>The detail window open over the map, if any.</summary>
    public WindowBase? OpenDetail { get; private set; }

    /// <summary>
    /// Read through the host on each use, so nothing here holds on to an older save object.
    /// </summary>
    private MainSaveData Save => host.TheSaveData;

    private UserEntry User => Save.RootEntry.User;

    private FieldEntry Fields => User.Field;

    /// <summary>Opens the map from the menu or at entry; <paramref name="onExit"/> runs when the player closes it.</summary>
    public WinMapRoot? OpenMap(Action? onExit) =>
        GameFieldScene.OpenMapProc(window =>
        {
            // Kept so that a detail window opened later can take over the map's back-key wait and
            // give the input block back to the map.
            theWinMapRoot = window;
            host.SetBackkeyWait(window.ThisAnime);
        }, host.MainUIPosition, Save, processMapAreaTapped, host.OnMapWindowOpened, onExit);

    /// <summary>Where a tapped area leads: on to the next main stage, or a detail window in a mode, with or without a question.</summary>
    public enum AreaDecisionKind
    {
        None,
        NextMainStage,
        MainDetail,
        FreeDetail,
    }

    /// <summary>
    /// Recreate counts for the free detail only: it asks for a new random stage instead of the
    /// field already there. The main branch of processMapAreaTapped ignores it.
    /// </summary>
    public readonly record struct AreaDecision(AreaDecisionKind Kind, MapDetailMode Mode = MapDetailMode.Start,
        InsideShipScene.DetailConfirmType Confirm = InsideShipScene.DetailConfirmType.NoConfirm, bool Recreate = false);

    /// <summary>The area decision: the first case that fits the side, the tapped area and the main and free fields.</summary>
    public static AreaDecision Decide(FieldEntry fields, AreaId target)
    {
        var free = fields.Free;
        // AreaId.Zero stands for "no free area", whether the free field is missing or its area id
        // is empty or 0000, so the cases below need a single comparison.
        var freeArea = free is not null && !fields.CurrentFreeAreaId.IsEmpty && !fields.CurrentFreeAreaId.Is0000 ? fields.CurrentFreeAreaId : AreaId.Zero;
        // The free! holds because freeArea differs from Zero only when the free field exists.
        var hasFree = freeArea != AreaId.Zero && !free!.FullIdString.IsEmpty;
        var mainArea = fields.CurrentMainAreaId;
        // The order of the cases matters, as the first match wins. Take side 0 with main area 0102
        // and free area 0103, the main stage not in state 2: a tap on 0102 continues the main
        // field, 0103 restarts the free field, and 0104 starts a new free stage with Check01
        // because it would replace the one in 0103. With no free field, 0104 falls to the last
        // side 0 case and gets Check02. In state 2, a tap on anything but the free area leads to
        // the next main stage.
        return fields.CurrentSide switch
        {
            0 when fields.Main?.StageState == 2 && target != freeArea => new(AreaDecisionKind.NextMainStage),
            1 when target == freeArea => new(AreaDecisionKind.FreeDetail, MapDetailMode.Wokring),
            1 when target == mainArea => new(AreaDecisionKind.MainDetail, MapDetailMode.Wokring, InsideShipScene.DetailConfirmType.Check01),
            1 => new(AreaDecisionKind.FreeDetail, MapDetailMode.Start, InsideShipScene.DetailConfirmType.Check01, Recreate: true),
            0 when target == mainArea => new(AreaDecisionKind.MainDetail, MapDetailMode.Wokring),
            0 when target != freeArea && hasFree => new(AreaDecisionKind.FreeDetail, MapDetailMode.Start, InsideShipScene.DetailConfirmType.Check01, Recreate: true),
            0 when target == freeArea => new(AreaDecisionKind.FreeDetail, MapDetailMode.Restart, InsideShipScene.DetailConfirmType.Check01),
            0 => new(AreaDecisionKind.FreeDetail, MapDetailMode.Start, InsideShipScene.DetailConfirmType.Check02, Recreate: true),
            _ => new(AreaDecisionKind.None),
        };
    }

    public void processMapAreaTapped(AreaId target)
    {
        var decision = Decide(Fields, target);
        switch (decision.Kind)
        {
            // The guards on the main field make a tap do nothing when there is none, since neither
            // case can build its window without it.
            case AreaDecisionKind.NextMainStage when Fields.Main is { } main:
                GoToNextMainStage(main);
                break;
            case AreaDecisionKind.MainDetail when Fields.Main is { } main:
                ProcessOpenMapDetail(MainInfo(main, decision.Mode), decision.Confirm);
                break;
            case AreaDecisionKind.FreeDetail:
                // An area without a field gives null here, which FreeInfo answers with a window
                // built from the area's totals.
                ProcessOpenMapDetail(FreeInfo(Fields.TheFields?.Get(target), target, decision.Mode), decision.Recreate, decision.Confirm);
                break;
        }
    }

    /// <summary>
    /// Being async void, it returns to its caller at the first wait; code after a call must not
    /// expect the window to be answered.
    /// </summary>
    public async void ProcessOpenMapDetail(MapDetailMainInfo info, InsideShipScene.DetailConfirmType confirm)
    {
        var window = WinMapDetailMain.LoadFromPrefab(host.Scene.PlayableCenterAnchor, info.TargetArea == "0204");
        if (window is null)
        {
            return;
        }

        ShowDetail(window, window.ThisAnime);
        // The full stage id is the area followed by a two-digit stage number: area 0102 with stage
        // 3 compares as 010203. A match means the player is already in this stage, so there is
        // nothing to restart.
        if (Fields.Current?.FullIdString.ToString() == info.TargetArea + info.StageNumber.ToString("00", System.Globalization.CultureInfo.InvariantCulture))
        {
            window.SetRestartButtonDisabled();
        }

        // The question is asked only if the window was not simply closed, because || stops at the
        // first true. Closing and refusing both end in CloseDetail.
        if (await window.OpenAwaiter(info, User.getPartsNameState(info.TargetArea)) == WinMapDetailMain.CloseResult ||
            !await Confirm(confirm, "MAP_MOVE_CHECK02"))
        {
            CloseDetail(window);
            return;
        }

        await ToBlack();
        // Written only after both answers are in, so backing out leaves the side untouched by this
        // method.
        Fields.CurrentSide = 0;
        LoadField(info.TargetArea);
    }

    public async void ProcessOpenMapDetail(MapDetailFreeInfo info, bool recreateStage, InsideShipScene.DetailConfirmType confirm)
    {
        var window = WinMapDetailFree.LoadFromPrefab(host.Scene.PlayableCenterAnchor);
        if (window is null)
        {
            return;
        }

        ShowDetail(window, window.ThisAnime);
        // The button is disabled only if the free side is the current one; a free field left
        // waiting while the player is on the main side can still be restarted.
        if (Fields.CurrentSide != 0 && Fields.CurrentFreeAreaId == info.TargetArea)
        {
            window.SetRestartButtonDisabled();
        }

        // The first text needs both a new stage and Check01. Restarting the waiting free field
        // also carries Check01 but recreates nothing, so it asks MAP_MOVE_CHECK02.
        var question = recreateStage && confirm == InsideShipScene.DetailConfirmType.Check01 ? "MAP_MOVE_CHECK01" : "MAP_MOVE_CHECK02";
        if (await window.OpenAwaiter(info, User.getPartsNameState(info.TargetArea)) == WinMapDetailFree.CloseResult ||
            !await Confirm(confirm, question))
        {
            CloseDetail(window);
            return;
        }

        await ToBlack();
        Fields.CurrentSide = 1;
        // Without recreation the existing free field is loaded as it stands. With it, the workers
        // are cancelled before the new stage is set up and initialised for side 1, and all of that
        // must be done before the scene loads.
        if (recreateStage)
        {
            User.CancelAllWorkers();
            var stage = GameFieldScene.SetupRandomFreeStage(info.TargetArea, Save.RootEntry);
            GameFieldScene.TheInitializeFieldProc(Save, stage, 1);
        }

        LoadField(info.TargetArea);
    }

    /// <summary>After a stage clear: the fragments, the stories, the finished part, then the map onward.</summary>
    public async void DelayOpenPartsEffectProc()
    {
        // With no main field there is no cleared stage to present, and the sequence ends without
        // opening the map.
        if (Fields.Main is not { } main)
        {
            return;
        }

        // Stage and area are read once, before the first wait, and serve all the later lookups and
        // story labels.
        var stage = main.FullIdString;
        var area = stage.ToAreaId;
        await QRNAwaiterProcs.Wait(host.Scene, 0.2f);
        var header = StageHeader.GetInstance();
        var row = header?.GetEntry(stage);
        var totals = header?.GetAreaEntry(area);
        var before = row?.HakobunePartsWhenBeginning ?? 0;
        var won = row?.HakobuneParts ?? 0;
        var goal = totals?.TotalHakobunePartsFragments ?? 0;
        // If the result window cannot be loaded, only its display is skipped; the stories and the
        // part still follow.
        if (VRNAliasing.LoadPrefab<WinMapDetailResult>(WinMapDetailResult.TemplatePath, host.MainUIPosition) is { } result)
        {
            await result.AutoOpenCloseProcess(area, main.AvailableWorkers, main.Karepluffin, before, won, goal, User.getPartsNameState(area), User.PartsPtn);
            SceneObject.Destroy(result.Object);
        }

        await SceneBase.PlayScenarioAwaiter("!ON_STAGE_CLEAR_" + stage);
        // The part is finished when the fragments held at the start of the stage plus those it
        // gave make up the area's goal. With 4 before and 2 won, a goal of 6 is finished, while a
        // goal of 8 takes the tap path for this area, where Decide picks the next main stage if
        // the main field is in state 2 on side 0.
        if (before + won != goal)
        {
            processMapAreaTapped(area);
            return;
        }

        // Recorded ahead of the effects, so a missing picture or window costs the player the show
        // but not the part.
        User.SetHakobuneParts(area);
        // Planets below 2 present the part on a cabin picture, with the area number as the slot:
        // number 3 uses slot 3 and the sprite name 03. A slot the cabin lacks gives null and is
        // passed over. Other planets use the change window.
        if (area.ToPlanetId.ToInt() < 2)
        {
            if (host.EquipmentPicture(area.ToAreaNumber) is { } picture)
            {
                // The sprites are set before the picture is made visible, so it never appears with
                // its earlier image.
                picture.SetEqSprites(area.ToPlanetId, area.ToAreaNumber.ToString("00", System.Globalization.CultureInfo.InvariantCulture));
                picture.SetVisibleEq(true);
                await picture.TriggerInAwaiter();
                await host.Scene.Freeze(0.5f);
            }
        }
        else
        {
            await ProcessOnClearStageCase02(stage);
        }

        var afterLabel = "!ON_PARTS_AFTER_" + stage;
        // The label is checked first because the story and the freeze after it belong together; a
        // stage without one goes straight on to the map.
        if (GameScenario.GetInstance()?.IsDefined(afterLabel) == true)
        {
            await SceneBase.PlayScenarioAwaiter(afterLabel);
            await host.Scene.Freeze(0.5f);
        }

        OpenMap(null);
    }

    /// <summary>
    /// Awaited by the clear sequence, so the map opens only after this window has finished. If the
    /// prefab does not load it returns at once and the sequence goes on.
    /// </summary>
    public async QRNTaskLike ProcessOnClearStageCase02(FullStageId stage)
    {
        if (VRNAliasing.LoadPrefab<WinChange>(WinChange.TemplatePath, host.MainUIPosition) is not { } window)
        {
            return;
        }

        var info = new WinChangeInfo(VRNLocaleSetting.CurrentLocaleCode, Fields.CurrentMainAreaId, Treasure.GetInstance()?.MaxRoomNo ?? 0);
        info.SetPartsInfoForAreaCleared(stage.ToAreaId, PartsInfo.GetInstance());
        await window.OpenAndProcessAreaClearedEffectAsync(info);
        window.Destroy();
    }

    /// <summary>
    /// Moves the save to the next main stage and only then shows its detail window. Closing that
    /// window does not undo the move, since the area, side and field have been replaced by then.
    /// </summary>
    private void GoToNextMainStage(VRNPlane main)
    {
        User.CancelAllWorkers();
        // Without a list or a following stage, the current stage id is used again, so the same
        // stage is set up anew.
        var next = AreaList.GetInstance()?.GetNextFullStageId(main.FullIdString) ?? main.FullIdString;
        // Called on the old plane, before AllocateFieldPlaneData prepares the data for the next
        // stage.
        main.ClearReserved();
        Fields.CurrentSide = 0;
        var skip = (AreaList.GetInstance()?.IsSkipInitialBonus(next.ToAreaId) ?? false) && !next.IsFreeStage;
        User.AllocateFieldPlaneData(next, skip);
        Fields.CurrentMainAreaId = next.ToAreaId;
        GameFieldScene.TheInitializeFieldProc(Save, next, 0);
        // Fetched again because the parameter was taken before the allocation; the window has to
        // describe the field that Fields.Main holds now.
        if (Fields.Main is not { } plane)
        {
            Log.Warning("The next main stage " + next + " has no field.");
            return;
        }

        // The same count is passed for both part amounts, because the new stage has not yet added
        // a fragment. No question is asked, as there is no field in progress left to lose.
        var parts = StageHeader.GetInstance()?.GetEntry(next)?.HakobunePartsWhenBeginning ?? 0;
        ProcessOpenMapDetail(new MapDetailMainInfo(plane, MapDetailMode.StageClear, parts, parts), InsideShipScene.DetailConfirmType.NoConfirm);
    }

    private MapDetailMainInfo MainInfo(VRNPlane main, MapDetailMode mode)
    {
        var before = StageHeader.GetInstance()?.GetEntry(main.FullIdString)?.HakobunePartsWhenBeginning ?? 0;
        // The two amounts can differ here: the first is what the area holds now, the second what
        // it held when the stage began.
        return new MapDetailMainInfo(main, mode, Fields.CurrentPartsOfArea(main.AreaId), before);
    }

    /// <summary>The free window for an area; one never dug yet shows its totals with no creatures.</summary>
    private MapDetailFreeInfo FreeInfo(VRNPlane? plane, AreaId area, MapDetailMode mode)
    {
        var parts = Fields.CurrentPartsOfArea(area);
        var info = plane is not null
            ? new MapDetailFreeInfo(plane, mode, parts, parts)
            : new MapDetailFreeInfo
            {
                Mode = mode,
                TargetArea = area,
                StageNumber = 1,
                PartFragmentsAmountNum = parts,
                PartFragmentsAmountForSpriteState = parts,
                PartFragmentsAmountDen = StageHeader.GetInstance()?.TotalPartsGoalOfArea(area) ?? 0,
            };
        // Set after either branch, since the percentages come from the area and the user rather
        // than from the plane.
        info.KarePluffinPercent = WinMapDetailFree.plfPercent(area, User);
        info.OtakaraPercent = WinMapDetailFree.otkrPercent(area, User);
        return info;
    }

    /// <summary>
    /// Pairs with CloseDetail, which undoes each step. An accepted window is not closed this way,
    /// because the scene load follows.
    /// </summary>
    private void ShowDetail(WindowBase window, Animator? anime)
    {
        OpenDetail = window;
        // A detail can open with no map behind it, as happens after a stage clear, so the map is
        // touched only while it lives.
        if (theWinMapRoot.IsAlive())
        {
            theWinMapRoot.AnimeForWaitBackkey = anime;
        }

        Immortal.SetSimpleBlock(window.Transform);
    }

    private void CloseDetail(WindowBase window)
    {
        SceneObject.Destroy(window.Object);
        OpenDetail = null;
        Immortal.ClearSimpleBlock();
        if (theWinMapRoot.IsAlive())
        {
            // The block is cleared first and then returned to the map, which is what the detail
            // window had covered.
            Immortal.SetSimpleBlock(theWinMapRoot.Transform);
        }
    }

    /// <summary>
    /// Gives true when the player may go on, which is at once for NoConfirm. The dialog's own
    /// result is true for the answer that turns the move down, hence the negation at the end.
    /// </summary>
    private async QRNTaskLike<bool> Confirm(InsideShipScene.DetailConfirmType confirm, string textKey)
    {
        if (confirm == InsideShipScene.DetailConfirmType.NoConfirm)
        {
            return true;
        }

        var (opened, closed) = host.Scene.Open2TakuDialogAwaiter(SystemText.GetSystemText(textKey));
        await opened;
        return !await closed;
    }

    /// <summary>
    /// Callers can await this in any case: without an Immortal they get an awaiter that is already
    /// complete.
    /// </summary>
    private static QRNAwaiter ToBlack()
    {
        if (Immortal.This is { } immortal)
        {
            return immortal.FireTransitionAwaiter();
        }

        var done = new QRNAwaiter();
        done.SetResult();
        return done;
    }

    private static void LoadField(AreaId area)
    {
        // The screen is set to black before the load is requested, which also covers the case
        // where ToBlack had no transition to play.
        ImmortalFader.This?.SetBlack();
        GameLoop.Current.LoadScene(GameFieldScene.ThisScenePath);
        VRNAudio.CrossFadeBGM(area);
    }
}
